/*
 * Checks GamePlayStatManager, a singleton that holds one number per StatType and mirrors changes
 * to preference keys that begin with PP_STAT_. Values arrive by direct calls, through the
 * inventory and level goods, from the stored keys on first use, or from a cloud save. Counters add
 * up, maxima move only upwards, and a restore overwrites. Changes can also announce an
 * achievement, which the constructor's handler collects in _records until Dispose unhooks it.
 */
using Brisel.VYX;
using Brisel.VYX.Event;

namespace Gorvan.Game.Tests.Rules;

public sealed class GamePlayStatManagerTests : IDisposable
{
    private readonly RulesState _state = new();
    private readonly List<StatType> _records = new();

    public GamePlayStatManagerTests() => EventManager.OnNewAchievementRecord += Record;

    public void Dispose()
    {
        EventManager.OnNewAchievementRecord -= Record;
        _state.Dispose();
    }

    private void Record(StatType t) => _records.Add(t);

    /// <summary>
    /// Looks the singleton up at each use. Stored values meant to be loaded must be written before
    /// a test's first access, since that is when they are read.
    /// </summary>
    private static GamePlayStatManager Stats => GamePlayStatManager.Instance;

    /// <summary>
    /// The default text cannot be parsed, so a key that was never written fails the test instead of
    /// passing as 0.
    /// </summary>
    private double Stored(StatType t) =>
        double.Parse(_state.Prefs.GetString("PP_STAT_" + t, "missing"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A first run writes three statistics. The other 23 stay 0 in memory, and Tap serves as the
    /// example of a key left unwritten.
    /// </summary>
    [Fact]
    public void The_first_run_stamps_the_times_and_starts_on_stage_1()
    {
        var now = _state.NowTimestamp;
        var stat = Stats.Stat;

        Assert.Equal(26, stat.Count);
        Assert.Equal(now, stat[StatType.FirstPlayTime], 3);
        Assert.Equal(now, stat[StatType.LastPrestigeTime], 3);
        Assert.Equal(1, stat[StatType.ReachHighestStage]);
        foreach (var t in new[] { StatType.FirstPlayTime, StatType.LastPrestigeTime, StatType.ReachHighestStage })
            Assert.Equal(stat[t], Stored(t));
        Assert.All(stat.Where(kv => kv.Key is not (StatType.FirstPlayTime or StatType.LastPrestigeTime or StatType.ReachHighestStage)),
            kv => Assert.Equal(0, kv.Value));
        Assert.False(_state.Prefs.HasKey("PP_STAT_Tap"));
    }

    /// <summary>
    /// A negative stored count reads as 0, as -3 for Tap shows, while 1.5E+20 has to survive in
    /// exponent form.
    /// </summary>
    [Fact]
    public void A_later_run_loads_the_stored_statistics_and_keeps_the_stored_times()
    {
        _state.Prefs.SetString("PP_STAT_FirstPlayTime", "1000.5");
        _state.Prefs.SetString("PP_STAT_LastPrestigeTime", "2000");
        _state.Prefs.SetString("PP_STAT_ReachHighestStage", "77");
        _state.Prefs.SetString("PP_STAT_LostGoldFromPrestoge", "1.5E+20");
        _state.Prefs.SetString("PP_STAT_Tap", "-3");

        Assert.Equal(1000.5, Stats.Stat[StatType.FirstPlayTime]);
        Assert.Equal(2000, Stats.Stat[StatType.LastPrestigeTime]);
        Assert.Equal(77, Stats.Stat[StatType.ReachHighestStage]);
        Assert.Equal(1.5e20, Stats.Stat[StatType.LostGoldFromPrestoge]);
        Assert.Equal(0, Stats.Stat[StatType.Tap]);
    }

    /// <summary>
    /// The two numbers are counts per kill: after two MiniBoss kills, KillMonster and KillBoss both
    /// stand at 2 and OpenChest at 0.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Normal, 0, 0)]
    [InlineData(EnemyType.MiniBoss, 1, 0)]
    [InlineData(EnemyType.BigBoss, 1, 0)]
    [InlineData(EnemyType.TreasureChest, 0, 1)]
    public void Every_kill_counts_and_bosses_and_chests_count_again(EnemyType type, double bosses, double chests)
    {
        Stats.EnemyKillWithType(type);
        Stats.EnemyKillWithType(type);

        Assert.Equal(2, Stats.Stat[StatType.KillMonster]);
        Assert.Equal(2 * bosses, Stats.Stat[StatType.KillBoss]);
        Assert.Equal(2 * chests, Stats.Stat[StatType.OpenChest]);
        Assert.Equal(2, Stored(StatType.KillMonster));
    }

    /// <summary>
    /// The balance runs 0, 500, 100, 150, so the statistic stays at 500. The test never reports the
    /// gold to Stats; the inventory calls alone must get it there.
    /// </summary>
    [Fact]
    public void The_gold_statistic_keeps_the_highest_balance_ever_held()
    {
        VYXStoreInventory.ResetGold(0);
        VYXStoreInventory.GiveGold(500);
        VYXStoreInventory.TakeGold(400);
        VYXStoreInventory.GiveGold(50);

        Assert.Equal(500, Stats.Stat[StatType.CollectGold]);
        Assert.Equal(500, Stored(StatType.CollectGold));
    }

    /// <summary>
    /// Balances run 30, 10, 15. The second credit ends below the earlier peak, so the statistic is
    /// neither the sum of 35 nor the current 15.
    /// </summary>
    [Fact]
    public void The_relic_statistic_follows_the_relic_balance_after_each_credit()
    {
        VYXStoreInventory.GiveRelic(30);
        VYXStoreInventory.TakeRelic(20);
        VYXStoreInventory.GiveRelic(5);
        Assert.Equal(30, Stats.Stat[StatType.CollectRelic]);
    }

    [Theory]
    [InlineData(StatType.ReachHeroDPS)]
    [InlineData(StatType.CollectGold)]
    [InlineData(StatType.CollectRelic)]
    [InlineData(StatType.OwnArtifact)]
    [InlineData(StatType.MaxPvPScore)]
    public void A_maximum_not_above_the_statistic_changes_and_stores_nothing(StatType type)
    {
        Action<double> raise = type switch
        {
            StatType.ReachHeroDPS => Stats.ReachHeroDPS,
            StatType.CollectGold => Stats.CollectGold,
            StatType.CollectRelic => Stats.CollectRelic,
            StatType.OwnArtifact => Stats.OwnArtifact,
            _ => Stats.ReachedMaxPvPScore,
        };
        // 0 is not above the starting 0, so even this first call must leave no key behind.
        raise(0);
        Assert.False(_state.Prefs.HasKey("PP_STAT_" + type));
        raise(12);
        raise(7);
        Assert.Equal(12, Stats.Stat[type]);
        Assert.Equal(12, Stored(type));
    }

    /// <summary>
    /// Each of the two PvP maxima has its own flag, and 0 is no rise, so the first call leaves it
    /// down.
    /// </summary>
    [Fact]
    public void A_rising_pvp_maximum_raises_its_flag()
    {
        Stats.ReachedMaxPvPTapSpeed(0);
        Assert.False(Stats.reachedMaxPvPTapSpeed);
        Stats.ReachedMaxPvPTapSpeed(3);
        Assert.True(Stats.reachedMaxPvPTapSpeed);
        Assert.False(Stats.reachedMaxPvPScore);
    }

    [Fact]
    public void Levels_bought_add_to_both_level_statistics_and_a_prestige_clears_only_the_current_total()
    {
        Stats.LevelUpHero(10);
        // Avatar levels count as well as hero levels: 10 + 3 = 13.
        VYXAssets.AvatarLevelVG.Give(3, false);
        Assert.Equal(13, Stats.Stat[StatType.LevelUpHeroTimes]);
        Assert.Equal(13, Stats.Stat[StatType.CurrentTotalHeroLevel]);

        // Moves the clock off the first-run stamp, or the check on LastPrestigeTime would pass
        // without Prestige setting it.
        _state.Clock.Advance(TimeSpan.FromMinutes(5));
        Stats.Prestige();

        Assert.Equal(13, Stats.Stat[StatType.LevelUpHeroTimes]);
        Assert.Equal(0, Stats.Stat[StatType.CurrentTotalHeroLevel]);
        Assert.Equal(1, Stats.Stat[StatType.Prestige]);
        Assert.Equal(_state.NowTimestamp, Stats.Stat[StatType.LastPrestigeTime], 3);
    }

    [Fact]
    public void Counters_and_sums_add_up()
    {
        Stats.Tap();
        Stats.Tap();
        Stats.CriticalHit();
        Stats.JumpAttack();
        Stats.FairyPresent();
        Stats.LostGoldFromPrestige(250);
        Stats.AddPlayingDuration(30.5);
        Stats.AddPlayingDuration(10);

        Assert.Equal(2, Stats.Stat[StatType.Tap]);
        Assert.Equal(1, Stats.Stat[StatType.GetCriticalHit]);
        Assert.Equal(1, Stats.Stat[StatType.UseJumpAttack]);
        Assert.Equal(1, Stats.Stat[StatType.GetFairyPresent]);
        Assert.Equal(250, Stored(StatType.LostGoldFromPrestoge));
        Assert.Equal(40.5, Stored(StatType.PlayingDuration));
    }

    [Fact]
    public void A_lower_stage_leaves_the_highest_stage_and_its_flag()
    {
        Stats.ReachHighestStage(30);
        Assert.True(Stats.reachedHighestStage);
        Assert.Equal(30, Stats.Stat[StatType.ReachHighestStage]);

        // The flag is lowered by hand so that a new rise can be seen: 1 and an equal 30 leave it
        // down, and 31 raises it.
        Stats.reachedHighestStage = false;
        Stats.ReachHighestStage(1);
        Stats.ReachHighestStage(30);
        Assert.False(Stats.reachedHighestStage);
        Assert.Equal(30, Stats.Stat[StatType.ReachHighestStage]);

        Stats.ReachHighestStage(31);
        Assert.True(Stats.reachedHighestStage);
    }

    /// <summary>
    /// The restore does not take the larger value, so five taps become 2. Fields the save leaves
    /// unset count too: FirstPlayTime drops to 0. MaxPvPScore lies outside the restored range and
    /// keeps its 9.
    /// </summary>
    [Fact]
    public void A_cloud_restore_replaces_statistics_0_to_22_even_with_smaller_values()
    {
        for (var i = 0; i < 5; i++) Stats.Tap();
        Stats.ReachedMaxPvPScore(9);
        var save = new SaveData { tap = 2, reachHighestStage = 12, lostGoldFromPrestige = 7, lastPrestigeTime = 100, currentTotalGoldMultiplier = 1.5 };

        Stats.RestoreCloudSavedGameplayState(save);

        Assert.Equal(2, Stats.Stat[StatType.Tap]);
        Assert.Equal(2, Stored(StatType.Tap));
        Assert.Equal(12, Stats.Stat[StatType.ReachHighestStage]);
        Assert.Equal(7, Stats.Stat[StatType.LostGoldFromPrestoge]);
        Assert.Equal(100, Stats.Stat[StatType.LastPrestigeTime]);
        Assert.Equal(1.5, Stats.Stat[StatType.CurrentTotalGoldMultiplier]);
        Assert.Equal(0, Stats.Stat[StatType.FirstPlayTime]);
        Assert.Equal(9, Stats.Stat[StatType.MaxPvPScore]);
    }

    /// <summary>
    /// The first reward needs 100 kills. Kills 100 and 101 both announce it, giving 2; once level 1
    /// is granted, 102 kills do not reach the next target and the count stays.
    /// </summary>
    [Fact]
    public void Each_change_announces_the_achievement_again_while_it_stays_claimable()
    {
        for (var i = 0; i < 99; i++) Stats.EnemyKillWithType(EnemyType.Normal);
        Assert.DoesNotContain(StatType.KillMonster, _records);

        Stats.EnemyKillWithType(EnemyType.Normal);
        Stats.EnemyKillWithType(EnemyType.Normal);
        Assert.Equal(2, _records.Count(t => t == StatType.KillMonster));

        AchievementAssets.Achievement001.Give(1, false);
        Stats.EnemyKillWithType(EnemyType.Normal);
        Assert.Equal(2, _records.Count(t => t == StatType.KillMonster));
    }

    [Fact]
    public void Pending_rewards_are_announced_in_statistic_order()
    {
        _state.Prefs.SetString("PP_STAT_Tap", "1000");
        _state.Prefs.SetString("PP_STAT_KillMonster", "100");
        // Loads the statistics first and clears the list after that, so what remains comes from
        // CheckPendingRewards alone.
        _ = Stats;
        _records.Clear();

        Stats.CheckPendingRewards();

        Assert.Equal(new[] { StatType.Tap, StatType.KillMonster }, _records);
    }

    /// <summary>
    /// CanAffordOne creates the statistics on demand, so the stored stage 15 has to be in place
    /// before it. The stamped FirstPlayTime shows that the usual first-run steps ran too.
    /// </summary>
    [Fact]
    public void An_achievement_read_can_make_the_statistics_on_first_use()
    {
        _state.Prefs.SetString("PP_STAT_ReachHighestStage", "15");
        Assert.True(AchievementAssets.Achievement003.CanAffordOne());
        Assert.Equal(15, Stats.Stat[StatType.ReachHighestStage]);
        Assert.Equal(_state.NowTimestamp, Stats.Stat[StatType.FirstPlayTime], 3);
    }
}
