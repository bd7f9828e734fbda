/*
 * Computes the numbers that balance the game from plain arguments, holding no state of its own.
 * NormalEnemyHPForStage is the base of the enemy side: wave health, gold per kill and offline
 * kills all derive from it, so changing its curve shifts every one of them. BossFactor scales boss
 * health and boss gold alike, which keeps their ratio steady before bonuses. Upgrade prices and
 * prestige relics stand apart and use their own curves.
 */
namespace Brisel.VYX;

/// <summary>Enemy strength and gold, offline gold, level prices and prestige relics; pure except the 10x gold roll.</summary>
public class Formulas
{
    /// <summary>
    /// Health grows 57% per stage up to 150 and 17% per stage after that; the clamped exponents
    /// join both parts without a jump. Stage 1 gives 29.045.
    /// </summary>
    public static double NormalEnemyHPForStage(int stage) =>
        Math.Pow(1.57, Math.Min(stage, 150)) * 18.5 * Math.Pow(1.17, Math.Max(stage - 150, 0));

    public static double EnemyHPForWave(int stage, int wave, int targetWave, bool isInfinillyLoop, double afBoosHpEffect)
    {
        var hp = NormalEnemyHPForStage(stage);
        // Only the last wave outside loop mode is a boss, the same test as in EnemyTypeForStage,
        // so change both together. Stage 5 without a reduction gives 176.47 * 5 * 2, floored to
        // 1764.
        if (wave == targetWave && !isInfinillyLoop)
            hp = (1 - afBoosHpEffect) * (hp * BossFactor(stage) * 2);
        return Math.Floor(hp);
    }

    public static EnemyType EnemyTypeForStage(int stage, int wave, int targetWave, bool isInfinillyLoop)
    {
        if (wave != targetWave || isInfinillyLoop) return EnemyType.Normal;
        return stage % 5 == 0 ? EnemyType.BigBoss : EnemyType.MiniBoss;
    }

    /// <summary>
    /// The share of health paid as gold rises with the stage and stops at 8.75% from stage 150.
    /// Stage 1 pays 0.59, rounded up to 1.
    /// </summary>
    public static double EnemyBasicGold(int stage) =>
        Math.Ceiling(NormalEnemyHPForStage(stage) * (0.02 + 0.00045 * Math.Min(stage, 150)));

    public static double EnemyGoldDropForLevel(int stage, EnemyType type, double heroSkillGoldDrop, double afAllGoldDrop,
        double afOnGameGoldDrop, double afBossGoldDrop, double afMosterGoldDrop, double af10XGold,
        double heroSkillTreasureChestGoldDrop, double afTreasureChestGoldDrop)
    {
        var gold = EnemyBasicGold(stage);
        double multiplier = 1;
        switch (type)
        {
            case EnemyType.Normal:
                gold *= 1 + afMosterGoldDrop;
                multiplier = TenTimesRoll(af10XGold);
                break;
            case EnemyType.MiniBoss:
            case EnemyType.BigBoss:
                // Repeats the health multiplier of bosses; the multiplier stays 1 because bosses
                // get no tenfold roll.
                gold = gold * BossFactor(stage) * 2 * (1 + afBossGoldDrop);
                break;
            case EnemyType.TreasureChest:
                gold = (1 + afTreasureChestGoldDrop) * ((1 + heroSkillTreasureChestGoldDrop) * (gold * 10));
                multiplier = TenTimesRoll(af10XGold);
                break;
        }
        return multiplier * ((1 + afOnGameGoldDrop) * (Math.Ceiling(heroSkillGoldDrop + afAllGoldDrop + 1) * gold));
    }

    public static double OfflineGoldDrop(double offlineSec, int stage, double totalHeroDPS, double heroSkillGoldDrop, double afAllGoldDrop)
    {
        // At most one kill per second, over at most six hours less 20 seconds. Damage of half an
        // enemy's health per second over 100 seconds gives 0.5 * 80 = 40 kills.
        var kills = Math.Floor(Math.Min(1, totalHeroDPS / NormalEnemyHPForStage(stage)) * (Math.Min(21600, offlineSec) - 20));
        return Math.Floor((heroSkillGoldDrop + 1 + afAllGoldDrop) * (EnemyBasicGold(stage) * kills));
    }

    /// <summary>
    /// Level 1 costs exactly the base cost before reduction, whereas the skill price below already
    /// applies its multiplier at level 1.
    /// </summary>
    public static double GoldToUpgradeCharacterToLevel(int lv, double baseCost, double afReduceUpgradeCost) =>
        RoundHalfAway((1 - afReduceUpgradeCost) * (Math.Pow(1.075, lv - 1) * baseCost));

    public static double GoldToUpgradeAvatarActiveSkillForLevel(int lv, double baseCost, double multiplier, double afReduceUpgradeCost) =>
        RoundHalfAway((1 - afReduceUpgradeCost) * (Math.Pow(multiplier, lv) * baseCost));

    public static int GoldToUpgradeArtifactForLevel(int lv, double vectorX, double vectorY) =>
        (int)RoundHalfAway(Math.Pow(lv + 1, vectorY) * vectorX);

    public static List<int> PrestigeRelic(int totalHeroLevel, int stage, double afBonus)
    {
        var fromLevels = Math.Floor(Math.Floor(totalHeroLevel / 1000.0) * (1 + afBonus));
        // Counts full steps of 15 stages beyond 75, and the next line sums 1 to steps: stage 120
        // gives 3 steps and 6 relics before the bonus.
        var steps = Math.Floor((Math.Max(75, stage) - 75) / 15.0);
        var fromStage = Math.Floor((1 + afBonus) * (steps * (steps + 1) * 0.5));
        return [(int)fromLevels, (int)fromStage];
    }

    /// <summary>
    /// Math.Round alone would send 2.5 to the even 2; this gives 3.
    /// </summary>
    internal static double RoundHalfAway(double value) => Math.Round(value, MidpointRounding.AwayFromZero);

    // Bosses are 2, 4, 6, 8 or 10 times stronger and richer along each run of five stages.
    private static int BossFactor(int stage) => (stage - 1) % 5 + 1;

    private static double TenTimesRoll(double af10XGold) => TenTimesFactor(af10XGold, GameRandom.Range(0f, 1f));

    // A draw of exactly 0 must not pay tenfold to a player without the bonus.
    internal static double TenTimesFactor(double af10XGold, float draw) => af10XGold > 0 && draw <= af10XGold ? 10 : 1;
}
