namespace Brisel.VYX;

/// <summary>A screen stacked over the current one; also the whole class of views that need no code of their own.</summary>
public class UIOverlayViewController : UIViewController
{
    public string previousOverlayViewName = "";

    public override UIViewType Kind => UIViewType.OVERLAY;

    public override void InitView(UIViewController? previousUIView, bool pause)
    {
        base.InitView(previousUIView, pause);
        if (previousUIView != null && previousUIView.Kind == UIViewType.OVERLAY)
            previousOverlayViewName = previousUIView.Owner.Name;
    }

    /// <summary>Reopens the overlay this one came from, closing this one.</summary>
    public virtual void BackToPreviousOverlay(bool pause)
    {
        if (!string.IsNullOrEmpty(previousOverlayViewName)) LoadOverlayView(previousOverlayViewName, true, pause);
    }
}
