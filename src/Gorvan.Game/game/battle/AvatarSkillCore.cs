/*
 * Tracks when each of the avatar's skills was used, and from that works out whether it is running,
 * cooling down or ready. One SkillClock per skill holds the times, and the public members mostly
 * forward to it. Initialize must load the saved last uses before the cooldowns mean anything. An
 * activation stamps the clock, the remaining-time methods compare the stamp with Now, and a stamp
 * of 0 stands for no use. Shadow Clone has extra rules, because a fairy can start it without
 * touching its cooldown.
 */
using Brisel.VYX.Event;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Storage;

namespace Brisel.VYX;

/// <summary>
/// Timing of the avatar's six active skills: last uses (stored, so cooldowns survive a restart), running starts
/// (memory only), cooldowns and running times after artifact bonuses, activation and refresh.
/// </summary>
public class AvatarSkillCore : IInitializeHook, IDisposable
{
    /// <summary>
    /// The names under which last uses are saved. A changed name would lose the cooldowns already
    /// stored, and two equal names would overwrite each other.
    /// </summary>
    public static readonly string PP_AS_HS_LAST_USE = "PP_AS_HS_LAST_USE";
    public static readonly string PP_AS_SC_LAST_USE = "PP_AS_SC_LAST_USE";
    public static readonly string PP_AS_CS_LAST_USE = "PP_AS_CS_LAST_USE";
    public static readonly string PP_AS_WC_LAST_USE = "PP_AS_WC_LAST_USE";
    public static readonly string PP_AS_BR_LAST_USE = "PP_AS_BR_LAST_USE";
    public static readonly string PP_AS_HM_LAST_USE = "PP_AS_HM_LAST_USE";

    private readonly SkillClock heavenlyStrike;
    private readonly SkillClock shadowClone;
    private readonly SkillClock criticalStrike;
    private readonly SkillClock warCry;
    private readonly SkillClock berserkerRage;
    private readonly SkillClock handOfMidas;
    /// <summary>
    /// Initialize walks this array to load the clocks, so a skill left out would not get its saved
    /// cooldown back.
    /// </summary>
    private readonly SkillClock[] all;

    private bool isShadowCloneTriggerByFairy;

    public AvatarSkillCore()
    {
        // With no duration artifact the clock keeps no running start, and its duration is the
        // catalogue value.
        heavenlyStrike = new SkillClock(VYXAssets.HeavenlyStrikeASVG, PP_AS_HS_LAST_USE, ArtifactAssets.Artifact011, null);
        shadowClone = new SkillClock(VYXAssets.ShadowCloneASVG, PP_AS_SC_LAST_USE, ArtifactAssets.Artifact006, ArtifactAssets.Artifact012);
        criticalStrike = new SkillClock(VYXAssets.CriticalStrikeASVG, PP_AS_CS_LAST_USE, ArtifactAssets.Artifact007, ArtifactAssets.Artifact013);
        warCry = new SkillClock(VYXAssets.WarCryASVG, PP_AS_WC_LAST_USE, ArtifactAssets.Artifact008, ArtifactAssets.Artifact014);
        berserkerRage = new SkillClock(VYXAssets.BerserkerRageASVG, PP_AS_BR_LAST_USE, ArtifactAssets.Artifact010, ArtifactAssets.Artifact016);
        handOfMidas = new SkillClock(VYXAssets.HandOfMidasASVG, PP_AS_HM_LAST_USE, ArtifactAssets.Artifact009, ArtifactAssets.Artifact015);
        all = new[] { heavenlyStrike, shadowClone, criticalStrike, warCry, berserkerRage, handOfMidas };
    }

    /// <summary>
    /// AvatarCore.HeavenlyStrikeDamage measures BerserkerRageLastUse against the same clock, so
    /// both must stay on one time scale.
    /// </summary>
    private static double Now => GameClock.NowTimestamp;

    public void Initialize()
    {
        // Unsubscribe first: a second initialise must not make the refresh item clear cooldowns twice.
        EventManager.OnRefreshSkillItemActive -= OnRefreshSkillItemActive;
        EventManager.OnRefreshSkillItemActive += OnRefreshSkillItemActive;
        foreach (var skill in all) skill.Load();
    }

    public void Dispose() => EventManager.OnRefreshSkillItemActive -= OnRefreshSkillItemActive;

    public bool IsShadowCloneTriggerByFairy
    {
        get => isShadowCloneTriggerByFairy;
        set => isShadowCloneTriggerByFairy = value;
    }

