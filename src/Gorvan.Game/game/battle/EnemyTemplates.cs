/*
 * Registers factories that assemble enemies entirely in code, so no scene or prefab has to supply
 * the object tree. Each factory calls Build with its own name and kind; the kind changes only the
 * idle breathing, the hit sounds and one body reference. Build nests eye under body under root and
 * hands those parts to the Enemy component, while BuildBodyStates fills the body's animator.
 * PlainBody paints the picture once, and that sprite is shared by all enemies built here.
 */
using System.Numerics;
using Gorvan.Engine;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The code templates that bundle enemy entries name. Each builds the enemy tree: the root with the enemy and its
/// attack animator, the body with the sprite, a collider and the animator of "Spawn", "Touch", "Hit" and "Dead".
/// </summary>
public static class EnemyTemplates
{
    public const string EnemyPath = "Code/Enemy";
    public const string MiniBossPath = "Code/MiniBoss";
    public const string BossPath = "Code/HeroineBoss";
    /// <summary>The heroine as the gallery shows her; registered here unless the gallery registers its own.</summary>
    public const string GalleryFigurePath = "Code/GalleryFigure";

    private static Sprite? _plainBody;

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(EnemyPath, rt => Build(rt, "Enemy", EnemyType.Normal));
        runtime.Templates.Register(MiniBossPath, rt => Build(rt, "MiniBoss", EnemyType.MiniBoss));
        runtime.Templates.Register(BossPath, rt => Build(rt, "Boss", EnemyType.BigBoss));
        // Only templates registered before this call are seen, so a gallery version has to be
        // added earlier to be kept.
        if (!runtime.Templates.Contains(GalleryFigurePath))
            runtime.Templates.Register(GalleryFigurePath, rt => Build(rt, "Gorvan", EnemyType.BigBoss));
    }

    public static SceneObject Build(Runtime runtime, string name, EnemyType kind)
    {
        var root = new SceneObject(runtime, name);
        var enemy = root.AddComponent<Enemy>();
        var attack = root.AddComponent<Animator>();
        attack.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true));
        // Dips the root by 0.5 units at 0.15 s and returns it by 0.45 s. Moving the root carries
        // body and eye along, and leaves the body's own scale and rotation to the other animator.
        attack.AddState("Attack", new AnimationClip("Attack", 0.45f)
                .LocalPosition("", Key(0f, Vector3.Zero), Key(0.15f, new Vector3(0, -0.5f, 0)), Key(0.45f, Vector3.Zero)))
            .To("Idle").AfterExitTime();

        var body = new SceneObject(runtime, "EnemyBody", root);
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.Sprite = PlainBody();
        renderer.SortingLayer = Enemy.SORTING_LAYER;
        var collider = body.AddComponent<BoxCollider>();
        collider.Size = new Vector2(2.2f, 2.2f);
        // The name doubles as the path that the Spawn and Dead clips use to fade the eye, so
        // rename all of them together.
        var eye = new SceneObject(runtime, "EnemyEye", body);
        var eyeRenderer = eye.AddComponent<SpriteRenderer>();
        eyeRenderer.SortingLayer = Enemy.SORTING_LAYER;
        eyeRenderer.OrderInLayer = 1;
        enemy.enemyEye = eye;
        var anim = body.AddComponent<Animator>();
        // A big boss stretches 5% in height as it breathes, other kinds 2%.
        BuildBodyStates(anim, kind == EnemyType.BigBoss ? 1.05f : 1.02f);

        enemy.spriteRenderer = renderer;
        enemy.enemyBody = body;
        enemy.monsterAnim = anim;
        enemy.enemyCollider1 = body;
        // Has to follow the assignment of the renderer's sprite above, since it copies that value.
        enemy.originalSprite = renderer.Sprite;
        if (kind == EnemyType.BigBoss) enemy.monsterGirl = body;
        enemy.BossOnHitSound = kind switch
        {
            EnemyType.BigBoss => Enumerable.Range(0, 8).Select(k => SoundType.BossTakeDamage_1 + k).ToList(),
            EnemyType.MiniBoss => new List<SoundType> { SoundType.MiniBossTakeDamage_goblin_1, SoundType.MiniBossTakeDamage_golem_1 },
            _ => new List<SoundType> { SoundType.EnemyTakeDamage_1, SoundType.EnemyTakeDamage_2 },
        };
        return root;
    }

    private static Keyframe<T> Key<T>(float t, T v) => new(t, v);

    private static void BuildBodyStates(Animator anim, float breath)
    {
        var one = Vector3.One;
        anim.AddState("Idle", new AnimationClip("Idle", 1.6f, loop: true)
            .LocalScale("", Key(0f, one), Key(0.8f, new Vector3(1f, breath, 1f)), Key(1.6f, one)));
        anim.DefaultState = "Idle";
        // Grows from 0.2 past full size to 1.1, then settles at 1. The eye repeats the body's
        // alpha keys so that both appear together.
        anim.AddState("Spawn", new AnimationClip("Spawn", 0.35f)
                .LocalScale("", Key(0f, new Vector3(0.2f, 0.2f, 1f)), Key(0.25f, new Vector3(1.1f, 1.1f, 1f)), Key(0.35f, one))
                .Alpha("", Key(0f, 0f), Key(0.2f, 1f))
                .Alpha("EnemyEye", Key(0f, 0f), Key(0.2f, 1f)))
            .To("Idle").AfterExitTime();
        // Scale and tint both end at their neutral values, so returning to Idle leaves no squash
        // or red cast behind.
        anim.AddState("Hit", new AnimationClip("Hit", 0.15f)
                .LocalScale("", Key(0f, one), Key(0.06f, new Vector3(0.92f, 1.06f, 1f)), Key(0.15f, one))
                .Tint("", Key(0f, Color.White), Key(0.05f, new Color(255, 150, 150, 255)), Key(0.15f, Color.White)))
            .To("Idle").AfterExitTime();
        anim.AddState("Touch", new AnimationClip("Touch", 0.4f)
                .LocalRotation("", Key(0f, 0f), Key(0.1f, -6f), Key(0.25f, 6f), Key(0.4f, 0f)))
            .To("Idle").AfterExitTime();
        // Has no transition to Idle, unlike the other one-shot states, so a dead enemy does not
        // fade back in by itself.
        anim.AddState("Dead", new AnimationClip("Dead", 0.45f)
            .LocalScale("", Key(0f, one), Key(0.45f, new Vector3(1.25f, 1.25f, 1f)))
            .Alpha("", Key(0f, 1f), Key(0.45f, 0f))
            .Alpha("EnemyEye", Key(0f, 1f), Key(0.45f, 0f)));
    }

    /// <summary>A soft round blob drawn in code, for enemies whose bundle art is missing.</summary>
    public static Sprite PlainBody()
    {
        if (_plainBody != null) return _plainBody;
        const int size = 220;
        var rgba = new byte[size * size * 4];
        // With size 220 the centre is 109.5, so columns 0 and 219 map to -1 and 1.
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x - c) / c;
            var dy = (y - c) / c;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            var i = (y * size + x) * 4;
            // Pixels outside the circle keep the array's zero bytes and are fully transparent.
            if (d > 1f) continue;
            var outline = d > 0.93f;
            // Brightness runs from 1 at dy = -1 down to 0.65 at dy = 1.
            var shade = 1f - 0.35f * Math.Clamp((dy + 1f) / 2f, 0f, 1f);
            var eye = (MathF.Abs(dx + 0.3f) < 0.09f || MathF.Abs(dx - 0.3f) < 0.09f) && MathF.Abs(dy + 0.15f) < 0.12f;
            var (r, g, b) = outline || eye ? (40, 30, 50) : ((int)(150 * shade), (int)(90 * shade), (int)(200 * shade));
            rgba[i] = (byte)r;
            rgba[i + 1] = (byte)g;
            rgba[i + 2] = (byte)b;
            // Softens the rim: alpha is 255 up to d = 0.98, about 127 at 0.99 and 0 at 1.
            rgba[i + 3] = (byte)(d > 0.98f ? 255 * (1f - d) / 0.02f : 255);
        }
        _plainBody = Sprite.Whole(Texture.FromPixels("enemy_plain", size, size, rgba));
        return _plainBody;
    }
}
