using Brisel.VYX;
using Gorvan.Engine.Scene;
using Gorvan.Game.Tests.Views;
using static Brisel.VYX.UIViewController;

namespace Gorvan.Game.Tests.Economy;

/// <summary>A user front wired to a real view loader whose "ShopMenu" is a recording overlay.</summary>
internal sealed class UserFront : IDisposable
{
    public readonly ViewFixture Views = new();
    public readonly UserManager Users;

    public UserFront()
    {
        UIViewTemplates.RegisterAll(Views.Runtime.Templates);
        Views.Register<TestOverlay>(UIViewType.OVERLAY, UIViewNames.ShopMenu);
        Users = new SceneObject(Views.Runtime, "users").AddComponent<UserManager>();
        Views.Container.Inject(Users);
    }

    /// <summary>How the shop was opened, one entry per opening: (previous view, pause).</summary>
    public List<(UIViewController? Previous, bool Pause)> ShopOpenings =>
        Views.Overlays.GetComponentsInChildren<TestOverlay>().SelectMany(o => o.Inits).ToList();

    public void Dispose() => Views.Dispose();
}
