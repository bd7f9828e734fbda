using System.Globalization;
using Brisel.VYX.Event;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;

namespace Brisel.VYX;

/// <summary>
/// The wallet: gold in memory (written to the preference store only when asked), diamonds and relics in the
/// goods store with an in-memory copy. Every change announces itself on the event hub.
/// </summary>
public class VYXStoreInventory : GoodsInventory
{
    private static double currentGold = -1;
    private static int currentDiamond = -1;
    private static int currentRelic = -1;

    // ---- gold ----

    public static double GetGoldBalance()
    {
        if (currentGold == -1) LoadGold();
        return currentGold;
    }

    public static void GiveGold(double amount)
    {
        currentGold = GetGoldBalance() + amount;
        GamePlayStatManager.Instance.CollectGold(currentGold);
        EventManager.GoldBalanceUpdated();
    }

    /// <summary>Never leaves less than 0; raises nothing (the buying good announces the change).</summary>
    public static void TakeGold(double amount)
    {
        var result = GetGoldBalance() - amount;
        currentGold = result > 0 ? result : 0;
    }

    public static void ResetGold(double amount)
    {
        // Negative gold has no meaning, and -1 would read as "not loaded".
        currentGold = amount > 0 ? amount : 0;
        EventManager.GoldBalanceUpdated();
    }

    public static void SaveGoldValue()
    {
        if (currentGold == -1)
        {
            Log.Error("Error: currentGold = -1");
            return;
        }
        var text = GoldText(currentGold);
        var prefs = Preferences.Default;
        if (text == prefs.GetString(VYXStoreConstant.GOLD_CURRENCY_ID, "0")) return;
        try
        {
            prefs.SetString(VYXStoreConstant.GOLD_CURRENCY_ID, text);
            prefs.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error: UserSaveGold_Fail");
            FoundationLinks.SendCustomEvent("UserSaveGold_Fail", new Dictionary<string, object> { ["Try_Save_Gold"] = text });
        }
    }

    /// <summary>Applies the gold of a loaded cloud save; a value of 0 or below keeps the stored gold.</summary>
    public static void SyncCloudGoldBalance(double golds)
    {
        if (golds > 0) Preferences.Default.SetString(VYXStoreConstant.GOLD_CURRENCY_ID, GoldText(golds));
        LoadGold();
    }

    private static void LoadGold()
    {
        var prefs = Preferences.Default;
        var text = prefs.GetString(VYXStoreConstant.GOLD_CURRENCY_ID, "");
        if (string.IsNullOrEmpty(text) || !double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || double.IsNaN(value))
        {
            currentGold = 0;
            return;
        }
        if (value < 0)
        {
            value = 0;
            prefs.SetString(VYXStoreConstant.GOLD_CURRENCY_ID, GoldText(0));
        }
        currentGold = value;
    }

    // Written and read with one culture-invariant conversion: 15 significant digits, exponent form when large.
    private static string GoldText(double gold) => gold.ToString("G15", CultureInfo.InvariantCulture);

    // ---- diamonds ----

    public static int GetDiamondBalance()
    {
        if (currentDiamond == -1) currentDiamond = Balance(VYXStoreConstant.DIAMOND_CURRENCY_ID);
        return currentDiamond;
    }

    public static void GiveDiamond(int amount)
    {
        // Loaded before the stored balance grows, so the amount is counted once.
        GetDiamondBalance();
        Add(VYXStoreConstant.DIAMOND_CURRENCY_ID, amount);
        UpdateDiamondBalance(amount);
    }

    public static void UpdateDiamondBalance(int amount)
    {
        currentDiamond = GetDiamondBalance() + amount;
        EventManager.DiamondBalanceUpdated();
    }

    /// <summary>Callers check the balance first; should one not, cache and store still agree (neither below 0).</summary>
    public static void TakeDiamond(int amount)
    {
        GetDiamondBalance();
        currentDiamond = Remove(VYXStoreConstant.DIAMOND_CURRENCY_ID, amount);
        EventManager.DiamondBalanceUpdated();
    }

    public static void ResetDiamond(int amount)
    {
        currentDiamond = Set(VYXStoreConstant.DIAMOND_CURRENCY_ID, amount);
        EventManager.DiamondBalanceUpdated();
    }

    /// <summary>Applies the diamonds of a loaded cloud save; a value of 0 or below never lowers the balance.</summary>
    public static void SyncCloudDiamondBalance(int diamonds)
    {
        if (diamonds > 0 && diamonds != currentDiamond) ResetDiamond(diamonds);
        currentDiamond = Balance(VYXStoreConstant.DIAMOND_CURRENCY_ID);
    }

    // ---- relics ----

    public static int GetRelicBalance()
    {
        if (currentRelic == -1) currentRelic = Balance(VYXStoreConstant.RELIC_CURRENCY_ID);
        return currentRelic;
    }

    public static void GiveRelic(int amount)
    {
        currentRelic = GetRelicBalance() + amount;
        GamePlayStatManager.Instance.CollectRelic(currentRelic);
        Add(VYXStoreConstant.RELIC_CURRENCY_ID, amount);
        EventManager.RelicBalanceUpdated();
    }

    public static void TakeRelic(int amount)
    {
        GetRelicBalance();
        currentRelic = Remove(VYXStoreConstant.RELIC_CURRENCY_ID, amount);
        EventManager.RelicBalanceUpdated();
    }

    public static void ResetRelic(int amount)
    {
        currentRelic = Set(VYXStoreConstant.RELIC_CURRENCY_ID, amount);
        EventManager.RelicBalanceUpdated();
    }

    /// <summary>Applies the relics of a loaded cloud save; a value of 0 or below never lowers the balance.</summary>
    public static void SyncCloudRelicBalance(int relics)
    {
        if (relics > 0 && relics != currentRelic) ResetRelic(relics);
        currentRelic = Balance(VYXStoreConstant.RELIC_CURRENCY_ID);
    }

    /// <summary>
    /// Forgets the three in-memory balances, so the next read loads them again. A full reset that wipes the stores
    /// must call this, or the old balances come back at the next save. Unsaved gold is lost.
    /// </summary>
    public static void ClearCachedBalances()
    {
        currentGold = -1;
        currentDiamond = -1;
        currentRelic = -1;
    }
}
