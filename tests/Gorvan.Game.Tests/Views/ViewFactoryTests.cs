/*
 * Checks the factories that turn registered templates into live views and list items, and the
 * paths under which templates are filed. Tests register small builders with the fixture's runtime,
 * resolve a factory from the container and inspect what it creates. CountingPart is the probe: it
 * counts injections and notes whether they came before creation.
 */
using Brisel.VYX;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Scene;
using static Brisel.VYX.UIViewController;

namespace Gorvan.Game.Tests.Views;

public sealed class ViewFactoryTests : IDisposable
{
    private readonly ViewFixture _f = new();

    public void Dispose() => _f.Dispose();

    internal sealed class CountingPart : Component
    {
        public int Injections;
        public UIViewLoader? Loader;
        public bool InjectedBeforeCreated;

        /// <summary>
        /// Injection enters the component here, with the loader resolved from the container.
        /// Counting calls, instead of only storing the loader, is what reveals a component that is
        /// injected twice.
        /// </summary>
        public void ConstructorSafeAttribute(UIViewLoader loader)
        {
            Injections++;
            Loader = loader;
        }

        /// <summary>
        /// Reads the counter at the moment of creation, since a check made after Create returns
        /// could no longer tell which of the two came first.
        /// </summary>
        protected override void OnCreated() => InjectedBeforeCreated = Injections > 0;
    }

    /// <summary>
    /// Adds no behaviour; a type of its own lets the item test recognise the component that its
    /// template added.
    /// </summary>
    internal sealed class TestItem : SelectionObjectController
    {
    }

    /// <summary>
    /// The part sits on a child object, so a test passes only if injection reaches below the root
    /// that holds the view.
    /// </summary>
    private void RegisterOverlayWithPart(string name) =>
        UIViewTemplates.RegisterView(_f.Runtime.Templates, UIViewType.OVERLAY, name, rt =>
        {
            var root = new SceneObject(rt, name);
            root.AddComponent<TestOverlay>();
            new SceneObject(rt, "Body", root).AddComponent<CountingPart>();
            return root;
        });

    [Fact]
    public void Every_component_of_a_new_view_is_injected_once_before_it_is_created()
    {
        RegisterOverlayWithPart("Parts");
        var factory = _f.Container.Resolve<UIViewController.Factory>();
        // The fixture already installed Container.Inject, and a delegate made from the same method
        // and target compares equal to it. A lambda does not, so a factory that injects by itself
        // on top of this injector would give a count of 2.
        _f.Runtime.Injector = c => _f.Container.Inject(c); // an injector the factory cannot recognise as its own
        var ownInjector = _f.Runtime.Injector;

        var view = factory.Create("Overlay/Parts")!;
        var part = view.Owner.GetComponentInChildren<CountingPart>()!;

        Assert.Equal(1, part.Injections);
        Assert.True(part.InjectedBeforeCreated);
        Assert.Same(_f.Loader, part.Loader);
        // The runtime must hold the same injector after Create as before it, even if the factory
        // swaps it while building.
        Assert.Same(ownInjector, _f.Runtime.Injector);
    }

    [Fact]
    public void Every_call_builds_a_new_instance()
    {
        RegisterOverlayWithPart("Parts");
        var factory = _f.Container.Resolve<UIViewController.Factory>();

        var first = factory.Create("Overlay/Parts");
        var second = factory.Create("Overlay/Parts");

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        // No frame has run, so the clone suffix is still there; the loader tests show it gone once
        // the view has started.
        Assert.Equal("Parts(Clone)", second!.Owner.Name);
    }

    /// <summary>
    /// A template can exist and still be unusable. The loader then reports the same error as for a
    /// missing one and returns null, and the half-built object must not stay in the scene.
    /// </summary>
    [Fact]
    public void A_template_without_a_view_component_gives_no_view_and_leaves_no_object_behind()
    {
        UIViewTemplates.RegisterView(_f.Runtime.Templates, UIViewType.OVERLAY, "Bare", rt => new SceneObject(rt, "Bare"));

        var root = _f.Loader.LoadOverlayView("Bare", null, false, false);
        // Destruction takes effect with a frame, so the roots are inspected after one. The prefix
        // test there catches the object with or without a clone suffix.
        _f.Host.Step();

        Assert.Null(root);
        Assert.Contains((LogLevel.Error, "UIViewLoader - Bare isn't available"), _f.Logged);
        Assert.DoesNotContain(_f.Runtime.Roots, r => r.Name.StartsWith("Bare"));
    }

    /// <summary>
    /// Callers give the bare item name, while views need their kind's folder in front, as in
    /// "Overlay/Parts". A name that was never registered gives null instead of an exception.
    /// </summary>
    [Fact]
    public void Items_are_built_by_name_from_their_own_folder()
    {
        UIViewTemplates.RegisterSelectionObject(_f.Runtime.Templates, "ShopTableCell", rt =>
        {
            var root = new SceneObject(rt, "ShopTableCell");
            root.AddComponent<TestItem>();
            root.AddComponent<CountingPart>();
            return root;
        });
        var factory = _f.Container.Resolve<SelectionObjectController.Factory>();

        var item = factory.Create("ShopTableCell");

        Assert.IsType<TestItem>(item);
        Assert.Equal(1, item!.GetComponent<CountingPart>()!.Injections);
        Assert.Null(factory.Create("DropBoxTableCell"));
    }

    /// <summary>
    /// This overload takes no kind and finds it from the view name, so a name absent from the table
    /// can't be filed and throws. Only registration is tested; no view is created, so the object
    /// name "x" has no effect.
    /// </summary>
    [Fact]
    public void The_view_name_table_places_each_template_in_the_folder_of_its_kind()
    {
        UIViewTemplates.RegisterView(_f.Runtime.Templates, UIViewNames.OfflineGoldDropTips, rt => new SceneObject(rt, "x"));
        UIViewTemplates.RegisterView(_f.Runtime.Templates, UIViewNames.ShopMenu, rt => new SceneObject(rt, "x"));
        UIViewTemplates.RegisterView(_f.Runtime.Templates, UIViewNames.MainMenuView, rt => new SceneObject(rt, "x"));

        Assert.True(_f.Runtime.Templates.Contains("UI/Prefab/Tips/OfflineGoldDropTips"));
        Assert.True(_f.Runtime.Templates.Contains("UI/Prefab/Overlay/ShopMenu"));
        Assert.True(_f.Runtime.Templates.Contains("UI/Prefab/Page/MainMenuView"));
        Assert.Throws<ArgumentException>(() =>
            UIViewTemplates.RegisterView(_f.Runtime.Templates, "NoSuchView", rt => new SceneObject(rt, "x")));
    }
}
