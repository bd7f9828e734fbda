/*
 * Plays boss fights in a complete headless battle scene: losing, leaving, winning at the last
 * moment, resuming after a restart, and the heroine boss with her cut-in. Stage and wave are
 * written to the preferences before the scene loads, because the battle starts from them; most
 * tests then use AtBoss to kill the last normal enemy and stand before the boss. From there they
 * click the boss button or deal damage, step frames until a condition holds, and read the result
 * from the GameManager, the stage state and the statistics. The fixture replaces process-wide
 * state and restores the preferences on disposal, so a test must dispose it.
 */
using Brisel.VYX;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;

namespace Gorvan.Game.Tests.BattleScene;

public class BossFightTests
{
    // Stage 3, the last normal wave: one kill brings the mini boss.
    private static BattleSceneFixture AtBoss(int stage = 3)
    {
        // Wave 9 is preset rather than wave 10, since a saved boss wave starts in the repeat loop
        // instead of in a fight.
        var f = new BattleSceneFixture(p =>
        {
            p.SetInt(EnemyCore.PP_STAGE, stage);
            p.SetInt(EnemyCore.PP_WAVE, 9);
        });
        f.LoadBattle();
        f.KillAndAwaitNext();
        // A positive countdown means a fight is running; -1 means there is none.
        Assert.True(f.Manager.bossFightCountDown > 0);
        return f;
    }

    [Fact]
    public void A_lost_fight_repeats_the_last_wave_until_the_fight_boss_button_is_pressed()
    {
        using var f = AtBoss();
        var gm = f.Manager;
        var boss = f.Enemy!;
        Assert.True(gm.bossFightTimeline!.Owner.ActiveSelf);

        // A fight lasts about 30 seconds, so 31 simulated seconds are enough for the countdown to
        // expire.
        Assert.True(f.RunUntil(() => gm.bossFightCountDown == -1, 31f));
        // Lost in the frame the countdown reached 0: the display is gone, the repeat loop is on.
        Assert.False(gm.bossFightTimeline.Owner.ActiveSelf);
        Assert.False(gm.bossFightCountDownText!.Owner.ActiveSelf);
        // The next enemy arrives some frames after the loss, so the checks on the stage state wait
        // for it.
        Assert.True(f.RunUntil(() => f.Enemy != null, 2f));
        Assert.False(boss.Exists());
        Assert.True(f.Stages.IsInfinityLoop);
        Assert.Equal(EnemyType.Normal, f.Stages.CurrentEnemyType);
        var button = gm.bossFightButton!.Owner;
        Assert.True(button.ActiveSelf);
        // One button serves both purposes: its "fight_boss" child shows in the repeat loop, its
        // "leave_battle" child during a fight.
        Assert.True(button.FindChild("fight_boss")!.ActiveSelf);
        Assert.False(button.FindChild("leave_battle")!.ActiveSelf);
        Assert.Equal(0, f.Stat(StatType.KillBoss));

        // Kills in the loop keep stage 3, wave 10.
        for (var k = 0; k < 3; k++)
        {
            f.KillAndAwaitNext();
            Assert.Equal((3, 10), (f.Stages.Stage, f.Stages.Wave));
            Assert.True(f.Stages.IsInfinityLoop);
        }

        gm.bossFightButton.Click();
        // Mini boss assets carry the "Sv_" prefix, so the name tells the new boss from the normal
        // enemy that still stands when the button is clicked.
        Assert.True(f.RunUntil(() => f.Enemy is { } e && e.Owner.Name.StartsWith("Sv_"), 2f));
        Assert.False(f.Stages.IsInfinityLoop);
        Assert.Equal(EnemyType.MiniBoss, f.Stages.CurrentEnemyType);
        // More than 29 seconds left shows that the countdown started afresh.
        Assert.True(gm.bossFightCountDown > 29f);
        Assert.True(button.FindChild("leave_battle")!.ActiveSelf);
    }

