using System.Globalization;
using System.Text;
using Brisel.VYX;
using Gorvan.Engine.Raylib.Text;
using Gorvan.Engine.Text;

namespace Gorvan.Game.Tests.Smoke;

/// <summary>
/// The message popup over the loading page, in each shipped language, in a real window: every character of its
/// labels is in the font the label draws with, and the screenshot shows ink where each label is.
/// </summary>
public class MessagePopupScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gorvan-popup-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private sealed record PopupLabel(string Name, string Font, int Left, int Top, int Right, int Bottom, string Text);

    // The keys the popup is opened with: a warning title, the no-internet message and the default button.
    private static readonly Dictionary<string, string> KeyOfLabel = new()
    {
        ["txt_title"] = TextKeys.SAVE_LOAD_WARNING_TITLE,
        ["txt_message"] = TextKeys.PVP_ERROR_MSG_NO_INTERNET,
        ["txt_btn"] = TextKeys.BTN_OK,
    };

    private static PopupLabel ParseLabel(string line)
    {
        var parts = line.Split('\t');
        var box = parts[3].Split(',').Select(int.Parse).ToArray();
        return new PopupLabel(parts[1], parts[2], box[0], box[1], box[2], box[3], parts[4].Replace("\\n", "\n"));
    }

    [Theory]
    [MemberData(nameof(Language.TextKeyCoverageTests.ShippedLanguages), MemberType = typeof(Language.TextKeyCoverageTests))]
    public void The_message_popup_over_the_loading_page_draws_every_glyph(string code)
    {
        var shot = Path.Combine(_folder, code + ".png");
        // Content that cannot be fetched keeps the loading page up (with its retry) under the popup.
        var unreachable = new Uri(Path.Combine(_folder, "no-content") + "/").AbsoluteUri;
        var run = ProgramRunner.RunProgramWith(new Dictionary<string, string> { [ContentAddress.EnvironmentVariable] = unreachable },
            "--language", code, "--message-popup", "--frames", "300", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, $"the program exited with {run.ExitCode}:\n{run.Output}");
        var labels = run.Output.Split('\n').Where(l => l.StartsWith("popup-label\t")).Select(l => ParseLabel(l.TrimEnd('\r'))).ToList();
        Assert.Equal(KeyOfLabel.Keys.Order(), labels.Select(l => l.Name).Order());

        var table = GameTexts.EmbeddedTables().Find(code)!;
        var image = PngImage.Read(shot);
        foreach (var label in labels)
        {
            Assert.Equal(table[KeyOfLabel[label.Name]], label.Text);
            var font = FontFile.Parse(FontResourceTests.Resource(label.Font));
            var missing = label.Text.EnumerateRunes()
                // Marks count: the renderer silently skips a Thai mark its font lacks. Only joiners may be absent.
                .Where(r => !Rune.IsWhiteSpace(r) && Rune.GetUnicodeCategory(r) != UnicodeCategory.Format && !font.HasGlyph(r.Value))
                .Select(r => r.ToString()).Distinct().ToList();
            Assert.True(missing.Count == 0, $"{label.Name} draws with {label.Font}, which lacks: {string.Join(' ', missing)}");

            var glyphs = label.Text.EnumerateRunes().Count(r => !Rune.IsWhiteSpace(r) && !Scripts.IsZeroWidth(r.Value));
            var ink = InkPixels(image, label);
            Assert.True(ink >= glyphs * 20, $"{label.Name} shows only {ink} ink pixels for {glyphs} characters ({code})");
        }
    }

    /// <summary>Pixels of a label's box that stand out from the box's most common colour (its background).</summary>
    private static int InkPixels(PngImage image, PopupLabel box)
    {
        var pixels = new List<(byte R, byte G, byte B)>();
        for (var y = Math.Max(box.Top, 0); y < Math.Min(box.Bottom, image.Height); y++)
        for (var x = Math.Max(box.Left, 0); x < Math.Min(box.Right, image.Width); x++)
        {
            var (r, g, b, _) = image[x, y];
            pixels.Add((r, g, b));
        }
        var background = pixels.GroupBy(p => p).MaxBy(g => g.Count())!.Key;
        return pixels.Count(p => Math.Abs(p.R - background.R) + Math.Abs(p.G - background.G) + Math.Abs(p.B - background.B) > 90);
    }
}
