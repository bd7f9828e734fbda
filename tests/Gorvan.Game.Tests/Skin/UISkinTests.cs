/*
 * Checks the skin atlas by its pixels and its sprite table: names, placement, borders, button
 * looks and rarity frames. All tests read the one process-wide UISkin.Shared and do not change it.
 * Pixel and PixelsOf turn a sprite's region into colours or bytes, which the tests then compare by
 * alpha, by content or by distance to a palette colour. ExpectedNames rebuilds the full list of
 * names, so a sprite added to the skin must be added there too.
 */
using System.Drawing;
using Brisel.VYX.Skin;
using Gorvan.Engine.Graphics;
using Color = Gorvan.Engine.Graphics.Color;

namespace Gorvan.Game.Tests.Skin;

public class UISkinTests
{
    private static readonly UISkin Skin = UISkin.Shared;

    private static IEnumerable<string> ExpectedNames()
    {
        string[] fixedNames =
        [
            SkinSprites.Card, SkinSprites.Panel, SkinSprites.Inset, SkinSprites.Plate, SkinSprites.Tab, SkinSprites.TabSelected,
            SkinSprites.BarFrame, SkinSprites.BarFill, SkinSprites.Star, SkinSprites.StarEmpty, SkinSprites.SkillSlot,
            SkinSprites.SkillCooldown, SkinSprites.Badge, SkinSprites.Close, SkinSprites.ClosePressed,
        ];
        foreach (var name in fixedNames) yield return name;
        // Rings vary by state alone, buttons by style and state, so a new enum value asks for new
        // sprites without any change here.
        foreach (var state in Enum.GetValues<SkinButtonState>())
        {
            yield return SkinSprites.SkillRing(state);
            foreach (var style in Enum.GetValues<SkinButtonStyle>()) yield return SkinSprites.Button(style, state);
        }
        for (var stars = 1; stars <= 5; stars++) yield return SkinSprites.Frame(stars);
    }

