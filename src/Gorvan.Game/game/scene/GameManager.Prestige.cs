using System.Collections;
using System.Numerics;
using Brisel.VYX.Event;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Time;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The battle controller's prestige sequence, relic and diamond payouts, the heroine bonus relics, the switch to the
/// field guide, the full reset and the battle screen's small commands.
/// </summary>
public partial class GameManager
{
    public const string FIELD_GUIDE_SCENE = "FieldGuideScene";
    public const float PRESTIGE_RESET_DELAY = 4f;
    public const float PRESTIGE_COMPLETE_DELAY = 6f;
    public const int MAX_RELIC_DROPS = 20;

    // ================= prestige =================

    /// <summary>Plays the prestige: the reset (or the super prestige's reward) at 4 s, the new run at 6 s, in game time.</summary>
    public void PlayPrestigeAnimation(bool clearRecord)
    {
        inPrestige = true;
        KeepPrestigeEffectOutsideMenu();
        menu?.SetActive(false);
        sprite?.SetActive(false);
        prestigeEffect?.SetActive(true);
        CallLater(clearRecord ? nameof(StartPrestige) : nameof(StartSuperPrestige), PRESTIGE_RESET_DELAY);
        CallLater(nameof(CompletePrestigeAnimation), PRESTIGE_COMPLETE_DELAY);
    }

    // The effect shows while the menu is hidden, so it cannot hang under the menu.
    private void KeepPrestigeEffectOutsideMenu()
    {
        if (prestigeEffect == null || menu == null) return;
        for (var p = prestigeEffect.Parent; p != null; p = p.Parent)
            if (ReferenceEquals(p, menu))
            {
                prestigeEffect.SetParent(menu.Parent);
                return;
            }
    }

    public void StartPrestige()
    {
        offlineGoldDropBtn?.SetActive(false);
        StoredNumbers.SetDouble(Preferences.Default, OfflineGoldManager.LAST_ACTIVE_TIME, GameClock.NowTimestamp);
        OfflineGoldManager.SaveUnPickedOfflineGoldOf(OfflineGoldManager.instance, true);
        GamePlayStatManager.Instance.LostGoldFromPrestige(VYXStoreInventory.GetGoldBalance());
        relicEarnedFromPrestige = _avatarCore?.Prestige() ?? 0;
        // Credited with the reset itself: the drops at 6 s are only the picture, so leaving mid-sequence loses nothing.
        PayRelics(relicEarnedFromPrestige);
        DropCurrentEnemy();
        HideBossFightHUD(true);
        Preferences.Default.SetInt(EnemyCore.ARRIVED_END_OF_WORLD, 0);
    }

    public void StartSuperPrestige()
    {
        relicEarnedFromPrestige = _avatarCore?.SuperPrestige() ?? 0;
        PayRelics(relicEarnedFromPrestige);
        DropCurrentEnemy();
    }

    public void CompletePrestigeAnimation()
    {
        menu?.SetActive(true);
        sprite?.SetActive(true);
        prestigeEffect?.SetActive(false);
        var s23 = ArtifactAssets.ZuvSpirit023;
        var s97 = ArtifactAssets.ZuvSpirit097;
        if (s23.GetBalance() > 0 || s97.GetBalance() > 0)
            GiveGems((int)((s23.EffectValue + s97.EffectValue) * 100), ShowDiamondIcon);
        RefreshGoldText();
        RefreshDiamondText();
        RefreshBossFightButton();
        ChangeStageWorld(false);
        loadEnemy(() =>
        {
            enemy!.OnDie += OnEnemyDie;
            enemy.Spawn();
            RefreshStageHUD();
        });
        inPrestige = false;
        StartRelicDropAnimation();
    }

    private void DropCurrentEnemy()
    {
        if (enemy != null) enemy.OnDie -= OnEnemyDie;
        RemoveCurrentEnemy();
    }

