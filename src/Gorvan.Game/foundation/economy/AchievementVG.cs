/*
 * Tracks how many tiers of an achievement are claimed, and what the next one asks and pays. The
 * balance is the index of the next tier in both the goals and the rewards, so Give, Take and
 * ResetBalance end in AfterChange, which recomputes the two. A cleared cache only sets the dirty
 * mark, and the next price read or claim check does the work.
 */
using Brisel.VYX.Event;
using Gorvan.Engine.Store;

namespace Brisel.VYX;

/// <summary>An achievement: five goals over one statistic, claimed in order; the balance counts the tiers claimed.</summary>
public class AchievementVG : VYXCachedBalanceVG
{
    protected double priceForOne = -1;
    protected int[] rewardDiamonds = { 15, 25, 50, 100, 200 };
    protected int[] rewardRelics = { 5, 10, 25, 50, 100 };
    protected double[] goals;
    protected StatType statType;
    protected int rewards;
    protected bool isDiamond;
    protected bool priceIsDirty = true;

    public AchievementVG(string itemId, StatType type, double goal1, double goal2, double goal3, double goal4, double goal5,
        bool isDiamond)
        : base("", "", itemId, new CurrencyPayment(VYXStoreConstant.GOLD_CURRENCY_ID, 0))
    {
        statType = type;
        goals = new[] { goal1, goal2, goal3, goal4, goal5 };
        this.isDiamond = isDiamond;
    }

    public StatType StatType => statType;

    public bool Completed() => GetBalance() >= goals.Length;

    /// <summary>
    /// With 2 tiers claimed this is goals[2]; with all 5 claimed that index would overrun, so the
    /// last goal stands.
    /// </summary>
    public double PriceForNextLevel() => Completed() ? goals[^1] : goals[GetBalance()];

    /// <summary>Recomputes goal and reward; raises nothing.</summary>
    public void RefreshPrice(bool notify)
    {
        priceForOne = PriceForNextLevel();
        // Each reward table needs as many entries as there are goals: 2 tiers claimed gives 50
        // diamonds or 25 relics.
        rewards = Completed() ? 0 : (isDiamond ? rewardDiamonds : rewardRelics)[GetBalance()];
    }

    public double PriceForOne
    {
        get
        {
            RefreshDirtyPrice();
            return priceForOne;
        }
    }

    public int Rewards => rewards;

    public bool CanAffordOne()
    {
        var value = GamePlayStatManager.Instance.Stat[statType];
        RefreshDirtyPrice();
        // The goal is compared, not spent. Once all tiers are claimed the last goal may still be
        // met, so Completed has to rule out another claim.
        return value >= priceForOne && !Completed();
    }

    /// <summary>Claims one tier when claimable; the reward is paid by the caller.</summary>
    public void BuyOne()
    {
        if (CanAffordOne()) Give(1);
    }

    public override int Give(int amount, bool notify) => AfterChange(base.Give(amount, notify), notify);

    public override int Take(int amount, bool notify) => AfterChange(base.Take(amount, notify), notify);

    public override int ResetBalance(int balance, bool notify) => AfterChange(base.ResetBalance(balance, notify), notify);

    public override void ClearCachedBalance()
    {
        base.ClearCachedBalance();
        priceIsDirty = true;
    }

    private int AfterChange(int result, bool notify)
    {
        RefreshPrice(false);
        if (notify) EventManager.AchievementVGBalanceChange();
        return result;
    }

    private void RefreshDirtyPrice()
    {
        if (!priceIsDirty) return;
        RefreshPrice(false);
        priceIsDirty = false;
    }
}
