/*
 * Maps contract types to shared objects, using reflection to fill the parameters of constructors
 * and injection methods. The Bind methods only record a recipe or a ready object; resolving looks
 * up the contract, and InstanceOf runs the recipe on first use, which resolves dependencies
 * through the same path. Bind first, then call Start, which makes the objects that have initialise
 * hooks, and finally Shutdown.
 */
using System.Reflection;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.Injection;

/// <summary>
/// Hands out one shared instance per binding. Plain objects get their constructor arguments from the
/// bindings; any object (components included) may also have a method named <see cref="InjectionMethodName"/>
/// whose parameters are filled the same way.
/// </summary>
public sealed class Container
{
    public const string InjectionMethodName = "ConstructorSafeAttribute";

    /// <summary>
    /// Registration order, which Start and Shutdown follow; a binding appears here once, however
    /// many contracts it has.
    /// </summary>
    private readonly List<Binding> _bindings = new();
    private readonly Dictionary<Type, List<Binding>> _byContract = new();
    private readonly HashSet<Binding> _creating = new();
    private readonly Runtime? _runtime;
    private bool _started;

    public Container(Runtime? runtime = null) => _runtime = runtime;

    public void Install(IInstaller installer) => installer.InstallBindings(this);

    public void BindSingle<T>(BindAs bindAs = BindAs.Self) where T : class =>
        Add(typeof(T), bindAs, c => c.Instantiate(typeof(T)));

    /// <summary>
    /// Registers under the object's runtime type, not T: a Foo passed as IFoo with BindAs.Self
    /// resolves as Foo only. The object is not injected.
    /// </summary>
    public void BindInstance<T>(T instance, BindAs bindAs = BindAs.Self) where T : class =>
        Add(instance.GetType(), bindAs, null, instance);

    /// <summary>One instance of <typeparamref name="TImpl"/>, reachable only as <typeparamref name="TInterface"/>.</summary>
    public void BindInterface<TInterface, TImpl>() where TImpl : class, TInterface =>
        AddWithContracts(typeof(TImpl), [typeof(TInterface)], c => c.Instantiate(typeof(TImpl)), null);

    /// <summary>One instance made by <paramref name="make"/>, which receives this container.</summary>
    public void BindFactory<T>(Func<Container, T> make) where T : class =>
        AddWithContracts(typeof(T), [typeof(T)], c => make(c), null);

    /// <summary>One component of type <typeparamref name="T"/> on a new object kept across scene loads.</summary>
    public void BindComponentOnNewObject<T>(string objectName) where T : Component, new()
    {
        var runtime = _runtime ?? throw new InvalidOperationException("This container has no runtime to create objects in");
        AddWithContracts(typeof(T), [typeof(T)], c =>
        {
            var holder = new SceneObject(runtime, objectName);
            holder.KeepAcrossLoads();
            var component = holder.AddComponent<T>();
            // The component does not pass through Instantiate, so its injection methods must be
            // called here.
            c.Inject(component);
            return component;
        }, null);
    }

    public T Resolve<T>() where T : class => (T)Resolve(typeof(T));

    public object Resolve(Type contract) =>
        TryResolve(contract, out var instance)
            ? instance
            : throw new InvalidOperationException($"Nothing is bound as {contract.Name}");

    public bool TryResolve<T>(out T instance) where T : class
    {
        var found = TryResolve(typeof(T), out var value);
        instance = found ? (T)value : null!;
        return found;
    }

    /// <summary>
    /// False means only that nothing is bound; a recipe that fails still throws.
    /// </summary>
    public bool TryResolve(Type contract, out object instance)
    {
        // Checked before the lookup, so a constructor or injection method can ask for the
        // container without a binding.
        if (contract == typeof(Container)) { instance = this; return true; }
        if (_byContract.TryGetValue(contract, out var bindings))
        {
            // The first binding of a contract wins; later ones stay in _bindings, so Start still
            // runs their hooks.
            instance = InstanceOf(bindings[0]);
            return true;
        }
        instance = null!;
        return false;
    }

    /// <summary>Builds a plain object through its widest public constructor, then injects it.</summary>
    public T Instantiate<T>() where T : class => (T)Instantiate(typeof(T));

