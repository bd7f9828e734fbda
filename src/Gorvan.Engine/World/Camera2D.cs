using System.Numerics;
using Gorvan.Engine.Rendering;
using Gorvan.Engine.Scene;

namespace Gorvan.Engine.World;

/// <summary>
/// An orthographic view of the world centred on its object's position, shown in the letterboxed canvas area of the
/// window; <see cref="HalfHeight"/> world units fit between the centre and the top edge.
/// </summary>
public sealed class Camera2D : Component
{
    private static readonly LiveSet<Camera2D> LiveCameras = new();

    public float HalfHeight { get; set; } = 5f;

    /// <summary>The main camera is the first live camera marked main (or, when none is, the first live one).</summary>
    public bool IsMain { get; set; } = true;

    public Vector2 Position
    {
        get { var p = Owner.Position; return new Vector2(p.X, p.Y); }
        set { var p = Owner.Position; Owner.Position = new Vector3(value, p.Z); }
    }

    public float HalfWidth => HalfHeight * Display.ReferenceWidth / Display.ReferenceHeight;

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => Runtime.Display.ContentRect.Height / (2f * HalfHeight);

    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var content = Runtime.Display.ContentRect;
            var ppu = PixelsPerUnit;
            var p = Position;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y)
                   * Matrix3x2.CreateScale(ppu, -ppu)
                   * Matrix3x2.CreateTranslation(content.X + content.Width / 2f, content.Y + content.Height / 2f);
        }
    }

    /// <summary>A window pixel (y down) as a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 window)
    {
        var content = Runtime.Display.ContentRect;
        var ppu = PixelsPerUnit;
        var p = Position;
        return new Vector2(
            p.X + (window.X - (content.X + content.Width / 2f)) / ppu,
            p.Y - (window.Y - (content.Y + content.Height / 2f)) / ppu);
    }

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public Vector2 WorldToCanvas(Vector2 world) => Runtime.Display.WindowToCanvas(WorldToScreen(world));

    public Vector2 CanvasToWorld(Vector2 canvas) => ScreenToWorld(Runtime.Display.CanvasToWindow(canvas));

    protected internal override void OnEnabled() => LiveCameras.Add(this);

    protected internal override void OnDisabled() => LiveCameras.Remove(this);

    /// <summary>The main camera of the current runtime, or null.</summary>
    public static Camera2D? Main => Runtime.Current is { } runtime ? MainOf(runtime) : null;

    public static Camera2D? MainOf(Runtime runtime)
    {
        Camera2D? first = null;
        foreach (var camera in LiveCameras.Snapshot(runtime))
        {
            if (!camera.IsLive) continue;
            if (camera.IsMain) return camera;
            first ??= camera;
        }
        return first;
    }
}
