using System.Numerics;

namespace Gorvan.Engine.Graphics.Raster;

/// <summary>What fills a shape: one colour, or a two-stop linear or radial gradient in canvas pixels.</summary>
public sealed class Paint
{
    private enum Kind { Solid, Linear, Radial }

    private readonly Kind _kind;
    private readonly Color _a;
    private readonly Color _b;
    private readonly Vector2 _p0;
    private readonly Vector2 _axis;
    private readonly float _inverseSpan;

    private Paint(Kind kind, Color a, Color b, Vector2 p0, Vector2 axis, float inverseSpan)
    {
        _kind = kind;
        _a = a;
        _b = b;
        _p0 = p0;
        _axis = axis;
        _inverseSpan = inverseSpan;
    }

    public static Paint Solid(Color color) => new(Kind.Solid, color, color, default, default, 0);

    /// <summary>From the first colour at <paramref name="from"/> to the second at <paramref name="to"/>, clamped beyond.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color first, Color second)
    {
        var axis = to - from;
        var len = axis.LengthSquared();
        return new(Kind.Linear, first, second, from, len > 0 ? axis / len : Vector2.Zero, 0);
    }

    /// <summary>A top-to-bottom gradient across the rows y0..y1.</summary>
    public static Paint Vertical(float y0, float y1, Color top, Color bottom) => Linear(new(0, y0), new(0, y1), top, bottom);

    /// <summary>The inner colour at the centre fading to the outer colour at the radius.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) =>
        new(Kind.Radial, inner, outer, centre, default, radius > 0 ? 1f / radius : 0);

    public static implicit operator Paint(Color color) => Solid(color);

    public Color At(float x, float y)
    {
        switch (_kind)
        {
            case Kind.Linear:
                return Color.Lerp(_a, _b, Vector2.Dot(new Vector2(x, y) - _p0, _axis));
            case Kind.Radial:
                return Color.Lerp(_a, _b, (new Vector2(x, y) - _p0).Length() * _inverseSpan);
            default:
                return _a;
        }
    }
}
