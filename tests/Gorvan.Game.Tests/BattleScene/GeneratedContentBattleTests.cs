/*
 * Plays from start-up through a normal enemy and a heroine boss, using content from the test's
 * output folder. Saved preferences place the game one kill before the boss of stage 5. StepUntil
 * then carries the game from one state to the next, because bundles load over several frames.
 * Sprite and object names show which asset was really used.
 */
using Brisel.VYX;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Game.Tests.Startup;

namespace Gorvan.Game.Tests.BattleScene;

/// <summary>The real start-up with the bundles the build generates: enemies are built from their template entries.</summary>
public class GeneratedContentBattleTests
{
    /// <summary>
    /// The trailing slash marks the folder as a directory, so that names resolved against the URI
    /// fall inside it.
    /// </summary>
    private static string BuiltInContent => new Uri(Path.Combine(AppContext.BaseDirectory, "content") + "/").AbsoluteUri;

    [Fact]
    public void A_heroine_boss_comes_from_her_bundle_with_her_art_and_leaves_her_break_picture()
    {
        // The loader is static and outlives the game started here, so its value is kept to be put
        // back after the last check.
        var previousLoader = BattleAssets.Loader;
        using var game = new StartupFixture();
        Preferences.Default.SetString(GameManager.PLAYER_NAME, "Tester");
        Preferences.Default.SetInt(EnemyCore.PP_STAGE, 5);
        Preferences.Default.SetInt(EnemyCore.PP_WAVE, 9);
        game.Launch(BuiltInContent, realBattleScene: true);
        // Being ready is not enough: the first enemy must also exist and accept damage before the
        // test can hit it.
        game.StepUntil(() => GameManager.Instance is { GameReady: true, enemy: { IsDamageable: true } e } && e.Exists());

        var normal = GameManager.Instance!.enemy!;
        Assert.Matches("^Enemy_0[0-3][0-9]$", normal.Owner.Name);
        // The sprite's name is built from the enemy's own name, which ties the art to this very
        // enemy and rules out a shared placeholder.
        Assert.Equal(normal.Owner.Name + "_body", normal.spriteRenderer!.Sprite!.Name);
        normal.TakeDamage(normal.CurrentHp, true, true);
        // The old enemy can still be the current one for some frames, so the wait ends only at a
        // different object that accepts damage.
        game.StepUntil(() => GameManager.Instance!.enemy is { IsDamageable: true } next && !ReferenceEquals(next, normal));

        var boss = GameManager.Instance!.enemy!;
        Assert.Equal("Boss_001", boss.Owner.Name);
        Assert.Equal("sy_001_base01", boss.spriteRenderer!.Sprite!.Name);
        boss.TakeDamage(boss.CurrentHp, true, true);
        // The break picture is loaded after the death, so it has to be awaited before its name can
        // be read.
        game.StepUntil(() => GameManager.Instance!.breakSceneChar!.Sprite != null);
        Assert.Equal("glord_001", GameManager.Instance!.breakSceneChar!.Sprite!.Name);
        // The load reports back a frame later; the heroine herself then wears the same picture.
        game.StepUntil(() => boss.spriteRenderer.Sprite?.Name == "glord_001");
        Assert.True(GameManager.Instance!.breakScene!.ActiveSelf);
        game.StepUntil(() => GameManager.Instance!.enemy is { IsDamageable: true } next && !ReferenceEquals(next, boss));
        Assert.Equal(6, game.Launcher.Container.Resolve<EnemyCore>().Stage);
        Assert.DoesNotContain(game.Logged, l => l.Line.Contains("stands in"));
        BattleAssets.Loader = previousLoader;
    }
}
