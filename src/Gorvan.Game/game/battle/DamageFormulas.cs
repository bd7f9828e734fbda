/*
 * Turns a level, plus hero id and base cost for heroes, into battle numbers by closed formulas
 * that keep no state.
 */
namespace Brisel.VYX;

/// <summary>Base tap damage, hero damage per second and the active skills' effects per level.</summary>
public class DamageFormulas
{
    /// <summary>
    /// Level 10 gives about 16.3, which is 1.05 to the tenth times 10.
    /// </summary>
    public static double AvatarBaseDamageForLevel(int lv) => Math.Pow(1.05, lv) * lv;

    /// <summary>
    /// At level 1 the cost series is exactly baseCost, so hero 1 gets 0.0981 of it. The cap of 15
    /// holds the base at 0.715, while the exponent keeps growing with heroId.
    /// </summary>
    public static double HeroBaseDPS(int heroId, int lv, double baseCost) =>
        Math.Pow(1.075, lv - 1) * baseCost * (Math.Pow(1.075, lv) - 1) / 0.075
        * (Math.Pow(0.904, lv - 1) * Math.Pow(1 - 0.019 * Math.Min(heroId, 15), heroId)) * 0.1;

    public static int ActiveSkillShadowCloneTapsPerSecondForSkillLevel(int skillLV) => 3 * skillLV + 4;

    public static double ActiveSkillWarCryIncreaseForSkillLevel(int skillLV) => (50 * skillLV + 100) / 100.0;

    public static double ActiveSkillBerserkerRageIncreaseForSkillLevel(int skillLV) => (30 * skillLV + 40) / 100.0;

    public static double ActiveSkillHandOfMidasForSkillLevel(int skillLV) => (5 * skillLV + 10) / 100.0;

    public static double BuffCriticalChance() => 0;
}
