/*
 * Checks how diamond-priced items and achievements decide whether they can be bought, what a
 * purchase changes and which events follow. Both classes build their goods first, register them
 * through an EconomyState and then attach an EventRecorder, so the goods work on a fresh store and
 * the recorded list starts empty. Items are paid from the diamond balance, while achievements
 * compare a play statistic with the goal of their current tier. The item tests also hold a
 * UserFront, since a purchase without enough diamonds opens the shop.
 */
using Brisel.VYX;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;

namespace Gorvan.Game.Tests.Economy;

public sealed class GameItemVGTests : IDisposable
{
    private readonly GameItemVG _item = new("IT901", 100);
    private readonly GameItemVG _gift = new("key_pvp_9", 0);
    private readonly PowerOfHoldingGIVG _holding = new("IT903", 50);
    private readonly SkillRefreshGIVG _refresh = new("IT905", 19);
    private readonly GuardianShieldGIVG _shield = new("IT904", 0);
    private readonly EconomyState _state;
    private readonly EventRecorder _events;
    /// <summary>
    /// This initializer runs before the constructor body, so the front exists before EconomyState
    /// installs its sound recorder. In the reverse order the recorder might not be the current
    /// sound manager, and the sound lines expected in Log could be missing.
    /// </summary>
    private readonly UserFront _front = new();

    public GameItemVGTests()
    {
        _state = new EconomyState(_item, _gift, _holding, _refresh, _shield);
        _events = new EventRecorder();
    }

    public void Dispose()
    {
        _events.Dispose();
        _state.Dispose();
        _front.Dispose();
    }

    /// <summary>
    /// The 10000 diamonds rule out a lack of funds, so a refusal can come just from the price of 0.
    /// The shield starts at 0 too and gets a real price through CheckPriceUpdated.
    /// </summary>
    [Fact]
    public void An_item_priced_zero_is_never_affordable()
    {
        VYXStoreInventory.ResetDiamond(10000);
        Assert.False(_gift.CanAffordOne());
        Assert.False(_shield.CanAffordOne());
        Assert.True(_item.CanAffordOne());
    }

    [Fact]
    public void The_holding_item_cannot_be_bought_while_its_power_runs()
    {
        // The item costs 50, so the balance stays sufficient throughout and autoTap is what
        // changes the answer.
        VYXStoreInventory.ResetDiamond(10000);
        Assert.True(_holding.CanAffordOne());
        var host = new HeadlessHost();
        var avatar = new SceneObject(host.Runtime, "Avatar").AddComponent<Avatar>();
        try
        {
            avatar.autoTap = true;
            Assert.False(_holding.CanAffordOne());
            avatar.autoTap = false;
            Assert.True(_holding.CanAffordOne());
        }
        finally
        {
            // Runs even when an assertion fails, so no avatar with autoTap set is left for later
            // tests. The host is stepped after Destroy, and the item is then checked once more
            // without the avatar.
            avatar.Owner.Destroy();
            host.Step();
        }
        Assert.True(_holding.CanAffordOne());
    }

