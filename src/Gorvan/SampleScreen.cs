using System.Numerics;
using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;

namespace Gorvan;

/// <summary>What the window shows with --sample-text: one line in each script the game's fonts cover.</summary>
internal static class SampleScreen
{
    private static readonly Color Ink = new(40, 36, 60);
    private static readonly Color Cream = new(250, 244, 228);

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
}
