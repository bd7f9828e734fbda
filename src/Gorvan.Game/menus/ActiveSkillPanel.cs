/*
 * Runs the six active skills from press to end of cooldown. A press handler asks the skill core to
 * activate, and only on success plays a sound, switches the effect on and advances the tutorial.
 * OnFrame then polls the core for the remaining times, draws them, switches expired effects off
 * and re-enables the button once the cooldown is over. Skills are addressed by index 0 to 5 in the
 * buttons, the timer lists and the switches alike. The rule objects must be handed over through
 * ConstructorSafeAttribute before the start, since effects still running are restored only then.
 */
using System.Collections;
using System.Numerics;
using Brisel.VYX.Event;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Time;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The battle screen's six skill buttons: fires the avatar's active skills, switches their effects on and off
/// with their running time, shows each skill's running time or cooldown as a clock text and a fill, and plays the
/// Heavenly Strike sequence with its camera shake.
/// </summary>
public partial class ActiveSkillPanel : Component
{
    public const int SKILL_COUNT = 6;
    public const float FIRST_STRIKE_DELAY = 1.5f;
    public const float NEXT_STRIKE_DELAY = 1.65f;
    public const string HEAVENLY_STRIKE_STATE = "pl_sp01";
    public static readonly Color BusyTint = new(75, 75, 75, 255);

    /// <summary>
    /// The panel created last. A panel being destroyed clears this only if it still points to
    /// itself, so it can't wipe out a newer one.
    /// </summary>
    public static ActiveSkillPanel? instance;

    private HeroCore? _heroCore;
    private AvatarCore? _avatarCore;
    private AvatarSkillCore? _avatarSkillCore;

    /// <summary>
    /// Taken once in OnStart and put back by StopShaking after each shake, so a camera move made
    /// elsewhere in between is undone by the next strike.
    /// </summary>
    public Vector3 originalCameraPosition;
    /// <summary>
    /// HeavenlyStrike overwrites this with 0.3 before each shake, so the starting value doesn't set
    /// the strength of a strike.
    /// </summary>
    public float shakeAmt = 3f;
    public Camera2D? mainCamera;
    public GameManager? gameManager;
    public Avatar? avatar;
    public Button? heavenlyStrikeButton, shadowCloneButton, criticalStrikeButton, warCryButton, berserkerRageButton, handOfMidasButton;
    /// <summary>
    /// The three timer lists run parallel, indexed by skill. They may be short or hold nulls,
    /// because reads go through Entry and a missing display is skipped.
    /// </summary>
    public List<Label?> timer_Text = new();
    public List<ImageView?> timer_RemainCD = new();
    public List<ImageView?> timer_RemainDuration = new();
    public bool activeSkillTutorialCompleted;
    /// <summary>
    /// Strikes left in the current run: set by the press and counted down by HeavenlyStrikeRun.
    /// </summary>
    public int HeavenlyStrikeHit = 1;

    /// <summary>
    /// Until this has run, OnFrame does nothing and presses are refused, because both need the
    /// skill core. Calling it after OnStart would miss the single pass that restores running
    /// effects.
    /// </summary>
    public void ConstructorSafeAttribute(HeroCore heroCore, AvatarCore avatarCore, AvatarSkillCore avatarSkillCore)
    {
        _heroCore = heroCore;
        _avatarCore = avatarCore;
        _avatarSkillCore = avatarSkillCore;
    }

    /// <summary>
    /// Resolved anew at each use: the assigned avatar while it exists, then the shared instance,
    /// otherwise null, which callers skip.
    /// </summary>
    private Avatar? TheAvatar => avatar.Exists() ? avatar : Avatar.instance.Exists() ? Avatar.instance : null;

    private GameManager? TheGameManager => gameManager.Exists() ? gameManager : GameManager.Instance;

    private Camera2D? TheCamera => mainCamera.Exists() ? mainCamera : Camera2D.MainOf(Runtime);

