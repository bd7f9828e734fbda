/*
 * Runs a game's frames and drives the lifecycle of its components. Step advances time, runs the
 * callbacks in a fixed order, and only then carries out queued destruction and a pending scene
 * load. RefreshHierarchy and RefreshComponent turn changes of active state into created, enabled
 * and disabled calls and queue newly live components for their start. Callbacks may add objects,
 * routines and calls at any point, so the loops work to a count or a copy taken beforehand, and
 * finished entries are marked first and swept out later.
 */
using System.Collections;
using Gorvan.Engine.Input;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Time;

namespace Gorvan.Engine;

/// <summary>
/// One running game: its objects and components, frame time, routines, delayed calls, input, templates
/// and scenes. The most recently created runtime is <see cref="Current"/>.
/// </summary>
public sealed class Runtime
{
    private readonly List<SceneObject> _roots = new();
    /// <summary>
    /// In order of registration, which is also the callback order. Destroyed components stay listed
    /// until the sweep in DestroyQueuedNow.
    /// </summary>
    private readonly List<Component> _components = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<TimedRoutine> _routines = new();
    private readonly List<DelayedCall> _delayedCalls = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    /// <summary>
    /// Objects registered while a construction is open; EndConstruction activates them together.
    /// </summary>
    private readonly List<SceneObject> _constructed = new();
    private int _constructionDepth;

    public Runtime(TimeProvider? clock = null, int? randomSeed = null)
    {
        Clock = clock ?? TimeProvider.System;
        Random = new RandomSource(randomSeed);
        Scenes = new SceneManager(this);
        Pointer = new UI.PointerDispatcher(this);
        Current = this;
    }

    public static Runtime? Current { get; private set; }

    public FrameTime Time { get; } = new();
    public MainLoopQueue MainLoop { get; } = new();
    public RandomSource Random { get; }
    public TimeProvider Clock { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; } = new();
    public InputState Input { get; } = new();

    /// <summary>The window size and the canvas scaling into it; the host keeps it current.</summary>
    public Rendering.Display Display { get; } = new();

    /// <summary>Hands the pointer to the interface and to world colliders once a frame.</summary>
    public UI.PointerDispatcher Pointer { get; }

    /// <summary>Fills a freshly instantiated component's dependencies; set by the game's container.</summary>
    public Action<Component>? Injector { get; set; }

    /// <summary>Root objects of every loaded scene, kept ones included, in order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    public bool IsQuitting { get; private set; }

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="realSeconds"/> seconds (without drawing).</summary>
    public void Step(float realSeconds)
    {
        // Stepping also makes a runtime current, so with several of them callbacks find the one
        // being stepped.
        Current = this;
        Time.Advance(realSeconds);
        MainLoop.Drain();
        RunFixedSteps();
        // Starts come before OnFrame, so a component that went live in a fixed step gets both this
        // frame. One that goes live during OnFrame waits for the next frame's starts.
        RunPendingStarts();
        Pointer.Dispatch();
        ForEachLive(static c => c.OnFrame());
        RunRoutines();
        RunDelayedCalls();
        ForEachLive(static c => c.OnLateFrame());
        DestroyQueuedNow();
        Scenes.ApplyPendingLoad();
        Input.EndFrame();
    }

    private void RunFixedSteps()
    {
        // A long frame runs at most a few fixed steps, so a stall does not snowball.
        var steps = 0;
        while (Time.FixedAccumulator >= FrameTime.FixedStep && steps < 5)
        {
            Time.FixedAccumulator -= FrameTime.FixedStep;
            ForEachLive(static c => c.OnFixedStep());
            steps++;
        }
        // At the limit all remaining time is dropped: 7.5 steps' worth runs 5 and loses 2.5, while
        // 2.5 steps' worth runs 2 and keeps the half for later.
        if (steps == 5) Time.FixedAccumulator = 0;
    }

