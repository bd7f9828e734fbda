/*
 * Checks the draw commands that DrawListBuilder makes from a scene: their order, clipping,
 * geometry and reuse between frames. A test fills a UIScene with world sprites or interface
 * elements, calls Build for a new DrawList, and compares the commands by type, by position or as
 * the short names given by Describe. World objects are placed through the camera and interface
 * elements through the canvas, but both end up in window pixels with y running down. Tests on
 * reuse build the same scene repeatedly and compare command objects by reference.
 */
using System.Drawing;
using System.Numerics;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Rendering;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Tests.UI;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;
using Color = Gorvan.Engine.Graphics.Color;

namespace Gorvan.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// The layers are defined from back to front, and xUnit runs this constructor before each test,
    /// so the names are known whichever test runs first.
    /// </summary>
    public DrawListTests() => SortingLayers.Define("Background", "Default", "Enemy", "Coins");

    /// <summary>
    /// The list is new on each call, so a command found in two results was kept by the scene's
    /// elements and not by the list.
    /// </summary>
    private static DrawList Build(UIScene scene)
    {
        var list = new DrawList();
        DrawListBuilder.Build(scene.Runtime, list);
        return list;
    }

    /// <summary>
    /// Turns a command into a short word so that a whole frame can be compared as one array;
    /// sprites go by their texture's name and texts by their characters.
    /// </summary>
    private static string Describe(DrawCommand command) => command switch
    {
        SpriteCommand s => s.Texture.Name,
        RectCommand => "rect",
        FanCommand => "fan",
        TextCommand t => "text:" + string.Concat(t.Glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint))),
        PushClipCommand => "push",
        PopClipCommand => "pop",
        _ => command.GetType().Name,
    };

    private static SpriteRenderer AddSprite(UIScene scene, string name, string layer, int order, SceneObject? parent = null)
    {
        var renderer = new SceneObject(scene.Runtime, name, parent).AddComponent<SpriteRenderer>();
        // Four pixels at four pixels per unit make a sprite of 1 x 1 world unit.
        renderer.Sprite = Sprites.Make(name, 4, 4, pixelsPerUnit: 4f);
        renderer.SortingLayer = layer;
        renderer.OrderInLayer = order;
        return renderer;
    }

    [Fact]
    public void TheWorldDrawsByLayerThenOrderThenHierarchyAndTheInterfaceOnTop()
    {
        var scene = new UIScene();
        new SceneObject(scene.Runtime, "Camera").AddComponent<Camera2D>();
        var icon = scene.Image("Icon", 100, 100, 50, 50);
        icon.Sprite = Sprites.Make("icon");
        AddSprite(scene, "coin", "Coins", 0);
        AddSprite(scene, "enemy-back", "Enemy", -1);
        var sky = AddSprite(scene, "sky", "Background", 5);
        AddSprite(scene, "ground", "Background", 5, sky.Owner);
        AddSprite(scene, "enemy", "Enemy", 2);
        var effect = new SceneObject(scene.Runtime, "effect").AddComponent<CustomDrawable>();
        effect.Layer = "Enemy";
        effect.Order = 1;
        // Its layer and order would put it in front of the other sprites, so its absence below is
        // due to the inactive owner alone.
        AddSprite(scene, "off", "Coins", 9).Owner.SetActive(false);

        var order = Build(scene).Commands.Select(Describe).ToArray();

        // Sky and ground tie on layer and order, so the parent precedes its child. Within Enemy
        // the orders run -1, 1, 2, which puts the custom drawable between two sprites. The icon
        // comes last although it was created before them, and the outer push and pop enclose the
        // whole frame.
        Assert.Equal(new[] { "push", "sky", "ground", "enemy-back", "custom", "enemy", "coin", "icon", "pop" }, order);
    }

    [Fact]
    public void ASpriteRendererMapsItsPivotAndFlipsThroughTheCamera()
    {
        var scene = new UIScene();
        var camera = new SceneObject(scene.Runtime, "Camera").AddComponent<Camera2D>();
        var renderer = AddSprite(scene, "hero", "Default", 0);
        renderer.Sprite = Sprites.Make("hero", 8, 4, new Vector2(0f, 0f), pixelsPerUnit: 4f);
        renderer.Owner.LocalPosition = new Vector3(1f, 0f, 0f);

        // Index 0 holds the clip that opens the frame, so the sprite is at 1.
        var plain = (SpriteCommand)Build(scene).Commands[1];
        renderer.FlipX = true;
        var flipped = (SpriteCommand)Build(scene).Commands[1];

        // 2 x 1 world units from the pivot at the bottom left; 128 pixels per unit, centre at (360, 640).
        Assert.Equal(new Quad(new(488, 512), new(744, 512), new(744, 640), new(488, 640)), plain.Destination);
        Assert.Equal(new RectangleF(0, 0, 8, 4), plain.Source);
        // Mirrored about the pivot: the image's left edge now lies at the right.
        Assert.Equal(new Vector2(488, 512), flipped.Destination.TopLeft);
        // The pivot stays at x = 488 and the image is 2 units or 256 pixels wide, so flipping
        // carries its other edge to 488 - 256 = 232.
        Assert.Equal(new Vector2(232, 512), flipped.Destination.TopRight);
        Assert.Equal(128f, camera.PixelsPerUnit);
    }

    [Fact]
    public void AScrollViewClipsItsViewportAndSkipsWhatLiesOutside()
    {
        var scene = new UIScene();
        scene.Image("Back", 360, 640, 720, 1280).Sprite = Sprites.Make("back");
        var (_, content) = ScrollViewTests.MakeList(scene, 2000f);
        // Anchored to the top left of the content: this image spans 50 to 150 below the top,
        // inside the 600 high viewport, while the next one begins 1450 below it and gets no
        // command.
        scene.Image("Visible", 200, -100, 300, 100, content.Owner, new Vector2(0f, 1f)).Sprite = Sprites.Make("visible");
        scene.Image("Far", 200, -1500, 300, 100, content.Owner, new Vector2(0f, 1f)).Sprite = Sprites.Make("far");
        scene.Image("After", 360, 100, 100, 100).Sprite = Sprites.Make("after");

        var list = Build(scene);

        Assert.Equal(new[] { "push", "back", "push", "rect", "visible", "pop", "after", "pop" }, list.Commands.Select(Describe).ToArray());
        var clip = (PushClipCommand)list.Commands[2];
        // The viewport's top is at canvas y 940; as window y runs down from 1280, the clip starts
        // at 340.
        Assert.Equal(new RectangleF(160, 1280 - 940, 400, 600), clip.Rect);
    }

    [Fact]
    public void NestedClipsAreIntersectedBeforeTheyReachTheRenderer()
    {
        var scene = new UIScene(1024, 768);
        var outer = scene.Rect("Outer", 360, 640, 400, 400);
        outer.Owner.AddComponent<ClipRect>();
        // The position counts from the outer rectangle's left edge: 160 + 400 puts the centre at
        // 560 and the span at 360 to 760, which reaches past the outer right edge at 560.
        var inner = scene.Rect("Inner", 400, 200, 400, 400, outer.Owner);
        inner.Owner.AddComponent<ClipRect>();

        var clips = Build(scene).OfKind<PushClipCommand>().Select(c => c.Rect).ToArray();

        var s = 0.6f;
        // One clip for the whole canvas, one for the outer rectangle and one for the overlap,
        // whose right edge must therefore equal the outer one: 296 + 560 * 0.6 = 632.
        Assert.Equal(3, clips.Length);
        Assert.Equal(432f, clips[0].Width, 2);
        Assert.Equal(296f, clips[0].X, 2);
        Assert.Equal(296 + 160 * s, clips[1].X, 2);
        Assert.Equal(clips[1].Right, clips[2].Right, 2);
        Assert.Equal(296 + 360 * s, clips[2].X, 2);
    }

    [Fact]
    public void ARadialFillIsAFanFromTheCentreRunningCounterClockwiseOnScreen()
    {
        var scene = new UIScene();
        var image = scene.Image("Cooldown", 360, 640, 100, 100);
        image.Sprite = Sprites.Make("skill", 10, 10);
        image.Fill = FillMode.Radial;
        image.FillAmount = 0.25f;

        var fan = Build(scene).OfKind<FanCommand>().Single();

        // A quarter clockwise from the top: centre, top middle, top-right corner, right middle.
        var points = fan.Vertices.Select(v => v.Position).ToArray();
        Assert.Equal(new Vector2(360, 640), points[0]);
        // The fill sweeps clockwise, but its points are listed from the end of the sweep back to
        // its start, which gives the counter-clockwise winding. Rounding absorbs small
        // floating-point errors.
        Assert.Equal(new[] { new Vector2(410, 640), new Vector2(410, 590), new Vector2(360, 590) },
            points.Skip(1).Select(p => new Vector2(MathF.Round(p.X), MathF.Round(p.Y))).ToArray());
        // With y running down, a counter-clockwise outline has a negative area; the shoelace sum
        // of these four points is -5000.
        Assert.True(ImageView.SignedArea(fan.Vertices) < 0);
        // Vertex 2 is the top-right corner, so u is 1 there and v, which counts from the top, is
        // 0.
        Assert.Equal(new Vector2(1f, 0f), fan.Vertices[2].Uv);
    }

    /// <summary>
    /// The vertex count is the centre, the two ends of the sweep and each corner passed. Half a
    /// turn passes two corners, giving 1 + 2 + 2 = 5; a quarter passes one, giving 4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 5, 360f, 690f)]   // clockwise to the bottom middle, past two corners
    [InlineData(0.75f, false, 6, 310f, 640f)]  // to the left middle, past three
    [InlineData(0.25f, true, 4, 310f, 640f)]   // counter-clockwise: a quarter ends at the left middle
    public void ARadialFillPassesTheCornersItSweeps(float amount, bool reversed, int vertexCount, float endX, float endY)
    {
        var scene = new UIScene();
        var image = scene.Image("Cooldown", 360, 640, 100, 100);
        image.Fill = FillMode.Radial;
        image.FillReversed = reversed;
        image.FillAmount = amount;

        var fan = Build(scene).OfKind<FanCommand>().Single();

        // No sprite was set, so the fan is a plain coloured shape.
        Assert.Null(fan.Texture);
        Assert.Equal(vertexCount, fan.Vertices.Length);
        Assert.True(ImageView.SignedArea(fan.Vertices) < 0);
        // After reordering for the screen, the sweep's end is either the first or the last edge point.
        var ends = new[] { fan.Vertices[1].Position, fan.Vertices[^1].Position }.Select(p => new Vector2(MathF.Round(p.X), MathF.Round(p.Y)));
        Assert.Contains(new Vector2(endX, endY), ends);
    }

    /// <summary>
    /// The image covers x 310 to 410 and y 590 to 690, and 0.4 of it stays. Horizontal keeps the
    /// left part, or the right when reversed; vertical keeps the bottom, or the top when reversed.
    /// The source is cropped alike: the bottom 40 pixels show rows 6 to 10 of the sprite.
    /// Horizontal rows state x 10 lower than the result, and the assertion adds it back: 300 + 10 =
    /// 310.
    /// </summary>
    [Theory]
    [InlineData(FillMode.Horizontal, false, 300f, 590f, 40f, 100f, 0f, 0f, 4f, 10f)]
    [InlineData(FillMode.Horizontal, true, 360f, 590f, 40f, 100f, 6f, 0f, 4f, 10f)]
    [InlineData(FillMode.Vertical, false, 310f, 650f, 100f, 40f, 0f, 6f, 10f, 4f)]
    [InlineData(FillMode.Vertical, true, 310f, 590f, 100f, 40f, 0f, 0f, 10f, 4f)]
    public void StraightFillsCropTheImageAndItsSource(FillMode mode, bool reversed, float x, float y, float w, float h,
        float sx, float sy, float sw, float sh)
    {
        var scene = new UIScene();
        var image = scene.Image("Bar", 360, 640, 100, 100);
        image.Sprite = Sprites.Make("bar", 10, 10);
        image.Fill = mode;
        image.FillReversed = reversed;
        image.FillAmount = 0.4f;

        var command = Build(scene).OfKind<SpriteCommand>().Single();

        var bounds = command.Destination.Bounds;
        Assert.Equal(new RectangleF(x - (mode == FillMode.Horizontal ? -10 : 0), y, w, h), bounds);
        Assert.Equal(new RectangleF(sx, sy, sw, sh), command.Source);
    }

    [Fact]
    public void ALabelDrawsItsShadowFirstAtTheWindowScaleAndKeepsItsLayoutWhileUnchanged()
    {
        var scene = new UIScene(540, 960);
        var label = scene.Rect("Gold", 360, 640, 400, 100).Owner.AddComponent<Label>();
        label.Text = "12.5K";
        label.FontSize = 40;
        label.Color = new Color(255, 165, 0);
        var shadow = label.Owner.AddComponent<TextShadow>();
        shadow.Distance = new Vector2(3f, -3f);

        var texts = Build(scene).OfKind<TextCommand>().ToArray();
        var width = label.PreferredWidth;
        // Nothing changed since the last frame, so neither this build nor the width read after it
        // may lay the text out again.
        Build(scene);
        Assert.Equal(width, label.PreferredWidth);

        Assert.Equal(2, texts.Length);
        Assert.Equal(shadow.Color, texts[0].Color);
        Assert.Equal(label.Color, texts[1].Color);
        Assert.Equal(30f, texts[1].Size, 3);
        // The canvas offset (3, -3) points down, which is positive y in the window; the scale of
        // 0.75 then makes it 2.25 pixels each way.
        Assert.Equal(texts[1].Glyphs[0].Position + new Vector2(3f, 3f) * 0.75f, texts[0].Glyphs[0].Position);
        Assert.Equal(2, label.LayoutCount); // once in the box, once unwrapped for the preferred width
        label.Text = "13K";
        Build(scene);
        // Only the layout in the box is redone, since nobody has asked for the preferred width of
        // the new text.
        Assert.Equal(3, label.LayoutCount);
    }

    /// <summary>
    /// "ab" measures 22 x 24 in a box at (160, 590) of 400 x 100. Centred, it starts at 160 + 189 =
    /// 349 and 590 + 38 = 628. The expected y is the top of the line, not its baseline.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 160f, 590f)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 160f + (400f - 22f) / 2f, 590f + (100f - 24f) / 2f)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 160f + 400f - 22f, 590f + 100f - 24f)]
    public void ALabelPlacesItsTextByItsAlignmentInsideItsRectangle(HorizontalAlign h, VerticalAlign v, float x, float y)
    {
        var scene = new UIScene();
        var label = scene.Rect("Name", 360, 640, 400, 100).Owner.AddComponent<Label>();
        label.Font = new FontFace("Fonts/test");
        label.FontSize = 20;           // approximate metrics: 11 per Latin letter, lines 24 high
        label.Text = "ab";
        label.HorizontalAlign = h;
        label.VerticalAlign = v;

        var first = Build(scene).OfKind<TextCommand>().Single().Glyphs[0].Position;

        Assert.Equal(x, first.X, 2);
        Assert.Equal(y, first.Y, 2);
    }

    [Fact]
    public void AMissingSpriteIsAPlaceholderReportedOncePerName()
    {
        var lines = new List<string>();
        // Reports are remembered by name, so a name used nowhere else is needed to see a first
        // report.
        var name = "ui_missing_" + Guid.NewGuid().ToString("N");
        using (Log.AddThreadSink((_, message) => { if (message.Contains(name)) lines.Add(message); }))
        {
            var first = MissingSprite.For(name);
            // An extension method can be called on null; a missing sheet must lead to the same
            // placeholder as the direct call, without a second log line.
            var again = ((Graphics.SpriteSheet?)null).FindOrPlaceholder(name);
            Assert.Same(first, again);
            Assert.True(MissingSprite.IsPlaceholder(first));
            Assert.Equal(name, first.Name);
        }
        Assert.Single(lines);
    }

    [Fact]
    public void StillElementsReuseTheirCommandsAndChangedOnesDoNot()
    {
        var scene = new UIScene();
        var image = scene.Image("Icon", 100, 100, 50, 50);
        image.Sprite = Sprites.Make("icon");
        var label = scene.Rect("Name", 360, 640, 400, 100).Owner.AddComponent<Label>();
        label.Text = "Hero";

        // Index 0 is the frame's clip, 1 the icon and 2 the label's text.
        var first = Build(scene).Commands.ToArray();
        var second = Build(scene).Commands.ToArray();
        image.Tint = new Color(10, 20, 30);
        label.Owner.LocalPosition += new Vector3(5f, 0f, 0f);
        var third = Build(scene).Commands.ToArray();
        // A fully transparent label yields no command at all, rather than an invisible one.
        label.Color = label.Color.WithAlpha(0f);
        var fourth = Build(scene);

        Assert.Same(first[1], second[1]);
        Assert.Same(first[2], second[2]);
        Assert.Equal(new Color(10, 20, 30), ((SpriteCommand)third[1]).Tint);
        Assert.Equal(((TextCommand)first[2]).Glyphs[0].Position + new Vector2(5f, 0f), ((TextCommand)third[2]).Glyphs[0].Position);
        Assert.Empty(fourth.OfKind<TextCommand>());
    }

    [Fact]
    public void StillWorldSpritesReuseTheirCommandsWhileMovedOrHiddenOnesChange()
    {
        var scene = new UIScene();
        new SceneObject(scene.Runtime, "Camera").AddComponent<Camera2D>();
        var sky = AddSprite(scene, "sky", "Background", 0);
        var enemy = AddSprite(scene, "enemy", "Enemy", 0);
        var coin = AddSprite(scene, "coin", "Coins", 0);

        var first = Build(scene).Commands.ToArray();
        // One world unit is 128 pixels at this camera, which is the shift expected in the new
        // command.
        enemy.Owner.LocalPosition += new Vector3(1f, 0f, 0f);
        coin.Owner.SetActive(false);
        var second = Build(scene).Commands.ToArray();
        coin.Owner.SetActive(true);
        // Changes both sort keys after the sprite has already been drawn: in Background, order -1
        // places the enemy behind the sky at 0, so a position kept from earlier frames would show.
        enemy.OrderInLayer = -1;
        enemy.SortingLayer = "Background";
        var third = Build(scene).Commands.Select(Describe).ToArray();

        Assert.Same(first[1], second[1]);
        Assert.NotSame(first[2], second[2]);
        Assert.Equal(((SpriteCommand)first[2]).Destination.TopLeft + new Vector2(128f, 0f), ((SpriteCommand)second[2]).Destination.TopLeft);
        // Each frame sorts only what stands in it: nothing is left over from the frame before.
        Assert.Equal(new[] { "push", "sky", "enemy", "pop" }, second.Select(Describe));
        Assert.Equal(new[] { "push", "enemy", "sky", "coin", "pop" }, third);
    }

    [Fact]
    public void TheRecorderBuildsTheListAfterEveryHostFrame()
    {
        var scene = new UIScene();
        // The host calls its renderer on each Step, so the test never builds a list itself; Last
        // must then show the newest frame and not a sum of both.
        var recorder = new DrawListRecorder();
        scene.Host.Renderer = recorder;
        var image = scene.Image("Plate", 360, 640, 100, 100);

        scene.Host.Step();
        Assert.Single(recorder.Last.OfKind<RectCommand>());
        image.Owner.SetActive(false);
        scene.Host.Step();

        Assert.Empty(recorder.Last.OfKind<RectCommand>());
        Assert.Equal(2, recorder.Frames);
    }

    [Fact]
    public void AnUnknownSortingLayerDrawsInDefault()
    {
        Assert.Equal(SortingLayers.IndexOf("Default"), SortingLayers.IndexOf("NoSuchLayer"));
    }

    /// <summary>
    /// A drawable that is no SpriteRenderer, to show that the builder sorts anything implementing
    /// IWorldDrawable by the layer and order it reports.
    /// </summary>
    private sealed class CustomDrawable : Component, IWorldDrawable
    {
        public string Layer { get; set; } = "Default";
        public int Order { get; set; }
        public string SortingLayer => Layer;
        public int OrderInLayer => Order;

        /// <summary>
        /// The texture's name is what Describe returns for this command. The unit square is carried
        /// to window pixels by the context's matrix.
        /// </summary>
        public void DrawWorld(WorldDrawContext context) =>
            context.List.AddSprite(Graphics.Texture.FromPixels("custom", 1, 1, new byte[4]), new RectangleF(0, 0, 1, 1),
                Quad.Transform(new RectangleF(0, 0, 1, 1), context.WorldToScreen), Color.White);
    }
}