    /// <summary>The buttons in skill order.</summary>
    public Button?[] Buttons =>
        [heavenlyStrikeButton, shadowCloneButton, criticalStrikeButton, warCryButton, berserkerRageButton, handOfMidasButton];

    protected override void OnCreated() => instance = this;

    // The template's references and the rule objects are in place only once the panel starts, so the creation
    // set-up (displays cleared, effects of skills still running given back) runs first thing at the start.
    protected override void OnStart()
    {
        // Displays are cleared before effects are restored; the clocks of skills still busy are
        // drawn again by the next OnFrame.
        for (var i = 0; i < SKILL_COUNT; i++) Timer_Reset(i);
        RestoreRunningSkills();
        // Goes before RefreshActiveSkillButton, which may trigger tutorial 6, so the buttons'
        // receivers are already set up by then.
        TutorialSetup();
        RefreshActiveSkillButton();
        // Removing a handler that isn't attached does nothing, so clearing first means a repeated
        // start can't subscribe twice and run each handler twice.
        Unsubscribe();
        EventManager.OnPrestigeComplete += RefreshActiveSkillButton;
        EventManager.OnPrestige += DisableAllEnabledSkill;
        EventManager.OnSuperPrestige += DisableAllEnabledSkill;
        var camera = TheCamera;
        if (camera != null) originalCameraPosition = camera.Owner.Position;
    }

    protected override void OnDestroyed()
    {
        // The events are static and would otherwise keep the destroyed panel referenced and go on
        // calling it.
        Unsubscribe();
        if (instance == this) instance = null;
    }

    private void Unsubscribe()
    {
        EventManager.OnPrestigeComplete -= RefreshActiveSkillButton;
        EventManager.OnPrestige -= DisableAllEnabledSkill;
        EventManager.OnSuperPrestige -= DisableAllEnabledSkill;
    }

    /// <summary>
    /// Switches effects back on without activating anything, so no cooldown is started here.
    /// Heavenly Strike is left out because it has no lasting effect to restore.
    /// </summary>
    private void RestoreRunningSkills()
    {
        var core = _avatarSkillCore;
        if (core == null) return;
        if (core.ShadowCloneRemainDuration() > 0) TheAvatar?.ShadowCloneEnable(true);
        if (core.CriticalStrikeRemainDuration() > 0) CriticalStrikeOn();
        if (core.WarCryRemainDuration() > 0) WarCryOn();
        if (core.BerserkerRageRemainDuration() > 0) BerserkerRageOn();
        if (core.HandOfMidasRemainDuration() > 0) HandOfMidasSet(true);
    }

    // ================= timers =================

    protected override void OnFrame()
    {
        var core = _avatarSkillCore;
        if (core == null) return;
        var buttons = Buttons;
        for (var i = 0; i < SKILL_COUNT; i++)
        {
            var button = buttons[i];
            var remainCD = RemainCD(core, i);
            // The running time is looked at only while a cooldown remains, so a skill shows its
            // running time first and then what is left of the cooldown. With 90.7 s left of a 180
            // s cooldown, the clock reads 01:30, as the cast drops the fraction, and the fill is
            // about 0.5.
            if (remainCD > 0)
            {
                if (button != null && button.Enabled) button.Enabled = false;
                if (i == 0)
                {
                    // Heavenly Strike has no running time to show, so it goes straight to the
                    // cooldown display and skips the effect handling below.
                    Timer_CoolDown(0, (int)remainCD, remainCD / core.HeavenlyStrikeCooldown());
                    continue;
                }
                var remainDuration = RemainDuration(core, i);
                if (remainDuration > 0)
                {
                    Timer_Duration(i, (int)remainDuration, remainDuration / Duration(core, i));
                }
                else
                {
                    // Reached on each frame of the remaining cooldown, not just once, so SwitchOff
                    // has to be cheap and harmless when repeated.
                    SwitchOff(i);
                    Timer_CoolDown(i, (int)remainCD, remainCD / Cooldown(core, i));
                }
            }
            else if (button != null && !button.Enabled)
            {
                // The disabled button marks a cooldown that has just ended. Enabling it below
                // makes this branch run once per cooldown instead of on each idle frame.
                Timer_Reset(i);
                button.Enabled = true;
                // Covers a clone whose cooldown ran out before any frame reached SwitchOff, for
                // example when running time and cooldown end together.
                if (i == 1) TheAvatar?.ShadowCloneEnable(false);
            }
        }
    }

