/*
 * Holds the keys under which UISkin files and finds its sprites. Fixed sprites have constants,
 * while button, ring and frame names are composed from enum member names in lower case or from a
 * star count. Star counts pass through SkinPalette.ClampStars first, so 9 gives "frame_5".
 * UISkin.Get matches a key exactly and throws when it is missing, so renaming an enum member or
 * changing a value here also changes which sprite must exist.
 */
namespace Brisel.VYX.Skin;

/// <summary>Names of the skin's sprites.</summary>
public static class SkinSprites
{
    public const string Card = "card";
    public const string Panel = "panel";
    public const string Inset = "panel_inset";
    public const string Plate = "plate";
    public const string Tab = "tab";
    public const string TabSelected = "tab_selected";
    public const string BarFrame = "bar_frame";
    public const string BarFill = "bar_fill";
    public const string Star = "star";
    public const string StarEmpty = "star_empty";
    public const string SkillSlot = "skill_slot";
    public const string SkillCooldown = "skill_cooldown";
    public const string Badge = "badge";
    public const string Close = "button_close";
    public const string ClosePressed = "button_close_pressed";

    /// <summary>"button_primary_normal", "button_green_disabled", ...</summary>
    public static string Button(SkinButtonStyle style, SkinButtonState state) =>
        $"button_{style.ToString().ToLowerInvariant()}_{state.ToString().ToLowerInvariant()}";

    /// <summary>The round frame over a skill icon, by button state.</summary>
    public static string SkillRing(SkinButtonState state) => $"skill_ring_{state.ToString().ToLowerInvariant()}";

    /// <summary>"frame_1" .. "frame_5"; other counts are clamped.</summary>
    public static string Frame(int stars) => $"frame_{SkinPalette.ClampStars(stars)}";
}