    private void RunPendingStarts()
    {
        if (_startQueue.Count == 0) return;
        // Copied and cleared first, so components that go live inside an OnStart are queued for
        // the next pass.
        var due = _startQueue.ToArray();
        _startQueue.Clear();
        foreach (var c in due)
        {
            // Cleared even when the start is skipped below. A component that is not live now can
            // then be queued again by RefreshComponent when it next goes live.
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started) continue;
            if (!c.Live) continue;
            c.Started = true;
            c.OnStart();
        }
    }

    private void ForEachLive(Action<Component> moment)
    {
        // Components added by a callback lie beyond this count and wait for the next pass. The
        // indexes hold only as long as nothing is removed from the list during the loop.
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            // Tested at each component's turn, so one disabled by an earlier callback in the same
            // pass is skipped.
            if (c.Live && c.Started && !c.IsDestroyed) moment(c);
        }
    }

    private void RunRoutines()
    {
        // Routines started during this pass already had their first step in StartRoutine; the
        // fixed count keeps them from getting a second one in the same pass.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsFinished) continue;
            // An inactive object ends its routines for good. Disabling just the component does
            // not, which matches RefreshComponent.
            if (!r.Owner.Exists() || !r.Owner.Owner.ActiveInHierarchy) { r.Stop(); continue; }
            r.Step(Time, firstStep: false);
        }
        _routines.RemoveAll(static r => r.IsFinished);
    }

    private void RunDelayedCalls()
    {
        var count = _delayedCalls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _delayedCalls[i];
            if (call.IsCancelled) continue;
            // Only the owner's existence matters here; unlike routines, delayed calls keep running
            // while the object is inactive or the component disabled.
            if (!call.Owner.Exists()) { call.IsCancelled = true; continue; }
            if (!call.Tick(Time.DeltaTime)) continue;
            // The name is resolved when the call falls due, so a wrong name shows up only then.
            // Cancelling it keeps a repeating call from logging the warning again.
            var method = NamedMethods.Of(call.Owner.GetType(), call.MethodName).WithoutArgument;
            if (method == null)
            {
                Diagnostics.Log.Warning($"Trying to call {call.MethodName}, but no such method exists on {call.Owner.GetType().Name}.");
                call.IsCancelled = true;
                continue;
            }
            method.Invoke(call.Owner, null);
        }
        _delayedCalls.RemoveAll(static c => c.IsCancelled);
    }

    // ---- application moments ----

    public void NotifyPause(bool paused) => ForEachCreated(c => c.OnAppPause(paused));
    public void NotifyFocus(bool focused) => ForEachCreated(c => c.OnAppFocus(focused));

    public void NotifyQuit()
    {
        // Set before the callbacks so they can see that the game is quitting; preferences are
        // saved after them so that changes made in OnAppQuit are included.
        IsQuitting = true;
        ForEachCreated(static c => c.OnAppQuit());
        Storage.Preferences.SaveAll();
    }

    private void ForEachCreated(Action<Component> moment)
    {
        // Started is not required here, so a component that is live but still waiting for OnStart
        // is told as well.
        foreach (var c in _components.ToArray())
            if (c.Live && !c.IsDestroyed) moment(c);
    }

    // ---- routines and calls ----

    internal TimedRoutine StartRoutine(Component owner, IEnumerator body)
    {
        var routine = new TimedRoutine(owner, body);
        // The caller still gets a routine object, already stopped, rather than null.
        if (!owner.Exists() || !owner.Owner.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }
        // The first step runs inside the caller's own call. A body that finishes in it is never
        // listed.
        routine.Step(Time, firstStep: true);
        if (!routine.IsFinished) _routines.Add(routine);
        return routine;
    }

    internal void StopRoutines(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    internal void AddDelayedCall(Component owner, string methodName, float delay, float interval) =>
        _delayedCalls.Add(new DelayedCall(owner, methodName, delay, interval));

    /// <summary>
    /// A null method name cancels all the owner's calls. They are only marked, so this can be used
    /// from inside RunDelayedCalls, which removes them at its end.
    /// </summary>
    internal void CancelDelayedCalls(Component owner, string? methodName)
    {
        foreach (var call in _delayedCalls)
            if (call.Owner == owner && (methodName == null || call.MethodName == methodName)) call.IsCancelled = true;
    }

    internal bool HasDelayedCall(Component owner, string methodName)
    {
        foreach (var call in _delayedCalls)
            if (!call.IsCancelled && call.Owner == owner && call.MethodName == methodName) return true;
        return false;
    }

    // ---- objects ----

    internal bool IsConstructing => _constructionDepth > 0;

    /// <summary>
    /// Pairs may nest; only the outermost EndConstruction activates what was built.
    /// </summary>
    internal void BeginConstruction() => _constructionDepth++;

    internal void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        // Copied and cleared before any callback, since an OnCreated may open a construction of
        // its own.
        var built = _constructed.ToArray();
        _constructed.Clear();
        foreach (var o in built) o.UnderConstruction = false;
        // RefreshHierarchy descends by itself, so it is called only for the tops of what was
        // built. For a new parent with a new child it runs on the parent alone; a new object under
        // an older parent counts as a top.
        foreach (var o in built)
            if (o.Parent == null || !built.Contains(o.Parent)) RefreshHierarchy(o);
    }

    internal void Register(SceneObject sceneObject)
    {
        if (IsConstructing) _constructed.Add(sceneObject);
    }

    internal void AddRoot(SceneObject root)
    {
        root.SceneName = Scenes.ActiveSceneName;
        _roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal int RootIndex(SceneObject root) => _roots.IndexOf(root);

    internal void AddComponentToRegistry(Component component) => _components.Add(component);

    /// <summary>Re-evaluates the active state below an object and fires enabled and disabled moments.</summary>
    internal void RefreshHierarchy(SceneObject sceneObject)
    {
        var active = sceneObject.ComputeActive();
        sceneObject.ActiveCache = active;
        // Copies are walked because the callbacks may add or remove components and children.
        foreach (var c in sceneObject.Components.ToArray()) RefreshComponent(c);
        foreach (var child in sceneObject.Children.ToArray()) RefreshHierarchy(child);
    }

    internal void RefreshComponent(Component c)
    {
        if (c.IsDestroyed) return;
        var objectActive = c.Owner.ActiveInHierarchy;
        // OnCreated runs once, when the object is first active, even if the component is disabled.
        // Such a component gets OnEnabled and its place in the start queue only when it is
        // enabled.
        if (objectActive && !c.Created)
        {
            c.Created = true;
            c.OnCreated();
            // OnCreated may have destroyed the component or deactivated its object, in which case
            // it must not be enabled.
            if (c.IsDestroyed || !c.Owner.ActiveInHierarchy) return;
        }
        var shouldLive = objectActive && c.Enabled && !c.Owner.DestroyQueued;
        if (shouldLive && !c.Live)
        {
            // Set before the callback, so a refresh triggered from within OnEnabled does not
            // enable it a second time.
            c.Live = true;
            c.OnEnabled();
            if (!c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                _startQueue.Add(c);
            }
        }
        else if (!shouldLive && c.Live)
        {
            c.Live = false;
            c.OnDisabled();
            if (!objectActive) StopRoutines(c);
        }
    }

    internal void DestroyObject(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed || sceneObject.DestroyQueued) return;
        // The object is only marked and queued, and its components keep their callbacks until the
        // queue is carried out. The mark also stops RefreshComponent from bringing a component to
        // life meanwhile.
        sceneObject.DestroyQueued = true;
        _destroyQueue.Add(sceneObject);
    }

    internal void DestroyComponent(Component component)
    {
        if (component.IsDestroyed || _componentDestroyQueue.Contains(component)) return;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>Carries out the destructions queued so far (normally at the end of the frame).</summary>
    internal void DestroyQueuedNow()
    {
        // OnDisabled and OnDestroyed may queue further destructions, so this repeats until both
        // queues are empty.
        while (_componentDestroyQueue.Count > 0 || _destroyQueue.Count > 0)
        {
            var components = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in components) Dismantle(c);
            var objects = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in objects)
            {
                o.Parent?.RemoveChild(o);
                DismantleTree(o);
            }
        }
        _components.RemoveAll(static c => c.IsDestroyed);
    }

    private void DismantleTree(SceneObject sceneObject)
    {
        // Happens when an object and its ancestor were both queued: whichever comes first
        // dismantles it, and the second visit does nothing.
        if (sceneObject.IsDestroyed) return;
        // Children go first, so their callbacks run before the parent's own components are
        // dismantled.
        foreach (var child in sceneObject.Children.ToArray()) DismantleTree(child);
        foreach (var c in sceneObject.Components.ToArray()) Dismantle(c);
        sceneObject.IsDestroyed = true;
        sceneObject.ActiveCache = false;
        if (sceneObject.Parent == null) _roots.Remove(sceneObject);
    }

    private void Dismantle(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Live)
        {
            c.Live = false;
            c.OnDisabled();
        }
        StopRoutines(c);
        CancelDelayedCalls(c, null);
        // OnDestroyed is paired with OnCreated: a component whose object was never active gets
        // neither. IsDestroyed is set only afterwards, so the callback still runs on a component
        // not yet marked as destroyed.
        if (c.Created) c.OnDestroyed();
        c.IsDestroyed = true;
        c.Owner.DetachComponent(c);
    }
}
