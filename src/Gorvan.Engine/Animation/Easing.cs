using System.Numerics;

namespace Gorvan.Engine.Animation;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    OutBack,
}

public static class Easing
{
    /// <summary>Maps played fraction t (clamped to 0..1) to progress; every curve gives 0 at 0 and 1 at 1.</summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic: { if (t < 0.5f) return 4f * t * t * t; var u = 1f - t; return 1f - 4f * u * u * u; }
            case Ease.InSine: return t >= 1f ? 1f : 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return t >= 1f ? 1f : MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return t >= 1f ? 1f : (1f - MathF.Cos(t * MathF.PI)) / 2f;
            case Ease.OutBack:
            {
                // Overshoots by about 10 % before settling.
                const float c1 = 1.70158f, c3 = c1 + 1f;
                var u = t - 1f;
                return t >= 1f ? 1f : 1f + c3 * u * u * u + c1 * u * u;
            }
            default: return t;
        }
    }

    /// <summary>
    /// Interpolates the direction and the distance from <paramref name="center"/> separately, so the point
    /// travels on an arc around the center rather than on the straight line.
    /// </summary>
    public static Vector3 Spherical(Vector3 from, Vector3 to, float t, Vector3 center = default)
    {
        var a = from - center;
        var b = to - center;
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(from, to, t);
        var da = a / la;
        var db = b / lb;
        var theta = MathF.Acos(Math.Clamp(Vector3.Dot(da, db), -1f, 1f));
        Vector3 direction;
        if (theta < 1e-5f)
        {
            direction = Vector3.Normalize(Vector3.Lerp(da, db, t));
        }
        else if (MathF.PI - theta < 1e-4f)
        {
            // Opposite points: any half-turn will do; turn about the view axis where possible.
            var axis = Vector3.Cross(da, Vector3.UnitZ);
            if (axis.LengthSquared() < 1e-8f) axis = Vector3.Cross(da, Vector3.UnitY);
            direction = Vector3.Transform(da, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), -theta * t));
        }
        else
        {
            var sin = MathF.Sin(theta);
            direction = (MathF.Sin((1f - t) * theta) * da + MathF.Sin(t * theta) * db) / sin;
        }
        return center + direction * (la + (lb - la) * t);
    }
}
