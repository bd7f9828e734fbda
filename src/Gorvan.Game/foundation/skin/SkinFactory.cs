using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;

namespace Brisel.VYX.Skin;

/// <summary>
/// Builds the common widgets in the skin, so that templates place them and do not style them. Each takes its
/// parent, the object's name and where it sits (as <see cref="UIRect.Place"/>: anchor, size, offset from it).
/// </summary>
public static class SkinFactory
{
    /// <summary>Button labels sit this far above the middle, over the face rather than its lip.</summary>
    private const float FaceLift = 3f;

    /// <summary>The frame sprite's rim and outline, in its pixels.</summary>
    private const float FrameRim = 14f;

    private static UISkin Skin => UISkin.Shared;

    /// <summary>A bare element with a placed rectangle.</summary>
    public static UIRect Element(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var obj = new SceneObject(parent.Runtime, name, parent);
        var rect = obj.AddComponent<UIRect>();
        rect.Place(anchor, size, position);
        return rect;
    }

    /// <summary>Makes an overlay's root cover the screen with the dimmer, which also keeps taps from the screen behind.</summary>
    public static ImageView Dim(SceneObject overlayRoot)
    {
        (overlayRoot.GetComponent<UIRect>() ?? overlayRoot.AddComponent<UIRect>()).Stretch();
        var image = overlayRoot.AddComponent<ImageView>();
        image.Tint = SkinPalette.Dimmer;
        return image;
    }

    /// <summary>The centred card of an overlay.</summary>
    public static ImageView Card(SceneObject parent, string name, Vector2 size, Vector2 position = default) =>
        Panel(parent, name, new Vector2(0.5f, 0.5f), size, position, SkinSprites.Card);

