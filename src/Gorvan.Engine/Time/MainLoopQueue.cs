using System.Collections.Concurrent;

namespace Gorvan.Engine.Time;

/// <summary>
/// Work handed over from other threads (network completions, service callbacks) and run on the main loop,
/// so game code never runs on a pool thread.
/// </summary>
public sealed class MainLoopQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public void Post(Action work) => _pending.Enqueue(work);

    public int PendingCount => _pending.Count;

    /// <summary>Runs what was queued before this call; work queued while running waits for the next drain.</summary>
    public void Drain()
    {
        var count = _pending.Count;
        for (var i = 0; i < count && _pending.TryDequeue(out var work); i++) work();
    }
}
