/*
 * Checks the dependency container: shared instances, injection through constructors and methods,
 * start and shutdown hooks, interface and factory bindings, and its errors. The small nested
 * classes depend on each other and write their hook calls to Journal, so a test can compare the
 * exact order of events. Build clears Journal and binds Loader ahead of the classes it needs,
 * which puts binding order and creation order at odds.
 */
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Tests.Injection;

public class ContainerTests
{
    /// <summary>
    /// Static, so the nested classes can write to it without a reference. xUnit runs the tests of
    /// one class one after another, so they do not mix their entries.
    /// </summary>
    private static readonly List<string> Journal = new();

    public interface IGreeter { string Greet(); }

    public sealed class Wallet : IInitializeHook, IDisposable
    {
        public void Initialize() => Journal.Add("wallet init");
        public void Dispose() => Journal.Add("wallet dispose");
    }

    /// <summary>
    /// Gets its Wallet through the constructor. It has no Dispose, so shutdown adds no line for it.
    /// </summary>
    public sealed class Heroes(Wallet wallet) : IInitializeHook, IGreeter
    {
        public Wallet Wallet { get; } = wallet;
        public void Initialize() => Journal.Add("heroes init");
        public string Greet() => "hi";
    }

    public sealed class Loader : IInitializeHook
    {
        public Heroes? Heroes { get; private set; }
        public Container? Container { get; private set; }

        /// <summary>
        /// Called by the container, not by code here, with arguments it resolves. It is private
        /// here and public in Viewer, and both must work.
        /// </summary>
        private void ConstructorSafeAttribute(Heroes heroes, Container container)
        {
            Heroes = heroes;
            Container = container;
            Journal.Add("loader injected");
        }

        public void Initialize() => Journal.Add("loader init");
    }

    /// <summary>
    /// AddComponent creates components, so their dependencies come through the injection method,
    /// not a constructor.
    /// </summary>
    public sealed class Viewer : Component
    {
        public IGreeter? Greeter { get; private set; }
        public void ConstructorSafeAttribute(IGreeter greeter) => Greeter = greeter;
    }

    /// <summary>
    /// Needs itself to be built, the shortest possible circle.
    /// </summary>
    public sealed class Ouroboros(Ouroboros self) { public Ouroboros Self { get; } = self; }

    private static Container Build()
    {
        Journal.Clear();
        var container = new Container();
        container.BindSingle<Loader>();
        container.BindSingle<Wallet>();
        container.BindSingle<Heroes>(BindAs.SelfAndInterfaces);
        return container;
    }

    [Fact]
    public void Initialise_hooks_run_in_binding_order_after_every_binding_and_dispose_hooks_at_shutdown()
    {
        var container = Build();
        // Binding alone must run no hook and inject nothing.
        Assert.Empty(Journal);

        container.Start();
        container.Shutdown();

        // Wallet and Heroes must exist before Loader can be injected, yet the initialize hooks
        // follow the binding order: Loader, Wallet, Heroes.
        Assert.Equal(["loader injected", "loader init", "wallet init", "heroes init", "wallet dispose"], Journal);
    }

    [Fact]
    public void Every_consumer_gets_the_one_shared_instance_through_constructor_or_injection_method()
    {
        var container = Build();
        var loader = container.Resolve<Loader>();

        Assert.Same(container.Resolve<Heroes>(), loader.Heroes);
        Assert.Same(container.Resolve<Wallet>(), loader.Heroes!.Wallet);
        // The container can hand out itself without a binding for it.
        Assert.Same(container, loader.Container);
        Assert.Same(loader.Heroes, container.Resolve<IGreeter>());
    }

    [Fact]
    public void An_instantiated_template_has_every_component_injected()
    {
        var host = new HeadlessHost();
        var container = Build();
        // Must be set before Instantiate, which passes the new components to it.
        host.Runtime.Injector = container.Inject;
        host.Runtime.Templates.Register("UI/Viewer", rt =>
        {
            var root = new SceneObject(rt, "Viewer");
            // Sits on a child, so injection has to reach below the root.
            new SceneObject(rt, "Inner", root).AddComponent<Viewer>();
            root.AddComponent<Viewer>();
            return root;
        });

        var copy = host.Runtime.Instantiate("UI/Viewer")!;

        Assert.Equal("Viewer(Clone)", copy.Name);
        var viewers = copy.GetComponentsInChildren<Viewer>();
        Assert.Equal(2, viewers.Count);
        Assert.All(viewers, v => Assert.Same(container.Resolve<IGreeter>(), v.Greeter));
    }

    [Fact]
    public void Interface_bindings_hide_the_class_and_missing_or_circular_dependencies_are_named()
    {
        var container = new Container();
        container.BindInterface<IGreeter, Heroes>();
        container.BindSingle<Ouroboros>();

        // Bound by interface alone, so asking for the class finds nothing. Resolving the interface
        // still builds Heroes and then fails on the unbound Wallet, which the message names.
        Assert.False(container.TryResolve<Heroes>(out _));
        var missing = Assert.Throws<InvalidOperationException>(() => container.Resolve<IGreeter>());
        Assert.Contains(nameof(Wallet), missing.Message);
        // The circle must end in an exception that names the class, not in endless recursion.
        var circular = Assert.Throws<InvalidOperationException>(() => container.Resolve<Ouroboros>());
        Assert.Contains(nameof(Ouroboros), circular.Message);
    }

    [Fact]
    public void A_factory_binding_receives_the_container_and_is_made_once()
    {
        var container = new Container();
        var made = 0;
        container.BindSingle<Wallet>();
        // The counter shows how often the factory runs: two resolves, one call.
        container.BindFactory(c => { made++; return new Heroes(c.Resolve<Wallet>()); });

        Assert.Same(container.Resolve<Heroes>(), container.Resolve<Heroes>());
        Assert.Equal(1, made);
    }
}
