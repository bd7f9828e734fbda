using Gorvan.Engine.Diagnostics;

namespace Gorvan.Engine.Scene;

/// <summary>
/// Templates by resource path ("UI/Prefab/Overlay/ShopMenu"). Instantiating names the copy
/// "&lt;name&gt;(Clone)" and injects every component of the new tree before any of them is created.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> _byPath = new(StringComparer.Ordinal);

    /// <summary>Registers a template under a path; its name is the last segment of the path.</summary>
    public Template Register(string path, Func<Runtime, SceneObject> build)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        var template = new Template(name, build);
        _byPath[path] = template;
        return template;
    }

    public bool Contains(string path) => _byPath.ContainsKey(path);

    public Template? Find(string path) => _byPath.GetValueOrDefault(path);

    public IEnumerable<string> Paths => _byPath.Keys;
}

public static class Instantiation
{
    /// <summary>Builds a copy of the template at the path; null (and a log line) when no template has that path.</summary>
    public static SceneObject? Instantiate(this Runtime runtime, string path, SceneObject? parent = null)
    {
        var template = runtime.Templates.Find(path);
        if (template == null)
        {
            Log.Warning($"No template at '{path}'.");
            return null;
        }
        return runtime.Instantiate(template, parent);
    }

    public static SceneObject Instantiate(this Runtime runtime, Template template, SceneObject? parent = null)
    {
        runtime.BeginConstruction();
        SceneObject root;
        try
        {
            root = template.Build(runtime);
            root.Name = template.Name + "(Clone)";
            root.SourceTemplate = template;
            if (parent != null) root.SetParent(parent);
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                runtime.Injector?.Invoke(component);
        }
        finally
        {
            runtime.EndConstruction();
        }
        return root;
    }

    /// <summary>Builds another copy from the template the original was made from.</summary>
    public static SceneObject Instantiate(this Runtime runtime, SceneObject original, SceneObject? parent = null)
    {
        var template = original.SourceTemplate
                       ?? throw new InvalidOperationException($"'{original.Name}' was not built from a template.");
        return runtime.Instantiate(template, parent);
    }
}
