using System.Drawing;
using System.Numerics;

namespace Gorvan.Engine.Graphics.Raster;

/// <summary>
/// A region described by its signed distance in canvas pixels (negative inside). Distances drive the
/// anti-aliasing: a pixel's coverage is how far its centre lies inside the edge, clamped to one pixel.
/// Canvas pixels have y pointing down; pixel (x, y) has its centre at (x + 0.5, y + 0.5).
/// </summary>
public abstract class Shape
{
    /// <summary>Signed distance from the point to the edge; negative inside.</summary>
    public abstract float Distance(float x, float y);

    /// <summary>A rectangle holding every inside point.</summary>
    public abstract RectangleF Bounds { get; }

    /// <summary>
    /// The distance as the canvas's tile culling reads it: it must never place a point deeper inside (or
    /// farther outside) than it is by more than a pixel. Exact distances serve as they are.
    /// </summary>
    internal virtual float TileDistance(float x, float y) => Distance(x, y);

    public static Shape Circle(float cx, float cy, float radius) => new CircleShape(new(cx, cy), radius);
    public static Shape Circle(Vector2 centre, float radius) => new CircleShape(centre, radius);
    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new EllipseShape(new(cx, cy), new(rx, ry));

    public static Shape RoundedRect(float x, float y, float width, float height, float radius) =>
        new RoundedRectShape(x, y, width, height, radius);

    public static Shape Rect(float x, float y, float width, float height) => new RoundedRectShape(x, y, width, height, 0);

    /// <summary>A closed polygon (even-odd rule); may be concave.</summary>
    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    /// <summary>An open line through the points; it has no inside, so draw it with <see cref="Canvas.Stroke(Shape, float, Paint, Shape?)"/>.</summary>
    public static Shape Polyline(params Vector2[] points) => new PolylineShape(points);

    public static Shape Line(Vector2 a, Vector2 b) => new PolylineShape([a, b]);

    /// <summary>A line of varying width from a to b (rounded ends): a tapered limb, horn or petal.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radiusA, float radiusB) => new CapsuleShape(a, b, radiusA, radiusB);

    public static Shape Union(params Shape[] shapes) => new UnionShape(shapes);

    public Shape Union(Shape other) => new UnionShape([this, other]);

    /// <summary>This shape with the other cut away.</summary>
    public Shape Subtract(Shape other) => new SubtractShape(this, other);

    public Shape Intersect(Shape other) => new IntersectShape(this, other);

    /// <summary>Grows (positive) or shrinks (negative) the shape by the amount in pixels.</summary>
    public Shape Grow(float amount) => new GrowShape(this, amount);

    public Shape Translate(float dx, float dy) => new TransformShape(this, Matrix3x2.CreateTranslation(dx, dy));

    /// <summary>Rotates clockwise on screen (y points down) by the angle in degrees about the pivot.</summary>
    public Shape Rotate(float degrees, Vector2 pivot) =>
        new TransformShape(this, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot));

    /// <summary>Mirrors the shape left-right about the vertical line x = axis.</summary>
    public Shape MirrorX(float axis) =>
        new TransformShape(this, new Matrix3x2(-1, 0, 0, 1, 2 * axis, 0));

    internal static RectangleF BoundsOf(ReadOnlySpan<Vector2> points, float pad)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y);
        }
        return RectangleF.FromLTRB(minX - pad, minY - pad, maxX + pad, maxY + pad);
    }

    internal static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var w = p - a;
        var len = Vector2.Dot(e, e);
        var t = len > 0 ? Math.Clamp(Vector2.Dot(w, e) / len, 0f, 1f) : 0f;
        return (w - e * t).LengthSquared();
    }
}

internal sealed class CircleShape(Vector2 c, float r) : Shape
{
    public override float Distance(float x, float y) => new Vector2(x - c.X, y - c.Y).Length() - r;
    public override RectangleF Bounds => new(c.X - r, c.Y - r, 2 * r, 2 * r);
}

internal sealed class EllipseShape(Vector2 c, Vector2 r) : Shape
{
    private readonly Vector2 _r = Vector2.Max(r, new Vector2(0.01f));

    public override float Distance(float x, float y)
    {
        // First-order distance: exact on the edge, which is where anti-aliasing looks.
        var p = new Vector2(x - c.X, y - c.Y);
        var k0 = (p / _r).Length();
        var k1 = (p / (_r * _r)).Length();
        if (k1 < 1e-6f) return -MathF.Min(_r.X, _r.Y);
        return k0 * (k0 - 1f) / k1;
    }

    // Deep inside a long ellipse the estimate overstates the depth; (k0 - 1) times the smaller radius never does.
    internal override float TileDistance(float x, float y)
    {
        var d = Distance(x, y);
        var k0 = (new Vector2(x - c.X, y - c.Y) / _r).Length();
        return k0 < 1f ? MathF.Max(d, (k0 - 1f) * MathF.Min(_r.X, _r.Y)) : d;
    }

    public override RectangleF Bounds => new(c.X - _r.X, c.Y - _r.Y, 2 * _r.X, 2 * _r.Y);
}

internal sealed class RoundedRectShape(float x, float y, float w, float h, float radius) : Shape
{
    private readonly Vector2 _centre = new(x + w / 2, y + h / 2);
    private readonly float _r = Math.Clamp(radius, 0, MathF.Min(w, h) / 2);
    private readonly Vector2 _half = new(w / 2, h / 2);

    public override float Distance(float px, float py)
    {
        var q = Vector2.Abs(new Vector2(px, py) - _centre) - _half + new Vector2(_r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - _r;
    }

    public override RectangleF Bounds => new(x, y, w, h);
}

internal sealed class PolygonShape : Shape
{
    private readonly Vector2[] _v;
    private readonly Vector2[] _edge;   // from vertex i to the vertex before it
    private readonly float[] _inverseLength;
    private readonly RectangleF _bounds;

