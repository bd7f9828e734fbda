/*
 * Turns presses, holds and skill switches into damage on the current enemy, with the sound,
 * animation and camera shake that go with it. AttackEnemy deals its damage at once and raises
 * isAtt, which the next OnFrame turns into one sound and one attack pose. OnFrame also promotes a
 * press that outlasts LongHold to a hold, whose AutoTap routine calls AttackEnemy frame after
 * frame until the press ends or the item's time runs out. These steps share checkLongPressed,
 * longHoldStarted, autoTap and ptrDownTime. ConstructorSafeAttribute must supply the rule objects
 * before a tap can do damage.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brisel.VYX.Event;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Time;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The battle scene's player character: turns a press on the battle area into a tap on the current enemy with a
/// critical roll, drops a coin per tap while Hand of Midas runs, auto-attacks while a press is held with the
/// Power of Holding item, plays the Doom item, runs the Shadow Clone's attacks and shakes the camera.
/// </summary>
public class Avatar : Component
{
    /// <summary>
    /// Milliseconds, so 120000 is two minutes.
    /// </summary>
    public const double AUTO_TAP_TIME = 120000;
    private static readonly TimeSpan LongHold = TimeSpan.FromSeconds(0.125);

    private AvatarCore? _avatarCore;
    private GoldDropCore? _goldDropCore;
    public static Avatar? instance;
    public Animator? avatarAnimator;
    public bool isAtt;
    public SceneObject?[] heavenlyStrikeEffects = [];
    public SceneObject? shadowCloneEffect, criticalShadowCloneEffect;
    public bool isUsingShadowClone;
    public bool isUsingHandOfMidas;
    public SceneObject? criticalStrikeEffect, berserkerRageEffect;
    public SceneObject?[] doomEffects = [];
    public ObjectPool?[] attackEffectPools = [], shadowCloneEffectPools = [], powerOfHoldingPools = [];
    public int autoTapCount;
    public bool autoTap;
    public double autoTapTime = AUTO_TAP_TIME;
    public double remainingAutoTapTime;
    public bool checkLongPressed;
    /// <summary>
    /// Holds the start of the press at first, then the moment up to which OnFrame has charged the
    /// item's time.
    /// </summary>
    public DateTime ptrDownTime;
    public bool longHoldStarted;
    public Vector3 originalCameraPosition;
    public float shakeAmt = 3f;
    public Camera2D? mainCamera;
    public SceneObject? levelUpEffect;

    /// <summary>
    /// Until this has run, AttackEnemy drops no coin and returns before the damage roll, and
    /// ShadowClone counts tap damage as 0.
    /// </summary>
    public void ConstructorSafeAttribute(AvatarCore avatarCore, GoldDropCore goldDropCore)
    {
        _avatarCore = avatarCore;
        _goldDropCore = goldDropCore;
    }

    public bool UsingPowerOfHolding => autoTap;

    protected override void OnCreated()
    {
        instance = this;
        avatarAnimator = GetComponent<Animator>();
    }

    protected override void OnStart()
    {
        mainCamera ??= Camera2D.MainOf(Runtime);
        if (mainCamera != null) originalCameraPosition = mainCamera.Owner.Position;
        // Removing the handlers first keeps each one subscribed once even if this method runs
        // again; a doubled StartDoomAttack would hit twice.
        Unsubscribe();
        EventManager.OnPrestige += ResetAutoTap;
        EventManager.OnSuperPrestige += ResetAutoTap;
        EventManager.OnPowerOfHoldingItemActive += StartAutoTap;
        EventManager.OnDoomItemActive += StartDoomAttack;
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        // If a newer avatar registered before this one was destroyed, the newer one stays
        // registered.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private void Unsubscribe()
    {
        EventManager.OnPrestige -= ResetAutoTap;
        EventManager.OnSuperPrestige -= ResetAutoTap;
        EventManager.OnPowerOfHoldingItemActive -= StartAutoTap;
        EventManager.OnDoomItemActive -= StartDoomAttack;
    }

    private static Enemy? CurrentEnemy => GameManager.Instance?.enemy is { } e && e.Exists() ? e : null;

    // ---- the tap ----

    public void AttackEnemy()
    {
        isAtt = true;
        ptrDownTime = GameClock.Now;
        checkLongPressed = true;

        // Comes before the enemy test, so a tap drops its coin even when there is nothing to
        // damage.
        if (isUsingHandOfMidas && _goldDropCore != null)
            CurrencyDropScene.GoldPool()?.LaunchCoin(0, 0, -1.5f, 1.5f, 3.8f, 3.8f, _goldDropCore.HandOfMidasGoldAmount);

        var enemy = CurrentEnemy;
        if (enemy == null || !enemy.IsDamageable || _avatarCore == null) return;

        // A whole number from 1 to 100. With a CriticalChance of 0.05 the test is 5 >= r, true for
        // 5 of the 100 values; a chance of 1 or more passes every time.
        var r = GameRandom.Range(1, 101);
        if (_avatarCore.CriticalChance * 100 >= r)
        {
            GamePlayStatManager.Instance.CriticalHit();
            var v = _avatarCore.CriticalDamage;
            enemy.TakeDamage(v, true, true);
            CurrentPlayerValuePanel.ReportDamage(v);
        }
        else
        {
            var v = _avatarCore.TapDamage;
            enemy.TakeDamage(v, true, true);
            CurrentPlayerValuePanel.ReportDamage(v);
        }
    }

    protected override void OnFrame()
    {
        if (isAtt)
        {
            if (!autoTap)
            {
                SoundManager.Instance?.PlaySoundWithType(SoundType.AvatarAttack_1);
                if (avatarAnimator != null)
                {
                    avatarAnimator.SetTrigger("atk");
                    // The integer steps through 0, 1 and 2 and back to 0, and AvatarTemplate ties
                    // each value to one pose, so successive taps change pose.
                    var count = avatarAnimator.GetInteger("atk_cnt");
                    avatarAnimator.SetInteger("atk_cnt", count == 2 ? 0 : count + 1);
                }
            }
            // Several presses within one frame share one sound and pose, though each has already
            // dealt its own damage.
            isAtt = false;
        }

        var now = GameClock.Now;
        if (checkLongPressed && ptrDownTime + LongHold < now && !longHoldStarted)
        {
            // Set even when no item time is left, so this block runs once per press; ResetAutoTap
            // clears it for the next.
            longHoldStarted = true;
            if (remainingAutoTapTime > 0)
            {
                avatarAnimator?.Play("pl_atk01_r");
                StartRoutine(AutoTap());
            }
        }

        if (longHoldStarted && autoTap)
        {
            // Moving the stamp forward after the charge keeps the same milliseconds from being
            // counted twice.
            remainingAutoTapTime -= (now - ptrDownTime).TotalMilliseconds;
            ptrDownTime = now;
        }
    }

    /// <summary>Called by the attack animation.</summary>
    public void GameStatTapCount() => GamePlayStatManager.Instance.Tap();

    // ---- Power of Holding ----

    private IEnumerator AutoTap()
    {
        // One tap per frame. A release clears longHoldStarted and ends the loop with time left;
        // the block below is then skipped and autoTap stays true for the next hold.
        while (longHoldStarted && autoTap && remainingAutoTapTime > 0)
        {
            AutoTapSountEffect();
            AttackEnemy();
            yield return null;
        }
        if (remainingAutoTapTime <= 0)
        {
            autoTapCount = 0;
            autoTap = false;
            avatarAnimator?.Play("pl_stand");
            EventManager.GameItemVGBalabceChange();
        }
    }

    public void AutoTapSountEffect()
    {
        // Calls 1, 2 and 3 return early; the fourth plays the sound and restarts the count.
        autoTapCount++;
        if (autoTapCount <= 3) return;
        autoTapCount = 0;
        SoundManager.Instance?.PlaySoundWithType(SoundType.powerOfHolding);
    }

    public void StartAutoTap()
    {
        autoTap = true;
        // Replaces the time left and does not add to it: a second start with 30000 ms left gives
        // autoTapTime again.
        remainingAutoTapTime = autoTapTime;
    }

    /// <summary>The release of the press, and a prestige: the hold ends, the item keeps its time.</summary>
    public void ResetAutoTap()
    {
        longHoldStarted = false;
        checkLongPressed = false;
        if (autoTap) avatarAnimator?.Play("pl_stand");
    }

    public string PowerOfHoldingRemain()
    {
        // Both casts cut off fractions: 90500 ms gives 1 minute and 30 seconds, shown as 01:30.
        var minutes = (int)(remainingAutoTapTime / 1000 / 60);
        var seconds = (int)(remainingAutoTapTime / 1000 % 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    // ---- Doom ----

    public void StartDoomAttack()
    {
        avatarAnimator?.Play("pl_doom");
        StartRoutine(Doom());
    }

    private IEnumerator Doom()
    {
        // The second effect of the 1.8 second pl_doom clip fires at 1.4 seconds, so the hit and
        // the shake follow it.
        yield return new WaitSeconds(1.55f);
        shakeAmt = 0.1f;
        CallRepeating(nameof(CameraShake), 0f, 0.01f);
        CallLater(nameof(StopShaking), 0.3f);
        // Looked up after the wait, so the hit goes to the enemy present now, not the one present
        // when the item was used.
        var enemy = CurrentEnemy;
        enemy?.TakeDamage(enemy.MaxHp, true, false);
    }

    // ---- animation events ----

    public void HeavenlyStrikeEvent(int state) => ActivateAt(heavenlyStrikeEffects, state);

    public void DoomEvent(int state)
    {
        ActivateAt(doomEffects, state);
        if (state == 2) SoundManager.Instance?.PlaySoundWithType(SoundType.doom);
    }

    private static void ActivateAt(SceneObject?[] effects, int state)
    {
        // States count from 1 and the array from 0: state 2 switches on effects[1], and a state
        // outside the array does nothing.
        if (state >= 1 && state <= effects.Length) effects[state - 1]?.SetActive(true);
    }

    // ---- camera ----

    public void CameraShake()
    {
        if (shakeAmt <= 0 || mainCamera == null) return;
        // Maps a random value between 0 and 1 onto -shakeAmt to shakeAmt: 0.75 with 0.1 gives
        // 0.05. Offsets add up on the current position, so the camera drifts until StopShaking
        // restores it.
        var offset = GameRandom.Source.Value * 2 * shakeAmt - shakeAmt;
        var p = mainCamera.Owner.Position;
        mainCamera.Owner.Position = new Vector3(p.X, p.Y + offset, p.Z);
    }

    public void StopShaking()
    {
        CancelCalls(nameof(CameraShake));
        if (mainCamera != null) mainCamera.Owner.Position = originalCameraPosition;
    }

    // ---- skills shown on the avatar ----

    public void ShowCriticalStrikeEffect(bool show) => criticalStrikeEffect?.SetActive(show);

    public void ShowBerserkerRageEffect(bool show) => berserkerRageEffect?.SetActive(show);

    public void HandOfMidasEnable(bool enable) => isUsingHandOfMidas = enable;

    public void ShadowCloneEnable(bool enable)
    {
        if (enable)
        {
            isUsingShadowClone = true;
            var renderer = shadowCloneEffect?.GetComponentInChildren<SpriteRenderer>(true);
            if (renderer != null) renderer.Tint = SpiritOwned(ArtifactAssets.ZuvSpirit028)
                ? Color.FromFloats(0.5f, 0.4f, 0f)
                : Color.FromFloats(0f, 0f, 0f);
            shadowCloneEffect?.SetActive(true);
            StartRoutine(ShadowClone());
        }
        else
        {
            isUsingShadowClone = false;
            criticalShadowCloneEffect?.SetActive(false);
            shadowCloneEffect?.GetComponentInChildren<Animator>(true)?.SetBool("end", true);
            StartRoutine(HideCloneLater());
        }
    }

    private IEnumerator HideCloneLater()
    {
        yield return new WaitSeconds(0.5f);
        // The clone may have been enabled again during the half second, and must then stay
        // visible.
        if (!isUsingShadowClone) shadowCloneEffect?.SetActive(false);
    }

    private IEnumerator ShadowClone()
    {
        // Level and base damage are read once, so a gain during the run counts only from the next
        // activation. Two taps per second give a wait of 0.5 seconds.
        var n = DamageFormulas.ActiveSkillShadowCloneTapsPerSecondForSkillLevel(VYXAssets.ShadowCloneASVG.GetBalance());
        var c = (_avatarCore?.TapDamage ?? 0)
                * (1 + ArtifactAssets.ZuvSpirit027.EffectValue + ArtifactAssets.ZuvSpirit022.EffectValue);
        while (isUsingShadowClone)
        {
            yield return new WaitSeconds(1f / n);
            var owned = SpiritOwned(ArtifactAssets.ZuvSpirit028);
            criticalShadowCloneEffect?.SetActive(owned);
            var v = c;
            // A critical multiplies by 3 to 10: with c 100, an effect of 0.5 and a roll of 4 the
            // hit is 100 * 1.5 * 4 = 600.
            if (owned && (_avatarCore?.CriticalChance ?? 0) * 100 >= GameRandom.Range(1, 101))
                v = Formulas.RoundHalfAway(c * (1 + ArtifactAssets.ZuvSpirit028.EffectValue) * GameRandom.Range(3, 11));
            CurrentPlayerValuePanel.ReportDamage(v);
            var enemy = CurrentEnemy;
            // The flag is tested again because the clone may have ended during the wait.
            if (isUsingShadowClone && enemy != null && enemy.IsDamageable) enemy.TakeDamage(v, true, false);
        }
    }

    private static bool SpiritOwned(ArtifactVG spirit) => spirit.GetBalance() > 0;
}
