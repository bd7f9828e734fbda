using System.Numerics;
using Gorvan.Engine.Graphics;

namespace Gorvan.Engine.Animation;

/// <summary>A call of a named method on the animator object's components at a time of a clip.</summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument = null);

/// <summary>A timed set of tracks and events, built in code.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float duration, bool loop = false)
    {
        if (duration < 0f || float.IsNaN(duration)) throw new ArgumentOutOfRangeException(nameof(duration));
        Name = name;
        Duration = duration;
        // A looping clip of no length would never finish a pass.
        Loop = loop && duration > 0f;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;
    internal List<AnimationTrack> TrackList => _tracks;

    /// <summary>Events in time order (equal times keep the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;
    internal List<AnimationEvent> EventList => _events;

    public AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    /// <summary>Adds an event; the argument may be null, an int, a float, a string or an enum value.</summary>
    public AnimationClip Event(float time, string method, object? argument = null)
    {
        var at = Math.Clamp(time, 0f, Duration);
        var index = _events.FindLastIndex(e => e.Time <= at) + 1;
        _events.Insert(index, new AnimationEvent(at, method, argument));
        return this;
    }

    public AnimationClip LocalPosition(string path, params Keyframe<Vector3>[] keys) => Add(AnimationTrack.LocalPosition(path, keys));
    public AnimationClip LocalScale(string path, params Keyframe<Vector3>[] keys) => Add(AnimationTrack.LocalScale(path, keys));
    public AnimationClip LocalRotation(string path, params Keyframe<float>[] keys) => Add(AnimationTrack.LocalRotation(path, keys));
    public AnimationClip Tint(string path, params Keyframe<Color>[] keys) => Add(AnimationTrack.Tint(path, keys));
    public AnimationClip Alpha(string path, params Keyframe<float>[] keys) => Add(AnimationTrack.Alpha(path, keys));
    public AnimationClip Sprite(string path, params Keyframe<Sprite?>[] keys) => Add(AnimationTrack.Sprite(path, keys));
    public AnimationClip Active(string path, params Keyframe<bool>[] keys) => Add(AnimationTrack.Active(path, keys));
}
