using System.Globalization;
using System.Numerics;
using Brisel.VYX.Event;
using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Services;
using Gorvan.Engine.Text;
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
    private bool listening;

    public SceneObject loadingIndicator = null!;
    public SceneObject loadingSlider = null!;
    public SceneObject retryBtn = null!;
    public SceneObject loadGameMenuGroup_Android = null!;
    public SceneObject loadGameMenuGroup_iOS = null!;
    public SceneObject BackBtn = null!;

    /// <summary>Opens web addresses; the desktop browser unless a test puts another in place.</summary>
    public static IUrlOpener UrlOpener { get; set; } = new SystemBrowser();

    public void ConstructorSafeAttribute(IUserService userService, InitManager initManager, CloudDataManager cloudDataManager) =>
        this.initManager = initManager;

    public override void Start()
    {
        base.Start();
        AddEventListener();
        CheckUserProgress(initManager.VerfiyAssetBundleVersion);
    }

    protected override void OnDestroyed() => RemoveEventListener();

    public void CheckUserProgress(Action? callbackAction)
    {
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
        var bundles = loader!.assetBundleList.Length - 1;
        ShowStatus(TextKeys.ASSET_BUNDLE_DOWNLOADING, " (" + loadedBundleCount.ToString(CultureInfo.InvariantCulture) + "/"
                                   + bundles.ToString(CultureInfo.InvariantCulture) + ")");
        if (!loadingSlider.ActiveSelf) loadingSlider.SetActive(true);
        loadingSlider.GetComponent<Slider>()!.Value = progress;
    }

    public void OnAssetBundleDownloadCallback(bool success)
    {
        if (success)
        {
            ShowStatus(TextKeys.GAME_LOADING);
            loadingSlider.SetActive(false);
            retryBtn.SetActive(false);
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

    public void RetryLoadAssetBundle() => initManager.VerfiyAssetBundleVersion();

    public void RedirectToAppStore() => UrlOpener.Open(AppStoreAddress);

    private void ShowStatus(string key, string suffix = "")
    {
        if (!loadingIndicator.ActiveSelf) loadingIndicator.SetActive(true);
        loadingIndicator.GetComponent<Label>()!.Text = TextOf(key) + suffix;
    }

    // Labels show no text for a key the loaded language lacks.
    private static string TextOf(string key) => key.Localize() ?? "";

    public static void RegisterTemplate(TemplateRegistry registry) =>
        UIViewTemplates.RegisterView(registry, UIViewNames.MainMenuView, Build);

    private static readonly Color Backdrop = Color.FromHex("#1B2340");
    private static readonly Color Accent = Color.FromHex("#F2A93B");
    private static readonly Color Track = Color.FromHex("#0E1428");

    // A full page: the game's name high up, the status line, the bar and the retry button near the bottom.
    private static SceneObject Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, UIViewNames.MainMenuView);
        root.AddComponent<UIRect>().Stretch();
        root.AddComponent<ImageView>().Tint = Backdrop;
        var page = root.AddComponent<MainMenuViewController>();

        var title = LabelOn(runtime, root, "Title", new Vector2(0.5f, 0.7f), new Vector2(640f, 160f), 96);
        title.Text = "Gorvan";
        title.Color = Accent;

        var status = LabelOn(runtime, root, "loadingIndicator", new Vector2(0.5f, 0.3f), new Vector2(640f, 110f), 34);
        status.Owner.AddComponent<ChangeLanguageListener>();
        page.loadingIndicator = status.Owner;

        var slider = new SceneObject(runtime, "loadingSlider", root);
        slider.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.24f), new Vector2(560f, 28f));
        slider.AddComponent<ImageView>().Tint = Track;
        var fill = new SceneObject(runtime, "Fill", slider);
        var fillRect = fill.AddComponent<UIRect>();
        fill.AddComponent<ImageView>().Tint = Accent;
        var bar = slider.AddComponent<Slider>();
        bar.Interactable = false;
        bar.FillRect = fillRect;
        slider.SetActive(false);
        page.loadingSlider = slider;

        var retry = new SceneObject(runtime, "retryBtn", root);
        retry.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.16f), new Vector2(300f, 96f));
        retry.AddComponent<ImageView>().Tint = Accent;
        retry.AddComponent<Button>().Clicked.Add(page.RetryLoadAssetBundle);
        var retryText = LabelOn(runtime, retry, "txt_retry", new Vector2(0.5f, 0.5f), new Vector2(280f, 80f), 36);
        retryText.Owner.AddComponent<ChangeLanguageListener>().id = TextKeys.BTN_RETRY;
        retryText.Color = Backdrop;
        retry.SetActive(false);
        page.retryBtn = retry;

        page.loadGameMenuGroup_Android = Group(runtime, root, "loadGameMenuGroup_Android", active: true);
        page.loadGameMenuGroup_iOS = Group(runtime, root, "loadGameMenuGroup_iOS", active: false);

        var back = new SceneObject(runtime, "BackBtn", root);
        back.AddComponent<UIRect>().Place(new Vector2(0f, 1f), new Vector2(96f, 96f), new Vector2(24f, -24f));
        back.AddComponent<Button>().Clicked.Add(page.BackToPreviousPage);
        page.BackBtn = back;
        return root;
    }

    private static SceneObject Group(Runtime runtime, SceneObject parent, string name, bool active)
    {
        var group = new SceneObject(runtime, name, parent);
        group.AddComponent<UIRect>().Stretch();
        group.SetActive(active);
        return group;
    }

    private static Label LabelOn(Runtime runtime, SceneObject parent, string name, Vector2 anchor, Vector2 size, int fontSize)
    {
        var holder = new SceneObject(runtime, name, parent);
        holder.AddComponent<UIRect>().Place(anchor, size);
        var label = holder.AddComponent<Label>();
        label.FontSize = fontSize;
        label.HorizontalAlign = HorizontalAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        return label;
    }
}
