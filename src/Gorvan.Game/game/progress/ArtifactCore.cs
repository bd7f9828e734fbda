using Brisel.VYX.Event;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Storage;

namespace Brisel.VYX;

/// <summary>
/// Ownership of artifacts and spirits: the all-damage bonus they give together, the artifact draw for relics or
/// diamonds, salvage, single artifacts given by purchases or a cloud restore, and the stored list of acquired ids.
/// </summary>
public class ArtifactCore : IInitializeHook, IDisposable
{
    public const string PP_PURCHASED_AF = "PP_PURCHASED_AF";

    /// <summary>Diamond price of the draw that pays for a salvage.</summary>
    public const int SALVAGE_COST = 140;

    // Kept in the draw only with a chance of 25 in 100 when there are enough other candidates.
    private static readonly ArtifactVG[] RareDrawArtifacts = { ArtifactAssets.Artifact030, ArtifactAssets.Artifact031, ArtifactAssets.Artifact032 };
    private const int RARE_DRAW_MIN_POOL = 4;
    private const int RARE_DRAW_KEEP_BELOW = 25;

    private double allDamageBuffTotal;

    private static Preferences Prefs => Preferences.Default;

    public double AllDamageBuffTotal => allDamageBuffTotal;

    public void Initialize() { }

    /// <summary>Subscribes the handler; safe at every battle start (it stays subscribed once).</summary>
    public void InitCore()
    {
        EventManager.OnArtifactVGBalanceChange -= OnArtifactVGBalanceChange;
        EventManager.OnArtifactVGBalanceChange += OnArtifactVGBalanceChange;
    }

    public void Dispose() => EventManager.OnArtifactVGBalanceChange -= OnArtifactVGBalanceChange;

    public void RecalAll() => RecalArtifactAllDamageBuff();

    public void OnArtifactVGBalanceChange(ArtifactVG vg, int lv) => RecalArtifactAllDamageBuff();

    public void RecalArtifactAllDamageBuff()
    {
        var total = 0d;
        foreach (var vg in FindOwnedArtifact()) total += vg.BaseAllDamageValue * (vg.GetBalance() + 1.0);
        foreach (var vg in FindOwnedZuvSpirit()) total += vg.BaseAllDamageValue * (vg.GetBalance() + 1.0);
        total += ArtifactAssets.ZuvSpirit010.EffectValue;
        allDamageBuffTotal = total;
        EventManager.ArtifactAllDamageBuffTotalChange(total);
    }

    // ---- queries ----

    public List<ArtifactVG> FindOwnedArtifact() => ArtifactAssets.Artifacts.Where(a => a.GetBalance() > 0).ToList();

    public List<ArtifactVG> FindOwnedZuvSpirit() => ArtifactAssets.ZuvSpirits.Where(a => a.GetBalance() > 0).ToList();

    public List<ArtifactVG> ArtifactNotOwned() => ArtifactAssets.Artifacts.Where(a => a.GetBalance() == 0).ToList();

    public List<ArtifactVG> ArtifactNotLvMax() => ArtifactAssets.Artifacts.Where(a => a.GetBalance() != a.MaxLevel).ToList();

    public List<ArtifactVG> ArtifactRareFilter(int rareLevel) => RareFilter(ArtifactAssets.Artifacts, rareLevel);

    public List<ArtifactVG> ZuvSpiritRareFilter(int rareLevel) => RareFilter(ArtifactAssets.ZuvSpirits, rareLevel);

    // OrderBy is stable: equal rarities keep catalogue order.
    private static List<ArtifactVG> RareFilter(List<ArtifactVG> items, int rareLevel) =>
        rareLevel > 0 ? items.Where(a => a.RareLevel == rareLevel).ToList() : items.OrderBy(a => a.RareLevel).ToList();

    public List<string> PurchasedAFIds() =>
        Prefs.GetString(PP_PURCHASED_AF, "").Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();

    /// <summary>Relic price of the next relic draw: the owned artifacts plus one.</summary>
    public int GachaCost() => GachaCost(ArtifactAssets.Artifacts.Count - ArtifactNotOwned().Count + 1);

    public int GachaCost(int cac) => (int)MathF.Floor(MathF.Pow(1.35f, cac) * cac);

    public bool CanAffordGacha() => ArtifactNotOwned().Count > 0 && VYXStoreInventory.GetRelicBalance() >= GachaCost();

