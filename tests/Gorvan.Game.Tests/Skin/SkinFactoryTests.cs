/*
 * Builds widgets with SkinFactory on a headless 720 by 1280 canvas and checks which shared skin
 * sprites, texts and draw commands they end up with. Input tests place the pointer at a widget's
 * screen position and step the host, while drawing tests build a DrawList from the runtime and
 * pick out commands by type or tint. Sprites are compared by reference, which works because
 * UISkin.Shared hands out the same objects each time. A TextStage supplies the one translated
 * text, btn_buy.
 */
using System.Numerics;
using Brisel.VYX;
using Brisel.VYX.Skin;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Rendering;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Gorvan.Game.Tests.Language;

namespace Gorvan.Game.Tests.Skin;

public sealed class SkinFactoryTests : IDisposable
{
    private static readonly UISkin Skin = UISkin.Shared;
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _canvas;
    private readonly Dictionary<string, string> _texts = new() { ["btn_buy"] = "Buy" };
    private readonly TextStage _language;

    public SkinFactoryTests()
    {
        _language = new TextStage(_texts);
        // The size is fixed before the canvas is made, and the expected coordinates in the tests
        // below depend on it.
        _host.Runtime.Display.Resize(720, 1280);
        _canvas = new SceneObject(_host.Runtime, "Canvas");
        _canvas.AddComponent<UICanvas>();
    }

    public void Dispose() => _language.Dispose();

    /// <summary>
    /// Gives the point to press; the component's owner must carry a UIRect.
    /// </summary>
    private Vector2 ScreenOf(Component component) => component.Owner.GetComponent<UIRect>()!.ScreenPosition;

    /// <summary>
    /// Fills a new list on each call, so commands from an earlier state of the scene are never
    /// mixed in.
    /// </summary>
    private DrawList Draw()
    {
        var list = new DrawList();
        DrawListBuilder.Build(_host.Runtime, list);
        return list;
    }

    [Theory]
    [InlineData(SkinButtonStyle.Primary)]
    [InlineData(SkinButtonStyle.Green)]
    public void A_button_shows_its_pressed_sprite_while_held_and_its_disabled_sprite_when_off(SkinButtonStyle style)
    {
        var button = SkinFactory.Button(_canvas, "btn_buy", "btn_buy", Middle, new Vector2(240, 90), style: style);
        var image = button.Image!;
        var clicks = 0;
        button.Clicked.Add(() => clicks++);

        Assert.True(image.Sliced);
        // The key btn_buy is in the text table and is shown as Buy; a text without an entry, such
        // as Close below, is shown unchanged.
        Assert.Equal("Buy", button.Owner.FindChild("txt")!.GetComponent<Label>()!.Text);
        Assert.Same(Skin.Button(style, SkinButtonState.Normal), image.DisplayedSprite);

        _host.PressPointer(ScreenOf(button));
        // The press takes effect when the host steps, so the sprite is read only afterwards.
        _host.Step();
        Assert.Same(Skin.Button(style, SkinButtonState.Pressed), image.DisplayedSprite);

        _host.ReleasePointer();
        _host.Step();
        Assert.Same(Skin.Button(style, SkinButtonState.Normal), image.DisplayedSprite);
        Assert.Equal(1, clicks);

        // Unlike the pointer changes, this one shows in DisplayedSprite without a step.
        button.Interactable = false;
        Assert.Same(Skin.Button(style, SkinButtonState.Disabled), image.DisplayedSprite);
    }

