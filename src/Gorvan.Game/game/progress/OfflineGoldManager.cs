using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Services;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;

namespace Brisel.VYX;

/// <summary>
/// Pays the gold the heroes earn while the game is away (at most three hours' worth), keeps an amount not yet
/// collected across runs, schedules the offline-gold and rub-credit reminders when the game leaves the front and
/// writes the gold balance. One for the whole run, kept across scene loads.
/// </summary>
public class OfflineGoldManager : Component
{
    public const string LAST_ACTIVE_TIME = "last_active_time";
    public const string UNPICKED_GOLD_AMOUNT = "UNPICKED_GOLD_AMOUNT";
    public const string CURRENT_NOTIFICATION_ID = "CURRENT_NOTIFICATION_ID";
    public const string CURRENT_OFFLINE_GOLD_NOTIFICATION_ID = "CURRENT_OFFLINE_GOLD_NOTIFICATION_ID";
    public const string CURRENT_MAX_RUB_QUOTA_NOTIFICATION_ID = "CURRENT_MAX_RUB_QUOTA_NOTIFICATION_ID";
    public const double CAP_SECONDS = 10800;
    public const double MIN_AWAY_SECONDS = 20;
    /// <summary>Gold is written at least this often while playing, so a crash loses seconds rather than a session.</summary>
    public const float AUTO_SAVE_SECONDS = 30f;
    public static readonly Color NotificationColor = new(255, 68, 68, 255);

    private static OfflineGoldManager? _instance;

    /// <summary>The single manager; null before it is made.</summary>
    public static OfflineGoldManager? instance => _instance.Exists() ? _instance : null;

    /// <summary>The phone's reminder service; none schedules nothing.</summary>
    public static ILocalNotifications? Notifications { get; set; }

    private HeroCore? _heroCore;
    private EnemyCore? _enemyCore;
    private GalleryCore? _galleryCore;
    private GoodsStore? _store;

    public double offlineGoldDropAmount;
    public double predictOfflineGoldAmount;
    public int currentUsedNotificationId;
    public int currentOfflineGoldNotificationId;
    public bool offlineGoldNotificationSent;
    public int currentMaxRubQuotaNotificationId;
    public bool maxRubQuotaNotificationSent;
    public double noticeBoardLastShowTime;
    public bool noticeBoardShowing;
    public bool storeInitialized;
    public bool goldSaved;

    public double OfflineGoldDropAmount => offlineGoldDropAmount;

    public void ConstructorSafeAttribute(HeroCore heroCore, EnemyCore enemyCore, GalleryCore galleryCore)
    {
        _heroCore = heroCore;
        _enemyCore = enemyCore;
        _galleryCore = galleryCore;
    }

    /// <summary>The run's manager: the existing one, or a new one kept across loads. Never a second.</summary>
    public static OfflineGoldManager Create(Runtime runtime)
    {
        if (instance is { } existing) return existing;
        // The desktop stand-in keeps its reminders in the data folder, beside the preferences.
        if (Notifications == null && Preferences.Default.FilePath is { } prefsFile)
            Notifications = new RecordedNotifications(Path.Combine(Path.GetDirectoryName(prefsFile)!, RecordedNotifications.FileName), runtime.Clock);
        var holder = new SceneObject(runtime, nameof(OfflineGoldManager));
        var manager = holder.AddComponent<OfflineGoldManager>();
        runtime.Injector?.Invoke(manager);
        return manager;
    }

    private static Preferences Prefs => Preferences.Default;

    protected override void OnCreated()
    {
        if (instance != null && !ReferenceEquals(_instance, this))
        {
            // A persistent manager is one per run; a stray copy removes itself.
            Owner.Destroy();
            return;
        }
        _instance = this;
        Owner.KeepAcrossLoads();
        _store = GoodsStore.Current;
        _store.Initialized += StoreInitialized;
        // Created after the store started: it is ready already.
        if (_store.IsInitialized) storeInitialized = true;
    }