    /// <summary>The relics a payout brings, credited at once; the flying drops that follow carry nothing.</summary>
    private static void PayRelics(int amount)
    {
        if (amount > 0) CurrencyDropScene.GiveRelics(amount);
    }

    private static void GiveGems(int amount, Action? onSuccess) => CurrencyDropScene.GiveGems(amount, onSuccess);

    /// <summary>How <paramref name="total"/> relics are split over at most 20 drops; the last drop carries the remainder.</summary>
    public static int[] RelicDropSplit(int total)
    {
        var n = Math.Min(MAX_RELIC_DROPS, total);
        if (n <= 0) return Array.Empty<int>();
        if (n == 1) return new[] { 1 };
        var q = total / (n - 1);
        var r = total % (n - 1);
        var drops = new int[n];
        for (var i = 0; i < n - 1; i++) drops[i] = q;
        drops[n - 1] = r;
        return drops;
    }

    /// <summary>Shows <see cref="relicEarnedFromPrestige"/> relics flying to the counter (already credited).</summary>
    public void StartRelicDropAnimation()
    {
        var drops = RelicDropSplit(relicEarnedFromPrestige);
        for (var i = 0; i < drops.Length; i++) StartRoutine(StartRelicAnimation(i, drops[i]));
        UpdateRelicBalanceLabel();
        relicIcon?.SetActive(true);
        StartRoutine(HideRelicIcon());
    }

    public IEnumerator StartRelicAnimation(int i, int amount)
    {
        yield return new WaitSeconds(GameRandom.Range(0f, 0.3f));
        var a = i * MathF.PI / 10f;
        var drop = RelicDropObject();
        if (drop == null) yield break;
        drop.Position = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
        drop.SetActive(true);
        var end = CurrencyDropScene.RelicCounter();
        // Amount 0: the relics were credited with the payout itself.
        drop.GetComponent<RelicDropAnimation>()?.StartDrop(MathF.Cos(a), MathF.Sin(a), 4f * MathF.Cos(a), 4f * MathF.Sin(a), end.X, end.Y, 0);
    }

    private SceneObject? RelicDropObject()
    {
        // The scene's relic picture is an interface icon; the flight needs a world object.
        var world = enemyPool?.Owner.Parent ?? Owner;
        var drop = new SceneObject(Runtime, "RelicDrop", world);
        var renderer = drop.AddComponent<SpriteRenderer>();
        renderer.Sprite = CurrencyDropTemplates.RelicSprite;
        renderer.SortingLayer = "Effect";
        drop.AddComponent<RelicDropAnimation>();
        return drop;
    }

    public IEnumerator HideRelicIcon()
    {
        yield return new WaitSeconds(3f);
        relicIcon?.SetActive(false);
    }

    public void ShowDiamondIcon()
    {
        diamondIcon?.SetActive(true);
        StartRoutine(HideDiamondIcon());
    }

    public IEnumerator HideDiamondIcon()
    {
        yield return new WaitSeconds(2f);
        Instance?.diamondIcon?.SetActive(false);
    }

    /// <summary>The bonus relics after a defeated heroine, once per heroine; waits for the network.</summary>
    public void GetSylvetDefeatedZuvCrystal()
    {
        if (!InternetReachable() || !isSylvetDefeated) return;
        if ((_enemyCore?.Stage ?? 0) > 80)
        {
            var a = GameRandom.Range(0, 100);
            var artifact = ArtifactAssets.Artifact033;
            var relics = 1;
            // An artifact's effect reads its base value even when unowned, so ownership is checked.
            if (artifact.GetBalance() > 0 && a <= (int)(artifact.EffectValue * 100)) relics++;
            var b = GameRandom.Range(0, 100);
            var spirit = ArtifactAssets.ZuvSpirit025;
            if (spirit.GetBalance() > 0 && b <= (int)(spirit.EffectValue * 100)) relics++;
            relicEarnedFromPrestige = relics;
            PayRelics(relics);
            StartRelicDropAnimation();
        }
        isSylvetDefeated = false;
    }

