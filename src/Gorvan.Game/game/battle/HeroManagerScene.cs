/*
 * Builds the object tree for the hero figures in code and registers it as a template under one
 * path. The builder makes a pool of strike effects, then one figure per entry of the hero list,
 * and hands the finished array to the manager. Each figure gets its sprites, its animator and four
 * one-shot bursts, and all figures share the one strike pool. Clips address child objects by name
 * and fire a Hero method by name, so object names, clip paths and that method must stay in step.
 */
using System.Numerics;
using Gorvan.Engine;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Graphics.Raster;
using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The scene data of the hero figures: the manager with 33 figures on two platforms at the left and right edges
/// (even indices left, odd right, three columns and six rows each), their strike effects and one-shot effects.
/// Instantiate <see cref="TemplatePath"/> so the container injects the components.
/// </summary>
public static class HeroManagerScene
{
    public const string TemplatePath = "Battle/Prefab/HeroManager";
    public const string EffectLayer = "Effect";
    public const string HeroLayer = "Hero";

    private const int Columns = 3;
    /// <summary>
    /// The column numbers end up in the hero's platformLocX, while the row numbers are used
    /// directly as the figure's local y.
    /// </summary>
    private const float FirstColumn = 0.05f;
    private const float ColumnStep = 0.075f;
    private const float BottomRow = -2.3f;
    private const float RowStep = 0.78f;
    /// <summary>
    /// Shared by the event argument in the attack clip, the length of the strike clip and the
    /// shortest spark lifetime, so changing it here keeps the three together.
    /// </summary>
    private const float StrikeSeconds = 0.35f;

    /// <summary>Where strike sparks burst: over the enemy, a little above the middle of the field.</summary>
    public static readonly Vector3 StrikePoint = new(0f, 0.6f, 0f);

    public static void Register(Runtime runtime)
    {
        // The check makes repeated calls harmless: a path already present keeps its first builder.
        if (!runtime.Templates.Contains(TemplatePath)) runtime.Templates.Register(TemplatePath, Build);
    }

