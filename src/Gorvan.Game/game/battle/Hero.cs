using System.Collections;
using System.Globalization;
using System.Numerics;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Rendering;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Time;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// One hired hero's figure beside the battle area: strikes the current enemy on its own timer with the damage
/// the hero rules computed, and shows a grave while the hero is dead.
/// </summary>
public class Hero : Component
{
    public const string ATTACK_STATE = "atk";
    public const string ATTACK_BOOL = "he_atk";
    private const float BASE_COOLDOWN = 2.0f;
    private const float MAX_FIRST_WAIT = 2.0f;

    public Animator? heroAnimator;
    public float cd;
    public bool alive = true;
    public bool idle;
    public int level = 1;
    public double baseCost;
    public int heroId;
    public Sprite? grave;
    public Sprite? aliveSprite;
    public ObjectPool? effectPool;
    public float attackDuration;
    public SceneObject? spawnEffect, levelUpEffect, unlockSkillEffect, deadEffect;
    public int platformSide;
    public float platformLocX;

    /// <summary>The renderer whose picture becomes the grave (scene-set; the figure's own when absent).</summary>
    public SpriteRenderer? figure;

    private HeroCore? _heroCore;
    private TimedRoutine? attackRoutine;

    public void ConstructorSafeAttribute(HeroCore heroCore) => _heroCore = heroCore;

    private SpriteRenderer? Picture => figure ?? Owner.GetComponent<SpriteRenderer>();

    protected override void OnStart() => Place();

    /// <summary>Side 1 measures from the left edge of the canvas, side 2 from the right; other sides stay put.</summary>
    private void Place()
    {
        if (platformSide is not (1 or 2)) return;
        var camera = Camera2D.MainOf(Runtime);
        if (camera == null) return;
        var w = Display.ReferenceWidth;
        var x = platformSide == 1 ? platformLocX * w : w - platformLocX * w;
        var world = camera.CanvasToWorld(new Vector2(x, 0f));
        Owner.Position = new Vector3(world.X, Owner.Position.Y, 0f);
    }

    public void StartAttack(string heroId, double baseCost)
    {
        this.heroId = int.Parse(heroId.AsSpan(2), CultureInfo.InvariantCulture);
        this.baseCost = baseCost;
        cd = BASE_COOLDOWN;
        BeginAttackRoutine();
    }

    public void SetLevel(int lv) => level = lv;

    // One routine per figure: a death and revival inside one wait would otherwise leave two strikers.
    private void BeginAttackRoutine()
    {
        StopRoutine(attackRoutine);
        attackRoutine = StartRoutine(Attack());
    }

    private IEnumerator Attack()
    {
        yield return new WaitSeconds(Runtime.Random.Range(0f, MAX_FIRST_WAIT));
        while (alive && !idle && _heroCore != null)
        {
            var speed = _heroCore.BoostSpeed;
            var scene = GameManager.Instance;
            if (scene != null && scene.Exists() && scene.gameStarted)
            {
                if (heroAnimator != null)
                {
                    heroAnimator.Play(ATTACK_STATE);
                    heroAnimator.Speed = (float)speed;
                }
                var dps = heroId >= 1 && heroId <= _heroCore.HeroDPS.Length ? _heroCore.HeroDPS[heroId - 1] : 0d;
                var enemy = scene.enemy;
                if (enemy.Exists() && enemy!.IsDamageable && !scene.inPrestige)
                    enemy.TakeDamage(dps * (cd / speed), false, false);
            }
            yield return new WaitSeconds((float)(cd / speed));
        }
    }

    /// <summary>An event of the attack animation: shows a pooled strike effect for the given time.</summary>
    public void TriggerAttack(float duration)
    {
        if (effectPool == null) return;
        attackDuration = duration;
        var effect = effectPool.GetPooledObject();
        if (effect == null) return;
        effect.SetActive(true);
        StartRoutine(HideLater(effect, attackDuration));
    }

    private static IEnumerator HideLater(SceneObject effect, float seconds)
    {
        yield return new WaitSeconds(seconds);
        if (effect.Exists()) effect.SetActive(false);
    }

    public void Die()
    {
        if (!alive) return;
        alive = false;
        if (heroAnimator != null) heroAnimator.Enabled = false;
        if (Picture is { } picture)
        {
            aliveSprite = picture.Sprite;
            picture.Sprite = grave;
        }
    }

    /// <summary>
    /// Back from the grave. A figure that is switched off (its hero reset to level 0 while dead) only leaves the
    /// grave; it plays its spawn and strikes once it is hired and switched on again.
    /// </summary>
    public void Revive()
    {
        if (alive) return;
        alive = true;
        if (Picture is { } picture) picture.Sprite = aliveSprite;
        if (heroAnimator != null) heroAnimator.Enabled = true;
        if (!Owner.ActiveInHierarchy) return;
        PlaySpawnEffect();
        BeginAttackRoutine();
    }

    public void Idle()
    {
        heroAnimator?.SetBool(ATTACK_BOOL, false);
        idle = true;
    }

    public void PlaySpawnEffect() => Play(spawnEffect, SoundType.HeroSpawn_1);

    public void PlayLevelUpEffect() => Play(levelUpEffect, SoundType.HeroLvUp_1);

    public void PlayUnlockSkillEffect() => Play(unlockSkillEffect, null);

    public void PlayDeadEffect() => Play(deadEffect, SoundType.hero_killed);

    private static void Play(SceneObject? effect, SoundType? sound)
    {
        if (!effect.Exists()) return;
        effect!.SetActive(true);
        if (sound is { } type) SoundManager.Instance?.PlaySoundWithType(type);
    }
}
