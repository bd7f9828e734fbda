using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>The base of list items built by name through their factory.</summary>
public class SelectionObjectController : Component
{
    /// <summary>Builds an item from its template name below "UI/Prefab/SelectionObject/".</summary>
    public abstract class Factory
    {
        public abstract SelectionObjectController? Create(string itemName);
    }
}

public sealed class SelectionObjectControllerFactory(Container container) : SelectionObjectController.Factory
{
    public const string Root = "UI/Prefab/SelectionObject/";

    private readonly Container _container = container;

    public override SelectionObjectController? Create(string itemName) =>
        ContainerInstantiation.TakeComponent<SelectionObjectController>(ContainerInstantiation.Instantiate(_container, Root + itemName));
}