    protected override void OnStart()
    {
        if (!ReferenceEquals(_instance, this)) return;
        CancelNotification();
        StartRoutine(PeriodicGoldSave());
        Runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroyed()
    {
        if (!ReferenceEquals(_instance, this)) return;
        _store!.Initialized -= StoreInitialized;
        Runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        _instance = null;
    }

    /// <summary>Forgets the manager at once (tests that build a new run in the same process).</summary>
    internal static void ResetInstance() => _instance = null;

    private void StoreInitialized() => storeInitialized = true;

    private void OnSceneLoaded(string _) => SaveGold();

    // Real seconds: a paused game is still a game that can crash.
    private System.Collections.IEnumerator PeriodicGoldSave()
    {
        while (true)
        {
            yield return new Gorvan.Engine.Time.WaitRealSeconds(AUTO_SAVE_SECONDS);
            SaveGold();
        }
    }

    private void SaveGold()
    {
        if (storeInitialized) VYXStoreInventory.SaveGoldValue();
    }

    private double Now => GameClock.NowTimestamp;

    /// <summary>The gold of <paramref name="seconds"/> away with today's heroes, stage and gold bonuses.</summary>
    private double GoldFor(double seconds)
    {
        double g = 0, dps = 0;
        if (_heroCore != null)
        {
            _heroCore.EffectValue.TryGetValue(EffectType.GoldDropAmount, out g);
            dps = _heroCore.TotalHeroDPS;
        }
        return Formulas.OfflineGoldDrop(seconds, Stage, dps, g, ArtifactAssets.Artifact020.EffectValue);
    }

    private int Stage => _enemyCore?.Stage ?? 1;

    /// <summary>Computes the gold of the time away, within three hours' worth; true when some is pending.</summary>
    public bool CheckOfflineGold()
    {
        var now = Now;
        var last = StoredNumbers.GetDouble(Prefs, LAST_ACTIVE_TIME, now.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        var unpicked = StoredNumbers.GetDouble(Prefs, UNPICKED_GOLD_AMOUNT);
        if (offlineGoldDropAmount != 0) return offlineGoldDropAmount > 0;
        var away = now - last;
        var gained = away > MIN_AWAY_SECONDS ? GoldFor(away) : 0;
        var amount = unpicked + gained;
        var cap = GoldFor(CAP_SECONDS);
        predictOfflineGoldAmount = cap;
        if (amount > cap) amount = cap;
        offlineGoldDropAmount = amount;
        return amount > 0;
    }

    /// <summary>Collects the pending gold, <paramref name="goldRate"/> times over.</summary>
    public void OfflineGoldDrop(int goldRate)
    {
        var gm = GameManager.Instance;
        CurrencyDropScene.GoldPool()?.OfflineGoldDrop();
        GoldBalanceEventBuffer.instance?.AddValue(offlineGoldDropAmount * goldRate);
        StoredNumbers.SetDouble(Prefs, LAST_ACTIVE_TIME, Now);
        SaveUnPickedOfflineGold(true);
        gm?.offlineGoldDropBtn?.SetActive(false);
    }

    public void SaveUnPickedOfflineGold(bool reset)
    {
        if (reset)
        {
            Prefs.SetString(UNPICKED_GOLD_AMOUNT, "0");
            offlineGoldDropAmount = 0;
        }
        else
        {
            StoredNumbers.SetDouble(Prefs, UNPICKED_GOLD_AMOUNT, offlineGoldDropAmount);
        }
    }

    /// <summary>The reset of the stored unpicked gold, also when no manager exists.</summary>
    public static void SaveUnPickedOfflineGoldOf(OfflineGoldManager? manager, bool reset)
    {
        if (manager != null) manager.SaveUnPickedOfflineGold(reset);
        else if (reset) Prefs.SetString(UNPICKED_GOLD_AMOUNT, "0");
    }

    private int NextNotificationId()
    {
        currentUsedNotificationId++;
        Prefs.SetInt(CURRENT_NOTIFICATION_ID, currentUsedNotificationId);
        return currentUsedNotificationId;
    }

    private static LocalNotification Reminder(int id, long delay, string text) =>
        new(id, delay, "game_name".Localize() ?? "", text, NotificationColor, true, true, true, "notify_icon_big", true);

    public void SendOfflineGoldNotification()
    {
        predictOfflineGoldAmount = GoldFor(CAP_SECONDS);
        StoredNumbers.SetDouble(Prefs, LAST_ACTIVE_TIME, Now);
        if (predictOfflineGoldAmount <= 0) return;
        var id = NextNotificationId();
        currentOfflineGoldNotificationId = id;
        Prefs.SetInt(CURRENT_OFFLINE_GOLD_NOTIFICATION_ID, id);
        var message = ("offline_gold_drop_msg".Localize() ?? "").Replace("{0}", UnitConverter.ConverterDoubleToString(predictOfflineGoldAmount));
        Notifications?.Schedule(Reminder(id, (long)CAP_SECONDS, message));
        offlineGoldNotificationSent = true;
    }

    public void SendRubQuotaMaxNotification()
    {
        var credit = GalleryCore.TouchCredit;
        var max = GalleryCore.MaxTouchCredit;
        if (credit >= max) return;
        var id = NextNotificationId();
        currentMaxRubQuotaNotificationId = id;
        Prefs.SetInt(CURRENT_MAX_RUB_QUOTA_NOTIFICATION_ID, id);
        double period = _galleryCore?.CreditRechargeTime ?? GalleryCore.DEFAULT_CREDIT_RECHARGE_TIME;
        var delay = period * (max - credit) - FMod(Now - GalleryCore.LastTouch, period);
        Notifications?.Schedule(Reminder(id, (long)Math.Truncate(delay), ("rub_quota_max_msg".Localize() ?? "")));
        maxRubQuotaNotificationSent = true;
    }

    // The remainder with the sign of the dividend, as C's fmod.
    private static double FMod(double a, double b) => b == 0 ? 0 : a % b;

    /// <summary>Cancels the reminders of the previous run and numbers this run's from 1.</summary>
    public void CancelNotification()
    {
        var gold = Prefs.GetInt(CURRENT_OFFLINE_GOLD_NOTIFICATION_ID);
        var rub = Prefs.GetInt(CURRENT_MAX_RUB_QUOTA_NOTIFICATION_ID);
        if (gold > 0) Notifications?.Cancel(gold);
        if (rub > 0) Notifications?.Cancel(rub);
        offlineGoldNotificationSent = false;
        maxRubQuotaNotificationSent = false;
        predictOfflineGoldAmount = 0;
        currentUsedNotificationId = currentOfflineGoldNotificationId = currentMaxRubQuotaNotificationId = 0;
        Prefs.SetInt(CURRENT_NOTIFICATION_ID, 0);
        Prefs.SetInt(CURRENT_OFFLINE_GOLD_NOTIFICATION_ID, 0);
        Prefs.SetInt(CURRENT_MAX_RUB_QUOTA_NOTIFICATION_ID, 0);
    }

    protected override void OnAppFocus(bool hasFocus)
    {
        if (!storeInitialized) return;
        if (hasFocus) FocusGained();
        else FocusLost();
    }

    private void FocusLost()
    {
        GameManager.Instance?.SavePlayingDuration();
        SendOfflineGoldNotification();
        SendRubQuotaMaxNotification();
        SaveUnPickedOfflineGold(false);
        if (!goldSaved)
        {
            VYXStoreInventory.SaveGoldValue();
            goldSaved = true;
        }
        var stats = GamePlayStatManager.Instance;
        if (stats.reachedHighestStage)
        {
            FoundationLinks.SendCustomEvent(StageBand(Stage), new Dictionary<string, object>());
            stats.reachedHighestStage = false;
        }
    }

    private void FocusGained()
    {
        goldSaved = false;
        if (offlineGoldNotificationSent)
        {
            Notifications?.Cancel(currentOfflineGoldNotificationId);
            currentOfflineGoldNotificationId = 0;
            Prefs.SetInt(CURRENT_OFFLINE_GOLD_NOTIFICATION_ID, 0);
            predictOfflineGoldAmount = 0;
            offlineGoldNotificationSent = false;
        }
        if (maxRubQuotaNotificationSent)
        {
            Notifications?.Cancel(currentMaxRubQuotaNotificationId);
            currentMaxRubQuotaNotificationId = 0;
            Prefs.SetInt(CURRENT_MAX_RUB_QUOTA_NOTIFICATION_ID, 0);
            maxRubQuotaNotificationSent = false;
        }
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.gameStartTime = GameClock.Now;
        if (noticeBoardLastShowTime > 0) gm.ShowNoticeBoard();
        if (CheckOfflineGold()) gm.offlineGoldDropBtn?.SetActive(true);
    }

    protected override void OnAppPause(bool paused)
    {
        if (!storeInitialized) return;
        if (!paused)
        {
            goldSaved = false;
            return;
        }
        if (goldSaved) return;
        VYXStoreInventory.SaveGoldValue();
        goldSaved = true;
    }

    protected override void OnAppQuit()
    {
        if (!storeInitialized) return;
        // The time of quitting counts as the last active moment, so the next start pays the time away.
        StoredNumbers.SetDouble(Prefs, LAST_ACTIVE_TIME, Now);
        SaveUnPickedOfflineGold(false);
        if (goldSaved) return;
        VYXStoreInventory.SaveGoldValue();
        goldSaved = true;
    }

    /// <summary>The analytics event of the stage band a new highest stage falls in.</summary>
    public static string StageBand(int stage)
    {
        if (stage <= 0) return "reachStage0";
        int upper;
        if (stage <= 100) upper = (stage + 19) / 20 * 20;
        else upper = (stage + 99) / 100 * 100;
        return "reachStage" + Math.Min(upper, 2500);
    }
}
