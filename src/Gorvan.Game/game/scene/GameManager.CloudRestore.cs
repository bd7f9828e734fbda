/*
 * Copies the current save record over local state in a single pass. RestoreCloudSave decides
 * whether a restore is due, and SyncAllCloudData then runs the steps one after another. Each step
 * reads Record again and does nothing without one, so it can also be called alone. Most saved
 * lists carry no ids and are matched to the asset tables by position, which makes the order of
 * those tables part of the save format. Where a list is shorter than its table, the steps differ
 * in whether they skip the rest or use a fallback.
 */
using System.Globalization;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Storage;

namespace Brisel.VYX;

/// <summary>
/// The battle controller's cloud restore: writes a downloaded save record back into the wallet, the goods, the
/// preference store, the rule objects, the statistics and the gallery. What the record leaves empty stays local.
/// </summary>
public partial class GameManager
{
    private CloudDataManager? _cloudDataManager;

    public CloudDataManager? CloudDataManager => _cloudDataManager;

    private static Preferences Prefs => Preferences.Default;

    /// <summary>
    /// Null until there is a manager holding save data; the steps use that as their signal to do
    /// nothing.
    /// </summary>
    private SaveData? Record => _cloudDataManager?.CurrentSaveData;

    // Once per successful cloud load, at the first battle start after it.
    private void RestoreCloudSave()
    {
        // Also returns when there is no manager, since the pattern does not match null.
        if (_cloudDataManager is not { progressLoaded: true, allCloudDataRestored: false }) return;
        SyncAllCloudData();
        // Set only after the sync returns, so a restore that throws is still due at the next call.
        _cloudDataManager.allCloudDataRestored = true;
    }

    public void SyncAllCloudData()
    {
        var record = Record;
        if (record == null) return;
        VYXStoreInventory.SyncCloudGoldBalance(record.golds);
        VYXStoreInventory.SyncCloudDiamondBalance(record.diamonds);
        VYXStoreInventory.SyncCloudRelicBalance(record.relics);
        SyncPurchasedItem();
        _enemyCore?.SyncCloudStageProgress(record);
        SyncPlayerSetting();
        SyncTutorialProgress();
        SyncCloudAvatarLevelBalance();
        SyncCloudHeroLevelBalance();
        _heroCore?.SyncCloudHeroAliveState(record);
        SyncCloudArtifactLevelBalance();
        SyncCloudZuvspiritLevelBalance();
        SyncCloudGirlStatus();
        SyncCloudAchievementBalance();
        SyncCloudGamePlayState();
    }

    /// <summary>
    /// These flags overwrite in both directions: an item the record marks as not purchased is set
    /// to 0 here even if it is owned locally.
    /// </summary>
    public void SyncPurchasedItem()
    {
        if (Record is not { } r) return;
        var keys = new (GameItemVG Key, bool Owned)[]
        {
            (VYXAssets.AnotherWorldKeyGIVG, r.key001Purchased), (VYXAssets.SchoolKeyGIVG, r.key002Purchased),
            (VYXAssets.ForestKeyGIVG, r.key003Purchased), (VYXAssets.SummerKeyGIVG, r.key004Purchased),
            (VYXAssets.HalloweenKeyGIVG, r.key005Purchased), (VYXAssets.FukubukuroKeyGIVG, r.key006Purchased),
            (VYXAssets.AncientCrownGIVG, r.key007Purchased), (VYXAssets.PvPKey001GIVG, r.pvpGiftKey001Purchased),
            (VYXAssets.PvPKey002GIVG, r.pvpGiftKey002Purchased),
        };
        foreach (var (key, owned) in keys) key.ResetBalance(owned ? 1 : 0, true);
        Prefs.SetInt("promotional_goldpack_PURCHASED", r.goldPackPurchased ? 1 : 0);
        Prefs.SetInt("promotional_silverpack_PURCHASED", r.silverPackPurchased ? 1 : 0);
        Prefs.SetInt("promotional_bronzepack_PURCHASED", r.bronzePackPurchased ? 1 : 0);
    }

    public void SyncPlayerSetting()
    {
        // An empty or missing name keeps the local one.
        if (!string.IsNullOrEmpty(Record?.playerName)) Prefs.SetString(PLAYER_NAME, Record.playerName);
    }

    public void SyncTutorialProgress()
    {
        if (Record is not { } r) return;
        Prefs.SetInt(TutorialManager.USER_TUTORIAL_COMPLETED, r.tutorialCompleted ? 1 : 0);
        // The completed flag is stored either way, but steps 1 to 9 are marked only for a finished
        // tutorial and only while a TutorialManager exists.
        if (!r.tutorialCompleted || TutorialManager.Instance is not { } tutorial) return;
        for (var id = 1; id <= 9; id++) tutorial.UpdateTutorialProgress(id);
    }

