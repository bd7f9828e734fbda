/*
 * Checks how EnemyCore moves through waves and stages, picks the enemy type, keeps its progress in
 * the preferences and decides whether a boss kills a hero. StartAt writes stored progress and
 * starts the core from it; NextEnemy then moves on, with true keeping the player in the loop on
 * the boss wave and false going for the boss or the next wave. Handlers on static events record
 * type changes, relic drops and pack offers. Chance is tested with a twin RandomSource on the same
 * seed, which repeats the core's rolls as long as both draw in step.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Time;

namespace Gorvan.Game.Tests.Rules;

public sealed class EnemyCoreTests : IDisposable
{
    /// <summary>
    /// Declared before the core because field initializers run in text order: the rules state has
    /// to exist when EnemyCore is built.
    /// </summary>
    private readonly RulesState _state = new();
    private readonly EnemyCore _core = new(new GameItemCore());
    private readonly List<EnemyType> _typeChanges = new();
    private int _relicDrops;
    private readonly List<(bool, int)> _offers = new();

    public EnemyCoreTests()
    {
        EventManager.OnEnemyTypeChange += TypeChanged;
        EventManager.OnEnemyShouldDropRelic += RelicDrop;
        EventManager.OnPromotionalPackOfferTime += Offer;
    }

    public void Dispose()
    {
        // The core goes first and the state last, the reverse of their creation, so the state is
        // still there while the core shuts down.
        _core.Dispose();
        EventManager.OnEnemyTypeChange -= TypeChanged;
        EventManager.OnEnemyShouldDropRelic -= RelicDrop;
        EventManager.OnPromotionalPackOfferTime -= Offer;
        _state.Dispose();
    }

    private void TypeChanged(EnemyType t) => _typeChanges.Add(t);
    private void RelicDrop() => _relicDrops++;
    private void Offer(bool show, int stage) => _offers.Add((show, stage));

    /// <summary>
    /// The preferences must be written before InitCore, which takes the progress from them.
    /// RecalAll then sets the wave count and enemy type and may use one random roll for a chest,
    /// which tests with a twin source must count.
    /// </summary>
    private void StartAt(int stage, int wave, bool loop = false)
    {
        _state.Prefs.SetInt(EnemyCore.PP_STAGE, stage);
        _state.Prefs.SetInt(EnemyCore.PP_WAVE, wave);
        _state.Prefs.SetInt(EnemyCore.PP_IS_INFINITY_LOOP, loop ? 1 : 0);
        _core.InitCore();
        _core.RecalAll();
    }

    [Fact]
    public void A_fresh_install_starts_on_stage_1_wave_0_with_a_normal_enemy()
    {
        _core.InitCore();
        _core.RecalAll();

        Assert.Equal((1, 0, false, EnemyType.Normal), (_core.Stage, _core.Wave, _core.IsInfinityLoop, _core.CurrentEnemyType));
        Assert.Equal(10, _core.WavePerStage);
        Assert.Equal(2000, _core.MaxStage);
    }

    /// <summary>
    /// Every fifth stage in the rows ends with a big boss, the others with a mini boss.
    /// </summary>
    [Theory]
    [InlineData(1, EnemyType.MiniBoss)]
    [InlineData(5, EnemyType.BigBoss)]
    [InlineData(6, EnemyType.MiniBoss)]
    [InlineData(10, EnemyType.BigBoss)]
    public void Ten_waves_lead_to_the_boss_and_the_boss_to_the_next_stage(int stage, EnemyType boss)
    {
        StartAt(stage, 0);
        var types = new List<EnemyType> { _core.CurrentEnemyType };
        for (var i = 0; i < 10; i++)
        {
            _core.NextEnemy(false);
            types.Add(_core.CurrentEnemyType);
        }

        // Waves 0 to 9 give ten normal enemies and wave 10 is the boss, so the list holds eleven
        // types, the starting one included.
        Assert.Equal(Enumerable.Repeat(EnemyType.Normal, 10).Append(boss), types);
        Assert.Equal(10, _core.Wave);

        _core.NextEnemy(false);
        Assert.Equal((stage + 1, 0, EnemyType.Normal), (_core.Stage, _core.Wave, _core.CurrentEnemyType));
        Assert.Equal(stage + 1, _state.Prefs.GetInt(EnemyCore.PP_STAGE));
        Assert.Equal(0, _state.Prefs.GetInt(EnemyCore.PP_WAVE));
    }

    /// <summary>
    /// With a chance above 100 % luck plays no part, and the row for stage 10 shows that the stage
    /// limit still wins over the artifact.
    /// </summary>
    [Theory]
    [InlineData(10, EnemyType.Normal)]
    [InlineData(11, EnemyType.TreasureChest)]
    public void Treasure_chests_come_only_after_stage_10(int stage, EnemyType expected)
    {
        // 300 levels of the chest artifact push the chance past 100 %.
        RulesState.Level(ArtifactAssets.Artifact018, 300);
        StartAt(stage, 3);
        Assert.Equal(expected, _core.CurrentEnemyType);
    }

    [Fact]
    public void Without_the_chest_artifact_about_4_percent_of_waves_are_chests()
    {
        StartAt(20, 0);
        // Starts at the beginning of the same sequence, so its first roll matches the one RecalAll
        // made and each later one matches a RecalEnemyType call.
        var twin = new RandomSource(RulesState.Seed);
        // RecalAll drew once already.
        var chests = _core.CurrentEnemyType == EnemyType.TreasureChest ? 1 : 0;
        var expected = twin.Range(0f, 100f) < 4f ? 1 : 0;
        for (var i = 0; i < 400; i++)
        {
            _core.RecalEnemyType();
            if (_core.CurrentEnemyType == EnemyType.TreasureChest) chests++;
            if (twin.Range(0f, 100f) < 4f) expected++;
        }
        Assert.Equal(expected, chests);
        // A 4 % chance over 401 rolls gives about 16. The wide range makes sure the equality above
        // does not hold merely because both counts are empty or extreme.
        Assert.InRange(chests, 4, 40);
    }

    [Fact]
    public void At_the_last_stage_the_boss_is_followed_by_wave_0_and_the_end_of_world_opens_once()
    {
        StartAt(2000, 10);
        _core.NextEnemy(false);
        Assert.Equal((2000, 0), (_core.Stage, _core.Wave));
        Assert.Equal(1, _state.Prefs.GetInt(EnemyCore.ARRIVED_END_OF_WORLD));

        // Eleven steps are one full round: ten to reach the boss wave and one to leave it.
        for (var i = 0; i < 11; i++) _core.NextEnemy(false);
        Assert.Equal((2000, 0), (_core.Stage, _core.Wave));
        Assert.Equal(1, _state.Prefs.GetInt(EnemyCore.ARRIVED_END_OF_WORLD));

        // Raising the last stage also takes back the end-of-world flag, so the next round can go
        // on to stage 2001.
        _core.IncreaseMaxStage(2100);
        Assert.Equal(0, _state.Prefs.GetInt(EnemyCore.ARRIVED_END_OF_WORLD));
        for (var i = 0; i < 11; i++) _core.NextEnemy(false);
        Assert.Equal((2001, 0), (_core.Stage, _core.Wave));
    }

    /// <summary>
    /// The argument is the new last stage, not an amount to add. A value above 2300 is refused as a
    /// whole, so 2301 leaves 2000 and is not cut to 2300.
    /// </summary>
    [Theory]
    [InlineData(2300, 2300)]
    [InlineData(2301, 2000)]
    public void The_last_stage_never_exceeds_2300(int raise, int expected)
    {
        _core.IncreaseMaxStage(raise);
        Assert.Equal(expected, _core.MaxStage);
    }

    [Fact]
    public void A_stored_stage_beyond_the_last_one_is_clamped_and_written_back()
    {
        StartAt(2150, 4);
        Assert.Equal(2000, _core.Stage);
        Assert.Equal(2000, _state.Prefs.GetInt(EnemyCore.PP_STAGE));
    }

    [Fact]
    public void The_loop_keeps_the_boss_wave_with_normal_enemies_until_the_boss_is_challenged_again()
    {
        StartAt(6, 10);
        Assert.Equal(EnemyType.MiniBoss, _core.CurrentEnemyType);

        // Giving up on the boss starts the loop: stage and wave stay, only the enemy becomes
        // normal.
        _core.NextEnemy(true);
        Assert.Equal((6, 10, true, EnemyType.Normal), (_core.Stage, _core.Wave, _core.IsInfinityLoop, _core.CurrentEnemyType));
        Assert.Equal(1, _state.Prefs.GetInt(EnemyCore.PP_IS_INFINITY_LOOP));
        _core.NextEnemy(true);
        Assert.Equal((6, 10, EnemyType.Normal), (_core.Stage, _core.Wave, _core.CurrentEnemyType));

        // In the loop, false does not clear the stage. It ends the loop and brings the boss back
        // on the same wave.
        _core.NextEnemy(false);
        Assert.Equal((6, 10, false, EnemyType.MiniBoss), (_core.Stage, _core.Wave, _core.IsInfinityLoop, _core.CurrentEnemyType));
        Assert.Equal(0, _state.Prefs.GetInt(EnemyCore.PP_IS_INFINITY_LOOP));
    }

    [Fact]
    public void The_loop_flag_survives_a_restart()
    {
        StartAt(6, 10, loop: true);
        Assert.True(_core.IsInfinityLoop);
        // Wave 10 would hold a boss; the normal enemy shows that the stored flag was taken into
        // account when the type was chosen.
        Assert.Equal(EnemyType.Normal, _core.CurrentEnemyType);
    }

    [Theory]
    [InlineData(7, 6)] // a normal enemy on the new boss wave: the next one is the boss
    [InlineData(8, 8)] // the boss fight of 8 waves goes on
    public void One_wave_fewer_from_the_wave_artifact_moves_a_normal_wave_before_the_boss(int wave, int expectedWave)
    {
        // Each level takes one wave off the ten, so level 2 gives 8 and the extra level below
        // gives 7.
        RulesState.Level(ArtifactAssets.Artifact025, 2);
        StartAt(3, wave);
        Assert.Equal(8, _core.WavePerStage);

        ArtifactAssets.Artifact025.Give(1, true);

        Assert.Equal(7, _core.WavePerStage);
        Assert.Equal(expectedWave, _core.Wave);
        if (wave == 7)
        {
            // Steps from wave 6 to wave 7, so the player still meets the boss and does not skip
            // it.
            _core.NextEnemy(false);
            Assert.Equal(EnemyType.MiniBoss, _core.CurrentEnemyType);
        }
    }

    /// <summary>
    /// Stage 35 on wave 10 has a big boss, so the change to normal is announced. In the other rows
    /// the enemy is normal already, once because of the loop and once because of the wave.
    /// </summary>
    [Theory]
    [InlineData(35, 10, false, new[] { EnemyType.Normal })]
    [InlineData(10, 10, true, new EnemyType[0])]
    [InlineData(7, 4, false, new EnemyType[0])]
    public void Prestige_returns_to_stage_1_and_announces_the_type_only_when_it_changes(int stage, int wave, bool loop, EnemyType[] announced)
    {
        StartAt(stage, wave, loop);
        // Goes through the setter because that reports the stage to the statistic checked at the
        // end.
        _core.Stage = stage;
        // Drops what the start itself announced, so only changes made by the prestige are
        // compared.
        _typeChanges.Clear();

        EventManager.Prestige();

        Assert.Equal((1, 0, false, EnemyType.Normal), (_core.Stage, _core.Wave, _core.IsInfinityLoop, _core.CurrentEnemyType));
        Assert.Equal(0, _state.Prefs.GetInt(EnemyCore.PP_IS_INFINITY_LOOP));
        Assert.Equal(announced, _typeChanges);
        // The highest stage statistic keeps the stage reached before.
        Assert.Equal(stage, GamePlayStatManager.Instance.Stat[StatType.ReachHighestStage]);
    }

    [Fact]
    public void Setting_the_stage_reports_the_highest_stage()
    {
        StartAt(1, 0);
        _core.Stage = 42;
        Assert.Equal(42, GamePlayStatManager.Instance.Stat[StatType.ReachHighestStage]);
        Assert.Equal(42, _state.Prefs.GetInt(EnemyCore.PP_STAGE));
    }

    [Fact]
    public void Handlers_stay_subscribed_once_however_often_the_battle_scene_starts()
    {
        for (var i = 0; i < 3; i++)
        {
            _core.InitCore();
            _core.RecalAll();
        }
        // Of is used here to count the handlers on an event that belong to this core. After three
        // starts there must still be one, or a single prestige would be handled several times.
        Assert.Equal(1, HubHandlers.Of(nameof(EventManager.OnPrestige), _core));
        Assert.Equal(1, HubHandlers.Of(nameof(EventManager.OnArtifactVGBalanceChange), _core));

        // The test's own Dispose calls this again, so the core has to bear being disposed twice.
        _core.Dispose();
        Assert.Equal(0, HubHandlers.Of(nameof(EventManager.OnPrestige), _core));
        Assert.Equal(0, HubHandlers.Of(nameof(EventManager.OnArtifactVGBalanceChange), _core));
    }

    [Fact]
    public void Each_stage_raising_key_raises_the_last_stage_once_per_process()
    {
        Assert.True(_core.IncreaseMaxStageForKey("key_002"));
        Assert.False(_core.IncreaseMaxStageForKey("key_002"));
        // Each accepted key adds 100 stages: 2100 after the first, 2300 after all three. A
        // repeated key returns false and adds nothing, so the loop below does not move the limit.
        Assert.Equal(2100, _core.MaxStage);

        Assert.False(_core.IncreaseMaxStageForKey("key_004"));
        Assert.True(_core.IncreaseMaxStageForKey("key_001"));
        Assert.True(_core.IncreaseMaxStageForKey("key_003"));
        for (var i = 0; i < 3; i++)
            foreach (var key in EnemyCore.STAGE_RAISING_KEYS) _core.IncreaseMaxStageForKey(key);
        Assert.Equal(2300, _core.MaxStage);
    }

    [Fact]
    public void The_stage_80_heroine_boss_asks_for_a_relic_drop_each_time_she_comes()
    {
        var lines = new List<string>();
        using var sink = Log.AddSink((_, msg) => lines.Add(msg));
        StartAt(80, 9);

        _core.NextEnemy(false);
        Assert.Equal(EnemyType.BigBoss, _core.CurrentEnemyType);
        // Enters the loop, and the next call brings the boss back, so she comes twice without the
        // stage being cleared and each arrival asks for a drop.
        _core.NextEnemy(true);
        _core.NextEnemy(false);

        Assert.Equal(2, _relicDrops);
        Assert.Equal(2, lines.Count(l => l == "EnemyShouldDropRelic (Type: BigBoss - Stage: 80)"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_cleared_stage_offers_the_promotional_pack_unless_the_notice_board_shows(bool? noticeBoard, bool offered)
    {
        _state.NoticeBoardShowing = noticeBoard;
        // The first step only brings the boss, so no offer is due. The second clears stage 9, and
        // the offer carries the new stage, 10. A null notice board blocks it just as a showing one
        // does.
        StartAt(9, 9);
        _core.NextEnemy(false);
        Assert.Empty(_offers);

        _core.NextEnemy(false);
        Assert.Equal(offered ? new[] { (true, 10) } : Array.Empty<(bool, int)>(), _offers);
    }

    [Theory]
    [InlineData(0, 30f)]
    [InlineData(5, 45f)]
    public void The_boss_fight_lasts_30_seconds_longer_by_the_time_artifact(int level, float seconds)
    {
        RulesState.Level(ArtifactAssets.Artifact005, level);
        // Read without InitCore or RecalAll, so the artifact's level must count at the time of
        // reading: five levels add 15 seconds.
        Assert.Equal(seconds, _core.BossFightCountDown, 4);
    }

    /// <summary>
    /// With a stage of zero or below the whole record is ignored, its wave too, so 7 and 2 stay
    /// although the record says wave 3.
    /// </summary>
    [Theory]
    [InlineData(12, 3, 12, 3)]
    [InlineData(0, 3, 7, 2)]
    [InlineData(-4, 3, 7, 2)]
    public void A_cloud_record_sets_stage_and_wave_only_when_it_has_a_stage(int savedStage, int savedWave, int stage, int wave)
    {
        StartAt(7, 2);
        _core.SyncCloudStageProgress(new SaveData { stage = savedStage, wave = savedWave });
        Assert.Equal((stage, wave), (_core.Stage, _core.Wave));
        Assert.Equal((stage, wave), (_state.Prefs.GetInt(EnemyCore.PP_STAGE), _state.Prefs.GetInt(EnemyCore.PP_WAVE)));
    }

    /// <summary>
    /// Each row breaks one condition: seconds 4 and 26 lie just outside the window, stage 50 is the
    /// last one without deaths, and the last two rows have no boss.
    /// </summary>
    [Theory]
    [InlineData(4, EnemyType.BigBoss, 55)]
    [InlineData(26, EnemyType.BigBoss, 55)]
    [InlineData(10, EnemyType.BigBoss, 50)]
    [InlineData(10, EnemyType.Normal, 56)]
    [InlineData(10, EnemyType.TreasureChest, 56)]
    public void No_hero_dies_outside_seconds_5_to_25_of_a_boss_fight_after_stage_50(int sec, EnemyType type, int stage)
    {
        StartAt(stage, 10);
        // Overrides the type the start chose, since a normal enemy or a chest would not stand on a
        // boss wave by itself.
        _core.CurrentEnemyType = type;
        for (var i = 0; i < 200; i++) Assert.False(_core.ShouldKillHero(sec));
    }

    [Theory]
    [InlineData(5, EnemyType.BigBoss, 0, 0, 1.0)]
    [InlineData(25, EnemyType.BigBoss, 0, 0, 8.7)]
    [InlineData(5, EnemyType.MiniBoss, 0, 0, 0.2)]
    [InlineData(25, EnemyType.MiniBoss, 0, 0, 5.0)]
    [InlineData(25, EnemyType.BigBoss, 10, 3, 8.7 * 0.05)]
    public void A_boss_kills_a_hero_with_the_chance_of_its_second(int sec, EnemyType type, int artifactLevel, int spiritLevel, double percent)
    {
        RulesState.Level(ArtifactAssets.Artifact028, artifactLevel);
        foreach (var spirit in new[] { ArtifactAssets.ZuvSpirit003, ArtifactAssets.ZuvSpirit007, ArtifactAssets.ZuvSpirit021 })
            RulesState.Level(spirit, spiritLevel);
        // Stage 55 divides by five and has a big boss, 56 a mini boss, and both lie above stage
        // 50.
        StartAt(type == EnemyType.BigBoss ? 55 : 56, 10);
        Assert.Equal(type, _core.CurrentEnemyType);

        // The boss waves draw nothing before, so the twin source repeats the rolls.
        var twin = new RandomSource(RulesState.Seed);
        int kills = 0, expected = 0;
        for (var i = 0; i < 3000; i++)
        {
            if (_core.ShouldKillHero(sec)) kills++;
            // One roll per call, and a roll equal to the chance still kills. The small margin
            // absorbs float rounding, as in 8.7 * 0.05 = 0.435, where about 13 kills in 3000 are
            // due.
            if (twin.Range(0f, 100f) <= percent + 1e-6) expected++;
        }
        Assert.Equal(expected, kills);
        Assert.True(kills > 0);
    }

    [Fact]
    public void No_hero_dies_while_the_guardian_shield_lasts()
    {
        // The test needs the item core it hands to EnemyCore, because using the shield there is
        // what protects the heroes.
        var items = new GameItemCore();
        var core = new EnemyCore(items);
        _state.Prefs.SetInt(EnemyCore.PP_STAGE, 55);
        _state.Prefs.SetInt(EnemyCore.PP_WAVE, 10);
        core.RecalAll();
        // Puts one shield in stock before UseItem is called.
        RulesState.Level(VYXAssets.GuardianShieldGIVG, 1);
        items.UseItem("IT004");

        _state.Clock.Advance(TimeSpan.FromHours(23.9));
        for (var i = 0; i < 500; i++) Assert.False(core.ShouldKillHero(25));

        // Now 24.1 hours after use, past the shield's 24. At 8.7 % about 43 kills in 500 calls are
        // due, so a count of zero would mean the protection had not ended.
        _state.Clock.Advance(TimeSpan.FromHours(0.2));
        var kills = 0;
        for (var i = 0; i < 500; i++) if (core.ShouldKillHero(25)) kills++;
        Assert.True(kills > 0);
    }
}
