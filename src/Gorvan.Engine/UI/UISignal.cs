namespace Gorvan.Engine.UI;

/// <summary>Listeners of a widget event (bound by templates or code), called in the order they were added.</summary>
public sealed class UISignal
{
    private readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;

    public void Add(Action listener) => _listeners.Add(listener);
    public void Remove(Action listener) => _listeners.Remove(listener);
    public void Clear() => _listeners.Clear();

    public void Raise()
    {
        foreach (var listener in _listeners.ToArray()) listener();
    }
}

/// <summary>Listeners of a widget event that carries a value.</summary>
public sealed class UISignal<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int Count => _listeners.Count;

    public void Add(Action<T> listener) => _listeners.Add(listener);
    public void Remove(Action<T> listener) => _listeners.Remove(listener);
    public void Clear() => _listeners.Clear();

    public void Raise(T value)
    {
        foreach (var listener in _listeners.ToArray()) listener(value);
    }
}
