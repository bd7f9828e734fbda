/*
 * Draws one picture per sample name, made of many assets side by side. Render picks the canvases
 * for the name, with Levels, Gallery and Overview building the longer lists, and Grid shrinks them
 * to fit and lays them out in rows. The art comes from the same drawing classes that fill the
 * bundles, so a change to them shows here as well.
 */
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;

namespace Gorvan.ContentGen;

/// <summary>Grids of sample assets on a neutral ground, for looking at the art by eye.</summary>
public static class ContactSheet
{
    /// <summary>
    /// Listed in the error for an unknown name. A new sample needs an entry here and an arm in
    /// Render.
    /// </summary>
    public static readonly IReadOnlyList<string> Samples = ["overview", "enemies", "heroines", "levels", "minis", "walls", "gallery"];

    public static Canvas Render(string sample) => sample switch
    {
        "enemies" => Grid(Enumerable.Range(0, 32).Select(n => n == 0 ? EnemyArt.DrawChest(false) : EnemyArt.Draw(n, false)).ToList(), 8, 200),
        "heroines" => Grid(Heroine.All.Select(h => HeroineArt.Base(h, 1)).ToList(), 11, 300),
        "levels" => Grid(new[] { "009", "026" }.SelectMany(id => Levels(Heroine.Get(id))).ToList(), 5, 420),
        "minis" => Grid(Enumerable.Range(1, ContentGenerator.MiniBossCount).Select(n => FigureArt.MiniBoss(n, n % 4 == 0)).ToList(), 7, 240),
        "walls" => Grid(new[] { 1, 3, 6, 8 }.SelectMany(n => BackdropArt.Layers.Select(l => BackdropArt.Layer(World.Get(n), l))).ToList(), 5, 300),
        "gallery" => Grid(new[] { "002", "013", "025" }.SelectMany(id => Gallery(Heroine.Get(id))).ToList(), 4, 260),
        "overview" => Overview(),
        _ => throw new ArgumentException($"no sample \"{sample}\"; try one of {string.Join(", ", Samples)}"),
    };

    private static IEnumerable<Canvas> Levels(Heroine h)
    {
        // Four levels and the break pose make five canvases per heroine, which fills one row of
        // the five-column "levels" grid.
        for (var level = 1; level <= 4; level++) yield return HeroineArt.Base(h, level);
        yield return HeroineArt.Break(h);
    }

    private static IEnumerable<Canvas> Gallery(Heroine h)
    {
        var blinking = HeroineArt.Base(h, 2);
        // The overlay goes on at the origin, so it must share the base picture's coordinates.
        blinking.Draw(HeroineArt.EyeOverlay(h, 2), 0, 0);
        return [blinking, FigureArt.Thumbnail(h, false), FigureArt.Thumbnail(h, true), FigureArt.Spirit(h)];
    }

    private static Canvas Overview()
    {
        var samples = new List<Canvas>();
        foreach (var w in World.All)
        {
            // The layers stacked roughly as the battle shows them.
            var scene = BackdropArt.Sky(w);
            // Back to front: a later layer covers the earlier ones.
            foreach (var layer in new[] { "_c1", "_b1", "_a" })
            {
                var l = BackdropArt.Layer(w, layer);
                // Lines up the layer's bottom edge with the sky's, then lifts it by the letter
                // after the underscore: 260 pixels for c, 130 for b, none for a.
                scene.Draw(l, 0, BackdropArt.SkyHeight - l.Height - (layer[1] == 'c' ? 260 : layer[1] == 'b' ? 130 : 0));
            }
            samples.Add(scene);
        }
        foreach (var id in new[] { "001", "002", "003", "004", "005", "006", "022", "025", "028", "097" })
            samples.Add(HeroineArt.Base(Heroine.Get(id), 1));
        samples.AddRange(Levels(Heroine.Get("011")));
        samples.Add(FigureArt.MiniBoss(3, false));
        samples.Add(EnemyArt.DrawChest(false));
        samples.Add(EnemyArt.DrawChest(true));
        // Gives the odd ids 3 to 25; i = 5 and i = 10 show ids 11 and 21 in their hit pose.
        for (var i = 1; i <= 12; i++) samples.Add(EnemyArt.Draw(i * 2 + 1, hit: i % 5 == 0));
        samples.Add(FigureArt.SpiritIcon(Heroine.Get("013")));
        return Grid(samples, 8, 200);
    }

    public static Canvas Grid(IReadOnlyList<Canvas> items, int columns, int cell)
    {
        var rows = (items.Count + columns - 1) / columns;
        var sheet = new Canvas(columns * cell, rows * cell);
        sheet.Clear(Color.FromHex("DCD6E6"));
        for (var i = 0; i < items.Count; i++)
        {
            var c = items[i];
            // Leaves at least 4 pixels free on each side and does not enlarge. A 320-pixel square
            // in a 200-pixel cell gets 192 / 320 = 0.6, so it is 192 wide and starts 4 pixels in.
            var scale = MathF.Min(1f, MathF.Min((cell - 8f) / c.Width, (cell - 8f) / c.Height));
            var x = i % columns * cell + (cell - c.Width * scale) / 2;
            var y = i / columns * cell + (cell - c.Height * scale) / 2;
            sheet.Draw(scale < 1 ? c.Resize((int)(c.Width * scale), (int)(c.Height * scale)) : c, x, y);
        }
        return sheet;
    }
}
