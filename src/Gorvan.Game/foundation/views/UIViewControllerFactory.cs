using Gorvan.Engine.Injection;

namespace Brisel.VYX;

/// <summary>Builds a fresh view from "UI/Prefab/" + its path on every call; nothing is cached.</summary>
public sealed class UIViewControllerFactory(Container container) : UIViewController.Factory
{
    public const string Root = "UI/Prefab/";

    private readonly Container _container = container;

    public override UIViewController? Create(string templatePath) =>
        ContainerInstantiation.TakeComponent<UIViewController>(ContainerInstantiation.Instantiate(_container, Root + templatePath));
}
