/*
 * Checks how the message popup turns the strings given to InputMsg and InputContent into shown
 * text, and what a press on its button does. The constructor fills the language table, opens the
 * popup and empties the sound list, so a test starts with a live popup and no recorded sounds.
 * Tests then set texts or press the button, and read the labels, the sounds and whether the popup
 * still exists.
 */
using Brisel.VYX;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Gorvan.Game.Tests.Views;

public sealed class MsgPopupViewControllerTests : IDisposable
{
    private readonly ViewFixture _f = new();
    private readonly MsgPopupViewController _popup;

    public MsgPopupViewControllerTests()
    {
        UIViewTemplates.RegisterAll(_f.Runtime.Templates);
        _f.Texts["title_error"] = "Error";
        _f.Texts["msg_no_gems"] = "Not enough gems";
        _f.Texts["btn_ok"] = "OK";
        _f.Texts["btn_retry"] = "Retry";
        _popup = _f.Loader.LoadOverlayView("MsgPopupOverlay", null, false, _f.Runtime.Time.TimeScale == 0f)!
            .GetComponent<MsgPopupViewController>()!;
        // Later assertions compare the whole sound list, so nothing played while opening may stay
        // in it.
        _f.ClearSounds();
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("title_error", "msg_no_gems", "btn_retry", "Error", "Not enough gems", "Retry")]
    [InlineData("Server down", "Try later.", "Close", "Server down", "Try later.", "Close")]
    [InlineData("title_error", "Code 42", "", "Error", "Code 42", "OK")]
    [InlineData("", "", "btn_ok", "", "", "OK")]
    public void Keys_of_the_language_show_their_text_and_other_texts_show_unchanged(
        string title, string message, string button, string shownTitle, string shownMessage, string shownButton)
    {
        // An empty button text falls back to the text of btn_ok, while an empty title or message
        // stays empty. "Code 42" is no key, so it is shown as given.
        _popup.InputMsg(title, message, button, null);

        Assert.Equal((shownTitle, shownMessage, shownButton), (_popup.txt_title.Text, _popup.txt_message.Text, _popup.txt_btn.Text));
    }

    [Fact]
    public void The_default_button_text_follows_the_language()
    {
        // Changed after the popup was opened, so the test passes only if InputMsg looks the
        // default up when it is called.
        _f.Texts["btn_ok"] = "Aceptar";
        _popup.InputMsg("t", "m", "", null);
        Assert.Equal("Aceptar", _popup.txt_btn.Text);
    }

    [Fact]
    public void Content_replaces_the_message_without_a_lookup()
    {
        _popup.InputMsg("title_error", "msg_no_gems", "", null);
        _popup.InputContent("msg_no_gems");
        Assert.Equal("msg_no_gems", _popup.txt_message.Text);
    }

    [Fact]
    public void A_press_with_an_action_clicks_twice_runs_the_action_and_closes()
    {
        var runs = new List<string>();
        // The action notes the sound count at the moment it runs: 1 means that one click sound
        // comes before it and the other does not.
        _popup.InputMsg("t", "m", "", () => runs.Add("sounds before action: " + _f.Sounds.Count));

        _popup.btn.Click();
        _f.Host.Step();

        Assert.Equal(["sounds before action: 1"], runs);
        Assert.Equal(["ButtonTouch_1", "ButtonTouch_1"], _f.Sounds);
        Assert.False(_popup.Exists());
    }

    [Fact]
    public void A_press_without_an_action_clicks_once_and_closes()
    {
        _popup.InputMsg("t", "m", "", null);

        _popup.btn.Click();
        _f.Host.Step();

        Assert.Equal(["ButtonTouch_1"], _f.Sounds);
        Assert.False(_popup.Exists());
    }

    [Fact]
    public void Tapping_the_shown_button_runs_the_action_and_only_the_button_closes_the_popup()
    {
        var runs = 0;
        _popup.InputMsg("title_error", "msg_no_gems", "", () => runs++);
        _f.Host.Step();

        // A tap on the message must neither close the popup nor run the action; the single run
        // counted after the second tap covers both taps.
        _f.Host.Tap(_popup.txt_message.Owner.GetComponent<UIRect>()!.ScreenPosition);
        Assert.True(_popup.Exists());

        _f.Host.Tap(_popup.btn.Owner.GetComponent<UIRect>()!.ScreenPosition);
        Assert.Equal(1, runs);
        Assert.False(_popup.Exists());
    }

    [Fact]
    public void Opened_by_name_it_is_an_overlay_that_keeps_game_time()
    {
        // A scale of 0 makes the last argument below true, and the scale must still be 0 once the
        // popup is open and a frame has run.
        _f.Runtime.Time.TimeScale = 0f;
        var second = _f.Loader.LoadOverlayView(UIViewNames.MsgPopupOverlay, null, false, _f.Runtime.Time.TimeScale == 0f);
        _f.Host.Step();

        Assert.Same(_f.Overlays, second!.Parent);
        Assert.Equal("MsgPopupOverlay", second.Name);
        Assert.True(_popup.Exists());
        Assert.Equal(0f, _f.Runtime.Time.TimeScale);
    }
}
