using Gorvan.Engine;
using Gorvan.Engine.Content;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;

namespace Brisel.VYX;

/// <summary>What the launcher needs from the program.</summary>
public sealed record LaunchOptions(string DataFolder)
{
    /// <summary>The content address; null reads the setting (<see cref="ContentAddress.Resolve"/>).</summary>
    public string? ContentAddress { get; init; }

    /// <summary>The phone store's stand-in for market purchases; none leaves market purchases unavailable.</summary>
    public IMarketPurchases? Market { get; init; }
}

/// <summary>
/// Starts the game on a runtime: registers the scenes and templates, opens the store package's storage and the
/// content cache in the data folder, builds the application-wide container and loads the first scene, at the end
/// of which the container starts (its initialise hooks run the start-up).
/// </summary>
public sealed class GameLauncher
{
    public const string StoreFileName = "store.json";

    private readonly Preferences storeBalances;

    private GameLauncher(Runtime runtime, LaunchOptions options)
    {
        Runtime = runtime;
        Directory.CreateDirectory(options.DataFolder);

        UIViewTemplates.RegisterAll(runtime.Templates);
        MainScene.Register(runtime);

        storeBalances = new Preferences(Path.Combine(options.DataFolder, StoreFileName));
        Store = new GoodsStore(storeBalances, options.Market);

        AssetBundleLoader.Cache = new ContentCache(runtime, Path.Combine(options.DataFolder, ContentCache.FolderName));
        AssetBundleLoader.SourceAddress = options.ContentAddress ?? Brisel.VYX.ContentAddress.Resolve(options.DataFolder);
        BattleAssets.Loader = new BundleBattleAssets();

        Container = new Container(runtime);
        Container.BindInstance(runtime);
        Container.Install(new GlobalInstaller());
        runtime.Injector = Container.Inject;
        runtime.Scenes.Register(InitScene.Name, rt =>
        {
            InitScene.Build(rt);
            Container.Install(new InitSceneInstaller());
        });
    }

    public Runtime Runtime { get; }
    public Container Container { get; }
    public GoodsStore Store { get; }

    public static GameLauncher Launch(Runtime runtime, LaunchOptions options)
    {
        var launcher = new GameLauncher(runtime, options);
        runtime.Scenes.LoadScene(InitScene.Name).Completed += _ => launcher.Container.Start();
        return launcher;
    }

    /// <summary>Runs the dispose hooks and writes the store package's balances.</summary>
    public void Shutdown()
    {
        Container.Shutdown();
        storeBalances.Dispose();
    }
}
