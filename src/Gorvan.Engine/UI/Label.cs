using System.Drawing;
using Color = Gorvan.Engine.Graphics.Color;
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Rendering;
using Gorvan.Engine.Text;

namespace Gorvan.Engine.UI;

/// <summary>
/// Text in the element's rectangle: font, size, colour (the tint, alpha included), alignment, line spacing and
/// wrapping at the rectangle's width. The text is laid out again only when something it depends on changed.
/// A <see cref="TextShadow"/> on the same object draws a shadow or outline under it.
/// </summary>
public sealed class Label : UIGraphic
{
    private string _text = "";
    private FontFace? _font;
    private TextLayoutResult? _layout;
    private LayoutKey _layoutKey;
    private TextLayoutResult? _unwrapped;
    private LayoutKey _unwrappedKey;
    private DrawKey _drawKey;
    private readonly List<TextCommand> _drawn = new();

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public FontFace Font
    {
        get => _font ??= FontLibrary.Shared.Default;
        set => _font = value;
    }

    public int FontSize { get; set; } = 32;

    /// <summary>The text colour; the same value as <see cref="UIGraphic.Tint"/>.</summary>
    public Color Color
    {
        get => Tint;
        set => Tint = value;
    }

    public float LineSpacing { get; set; } = 1f;
    public bool Wrap { get; set; } = true;
    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Left;
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Top;

    /// <summary>How many times the text was laid out (the cache is kept while nothing changes).</summary>
    internal int LayoutCount { get; private set; }

    /// <summary>The width of the text on one line per paragraph, without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            // Kept apart from the boxed layout, so that measuring each frame does not undo the drawing cache.
            var key = Key(null, null);
            if (_unwrapped == null || !key.Equals(_unwrappedKey))
            {
                _unwrapped = Lay(key);
                _unwrappedKey = key;
            }
            return _unwrapped.Width;
        }
    }

    /// <summary>The height of the text wrapped at the current width.</summary>
    public float PreferredHeight => CurrentLayout.Height;

    private float BoxWidth => UIRect.RectOf(Owner).Width;

    /// <summary>The layout for the current rectangle.</summary>
    public TextLayoutResult CurrentLayout
    {
        get
        {
            var width = BoxWidth;
            return Measure(Wrap && width > 0 ? width : null, width);
        }
    }

    private TextLayoutResult Measure(float? wrapWidth, float? boxWidth)
    {
        var key = Key(wrapWidth, boxWidth);
        if (_layout != null && key.Equals(_layoutKey)) return _layout;
        _layout = Lay(key);
        _layoutKey = key;
        return _layout;
    }

    private LayoutKey Key(float? wrapWidth, float? boxWidth) =>
        new(_text, Font, Font.Metrics, FontSize, LineSpacing, wrapWidth, boxWidth, HorizontalAlign);

    private TextLayoutResult Lay(LayoutKey key)
    {
        LayoutCount++;
        return TextLayout.Layout(new TextLayoutRequest(key.Text, key.Font, key.Size, key.Spacing, key.Wrap, key.Align, key.Box));
    }

    internal override void Draw(UIDrawContext context, in RectangleF rect, Matrix3x2 toScreen)
    {
        if (_text.Length == 0) return;
        var layout = Measure(Wrap && rect.Width > 0 ? rect.Width : null, rect.Width);
        var yAxis = new Vector2(toScreen.M21, toScreen.M22).Length();
        var size = FontSize * yAxis;
        var top = rect.Y + rect.Height - VerticalAlign switch
        {
            VerticalAlign.Middle => (rect.Height - layout.Height) / 2f,
            VerticalAlign.Bottom => rect.Height - layout.Height,
            _ => 0f,
        };
        var shadow = Owner.GetComponent<TextShadow>() is { IsLive: true } live ? live : null;
        var key = new DrawKey(layout, toScreen, rect.X, top, size, Tint, shadow?.Color, shadow?.Distance, shadow?.Outline);
        if (!key.Equals(_drawKey) || _drawn.Count == 0)
        {
            // Still text reuses its commands from frame to frame.
            _drawn.Clear();
            _drawKey = key;
            if (shadow is { Color.A: > 0 })
                foreach (var offset in shadow.Offsets())
                    _drawn.Add(new TextCommand(Font, size, shadow.Color, Place(layout, rect.X + offset.X, top + offset.Y, toScreen)));
            if (Tint.A > 0) _drawn.Add(new TextCommand(Font, size, Tint, Place(layout, rect.X, top, toScreen)));
            if (layout.Glyphs.Count == 0) _drawn.Clear();
        }
        foreach (var command in _drawn) context.List.Add(command);
    }

    private static GlyphPlacement[] Place(TextLayoutResult layout, float left, float top, Matrix3x2 toScreen)
    {
        var glyphs = new GlyphPlacement[layout.Glyphs.Count];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = layout.Glyphs[i];
            var local = new Vector2(left + g.X, top - layout.TopOf(g.Line));
            glyphs[i] = new GlyphPlacement(g.Codepoint, Vector2.Transform(local, toScreen));
        }
        return glyphs;
    }

    private readonly record struct DrawKey(
        TextLayoutResult Layout, Matrix3x2 ToScreen, float Left, float Top, float Size, Color Tint, Color? Shadow, Vector2? Distance, bool? Outline);

    private readonly record struct LayoutKey(
        string Text, FontFace Font, IGlyphMetrics Metrics, int Size, float Spacing, float? Wrap, float? Box, HorizontalAlign Align);
}

/// <summary>A shadow (one copy offset by <see cref="Distance"/>) or an outline (four copies) drawn under a label.</summary>
public sealed class TextShadow : Scene.Component, ITintTarget
{
    public Color Color { get; set; } = new(0, 0, 0, 128);

    /// <summary>Offset in canvas units; y up, so (1, -1) falls right and below.</summary>
    public Vector2 Distance { get; set; } = new(1f, -1f);

    public bool Outline { get; set; }

    Color ITintTarget.Tint
    {
        get => Color;
        set => Color = value;
    }

    internal IEnumerable<Vector2> Offsets()
    {
        yield return Distance;
        if (!Outline) yield break;
        yield return new Vector2(-Distance.X, Distance.Y);
        yield return new Vector2(Distance.X, -Distance.Y);
        yield return new Vector2(-Distance.X, -Distance.Y);
    }
}
