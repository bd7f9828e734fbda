using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.World;
using Microsoft.Extensions.Time.Testing;

namespace Gorvan.Game.Tests.BattleScene;

/// <summary>
/// Serves enemy assets from the code templates, the way a bundle's template entries name them: any "Enemy_",
/// "Sv_" or "Boss_" asset not listed as missing is built one frame after the request and reported a frame later.
/// </summary>
internal sealed class TemplateAssetLoader(Runtime runtime) : IBattleAssetLoader
{
    public readonly HashSet<string> Missing = new();
    public readonly List<string> Requests = new();
    public bool AllMissing;

    public SceneObject? LoadedAssetObj { get; private set; }

    public void LoadAsset(string assetBundleName, string assetName, Action callback)
    {
        Requests.Add(assetBundleName + "/" + assetName);
        runtime.MainLoop.Post(() =>
        {
            var path = CodePath(assetName);
            if (path != null && !AllMissing && !Missing.Contains(assetName))
            {
                var made = runtime.Instantiate(path);
                if (made != null)
                {
                    made.Name = assetName + "(Clone)";
                    LoadedAssetObj = made;
                }
            }
            runtime.MainLoop.Post(callback);
        });
    }

    private static string? CodePath(string asset) =>
        asset.StartsWith("Enemy_", StringComparison.Ordinal) ? EnemyTemplates.EnemyPath
        : asset.StartsWith("Sv_", StringComparison.Ordinal) ? EnemyTemplates.MiniBossPath
        : asset.StartsWith("Boss_", StringComparison.Ordinal) ? EnemyTemplates.BossPath
        : null;

    public void RemoveLoadedAsset() => LoadedAssetObj = null;

    public void LoadSpriteAsset(string assetBundleName, string assetName, SpriteRenderer target, Action callback) =>
        runtime.MainLoop.Post(callback);
}

/// <summary>
/// The process as the start-up makes it: fresh stores and statistics, the application-wide bindings of the real
/// installer in a container whose injector reaches every instantiated component, and "MainScene" registered;
/// enemy assets come from the code templates (some may be declared missing).
/// </summary>
internal sealed class BattleSceneFixture : IDisposable
{
    private readonly Preferences _previousPrefs = Preferences.Default;
    private readonly IDisposable _logSink;

    public readonly FakeTimeProvider Clock = new(new DateTimeOffset(2026, 5, 1, 9, 0, 0, TimeSpan.Zero));
    public readonly HeadlessHost Host;
    public readonly Container Container;
    public readonly TemplateAssetLoader Assets;
    public readonly List<string> Logged = new();

    public BattleSceneFixture(Action<Preferences>? before = null, int seed = 4321)
    {
        Preferences.Default = Preferences.InMemory();
        FreshGame.Start();
        Preferences.Default.SetString(GameManager.PLAYER_NAME, "Tester");
        before?.Invoke(Preferences.Default);

        Host = new HeadlessHost(Clock, seed);
        Container = new Container(Runtime);
        Container.BindInstance(Runtime);
        Container.Install(new GlobalInstaller());
        Runtime.Injector = Container.Inject;
        Container.Start();

        Assets = new TemplateAssetLoader(Runtime);
        BattleAssets.Loader = Assets;
        MainScene.Register(Runtime);
        _logSink = Log.AddThreadSink((_, line) => Logged.Add(line));
    }

    public CloudDataManager Cloud => Container.Resolve<CloudDataManager>();

    /// <summary>Stands in for a successful cloud load of <paramref name="record"/>.</summary>
    public void CloudLoaded(SaveData record)
    {
        typeof(CloudDataManager).GetProperty(nameof(CloudDataManager.CurrentSaveData))!.SetValue(Cloud, record);
        Cloud.progressLoaded = true;
    }

    public Runtime Runtime => Host.Runtime;
    public EnemyCore Stages => Container.Resolve<EnemyCore>();
    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("no battle scene");
    public Enemy? Enemy => GameManager.Instance?.enemy is { } e && e.Exists() && e.IsDamageable ? e : null;
    public double Stat(StatType type) => GamePlayStatManager.Instance.Stat[type];

    /// <summary>Loads "MainScene" and runs until the start-up chain is done and an enemy stands.</summary>
    public void LoadBattle()
    {
        Runtime.Scenes.LoadScene(MainScene.SceneName);
        Host.StepFrames(2);
        RunUntil(() => GameManager.Instance is { GameReady: true } && Enemy != null, 10f);
    }

    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += Host.FrameSeconds)
        {
            if (condition()) return true;
            Host.Step();
        }
        return condition();
    }

    /// <summary>Deals the enemy's remaining hit points and waits for the next enemy to stand.</summary>
    public Enemy KillAndAwaitNext()
    {
        var current = Enemy ?? throw new InvalidOperationException("no enemy to kill");
        current.TakeDamage(current.CurrentHp, true, true);
        Assert.True(RunUntil(() => Enemy != null && !ReferenceEquals(Enemy, current), 10f), "no next enemy came");
        return Enemy!;
    }

    /// <summary>Handlers of the hub's event whose target is a battle-scene controller.</summary>
    public static int ManagerHandlers(string eventName) => HubHandlers.OfType<GameManager>(eventName);

    public void Dispose()
    {
        _logSink.Dispose();
        foreach (var root in Runtime.Roots.ToArray()) root.Destroy();
        Host.Step();
        Container.Shutdown();
        BattleAssets.Loader = null;
        Preferences.Default = _previousPrefs;
        FreshGame.Start();
    }
}
