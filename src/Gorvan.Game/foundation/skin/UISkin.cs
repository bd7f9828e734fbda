using System.Drawing;
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;
using Color = Gorvan.Engine.Graphics.Color;

namespace Brisel.VYX.Skin;

/// <summary>
/// The interface's sprites, drawn from shapes into one atlas texture the first time they are asked for and kept
/// for the life of the process. Sprites that stretch carry their nine-slice border.
/// </summary>
public sealed class UISkin
{
    public const string TextureName = "ui-skin";

    // Gap between sprites, so that filtering at a sprite's edge never picks up its neighbour.
    private const int Padding = 2;
    private const int AtlasWidth = 1024;

    private static readonly Lazy<UISkin> Instance = new(() => new UISkin(), LazyThreadSafetyMode.ExecutionAndPublication);
    private static int _builds;

    private readonly Dictionary<string, Sprite> _sprites = new();

    private UISkin()
    {
        Interlocked.Increment(ref _builds);
        var pieces = SkinPainter.Pieces();
        var places = Pack(pieces, out var height);
        var canvas = new Canvas(AtlasWidth, height);
        for (var i = 0; i < pieces.Count; i++) pieces[i].Paint(new SkinCell(canvas, places[i].X, places[i].Y, pieces[i].Width, pieces[i].Height));
        Texture = Texture.FromPixels(TextureName, AtlasWidth, height, canvas.Pixels);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var region = new RectangleF(places[i].X, places[i].Y, piece.Width, piece.Height);
            _sprites.Add(piece.Name, new Sprite(piece.Name, Texture, region, new Vector2(0.5f, 0.5f)) { Border = piece.Border });
        }
    }

    /// <summary>The skin of this process, made on first use.</summary>
    public static UISkin Shared => Instance.Value;

    /// <summary>How many skins were drawn in this process (one, once anything asked).</summary>
    internal static int Builds => Volatile.Read(ref _builds);

    public Texture Texture { get; }

    public IReadOnlyCollection<string> Names => _sprites.Keys;

    /// <summary>The sprite of a name in <see cref="SkinSprites"/>.</summary>
    public Sprite Get(string name) =>
        _sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"The skin has no sprite \"{name}\"");

    public Sprite Button(SkinButtonStyle style, SkinButtonState state) => Get(SkinSprites.Button(style, state));

    /// <summary>The icon frame in the rarity colour of the star count (clamped to 1..5).</summary>
    public Sprite Frame(int stars) => Get(SkinSprites.Frame(stars));

    /// <summary>Shelf packing, tallest first: the sprites are few and fixed, so a simple packer is enough.</summary>
    private static Point[] Pack(IReadOnlyList<SkinPiece> pieces, out int height)
    {
        var places = new Point[pieces.Count];
        var order = Enumerable.Range(0, pieces.Count).OrderByDescending(i => pieces[i].Height).ThenBy(i => i).ToArray();
        int x = Padding, y = Padding, shelf = 0;
        foreach (var i in order)
        {
            var piece = pieces[i];
            if (x + piece.Width + Padding > AtlasWidth)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            places[i] = new Point(x, y);
            x += piece.Width + Padding;
            shelf = Math.Max(shelf, piece.Height);
        }
        height = y + shelf + Padding;
        return places;
    }
}

/// <summary>One sprite to draw: its size in pixels (one pixel per canvas unit), its slice border and how to paint it.</summary>
internal sealed record SkinPiece(string Name, int Width, int Height, SpriteBorder Border, Action<SkinCell> Paint);

/// <summary>A sprite's place in the atlas; shapes are given in the sprite's own pixels (y down) and moved there.</summary>
internal sealed class SkinCell(Canvas canvas, float x, float y, int width, int height)
{
    public Canvas Canvas { get; } = canvas;
    public int Width { get; } = width;
    public int Height { get; } = height;

    public Shape RoundedRect(float left, float top, float w, float h, float radius) => Shape.RoundedRect(x + left, y + top, w, h, radius);

    public Shape Circle(float cx, float cy, float radius) => Shape.Circle(x + cx, y + cy, radius);

    public Shape Polygon(IEnumerable<Vector2> points) => Shape.Polygon(points.Select(P).ToArray());

    public Shape Capsule(Vector2 a, Vector2 b, float radius) => Shape.Capsule(P(a), P(b), radius, radius);

    public Paint Vertical(float top, float bottom, Color first, Color second) => Paint.Vertical(y + top, y + bottom, first, second);

    public Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => Paint.Radial(P(centre), radius, inner, outer);

    private Vector2 P(Vector2 local) => new(x + local.X, y + local.Y);
}