    public static SceneObject Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, "HeroManager");
        // The root stays off while the tree is incomplete; it is switched on only after the pool
        // settings and the manager's figure array are in place.
        root.SetActive(false);
        var strikes = new SceneObject(runtime, "HeroStrikes", root) { LocalPosition = StrikePoint };
        var pool = strikes.AddComponent<ObjectPool>();
        pool.pooledObject = new Template("hero_strike", BuildStrike);
        pool.poolSize = 12;

        var figures = new SceneObject[HeroAssets.Heroes.Count];
        for (var i = 0; i < figures.Length; i++) figures[i] = BuildFigure(runtime, root, i, pool);
        // Added after the figures because its array must be full before the root goes active;
        // index i in the array is hero index i.
        var manager = root.AddComponent<HeroManager>();
        manager.heros = figures;
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Consecutive indices form a left and right pair sharing one slot, and odd rows shift by 0.02
    /// so the figures stagger. Index 9 gives slot 4, so row 1 and column 1: side 2, LocX 0.05 +
    /// 0.075 + 0.02 = 0.145, Y -2.3 + 0.78 = -1.52.
    /// </summary>
    public static (int Side, float LocX, float Y) Slot(int heroIdx)
    {
        var slot = heroIdx / 2;
        var row = slot / Columns;
        var col = slot % Columns;
        return (heroIdx % 2 == 0 ? 1 : 2, FirstColumn + col * ColumnStep + (row % 2) * 0.02f, BottomRow + row * RowStep);
    }

    private static SceneObject BuildFigure(Runtime runtime, SceneObject parent, int idx, ObjectPool pool)
    {
        var (side, locX, y) = Slot(idx);
        // Only the height is set here; x stays 0 and the horizontal place is passed on as
        // platformSide and platformLocX. Names count from 1, so index 0 becomes "Hero01".
        var root = new SceneObject(runtime, "Hero" + (idx + 1).ToString("00"), parent) { LocalPosition = new Vector3(0, y, 0) };
        var ledge = new SceneObject(runtime, "Ledge", root).AddComponent<SpriteRenderer>();
        ledge.Sprite = HeroFigureArt.Ledge;
        ledge.SortingLayer = HeroLayer;
        ledge.OrderInLayer = 9;
        var bodyObject = new SceneObject(runtime, "Body", root);
        var body = bodyObject.AddComponent<SpriteRenderer>();
        body.Sprite = HeroFigureArt.Figure(idx);
        body.FlipX = side == 2;
        body.SortingLayer = HeroLayer;
        // Lower figures get higher orders, so they overlap those behind them: the bottom row gets
        // 15 and the number falls with height, but stays above the ledge's 9.
        body.OrderInLayer = 10 + (5 - (int)((y - BottomRow) / RowStep));

        var animator = root.AddComponent<Animator>();
        // The sign points towards the middle of the field: +1 from the left platform, -1 from the
        // right one.
        AddStates(animator, side == 2 ? -1f : 1f);

        var hero = root.AddComponent<Hero>();
        hero.heroAnimator = animator;
        hero.figure = body;
        hero.grave = HeroFigureArt.Grave;
        hero.effectPool = pool;
        hero.platformSide = side;
        hero.platformLocX = locX;
        var tint = HeroFigureArt.Signature(idx);
        hero.spawnEffect = Burst(runtime, root, "Spawn_effect", Color.FromHex("FFF3B0"), 18, 90f, 360f);
        hero.levelUpEffect = Burst(runtime, root, "Levelup_effect", Color.FromHex("8CF07A"), 14, 90f, 40f);
        hero.unlockSkillEffect = Burst(runtime, root, "UnlockSkill_effect", tint.Lighter(0.3f), 16, 90f, 360f);
        hero.deadEffect = Burst(runtime, root, "Dead_effect", Color.FromHex("8A8FA0"), 20, 90f, 120f);
        // The figure is switched off itself, so switching on the manager's root does not show it.
        root.SetActive(false);
        return root;
    }

    /// <summary>Idle breathing, and a lunge towards the enemy that fires the strike effect part-way.</summary>
    private static void AddStates(Animator animator, float towardsCentre)
    {
        var one = Vector3.One;
        // The paths "Body" in these clips must match the child's name in BuildFigure. Only the
        // body moves; the ledge stands still.
        var idle = new AnimationClip("hero_idle", 1.6f, loop: true)
            .LocalScale("Body", new(0f, one), new(0.8f, new Vector3(1.03f, 0.97f, 1f)), new(1.6f, one));
        var lunge = new Vector3(0.12f * towardsCentre, 0.02f, 0f);
        var attack = new AnimationClip("hero_atk", 0.4f)
            .LocalPosition("Body", new(0f, Vector3.Zero), new(0.12f, lunge), new(0.4f, Vector3.Zero))
            .LocalRotation("Body", new(0f, 0f), new(0.12f, -8f * towardsCentre), new(0.4f, 0f))
            .Event(0.12f, nameof(Hero.TriggerAttack), StrikeSeconds);
        animator.AddState("idle", idle);
        animator.AddState(Hero.ATTACK_STATE, attack).To("idle").AfterExitTime();
        animator.DeclareBool(Hero.ATTACK_BOOL, true);
    }

    /// <summary>
    /// Builds one pooled strike. An empty path in its clip means the object itself, which swells to
    /// 1.1 at 0.1 s, then shrinks and fades out by the end.
    /// </summary>
    private static SceneObject BuildStrike(Runtime runtime)
    {
        var root = new SceneObject(runtime, "hero_strike");
        var spark = root.AddComponent<SpriteRenderer>();
        spark.Sprite = HeroFigureArt.Spark;
        spark.SortingLayer = EffectLayer;
        var grow = new AnimationClip("strike", StrikeSeconds)
            .LocalScale("", new(0f, new Vector3(0.4f)), new(0.1f, new Vector3(1.1f)), new(StrikeSeconds, new Vector3(0.6f)))
            .Alpha("", new(0f, 1f), new(0.2f, 1f), new(StrikeSeconds, 0f));
        root.AddComponent<Animator>().AddState("strike", grow);
        // Its own sparks also end it, should the figure that showed it be switched off before hiding it.
        var sparks = root.AddComponent<ParticleEmitter>();
        sparks.Duration = 0.1f;
        sparks.AddBurst(0f, 6);
        // No spark dies before the strike clip ends, so the sparks last 0.35 to 0.5 s and do not
        // cut the fade short.
        sparks.Lifetime = new FloatRange(StrikeSeconds, StrikeSeconds + 0.15f);
        sparks.StartSpeed = new FloatRange(0.8f, 1.6f);
        sparks.StartSize = new FloatRange(0.05f, 0.1f);
        sparks.Spread = 360f;
        sparks.Sprite = HeroFigureArt.Spark;
        sparks.SortingLayer = EffectLayer;
        root.AddComponent<ParticleAutoDeactivate>();
        return root;
    }

    /// <summary>
    /// Makes a one-shot burst a little above the figure's origin, left switched off until it is
    /// wanted. All particles leave at time 0 and live 0.4 to 0.8 s, fading to transparent through
    /// the colour curve.
    /// </summary>
    private static SceneObject Burst(Runtime runtime, SceneObject parent, string name, Color color, int count, float direction, float spread)
    {
        var obj = new SceneObject(runtime, name, parent) { LocalPosition = new Vector3(0, 0.3f, 0) };
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Duration = 0.3f;
        emitter.AddBurst(0f, count);
        emitter.Lifetime = new FloatRange(0.4f, 0.8f);
        emitter.StartSpeed = new FloatRange(0.6f, 1.4f);
        emitter.StartSize = new FloatRange(0.06f, 0.12f);
        emitter.Direction = direction;
        emitter.Spread = spread;
        emitter.StartColor = color;
        emitter.Sprite = HeroFigureArt.Spark;
        emitter.SortingLayer = EffectLayer;
        emitter.ColorOverLife = Curves.Color(new Keyframe<Color>(0f, Color.White), new Keyframe<Color>(1f, Color.White.WithAlpha(0f)));
        obj.AddComponent<ParticleAutoDeactivate>();
        obj.SetActive(false);
        return obj;
    }
}
