/*
 * Shows the progress of the content download and moves on to the battle scene. Start subscribes to
 * the download events and then asks InitManager to begin; from there the event handlers alone
 * change the status line, bar and retry button. Success unsubscribes and loads the main scene,
 * while failure leaves the page listening so that the retry button can run the same request again.
 * Build creates the objects and fills the public fields the handlers use.
 */
using System.Globalization;
using System.Numerics;
using Brisel.VYX.Event;
using Brisel.VYX.Skin;
using Gorvan.Engine;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Services;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// The start-up loading page ("MainMenuView"): has the content bundles fetched, shows which one is loading and
/// its progress, offers a retry after a failure and, once all are loaded, has the battle scene loaded.
/// </summary>
public class MainMenuViewController : UIPageViewController
{
    public const string AppStoreAddress = "https://play.google.com/store/apps/details?id=com.korblum.gorvan";

    private InitManager initManager = null!;
    /// <summary>
    /// Guards against subscribing twice, which would run each handler twice per event.
    /// </summary>
    private bool listening;

    public SceneObject loadingIndicator = null!;
    public SceneObject loadingSlider = null!;
    public SceneObject retryBtn = null!;
    public SceneObject loadGameMenuGroup_Android = null!;
    public SceneObject loadGameMenuGroup_iOS = null!;
    public SceneObject BackBtn = null!;

    /// <summary>Opens web addresses: the desktop browser.</summary>
    public static IUrlOpener UrlOpener { get; set; } = new SystemBrowser();

    public void ConstructorSafeAttribute(IUserService userService, InitManager initManager, CloudDataManager cloudDataManager) =>
        this.initManager = initManager;

    public override void Start()
    {
        base.Start();
        // Must come before the check: without a bundle loader, InitManager reports the failure
        // within that very call, and a page not yet listening would miss it.
        AddEventListener();
        CheckUserProgress(initManager.VerfiyAssetBundleVersion);
    }

    protected override void OnDestroyed() => RemoveEventListener();

    public void CheckUserProgress(Action? callbackAction)
    {
        // Shown before the callback runs, so that a status set during the callback is not
        // overwritten by this one.
        ShowStatus(TextKeys.GAME_LOADING);
        callbackAction?.Invoke();
    }

    public void AddEventListener()
    {
        if (listening) return;
        listening = true;
        EventManager.OnVerfiyAssetBundleVersion += OnVerfiyAssetBundleVersion;
        EventManager.OnUpdateAssetDownloadProgress += OnUpdateAssetDownloadProgress;
        EventManager.OnAssetBundleDownload += OnAssetBundleDownloadCallback;
    }

    public void RemoveEventListener()
    {
        // Runs after a successful download and again when the page is destroyed; removing a
        // handler that is not subscribed does nothing.
        listening = false;
        EventManager.OnVerfiyAssetBundleVersion -= OnVerfiyAssetBundleVersion;
        EventManager.OnUpdateAssetDownloadProgress -= OnUpdateAssetDownloadProgress;
        EventManager.OnAssetBundleDownload -= OnAssetBundleDownloadCallback;
    }

    public void OnVerfiyAssetBundleVersion()
    {
        if (loadGameMenuGroup_Android.ActiveSelf || loadGameMenuGroup_iOS.ActiveSelf)
        {
            loadGameMenuGroup_Android.SetActive(false);
            BackBtn.SetActive(false);
        }
        ShowStatus(TextKeys.UPDATE_CHECKING);
        loadingSlider.SetActive(false);
        retryBtn.SetActive(false);
    }

    public void OnUpdateAssetDownloadProgress(int loadedBundleCount, float progress)
    {
        var loader = AssetBundleLoader.Instance;
        if (!loader.Exists()) return;
        // The total shown is one less than the length of the list: with five entries and two
        // loaded, the status ends in " (2/4)".
        var bundles = loader!.assetBundleList.Length - 1;
        ShowStatus(TextKeys.ASSET_BUNDLE_DOWNLOADING, " (" + loadedBundleCount.ToString(CultureInfo.InvariantCulture) + "/"
                                   + bundles.ToString(CultureInfo.InvariantCulture) + ")");
        if (!loadingSlider.ActiveSelf) loadingSlider.SetActive(true);
        // Setting the value is enough to move the bar, because Build ties the fill image to the
        // slider's Changed event.
        loadingSlider.GetComponent<Slider>()!.Value = progress;
    }

