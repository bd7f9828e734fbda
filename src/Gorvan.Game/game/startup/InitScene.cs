using System.Numerics;
using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// The first scene: the canvas with the three view containers, behind them the splash shown until the loading
/// page opens, and the objects that live for the whole run (content loader, sound).
/// </summary>
public static class InitScene
{
    public const string Name = "InitScene";
    public const string CanvasName = "Canvas";

    public static void Build(Runtime runtime)
    {
        AssetBundleLoader.Create(runtime);
        if (!(SoundManager.Instance.Exists() && SoundManager.Instance!.Runtime == runtime)) GameSounds.CreateSoundManager(runtime);

        var canvas = new SceneObject(runtime, CanvasName);
        canvas.AddComponent<UIRect>();
        canvas.AddComponent<UICanvas>();

        var splash = new SceneObject(runtime, "Splash", canvas);
        splash.AddComponent<UIRect>().Stretch();
        splash.AddComponent<ImageView>().Tint = Color.FromHex("#1B2340");
        var title = new SceneObject(runtime, "Title", splash);
        title.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.7f), new Vector2(640f, 160f));
        var label = title.AddComponent<Label>();
        label.Text = "Gorvan";
        label.FontSize = 96;
        label.Color = Color.FromHex("#F2A93B");
        label.HorizontalAlign = HorizontalAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;

        Container(runtime, canvas, UIViewLoader.PageContainerName);
        Container(runtime, canvas, UIViewLoader.OverlayContainerName);
        Container(runtime, canvas, UIViewLoader.TipsContainerName);
    }

    private static void Container(Runtime runtime, SceneObject canvas, string name) =>
        new SceneObject(runtime, name, canvas).AddComponent<UIRect>().Stretch();
}
