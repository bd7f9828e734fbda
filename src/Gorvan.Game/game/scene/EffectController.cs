using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>The base of effects built from resource paths through the injection container.</summary>
public class EffectController : Component
{
    /// <summary>Makes an effect from a resource path.</summary>
    public abstract class Factory
    {
        public abstract EffectController? Create(string path);
    }
}

/// <summary>Builds a fresh copy of the template at the path, injected by the container; nothing when no template has the path.</summary>
public sealed class EffectControllerFactory(Container container) : EffectController.Factory
{
    private readonly Container _container = container;

    public override EffectController? Create(string path) =>
        ContainerInstantiation.TakeComponent<EffectController>(ContainerInstantiation.Instantiate(_container, path));
}
