using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Animation;

/// <summary>
/// One animated property of one object, addressed by a child path from the animator's object
/// ("" is the object itself, "a/b" a grandchild).
/// </summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path) => Path = path;

    public string Path { get; }

    /// <summary>The current value, kept so that a cross-fade can start from it.</summary>
    internal abstract object? Capture(SceneObject target);

    /// <summary>Writes the value at <paramref name="time"/>, mixed with <paramref name="from"/> while a cross-fade runs.</summary>
    internal abstract void Apply(SceneObject target, float time, object? from, float weight);

    public static AnimationTrack LocalPosition(string path, params Keyframe<Vector3>[] keys) =>
        new Track<Vector3>(path, Curves.Vector(keys), static o => o.LocalPosition, static (o, v) => o.LocalPosition = v, Vector3.Lerp);

    public static AnimationTrack LocalScale(string path, params Keyframe<Vector3>[] keys) =>
        new Track<Vector3>(path, Curves.Vector(keys), static o => o.LocalScale, static (o, v) => o.LocalScale = v, Vector3.Lerp);

    /// <summary>Rotation in degrees.</summary>
    public static AnimationTrack LocalRotation(string path, params Keyframe<float>[] keys) =>
        new Track<float>(path, Curves.Float(keys), static o => o.LocalRotation, static (o, v) => o.LocalRotation = v, Mix);

    /// <summary>Colour and alpha of every <see cref="ITintTarget"/> on the object.</summary>
    public static AnimationTrack Tint(string path, params Keyframe<Color>[] keys) =>
        new Track<Color>(path, Curves.Color(keys), static o => FirstTint(o)?.Tint, WriteTint, Color.Lerp);

    /// <summary>Alpha (0..1) of every <see cref="ITintTarget"/> on the object; the colour stays.</summary>
    public static AnimationTrack Alpha(string path, params Keyframe<float>[] keys) =>
        new Track<float>(path, Curves.Float(keys), static o => FirstTint(o)?.Tint.Alpha, WriteAlpha, Mix);

    /// <summary>Sprite frames of every <see cref="ISpriteTarget"/> on the object; each key holds until the next.</summary>
    public static AnimationTrack Sprite(string path, params Keyframe<Sprite?>[] keys) =>
        new Track<Sprite?>(path, Curves.Steps(keys), null, WriteSprite, null);

    /// <summary>Sprite frames shown one after another, each for <paramref name="frameSeconds"/>.</summary>
    public static AnimationTrack SpriteFrames(string path, float frameSeconds, params Sprite[] frames) =>
        Sprite(path, frames.Select((s, i) => new Keyframe<Sprite?>(i * frameSeconds, s)).ToArray());

    /// <summary>The object's own active flag; each key holds until the next.</summary>
    public static AnimationTrack Active(string path, params Keyframe<bool>[] keys) =>
        new Track<bool>(path, Curves.Steps(keys), null, static (o, v) => o.SetActive(v), null);

    private static float Mix(float a, float b, float t) => a + (b - a) * t;

    private static ITintTarget? FirstTint(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ITintTarget t && !components[i].IsDestroyed) return t;
        return null;
    }

    private static void WriteTint(SceneObject o, Color value)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ITintTarget t && !components[i].IsDestroyed) t.Tint = value;
    }

    private static void WriteAlpha(SceneObject o, float alpha)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ITintTarget t && !components[i].IsDestroyed) t.Tint = t.Tint.WithAlpha(alpha);
    }

    private static void WriteSprite(SceneObject o, Sprite? sprite)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ISpriteTarget t && !components[i].IsDestroyed) t.Sprite = sprite;
    }

    private sealed class Track<T>(
        string path,
        Curve<T> curve,
        Func<SceneObject, object?>? read,
        Action<SceneObject, T> write,
        Func<T, T, float, T>? blend) : AnimationTrack(path)
    {
        internal override object? Capture(SceneObject target) => read?.Invoke(target);

        internal override void Apply(SceneObject target, float time, object? from, float weight)
        {
            var value = curve.Evaluate(time);
            if (blend != null && from is T start && weight < 1f) value = blend(start, value, weight);
            write(target, value);
        }
    }
}
