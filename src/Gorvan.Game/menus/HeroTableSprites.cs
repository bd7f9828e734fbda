/*
 * Paints the hero portraits, effect icons and gravestone into one texture the first time any of
 * them is needed, then serves them as named sprites. LoadAll turns a sheet path into a list of
 * names and picks the matching art, renaming it where that sheet uses another name. Find is the
 * lookup for rows that keep sprites and names in parallel arrays. HeroAssets.Heroes must be
 * complete before the first use, because the painted set is kept and a hero added later would have
 * no art.
 */
using System.Drawing;
using System.Numerics;
using Brisel.VYX.Skin;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;
using Color = Gorvan.Engine.Graphics.Color;

namespace Brisel.VYX;

/// <summary>
/// The hero screens' sprite sheets, painted from shapes into one atlas on first use: a portrait per hero, an icon per
/// skill effect type and the grave. Each sheet path names the same art the way its screen looks it up.
/// </summary>
public static class HeroTableSprites
{
    /// <summary>Hero ids ("HE001") and effect-type names: the hero rows.</summary>
    public const string TABLE_SHEET = "Sprites/table_ui_hero/table_ui_hero";

    /// <summary>Lower-case hero id + "_01": the dead-hero overlay.</summary>
    public const string DEAD_SHEET = "Heros/Texture/hero_sprite";

    /// <summary>Lower-case hero id: the skill overlay's picture.</summary>
    public const string DETAIL_SHEET = "Heros/Texture/hero_sprite_ui";

    /// <summary>Effect-type names: the skill overlay's skill icons.</summary>
    public const string SKILL_SHEET = "Sprites/overlay_icon_hero/overlay_icon_hero";

    /// <summary>
    /// Shares one dictionary with the hero ids and effect names, so no hero or effect type may use
    /// this name.
    /// </summary>
    public const string GRAVE = "grave";

    /// <summary>
    /// Side of one atlas square in pixels. The drawing methods use coordinates from 0 to 96 with
    /// the centre at 48, so changing this means redrawing every shape.
    /// </summary>
    private const int Cell = 96;
    private const int Columns = 10;
    private const float Line = 3f;

    /// <summary>
    /// Painting happens once even if several threads ask together; the others wait for the result.
    /// An exception thrown while painting is kept and thrown again on each later access.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Sprite>> Art = new(Paint, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every sprite of a sheet, in sheet order; an unknown path gives none.</summary>
    public static Sprite[] LoadAll(string path)
    {
        var heroes = HeroAssets.Heroes.Select(h => h.ItemId).ToList();
        var types = Enum.GetNames<EffectType>();
        // Pairs the name a sheet exposes with the key of its art: on the dead sheet "HE001" is
        // offered as "he001_01" but drawn from "HE001". Invariant lower-casing keeps these names
        // the same under every system language.
        IEnumerable<(string Name, string Art)> names = path switch
        {
            TABLE_SHEET => heroes.Select(id => (id, id)).Concat(types.Select(t => (t, t))),
            DEAD_SHEET => heroes.Select(id => (id.ToLowerInvariant() + "_01", id)),
            DETAIL_SHEET => heroes.Select(id => (id.ToLowerInvariant(), id)),
            SKILL_SHEET => types.Select(t => (t, t)),
            _ => [],
        };
        // The atlas is only touched inside this projection, so an unknown path returns an empty
        // array without painting anything.
        return names.Select(n => Rename(Art.Value[n.Art], n.Name)).ToArray();
    }

    /// <summary>The grave drawn over a dead hero's icon.</summary>
    public static Sprite Grave => Art.Value[GRAVE];

    /// <summary>The sprite of that name among a sheet's sprites and names, or nothing.</summary>
    public static Sprite? Find(Sprite[] sprites, string[] names, string name)
    {
        // The match is case-sensitive. A missing name gives -1, and an index beyond a shorter
        // sprite array also ends in null instead of an exception.
        var i = Array.IndexOf(names, name);
        return i >= 0 && i < sprites.Length ? sprites[i] : null;
    }

    /// <summary>
    /// A renamed sprite refers to the same texture and region, so the sheets share one set of
    /// pixels.
    /// </summary>
    private static Sprite Rename(Sprite s, string name) =>
        s.Name == name ? s : new Sprite(name, s.Texture, s.Region, s.Pivot, s.PixelsPerUnit);

