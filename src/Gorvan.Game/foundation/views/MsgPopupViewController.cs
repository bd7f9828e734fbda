using System.Numerics;
using Brisel.VYX.Skin;
using Gorvan.Engine;
using Gorvan.Engine.Scene;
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
        SkinFactory.Dim(root);
        var popup = root.AddComponent<MsgPopupViewController>();

        var card = SkinFactory.Card(root, "Card", new Vector2(600f, 520f)).Owner;
        popup.txt_title = SkinFactory.Text(card, "txt_title", new Vector2(0.5f, 1f), new Vector2(540f, 80f), new Vector2(0f, -24f), 40,
            SkinPalette.TitleText);
        SkinFactory.Panel(card, "message_back", new Vector2(0.5f, 0.5f), new Vector2(552f, 250f), new Vector2(0f, 20f), SkinSprites.Inset);
        popup.txt_message = SkinFactory.Text(card, "txt_message", new Vector2(0.5f, 0.5f), new Vector2(540f, 240f), new Vector2(0f, 20f), 30);
        popup.btn = SkinFactory.Button(card, "btn", "", new Vector2(0.5f, 0f), new Vector2(260f, 96f), new Vector2(0f, 34f), labelName: "txt_btn");
        popup.txt_btn = popup.btn.Owner.FindChild("txt_btn")!.GetComponent<Label>()!;
        // The labels take the loaded language's font; their texts come from InputMsg.
        foreach (var label in new[] { popup.txt_title, popup.txt_message, popup.txt_btn }) label.Owner.AddComponent<ChangeLanguageListener>();
        return root;
    }
}
