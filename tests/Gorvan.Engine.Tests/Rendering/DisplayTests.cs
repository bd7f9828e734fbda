/*
 * Checks how Display fits the 720 x 1280 canvas into windows of other shapes and converts points
 * between the two.
 */
using System.Numerics;
using Gorvan.Engine.Rendering;

namespace Gorvan.Engine.Tests.Rendering;

public class DisplayTests
{
    /// <summary>
    /// The smaller of the two ratios wins: for 1024 x 768 these are 1.42 and 0.6, so the canvas
    /// takes 432 x 768 and (1024 - 432) / 2 = 296 is left on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.75f, 0f, 0f, 540f, 960f)]     // same shape as the canvas: no bars
    [InlineData(1024, 768, 0.6f, 296f, 0f, 432f, 768f)]   // landscape: bars left and right
    [InlineData(720, 1600, 1f, 0f, 160f, 720f, 1280f)]    // taller: bars above and below
    public void CanvasIsScaledUniformlyAndLetterboxed(int width, int height, float scale, float x, float y, float w, float h)
    {
        var display = new Display();
        display.Resize(width, height);

        Assert.Equal(scale, display.Scale, 4);
        var content = display.ContentRect;
        Assert.Equal(x, content.X, 2);
        Assert.Equal(y, content.Y, 2);
        Assert.Equal(w, content.Width, 2);
        Assert.Equal(h, content.Height, 2);
        // Canvas y runs up, window y runs down.
        Assert.Equal(new Vector2(x, y + h), display.CanvasToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(x + w, y), display.CanvasToWindow(new Vector2(720, 1280)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1024, 768)]
    public void WindowAndCanvasConversionsAreInverse(int width, int height)
    {
        var display = new Display();
        display.Resize(width, height);
        var canvas = new Vector2(123f, 987f);

        var back = display.WindowToCanvas(display.CanvasToWindow(canvas));

        Assert.Equal(canvas.X, back.X, 3);
        Assert.Equal(canvas.Y, back.Y, 3);
        // A round trip alone would pass if both conversions shared an error; equal bars on both
        // sides put the window's centre on the canvas centre.
        Assert.Equal(new Vector2(360, 640), display.WindowToCanvas(new Vector2(width / 2f, height / 2f)));
    }
}
