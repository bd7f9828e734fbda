using Gorvan.Engine.Graphics;

namespace Brisel.VYX.Skin;

/// <summary>The interface's colours: a dark navy base, warm amber for the main action, rarity colours for icons.</summary>
public static class SkinPalette
{
    public static readonly Color Outline = Color.FromHex("#161A29");

    public static readonly Color CardTop = Color.FromHex("#445686");
    public static readonly Color CardBottom = Color.FromHex("#2B3658");
    public static readonly Color PanelTop = Color.FromHex("#34416A");
    public static readonly Color PanelBottom = Color.FromHex("#252F4D");
    public static readonly Color InsetTop = Color.FromHex("#151B2C");
    public static readonly Color InsetBottom = Color.FromHex("#1F2740");

    public static readonly Color TabTop = Color.FromHex("#2C3757");
    public static readonly Color TabBottom = Color.FromHex("#1E2640");
    public static readonly Color TabSelectedTop = Color.FromHex("#52679E");
    public static readonly Color TabSelectedBottom = Color.FromHex("#3A4A78");

    public static readonly Color Accent = Color.FromHex("#FFC24D");
    public static readonly Color Danger = Color.FromHex("#E5484D");

    public static readonly Color TrackTop = Color.FromHex("#0F1420");
    public static readonly Color TrackBottom = Color.FromHex("#1C2335");

    public static readonly Color RingTop = Color.FromHex("#F3E2B0");
    public static readonly Color RingBottom = Color.FromHex("#A9823F");

    /// <summary>Behind overlays: the screen is darkened, not hidden.</summary>
    public static readonly Color Dimmer = Color.FromHex("#0A0E18").WithAlpha(0.65f);
    public static readonly Color Plate = Color.FromHex("#0C1120").WithAlpha(0.62f);
    public static readonly Color Cooldown = Color.FromHex("#05070D").WithAlpha(0.62f);

    public static readonly Color Text = Color.White;
    public static readonly Color TitleText = Color.FromHex("#FFE6A6");
    public static readonly Color TextShadow = Outline.WithAlpha(0.85f);

    /// <summary>Bar fills (the fill sprite is white and takes these as its tint).</summary>
    public static readonly Color HitPoints = Color.FromHex("#E8484F");
    public static readonly Color Timer = Color.FromHex("#FFB53D");
    public static readonly Color Progress = Color.FromHex("#5AD16A");

    private static readonly Color[] Rarities =
    [
        Color.FromHex("#A7B0BE"), // one star: grey
        Color.FromHex("#5FCF5A"), // green
        Color.FromHex("#47A3FF"), // blue
        Color.FromHex("#B36BFF"), // purple
        Color.FromHex("#FFC53D"), // five stars: gold
    ];

    public const int MinStars = 1;
    public const int MaxStars = 5;

    /// <summary>Star counts outside 1..5 take the nearest end, so bad data still shows a frame.</summary>
    public static int ClampStars(int stars) => Math.Clamp(stars, MinStars, MaxStars);

    public static Color Rarity(int stars) => Rarities[ClampStars(stars) - 1];

    /// <summary>Face colours (top, bottom) of each button style.</summary>
    public static (Color Top, Color Bottom) ButtonFace(SkinButtonStyle style) => style switch
    {
        SkinButtonStyle.Primary => (Color.FromHex("#FFD470"), Color.FromHex("#F2962C")),
        SkinButtonStyle.Secondary => (Color.FromHex("#7DB4FF"), Color.FromHex("#3E6FD8")),
        SkinButtonStyle.Green => (Color.FromHex("#8FE37A"), Color.FromHex("#3DA83F")),
        _ => throw new ArgumentOutOfRangeException(nameof(style), style, null),
    };

    public static readonly (Color Top, Color Bottom) DisabledFace = (Color.FromHex("#A3A8B3"), Color.FromHex("#727885"));
}

public enum SkinButtonStyle { Primary, Secondary, Green }

public enum SkinButtonState { Normal, Pressed, Disabled }
