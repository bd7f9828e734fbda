using Gorvan.Engine.Diagnostics;

namespace Gorvan.Engine.Scene;

/// <summary>A scene in progress of loading in the background.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;
    public string Name { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public event Action<SceneLoad>? Completed;
    internal void Complete() { Progress = 1f; IsDone = true; Completed?.Invoke(this); }
}

/// <summary>
/// Scenes by name. A load replaces every root object of the current scene (except those kept across loads)
/// with what the scene's builder makes; it takes effect at the end of the frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Runtime>> _builders = new(StringComparer.Ordinal);
    private SceneLoad? _pending;
    private int _framesUntilBackgroundLoad;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    public string ActiveSceneName { get; private set; } = "";

    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<Runtime> build) => _builders[name] = build;

    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public SceneLoad LoadScene(string name)
    {
        _pending = new SceneLoad(name);
        _framesUntilBackgroundLoad = 0;
        return _pending;
    }

    /// <summary>Loads over a couple of frames, reporting progress, then replaces the current scene.</summary>
    public SceneLoad LoadSceneInBackground(string name)
    {
        _pending = new SceneLoad(name);
        _framesUntilBackgroundLoad = 2;
        return _pending;
    }

    /// <summary>The first active object of this name in any scene, depth first.</summary>
    public SceneObject? FindActive(string name)
    {
        foreach (var root in _runtime.Roots)
        {
            if (!root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            var found = FindActiveBelow(root, name);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindActiveBelow(SceneObject parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (!child.ActiveInHierarchy) continue;
            if (child.Name == name) return child;
            var found = FindActiveBelow(child, name);
            if (found != null) return found;
        }
        return null;
    }

    internal void ApplyPendingLoad()
    {
        if (_pending == null) return;
        if (_framesUntilBackgroundLoad > 0)
        {
            _framesUntilBackgroundLoad--;
            _pending.Progress = 0.9f / (_framesUntilBackgroundLoad + 1);
            return;
        }
        var load = _pending;
        _pending = null;
        if (!_builders.TryGetValue(load.Name, out var build))
        {
            Log.Error($"Scene '{load.Name}' couldn't be loaded because it has not been added to the build settings.");
            return;
        }
        foreach (var root in _runtime.Roots.ToArray())
            if (!root.KeptAcrossLoads) root.Destroy();
        _runtime.DestroyQueuedNow();
        ActiveSceneName = load.Name;
        build(_runtime);
        load.Complete();
        SceneLoaded?.Invoke(load.Name);
    }
}
