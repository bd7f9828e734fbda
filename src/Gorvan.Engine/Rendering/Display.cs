using System.Drawing;
using System.Numerics;

namespace Gorvan.Engine.Rendering;

/// <summary>
/// The window the game is drawn into (pixels, y down) and the 720 x 1280 portrait reference canvas
/// (canvas units, y up, origin bottom left) scaled uniformly into it and letterboxed. The host keeps the size current.
/// </summary>
public sealed class Display
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;

    public int Width { get; private set; } = (int)ReferenceWidth;
    public int Height { get; private set; } = (int)ReferenceHeight;

    public void Resize(int width, int height)
    {
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => MathF.Min(Width / ReferenceWidth, Height / ReferenceHeight);

    /// <summary>Where the canvas lies in the window; the rest is letterbox.</summary>
    public RectangleF ContentRect
    {
        get
        {
            var s = Scale;
            var w = ReferenceWidth * s;
            var h = ReferenceHeight * s;
            return new RectangleF((Width - w) / 2f, (Height - h) / 2f, w, h);
        }
    }

    public Matrix3x2 CanvasToWindowMatrix
    {
        get
        {
            var content = ContentRect;
            var s = Scale;
            return Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(content.X, content.Bottom);
        }
    }

    public Vector2 CanvasToWindow(Vector2 canvas) => Vector2.Transform(canvas, CanvasToWindowMatrix);

    public Vector2 WindowToCanvas(Vector2 window)
    {
        var content = ContentRect;
        var s = Scale;
        return new Vector2((window.X - content.X) / s, (content.Bottom - window.Y) / s);
    }
}
