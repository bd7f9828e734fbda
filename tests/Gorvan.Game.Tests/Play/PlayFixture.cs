using System.Numerics;
using Brisel.VYX;
using Gorvan.Engine;
using Gorvan.Engine.Content;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Input;
using Gorvan.Engine.Raylib.Text;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;
using Microsoft.Extensions.Time.Testing;

namespace Gorvan.Game.Tests.Play;

/// <summary>
/// The program as a player meets it: the real start-up with the generated bundles, a file-backed store in a data
/// folder of its own, a 540 x 960 window, and a wall clock that moves with the frames. Input goes through the
/// pointer and the keys only. <see cref="Restart"/> quits and starts again on the same data folder, as a new
/// process would.
/// </summary>
internal sealed class PlayFixture : IDisposable
{
    private static string BuiltInContent => new Uri(Path.Combine(AppContext.BaseDirectory, "content") + "/").AbsoluteUri;

    private readonly Preferences _previousPrefs = Preferences.Default;
    private readonly Func<string, FontFace?>? _previousFonts = FontLibrary.Shared.Loader;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gorvan-play-" + Guid.NewGuid().ToString("N"));
    private Preferences? _prefs;
    private GameLauncher? _launcher;

    public readonly FakeTimeProvider Clock = new(new DateTimeOffset(2026, 7, 1, 9, 0, 0, TimeSpan.Zero));

    /// <summary>Writes the player's stored values before the first start (the name skips the story intro).</summary>
    /// <param name="owned">Balances of the store package's goods (hero levels by item id ...) before the first start.</param>
    public PlayFixture(Action<Preferences>? before = null, IReadOnlyDictionary<string, int>? owned = null)
    {
        DataFolder = Path.Combine(_root, "data");
        Directory.CreateDirectory(DataFolder);
        // Text is measured with the shipped fonts, as the window does.
        FontLibrary.Shared.Clear();
        FontLibrary.Shared.Loader = ExactFont;
        if (owned != null)
        {
            using var store = new Preferences(Path.Combine(DataFolder, GameLauncher.StoreFileName));
            foreach (var (id, balance) in owned) store.SetInt(id, balance);
            store.Save();
        }
        Start(prefs =>
        {
            prefs.SetString(GameManager.PLAYER_NAME, "Tester");
            // A player past the tutorial, whose markers would open and close the panel; a test may delete it.
            prefs.SetInt(TutorialManager.USER_TUTORIAL_COMPLETED, 1);
            before?.Invoke(prefs);
        });
    }

    public string DataFolder { get; }
    public HeadlessHost Host { get; private set; } = null!;
    public Runtime Runtime => Host.Runtime;
    public GameLauncher Launcher => _launcher!;
    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("no battle scene");
    public HiddenMenu Menu => HiddenMenu.Instance ?? throw new InvalidOperationException("no bottom panel");
    public Enemy? Enemy => GameManager.Instance?.enemy is { } e && e.Exists() && e.IsDamageable ? e : null;

    private void Start(Action<Preferences>? before)
    {
        ResetProcessState();
        _prefs = new Preferences(Path.Combine(DataFolder, "preferences.json"));
        Preferences.Default = _prefs;
        before?.Invoke(_prefs);
        Host = new HeadlessHost(Clock, 2468);
        Runtime.Display.Resize(540, 960);
        _launcher = GameLauncher.Launch(Runtime, new LaunchOptions(DataFolder) { ContentAddress = BuiltInContent });
    }

    /// <summary>Loading page, bundles, battle: runs until the battle is ready and an enemy stands.</summary>
    public void EnterBattle() =>
        Assert.True(StepUntil(() => GameManager.Instance is { GameReady: true } && Enemy != null && HiddenMenu.Instance != null, 30),
            "the battle never became ready");

    /// <summary>Presses a tab of the bottom panel and waits until its table stands.</summary>
    public TableView OpenTab(int tab)
    {
        Press(Menu.menuButton[tab]!.GetComponent<Button>()!);
        Assert.True(RunUntil(() => Menu.ReadyTable(tab)?.GetCellAtRow(0) != null, 3f), $"tab {tab} showed no table");
        RunFor(0.2f);
        return Menu.ReadyTable(tab)!;
    }

    /// <summary>One frame; the wall clock moves by the frame's length.</summary>
    public void Step()
    {
        Clock.Advance(TimeSpan.FromSeconds(Host.FrameSeconds));
        Host.Step();
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Step();
    }

    public void RunFor(float seconds) => Frames((int)MathF.Ceiling(seconds / Host.FrameSeconds));

    /// <summary>Steps until the condition holds; loading works off the main thread, so the bound is in real seconds.</summary>
    public bool StepUntil(Func<bool> condition, float realSeconds = 20, Action? eachFrame = null)
    {
        var deadline = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            Step();
            eachFrame?.Invoke();
            if (Runtime.Time.FrameCount % 8 == 0) Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Game-time bound: steps at most <paramref name="seconds"/> of frames.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += Host.FrameSeconds)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>The middle of a laid-out element, in window pixels.</summary>
    public Vector2 Centre(SceneObject element)
    {
        var b = element.GetComponent<UIRect>()!.CanvasBounds;
        return Runtime.Display.CanvasToWindow(new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2));
    }

    public Vector2 Centre(Component c) => Centre(c.Owner);

    /// <summary>Presses for <paramref name="seconds"/> (at least one frame) and lets go.</summary>
    public void Press(Vector2 at, float seconds = 0.05f)
    {
        Host.PressPointer(at);
        Step();
        RunFor(Math.Max(0, seconds - Host.FrameSeconds));
        Host.ReleasePointer();
        Step();
    }

    public void Press(Component c, float seconds = 0.05f) => Press(Centre(c), seconds);

    public void Key(Key key)
    {
        Host.PressKey(key);
        Step();
    }

    /// <summary>Ends the run as the window's closing does, then starts a new process on the same data folder.</summary>
    public void Restart()
    {
        Stop();
        Start(null);
    }

    private void Stop()
    {
        if (!Runtime.IsQuitting) Host.Quit();
        foreach (var root in Runtime.Roots.ToArray()) root.Destroy();
        Host.Step();
        _launcher?.Shutdown();
        _launcher = null;
        _prefs?.Dispose();
        _prefs = null;
    }

    private static void ResetProcessState()
    {
        Preferences.Default = Preferences.InMemory();
        new GoodsStore().Start(new VYXAssets());
        VYXCachedBalanceVG.ClearCachedBalances();
        VYXStoreInventory.ClearCachedBalances();
        GamePlayStatManager.ResetInstance();
        GalleryCore.ReloadState();
        AssetBundleLoader.Cache = null;
        BattleAssets.Loader = null;
        AssetBundleLoader.SourceAddress = ContentAddress.BuiltIn;
    }

    private static FontFace? ExactFont(string name)
    {
        using var stream = typeof(GameManager).Assembly.GetManifestResourceStream(name);
        if (stream == null) return null;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return FontFileMetrics.Face(name, copy.ToArray());
    }

    public void Dispose()
    {
        Stop();
        FontLibrary.Shared.Clear();
        FontLibrary.Shared.Loader = _previousFonts;
        Runtime.Time.TimeScale = 1f;
        ResetProcessState();
        Preferences.Default = _previousPrefs;
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
