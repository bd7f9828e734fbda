/*
 * Turns the program's arguments into one immutable record of options. Parse reads them from left
 * to right into locals that hold the defaults, then checks the combinations and builds the record.
 * Bad input raises an ArgumentException whose message is fit to show to the user; the entry point
 * prints it with Usage and exits with 2.
 */
namespace Gorvan;

/// <summary>The program's options.</summary>
public sealed record CommandLine(
    string? DataDir,
    int WindowWidth,
    int WindowHeight,
    int? Frames,
    string? ScreenshotPath,
    bool Headless,
    bool SampleText = false,
    string? Language = null,
    bool MessagePopup = false)
{
    public const string Usage =
        "usage: Gorvan [--data-dir DIR] [--window WxH] [--frames N --screenshot FILE] [--headless] [--sample-text]\n"
        + "              [--language CODE] [--message-popup]\n"
        + "  --language CODE   shows the game in CODE (en, zh-CN, zh-CHT, ja, es-ES, th-TH) for this run only\n"
        + "  --message-popup   (for tests) opens the message popup over the loading page and prints its labels at exit";

    /// <summary>
    /// A repeated option overwrites its earlier value. The language code is not checked here but by
    /// the entry point, which has the game's text tables.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        string? dataDir = null, screenshot = null, language = null;
        int width = 540, height = 960;
        int? frames = null;
        bool headless = false, sampleText = false, messagePopup = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument and moves i past it, so the loop does not read the value as
            // an option. Throws when the option is the last argument.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{arg} needs a value.");
            switch (arg)
            {
                case "--data-dir": dataDir = Value(); break;
                case "--screenshot": screenshot = Value(); break;
                case "--headless": headless = true; break;
                case "--sample-text": sampleText = true; break;
                case "--language": language = Value(); break;
                case "--message-popup": messagePopup = true; break;
                case "--frames":
                    var text = Value();
                    if (!int.TryParse(text, out var n) || n < 1) throw new ArgumentException($"--frames needs a positive whole number, not '{text}'.");
                    frames = n;
                    break;
                case "--window":
                    var size = Value();
                    var parts = size.Split('x', 'X');
                    // The parts are parsed straight into width and height: "800x600" gives 800 and
                    // 600. "800", "800x" and "80x600" are refused.
                    if (parts.Length != 2 || !int.TryParse(parts[0], out width) || !int.TryParse(parts[1], out height) || width < 90 || height < 160)
                        throw new ArgumentException($"--window needs a size such as 540x960 (at least 90x160), not '{size}'.");
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{arg}'.");
            }
        }
        // The combinations are checked after the loop, so the order in which the options were
        // given does not matter.
        if (screenshot != null && frames == null) throw new ArgumentException("--screenshot needs --frames N (the frame to save).");
        if (screenshot != null && headless) throw new ArgumentException("--screenshot needs the window, not --headless.");
        if (messagePopup && sampleText) throw new ArgumentException("--message-popup needs the game, not --sample-text.");
        return new CommandLine(dataDir, width, height, frames, screenshot, headless, sampleText, language, messagePopup);
    }
}
