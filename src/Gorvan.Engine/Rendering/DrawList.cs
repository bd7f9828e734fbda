/*
 * Collects one frame's draw commands in the order they must run, and tracks the clip in force
 * while they are added. The sprite and rectangle methods drop what cannot show, by zero alpha or
 * by lying outside the top clip, before it reaches the list. PushClip and PopClip keep the stack
 * and the commands in step, so an executor meets the same nesting. DrawListBuilder.Build clears
 * the list, pushes the canvas area, adds the world and the interface, and pops again.
 */
using System.Drawing;
using Color = Gorvan.Engine.Graphics.Color;
using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Text;

namespace Gorvan.Engine.Rendering;

/// <summary>
/// The frame's drawing, in order: the world (by sorting layer, then order in layer) and then the interface in
/// hierarchy order. Renderers execute it as it stands; tests read it.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();
    private readonly Stack<RectangleF> _clips = new();

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>The clip in force, in window pixels; null when drawing is not limited.</summary>
    public RectangleF? CurrentClip => _clips.Count == 0 ? null : _clips.Peek();

    public void Clear()
    {
        _commands.Clear();
        _clips.Clear();
    }

    public void Add(DrawCommand command) => _commands.Add(command);

    public void AddSprite(Texture texture, RectangleF source, Quad destination, Color tint)
    {
        if (tint.A == 0 || IsClippedAway(destination)) return;
        _commands.Add(new SpriteCommand(texture, source, destination, tint));
    }

    /// <summary>Adds a sprite, reusing the caller's previous command when nothing changed (no garbage for still images).</summary>
    internal void AddSprite(ref SpriteCommand? cache, Texture texture, RectangleF source, Quad destination, Color tint)
    {
        if (tint.A == 0 || IsClippedAway(destination)) return;
        // The command is immutable, so one instance can appear in frame after frame. A culled
        // sprite returns earlier and leaves the cache alone, ready for when it shows again.
        if (cache == null || !ReferenceEquals(cache.Texture, texture) || cache.Source != source || cache.Destination != destination || cache.Tint != tint)
            cache = new SpriteCommand(texture, source, destination, tint);
        _commands.Add(cache);
    }

    internal void AddRect(ref RectCommand? cache, Quad destination, Color color)
    {
        if (color.A == 0 || IsClippedAway(destination)) return;
        if (cache == null || cache.Destination != destination || cache.Color != color) cache = new RectCommand(destination, color);
        _commands.Add(cache);
    }

    public void AddRect(Quad destination, Color color)
    {
        if (color.A == 0 || IsClippedAway(destination)) return;
        _commands.Add(new RectCommand(destination, color));
    }

    /// <summary>
    /// Fans are not tested against the clip. The command keeps the caller's array itself, so it
    /// must not be changed while the list is in use.
    /// </summary>
    public void AddFan(Texture? texture, FanVertex[] vertices, Color tint)
    {
        if (tint.A == 0 || vertices.Length < 3) return;
        _commands.Add(new FanCommand(texture, vertices, tint));
    }

    public void AddText(FontFace font, float size, Color color, GlyphPlacement[] glyphs)
    {
        if (color.A == 0 || glyphs.Length == 0) return;
        _commands.Add(new TextCommand(font, size, color, glyphs));
    }

    public void PushClip(RectangleF rect)
    {
        // Intersecting with the top is enough, as it already includes the clips below. Rectangles
        // that do not meet give an empty one at (0, 0).
        if (_clips.Count > 0) rect = RectangleF.Intersect(rect, _clips.Peek());
        if (rect.Width < 0 || rect.Height < 0) rect = new RectangleF(rect.X, rect.Y, 0, 0);
        _clips.Push(rect);
        _commands.Add(new PushClipCommand(rect));
    }

    public void PopClip()
    {
        if (_clips.Count == 0) throw new InvalidOperationException("PopClip without PushClip.");
        _clips.Pop();
        _commands.Add(PopClipCommand.Instance);
    }

    private bool IsClippedAway(Quad quad)
    {
        // The comparisons are strict, so touching edges count as visible: with a clip ending at x
        // = 720, a quad starting at 720 is kept and one at 721 is dropped.
        if (_clips.Count == 0) return false;
        var clip = _clips.Peek();
        var bounds = quad.Bounds;
        return bounds.Right < clip.Left || bounds.Left > clip.Right || bounds.Bottom < clip.Top || bounds.Top > clip.Bottom;
    }

    /// <summary>
    /// Evaluated lazily over the live list: adding commands during the enumeration makes it throw.
    /// </summary>
    public IEnumerable<T> OfKind<T>() where T : DrawCommand => _commands.OfType<T>();

    internal static Vector2 Uv(Texture texture, float x, float y) => new(x / texture.Width, y / texture.Height);
}