    internal static Color Pixel(Sprite sprite, int x, int y)
    {
        var texture = sprite.Texture;
        // Turns sprite coordinates into a byte offset in the row-by-row RGBA atlas. For a region
        // at (10, 2) in a texture 256 wide, pixel (1, 0) is at (2 * 256 + 10 + 1) * 4 = 2092.
        var i = (((int)sprite.Region.Y + y) * texture.Width + (int)sprite.Region.X + x) * 4;
        var p = texture.RgbaPixels!;
        return new Color(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>
    /// Copies only the sprite's own region, row by row with four bytes a pixel, so position in the
    /// atlas plays no part when two looks are compared.
    /// </summary>
    private static byte[] PixelsOf(Sprite sprite)
    {
        var bytes = new List<byte>();
        for (var y = 0; y < (int)sprite.Region.Height; y++)
        for (var x = 0; x < (int)sprite.Region.Width; x++)
        {
            var c = Pixel(sprite, x, y);
            bytes.AddRange([c.R, c.G, c.B, c.A]);
        }
        return bytes.ToArray();
    }

    [Fact]
    public void The_skin_is_drawn_once_per_process_and_hands_out_the_same_sprites()
    {
        var seen = new UISkin[8];
        // Eight reads from parallel threads must all yield the same object, and the build counter
        // must still be 1.
        Parallel.For(0, seen.Length, i => seen[i] = UISkin.Shared);

        Assert.All(seen, s => Assert.Same(Skin, s));
        Assert.Equal(1, UISkin.Builds);
        Assert.Same(Skin.Get(SkinSprites.Panel), Skin.Get(SkinSprites.Panel));
        Assert.Same(Skin.Button(SkinButtonStyle.Green, SkinButtonState.Pressed), Skin.Get("button_green_pressed"));
        Assert.All(Skin.Names, n => Assert.Same(Skin.Texture, Skin.Get(n).Texture));
    }

    [Fact]
    public void Every_named_sprite_lies_apart_inside_the_one_atlas_and_is_a_rounded_shape()
    {
        // Both sides are sorted, so order is ignored while a missing, extra or repeated name
        // fails.
        Assert.Equal(ExpectedNames().Order(), Skin.Names.Order());
        var atlas = new RectangleF(0, 0, Skin.Texture.Width, Skin.Texture.Height);
        var sprites = Skin.Names.Select(Skin.Get).ToList();
        foreach (var sprite in sprites)
        {
            Assert.True(atlas.Contains(sprite.Region), sprite.Name);
            // IntersectsWith is false for rectangles that merely share an edge, so sprites may
            // touch but not overlap.
            Assert.DoesNotContain(sprites, other => other != sprite && other.Region.IntersectsWith(sprite.Region));
            // Transparent at the corner, drawn in the middle.
            Assert.Equal(0, Pixel(sprite, 0, 0).A);
            // Every fourth byte is alpha. More than a tenth of the pixels must exceed 100, a low
            // bar that thin shapes such as rings can also meet.
            Assert.True(PixelsOf(sprite).Where((_, i) => i % 4 == 3).Count(a => a > 100) > sprite.Region.Width * sprite.Region.Height / 10, sprite.Name);
        }
        Assert.Throws<KeyNotFoundException>(() => Skin.Get("no_such_sprite"));
    }

    [Fact]
    public void Each_state_of_a_button_looks_different_and_so_does_each_style()
    {
        var looks = new List<byte[]>();
        foreach (var style in Enum.GetValues<SkinButtonStyle>())
        foreach (var state in Enum.GetValues<SkinButtonState>())
            looks.Add(PixelsOf(Skin.Button(style, state)));
        foreach (var state in Enum.GetValues<SkinButtonState>()) looks.Add(PixelsOf(Skin.Get(SkinSprites.SkillRing(state))));
        looks.Add(PixelsOf(Skin.Get(SkinSprites.Close)));
        looks.Add(PixelsOf(Skin.Get(SkinSprites.ClosePressed)));
        looks.Add(PixelsOf(Skin.Get(SkinSprites.Tab)));
        looks.Add(PixelsOf(Skin.Get(SkinSprites.TabSelected)));

        // Disabled buttons of the three styles share their grey, so they alone may look alike.
        var disabled = Enum.GetValues<SkinButtonStyle>().Select(s => PixelsOf(Skin.Button(s, SkinButtonState.Disabled))).ToList();
        // All disabled buttons count as one look, so three styles lower the expected number by 2.
        // Any other two looks that matched would bring the distinct count below it.
        Assert.Equal(looks.Count - disabled.Count + 1, looks.Distinct(new BytesComparer()).Count());
    }

    [Theory]
    [InlineData(SkinSprites.Card)]
    [InlineData(SkinSprites.Panel)]
    [InlineData(SkinSprites.Inset)]
    [InlineData(SkinSprites.Plate)]
    [InlineData(SkinSprites.Tab)]
    [InlineData(SkinSprites.BarFrame)]
    [InlineData(SkinSprites.BarFill)]
    [InlineData("button_primary_pressed")]
    [InlineData("frame_3")]
    public void Stretching_sprites_have_a_border_that_leaves_a_middle_to_stretch(string name)
    {
        var sprite = Skin.Get(name);
        var border = sprite.Border;

        Assert.All(new[] { border.Left, border.Right, border.Top, border.Bottom }, edge => Assert.True(edge > 0));
        // The comparison is strict: borders that add up to the full width would leave no column to
        // stretch.
        Assert.True(border.Left + border.Right < sprite.Region.Width);
        Assert.True(border.Top + border.Bottom < sprite.Region.Height);
    }

    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    [InlineData(int.MaxValue, 5)]
    public void The_frame_takes_the_rarity_colour_of_its_star_count_clamped_to_one_to_five(int stars, int shown)
    {
        var frame = Skin.Frame(stars);

        Assert.Same(Skin.Get("frame_" + shown), frame);
        // The palette clamps like the frame lookup, so 6 and int.MaxValue both give the colour of
        // 5.
        Assert.Equal(SkinPalette.Rarity(shown), SkinPalette.Rarity(stars));
        // The rim halfway down the left side is nearer its own rarity colour than any other.
        var rim = Pixel(frame, 8, (int)frame.Region.Height / 2);
        // The nearest colour is sought instead of an equal one, so shading on the rim does not
        // fail the test.
        var nearest = Enumerable.Range(1, 5).MinBy(s => Distance(rim, SkinPalette.Rarity(s)));
        Assert.Equal(shown, nearest);
    }

    [Fact]
    public void The_five_rarities_have_five_colours()
    {
        Assert.Equal(5, Enumerable.Range(1, 5).Select(SkinPalette.Rarity).Distinct().Count());
    }

    /// <summary>
    /// Squared RGB distance without alpha. The root is not needed for ranking, and the largest
    /// value, 3 * 255 * 255 = 195075, fits an int easily.
    /// </summary>
    private static int Distance(Color a, Color b) =>
        (a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B);

    /// <summary>
    /// Arrays compare by reference by default, so without this Distinct would count every look as
    /// different.
    /// </summary>
    private sealed class BytesComparer : IEqualityComparer<byte[]>
    {
        public bool Equals(byte[]? x, byte[]? y) => x!.AsSpan().SequenceEqual(y);
        /// <summary>
        /// Equal arrays have equal lengths, which is all a valid hash needs; looks of the same size
        /// collide and are told apart by Equals.
        /// </summary>
        public int GetHashCode(byte[] obj) => obj.Length;
    }
}
