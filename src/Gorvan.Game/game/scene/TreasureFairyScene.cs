/*
 * Assembles the object trees, animators and sprites that the treasure controllers run on.
 * BuildFairy makes a single tappable fairy with one chest, while BuildGroup fills a given object
 * with four fairies and four chests. Both hand their controller the same cached chest sprites and
 * drive their animator through the integer ANIME_SELECT. Timed events in the clips call controller
 * methods by name, and clip tracks find objects by path, so object names, clip paths and event
 * names have to change together.
 */
using System.Numerics;
using Gorvan.Engine;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;
using Gorvan.Engine.Scene;
using Gorvan.Engine.World;
using Color = Gorvan.Engine.Graphics.Color;

namespace Brisel.VYX;

/// <summary>
/// Builds the treasure fairy and the treasure-rain group in the battle world: their pictures (drawn in code), the
/// flight animations with the events that drop the chests and end the flights, and the tap collider.
/// </summary>
public static class TreasureFairyScene
{
    public const string LAYER = "Fairy";
    public const string FLY_STATE = "FairyFly";
    public const string IDLE_STATE = "FairyIdle";
    public const string RAIN_STATE = "FairyTreasureRain";
    public const float FLIGHT_SECONDS = 9f;
    public const float TRIG_SECONDS = 1.6f;
    public const float RAIN_SECONDS = 5f;
    /// <summary>The fairies of the treasure rain, by box id: the first letter is the side.</summary>
    public static readonly string[] RainIds = { "L1", "L2", "R1", "R2" };

    /// <summary>
    /// Filled on first use and then shared by both builders. The controllers compare sprites to
    /// tell a closed chest from an open one, so they must be given these same instances.
    /// </summary>
    private static Sprite? _fairy, _chestClosed, _chestOpen;

    /// <summary>
    /// At 110 pixels per unit the 96-pixel picture is about 0.87 units wide; a chest, 64 by 56
    /// pixels at 100 per unit, is 0.64 by 0.56.
    /// </summary>
    public static Sprite FairySprite => _fairy ??= Draw("fairy", 96, 96, 110f, DrawFairy);
    public static Sprite ChestClosedSprite => _chestClosed ??= Draw("chest_closed", 64, 56, 100f, c => DrawChest(c, false));
    public static Sprite ChestOpenSprite => _chestOpen ??= Draw("chest_open", 64, 56, 100f, c => DrawChest(c, true));

    /// <summary>Height of the controllers' origins: a chest stops 0.6 above it, on the ground line.</summary>
    public static float OriginY => CurrencyDropScene.GroundLine() - 0.6f;

    // ---------------- the fairy ----------------

    public static TreasureController BuildFairy(Runtime runtime, SceneObject world)
    {
        // The root carries the height and the controller's object stays at the root's origin, so
        // positions below it are measured from OriginY.
        var root = new SceneObject(runtime, "FairyTreasure", world);
        var controllerHolder = new SceneObject(runtime, "Controller", root);
        root.LocalPosition = new Vector3(0f, OriginY, 0f);
        var controller = controllerHolder.AddComponent<TreasureController>();
        controller.spriteBoxClose = ChestClosedSprite;
        controller.spriteBoxOpen = ChestOpenSprite;

        // Sorting orders run 1 for the falling chest, 2 for the fairy and 3 for the chest she
        // carries, so a dropped chest passes behind her while the carried one shows in front.
        var fairy = new SceneObject(runtime, "Fairy", controllerHolder);
        Renderer(fairy, FairySprite, 2);
        // The picture reaches about 0.44 units from its centre, so the tap area extends a little
        // past it.
        fairy.AddComponent<CircleCollider>().Radius = 0.55f;
        // The flight clips' end events name a method of this component, which is why it sits on
        // the same object as the animator.
        fairy.AddComponent<TreasureController_Child>().treasureController = controller;
        var display = new SceneObject(runtime, "Box_Display", fairy);
        display.LocalPosition = new Vector3(0f, -0.38f, 0f);
        display.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Renderer(display, ChestClosedSprite, 3);
        fairy.AddComponent<Animator>();
        AddFairyStates(fairy.GetComponent<Animator>()!);

        var box = new SceneObject(runtime, "Box", controllerHolder);
        Renderer(box, ChestClosedSprite, 1);
        box.Position = TreasureController.BoxParkPoint;

        controller.fairy = fairy;
        controller.box = box;
        controller.box_display = display;
        return controller;
    }

