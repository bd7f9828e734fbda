using System.Collections;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Time;

/// <summary>
/// A routine written as an iterator. It yields null (one frame), a <see cref="Wait"/>, another
/// iterator or routine (waits until that one ends). It ends with its owner: destroyed or deactivated.
/// </summary>
public sealed class TimedRoutine
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;
    private TimedRoutine? _awaited;

    internal TimedRoutine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsFinished { get; private set; }

    public void Stop() => IsFinished = true;

    /// <summary>Runs the routine until its next wait. Called at start and once a frame after.</summary>
    internal void Step(FrameTime time, bool firstStep)
    {
        if (IsFinished) return;
        if (!firstStep)
        {
            if (_awaited != null)
            {
                if (!_awaited.IsFinished) return;
                _awaited = null;
            }
            else if (_wait != null)
            {
                if (!_wait.Tick(time)) return;
                _wait = null;
            }
        }

        while (_stack.Count > 0 && !IsFinished)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case Wait wait:
                    _wait = wait;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case TimedRoutine other:
                    if (other.IsFinished) continue;
                    _awaited = other;
                    return;
                default:
                    return;
            }
        }
        IsFinished = true;
    }
}
