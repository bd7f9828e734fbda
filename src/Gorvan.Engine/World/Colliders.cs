using System.Numerics;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.World;

/// <summary>A 2D shape in its object's local space (so it follows position, rotation and scale) for point queries.</summary>
public abstract class Collider : Component
{
    private static readonly LiveSet<Collider> LiveColliders = new();

    public Vector2 Offset { get; set; }

    /// <summary>Whether the world point lies inside the shape (edges included).</summary>
    public bool OverlapsPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(Owner.LocalToWorld, out var toLocal)) return false;
        return ContainsLocal(Vector2.Transform(world, toLocal) - Offset);
    }

    /// <summary>The point relative to <see cref="Offset"/> in the object's local space.</summary>
    protected abstract bool ContainsLocal(Vector2 local);

    protected internal override void OnEnabled() => LiveColliders.Add(this);

    protected internal override void OnDisabled() => LiveColliders.Remove(this);

    /// <summary>Every live collider of the runtime that contains the world point, in the order they became live.</summary>
    public static List<Collider> OverlapAll(Runtime runtime, Vector2 world)
    {
        var hits = new List<Collider>();
        foreach (var collider in LiveColliders.Snapshot(runtime))
            if (collider.IsLive && !collider.IsDestroyed && collider.OverlapsPoint(world)) hits.Add(collider);
        return hits;
    }
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= Radius * Radius;
}

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 local) =>
        MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
}

/// <summary>A closed outline of points (any winding, may be concave).</summary>
public sealed class PolygonCollider : Collider
{
    public Vector2[] Points { get; set; } = [];

    protected override bool ContainsLocal(Vector2 p)
    {
        var points = Points;
        if (points.Length < 3) return false;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if (OnSegment(p, a, b)) return true;
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static bool OnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var cross = ab.X * (p.Y - a.Y) - ab.Y * (p.X - a.X);
        if (MathF.Abs(cross) > 1e-5f * MathF.Max(1f, ab.Length())) return false;
        var dot = Vector2.Dot(p - a, ab);
        return dot >= 0 && dot <= ab.LengthSquared();
    }
}

/// <summary>A component on a world object with a collider that wants the pointer pressed on it and released.</summary>
public interface IWorldPointerHandler
{
    void OnWorldPress(WorldPointerEvent pointer);
    void OnWorldRelease(WorldPointerEvent pointer);
}

/// <summary>Where the pointer is, in window pixels and world units, and which collider was hit on the press.</summary>
public readonly record struct WorldPointerEvent(Vector2 ScreenPosition, Vector2 WorldPosition, Collider Collider);