    public object Instantiate(Type type)
    {
        // No narrower constructor is tried when an argument is unbound, and default parameter
        // values are not used.
        var constructor = type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).FirstOrDefault()
                          ?? throw new InvalidOperationException($"{type.Name} has no public constructor");
        // DoNotWrapExceptions lets a constructor's own exception reach the caller instead of a
        // TargetInvocationException.
        var instance = constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, ResolveArguments(constructor, type), null);
        Inject(instance);
        return instance;
    }

    /// <summary>Calls every injection method of the object, base classes first.</summary>
    public void Inject(object target)
    {
        var chain = new Stack<Type>();
        // Pushed from derived to base, so the stack yields the base first: for C deriving from B
        // deriving from A, the order is A, B, C.
        for (var t = target.GetType(); t is not null && t != typeof(object); t = t.BaseType) chain.Push(t);
        foreach (var type in chain)
        {
            // DeclaredOnly keeps each level to its own methods; otherwise an inherited one would
            // run again for the subclass.
            var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(m => m.Name == InjectionMethodName);
            foreach (var method in methods)
                method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, ResolveArguments(method, type), null);
        }
    }

    /// <summary>Runs the initialise hooks, in binding order. Call once, after all installers.</summary>
    public void Start()
    {
        if (_started) throw new InvalidOperationException("The container has already started");
        // Set before the hooks run, so a Start that failed part-way cannot be repeated.
        _started = true;
        // The copy lets a hook or recipe add bindings without breaking the loop, but those
        // additions get no Initialize call. The test reads the bound type, so a hook found only on
        // the object a factory returns is not called.
        foreach (var binding in _bindings.ToArray())
            if (typeof(IInitializeHook).IsAssignableFrom(binding.ConcreteType))
                ((IInitializeHook)InstanceOf(binding)).Initialize();
    }

    /// <summary>Runs the dispose hooks of the instances made, in binding order.</summary>
    public void Shutdown()
    {
        // Reads Instance directly, so nothing is created just to be disposed; objects given to
        // BindInstance are disposed too.
        foreach (var binding in _bindings)
            if (binding.Instance is IDisposable disposable) disposable.Dispose();
    }

    private void Add(Type concrete, BindAs bindAs, Func<Container, object>? make, object? instance = null)
    {
        var contracts = new List<Type>();
        if (bindAs.HasFlag(BindAs.Self)) contracts.Add(concrete);
        if (bindAs.HasFlag(BindAs.Interfaces)) contracts.AddRange(concrete.GetInterfaces());
        AddWithContracts(concrete, contracts, make, instance);
    }

    private void AddWithContracts(Type concrete, IReadOnlyList<Type> contracts, Func<Container, object>? make, object? instance)
    {
        // All the contracts share this one Binding, which is why they resolve to the same object.
        var binding = new Binding(concrete, make) { Instance = instance };
        _bindings.Add(binding);
        foreach (var contract in contracts)
        {
            if (!_byContract.TryGetValue(contract, out var list)) _byContract[contract] = list = new List<Binding>();
            list.Add(binding);
        }
    }

    private object InstanceOf(Binding binding)
    {
        if (binding.Instance is { } made) return made;
        // If A needs B and B needs A, resolving A marks A, then B, then meets A again and throws
        // instead of recursing without end.
        if (!_creating.Add(binding))
            throw new InvalidOperationException($"{binding.ConcreteType.Name} depends on itself through its bindings");
        // A recipe that throws leaves Instance null and loses its mark, so a later resolve can try
        // again.
        try
        {
            binding.Instance = binding.Make!(this);
            return binding.Instance;
        }
        finally { _creating.Remove(binding); }
    }

    private object[] ResolveArguments(MethodBase method, Type owner) =>
        method.GetParameters().Select(p => TryResolve(p.ParameterType, out var value)
            ? value
            : throw new InvalidOperationException($"{owner.Name} needs a {p.ParameterType.Name} ({p.Name}), and nothing is bound as it")).ToArray();

    private sealed class Binding(Type concreteType, Func<Container, object>? make)
    {
        public Type ConcreteType { get; } = concreteType;
        public Func<Container, object>? Make { get; } = make;
        public object? Instance { get; set; }
    }
}
