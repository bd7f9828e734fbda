namespace Gorvan.Engine.Animation;

public enum ConditionKind
{
    /// <summary>A bool is true, or a trigger is set (and is consumed when the transition is taken).</summary>
    If,
    IfNot,
    Equals,
    NotEqual,
    Greater,
    Less,
}

public readonly record struct AnimatorCondition(string Parameter, ConditionKind Kind, int Threshold = 0);

/// <summary>A move to another state when all conditions hold and, with an exit time, once enough of the clip has played.</summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(string target) => Target = target;

    public string Target { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;
    internal List<AnimatorCondition> ConditionList => _conditions;

    /// <summary>Time spent in the state before the move, as a fraction of its clip (1 = one full pass); null = at once.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Cross-fade length in seconds.</summary>
    public float BlendSeconds { get; private set; }

    public AnimatorTransition When(string parameter, ConditionKind kind, int threshold = 0)
    {
        _conditions.Add(new AnimatorCondition(parameter, kind, threshold));
        return this;
    }

    public AnimatorTransition WhenInteger(string parameter, int value) => When(parameter, ConditionKind.Equals, value);

    public AnimatorTransition WhenBool(string parameter, bool value) =>
        When(parameter, value ? ConditionKind.If : ConditionKind.IfNot);

    public AnimatorTransition WhenTrigger(string parameter) => When(parameter, ConditionKind.If);

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition Blend(float seconds)
    {
        BlendSeconds = Math.Max(0f, seconds);
        return this;
    }
}

/// <summary>A named state of an <see cref="Animator"/>: a clip, a speed and the moves out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    public float Speed
    {
        get;
        set => field = value < 0f || float.IsNaN(value) ? 0f : value;
    } = 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;
    internal List<AnimatorTransition> TransitionList => _transitions;

    /// <summary>Runs each time the state is entered (by Play, a cross-fade or a transition).</summary>
    public event Action<Animator>? Entered;

    public AnimatorTransition To(string target)
    {
        var transition = new AnimatorTransition(target);
        _transitions.Add(transition);
        return transition;
    }

    internal void RaiseEntered(Animator animator) => Entered?.Invoke(animator);
}
