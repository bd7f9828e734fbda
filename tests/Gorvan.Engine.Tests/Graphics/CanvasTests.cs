/*
 * Checks the software canvas by drawing on a small one and reading pixels back. Shapes are tested
 * in two ways: by one pixel inside and one outside, and by summing alpha over the canvas and
 * comparing it with the exact area. The other tests cover strokes, gradients, blending, clipping,
 * paths, resizing and export, with probe pixels worked out from the geometry. Every test makes its
 * own canvas, so the order of tests does not matter.
 */
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;

namespace Gorvan.Engine.Tests.Raster;

public class CanvasTests
{
    private static readonly Color Red = new(255, 0, 0);
    private static readonly Color Blue = new(0, 0, 255);

    /// <summary>
    /// Columns are name, shape, a pixel that must be filled and one that must stay empty. The empty
    /// pixel often lies where a wrong shape would reach: (4, 4) is in the rounded rect's cut
    /// corner, and (5, 20) is 4 below the capsule's axis near its end of radius 2. The quarter turn
    /// makes the upright bar span x 2 to 30 and y 14 to 18, so (3, 16) is now filled.
    /// </summary>
    public static TheoryData<string, Func<Shape>, (int X, int Y), (int X, int Y)> Shapes => new()
    {
        { "circle", () => Shape.Circle(16, 16, 10), (16, 16), (16, 28) },
        { "ellipse", () => Shape.Ellipse(16, 16, 14, 5), (28, 16), (16, 23) },
        { "rounded rect", () => Shape.RoundedRect(4, 4, 24, 24, 8), (6, 16), (4, 4) },
        { "rect", () => Shape.Rect(4, 4, 24, 12), (27, 15), (27, 17) },
        { "concave polygon", () => Shape.Polygon(new(2, 2), new(30, 2), new(30, 10), new(10, 10), new(10, 30), new(2, 30)), (5, 25), (20, 20) },
        { "capsule", () => Shape.Capsule(new(4, 16), new(28, 16), 2, 6), (26, 16), (5, 20) },
        { "rotated rect", () => Shape.Rect(14, 2, 4, 28).Rotate(90, new(16, 16)), (3, 16), (16, 5) },
        { "mirrored triangle", () => Shape.Polygon(new(2, 2), new(12, 16), new(2, 30)).MirrorX(16), (27, 16), (4, 16) },
        { "subtracted ring", () => Shape.Circle(16, 16, 12).Subtract(Shape.Circle(16, 16, 6)), (16, 6), (16, 16) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Fill_covers_inside_pixels_and_leaves_outside_pixels(string _, Func<Shape> shape, (int X, int Y) inside, (int X, int Y) outside)
    {
        var canvas = new Canvas(32, 32);

        canvas.Fill(shape(), Red);

        // Exact equality needs full coverage, so the inside pixel must not touch the smoothed
        // edge.
        Assert.Equal(Red, canvas.GetPixel(inside.X, inside.Y));
        Assert.Equal(0, canvas.GetPixel(outside.X, outside.Y).A);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(11.3f)]
    [InlineData(23.7f)]
    public void Anti_aliased_coverage_adds_up_to_the_area(float radius)
    {
        var canvas = new Canvas(64, 64);

        canvas.Fill(Shape.Circle(31.3f, 32.6f, radius), Color.White);

        // A pixel counts as the fraction of it that is covered, so the sum is the drawn area in
        // pixels. For radius 5 the exact area is 78.5, and the allowed range about 77.4 to 79.7.
        var coverage = 0.0;
        var partial = 0;
        for (var y = 0; y < 64; y++)
        for (var x = 0; x < 64; x++)
        {
            var a = canvas.GetPixel(x, y).A;
            coverage += a / 255.0;
            if (a is > 0 and < 255) partial++;
        }
        Assert.InRange(coverage, Math.PI * radius * radius * 0.985, Math.PI * radius * radius * 1.015);
        // The circumference is about 6.3 times the radius, so a smoothed edge crosses well over 4
        // times the radius in pixels. A hard edge would give no partial pixels at all.
        Assert.True(partial > radius * 4, "the edge is smoothed");
    }

    // Shapes whose distance is an estimate away from the edge must still be covered whole by the tile culling.
    public static TheoryData<string, Func<Shape>, double> Areas => new()
    {
        { "thin ellipse", () => Shape.Ellipse(64, 64, 60, 3.5f), Math.PI * 60 * 3.5 },
        { "rotated thin ellipse", () => Shape.Ellipse(64, 64, 60, 3.5f).Rotate(45, new Vector2(64, 64)), Math.PI * 60 * 3.5 },
        { "rotated ellipse", () => Shape.Ellipse(64, 64, 60, 6).Rotate(37, new Vector2(64, 64)), Math.PI * 60 * 6 },
        { "union of two discs", () => Shape.Union(Shape.Circle(40, 64, 20), Shape.Circle(88, 64, 20)), 2 * Math.PI * 400 },
        { "disc minus a disc", () => Shape.Circle(64, 64, 40).Subtract(Shape.Circle(64, 64, 20)), Math.PI * (1600 - 400) },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Every_shape_is_covered_by_its_whole_area(string _, Func<Shape> shape, double area)
    {
        var canvas = new Canvas(128, 128);

        canvas.Fill(shape(), Color.White);

        // Pixels are stored as four bytes, R, G, B, A, so indexes with remainder 3 are the alphas.
        // A tile wrongly skipped lowers the sum: the thin ellipse has an area of only about 660.
        var coverage = canvas.Pixels.Where((_, i) => i % 4 == 3).Sum(a => a / 255.0);
        Assert.InRange(coverage, area * 0.98, area * 1.02);
    }

    [Fact]
    public void Stroke_draws_only_the_band_along_the_edge()
    {
        var canvas = new Canvas(40, 40);

        // The band is centred on the edge: radius 12 and width 4 cover distances 10 to 14, which
        // leaves the centre and distance 17 empty.
        canvas.Stroke(Shape.Circle(20, 20, 12), 4, Red);

        Assert.Equal(0, canvas.GetPixel(20, 20).A);
        Assert.Equal(255, canvas.GetPixel(20, 20 - 12).A);
        Assert.Equal(255, canvas.GetPixel(20 + 12, 20).A);
        Assert.Equal(0, canvas.GetPixel(20, 20 - 17).A);
    }

    [Fact]
    public void Thick_lines_and_curves_cover_their_path()
    {
        var canvas = new Canvas(40, 40);

        canvas.Line(new Vector2(2, 5), new Vector2(38, 5), 3, Red);
        canvas.Bezier(new Vector2(2, 30), new Vector2(12, 15), new Vector2(28, 15), new Vector2(38, 30), 3, Blue);

        // A line of width 3 along y = 5 covers 3.5 to 6.5, so row 4 is full and row 8 empty.
        Assert.Equal(Red, canvas.GetPixel(20, 4));
        Assert.Equal(0, canvas.GetPixel(20, 8).A);
        Assert.Equal(Blue, canvas.GetPixel(2, 29));
        // The curve passes its middle at y = (30 + 3 * 15 + 3 * 15 + 30) / 8 = 18.75, so a pixel
        // down near the straight line between its ends stays empty.
        Assert.Equal(0, canvas.GetPixel(20, 28).A);
    }

    [Fact]
    public void Outlined_fill_has_the_outline_on_the_edge_and_the_fill_inside()
    {
        var canvas = new Canvas(40, 40);

        // The outline straddles the edge at 8 and covers 6 to 10, so it also reaches two pixels
        // outside the rectangle: column 6 is blue, column 4 empty.
        canvas.FillOutlined(Shape.Rect(8, 8, 24, 24), Red, Blue, 4);

        Assert.Equal(Red, canvas.GetPixel(20, 20));
        Assert.Equal(Blue, canvas.GetPixel(20, 8));
        Assert.Equal(Blue, canvas.GetPixel(6, 20));
        Assert.Equal(0, canvas.GetPixel(4, 20).A);
    }

    [Fact]
    public void Linear_and_radial_gradients_run_between_their_two_stops()
    {
        var canvas = new Canvas(10, 100);
        canvas.Fill(Shape.Rect(0, 0, 10, 100), Paint.Vertical(0, 100, Red, Blue));
        Assert.True(canvas.GetPixel(5, 0).R > 250);
        Assert.True(canvas.GetPixel(5, 99).B > 250);
        // Row 50 is about halfway down, so both channels should be near 127.
        var middle = canvas.GetPixel(5, 50);
        Assert.InRange(middle.R, 118, 138);
        Assert.InRange(middle.B, 118, 138);

        var round = new Canvas(40, 40);
        round.Fill(Shape.Circle(20, 20, 20), Paint.Radial(new Vector2(20, 20), 20, Color.White, Color.Black));
        Assert.True(round.GetPixel(20, 20).R > 240);
        // This pixel is about 17.5 from the centre of a gradient of radius 20, so some 12 percent
        // of white is left, a value near 32.
        Assert.True(round.GetPixel(20, 2).R < 40);
    }

    [Fact]
    public void Translucent_paint_blends_source_over()
    {
        var canvas = new Canvas(2, 1);
        canvas.SetPixel(0, 0, Blue);

        canvas.Fill(Shape.Rect(0, 0, 2, 1), Red.WithAlpha(0.5f));

        // Half-transparent red over opaque blue gives about 128 red and 127 blue, and the result
        // stays opaque.
        var over = canvas.GetPixel(0, 0);
        Assert.Equal(255, over.A);
        Assert.InRange(over.R, 126, 130);
        Assert.InRange(over.B, 125, 129);
        // The second pixel was empty, so it must take the paint's colour and alpha unchanged, not
        // darkened by a mix with transparent black.
        Assert.Equal(Red.WithAlpha(0.5f), canvas.GetPixel(1, 0));
    }

    [Fact]
    public void A_clip_keeps_the_fill_inside_it()
    {
        var canvas = new Canvas(32, 32);

        canvas.Fill(Shape.Circle(16, 16, 14), Red, clip: Shape.Rect(0, 0, 16, 32));

        Assert.Equal(Red, canvas.GetPixel(8, 16));
        // This pixel lies inside the circle but right of the clip, which ends at x = 16.
        Assert.Equal(0, canvas.GetPixel(24, 16).A);
    }

    [Fact]
    public void Highlight_lightens_the_upper_left_of_a_shape_and_nothing_outside_it()
    {
        var canvas = new Canvas(64, 64);
        var ball = Shape.Circle(32, 32, 24);
        canvas.Fill(ball, Blue);
        // A copy, because Highlight changes the canvas and the last check needs the alpha from
        // before.
        var before = (byte[])canvas.Pixels.Clone();

        canvas.Highlight(ball);

        // Blue has no red in it, so any red here was added by the highlight.
        Assert.True(canvas.GetPixel(26, 22).R > 60, "the gloss shows");
        Assert.Equal(Blue, canvas.GetPixel(40, 48));
        // Steps from pixel to pixel: where alpha was 0 before, it must still be 0.
        for (var i = 0; i < before.Length; i += 4)
            if (before[i + 3] == 0) Assert.Equal(0, canvas.Pixels[i + 3]);
    }

    [Fact]
    public void Closed_paths_fill_their_inside_and_a_path_has_one_start()
    {
        // The control point at y = -8 is not on the curve, which peaks at (28 - 2 * 8 + 28) / 4 =
        // 10. The last line returns to the start.
        var path = new PathBuilder().MoveTo(4, 28).QuadTo(new Vector2(16, -8), new Vector2(28, 28)).LineTo(4, 28);
        var canvas = new Canvas(32, 32);

        canvas.Fill(path.ToPolygon(), Red);

        Assert.Equal(Red, canvas.GetPixel(16, 20));
        Assert.Equal(0, canvas.GetPixel(2, 4).A);
        // A second start and a segment without a start are both refused.
        Assert.Throws<InvalidOperationException>(() => path.MoveTo(0, 0));
        Assert.Throws<InvalidOperationException>(() => new PathBuilder().LineTo(1, 1));
    }

    [Fact]
    public void Resize_averages_pixels_and_draw_places_a_canvas()
    {
        var checker = new Canvas(4, 4);
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 4; x++)
            checker.SetPixel(x, y, (x + y) % 2 == 0 ? Color.White : Color.Black);

        var small = checker.Resize(2, 2);
        // Each 2 by 2 block holds two white and two black pixels, so the average is 127.5, while
        // alpha stays full.
        Assert.InRange(small.GetPixel(1, 1).R, 126, 129);
        Assert.Equal(255, small.GetPixel(1, 1).A);

        var target = new Canvas(8, 8);
        target.Draw(checker, 4, 4);
        Assert.Equal(0, target.GetPixel(3, 3).A);
        Assert.Equal(Color.White, target.GetPixel(4, 4));
        // The checker's pixel (1, 0) is black, which shows that the copy is neither shifted nor
        // flattened to one colour.
        Assert.Equal(Color.Black, target.GetPixel(5, 4));
    }

    [Fact]
    public void Texture_export_copies_the_pixels()
    {
        var canvas = new Canvas(3, 2);
        canvas.Clear(Red);

        var texture = canvas.ToTexture("red");
        // Repainting after the export must not reach the texture, which still reads red 255 and
        // blue 0.
        canvas.Clear(Blue);

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(255, texture.RgbaPixels![0]);
        Assert.Equal(0, texture.RgbaPixels[2]);
    }
}
