/*
 * Turns a sprite into a textured quad in the draw list. DrawWorld places the rectangle from
 * LocalBounds by the owner's transform, then by the camera's, and hands it over with the tint. The
 * quad is rebuilt at each call, so a changed property shows at the next draw.
 */
using System.Drawing;
using Color = Gorvan.Engine.Graphics.Color;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Rendering;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.World;

/// <summary>Draws a sprite at its object's transform, in a sorting layer and order; nothing without a sprite.</summary>
public sealed class SpriteRenderer : Component, IWorldDrawable, ITintTarget, ISpriteTarget
{
    public Sprite? Sprite { get; set; }
    public Color Tint { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public string SortingLayer { get; set; } = SortingLayers.DefaultName;
    public int OrderInLayer { get; set; }

    private SpriteCommand? _command;

    /// <summary>The sprite's rectangle in the object's local space (world units, y up, Y = bottom edge).</summary>
    public RectangleF LocalBounds
    {
        get
        {
            if (Sprite == null) return RectangleF.Empty;
            var size = Sprite.WorldSize;
            return new RectangleF(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public void DrawWorld(WorldDrawContext context)
    {
        var sprite = Sprite;
        if (sprite == null) return;
        var bounds = LocalBounds;
        // Mirrors about the pivot, which is local x = 0: a width of 4 with pivot 0.25 spans -1 to
        // 3 and becomes -3 to 1.
        if (FlipX) bounds = new RectangleF(-bounds.Right, bounds.Y, bounds.Width, bounds.Height);
        if (FlipY) bounds = new RectangleF(bounds.X, -bounds.Bottom, bounds.Width, bounds.Height);
        var quad = Quad.Transform(bounds, Owner.LocalToWorld * context.WorldToScreen);
        // Moving the rectangle alone leaves the picture unmirrored, so the corners swap sides too.
        if (FlipX) quad = new Quad(quad.TopRight, quad.TopLeft, quad.BottomLeft, quad.BottomRight);
        if (FlipY) quad = new Quad(quad.BottomLeft, quad.BottomRight, quad.TopRight, quad.TopLeft);
        context.List.AddSprite(ref _command, sprite.Texture, sprite.Region, quad, Tint);
    }
}
