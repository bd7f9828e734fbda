/*
 * Computes textures pixel by pixel into RGBA byte arrays. Plate and Gem measure each pixel's
 * signed distance to the shape's edge, pick a colour from it, and let Coverage turn the same
 * distance into a soft alpha edge; Gradient fills its pixels fully. All of them write through Put,
 * which fixes the byte layout.
 */
using System.Numerics;
using Gorvan.Engine.Graphics;

namespace Gorvan;

/// <summary>Flat shapes drawn in code for the sample screen: rounded plates, a gem and a sky gradient.</summary>
internal static class SampleArt
{
    private static readonly Color Outline = new(40, 36, 60);

    /// <summary>A rounded plate with a dark outline and a soft top highlight, white so a tint colours it.</summary>
    public static Texture Plate(string name, int width, int height, float radius, float outline = 3f)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // Samples the centre of the pixel, which keeps the shape symmetrical.
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var d = RoundedBoxDistance(p, new Vector2(width, height), radius);
            // Falls from 1 in the top row towards 0.82 at the bottom.
            var shade = 1f - 0.18f * (y / (float)height); // lighter at the top
            var fill = Color.FromFloats(shade, shade, shade);
            // The distance is negative inside, so the outline is the band within that many pixels
            // of the edge.
            var c = d > -outline ? Outline : fill;
            Put(rgba, width, x, y, c, Coverage(d));
        }
        return Texture.FromPixels(name, width, height, rgba);
    }

    /// <summary>A round gem: two-stop radial gradient, outline and one highlight.</summary>
    public static Texture Gem(string name, int size)
    {
        var rgba = new byte[size * size * 4];
        var centre = new Vector2(size / 2f);
        var radius = size / 2f - 2f;
        Color inner = new(255, 226, 120), outer = new(232, 140, 40), shine = new(255, 250, 225);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var d = Vector2.Distance(p, centre) - radius;
            // The gradient's centre lies a tenth of the size up and left of the gem's, as if lit
            // from there.
            var c = Color.Lerp(inner, outer, Vector2.Distance(p, centre - new Vector2(size * 0.1f)) / radius);
            // For size 100 the highlight is a circle of radius 12 around (32, 32); it blends in
            // over the first 4 pixels from its rim.
            var highlight = Vector2.Distance(p, centre - new Vector2(size * 0.18f)) - size * 0.12f;
            if (highlight < 0) c = Color.Lerp(c, shine, Math.Clamp(-highlight / 4f, 0f, 1f));
            // Comes last so that the outline covers the gradient and the highlight.
            if (d > -size * 0.04f) c = Outline;
            Put(rgba, size, x, y, c, Coverage(d));
        }
        return Texture.FromPixels(name, size, size, rgba);
    }

    /// <summary>A vertical two-stop gradient, top colour first.</summary>
    public static Texture Gradient(string name, Color top, Color bottom, int height = 256)
    {
        const int width = 4;
        var rgba = new byte[width * height * 4];
        // Dividing by height - 1 makes the last row exactly the bottom colour, so height must be
        // at least 2.
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            Put(rgba, width, x, y, Color.Lerp(top, bottom, y / (height - 1f)), 1f);
        return Texture.FromPixels(name, width, height, rgba);
    }

    /// <summary>
    /// Signed distance from p to the edge of a rounded box: negative inside, zero on the edge. For
    /// a 100x40 box with radius 10, the centre gives q = (-40, -10) and so -20, the distance to the
    /// nearest side.
    /// </summary>
    private static float RoundedBoxDistance(Vector2 p, Vector2 size, float radius)
    {
        var half = size / 2f;
        var q = Vector2.Abs(p - half) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>
    /// Spreads the edge over one pixel: 1 from half a pixel inside, 0.5 on the edge, 0 from half a
    /// pixel outside.
    /// </summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    /// <summary>
    /// Rows run from the top, four bytes to a pixel. Coverage scales only the alpha; the colour is
    /// not premultiplied.
    /// </summary>
    private static void Put(byte[] rgba, int width, int x, int y, Color c, float coverage)
    {
        var i = (y * width + x) * 4;
        rgba[i] = c.R;
        rgba[i + 1] = c.G;
        rgba[i + 2] = c.B;
        rgba[i + 3] = (byte)MathF.Round(c.A * coverage);
    }
}
