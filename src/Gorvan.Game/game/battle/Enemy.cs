/*
 * Runs the fight of a single enemy from its spawn to its death. Spawn takes hit points and kind
 * from EnemyCore, and for bosses starts the routine that may kill a hero. Hits then lower
 * currentHp in TakeDamage until it reaches zero, which starts Die, and Die raises OnDie once the
 * death effects have had their time. Sprites and breakLevel have to be in place before Spawn,
 * because Spawn picks the outfit from them. Scene objects are looked up through GameManager and
 * may be absent; the fight then goes on without that display.
 */
using System.Collections;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Content;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Time;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Brisel.VYX;

public delegate void EnemyDieEventHandler();

/// <summary>
/// The one enemy on screen (normal, chest, mini boss or heroine boss). Every hit in the battle goes through
/// <see cref="TakeDamage"/>; the death is announced through <see cref="OnDie"/>.
/// </summary>
public class Enemy : Component, IBundleSpriteReceiver
{
    /// <summary>Turns a loaded object into its injected enemy (made by <see cref="EnemyFactory"/>).</summary>
    public abstract class Factory
    {
        /// <summary>
        /// Gives null when the object is gone or has no Enemy on itself, so callers check the
        /// result.
        /// </summary>
        public abstract Enemy? Create(SceneObject? loaded);
    }

    public const string SORTING_LAYER = "Enemy";
    public const string BREAK_SPRITE_BUNDLE = "sylvet-bundle";
    private const string BOSS_PREFIX = "Boss_";

    private EnemyCore? _enemyCore;
    private HeroCore? _heroCore;
    private GalleryCore? _galleryCore;

    public EnemyType currentEnemyType;
    public double maxHp;
    public double currentHp;
    public Animator? animator;
    public SpriteRenderer? spriteRenderer;
    public bool isDamageable;
    /// <summary>
    /// Stamped when CountDownToSound reaches its sound. Heroine-boss hits stay quiet for 0.6
    /// seconds after it, touches for 1 second.
    /// </summary>
    public float lastPlayAudioTime;
    public SceneObject? monsterGirl, enemyTouch, enemyBody, enemyEye;
    public SceneObject? enemyCollider1, enemyCollider2, enemyCollider3, enemyCollider4;
    public Animator? monsterAnim;
    public SceneObject? breakEffect, deadEffect;
    /// <summary>
    /// Index 0 to 2 of the fight, set by EnemyPool before its callback runs. It selects the outfit
    /// and, plus one, the progress recorded at death.
    /// </summary>
    public int breakLevel;
    public Sprite? originalSprite;
    public List<float> breakCharPosX = new();
    public List<float> breakCharPosY = new();
    public List<SoundType> BossOnHitSound = new() { SoundType.EnemyTakeDamage_1, SoundType.EnemyTakeDamage_2 };
    /// <summary>
    /// Keeps TryToKillHero running. A killed hero or the enemy's own death clears it, so a fight
    /// costs at most one hero.
    /// </summary>
    public bool willKillHero;
    public int killHeroTimer = 1;
    /// <summary>
    /// Hits and touches left until the next sound; both use this one counter, and 0 means a new
    /// count is drawn.
    /// </summary>
    public int getHitTime_SFXCounter;
    public float getHitTime_PowerOfHolding;

    public event EnemyDieEventHandler? OnDie;

    /// <summary>
    /// Must run before Spawn, which does nothing while there is no EnemyCore.
    /// </summary>
    public void ConstructorSafeAttribute(EnemyCore enemyCore, HeroCore heroCore, GalleryCore galleryCore)
    {
        _enemyCore = enemyCore;
        _heroCore = heroCore;
        _galleryCore = galleryCore;
    }

    public double MaxHp => maxHp;
    public double CurrentHp => currentHp;
    public bool IsDamageable => isDamageable;

    private static GameManager? Scene => GameManager.Instance;

