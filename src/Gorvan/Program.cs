/*
 * Starts the program, runs the game or the sample text in a window or headless, and turns the
 * outcome into an exit code. The options are checked before anything is written to disk; then the
 * data folder, log, fonts, preferences and language are set up, because BuildScreen relies on
 * them. RunHeadless and RunWindow both build the screen, run frames, report the popup and shut the
 * game down. The exit code is 0 for success, 1 for a failed run and 2 for bad options.
 */
using System.Reflection;
using Brisel.VYX;
using Gorvan;
using Gorvan.Engine.Audio;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Raylib;
using Gorvan.Engine.Raylib.Audio;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Text;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
    // Checked inside the try so that an unknown code ends like any other bad option, with the
    // usage text and exit code 2.
    if (options.Language is { } code && GameTexts.EmbeddedTables().Find(code) == null)
        throw new ArgumentException($"--language knows {string.Join(", ", GameTexts.EmbeddedTables().Codes.Order())}, not '{code}'.");
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

var dataDir = DataFolder.Resolve(options.DataDir);
Directory.CreateDirectory(dataDir);
// The folder must exist before the log file is opened in it.
Log.AttachFile(Path.Combine(dataDir, "gorvan.log"));
Log.Info($"Data folder: {dataDir}");
GameFonts.Install(FontLibrary.Shared);
Preferences.Default = new Preferences(Path.Combine(dataDir, "preferences.json"));
LanguageChoice.Override = options.Language;

try
{
    return options.Headless ? RunHeadless(options, dataDir) : RunWindow(options, dataDir);
}
finally
{
    // The log is detached last, so it is still attached while the preferences are disposed.
    Preferences.Default.Dispose();
    Log.DetachFile();
}

static int RunHeadless(CommandLine options, string dataDir)
{
    var host = new HeadlessHost(randomSeed: null);
    var game = BuildScreen(host.Runtime, options, dataDir);
    // Without --frames a headless run ends after 600 frames.
    host.StepFrames(options.Frames ?? 600);
    // The labels are read while the scene still stands, before the host quits.
    var popupShown = ReportPopup(host.Runtime, options);
    host.Quit();
    game?.Shutdown();
    return popupShown ? 0 : 1;
}

static int RunWindow(CommandLine options, string dataDir)
{
    RaylibHost host;
    try
    {
        host = new RaylibHost(new WindowOptions(options.WindowWidth, options.WindowHeight));
    }
    catch (InvalidOperationException e)
    {
        Log.Error(e.Message);
        Console.Error.WriteLine(e.Message);
        return 1;
    }
    // Disposal runs in reverse: the game shuts down in the inner finally, then the audio system
    // closes, and the host goes last.
    using (host)
    using (AudioSystem.Shared = new AudioSystem(RaylibAudio.CreateBackend()))
    {
        // Frames counted for a screenshot are of fixed length, so the same command draws the same picture.
        if (options.Frames != null) host.FixedFrameSeconds = 1f / 60f;
        var game = BuildScreen(host.Runtime, options, dataDir);
        // The single & runs ReportPopup even when the host's run has failed, so the labels are
        // printed in either case; && would skip them.
        try { return host.Run(options.Frames, options.ScreenshotPath) & ReportPopup(host.Runtime, options) ? 0 : 1; }
        finally { game?.Shutdown(); }
    }
}

// Returns null for the sample text, which has no game to shut down.
static GameLauncher? BuildScreen(Gorvan.Engine.Runtime runtime, CommandLine options, string dataDir)
{
    if (!options.SampleText)
    {
        var game = GameLauncher.Launch(runtime, new LaunchOptions(dataDir));
        if (options.MessagePopup) MessagePopupCheck.Attach(runtime, game.Container.Resolve<UIViewLoader>());
        return game;
    }
    SampleScreen.BuildSampleText(runtime, SampleLines());
    return null;
}

// False when the popup was asked for and never opened.
static bool ReportPopup(Gorvan.Engine.Runtime runtime, CommandLine options)
{
    if (!options.MessagePopup) return true;
    var lines = MessagePopupCheck.Report(runtime);
    foreach (var line in lines) Console.WriteLine(line);
    if (lines.Count == 0) Console.Error.WriteLine("The message popup did not open.");
    return lines.Count > 0;
}

static List<(string Font, string Text)> SampleLines()
{
    using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("sample-text.txt")!;
    using var reader = new StreamReader(stream);
    var lines = new List<(string, string)>();
    while (reader.ReadLine() is { } line)
    {
        // Splits at the first bar only, so the text may hold more: "ja|a|b" gives font "ja" and
        // text "a|b". Lines without a bar, or with nothing before it, are skipped.
        var bar = line.IndexOf('|');
        if (bar > 0) lines.Add((line[..bar], line[(bar + 1)..]));
    }
    return lines;
}
