/*
 * Keeps the scene as a tree of named nodes, each with a 2D transform and an ordered list of
 * components, and offers lookups through that tree. A new object registers with the Runtime, then
 * joins a parent or the root list. Later changes to its own flag or its parent end in
 * Runtime.RefreshHierarchy, while ActiveCache holds the activity that searches read. World
 * transforms are not stored but rebuilt from the parent chain on each read. SendMessage reaches
 * component methods by name through NamedMethods, whose reflection results are shared by all
 * objects.
 */
using System.Numerics;
using System.Reflection;

namespace Gorvan.Engine.Scene;

/// <summary>
/// A node of the scene: a name, an active flag, a place among its parent's children, a 2D transform
/// and the components that give it behaviour.
/// </summary>
public sealed class SceneObject
{
    /// <summary>
    /// List order is sibling order, so it also decides which match the name and component searches
    /// meet first.
    /// </summary>
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    /// <summary>
    /// Taken from the runtime when the object is made; while true, ComputeActive yields false,
    /// which keeps a tree inactive while its template is still being built and injected.
    /// </summary>
    internal bool UnderConstruction;
    /// <summary>
    /// Stored result of ComputeActive. Children read their parent's cached value, so a parent has
    /// to be updated before its children.
    /// </summary>
    internal bool ActiveCache;

    public SceneObject(string name = "Object", SceneObject? parent = null)
        : this(Runtime.Current ?? throw new InvalidOperationException("No runtime is running."), name, parent)
    {
    }

    public SceneObject(Runtime runtime, string name, SceneObject? parent = null)
    {
        Runtime = runtime;
        Name = name;
        // Set before the object is placed, because SetParent triggers a refresh and ComputeActive
        // depends on this flag.
        UnderConstruction = runtime.IsConstructing;
        runtime.Register(this);
        // Parent is still null here, so SetParent first calls Runtime.RemoveRoot although this
        // constructor has not added the object as a root.
        if (parent != null) SetParent(parent);
        else runtime.AddRoot(this);
        // The root branch does not pass through RefreshHierarchy here, so the cache is filled
        // directly.
        ActiveCache = ComputeActive();
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string? Tag { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>The template this object was built from, so that it can be instantiated again.</summary>
    public Template? SourceTemplate { get; internal set; }

    /// <summary>Kept across scene loads (roots only, as a child follows its root).</summary>
    public bool KeptAcrossLoads { get; private set; }

    /// <summary>The scene that owns this root; null while it is kept across loads.</summary>
    public string? SceneName { get; internal set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => ActiveCache;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        // The flag is stored first so that the refresh sees it. Under an inactive parent the flag
        // changes but ComputeActive stays false.
        Runtime.RefreshHierarchy(this);
    }

    /// <summary>
    /// Looks one level up only and trusts the parent's cache for the rest: an object with its own
    /// flag set, below a parent whose ActiveCache is false, is inactive.
    /// </summary>
    internal bool ComputeActive() =>
        _activeSelf && !UnderConstruction && !IsDestroyed && (Parent == null || Parent.ActiveCache);

    /// <summary>
    /// Marks the topmost ancestor, since a scene load tests the flag on roots only; calling this on
    /// a child therefore keeps its whole tree.
    /// </summary>
    public void KeepAcrossLoads()
    {
        var root = this;
        while (root.Parent != null) root = root.Parent;
        root.KeptAcrossLoads = true;
        root.SceneName = null;
    }

    // ---- hierarchy ----

    public int SiblingIndex
    {
        get => Parent == null ? Runtime.RootIndex(this) : Parent._children.IndexOf(this);
        set
        {
            // Roots are ordered by the Runtime, so setting an index on one has no effect.
            if (Parent == null) return;
            var list = Parent._children;
            list.Remove(this);
            // Clamped after the removal, so the value is the final position: with three siblings
            // the list now holds two, and int.MaxValue becomes 2, the end.
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves the object under a new parent (null makes it a root of the current scene), keeping its local transform.</summary>
    public void SetParent(SceneObject? parent, int? index = null)
    {
        // A cycle would make every walk up the parents endless. The test comes before any change,
        // so a refused move leaves the tree as it was.
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot become a child of itself or of its own child.");
        if (Parent != null) Parent._children.Remove(this);
        else Runtime.RemoveRoot(this);
        Parent = parent;
        if (parent != null)
        {
            // The index counts after the object has left its old place: moving A to index 1 within
            // A, B, C gives B, A, C.
            var at = index is { } i ? Math.Clamp(i, 0, parent._children.Count) : parent._children.Count;
            parent._children.Insert(at, this);
            // Only roots carry these two values. An object that later becomes a root again is not
            // kept across loads until KeepAcrossLoads is called once more.
            KeptAcrossLoads = false;
            SceneName = null;
        }
        else
        {
            Runtime.AddRoot(this);
        }
        // Runs last because the activity depends on the new Parent.
        Runtime.RefreshHierarchy(this);
    }

    /// <summary>
    /// Changes the list only; the child's own Parent still points here.
    /// </summary>
    internal void RemoveChild(SceneObject child) => _children.Remove(child);

    public bool IsDescendantOf(SceneObject ancestor)
    {
        // Starts at the parent, so an object is not its own descendant.
        for (var p = Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    public SceneObject Root
    {
        get
        {
            var root = this;
            while (root.Parent != null) root = root.Parent;
            return root;
        }
    }

    /// <summary>The first direct child with this name.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
            if (child.Name == name && !child.IsDestroyed) return child;
        return null;
    }

    /// <summary>Follows a path of child names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        // Empty segments are dropped, so "/A//B" equals "A/B", and "/" alone returns this object.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindChild(part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>The first descendant (depth first) with this name, active or not.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            // Skips the destroyed child's whole subtree as well.
            if (child.IsDestroyed) continue;
            if (child.Name == name) return child;
            // A match below an earlier child wins over a later direct child of the same name.
            var found = child.FindDescendant(name);
            if (found != null) return found;
        }
        return null;
    }

    // ---- transform ----

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Rotation about the view axis, in degrees.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => _localRotation = value;
    }

    /// <summary>Maps a point of this object's local space into world space.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            // Vectors multiply from the left, so scale applies first, then rotation, then
            // translation, then the parent's matrix. With scale 2, rotation 90 and position (10,
            // 0), the point (1, 0) becomes (2, 0), (0, 2) and finally (10, 2).
            var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                        * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            return Parent == null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, LocalToWorld);
            return new Vector3(p, WorldZ);
        }
        set
        {
            if (Parent == null)
            {
                _localPosition = value;
                return;
            }
            // Brings the world point back into the parent's space: under a parent at (10, 0) with
            // scale 2, world (14, 0) is stored as local (2, 0).
            Matrix3x2.Invert(Parent.LocalToWorld, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            _localPosition = new Vector3(local, value.Z - Parent.WorldZ);
        }
    }