    private static void AddFairyStates(Animator animator)
    {
        // ANIME_SELECT steers the transitions below: 1 sends her from idle into flight, 0 brings
        // her back. While it stays 1, idle leads straight into another flight.
        animator.DeclareInteger(TreasureController.ANIME_SELECT);
        animator.DefaultState = IDLE_STATE;
        // One looping key holds her at x -4 and y 5.2, to the left of and above the point where
        // the flight starts.
        animator.AddState(IDLE_STATE, new AnimationClip(IDLE_STATE, 1f, loop: true)
            .LocalPosition("", new Keyframe<Vector3>(0f, new Vector3(-4f, 5.2f, 0f))));
        // Across the field from left to right, bobbing; the end event sends her home.
        var fly = new AnimationClip(FLY_STATE, FLIGHT_SECONDS);
        var keys = new List<Keyframe<Vector3>>();
        // Nineteen keys, half a second apart, sample three full sine waves at 60 degrees a step.
        // For k = 1 the time is 0.5 s, x is -3.6 + 0.4 = -3.2 and y is 3.9 + 0.3 * 0.866, about
        // 4.16. Fewer keys would flatten the bobbing.
        for (var k = 0; k <= 18; k++)
        {
            var t = k / 18f;
            keys.Add(new Keyframe<Vector3>(t * FLIGHT_SECONDS, new Vector3(-3.6f + 7.2f * t, 3.9f + 0.3f * MathF.Sin(t * MathF.PI * 6f), 0f)));
        }
        fly.LocalPosition("", keys.ToArray())
            .LocalRotation("", new Keyframe<float>(0f, -6f), new Keyframe<float>(FLIGHT_SECONDS * 0.5f, 6f), new Keyframe<float>(FLIGHT_SECONDS, -6f))
            .Event(FLIGHT_SECONDS, nameof(TreasureController_Child.FairyLeave));
        animator.AddState(FLY_STATE, fly);
        // After the tap: up and away, lighter without her chest.
        var trig = new AnimationClip(TreasureController.FAIRY_TRIG, TRIG_SECONDS)
            .LocalPosition("", new Keyframe<Vector3>(0f, new Vector3(0f, 4.2f, 0f)), new Keyframe<Vector3>(TRIG_SECONDS, new Vector3(3.8f, 8.5f, 0f)))
            .Event(TRIG_SECONDS, nameof(TreasureController_Child.FairyLeave));
        animator.AddState(TreasureController.FAIRY_TRIG, trig);
        animator.FindState(IDLE_STATE)!.To(FLY_STATE).WhenInteger(TreasureController.ANIME_SELECT, 1);
        animator.FindState(FLY_STATE)!.To(IDLE_STATE).WhenInteger(TreasureController.ANIME_SELECT, 0);
        // No transition made here leads into FAIRY_TRIG; it has only this way out, so the integer
        // must be 0 for her to get back to idle.
        animator.FindState(TreasureController.FAIRY_TRIG)!.To(IDLE_STATE).WhenInteger(TreasureController.ANIME_SELECT, 0);
    }

    // ---------------- the treasure rain ----------------

