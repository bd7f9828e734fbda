/*
 * Applies the loaded language to one label or image, first when its object is created and again on
 * each EventManager.OnLanguageChange. OnCreated branches on isImage, so a listener subscribes
 * either ChangeImage or ChangeLanguage, not both. The font faces are static and shared between
 * listeners, while the sizes and the id belong to each one. Both handlers read
 * GameTexts.Localizer, so the language must be switched there before the event is raised, as
 * LanguageChoice does.
 */
using Brisel.VYX.Event;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// Keeps a label's font, size, line spacing and text, or an image's sprite, in step with the loaded language.
/// Fields are set before the object wakes.
/// </summary>
public class ChangeLanguageListener : Component
{
    public bool isImage;
    /// <summary>
    /// A size of 0 means "use the label's own size", filled in by OnCreated.
    /// </summary>
    public int enFontSize;
    public int zhFontSize;
    public int jaFontSize;
    public int koFontSize;
    public int espFontSize;
    public int thaiFontSize;
    public string id = "";

    public static FontFace? jaFont;
    public static FontFace? cnFont;
    public static FontFace? chtFont;
    public static FontFace? enFont;
    public static FontFace? koFont;
    public static FontFace? espFont;
    public static FontFace? thaiFont;

    /// <summary>
    /// Sprite resources by path for image listeners; null when there is none. The game ships no localised sprite
    /// resources yet, so nothing points this anywhere but tests.
    /// </summary>
    public static Func<string, Sprite?> SpriteResource { get; set; } = static _ => null;

    protected override void OnCreated()
    {
        if (isImage)
        {
            EventManager.OnLanguageChange += ChangeImage;
            ChangeImage();
            return;
        }

        LoadFonts();
        EventManager.OnLanguageChange += ChangeLanguage;
        // Read before ChangeLanguage overwrites the label's size. With a label at 24 and only
        // jaFontSize set, to 30, Japanese shows at 30 and the other languages at 24.
        var size = Owner.GetComponent<Label>()?.FontSize ?? 0;
        if (enFontSize == 0) enFontSize = size;
        if (zhFontSize == 0) zhFontSize = size;
        if (jaFontSize == 0) jaFontSize = size;
        if (koFontSize == 0) koFontSize = size;
        if (espFontSize == 0) espFontSize = size;
        if (thaiFontSize == 0) thaiFontSize = size;
        ChangeLanguage();
    }

    protected override void OnDestroyed()
    {
        // Removing a handler that was not added does nothing, so both can go without checking
        // isImage. Left subscribed, a destroyed listener would still be called.
        EventManager.OnLanguageChange -= ChangeLanguage;
        EventManager.OnLanguageChange -= ChangeImage;
    }

    private static void LoadFonts()
    {
        var fonts = FontLibrary.Shared;
        jaFont = fonts.Get("Fonts/ja");
        cnFont = fonts.Get("Fonts/cn");
        chtFont = fonts.Get("Fonts/cht");
        enFont = fonts.Get("Fonts/en");
        koFont = fonts.Get("Fonts/ko2");
        espFont = fonts.Get("Fonts/en");
        thaiFont = fonts.Get("Fonts/thai");
    }

    public void ChangeLanguage()
    {
        var label = Owner.GetComponent<Label>();
        if (label == null) return;
        // Both Chinese variants share zhFontSize but have separate fonts. An unlisted code falls
        // back to the English font and size.
        var (font, size, spacing) = GameTexts.Localizer.LoadedLanguage switch
        {
            "en" => (enFont, enFontSize, 1f),
            "zh-CN" => (cnFont, zhFontSize, 1f),
            "zh-CHT" => (chtFont, zhFontSize, 1f),
            "ja" => (jaFont, jaFontSize, 1.3f),
            "ko" => (koFont, koFontSize, 1.3f),
            "es-ES" => (espFont, espFontSize, 1f),
            "th-TH" => (thaiFont, thaiFontSize, 0.65f),
            _ => (enFont, enFontSize, 1f),
        };
        // A missing face keeps the label's current font; size and spacing still change.
        if (font != null) label.Font = font;
        label.FontSize = size;
        label.LineSpacing = spacing;
        // An empty id leaves the text alone, while an id with no translation blanks it.
        if (!string.IsNullOrEmpty(id)) label.Text = id.Localize() ?? "";
    }

    public void ChangeImage()
    {
        if (string.IsNullOrEmpty(id)) return;
        var image = Owner.GetComponent<ImageView>();
        if (image == null) return;
        var path = id.Localize();
        // The localised text serves as the sprite's path. A missing key clears the image instead
        // of keeping the previous language's sprite.
        image.Sprite = path == null ? null : SpriteResource(path);
    }
}
