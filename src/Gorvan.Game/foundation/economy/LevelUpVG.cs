/*
 * Keeps the level of a gold-bought good as its balance and caches the gold price of the next 1, 10
 * and 100 levels. Subclasses supply the price of a single level; RefreshPrice sums those from the
 * current level. Changes of balance recompute the prices at once, while a cleared cache or a new
 * cost reduction only sets priceIsDirty, and the price properties and CanAfford checks recompute
 * when they find it set. A purchase takes gold, gives levels, then announces the gold change.
 */
using Brisel.VYX.Event;
using Gorvan.Engine.Store;

namespace Brisel.VYX;

/// <summary>Base of everything levelled with gold: hero and avatar levels, hero passive skills, active skills.</summary>
public abstract class LevelUpVG : VYXCachedBalanceVG
{
    private const int MAX_LEVEL = 1000;

    protected int minLevel;
    /// <summary>
    /// -1 means not computed yet. The price properties refresh first; this field read directly may
    /// be stale.
    /// </summary>
    public double priceForOne = -1;
    public double priceForTen = -1;
    protected bool buyTenEnabled;
    public double priceForHundred = -1;
    protected bool buyHundredEnabled;
    public bool priceIsDirty;

    protected LevelUpVG(string itemId, int minLevel, bool buyTenEnabled = true, bool buyHundredEnabled = true)
        : base("", "", itemId, new CurrencyPayment(VYXStoreConstant.GOLD_CURRENCY_ID, 0))
    {
        this.minLevel = minLevel;
        this.buyTenEnabled = buyTenEnabled;
        this.buyHundredEnabled = buyHundredEnabled;
        // Goods live for the whole process, so this subscription is never undone.
        EventManager.OnUpgradeCostReduced += ReduceUpgradCost;
        // The prices wait for the first read, because PriceForUpgradingToLevel may use fields,
        // such as baseCost, that a subclass sets only after this constructor.
        priceIsDirty = true;
    }

    public int MinLevel => minLevel;
    public int MaxLevel => MAX_LEVEL;

    /// <summary>Gold price of the step to level <paramref name="lv"/>.</summary>
    public abstract double PriceForUpgradingToLevel(int lv);

    public override int GetBalance()
    {
        // Lifts a stored level below the minimum, for example 0 to 1 when minLevel is 1.
        // ResetBalance refreshes the prices and so comes back here, which ends only because the
        // balance is by then no longer too low.
        if (base.GetBalance() < minLevel) ResetBalance(minLevel, false);
        return _cachedBalance;
    }

    public override int Give(int amount, bool notify)
    {
        var balance = base.Give(amount, notify);
        if (notify) EventManager.LevelUpVGBalanceChange(this, balance);
        RefreshPrice(notify);
        return balance;
    }

    public override int Take(int amount, bool notify)
    {
        var balance = base.Take(amount, notify);
        if (notify) EventManager.LevelUpVGBalanceChange(this, balance);
        RefreshPrice(notify);
        return balance;
    }

    public override int ResetBalance(int balance, bool notify)
    {
        if (balance < minLevel) balance = minLevel;
        var result = base.ResetBalance(balance, notify);
        if (notify) EventManager.LevelUpVGBalanceChange(this, balance);
        RefreshPrice(notify);
        return result;
    }

    public override void ClearCachedBalance()
    {
        base.ClearCachedBalance();
        priceIsDirty = true;
    }

    public void RefreshPrice(bool notify)
    {
        priceForOne = PriceForNextNLevel(1);
        if (buyTenEnabled) priceForTen = PriceForNextNLevel(10);
        if (buyHundredEnabled) priceForHundred = PriceForNextNLevel(100);
        if (notify) EventManager.GoldPriceUpdated();
    }

    public double PriceForNextNLevel(int n)
    {
        if (n <= 0) return 0;
        var lv = GetBalance();
        double sum = 0;
        // From level 5, n = 3 adds the prices of levels 6, 7 and 8.
        for (var k = 1; k <= n; k++) sum += PriceForUpgradingToLevel(lv + k);
        return sum;
    }

    public double PriceForOne
    {
        get
        {
            RefreshDirtyPrice();
            return priceForOne;
        }
    }

    public double PriceForTen
    {
        get
        {
            RefreshDirtyPrice();
            return priceForTen;
        }
    }

    public double PriceForHundred
    {
        get
        {
            RefreshDirtyPrice();
            return priceForHundred;
        }
    }

    public bool CanAffordOne()
    {
        var gold = VYXStoreInventory.GetGoldBalance();
        RefreshDirtyPrice();
        return gold >= priceForOne;
    }

    public bool CanAffordTen()
    {
        if (!buyTenEnabled) return false;
        var gold = VYXStoreInventory.GetGoldBalance();
        RefreshDirtyPrice();
        return gold >= priceForTen;
    }

    public bool CanAffordHundred()
    {
        if (!buyHundredEnabled) return false;
        var gold = VYXStoreInventory.GetGoldBalance();
        RefreshDirtyPrice();
        return gold >= priceForHundred;
    }

    public void BuyOne()
    {
        if (!CanAffordOne()) return;
        RefreshDirtyPrice();
        // Gold goes first: Give recomputes priceForOne, which would then hold the price of the
        // level after.
        VYXStoreInventory.TakeGold(priceForOne);
        Give(1);
        EventManager.GoldBalanceUpdated();
    }

    public void BuyTen() => BuyUpTo(10, CanAffordTen(), () => priceForTen);

    public void BuyHundred() => BuyUpTo(100, CanAffordHundred(), () => priceForHundred);

    private void BuyUpTo(int count, bool canAffordAll, Func<double> priceOfAll)
    {
        double price;
        int n;
        if (canAffordAll)
        {
            RefreshDirtyPrice();
            // The delegate reads the price field only now, after the refresh.
            price = priceOfAll();
            n = count;
        }
        else
        {
            (price, n) = (0, 0);
            var gold = VYXStoreInventory.GetGoldBalance();
            // The full count is already ruled out. With gold for 7 levels of 10, the runs of 9 and
            // 8 fail and 7 is bought, at its own summed price.
            for (var k = count - 1; k >= 1; k--)
            {
                var p = PriceForNextNLevel(k);
                if (p <= gold)
                {
                    (price, n) = (p, k);
                    break;
                }
            }
            // Not even one level is affordable, so no gold is taken and no event is raised.
            if (n == 0) return;
        }
        VYXStoreInventory.TakeGold(price);
        Give(n);
        EventManager.GoldBalanceUpdated();
    }

    /// <summary>Handler of the upgrade-cost reduction: prices are recomputed on their next read.</summary>
    public void ReduceUpgradCost() => priceIsDirty = true;

    private void RefreshDirtyPrice()
    {
        if (!priceIsDirty) return;
        // Passes false so that merely reading a price raises no GoldPriceUpdated.
        RefreshPrice(false);
        priceIsDirty = false;
    }

    /// <summary>The gold-price reduction of the artifact that lowers every level price.</summary>
    protected static double UpgradeCostReduction() => ArtifactVG.InStore(ArtifactVG.UPGRADE_COST_ARTIFACT_ID)?.EffectValue ?? 0;
}