    /// <summary>
    /// The default arm serves index 5, so an index out of range would read Hand of Midas. Callers
    /// stay within 0 to SKILL_COUNT - 1.
    /// </summary>
    private static float RemainCD(AvatarSkillCore core, int i) => i switch
    {
        0 => core.HeavenlyStrikeRemainCD(),
        1 => core.ShadowCloneRemainCD(),
        2 => core.CriticalStrikeRemainCD(),
        3 => core.WarCryRemainCD(),
        4 => core.BerserkerRageRemainCD(),
        _ => core.HandOfMidasRemainCD(),
    };

    /// <summary>
    /// Index 0 falls to the default and gives 0, meaning no running time.
    /// </summary>
    private static float RemainDuration(AvatarSkillCore core, int i) => i switch
    {
        1 => core.ShadowCloneRemainDuration(),
        2 => core.CriticalStrikeRemainDuration(),
        3 => core.WarCryRemainDuration(),
        4 => core.BerserkerRageRemainDuration(),
        5 => core.HandOfMidasRemainDuration(),
        _ => 0,
    };

    /// <summary>
    /// Serves as the divisor of the duration fill, and is asked for only while some running time
    /// remains.
    /// </summary>
    private static float Duration(AvatarSkillCore core, int i) => i switch
    {
        1 => core.ShadowCloneDuration(),
        2 => core.CriticalStrikeDuration(),
        3 => core.WarCryDuration(),
        4 => core.BerserkerRageDuration(),
        5 => core.HandOfMidasDuration(),
        _ => core.HeavenlyStrikeDuration(),
    };

    private static float Cooldown(AvatarSkillCore core, int i) => i switch
    {
        0 => core.HeavenlyStrikeCooldown(),
        1 => core.ShadowCloneCooldown(),
        2 => core.CriticalStrikeCooldown(),
        3 => core.WarCryCooldown(),
        4 => core.BerserkerRageCooldown(),
        _ => core.HandOfMidasCooldown(),
    };

    /// <summary>Whole seconds as "mm:ss", minutes not capped (3600 s is "60:00").</summary>
    public static string ClockText(int seconds) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    /// <summary>
    /// The running-time fill replaces the cooldown shade, so only one of the two is visible. The
    /// icon is darkened in both states, and only Timer_Reset makes it white again.
    /// </summary>
    public void Timer_Duration(int index, int duration, float duration_fillAmount)
    {
        ShowClock(index, duration);
        SetImage(Entry(timer_RemainCD, index), false, null);
        TintParent(index, BusyTint);
        SetImage(Entry(timer_RemainDuration, index), true, duration_fillAmount);
    }

    public void Timer_CoolDown(int index, int coolDown, float coolDown_fillAmount)
    {
        ShowClock(index, coolDown);
        SetImage(Entry(timer_RemainDuration, index), false, null);
        SetImage(Entry(timer_RemainCD, index), true, coolDown_fillAmount);
        TintParent(index, BusyTint);
    }

    /// <summary>
    /// Brings a skill back to its idle look: no clock, both shades hidden and refilled to 1, icon
    /// untinted. OnStart uses it for all skills and OnFrame when a cooldown ends.
    /// </summary>
    public void Timer_Reset(int index)
    {
        var text = Entry(timer_Text, index);
        if (text != null)
        {
            text.SetTextIfChanged("");
            if (text.Owner.ActiveSelf) text.Owner.SetActive(false);
        }
        SetImage(Entry(timer_RemainDuration, index), false, 1f);
        SetImage(Entry(timer_RemainCD, index), false, 1f);
        TintParent(index, Color.White);
    }

