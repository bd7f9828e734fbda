using Brisel.VYX;
using Gorvan.Engine;
using Gorvan.Engine.Content;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Tests.Content;
using Gorvan.Engine.UI;

namespace Gorvan.Game.Tests.Startup;

/// <summary>
/// The real start-up on a headless host: a temporary data folder, an in-memory preference store, texts that
/// echo their key, and a stand-in "MainScene" that counts its builds.
/// </summary>
internal sealed class StartupFixture : IDisposable
{
    private readonly Preferences _previousPrefs = Preferences.Default;
    private readonly IDisposable _logSink;
    private readonly EchoTexts _texts = new();
    private GameLauncher? _launcher;

    public StartupFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "gorvan-startup-" + Guid.NewGuid().ToString("N"));
        DataFolder = Path.Combine(Root, "data");
        ContentFolder = Path.Combine(Root, "content");
        Preferences.Default = Preferences.InMemory();
        Host = new HeadlessHost();
        _logSink = Log.AddThreadSink((level, line) => Logged.Add((level, line)));
    }

    public string Root { get; }
    public string DataFolder { get; }
    public string ContentFolder { get; }
    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public GameLauncher Launcher => _launcher ?? throw new InvalidOperationException("Not launched");
    public int MainSceneBuilds { get; private set; }
    public List<(LogLevel Level, string Line)> Logged { get; } = new();

    /// <summary>Every text key is shown as "T:" + the key; the hook hears each lookup.</summary>
    public EchoTable Texts => _texts.Table;

    /// <summary>The address of the built-in bundles this fixture writes.</summary>
    public string FileAddress => new Uri(ContentFolder + "/").AbsoluteUri;

    /// <summary>Writes every bundle of the list as a small zip, as the build would.</summary>
    public StartupFixture WriteBundles()
    {
        var folder = ContentFolder;
        Directory.CreateDirectory(folder);
        foreach (var name in VYXAssetBundlesConstant.ASSET_BUNDLE_LIST.Skip(1))
            File.WriteAllBytes(Path.Combine(folder, name + ".zip"), BundleFixture.Simple(name));
        return this;
    }

    /// <summary>Launches; the container starts at the end of the next frame, so the start-up can be changed first.</summary>
    public GameLauncher Launch(string? contentAddress = null, bool realBattleScene = false)
    {
        _launcher = GameLauncher.Launch(Runtime, new LaunchOptions(DataFolder) { ContentAddress = contentAddress ?? FileAddress });
        if (!realBattleScene)
            Runtime.Scenes.Register(InitManager.MainSceneName, rt =>
            {
                MainSceneBuilds++;
                new SceneObject(rt, "MainSceneRoot");
            });
        return _launcher;
    }

    public InitManager InitManager => Launcher.Container.Resolve<InitManager>();

    public SceneObject? Find(string name) => Runtime.Scenes.FindActive(name);

    public MainMenuViewController? Page => Find(UIViewNames.MainMenuView)?.GetComponent<MainMenuViewController>();

    public string Status => Page?.loadingIndicator.GetComponent<Label>()!.Text ?? "";

    public void RunFor(float seconds) => Host.RunFor(seconds);

    /// <summary>Steps until the condition holds, with a generous bound for work off the main thread.</summary>
    public void StepUntil(Func<bool> condition, Action? eachFrame = null)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("condition never held");
            Host.Step();
            eachFrame?.Invoke();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        // Destroying the scene ends the views' subscriptions to the event hub.
        foreach (var root in Runtime.Roots.ToArray()) root.Destroy();
        Host.Step();
        _launcher?.Shutdown();
        _logSink.Dispose();
        _texts.Dispose();
        AssetBundleLoader.Cache = null;
        BattleAssets.Loader = null;
        AssetBundleLoader.SourceAddress = ContentAddress.BuiltIn;
        Runtime.Time.TimeScale = 1f;
        Preferences.Default = _previousPrefs;
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
