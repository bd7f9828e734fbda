using System.Numerics;
using Gorvan.Engine.Graphics;

namespace Gorvan.Engine.Animation;

public readonly record struct Keyframe<T>(float Time, T Value);

/// <summary>
/// Values at key times, interpolated between them and held before the first and after the last key.
/// Without an interpolator the curve steps: a key's value holds until the next key.
/// </summary>
public sealed class Curve<T>
{
    private readonly Keyframe<T>[] _keys;
    private readonly Func<T, T, float, T>? _interpolate;

    public Curve(IEnumerable<Keyframe<T>> keys, Func<T, T, float, T>? interpolate)
    {
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _interpolate = interpolate;
    }

    public IReadOnlyList<Keyframe<T>> Keys => _keys;

    public T Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        var hi = 1;
        while (keys[hi].Time <= time) hi++;
        var a = keys[hi - 1];
        if (_interpolate == null) return a.Value;
        var b = keys[hi];
        var span = b.Time - a.Time;
        return span <= 0f ? b.Value : _interpolate(a.Value, b.Value, (time - a.Time) / span);
    }
}

/// <summary>Factories for the curves animation and particles use.</summary>
public static class Curves
{
    public static Curve<float> Float(params Keyframe<float>[] keys) => new(keys, static (a, b, t) => a + (b - a) * t);

    public static Curve<float> Float(float start, float end) => Float(new Keyframe<float>(0f, start), new Keyframe<float>(1f, end));

    public static Curve<Vector3> Vector(params Keyframe<Vector3>[] keys) => new(keys, Vector3.Lerp);

    public static Curve<Color> Color(params Keyframe<Color>[] keys) => new(keys, Graphics.Color.Lerp);

    public static Curve<Color> Color(Color start, Color end) => Color(new Keyframe<Color>(0f, start), new Keyframe<Color>(1f, end));

    public static Curve<T> Steps<T>(params Keyframe<T>[] keys) => new(keys, null);

    public static Keyframe<T> Key<T>(float time, T value) => new(time, value);
}