    /// <summary>A stretching panel; <paramref name="sprite"/> picks the card, panel, inset or plate look.</summary>
    public static ImageView Panel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default,
        string sprite = SkinSprites.Panel) =>
        Sliced(Element(parent, name, anchor, size, position).Owner, Skin.Get(sprite));

    /// <summary>Centred text with a soft shadow, so it reads on any background.</summary>
    public static Label Text(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, int fontSize,
        Color? color = null)
    {
        var label = Element(parent, name, anchor, size, position).Owner.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color ?? SkinPalette.Text;
        label.HorizontalAlign = HorizontalAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        var shadow = label.Owner.AddComponent<TextShadow>();
        shadow.Color = SkinPalette.TextShadow;
        shadow.Distance = new Vector2(2f, -2f);
        return label;
    }

    /// <summary>Text on a dark plate (named <paramref name="name"/>); the label is its child "txt".</summary>
    public static Label PlateText(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, int fontSize)
    {
        var plate = Panel(parent, name, anchor, size, position, SkinSprites.Plate);
        plate.RaycastTarget = false;
        return Text(plate.Owner, "txt", new Vector2(0.5f, 0.5f), size - new Vector2(24f, 8f), Vector2.Zero, fontSize);
    }

    /// <summary>
    /// A labelled button with its normal, pressed and disabled sprites. <paramref name="text"/> is a key of the loaded
    /// language or a plain text; the label is the child named <paramref name="labelName"/>.
    /// </summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 position = default,
        SkinButtonStyle style = SkinButtonStyle.Primary, int fontSize = 32, string labelName = "txt")
    {
        var image = Sliced(Element(parent, name, anchor, size, position).Owner, Skin.Button(style, SkinButtonState.Normal));
        var button = image.Owner.AddComponent<Button>();
        button.SpriteStates.Normal = image.Sprite;
        button.SpriteStates.Pressed = Skin.Button(style, SkinButtonState.Pressed);
        button.SpriteStates.Disabled = Skin.Button(style, SkinButtonState.Disabled);
        var label = Text(image.Owner, labelName, new Vector2(0.5f, 0.5f), size - new Vector2(20f, 16f), new Vector2(0f, FaceLift), fontSize);
        label.Text = GameTexts.TextOrSelf(text);
        label.Owner.GetComponent<TextShadow>()!.Outline = true;
        return button;
    }

    /// <summary>The round close button of a card, usually at its top right corner.</summary>
    public static Button CloseButton(SceneObject parent, string name, Vector2 anchor, Vector2 position = default)
    {
        var close = Skin.Get(SkinSprites.Close);
        var rect = Element(parent, name, anchor, new Vector2(close.Region.Width, close.Region.Height), position);
        rect.Owner.AddComponent<ImageView>().Sprite = close;
        var button = rect.Owner.AddComponent<Button>();
        button.SpriteStates.Normal = close;
        button.SpriteStates.Pressed = Skin.Get(SkinSprites.ClosePressed);
        return button;
    }

    /// <summary>A tab of a tab bar; <see cref="SelectTab"/> marks the open one.</summary>
    public static Button Tab(SceneObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 position = default,
        int fontSize = 28)
    {
        var image = Sliced(Element(parent, name, anchor, size, position).Owner, Skin.Get(SkinSprites.Tab));
        var button = image.Owner.AddComponent<Button>();
        Text(image.Owner, "txt", new Vector2(0.5f, 0.5f), size - new Vector2(16f, 16f), Vector2.Zero, fontSize).Text = GameTexts.TextOrSelf(text);
        return button;
    }

    public static void SelectTab(Button tab, bool selected)
    {
        if (tab.Image is { } image) image.Sprite = Skin.Get(selected ? SkinSprites.TabSelected : SkinSprites.Tab);
    }

    /// <summary>A small red badge with a count (the returned label); the badge is the label's parent.</summary>
    public static Label Badge(SceneObject parent, string name, Vector2 anchor, Vector2 position = default)
    {
        var sprite = Skin.Get(SkinSprites.Badge);
        var rect = Element(parent, name, anchor, new Vector2(sprite.Region.Width, sprite.Region.Height), position);
        var image = rect.Owner.AddComponent<ImageView>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return Text(rect.Owner, "txt", new Vector2(0.5f, 0.5f), rect.SizeOffset, new Vector2(0f, 1f), 20);
    }

    /// <summary>A bar (frame and fill); the fill is returned, its <see cref="ImageView.FillAmount"/> is the bar's value.</summary>
    public static ImageView ProgressBar(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color fill)
    {
        var frame = Sliced(Element(parent, name, anchor, size, position).Owner, Skin.Get(SkinSprites.BarFrame));
        frame.RaycastTarget = false;
        var holder = new SceneObject(parent.Runtime, "fill", frame.Owner);
        var inset = MathF.Min(4f, size.Y / 6f);
        holder.AddComponent<UIRect>().Stretch(inset, inset, inset, inset);
        var image = Sliced(holder, Skin.Get(SkinSprites.BarFill));
        image.RaycastTarget = false;
        image.Tint = fill;
        image.Fill = FillMode.Horizontal;
        return image;
    }

    /// <summary>
    /// A square icon frame in the rarity colour of <paramref name="stars"/>, with the icon's image as child "icon"
    /// and the stars as children of "stars" along its lower edge.
    /// </summary>
    public static ImageView IconFrame(SceneObject parent, string name, Vector2 anchor, float size, Vector2 position, int stars)
    {
        var frame = Sliced(Element(parent, name, anchor, new Vector2(size, size), position).Owner, Skin.Frame(stars));
        // The sliced rim keeps its width until the frame is smaller than its two corners.
        var rim = FrameRim * MathF.Min(1f, size / (2f * frame.Sprite!.Border.Left));
        var icon = Element(frame.Owner, "icon", new Vector2(0.5f, 0.5f), new Vector2(size - 2 * rim, size - 2 * rim));
        icon.Owner.AddComponent<ImageView>().RaycastTarget = false;
        var row = Element(frame.Owner, "stars", new Vector2(0.5f, 0f), new Vector2(size, size * 0.24f));
        var star = size * 0.2f;
        for (var i = 0; i < SkinPalette.MaxStars; i++)
        {
            var image = Element(row.Owner, "star" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(star, star)).Owner.AddComponent<ImageView>();
            image.Sprite = Skin.Get(SkinSprites.Star);
            image.RaycastTarget = false;
        }
        SetStars(frame, stars);
        return frame;
    }

    /// <summary>Recolours a frame made by <see cref="IconFrame"/> and shows that many stars, centred (clamped to 1..5).</summary>
    public static void SetStars(ImageView frame, int stars)
    {
        var count = SkinPalette.ClampStars(stars);
        frame.Sprite = Skin.Frame(count);
        if (frame.Owner.FindChild("stars") is not { } row) return;
        for (var i = 0; i < row.Children.Count; i++)
        {
            var star = row.Children[i];
            star.SetActive(i < count);
            var rect = star.GetComponent<UIRect>()!;
            rect.AnchoredPosition = new Vector2((i - (count - 1) / 2f) * rect.SizeOffset.X * 0.95f, 0f);
        }
    }

    /// <summary>
    /// A round skill button: dark slot, the icon (child "icon"), the cooldown shade filled clockwise (child "cooldown",
    /// empty until set), the ring that shows the button's state (child "ring") and the clock text (child "txt_time").
    /// </summary>
    public static Button SkillButton(SceneObject parent, string name, Vector2 anchor, float size, Vector2 position = default)
    {
        var slot = Element(parent, name, anchor, new Vector2(size, size), position).Owner;
        slot.AddComponent<ImageView>().Sprite = Skin.Get(SkinSprites.SkillSlot);
        var icon = Element(slot, "icon", new Vector2(0.5f, 0.5f), new Vector2(size * 0.6f, size * 0.6f)).Owner.AddComponent<ImageView>();
        icon.RaycastTarget = false;
        var cooldown = Element(slot, "cooldown", new Vector2(0.5f, 0.5f), new Vector2(size, size)).Owner.AddComponent<ImageView>();
        cooldown.Sprite = Skin.Get(SkinSprites.SkillCooldown);
        cooldown.Fill = FillMode.Radial;
        cooldown.FillAmount = 0f;
        cooldown.RaycastTarget = false;
        var ring = Element(slot, "ring", new Vector2(0.5f, 0.5f), new Vector2(size, size)).Owner.AddComponent<ImageView>();
        ring.Sprite = Skin.Get(SkinSprites.SkillRing(SkinButtonState.Normal));
        ring.RaycastTarget = false;
        Text(slot, "txt_time", new Vector2(0.5f, 0.5f), new Vector2(size, size * 0.4f), Vector2.Zero, (int)(size * 0.26f));
        var button = slot.AddComponent<Button>();
        button.Image = ring;
        button.SpriteStates.Normal = ring.Sprite;
        button.SpriteStates.Pressed = Skin.Get(SkinSprites.SkillRing(SkinButtonState.Pressed));
        button.SpriteStates.Disabled = Skin.Get(SkinSprites.SkillRing(SkinButtonState.Disabled));
        return button;
    }

    private static ImageView Sliced(SceneObject obj, Sprite sprite)
    {
        var image = obj.AddComponent<ImageView>();
        image.Sprite = sprite;
        image.Sliced = true;
        return image;
    }
}
