namespace Gorvan.Engine.Injection;

/// <summary>A bound object that wants a call once every binding is installed (see <see cref="Container.Start"/>).</summary>
public interface IInitializeHook
{
    void Initialize();
}

/// <summary>Adds bindings to a container.</summary>
public interface IInstaller
{
    void InstallBindings(Container container);
}
