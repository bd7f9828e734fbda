/*
 * Tests the component that keeps a label or an image in step with the current language. A headless
 * host runs the scene objects, and a TextStage supplies small tables in which some keys are left
 * out deliberately. TextListener builds a label with its listener and wakes it; Switch loads
 * another language and raises the change event, after which the tests read font, size, spacing and
 * text from the label. The sprite lookup is a static hook, so it is saved at the start and put
 * back in Dispose.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Gorvan.Game.Tests.Language;

public sealed class ChangeLanguageListenerTests : IDisposable
{
    /// <summary>
    /// "fr" has no table in this class, so it stands for a language the game does not know.
    /// </summary>
    private static readonly string[] Codes = ["en", "zh-CN", "zh-CHT", "ja", "ko", "es-ES", "th-TH", "fr"];

    private readonly HeadlessHost _host = new();
    private readonly TextStage _texts = new(TextStage.Tables(
        ("en", new() { ["title"] = "Heroes", ["only_en"] = "English only", ["icon"] = "Icons/en" }),
        ("ja", new() { ["title"] = "ヒーロー", ["icon"] = "Icons/ja" }),
        ("zh-CN", new() { ["title"] = "英雄" }),
        ("zh-CHT", new() { ["title"] = "英雄們" }),
        ("ko", new() { ["title"] = "영웅" }),
        ("es-ES", new() { ["title"] = "Héroes" }),
        ("th-TH", new() { ["title"] = "ฮีโร่" })));

    private readonly Func<string, Sprite?> _previousSprites = ChangeLanguageListener.SpriteResource;

    public void Dispose()
    {
        ChangeLanguageListener.SpriteResource = _previousSprites;
        // The objects go first and the step completes their destruction, so that listeners have
        // left the static event before the texts are disposed. Iterating over a copy allows
        // Destroy to change the list of roots.
        foreach (var root in _host.Runtime.Roots.ToArray()) root.Destroy();
        _host.Step();
        _texts.Dispose();
    }

    private (Label Label, ChangeLanguageListener Listener) TextListener(string id, int sceneSize, Action<ChangeLanguageListener>? set = null)
    {
        var obj = new SceneObject(_host.Runtime, "Text");
        // Kept inactive while it is put together, so the listener wakes at SetActive(true) below
        // with its key and sizes already in place.
        obj.SetActive(false);
        obj.AddComponent<UIRect>();
        var label = obj.AddComponent<Label>();
        label.FontSize = sceneSize;
        label.Text = "scene text";
        var listener = obj.AddComponent<ChangeLanguageListener>();
        listener.id = id;
        set?.Invoke(listener);
        obj.SetActive(true);
        return (label, listener);
    }

    private void Switch(string code)
    {
        // The table must be loaded before the event is raised, because listeners look up their
        // text while handling it.
        _texts.Localizer.ChangeLanguage(code);
        EventManager.ChangeLanguage();
    }

    [Theory]
    [InlineData("en", "Fonts/en", 30, 1f)]
    [InlineData("zh-CN", "Fonts/cn", 31, 1f)]
    [InlineData("zh-CHT", "Fonts/cht", 31, 1f)]
    [InlineData("ja", "Fonts/ja", 32, 1.3f)]
    [InlineData("ko", "Fonts/ko2", 33, 1.3f)]
    [InlineData("es-ES", "Fonts/en", 34, 1f)]
    [InlineData("th-TH", "Fonts/thai", 35, 0.65f)]
    [InlineData("fr", "Fonts/en", 30, 1f)]
    public void Each_language_gets_its_font_size_and_line_spacing(string code, string font, int size, float spacing)
    {
        // Six different sizes, so a listener reading the wrong field is noticed. "fr" expects 30,
        // the English size, along with the English font.
        var (label, _) = TextListener("title", 20, l =>
        {
            (l.enFontSize, l.zhFontSize, l.jaFontSize) = (30, 31, 32);
            (l.koFontSize, l.espFontSize, l.thaiFontSize) = (33, 34, 35);
        });

        Switch(code);

        Assert.Equal((font, size, spacing), (label.Font.Name, label.FontSize, label.LineSpacing));
    }

    [Fact]
    public void The_label_shows_the_text_of_its_key_when_it_wakes_and_after_each_change()
    {
        var (label, _) = TextListener("title", 20);
        Assert.Equal("Heroes", label.Text);

        Switch("ja");
        Assert.Equal("ヒーロー", label.Text);

        Switch("th-TH");
        Assert.Equal("ฮีโร่", label.Text);
    }

    /// <summary>
    /// Two ways to lack a text: "ja" has a table without this key, "fr" has no table. Both clear
    /// the label instead of leaving the English text on it.
    /// </summary>
    [Theory]
    [InlineData("ja")]
    [InlineData("fr")]
    public void A_key_the_language_lacks_shows_no_text(string code)
    {
        var (label, _) = TextListener("only_en", 20);
        Assert.Equal("English only", label.Text);

        Switch(code);

        Assert.Equal("", label.Text);
    }

    [Fact]
    public void Size_fields_left_at_zero_keep_the_scene_size_in_every_language()
    {
        var (label, listener) = TextListener("title", 27, l => l.jaFontSize = 40);

        // "ja" sits in the middle of the list, so the loop also proves that the size drops back
        // from 40 to 27 for the languages after it.
        foreach (var code in Codes)
        {
            Switch(code);
            Assert.Equal(code == "ja" ? 40 : 27, label.FontSize);
        }
        // The listener writes the scene size into its own zero fields, so later changes do not
        // pick up the size of the previous language.
        Assert.Equal((27, 27, 27, 27, 27), (listener.enFontSize, listener.zhFontSize, listener.koFontSize, listener.espFontSize, listener.thaiFontSize));
    }

    [Fact]
    public void An_empty_key_changes_only_font_size_and_spacing()
    {
        var (label, _) = TextListener("", 20, l => l.jaFontSize = 26);

        Switch("ja");

        Assert.Equal(("scene text", "Fonts/ja", 26, 1.3f), (label.Text, label.Font.Name, label.FontSize, label.LineSpacing));
    }

    [Fact]
    public void Waking_fills_the_shared_font_slots()
    {
        TextListener("title", 20);

        // The slots are static and filled by any listener that wakes. Spanish has its own slot but
        // uses the English font.
        Assert.Equal(
            ["Fonts/ja", "Fonts/cn", "Fonts/cht", "Fonts/en", "Fonts/ko2", "Fonts/en", "Fonts/thai"],
            new[]
            {
                ChangeLanguageListener.jaFont, ChangeLanguageListener.cnFont, ChangeLanguageListener.chtFont,
                ChangeLanguageListener.enFont, ChangeLanguageListener.koFont, ChangeLanguageListener.espFont,
                ChangeLanguageListener.thaiFont,
            }.Select(f => f?.Name));
    }

    [Fact]
    public void A_destroyed_listener_no_longer_follows_the_language()
    {
        var (label, listener) = TextListener("title", 20);
        listener.Destroy();
        _host.Step();

        Switch("ja");

        Assert.Equal(("Heroes", "Fonts/en"), (label.Text, label.Font.Name));
    }

    [Fact]
    public void An_image_listener_shows_the_sprite_named_by_its_key_and_unsubscribes_when_destroyed()
    {
        // The table's text for "icon" is used as a resource path, and these are the only two paths
        // that resolve.
        var sprites = new Dictionary<string, Sprite>
        {
            ["Icons/en"] = Sprite.Whole(Texture.FromPixels("en", 1, 1, new byte[4])),
            ["Icons/ja"] = Sprite.Whole(Texture.FromPixels("ja", 1, 1, new byte[4])),
        };
        ChangeLanguageListener.SpriteResource = path => sprites.GetValueOrDefault(path);
        var obj = new SceneObject(_host.Runtime, "Icon");
        obj.SetActive(false);
        obj.AddComponent<UIRect>();
        var image = obj.AddComponent<ImageView>();
        var listener = obj.AddComponent<ChangeLanguageListener>();
        (listener.isImage, listener.id) = (true, "icon");
        obj.SetActive(true);
        Assert.Same(sprites["Icons/en"], image.Sprite);

        Switch("ja");
        Assert.Same(sprites["Icons/ja"], image.Sprite);

        // The Spanish table has no "icon" entry, so the image is emptied and does not keep the
        // Japanese sprite.
        Switch("es-ES");
        Assert.Null(image.Sprite);

        // Puts a known sprite back before the listener goes. Had it stayed subscribed, the switch
        // to "en" would replace that sprite.
        Switch("ja");
        listener.Destroy();
        _host.Step();
        Switch("en");
        Assert.Same(sprites["Icons/ja"], image.Sprite);
    }

    [Fact]
    public void A_listener_set_up_in_a_template_wakes_with_its_fields_in_place()
    {
        // Loaded without raising the event, so the text can only come from the listener's waking.
        _texts.Localizer.ChangeLanguage("ja");
        _host.Runtime.Templates.Register("UI/Test/Title", rt =>
        {
            var obj = new SceneObject(rt, "Title");
            obj.AddComponent<UIRect>();
            obj.AddComponent<Label>().FontSize = 22;
            // Unlike TextListener, this builder leaves the object active and sets the fields after
            // adding the component. The expected values appear only if waking is held back until
            // the builder has returned.
            var listener = obj.AddComponent<ChangeLanguageListener>();
            (listener.id, listener.jaFontSize) = ("title", 28);
            return obj;
        });

        var label = _host.Runtime.Instantiate("UI/Test/Title").GetComponent<Label>()!;

        Assert.Equal(("ヒーロー", 28, "Fonts/ja"), (label.Text, label.FontSize, label.Font.Name));
    }

    [Fact]
    public void Localize_gives_the_text_of_the_loaded_language_or_nothing()
    {
        Assert.Equal("Heroes", "title".Localize());
        // The lookup itself gives null for an unknown key; it is the listener that turns this into
        // an empty label.
        Assert.Null("missing".Localize());

        _texts.Localizer.ChangeLanguage("ja");

        Assert.Equal("ヒーロー", "title".Localize());
        Assert.Null("only_en".Localize());
    }
}