    public static TreasureGroupController BuildGroup(Runtime runtime, SceneObject group)
    {
        group.LocalPosition = new Vector3(0f, OriginY, 0f);
        var controller = group.AddComponent<TreasureGroupController>();
        controller.spriteBoxClose = ChestClosedSprite;
        controller.spriteBoxOpen = ChestOpenSprite;
        // These names are looked up again by FairyPath and by
        // TreasureGroupController.FairyDropBox; renaming an object here without them breaks the
        // flight or the drop.
        var fairies = new SceneObject(runtime, "FairyGroup", group);
        var boxes = new SceneObject(runtime, "BoxGroup", group);
        var left = new SceneObject(runtime, "Side_L", fairies);
        // Mirrored: a fairy's local x on the left side shows at minus x, as her chest is placed.
        left.LocalScale = new Vector3(-1f, 1f, 1f);
        var right = new SceneObject(runtime, "Side_R", fairies);
        foreach (var id in RainIds)
        {
            var fairy = new SceneObject(runtime, "Fairy_" + id, id[0] == 'L' ? left : right);
            Renderer(fairy, FairySprite, 2);
            var display = new SceneObject(runtime, "Box_Display", fairy);
            display.LocalPosition = new Vector3(0f, -0.38f, 0f);
            display.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            Renderer(display, ChestClosedSprite, 3);
            var box = new SceneObject(runtime, "Box_" + id, boxes);
            Renderer(box, ChestClosedSprite, 1);
            box.Position = TreasureController.BoxParkPoint;
            // A chest stays hidden and parked until FairyDropBox activates it and places it under
            // its fairy.
            box.SetActive(false);
        }
        // The animator sits on the group object itself because the clip paths start at its child
        // FairyGroup and the events name methods of the controller beside it.
        var animator = group.AddComponent<Animator>();
        animator.DeclareInteger(TreasureController.ANIME_SELECT);
        animator.DefaultState = TreasureGroupController.STAY_STATE;
        var stay = new AnimationClip(TreasureGroupController.STAY_STATE, 1f, loop: true);
        // The stay clip has one track per fairy. Local x 4.5 puts the right-hand ones at 4.5 and,
        // through the mirrored parent, the left-hand ones at -4.5.
        foreach (var id in RainIds) stay.LocalPosition(FairyPath(id), new Keyframe<Vector3>(0f, new Vector3(4.5f, 5f, 0f)));
        animator.AddState(TreasureGroupController.STAY_STATE, stay);
        var rain = new AnimationClip(RAIN_STATE, RAIN_SECONDS);
        for (var i = 0; i < RainIds.Length; i++)
        {
            var id = RainIds[i];
            // The index parity picks the lane, which relies on the order of RainIds: L1 and R1 get
            // x 0.6 and y 4.4, L2 and R2 get x 1.9 and y 4.9.
            var x = 0.6f + 1.3f * (i % 2);
            var y = 4.4f + 0.5f * (i % 2);
            // Each fairy comes in from her side, hovers over her drop point, and leaves upwards.
            rain.LocalPosition(FairyPath(id),
                new Keyframe<Vector3>(0f, new Vector3(4.5f, y, 0f)),
                new Keyframe<Vector3>(1.4f, new Vector3(x, y, 0f)),
                new Keyframe<Vector3>(3.2f, new Vector3(x, y + 0.2f, 0f)),
                new Keyframe<Vector3>(RAIN_SECONDS, new Vector3(x + 1f, 8.5f, 0f)));
            // Drops come at 1.6, 1.9, 2.2 and 2.5 s, all inside the hover from 1.4 to 3.2 s, so
            // the chest starts at the fairy's drop point. With this spacing a seventh fairy would
            // drop at 3.4 s, when she is already leaving.
            rain.Event(1.6f + 0.3f * i, nameof(TreasureGroupController.FairyDropBox), id);
        }
        rain.Event(RAIN_SECONDS, nameof(TreasureGroupController.FairyGroupLeave));
        animator.AddState(RAIN_STATE, rain);
        // This is the only transition; the way back is FairyGroupLeave, which sets the integer to
        // 0 and plays the stay state directly.
        animator.FindState(TreasureGroupController.STAY_STATE)!.To(RAIN_STATE).WhenInteger(TreasureController.ANIME_SELECT, 1);
        return controller;
    }

    /// <summary>
    /// For "L1" this gives "FairyGroup/Side_L/Fairy_L1", relative to the group object.
    /// </summary>
    private static string FairyPath(string id) => "FairyGroup/Side_" + id[0] + "/Fairy_" + id;

    // ---------------- pictures ----------------