    [Fact]
    public void Plain_texts_stay_as_given_and_every_label_has_a_shadow()
    {
        var button = SkinFactory.Button(_canvas, "btn", "Close", Middle, new Vector2(200, 80), labelName: "txt_btn");
        var label = SkinFactory.Text(_canvas, "txt", Middle, new Vector2(200, 50), Vector2.Zero, 30);
        var plated = SkinFactory.PlateText(_canvas, "title", Middle, new Vector2(300, 60), Vector2.Zero, 30);

        var buttonLabel = button.Owner.FindChild("txt_btn")!.GetComponent<Label>()!;
        Assert.Equal("Close", buttonLabel.Text);
        Assert.All(new[] { buttonLabel, label, plated }, l => Assert.NotNull(l.Owner.GetComponent<TextShadow>()));
        // The plate image sits on the label's parent, so moving the label alone would leave its
        // plate behind.
        Assert.Same(Skin.Get(SkinSprites.Plate), plated.Owner.Parent!.GetComponent<ImageView>()!.Sprite);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    public void A_progress_bar_fills_its_track_from_the_left_by_its_amount(float amount)
    {
        var fill = SkinFactory.ProgressBar(_canvas, "hp", Middle, new Vector2(400, 40), Vector2.Zero, SkinPalette.HitPoints);
        fill.FillAmount = amount;

        // The bar's fill is recognised by its tint, and its outer edges are taken over all the
        // pieces it is drawn in.
        var pieces = Draw().OfKind<SpriteCommand>().Where(c => c.Tint == SkinPalette.HitPoints).ToList();

        var left = pieces.Min(p => p.Destination.Bounds.Left);
        var right = pieces.Max(p => p.Destination.Bounds.Right);
        // The track spans x 160..560; the fill sits 4 units inside it.
        Assert.Equal(164f, left, 2);
        // The fillable width is 400 - 2 * 4 = 392, so 0.5 ends at 164 + 196 = 360 and 0.1 at 164 +
        // 39.2 = 203.2, compared to two decimals.
        Assert.Equal(164f + 392f * amount, right, 2);
        // More than one piece means that the fill is cut into slices even at a tenth of its width,
        // not stretched as a single quad.
        Assert.True(pieces.Count > 1);
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    public void An_icon_frame_shows_its_rarity_and_that_many_stars_centred(int stars, int shown)
    {
        // The frame starts with 4 stars, so each case checks a change made by SetStars and not the
        // initial look. Counts are clamped to 1 to 5: -1 shows 1 and 9 shows 5.
        var frame = SkinFactory.IconFrame(_canvas, "icon_frame", Middle, 120, Vector2.Zero, 4);

        SkinFactory.SetStars(frame, stars);

        Assert.Same(Skin.Frame(shown), frame.Sprite);
        // Unlit stars remain as inactive children, so active ones are counted and not children.
        var lit = frame.Owner.FindChild("stars")!.Children.Where(s => s.ActiveSelf).ToList();
        Assert.Equal(shown, lit.Count);
        // A mean X of 0 says the lit stars are spread evenly about the middle, whatever their
        // number.
        Assert.Equal(0f, lit.Average(s => s.LocalPosition.X), 3);
        Assert.NotNull(frame.Owner.FindChild("icon")!.GetComponent<ImageView>());
    }

    [Fact]
    public void A_skill_button_shades_its_icon_by_the_cooldown_and_its_ring_follows_the_state()
    {
        var skill = SkinFactory.SkillButton(_canvas, "skill1", Middle, 110);
        var cooldown = skill.Owner.FindChild("cooldown")!.GetComponent<ImageView>()!;
        var ring = skill.Owner.FindChild("ring")!.GetComponent<ImageView>()!;

        // A ready skill draws no cooldown fan at all; a fill of 0.4 adds exactly one, taken from
        // the skin's atlas.
        Assert.Empty(Draw().OfKind<FanCommand>());
        cooldown.FillAmount = 0.4f;
        Assert.Same(Skin.Texture, Draw().OfKind<FanCommand>().Single().Texture);

        _host.PressPointer(ScreenOf(skill));
        _host.Step();
        // The ring is a child image, yet it follows the states of the button that owns it.
        Assert.Same(Skin.Get(SkinSprites.SkillRing(SkinButtonState.Pressed)), ring.DisplayedSprite);
        _host.ReleasePointer();
        _host.Step();
        skill.Interactable = false;
        Assert.Same(Skin.Get(SkinSprites.SkillRing(SkinButtonState.Disabled)), ring.DisplayedSprite);
    }

    [Fact]
    public void Selecting_a_tab_swaps_its_look_and_back()
    {
        var tab = SkinFactory.Tab(_canvas, "tab_hero", "Hero", Middle, new Vector2(170, 100));

        SkinFactory.SelectTab(tab, true);
        Assert.Same(Skin.Get(SkinSprites.TabSelected), tab.Image!.Sprite);
        SkinFactory.SelectTab(tab, false);
        Assert.Same(Skin.Get(SkinSprites.Tab), tab.Image!.Sprite);
    }

    [Fact]
    public void The_dimmer_covers_the_screen_and_keeps_taps_from_what_lies_behind()
    {
        var behind = SkinFactory.Button(_canvas, "behind", "x", Middle, new Vector2(200, 80), new Vector2(0, -400));
        var clicks = 0;
        behind.Clicked.Add(() => clicks++);
        // The overlay is added to the canvas after the button, which places it in front for both
        // drawing and taps.
        var overlay = new SceneObject(_host.Runtime, "Overlay", _canvas);
        var dim = SkinFactory.Dim(overlay);
        SkinFactory.Card(overlay, "Card", new Vector2(500, 400));

        // The tap lands exactly on the covered button, so a count of zero shows that the overlay
        // took it.
        _host.Tap(ScreenOf(behind));

        Assert.Equal(0, clicks);
        Assert.Equal(SkinPalette.Dimmer, dim.Tint);
        // The overlay was given no size of its own; Dim stretches it over the whole display.
        Assert.Equal(new System.Drawing.RectangleF(0, 0, 720, 1280), overlay.GetComponent<UIRect>()!.CanvasBounds);
    }

    [Fact]
    public void The_message_popup_is_built_from_the_skin()
    {
        var runtime = _host.Runtime;
        // Instantiate looks the popup up by its path, so the templates have to be registered
        // first.
        UIViewTemplates.RegisterAll(runtime.Templates);
        var popup = runtime.Instantiate(UIViewTemplates.PathOf(UIViewController.UIViewType.OVERLAY, UIViewNames.MsgPopupOverlay), _canvas)
            .GetComponent<MsgPopupViewController>()!;

        Assert.Equal(SkinPalette.Dimmer, popup.Owner.GetComponent<ImageView>()!.Tint);
        Assert.Same(Skin.Get(SkinSprites.Card), popup.Owner.FindChild("Card")!.GetComponent<ImageView>()!.Sprite);
        Assert.Same(Skin.Button(SkinButtonStyle.Primary, SkinButtonState.Pressed), popup.btn.SpriteStates.Pressed);
        // The label must be a direct child of the popup's button.
        Assert.Same(popup.btn.Owner, popup.txt_btn.Owner.Parent);
    }
}
