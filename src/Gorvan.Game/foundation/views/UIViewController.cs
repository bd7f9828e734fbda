using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>The base of every screen: built by name through <see cref="UIViewLoader"/>, closed by destroying its object.</summary>
public abstract class UIViewController : Component
{
    public enum UIViewType
    {
        PAGE = 0,
        OVERLAY = 1,
        TIPS = 2,
    }

    /// <summary>Builds a view from its template path below "UI/Prefab/"; nothing when it cannot be built.</summary>
    public abstract class Factory
    {
        public abstract UIViewController? Create(string templatePath);
    }

    private const string CloneSuffix = "(Clone)";

    protected UIViewLoader _uiViewLoader = null!;
    public UIViewType currentUIViewType;

    // Kept for screens that want their own containers; the framework leaves them empty.
    public SceneObject? pageContainerParent;
    public SceneObject? overlayContainerParent;
    public SceneObject? tipsContainerParent;

    public UIViewController? previousUIView;
    public bool inited;

    /// <summary>The kind the class stands for; the stacking rules read it even before the view has started.</summary>
    public abstract UIViewType Kind { get; }

    public void ConstructorSafeAttribute(UIViewLoader uiViewLoader) => _uiViewLoader = uiViewLoader;

    protected override void OnStart() => Start();

    public virtual void Start()
    {
        currentUIViewType = Kind;
        // Without the suffix the object's name is the view name, so it can be opened again by it.
        if (Owner.Name.EndsWith(CloneSuffix, StringComparison.Ordinal))
            Owner.Name = Owner.Name[..^CloneSuffix.Length];
    }

    public virtual void InitView(UIViewController? previousUIView, bool pause)
    {
        if (previousUIView != null) this.previousUIView = previousUIView;
        Time.TimeScale = pause ? 0f : 1f;
        inited = true;
    }

    public virtual void LoadPageView(string pageViewName) => _uiViewLoader.LoadPageView(pageViewName, this);

    public virtual UIViewController? LoadPageViewController(string pageViewName) =>
        ViewOf(_uiViewLoader.LoadPageView(pageViewName, this));

    public virtual void LoadOverlayView(string overlayViewName, bool closeCurrentOverlay, bool pause) =>
        _uiViewLoader.LoadOverlayView(overlayViewName, this, closeCurrentOverlay, pause);

    public virtual UIViewController? LoadOverlayViewController(string overlayViewName, bool closeCurrentOverlay, bool pause) =>
        ViewOf(_uiViewLoader.LoadOverlayView(overlayViewName, this, closeCurrentOverlay, pause));

    public virtual void LoadTipsView(string tipsViewName, bool pause) => _uiViewLoader.LoadTipsView(tipsViewName, pause);

    public virtual UIViewController? LoadTipsViewController(string tipsViewName, bool pause) =>
        ViewOf(_uiViewLoader.LoadTipsView(tipsViewName, pause));

    /// <summary>Destroys the view; screens that unsubscribe or restart game time do so first and call this last.</summary>
    public virtual void CloseView() => Owner.Destroy();

    private static UIViewController? ViewOf(SceneObject? root) => root?.GetComponent<UIViewController>();
}