    public void OnAssetBundleDownloadCallback(bool success)
    {
        if (success)
        {
            ShowStatus(TextKeys.GAME_LOADING);
            loadingSlider.SetActive(false);
            retryBtn.SetActive(false);
            // Unsubscribes before the scene load so that later download events no longer change
            // this page.
            RemoveEventListener();
            initManager.LoadMainScene();
        }
        else
        {
            ShowStatus(TextKeys.ASSET_BUNDLE_LOST_CONNECTION);
            loadingSlider.SetActive(false);
            retryBtn.SetActive(true);
        }
    }

    /// <summary>
    /// Leaves the button as it is; it disappears when OnVerfiyAssetBundleVersion runs or the
    /// download succeeds.
    /// </summary>
    public void RetryLoadAssetBundle() => initManager.VerfiyAssetBundleVersion();

    public void RedirectToAppStore() => UrlOpener.Open(AppStoreAddress);

    private void ShowStatus(string key, string suffix = "")
    {
        // Every status goes through here, so the label's object is made active again if something
        // had hidden it.
        if (!loadingIndicator.ActiveSelf) loadingIndicator.SetActive(true);
        loadingIndicator.GetComponent<Label>()!.Text = TextOf(key) + suffix;
    }

    // Labels show no text for a key the loaded language lacks.
    private static string TextOf(string key) => key.Localize() ?? "";

    public static void RegisterTemplate(TemplateRegistry registry) =>
        UIViewTemplates.RegisterView(registry, UIViewNames.MainMenuView, Build);

    // A full page: the game's name high up, the status line, the bar and the retry button near the bottom.
    private static SceneObject Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, UIViewNames.MainMenuView);
        root.AddComponent<UIRect>().Stretch();
        root.AddComponent<ImageView>().Tint = SkinPalette.PanelBottom;
        var page = root.AddComponent<MainMenuViewController>();

        SkinFactory.Text(root, "Title", new Vector2(0.5f, 0.7f), new Vector2(640f, 160f), Vector2.Zero, 96, SkinPalette.TitleText).Text = "Gorvan";

        var status = SkinFactory.Text(root, "loadingIndicator", new Vector2(0.5f, 0.3f), new Vector2(640f, 110f), Vector2.Zero, 34);
        // No id is set, unlike on the retry label below, since the key shown here changes with
        // each status.
        status.Owner.AddComponent<ChangeLanguageListener>();
        page.loadingIndicator = status.Owner;

        var fill = SkinFactory.ProgressBar(root, "loadingSlider", new Vector2(0.5f, 0.24f), new Vector2(560f, 32f), Vector2.Zero, SkinPalette.Progress);
        fill.FillAmount = 0f;
        // ProgressBar returns the fill image; its parent is the whole bar, which is what gets the
        // Slider and is shown or hidden.
        var slider = fill.Owner.Parent!;
        var bar = slider.AddComponent<Slider>();
        // The bar only displays progress, so the player must not be able to drag it.
        bar.Interactable = false;
        bar.Changed.Add(value => fill.FillAmount = value);
        // Stays hidden until the first progress event activates it.
        slider.SetActive(false);
        page.loadingSlider = slider;

        var retry = SkinFactory.Button(root, "retryBtn", TextKeys.BTN_RETRY, new Vector2(0.5f, 0.16f), new Vector2(300f, 100f), fontSize: 36);
        retry.Clicked.Add(page.RetryLoadAssetBundle);
        retry.Owner.FindChild("txt")!.AddComponent<ChangeLanguageListener>().id = TextKeys.BTN_RETRY;
        // Hidden until a download fails.
        retry.Owner.SetActive(false);
        page.retryBtn = retry.Owner;

        page.loadGameMenuGroup_Android = Group(runtime, root, "loadGameMenuGroup_Android", active: true);
        page.loadGameMenuGroup_iOS = Group(runtime, root, "loadGameMenuGroup_iOS", active: false);

        // Anchored to the top left corner and moved 60 units inwards both ways.
        var back = SkinFactory.CloseButton(root, "BackBtn", new Vector2(0f, 1f), new Vector2(60f, -60f));
        back.Clicked.Add(page.BackToPreviousPage);
        page.BackBtn = back.Owner;
        return root;
    }

    private static SceneObject Group(Runtime runtime, SceneObject parent, string name, bool active)
    {
        var group = new SceneObject(runtime, name, parent);
        group.AddComponent<UIRect>().Stretch();
        group.SetActive(active);
        return group;
    }
}
