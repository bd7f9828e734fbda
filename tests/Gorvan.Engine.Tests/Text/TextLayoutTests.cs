/*
 * Checks how text is broken into lines and how glyphs are placed, by laying out short strings and
 * reading back the lines, positions and widths. Lay builds a request at size 10 in a shared font,
 * and LineTexts turns the resulting lines back into strings that can be compared. The expected
 * figures rest on the approximate metrics noted above Lay, so changing those widths moves the wrap
 * points. ZeroFor supplies its own metrics where a test needs a character with no advance.
 */
using Gorvan.Engine.Text;

namespace Gorvan.Engine.Tests.Text;

public class TextLayoutTests
{
    private static readonly FontFace Font = new("Fonts/test");

    // Approximate metrics at size 10: Latin 5.5, space 3, East Asian 10, marks 0.
    private static TextLayoutResult Lay(string text, float? wrap = null, HorizontalAlign align = HorizontalAlign.Left, float spacing = 1f) =>
        TextLayout.Layout(new TextLayoutRequest(text, Font, 10f, spacing, wrap, align));

    /// <summary>
    /// Rebuilds each line from its run of glyphs, not from the input. Spaces leave no glyph, so
    /// "hello world" reads back as "helloworld".
    /// </summary>
    private static string[] LineTexts(TextLayoutResult layout) =>
        layout.Lines.Select(line => string.Concat(Enumerable.Range(line.FirstGlyph, line.GlyphCount)
            .Select(i => char.ConvertFromUtf32(layout.Glyphs[i].Codepoint)))).ToArray();

    /// <summary>
    /// At width 60, "hello world" takes 27.5 + 3 + 27.5 = 58 and fits, while adding " again" would
    /// need 88.5. At 30 a single word of 27.5 fills the line.
    /// </summary>
    [Theory]
    [InlineData("hello world again", 60f, new[] { "helloworld", "again" })]
    [InlineData("hello world again", 200f, new[] { "helloworldagain" })]
    [InlineData("hello world again", 30f, new[] { "hello", "world", "again" })]
    [InlineData("a\nb c", 200f, new[] { "a", "bc" })]
    public void LatinWrapsAtSpaces(string text, float width, string[] expected)
    {
        var layout = Lay(text, width);

        Assert.Equal(expected, LineTexts(layout));
        // The tolerance absorbs rounding from adding up advances as floats.
        Assert.All(layout.Lines, line => Assert.True(line.Width <= width + 1e-3f));
    }

    [Fact]
    public void AWordWiderThanTheLineIsCutBetweenCharacters()
    {
        // Four letters take 22 of the 23, and a fifth would need 27.5. "ij" cannot join "efgh"
        // because 22 + 3 + 11 is 36.
        var layout = Lay("abcdefgh ij", 23f);

        Assert.Equal(new[] { "abcd", "efgh", "ij" }, LineTexts(layout));
    }

    [Fact]
    public void CjkWrapsBetweenAnyTwoCharacters()
    {
        var layout = Lay("日本語のテキスト", 35f);

        Assert.Equal(new[] { "日本語", "のテキ", "スト" }, LineTexts(layout));
        Assert.Equal(30f, layout.Lines[0].Width, 3);
    }

    [Fact]
    public void ClosingPunctuationDoesNotStartALine()
    {
        // Three characters would fit in 30, but the full stop would then open the second line, so
        // う moves down with it.
        var layout = Lay("あいう。", 30f);

        Assert.Equal(new[] { "あい", "う。" }, LineTexts(layout));
    }

    [Fact]
    public void ThaiMarksSitOnTheirConsonantAndTakeNoWidth()
    {
        // ก + sara i + mai ek, then ง
        var layout = Lay("\u0E01\u0E34\u0E48\u0E07");
        var glyphs = layout.Glyphs;

        Assert.Equal(4, glyphs.Count);
        Assert.Equal(-1, glyphs[0].BaseIndex);
        Assert.Equal(0, glyphs[1].BaseIndex);
        // The second mark points at the consonant too, not at the mark before it.
        Assert.Equal(0, glyphs[2].BaseIndex);
        Assert.Equal(0f, glyphs[1].Advance);
        // A mark's X is the pen position after its consonant, which is also where the next
        // consonant starts.
        Assert.Equal(glyphs[0].X + glyphs[0].Advance, glyphs[1].X, 3);
        Assert.Equal(glyphs[1].X, glyphs[2].X, 3);
        Assert.Equal(glyphs[0].X + glyphs[0].Advance, glyphs[3].X, 3);
        Assert.Equal(11f, layout.Width, 3);
    }

    [Fact]
    public void WrappingNeverSeparatesAMarkFromItsConsonant()
    {
        // Ten consonants of 5.5 make 55 without a space, so the text has to be cut inside the run.
        var layout = Lay(string.Concat(Enumerable.Repeat("\u0E01\u0E34\u0E48", 10)), 20f);

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, line => Assert.Equal(-1, layout.Glyphs[line.FirstGlyph].BaseIndex));
        Assert.All(layout.Glyphs.Where(g => g.BaseIndex >= 0), g => Assert.Equal(layout.Glyphs[g.BaseIndex].Line, g.Line));
    }

    [Fact]
    public void ACharacterTheFontGivesNoAdvanceIsTreatedAsAMark()
    {
        var font = new FontFace("Fonts/zero", new ZeroFor('x'));
        var layout = TextLayout.Layout(new TextLayoutRequest("axb", font, 10f));

        Assert.Equal(0, layout.Glyphs[1].BaseIndex);
        Assert.Equal(layout.Glyphs[2].X, layout.Glyphs[1].X, 3);
    }

    /// <summary>
    /// The free space is 51 - 11 = 40, and the line moves by none, half or all of it.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlign.Left, 0f)]
    [InlineData(HorizontalAlign.Center, 20f)]
    [InlineData(HorizontalAlign.Right, 40f)]
    public void AlignmentShiftsEachLineInsideTheBox(HorizontalAlign align, float expectedX)
    {
        // "ab" is 11 wide in a 51-wide box.
        var layout = TextLayout.Layout(new TextLayoutRequest("ab", Font, 10f, 1f, 51f, align));

        Assert.Equal(expectedX, layout.Glyphs[0].X, 3);
    }

    [Fact]
    public void LineSpacingScalesTheDistanceBetweenLines()
    {
        var single = Lay("a\nb\nc");
        var tight = Lay("a\nb\nc", spacing: 0.5f);

        Assert.Equal(12f, single.TopOf(1), 3);
        Assert.Equal(6f, tight.TopOf(1), 3);
        // The first line keeps its full height of 12. Only the two steps after it scale, giving 36
        // and 24.
        Assert.Equal(12f + 2 * 12f, single.Height, 3);
        Assert.Equal(12f + 2 * 6f, tight.Height, 3);
    }

    [Fact]
    public void PreferredWidthIsTheWidestUnwrappedLine()
    {
        // The inner space counts, so the first line is 41.5 wide. It wins over "xy" at 11, and the
        // two are not added.
        Assert.Equal(5 * 5.5f + 3f + 2 * 5.5f, TextLayout.PreferredWidth("hello ab\nxy", Font, 10f), 3);
        Assert.Equal(0f, TextLayout.PreferredWidth("", Font, 10f));
    }

    private sealed class ZeroFor(char zero) : IGlyphMetrics
    {
        public float Advance(int codepoint, float size) => codepoint == zero ? 0f : size / 2f;
        public float LineHeight(float size) => size;
        public float Ascent(float size) => size;
    }
}
