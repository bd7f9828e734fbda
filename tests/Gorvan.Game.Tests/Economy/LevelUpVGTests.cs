/*
 * Checks prices, purchases, minimum levels and effects of goods that are levelled up with gold:
 * heroes, the avatar, passive and active skills, and the artifacts that alter them. The goods are
 * linked by object, so a level given to the avatar or an artifact shows up in the skills that
 * depend on it. EconomyState registers them in a fresh store and EventRecorder then notes each
 * event with the gold seen at that moment. Tests that set up gold by a reset clear the recorded
 * events afterwards, leaving just those of the purchase.
 */
using Brisel.VYX;

namespace Gorvan.Game.Tests.Economy;

public sealed class LevelUpVGTests : IDisposable
{
    private readonly CharacterLevelVG _hero = new("HE901", 0, 10);
    /// <summary>
    /// The second argument is the minimum level: the avatar starts at 1, so its first purchase
    /// leads to level 2, while the hero starts at 0.
    /// </summary>
    private readonly CharacterLevelVG _avatar = new("AVATAR_LEVELS", 1, 5);
    private readonly HeroPassiveSkillVG _skill;
    private readonly AvatarActiveSkillVG _strike;
    private readonly AvatarActiveSkillVG _critical;
    private readonly ArtifactVG _costArtifact = new("AR024", 1, 100, 0.1, 0.05, 1, 1, true);
    private readonly ArtifactVG _strikeSpirit = new("ZS015", 1, int.MaxValue, 0, 0.1, 0, 0, false);
    private readonly EconomyState _state;
    private readonly EventRecorder _events;

    public LevelUpVGTests()
    {
        // The skills take _hero and _avatar as arguments, and a field initializer cannot refer to
        // another instance field, so they are built here, before the state that registers them.
        _skill = new HeroPassiveSkillVG("HE901_skill_1", _hero, 10, EffectType.HeroDamage, 0.5);
        _strike = new HeavenlyStrikeASVG(_avatar);
        _critical = new CriticalStrikeASVG(_avatar);
        _state = new EconomyState(_hero, _avatar, _skill, _strike, _critical, _costArtifact, _strikeSpirit);
        _events = new EventRecorder();
    }

    public void Dispose()
    {
        _events.Dispose();
        _state.Dispose();
    }

    /// <summary>
    /// Each row holds the kind, the price of the next level and the exact event order. The hero
    /// adds HeroLevelUp and the passive skill HeroUnlockSkill, both between the price event and the
    /// gold event.
    /// </summary>
    public static TheoryData<string, double, string[]> OneLevelPurchases => new()
    {
        { "hero", 10, ["LevelUpVGBalanceChange HE901 1", "GoldPriceUpdated", "HeroLevelUp HE901 1", "GoldBalanceUpdated"] },
        { "avatar", 5, ["LevelUpVGBalanceChange AVATAR_LEVELS 2", "GoldPriceUpdated", "GoldBalanceUpdated"] },
        { "skill", 100, ["LevelUpVGBalanceChange HE901_skill_1 1", "GoldPriceUpdated", "HeroUnlockSkill HE901 HE901_skill_1", "GoldBalanceUpdated"] },
        { "strike", 2780, ["LevelUpVGBalanceChange active_skill_1 1", "GoldPriceUpdated", "GoldBalanceUpdated"] },
    };

    /// <summary>
    /// Theory data is static and cannot hold the goods of a test instance, so rows carry a name
    /// that is resolved here. Any unknown name falls through to the strike skill.
    /// </summary>
    private LevelUpVG Good(string kind) => kind switch
    {
        "hero" => _hero,
        "avatar" => _avatar,
        "skill" => _skill,
        _ => _strike,
    };

    [Theory]
    [MemberData(nameof(OneLevelPurchases))]
    public void Buying_one_level_takes_the_gold_first_and_announces_the_gold_last(string kind, double price, string[] expected)
    {
        VYXStoreInventory.ResetGold(5000);
        _events.Events.Clear();
        _events.GoldSeen.Clear();

        Good(kind).BuyOne();

        Assert.Equal(expected, _events.Events);
        // Taking gold raises no event itself; the purchase announces it at the end. Even the first
        // handler must therefore see the reduced balance, for example 4990 after a hero level.
        Assert.All(_events.GoldSeen, g => Assert.Equal(5000 - price, g));
        // Hero and avatar levels count in the statistic, while skill levels do not.
        Assert.Equal(kind is "hero" or "avatar" ? 1 : 0, GamePlayStatManager.Instance.Stat[StatType.LevelUpHeroTimes]);
    }