    // ---- last use ----

    public double HeavenlyStrikeLastUse { get => heavenlyStrike.LastUsed; set => heavenlyStrike.SetLastUse(value); }
    /// <summary>
    /// The setter also moves the running start and saves, so a 0 ends the run as well as the
    /// cooldown.
    /// </summary>
    public double ShadowCloneLastUse { get => shadowClone.LastUsed; set => shadowClone.SetLastUse(value); }
    public double CriticalStrikeLastUse { get => criticalStrike.LastUsed; set => criticalStrike.SetLastUse(value); }
    public double WarCryLastUse { get => warCry.LastUsed; set => warCry.SetLastUse(value); }
    public double BerserkerRageLastUse { get => berserkerRage.LastUsed; set => berserkerRage.SetLastUse(value); }
    public double HandOfMidasLastUse { get => handOfMidas.LastUsed; set => handOfMidas.SetLastUse(value); }

    // ---- cooldown and running time ----

    public float HeavenlyStrikeCooldown() => heavenlyStrike.Cooldown();
    public float ShadowCloneCooldown() => shadowClone.Cooldown();
    public float CriticalStrikeCooldown() => criticalStrike.Cooldown();
    public float WarCryCooldown() => warCry.Cooldown();
    public float BerserkerRageCooldown() => berserkerRage.Cooldown();
    public float HandOfMidasCooldown() => handOfMidas.Cooldown();

    public float HeavenlyStrikeDuration() => heavenlyStrike.Duration();
    public float ShadowCloneDuration() => shadowClone.Duration();
    public float CriticalStrikeDuration() => criticalStrike.Duration();
    public float WarCryDuration() => warCry.Duration();
    public float BerserkerRageDuration() => berserkerRage.Duration();
    public float HandOfMidasDuration() => handOfMidas.Duration();

    // ---- remaining cooldown ----

    public float HeavenlyStrikeRemainCD() => heavenlyStrike.RemainCD();
    public float ShadowCloneRemainCD() => shadowClone.RemainCD();
    public float CriticalStrikeRemainCD() => criticalStrike.RemainCD();
    public float WarCryRemainCD() => warCry.RemainCD();
    public float BerserkerRageRemainCD() => berserkerRage.RemainCD();
    public float HandOfMidasRemainCD() => handOfMidas.RemainCD();

    // ---- remaining running time ----

    public float ShadowCloneRemainDuration()
    {
        // Tests Using, not LastUsed, because a fairy's clone sets Using alone. With a duration of
        // 30 the fairy's clone gets 15, so 10 seconds in, 5 remain. The call that finds the time
        // over returns 0 or less and clears the start and the fairy flag; later calls return 0.
        if (!(shadowClone.Using > 0)) return 0;
        var d = isShadowCloneTriggerByFairy ? ShadowCloneDuration() * 0.5f : ShadowCloneDuration();
        d -= (float)(Now - shadowClone.Using);
        if (d <= 0)
        {
            shadowClone.Using = 0;
            isShadowCloneTriggerByFairy = false;
        }
        return d;
    }

    public float CriticalStrikeRemainDuration() => criticalStrike.RemainDuration();
    public float WarCryRemainDuration() => warCry.RemainDuration();
    public float BerserkerRageRemainDuration() => berserkerRage.RemainDuration();
    public float HandOfMidasRemainDuration() => handOfMidas.RemainDuration();

    // ---- activation ----

    public bool ActivateHeavenlyStrike()
    {
        // A refused use returns before the statistic is counted.
        if (!heavenlyStrike.TryActivate()) return false;
        GamePlayStatManager.Instance.JumpAttack();
        return true;
    }

    /// <summary>
    /// A normal use starts the clone and its cooldown. The fairy's gift runs the clone for half its time and leaves
    /// the cooldown alone. A normal use at level 0 or during the cooldown gives nothing and returns false.
    /// </summary>
    public bool ActivateShadowClone(bool isTriggerByFairy)
    {
        if (!isTriggerByFairy)
        {
            if (!shadowClone.TryActivate()) return false;
            // Clears a flag left by an earlier gift, so this run lasts its full time.
            isShadowCloneTriggerByFairy = false;
            return true;
        }
        // No level or cooldown is tested, and a clone already out has its running time restarted
        // from now.
        shadowClone.Using = Now;
        isShadowCloneTriggerByFairy = true;
        return true;
    }