    protected override void OnCreated()
    {
        lastPlayAudioTime = 0;
        animator = Owner.GetComponent<Animator>();
        // Inactive children are included so that parts switched on later are already in the enemy
        // layer.
        foreach (var renderer in Owner.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            renderer.SortingLayer = SORTING_LAYER;
    }

    /// <summary>The bundle's art by role: "body" (else the first given), "hit", "body_1", "body_2", "eye".</summary>
    public void ReceiveSprites(IReadOnlyDictionary<string, Sprite> spritesByRole)
    {
        var body = spritesByRole.GetValueOrDefault("body") ?? spritesByRole.Values.FirstOrDefault();
        _bodyByBreakLevel[0] = body;
        _bodyByBreakLevel[1] = spritesByRole.GetValueOrDefault("body_1");
        _bodyByBreakLevel[2] = spritesByRole.GetValueOrDefault("body_2");
        _hitSprite = spritesByRole.GetValueOrDefault("hit");
        if (body != null) ShowBody(body);
        if (enemyEye?.GetComponent<SpriteRenderer>() is { } eyeRenderer)
            eyeRenderer.Sprite = spritesByRole.GetValueOrDefault("eye");
    }

    private readonly Sprite?[] _bodyByBreakLevel = new Sprite?[3];
    private Sprite? _hitSprite;
    private float _hitFrameLeft;

    private void ShowBody(Sprite body)
    {
        // Kept even without a renderer, because OnFrame puts this sprite back after a hit.
        originalSprite = body;
        if (spriteRenderer == null) return;
        spriteRenderer.Sprite = body;
        FitCollider(body);
    }

    protected override void OnFrame()
    {
        if (_hitFrameLeft <= 0) return;
        _hitFrameLeft -= Time.DeltaTime;
        // A dead enemy is not restored, so the hit timer cannot overwrite the sprite that the
        // break scene copies onto it.
        if (_hitFrameLeft <= 0 && spriteRenderer != null && isDamageable && originalSprite != null)
            spriteRenderer.Sprite = originalSprite;
    }

    private void FitCollider(Sprite sprite)
    {
        if (enemyBody?.GetComponent<BoxCollider>() is not { } box || spriteRenderer == null) return;
        var bounds = spriteRenderer.LocalBounds;
        // The box covers 90 percent of the sprite and is centred on its bounds, wherever the pivot
        // lies. Bounds from X -1 with width 4 give a width of 3.6 and an X offset of 1.
        box.Size = new System.Numerics.Vector2(bounds.Width, bounds.Height) * 0.9f;
        box.Offset = new System.Numerics.Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
    }

    public void Spawn()
    {
        if (_enemyCore == null) return;
        // Computed from the core's present stage and wave, so the core must have moved to this
        // enemy before Spawn is called.
        maxHp = _enemyCore.SpawnEnemy();
        // The kind comes from the core, not from the loaded art: a normal enemy standing in for a
        // missing boss still fights as a boss.
        currentEnemyType = _enemyCore.CurrentEnemyType;
        currentHp = maxHp;
        // A heroine wears the outfit of the break level this fight is for.
        if (breakLevel is > 0 and < 3 && _bodyByBreakLevel[breakLevel] is { } outfit) ShowBody(outfit);

        if (Scene?.enemyName?.GetComponent<Label>() is { } nameLabel)
            nameLabel.Text = (Owner.Name + "_name").Localize() ?? "";

        RefreshEnemyHealthHUD();
        Play(SoundType.EnemySpawn_1);
        isDamageable = true;
        SpawnAnimation();
        killHeroTimer = 1;

        if (currentEnemyType is EnemyType.MiniBoss or EnemyType.BigBoss)
        {
            // With no living hero levels the flag stays false and the routine ends at its first
            // check.
            willKillHero = (_heroCore?.TotalAliveHeroLevel ?? 0) > 0;
            StartRoutine(TryToKillHero());
        }
        if (currentEnemyType == EnemyType.BigBoss)
        {
            Play(SoundType.BossSpawn_1);
            var girl = GalleryCore.GetGirlWithID(HeroineId);
            // A heroine already marked Killed keeps that mark when she is fought again.
            if (girl != null && girl.Status != MonsterGirlStatus.Killed) girl.Status = MonsterGirlStatus.Showed;
        }
    }

    /// <summary>The heroine's gallery id: the object name less "Boss_".</summary>
    public string HeroineId => Owner.Name.StartsWith(BOSS_PREFIX, StringComparison.Ordinal) ? Owner.Name[BOSS_PREFIX.Length..] : Owner.Name;

    /// <summary>
    /// Expects an enemy that is still damageable: each call that leaves currentHp at or below zero
    /// starts Die, and with it one more OnDie.
    /// </summary>
    public void TakeDamage(double damage, bool showDamageLabel, bool playSound)
    {
        if (showDamageLabel) ShowDamageNumber(damage);

        currentHp -= damage;

        if (playSound) PlayHitSound();

        if (currentHp > 0 && showDamageLabel)
        {
            if (Avatar.instance.Exists() && Avatar.instance!.UsingPowerOfHolding)
            {
                // The time runs down only inside hits, not per frame. With one hit per frame of
                // 0.03 seconds, hit 1 plays the animation, hits 2 to 5 count 0.1 down below zero,
                // and hit 6 plays it again.
                if (getHitTime_PowerOfHolding <= 0)
                {
                    getHitTime_PowerOfHolding = 0.1f;
                    PlayOnBody("Hit");
                }
                else
                {
                    getHitTime_PowerOfHolding -= Time.DeltaTime;
                }
            }
            else
            {
                PlayOnBody("Hit");
            }
        }

        if (currentHp <= 0)
        {
            // Clamped so that the refresh at the end shows 0 instead of a negative number.
            currentHp = 0;
            isDamageable = false;
            willKillHero = false;
            if (currentEnemyType == EnemyType.BigBoss) StartBreakScene();
            else PlayOnBody("Dead");
            Play(SoundType.EnemyDead_1);
            StartRoutine(Die());
        }

        RefreshEnemyHealthHUD();
    }

    private void ShowDamageNumber(double damage)
    {
        var pooled = Scene?.dmgTextObjectPool?.GetPooledObject();
        if (pooled == null) return;
        if (pooled.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            label.Text = UnitConverter.ConverterDoubleToString(damage);
        pooled.SetActive(true);
        pooled.SendMessage("Spawn");
    }

    private void PlayHitSound()
    {
        int low, high;
        switch (currentEnemyType)
        {
            case EnemyType.BigBoss:
                // Hits in this pause do not count down either, so the pause adds to the drawn
                // count.
                if (Time.Time - lastPlayAudioTime < 0.6f) return;
                (low, high) = (15, 60);
                break;
            case EnemyType.MiniBoss:
                (low, high) = (15, 60);
                break;
            default:
                (low, high) = (15, 80);
                break;
        }
        CountDownToSound(low, high);
    }

    // Draws a new count when it is spent, else counts down; the sound plays when the count reaches 0.
    private void CountDownToSound(int low, int high)
    {
        // The hit that draws does not count itself: after a draw of 15, the 15th hit following it
        // makes the sound.
        if (getHitTime_SFXCounter == 0)
        {
            getHitTime_SFXCounter = GameRandom.Range(low, high);
            return;
        }
        getHitTime_SFXCounter--;
        if (getHitTime_SFXCounter != 0) return;
        lastPlayAudioTime = (float)Time.Time;
        if (BossOnHitSound.Count > 0) Play(BossOnHitSound[GameRandom.Range(0, BossOnHitSound.Count)]);
    }

    private void StartBreakScene()
    {
        var girl = GalleryCore.GetGirlWithID(HeroineId);
        if (girl != null)
        {
            // Progress is recorded before the scene is looked up, so it holds even when there is
            // no scene to show. Break level 1 records 2, and a higher value from earlier is left
            // alone.
            girl.Status = MonsterGirlStatus.Killed;
            if (girl.ReachedBreakLevel < breakLevel + 1) girl.ReachedBreakLevel = breakLevel + 1;
        }
        var scene = Scene;
        if (scene == null) return;
        scene.blockScene?.SetActive(true);
        scene.breakScene?.SetActive(true);
        if (scene.breakSceneChar is { } target)
        {
            BattleAssets.LoadSpriteAsset(BREAK_SPRITE_BUNDLE, "glord_" + HeroineId, target, () =>
            {
                // The load ends later, when either object may be gone, so both are checked before
                // the sprite is copied.
                if (spriteRenderer != null && target.Exists()) spriteRenderer.Sprite = target.Sprite;
            });
        }
    }

    public void RefreshEnemyHealthHUD()
    {
        var scene = Scene;
        if (scene == null) return;
        // Rounding up keeps a living enemy with 0.3 hit points at "1 HP" instead of 0.
        if (scene.enemyHPTextObject?.GetComponent<Label>() is { } hpLabel)
            hpLabel.Text = UnitConverter.ConverterDoubleToString(Math.Ceiling(currentHp)) + " HP ";
        // A maximum of zero empties the bar instead of dividing by zero.
        if (scene.sliderObject?.GetComponent<Slider>() is { } bar)
            bar.SetWithoutNotify(maxHp > 0 ? (float)(currentHp / maxHp) : 0f);
    }

    public void SpawnAnimation() => monsterAnim?.Play("Spawn");

    public void TouchAnimation()
    {
        // A recent sound holds back only the count; the touch animation plays regardless.
        if (Time.Time - lastPlayAudioTime >= 1f) CountDownToSound(3, 10);
        monsterAnim?.Play("Touch");
    }

    private static void Play(SoundType sound) => SoundManager.Instance?.PlaySoundWithType(sound);

    private void PlayOnBody(string state)
    {
        monsterAnim?.Play(state);
        if (state == "Hit" && _hitSprite != null && spriteRenderer != null)
        {
            spriteRenderer.Sprite = _hitSprite;
            // A further hit starts the 0.12 seconds anew, so quick hits keep the hit sprite
            // showing.
            _hitFrameLeft = 0.12f;
        }
    }

    /// <summary>
    /// OnDie comes last: after 3.6 seconds for a heroine boss, otherwise after 0.5 seconds, or 0.6
    /// when an explosion was free.
    /// </summary>
    public IEnumerator Die()
    {
        var pool = Scene?.enemyPool;
        if (currentEnemyType == EnemyType.BigBoss)
        {
            yield return new WaitSeconds(3.6f);
            Scene?.blockScene?.SetActive(false);
            Scene?.breakScene?.SetActive(false);
            pool?.sylvetDead_effect?.GetComponent<SoulAnimationEffect>()?.Wake();
        }
        else
        {
            // Takes the first idle explosion of the pool; when none is idle, both effect and sound
            // are left out.
            var explosion = pool?.enemyDead_effects.FirstOrDefault(e => e.Exists() && !e!.ActiveSelf);
            if (explosion != null)
            {
                explosion.SetActive(true);
                yield return new WaitSeconds(0.1f);
                Play(SoundType.EnemyExplosion);
            }
            yield return new WaitSeconds(0.5f);
        }
        OnDie?.Invoke();
    }

    public IEnumerator TryToKillHero()
    {
        while (true)
        {
            if (!willKillHero) yield break;
            // Asked once per second of the fight. The core refuses before second 5 and after
            // second 25, and killHeroTimer picks the chance in between, starting at 1.0 percent
            // for a heroine boss before reductions.
            if (_enemyCore != null && _enemyCore.ShouldKillHero(killHeroTimer))
            {
                willKillHero = false;
                _heroCore?.KillHero(_enemyCore.Stage);
                animator?.Play("Attack");
            }
            yield return new WaitSeconds(1f);
            killHeroTimer++;
        }
    }
}