    [Fact]
    public void Buying_pays_diamonds_then_gives_one_runs_the_callback_and_reports_the_spend()
    {
        VYXStoreInventory.ResetDiamond(150);
        _events.Events.Clear();
        var order = new List<string>();
        _state.Log.Clear();

        // The callback reads the balance when it runs; "callback 1" shows that the item was given
        // before the callback. The 150 diamonds less the price of 100 leave 50.
        _item.BuyOne(() => order.Add($"callback {_item.GetBalance()}"));

        Assert.Equal(50, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(1, _item.GetBalance());
        Assert.Equal(["callback 1"], order);
        Assert.Equal(["DiamondBalanceUpdated", "GameItemVGBalanceChange"], _events.Events);
        Assert.Equal(["sound DiamondUsed", "analytics useGems type=IT901"], _state.Log);
    }

    [Fact]
    public void Buying_without_the_diamonds_opens_the_shop_and_changes_nothing()
    {
        // One diamond short of the price of 100, the closest balance that must be refused.
        VYXStoreInventory.ResetDiamond(99);
        _events.Events.Clear();
        _state.Log.Clear();
        var called = false;

        _item.BuyOne(() => called = true);

        Assert.False(called);
        Assert.Equal(0, _item.GetBalance());
        Assert.Equal(99, VYXStoreInventory.GetDiamondBalance());
        Assert.Empty(_events.Events);
        Assert.Equal(["sound PopupShow_1"], _state.Log); // the shop's own, no diamond sound
        Assert.Equal([(null, false)], _front.ShopOpenings);
    }

    /// <summary>
    /// Each started minute costs 10 diamonds: 60 seconds give 10, 61 give 20, and 1800.5 seconds
    /// start a 31st minute and give 310. No remaining cooldown gives a price of 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 10)]
    [InlineData(60f, 10)]
    [InlineData(61f, 20)]
    [InlineData(1800.5f, 310)]
    public void The_refresh_item_is_priced_by_the_remaining_cooldown(float cooldown, int price)
    {
        _refresh.CheckPriceUpdated(cooldown);
        Assert.Equal(price, _refresh.Price);
    }

    [Fact]
    public void Price_updates_are_announced_only_when_the_input_changes()
    {
        // An input of 40 yields the lowest price of 100, while 250 is taken over as it is.
        _shield.CheckPriceUpdated(40);
        Assert.Equal(100, _shield.Price);
        _shield.CheckPriceUpdated(40);
        _shield.CheckPriceUpdated(250);
        Assert.Equal(250, _shield.Price);
        // Both 30 and 45 seconds lie in the first started minute and cost 10, so the second call
        // adds no event. With two from the shield that makes three.
        _refresh.CheckPriceUpdated(30);
        _refresh.CheckPriceUpdated(45);
        Assert.Equal(["DiamondPriceUpdated", "DiamondPriceUpdated", "DiamondPriceUpdated"], _events.Events);
    }

    [Fact]
    public void Item_balance_events_follow_the_notify_flag()
    {
        // The silent calls still change the balance, to 2 and then 1; the reset replaces it with 4
        // instead of adding to it.
        _item.Give(2, false);
        _item.Take(1, false);
        Assert.Empty(_events.Events);
        _item.ResetBalance(4, true);
        Assert.Equal(["GameItemVGBalanceChange"], _events.Events);
        Assert.Equal(4, _item.GetBalance());
    }
}

public sealed class AchievementVGTests : IDisposable
{
    private readonly AchievementVG _kills = new("AH901", StatType.KillMonster, 100, 1000, 10000, 100000, 1000000, true);
    /// <summary>
    /// The last argument selects the reward table: with false the first tier pays 5, whereas _kills
    /// with true pays 15.
    /// </summary>
    private readonly AchievementVG _relicTiers = new("AH902", StatType.Tap, 1, 2, 3, 4, 5, false);
    private readonly EconomyState _state;
    private readonly EventRecorder _events;

    public AchievementVGTests()
    {
        _state = new EconomyState(_kills, _relicTiers);
        _events = new EventRecorder();
    }

    public void Dispose()
    {
        _events.Dispose();
        _state.Dispose();
    }

    [Fact]
    public void A_reached_goal_is_claimed_once_and_moves_to_the_next_goal()
    {
        // The statistic of 150 passes the first goal of 100 but not the second of 1000, so one
        // claim succeeds and the next is refused.
        _state.Stats[StatType.KillMonster] = 150;
        Assert.True(_kills.CanAffordOne());
        Assert.Equal(100, _kills.PriceForOne);
        Assert.Equal(15, _kills.Rewards);

        _kills.BuyOne();

        Assert.Equal(1, _kills.GetBalance());
        Assert.Equal(1000, _kills.PriceForOne);
        Assert.Equal(25, _kills.Rewards);
        Assert.False(_kills.CanAffordOne());
        Assert.Equal(["AchievementVGBalanceChange"], _events.Events);
    }

    [Fact]
    public void A_statistic_past_several_goals_allows_one_claim_at_a_time()
    {
        // 50000 passes the goals 100, 1000 and 10000. The fourth call meets the goal of 100000 and
        // leaves the balance at 3.
        _state.Stats[StatType.KillMonster] = 50000;
        _kills.BuyOne();
        _kills.BuyOne();
        _kills.BuyOne();
        _kills.BuyOne();
        Assert.Equal(3, _kills.GetBalance());
        Assert.Equal(100000, _kills.PriceForOne);
    }

    [Fact]
    public void A_completed_achievement_keeps_its_last_goal_and_pays_nothing()
    {
        _state.Stats[StatType.KillMonster] = 1e9;
        // A balance of 5 means all five goals are claimed. The price then stays at the fifth goal
        // instead of reading past the end, and completion blocks a further claim even though 1e9
        // exceeds that goal.
        _kills.ResetBalance(5, false);
        Assert.True(_kills.Completed());
        Assert.Equal(1000000, _kills.PriceForOne);
        Assert.Equal(0, _kills.Rewards);
        Assert.False(_kills.CanAffordOne());
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 25)]
    [InlineData(4, 100)]
    public void The_relic_table_pays_by_tier(int claimed, int reward)
    {
        // Give moves the tier without looking at the statistic, which is left untouched here, so
        // each tier can be reached directly.
        _relicTiers.Give(claimed, false);
        Assert.Equal(reward, _relicTiers.Rewards);
        Assert.Empty(_events.Events);
    }
}
