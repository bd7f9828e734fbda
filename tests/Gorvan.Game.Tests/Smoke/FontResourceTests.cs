/*
 * Checks that the game's embedded fonts cover the text drawn with them: the sample-text lines, a
 * basic Latin set and the strings file of each listed language. Resource reads a font out of the
 * game assembly and SampleLines splits the sample file; other smoke tests use both. Each check
 * parses the font, gathers the characters it lacks and names them in the failure message.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using Gorvan.Engine.Raylib.Text;

namespace Gorvan.Game.Tests.Smoke;

public class FontResourceTests
{
    private static readonly Assembly GameAssembly = Assembly.Load("Gorvan.Game");

    /// <summary>
    /// Returns a new array on each call, so a caller may cut or change it freely. An unknown name
    /// fails the test with the name in the message.
    /// </summary>
    internal static byte[] Resource(string name)
    {
        using var stream = GameAssembly.GetManifestResourceStream(name);
        Assert.True(stream != null, $"the game has no resource \"{name}\"");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>The sample-text screen's lines, "font|text", as the program shows them.</summary>
    public static TheoryData<string, string> SampleLines()
    {
        var data = new TheoryData<string, string>();
        foreach (var line in File.ReadAllLines(Path.Combine(ProgramRunner.RepoRoot, "src", "Gorvan", "sample-text.txt")))
        {
            // Splits at the first bar only, so "en|a|b" gives "en" and "a|b". A line with no bar
            // (-1) or nothing before it (0) is left out.
            var bar = line.IndexOf('|');
            if (bar > 0) data.Add(line[..bar], line[(bar + 1)..]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SampleLines))]
    public void Each_sample_line_has_every_glyph_in_its_font(string font, string text)
    {
        var file = FontFile.Parse(Resource("Fonts/" + font));
        // Runes rather than chars, so a character outside the 16-bit range is looked up as one
        // code point and not as two surrogates.
        var missing = text.EnumerateRunes().Where(r => r.Value != ' ' && !file.HasGlyph(r.Value)).Select(r => r.ToString()).ToArray();
        Assert.True(missing.Length == 0, $"Fonts/{font} lacks: {string.Join(' ', missing)}");
    }

    [Theory]
    [InlineData("Fonts/ja")]
    [InlineData("Fonts/en")]
    [InlineData("Fonts/cn")]
    [InlineData("Fonts/cht")]
    [InlineData("Fonts/ko2")]
    [InlineData("Fonts/thai")]
    public void Every_language_font_is_a_small_subset_with_digits_and_latin(string name)
    {
        var data = Resource(name);
        // The upper limit is 819,200 bytes; a full font embedded by mistake would fail here.
        Assert.InRange(data.Length, 1, 800 * 1024); // subsets stay small; the full CJK fonts are 16 MB
        var file = FontFile.Parse(data);
        foreach (var c in "0123456789ABCxyz.,%")
            Assert.True(file.HasGlyph(c), $"{name} lacks '{c}'");
    }

    /// <summary>Every text of a language's strings file must be drawable with that language's font.</summary>
    [Theory]
    [InlineData("en", "Fonts/en")]
    [InlineData("es-ES", "Fonts/en")]
    [InlineData("ja", "Fonts/ja")]
    [InlineData("zh-CN", "Fonts/cn")]
    [InlineData("zh-CHT", "Fonts/cht")]
    [InlineData("ko", "Fonts/ko2")]
    [InlineData("th-TH", "Fonts/thai")]
    public void Font_covers_its_languages_texts(string language, string font)
    {
        var path = Path.Combine(ProgramRunner.RepoRoot, "src", "Gorvan.Game", "Resources", "strings", language + ".json");
        if (!File.Exists(path)) return; // that language has no texts yet
        var file = FontFile.Parse(Resource(font));
        var texts = new List<string>();
        // Fills texts with the string values at every depth of the file.
        Collect(JsonDocument.Parse(File.ReadAllText(path)).RootElement, texts);
        // Line breaks and other controls or white space need no glyph, so they are not counted as
        // missing.
        var missing = texts.SelectMany(t => t.EnumerateRunes())
            .Where(r => !Rune.IsControl(r) && !Rune.IsWhiteSpace(r) && !file.HasGlyph(r.Value))
            .Select(r => r.ToString()).Distinct().ToArray();
        Assert.True(missing.Length == 0, $"{font} lacks characters of {language}.json (run tools/fonts/make-subsets.py): {string.Join(' ', missing.Take(40))}");
    }

    /// <summary>
    /// Walks objects and arrays recursively. Property names are not collected, and numbers,
    /// booleans and nulls fall through the switch.
    /// </summary>
    private static void Collect(JsonElement e, List<string> texts)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: texts.Add(e.GetString()!); break;
            case JsonValueKind.Object: foreach (var p in e.EnumerateObject()) Collect(p.Value, texts); break;
            case JsonValueKind.Array: foreach (var v in e.EnumerateArray()) Collect(v, texts); break;
        }
    }
}