    private static SpriteRenderer Renderer(SceneObject obj, Sprite sprite, int order)
    {
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayer = LAYER;
        r.OrderInLayer = order;
        return r;
    }

    private static Sprite Draw(string name, int w, int h, float pixelsPerUnit, Action<Canvas> draw)
    {
        // Canvas y grows downwards, and later shapes cover earlier ones, so the order of calls in
        // the drawing methods is the stacking order.
        var canvas = new Canvas(w, h);
        draw(canvas);
        return canvas.ToSprite(name, pixelsPerUnit);
    }

    private static readonly Color Outline = Color.FromHex("#3A2350");

    private static void DrawFairy(Canvas c)
    {
        // The wings come first so that the dress and head hide their inner ends.
        var wing = Color.FromHex("#CFF4FF").WithAlpha(0.85f);
        c.FillOutlined(Shape.Ellipse(28, 34, 22, 14), wing, Outline.WithAlpha(0.6f), 2f);
        c.FillOutlined(Shape.Ellipse(68, 34, 22, 14), wing, Outline.WithAlpha(0.6f), 2f);
        c.FillOutlined(Shape.Ellipse(32, 52, 14, 9), wing, Outline.WithAlpha(0.6f), 2f);
        c.FillOutlined(Shape.Ellipse(64, 52, 14, 9), wing, Outline.WithAlpha(0.6f), 2f);
        // Dress, a bell shape.
        c.FillOutlined(Shape.Polygon(new(48, 40), new(64, 76), new(32, 76)),
            Paint.Vertical(40, 76, Color.FromHex("#FF8FC8"), Color.FromHex("#D9468F")), Outline, 2.5f);
        c.FillOutlined(Shape.Circle(48, 28, 13), Paint.Vertical(15, 41, Color.FromHex("#FFE3CF"), Color.FromHex("#F5C2A5")), Outline, 2.5f);
        // Hair and a star wand's sparkle.
        c.FillOutlined(Shape.Ellipse(48, 19, 14, 8), Color.FromHex("#FFD24A"), Outline, 2f);
        c.Fill(Shape.Circle(43, 29, 1.8f), Outline);
        c.Fill(Shape.Circle(53, 29, 1.8f), Outline);
        c.Stroke(Shape.Line(new(68, 50), new(80, 34)), 2.5f, Color.FromHex("#8A5A12"));
        c.FillOutlined(Shape.Polygon(new(80, 26), new(83, 32), new(89, 33), new(84, 37), new(85, 43), new(80, 40), new(75, 43),
            new(76, 37), new(71, 33), new(77, 32)), Color.FromHex("#FFF27A"), Outline, 1.5f);
        c.Highlight(Shape.Circle(48, 28, 13));
    }

    /// <summary>
    /// Both pictures share the canvas size, body and lock, so swapping sprites on landing moves
    /// only the lid and not the chest.
    /// </summary>
    private static void DrawChest(Canvas c, bool open)
    {
        var wood = Paint.Vertical(18, 54, Color.FromHex("#B5652B"), Color.FromHex("#7A3D17"));
        var band = Color.FromHex("#F5C542");
        c.FillOutlined(Shape.RoundedRect(6, 24, 52, 28, 4), wood, Outline, 3f);
        c.Fill(Shape.Rect(6, 34, 52, 5), band);
        if (open)
        {
            // The raised lid ends at y 16 and the body starts at 24; the glow, spanning 18 to 30,
            // fills that gap and overlaps the body's top edge.
            c.Fill(Shape.Ellipse(32, 24, 22, 6), Paint.Radial(new(32, 22), 22, Color.FromHex("#FFF6B0"), Color.FromHex("#F5B342")));
            c.FillOutlined(Shape.RoundedRect(8, 2, 48, 14, 4), wood, Outline, 3f);
        }
        else
        {
            c.FillOutlined(Shape.RoundedRect(6, 10, 52, 18, 7), wood, Outline, 3f);
            c.Fill(Shape.Rect(6, 20, 52, 4), band);
        }
        c.FillOutlined(Shape.RoundedRect(27, 30, 10, 12, 2), band, Outline, 2f);
    }
}
