/*
 * OnLateFrame passes the frame's time to Advance, which splits it at transitions: TryTransition
 * looks for a way out of the current state, MoveTo moves the clock and fires the events it passes,
 * and ApplyPose finally writes the clip's tracks to their objects. States begin through Enter,
 * whether asked for by Play, CrossFade or a transition. Events run outside code that may call back
 * into the animator, so Enter and Rebind raise _version, and the loops that fire events stop when
 * it has changed.
 */
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Animation;

/// <summary>
/// Plays named states built from clips on the object and its children, moves between them by integer,
/// bool and trigger parameters, and calls the clips' events on the object's components.
/// It runs after the frame's routines and calls, so parameters set during the frame count at once.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Bounds the transitions taken in one Advance, so states whose conditions keep holding cannot
    /// chase each other forever.
    /// </summary>
    private const int MaxMovesPerStep = 8;
    /// <summary>
    /// Bounds how many loop passes one step replays events for.
    /// </summary>
    private const int MaxPassesPerStep = 1000;

    private readonly Dictionary<string, AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _fromAny = new();
    private readonly Dictionary<string, Parameter> _parameters = new();
    /// <summary>
    /// The defaults Rebind restores; a parameter created just by setting it is not here and
    /// disappears on Rebind.
    /// </summary>
    private readonly Dictionary<string, (ParameterKind Kind, int Value)> _declared = new();
    private readonly Dictionary<string, SceneObject?> _targets = new();

    private AnimatorState? _current;
    private double _time;
    /// <summary>
    /// True from Enter until the first MoveTo, so that an event exactly at the starting time fires
    /// although the interval normally excludes its start.
    /// </summary>
    private bool _startInclusive;
    private bool _poseDirty;
    private int _version;
    /// <summary>
    /// Values captured when a cross-fade began, indexed like the current clip's tracks; null when
    /// none runs. A null entry means that track takes its new value at once.
    /// </summary>
    private object?[]? _blendFrom;
    private float _blendSeconds;
    private float _blendElapsed;

    private enum ParameterKind { Integer, Bool, Trigger }

    private sealed class Parameter(ParameterKind kind, int value)
    {
        public ParameterKind Kind = kind;
        public int Value = value;
    }

    /// <summary>Counts unscaled seconds, so the animator keeps playing while game time is stopped.</summary>
    public bool UseRealTime { get; set; }

    public float Speed
    {
        get;
        // Negative and NaN speeds become 0, so this factor cannot run the clock backwards.
        set => field = value < 0f || float.IsNaN(value) ? 0f : value;
    } = 1f;

    /// <summary>The state entered when the animator is enabled; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>When false (the default) enabling the animator resets its parameters and restarts the default state.</summary>
    public bool KeepStateWhenDisabled { get; set; }

    public AnimatorState? CurrentState => _current;
    public string? CurrentStateName => _current?.Name;

    /// <summary>Seconds played in the current state, loops included.</summary>
    public float StateTime => (float)_time;

    /// <summary>Played fraction of the current clip; 1.5 is half-way through a loop's second pass.</summary>
    public float NormalizedTime => _current == null ? 0f
        : _current.Clip.Duration <= 0f ? 1f
        : (float)(_time / _current.Clip.Duration);

    public bool IsInState(string name) => _current?.Name == name;

    // ---- building ----

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        var state = new AnimatorState(name, clip);
        // Throws when the name is already taken.
        _states.Add(name, state);
        DefaultState ??= name;
        return state;
    }

    public AnimatorState? FindState(string name) => _states.GetValueOrDefault(name);

    /// <summary>A transition checked from whatever state plays (before the state's own); never into the playing state.</summary>
    public AnimatorTransition AddTransitionFromAnyState(string target)
    {
        var transition = new AnimatorTransition(target);
        // Order matters: the first transition that is ready and has an existing target wins.
        _fromAny.Add(transition);
        return transition;
    }

    public void DeclareInteger(string name, int defaultValue = 0) => Declare(name, ParameterKind.Integer, defaultValue);
    public void DeclareBool(string name, bool defaultValue = false) => Declare(name, ParameterKind.Bool, defaultValue ? 1 : 0);
    public void DeclareTrigger(string name) => Declare(name, ParameterKind.Trigger, 0);

    private void Declare(string name, ParameterKind kind, int value)
    {
        // Declaring a name again also resets its live value.
        _declared[name] = (kind, value);
        _parameters[name] = new Parameter(kind, value);
    }

    // ---- parameters (an unknown name is created on first set) ----

    public void SetInteger(string name, int value) => Set(name, ParameterKind.Integer, value);
    /// <summary>
    /// Returns the raw number whatever the kind, with 0 for an unknown name; GetBool and Holds rely
    /// on this.
    /// </summary>
    public int GetInteger(string name) => _parameters.TryGetValue(name, out var p) ? p.Value : 0;
    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1 : 0);
    public bool GetBool(string name) => GetInteger(name) != 0;
    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0);
    public bool IsTriggerSet(string name) => _parameters.TryGetValue(name, out var p) && p.Kind == ParameterKind.Trigger && p.Value != 0;

    private void Set(string name, ParameterKind kind, int value)
    {
        if (_parameters.TryGetValue(name, out var p))
        {
            // The last setter decides the kind, so a bool later set through SetTrigger is used up
            // like a trigger.
            p.Kind = kind;
            p.Value = value;
        }
        else
        {
            _parameters[name] = new Parameter(kind, value);
        }
    }

    // ---- playing ----

    /// <summary>Plays the state from its start (or the given fraction of its clip), even when it already plays.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (!_states.TryGetValue(stateName, out var state))
        {
            Log.Warning($"Animator on '{Owner.Name}': no state \"{stateName}\".");
            return;
        }
        // A fraction of 0.5 in a 2-second clip starts at 1 second; events before that point do not
        // fire.
        Enter(state, Math.Max(0f, normalizedTime) * state.Clip.Duration, 0f);
    }

    /// <summary>Plays the state from its start, blending the animated values into it over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        if (!_states.TryGetValue(stateName, out var state))
        {
            Log.Warning($"Animator on '{Owner.Name}': no state \"{stateName}\".");
            return;
        }
        Enter(state, 0f, seconds);
    }

    /// <summary>Back to the declared parameter values and the default state's start.</summary>
    public void Rebind()
    {
        _parameters.Clear();
        foreach (var (name, (kind, value)) in _declared) _parameters[name] = new Parameter(kind, value);
        _current = null;
        _blendFrom = null;
        _time = 0;
        // Tells an Advance or FireEvents further up the call stack that its state is gone.
        _version++;
    }

    protected internal override void OnEnabled()
    {
        // Rebind leaves no current state; the default one is entered by the next Advance, not
        // here.
        if (!KeepStateWhenDisabled) Rebind();
    }

    protected internal override void OnLateFrame() => Advance(UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Moves the animation on by <paramref name="seconds"/>, taking transitions and firing events on the way.</summary>
    public void Advance(float seconds)
    {
        if (_current == null)
        {
            if (DefaultState == null || !_states.TryGetValue(DefaultState, out var first)) return;
            Enter(first, 0f, 0f);
        }
        var remaining = Math.Max(0.0, (double)seconds * Speed);
        // Math.Max passes NaN through, so it needs its own check.
        if (double.IsNaN(remaining)) remaining = 0;
        // The blend clock takes the whole step, scaled by the animator's speed but not by the
        // state's.
        var blendStep = (float)remaining;
        var moves = 0;
        // Each pass takes a transition, which uses no time, or moves to the next exit time or the
        // step's end. With a step of 0.5, time 0.8 and an exit at 1.0, the first pass uses 0.2 and
        // the new state gets the other 0.3.
        for (var guard = 0; guard < 64; guard++)
        {
            if (moves < MaxMovesPerStep && TryTransition()) { moves++; continue; }
            var state = _current!;
            var rate = (double)state.Speed;
            var target = _time + remaining * rate;
            var limit = NextExitTime(state);
            if (limit < target) target = limit;
            // Converts clip time back to step time: 0.2 of clip at state speed 2 uses 0.1. At
            // speed 0 the clock stands still, so the remainder counts as used, which avoids
            // dividing by zero.
            var used = rate > 0 ? (target - _time) / rate : remaining;
            var version = _version;
            MoveTo(target);
            // An event changed the state, or disabled or destroyed the animator; the time left
            // belonged to the old state and is dropped.
            if (version != _version || !IsLive || IsDestroyed) break;
            remaining -= used;
            if (remaining > 1e-9 && moves < MaxMovesPerStep) continue;
            // Takes a transition that became ready exactly at the step's end now rather than a
            // frame later.
            if (moves < MaxMovesPerStep && TryTransition()) moves++;
            break;
        }
        if (_blendFrom != null)
        {
            _blendElapsed += blendStep;
            // Keeps the blend moving even when the clip's own time stands still, as at the end of
            // a clip that does not loop.
            _poseDirty = true;
        }
        ApplyPose();
    }

    private void Enter(AnimatorState state, double time, float blendSeconds)
    {
        _blendFrom = null;
        if (blendSeconds > 0f)
        {
            var tracks = state.Clip.TrackList;
            // Captures what the objects show now, so a fade that interrupts another starts from
            // the mixed pose without a jump.
            _blendFrom = new object?[tracks.Count];
            for (var i = 0; i < tracks.Count; i++)
                if (Resolve(tracks[i].Path) is { } target) _blendFrom[i] = tracks[i].Capture(target);
            _blendSeconds = blendSeconds;
            _blendElapsed = 0f;
        }
        _current = state;
        _time = time;
        _startInclusive = true;
        _poseDirty = true;
        _version++;
        // Comes last, so code it runs sees the new state in place and may switch again.
        state.RaiseEntered(this);
    }

    // ---- transitions ----

    private bool TryTransition()
    {
        // Skipping the playing state matters: a bool that stays true would otherwise restart it
        // over and over.
        foreach (var t in _fromAny)
            if (t.Target != _current!.Name && Ready(t) && Take(t)) return true;
        foreach (var t in _current!.TransitionList)
            if (Ready(t) && Take(t)) return true;
        return false;
    }

    private bool Ready(AnimatorTransition t)
    {
        // The small tolerance accepts a clock that landed on the exit time with a rounding error.
        if (t.ExitTime is { } exit && _time < ExitAt(_current!.Clip, exit) - 1e-6) return false;
        foreach (var c in t.ConditionList)
            if (!Holds(c)) return false;
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        // An unknown parameter reads as 0, so IfNot holds for a name that was never set.
        var value = GetInteger(c.Parameter);
        return c.Kind switch
        {
            ConditionKind.If => value != 0,
            ConditionKind.IfNot => value == 0,
            ConditionKind.Equals => value == c.Threshold,
            ConditionKind.NotEqual => value != c.Threshold,
            ConditionKind.Greater => value > c.Threshold,
            ConditionKind.Less => value < c.Threshold,
            _ => false,
        };
    }

    private bool Take(AnimatorTransition t)
    {
        if (!_states.TryGetValue(t.Target, out var next))
        {
            Log.Warning($"Animator on '{Owner.Name}': transition to missing state \"{t.Target}\".");
            return false;
        }
        // Uses up the triggers this transition tested with If, before Enter, so the same trigger
        // cannot cause a second move in this step. Plain bools keep their value.
        foreach (var c in t.ConditionList)
            if (c.Kind == ConditionKind.If && _parameters.TryGetValue(c.Parameter, out var p) && p.Kind == ParameterKind.Trigger)
                p.Value = 0;
        Enter(next, 0f, t.BlendSeconds);
        return true;
    }

    /// <summary>The earliest exit time ahead whose transition's conditions already hold, so a long step stops there.</summary>
    private double NextExitTime(AnimatorState state)
    {
        var best = double.PositiveInfinity;
        foreach (var t in state.TransitionList)
        {
            if (t.ExitTime is not { } exit) continue;
            var at = ExitAt(state.Clip, exit);
            // Exit times already reached are left to TryTransition; returning one here would stop
            // the step from moving forward.
            if (at <= _time || at >= best) continue;
            var holds = true;
            foreach (var c in t.ConditionList) holds &= Holds(c);
            if (holds) best = at;
        }
        return best;
    }

    /// <summary>A clip that does not loop holds at its end, so a later exit time counts as the end.</summary>
    private static double ExitAt(AnimationClip clip, float exit) =>
        (clip.Loop ? exit : Math.Min(exit, 1f)) * (double)clip.Duration;

    // ---- time and events ----

    private void MoveTo(double target)
    {
        var clip = _current!.Clip;
        var duration = (double)clip.Duration;
        // A looping clip's clock keeps growing across passes; ApplyPose wraps it when sampling.
        if (!clip.Loop) target = Math.Min(target, duration);
        var from = _time;
        var inclusive = _startInclusive;
        // Cleared before events fire, because a handler may enter another state, which sets the
        // flag again for that state.
        _startInclusive = false;
        if (target != _time) _poseDirty = true;
        _time = target;
        if (clip.EventList.Count > 0 && (target > from || inclusive)) FireEvents(clip, from, target, inclusive);
    }

    /// <summary>Fires each event occurrence in (from, to] once, pass by pass, in time order.</summary>
    private void FireEvents(AnimationClip clip, double from, double to, bool inclusive)
    {
        var version = _version;
        var events = clip.EventList;
        if (!clip.Loop)
        {
            foreach (var e in events)
            {
                if ((e.Time > from || (inclusive && e.Time >= from)) && e.Time <= to)
                {
                    Invoke(e);
                    if (version != _version || !IsLive || IsDestroyed) return;
                }
            }
            return;
        }
        var d = (double)clip.Duration;
        // Starts one pass early because an event at the clip's very end falls on the next pass's
        // start; the interval test drops what does not belong. With d 2, from 3 and to 6.5, passes
        // 0 to 3 are checked and an event at 0.5 fires at 4.5 and 6.5.
        var firstPass = Math.Max(0L, (long)Math.Floor(from / d) - 1);
        var lastPass = (long)Math.Floor(to / d);
        // After a huge step the latest passes are kept and older occurrences are dropped.
        if (lastPass - firstPass > MaxPassesPerStep) firstPass = lastPass - MaxPassesPerStep;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var start = pass * d;
            foreach (var e in events)
            {
                var at = start + e.Time;
                if ((at > from || (inclusive && at >= from)) && at <= to)
                {
                    Invoke(e);
                    if (version != _version || !IsLive || IsDestroyed) return;
                }
            }
        }
    }

    /// <summary>
    /// Limits the missing-receiver warning to one per method name, as a looping clip would repeat
    /// it every pass.
    /// </summary>
    private readonly HashSet<string> _warnedMethods = new();

    private void Invoke(AnimationEvent e)
    {
        if (!AnimationEventCall.Send(Owner, e.Method, e.Argument) && _warnedMethods.Add(e.Method))
            Log.Warning($"Animation event \"{e.Method}\" on '{Owner.Name}' has no receiver.");
    }

    // ---- pose ----

    private void ApplyPose()
    {
        if (!_poseDirty || _current == null) return;
        _poseDirty = false;
        var clip = _current.Clip;
        // The remainder is well defined because AnimationClip refuses to loop a zero-length clip:
        // 2.5 seconds into a 2-second loop samples at 0.5.
        var time = clip.Loop ? (float)(_time % clip.Duration) : (float)_time;
        var weight = 1f;
        var from = _blendFrom;
        if (from != null)
        {
            weight = _blendSeconds <= 0f ? 1f : Math.Clamp(_blendElapsed / _blendSeconds, 0f, 1f);
            // The local copy still serves this last write, where full weight makes the tracks
            // ignore it.
            if (weight >= 1f) _blendFrom = null;
        }
        var tracks = clip.TrackList;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = Resolve(tracks[i].Path);
            if (target == null) continue;
            tracks[i].Apply(target, time, from?[i], weight);
        }
    }

    private SceneObject? Resolve(string path)
    {
        if (path.Length == 0) return Owner;
        // A cached object counts only while it exists and still sits below the owner; after a
        // removal or move the path is searched again.
        if (_targets.TryGetValue(path, out var cached) && cached.Exists() && cached!.IsDescendantOf(Owner)) return cached;
        var found = Owner.Find(path);
        _targets[path] = found;
        return found;
    }
}
