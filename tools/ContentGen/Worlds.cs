/*
 * Holds the fixed colour palettes of the worlds and looks them up by number. Get finds a world by
 * its position in All, wrapping past the end, so numbers beyond the list reuse the palettes from
 * the start.
 */
using Gorvan.Engine.Graphics;

namespace Gorvan.ContentGen;

public enum Scenery { Meadow, Seaside, Town, Forest, Otherworld, Festival, Canyon, Frost }

/// <summary>A world's palette: two sky stops, three ground layers (front to back), an accent for its enemies.</summary>
public sealed record World(int Number, Scenery Scenery, Color SkyTop, Color SkyBottom, Color GroundA, Color GroundB, Color GroundC,
    Color Accent, bool Night)
{
    /// <summary>
    /// Entries must stay in Number order without gaps, because Get goes by position and does not
    /// read Number.
    /// </summary>
    public static readonly IReadOnlyList<World> All =
    [
        new(1, Scenery.Meadow, C("6EC3F4"), C("D8F1FF"), C("6FBF4A"), C("4E9C52"), C("8DBFA8"), C("F2A33A"), false),
        new(2, Scenery.Seaside, C("47B8E8"), C("FFE9C2"), C("F2D38C"), C("3FA8A0"), C("7FCBD8"), C("FF6F61"), false),
        new(3, Scenery.Town, C("F7A072"), C("FFE3B8"), C("B98A63"), C("C4675A"), C("D9A38C"), C("5B8DEF"), false),
        new(4, Scenery.Forest, C("4E8F7A"), C("CDE8C4"), C("3F7A3A"), C("2E5E3B"), C("6E9C80"), C("C9E26B"), false),
        new(5, Scenery.Otherworld, C("5A3E9C"), C("E3B8F2"), C("6B5BB5"), C("8C5CC4"), C("B89AE0"), C("4FE3D0"), false),
        new(6, Scenery.Festival, C("1E1C4A"), C("6A3D7A"), C("3D2D55"), C("4E2E66"), C("6C4A86"), C("FF9A2E"), true),
        new(7, Scenery.Canyon, C("F26B3A"), C("FFD39A"), C("C2693E"), C("D98850"), C("E8B07A"), C("9B5DE5"), false),
        new(8, Scenery.Frost, C("8FC6F0"), C("F0F8FF"), C("E6F2FA"), C("A8CDE8"), C("C9DDF0"), C("3D7BD9"), false),
    ];

    /// <summary>
    /// With eight worlds, 9 gives 8 % 8 = 0, world 1. Numbers start at 1: 0 gives index -1, which
    /// throws.
    /// </summary>
    public static World Get(int number) => All[(number - 1) % All.Count];

    private static Color C(string hex) => Color.FromHex(hex);
}