    public void SyncCloudAvatarLevelBalance()
    {
        if (Record is not { } r) return;
        VYXAssets.AvatarLevelVG.ResetBalance(r.avatarLevel, false);
        // The level above is always written, while an empty skill list leaves the local skills as
        // they are.
        if (r.avatarSkillList.Count == 0) return;
        var skills = VYXAssets.AvatarActiveSkillVGs;
        // Stops at the shorter list: with five skills and three saved values, the last two skills
        // keep their local balance.
        for (var i = 0; i < skills.Count && i < r.avatarSkillList.Count; i++) skills[i].ResetBalance(r.avatarSkillList[i], false);
    }

    public void SyncCloudHeroLevelBalance()
    {
        if (Record is not { } r || r.heroList.Count == 0) return;
        var heroes = HeroAssets.Heroes;
        for (var i = 0; i < heroes.Count && i < r.heroList.Count; i++)
        {
            heroes[i].ResetBalance(r.heroList[i], false);
            // A hero beyond the end of the passive list gets its level but keeps its local passive
            // skills.
            if (r.heroPassiveList.Count == 0 || i >= r.heroPassiveList.Count) continue;
            if (!HeroAssets.HeroSkillsByHeroId.TryGetValue(heroes[i].ItemId, out var skills)) continue;
            // The saved number counts unlocked passives from the first: 3 with five skills sets
            // the first three to 1 and the last two to 0.
            for (var k = 1; k <= skills.Count; k++) skills[k - 1].ResetBalance(k <= r.heroPassiveList[i] ? 1 : 0, false);
        }
    }

    /// <summary>
    /// Accepts two record layouts. With an order list, each entry is an artifact number paired with
    /// the level at the same index; without one, levels follow the order of
    /// ArtifactAssets.Artifacts.
    /// </summary>
    public void SyncCloudArtifactLevelBalance()
    {
        if (Record is not { } r || _artifactCore == null) return;
        if (r.artifactOrderList != null)
        {
            // Lists of unequal length cannot be paired, so nothing is restored, and the positional
            // layout is not tried either.
            if (r.artifactOrderList.Count != r.artifactList.Count || r.artifactList.Count == 0) return;
            for (var i = 0; i < r.artifactOrderList.Count; i++)
                _artifactCore.RestorePurchasedArtifact("AR" + r.artifactOrderList[i].ToString("000", CultureInfo.InvariantCulture), r.artifactList[i]);
            return;
        }
        var artifacts = ArtifactAssets.Artifacts;
        // Positions are only meaningful when the record covers exactly the current artifacts, so
        // any other count restores nothing.
        if (r.artifactList.Count != artifacts.Count || r.artifactList.Count == 0) return;
        for (var i = 0; i < artifacts.Count; i++)
            if (r.artifactList[i] > 0) _artifactCore.RestorePurchasedArtifact(artifacts[i].ItemId, r.artifactList[i]);
    }

    public void SyncCloudZuvspiritLevelBalance()
    {
        // The pattern covers a missing record, a null list and an empty list in one test.
        if (Record?.zuvspiritList is not { Count: > 0 } levels) return;
        var spirits = ArtifactAssets.ZuvSpirits;
        for (var i = 0; i < spirits.Count && i < levels.Count; i++) spirits[i].ResetBalance(levels[i], true);
    }

    public void SyncCloudGirlStatus()
    {
        if (Record is not { } r) return;
        if (r.girlStatusList.Count > 0)
        {
            Log.Info("girlStatusList " + r.girlStatusList.Count);
            var girls = GalleryCore.Girls;
            // The status list sets how many girls are restored. The other two may be shorter: a
            // girl without an entry gets 0 experience and a reached break level of 1.
            for (var i = 0; i < girls.Count && i < r.girlStatusList.Count; i++)
                girls[i].RestoreGirlsStatus(r.girlStatusList[i], At(r.girlExpList, i, 0), At(r.girlReachedBreakLevelList, i, 1));
        }
        // Zero counts as not saved and keeps the local touch credit.
        if (r.touchCredit != 0) GalleryCore.TouchCredit = r.touchCredit;
    }

    /// <summary>
    /// Checks only the upper end, so i must not be negative.
    /// </summary>
    private static int At(List<int> list, int i, int fallback) => i < list.Count ? list[i] : fallback;

    public void SyncCloudAchievementBalance()
    {
        if (Record is not { } r || r.achievementList.Count == 0) return;
        var achievements = AchievementAssets.Achievements;
        // Achievements past the end of the saved list keep their local balance.
        for (var i = 0; i < achievements.Count && i < r.achievementList.Count; i++) achievements[i].ResetBalance(r.achievementList[i], true);
    }

    public void SyncCloudGamePlayState()
    {
        if (Record is not { } r) return;
        GamePlayStatManager.Instance.RestoreCloudSavedGameplayState(r);
        // As with purchases, these flags are written both ways, so a false in the record clears a
        // local 1.
        Prefs.SetInt("APP_RATED", r.appRated ? 1 : 0);
        Prefs.SetInt("FACEBOOK_LIKED", r.facebookLiked ? 1 : 0);
        Prefs.SetInt("TWITTER_FOLLOWED", r.twitterFollowed ? 1 : 0);
    }
}
