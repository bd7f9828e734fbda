namespace Gorvan.Engine.Animation;

/// <summary>
/// A value moved from a start to an end over a duration by a <see cref="TweenPlayer"/> on its owner object.
/// It first moves in the frame after it was made and dies with its owner.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private Action? _completed;
    internal long CreatedFrame;

    internal Tween(float duration, Action<float> apply)
    {
        Duration = Math.Max(0f, float.IsNaN(duration) ? 0f : duration);
        _apply = apply;
    }

    public float Duration { get; }
    public float Elapsed { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>Counts unscaled seconds, so the tween runs while game time is stopped.</summary>
    public bool UseRealTime { get; private set; }

    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetRealTime(bool realTime = true)
    {
        UseRealTime = realTime;
        return this;
    }

    /// <summary>Runs once when the tween reaches its end (not when it is killed).</summary>
    public Tween OnComplete(Action callback)
    {
        _completed += callback;
        return this;
    }

    /// <summary>Stops the tween where it is, or jumps to its end (with the callback) when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Finish();
        else IsKilled = true;
    }

    /// <summary>Returns false once the tween is over.</summary>
    internal bool Tick(float gameSeconds, float realSeconds)
    {
        if (!IsActive) return false;
        Elapsed += UseRealTime ? realSeconds : gameSeconds;
        if (Elapsed >= Duration)
        {
            Finish();
            return false;
        }
        _apply(Easing.Apply(Ease, Elapsed / Duration));
        return IsActive;
    }

    private void Finish()
    {
        Elapsed = Duration;
        IsComplete = true;
        _apply(1f);
        _completed?.Invoke();
    }
}
