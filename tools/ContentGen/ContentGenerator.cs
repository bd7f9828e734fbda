/*
 * Decides which assets go into which bundle. Describe takes a bundle name and registers sprites,
 * sheets and templates on a new BundleBuilder without drawing anything; Build does the same and
 * then renders the zip. Templates refer to sprites by name, and both names are put together from
 * the same prefixes in the Add methods, so a renamed sprite must be renamed in its template roles
 * too.
 */
using System.Numerics;

namespace Gorvan.ContentGen;

/// <summary>The ten content bundles and what each holds.</summary>
public static class ContentGenerator
{
    /// <summary>Figures (enemies, heroines) are drawn at this density: a 640-pixel heroine stands 5 units tall.</summary>
    public const float FigurePixelsPerUnit = 128f;

    /// <summary>Backdrops at this density: the 576 x 1024 sky covers the 5.6 x 10 unit view.</summary>
    public const float BackdropPixelsPerUnit = 100f;

    /// <summary>
    /// Mini bosses are numbered from 1 up to and including this value, here and in the contact
    /// sheet.
    /// </summary>
    public const int MiniBossCount = 13;

    /// <summary>
    /// Describe checks names without a case of their own against this list, so a new heroine bundle
    /// must be added here as well as in HeroineBundle.
    /// </summary>
    public static readonly IReadOnlyList<string> BundleNames =
    [
        "background-bundle", "enemy-bundle", "enemy-bundle_2", "mini_sylvet-bundle", "sylvet-bundle",
        "summer_sylvet-bundle", "halloween_sylvet-bundle", "fukubukuro_sylvet-bundle", "kje_sylvet-bundle", "zuvspirit_icon-bundle",
    ];

    /// <summary>The heroine bundle of an id, as the game's loader chooses it.</summary>
    public static string HeroineBundle(int id) => id switch
    {
        >= 22 and <= 24 => "summer_sylvet-bundle",
        >= 25 and <= 27 => "halloween_sylvet-bundle",
        >= 28 and <= 30 => "fukubukuro_sylvet-bundle",
        >= 97 and <= 99 => "kje_sylvet-bundle",
        _ => "sylvet-bundle",
    };

    public static byte[] Build(string bundle) => Describe(bundle).Build();

    public static BundleBuilder Describe(string bundle)
    {
        var b = new BundleBuilder(bundle);
        switch (bundle)
        {
            case "background-bundle":
                AddBackdrops(b);
                break;
            case "enemy-bundle":
                // The second argument of Range is a count: this bundle holds ids 0 to 18 and the
                // next one 19 to 31.
                AddEnemies(b, Enumerable.Range(0, 19));
                break;
            case "enemy-bundle_2":
                AddEnemies(b, Enumerable.Range(19, 13));
                break;
            case "mini_sylvet-bundle":
                AddMiniBosses(b);
                break;
            case "zuvspirit_icon-bundle":
                // Regions follow the order of Heroine.All, eight to a row, so a heroine's cell
                // depends on her place in that list.
                b.Sheet("zuvspirit_icons", FigureArt.IconSize, 8,
                    Heroine.All.Select(h => ("ZS" + h.Id, (Func<Gorvan.Engine.Graphics.Raster.Canvas>)(() => FigureArt.SpiritIcon(h)))).ToList());
                break;
            default:
                // Without this check a misspelt name would match no heroine and yield an empty
                // bundle instead of an error.
                if (!BundleNames.Contains(bundle)) throw new ArgumentException($"no bundle named {bundle}");
                // Parsing drops the leading zeros, so "022" becomes 22 and goes to the summer
                // bundle. HeroineBundle gives one answer per id, so a heroine's main art lands in
                // a single bundle.
                foreach (var h in Heroine.All.Where(h => HeroineBundle(int.Parse(h.Id)) == bundle)) AddHeroine(b, h);
                // This bundle also carries the break pose of every heroine, including those whose
                // other art is in a seasonal bundle.
                if (bundle == "sylvet-bundle")
                    foreach (var h in Heroine.All)
                        b.Sprite("glord_" + h.Id, () => HeroineArt.Break(h), pixelsPerUnit: FigurePixelsPerUnit);
                break;
        }
        return b;
    }

