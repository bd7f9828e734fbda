using System.Collections;
using System.Globalization;
using Brisel.VYX.Event;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;
using Gorvan.Engine.Time;

namespace Brisel.VYX;

/// <summary>
/// Drives the start-up: picks the language, starts the store package and, once it is ready, opens the loading
/// page; the loading page calls back to fetch the content and to load the battle scene.
/// </summary>
public class InitManager : IInitializeHook, IDisposable
{
    public const string MainSceneName = MainScene.SceneName;
    public const float MainMenuDelaySeconds = 3f;

    /// <summary>How long the store package may take before the player is told and offered a retry.</summary>
    public const float StoreReadyWaitSeconds = 10f;

    private static readonly string PlayingDurationKey = GamePlayStatManager.STAT_PP_PREFIX + nameof(StatType.PlayingDuration);

    private readonly CloudDataManager cloudDataManager;
    private readonly StoreInitializer storeInitializer;
    private readonly AsyncProcessor asyncProcessor;
    private readonly UIViewLoader uiViewLoader;
    private bool newInstall;
    private GoodsStore? store;
    private bool storeReady;
    private TimedRoutine? storeWatch;
    private MsgPopupViewController? storeMessage;

    public InitManager(CloudDataManager cloudDataManager, StoreInitializer storeInitializer, AsyncProcessor asyncProcessor, UIViewLoader uiViewLoader)
    {
        this.cloudDataManager = cloudDataManager;
        this.storeInitializer = storeInitializer;
        this.asyncProcessor = asyncProcessor;
        this.uiViewLoader = uiViewLoader;
    }

    /// <summary>True when the start-up found no stored playing time.</summary>
    public bool NewInstall => newInstall;

    /// <summary>Starts the store package; tests put a store that never answers in its place.</summary>
    internal Action? StartStoreOverride { get; set; }

    public void Initialize()
    {
        UpdateLanguageSetting();
        store = GoodsStore.Current;
        store.Initialized += StoreInitialized;
        StartStore();
    }

    public void Dispose()
    {
        if (store != null) store.Initialized -= StoreInitialized;
    }

    public void UpdateLanguageSetting() => LanguageChoice.UpdateLanguageSetting(QZConfig.VersionThai);

    public void StoreInitialized()
    {
        storeReady = true;
        asyncProcessor.StopRoutine(storeWatch);
        if (storeMessage.Exists()) storeMessage!.CloseView();
        storeMessage = null;
        asyncProcessor.StartRoutine(ShowMainMenuPage());
    }

    public IEnumerator ShowMainMenuPage()
    {
        var playingTime = Preferences.Default.GetString(PlayingDurationKey, "");
        newInstall = playingTime.Length == 0
                     || (double.TryParse(playingTime, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds == 0);
        yield return new WaitSeconds(MainMenuDelaySeconds);
        uiViewLoader.LoadPageView(UIViewNames.MainMenuView, null);
    }

    public void VerfiyAssetBundleVersion()
    {
        var loader = AssetBundleLoader.Instance;
        if (loader.Exists())
        {
            loader!.InitAssetBundle();
            return;
        }
        Log.Error("InitManager - no content bundle loader exists");
        EventManager.AssetBundleDownloadCallback(false);
    }

    public void LoadMainScene() => asyncProcessor.Runtime.Scenes.LoadScene(MainSceneName);

    /// <summary>Wipes all local data: preferences, the heroines' progress and the store package's balances.</summary>
    public void ResetProgress()
    {
        Preferences.Default.DeleteAll();
        foreach (var girl in GalleryCore.Girls) girl.RestoreGirlsStatus(0, 0, 1);
        GoodsStore.Current.Purge();
    }

    // The store package may never answer (a damaged catalogue or storage): after a wait the first scene says so
    // and offers a retry, instead of staying on screen without a word.
    private void StartStore()
    {
        try
        {
            if (StartStoreOverride != null) StartStoreOverride();
            else storeInitializer.InitStore();
        }
        catch (Exception e)
        {
            Log.Error("InitManager - the store package did not start: " + e.Message);
        }
        if (!storeReady) storeWatch = asyncProcessor.StartRoutine(WatchStore());
    }

    private IEnumerator WatchStore()
    {
        yield return new WaitRealSeconds(StoreReadyWaitSeconds);
        if (storeReady) yield break;
        var root = uiViewLoader.LoadOverlayView(UIViewNames.MsgPopupOverlay, null, false, asyncProcessor.Time.TimeScale == 0f);
        storeMessage = root?.GetComponent<MsgPopupViewController>();
        storeMessage?.InputMsg(TextKeys.STORE_NOT_READY_TITLE, TextKeys.STORE_NOT_READY_MESSAGE, TextKeys.BTN_RETRY, RetryStore);
    }

    private void RetryStore()
    {
        storeMessage = null;
        StartStore();
    }
}