    private static Dictionary<string, Sprite> Paint()
    {
        var pieces = new List<(string Name, Action<SkinCell> Paint)>();
        for (var i = 0; i < HeroAssets.Heroes.Count; i++)
        {
            // The painters run only in the later loop, so each needs its own copy; capturing i
            // would hand all of them its final value, the hero count.
            var index = i;
            pieces.Add((HeroAssets.Heroes[i].ItemId, c => Portrait(c, index)));
        }
        foreach (var type in Enum.GetValues<EffectType>()) pieces.Add((type.ToString(), c => EffectIcon(c, type)));
        pieces.Add((GRAVE, GraveStone));

        // Rounds up to whole rows: 20 pieces need (20 + 9) / 10 = 2 rows and 21 need 3.
        var rows = (pieces.Count + Columns - 1) / Columns;
        var canvas = new Canvas(Columns * Cell, rows * Cell);
        for (var i = 0; i < pieces.Count; i++)
            pieces[i].Paint(new SkinCell(canvas, i % Columns * Cell, i / Columns * Cell, Cell, Cell));
        var texture = Texture.FromPixels("hero-sprites", canvas.Width, canvas.Height, canvas.Pixels);
        var sprites = new Dictionary<string, Sprite>();
        for (var i = 0; i < pieces.Count; i++)
        {
            // Must use the same layout as the painting loop. Piece 23 sits in column 3 of row 2,
            // so its region starts at x 288, y 192.
            var region = new RectangleF(i % Columns * Cell, i / Columns * Cell, Cell, Cell);
            sprites[pieces[i].Name] = new Sprite(pieces[i].Name, texture, region, new Vector2(0.5f, 0.5f));
        }
        return sprites;
    }

    /// <summary>A bust on a round plate; hue, hair and helmet vary by hero so neighbours never look alike.</summary>
    private static void Portrait(SkinCell c, int index)
    {
        // Steps around the colour wheel by about 0.618 of a turn, which keeps neighbours apart:
        // indices 0 to 3 give 0, 0.618, 0.236 and 0.854.
        var hue = index * 0.618034f % 1f;
        var plate = Hsv(hue, 0.45f, 0.85f);
        c.Canvas.FillOutlined(c.Circle(48, 48, 44), c.Vertical(4, 92, plate, Hsv(hue, 0.6f, 0.55f)), SkinPalette.Outline, Line);
        // Half a turn from the plate's hue, so the clothes stand out against it.
        var cloth = Hsv((hue + 0.5f) % 1f, 0.55f, 0.7f);
        c.Canvas.FillOutlined(c.Polygon([new(18, 90), new(26, 66), new(70, 66), new(78, 90)]), cloth, SkinPalette.Outline, Line);
        var skin = Color.FromHex(index % 3 == 0 ? "#F6D2B0" : index % 3 == 1 ? "#E2B08A" : "#C58C63");
        c.Canvas.FillOutlined(c.Circle(48, 44, 20), skin, SkinPalette.Outline, Line);
        // Brightness cycles through 0.35, 0.47, 0.59 and 0.71, skin through three tones and the
        // head shape through two, so that combination repeats only every 12 heroes, with the hue
        // still differing.
        var hair = Hsv((hue + 0.15f) % 1f, 0.5f, 0.35f + index % 4 * 0.12f);
        var top = index % 2 == 0
            ? c.Polygon([new(26, 42), new(30, 24), new(48, 18), new(66, 24), new(70, 42), new(60, 32), new(36, 32)])
            : c.Polygon([new(28, 40), new(34, 22), new(48, 14), new(62, 22), new(68, 40), new(48, 30)]);
        c.Canvas.FillOutlined(top, hair, SkinPalette.Outline, Line);
        c.Canvas.Fill(c.Circle(41, 46, 2.5f), SkinPalette.Outline);
        c.Canvas.Fill(c.Circle(55, 46, 2.5f), SkinPalette.Outline);
    }

