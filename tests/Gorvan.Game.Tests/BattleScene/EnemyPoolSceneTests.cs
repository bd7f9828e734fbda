using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Scene;

namespace Gorvan.Game.Tests.BattleScene;

public class EnemyPoolSceneTests
{
    [Fact]
    public void A_missing_mini_boss_asset_is_replaced_by_a_normal_enemy_with_a_log_line()
    {
        // The stage and wave are written to the preferences in the fixture's callback, because
        // they must be in place before LoadBattle. Wave 9 is one kill short of the boss at wave
        // 10.
        using var f = new BattleSceneFixture(p =>
        {
            p.SetInt(EnemyCore.PP_STAGE, 3);
            p.SetInt(EnemyCore.PP_WAVE, 9);
        });
        for (var i = 1; i <= 13; i++) f.Assets.Missing.Add($"Sv_{i:000}");
        f.LoadBattle();

        var standIn = f.KillAndAwaitNext();
        // The stage rules still count this as a mini boss fight although the body is a normal
        // enemy, so the timer checked below has to run as well.
        Assert.Equal(EnemyType.MiniBoss, f.Stages.CurrentEnemyType);
        Assert.StartsWith("Enemy_", standIn.Owner.Name);
        Assert.Contains(f.Logged, l => l.Contains("Sv_") && l.Contains("missing"));
        Assert.True(f.Manager.bossFightCountDown > 0);

        // Killing the stand-in removes it like the boss it replaces, and the next stage begins.
        f.KillAndAwaitNext();
        Assert.False(standIn.Owner.Exists());
        Assert.Equal((4, 0), (f.Stages.Stage, f.Stages.Wave));
        Assert.Single(f.Manager.enemyPool!.Owner.Children, c => c.Name.StartsWith("Enemy_") || c.Name.StartsWith("Sv_"));
    }

    [Fact]
    public void With_every_asset_missing_a_plain_enemy_still_stands_and_dies()
    {
        using var f = new BattleSceneFixture();
        f.Assets.AllMissing = true;
        f.LoadBattle();
        Assert.NotNull(f.Enemy);
        Assert.Contains(f.Logged, l => l.Contains("plain enemy"));
        f.KillAndAwaitNext();
        // Two kills in a row show that a plain enemy can be followed by another one, so both the
        // wave and the kill count reach 2.
        f.KillAndAwaitNext();
        Assert.Equal(2, f.Stages.Wave);
        Assert.Equal(2, f.Stat(StatType.KillMonster));
    }

    [Fact]
    public void A_heroine_boss_with_no_fitting_entry_gets_a_stand_in_instead_of_no_enemy()
    {
        // Stage 10's heroine is chosen by the backdrop; none of the pool's entries is due there with this choice.
        using var f = new BattleSceneFixture(p =>
        {
            p.SetInt(EnemyCore.PP_STAGE, 10);
            p.SetInt(EnemyCore.PP_WAVE, 9);
        });
        f.LoadBattle();
        // Set after the load and before the kill, since the kill at wave 9 is what asks for the
        // boss. No pool entry answers to this id.
        StageManager.Instance!.nextSylvetId = "Boss_999";
        var standIn = f.KillAndAwaitNext();
        Assert.Equal(EnemyType.BigBoss, f.Stages.CurrentEnemyType);
        Assert.StartsWith("Enemy_", standIn.Owner.Name);
        Assert.Contains(f.Logged, l => l.Contains("No heroine boss fits stage 10"));
    }

    [Fact]
    public void World_keys_raise_the_last_stage_once_however_often_the_scene_is_built()
    {
        using var f = new BattleSceneFixture();
        // The key is given once, and each build then finds it owned.
        VYXAssets.SchoolKeyGIVG.Give(1);
        for (var build = 0; build < 3; build++)
        {
            f.LoadBattle();
            // The last stage is 2000 without the key, so 2100 shows one raise of 100. Applying the
            // key at every build would give 2200 on the second pass.
            Assert.Equal(2100, f.Stages.MaxStage);
            var pool = f.Manager.enemyPool!;
            Assert.Single(pool.bosses, b => b.bossId == "Boss_014");
            Assert.Equal(15, pool.bosses.Count);
        }
        // The single key also marks these five gallery records, each as killed and with break
        // level 2 reached.
        foreach (var id in new[] { "014", "015", "016", "017", "018" })
        {
            var girl = GalleryCore.GetGirlWithID(id)!;
            Assert.Equal(MonsterGirlStatus.Killed, girl.Status);
            Assert.Equal(2, girl.ReachedBreakLevel);
        }
    }

    [Fact]
    public void The_scene_built_three_times_leaves_one_subscription_per_handler()
    {
        using var f = new BattleSceneFixture();
        for (var build = 0; build < 3; build++) f.LoadBattle();
        // EventManager's events are static and survive the scene, so a controller that kept its
        // handlers would be counted again: three builds would give 3 instead of 1.
        foreach (var name in new[]
                 {
                     nameof(EventManager.OnGoldBalanceUpdated), nameof(EventManager.OnEnemyShouldDropRelic),
                     nameof(EventManager.OnFairyLeave), nameof(EventManager.OnRelicBalanceUpdated),
                     nameof(EventManager.OnDiamondBalanceUpdated), nameof(EventManager.OnNewAchievementRecord),
                     nameof(EventManager.OnNewGalleryReach), nameof(EventManager.OnLanguageChange),
                     nameof(EventManager.OnArtifactVGBalanceChange),
                 })
            Assert.Equal(1, BattleSceneFixture.ManagerHandlers(name));
        // The rule objects' start-of-scene subscriptions do not pile up either.
        Assert.Equal(1, HubHandlers.OfType<EnemyCore>(nameof(EventManager.OnPrestige)));
        Assert.Equal(1, HubHandlers.OfType<EnemyCore>(nameof(EventManager.OnArtifactVGBalanceChange)));
        Assert.Equal(1, HubHandlers.OfType<ArtifactCore>(nameof(EventManager.OnArtifactVGBalanceChange)));
        Assert.Equal(1, HubHandlers.OfType<HeroCore>(nameof(EventManager.OnLevelUpVGBalanceChange)));

        // The last build's controller is the one that listens.
        var gm = f.Manager;
        // A subscription count of 1 could also belong to a dead controller. Giving gold and
        // reading the label of the current one shows which controller is listening.
        VYXStoreInventory.GiveGold(1234);
        Assert.Equal(UnitConverter.ConverterDoubleToString(VYXStoreInventory.GetGoldBalance()), gm.goldText!.Text);
    }
}
