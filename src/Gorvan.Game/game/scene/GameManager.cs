/*
 * Runs a battle scene from start-up to the repeating cycle of enemies. A chain of routines readies
 * the rule objects, restores the save, places heroes, backdrop and first enemy, opens the menu
 * tabs once and then sets gameStarted, which lets the frame loop work. A fight goes from
 * LoadNextLevel through loadEnemy to the enemy's OnDie, and OnEnemyDie leads back to
 * LoadNextLevel; the boss timer and boss button join the same cycle without a kill. Labels and
 * buttons are refreshed from the stores and rule objects, partly through EventManager events held
 * from creation to destruction.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using Brisel.VYX.Event;
using Gorvan.Engine.Input;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Time;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The battle scene's controller: runs the start-up chain to the ready battle, the frame loop and the enemy cycle,
/// and keeps the battle screen's labels in step with the wallet and the stage. One per scene load.
/// </summary>
/// <remarks>
/// Parts of the battle screen built elsewhere plug in through the partial hooks at the end of the class
/// (a hook nobody implements does nothing).
/// </remarks>
public partial class GameManager : Component
{
    /// <summary>
    /// Preference key of the player's name; while its value is empty, DataLoaded opens the story
    /// intro in place of music and notice board.
    /// </summary>
    public const string PLAYER_NAME = "PLAYER_NAME";

    /// <summary>
    /// Raw reference, which may outlive the scene object; Instance filters it with Exists(), so
    /// read that one instead.
    /// </summary>
    private static GameManager? _instance;

    /// <summary>The controller of the loaded battle scene; null when none exists.</summary>
    public static GameManager? Instance => _instance.Exists() ? _instance : null;

    // ---- rule objects and services ----
    private UIViewLoader? _uiViewLoader;
    private AvatarCore? _avatarCore;
    private HeroCore? _heroCore;
    private EnemyCore? _enemyCore;
    private ArtifactCore? _artifactCore;
    private GalleryCore? _galleryCore;
    private GoldDropCore? _goldDropCore;

    // ---- state ----
    public Enemy? enemy;
    /// <summary>
    /// Not cleared when the enemy is removed, so check Exists() before using it or enemy.
    /// </summary>
    public SceneObject? enemyObject;
    public double gold;
    public string? goldString;
    public double diamond;
    public string? diamondString;
    /// <summary>
    /// Set by RelicDrop while a relic waits on the field; the enemy's death unlocks it, and
    /// HideBossFightHUD clears it when the relic cannot be collected.
    /// </summary>
    public bool relicDropped;
    public int relicEarnedFromPrestige = 2;
    private bool _gameReady;
    public bool gameStarted;
    /// <summary>
    /// Seconds left in the boss fight. Exactly -1 means that no fight is timed: BossTimer tests for
    /// that value and HideBossFightHUD restores it.
    /// </summary>
    public float bossFightCountDown = -1;
    public float currentGoldTextWidth, currentDiamondTextWidth;
    /// <summary>
    /// Seconds until the next roll for a fairy; it stands still while isFairyAppearing is true.
    /// </summary>
    public float fairyAppearCountDown = 15;
    public bool isFairyAppearing;
    /// <summary>
    /// Percent chance of the next roll. It grows by 5 with a roll that starts no fairy and returns
    /// to 10 when one starts.
    /// </summary>
    public float baseFairyAppearChance = 10;
    public bool inPrestige;
    public DateTime gameStartTime = GameClock.Now;
    public StringBuilder sb = new();
    /// <summary>
    /// Timestamp from which the current recharge period counts; 0 means that no period is running.
    /// </summary>
    public double lastTouch;
    public int touchCredit, maxTouchCredit;
    /// <summary>
    /// Length of one recharge period, in the unit of GameClock.NowTimestamp; UpdateTouchCredit
    /// replaces it with the gallery's value.
    /// </summary>
    public int creditRechangeTime = 3600;
    public bool isSylvetDefeated;
    public SceneObject? offlineGoldDropTips;

    // ---- scene references (set by the scene builder) ----
    public Label? currentStageText, currentWaveText, currentWorldNameText;
    public Label? goldText, diamondText;
    public SceneObject? goldImage, diamondImage;
    public SceneObject? breakScene, blockScene, breakCharPosition;
    public SpriteRenderer? breakSceneChar;
    public SceneObject? loadingScene;
    public SceneObject? goldPool, diamondPool;
    public SceneObject? offlineGoldDropBtn, fullTouchCreditBtn;
    public SceneObject? fairyTreasureBoxBtn, fairyTreasureGroup;
    public SceneObject? diamondIcon, diamondIconBalance, relicIcon, relicIconBalance, relicForAnimation;
    public Label? bossFightCountDownText;
    public Button? bossFightButton;
    public Slider? bossFightTimeline;
    public SceneObject? enemyHPTextObject, sliderObject, enemyName;
    public ObjectPool? dmgTextObjectPool, coinTextObjectPool;
    public EnemyPool? enemyPool;
    public SceneObject? sprite, prestigeEffect, menu;
    public Button? galleryButton, achievementButton, friendsButton, settingsButton;
    public SceneObject? bossTextEffect;
    public SceneObject? bgm;
    public SceneObject? rechargeAnime;
    public Label? mailText;
    public SceneObject? mailTextObj;
    /// <summary>The battle field's pointer area; the avatar's tap attack listens on it.</summary>
    public SceneObject? battleArea;
    /// <summary>Containers left for the bottom panel, its tables and the skill bar, filled by their owners.</summary>
    public SceneObject? bottomMenuRoot, skillPanelRoot;

    /// <summary>
    /// Stores the rule objects and services without starting anything. Until it has run the fields
    /// are null, which is why the methods read them with null checks and fallback values.
    /// </summary>
    public void ConstructorSafeAttribute(CloudDataManager cloudDataManager, UIViewLoader uiViewLoader, AvatarCore avatarCore,
        HeroCore heroCore, EnemyCore enemyCore, ArtifactCore artifactCore, GalleryCore galleryCore, GoldDropCore goldDropCore)
    {
        _cloudDataManager = cloudDataManager;
        _uiViewLoader = uiViewLoader;
        _avatarCore = avatarCore;
        _heroCore = heroCore;
        _enemyCore = enemyCore;
        _artifactCore = artifactCore;
        _galleryCore = galleryCore;
        _goldDropCore = goldDropCore;
    }

    public EnemyCore? EnemyCore => _enemyCore;
    public HeroCore? HeroCore => _heroCore;
    public AvatarCore? AvatarCore => _avatarCore;
    public GoldDropCore? GoldDropCore => _goldDropCore;
    public UIViewLoader? UIViewLoader => _uiViewLoader;

    /// <summary>The start-up chain has finished; setting it true announces it.</summary>
    public bool GameReady
    {
        get => _gameReady;
        set
        {
            // The value is stored before the announcement, so a listener that reads GameReady sees
            // true. Setting true again announces again, as happens when ResetGame calls GameStart
            // and the preload repeats.
            _gameReady = value;
            if (value) GameStateEvents.OnGameReady();
        }
    }

    // ================= creation and destruction =================

    protected override void OnCreated()
    {
        // Set before the handlers and the music hand-over, whose loading-screen check looks the
        // controller up through Instance.
        _instance = this;
        // Removing a handler that is not attached does nothing, so this is harmless the first time
        // and prevents double calls if creation runs again.
        Unsubscribe();
        EventManager.OnGoldBalanceUpdated += RefreshGoldText;
        EventManager.OnEnemyShouldDropRelic += RelicDrop;
        EventManager.OnFairyLeave += OnFairyLeave;
        EventManager.OnRelicBalanceUpdated += UpdateRelicBalanceLabel;
        EventManager.OnDiamondBalanceUpdated += UpdateDiamondBalanceLabel;
        EventManager.OnNewAchievementRecord += ShowNewAchievementIcon;
        EventManager.OnNewGalleryReach += ReachedNewGallery;
        EventManager.OnLanguageChange += RefreshStageHUD;
        EventManager.OnArtifactVGBalanceChange += OnArtifactVGBalanceChange;
        gameStartTime = GameClock.Now;
        HandOverMusicSource(true);
    }

    /// <summary>
    /// Must mirror the subscriptions in OnCreated. The events are static, so a handler left out
    /// here would keep the destroyed controller referenced and called.
    /// </summary>
    private void Unsubscribe()
    {
        EventManager.OnGoldBalanceUpdated -= RefreshGoldText;
        EventManager.OnEnemyShouldDropRelic -= RelicDrop;
        EventManager.OnFairyLeave -= OnFairyLeave;
        EventManager.OnRelicBalanceUpdated -= UpdateRelicBalanceLabel;
        EventManager.OnDiamondBalanceUpdated -= UpdateDiamondBalanceLabel;
        EventManager.OnNewAchievementRecord -= ShowNewAchievementIcon;
        EventManager.OnNewGalleryReach -= ReachedNewGallery;
        EventManager.OnLanguageChange -= RefreshStageHUD;
        EventManager.OnArtifactVGBalanceChange -= OnArtifactVGBalanceChange;
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        // The enemy may outlive the controller for a moment; its death must not start the next
        // level in a scene that is going away.
        if (enemy != null) enemy.OnDie -= OnEnemyDie;
        HandOverMusicSource(false);
        // A newer controller may already have registered itself, and its reference must stay.
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void OnStart()
    {
        // The language is settled before the chain runs, so the names the chain localizes use the
        // chosen one.
        CheckLanguageVersion();
        // Starts the chain that ends in GameStart; OnStart itself goes on without waiting for it
        // to finish.
        StartRoutine(UpdateAllDataBalance());
        mailTextObj?.SetActive(false);
        if (mailText != null) mailText.Text = "";
    }

    // ================= start-up chain =================

    /// <summary>The language pick, ending with <c>OnLanguageChange</c>.</summary>
    public void CheckLanguageVersion() => LanguageChoice.UpdateLanguageSetting(VersionThai);

    /// <summary>The Thai edition flag; false in this edition.</summary>
    public static bool VersionThai { get; set; }

    /// <summary>The music player carried by <see cref="bgm"/>; handed to the sound service while the scene lives.</summary>
    public MusicSource bgmSource = new() { Loops = true };

    /// <summary>
    /// Lends the scene's music source to the sound service, or takes it back. The loading-screen
    /// check is replaced in both directions, even when no sound service exists.
    /// </summary>
    private void HandOverMusicSource(bool take)
    {
        var sound = SoundManager.Instance;
        if (take)
        {
            // Looks up Instance at each call instead of capturing this object, so the answer
            // follows the current controller and is false when there is none.
            SoundManager.IsLoadingScreenShown = () => Instance is { } gm && gm.loadingScene != null && gm.loadingScene.ActiveInHierarchy;
            if (sound == null) return;
            sound.bgm = bgmSource;
            sound.FixBGM();
        }
        else
        {
            SoundManager.IsLoadingScreenShown = static () => false;
            // Cleared if the service still plays this scene's source; a source set by someone else
            // is left alone.
            if (sound != null && ReferenceEquals(sound.bgm, bgmSource)) sound.bgm = null;
        }
    }

    private static void PlayMusic() => SoundManager.Instance?.PlayBgmWithType(SoundType.bgm);

    /// <summary>
    /// First link of the start-up chain, followed by InitCurrentEnemy, InitDeadEffect and
    /// InitGameStart. The order matters: the rule objects are initialized, then the save and owned
    /// keys are applied, and the totals are recalculated from that state before heroes and enemy
    /// appear.
    /// </summary>
    public IEnumerator UpdateAllDataBalance()
    {
        _artifactCore?.InitCore();
        _heroCore?.InitCore();
        _enemyCore?.InitCore();
        _avatarCore?.InitCore();

        // Comes before the key unlock and the recalculation, so both work with the balances as
        // they are after the restore.
        RestoreCloudSave();

        ApplyPurchasedItem();

        _artifactCore?.RecalAll();
        _heroCore?.RecalAll();
        _enemyCore?.RecalAll();
        _avatarCore?.RecalAll();
        _galleryCore?.RecalAll();

        InitHeroes();

        yield return InitCurrentEnemy();
    }

    /// <summary>Moves an old first-world key preference into its item, then unlocks every owned world key.</summary>
    public void ApplyPurchasedItem()
    {
        // The preference holds 1 for an old purchase. The balance check keeps a player who already
        // has the item from getting a second one, and the preference is deleted once the item is
        // given.
        var firstKey = VYXAssets.AnotherWorldKeyGIVG;
        if (Preferences.Default.GetInt(firstKey.ItemId) == 1 && firstKey.GetBalance() == 0)
        {
            firstKey.Give(1);
            Preferences.Default.DeleteKey(firstKey.ItemId);
        }
        // The pool is told again at each start, since ownership is read from the item balances.
        foreach (var key in WorldKeys)
            if (key.GetBalance() > 0) enemyPool?.KeyUnlock(key.ItemId);
    }

    /// <summary>
    /// The items whose ownership unlocks enemies in the pool; a world key missing from this list
    /// would not be unlocked by ApplyPurchasedItem.
    /// </summary>
    private static IEnumerable<GameItemVG> WorldKeys => new[]
    {
        VYXAssets.AnotherWorldKeyGIVG, VYXAssets.SchoolKeyGIVG, VYXAssets.ForestKeyGIVG, VYXAssets.SummerKeyGIVG,
        VYXAssets.HalloweenKeyGIVG, VYXAssets.FukubukuroKeyGIVG, VYXAssets.AncientCrownGIVG,
    };

    /// <summary>
    /// Sets the backdrop, then asks the pool for the enemy the saved stage calls for. Unlike
    /// LoadNextLevel it does not advance the rules first, so the game resumes where it stopped.
    /// </summary>
    public IEnumerator InitCurrentEnemy()
    {
        ChangeStageWorld(false);
        loadEnemy(() =>
        {
            if (!enemy.Exists()) return;
            enemy!.OnDie += OnEnemyDie;
            enemy.Spawn();
            if (IsBoss(CurrentType))
            {
                // A boss that was up when the game was left is dropped: the stage repeats.
                HideBossFightHUD(true);
                // Detached before the removal, so dropping the saved boss cannot count as a kill
                // or pay gold.
                enemy.OnDie -= OnEnemyDie;
                RemoveCurrentEnemy();
                LoadNextLevel(true);
            }
        });
        RefreshBossFightButton();
        yield return InitDeadEffect();
    }

    public IEnumerator InitDeadEffect()
    {
        enemyPool?.InitDeadEffect();
        yield return InitGameStart();
    }

    /// <summary>
    /// Last link of the chain: fills the labels, offers offline gold, sets the tutorial markers and
    /// loads the rub credits. GameStart comes last because its preload ends by opening the game to
    /// input.
    /// </summary>
    public IEnumerator InitGameStart()
    {
        RefreshStageHUD();
        var showOfflineGold = false;
        // The hook also builds the fairies and binds the screen's buttons, so it is needed even
        // when there is no gold to offer.
        CheckOfflineGold(ref showOfflineGold);
        if (showOfflineGold) offlineGoldDropBtn?.SetActive(true);
        RefreshGoldText();
        RefreshDiamondText();
        TutorialEventSetup();
        if (GalleryCore.OwnedGirls())
        {
            // Credits and their maximum must be loaded first, because the next line compares the
            // two fields.
            UpdateTouchCredit();
            SetActiveIfChanged(fullTouchCreditBtn, touchCredit >= maxTouchCredit);
        }
        yield return null;
        GameStart();
    }

    /// <summary>
    /// Begins the menu preload; gameStarted becomes true when that ends, in DataLoaded. ResetGame
    /// calls this too, so it must stand being run more than once.
    /// </summary>
    public void GameStart()
    {
        StartRoutine(PreloadMenu());
        GamePlayStatManager.Instance.CheckPendingRewards();
    }

    /// <summary>
    /// Clearing gameStarted stops the timers, taps and back key in OnFrame. The enemy stays, and
    /// GameReady is not touched.
    /// </summary>
    public void GameOver()
    {
        gameStarted = false;
        SetHeroesIdle();
    }

    /// <summary>
    /// Opens the four tabs, 0 to 3, for half a second each, about 2 seconds in total, so their
    /// first opening happens before play begins. The loading screen is hidden afterwards, in
    /// DataLoaded.
    /// </summary>
    public IEnumerator PreloadMenu()
    {
        for (var tab = 0; tab < 4; tab++)
        {
            ShowMenuTab(tab);
            yield return new WaitSeconds(0.5f);
        }
        CloseMenu(true);
        // Must precede DataLoaded, which returns at once while GameReady is false.
        GameReady = true;
        DataLoaded();
    }

    /// <summary>
    /// Hides the loading screen and lets the frame loop run. A player without a stored name gets
    /// the story intro; others get the music and perhaps the notice board.
    /// </summary>
    public void DataLoaded()
    {
        if (!GameReady) return;
        loadingScene?.SetActive(false);
        gameStarted = true;
        if (string.IsNullOrEmpty(Preferences.Default.GetString(PLAYER_NAME)))
        {
            ShowStoryIntro();
        }
        else
        {
            PlayMusic();
            ShowNoticeBoard();
        }
    }

    public void ShowStoryIntro() => _uiViewLoader?.LoadOverlayView("StoryIntroView", null, false, false);

    /// <summary>
    /// Opens the notice board if tutorial step 7 is done, a manager holds its state, it is not
    /// already showing and a day has passed since it was last shown.
    /// </summary>
    public void ShowNoticeBoard()
    {
        if (!TutorialDone(7)) return;
        bool exists = false, showing = false;
        double lastShown = 0;
        NoticeBoardState(ref exists, ref showing, ref lastShown);
        if (!exists || showing) return;
        // 86400 seconds are one day. With a last showing at 1000, the board stays closed at 87399
        // and may open at 87400.
        if (GameClock.NowTimestamp - lastShown < 86400) return;
        _uiViewLoader?.LoadOverlayView("NoticeMenuView", null, true, false);
        MarkNoticeBoardShowing();
    }

    public void ShowReparationBoard() { }

    public void TutorialEventSetup()
    {
        SetupTutorialMarker(bossFightButton?.Owner, 5);
        SetupTutorialMarker(galleryButton?.Owner, 7);
    }

    /// <summary>
    /// A finished step hides the button's notify symbol; an open one gets a receiver, whose state
    /// the boss and gallery code later asks for through TutorialReceiverTriggered.
    /// </summary>
    private void SetupTutorialMarker(SceneObject? button, int step)
    {
        if (button == null) return;
        if (TutorialDone(step)) button.FindChild("TutorialNotify_Symbol")?.SetActive(false);
        else AddTutorialReceiver(button, step);
    }

    /// <summary>
    /// Without a tutorial manager a step counts as not done, which keeps the notice board closed
    /// and fairies away.
    /// </summary>
    private static bool TutorialDone(int step) => TutorialManager.Instance?.CheckTutorialCompletedById(step) ?? false;

    // ================= frame loop =================

    protected override void OnFrame()
    {
        // Nothing runs during loading or after GameOver. The boss timer comes before the tap, so a
        // boss whose time runs out is removed before this frame's tap is sent.
        if (!gameStarted) return;
        FairyTimer();
        BossTimer();
        if (Runtime.Input.PointerPressed) checkTouch(Runtime.Input.PointerPosition);
        if (Runtime.Input.WasPressed(Key.Escape) || Runtime.Input.WasPressed(Key.Home)) BackKey();
        if (GalleryCore.OwnedGirls()) RechargeTouchCredit();
    }

    /// <summary>
    /// Rolls for a fairy every 15 seconds while none is out. From 10 percent, two failed rolls
    /// raise the chance to 20; a roll also counts as failed when tutorial step 2 is open or
    /// StartFairy finds no controller.
    /// </summary>
    private void FairyTimer()
    {
        if (isFairyAppearing) return;
        fairyAppearCountDown -= Time.DeltaTime;
        if (fairyAppearCountDown > 0) return;
        var r = GameRandom.Range(0f, 100f);
        var started = false;
        // StartFairy sets the flag itself; winning the roll alone does not prove that a fairy
        // appeared.
        if (r < baseFairyAppearChance && TutorialDone(2)) StartFairy(ref started);
        if (started)
        {
            isFairyAppearing = true;
            baseFairyAppearChance = 10;
        }
        else
        {
            baseFairyAppearChance += 5;
        }
        // Set anew rather than added to, so time past zero in a long frame is not carried into the
        // next wait.
        fairyAppearCountDown = 15;
    }

    /// <summary>
    /// Counts the boss fight down and treats zero as a loss: the boss leaves without gold or kill
    /// and the level is loaded as a repeat. The break scene pauses the countdown.
    /// </summary>
    private void BossTimer()
    {
        if (bossFightCountDown == -1 || (breakScene != null && breakScene.ActiveSelf)) return;
        // A boss already dying has been beaten: its death animation does not lose the fight.
        if (enemy.Exists() && !enemy!.IsDamageable && enemy.CurrentHp <= 0) return;
        bossFightCountDown -= Time.DeltaTime;
        // The last step can go below zero, so the text is held at 0.0; the invariant culture keeps
        // the decimal point the same in all languages.
        if (bossFightCountDownText != null) bossFightCountDownText.Text = Math.Max(0f, bossFightCountDown).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        var full = _enemyCore?.BossFightCountDown ?? 30f;
        // The slider shows the share of time left: 12 of 30 seconds give 0.4. A full time of zero
        // or less gives 0 instead of a division.
        bossFightTimeline?.SetWithoutNotify(full > 0 ? bossFightCountDown / full : 0f);
        if (bossFightCountDown > 0) return;
        // The banner and the removal both depend on the current enemy kind, so they run before
        // LoadNextLevel changes it.
        HideBossFightHUD(false);
        if (enemy != null) enemy.OnDie -= OnEnemyDie;
        RemoveCurrentEnemy();
        LoadNextLevel(true);
        // Lets FairyTimer count again after a lost fight.
        isFairyAppearing = false;
    }

    /// <summary>
    /// Closes an open menu first; the quit request is sent when none is open. If the hook sets
    /// nothing, the menu counts as closed.
    /// </summary>
    private void BackKey()
    {
        var open = false;
        MenuOpen(ref open);
        if (open) CloseMenu(true);
        else Runtime.NotifyQuit();
    }

    /// <summary>
    /// Gives one rub credit per full period while below the maximum. Full credits stop the clock, a
    /// stopped clock below the maximum starts now, and a running clock is paid out here, including
    /// time that passed while the game was closed.
    /// </summary>
    private void RechargeTouchCredit()
    {
        var now = GameClock.NowTimestamp;
        // At least 1, because the period is a divisor below.
        var period = Math.Max(1, creditRechangeTime);
        if (touchCredit >= maxTouchCredit)
        {
            lastTouch = 0;
            GalleryCore.LastTouch = 0;
            SetActiveIfChanged(fullTouchCreditBtn, true);
        }
        else if (lastTouch == 0)
        {
            lastTouch = now;
            GalleryCore.LastTouch = now;
            SetActiveIfChanged(fullTouchCreditBtn, false);
        }
        else if (now - lastTouch >= period)
        {
            // Whole periods are paid and the rest is kept: 9000 seconds at a period of 3600 give 2
            // credits, lastTouch moves on by 7200 and 1800 seconds count toward the next.
            var n = (int)(now - lastTouch) / period;
            touchCredit += n;
            lastTouch += (double)n * period;
            if (touchCredit >= maxTouchCredit)
            {
                // At the maximum the leftover time is dropped; a new period begins once a credit
                // has been used.
                lastTouch = 0;
                SetActiveIfChanged(fullTouchCreditBtn, true);
            }
            else
            {
                SetActiveIfChanged(fullTouchCreditBtn, false);
            }
            // The stored value is capped although the field may run over: 4 credits of 5 plus 2
            // leave 6 in the field and 5 in the store.
            GalleryCore.TouchCredit = Math.Min(touchCredit, maxTouchCredit);
            GalleryCore.LastTouch = lastTouch;
        }
    }

    /// <summary>
    /// Skips the call when the object's own flag already matches, since the recharge code asks for
    /// this frame after frame. A null object is ignored.
    /// </summary>
    private static void SetActiveIfChanged(SceneObject? obj, bool active)
    {
        if (obj != null && obj.ActiveSelf != active) obj.SetActive(active);
    }

    /// <summary>Sends "OnTap" to every object whose collider lies under the screen position.</summary>
    public void checkTouch(Vector2 pos)
    {
        // The tap is given in screen pixels and colliders live in world space, so without a main
        // camera it is dropped.
        var camera = Camera2D.MainOf(Runtime);
        if (camera == null) return;
        var world = camera.ScreenToWorld(pos);
        // An earlier OnTap may have destroyed an object further on in the result, hence the check
        // before each message.
        foreach (var collider in Collider.OverlapAll(Runtime, world))
            if (collider.Exists()) collider.Owner.SendMessage("OnTap");
    }

    // ================= enemy cycle =================

    private EnemyType CurrentType => _enemyCore?.CurrentEnemyType ?? EnemyType.Normal;

    /// <summary>
    /// Big and mini bosses share the timer, the leave button and the repeat after a loss; their
    /// banners, removal and rewards differ.
    /// </summary>
    private static bool IsBoss(EnemyType t) => t is EnemyType.BigBoss or EnemyType.MiniBoss;

    /// <summary>
    /// Advances the rules and brings in the enemy they name. Callers first detach OnEnemyDie and
    /// remove the old enemy, because both the kind and the current enemy change here. True is
    /// passed after a lost or abandoned boss, or while the stage loops.
    /// </summary>
    public void LoadNextLevel(bool repeatLevel)
    {
        _enemyCore?.NextEnemy(repeatLevel);
        loadEnemy(() =>
        {
            // Attached before Spawn, so a death is heard from the first moment on.
            enemy!.OnDie += OnEnemyDie;
            RefreshStageHUD();
            enemy.Spawn();
            if (IsBoss(CurrentType))
            {
                BossFightStart();
                // Null means that no receiver answered, which differs from a receiver that has not
                // fired yet; step 5 is completed on true alone.
                bool? triggered = null;
                TutorialReceiverTriggered(bossFightButton?.Owner, ref triggered);
                if (triggered == true) TutorialManager.Instance?.UpdateTutorialProgress(5);
            }
            // Refreshed inside the callback, when the new enemy is in place and the current kind
            // describes it.
            RefreshBossFightButton();
        });
    }

    /// <summary>
    /// Asks the pool for an enemy of the current kind and runs the callback once enemy and
    /// enemyObject are set, so callbacks may use enemy without a null check. With no pool, object
    /// or Enemy component the callback does not run.
    /// </summary>
    public void loadEnemy(Action loadCallback)
    {
        if (enemyPool == null) return;
        enemyPool.GetEnemyWithType(CurrentType, () =>
        {
            // The pool may answer after the scene has been destroyed.
            if (!this.Exists()) return;
            enemyObject = enemyPool.currentEnemy;
            if (!enemyObject.Exists()) return;
            enemyObject!.SetActive(true);
            enemy = enemyObject.GetComponent<Enemy>();
            if (enemy == null) return;
            loadCallback();
        });
    }

    /// <summary>Removes the enemy on screen from the pool, by its kind.</summary>
    public void RemoveCurrentEnemy()
    {
        if (enemyPool == null) return;
        // Bosses are removed by object name. The kind is read from the rules as they stand, so the
        // level cycle calls this before NextEnemy moves on.
        var name = enemyObject?.Name ?? "";
        switch (CurrentType)
        {
            case EnemyType.BigBoss: enemyPool.RemoveBossById(name); break;
            case EnemyType.MiniBoss: enemyPool.RemoveMiniBossById(name); break;
            default: enemyPool.RemoveEnemy(); break;
        }
        // A stand-in for a missing boss asset is not in the boss lists.
        if (enemyObject.Exists() && ReferenceEquals(enemyPool.currentEnemy, enemyObject)) enemyPool.RemoveEnemy();
    }

    /// <summary>
    /// Settles a kill in a fixed order: relic, boss display, statistics, removal, rewards, next
    /// level. The kind is read before the next level is loaded, since that changes it.
    /// </summary>
    public void OnEnemyDie()
    {
        // Unlocked before HideBossFightHUD, which can remove the relic and clear the flag.
        if (relicDropped)
        {
            RelicUnlock();
            relicDropped = false;
        }
        var type = CurrentType;
        if (IsBoss(type)) HideBossFightHUD(true);
        GamePlayStatManager.Instance.EnemyKillWithType(type);
        if (enemy != null) enemy.OnDie -= OnEnemyDie;
        if (type == EnemyType.BigBoss)
        {
            RemoveCurrentEnemy();
            // Remembered until GetSylvetDefeatedZuvCrystal pays the bonus relics and clears it,
            // which may be later if the network is away.
            isSylvetDefeated = true;
            // Ownership is checked along with the network; the effect times 100 is the number of
            // diamonds, so 0.5 gives 50.
            if (InternetReachable() && ArtifactAssets.ZuvSpirit030.GetBalance() > 0)
                DiamondDropFromFairy((int)(ArtifactAssets.ZuvSpirit030.EffectValue * 100), Vector2.Zero);
            ChangeStageWorld(true);
        }
        else
        {
            RemoveCurrentEnemy();
        }
        // Must precede LoadNextLevel, because the amount is that of the current enemy and the
        // rules then move to the next one.
        CoinDrop();
        LoadNextLevel(_enemyCore?.IsInfinityLoop ?? false);
    }

    public void CoinDrop() => DropGold(_goldDropCore?.CurrentEnemyGoldDrop ?? 0);

    /// <summary>
    /// Setting the countdown is what arms BossTimer. Banners 3 and 1 announce a big and a mini
    /// boss; HideBossFightHUD uses 4 and 2 for the loss.
    /// </summary>
    public void BossFightStart()
    {
        bossFightCountDown = _enemyCore?.BossFightCountDown ?? 30f;
        bossFightCountDownText?.Owner.SetActive(true);
        bossFightTimeline?.Owner.SetActive(true);
        bossFightTimeline?.SetWithoutNotify(1f);
        PlayBossBanner(CurrentType == EnemyType.BigBoss ? 3 : 1);
    }

    /// <summary>
    /// Stops the timer and hides its display. Success true merely leaves out the defeat banner, so
    /// it is also passed for quiet endings such as a dropped saved boss or a prestige.
    /// </summary>
    public void HideBossFightHUD(bool success)
    {
        bossFightCountDown = -1;
        bossFightCountDownText?.Owner.SetActive(false);
        bossFightTimeline?.Owner.SetActive(false);
        if (!success) PlayBossBanner(CurrentType == EnemyType.BigBoss ? 4 : 2);
        // Stays false if the hook sets nothing, and the relic is then taken away.
        var canCollect = false;
        RelicCanCollect(ref canCollect);
        if (!canCollect)
        {
            RelicDisappear();
            relicDropped = false;
        }
    }

    /// <summary>
    /// The button has two meanings: during a boss fight it gives up, with the defeat banner and a
    /// repeat; otherwise it leaves the loop and moves on to the next enemy. OnEnemyDie is detached
    /// first, so the enemy that leaves pays nothing.
    /// </summary>
    public void BossFightButtonPressed()
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
        bool repeat;
        if (IsBoss(CurrentType))
        {
            HideBossFightHUD(false);
            repeat = true;
        }
        else
        {
            bossFightTimeline?.SetWithoutNotify(1f);
            repeat = false;
        }
        if (enemy != null) enemy.OnDie -= OnEnemyDie;
        RemoveCurrentEnemy();
        LoadNextLevel(repeat);
    }

    /// <summary>
    /// Chooses among three displays: leave during a boss fight, fight while the stage loops, and
    /// the wave label otherwise. Button and wave label are never shown together.
    /// </summary>
    public void RefreshBossFightButton()
    {
        if (bossFightButton == null) return;
        var button = bossFightButton.Owner;
        var fight = button.FindChild("fight_boss");
        var leave = button.FindChild("leave_battle");
        var waveLabel = currentWaveText?.Owner;
        if (IsBoss(CurrentType))
        {
            SetActiveIfChanged(fight, false);
            SetActiveIfChanged(leave, true);
            SetActiveIfChanged(button, true);
            SetActiveIfChanged(waveLabel, false);
        }
        else if (_enemyCore?.IsInfinityLoop == true)
        {
            SetActiveIfChanged(fight, true);
            SetActiveIfChanged(leave, false);
            SetActiveIfChanged(button, true);
            SetActiveIfChanged(waveLabel, false);
            bool? triggered = null;
            TutorialReceiverTriggered(button, ref triggered);
            // A receiver that exists but has not fired gives false, and then the tutorial and the
            // boss-failed view open; null, with no receiver, does not.
            if (!TutorialDone(5) && triggered == false)
            {
                TutorialManager.Instance?.TriggerTutorial(5);
                _uiViewLoader?.LoadOverlayView("BossFailedMenuView", null, false, false);
            }
        }
        else
        {
            SetActiveIfChanged(button, false);
            SetActiveIfChanged(waveLabel, true);
        }
    }

    public void RelicDrop()
    {
        RelicAppear();
        relicDropped = true;
    }

    /// <summary>
    /// The event passes the new state: false lets FairyTimer count again.
    /// </summary>
    public void OnFairyLeave(bool val) => isFairyAppearing = val;

    // ================= labels =================

    public void RefreshGoldText()
    {
        // The fields are updated even without a label. The label is skipped when its text is
        // unchanged, as two balances can shorten to the same string.
        gold = VYXStoreInventory.GetGoldBalance();
        goldString = UnitConverter.ConverterDoubleToString(gold);
        if (goldText == null || goldText.Text == goldString) return;
        goldText.Text = goldString;
        currentGoldTextWidth = PlaceIcon(goldText, goldImage, currentGoldTextWidth, 0);
    }

    public void RefreshDiamondText()
    {
        diamond = VYXStoreInventory.GetDiamondBalance();
        diamondString = UnitConverter.ConverterDoubleToString(diamond);
        if (diamondText == null || diamondText.Text == diamondString) return;
        diamondText.Text = diamondString;
        currentDiamondTextWidth = PlaceIcon(diamondText, diamondImage, currentDiamondTextWidth, -5);
    }

    // Keeps the icon just left of the centred text; moved only when the text's width changes.
    private static float PlaceIcon(Label label, SceneObject? icon, float lastWidth, float dy)
    {
        var w = label.PreferredWidth;
        // The width is returned even when nothing is moved, and the caller keeps it for the next
        // comparison.
        if (w == lastWidth || icon == null) return w;
        var labelRect = label.Owner.GetComponent<UIRect>();
        var iconRect = icon.GetComponent<UIRect>();
        if (labelRect == null || iconRect == null) return w;
        var at = labelRect.AnchoredPosition;
        // With the label centred at 100, text 60 wide and an icon 20 wide, the icon goes to 50,
        // while the text begins at 70.
        iconRect.AnchoredPosition = new Vector2(at.X - w * 0.5f - iconRect.Width, at.Y + dy);
        return w;
    }

    public void UpdateRelicBalanceLabel()
    {
        if (relicIconBalance?.GetComponentInChildren<Label>() is { } label)
            label.Text = UnitConverter.ConverterDoubleToString(VYXStoreInventory.GetRelicBalance());
    }

    public void UpdateDiamondBalanceLabel()
    {
        // This label shows the plain number, unlike the shortened text that RefreshDiamondText
        // sets.
        if (diamondIconBalance?.GetComponentInChildren<Label>() is { } label)
            label.Text = VYXStoreInventory.GetDiamondBalance().ToString(System.Globalization.CultureInfo.InvariantCulture);
        RefreshDiamondText();
    }

    public void RefreshStageHUD()
    {
        // The enemy object's name plus "_name" is the text key, so renaming an enemy object also
        // changes which text is looked up.
        if (enemyObject.Exists() && enemyName?.GetComponent<Label>() is { } nameLabel)
            nameLabel.Text = (enemyObject!.Name + "_name").Localize() ?? "";
        if (_enemyCore != null)
        {
            // Corrects the rule object itself, not just the display, so a stage above the maximum
            // is lowered for later readers too.
            if (_enemyCore.Stage > _enemyCore.MaxStage) _enemyCore.Stage = _enemyCore.MaxStage;
            if (currentStageText != null)
                currentStageText.Text = _enemyCore.Stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        RefreshWaveHUD();
    }

    public void RefreshWaveHUD()
    {
        if (_enemyCore == null || currentWaveText == null) return;
        // The shared builder must be empty on entry, which the Clear below ensures. Wave 3 of 10
        // reads "3 / 10".
        sb.Append(_enemyCore.Wave).Append(" / ").Append(_enemyCore.WavePerStage);
        currentWaveText.Text = sb.ToString();
        sb.Clear();
    }

    // ================= rub credits =================

    public void UpdateTouchCredit()
    {
        // Copies the gallery's saved credits into the fields that RechargeTouchCredit works on;
        // without a gallery core the current period is kept.
        lastTouch = GalleryCore.LastTouch;
        touchCredit = GalleryCore.TouchCredit;
        maxTouchCredit = GalleryCore.MaxTouchCredit;
        creditRechangeTime = _galleryCore?.CreditRechargeTime ?? creditRechangeTime;
    }

    public void OnArtifactVGBalanceChange(ArtifactVG avg, int balance)
    {
        // Compared by item id; changes of other artifacts are ignored. The balance is not used, as
        // the recalculation reads the effect values.
        if (avg.ItemId == ArtifactAssets.Artifact030.ItemId) ReduceRechargingTime();
        else if (avg.ItemId == ArtifactAssets.Artifact031.ItemId) IncreaseTouchCreditAmount();
    }

    public void ReduceRechargingTime()
    {
        if (_galleryCore == null) return;
        // Starts again from the default, so repeated calls do not stack the reductions. An effect
        // of 0.25 is passed on as the factor 0.75.
        _galleryCore.CreditRechargeTime = GalleryCore.DEFAULT_CREDIT_RECHARGE_TIME;
        _galleryCore.RecalCreditRechargeTime(1 - (float)ArtifactAssets.Artifact030.EffectValue);
        _galleryCore.RecalCreditRechargeTime(1 - (float)ArtifactAssets.ZuvSpirit013.EffectValue);
    }

    /// <summary>
    /// The effect is passed in hundredths. Going through float removes double rounding noise: 0.29
    /// times 100 is slightly under 29 as a double and would be cut to 28, but becomes 29 as a
    /// float.
    /// </summary>
    public void IncreaseTouchCreditAmount() =>
        _galleryCore?.RecalMaxTouchCredit((int)(float)(ArtifactAssets.Artifact031.EffectValue * 100));

    // ================= small commands other parts call =================

    public void ShowEndOfWorld() => _uiViewLoader?.LoadOverlayView("EndOfWorldOverlayView", null, false, false);

    public void ReachedNewGallery()
    {
        // The pressed picture serves as the mark for something new; ShowBossCharacterFieldGuide
        // puts the highlighted one back.
        if (galleryButton?.Image is { } image && galleryButton.SpriteStates.Pressed is { } pressed) image.Sprite = pressed;
        if (!TutorialDone(7)) TutorialManager.Instance?.TriggerTutorial(7);
    }

    public void ShowNewAchievementIcon(StatType type)
    {
        // Marks the button whatever the statistic is; HideNewAchievementIcon takes the mark away.
        if (achievementButton?.Image is { } image && achievementButton.SpriteStates.Pressed is { } pressed) image.Sprite = pressed;
    }

    public void HideNewAchievementIcon()
    {
        if (achievementButton?.Image is { } image && achievementButton.SpriteStates.Highlighted is { } lit) image.Sprite = lit;
    }

    // ================= hooks for parts built elsewhere =================

    partial void InitHeroes();
    partial void SetHeroesIdle();
    partial void ChangeStageWorld(bool sylvetDefeated);
    partial void ShowMenuTab(int tab);
    partial void CloseMenu(bool sfx);
    /// <summary>
    /// Hooks answer through ref parameters because a partial void method returns nothing; the
    /// caller's starting value is the answer when nobody sets it.
    /// </summary>
    partial void MenuOpen(ref bool open);
    partial void CheckOfflineGold(ref bool show);
    partial void NoticeBoardState(ref bool exists, ref bool showing, ref double lastShowTime);
    partial void MarkNoticeBoardShowing();
    partial void AddTutorialReceiver(SceneObject button, int step);
    /// <summary>
    /// Callers pass null in, so null, false and true can be told apart.
    /// </summary>
    partial void TutorialReceiverTriggered(SceneObject? button, ref bool? triggered);
    partial void StartFairy(ref bool started);
    partial void PlayBossBanner(int banner);
    partial void DropGold(double amount);
    partial void DiamondDropFromFairy(int count, Vector2 position);
    partial void RelicAppear();
    partial void RelicUnlock();
    partial void RelicDisappear();
    partial void RelicCanCollect(ref bool canCollect);

    /// <summary>Whether the network is reachable; the desktop build assumes it is.</summary>
    public static Func<bool> InternetReachable { get; set; } = static () => true;
}