    /// <summary>
    /// Called on each frame of a busy skill, although the text changes only once a second, hence
    /// the checks before writing text or active state.
    /// </summary>
    private void ShowClock(int index, int seconds)
    {
        var text = Entry(timer_Text, index);
        if (text == null) return;
        text.SetTextIfChanged(ClockText(seconds));
        if (!text.Owner.ActiveSelf) text.Owner.SetActive(true);
    }

    /// <summary>
    /// A null fill leaves the amount as it was, which is how a shade is hidden without touching its
    /// level.
    /// </summary>
    private static void SetImage(ImageView? image, bool shown, float? fill)
    {
        if (image == null) return;
        if (image.Owner.ActiveSelf != shown) image.Owner.SetActive(shown);
        if (fill is { } f) image.FillAmount = f;
    }

    /// <summary>
    /// The image tinted is the parent of the cooldown shade, which the template makes the icon. If
    /// the shade, its parent or the parent's image is missing, nothing is tinted.
    /// </summary>
    private void TintParent(int index, Color tint)
    {
        var parent = Entry(timer_RemainCD, index)?.Owner.Parent?.GetComponent<ImageView>();
        if (parent != null && parent.Tint != tint) parent.Tint = tint;
    }

    /// <summary>
    /// An index past the end gives null, so a panel with fewer displays still works. The index must
    /// not be negative.
    /// </summary>
    private static T? Entry<T>(List<T?> list, int index) where T : class => index < list.Count ? list[index] : null;

    // ================= presses =================

    public void HeavenlyStrikeButtonPressed()
    {
        // The order matters: activation changes the core's state, so a disabled button must stop
        // the press before it is asked. Comparing with true also refuses the press when there is
        // no core.
        if (!CanPress(heavenlyStrikeButton) || _avatarSkillCore?.ActivateHeavenlyStrike() != true) return;
        PlayTrigger();
        // One strike plus one for each whole hundredth of the artifact's effect: 0 gives 1 strike,
        // 0.25 gives 26. It must be set before the run starts, since the run counts it down.
        HeavenlyStrikeHit = (int)(ArtifactAssets.ZuvSpirit098.EffectValue * 100) + 1;
        StartRoutine(HeavenlyStrikeRun());
        CompleteTutorial(heavenlyStrikeButton);
    }

    /// <summary>Starts the clone only when the activation took place (a refused one changes nothing).</summary>
    public void ShadowCloneButtonPressed()
    {
        if (!CanPress(shadowCloneButton) || _avatarSkillCore?.ActivateShadowClone(false) != true) return;
        PlayTrigger();
        TheAvatar?.ShadowCloneEnable(true);
        CompleteTutorial(shadowCloneButton);
    }

    /// <summary>
    /// The effect is switched on here only; OnFrame ends it through SwitchOff once the core reports
    /// no running time left. War Cry, Berserker Rage and Hand of Midas follow the same path.
    /// </summary>
    public void CriticalStrikeButtonPressed()
    {
        if (!CanPress(criticalStrikeButton) || _avatarSkillCore?.ActivateCriticalStrike() != true) return;
        PlayTrigger();
        CriticalStrikeOn();
        CompleteTutorial(criticalStrikeButton);
    }

    public void WarCryButtonPressed()
    {
        if (!CanPress(warCryButton) || _avatarSkillCore?.ActivateWarCry() != true) return;
        PlayTrigger();
        WarCryOn();
        CompleteTutorial(warCryButton);
    }

    public void BerserkerRageButtonPressed()
    {
        if (!CanPress(berserkerRageButton) || _avatarSkillCore?.ActivateBerserkerRage() != true) return;
        PlayTrigger();
        BerserkerRageOn();
        CompleteTutorial(berserkerRageButton);
    }

