/*
 * Keeps the avatar's damage and critical figures as cached results and works out what a prestige
 * pays. The damage figures form a chain: RecalBaseDamage ends in RecalTapDamage, which ends in
 * RecalCriticalDamage, while critical chance is worked out apart. InitCore subscribes handlers
 * that rerun the part an event affects, but it calculates nothing itself, so the figures stay 0
 * until RecalAll, a setter or a handler has run. Prestige and SuperPrestige take the reward first,
 * then raise their events and rebuild the figures.
 */
using Brisel.VYX.Event;
using Gorvan.Engine.Injection;

namespace Brisel.VYX;

/// <summary>
/// The avatar's rules: tap damage, critical chance and damage, Heavenly Strike damage, and the prestige and super
/// prestige with their relic reward. Everything derives from goods and other rule objects; nothing is stored.
/// </summary>
public class AvatarCore : IInitializeHook, IDisposable
{
    /// <summary>
    /// A fraction, so 0.01 is one chance in a hundred; Avatar multiplies by 100 before comparing it
    /// with its roll.
    /// </summary>
    public const double BASE_CRITICAL_CHANCE = 0.01;

    private const int MIN_CRITICAL_MULTIPLIER = 3;
    private const int MAX_CRITICAL_MULTIPLIER = 10;

    private readonly HeroCore _heroCore;
    private readonly EnemyCore _enemyCore;
    private readonly ArtifactCore _artifactCore;
    private readonly AvatarSkillCore _avatarSkillCore;
    private double tapDamage;
    private double criticalChance;
    /// <summary>
    /// The critical hit before its random multiplier, which the CriticalDamage property applies.
    /// </summary>
    private double criticalDamage;
    private double baseDamage;
    /// <summary>
    /// Tap damage at one avatar level higher, under the same buffs.
    /// </summary>
    private double tapNextLVDamage;
    private double baseNextLVDamage;
    private bool berserkerRageEnabled;
    private bool criticalStrikeASEnabled;
    private readonly int prestigeMinLevel = 600;

    public AvatarCore(HeroCore heroCore, EnemyCore enemyCore, ArtifactCore artifactCore, AvatarSkillCore avatarSkillCore)
    {
        _heroCore = heroCore;
        _enemyCore = enemyCore;
        _artifactCore = artifactCore;
        _avatarSkillCore = avatarSkillCore;
    }

    public double TapDamage => tapDamage;
    public double CriticalChance => criticalChance;
    public double BaseDamage => baseDamage;
    public double TapNextLVDamage => tapNextLVDamage;
    public int PrestigeMinLevel => prestigeMinLevel;

    /// <summary>A new multiplier from 3 to 10 at every read: read once per hit.</summary>
    public double CriticalDamage =>
        Formulas.RoundHalfAway(criticalDamage * GameRandom.Range(MIN_CRITICAL_MULTIPLIER, MAX_CRITICAL_MULTIPLIER + 1));

    /// <summary>
    /// Tap damage times the strike's effect, times the Berserker Rage increase itself while Berserker Rage runs
    /// (counted against the skill's catalogue duration).
    /// </summary>
    public double HeavenlyStrikeDamage
    {
        get
        {
            // Rage is judged here by the time since its last use, not by berserkerRageEnabled.
            var rage = VYXAssets.BerserkerRageASVG;
            var f = GameClock.NowTimestamp - _avatarSkillCore.BerserkerRageLastUse < rage.Duration
                ? DamageFormulas.ActiveSkillBerserkerRageIncreaseForSkillLevel(rage.GetBalance())
                : 1;
            return tapDamage * VYXAssets.HeavenlyStrikeASVG.EffectValue * f;
        }
    }

    public bool BerserkerRageEnabled
    {
        get => berserkerRageEnabled;
        set
        {
            // The flag enters the formula in RecalTapDamage, so the cached damage has to be
            // rebuilt with it.
            berserkerRageEnabled = value;
            RecalTapDamage();
        }
    }

    public bool CriticalStrikeASEnabled
    {
        get => criticalStrikeASEnabled;
        set
        {
            criticalStrikeASEnabled = value;
            RecalCriticalChance();
        }
    }

    public void Initialize() { }

    /// <summary>Clamps stored levels and subscribes the handlers; safe at every battle start (each stays subscribed once).</summary>
    public void InitCore()
    {
        var avatar = VYXAssets.AvatarLevelVG;
        if (avatar.GetBalance() > avatar.MaxLevel) avatar.ResetBalance(avatar.MaxLevel, true);
        foreach (var skill in VYXAssets.AvatarActiveSkillVGs)
            if (skill.GetBalance() > skill.MaxLevel) skill.ResetBalance(skill.MaxLevel, false);
        Unsubscribe();
        EventManager.OnLevelUpVGBalanceChange += OnLevelChanged;
        EventManager.OnArtifactVGBalanceChange += OnArtifactVGBalanceChange;
        EventManager.OnHeroSkillBuffTotalChange += OnHeroSkillBuffTotalChange;
        EventManager.OnEnemyTypeChange += OnEnemyTypeChange;
    }

