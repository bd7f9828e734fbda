/*
 * Assembles the avatar's scene objects, animation states and effects in code and hands them to the
 * Avatar component. The names used here are a contract with Avatar: it plays states and sets
 * parameters by string, and the clips call its public methods as events. Effects start switched
 * off; a flash turns itself off again, while an aura stays until Avatar hides it. AddTo finishes
 * with the tap area, which reaches the avatar through Avatar.instance.
 */
using System.Numerics;
using Gorvan.Engine;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// Builds the battle scene's avatar: its figure and animator (stand, three attack poses that count the tap, the
/// held attack, Doom and Heavenly Strike with their events), the skill and item effects, the Shadow Clone, and
/// the world area over the battle field whose press is the tap.
/// </summary>
public static class AvatarTemplate
{
    public static readonly Vector3 POSITION = new(-1.4f, -1.7f, 0f);

    private static Sprite? _figure, _effect;

    /// <summary>
    /// Made on first use and then kept, so the body and the Shadow Clone share one sprite.
    /// </summary>
    private static Sprite Figure => _figure ??= CurrencyDropTemplates.Disc("avatar", Color.FromHex("#4F7FE8"), Color.FromHex("#1C2B5A"), round: true);
    private static Sprite EffectSprite => _effect ??= CurrencyDropTemplates.Disc("avatar_effect", Color.FromHex("#FFE98A"), Color.FromHex("#F28C3B"), round: false);

    /// <summary>Adds the avatar and its tap area under <paramref name="world"/>; the area takes the place of the controller's battle area.</summary>
    public static Avatar AddTo(Runtime runtime, GameManager gm, SceneObject world)
    {
        var root = new SceneObject(runtime, "Avatar", world) { LocalPosition = POSITION };
        var body = new SceneObject(runtime, "Body", root) { LocalScale = new Vector3(2.2f, 2.2f, 1f) };
        Renderer(body, Figure, "Hero", 5);

        var animator = root.AddComponent<Animator>();
        // Avatar.OnFrame sets both parameters by these exact names.
        animator.DeclareTrigger("atk");
        animator.DeclareInteger("atk_cnt");
        animator.AddState("pl_stand", new AnimationClip("pl_stand", 1f, loop: true)
            .LocalPosition("Body", Key(0f, Vector3.Zero), Key(0.5f, new Vector3(0f, 0.05f, 0f)), Key(1f, Vector3.Zero)));
        // The array index is the atk_cnt value that selects the pose. Avatar raises the count as
        // it sets the trigger, so from 0 the first tap plays index 1, pl_atk01, then pl_atk02,
        // then pl_atk03.
        string[] poses = ["pl_atk03", "pl_atk01", "pl_atk02"];
        for (var k = 0; k < poses.Length; k++)
        {
            // The lunge height differs by pose: -0.1, 0 and 0.1 for k 0, 1 and 2.
            var lunge = new Vector3(0.35f, 0.1f * (k - 1), 0f);
            animator.AddState(poses[k], new AnimationClip(poses[k], 0.2f)
                    .LocalPosition("Body", Key(0f, Vector3.Zero), Key(0.07f, lunge), Key(0.2f, Vector3.Zero))
                    .Event(0f, nameof(Avatar.GameStatTapCount)))
                .To("pl_stand").AfterExitTime();
            animator.AddTransitionFromAnyState(poses[k]).WhenTrigger("atk").WhenInteger("atk_cnt", k);
        }
        // Loops with no way out of its own, so Avatar has to play pl_stand when the hold ends. It
        // has no event, so it does not call GameStatTapCount.
        animator.AddState("pl_atk01_r", new AnimationClip("pl_atk01_r", 0.1f, loop: true)
            .LocalPosition("Body", Key(0f, Vector3.Zero), Key(0.05f, new Vector3(0.3f, 0f, 0f)), Key(0.1f, Vector3.Zero)));
        // The event numbers pick doomEffects entries, counted from 1. Avatar.Doom waits 1.55
        // seconds to hit after the second event, so the two timings must change together.
        animator.AddState("pl_doom", new AnimationClip("pl_doom", 1.8f)
                .LocalScale("Body", Key(0f, new Vector3(2.2f, 2.2f, 1f)), Key(1.4f, new Vector3(2.8f, 2.8f, 1f)), Key(1.8f, new Vector3(2.2f, 2.2f, 1f)))
                .Event(0.3f, nameof(Avatar.DoomEvent), 1)
                .Event(1.4f, nameof(Avatar.DoomEvent), 2))
            .To("pl_stand").AfterExitTime();
        animator.AddState("pl_sp01", new AnimationClip("pl_sp01", 1f)
                .LocalPosition("Body", Key(0f, Vector3.Zero), Key(0.3f, new Vector3(0f, 0.6f, 0f)), Key(1f, Vector3.Zero))
                .Event(0.2f, nameof(Avatar.HeavenlyStrikeEvent), 1)
                .Event(0.6f, nameof(Avatar.HeavenlyStrikeEvent), 2))
            .To("pl_stand").AfterExitTime();
        animator.DefaultState = "pl_stand";

        // Added after the Animator, because Avatar.OnCreated looks that up on the same object.
        var avatar = root.AddComponent<Avatar>();
        // Effects are placed relative to the avatar, so its position is subtracted from the target
        // point (0, 0.8): 0 + 1.4 and 0.8 + 1.7 give (1.4, 2.5).
        var enemyAt = new Vector3(-POSITION.X, 0.8f - POSITION.Y, 0f);
        // The order matters: event state 1 shows the first entry and state 2 the second.
        avatar.heavenlyStrikeEffects = [Flash(runtime, root, "HeavenlyStrike_1", enemyAt + new Vector3(0, 2f, 0)), Flash(runtime, root, "HeavenlyStrike_2", enemyAt)];
        avatar.doomEffects = [Flash(runtime, root, "Doom_1", Vector3.Zero), Flash(runtime, root, "Doom_2", enemyAt)];
        avatar.criticalStrikeEffect = Aura(runtime, root, "CriticalStrikeEffect", Color.FromHex("#E8574F"));
        avatar.berserkerRageEffect = Aura(runtime, root, "BerserkerRageEffect", Color.FromHex("#F28C3B"));
        avatar.levelUpEffect = Flash(runtime, root, "Levelup_effect", Vector3.Zero);

        var clone = new SceneObject(runtime, "ShadowClone", root) { LocalPosition = new Vector3(-0.7f, 0.4f, 0f), LocalScale = new Vector3(2f, 2f, 1f) };
        Renderer(clone, Figure, "Hero", 4);
        var cloneAnimator = clone.AddComponent<Animator>();
        cloneAnimator.DeclareBool("end");
        // The keys hold full local positions, not offsets, so they repeat the clone's own (-0.7,
        // 0.4); moving the clone means changing both.
        cloneAnimator.AddState("idle", new AnimationClip("idle", 0.15f, loop: true)
            .LocalPosition("", Key(0f, new Vector3(-0.7f, 0.4f, 0f)), Key(0.07f, new Vector3(-0.3f, 0.4f, 0f)), Key(0.15f, new Vector3(-0.7f, 0.4f, 0f))));
        // Lasts as long as the wait in Avatar.HideCloneLater, so the clone has shrunk away by the
        // time it is switched off.
        cloneAnimator.AddState("end", new AnimationClip("end", 0.5f)
            .LocalScale("", Key(0f, new Vector3(2f, 2f, 1f)), Key(0.5f, new Vector3(0f, 0f, 1f))));
        cloneAnimator.AddTransitionFromAnyState("end").WhenBool("end", true);
        avatar.shadowCloneEffect = clone;
        // A child of the clone, so it disappears with it.
        avatar.criticalShadowCloneEffect = Aura(runtime, clone, "CriticalShadowClone", Color.FromHex("#FFD54F"));
        clone.SetActive(false);

        var area = new SceneObject(runtime, "AvatarTapArea", world);
        // AvatarTapArea reads fitTo in OnStart, so it has to be set before then; without a
        // rectangle the area keeps its default size.
        area.AddComponent<AvatarTapArea>().fitTo = gm.battleArea;
        return avatar;
    }