    public void HandOfMidasButtonPressed()
    {
        if (!CanPress(handOfMidasButton) || _avatarSkillCore?.ActivateHandOfMidas() != true) return;
        PlayTrigger();
        HandOfMidasSet(true);
        CompleteTutorial(handOfMidasButton);
    }

    /// <summary>
    /// A missing button counts as pressable, so a handler can be called without the template; the
    /// core still decides whether the skill fires.
    /// </summary>
    private static bool CanPress(Button? button) => button == null || button.Enabled;

    private static void PlayTrigger() => SoundManager.Instance?.PlaySoundWithType(SoundType.trigger);

    /// <summary>
    /// Counts a press only if this button's receiver has been triggered. The completed flag is read
    /// once in TutorialSetup, so a tutorial finished later is still reported here until the panel
    /// starts again.
    /// </summary>
    private void CompleteTutorial(Button? button)
    {
        if (activeSkillTutorialCompleted || button == null) return;
        var receiver = button.Owner.GetComponent<TutorialReceiver>();
        if (receiver != null && receiver.isTriggered) TutorialManager.Instance?.UpdateTutorialProgress(6);
    }

    // ================= effects =================

    private void CriticalStrikeOn()
    {
        // The flag is set before the recalculation so that the chance is worked out with the new
        // state; SwitchOff keeps the same order. Berserker Rage does likewise with the tap damage.
        if (_avatarCore == null) return;
        _avatarCore.CriticalStrikeASEnabled = true;
        _avatarCore.RecalCriticalChance();
        TheAvatar?.ShowCriticalStrikeEffect(true);
    }

    /// <summary>
    /// The boost follows the skill level held at this moment; SwitchOff returns the speed to 1.
    /// </summary>
    private void WarCryOn() =>
        _heroCore?.UpdateBoostSpeed(DamageFormulas.ActiveSkillWarCryIncreaseForSkillLevel(VYXAssets.WarCryASVG.GetBalance()));

    private void BerserkerRageOn()
    {
        if (_avatarCore == null) return;
        _avatarCore.BerserkerRageEnabled = true;
        _avatarCore.RecalTapDamage();
        TheAvatar?.ShowBerserkerRageEffect(true);
    }

    private void HandOfMidasSet(bool on)
    {
        var a = TheAvatar;
        if (a != null) a.isUsingHandOfMidas = on;
    }

    /// <summary>Switches one skill's effect off when it is on (the running time is over or a prestige starts).</summary>
    private void SwitchOff(int index)
    {
        var a = TheAvatar;
        // Index 0 has no case, as Heavenly Strike leaves nothing switched on. Cases 1 to 4 check
        // the current state first, because OnFrame calls this throughout the cooldown and would
        // otherwise repeat recalculations and effect changes.
        switch (index)
        {
            case 1:
                if (a != null && a.isUsingShadowClone) a.ShadowCloneEnable(false);
                break;
            case 2:
                if (_avatarCore != null && _avatarCore.CriticalStrikeASEnabled)
                {
                    _avatarCore.CriticalStrikeASEnabled = false;
                    _avatarCore.RecalCriticalChance();
                    a?.ShowCriticalStrikeEffect(false);
                }
                break;
            case 3:
                // 1 is the exact value written when the boost ends, so the comparison holds from
                // the next call on.
                if (_heroCore != null && _heroCore.BoostSpeed != 1) _heroCore.UpdateBoostSpeed(1);
                break;
            case 4:
                if (_avatarCore != null && _avatarCore.BerserkerRageEnabled)
                {
                    _avatarCore.BerserkerRageEnabled = false;
                    _avatarCore.RecalTapDamage();
                    a?.ShowBerserkerRageEffect(false);
                }
                break;
            case 5:
                HandOfMidasSet(false);
                break;
        }
    }

    public void DisableAllEnabledSkill()
    {
        // Ends effects only. Cooldowns stay with the core, and the displays follow from OnFrame.
        for (var i = 1; i < SKILL_COUNT; i++) SwitchOff(i);
    }

