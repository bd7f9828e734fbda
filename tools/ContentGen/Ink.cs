using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;

namespace Gorvan.ContentGen;

/// <summary>The house style on a canvas: outlined parts with a soft two-stop gradient and one gloss each.</summary>
public sealed class Ink(Canvas canvas, float outline = 2.6f)
{
    public static readonly Color Dark = Color.FromHex("2A2238");

    public Canvas Canvas { get; } = canvas;
    public float Outline { get; } = outline;

    public static Color OutlineOf(Color fill) => Color.Lerp(fill, Dark, 0.78f).WithAlpha(fill.Alpha);

    /// <summary>A part lit from above: the colour lighter at its top, darker at its bottom.</summary>
    public void Part(Shape shape, Color color, bool gloss = false, float shade = 0.22f, Shape? clip = null)
    {
        var b = shape.Bounds;
        var paint = Paint.Vertical(b.Top, b.Bottom, color.Lighter(shade * 0.6f), color.Darker(shade));
        Canvas.FillOutlined(shape, paint, OutlineOf(color), Outline, clip);
        if (gloss) Canvas.Highlight(shape, 0.42f);
    }

    /// <summary>A part without outline (inner detail, shading).</summary>
    public void Flat(Shape shape, Paint paint, float opacity = 1f, Shape? clip = null) => Canvas.Fill(shape, paint, clip, opacity);

    public void Line(Vector2 a, Vector2 b, float width, Color color) => Canvas.Line(a, b, width, color);

    public void Curve(Vector2 p0, Vector2 c, Vector2 p1, float width, Color color) =>
        Canvas.Stroke(new PathBuilder().MoveTo(p0).QuadTo(c, p1).ToPolyline(), width, color);

    /// <summary>A soft ground shadow under a standing figure.</summary>
    public void GroundShadow(float cx, float cy, float rx, float ry) =>
        Canvas.Fill(Shape.Ellipse(cx, cy, rx, ry), Paint.Radial(new(cx, cy), rx, Dark.WithAlpha(0.35f), Dark.WithAlpha(0)));

    /// <summary>A four-pointed sparkle.</summary>
    public void Sparkle(float cx, float cy, float r, Color color)
    {
        var pts = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var rr = i % 2 == 0 ? r : r * 0.3f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        Canvas.Fill(Shape.Polygon(pts), color);
    }

    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -90)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (rotation + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }
}
