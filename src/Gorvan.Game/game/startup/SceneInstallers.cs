using Gorvan.Engine.Injection;

namespace Brisel.VYX;

// Every scene object resolves what it needs from the application-wide bindings, so the scenes bind nothing.

public sealed class InitSceneInstaller : IInstaller
{
    public void InstallBindings(Container container) { }
}

public sealed class MainSceneInstaller : IInstaller
{
    public void InstallBindings(Container container) { }
}

public sealed class GallerySceneInstaller : IInstaller
{
    public void InstallBindings(Container container) { }
}
