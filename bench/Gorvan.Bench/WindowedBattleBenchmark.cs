/*
 * Measures the game in a real window and splits each frame into phases. Run prepares a temporary
 * data directory, in-memory preferences and a log sink, launches the game on a RaylibHost and
 * attaches a FrameProbe in two places. As the input hook the probe closes one frame and opens the
 * next; as a renderer it stamps the times around building and submitting the draw list. It waits
 * for the battle, warms up, fills one array slot per measured frame and asks the host to quit,
 * after which Report prints the figures. Without a display, Run starts the same program under
 * xvfb-run and passes on its exit code.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Brisel.VYX;
using Gorvan.Engine;
using Gorvan.Engine.Audio;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Input;
using Gorvan.Engine.Raylib;
using Gorvan.Engine.Raylib.Audio;
using Gorvan.Engine.Raylib.Text;
using Gorvan.Engine.Rendering;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Text;

namespace Gorvan.Bench;

/// <summary>
/// The game as the program starts it, in a Raylib window with vsync and the frame cap off, at stage 1000 with every
/// hero hired and levelled, tapping the enemy ten times a second: frame time (median, p99), its split into game
/// logic, building and submitting the draw list, and the rest (buffer swap, where a software GL rasterises, and
/// event polling), and bytes allocated per frame. Each frame advances the game by 1/60 s, however long it took.
/// Options: [frames=3600] [warm-up frames=600]. Without a display it runs itself again under xvfb-run.
/// </summary>
public static class WindowedBattleBenchmark
{
    /// <summary>
    /// Only the presence of this variable is tested. The child process gets it, so it goes on to
    /// open a window instead of starting yet another child.
    /// </summary>
    private const string UnderXvfb = "GORVAN_BENCH_XVFB";
    private const int Stage = 1000;
    private const int HeroLevel = 1000;

    public static int Run(string[] args)
    {
        // Both options count frames, so the defaults mean 60 seconds of game time measured after
        // 10 seconds of warm-up. Text that is not a whole number throws.
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3600;
        var warmUp = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
        // Decided before any directory or log file is made, so the parent process has nothing to
        // clean up.
        if (NoDisplay() && Environment.GetEnvironmentVariable(UnderXvfb) == null) return RerunUnderXvfb(args);

        var dataDir = Path.Combine(Path.GetTempPath(), "gorvan-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        Log.WriteToStandardError = false;
        Log.AttachFile(Path.Combine(dataDir, "gorvan.log"));
        var problems = new List<string>();
        // Collects each line whose level is not Info. The sink stays attached until Run returns,
        // so lines logged during the game's shutdown are in the report too.
        using var countProblems = Log.AddSink((level, line) => { if (level != LogLevel.Info) problems.Add(line); });
        FontLibrary.Shared.Loader = LoadFont;
        Preferences.Default = Preferences.InMemory();
        var prefs = Preferences.Default;
        prefs.SetString(GameManager.PLAYER_NAME, "Bench");
        prefs.SetInt(EnemyCore.PP_STAGE, Stage);
        prefs.SetInt("UserTutorialCompleted", 1);
        try
        {
            using var host = new RaylibHost(new WindowOptions(TargetFps: 0, VSync: false), randomSeed: 1) { FixedFrameSeconds = 1f / 60f };
            // The inner using ends first, so the audio system is disposed before the window host.
            using (AudioSystem.Shared = new AudioSystem(RaylibAudio.CreateBackend()))
            {
                var game = GameLauncher.Launch(host.Runtime, new LaunchOptions(dataDir));
                var probe = new FrameProbe(host, game, frames, warmUp);
                // Swapped in before the host runs, so the frames it draws go through the timed
                // renderer. The old renderer is handed over to be disposed with the wrapper; its
                // Render is not called.
                host.Renderer = probe.Wrap(host.Renderer!);
                host.InputHook = probe.OnFrame;
                try { host.Run(); }
                finally { game.Shutdown(); }
                // Runs after the game's shutdown but before the host is disposed, because the
                // report still reads the host's display size.
                return probe.Report(problems);
            }
        }
        finally
        {
            // The log file lies inside dataDir, so it is let go before the directory is deleted.
            Log.DetachFile();
            Directory.Delete(dataDir, true);
        }
    }

    /// <summary>
    /// Systems other than Linux count as having a display; on Linux both the X11 and the Wayland
    /// variable must be empty or unset.
    /// </summary>
    private static bool NoDisplay() => OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    // Parallel xvfb-run calls may pick the same display number, so each try starts at a random one.
    private static int RerunUnderXvfb(string[] args)
    {
        var exitCode = 1;
        // Any nonzero exit is tried again, including a child that measured too few frames; after
        // the third try the last exit code is returned.
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
            var server = Random.Shared.Next(200, 900).ToString(CultureInfo.InvariantCulture);
            // ArgumentList passes each entry as one argument, so the screen description reaches -s
            // whole in spite of its spaces.
            foreach (var a in new[] { "-a", "-n", server, "-s", "-screen 0 1024x1024x24", Environment.ProcessPath! }) start.ArgumentList.Add(a);
            // When started through the dotnet host, the process path names that host, so the
            // assembly to run has to follow it. A program with its own executable needs no such
            // argument.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
            // The key under which Program finds this benchmark; the caller's options follow it, so
            // the child parses the same values.
            start.ArgumentList.Add("window");
            foreach (var a in args) start.ArgumentList.Add(a);
            start.Environment[UnderXvfb] = "1";
            try
            {
                using var child = Process.Start(start)!;
                child.WaitForExit();
                exitCode = child.ExitCode;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // Process.Start throws when the command cannot be started. Another try would end
                // the same way, so this returns at once.
                Console.Error.WriteLine("There is no display and xvfb-run is missing: install xvfb or run under a display.");
                return 1;
            }
            if (exitCode == 0) return 0;
            Console.Error.WriteLine($"window: the run under xvfb-run failed (exit {exitCode}), try {attempt} of 3");
        }
        return exitCode;
    }

    // The game's fonts are resources of its assembly, as the program serves them.
    private static FontFace? LoadFont(string name)
    {
        // Gives null for a name that is not a resource, which is passed on as "no such font".
        using var stream = typeof(GameManager).Assembly.GetManifestResourceStream(name);
        if (stream == null) return null;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return FontFileMetrics.Face(name, copy.ToArray());
    }

    /// <summary>Drives the taps and takes the clock and the allocation counter at the frame's seams.</summary>
    private sealed class FrameProbe(RaylibHost host, GameLauncher game, int frames, int warmUp)
    {
        /// <summary>
        /// Runs on without a reset; the figures are differences between readings of this one clock.
        /// </summary>
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        /// <summary>
        /// One slot per measured frame, allocated up front so that storing results does not add to
        /// the bytes being counted.
        /// </summary>
        private readonly double[] _total = new double[frames], _logic = new double[frames], _build = new double[frames], _submit = new double[frames];
        private readonly long[] _bytes = new long[frames], _buildBytes = new long[frames], _submitBytes = new long[frames];
        /// <summary>
        /// _readyAt is -1 until the battle is ready and then holds that frame's number. _measured
        /// is -1 through the warm-up, then the index of the slot to fill next, and equals frames
        /// once all are filled.
        /// </summary>
        private int _readyAt = -1, _frame, _measured = -1;
        /// <summary>
        /// Stamps of the frame in progress, in milliseconds. They are overwritten each frame, so
        /// OnFrame copies the differences out first.
        /// </summary>
        private double _frameStart, _drawStart, _buildEnd, _drawEnd;
        private long _bytesStart, _drawBytesStart, _buildBytesEnd, _drawBytesEnd;
        private Vector2 _onEnemy;
        private int _startStage, _heroesHired;

        public IRenderer Wrap(IRenderer inner) => new TimedRenderer(this, inner);

        /// <summary>
        /// The start of one frame is also the end of the one before. With a start at 100 ms,
        /// drawing from 103, the list built at 104, submitted at 106 and this call at 110, the slot
        /// gets total 10, logic 3, build 1 and submit 2; Report later finds the remaining 4.
        /// </summary>
        public void OnFrame(InputFrame input)
        {
            var now = _clock.Elapsed.TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            if (_measured >= 0)
            {
                _total[_measured] = now - _frameStart;
                _logic[_measured] = _drawStart - _frameStart;
                _build[_measured] = _buildEnd - _drawStart;
                _submit[_measured] = _drawEnd - _buildEnd;
                _bytes[_measured] = bytes - _bytesStart;
                _buildBytes[_measured] = _buildBytesEnd - _drawBytesStart;
                _submitBytes[_measured] = _drawBytesEnd - _buildBytesEnd;
                if (++_measured == frames)
                {
                    host.Quit();
                    return;
                }
            }
            _frame++;
            // Also waits for an enemy to exist. Ready sets _readyAt, so this condition holds only
            // once.
            if (_readyAt < 0 && GameManager.Instance is { GameReady: true, enemy: not null }) Ready();
            if (_readyAt >= 0)
            {
                // Ten taps a second: pressed for one frame, released for five.
                var phase = (_frame - _readyAt) % 6;
                // The position is given on each frame, while the button is held at 0, 6, 12 and so
                // on frames after readiness.
                input.PointerPosition = _onEnemy;
                input.PointerHeld = phase == 0;
                // The frame whose start is stamped below becomes the first measured one, and the
                // next call stores it. If the battle was ready at frame 200 and the warm-up is
                // 600, that is frame 800.
                if (_measured < 0 && _frame - _readyAt == warmUp) _measured = 0;
            }
            else if (_frame > 3600)
            {
                // _measured is still -1 here, so Report turns this into exit code 1.
                Console.Error.WriteLine("the battle did not get ready within 3600 frames");
                host.Quit();
            }
            // Stamped last, so the probe's own work, including the gifts in Ready, falls between
            // two frames and is counted in neither.
            _frameStart = _clock.Elapsed.TotalMilliseconds;
            _bytesStart = GC.GetAllocatedBytesForCurrentThread();
        }

        /// <summary>
        /// Levels and gold are given inside the running battle, so their immediate effects fall
        /// into the warm-up.
        /// </summary>
        private void Ready()
        {
            _readyAt = _frame;
            _startStage = game.Container.Resolve<EnemyCore>().Stage;
            foreach (var hero in HeroAssets.Heroes)
            {
                hero.Give(HeroLevel);
                _heroesHired++;
            }
            VYXAssets.AvatarLevelVG.Give(HeroLevel);
            VYXStoreInventory.GiveGold(1e30);
            _onEnemy = host.Runtime.Display.CanvasToWindow(new Vector2(360f, 600f));
        }

        /// <summary>
        /// Returns the process exit code. Fewer slots than asked for means 1 and no figures; Max
        /// shows the -1 of an unfinished warm-up as 0 frames.
        /// </summary>
        public int Report(IReadOnlyList<string> problems)
        {
            if (_measured < frames)
            {
                Console.Error.WriteLine($"window: only {Math.Max(_measured, 0)} of {frames} frames measured (window closed or battle not ready)");
                return 1;
            }
            var stats = GamePlayStatManager.Instance.Stat;
            Console.WriteLine($"window: {frames} frames after {warmUp} warm-up, {host.Runtime.Display.Width}x{host.Runtime.Display.Height}, "
                              + $"vsync and frame cap off, 1/60 s of game time a frame; stage {_startStage} -> {game.Container.Resolve<EnemyCore>().Stage}, "
                              + $"{_heroesHired} heroes at level {HeroLevel}, {stats[StatType.Tap]} taps, {problems.Count} log warnings/errors");
            foreach (var line in problems.Take(3)) Console.WriteLine("  logged: " + line);
            Console.WriteLine(Line("frame ms", _total));
            Console.WriteLine(Line("game logic ms", _logic));
            Console.WriteLine(Line("draw list build ms", _build));
            Console.WriteLine(Line("draw list submit ms", _submit));
            // Worked out frame by frame, because the medians of the parts need not add up to the
            // median of the whole.
            var rest = _total.Select((t, i) => t - _logic[i] - _build[i] - _submit[i]).ToArray();
            Console.WriteLine(Line("swap+events ms", rest));
            // The total for the frame; the two indented lines that follow are shares of it, not
            // additions.
            Console.WriteLine(Line("allocated bytes/frame", _bytes.Select(b => (double)b).ToArray(), "0"));
            Console.WriteLine(Line("  in draw list build", _buildBytes.Select(b => (double)b).ToArray(), "0"));
            Console.WriteLine(Line("  in draw list submit", _submitBytes.Select(b => (double)b).ToArray(), "0"));
            // A median frame of 4 ms prints as 250.
            Console.WriteLine($"fps at median frame: {1000 / Percentile(_total, 0.5):0}");
            return 0;
        }

        private static string Line(string name, double[] values, string format = "0.000")
        {
            var mean = values.Average();
            return $"{name}: median {Percentile(values, 0.5).ToString(format, CultureInfo.InvariantCulture)}, "
                   + $"p99 {Percentile(values, 0.99).ToString(format, CultureInfo.InvariantCulture)}, "
                   + $"mean {mean.ToString(format, CultureInfo.InvariantCulture)}";
        }

        /// <summary>
        /// Sorts a copy, so the arrays keep their frame order and can still be matched by index. Of
        /// 3600 values, 0.5 picks index 1800 and 0.99 picks 3564.
        /// </summary>
        private static double Percentile(double[] values, double p)
        {
            var sorted = values.ToArray();
            Array.Sort(sorted);
            return sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
        }

        /// <summary>What <see cref="RaylibRenderer"/> does, with the clock read between building the list and submitting it.</summary>
        private sealed class TimedRenderer(FrameProbe probe, IRenderer replaced) : IRenderer, IDisposable
        {
            /// <summary>
            /// The list and the executor serve all frames, so textures and fonts loaded during the
            /// warm-up are still there when measuring starts.
            /// </summary>
            private readonly DrawList _list = new();
            private readonly DrawListExecutor _executor = new();

            public void Render(Runtime runtime)
            {
                probe._drawBytesStart = GC.GetAllocatedBytesForCurrentThread();
                probe._drawStart = probe._clock.Elapsed.TotalMilliseconds;
                DrawListBuilder.Build(runtime, _list);
                // This stamp ends the build and starts the submission, so no time is lost between
                // the two phases.
                probe._buildEnd = probe._clock.Elapsed.TotalMilliseconds;
                probe._buildBytesEnd = GC.GetAllocatedBytesForCurrentThread();
                _executor.Execute(_list);
                probe._drawEnd = probe._clock.Elapsed.TotalMilliseconds;
                probe._drawBytesEnd = GC.GetAllocatedBytesForCurrentThread();
            }

            public void Dispose()
            {
                _executor.Dispose();
                (replaced as IDisposable)?.Dispose();
            }
        }
    }
}
