/*
 * Animates scene objects by closures: each helper in Tweens reads the start value when it is
 * called, wraps the interpolation in a delegate and gives it to the TweenPlayer of the object. The
 * player ticks its list once per OnFrame and then drops the tweens that have ended. Helpers do not
 * look for tweens already running on the same property, so two of them both write it.
 */
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Animation;

/// <summary>Runs the tweens of its object; added on demand by the tween helpers. Tweens pause while the object is inactive.</summary>
public sealed class TweenPlayer : Component
{
    private readonly List<Tween> _tweens = new();

    /// <summary>
    /// Counts instead of returning the list size, because ended tweens stay in the list until the
    /// sweep at the end of OnFrame.
    /// </summary>
    public int ActiveCount => _tweens.Count(t => t.IsActive);

    internal Tween Add(Tween tween)
    {
        // The stamp makes OnFrame pass over the tween in the frame that added it, so its first
        // step comes in a later frame.
        tween.CreatedFrame = Time.FrameCount;
        _tweens.Add(tween);
        return tween;
    }

    public void KillAll(bool complete = false)
    {
        // Walks a copy, so code that runs during Kill can change the list without breaking the
        // enumeration.
        foreach (var tween in _tweens.ToArray()) tween.Kill(complete);
        _tweens.Clear();
    }

    protected internal override void OnFrame()
    {
        var frame = Time.FrameCount;
        // Count is read on each pass because a tick may add tweens or clear the list. Removal
        // waits until after the loop so that indexes do not shift.
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.CreatedFrame != frame) tween.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        }
        _tweens.RemoveAll(static t => !t.IsActive);
    }

    protected internal override void OnDestroyed() => KillAll();
}

/// <summary>Tweens of an object's transform and tint, and of any value, owned by the object.</summary>
public static class Tweens
{
    public static Tween Value(this SceneObject owner, float from, float to, float duration, Action<float> setter) =>
        Start(owner, duration, p => setter(from + (to - from) * p));

    public static Tween LocalMoveTo(this SceneObject target, Vector3 to, float duration)
    {
        var from = target.LocalPosition;
        return Start(target, duration, p => target.LocalPosition = Vector3.Lerp(from, to, p));
    }

    public static Tween MoveTo(this SceneObject target, Vector3 worldTo, float duration)
    {
        var from = target.Position;
        return Start(target, duration, p => target.Position = Vector3.Lerp(from, worldTo, p));
    }

    /// <summary>A move on an arc around <paramref name="center"/> (world space).</summary>
    public static Tween ArcMoveTo(this SceneObject target, Vector3 worldTo, float duration, Vector3 center = default)
    {
        var from = target.Position;
        return Start(target, duration, p => target.Position = Easing.Spherical(from, worldTo, p, center));
    }

    public static Tween ScaleTo(this SceneObject target, Vector3 to, float duration)
    {
        var from = target.LocalScale;
        return Start(target, duration, p => target.LocalScale = Vector3.Lerp(from, to, p));
    }

    public static Tween RotateTo(this SceneObject target, float degrees, float duration)
    {
        // Plain number interpolation with no wrap at 360: from 350 to 10 turns back through 340
        // degrees, not forward through 20.
        var from = target.LocalRotation;
        return Start(target, duration, p => target.LocalRotation = from + (degrees - from) * p);
    }

    /// <summary>Fades every <see cref="ITintTarget"/> of the object from its own alpha.</summary>
    public static Tween FadeTo(this SceneObject target, float alpha, float duration)
    {
        var tints = target.GetComponents<ITintTarget>();
        // Start alphas are kept per target by index: targets at 1 and 0.4 fading to 0 stand at 0.5
        // and 0.2 when p is 0.5.
        var from = tints.Select(t => t.Tint.Alpha).ToArray();
        return Start(target, duration, p =>
        {
            for (var i = 0; i < tints.Count; i++) tints[i].Tint = tints[i].Tint.WithAlpha(from[i] + (alpha - from[i]) * p);
        });
    }

    public static Tween TintTo(this SceneObject target, Color to, float duration)
    {
        var tints = target.GetComponents<ITintTarget>();
        var from = tints.Select(t => t.Tint).ToArray();
        return Start(target, duration, p =>
        {
            for (var i = 0; i < tints.Count; i++) tints[i].Tint = Color.Lerp(from[i], to, p);
        });
    }

    public static void KillTweens(this SceneObject owner, bool complete = false) =>
        owner.GetComponent<TweenPlayer>()?.KillAll(complete);

    private static Tween Start(SceneObject owner, float duration, Action<float> apply)
    {
        var player = owner.GetComponent<TweenPlayer>() ?? owner.AddComponent<TweenPlayer>();
        return player.Add(new Tween(duration, apply));
    }
}