    public bool ActivateCriticalStrike() => criticalStrike.TryActivate();
    public bool ActivateWarCry() => warCry.TryActivate();
    public bool ActivateBerserkerRage() => berserkerRage.TryActivate();
    public bool ActivateHandOfMidas() => handOfMidas.TryActivate();

    // ---- refresh ----

    public void OnRefreshSkillItemActive() => RefreshSkill(false);

    /// <summary>Prestige clears every last use; the refresh item only those of skills not running.</summary>
    public void RefreshSkill(bool isPrestige)
    {
        // Heavenly Strike keeps no running start, so its duration is tested in place of a
        // remaining time.
        if (isPrestige || HeavenlyStrikeDuration() <= 0) heavenlyStrike.SetLastUse(0);
        // On a prestige the running test is skipped, and since SetLastUse(0) clears Using too, a
        // skill that is running stops counting as such.
        if (isPrestige || ShadowCloneRemainDuration() <= 0) shadowClone.SetLastUse(0);
        if (isPrestige || CriticalStrikeRemainDuration() <= 0) criticalStrike.SetLastUse(0);
        if (isPrestige || WarCryRemainDuration() <= 0) warCry.SetLastUse(0);
        if (isPrestige || BerserkerRageRemainDuration() <= 0) berserkerRage.SetLastUse(0);
        if (isPrestige || HandOfMidasRemainDuration() <= 0) handOfMidas.SetLastUse(0);
    }

    /// <summary>Seconds of cooldown left over every skill that is not running (the skill-refresh item's price).</summary>
    public float TotalCooldownTime()
    {
        // Heavenly Strike is added with no running test. With 100 left here, War Cry still running
        // and 50 left on Hand of Midas, the total is 150.
        var total = 0f + HeavenlyStrikeRemainCD();
        if (ShadowCloneRemainDuration() <= 0) total += ShadowCloneRemainCD();
        if (CriticalStrikeRemainDuration() <= 0) total += CriticalStrikeRemainCD();
        if (WarCryRemainDuration() <= 0) total += WarCryRemainCD();
        if (BerserkerRageRemainDuration() <= 0) total += BerserkerRageRemainCD();
        if (HandOfMidasRemainDuration() <= 0) total += HandOfMidasRemainCD();
        return total;
    }

    /// <summary>One skill's last use, running start and artifact-adjusted times.</summary>
    private sealed class SkillClock(AvatarActiveSkillVG good, string key, ArtifactVG cooldownArtifact, ArtifactVG? durationArtifact)
    {
        /// <summary>
        /// A timestamp; 0 means no use on record, a finished cooldown or a refresh.
        /// </summary>
        public double LastUsed;
        public double Using;

        private bool Runs => durationArtifact is not null;

        public void Load()
        {
            LastUsed = StoredNumbers.GetDouble(Preferences.Default, key, "0");
            // Running starts are not saved, so after a restart a skill may still be cooling down
            // but no longer counts as running.
            Using = 0;
        }

        public void SetLastUse(double value)
        {
            LastUsed = value;
            if (Runs) Using = value;
            StoredNumbers.SetDouble(Preferences.Default, key, value);
        }

        /// <summary>
        /// An artifact effect of 0.25 turns a cooldown of 600 into 450.
        /// </summary>
        public float Cooldown() => good.Cooldown * (1 - (float)cooldownArtifact.EffectValue);

        /// <summary>
        /// An artifact effect of 0.5 turns a duration of 30 into 45.
        /// </summary>
        public float Duration() =>
            durationArtifact is null ? good.Duration : good.Duration * (1 + (float)durationArtifact.EffectValue);

        public float RemainCD()
        {
            if (!(LastUsed > 0)) return 0;
            // The subtraction is done in double before the cast: a float cannot hold a large
            // timestamp to the second, but the difference is small enough.
            var r = Cooldown() - (float)(Now - LastUsed);
            // Reading an expired cooldown clears and saves it. This call can return a negative
            // number and later ones return 0, so callers should compare with 0 by order, not by
            // equality.
            if (r <= 0) SetLastUse(0);
            return r;
        }

        public float RemainDuration()
        {
            // The guard looks at LastUsed but the elapsed time counts from Using; the two differ
            // after Load, which restores only the first.
            if (!(LastUsed > 0)) return 0;
            return Duration() - (float)(Now - Using);
        }

        public bool TryActivate()
        {
            // Needs at least level 1. RemainCD also clears an expired use on the way.
            if (good.GetBalance() <= 0 || RemainCD() > 0) return false;
            // Starts the cooldown and the running time from the same moment.
            SetLastUse(Now);
            return true;
        }
    }
}
