/*
 * Checks HeroCore: the damage of each hero, the totals and skill effects built from it, and the
 * death and revival of heroes. Levels and the stored revive list are normally put in place first,
 * because BuildBattleScene reads them; the test then acts on Core and looks at its figures, the
 * recorded events, the log and the stored list. Dead heroes are held in memory as flags and revive
 * times, and in the preferences as one text. Tests on deaths filter the events by the prefix Hero,
 * since buff changes land in the same list.
 */
using System.Globalization;
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Storage;
using static Gorvan.Game.Tests.Rules.HeroCoresState;

namespace Gorvan.Game.Tests.Rules;

public sealed class HeroCoreTests : IDisposable
{
    private readonly HeroCoresState _s = new();
    private readonly List<string> _events = new();
    private readonly List<string> _log = new();
    private readonly IDisposable _sink;
    private HeroCore Core => _s.Heroes;

    public HeroCoreTests()
    {
        _sink = Log.AddSink((level, msg) => _log.Add($"{level} {msg}"));
        EventManager.OnHeroDead += Dead;
        EventManager.OnHeroRevive += Revived;
        EventManager.OnHeroSkillBuffTotalChange += Buff;
    }

    public void Dispose()
    {
        EventManager.OnHeroDead -= Dead;
        EventManager.OnHeroRevive -= Revived;
        EventManager.OnHeroSkillBuffTotalChange -= Buff;
        _sink.Dispose();
        _s.Dispose();
    }

    private void Dead(int idx, DateTime time) => _events.Add($"HeroDead {idx}");
    private void Revived(int idx) => _events.Add($"HeroRevive {idx}");
    private void Buff(EffectType t, double v) => _events.Add($"Buff {t} {v.ToString(CultureInfo.InvariantCulture)}");

    private static CharacterLevelVG Hero(int idx) => HeroAssets.Heroes[idx];

    /// <summary>
    /// Writes a time the way the revive list stores it, in round-trip form, so that expected
    /// strings match to the last digit.
    /// </summary>
    private static string Stamp(DateTime time) =>
        UnitConverter.ConvertToTimestamp(time).ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// The list has the form ,index_time,index_time, with a comma at both ends; with no dead hero
    /// it is a single comma.
    /// </summary>
    private static string StoredList
    {
        get => Preferences.Default.GetString(HeroCore.PP_HERO_REVIVE_TIME);
        set => Preferences.Default.SetString(HeroCore.PP_HERO_REVIVE_TIME, value);
    }

    /// <summary>
    /// HeroBaseDPS numbers heroes from 1, while the indexes here start at 0.
    /// </summary>
    private static double BaseDps(int idx, int lv) => DamageFormulas.HeroBaseDPS(idx + 1, lv, Hero(idx).BaseCost);

    [Theory]
    [InlineData(EnemyType.Normal, true, 1.0)]
    [InlineData(EnemyType.MiniBoss, true, 1.05)]
    [InlineData(EnemyType.BigBoss, true, 1.05)]
    [InlineData(EnemyType.TreasureChest, true, 1.0)]
    [InlineData(EnemyType.MiniBoss, false, 1.0)]
    public void Hero_damage_multiplies_skills_spirits_artifacts_and_the_boss_bonus(EnemyType type, bool bossSkill, double boss)
    {
        Level(Hero(0), 10);
        Level(HeroAssets.Hero001Skill001, 1); // hero damage +0.5
        Level(HeroAssets.Hero001Skill003, 1); // all damage +0.1
        Level(Hero(6), 30);
        if (bossSkill) Level(HeroAssets.Hero007Skill002, 1); // boss damage +0.05
        Level(ArtifactAssets.ZuvSpirit011, 1); // hero damage +1, all-damage unit 1.2 x 2
        Level(ArtifactAssets.Artifact026, 2); // +0.1, all-damage unit 0.05 x 3
        _s.BuildBattleScene();
        _s.Enemy.CurrentEnemyType = type;

        // Hero 0 gets 1 + 0.5 + 1 = 2.5 from hero damage, 1.1 from all damage and k = 1 + 2.55 +
        // 0.1 = 3.65, so 10.0375 times its base, and 1.05 times that against a boss. The floor
        // comes last.
        var k = 1 + (2.4 + 0.15) + 0.1;
        Assert.Equal(Math.Floor(BaseDps(0, 10) * (1 + 0.5 + 1) * 1.1 * boss * k), Core.HeroDPS[0]);
        Assert.Equal(Math.Floor(BaseDps(0, 11) * (1 + 0.5 + 1) * 1.1 * boss * k), Core.HeroDPSOnNextLevel[0]);
        Assert.Equal(Core.HeroDPS[0] + Core.HeroDPS[6], Core.TotalHeroDPS);
    }

