/*
 * Remembers the name of the page this one was opened from, so that going back can load it again by
 * name.
 */
namespace Brisel.VYX;

/// <summary>A full screen; opening one replaces the others.</summary>
public class UIPageViewController : UIViewController
{
    public string parentPageViewName = "";
    public string previousPageViewName = "";

    public override UIViewType Kind => UIViewType.PAGE;

    public override void InitView(UIViewController? previousUIView, bool pause)
    {
        base.InitView(previousUIView, pause);
        // Overlays and tips are passed over, because BackToPreviousPage loads the stored name as a
        // page.
        if (previousUIView != null && previousUIView.Kind == UIViewType.PAGE)
            previousPageViewName = previousUIView.Owner.Name;
    }

    protected override void OnFrame() => Update();

    public virtual void Update()
    {
    }

    public virtual void BackToPreviousPage()
    {
        // The recorded page wins over the parent name; with both empty nothing happens.
        if (!string.IsNullOrEmpty(previousPageViewName)) LoadPageView(previousPageViewName);
        else if (!string.IsNullOrEmpty(parentPageViewName)) LoadPageView(parentPageViewName);
    }
}
