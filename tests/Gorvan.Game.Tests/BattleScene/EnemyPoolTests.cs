/*
 * Checks the rules by which the enemy pool picks break levels, unlocks bosses by key and chooses
 * the next heroine or normal enemy. The break level rule is called directly as a static method,
 * while the other tests load a battle and work on the live pool of its manager. They change shared
 * state such as the stage, the backdrop id and the gallery records between calls, so the order of
 * the steps inside a test matters.
 */
using Brisel.VYX;
using Brisel.VYX.Event;

namespace Gorvan.Game.Tests.BattleScene;

public class EnemyPoolTests
{
    /// <summary>
    /// The result is an index into the levels, not a stage. For stage 700 no level is equal, 640 is
    /// the highest below, and its index is 1. Stage 4 lies under all of 5, 20 and 80 and gives -1.
    /// With three zeros and stage 0 the first match wins, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1, 640, 740 }, 700, 1)]
    [InlineData(new[] { -1, 640, 740 }, 640, 1)]
    [InlineData(new[] { -1, 640, 740 }, 900, 2)]
    [InlineData(new[] { 5, 20, 80 }, 4, -1)]
    [InlineData(new[] { 0, 40, 140 }, 0, 0)]
    [InlineData(new[] { 0, 0, 0 }, 0, 0)]
    public void A_break_level_is_the_one_equal_to_the_stage_else_the_highest_below(int[] levels, int stage, int expected) =>
        Assert.Equal(expected, EnemyPool.BreakLevelForStage(levels, stage));

    [Fact]
    public void Break_levels_come_from_the_table_and_other_ids_get_zeros()
    {
        using var f = new BattleSceneFixture();
        f.LoadBattle();
        var pool = f.Manager.enemyPool!;
        Assert.Equal(new[] { -1, 640, 740 }, pool.AddBreakLevels(12));
        // An id without a row still gets an array of three entries, so callers can index it like
        // any other.
        Assert.Equal(new[] { 0, 0, 0 }, pool.AddBreakLevels(5));
    }

    [Fact]
    public void A_gallery_only_key_marks_the_record_without_adding_the_boss_and_an_unknown_key_only_reloads_rows()
    {
        using var f = new BattleSceneFixture();
        f.LoadBattle();
        var pool = f.Manager.enemyPool!;
        var reloads = 0;
        ReloadTebleRow onReload = () => reloads++;
        // The event is static, so the handler is removed in the finally block. Otherwise it would
        // go on counting for later tests.
        EventManager.OnReloadTebleRow += onReload;
        try
        {
            // This key belongs to heroine 097. Her gallery record gets its break levels and the
            // killed status, but the pool's boss list must not gain her.
            pool.KeyUnlock("key_pvp_001");
            Assert.DoesNotContain(pool.bosses, b => b.bossId == "Boss_097");
            Assert.Equal(new[] { -1, 1200, 1290 }, GalleryCore.GetGirlWithID("097")!.breakLevel);
            Assert.Equal(MonsterGirlStatus.Killed, GalleryCore.GetGirlWithID("097")!.Status);

            var before = pool.bosses.Count;
            pool.KeyUnlock("key_999");
            Assert.Equal(before, pool.bosses.Count);
            Assert.Equal(2000, f.Stages.MaxStage);
            // Two calls of KeyUnlock have been made, and two reload events are expected in total.
            Assert.Equal(2, reloads);
        }
        finally
        {
            EventManager.OnReloadTebleRow -= onReload;
        }
    }

    [Fact]
    public void The_next_heroine_is_the_one_due_else_a_never_met_one_at_the_end_else_one_of_another_world()
    {
        using var f = new BattleSceneFixture(p => p.SetInt(EnemyCore.PP_STAGE, 3));
        f.LoadBattle();
        var pool = f.Manager.enemyPool!;
        Assert.Equal("Boss_001", pool.GetNextSylvet(false)!.bossId);

        // Stage 2000 is the last stage here. Heroines 001 and 002 are set to statuses that count
        // as met, which leaves 003 as the first one never met.
        f.Stages.Stage = 2000;
        GalleryCore.Girl001.Status = MonsterGirlStatus.Showed;
        GalleryCore.Girl002.Status = MonsterGirlStatus.Killed;
        Assert.Equal("Boss_003", pool.GetNextSylvet(false)!.bossId);

        // Stage 6 to 10: nobody is due at 10; a heroine of another world than world 7 whose first fight lies before.
        f.Stages.Stage = 5;
        StageManager.Instance!.bgId = 7;
        // The choice among the fitting heroines may vary, so it is drawn 30 times and each result
        // has to lie in the allowed pair.
        for (var k = 0; k < 30; k++)
            Assert.Contains(pool.GetNextSylvet(true)!.bossId, new[] { "Boss_001", "Boss_003" });
    }

    [Fact]
    public void Draws_that_must_differ_end_when_there_is_nothing_else_to_draw()
    {
        using var f = new BattleSceneFixture();
        f.LoadBattle();
        var pool = f.Manager.enemyPool!;
        // Only enemy 1 exists, and it was the last one.
        pool.totalEnemies = 2;
        // A total of 2 leaves only index 1 to draw, so the total works as an exclusive upper
        // bound. Drawing until the index differs from the last one would not end here, so the kill
        // below must return with a repeat.
        pool.currentEnemyIndex = 1;
        var next = f.KillAndAwaitNext();
        Assert.Equal("Enemy_001", next.Owner.Name);

        // No heroine of another world with an earlier first fight: one is still chosen.
        pool.bosses = pool.bosses.Take(1).ToList();
        f.Stages.Stage = 6;
        // The backdrop is set to the world of the only heroine left, so the wish for another world
        // cannot be met and the choice has to fall back on her.
        StageManager.Instance!.bgId = GalleryCore.Girl001.bgId;
        Assert.Equal("Boss_001", pool.GetNextSylvet(true)!.bossId);
    }
}