    public int SalvageCost(ArtifactVG artifactVG) => SALVAGE_COST;

    // ---- actions ----

    /// <summary>
    /// Draws one artifact and pays for it: with duplicates any artifact below its maximum for diamonds, else one
    /// not owned for relics. <paramref name="exclude"/> (the artifact being salvaged) is never drawn.
    /// Nothing is drawn or paid when no candidate remains.
    /// </summary>
    public void Gacha(bool withDuplicate, int gemsCost, Action<ArtifactVG>? callback, ArtifactVG? exclude = null)
    {
        var notOwned = ArtifactNotOwned();
        var pool = withDuplicate ? ArtifactNotLvMax() : new List<ArtifactVG>(notOwned);
        if (exclude is not null) pool.Remove(exclude);

        if (pool.Count >= RARE_DRAW_MIN_POOL)
        {
            foreach (var rare in RareDrawArtifacts)
                if (pool.Contains(rare) && GameRandom.Range(0, 100) >= RARE_DRAW_KEEP_BELOW) pool.Remove(rare);
        }
        pool.RemoveAll(a => !a.CanGacha());
        if (pool.Count == 0) return;

        var drawn = pool[GameRandom.Range(0, pool.Count)];
        if (UserManager.Instance is not { } users)
        {
            Log.Error("No UserManager to pay for a draw");
            return;
        }
        void Success() => GiveDrawn(drawn, withDuplicate, callback);
        if (withDuplicate) users.TakeGems(gemsCost, Success);
        else users.TakeZuvcrystals(GachaCost(ArtifactAssets.Artifacts.Count - notOwned.Count + 1), Success);
    }

    private void GiveDrawn(ArtifactVG drawn, bool withDiamonds, Action<ArtifactVG>? callback)
    {
        if (drawn.GetBalance() == 0) AppendPurchased(drawn.ItemId);
        drawn.Give(1, true);
        GamePlayStatManager.Instance.OwnArtifact(FindOwnedArtifact().Count);
        if (withDiamonds) SendUseGems("Gacha Zuvtifact");
        callback?.Invoke(drawn);
    }

    /// <summary>
    /// The salvage screen's two steps: a diamond draw of one level of another artifact, then the salvage of this one
    /// in the draw's callback. With too few diamonds, or nothing else to draw, nothing happens.
    /// </summary>
    public void SalvageWithDraw(ArtifactVG artifactVG, Action<ArtifactVG>? callback) =>
        Gacha(true, SalvageCost(artifactVG), drawn =>
        {
            Salvage(artifactVG);
            callback?.Invoke(drawn);
        }, artifactVG);

    public void Salvage(ArtifactVG artifactVG)
    {
        var piece = artifactVG.ItemId + ",";
        Prefs.SetString(PP_PURCHASED_AF, Prefs.GetString(PP_PURCHASED_AF, "").Replace(piece, ""));
        artifactVG.ResetBalance(0, true);
        RecalArtifactAllDamageBuff();
        EventManager.DiamondBalanceUpdated();
        EventManager.SalvageUpdated();
        SendUseGems("Salvage Zuvtifact");
    }

    /// <summary>Gives a not-owned artifact: <paramref name="giveLevel"/> levels, or its maximum when that is 0 or less.</summary>
    public ArtifactVG? BuySpecifyOne(string id, int giveLevel)
    {
        var vg = ArtifactNotOwned().Find(a => a.ItemId == id);
        if (vg is null) return null;
        AppendPurchased(vg.ItemId);
        vg.Give(giveLevel > 0 ? giveLevel : vg.MaxLevel, true);
        GamePlayStatManager.Instance.OwnArtifact(FindOwnedArtifact().Count);
        return vg;
    }

    public ArtifactVG? RestorePurchasedArtifact(string id, int lv)
    {
        var vg = ArtifactNotOwned().Find(a => a.ItemId == id);
        if (vg is null) return null;
        AppendPurchased(vg.ItemId);
        vg.ResetBalance(lv, true);
        return vg;
    }

    private static void AppendPurchased(string id) =>
        Prefs.SetString(PP_PURCHASED_AF, Prefs.GetString(PP_PURCHASED_AF, "") + id + ",");

    private static void SendUseGems(string type) =>
        FoundationLinks.SendCustomEvent("useGems", new Dictionary<string, object> { ["type"] = type });
}