    [Fact]
    public void Buying_one_level_without_the_gold_changes_nothing()
    {
        // One gold short of the hero's first price of 10.
        VYXStoreInventory.ResetGold(9);
        _events.Events.Clear();
        _hero.BuyOne();
        Assert.Equal(0, _hero.GetBalance());
        Assert.Equal(9, VYXStoreInventory.GetGoldBalance());
        Assert.Empty(_events.Events);
    }

    [Theory]
    [InlineData(10, 4)]
    [InlineData(10, 9)]
    [InlineData(100, 37)]
    [InlineData(100, 99)]
    [InlineData(10, 0)]
    [InlineData(100, 0)]
    public void Buying_many_levels_buys_as_many_as_the_gold_covers(int count, int affordable)
    {
        // The gold covers exactly the wanted levels and falls one short of the next. For 0
        // affordable levels the price is 0 and the next level costs 10, which gives 9 gold and no
        // purchase.
        var price = _hero.PriceForNextNLevel(affordable);
        var gold = price + _hero.PriceForUpgradingToLevel(affordable + 1) - 1;
        VYXStoreInventory.ResetGold(gold);
        _events.Events.Clear();
        _events.GoldSeen.Clear();

        if (count == 10) _hero.BuyTen();
        else _hero.BuyHundred();

        Assert.Equal(affordable, _hero.GetBalance());
        Assert.Equal(gold - price, VYXStoreInventory.GetGoldBalance());
        // A bulk purchase raises one set of events with the final level, not one set per level.
        var expected = affordable == 0
            ? Array.Empty<string>()
            : [$"LevelUpVGBalanceChange HE901 {affordable}", "GoldPriceUpdated", $"HeroLevelUp HE901 {affordable}", "GoldBalanceUpdated"];
        Assert.Equal(expected, _events.Events);
        Assert.All(_events.GoldSeen, g => Assert.Equal(gold - price, g));
        // The statistic grows by the levels bought, not by one per purchase.
        Assert.Equal(affordable, _state.Stats[StatType.LevelUpHeroTimes]);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(100)]
    public void Buying_all_levels_when_affordable_takes_their_price(int count)
    {
        // The price must be read before buying, because the purchase moves the level on which it
        // is based.
        var price = count == 10 ? _hero.PriceForTen : _hero.PriceForHundred;
        Assert.Equal(_hero.PriceForNextNLevel(count), price);
        VYXStoreInventory.ResetGold(price);

        if (count == 10) _hero.BuyTen();
        else _hero.BuyHundred();

        Assert.Equal(count, _hero.GetBalance());
        Assert.Equal(0, VYXStoreInventory.GetGoldBalance());
    }

    [Fact]
    public void Prices_of_many_levels_add_the_steps_after_the_current_level()
    {
        _hero.Give(5, false);
        Assert.Equal(0, _hero.PriceForNextNLevel(0));
        Assert.Equal(_hero.PriceForUpgradingToLevel(6) + _hero.PriceForUpgradingToLevel(7) + _hero.PriceForUpgradingToLevel(8),
            _hero.PriceForNextNLevel(3));
        // The step to level n costs 10 * 1.075^(n-1), rounded. For level 6 that is 14.36, so 14.
        Assert.Equal(Math.Round(10 * Math.Pow(1.075, 5), MidpointRounding.AwayFromZero), _hero.PriceForUpgradingToLevel(6));
    }

    [Fact]
    public void A_level_below_the_minimum_is_raised_silently_on_read()
    {
        // The read itself writes the minimum of 1 to the store, as the next line confirms, and it
        // does so without an event.
        Assert.Equal(1, _avatar.GetBalance());
        Assert.Equal(1, _state.Store.GetStoredBalance("AVATAR_LEVELS"));
        Assert.Empty(_events.Events);
    }

    [Fact]
    public void A_reset_below_the_minimum_stores_the_minimum_and_announces_it()
    {
        _avatar.Give(4, false);
        // The return value is the stored level, 1, and not the requested 0; the event carries the
        // raised level too.
        Assert.Equal(1, _avatar.ResetBalance(0, true));
        Assert.Equal(1, _avatar.GetBalance());
        Assert.Equal(["LevelUpVGBalanceChange AVATAR_LEVELS 1", "GoldPriceUpdated"], _events.Events);
    }

