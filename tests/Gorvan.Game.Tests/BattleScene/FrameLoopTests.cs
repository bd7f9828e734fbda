/*
 * Checks what the battle controller does as frames pass: opening the end of world overlay,
 * recharging rub credits, timing the fairy and reacting to the back key. The tests load a battle,
 * move the fixture's clock or run the host, and then read the controller's fields. Rub credits
 * exist twice, as the controller's own copy and as the gallery's stored value, and the tests
 * follow both.
 */
using Brisel.VYX;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Game.Tests.Views;
using static Brisel.VYX.UIViewController;

namespace Gorvan.Game.Tests.BattleScene;

public class FrameLoopTests
{
    /// <summary>
    /// Registers a view under the given name whose root carries a TestOverlay, so that a test can
    /// count the opened overlays by component.
    /// </summary>
    private static void RegisterOverlay(BattleSceneFixture f, string name) =>
        UIViewTemplates.RegisterView(f.Runtime.Templates, UIViewType.OVERLAY, name, rt =>
        {
            var root = new SceneObject(rt, name);
            root.AddComponent<TestOverlay>();
            return root;
        });

    [Fact]
    public void The_boss_of_the_last_stage_opens_the_end_of_world_overlay_once()
    {
        using var f = new BattleSceneFixture(p =>
        {
            p.SetInt(EnemyCore.PP_STAGE, 2000);
            p.SetInt(EnemyCore.PP_WAVE, 9);
        });
        RegisterOverlay(f, "EndOfWorldOverlayView");
        f.LoadBattle();
        // The first kill leads from wave 9 to the boss, and the second kills that boss. The stage
        // then stays at 2000 and only the wave returns to 0.
        f.KillAndAwaitNext();
        f.KillAndAwaitNext();
        Assert.Equal((2000, 0), (f.Stages.Stage, f.Stages.Wave));
        var overlays = f.Runtime.Scenes.FindActive(UIViewLoader.OverlayContainerName)!;
        Assert.Single(overlays.GetComponentsInChildren<TestOverlay>());
        Assert.Equal(1, Preferences.Default.GetInt(EnemyCore.ARRIVED_END_OF_WORLD));
    }

    /// <summary>
    /// The recharge period is 3600 seconds and the start is 2 of 5 credits. 90 minutes hold one
    /// whole period, giving 3. Four hours hold four, giving 6 in the controller's copy and 5 in the
    /// gallery.
    /// </summary>
    [Theory]
    [InlineData(90 * 60, 3, 3)]
    [InlineData(4 * 3600, 6, 5)] // the mirror may pass the maximum; the gallery gets it clamped
    public void Rub_credits_recharge_by_whole_periods_and_stop_at_the_maximum(int awaySeconds, int mirror, int stored)
    {
        using var f = new BattleSceneFixture(p =>
        {
            p.SetInt(GalleryCore.PP_GALLERY_GIRL_TOUCH_CREDIT, 2);
        });
        GalleryCore.Girl001.Status = MonsterGirlStatus.Killed;
        f.LoadBattle();
        var gm = f.Manager;
        Assert.Equal((2, 5), (gm.touchCredit, gm.maxTouchCredit));
        f.Host.Step();
        // The first running frame starts the recharge period.
        Assert.Equal(GameClock.NowTimestamp, gm.lastTouch);
        var started = gm.lastTouch;

        f.Clock.Advance(TimeSpan.FromSeconds(awaySeconds));
        f.Host.Step();
        Assert.Equal(mirror, gm.touchCredit);
        Assert.Equal(stored, GalleryCore.TouchCredit);
        if (stored < 5)
        {
            // The start moves on by one whole period and not to the present, so the 1800 seconds
            // left over from 5400 count towards the next credit.
            Assert.Equal(started + 3600, gm.lastTouch);
            Assert.False(gm.fullTouchCreditBtn!.ActiveSelf);
        }
        else
        {
            // Zero stands for no recharge running. It is set in both copies once the credits are
            // full, and the next period has to be started anew.
            Assert.Equal(0, gm.lastTouch);
            Assert.Equal(0, GalleryCore.LastTouch);
            Assert.True(gm.fullTouchCreditBtn!.ActiveSelf);
        }
    }

    [Fact]
    public void Gallery_recalculations_refresh_the_scene_copy_of_the_rub_credits()
    {
        using var f = new BattleSceneFixture();
        f.LoadBattle();
        var gallery = f.Container.Resolve<GalleryCore>();
        gallery.RecalMaxTouchCredit(3);
        gallery.RecalCreditRechargeTime(0.5f);
        // The bonus of 3 is added to the base of 5, and the factor 0.5 halves the 3600 seconds.
        Assert.Equal((8, 1800), (f.Manager.maxTouchCredit, f.Manager.creditRechangeTime));
    }

    [Fact]
    public void Without_the_second_tutorial_step_the_fairy_never_comes_and_its_chance_grows()
    {
        using var f = new BattleSceneFixture();
        f.LoadBattle();
        var gm = f.Manager;
        var before = gm.baseFairyAppearChance;
        // Four spans of 15 seconds raise the chance by 20 in all, which is 5 for each span. The
        // extra 0.1 seconds makes sure that the fourth one is complete.
        f.Host.RunFor(15f * 4 + 0.1f);
        Assert.False(gm.isFairyAppearing);
        Assert.Equal(before + 20, gm.baseFairyAppearChance);
    }

    [Fact]
    public void The_back_key_quits_when_no_panel_is_open()
    {
        using var f = new BattleSceneFixture();
        f.LoadBattle();
        f.Host.PressKey(Gorvan.Engine.Input.Key.Escape);
        // The key is only seen when a frame runs, so one step must follow the press.
        f.Host.Step();
        Assert.True(f.Runtime.IsQuitting);
    }
}
