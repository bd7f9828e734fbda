/*
 * Assembles the battle effects in code and ties each to a resource path. Register pairs every path
 * with a builder that returns a complete root object with its children and components. The soul
 * and the explosion get their particles from Emitter, which sets shared defaults that the builders
 * then override, and both use the Orb sprite. Damage and coin texts share BuildNumber and differ
 * only in name, font size and colour. Their movement and fading come from one animation clip,
 * which finds the label's object by name and calls TapDamageText_Animation through events.
 */
using System.Numerics;
using Gorvan.Engine;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;
using Color = Gorvan.Engine.Graphics.Color;

namespace Brisel.VYX;

/// <summary>
/// The scene data of the battle effects: the boss soul, the enemy explosion and the floating numbers, registered
/// as templates so the effect factory and the object pools can build them.
/// </summary>
public static class EffectTemplates
{
    public const string SoulEffectPath = "Monster/Prefab/Boss/soul_effect";
    public const string EnemyExplosionPath = "Monster/Prefab/Enemy/enemy_explosion02";
    public const string DamageTextPath = "Battle/Prefab/DamageText";
    public const string CoinTextPath = "Battle/Prefab/CoinText";

    /// <summary>Seconds a floating number lives; its outline starts fading half-way.</summary>
    public const float NumberSeconds = 1.0f;

    /// <summary>
    /// Guards the first drawing of the orb.
    /// </summary>
    private static readonly object Gate = new();
    private static Sprite? _orb;

    public static void Register(Runtime runtime)
    {
        Add(runtime, SoulEffectPath, BuildSoul);
        Add(runtime, EnemyExplosionPath, BuildExplosion);
        Add(runtime, DamageTextPath, rt => BuildNumber(rt, "DamageText", 44, Color.White));
        Add(runtime, CoinTextPath, rt => BuildNumber(rt, "CoinText", 40, Color.FromHex("FFA500")));
    }

    /// <summary>
    /// Leaves a path that is already registered alone, so calling Register again is harmless and a
    /// template put there earlier wins.
    /// </summary>
    private static void Add(Runtime runtime, string path, Func<Runtime, SceneObject> build)
    {
        if (!runtime.Templates.Contains(path)) runtime.Templates.Register(path, build);
    }

    /// <summary>A soft glowing orb, drawn once per process.</summary>
    public static Sprite Orb
    {
        get
        {
            // Callers that arrive during the first drawing wait here and then get the finished
            // sprite, so a single texture is made and shared.
            lock (Gate)
            {
                if (_orb != null) return _orb;
                var c = new Canvas(64, 64);
                // The gradient reaches zero alpha at radius 30, exactly the circle's edge, so the
                // glow has no visible rim.
                c.Fill(Shape.Circle(32, 32, 30), Paint.Radial(new(32, 32), 30, Color.White, Color.FromHex("9FE8FF").WithAlpha(0f)));
                // The bright core's gradient is centred at 28 rather than 32, which puts its
                // highlight off centre.
                c.Fill(Shape.Circle(32, 32, 11), Paint.Radial(new(28, 28), 12, Color.White, Color.FromHex("C8F4FF")));
                return _orb = c.ToSprite("effect_orb");
            }
        }
    }

    private static SceneObject BuildSoul(Runtime runtime)
    {
        var root = new SceneObject(runtime, "soul_effect");
        var soul = root.AddComponent<SoulAnimationEffect>();

        var glow = new SceneObject(runtime, "eff_1", root);
        var glowSprite = glow.AddComponent<SpriteRenderer>();
        glowSprite.Sprite = Orb;
        glowSprite.SortingLayer = HeroManagerScene.EffectLayer;
        glow.LocalScale = new Vector3(2.2f);
        // The pulse begins and ends at alpha 0.3, so the loop repeats without a jump.
        glow.AddComponent<Animator>().AddState("pulse", new AnimationClip("pulse", 0.8f, loop: true)
            .Alpha("", new(0f, 0.3f), new(0.4f, 0.8f), new(0.8f, 0.3f)));

        var flyer = new SceneObject(runtime, "eff_2", root);
        var flyerSprite = flyer.AddComponent<SpriteRenderer>();
        flyerSprite.Sprite = Orb;
        flyerSprite.SortingLayer = HeroManagerScene.EffectLayer;
        // A burst of 0 adds no burst at all; the trail is fed by Rate instead, and Looping keeps
        // it going past the emitter's 0.4 second duration.
        var trail = Emitter(flyer, Color.FromHex("BFF3FF"), 0);
        trail.Looping = true;
        trail.Rate = 40;
        trail.StartSpeed = new FloatRange(0.05f, 0.2f);
        trail.Spread = 360;

        var arrival = new SceneObject(runtime, "eff_3", root);
        Emitter(arrival, Color.FromHex("FFF3B0"), 24).Spread = 360;
        arrival.AddComponent<ParticleAutoDeactivate>();

        // The soul component receives its parts through these fields. All three start inactive, so
        // a new soul shows nothing until they are switched on.
        soul.eff_1 = glow;
        soul.eff_2 = flyer;
        soul.eff_3 = arrival;
        glow.SetActive(false);
        flyer.SetActive(false);
        arrival.SetActive(false);
        return root;
    }

