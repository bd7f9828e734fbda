/*
 * Turns a view name into a placed view: the public load methods choose the kind and the flags,
 * LoadUIView builds the view and closes the ones it displaces, and Place hangs the result under
 * its container. What gets closed depends on the kind asked for and on the kind of the calling
 * view. A failed build returns null before any open view is touched. The factory must be handed
 * over before the first load.
 */
using Gorvan.Engine;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;
using static Brisel.VYX.UIViewController;

namespace Brisel.VYX;

/// <summary>
/// The one view service: builds a view by name, applies the stacking rules and hangs it under the scene's
/// container of its kind. It outlives scenes, so container references are looked up again once gone.
/// </summary>
public class UIViewLoader : IInitializeHook
{
    public const string PageContainerName = "Page_Container_Group";
    public const string OverlayContainerName = "Overlay_Container_Group";
    public const string TipsContainerName = "Tips_Container_Group";

    private UIViewController.Factory _uiViewControllerFactory = null!;
    private SceneObject? pageContainerParent;
    private SceneObject? overlayContainerParent;
    private SceneObject? tipsContainerParent;

    public void ConstructorSafeAttribute(UIViewController.Factory uiViewControllerFactory) =>
        _uiViewControllerFactory = uiViewControllerFactory;

    public virtual void Initialize()
    {
        pageContainerParent = FindByName(PageContainerName);
        overlayContainerParent = FindByName(OverlayContainerName);
        tipsContainerParent = FindByName(TipsContainerName);
    }

    internal SceneObject? PageContainer => Renew(ref pageContainerParent, PageContainerName);
    internal SceneObject? OverlayContainer => Renew(ref overlayContainerParent, OverlayContainerName);
    internal SceneObject? TipsContainer => Renew(ref tipsContainerParent, TipsContainerName);

    /// <summary>
    /// For a page the kind alone decides what is closed, so the true is not consulted. Pause is
    /// false, so the base InitView sets the time scale to 1.
    /// </summary>
    public SceneObject? LoadPageView(string pageViewName, UIViewController? previousUIViewController) =>
        Place(LoadUIView(UIViewType.PAGE, pageViewName, previousUIViewController, true, false), PageContainer);

    public SceneObject? LoadOverlayView(string overlayViewName, UIViewController? previousUIViewController, bool closeCurrentView, bool pause)
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.PopupShow_1);
        return Place(LoadUIView(UIViewType.OVERLAY, overlayViewName, previousUIViewController, closeCurrentView, pause), OverlayContainer);
    }

    public SceneObject? LoadTipsView(string tipsViewName, bool pause)
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.PopupShow_1);
        return Place(LoadUIView(UIViewType.TIPS, tipsViewName, null, false, pause), TipsContainer);
    }

    public SceneObject? LoadUIView(UIViewType viewType, string pageViewName, UIViewController? previousUIViewController, bool closeCurrentView, bool pause)
    {
        // The factory puts "UI/Prefab/" in front, so the overlay ShopMenu is built from
        // "UI/Prefab/Overlay/ShopMenu".
        var view = _uiViewControllerFactory.Create(FolderOf(viewType) + pageViewName);
        if (view == null)
        {
            Log.Error("UIViewLoader - " + pageViewName + " isn't available");
            return null;
        }

        if (previousUIViewController == null)
        {
            view.InitView(null, pause);
        }
        else if (previousUIViewController.Kind == UIViewType.PAGE)
        {
            // A page that opens an overlay or tips stays open and is not passed on as the previous
            // view.
            if (viewType == UIViewType.PAGE) ReplacePages(view, pause);
            else view.InitView(null, pause);
        }
        else if (viewType == UIViewType.PAGE)
        {
            // The caller is an overlay or tips here. The views under the overlay container go as
            // well, not just the caller, before the pages are swapped.
            CloseOthersUnder(OverlayContainer, view);
            ReplacePages(view, pause);
        }
        else
        {
            // The caller is handed on as the previous view even when it has just been closed.
            if (closeCurrentView) previousUIViewController.CloseView();
            view.InitView(previousUIViewController, pause);
        }
        return view.Owner;
    }

    internal static string FolderOf(UIViewType viewType) => viewType switch
    {
        UIViewType.PAGE => "Page/",
        UIViewType.OVERLAY => "Overlay/",
        _ => "Tips/",
    };

    // Every page change has exactly one other page, so that page is closed and becomes the new one's previous view.
    private void ReplacePages(UIViewController view, bool pause)
    {
        foreach (var page in OthersUnder(PageContainer, view))
        {
            // The page is closed first but still passed on, because a page's InitView reads its
            // kind and name for the way back.
            page.CloseView();
            view.InitView(page, pause);
        }
    }

    private static void CloseOthersUnder(SceneObject? container, UIViewController view)
    {
        foreach (var other in OthersUnder(container, view)) other.CloseView();
    }

    private static List<UIViewController> OthersUnder(SceneObject? container, UIViewController view)
    {
        if (container == null) return [];
        var found = container.GetComponentsInChildren<UIViewController>();
        // Place has not parented the new view yet; matching on its owner keeps it out of the list
        // wherever it sits, so it cannot be closed by its own opening.
        found.RemoveAll(v => v.Owner == container || v.Owner == view.Owner);
        return found;
    }

    private static SceneObject? Place(SceneObject? view, SceneObject? container)
    {
        // Without a container the view is still returned, left where the factory put it.
        if (view != null && container != null) view.SetParent(container);
        return view;
    }

    private static SceneObject? Renew(ref SceneObject? container, string name)
    {
        // The field can still point at an object of a scene that is gone, so existence is asked
        // rather than only null. A failed search leaves null, and the next read searches again.
        if (!container.Exists()) container = FindByName(name);
        return container;
    }

    private static SceneObject? FindByName(string name) => Runtime.Current?.Scenes.FindActive(name);
}
