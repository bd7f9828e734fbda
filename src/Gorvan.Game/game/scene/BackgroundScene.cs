using System.Numerics;
using Gorvan.Engine;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The scene data of the backdrop: sky and three ground layers (back to front: C, B, A) with their walls and the
/// stage manager, and the world-name overlay whose animation switches the backdrop at its cue.
/// </summary>
public static class BackgroundScene
{
    public const string TemplatePath = "Battle/Prefab/Background";
    public const string OverlayTemplatePath = "Battle/Prefab/BGEffectOverlay";

    /// <summary>Drawn above the battle scene's plain stand-in quads of the same layer.</summary>
    public const string SortingLayer = "Background";

    /// <summary>When the overlay's cue switches the backdrop, and when it ends.</summary>
    public const float OverlayCue = 1.0f;
    public const float OverlaySeconds = 2.4f;

    /// <summary>The front layer's height: the ground line that coins land on, on the front layer's grass.</summary>
    public const float GroundLine = -2.4f;

    public static void Register(Runtime runtime)
    {
        if (!runtime.Templates.Contains(TemplatePath)) runtime.Templates.Register(TemplatePath, Build);
        if (!runtime.Templates.Contains(OverlayTemplatePath)) runtime.Templates.Register(OverlayTemplatePath, BuildOverlay);
    }

    public static SceneObject Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, "Background");
        root.SetActive(false);
        var background = root.AddComponent<Background>();
        background.sky = Layer(runtime, root, "sky", new Vector3(0, 0, 0));
        var skyRenderer = background.sky.AddComponent<SpriteRenderer>();
        skyRenderer.SortingLayer = BackgroundScene.SortingLayer;
        skyRenderer.OrderInLayer = 10;
        background.mountainC = Layer(runtime, root, "mountainC", new Vector3(0, -0.5f, 0));
        background.wall_c1 = Wall(runtime, background.mountainC, "wall_c1", -0.6f, 20);
        background.wall_c2 = Wall(runtime, background.mountainC, "wall_c2", -0.75f, 21);
        background.mountainB = Layer(runtime, root, "mountainB", new Vector3(0, -1.5f, 0));
        background.wall_b1 = Wall(runtime, background.mountainB, "wall_b1", -0.4f, 30);
        background.wall_b2 = Wall(runtime, background.mountainB, "wall_b2", -0.6f, 31);
        background.mountainA = Layer(runtime, root, "mountainA", new Vector3(0, GroundLine, 0));
        background.wall_a = Wall(runtime, background.mountainA, "wall_a", -1.6f, 40);
        background.duration = 0.3f;
        background.skyMove = 1.2f;
        background.mountainCMove = 1.8f;
        background.mountainBMove = 2.2f;
        background.mountainAMove = 2.6f;
        background.enemyPoolMove = 2.2f;
        new SceneObject(runtime, "StageManager", root).AddComponent<StageManager>();
        root.SetActive(true);
        return root;
    }

    private static SceneObject Layer(Runtime runtime, SceneObject parent, string name, Vector3 at) =>
        new(runtime, name, parent) { LocalPosition = at };

    /// <summary>Wall sprites stand on their bottom edge, <paramref name="y"/> below or above their layer's point.</summary>
    private static SpriteRenderer Wall(Runtime runtime, SceneObject layer, string name, float y, int order)
    {
        var renderer = new SceneObject(runtime, name, layer) { LocalPosition = new Vector3(0, y, 0) }.AddComponent<SpriteRenderer>();
        renderer.SortingLayer = BackgroundScene.SortingLayer;
        renderer.OrderInLayer = order;
        return renderer;
    }

    /// <summary>A plate with the world's name that fades in, switches the backdrop at its cue and hides itself at its end.</summary>
    public static SceneObject BuildOverlay(Runtime runtime)
    {
        var root = new SceneObject(runtime, "BGEffectOverlay");
        root.SetActive(false);
        var rect = root.AddComponent<UIRect>();
        rect.Place(new Vector2(0.5f, 0.62f), new Vector2(560, 120));
        var plate = root.AddComponent<ImageView>();
        plate.Tint = Color.FromHex("2A2238").WithAlpha(0.7f);
        plate.RaycastTarget = false;
        var labelObject = new SceneObject(runtime, "bgNameLabel", root);
        labelObject.AddComponent<UIRect>().Stretch();
        var label = labelObject.AddComponent<Label>();
        label.FontSize = 52;
        label.Color = Color.White;
        label.Wrap = false;
        label.HorizontalAlign = HorizontalAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        labelObject.AddComponent<TextShadow>().Color = Color.Black.WithAlpha(0.6f);
        labelObject.AddComponent<ChangeLanguageListener>();
        var controller = root.AddComponent<BGEffectOverlayController>();
        controller.bgNameLabel = label;

        var clip = new AnimationClip("bg_effect", OverlaySeconds)
            .Alpha("", new(0f, 0f), new(0.4f, 0.7f), new(OverlaySeconds - 0.4f, 0.7f), new(OverlaySeconds, 0f))
            .Alpha("bgNameLabel", new(0f, 0f), new(0.4f, 1f), new(OverlaySeconds - 0.4f, 1f), new(OverlaySeconds, 0f))
            .LocalScale("", new(0f, new Vector3(0.8f)), new(0.3f, Vector3.One))
            .Event(OverlayCue, nameof(BGEffectOverlayController.BGSwitchCallBack))
            .Event(OverlaySeconds, nameof(BGEffectOverlayController.OverlayDisable));
        var animator = root.AddComponent<Animator>();
        animator.AddState("show", clip);
        // Real time: the relic reward at the end is paid even when a view stops game time meanwhile.
        animator.UseRealTime = true;
        return root;
    }
}
