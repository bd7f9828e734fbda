/*
 * Defines the avatar's active skills, each fixing its item id, unlock level, cooldown, duration
 * and two price figures. Buying, cached prices and the level balance come from LevelUpVG, which
 * asks PriceForUpgradingToLevel for one level at a time; the subclasses answer through SkillPrice.
 * EffectValue is worked out from the current level at each read, and two of the skills scale it by
 * a spirit's effect. CharacterSkillVG turns off the cached ten and hundred prices, so only the
 * single-level price is kept.
 */
namespace Brisel.VYX;

/// <summary>One of the avatar's six timed skills, levelled with gold.</summary>
public abstract class AvatarActiveSkillVG : CharacterSkillVG
{
    protected float cooldown;
    protected float duration;

    protected AvatarActiveSkillVG(string itemId, CharacterLevelVG character, int characterMinLevel, EffectType effectType,
        float cooldown, float duration)
        : base(itemId, character, characterMinLevel, effectType)
    {
        this.cooldown = cooldown;
        this.duration = duration;
    }

    public float Cooldown => cooldown;
    public float Duration => duration;

    /// <summary>Level 1 costs the base cost, each further level the multiplier times the one before.</summary>
    protected static double SkillPrice(int lv, double baseCost, double multiplier) =>
        Formulas.GoldToUpgradeAvatarActiveSkillForLevel(lv - 1, baseCost, multiplier, UpgradeCostReduction());
}

public class HeavenlyStrikeASVG : AvatarActiveSkillVG
{
    /// <summary>
    /// Before any reduction, level 1 costs 2,780 and level 2 costs 2,780 times 106,000, or
    /// 294,680,000.
    /// </summary>
    public const double BASE_COST = 2780;
    public const double MULTIPLIER = 106000;

    public HeavenlyStrikeASVG(CharacterLevelVG character)
        : base("active_skill_1", character, 50, EffectType.AvatarActiveSkill, 600f, 0f) { }

    public override double PriceForUpgradingToLevel(int lv) => SkillPrice(lv, BASE_COST, MULTIPLIER);

    /// <summary>
    /// Level 1 gives 140 and each further level adds 70. A spirit effect of 0.5 would make that
    /// 210; a spirit not owned contributes 0 and changes nothing.
    /// </summary>
    public override double EffectValue => (70 * GetBalance() + 70) * (1 + ArtifactVG.SpiritEffect("ZS015"));
}

public class ShadowCloneASVG : AvatarActiveSkillVG
{
    public const double BASE_COST = 104000;
    public const double MULTIPLIER = 1380;

    public ShadowCloneASVG(CharacterLevelVG character)
        : base("active_skill_2", character, 100, EffectType.AvatarActiveSkill, 600f, 30f) { }

    public override double PriceForUpgradingToLevel(int lv) => SkillPrice(lv, BASE_COST, MULTIPLIER);

    public override double EffectValue => DamageFormulas.ActiveSkillShadowCloneTapsPerSecondForSkillLevel(GetBalance());
}

public class CriticalStrikeASVG : AvatarActiveSkillVG
{
    public const double BASE_COST = 143000000;
    public const double MULTIPLIER = 25000;

    public CriticalStrikeASVG(CharacterLevelVG character)
        : base("active_skill_3", character, 200, EffectType.AvatarActiveSkill, 1800f, 30f) { }

    public override double PriceForUpgradingToLevel(int lv) => SkillPrice(lv, BASE_COST, MULTIPLIER);

    /// <summary>
    /// Linear in the level: 0.17 at level 1, 0.29 at level 5. Level 0 still yields 0.14, so a value
    /// above zero does not show that the skill is owned.
    /// </summary>
    public override double EffectValue => (GetBalance() - 1) * 0.03 + 0.17;
}

public class WarCryASVG : AvatarActiveSkillVG
{
    public const double BASE_COST = 198000000000;
    public const double MULTIPLIER = 2850;

    public WarCryASVG(CharacterLevelVG character)
        : base("active_skill_4", character, 300, EffectType.AvatarActiveSkill, 1800f, 30f) { }

    public override double PriceForUpgradingToLevel(int lv) => SkillPrice(lv, BASE_COST, MULTIPLIER);

    public override double EffectValue => DamageFormulas.ActiveSkillWarCryIncreaseForSkillLevel(GetBalance());
}

public class BerserkerRageASVG : AvatarActiveSkillVG
{
    public const double BASE_COST = 274000000000000;
    public const double MULTIPLIER = 12100;

    public BerserkerRageASVG(CharacterLevelVG character)
        : base("active_skill_5", character, 400, EffectType.AvatarActiveSkill, 3600f, 30f) { }

    public override double PriceForUpgradingToLevel(int lv) => SkillPrice(lv, BASE_COST, MULTIPLIER);

    public override double EffectValue => DamageFormulas.ActiveSkillBerserkerRageIncreaseForSkillLevel(GetBalance());
}

public class HandOfMidasASVG : AvatarActiveSkillVG
{
    /// <summary>
    /// An integer literal converted to double. It still fits a 64-bit integer; a figure too large
    /// for one needs an exponent or a decimal point to compile.
    /// </summary>
    public const double BASE_COST = 380000000000000000;
    public const double MULTIPLIER = 12100;

    public HandOfMidasASVG(CharacterLevelVG character)
        : base("active_skill_6", character, 500, EffectType.AvatarActiveSkill, 3600f, 30f) { }

    public override double PriceForUpgradingToLevel(int lv) => SkillPrice(lv, BASE_COST, MULTIPLIER);

    /// <summary>
    /// The spirit is looked up in the store at each read, so a spirit level gained shows here
    /// without any refresh.
    /// </summary>
    public override double EffectValue =>
        DamageFormulas.ActiveSkillHandOfMidasForSkillLevel(GetBalance()) * (1 + ArtifactVG.SpiritEffect("ZS014"));
}
