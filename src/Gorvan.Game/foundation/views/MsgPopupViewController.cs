using System.Numerics;
using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>The shared one-button message popup ("MsgPopupOverlay"), filled once right after it opens.</summary>
public class MsgPopupViewController : UIOverlayViewController
{
    public Label txt_title = null!;
    public Label txt_message = null!;
    public Label txt_btn = null!;
    public Button btn = null!;

    /// <summary>Texts that are keys of the loaded language show their text; any other text shows as it is.</summary>
    public void InputMsg(string _title, string _message, string _btnTxt, Action? _btnAction)
    {
        txt_title.Text = GameTexts.TextOrSelf(_title);
        txt_message.Text = GameTexts.TextOrSelf(_message);
        txt_btn.Text = string.IsNullOrEmpty(_btnTxt) ? TextKeys.BTN_OK.Localize() ?? "" : GameTexts.TextOrSelf(_btnTxt);
        btn.Clicked.Add(() =>
        {
            if (_btnAction != null)
            {
                SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
                _btnAction();
            }
            CloseView();
        });
    }

    /// <summary>Replaces the message with the text as given, without looking it up.</summary>
    public void InputContent(string _content) => txt_message.Text = _content;

    public override void CloseView()
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
        base.CloseView();
    }

    public static void RegisterTemplate(TemplateRegistry registry) =>
        UIViewTemplates.RegisterView(registry, UIViewNames.MsgPopupOverlay, Build);

    // A centred card over a dimmed screen: title, message and one button.
    private static SceneObject Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, UIViewNames.MsgPopupOverlay);
        root.AddComponent<UIRect>().Stretch();
        root.AddComponent<ImageView>().Tint = Color.Black.WithAlpha(0.6f);
        var popup = root.AddComponent<MsgPopupViewController>();

        var card = new SceneObject(runtime, "Card", root);
        card.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(600f, 520f));
        card.AddComponent<ImageView>().Tint = Color.FromHex("#2E3A59");

        popup.txt_title = TextOn(runtime, card, "txt_title", new Vector2(0.5f, 1f), new Vector2(540f, 80f), new Vector2(0f, -20f), 40);
        popup.txt_message = TextOn(runtime, card, "txt_message", new Vector2(0.5f, 0.5f), new Vector2(540f, 240f), new Vector2(0f, 20f), 30);

        var button = new SceneObject(runtime, "btn", card);
        button.AddComponent<UIRect>().Place(new Vector2(0.5f, 0f), new Vector2(260f, 90f), new Vector2(0f, 30f));
        button.AddComponent<ImageView>().Tint = Color.FromHex("#F2A93B");
        popup.btn = button.AddComponent<Button>();
        popup.txt_btn = TextOn(runtime, button, "txt_btn", new Vector2(0.5f, 0.5f), new Vector2(240f, 80f), Vector2.Zero, 32);
        return root;
    }

    private static Label TextOn(Runtime runtime, SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, int fontSize)
    {
        var holder = new SceneObject(runtime, name, parent);
        holder.AddComponent<UIRect>().Place(anchor, size, position);
        var label = holder.AddComponent<Label>();
        label.FontSize = fontSize;
        label.HorizontalAlign = HorizontalAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        return label;
    }
}
