using Brisel.VYX.Event;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Store;

namespace Brisel.VYX;

/// <summary>An artifact or spirit: its level is its balance (0 = not owned), bought with relics.</summary>
public class ArtifactVG : VYXCachedBalanceVG
{
    /// <summary>The artifact whose effect lowers every gold price of levels.</summary>
    public const string UPGRADE_COST_ARTIFACT_ID = "AR024";

    private const string BOSS_GOLD_ARTIFACT_ID = "AR004";
    private const string EXTRA_BASE_ARTIFACT_ID = "AR033";
    private const string AR004_SPIRIT_ID = "ZS016";
    private const string AR024_SPIRIT_ID = "ZS018";

    protected int rareLevel;
    protected int maxLevel;
    protected double baseAllDamageValue;
    protected double baseEffectValue;
    protected float priceVectorX;
    protected float priceVectorY;
    public int priceForOne = -1;
    public bool priceIsDirty = true;
    protected bool canGacha;

    public ArtifactVG(string itemId, int rareLevel, int maxLevel, double baseAllDamageValue, double baseEffectValue,
        float priceVectorX, float priceVectorY, bool canGacha)
        : base("", "", itemId, new CurrencyPayment(VYXStoreConstant.RELIC_CURRENCY_ID, 0))
    {
        this.rareLevel = rareLevel;
        this.maxLevel = maxLevel;
        this.baseAllDamageValue = baseAllDamageValue;
        this.baseEffectValue = baseEffectValue;
        this.priceVectorX = priceVectorX;
        this.priceVectorY = priceVectorY;
        this.canGacha = canGacha;
    }

    public int RareLevel => rareLevel;
    public int MaxLevel => maxLevel;
    public double BaseAllDamageValue => baseAllDamageValue;
    public bool CanGacha() => canGacha;

    private bool IsUpgradeCostArtifact => ItemId == UPGRADE_COST_ARTIFACT_ID;

    /// <summary>For the extra-base artifact not yet owned: the effect its first level would give.</summary>
    public double BaseEffectValue =>
        ItemId == EXTRA_BASE_ARTIFACT_ID && GetBalance() == 0 ? baseEffectValue * 2 : baseEffectValue;

    public double EffectValue
    {
        get
        {
            var e = baseEffectValue * GetBalance();
            return ItemId switch
            {
                BOSS_GOLD_ARTIFACT_ID => e * (1 + SpiritEffect(AR004_SPIRIT_ID)),
                UPGRADE_COST_ARTIFACT_ID => e * (1 + SpiritEffect(AR024_SPIRIT_ID)),
                EXTRA_BASE_ARTIFACT_ID => e + baseEffectValue,
                _ => e,
            };
        }
    }

    public double AllDamageValue => baseAllDamageValue * (GetBalance() + 1);

    public int PriceForNextLevel() => Formulas.GoldToUpgradeArtifactForLevel(GetBalance(), priceVectorX, priceVectorY);

    /// <summary>Relics spent on the levels owned.</summary>
    public int SpentCostOnUpgrade()
    {
        var sum = 0;
        for (var k = GetBalance() - 1; k >= 0; k--) sum += Formulas.GoldToUpgradeArtifactForLevel(k, priceVectorX, priceVectorY);
        return sum;
    }

    public void RefreshPrice(bool notify)
    {
        priceForOne = PriceForNextLevel();
        if (notify) EventManager.RelicPriceUpdated();
    }

    public double PriceForOne
    {
        get
        {
            RefreshDirtyPrice();
            return priceForOne;
        }
    }

    public bool CanAffordOne()
    {
        var relics = VYXStoreInventory.GetRelicBalance();
        RefreshDirtyPrice();
        if (relics < priceForOne) return false;
        return GetBalance() < maxLevel;
    }

    /// <summary>Pays the next level's relics; with too few nothing happens.</summary>
    public void BuyOne()
    {
        if (UserManager.Instance is not { } users)
        {
            Log.Error("No UserManager to pay for " + ItemId);
            return;
        }
        // A price never computed would be -1 and pay the player instead.
        RefreshDirtyPrice();
        users.TakeZuvcrystals(priceForOne, () => Give(1));
    }

    public override int Give(int amount, bool notify)
    {
        var balance = base.Give(amount, notify);
        if (balance > maxLevel)
        {
            ResetBalance(maxLevel, false);
            balance = maxLevel;
        }
        if (IsUpgradeCostArtifact) EventManager.UpgradeCostReduced();
        if (notify) EventManager.ArtifactVGBalanceChange(this, balance);
        RefreshPrice(notify);
        return balance;
    }

    public override int Take(int amount, bool notify)
    {
        var balance = base.Take(amount, notify);
        if (notify) EventManager.ArtifactVGBalanceChange(this, balance);
        return balance;
    }

    public override int ResetBalance(int balance, bool notify)
    {
        balance = Math.Min(balance, maxLevel);
        var result = base.ResetBalance(balance, notify);
        if (IsUpgradeCostArtifact) EventManager.UpgradeCostReduced();
        if (notify) EventManager.ArtifactVGBalanceChange(this, balance);
        return result;
    }

    public override void ClearCachedBalance()
    {
        base.ClearCachedBalance();
        priceIsDirty = true;
    }

    // The mark is cleared before the event, so a handler that reads the price again raises nothing more.
    private void RefreshDirtyPrice()
    {
        if (!priceIsDirty) return;
        priceIsDirty = false;
        RefreshPrice(true);
    }

    /// <summary>The artifact or spirit good with this id among the goods the store was started with.</summary>
    internal static ArtifactVG? InStore(string itemId) => GoodsStore.Current.Find(itemId) as ArtifactVG;

    /// <summary>The effect of a spirit that strengthens an artifact or a skill; 0 while it is not owned.</summary>
    internal static double SpiritEffect(string spiritItemId) => InStore(spiritItemId)?.EffectValue ?? 0;
}