    public PolygonShape(Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("a polygon needs at least three points");
        _v = (Vector2[])points.Clone();
        _edge = new Vector2[_v.Length];
        _inverseLength = new float[_v.Length];
        for (int i = 0, j = _v.Length - 1; i < _v.Length; j = i, i++)
        {
            _edge[i] = _v[j] - _v[i];
            var len = _edge[i].LengthSquared();
            _inverseLength[i] = len > 0 ? 1f / len : 0f;
        }
        _bounds = BoundsOf(_v, 0);
    }

    public override float Distance(float x, float y)
    {
        var p = new Vector2(x, y);
        var v = _v;
        var d = (p - v[0]).LengthSquared();
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = _edge[i];
            var w = p - v[i];
            var t = Math.Clamp(Vector2.Dot(w, e) * _inverseLength[i], 0f, 1f);
            d = MathF.Min(d, (w - e * t).LengthSquared());
            // Even-odd rule: count the edges a ray to the right crosses.
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }

    public override RectangleF Bounds => _bounds;
}

internal sealed class PolylineShape : Shape
{
    private readonly Vector2[] _v;
    private readonly RectangleF _bounds;

    public PolylineShape(Vector2[] points)
    {
        if (points.Length < 2) throw new ArgumentException("a line needs at least two points");
        _v = (Vector2[])points.Clone();
        _bounds = BoundsOf(_v, 0);
    }

    public override float Distance(float x, float y)
    {
        var p = new Vector2(x, y);
        var d = float.MaxValue;
        for (var i = 1; i < _v.Length; i++) d = MathF.Min(d, SegmentDistanceSquared(p, _v[i - 1], _v[i]));
        return MathF.Sqrt(d);
    }

    public override RectangleF Bounds => _bounds;
}

internal sealed class CapsuleShape(Vector2 a, Vector2 b, float ra, float rb) : Shape
{
    public override float Distance(float x, float y)
    {
        var p = new Vector2(x, y);
        var e = b - a;
        var len = Vector2.Dot(e, e);
        var t = len > 0 ? Math.Clamp(Vector2.Dot(p - a, e) / len, 0f, 1f) : 0f;
        return (p - (a + e * t)).Length() - (ra + (rb - ra) * t);
    }

    public override RectangleF Bounds
    {
        get
        {
            var r = MathF.Max(ra, rb);
            return RectangleF.FromLTRB(MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r);
        }
    }
}

internal sealed class UnionShape : Shape
{
    private readonly Shape[] _parts;

    public UnionShape(Shape[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException("a union needs at least one shape");
        _parts = (Shape[])parts.Clone();
        Bounds = _parts.Skip(1).Aggregate(_parts[0].Bounds, (acc, s) => RectangleF.Union(acc, s.Bounds));
    }

    public override float Distance(float x, float y)
    {
        var d = float.MaxValue;
        foreach (var s in _parts) d = MathF.Min(d, s.Distance(x, y));
        return d;
    }

    internal override float TileDistance(float x, float y)
    {
        var d = float.MaxValue;
        foreach (var s in _parts) d = MathF.Min(d, s.TileDistance(x, y));
        return d;
    }

    public override RectangleF Bounds { get; }
}

internal sealed class SubtractShape(Shape a, Shape b) : Shape
{
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));
    internal override float TileDistance(float x, float y) => MathF.Max(a.TileDistance(x, y), -b.TileDistance(x, y));
    public override RectangleF Bounds => a.Bounds;
}

internal sealed class IntersectShape(Shape a, Shape b) : Shape
{
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
    internal override float TileDistance(float x, float y) => MathF.Max(a.TileDistance(x, y), b.TileDistance(x, y));
    public override RectangleF Bounds => RectangleF.Intersect(a.Bounds, b.Bounds);
}

internal sealed class GrowShape(Shape inner, float amount) : Shape
{
    public override float Distance(float x, float y) => inner.Distance(x, y) - amount;
    internal override float TileDistance(float x, float y) => inner.TileDistance(x, y) - amount;

    public override RectangleF Bounds
    {
        get
        {
            var b = inner.Bounds;
            b.Inflate(MathF.Max(amount, 0), MathF.Max(amount, 0));
            return b;
        }
    }
}

internal sealed class TransformShape : Shape
{
    private readonly Shape _inner;
    private readonly Matrix3x2 _inverse;

    public TransformShape(Shape inner, Matrix3x2 transform)
    {
        _inner = inner;
        if (!Matrix3x2.Invert(transform, out _inverse)) throw new ArgumentException("the transform cannot be undone");
        var b = inner.Bounds;
        Span<Vector2> corners =
        [
            Vector2.Transform(new(b.Left, b.Top), transform), Vector2.Transform(new(b.Right, b.Top), transform),
            Vector2.Transform(new(b.Left, b.Bottom), transform), Vector2.Transform(new(b.Right, b.Bottom), transform),
        ];
        Bounds = BoundsOf(corners, 0);
    }

    // Rigid motions and mirrors keep distances, so the inner distance stays true.
    public override float Distance(float x, float y)
    {
        var p = Vector2.Transform(new Vector2(x, y), _inverse);
        return _inner.Distance(p.X, p.Y);
    }

    internal override float TileDistance(float x, float y)
    {
        var p = Vector2.Transform(new Vector2(x, y), _inverse);
        return _inner.TileDistance(p.X, p.Y);
    }

    public override RectangleF Bounds { get; }
}
