using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;

namespace Gorvan.ContentGen;

/// <summary>A grid of sample assets on a checker-free neutral ground, for looking at the art by eye.</summary>
public static class ContactSheet
{
    public static Canvas Render()
    {
        var samples = new List<Canvas>();
        samples.Add(EnemyArt.DrawChest(false));
        samples.Add(EnemyArt.DrawChest(true));
        for (var i = 1; i <= 16; i++) samples.Add(EnemyArt.Draw(i, hit: i % 5 == 0));
        return Grid(samples, 6, 200);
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