    [Fact]
    public void Without_the_notify_flag_only_the_hero_events_are_raised()
    {
        // The hero and skill events are raised by Give whatever the flag says, whereas Take raises
        // none. The avatar has no such event of its own.
        _hero.Give(3, false);
        _avatar.Give(1, false);
        _skill.Give(1, false);
        _hero.Take(1, false);
        Assert.Equal(["HeroLevelUp HE901 3", "HeroUnlockSkill HE901 HE901_skill_1"], _events.Events);
    }

    [Fact]
    public void A_cost_reduction_is_applied_at_the_next_price_read_without_events()
    {
        // Reading the prices first makes the test cover values already computed: the artifact must
        // cause them to be worked out again, not just affect first reads.
        Assert.Equal(10, _hero.PriceForOne);
        var skillPrice = _skill.PriceForOne;
        var strikePrice = _strike.PriceForOne;

        _costArtifact.Give(2, false);
        Assert.Equal(["UpgradeCostReduced"], _events.Events);
        _events.Events.Clear();

        // Two artifact levels cut costs by a tenth: the hero goes from 10 to 9 and the strike from
        // 2780 to 2502. The ten-level price follows as well, while the passive skill keeps its
        // own.
        Assert.Equal(9, _hero.PriceForOne);
        Assert.Equal(_hero.PriceForNextNLevel(10), _hero.PriceForTen);
        Assert.Equal(Math.Round(0.9 * 2780, MidpointRounding.AwayFromZero), _strike.PriceForOne);
        Assert.NotEqual(strikePrice, _strike.PriceForOne);
        Assert.Equal(skillPrice, _skill.PriceForOne);
        Assert.Empty(_events.Events);
    }

    [Fact]
    public void A_passive_skill_price_follows_neither_the_hero_level_nor_the_reduction()
    {
        var before = _skill.PriceForOne;
        // 10 * 1.075^10 is 20.61, floored to 20 and multiplied by 5, which gives 100. Flooring
        // after the multiplication would give 103.
        Assert.Equal(Math.Floor(10 * Math.Pow(1.075, 10)) * 5, before);
        _hero.Give(50, false);
        _costArtifact.Give(3, false);
        _skill.ReduceUpgradCost();
        Assert.Equal(before, _skill.PriceForOne);
    }

    [Fact]
    public void Active_skill_prices_grow_by_the_multiplier_and_buying_depends_on_the_avatar_level()
    {
        Assert.Equal(2780, _strike.PriceForOne);
        _strike.Give(1, false);
        // The second level costs 106000 times the first: 2780 * 106000 = 294680000.
        Assert.Equal(294680000, _strike.PriceForOne);

        // The strike can be bought from avatar level 50 on, so 49 and 50 test both sides of the
        // limit. At 50 the critical skill is still locked.
        _avatar.ResetBalance(49, false);
        Assert.False(_strike.CanBuy());
        _avatar.ResetBalance(50, false);
        Assert.True(_strike.CanBuy());
        Assert.False(_critical.CanBuy());
    }

    /// <summary>
    /// The effect is 0.14 at level 0 and grows by 0.03 per level.
    /// </summary>
    [Theory]
    [InlineData(0, 0.14)]
    [InlineData(1, 0.17)]
    [InlineData(2, 0.2)]
    public void Critical_strike_effect_by_level(int level, double effect)
    {
        _critical.ResetBalance(level, false);
        Assert.Equal(effect, _critical.EffectValue, 12);
    }

    [Fact]
    public void A_spirit_level_changes_the_skill_effect_at_once()
    {
        _strike.Give(1, false);
        // Each spirit level adds a tenth of the base effect, so two levels turn 140 into 168
        // without any change to the strike itself.
        Assert.Equal(140, _strike.EffectValue, 12);
        _strikeSpirit.Give(2, false);
        Assert.Equal(140 * 1.2, _strike.EffectValue, 12);
    }

    [Fact]
    public void Cleared_caches_read_the_store_again()
    {
        _hero.Give(7, false);
        // Purging the store does not touch the cached level, so 7 is still returned until the
        // caches are cleared. The price then falls back with the level to 10.
        _state.Store.Purge();
        Assert.Equal(7, _hero.GetBalance());
        VYXCachedBalanceVG.ClearCachedBalances();
        Assert.Equal(0, _hero.GetBalance());
        Assert.Equal(10, _hero.PriceForOne);
    }
}
