using System.Numerics;

namespace Gorvan.Engine.Graphics.Raster;

/// <summary>Builds a path of lines and Bézier curves, flattened to points, then made a filled polygon or an open line.</summary>
public sealed class PathBuilder
{
    private readonly List<Vector2> _points = [];
    private readonly int _curveSteps;

    /// <param name="curveSteps">Segments per curve; 16 is smooth at sprite sizes.</param>
    public PathBuilder(int curveSteps = 16) => _curveSteps = Math.Max(2, curveSteps);

    public IReadOnlyList<Vector2> Points => _points;

    private Vector2 Last => _points.Count > 0 ? _points[^1] : throw new InvalidOperationException("start the path with MoveTo");

    public PathBuilder MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public PathBuilder MoveTo(Vector2 p)
    {
        if (_points.Count > 0) throw new InvalidOperationException("a path has one start");
        _points.Add(p);
        return this;
    }

    public PathBuilder LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public PathBuilder LineTo(Vector2 p)
    {
        _ = Last;
        _points.Add(p);
        return this;
    }

    public PathBuilder QuadTo(Vector2 control, Vector2 end)
    {
        var start = Last;
        for (var i = 1; i <= _curveSteps; i++)
        {
            var t = i / (float)_curveSteps;
            var u = 1 - t;
            _points.Add(u * u * start + 2 * u * t * control + t * t * end);
        }
        return this;
    }

    public PathBuilder CubicTo(Vector2 c1, Vector2 c2, Vector2 end)
    {
        var start = Last;
        for (var i = 1; i <= _curveSteps; i++)
        {
            var t = i / (float)_curveSteps;
            var u = 1 - t;
            _points.Add(u * u * u * start + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * end);
        }
        return this;
    }

    /// <summary>The area the path encloses (its end joins its start).</summary>
    public Shape ToPolygon() => Shape.Polygon(_points.ToArray());

    /// <summary>The path as an open line, for strokes.</summary>
    public Shape ToPolyline() => Shape.Polyline(_points.ToArray());
}
