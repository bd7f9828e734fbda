/*
 * Derives the looks of gallery heroines and mini-bosses from little more than a number. Table
 * fixes gallery order and worlds, All runs Make over it once when the type is initialised, and Get
 * searches that list. Make and Mini combine arithmetic on the number or index with draws from a
 * name-seeded Rng, so the same input gives the same look on every run.
 */
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;

namespace Gorvan.ContentGen;

/// <summary>
/// Order matters: the first six are picked by casting 0 to 5, the rest by name.
/// </summary>
public enum Outfit { Knight, Mage, Archer, Priestess, Dancer, Ninja, Summer, Witch, Kimono, Royal }

public enum HairStyle { Long, Twin, Bob, Ponytail, Bun }

/// <summary>A heroine's look: her signature colour, hair, eyes, skin and outfit theme.</summary>
public sealed record Heroine(string Id, int World, Color Signature, Color Hair, Color Eyes, Color Skin, HairStyle Style, Outfit Outfit)
{
    /// <summary>The 32 heroines in gallery order, with the world each one's defeat leads to.</summary>
    public static readonly IReadOnlyList<(string Id, int World)> Table =
    [
        ("001", 1), ("002", 7), ("003", 8), ("004", 1), ("005", 7), ("006", 8), ("007", 1), ("008", 7), ("009", 8), ("010", 8),
        ("011", 5), ("012", 5), ("013", 5), ("014", 3), ("015", 3), ("016", 3), ("017", 3), ("018", 3),
        ("019", 4), ("020", 4), ("021", 4), ("022", 2), ("023", 2), ("024", 2), ("025", 6), ("026", 6), ("027", 6),
        ("097", 6), ("098", 6), ("028", 6), ("029", 4), ("030", 5),
    ];

    private static readonly string[] HairColors =
        ["5B3A29", "2E2A3B", "F2D27A", "E8747C", "7FB8E8", "B9A6E8", "F29E4C", "E9E9F2", "6BBF8A", "A23B4A", "8A5A3B", "3D5A99"];

    private static readonly string[] SkinColors = ["FFE6D5", "FADCC8", "F3CDB2", "E2B592", "C99672"];

    /// <summary>
    /// Built eagerly by ToList, so Table, HairColors and SkinColors must stay above it: static
    /// initialisers run in textual order.
    /// </summary>
    public static IReadOnlyList<Heroine> All { get; } = Table.Select((row, i) => Make(row.Id, row.World, i)).ToList();

    public static Heroine Get(string id) => All.First(h => h.Id == id);

    private static Heroine Make(string id, int world, int index)
    {
        // Draws are taken in sequence, so adding or moving one changes every later value for all
        // gallery heroines.
        var rng = Rng.For("heroine" + id);
        var number = int.Parse(id);
        // Steps of 137.508 degrees keep neighbours' hues far apart; index 3 gives 412.524, wrapped
        // to 52.524.
        var signature = ColorMath.FromHsv(index * 137.508f % 360, rng.Range(0.5f, 0.7f), rng.Range(0.78f, 0.92f));
        // Numbers 1 to 21 cycle through the first six outfits: 14 gives 13 % 6 = 1, Mage.
        var outfit = number switch
        {
            >= 22 and <= 24 => Outfit.Summer,
            >= 25 and <= 27 => Outfit.Witch,
            >= 28 and <= 30 => Outfit.Kimono,
            >= 97 => Outfit.Royal,
            _ => (Outfit)((number - 1) % 6),
        };
        var hair = Color.FromHex(HairColors[(index * 5 + rng.Range(0, 3)) % HairColors.Length]);
        var eyes = signature.HueShift(rng.Range(-30f, 30f)).Darker(0.1f);
        // Draws 0 to 9, weighting the five skins 4, 2, 2, 1, 1 in ten.
        var skin = Color.FromHex(SkinColors[rng.Range(0, 10) switch { < 4 => 0, < 6 => 1, < 8 => 2, 8 => 3, _ => 4 }]);
        var style = (HairStyle)((number * 3 + index / 5) % 5);
        return new Heroine(id, world, signature, hair, eyes, skin, style, outfit);
    }

    /// <summary>Mini-boss heroines: chibi figures, one per entry of the mini-boss list.</summary>
    public static Heroine Mini(int number)
    {
        // The "mini" prefix gives a different seed from the gallery heroine with the same number.
        var rng = Rng.For("mini" + number);
        var world = ContentGen.World.Get(number);
        var signature = world.Accent.HueShift(rng.Range(-20f, 20f));
        var hair = Color.FromHex(HairColors[(number * 7) % HairColors.Length]);
        return new Heroine($"{number:000}", world.Number, signature, hair, signature.HueShift(40).Darker(0.15f),
            Color.FromHex(SkinColors[number % 3]), MiniStyles[number % MiniStyles.Length], (Outfit)((number + 2) % 6));
    }

    // Long hair would run off a chibi's canvas.
    private static readonly HairStyle[] MiniStyles = [HairStyle.Bob, HairStyle.Bun, HairStyle.Ponytail];
}
