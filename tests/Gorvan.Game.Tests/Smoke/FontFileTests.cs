/*
 * Checks FontFile against the fonts embedded in the game, fetched as bytes through
 * FontResourceTests.Resource and parsed afresh by each test. Advances are compared as fractions of
 * the em, so 1 is a full-width character. Damaged or foreign bytes must fail in Parse with
 * InvalidDataException.
 */
using Gorvan.Engine.Raylib.Text;

namespace Gorvan.Game.Tests.Smoke;

public class FontFileTests
{
    private static FontFile Load(string name) => FontFile.Parse(FontResourceTests.Resource(name));

    [Theory]
    [InlineData(0x0E31)] // mai han-akat
    [InlineData(0x0E34)] // sara i
    [InlineData(0x0E48)] // mai ek
    [InlineData(0x0E49)] // mai tho
    public void Thai_marks_take_no_room_so_they_sit_on_their_consonant(int mark)
    {
        var thai = Load("Fonts/thai");
        Assert.True(thai.HasGlyph(mark));
        Assert.Equal(0f, thai.Advance(mark));
        Assert.InRange(thai.Advance(0x0E01), 0.3f, 1f); // ko kai
    }

    [Fact]
    public void Latin_advances_differ_by_letter_and_east_asian_ones_fill_the_em()
    {
        var en = Load("Fonts/en");
        // Rules out a parser that gives one width to the whole font.
        Assert.True(en.Advance('W') > en.Advance('i') * 2);
        var ja = Load("Fonts/ja");
        Assert.Equal(1f, ja.Advance('金'), 2);
        Assert.Equal(1f, ja.Advance('あ'), 2);
        Assert.True(ja.Ascender > 0 && ja.Descender < 0);
    }

    [Fact]
    public void A_character_the_font_lacks_is_reported_and_advances_like_the_missing_glyph()
    {
        var en = Load("Fonts/en");
        Assert.False(en.HasGlyph('金'));
        // U+10FFFD is a private-use code point standing in for any absent character, so both
        // lookups should fall back to the same advance.
        Assert.Equal(en.Advance(0x10FFFD), en.Advance('金'));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(300)]
    [InlineData(4000)]
    public void A_cut_short_font_is_refused_as_damaged(int length)
    {
        // The slice needs a font of at least 4000 bytes, or slicing itself would throw before
        // Parse runs.
        var data = FontResourceTests.Resource("Fonts/en")[..length];
        Assert.Throws<InvalidDataException>(() => FontFile.Parse(data));
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused()
    {
        var png = new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 };
        Assert.Throws<InvalidDataException>(() => FontFile.Parse(png));
    }
}