    private static Keyframe<T> Key<T>(float time, T value) => new(time, value);

    private static SpriteRenderer Renderer(SceneObject holder, Sprite sprite, string layer, int order)
    {
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = layer;
        renderer.OrderInLayer = order;
        return renderer;
    }

    // An effect that shows for a moment when switched on, then switches itself off.
    private static SceneObject Flash(Runtime runtime, SceneObject parent, string name, Vector3 at)
    {
        var flash = new SceneObject(runtime, name, parent) { LocalPosition = at };
        Renderer(flash, EffectSprite, "Effect", 0);
        // Grows to four times its size, and the last key switches the object off, so nobody has to
        // hide it.
        flash.AddComponent<Animator>().AddState("play", new AnimationClip("play", 0.4f)
            .LocalScale("", Key(0f, new Vector3(1f, 1f, 1f)), Key(0.4f, new Vector3(4f, 4f, 1f)))
            .Active("", Key(0f, true), Key(0.4f, false)));
        flash.SetActive(false);
        return flash;
    }

    private static SceneObject Aura(Runtime runtime, SceneObject parent, string name, Color tint)
    {
        // Drawn at order 3, below the clone's 4 and the body's 5 in the same layer.
        var aura = new SceneObject(runtime, name, parent) { LocalScale = new Vector3(3f, 3f, 1f) };
        Renderer(aura, EffectSprite, "Hero", 3).Tint = tint.WithAlpha(0.5f);
        aura.SetActive(false);
        return aura;
    }
}
