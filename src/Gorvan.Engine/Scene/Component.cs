using System.Collections;
using Gorvan.Engine.Time;

namespace Gorvan.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The runtime calls its moments in this order:
/// created (the first time its object is active), enabled, start (once, before its first frame),
/// then frame, late frame and fixed step while live; disabled and destroyed at the end.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Created;
    internal bool Live;
    internal bool Started;
    internal bool StartQueued;

    public SceneObject Owner { get; internal set; } = null!;
    public Runtime Runtime => Owner.Runtime;
    public FrameTime Time => Owner.Runtime.Time;
    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed) Runtime.RefreshComponent(this);
        }
    }

    /// <summary>True while the object is active in its hierarchy and the component is enabled.</summary>
    public bool IsLive => Live;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnAppPause(bool paused) { }
    protected internal virtual void OnAppFocus(bool focused) { }
    protected internal virtual void OnAppQuit() { }

    /// <summary>Starts a routine at once; it runs to its first wait before this returns.</summary>
    public TimedRoutine StartRoutine(IEnumerator body) => Runtime.StartRoutine(this, body);

    public void StopRoutine(TimedRoutine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.StopRoutines(this);

    /// <summary>Calls the named parameterless method after <paramref name="delay"/> seconds of game time.</summary>
    public void CallLater(string methodName, float delay) => Runtime.AddDelayedCall(this, methodName, delay, 0f);

    /// <summary>Calls the named method after the delay and then every interval (at most once per frame).</summary>
    public void CallRepeating(string methodName, float delay, float interval) =>
        Runtime.AddDelayedCall(this, methodName, delay, Math.Max(interval, 1e-6f));

    public void CancelCalls(string methodName) => Runtime.CancelDelayedCalls(this, methodName);

    public void CancelAllCalls() => Runtime.CancelDelayedCalls(this, null);

    public bool IsCallPending(string methodName) => Runtime.HasDelayedCall(this, methodName);

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy() => Runtime.DestroyComponent(this);

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
}
