namespace Gorvan.Engine.Time;

/// <summary>Something a timed routine can yield to wait on. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Called once a frame while the routine waits; true when the wait is over.</summary>
    internal abstract bool Tick(FrameTime time);
}

/// <summary>Waits seconds of game time: stands still while the time scale is 0.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    private float _left = seconds;
    internal override bool Tick(FrameTime time) => (_left -= time.DeltaTime) <= 0f;
}

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    private float _left = seconds;
    internal override bool Tick(FrameTime time) => (_left -= time.UnscaledDeltaTime) <= 0f;
}

/// <summary>Waits until the condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool Tick(FrameTime time) => condition();
}

/// <summary>Waits a number of frames.</summary>
public sealed class WaitFrames(int frames) : Wait
{
    private int _left = frames;
    internal override bool Tick(FrameTime time) => --_left <= 0;
}
