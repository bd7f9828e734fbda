using System.Globalization;
using System.Numerics;
using Brisel.VYX;
using Gorvan.Engine;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Gorvan;

/// <summary>
/// For the screenshot tests: opens the message popup as soon as the loading page is up, and reports what its labels
/// show, in which font and where in the window, so a test can judge every glyph of the picture.
/// </summary>
internal sealed class MessagePopupCheck : Component
{
    private UIViewLoader views = null!;
    private bool opened;

    public static void Attach(Runtime runtime, UIViewLoader views)
    {
        var holder = new SceneObject(runtime, "MessagePopupCheck");
        holder.KeepAcrossLoads();
        holder.AddComponent<MessagePopupCheck>().views = views;
    }

    protected override void OnFrame()
    {
        if (opened || Find<MainMenuViewController>(Runtime) == null) return;
        opened = true;
        var popup = views.LoadOverlayView(UIViewNames.MsgPopupOverlay, null, false, false)?.GetComponent<MsgPopupViewController>();
        popup?.InputMsg(TextKeys.SAVE_LOAD_WARNING_TITLE, TextKeys.PVP_ERROR_MSG_NO_INTERNET, "", null);
    }

    /// <summary>One line per label of the open popup: "popup-label", name, font, window box (left,top,right,bottom), text.</summary>
    public static List<string> Report(Runtime runtime)
    {
        var popup = Find<MsgPopupViewController>(runtime);
        if (popup == null) return [];
        return [.. new[] { popup.txt_title, popup.txt_message, popup.txt_btn }.Select(label => string.Join('\t',
            "popup-label", label.Owner.Name, label.Font.Name, WindowBox(runtime, label), label.Text.ReplaceLineEndings("\\n")))];
    }

    private static string WindowBox(Runtime runtime, Label label)
    {
        var bounds = label.Owner.GetComponent<UIRect>()!.CanvasBounds;
        // The canvas has y up, the window y down.
        var a = runtime.Display.CanvasToWindow(new Vector2(bounds.Left, bounds.Top));
        var b = runtime.Display.CanvasToWindow(new Vector2(bounds.Right, bounds.Bottom));
        int[] box = [(int)MathF.Min(a.X, b.X), (int)MathF.Min(a.Y, b.Y), (int)MathF.Ceiling(MathF.Max(a.X, b.X)), (int)MathF.Ceiling(MathF.Max(a.Y, b.Y))];
        return string.Join(',', box.Select(v => v.ToString(CultureInfo.InvariantCulture)));
    }

    private static T? Find<T>(Runtime runtime) where T : Component =>
        runtime.Roots.Where(r => r.ActiveInHierarchy).Select(r => r.GetComponentInChildren<T>()).FirstOrDefault(c => c != null && c.Enabled && c.Owner.ActiveInHierarchy);
}
