namespace Gorvan.Engine.Time;

/// <summary>
/// Frame timing with one global time scale. Views set the scale to 0 or 1; every timer driven by the
/// scaled frame time stands still while it is 0.
/// </summary>
public sealed class FrameTime
{
    public const float FixedStep = 0.02f;

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, whatever the scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the host started.</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    internal double FixedAccumulator { get; set; }

    internal void Advance(float realSeconds)
    {
        if (realSeconds < 0f || float.IsNaN(realSeconds)) realSeconds = 0f;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * _timeScale;
        Time += DeltaTime;
        UnscaledTime += realSeconds;
        FrameCount++;
        FixedAccumulator += DeltaTime;
    }
}