    /// <summary>
    /// Depth only adds up along the parents, untouched by scale or rotation, which is why the
    /// Position setter can simply subtract the parent's value.
    /// </summary>
    private float WorldZ => _localPosition.Z + (Parent?.WorldZ ?? 0f);

    /// <summary>
    /// Multiplies the scales axis by axis and ignores rotation: 3 under a parent of 2 gives 6.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            return Parent == null ? s : s * Parent.LossyScale;
        }
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    /// <summary>
    /// The type needs a public parameterless constructor and must derive from Component; otherwise
    /// this throws before anything is attached.
    /// </summary>
    public Component AddComponent(Type type) =>
        AttachComponent((Component)(Activator.CreateInstance(type)
                                   ?? throw new InvalidOperationException($"Cannot create {type.Name}.")));

    private Component AttachComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        // Owner comes first because Component.Runtime reads through it; the component is also
        // listed and registered before the refresh, which may run its code.
        component.Owner = this;
        _components.Add(component);
        Runtime.AddComponentToRegistry(component);
        Runtime.RefreshComponent(component);
        return component;
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// T may be an interface too; the component added earliest wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>This object's component or the first found in its children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at each level of the recursion, so an inactive child ends the search of its
        // branch.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Instantiate passes includeInactive because a tree under construction counts as inactive
        // and would yield nothing here.
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Begins with this object and does not look at activity.
        for (var o = this; o != null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Calls the named method on every component that has it, with the argument when the method takes one.</summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        // Works on a copy, since a called method may add or remove components. Those added
        // meanwhile miss this message, and those destroyed meanwhile are skipped.
        foreach (var component in _components.ToArray())
        {
            if (component.IsDestroyed) continue;
            var methods = NamedMethods.Of(component.GetType(), methodName);
            // An argument is dropped when only a parameterless method exists. With a null argument
            // a one-parameter method is not called.
            if (argument != null && methods.WithArgument != null) methods.WithArgument.Invoke(component, [argument]);
            else methods.WithoutArgument?.Invoke(component, null);
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Runtime.DestroyObject(this);

    public override string ToString() => Name;
}

/// <summary>The methods a component type has under a name, looked up once: reflection allocates on every query.</summary>
internal sealed record NamedMethods(MethodInfo? WithoutArgument, MethodInfo? WithArgument, Type? ArgumentType)
{
    /// <summary>
    /// Keyed by the concrete type and shared across the process, hence the lock. Names without a
    /// match are cached too, with both methods null.
    /// </summary>
    private static readonly Dictionary<(Type, string), NamedMethods> Cache = new();
    /// <summary>
    /// DeclaredOnly goes with the walk up the base types: each level lists its own methods, so
    /// private methods of base classes are found as well.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The most derived parameterless and one-parameter methods of that name.</summary>
    public static NamedMethods Of(Type type, string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, name), out var cached)) return cached;
            MethodInfo? none = null, one = null;
            for (var t = type; t != null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags))
                {
                    if (m.Name != name) continue;
                    var count = m.GetParameters().Length;
                    // The walk runs from derived to base and ??= keeps the first hit, so an
                    // override beats the method it overrides.
                    if (count == 0) none ??= m;
                    else if (count == 1) one ??= m;
                }
            }
            var found = new NamedMethods(none, one, one?.GetParameters()[0].ParameterType);
            Cache[(type, name)] = found;
            return found;
        }
    }
}
