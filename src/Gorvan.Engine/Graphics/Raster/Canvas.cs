/*
 * Rasterises shapes into a byte buffer by turning signed distance, negative inside, into pixel
 * coverage. Fill and Stroke go through Cover, while FillOutlined runs its own loop of the same
 * form: Area finds the pixel box, one distance at a tile's middle decides whether the tile is
 * skipped or wholly covered, and the remaining tiles are measured at pixel centres. Covered pixels
 * end in BlendAt, which changes the buffer in place, so later calls lie over earlier ones. Sample
 * and Resize gather pixels through Accumulate with colour weighted by alpha, and Unpremultiply
 * turns the sum back into a straight colour.
 */
using System.Drawing;
using System.Numerics;

namespace Gorvan.Engine.Graphics.Raster;

/// <summary>
/// An RGBA image (straight alpha, rows top to bottom) that shapes are drawn into with anti-aliased edges
/// and source-over blending. Pure code and deterministic: the same calls give the same bytes.
/// </summary>
public sealed class Canvas
{
    private const int Tile = 8;

    // Distances of the ellipse and of combined shapes are estimates away from the edge; tiles keep a margin.
    private const float TileMargin = 1.5f;

    public Canvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a canvas needs a size");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, straight alpha, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// Both coordinates must lie inside the canvas. Only the array index is checked, so x == Width
    /// reads the first pixel of the next row on all but the last row.
    /// </summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>
    /// Overwrites all four bytes without blending, as Resize needs when it stores a finished
    /// average. The coordinate rule of GetPixel holds here too.
    /// </summary>
    public void SetPixel(int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = c.R; Pixels[i + 1] = c.G; Pixels[i + 2] = c.B; Pixels[i + 3] = c.A;
    }