    /// <summary>
    /// Flooring after the factor matters: a base of 3.6 gives 7, while doubling an already floored
    /// 3 would give 6.
    /// </summary>
    [Fact]
    public void A_speed_factor_multiplies_before_the_floor_and_the_statistic_leaves_it_out()
    {
        Level(Hero(0), 3);
        Level(Hero(1), 7);
        _s.BuildBattleScene();
        var plain = Core.TotalHeroDPS;

        Core.UpdateBoostSpeed(2);

        Assert.Equal(Math.Floor(2 * BaseDps(0, 3)), Core.HeroDPS[0]);
        Assert.Equal(Math.Floor(2 * BaseDps(1, 7)), Core.HeroDPS[1]);
        Assert.Equal(Core.TotalHeroDPS / 2, GamePlayStatManager.Instance.Stat[StatType.ReachHeroDPS]);
        // The statistic keeps a maximum, so it can equal half the boosted total only if that half
        // is not below the plain total reached earlier.
        Assert.True(Core.TotalHeroDPS / 2 >= plain);
    }

    /// <summary>
    /// Nothing here calls RecalAll; the purchase itself has to trigger the update.
    /// </summary>
    [Fact]
    public void A_bought_hero_level_recalculates_that_hero_and_the_level_totals()
    {
        _s.BuildBattleScene();
        Hero(4).Give(20, true);
        Assert.Equal(Math.Floor(BaseDps(4, 20)), Core.HeroDPS[4]);
        Assert.Equal(Core.HeroDPS[4], Core.TotalHeroDPS);
        Assert.Equal(20, Core.TotalHeroLevel);
        Assert.Equal(20, Core.TotalAliveHeroLevel);
    }

    /// <summary>
    /// Listeners get the bare 0.008 and must not take it for damage, while EffectValue already
    /// holds it multiplied by the total.
    /// </summary>
    [Fact]
    public void The_tap_share_of_hero_damage_is_stored_times_the_total_while_the_event_carries_the_fraction()
    {
        Level(Hero(1), 100);
        Level(Hero(2), 100);
        Level(HeroAssets.Hero002Skill004, 1);
        Level(HeroAssets.Hero003Skill004, 1);
        _s.BuildBattleScene();

        Assert.Equal(0.008 * Core.TotalHeroDPS, Core.EffectValue[EffectType.TotalDPSTapDamage], 6);
        Assert.Equal("Buff TotalDPSTapDamage 0.008", _events.Last(e => e.StartsWith("Buff TotalDPSTapDamage")));
    }

