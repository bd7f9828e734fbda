namespace Brisel.VYX;

/// <summary>A small view floating above all others; it never closes another view and records none as previous.</summary>
public class UITipsViewController : UIViewController
{
    public override UIViewType Kind => UIViewType.TIPS;
}
