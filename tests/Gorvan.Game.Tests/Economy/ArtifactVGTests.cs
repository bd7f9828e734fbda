/*
 * Tests ArtifactVG with hand-made goods: level limits, announcements, effects, relic prices and
 * purchases. The goods are registered through EconomyState, and EventRecorder keeps each
 * announcement as text in the order raised. AR024, AR004, AR033 and ZS016 are real ids because
 * special rules hang on them, while AR901 shows the plain behaviour. Tests that set levels up
 * first clear the recorded events, so that only the call under test is compared.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;

namespace Gorvan.Game.Tests.Economy;

public sealed class ArtifactVGTests : IDisposable
{
    /// <summary>
    /// Of these values, 5 is the maximum level, 0.2 the all-damage share per level, and 0.7f and
    /// 1.5f the factor and exponent of the relic price.
    /// </summary>
    private readonly ArtifactVG _capped = new("AR901", 2, 5, 0.2, 0.1, 0.7f, 1.5f, true);
    private readonly ArtifactVG _costArtifact = new("AR024", 1, 50, 0.1, 0.02, 1, 1, true);
    private readonly ArtifactVG _bossGold = new("AR004", 1, int.MaxValue, 0.1, 0.3, 1, 1, true);
    private readonly ArtifactVG _extraBase = new("AR033", 3, int.MaxValue, 0.1, 0.25, 1, 1, false);
    /// <summary>
    /// With factor and exponent both 0, each level of this spirit costs nothing.
    /// </summary>
    private readonly ArtifactVG _bossGoldSpirit = new("ZS016", 1, int.MaxValue, 0, 0.5, 0, 0, false);
    private readonly CharacterLevelVG _hero = new("HE902", 0, 100);
    private readonly EconomyState _state;
    private readonly EventRecorder _events;

    public ArtifactVGTests()
    {
        _state = new EconomyState(_capped, _costArtifact, _bossGold, _extraBase, _bossGoldSpirit, _hero);
        _events = new EventRecorder();
    }

    public void Dispose()
    {
        _events.Dispose();
        _state.Dispose();
    }

    [Fact]
    public void A_give_past_the_maximum_level_is_clamped_and_announced_with_the_maximum()
    {
        _capped.Give(3, false);
        _events.Events.Clear();

        // 3 + 5 would be 8; the result, the cached balance, the stored balance and the
        // announcement must all carry 5.
        Assert.Equal(5, _capped.Give(5, true));

        Assert.Equal(5, _capped.GetBalance());
        Assert.Equal(5, _state.Store.GetStoredBalance("AR901"));
        Assert.Equal(["ArtifactVGBalanceChange AR901 5", "RelicPriceUpdated"], _events.Events);
    }

    [Fact]
    public void A_reset_is_clamped_to_the_maximum_and_does_not_reprice()
    {
        Assert.Equal(5, _capped.ResetBalance(9, true));
        // Unlike a give, a reset announces the new level without RelicPriceUpdated.
        Assert.Equal(["ArtifactVGBalanceChange AR901 5"], _events.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_change_of_the_cost_artifact_reduces_upgrade_costs_whatever_the_flag(bool notify)
    {
        // Read before the artifact changes, so the final 80 also shows that an earlier price does
        // not stick. 10 levels x 0.02 take 20 % off 100.
        var heroPrice = _hero.PriceForOne;
        _costArtifact.Give(5, notify);
        _costArtifact.ResetBalance(10, notify);

        // The flag governs only the balance and relic price announcements; UpgradeCostReduced
        // comes first in either case.
        var expected = notify
            ? new[] { "UpgradeCostReduced", "ArtifactVGBalanceChange AR024 5", "RelicPriceUpdated", "UpgradeCostReduced", "ArtifactVGBalanceChange AR024 10" }
            : ["UpgradeCostReduced", "UpgradeCostReduced"];
        Assert.Equal(expected, _events.Events);
        Assert.Equal(100, heroPrice);
        Assert.Equal(80, _hero.PriceForOne);
    }

    [Fact]
    public void Clamping_the_cost_artifact_announces_the_reduction_from_the_reset_too()
    {
        // The give to 60 raises the first event, and the reset that brings the level back to 50
        // raises the second.
        _costArtifact.Give(60, false);
        Assert.Equal(50, _costArtifact.GetBalance());
        Assert.Equal(["UpgradeCostReduced", "UpgradeCostReduced"], _events.Events);
    }

    [Fact]
    public void Special_artifact_effects()
    {
        // This artifact counts one level more than it has: 0.25 x (0 + 1) at level 0 and 0.25 x (2
        // + 1) = 0.75 at level 2.
        Assert.Equal(0.25, _extraBase.EffectValue, 12);
        Assert.Equal(0.5, _extraBase.BaseEffectValue, 12);
        _extraBase.Give(2, false);
        Assert.Equal(0.75, _extraBase.EffectValue, 12);
        Assert.Equal(0.25, _extraBase.BaseEffectValue, 12);

        _bossGold.Give(2, false);
        Assert.Equal(0.6, _bossGold.EffectValue, 12);
        _bossGoldSpirit.Give(1, false);
        // The spirit's own effect of 0.5 acts as a factor of 1.5, so 0.6 becomes 0.9.
        Assert.Equal(2 * 0.3 * 1.5, _bossGold.EffectValue, 12);
        Assert.Equal(0.5, _bossGoldSpirit.EffectValue, 12);
    }

    [Fact]
    public void All_damage_counts_one_level_more()
    {
        Assert.Equal(0.2, _capped.AllDamageValue, 12);
        _capped.Give(2, false);
        // 0.2 x (2 + 1), compared to 12 decimals because the product is not exactly 0.6 in binary.
        Assert.Equal(0.6000000000000001, _capped.AllDamageValue, 12);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 6)]
    public void Relic_price_rounds_level_to_the_power_y_times_x(int level, int price)
    {
        // 0.7f is 0.699999988; 2^1.5 x that is 1.979..., 3^1.5 x is 3.637..., 4^1.5 x is 5.5999999.
        _capped.ResetBalance(level, false);
        // The power is taken of the next level, not the present one: at level 0 it is 1^1.5 x 0.7,
        // which rounds to 1.
        Assert.Equal(price, _capped.PriceForNextLevel());
    }

    [Fact]
    public void Spent_relics_add_the_prices_of_the_levels_owned()
    {
        _capped.ResetBalance(3, false);
        // Prices of levels 1 to 3; the 6 for level 4 is not included, as that level is not owned.
        Assert.Equal(1 + 2 + 4, _capped.SpentCostOnUpgrade());
        Assert.Equal(0, _bossGoldSpirit.SpentCostOnUpgrade());
        _bossGoldSpirit.Give(4, false);
        Assert.Equal(0, _bossGoldSpirit.PriceForNextLevel());
    }

    [Fact]
    public void The_first_price_read_announces_it_once_even_when_a_handler_reads_it_again()
    {
        // Starts at a value no price takes, so an untouched variable shows that the handler never
        // ran.
        double seen = -2;
        void Reread() => seen = _capped.PriceForOne;
        EventManager.OnRelicPriceUpdated += Reread;
        try
        {
            // The handler reads the price while it is being announced. The price must already be
            // cached by then, or the inner read would announce it again.
            Assert.Equal(1, _capped.PriceForOne);
            _capped.PriceForOne.ToString();
        }
        finally
        {
            // The event is static, so a handler left attached would run in later tests.
            EventManager.OnRelicPriceUpdated -= Reread;
        }
        Assert.Equal(1, seen);
        Assert.Equal(["RelicPriceUpdated"], _events.Events);
    }

    /// <summary>
    /// From level 4 the next level costs 5^1.5 x 0.7 = 7.83, rounded to 8: exactly 8 relics suffice
    /// and 7 do not. At the maximum of 5 no amount helps.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false)]
    [InlineData(4, 8, true)]
    [InlineData(4, 7, false)]
    [InlineData(5, 1000, false)]
    public void Affordable_only_with_the_relics_and_below_the_maximum(int level, int relics, bool affordable)
    {
        _capped.ResetBalance(level, false);
        VYXStoreInventory.ResetRelic(relics);
        Assert.Equal(affordable, _capped.CanAffordOne());
    }

    [Fact]
    public void Buying_a_level_pays_relics_through_the_user_front()
    {
        // Buying runs through a UserManager, so one has to live in a scene before BuyOne is
        // called.
        var host = new HeadlessHost();
        new SceneObject(host.Runtime, "users").AddComponent<UserManager>();
        VYXStoreInventory.ResetRelic(10);
        _capped.Give(1, false);
        _events.Events.Clear();

        _capped.BuyOne();

        Assert.Equal(8, VYXStoreInventory.GetRelicBalance());
        Assert.Equal(2, _capped.GetBalance());
        // The order is part of the check: the price is worked out, the relics are paid, the level
        // rises, and the price for the following level is announced.
        Assert.Equal(["RelicPriceUpdated", "RelicBalanceUpdated", "ArtifactVGBalanceChange AR901 2", "RelicPriceUpdated"], _events.Events);

        // Level 3 costs 4, so with 3 relics the purchase does nothing: neither level nor relics
        // change, and nothing is thrown.
        VYXStoreInventory.ResetRelic(3);
        _capped.BuyOne();
        Assert.Equal(2, _capped.GetBalance());
        Assert.Equal(3, VYXStoreInventory.GetRelicBalance());
    }
}