    [Fact]
    public void A_dead_hero_keeps_its_figure_out_of_the_totals_and_its_skills_out_of_the_effects()
    {
        Level(Hero(0), 10);
        Level(HeroAssets.Hero001Skill003, 1); // all damage, owned by hero 0
        Level(Hero(1), 10);
        _s.BuildBattleScene();
        var deadFigure = Core.HeroDPS[0];

        Core.HeroDead(0, _s.Now.AddHours(1));
        // The level rises to 50 while the hero is dead, yet HeroDPS[0] keeps the level 10 figure.
        // TotalHeroLevel counts the dead hero, 50 + 10 = 60, while the alive total stays at 10.
        Level(Hero(0), 50);
        Core.RecalAll();

        Assert.False(Core.HeroAlive[0]);
        Assert.False(Core.AllHeroAlive);
        Assert.Equal(deadFigure, Core.HeroDPS[0]);
        Assert.Equal(Core.HeroDPS[1], Core.TotalHeroDPS);
        Assert.Equal(0, Core.EffectValue[EffectType.AllDamage]);
        Assert.Equal(10, Core.TotalAliveHeroLevel);
        Assert.Equal(60, Core.TotalHeroLevel);

        // Revival applies what was held back: level 50 and the hero's own 0.1 skill.
        Core.HeroRevive(0);
        Assert.True(Core.HeroAlive[0]);
        Assert.Equal(0.1, Core.EffectValue[EffectType.AllDamage]);
        Assert.Equal(Math.Floor(BaseDps(0, 50) * 1.1), Core.HeroDPS[0]);
        Assert.Equal(["HeroDead 0", "HeroRevive 0"], _events.Where(e => e.StartsWith("Hero")));
        Assert.Equal(",", StoredList);
    }

