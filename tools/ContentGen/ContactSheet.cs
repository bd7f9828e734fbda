using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;

namespace Gorvan.ContentGen;

/// <summary>A grid of sample assets on a checker-free neutral ground, for looking at the art by eye.</summary>
public static class ContactSheet
{
    public static Canvas Render()
    {
        var samples = new List<Canvas>();
        foreach (var w in World.All)
        {
            var scene = BackdropArt.Sky(w);
            foreach (var layer in new[] { "_c1", "_b1", "_a" })
            {
                var l = BackdropArt.Layer(w, layer);
                scene.Draw(l, 0, BackdropArt.SkyHeight - l.Height - (layer[1] == 'c' ? 260 : layer[1] == 'b' ? 130 : 0));
            }
            samples.Add(scene);
        }
        foreach (var id in new[] { "001", "002", "003", "004", "005", "006", "022", "025", "028", "097" })
            samples.Add(HeroineArt.Base(Heroine.Get(id), 1));
        var h = Heroine.Get("011");
        for (var l = 1; l <= 4; l++) samples.Add(HeroineArt.Base(h, l));
        var withEyes = HeroineArt.Base(h, 2);
        withEyes.Draw(HeroineArt.EyeOverlay(h, 2), 0, 0);
        samples.Add(withEyes);
        samples.Add(HeroineArt.Break(h));
        samples.Add(EnemyArt.DrawChest(false));
        samples.Add(EnemyArt.DrawChest(true));
        for (var i = 1; i <= 8; i++) samples.Add(EnemyArt.Draw(i, hit: i % 5 == 0));
        return Grid(samples, 8, 200);
    }

    public static Canvas Detail()
    {
        var h = Heroine.Get("002");
        var pick = Environment.GetEnvironmentVariable("CONTENTGEN_PICK");
        if (pick == "walls")
            return Grid(new[] { 1, 3, 6, 8 }.SelectMany(n => BackdropArt.Layers.Select(l => BackdropArt.Layer(World.Get(n), l))).ToList(), 5, 300);
        if (pick == "levels")
            return Grid(new[] { "009", "026" }.SelectMany(id => Enumerable.Range(1, 4).Select(l => HeroineArt.Base(Heroine.Get(id), l)).Append(HeroineArt.Break(Heroine.Get(id)))).ToList(), 5, 420);
        if (pick == "minis") return Grid(Enumerable.Range(1, 13).Select(n => FigureArt.MiniBoss(n, n % 4 == 0)).ToList(), 7, 240);
        if (pick == "heroines") return Grid(Heroine.All.Take(21).Select(x => HeroineArt.Base(x, 1)).ToList(), 11, 300);
        if (pick == "enemies") return Grid(Enumerable.Range(0, 32).Select(n => n == 0 ? EnemyArt.DrawChest(false) : EnemyArt.Draw(n, false)).ToList(), 8, 200);
        var items = new List<Canvas> { HeroineArt.Base(h, 1), HeroineArt.Base(Heroine.Get("025"), 4), HeroineArt.Break(h),
            FigureArt.MiniBoss(1, false), FigureArt.MiniBoss(5, true), FigureArt.Thumbnail(h, false), FigureArt.Thumbnail(h, true), FigureArt.Spirit(h),
            FigureArt.SpiritIcon(Heroine.Get("013")) };
        return Grid(items, 5, 400);
    }

    public static Canvas Grid(IReadOnlyList<Canvas> items, int columns, int cell)
    {
        var rows = (items.Count + columns - 1) / columns;
        var sheet = new Canvas(columns * cell, rows * cell);
        sheet.Clear(Color.FromHex("DCD6E6"));
        for (var i = 0; i < items.Count; i++)
        {
            var c = items[i];
            var scale = MathF.Min((cell - 8f) / c.Width, (cell - 8f) / c.Height);
            var x = i % columns * cell + (cell - c.Width * scale) / 2;
            var y = i / columns * cell + (cell - c.Height * scale) / 2;
            sheet.Draw(scale < 1 ? c.Resize((int)(c.Width * scale), (int)(c.Height * scale)) : c, x, y);
        }
        return sheet;
    }
}