    // ================= buttons and tutorial =================

    public void RefreshActiveSkillButton()
    {
        var buttons = Buttons;
        for (var i = 0; i < SKILL_COUNT; i++)
        {
            var button = buttons[i];
            if (button == null) continue;
            // A skill's button appears from level 1 on. The goods list must be in the same order
            // as Buttons, or a level would reveal the wrong button.
            var shown = VYXAssets.AvatarActiveSkillVGs[i].GetBalance() >= 1;
            if (button.Owner.ActiveSelf != shown) button.Owner.SetActive(shown);
            if (shown && TutorialManager.Instance is { } tutorial && !tutorial.CheckTutorialCompletedById(6)) tutorial.TriggerTutorial(6);
        }
    }

    /// <summary>
    /// Without a tutorial manager the tutorial counts as not completed, so receivers are still set
    /// up. An existing receiver is reused rather than doubled; once the tutorial is done, only the
    /// symbol is hidden.
    /// </summary>
    private void TutorialSetup()
    {
        activeSkillTutorialCompleted = TutorialManager.Instance?.CheckTutorialCompletedById(6) ?? false;
        foreach (var button in Buttons)
        {
            if (button == null) continue;
            if (activeSkillTutorialCompleted)
                button.Owner.FindChild(TutorialReceiver.SYMBOL_NAME)?.SetActive(false);
            else
                (button.Owner.GetComponent<TutorialReceiver>() ?? button.Owner.AddComponent<TutorialReceiver>()).TutorialEventSetup(6);
        }
    }

    // ================= Heavenly Strike =================

    public IEnumerator HeavenlyStrikeRun()
    {
        // Plays one strike and starts a fresh run for the next. With HeavenlyStrikeHit at 3,
        // animations start at about 0, 1.65 and 3.3 s and the blows land at about 1.5, 3.15 and
        // 4.8 s. Each blow has its own routine, so its delay doesn't hold up the count.
        TheAvatar?.avatarAnimator?.Play(HEAVENLY_STRIKE_STATE, 0f);
        StartRoutine(HeavenlyStrike());
        HeavenlyStrikeHit--;
        if (HeavenlyStrikeHit <= 0) yield break;
        yield return new WaitSeconds(NEXT_STRIKE_DELAY);
        StartRoutine(HeavenlyStrikeRun());
    }

    public IEnumerator HeavenlyStrike()
    {
        yield return new WaitSeconds(FIRST_STRIKE_DELAY);
        shakeAmt = 0.3f;
        // Shakes every 0.01 s until StopShaking runs 0.3 s later, well before the next blow. Both
        // are called by name, so they must keep a signature without parameters.
        CallRepeating(nameof(CameraShake), 0f, 0.01f);
        CallLater(nameof(StopShaking), 0.3f);
        // Damage and enemy are read after the delay, so the blow uses the values at impact and
        // hits whichever enemy is there then, or none.
        var damage = _avatarCore?.HeavenlyStrikeDamage ?? 0;
        var enemy = TheGameManager?.enemy;
        if (enemy.Exists()) enemy!.TakeDamage(damage, true, false);
    }

    public void CameraShake()
    {
        var camera = TheCamera;
        if (shakeAmt <= 0 || camera == null) return;
        var p = camera.Owner.Position;
        // Maps a random value from 0..1 to -1..1 and scales it: 0.75 with shakeAmt 0.3 adds 0.15
        // to Y. Each step starts from the current position, so offsets add up until StopShaking
        // restores the camera.
        camera.Owner.Position = new Vector3(p.X, p.Y + (GameRandom.Source.Value * 2 - 1) * shakeAmt, p.Z);
    }

    public void StopShaking()
    {
        // The repeating call is cancelled before the camera is put back, or a later shake would
        // move it off its place again.
        CancelCalls(nameof(CameraShake));
        var camera = TheCamera;
        if (camera != null) camera.Owner.Position = originalCameraPosition;
    }
}
