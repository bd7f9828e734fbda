using System.Runtime.CompilerServices;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.World;

/// <summary>The live components of one kind per runtime, in the order they became live; forgotten with the runtime.</summary>
internal sealed class LiveSet<T> where T : Component
{
    private readonly ConditionalWeakTable<Runtime, List<T>> _byRuntime = new();

    public void Add(T component)
    {
        var list = _byRuntime.GetValue(component.Runtime, static _ => new List<T>());
        lock (list) list.Add(component);
    }

    public void Remove(T component)
    {
        if (!_byRuntime.TryGetValue(component.Runtime, out var list)) return;
        lock (list) list.Remove(component);
    }

    public T[] Snapshot(Runtime runtime)
    {
        if (!_byRuntime.TryGetValue(runtime, out var list)) return [];
        lock (list) return list.ToArray();
    }
}
