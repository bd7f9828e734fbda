using System.Numerics;
using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Gorvan;

/// <summary>
/// What the window shows until the game's first scene exists: a title, a button that counts taps, a scroll view of
/// 200 rows and a turning sprite; or, with --sample-text, one line in each script the game's fonts cover.
/// </summary>
internal static class SampleScreen
{
    public const int RowCount = 200;

    private static readonly Color Ink = new(40, 36, 60);
    private static readonly Color Cream = new(250, 244, 228);

    public static void Build(Runtime runtime)
    {
        AddWorld(runtime);
        var canvas = Canvas(runtime, "SampleCanvas");

        var title = AddLabel(canvas, "Title", "Gorvan", 72, HorizontalAlign.Center, Cream);
        title.Rect!.Place(new Vector2(0.5f, 1f), new Vector2(680, 100), new Vector2(0, -60));
        title.Owner.AddComponent<TextShadow>().Distance = new Vector2(3, -3);
        var subtitle = AddLabel(canvas, "Subtitle", "Sample screen", 32, HorizontalAlign.Center, Cream);
        subtitle.Rect!.Place(new Vector2(0.5f, 1f), new Vector2(680, 50), new Vector2(0, -160));
        subtitle.Owner.AddComponent<TextShadow>().Distance = new Vector2(2, -2);

        AddCounterButton(canvas);
        AddRows(canvas);
    }

    private static void AddWorld(Runtime runtime)
    {
        new SceneObject(runtime, "Main Camera").AddComponent<Camera2D>();

        var sky = new SceneObject(runtime, "Sky");
        var skyTexture = SampleArt.Gradient("sample_sky", new Color(92, 148, 220), new Color(250, 214, 170));
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.Sprite = Sprite.Whole(skyTexture);
        skyRenderer.OrderInLayer = -10;
        // Stretch the small gradient over the whole view (5.625 x 10 world units).
        sky.LocalScale = new Vector3(5.7f / skyRenderer.Sprite.WorldSize.X, 10.1f / skyRenderer.Sprite.WorldSize.Y, 1f);

        var gem = new SceneObject(runtime, "SampleSprite");
        gem.LocalPosition = new Vector3(0f, 1.9f, 0f);
        gem.AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(SampleArt.Gem("sample_gem", 160));
        gem.AddComponent<Spin>();
    }

    private static void AddCounterButton(SceneObject canvas)
    {
        var obj = new SceneObject(canvas.Runtime, "CountButton", canvas);
        obj.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(380, 110), new Vector2(0, 60));
        var plate = obj.AddComponent<ImageView>();
        plate.Sprite = Sprite.Whole(SampleArt.Plate("sample_button", 380, 110, 30f));
        plate.Tint = new Color(255, 196, 84);
        var button = obj.AddComponent<Button>();

        var label = AddLabel(obj, "Count", "Taps: 0", 40, HorizontalAlign.Center, Ink);
        label.Rect!.Stretch();
        label.VerticalAlign = VerticalAlign.Middle;

        var taps = 0;
        button.Clicked.Add(() => label.Text = $"Taps: {++taps}");
    }

    private static void AddRows(SceneObject canvas)
    {
        var runtime = canvas.Runtime;
        var frame = new SceneObject(runtime, "RowsFrame", canvas);
        frame.AddComponent<UIRect>().Place(new Vector2(0.5f, 0f), new Vector2(640, 540), new Vector2(0, 50));
        var framePlate = frame.AddComponent<ImageView>();
        framePlate.Sprite = Sprite.Whole(SampleArt.Plate("sample_frame", 640, 540, 28f));
        framePlate.Tint = Cream;

        var viewport = new SceneObject(runtime, "Rows", frame);
        viewport.AddComponent<UIRect>().Stretch(14, 14, 14, 14);
        var scroll = viewport.AddComponent<ScrollView>();
        viewport.AddComponent<ImageView>().Tint = Color.Clear; // catches drags between rows

        var content = new SceneObject(runtime, "Content", viewport);
        var contentRect = content.AddComponent<UIRect>();
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = new Vector2(1, 1);
        contentRect.Pivot = new Vector2(0.5f, 1);
        contentRect.SizeOffset = new Vector2(0, 100);
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = 6;
        layout.Padding = new Padding(4, 4, 4, 4);
        layout.FitHeight = true;
        scroll.Content = contentRect;

        var rowTexture = SampleArt.Plate("sample_row", 604, 56, 14f, 2f);
        for (var i = 1; i <= RowCount; i++)
        {
            var row = new SceneObject(runtime, $"Row{i}", content);
            row.AddComponent<UIRect>().SizeOffset = new Vector2(604, 56);
            row.AddComponent<LayoutElement>().PreferredHeight = 56;
            var image = row.AddComponent<ImageView>();
            image.Sprite = Sprite.Whole(rowTexture);
            image.Tint = i % 2 == 0 ? new Color(214, 232, 250) : new Color(236, 244, 252);
            image.RaycastTarget = false;
            var text = AddLabel(row, "Text", $"Row {i}", 30, HorizontalAlign.Left, Ink);
            text.Rect!.Stretch(24, 24, 0, 0);
            text.VerticalAlign = VerticalAlign.Middle;
        }
    }

    /// <summary>One line per script, each in its own band of the screen, dark on a light plate.</summary>
    public static void BuildSampleText(Runtime runtime, IReadOnlyList<(string Font, string Text)> lines)
    {
        var canvas = Canvas(runtime, "SampleTextCanvas");
        var plate = canvas.AddComponent<ImageView>();
        plate.Tint = Cream;
        plate.RaycastTarget = false;
        var band = 1280f / (lines.Count + 1);
        for (var i = 0; i < lines.Count; i++)
        {
            var label = AddLabel(canvas, $"Line{i + 1}", lines[i].Text, 36, HorizontalAlign.Center, Ink);
            label.Font = FontLibrary.Shared.Get("Fonts/" + lines[i].Font);
            label.VerticalAlign = VerticalAlign.Middle;
            label.Rect!.Place(new Vector2(0.5f, 1f), new Vector2(660, band), new Vector2(0, -(band / 2 + i * band)), new Vector2(0.5f, 1f));
        }
    }

    private static SceneObject Canvas(Runtime runtime, string name)
    {
        var canvas = new SceneObject(runtime, name);
        canvas.AddComponent<UICanvas>();
        // The canvas root needs a rectangle for its own image; it always spans the reference canvas.
        canvas.AddComponent<UIRect>();
        return canvas;
    }

    private static Label AddLabel(SceneObject parent, string name, string text, int size, HorizontalAlign align, Color color)
    {
        var obj = new SceneObject(parent.Runtime, name, parent);
        obj.AddComponent<UIRect>();
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.HorizontalAlign = align;
        label.Color = color;
        return label;
    }

    /// <summary>Turns the sample sprite slowly, so a frame shows the loop is running.</summary>
    private sealed class Spin : Component
    {
        protected override void OnFrame() => Owner.LocalRotation += 30f * Time.DeltaTime;
    }
}