    private static void AddBackdrops(BundleBuilder b)
    {
        foreach (var w in World.All)
        {
            b.Sprite($"bg{w.Number:000}", () => BackdropArt.Sky(w), pixelsPerUnit: BackdropPixelsPerUnit);
            // The layer string already starts with an underscore and ends the asset name, as in
            // bg_wall001_a for layer "_a".
            foreach (var layer in BackdropArt.Layers)
                b.Sprite($"bg_wall{w.Number:000}{layer}", () => BackdropArt.Layer(w, layer), new Vector2(0.5f, 0f), BackdropPixelsPerUnit);
        }
    }

    private static void AddEnemies(BundleBuilder b, IEnumerable<int> ids)
    {
        foreach (var id in ids)
        {
            var name = $"Enemy_{id:000}";
            // Id 0 is the chest, which has its own drawing method because LookOf has no body plan
            // for 0.
            b.Sprite(name + "_body", () => id == 0 ? EnemyArt.DrawChest(false) : EnemyArt.Draw(id, false), pixelsPerUnit: FigurePixelsPerUnit);
            b.Sprite(name + "_hit", () => id == 0 ? EnemyArt.DrawChest(true) : EnemyArt.Draw(id, true), pixelsPerUnit: FigurePixelsPerUnit);
            b.Template(name, Codes.Enemy, ("body", name + "_body"), ("hit", name + "_hit"));
        }
    }

    private static void AddMiniBosses(BundleBuilder b)
    {
        for (var n = 1; n <= MiniBossCount; n++)
        {
            var name = $"Sv_{n:000}";
            // The lambdas run after the loop, when n is already past the last boss, so they
            // capture a copy.
            var number = n;
            b.Sprite(name + "_body", () => FigureArt.MiniBoss(number, false), pixelsPerUnit: FigurePixelsPerUnit);
            b.Sprite(name + "_hit", () => FigureArt.MiniBoss(number, true), pixelsPerUnit: FigurePixelsPerUnit);
            b.Template(name, Codes.MiniBoss, ("body", name + "_body"), ("hit", name + "_hit"));
        }
    }

    private static void AddHeroine(BundleBuilder b, Heroine h)
    {
        var sy = "sy_" + h.Id;
        for (var level = 1; level <= 4; level++)
        {
            // Copied for the lambdas, which would otherwise see level as 5 when they run.
            var l = level;
            // Level 1 comes from SharedFirstPose, not from Base as in the contact sheet.
            b.Sprite($"{sy}_base{l:00}", () => l == 1 ? HeroineArt.SharedFirstPose(h) : HeroineArt.Base(h, l), pixelsPerUnit: FigurePixelsPerUnit);
            b.Sprite($"{sy}_eye{l:00}", () => HeroineArt.EyeOverlay(h, l), pixelsPerUnit: FigurePixelsPerUnit);
        }
        // The thumbnails and the spirit below keep the default of 100 pixels per unit, unlike the
        // figures above.
        b.Sprite(sy + "_thm_unloc", () => FigureArt.Thumbnail(h, locked: false));
        b.Sprite(sy + "_thm_loc", () => FigureArt.Thumbnail(h, locked: true));
        b.Sprite("GV" + h.Id, () => FigureArt.Spirit(h));
        // Role numbers run one behind the sprite numbers: body is base01, body_1 is base02 and
        // body_2 is base03. The fourth level has no role here.
        b.Template("Boss_" + h.Id, Codes.HeroineBoss,
            ("body", sy + "_base01"), ("body_1", sy + "_base02"), ("body_2", sy + "_base03"), ("eye", sy + "_eye01"));
        b.Template("Gorvan_" + h.Id, Codes.GalleryFigure, ("body", sy + "_base01"), ("eye", sy + "_eye01"));
    }
}

/// <summary>The code templates that the battle and gallery code register and that template entries name.</summary>
public static class Codes
{
    public const string Enemy = "Code/Enemy";
    public const string MiniBoss = "Code/MiniBoss";
    public const string HeroineBoss = "Code/HeroineBoss";
    public const string GalleryFigure = "Code/GalleryFigure";
}
