namespace Gorvan.Engine.Scene;

/// <summary>A named recipe that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Template(string name, Func<Runtime, SceneObject> build)
{
    public string Name { get; } = name;

    internal SceneObject Build(Runtime runtime) => build(runtime);
}
