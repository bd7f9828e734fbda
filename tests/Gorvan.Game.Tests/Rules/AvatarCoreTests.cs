/*
 * Checks the avatar's tap and critical damage, the relic reward and both kinds of prestige, using
 * the cores held by a HeroCoresState. A test sets levels with Level, builds the battle scene
 * through Start, then reads Core or changes the state and reads again. Handlers on the static
 * EventManager append text records to _events, so the order of steps inside a prestige can be
 * compared as a list. xUnit creates a new instance for each test case, so the constructor hooks
 * the handlers and Dispose has to take them off again.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Storage;
using static Gorvan.Game.Tests.Rules.HeroCoresState;

namespace Gorvan.Game.Tests.Rules;

public sealed class AvatarCoreTests : IDisposable
{
    private readonly HeroCoresState _s = new();
    private readonly List<string> _events = new();
    private AvatarCore Core => _s.Avatar;

    public AvatarCoreTests()
    {
        EventManager.OnPrestige += OnPrestige;
        EventManager.OnSuperPrestige += OnSuperPrestige;
        EventManager.OnPrestigeComplete += OnComplete;
        EventManager.OnGoldBalanceUpdated += OnGold;
    }

    public void Dispose()
    {
        // The events are static: a handler left on would keep this instance alive and go on
        // recording during later tests.
        EventManager.OnPrestige -= OnPrestige;
        EventManager.OnSuperPrestige -= OnSuperPrestige;
        EventManager.OnPrestigeComplete -= OnComplete;
        EventManager.OnGoldBalanceUpdated -= OnGold;
        _s.Dispose();
    }

    private static int AvatarLevel => VYXAssets.AvatarLevelVG.GetBalance();

    // Each record says what had been reset when the event came.
    private void OnPrestige() =>
        _events.Add($"Prestige avatar={AvatarLevel} stage={_s.Enemy.Stage} gold={VYXStoreInventory.GetGoldBalance()}");
    private void OnSuperPrestige() => _events.Add("SuperPrestige");
    private void OnComplete() =>
        _events.Add($"PrestigeComplete avatar={AvatarLevel} stage={_s.Enemy.Stage} gold={VYXStoreInventory.GetGoldBalance()}");
    private void OnGold() => _events.Add($"Gold {VYXStoreInventory.GetGoldBalance()}");

    /// <summary>
    /// Halves go away from zero, so 2.5 becomes 3. Math.Round alone would give 2 and miss the
    /// expected damage on exact halves.
    /// </summary>
    private static double Rounded(double v) => Math.Round(v, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Bonuses that a test needs from the start are levelled before this call, because the battle
    /// scene is built from the levels it finds.
    /// </summary>
    private void Start(int avatarLevel)
    {
        Level(VYXAssets.AvatarLevelVG, avatarLevel);
        _s.BuildBattleScene();
    }

    [Fact]
    public void At_level_one_without_bonuses_a_tap_deals_one_and_the_next_level_two()
    {
        Start(1);
        // The unrounded base is 1.05, so the tap rounds down to 1.
        Assert.Equal(1, Core.TapDamage);
        Assert.Equal(2, Core.TapNextLVDamage);
        Assert.Equal(1.05, Core.BaseDamage, 9);
    }

    /// <summary>
    /// The two skill bonuses are added before they multiply: 1 + 0.05 + 0.07 = 1.12, not 1.05 *
    /// 1.07 = 1.1235.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Normal, 1.0)]
    [InlineData(EnemyType.TreasureChest, 1.0)]
    [InlineData(EnemyType.MiniBoss, 1.12)]
    [InlineData(EnemyType.BigBoss, 1.12)]
    public void The_heroes_boss_bonus_raises_taps_on_bosses_only(EnemyType type, double factor)
    {
        Level(HeroAssets.Heroes[6], 50);
        Level(HeroAssets.Hero007Skill002, 1); // boss damage 0.05
        Level(HeroAssets.Hero007Skill003, 1); // boss damage 0.07
        Start(100);
        // Set after the battle start and with no rebuild, so the damage has to follow the current
        // enemy type when it is read.
        _s.Enemy.CurrentEnemyType = type;

        Assert.Equal(Rounded(DamageFormulas.AvatarBaseDamageForLevel(100) * factor), Core.TapDamage);
        Assert.Equal(Rounded(DamageFormulas.AvatarBaseDamageForLevel(101) * factor), Core.TapNextLVDamage);
    }

    [Fact]
    public void Artifacts_spirits_and_the_all_damage_total_multiply_the_tap()
    {
        Level(ArtifactAssets.Artifact029, 5); // 0.1, all-damage unit 0.3 x 6
        Level(ArtifactAssets.ZuvSpirit001, 1); // 2, unit 0.8 x 2
        Start(50);
        // The all-damage shares of the artifact and the spirit are summed first: 0.3 * 6 + 0.8 * 2
        // = 3.4. Their own effects multiply separately, as 1.1 and 3, so the tap is 1.1 * 3 * 4.4
        // = 14.52 times the base.
        var g = 1.8 + 1.6;
        Assert.Equal(Rounded(1.1 * 3 * (DamageFormulas.AvatarBaseDamageForLevel(50) * (1 + g))), Core.TapDamage);
    }

    [Fact]
    public void A_notified_artifact_change_recalculates_the_tap()
    {
        Start(50);
        var before = Core.TapDamage;
        // No battle start follows, so the higher tap can only come from the core reacting to the
        // notification.
        ArtifactAssets.Artifact029.Give(5, true);
        Assert.True(Core.TapDamage > before);
    }

    [Fact]
    public void Critical_damage_is_drawn_anew_at_every_read_from_three_to_ten_times()
    {
        Start(100);
        // Range(3, 8) gives the eight factors 3 to 10, each applied to the rounded tap and rounded
        // again.
        var allowed = Enumerable.Range(3, 8).Select(k => Rounded(Core.TapDamage * k)).ToHashSet();
        var seen = Enumerable.Range(0, 200).Select(_ => Core.CriticalDamage).ToHashSet();
        // Subset takes the allowed set first. With the equal counts below, the reads must hit all
        // eight values and nothing else; if they are equally likely, 200 reads miss one with a
        // chance of about 2 in 100 billion.
        Assert.Subset(allowed, seen);
        Assert.Equal(allowed.Count, seen.Count);
    }

    /// <summary>
    /// The second row shows that the skill's level alone adds nothing until the flag is on. Level 1
    /// then adds 0.17 and level 2 adds 0.20 to the base of 0.01.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0.01)]
    [InlineData(1, false, 0.01)]
    [InlineData(1, true, 0.18)]
    [InlineData(2, true, 0.21)]
    public void Critical_chance_starts_at_one_in_a_hundred_and_critical_strike_adds_to_it(int skillLevel, bool on, double chance)
    {
        Level(VYXAssets.CriticalStrikeASVG, skillLevel);
        Start(1);
        Core.CriticalStrikeASEnabled = on;
        Assert.Equal(chance, Core.CriticalChance, 9);
    }

    [Fact]
    public void Berserker_rage_raises_the_tap_and_strikes_count_its_increase_while_it_runs()
    {
        Level(VYXAssets.BerserkerRageASVG, 1);
        Level(VYXAssets.HeavenlyStrikeASVG, 1);
        Start(100);
        var plain = Core.TapDamage;
        Assert.Equal(plain * 140, Core.HeavenlyStrikeDamage, 6);

        // The activation starts the running time on the clock, while the flag below is separate
        // state that the test has to set itself.
        _s.Skills.ActivateBerserkerRage();
        Core.BerserkerRageEnabled = true;
        var raged = Rounded(DamageFormulas.AvatarBaseDamageForLevel(100) * 1.7);
        Assert.Equal(raged, Core.TapDamage);
        // While the rage runs, the strike is multiplied by the increase of 0.7, not by 1.7, on top
        // of the raised tap.
        Assert.Equal(raged * 140 * 0.7, Core.HeavenlyStrikeDamage, 6);

        // One second past the 30 second running time. The flag is still set, so the strike is 140
        // times the raised tap again, without the 0.7.
        _s.Advance(31);
        Assert.Equal(raged * 140, Core.HeavenlyStrikeDamage, 6);
    }

    /// <summary>
    /// Hero levels pay one per full 1000. The stage part fits n * (n + 1) / 2 with n = (stage - 75)
    /// / 15 in whole steps: 89 gives n = 0 and 0, 105 gives 2 and 3, 600 gives 35 and 630.
    /// </summary>
    [Theory]
    [InlineData(999, 89, 0, 0)]
    [InlineData(1999, 90, 1, 1)]
    [InlineData(2500, 105, 2, 3)]
    [InlineData(12345, 600, 12, 630)]
    public void The_prestige_reward_counts_living_hero_levels_and_the_stage(int heroLevels, int stage, int fromLevels, int fromStage)
    {
        // At most 1000 per hero, the clamp of every battle start.
        for (var i = 0; heroLevels > 0; i++, heroLevels -= 1000) Level(HeroAssets.Heroes[i], Math.Min(heroLevels, 1000));
        // RelicForPrestige works out the reward even at avatar level 1; the limit of 600 is
        // applied by Prestige and SuperPrestige.
        Start(1);
        _s.Enemy.Stage = stage;
        Assert.Equal([fromLevels, fromStage], Core.RelicForPrestige());
    }

    [Fact]
    public void A_dead_hero_s_levels_do_not_count_and_one_dead_hero_removes_the_doubling()
    {
        Level(HeroAssets.Heroes[0], 1000);
        Level(HeroAssets.Heroes[1], 1000);
        Level(VYXAssets.AvatarLevelVG, 600);
        _s.BuildBattleScene();
        _s.Enemy.Stage = 120; // stage part 6
        Assert.Equal([2, 6], Core.RelicForPrestige());

        // The two parts are returned without the doubling, so only the level part falls here, from
        // 2 to 1. Prestige then pays 1 + 6 = 7, where two living heroes would bring (2 + 6) * 2 =
        // 16.
        _s.Heroes.HeroDead(1, _s.Now.AddHours(1));
        Assert.Equal([1, 6], Core.RelicForPrestige());
        Assert.Equal(7, Core.Prestige());
    }

    [Fact]
    public void Below_level_600_neither_prestige_does_anything()
    {
        // These levels would be worth a relic, so the zeros below come from the avatar level and
        // not from an empty reward.
        Level(HeroAssets.Heroes[0], 1000);
        Start(599);
        VYXStoreInventory.ResetGold(50);
        _events.Clear();

        Assert.Equal(0, Core.Prestige());
        Assert.Equal(0, Core.SuperPrestige());
        Assert.Empty(_events);
        Assert.Equal(599, AvatarLevel);
        Assert.Equal(0, GamePlayStatManager.Instance.Stat[StatType.Prestige]);
    }

    /// <summary>
    /// The records pin the order: nothing is reset at the first event, avatar and stage are reset
    /// at the second, and gold still holds 500 until its own event comes last.
    /// </summary>
    [Fact]
    public void A_prestige_resets_in_order_and_resets_gold_last()
    {
        Level(HeroAssets.Heroes[0], 1000);
        Level(HeroAssets.Heroes[1], 1000);
        foreach (var skill in VYXAssets.AvatarActiveSkillVGs) Level(skill, 3);
        Start(600);
        _s.Enemy.Stage = 120;
        // Stores a last use, so that the "0" expected below proves the cooldown was cleared.
        _s.Skills.ActivateWarCry();
        VYXStoreInventory.ResetGold(500);
        _events.Clear();

        var relics = Core.Prestige();

        Assert.Equal((2 + 6) * 2, relics);
        Assert.Equal(
            [
                "Prestige avatar=600 stage=120 gold=500",
                "PrestigeComplete avatar=1 stage=1 gold=500",
                "Gold 0",
            ],
            _events);
        Assert.All(VYXAssets.AvatarActiveSkillVGs, s => Assert.Equal(0, s.GetBalance()));
        Assert.Equal("0", Preferences.Default.GetString(AvatarSkillCore.PP_AS_WC_LAST_USE));
        Assert.All(HeroAssets.Heroes, h => Assert.Equal(0, h.GetBalance()));
        // No battle start comes after the prestige, so the tap must have been recalculated for
        // level 1 by the prestige itself.
        Assert.Equal(1, Core.TapDamage);
        Assert.Equal(1, GamePlayStatManager.Instance.Stat[StatType.Prestige]);
    }

    /// <summary>
    /// A return value of 0 does not mean refusal. Without hero levels and on a low stage the reward
    /// is 0, yet the avatar is reset and the prestige is counted.
    /// </summary>
    [Fact]
    public void A_prestige_at_600_goes_ahead_with_nothing_to_pay()
    {
        Start(600);
        Assert.Equal(0, Core.Prestige());
        Assert.Equal(1, AvatarLevel);
        Assert.Equal(1, GamePlayStatManager.Instance.Stat[StatType.Prestige]);
    }

    [Fact]
    public void A_super_prestige_pays_the_same_but_keeps_levels_stage_and_gold_and_clears_cooldowns()
    {
        Level(HeroAssets.Heroes[0], 1000);
        Level(VYXAssets.WarCryASVG, 2);
        Start(700);
        _s.Enemy.Stage = 120;
        _s.Skills.ActivateWarCry();
        VYXStoreInventory.ResetGold(500);
        _events.Clear();

        Assert.Equal((1 + 6) * 2, Core.SuperPrestige());

        // The missing gold record matters as much as the two present: a super prestige must not
        // touch the balance. It does raise the same prestige statistic as a normal one.
        Assert.Equal(["SuperPrestige", "PrestigeComplete avatar=700 stage=120 gold=500"], _events);
        Assert.Equal(2, VYXAssets.WarCryASVG.GetBalance());
        Assert.Equal(1000, HeroAssets.Heroes[0].GetBalance());
        Assert.Equal(0f, _s.Skills.WarCryRemainCD());
        Assert.Equal(1, GamePlayStatManager.Instance.Stat[StatType.Prestige]);
    }

    /// <summary>
    /// Guards against bonuses piling up: a battle start must rebuild its totals from the levels,
    /// not add them to the totals of the start before.
    /// </summary>
    [Fact]
    public void A_second_battle_start_gives_the_same_values()
    {
        Level(HeroAssets.Heroes[1], 150);
        Level(HeroAssets.Hero002Skill001, 1); // tap damage
        Level(HeroAssets.Hero002Skill004, 1); // share of hero damage
        Level(ArtifactAssets.Artifact004, 3);
        Start(250);
        var first = (Core.TapDamage, Core.TapNextLVDamage, Core.CriticalChance, _s.Heroes.TotalHeroDPS);

        _s.BuildBattleScene();

        Assert.Equal(first, (Core.TapDamage, Core.TapNextLVDamage, Core.CriticalChance, _s.Heroes.TotalHeroDPS));
    }

    [Fact]
    public void Levels_above_the_maximum_are_clamped_at_the_battle_start()
    {
        Level(VYXAssets.AvatarLevelVG, 1500);
        Level(VYXAssets.HandOfMidasASVG, 1200);
        _s.BuildBattleScene();
        // Read from the balances themselves, so the clamp has to be written back and not only
        // applied inside the damage formulas.
        Assert.Equal(1000, AvatarLevel);
        Assert.Equal(1000, VYXAssets.HandOfMidasASVG.GetBalance());
    }
}