    public void Dispose() => Unsubscribe();

    private void Unsubscribe()
    {
        EventManager.OnLevelUpVGBalanceChange -= OnLevelChanged;
        EventManager.OnArtifactVGBalanceChange -= OnArtifactVGBalanceChange;
        EventManager.OnHeroSkillBuffTotalChange -= OnHeroSkillBuffTotalChange;
        EventManager.OnEnemyTypeChange -= OnEnemyTypeChange;
    }

    /// <summary>
    /// RecalBaseDamage carries on into tap and critical damage, so only the chance needs a call of
    /// its own.
    /// </summary>
    public void RecalAll()
    {
        RecalCriticalChance();
        RecalBaseDamage();
    }

    private void RecalBaseDamage()
    {
        var level = VYXAssets.AvatarLevelVG.GetBalance();
        baseDamage = DamageFormulas.AvatarBaseDamageForLevel(level);
        baseNextLVDamage = DamageFormulas.AvatarBaseDamageForLevel(level + 1);
        RecalTapDamage();
    }

    /// <summary>
    /// The hero part d is added to the base damage before the shared factors apply, and a raises
    /// only the base. With e 1, d 10, baseDamage 100, a 0.5, t 0.2 and g 0 the tap is (10 + 100 *
    /// 1.5) * 1.2 = 192; a boss bonus b of 0.5 makes it 288.
    /// </summary>
    public void RecalTapDamage()
    {
        var a = HeroTotal(EffectType.AllDamage);
        var t = HeroTotal(EffectType.TapDamage);
        var b = HeroTotal(EffectType.BossDamage);
        var d = HeroTotal(EffectType.TotalDPSTapDamage);
        var e = (1 + ArtifactAssets.Artifact029.EffectValue) * (1 + ArtifactAssets.ZuvSpirit001.EffectValue)
                * (1 + ArtifactAssets.ZuvSpirit009.EffectValue) * (1 + ArtifactAssets.ZuvSpirit024.EffectValue);
        var g = _artifactCore.AllDamageBuffTotal;

        var tap = e * ((d + baseDamage * (1 + a)) * (1 + t) * (1 + g));
        var next = e * ((d + baseNextLVDamage * (1 + a)) * (1 + t) * (1 + g));
        // The boss bonus is part of the cached value, which is why a change of enemy type has to
        // run this method again.
        if (_enemyCore.CurrentEnemyType is EnemyType.BigBoss or EnemyType.MiniBoss)
        {
            tap *= 1 + b;
            next *= 1 + b;
        }
        if (berserkerRageEnabled)
        {
            var rage = 1 + DamageFormulas.ActiveSkillBerserkerRageIncreaseForSkillLevel(VYXAssets.BerserkerRageASVG.GetBalance());
            tap *= rage;
            next *= rage;
        }
        // Rounding waits for the last factor. Critical damage builds on this rounded value, so it
        // is rebuilt after it.
        tapDamage = Formulas.RoundHalfAway(tap);
        tapNextLVDamage = Formulas.RoundHalfAway(next);
        RecalCriticalDamage();
    }

    /// <summary>
    /// The bonuses are summed before they multiply: a tap of 192 with bonuses 0.5, 0.25 and 0 gives
    /// 192 * 1.75 = 336, and a multiplier of 3 then makes a hit of 1008.
    /// </summary>
    private void RecalCriticalDamage() =>
        criticalDamage = tapDamage * (1 + HeroTotal(EffectType.CriticalDamage) + ArtifactAssets.Artifact017.EffectValue
                                      + ArtifactAssets.ZuvSpirit012.EffectValue);

    /// <summary>
    /// The parts are added, not multiplied: 0.01 + 0.04 + 0.05 gives 0.1. The skill's effect joins
    /// only while criticalStrikeASEnabled is set.
    /// </summary>
    public void RecalCriticalChance()
    {
        var chance = BASE_CRITICAL_CHANCE + HeroTotal(EffectType.CriticalChance) + ArtifactAssets.Artifact004.EffectValue;
        if (criticalStrikeASEnabled) chance += VYXAssets.CriticalStrikeASVG.EffectValue;
        criticalChance = chance;
    }

    // ---- prestige ----