    [Fact]
    public void Leaving_a_boss_fight_enters_the_repeat_loop_at_once()
    {
        using var f = AtBoss();
        f.Manager.bossFightButton!.Click();
        Assert.True(f.RunUntil(() => f.Enemy != null && f.Stages.CurrentEnemyType == EnemyType.Normal, 2f));
        Assert.True(f.Stages.IsInfinityLoop);
        Assert.Equal(-1, f.Manager.bossFightCountDown);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    public void A_boss_killed_just_before_the_time_runs_out_counts_as_killed(float secondsLeft)
    {
        using var f = AtBoss();
        var gm = f.Manager;
        // The condition is checked once per frame, so the countdown stops at or slightly below the
        // wanted value. The next assertion makes sure it has not already run out.
        Assert.True(f.RunUntil(() => gm.bossFightCountDown <= secondsLeft, 31f));
        Assert.True(gm.bossFightCountDown > 0);

        // The death routine outlasts the remaining time.
        f.KillAndAwaitNext();
        // A won fight moves on to wave 0 of the next stage, whereas a lost one would stay at (3,
        // 10).
        Assert.Equal((4, 0), (f.Stages.Stage, f.Stages.Wave));
        Assert.False(f.Stages.IsInfinityLoop);
        Assert.Equal(1, f.Stat(StatType.KillBoss));
        Assert.Equal(-1, gm.bossFightCountDown);
        Assert.False(gm.bossFightButton!.Owner.ActiveSelf);
    }

    /// <summary>
    /// Loading at stage 6, wave 10 must not resume the boss: the loop starts with no kill and no
    /// click, the wave is kept, and the loop flag is written to the preferences.
    /// </summary>
    [Fact]
    public void A_boss_left_on_screen_when_the_game_closed_is_dropped_for_the_repeat_loop()
    {
        using var f = new BattleSceneFixture(p =>
        {
            p.SetInt(EnemyCore.PP_STAGE, 6);
            p.SetInt(EnemyCore.PP_WAVE, 10);
        });
        f.LoadBattle();
        Assert.True(f.RunUntil(() => f.Enemy != null && f.Stages.IsInfinityLoop, 2f));
        var gm = f.Manager;
        Assert.Equal(EnemyType.Normal, f.Stages.CurrentEnemyType);
        Assert.Equal(-1, gm.bossFightCountDown);
        Assert.True(gm.bossFightButton!.Owner.FindChild("fight_boss")!.ActiveSelf);
        Assert.Equal((6, 10), (f.Stages.Stage, f.Stages.Wave));
        Assert.Equal(1, Preferences.Default.GetInt(EnemyCore.PP_IS_INFINITY_LOOP));
    }

    [Fact]
    public void The_heroine_boss_of_stage_five_is_shown_in_the_gallery_and_defeated_after_her_cut_in()
    {
        using var f = AtBoss(stage: 5);
        var gm = f.Manager;
        var boss = f.Enemy!;
        Assert.Equal(EnemyType.BigBoss, f.Stages.CurrentEnemyType);
        Assert.Equal("Boss_001", boss.Owner.Name);
        Assert.Equal(0, boss.breakLevel);
        Assert.Equal(MonsterGirlStatus.Showed, GalleryCore.Girl001.Status);

        // Damage is dealt directly instead of through KillAndAwaitNext, because the cut-in has to
        // be inspected before the next enemy comes. The gallery status changes within this call.
        boss.TakeDamage(boss.CurrentHp, true, true);
        Assert.True(gm.breakScene!.ActiveSelf);
        Assert.Equal(MonsterGirlStatus.Killed, GalleryCore.Girl001.Status);
        // The cut-in holds the timer.
        var left = gm.bossFightCountDown;
        f.Host.RunFor(2f);
        // Exact equality after two seconds of frames means the timer stands still rather than
        // merely slowing down.
        Assert.Equal(left, gm.bossFightCountDown);

        Assert.True(f.RunUntil(() => f.Enemy != null && !ReferenceEquals(f.Enemy, boss), 5f));
        Assert.False(gm.breakScene.ActiveSelf);
        Assert.True(gm.isSylvetDefeated);
        // The stage has advanced by the time the next enemy stands, after the cut-in has closed.
        Assert.Equal((6, 0), (f.Stages.Stage, f.Stages.Wave));
    }
}
