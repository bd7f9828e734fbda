using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Time;

/// <summary>
/// A call of a component's parameterless method by name after a delay of game time, optionally repeated.
/// A repeat interval shorter than a frame still runs the method at most once per frame.
/// </summary>
internal sealed class DelayedCall(Component owner, string methodName, float delay, float interval)
{
    private float _left = delay;

    public Component Owner { get; } = owner;
    public string MethodName { get; } = methodName;
    public float Interval { get; } = interval;
    public bool IsCancelled { get; set; }

    /// <summary>Counts down; true when the method is due this frame.</summary>
    public bool Tick(float deltaTime)
    {
        // Game time stands still while the scale is 0, so nothing comes due.
        if (deltaTime <= 0f) return false;
        _left -= deltaTime;
        if (_left > 0f) return false;
        if (Interval > 0f) _left = Math.Max(_left + Interval, 0f);
        else IsCancelled = true;
        return true;
    }
}