    /// <summary>The hero-level part and the stage part of the relics a prestige would pay now.</summary>
    public List<int> RelicForPrestige() =>
        Formulas.PrestigeRelic(_heroCore.TotalAliveHeroLevel, _enemyCore.Stage,
            ArtifactAssets.Artifact022.EffectValue + ArtifactAssets.ZuvSpirit004.EffectValue);

    /// <summary>
    /// Restarts the run: <c>OnPrestige</c> (heroes, stage, coins, skills reset by their owners), avatar and skill
    /// levels back silently, cooldowns cleared, <c>OnPrestigeComplete</c>, the statistic, and gold reset last.
    /// Returns the relics to pay, doubled when no hero was dead; 0 below the minimum level, with nothing done.
    /// </summary>
    public int Prestige()
    {
        if (VYXAssets.AvatarLevelVG.GetBalance() < prestigeMinLevel) return 0;
        // Must come before the event, because it reads the hero levels and the stage, which the
        // event's handlers reset.
        var reward = Reward();

        EventManager.Prestige();
        VYXAssets.AvatarLevelVG.ResetBalance(1, false);
        foreach (var skill in VYXAssets.AvatarActiveSkillVGs) skill.ResetBalance(0, false);
        // The silent resets above do not reach OnLevelChanged, so the figures have to be rebuilt
        // here.
        RecalCriticalChance();
        RecalBaseDamage();
        _avatarSkillCore.RefreshSkill(true);
        EventManager.PrestigeComplete();
        GamePlayStatManager.Instance.Prestige();
        VYXStoreInventory.ResetGold(0);
        return reward;
    }

    /// <summary>Pays what a prestige would, clearing cooldowns, with no level, stage or gold reset.</summary>
    public int SuperPrestige()
    {
        if (VYXAssets.AvatarLevelVG.GetBalance() < prestigeMinLevel) return 0;
        var reward = Reward();

        EventManager.SuperPrestige();
        RecalCriticalChance();
        RecalBaseDamage();
        _avatarSkillCore.RefreshSkill(true);
        // The same event that Prestige raises, so its subscribers run after either kind.
        EventManager.PrestigeComplete();
        GamePlayStatManager.Instance.Prestige();
        return reward;
    }

    private int Reward()
    {
        // Needs both entries of the list. Parts of 3 and 5 pay 8, or 16 with all heroes alive.
        var parts = RelicForPrestige();
        return (parts[0] + parts[1]) * (_heroCore.AllHeroAlive ? 2 : 1);
    }

    // ---- handlers ----

    private void OnLevelChanged(LevelUpVG vg, int level)
    {
        // A skill's level enters these formulas only while its flag is set; a level gained at
        // another time is picked up when the setter recalculates.
        if (vg.ItemId == VYXAssets.AvatarLevelVG.ItemId) RecalBaseDamage();
        else if (vg.ItemId == VYXAssets.BerserkerRageASVG.ItemId && berserkerRageEnabled) RecalTapDamage();
        else if (vg.ItemId == VYXAssets.CriticalStrikeASVG.ItemId && criticalStrikeASEnabled) RecalCriticalChance();
    }

    private void OnArtifactVGBalanceChange(ArtifactVG vg, int level)
    {
        // Artifact017 enters only the critical damage, so tap damage can stay as it is, while
        // Artifact029 scales the tap and the critical damage built on it.
        if (vg.ItemId == ArtifactAssets.Artifact004.ItemId) RecalCriticalChance();
        else if (vg.ItemId == ArtifactAssets.Artifact017.ItemId) RecalCriticalDamage();
        else if (vg.ItemId == ArtifactAssets.Artifact029.ItemId) RecalTapDamage();
    }

    private void OnHeroSkillBuffTotalChange(EffectType type, double value)
    {
        // The value passed in is not used: HeroTotal reads _heroCore.EffectValue, which must hold
        // the new total before the event is raised. The four tap cases refresh critical damage
        // too, through RecalTapDamage.
        switch (type)
        {
            case EffectType.AllDamage or EffectType.TapDamage or EffectType.TotalDPSTapDamage or EffectType.BossDamage:
                RecalTapDamage();
                break;
            case EffectType.CriticalDamage:
                RecalCriticalDamage();
                break;
            case EffectType.CriticalChance:
                RecalCriticalChance();
                break;
        }
    }

    /// <summary>
    /// The formula reads the type from _enemyCore, not from the argument, so CurrentEnemyType must
    /// already be updated.
    /// </summary>
    private void OnEnemyTypeChange(EnemyType type) => RecalTapDamage();

    /// <summary>
    /// An effect with no entry counts as 0, which leaves its 1 + x factor at 1.
    /// </summary>
    private double HeroTotal(EffectType type) => _heroCore.EffectValue.GetValueOrDefault(type);

}