    private static void EffectIcon(SkinCell c, EffectType type)
    {
        // Picks the base colour and silhouette. A type without its own arm gets the upward arrow,
        // so adding an enum value still yields an icon.
        var (fill, shape) = type switch
        {
            EffectType.HeroDamage => ("#E8E8F0", Sword(c)),
            EffectType.AllDamage => ("#FF8A3D", Star(c, 8, 40, 18)),
            EffectType.CriticalDamage => ("#FFD84A", Bolt(c)),
            EffectType.GoldDropAmount => ("#FFC531", c.Circle(48, 48, 32)),
            EffectType.TapDamage => ("#7FD3FF", Star(c, 4, 40, 12)),
            EffectType.TotalDPSTapDamage => ("#B68CFF", Star(c, 6, 38, 16)),
            EffectType.TreasureChestGoldAmount => ("#C98A4B", c.RoundedRect(16, 30, 64, 44, 8)),
            EffectType.CriticalChance => ("#FF5A6E", c.Circle(48, 48, 34)),
            EffectType.BossDamage => ("#9A3DFF", Crown(c)),
            EffectType.AvatarActiveSkill => ("#5EE08A", Star(c, 5, 38, 16)),
            _ => ("#6CF0C8", c.Polygon([new(48, 12), new(80, 52), new(60, 52), new(60, 84), new(36, 84), new(36, 52), new(16, 52)])),
        };
        var colour = Color.FromHex(fill);
        c.Canvas.FillOutlined(shape, c.Vertical(10, 86, colour, Color.Lerp(colour, Color.Black, 0.3f)), SkinPalette.Outline, Line);
        // These details lie on top of the base shape, so they must be drawn after it: rings for
        // critical chance, an inner rim for gold and a lock plate for the chest.
        if (type == EffectType.CriticalChance)
        {
            c.Canvas.FillOutlined(c.Circle(48, 48, 20), Color.White, SkinPalette.Outline, Line);
            c.Canvas.FillOutlined(c.Circle(48, 48, 8), colour, SkinPalette.Outline, Line);
        }
        else if (type == EffectType.GoldDropAmount)
            c.Canvas.Stroke(c.Circle(48, 48, 20), 4f, Color.FromHex("#FFE68A"));
        else if (type == EffectType.TreasureChestGoldAmount)
            c.Canvas.FillOutlined(c.RoundedRect(40, 44, 16, 14, 3), Color.FromHex("#FFE68A"), SkinPalette.Outline, Line);
    }

    /// <summary>
    /// Merging blade, guard and grip lets the caller fill and outline the sword as one shape
    /// instead of three.
    /// </summary>
    private static Shape Sword(SkinCell c) =>
        Shape.Union(c.Polygon([new(44, 12), new(52, 12), new(54, 62), new(42, 62)]),
            c.RoundedRect(28, 60, 40, 8, 3), c.RoundedRect(44, 66, 8, 20, 3));

    private static Shape Bolt(SkinCell c) =>
        c.Polygon([new(56, 8), new(24, 54), new(46, 54), new(38, 88), new(72, 40), new(50, 40), new(60, 8)]);

    private static Shape Crown(SkinCell c) =>
        c.Polygon([new(14, 74), new(18, 28), new(34, 48), new(48, 20), new(62, 48), new(78, 28), new(82, 74)]);

    /// <summary>
    /// Alternates outer and inner corners around the centre, starting at the top. Four points with
    /// radii 40 and 12 give eight corners 45 degrees apart: the first at (48, 8), the second near
    /// (56.5, 39.5).
    /// </summary>
    private static Shape Star(SkinCell c, int points, float outer, float inner)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = MathF.PI * i / points - MathF.PI / 2f;
            pts.Add(new Vector2(48 + r * MathF.Cos(a), 48 + r * MathF.Sin(a)));
        }
        return c.Polygon(pts);
    }

    /// <summary>
    /// Drawn from back to front: the stone reaches down to 82 and covers the top of the ground
    /// strip that begins at 76, and the cross goes on last.
    /// </summary>
    private static void GraveStone(SkinCell c)
    {
        c.Canvas.FillOutlined(c.RoundedRect(14, 76, 68, 12, 4), Color.FromHex("#5B6B3A"), SkinPalette.Outline, Line);
        c.Canvas.FillOutlined(c.RoundedRect(24, 14, 48, 68, 22), c.Vertical(14, 82, Color.FromHex("#B9C0CC"), Color.FromHex("#7D8594")),
            SkinPalette.Outline, Line);
        c.Canvas.Fill(c.RoundedRect(45, 28, 6, 34, 2), Color.FromHex("#596172"));
        c.Canvas.Fill(c.RoundedRect(36, 38, 24, 6, 2), Color.FromHex("#596172"));
    }

    /// <summary>
    /// Expects a hue from 0 to 1, where 1 wraps round to 0. The hue picks one of six sectors and f
    /// is the position within it: 0.5, 0.55, 0.7 falls at the start of sector 3 and gives red
    /// 0.315, green 0.7, blue 0.7.
    /// </summary>
    private static Color Hsv(float h, float s, float v)
    {
        var i = (int)(h * 6f) % 6;
        var f = h * 6f - MathF.Floor(h * 6f);
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        var (r, g, b) = i switch { 0 => (v, t, p), 1 => (q, v, p), 2 => (p, v, t), 3 => (p, q, v), 4 => (t, p, v), _ => (v, p, q) };
        return Color.FromFloats(r, g, b);
    }
}
