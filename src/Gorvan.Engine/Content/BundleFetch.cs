namespace Gorvan.Engine.Content;

/// <summary>
/// One bundle fetch. <see cref="Progress"/> moves from 0 to 1 while the transfer runs; the outcome
/// (<see cref="IsDone"/>, <see cref="Error"/>, <see cref="Bundle"/>) changes only on the main loop.
/// </summary>
public sealed class BundleFetch
{
    private volatile float _progress;
    private Action<BundleFetch>? _completed;

    internal BundleFetch(string address, string name, int version)
    {
        Address = address;
        Name = name;
        Version = version;
    }

    public string Address { get; }
    public string Name { get; }
    public int Version { get; }

    public float Progress => _progress;
    public bool IsDone { get; private set; }

    /// <summary>Why the fetch failed; null while running and on success.</summary>
    public string? Error { get; private set; }

    public ContentBundle? Bundle { get; private set; }

    /// <summary>Runs on the main loop when the fetch ends, or at once when it has already ended.</summary>
    public void OnCompleted(Action<BundleFetch> callback)
    {
        if (IsDone) callback(this);
        else _completed += callback;
    }

    internal void ReportProgress(float value) => _progress = Math.Clamp(value, 0f, 1f);

    internal void Succeed(ContentBundle bundle)
    {
        _progress = 1f;
        Bundle = bundle;
        Finish();
    }

    internal void Fail(string error)
    {
        Error = error;
        Finish();
    }

    private void Finish()
    {
        IsDone = true;
        var callbacks = _completed;
        _completed = null;
        callbacks?.Invoke(this);
    }
}
