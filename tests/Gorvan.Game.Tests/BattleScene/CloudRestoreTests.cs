/*
 * Checks how a cloud save is merged into the local game when a battle starts. CloudLoaded only
 * hands the record to the CloudDataManager; the following LoadBattle applies it, so the record
 * must be set first. One test fills the record and expects its values to replace the local ones a
 * single time, the other leaves fields empty and expects local progress to survive.
 */
using Brisel.VYX;
using Gorvan.Engine.Storage;

namespace Gorvan.Game.Tests.BattleScene;

public class CloudRestoreTests
{
    [Fact]
    public void A_cloud_save_loaded_before_the_battle_is_applied_at_its_next_start_once()
    {
        using var f = new BattleSceneFixture();
        // Lists are matched by position: heroList and heroPassiveList follow the order of the
        // heroes, while artifactOrderList names the artifacts whose levels stand at the same index
        // in artifactList, so artifact 5 gets level 2 and artifact 25 level 1.
        var record = new SaveData
        {
            golds = 500, diamonds = 40, relics = 7, stage = 7, wave = 3, playerName = "Cloudy",
            key002Purchased = true, heroList = { 5, 2 }, heroPassiveList = { 1, 0 }, avatarLevel = 12,
            artifactOrderList = { 5, 25 }, artifactList = { 2, 1 }, killMonster = 99,
        };
        f.CloudLoaded(record);
        f.LoadBattle();

        Assert.True(f.Cloud.allCloudDataRestored);
        Assert.Equal((7, 3), (f.Stages.Stage, f.Stages.Wave));
        Assert.Equal(500, VYXStoreInventory.GetGoldBalance());
        Assert.Equal((40, 7), (VYXStoreInventory.GetDiamondBalance(), VYXStoreInventory.GetRelicBalance()));
        Assert.Equal("Cloudy", Preferences.Default.GetString(GameManager.PLAYER_NAME));
        Assert.Equal(1, VYXAssets.SchoolKeyGIVG.GetBalance());
        // The restored key is applied at the same start: its heroines join and the last stage rises.
        Assert.Equal(2100, f.Stages.MaxStage);
        Assert.Equal((5, 2), (HeroAssets.Heroes[0].GetBalance(), HeroAssets.Heroes[1].GetBalance()));
        Assert.Equal(1, HeroAssets.HeroSkillsByHeroId[HeroAssets.Heroes[0].ItemId][0].GetBalance());
        Assert.Equal(0, HeroAssets.HeroSkillsByHeroId[HeroAssets.Heroes[1].ItemId][0].GetBalance());
        Assert.Equal(12, VYXAssets.AvatarLevelVG.GetBalance());
        Assert.Equal((2, 1), (ArtifactAssets.Artifact005.GetBalance(), ArtifactAssets.Artifact025.GetBalance()));
        Assert.Equal(99, f.Stat(StatType.KillMonster));

        f.KillAndAwaitNext();
        f.LoadBattle();
        // The kill moves wave 3 to 4. If the second start applied the record again, the wave would
        // fall back to 3.
        Assert.Equal((7, 4), (f.Stages.Stage, f.Stages.Wave));
    }

    [Fact]
    public void Empty_fields_of_the_record_leave_the_local_values()
    {
        using var f = new BattleSceneFixture(p =>
        {
            p.SetInt(EnemyCore.PP_STAGE, 4);
            p.SetInt(EnemyCore.PP_WAVE, 2);
        });
        // Given after the fixture is built, because its constructor resets the stores, and before
        // the battle start that merges the record.
        VYXStoreInventory.GiveDiamond(25);
        VYXAssets.ForestKeyGIVG.Give(1);
        // Lists of unequal length restore no artifact.
        f.CloudLoaded(new SaveData { key003Purchased = true, artifactOrderList = { 5 }, artifactList = { 2, 3 } });
        f.LoadBattle();
        // The record's stage and wave are 0 here, which counts as empty and not as a reset to the
        // beginning.
        Assert.Equal((4, 2), (f.Stages.Stage, f.Stages.Wave));
        Assert.Equal(25, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal("Tester", Preferences.Default.GetString(GameManager.PLAYER_NAME));
        Assert.Equal(0, ArtifactAssets.Artifact005.GetBalance());
        // The key is owned locally and also marked as purchased in the record, yet the balance
        // stays at 1 instead of adding up to 2.
        Assert.Equal(1, VYXAssets.ForestKeyGIVG.GetBalance());
    }
}