    public void Clear(Color color)
    {
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = color.R; Pixels[i + 1] = color.G; Pixels[i + 2] = color.B; Pixels[i + 3] = color.A;
        }
    }

    /// <summary>Fills the shape; a clip shape, when given, limits the fill to its inside (with soft edges).</summary>
    public void Fill(Shape shape, Paint paint, Shape? clip = null, float opacity = 1f) =>
        Cover(shape, -1f, paint, clip, opacity);

    /// <summary>Draws a line of the width centred on the shape's edge (or along an open line).</summary>
    public void Stroke(Shape shape, float width, Paint paint, Shape? clip = null, float opacity = 1f) =>
        Cover(shape, MathF.Max(width, 0.01f) / 2f, paint, clip, opacity);

    /// <summary>The house style: a filled shape with a dark outline of the width centred on its edge.</summary>
    public void FillOutlined(Shape shape, Paint fill, Color outline, float outlineWidth, Shape? clip = null)
    {
        // One pass with one distance per pixel; the same result as the outline grown by half the width
        // and then the fill shrunk by half the width.
        var half = MathF.Max(outlineWidth, 0f) / 2f;
        if (!Area(shape, half, clip, out var x0, out var y0, out var x1, out var y1)) return;
        for (var ty = y0; ty < y1; ty += Tile)
        for (var tx = x0; tx < x1; tx += Tile)
        {
            var tw = Math.Min(Tile, x1 - tx);
            var th = Math.Min(Tile, y1 - ty);
            var reach = Reach(tw, th);
            var d0 = shape.TileDistance(tx + tw / 2f, ty + th / 2f);
            // The tile is skipped when even its nearest point lies beyond the outline's soft edge.
            // With an outline 4 wide, half is 2 and a full tile's reach is about 7.16, so tiles
            // with d0 above 9.66 are skipped and those below -9.66 count as wholly inside the
            // fill.
            if (d0 - half - reach > 0.5f) continue;
            var inside = d0 + half + reach < -0.5f;
            if (!ClipTile(clip, tx, ty, tw, th, reach, out var clipFull)) continue;
            for (var y = ty; y < ty + th; y++)
            {
                var py = y + 0.5f;
                for (var x = tx; x < tx + tw; x++)
                {
                    var pxc = x + 0.5f;
                    float outer = 1f, inner = 1f;
                    if (!inside)
                    {
                        var d = shape.Distance(pxc, py);
                        // One distance serves both edges. With half = 2, d = 1.8 gives outer 0.7
                        // and inner 0, so only outline is drawn; d = -2 gives outer 1 and inner
                        // 0.5, a half-covered fill over solid outline.
                        outer = Math.Clamp(0.5f - (d - half), 0f, 1f);
                        if (outer <= 0f) continue;
                        inner = Math.Clamp(0.5f - (d + half), 0f, 1f);
                    }
                    var clipCover = clipFull ? 1f : Math.Clamp(0.5f - clip!.Distance(pxc, py), 0f, 1f);
                    if (clipCover <= 0f) continue;
                    var i = (y * Width + x) * 4;
                    // The outline colour goes down over the whole grown shape, then the fill
                    // covers its middle. The order matters: reversed, the outline would hide the
                    // fill. A translucent fill therefore shows the outline colour beneath it.
                    BlendAt(i, outline, outer * clipCover);
                    if (inner > 0f) BlendAt(i, fill.At(pxc, py), inner * clipCover);
                }
            }
        }
    }

    public void Line(Vector2 a, Vector2 b, float width, Paint paint) => Stroke(Shape.Line(a, b), width, paint);

    public void Bezier(Vector2 p0, Vector2 c1, Vector2 c2, Vector2 p1, float width, Paint paint) =>
        Stroke(new PathBuilder().MoveTo(p0).CubicTo(c1, c2, p1).ToPolyline(), width, paint);

    /// <summary>One soft white gloss in the upper left of the shape, kept inside it.</summary>
    public void Highlight(Shape shape, float strength = 0.45f)
    {
        var b = shape.Bounds;
        var centre = new Vector2(b.X + b.Width * 0.36f, b.Y + b.Height * 0.27f);
        var rx = b.Width * 0.2f;
        var ry = b.Height * 0.13f;
        var gloss = Shape.Ellipse(centre.X, centre.Y, rx, ry).Rotate(-25, centre);
        var white = Color.White.WithAlpha(strength);
        // The gradient radius is the larger ellipse radius, so the gloss fades fully only along
        // its long axis. For bounds of 100 by 50 the radii are 20 and 6.5, and the clip is the
        // shape grown by -3, which keeps the gloss off the edge.
        Fill(gloss, Paint.Radial(centre, MathF.Max(rx, ry), white, Color.White.WithAlpha(0)), shape.Grow(-MathF.Min(b.Width, b.Height) * 0.06f));
    }

    /// <summary>Blends a colour into one pixel with the coverage (0..1); outside pixels are ignored.</summary>
    public void Blend(int x, int y, Color color, float coverage = 1f)
    {
        // Casting to uint turns a negative coordinate into a huge one, so a single comparison
        // rejects both ends of the range.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        BlendAt((y * Width + x) * 4, color, coverage);
    }

    /// <summary>
    /// Source-over for one pixel at byte index i, which the caller has already bounded. The alpha
    /// casts do not clamp, so coverage must stay within 0..1.
    /// </summary>
    private void BlendAt(int i, Color c, float coverage)
    {
        var sa = c.A * (1f / 255f) * coverage;
        if (sa <= 0f) return;
        var px = Pixels;
        // An opaque source hides what was there and an empty pixel has nothing to mix in, so the
        // source colour is stored as it is and the division below is not needed.
        if (sa >= 1f || px[i + 3] == 0)
        {
            px[i] = c.R; px[i + 1] = c.G; px[i + 2] = c.B;
            px[i + 3] = (byte)(sa * 255f + 0.5f);
            return;
        }
        var da = px[i + 3] * (1f / 255f);
        // The old pixel keeps the share of its alpha that the source leaves uncovered, and
        // dividing by the joint alpha makes the colour straight again. White with alpha 128 over
        // opaque black has sa 0.502 and keep 0.498, giving grey 128 with alpha 255. The divisor
        // cannot be zero because sa is above zero here.
        var keep = da * (1f - sa);
        var oa = sa + keep;
        var inv = 1f / oa;
        px[i] = (byte)((c.R * sa + px[i] * keep) * inv + 0.5f);
        px[i + 1] = (byte)((c.G * sa + px[i + 1] * keep) * inv + 0.5f);
        px[i + 2] = (byte)((c.B * sa + px[i + 2] * keep) * inv + 0.5f);
        px[i + 3] = (byte)(oa * 255f + 0.5f);
    }

    /// <summary>
    /// Finds the pixel box to visit, with x1 and y1 exclusive. The extra pixel of padding leaves
    /// room for the soft edge, which reaches half a pixel past the shape: bounds from 10.3 to 30.3
    /// with no pad inflate to 9.3..31.3 and visit columns 9 to 31. When the result is false nothing
    /// overlaps, and callers return without using the out values.
    /// </summary>
    private bool Area(Shape shape, float pad, Shape? clip, out int x0, out int y0, out int x1, out int y1)
    {
        var area = shape.Bounds;
        area.Inflate(pad + 1f, pad + 1f);
        if (clip != null)
        {
            var cb = clip.Bounds;
            cb.Inflate(1, 1);
            area = RectangleF.Intersect(area, cb);
        }
        area = RectangleF.Intersect(area, new RectangleF(0, 0, Width, Height));
        x0 = (int)MathF.Floor(area.Left);
        y0 = (int)MathF.Floor(area.Top);
        x1 = Math.Min(Width, (int)MathF.Ceiling(area.Right));
        y1 = Math.Min(Height, (int)MathF.Ceiling(area.Bottom));
        return area.Width > 0 && area.Height > 0;
    }

    /// <summary>
    /// Half the tile's diagonal plus the margin bounds how far the distance may differ between the
    /// tile's middle and its pixels. A full 8 by 8 tile gives 5.66 + 1.5 = 7.16; cut tiles at the
    /// right or bottom of the area give less.
    /// </summary>
    private static float Reach(int tw, int th) => MathF.Sqrt(tw * tw + th * th) / 2f + TileMargin;

    /// <summary>False when the tile lies wholly outside the clip; clipFull when wholly inside.</summary>
    private static bool ClipTile(Shape? clip, int tx, int ty, int tw, int th, float reach, out bool clipFull)
    {
        // No clip counts as wholly inside, so the per-pixel code reaches clip!.Distance only when
        // a clip exists.
        clipFull = true;
        if (clip == null) return true;
        var cd = clip.TileDistance(tx + tw / 2f, ty + th / 2f);
        clipFull = cd + reach < -0.5f;
        return cd - reach <= 0.5f;
    }

    /// <summary>
    /// A strokeHalf of zero or less means fill. Stroke raises its width to at least 0.01, so its
    /// half width stays positive and a very thin line is not taken for a fill.
    /// </summary>
    private void Cover(Shape shape, float strokeHalf, Paint paint, Shape? clip, float opacity)
    {
        if (opacity <= 0) return;
        if (!Area(shape, strokeHalf > 0 ? strokeHalf : 0, clip, out var x0, out var y0, out var x1, out var y1)) return;

        for (var ty = y0; ty < y1; ty += Tile)
        for (var tx = x0; tx < x1; tx += Tile)
        {
            var tw = Math.Min(Tile, x1 - tx);
            var th = Math.Min(Tile, y1 - ty);
            var reach = Reach(tw, th);

            var e = Edge(shape.TileDistance(tx + tw / 2f, ty + th / 2f), strokeHalf);
            if (e - reach > 0.5f) continue;
            // For a stroke, e is never below -strokeHalf, so a full-size tile can be wholly
            // covered only when the line is more than about 15.3 pixels wide.
            var shapeFull = e + reach < -0.5f;
            if (!ClipTile(clip, tx, ty, tw, th, reach, out var clipFull)) continue;

            for (var y = ty; y < ty + th; y++)
            {
                var py = y + 0.5f;
                var row = y * Width;
                for (var x = tx; x < tx + tw; x++)
                {
                    var pxc = x + 0.5f;
                    // Coverage falls from 1 to 0 across one pixel: a centre exactly on the edge
                    // gets 0.5, and one half a pixel outside gets 0.
                    var cov = shapeFull ? 1f : Math.Clamp(0.5f - Edge(shape.Distance(pxc, py), strokeHalf), 0f, 1f);
                    if (cov <= 0f) continue;
                    // Shape and clip coverage are multiplied, so a pixel half covered by both is
                    // drawn at a quarter.
                    if (!clipFull) cov *= Math.Clamp(0.5f - clip!.Distance(pxc, py), 0f, 1f);
                    if (cov <= 0f) continue;
                    BlendAt((row + x) * 4, paint.At(pxc, py), cov * opacity);
                }
            }
        }
    }

    /// <summary>
    /// Turns distance to the outline into distance to the band around it. With strokeHalf 2, a
    /// distance of -1.5 becomes -0.5, inside the line, and 3 becomes 1, outside it.
    /// </summary>
    private static float Edge(float distance, float strokeHalf) =>
        strokeHalf > 0 ? MathF.Abs(distance) - strokeHalf : distance;

    /// <summary>Draws another canvas over this one, its top-left corner at (x, y), scaled and faded (bilinear).</summary>
    public void Draw(Canvas source, float x, float y, float scale = 1f, float opacity = 1f)
    {
        if (scale <= 0 || opacity <= 0) return;
        var left = Math.Max(0, (int)MathF.Floor(x));
        var top = Math.Max(0, (int)MathF.Floor(y));
        var right = Math.Min(Width, (int)MathF.Ceiling(x + source.Width * scale));
        var bottom = Math.Min(Height, (int)MathF.Ceiling(y + source.Height * scale));
        for (var dy = top; dy < bottom; dy++)
        for (var dx = left; dx < right; dx++)
        {
            // Maps the centre of the target pixel back into the source; the last -0.5 is there
            // because Sample puts pixel centres at whole numbers. With x = 10 and scale 2, column
            // 11 maps to 0.25, which is three quarters of source column 0 and one quarter of
            // column 1.
            var c = source.Sample((dx + 0.5f - x) / scale - 0.5f, (dy + 0.5f - y) / scale - 0.5f);
            if (c.A > 0) BlendAt((dy * Width + dx) * 4, c, opacity);
        }
    }

    /// <summary>Bilinear colour at source coordinates (pixel centres at whole numbers); transparent outside.</summary>
    public Color Sample(float sx, float sy)
    {
        // Floor, unlike a plain cast, rounds negatives down: -0.25 gives ix = -1 and fx = 0.75.
        // Accumulate drops the neighbour outside, so borders fade out instead of repeating the
        // edge pixel.
        var ix = (int)MathF.Floor(sx);
        var iy = (int)MathF.Floor(sy);
        var fx = sx - ix;
        var fy = sy - iy;
        Vector4 acc = default;
        Accumulate(ref acc, ix, iy, (1 - fx) * (1 - fy));
        Accumulate(ref acc, ix + 1, iy, fx * (1 - fy));
        Accumulate(ref acc, ix, iy + 1, (1 - fx) * fy);
        Accumulate(ref acc, ix + 1, iy + 1, fx * fy);
        return Unpremultiply(acc);
    }

    private void Accumulate(ref Vector4 acc, int x, int y, float weight)
    {
        if (weight <= 0 || (uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var i = (y * Width + x) * 4;
        // Weighting colour by alpha keeps the hidden colour of transparent pixels out of the
        // average. The fourth component gathers the weighted alpha itself, still on the 0..255
        // scale.
        var a = Pixels[i + 3] * weight;
        acc += new Vector4(Pixels[i] * a, Pixels[i + 1] * a, Pixels[i + 2] * a, a);
    }

    private static Color Unpremultiply(Vector4 acc)
    {
        // Near-zero alpha leaves no colour to recover and would make the divisions below
        // meaningless. Otherwise an opaque red and a transparent pixel in equal parts give full
        // red with alpha 128, not a darkened red.
        if (acc.W <= 0.001f) return Color.Clear;
        return new Color((byte)Math.Clamp(acc.X / acc.W + 0.5f, 0, 255), (byte)Math.Clamp(acc.Y / acc.W + 0.5f, 0, 255),
            (byte)Math.Clamp(acc.Z / acc.W + 0.5f, 0, 255), (byte)Math.Clamp(acc.W + 0.5f, 0, 255));
    }

    /// <summary>A copy scaled to the size by averaging the covered pixels (for thumbnails and icons).</summary>
    public Canvas Resize(int width, int height)
    {
        var result = new Canvas(width, height);
        var sx = Width / (float)width;
        var sy = Height / (float)height;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            float fx0 = x * sx, fx1 = (x + 1) * sx, fy0 = y * sy, fy1 = (y + 1) * sy;
            Vector4 acc = default;
            float total = 0;
            for (var yy = (int)fy0; yy < Math.Min(Height, (int)MathF.Ceiling(fy1)); yy++)
            {
                var wy = MathF.Min(fy1, yy + 1) - MathF.Max(fy0, yy);
                for (var xx = (int)fx0; xx < Math.Min(Width, (int)MathF.Ceiling(fx1)); xx++)
                {
                    // The weight is the area of the source pixel that the target pixel covers.
                    // Shrinking 10 columns to 4 makes target column 1 span 2.5 to 5, so source
                    // columns 2, 3 and 4 count 0.5, 1 and 1.
                    var w = (MathF.Min(fx1, xx + 1) - MathF.Max(fx0, xx)) * wy;
                    if (w <= 0) continue;
                    Accumulate(ref acc, xx, yy, w);
                    total += w;
                }
            }
            // Transparent pixels add to total but nothing to acc, so dividing lowers the alpha in
            // proportion to the empty area.
            if (total > 0) result.SetPixel(x, y, Unpremultiply(acc / total));
        }
        return result;
    }

    public Canvas Clone()
    {
        var copy = new Canvas(Width, Height);
        Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    /// <summary>
    /// The texture gets its own copy of the bytes, so drawing on the canvas afterwards does not
    /// change it.
    /// </summary>
    public Texture ToTexture(string name) => Texture.FromPixels(name, Width, Height, (byte[])Pixels.Clone());

    /// <summary>The whole canvas as one sprite; see <see cref="Sprite.Whole"/>.</summary>
    public Sprite ToSprite(string name, float pixelsPerUnit = 100f, System.Numerics.Vector2? pivot = null) =>
        Sprite.Whole(ToTexture(name), pixelsPerUnit, pivot);

    public byte[] EncodePng() => PngEncoder.Encode(Width, Height, Pixels);
}
