using Gorvan.Engine;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>Builds a template copy whose components are injected by a given container, exactly once each.</summary>
internal static class ContainerInstantiation
{
    public static Runtime RuntimeOf(Container container) =>
        container.TryResolve<Runtime>(out var runtime)
            ? runtime
            : Runtime.Current ?? throw new InvalidOperationException("No runtime is running.");

    /// <summary>The new root, or null (without a log line) when no template has that path.</summary>
    public static SceneObject? Instantiate(Container container, string path)
    {
        var runtime = RuntimeOf(container);
        var template = runtime.Templates.Find(path);
        return template == null ? null : Instantiate(container, template);
    }

    public static SceneObject Instantiate(Container container, Template template)
    {
        var runtime = RuntimeOf(container);
        return Instantiate(container, runtime, () => runtime.Instantiate(template));
    }

    /// <summary>Takes the component the factory promises from a new root; a root without one is destroyed.</summary>
    public static T? TakeComponent<T>(SceneObject? root) where T : class
    {
        if (root == null) return null;
        var component = root.GetComponent<T>();
        if (component == null) root.Destroy();
        return component;
    }

    // The runtime's own injector is swapped for the container's while the copy is built, so that no
    // component is injected twice when the runtime's injector already is this container.
    private static SceneObject Instantiate(Container container, Runtime runtime, Func<SceneObject> build)
    {
        var previous = runtime.Injector;
        runtime.Injector = container.Inject;
        try { return build(); }
        finally { runtime.Injector = previous; }
    }
}