    // ================= field guide, save, reset =================

    public void ShowBossCharacterFieldGuide()
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
        if (galleryButton?.Image is { } image && image.Sprite != null && image.Sprite == galleryButton.SpriteStates.Pressed
            && galleryButton.SpriteStates.Highlighted is { } lit)
            image.Sprite = lit;
        loadingScene?.SetActive(true);
        loadingScene?.GetComponent<TipsManager>()?.ChangeTips(-1);
        bool? triggered = null;
        TutorialReceiverTriggered(galleryButton?.Owner, ref triggered);
        if (triggered == true) TutorialManager.Instance?.UpdateTutorialProgress(7);
        AutoSave();
        if (Runtime.Scenes.Contains(FIELD_GUIDE_SCENE)) Runtime.Scenes.LoadSceneInBackground(FIELD_GUIDE_SCENE);
    }

    public void AutoSave() => VYXStoreInventory.SaveGoldValue();

    /// <summary>Wipes the game: the stores, the in-memory balances and caches, then starts afresh.</summary>
    public void ResetGame()
    {
        Preferences.Default.DeleteAll();
        Preferences.Default.Save();
        Gorvan.Engine.Store.GoodsStore.Current.Purge();
        // What memory still holds would otherwise come back at the next save.
        VYXStoreInventory.ClearCachedBalances();
        VYXCachedBalanceVG.ClearCachedBalances();
        GamePlayStatManager.ResetInstance();
        GalleryCore.ReloadState();
        // A pending offline amount would be stored again at the next focus loss.
        OfflineGoldManager.SaveUnPickedOfflineGoldOf(OfflineGoldManager.instance, true);
        VYXStoreInventory.ResetGold(0);
        GameOver();
        GameStart();
        EventManager.ChangeLanguage();
    }

    // ================= view openers =================

    private bool _commandsBound;

    /// <summary>Binds the battle screen's buttons to their commands, once per scene.</summary>
    private void BindSceneCommands()
    {
        if (_commandsBound) return;
        _commandsBound = true;
        settingsButton?.Clicked.Add(ShowSettingMenu);
        galleryButton?.Clicked.Add(ShowBossCharacterFieldGuide);
        achievementButton?.Clicked.Add(ShowAchievementTable);
        friendsButton?.Clicked.Add(() => ShowFacebookInvitationMenu(false));
        offlineGoldDropBtn?.GetComponent<Button>()?.Clicked.Add(OfflineGoldDrop);
    }

    public void ShowSettingMenu()
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
        _uiViewLoader?.LoadOverlayView(UIViewNames.SettingMainMenuView, null, false, true);
    }

    public void ShowAchievementTable()
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
        _uiViewLoader?.LoadOverlayView(UIViewNames.AchievementMenuView, null, false, true);
    }

    public void ShowFacebookInvitationMenu(bool showAchievementTable)
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
        if (showAchievementTable) ShowAchievementTable();
        _uiViewLoader?.LoadOverlayView(UIViewNames.FacebookInvitationMenuView, null, false, true);
    }

    /// <summary>The offline-gold button: opens its collection tips once.</summary>
    public void OfflineGoldDrop()
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
        if (offlineGoldDropTips.Exists()) return;
        offlineGoldDropTips = _uiViewLoader?.LoadTipsView(UIViewNames.OfflineGoldDropTips, true);
    }

    /// <summary>Adds the seconds played since <see cref="gameStartTime"/> to the statistics.</summary>
    public void SavePlayingDuration() =>
        GamePlayStatManager.Instance.AddPlayingDuration((GameClock.Now - gameStartTime).TotalSeconds);

    public void SwitchMusicOnOff(Label t) => SoundManager.Instance?.SwitchMusicOnOff(t);

    public void SwitchSoundOnOff(Label t) => SoundManager.Instance?.SwitchSoundOnOff(t);
}
