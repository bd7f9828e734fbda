using System.Numerics;
using Brisel.VYX.Skin;
using Gorvan.Engine;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// The first scene: the canvas with the three view containers, behind them the splash shown until the loading
/// page opens, and the objects that live for the whole run (content loader, sound, the diamond and relic front, the tutorial).
/// </summary>
public static class InitScene
{
    public const string Name = "InitScene";
    public const string CanvasName = "Canvas";

    public static void Build(Runtime runtime)
    {
        AssetBundleLoader.Create(runtime);
        if (!(SoundManager.Instance.Exists() && SoundManager.Instance!.Runtime == runtime)) GameSounds.CreateSoundManager(runtime);
        // Every diamond and relic spend and grant goes through this front.
        if (!(UserManager.Instance.Exists() && UserManager.Instance!.Runtime == runtime))
            runtime.Injector?.Invoke(new SceneObject(runtime, nameof(UserManager)).AddComponent<UserManager>());
        // The tutorial's progress: without it every marker, hint and wait on a step misbehaves.
        if (TutorialManager.Instance?.Runtime != runtime)
            new SceneObject(runtime, nameof(TutorialManager)).AddComponent<TutorialManager>();

        var canvas = new SceneObject(runtime, CanvasName);
        canvas.AddComponent<UIRect>();
        canvas.AddComponent<UICanvas>();

        var splash = new SceneObject(runtime, "Splash", canvas);
        splash.AddComponent<UIRect>().Stretch();
        splash.AddComponent<ImageView>().Tint = SkinPalette.PanelBottom;
        SkinFactory.Text(splash, "Title", new Vector2(0.5f, 0.7f), new Vector2(640f, 160f), Vector2.Zero, 96, SkinPalette.TitleText).Text = "Gorvan";

        Container(runtime, canvas, UIViewLoader.PageContainerName);
        Container(runtime, canvas, UIViewLoader.OverlayContainerName);
        Container(runtime, canvas, UIViewLoader.TipsContainerName);
    }

    private static void Container(Runtime runtime, SceneObject canvas, string name) =>
        new SceneObject(runtime, name, canvas).AddComponent<UIRect>().Stretch();
}
