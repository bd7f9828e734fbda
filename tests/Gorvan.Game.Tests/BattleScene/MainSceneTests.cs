/*
 * Checks the battle scene as a whole: its start, the way from wave to wave, the labels and bars
 * that follow the fight, clicks on the field, and a rebuild during loading. Most tests use a
 * BattleSceneFixture and either damage the enemy directly or send pointer input through the host.
 * The last one goes through the real start-up with bundles that lack the enemies. A kill is
 * followed by a death routine and a load, so each test has to wait for the next enemy before it
 * reads the counters.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Gorvan.Game.Tests.BattleScene;

public class MainSceneTests
{
    [Fact]
    public void The_scene_gets_ready_and_eleven_kills_clear_stage_one()
    {
        using var f = new BattleSceneFixture();
        var readyRaised = 0;
        Action onReady = () => readyRaised++;
        // The event is raised during the load, so the handler must be attached before it. It is
        // static, so the handler is taken off again even if the load throws.
        GameStateEvents.GameReady += onReady;
        try
        {
            f.LoadBattle();
        }
        finally
        {
            GameStateEvents.GameReady -= onReady;
        }
        var gm = f.Manager;
        Assert.Equal(1, readyRaised);
        Assert.True(gm.gameStarted);
        Assert.False(gm.loadingScene!.ActiveSelf);
        Assert.Equal("1", gm.currentStageText!.Text);
        Assert.Equal("0 / 10", gm.currentWaveText!.Text);
        Assert.Equal(EnemyType.Normal, f.Stages.CurrentEnemyType);
        // The scene's own backdrop, hero figures and banner serve the controller; none is made a second time.
        var scene = gm.Owner.Parent!;
        // Inactive objects are searched too, since a duplicate that happened to be switched off
        // would otherwise go unseen.
        Assert.Single(scene.GetComponentsInChildren<StageManager>(includeInactive: true));
        Assert.Single(scene.GetComponentsInChildren<HeroManager>(includeInactive: true));
        Assert.Single(scene.GetComponentsInChildren<BossTextEffectManager>(includeInactive: true));

        // The list gets the first enemy here and one more for each of the ten kills, so index 0 to
        // 9 are normal enemies and index 10 is the mini boss.
        var names = new List<string> { f.Enemy!.Owner.Name };
        for (var wave = 1; wave <= 10; wave++)
        {
            var next = f.KillAndAwaitNext();
            names.Add(next.Owner.Name);
            Assert.Equal(wave, f.Stages.Wave);
            Assert.Equal($"{wave} / 10", gm.currentWaveText.Text);
        }
        // Wave 10 of stage 1 is its mini boss, with the timer running and the leave button up.
        Assert.Equal(EnemyType.MiniBoss, f.Stages.CurrentEnemyType);
        Assert.StartsWith("Sv_", f.Enemy!.Owner.Name);
        Assert.True(gm.bossFightCountDown > 0);
        Assert.True(gm.bossFightButton!.Owner.ActiveSelf);
        Assert.True(gm.bossFightButton.Owner.FindChild("leave_battle")!.ActiveSelf);
        Assert.False(gm.currentWaveText.Owner.ActiveSelf);

        f.KillAndAwaitNext();
        Assert.Equal(2, f.Stages.Stage);
        Assert.Equal(0, f.Stages.Wave);
        Assert.Equal("2", gm.currentStageText.Text);
        // A countdown of -1 means that no boss fight is running.
        Assert.Equal(-1, gm.bossFightCountDown);
        Assert.False(gm.bossFightButton.Owner.ActiveSelf);
        // The mini boss counts both as a monster and as a boss: ten normal enemies and one boss
        // make 11 and 1.
        Assert.Equal(11, f.Stat(StatType.KillMonster));
        Assert.Equal(1, f.Stat(StatType.KillBoss));
        Assert.Equal(2, f.Stat(StatType.ReachHighestStage));
        // The first normal enemy is never number 1, and no normal enemy follows itself.
        Assert.NotEqual("Enemy_001", names[0]);
        // The loop stops at index 9, because index 10 holds the mini boss, which is outside this
        // rule.
        for (var k = 1; k < 10; k++) Assert.NotEqual(names[k - 1], names[k]);
    }

    [Fact]
    public void A_kill_shows_the_damage_number_and_moves_the_hit_point_bar()
    {
        using var f = new BattleSceneFixture();
        f.LoadBattle();
        var gm = f.Manager;
        var enemy = f.Enemy!;
        var hp = gm.enemyHPTextObject!.GetComponent<Label>()!;
        // The label shows the hit points rounded up, so the expected text has to be rounded the
        // same way before it is converted.
        Assert.Equal(UnitConverter.ConverterDoubleToString(Math.Ceiling(enemy.MaxHp)) + " HP ", hp.Text);

        enemy.TakeDamage(enemy.MaxHp / 4, false, false);
        // A quarter of the hit points is gone, so the bar stands at 0.75, compared to three
        // decimal places.
        Assert.Equal(0.75f, gm.sliderObject!.GetComponent<Slider>()!.Value, 3);
        // The second argument of the hit was false, so no number may appear. The killing hit below
        // passes true and must show exactly one.
        Assert.DoesNotContain(gm.dmgTextObjectPool!.objectPool, o => o.ActiveSelf);

        var pool = gm.enemyPool!;
        Assert.IsType<SoulAnimationEffect>(pool.sylvetDead_effect!.GetComponent<SoulAnimationEffect>());
        // The effects exist from the start but are inactive, which makes the single active one
        // after the kill a result of that kill.
        Assert.All(pool.enemyDead_effects, e => Assert.False(e!.ActiveSelf));

        enemy.TakeDamage(enemy.CurrentHp, true, true);
        // One frame has to run before the effect and the label are checked.
        f.Host.Step();
        Assert.Single(pool.enemyDead_effects, e => e!.ActiveSelf);
        Assert.Equal("0 HP ", hp.Text);
        Assert.False(enemy.IsDamageable);
        Assert.Single(gm.dmgTextObjectPool.objectPool, o => o.ActiveSelf);
    }

    [Fact]
    public void An_enemy_still_loading_when_the_scene_is_rebuilt_is_dropped_with_it()
    {
        using var f = new BattleSceneFixture();
        f.LoadBattle();
        var enemy = f.Enemy!;
        enemy.TakeDamage(enemy.CurrentHp, false, false);
        // The next enemy is requested when the death routine ends; rebuild the scene right then.
        Assert.True(f.RunUntil(() => !enemy.Exists(), 2f));
        // The second load comes while the first pool still waits for its enemy, so that answer
        // arrives after its scene is gone.
        f.LoadBattle();
        // Five frames give the late answer time to arrive. Without them the checks below could
        // pass too early.
        f.Host.StepFrames(5);
        var pool = f.Manager.enemyPool!;
        Assert.Single(pool.Owner.Children, c => c.GetComponent<Enemy>() != null);
        // Searches the whole runtime, inactive objects included, so an enemy left outside the
        // scene as a root of its own would be found.
        Assert.Single(f.Runtime.Roots, r => r.GetComponentInChildren<Enemy>(includeInactive: true) != null);
        // The old pool's late answer is dropped quietly rather than taken for a missing asset.
        Assert.DoesNotContain(f.Logged, l => l.Contains("missing") || l.Contains("stands in"));
    }

    [Fact]
    public void Clicks_on_the_battle_field_fight_through_waves()
    {
        using var f = new BattleSceneFixture();
        f.LoadBattle();
        var camera = Gorvan.Engine.World.Camera2D.MainOf(f.Runtime)!;
        var first = f.Enemy!;
        for (var wave = 1; wave <= 3; wave++)
        {
            var enemy = f.Enemy!;
            // The pointer works in screen coordinates, so the enemy's world position is converted
            // for each new enemy.
            var at = camera.WorldToScreen(new System.Numerics.Vector2(enemy.Owner.Position.X, enemy.Owner.Position.Y));
            // The limit of 1000 clicks turns an enemy that cannot be killed into a failed check
            // instead of an endless loop.
            for (var clicks = 0; enemy.IsDamageable && clicks < 1000; clicks++)
            {
                f.Host.PressPointer(at);
                // Press and release each get a frame of their own, so that the game sees both
                // halves of the click.
                f.Host.Step();
                f.Host.ReleasePointer();
                f.Host.Step();
            }
            Assert.False(enemy.IsDamageable);
            Assert.True(f.RunUntil(() => f.Enemy != null && !ReferenceEquals(f.Enemy, enemy), 5f));
            Assert.Equal(wave, f.Stages.Wave);
        }
        Assert.False(first.Exists());
        Assert.Equal(3, f.Stat(StatType.KillMonster));
        // Each of the three enemies took at least one click. The exact number depends on the
        // damage per tap, so only the lower bound is checked.
        Assert.True(f.Stat(StatType.Tap) >= 3);
    }

    [Fact]
    public void After_the_real_start_up_the_battle_fights_on_even_with_bundles_that_lack_the_enemies()
    {
        var previousLoader = BattleAssets.Loader;
        using var game = new Startup.StartupFixture();
        game.WriteBundles().Launch(realBattleScene: true);
        game.StepUntil(() => GameManager.Instance is { GameReady: true, enemy: { IsDamageable: true } e } && e.Exists());
        var stages = game.Launcher.Container.Resolve<EnemyCore>();
        for (var wave = 1; wave <= 3; wave++)
        {
            var enemy = GameManager.Instance!.enemy!;
            enemy.TakeDamage(enemy.CurrentHp, true, true);
            // Waiting for a different enemy that accepts damage also makes sure that the wave
            // counter has moved on.
            game.StepUntil(() => GameManager.Instance!.enemy is { IsDamageable: true } next && !ReferenceEquals(next, enemy));
            Assert.Equal(wave, stages.Wave);
        }
        Assert.Contains(game.Logged, l => l.Line.Contains("plain enemy stands in"));
        BattleAssets.Loader = previousLoader;
    }
}