    /// <summary>
    /// The rows fit one hour per started ten stages above 50, up to 24: 61 lies in the second ten,
    /// so 2 hours, and 281 in the twenty-fourth. Artifact023 then takes a quarter off, 2 x 0.75 =
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(51, 0, 1.0)]
    [InlineData(60, 0, 1.0)]
    [InlineData(61, 0, 2.0)]
    [InlineData(150, 0, 10.0)]
    [InlineData(281, 0, 24.0)]
    [InlineData(900, 0, 24.0)]
    [InlineData(61, 5, 1.5)] // AR023 at 0.25
    public void A_boss_kill_sets_the_revive_time_by_stage(int stage, int ar023Level, double hours)
    {
        // Hero 3 is the only one given a level, so the victim is certain.
        Level(Hero(3), 1);
        Level(ArtifactAssets.Artifact023, ar023Level);
        _s.BuildBattleScene();

        Core.KillHero(stage);

        var expected = _s.Now.AddHours(hours);
        Assert.Equal(expected, Core.HeroReviveTime[3]);
        Assert.Equal($",3_{Stamp(expected)},", StoredList);
        Assert.Equal(["HeroDead 3"], _events.Where(e => e.StartsWith("Hero")));
    }

    [Fact]
    public void A_boss_kills_only_a_living_hero_of_level_one_or_more()
    {
        Level(Hero(0), 5);
        Level(Hero(2), 5);
        _s.BuildBattleScene();
        Core.HeroDead(0, _s.Now.AddHours(1));
        // Drops the death arranged above, so that only the kill under test is compared. With hero
        // 0 dead, hero 2 is the one candidate left.
        _events.Clear();

        Core.KillHero(60);

        Assert.Equal(["HeroDead 2"], _events.Where(e => e.StartsWith("Hero")));
    }

    /// <summary>
    /// With no candidate left the call must return instead of searching on; the single revive time
    /// is hero 0's own.
    /// </summary>
    [Fact]
    public void A_boss_kill_with_no_hero_to_kill_ends_and_kills_nobody()
    {
        Level(Hero(0), 5);
        _s.BuildBattleScene();
        Core.HeroDead(0, _s.Now.AddHours(1));
        _events.Clear();

        Core.KillHero(60);

        Assert.DoesNotContain(_events, e => e.StartsWith("HeroDead"));
        Assert.Single(Core.HeroReviveTime);
    }

    [Fact]
    public void A_stored_list_without_its_leading_comma_is_repaired_and_logged()
    {
        var time = _s.Now.AddMinutes(30);
        // Written before the scene is built, because that is when the list is read.
        StoredList = $"3_{Stamp(time)},";
        _s.BuildBattleScene();

        Assert.Equal($",3_{Stamp(time)},", StoredList);
        Assert.Contains($"Info Bug Fixed - ,3_{Stamp(time)},", _log);
        Assert.False(Core.HeroAlive[3]);
        Assert.Equal(time, Core.HeroReviveTime[3]);
    }

    /// <summary>
    /// The pieces fail in different ways: no separator, an index past the 33 heroes, an index that
    /// is not a number, and a time that is not one. They end alike, with the same log line and an
    /// emptied list. Hero 2 was read before the bad piece and stays dead, hence 32 alive.
    /// </summary>
    [Theory]
    [InlineData("oops")]
    [InlineData("40_1")]
    [InlineData("x_1")]
    [InlineData("5_never")]
    public void A_malformed_piece_ends_the_reading_logs_and_clears_the_list(string bad)
    {
        var time = _s.Now.AddMinutes(30);
        StoredList = $",2_{Stamp(time)},{bad},";
        _s.BuildBattleScene();

        Assert.False(Core.HeroAlive[2]);
        Assert.Contains("Error Bug Fixed - Index Out Of Range Exception", _log);
        Assert.Equal(",", StoredList);
        Assert.Equal(32, Core.HeroAlive.Count(a => a));
    }

    /// <summary>
    /// There is no earlier figure to keep here, so the first pass still works one out for the dead
    /// hero.
    /// </summary>
    [Fact]
    public void A_hero_stored_as_dead_is_left_out_of_the_totals_by_the_first_recalculation_and_keeps_its_own_figure()
    {
        Level(Hero(3), 10);
        StoredList = $",3_{Stamp(_s.Now.AddHours(1))},";
        _s.BuildBattleScene();
        Assert.False(Core.HeroAlive[3]);
        Assert.True(Core.HeroDPS[3] > 0);
        Assert.Equal(0, Core.TotalHeroDPS);
        Assert.Equal(0, Core.TotalAliveHeroLevel);
    }

    /// <summary>
    /// Indexes 12, 1 and 2 share digits, so a loose text match would cut the wrong entry. Removing
    /// 7, which is not listed, changes nothing.
    /// </summary>
    [Fact]
    public void Removing_a_revive_time_cuts_only_that_entry()
    {
        _s.BuildBattleScene();
        var t1 = _s.Now.AddHours(1);
        var t2 = _s.Now.AddHours(2);
        Core.AddHeroReviveTime(12, t1);
        Core.AddHeroReviveTime(1, t2);
        Core.AddHeroReviveTime(2, t1);

        Core.RemoveHeroReviveTime(1);
        Assert.Equal($",12_{Stamp(t1)},2_{Stamp(t1)},", StoredList);
        Core.RemoveHeroReviveTime(7);
        Assert.Equal($",12_{Stamp(t1)},2_{Stamp(t1)},", StoredList);
        Assert.True(Core.HeroAlive[7]);
    }

    [Fact]
    public void A_paid_revival_takes_the_diamonds_and_reports_the_spend()
    {
        Level(Hero(0), 5);
        _s.BuildBattleScene();
        Core.HeroDead(0, _s.Now.AddHours(1));
        VYXStoreInventory.ResetDiamond(30);

        Core.ReviveHero(0, 20);

        Assert.True(Core.HeroAlive[0]);
        Assert.Equal(10, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(["useGems type=Revive Hero"], _s.Analytics);
    }

    /// <summary>
    /// 5 diamonds do not cover the price of 20, so no spend is reported and the balance problem
    /// goes to the shop instead.
    /// </summary>
    [Fact]
    public void A_revival_with_too_few_diamonds_opens_the_shop_and_the_hero_stays_dead()
    {
        Level(Hero(0), 5);
        _s.BuildBattleScene();
        Core.HeroDead(0, _s.Now.AddHours(1));
        VYXStoreInventory.ResetDiamond(5);

        Core.ReviveHero(0, 20);

        Assert.False(Core.HeroAlive[0]);
        Assert.Equal(1, _s.ShopOpenings);
        Assert.Empty(_s.Analytics);
    }

    /// <summary>
    /// Prestige reaches the core through the event, with no direct call. Skills lose their levels
    /// along with the heroes. Heroes 4 and 9 are announced, but not hero 0, which was alive all
    /// along.
    /// </summary>
    [Fact]
    public void A_prestige_brings_every_hero_back_alive_at_level_zero_and_announces_the_dead_ones_revived()
    {
        Level(Hero(0), 20);
        Level(Hero(4), 20);
        Level(Hero(9), 20);
        Level(HeroAssets.Hero001Skill001, 1);
        _s.BuildBattleScene();
        Core.HeroDead(4, _s.Now.AddHours(1));
        Core.HeroDead(9, _s.Now.AddHours(2));
        _events.Clear();

        EventManager.Prestige();

        Assert.True(Core.AllHeroAlive);
        Assert.All(HeroAssets.Heroes, h => Assert.Equal(0, h.GetBalance()));
        Assert.Equal(0, HeroAssets.Hero001Skill001.GetBalance());
        Assert.Equal(",", StoredList);
        Assert.Empty(Core.HeroReviveTime);
        Assert.Equal(0, Core.TotalHeroDPS);
        Assert.Equal(["HeroRevive 4", "HeroRevive 9"], _events.Where(e => e.StartsWith("Hero")));
    }

    [Fact]
    public void Levels_above_1000_are_clamped_silently_at_the_battle_start()
    {
        Level(Hero(5), 1200);
        // Counts change events to show that the cut from 1200 to 1000 raises none. The handler
        // comes off in finally because the event is static and a failed build would leave it
        // hooked.
        var changes = 0;
        LevelUpVGBalanceChangeHandler count = (_, _) => changes++;
        EventManager.OnLevelUpVGBalanceChange += count;
        try
        {
            _s.BuildBattleScene();
        }
        finally
        {
            EventManager.OnLevelUpVGBalanceChange -= count;
        }
        Assert.Equal(1000, Hero(5).GetBalance());
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// The record does carry a revive list, a bare comma, but without the alive flags it must not
    /// wipe the local one.
    /// </summary>
    [Fact]
    public void A_cloud_record_without_alive_flags_changes_nothing()
    {
        _s.BuildBattleScene();
        Core.AddHeroReviveTime(4, _s.Now.AddHours(1));
        var before = StoredList;

        Core.SyncCloudHeroAliveState(new SaveData { pp_ReviveTime = ",", });

        Assert.False(Core.HeroAlive[4]);
        Assert.Equal(before, StoredList);
    }

    /// <summary>
    /// The record replaces the local state instead of merging with it: hero 0, dead here, comes
    /// back alive because its flag is set, and its entry is gone from the stored list.
    /// </summary>
    [Fact]
    public void A_cloud_record_restores_flags_revive_times_and_the_stored_list()
    {
        _s.BuildBattleScene();
        Core.AddHeroReviveTime(0, _s.Now.AddHours(1));
        var time = _s.Now.AddHours(3);
        var record = new SaveData
        {
            aliveHeroList = Enumerable.Range(0, 33).Select(i => i != 2).ToList(),
            heroReviveTimeList = new Dictionary<int, DateTime> { [2] = time },
            pp_ReviveTime = $",2_{Stamp(time)},",
        };

        Core.SyncCloudHeroAliveState(record);

        Assert.True(Core.HeroAlive[0]);
        Assert.False(Core.HeroAlive[2]);
        Assert.Equal(time, Core.HeroReviveTime[2]);
        Assert.Equal($",2_{Stamp(time)},", StoredList);
    }
}
