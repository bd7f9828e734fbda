/*
 * Steps the battle without a window and prints how long the game logic takes and how much it
 * allocates per frame. Run seeds in-memory preferences and hero levels, builds the runtime and its
 * container, loads the main scene and steps until the battle reports ready. It then times a fixed
 * number of steps, playing the user's part between them with taps, fairy catches and accepted
 * offers. TemplateEnemies answers the battle's asset requests from code templates through the
 * runtime's main loop. Seeding comes before the container starts, and the loader is set before the
 * scene loads.
 */
using System.Diagnostics;
using System.Numerics;
using Brisel.VYX;
using Gorvan.Engine;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;
using Gorvan.Engine.World;

namespace Gorvan.Bench;

/// <summary>
/// The headless battle at stage 1000 with every hero hired and levelled, tapping ten times a second, with coins,
/// the fairy and the effects running: game-logic milliseconds and bytes allocated per frame.
/// </summary>
public static class BattleBench
{
    public static int Run(string[] args)
    {
        // A missing or unreadable argument falls back to 10 minutes, which makes 10 * 60 * 60 =
        // 36000 frames; 0.5 gives 1800.
        var minutes = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var m) ? m : 10;
        const float frame = 1f / 60f;
        var frames = (int)(minutes * 60 * 60);

        // Replaced before the keys below are written, because prefs is taken from this Default.
        Preferences.Default = Preferences.InMemory();
        new GoodsStore().Start(new VYXAssets());
        var prefs = Preferences.Default;
        prefs.SetString(GameManager.PLAYER_NAME, "Bench");
        prefs.SetInt(EnemyCore.PP_STAGE, 1000);
        prefs.SetInt("UserTutorialCompleted", 1);
        foreach (var hero in HeroAssets.Heroes) hero.ResetBalance(1000, false);
        VYXAssets.AvatarLevelVG.ResetBalance(1000, false);

        // The fixed seed keeps the random draws alike from run to run, so that figures can be
        // compared.
        var host = new HeadlessHost(randomSeed: 1);
        var runtime = host.Runtime;
        var container = new Container(runtime);
        container.BindInstance(runtime);
        container.Install(new GlobalInstaller());
        runtime.Injector = container.Inject;
        container.Start();
        BattleAssets.Loader = new TemplateEnemies(runtime);
        MainScene.Register(runtime);

        // Kept across loads, as the first scene makes it: the fairy comes once tutorial step 2 is done.
        new SceneObject(runtime, "TutorialManager").AddComponent<TutorialManager>();
        runtime.Scenes.LoadScene(MainScene.SceneName);
        // Waits at most 600 steps, ten seconds of game time. The pattern also fails while Instance
        // is null, so a manager not yet created counts as not ready.
        for (var i = 0; i < 600 && GameManager.Instance is not { GameReady: true }; i++) host.Step(frame);
        if (GameManager.Instance is not { GameReady: true })
        {
            Console.Error.WriteLine("the battle did not get ready");
            return 1;
        }

        var onEnemy = runtime.Display.CanvasToWindow(new Vector2(360f, 600f));
        // Both arrays are made before the loop, so recording a frame allocates nothing.
        var ms = new double[frames];
        var bytes = new long[frames];
        var watch = new Stopwatch();
        var fairyFrames = 0;
        var startStage = container.Resolve<EnemyCore>().Stage;
        for (var i = 0; i < frames; i++)
        {
            // Ten taps a second: press on one frame, release on the next.
            if (i % 6 == 0) host.PressPointer(onEnemy);
            else if (i % 6 == 1) host.ReleasePointer();
            // The player also catches every fairy a second into her flight.
            if (GameManager.Instance?.FairyController is { fairy: { ActiveSelf: true } fairy } treasure && !treasure.fairyTrigger
                && ++fairyFrames > 60)
            {
                // The count rises only on frames where the fairy is active and untriggered, since
                // the && stops before it otherwise. The tap therefore falls on the 61st such
                // frame.
                fairy.SendMessage("OnTap");
                fairyFrames = 0;
            }
            // An offer is taken as if its video had been watched.
            if (i % 60 == 30 && runtime.Scenes.FindActive(UIViewLoader.OverlayContainerName)?.GetComponentInChildren<FairyAdViewController>() is { } offer)
                offer.CollectReward();
            // Read after the input above, so only the step itself is measured. The stopwatch sits
            // inside the two counter reads, which keeps their cost out of the time. The counter
            // covers this thread alone.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step(frame);
            watch.Stop();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            ms[i] = watch.Elapsed.TotalMilliseconds;
        }

        // Percentile needs ascending values, and ms[^1] is the maximum only after sorting. The
        // order of the frames is lost here.
        Array.Sort(ms);
        Array.Sort(bytes);
        var stats = GamePlayStatManager.Instance.Stat;
        Console.WriteLine($"battle: {frames} frames ({minutes} min of game time at 60 fps), stage {startStage} -> {container.Resolve<EnemyCore>().Stage}, "
                          + $"{stats[StatType.Tap]} taps, {stats[StatType.GetFairyPresent]} fairies, gold {VYXStoreInventory.GetGoldBalance():E3}");
        Console.WriteLine($"game logic ms/frame: median {Percentile(ms, 0.5):0.000}, p99 {Percentile(ms, 0.99):0.000}, max {ms[^1]:0.000}");
        Console.WriteLine($"allocated bytes/frame: median {Percentile(bytes, 0.5)}, p99 {Percentile(bytes, 0.99)}, mean {bytes.Average():0}");
        return 0;
    }

    /// <summary>
    /// Picks an element without interpolating: of 36000 values, 0.5 takes index 18000 and 0.99
    /// takes 35640. Min keeps p = 1 inside the array.
    /// </summary>
    private static T Percentile<T>(T[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];

    /// <summary>Enemies built from the code templates, one frame after the request, as a bundle would hand them over.</summary>
    private sealed class TemplateEnemies(Runtime runtime) : IBattleAssetLoader
    {
        public SceneObject? LoadedAssetObj { get; private set; }

        public void LoadAsset(string assetBundleName, string assetName, Action callback) => runtime.MainLoop.Post(() =>
        {
            var path = assetName.StartsWith("Enemy_", StringComparison.Ordinal) ? EnemyTemplates.EnemyPath
                : assetName.StartsWith("Sv_", StringComparison.Ordinal) ? EnemyTemplates.MiniBossPath
                : assetName.StartsWith("Boss_", StringComparison.Ordinal) ? EnemyTemplates.BossPath
                : null;
            // An unknown prefix or a failed instantiation leaves LoadedAssetObj as it was, yet the
            // callback still runs.
            if (path != null && runtime.Instantiate(path) is { } made)
            {
                made.Name = assetName + "(Clone)";
                LoadedAssetObj = made;
            }
            callback();
        });

        /// <summary>
        /// Drops the reference only; the scene object is not destroyed here.
        /// </summary>
        public void RemoveLoadedAsset() => LoadedAssetObj = null;

        /// <summary>
        /// Leaves the target's sprite untouched and just reports completion from the main loop.
        /// </summary>
        public void LoadSpriteAsset(string assetBundleName, string assetName, SpriteRenderer target, Action callback) =>
            runtime.MainLoop.Post(callback);
    }
}