    private static SceneObject BuildExplosion(Runtime runtime)
    {
        var root = new SceneObject(runtime, "enemy_explosion02");
        // EffectControllerFactory takes this component from the object it builds, so the explosion
        // needs it on its tree to be made by path.
        root.AddComponent<EffectController>();
        var burst = Emitter(root, Color.FromHex("FFD27A"), 30);
        burst.Spread = 360;
        burst.StartSpeed = new FloatRange(1f, 3f);
        burst.StartSize = new FloatRange(0.12f, 0.3f);
        root.AddComponent<ParticleAutoDeactivate>();
        return root;
    }

    /// <summary>
    /// Gives an object a short emitter with common defaults. Callers change speed, size, spread or
    /// rate on the returned emitter, and must do so after this call because it writes those
    /// defaults itself.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject obj, Color color, int burst)
    {
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Duration = 0.4f;
        if (burst > 0) emitter.AddBurst(0f, burst);
        emitter.Lifetime = new FloatRange(0.4f, 0.9f);
        emitter.StartSpeed = new FloatRange(0.6f, 1.6f);
        emitter.StartSize = new FloatRange(0.08f, 0.18f);
        emitter.StartColor = color;
        emitter.Sprite = Orb;
        emitter.SortingLayer = HeroManagerScene.EffectLayer;
        // Fades each particle to transparent over its own life, so particles do not vanish
        // abruptly.
        emitter.ColorOverLife = Curves.Color(Color.White, Color.White.WithAlpha(0f));
        return emitter;
    }

    /// <summary>The number floats up in its child label while the animation's events fade the outline and end it.</summary>
    private static SceneObject BuildNumber(Runtime runtime, string name, int fontSize, Color color)
    {
        var root = new SceneObject(runtime, name);
        root.AddComponent<UIRect>().SizeOffset = new Vector2(320, 90);
        // The clip's tracks address this child as "Text", so its name must change together with
        // them. Only the child is moved and scaled; the clip leaves the root's own position alone.
        var textObject = new SceneObject(runtime, "Text", root);
        textObject.AddComponent<UIRect>().SizeOffset = new Vector2(320, 90);
        var label = textObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Wrap = false;
        label.HorizontalAlign = HorizontalAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        var outline = textObject.AddComponent<TextShadow>();
        outline.Outline = true;
        outline.Distance = new Vector2(3, 3);

        root.AddComponent<TapDamageText>().textObject = label;
        root.AddComponent<TapDamageText_Animation>().textOutline = textObject;
        var end = NumberSeconds;
        // With NumberSeconds at 1, the label climbs 110 units in 0.8 s. Its scale pops from 0.6 to
        // 1.15 at 0.08 s, settles at 1 by 0.16 s, holds until 0.8 s and shrinks to 0.7 at the end.
        var clip = new AnimationClip(name + "_float", end)
            .LocalPosition("Text", new(0f, Vector3.Zero), new(end * 0.8f, new Vector3(0, 110, 0)))
            .LocalScale("Text", new(0f, new Vector3(0.6f)), new(0.08f, new Vector3(1.15f)), new(0.16f, Vector3.One),
                new(end * 0.8f, Vector3.One), new(end, new Vector3(0.7f)))
            .Event(0f, nameof(TapDamageText_Animation.InitOutline), end)
            .Event(end * 0.5f, nameof(TapDamageText_Animation.StartInvisible), end * 0.5f);
        // Adds fade steps at about 0.6, 0.7, 0.8 and 0.9 s, each passing its own time. The 0.01
        // margin keeps a rounded step near 1.0 out, so no RunInvisible lands beside the closing
        // EndInvisible.
        for (var t = 0.6f; t < end - 0.01f; t += 0.1f)
            clip.Event(t * end, nameof(TapDamageText_Animation.RunInvisible), t * end);
        clip.Event(end, nameof(TapDamageText_Animation.EndInvisible));
        root.AddComponent<Animator>().AddState("float", clip);
        return root;
    }
}
