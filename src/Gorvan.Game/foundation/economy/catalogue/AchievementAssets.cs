/*
 * Builds the achievements once, on first use, and offers them as single fields, as a list in fixed
 * order and as a lookup by statistic. Each one pairs an id and a statistic with five rising goals.
 * Fields are initialised from top to bottom, so the achievements must stand above the list that
 * collects them; the static constructor then fills the lookup from that list.
 */
namespace Brisel.VYX;

// The 14 achievements, one per watched statistic; list order is stored in saves and shown on the claim screen.
public static class AchievementAssets
{
    // AH002's and AH006's last goals are the next double above 1e78 and 1e100, so reaching the round value is not enough.
    public static readonly AchievementVG Achievement001 = new("AH001", StatType.KillMonster, 100, 1000, 10000, 100000, 1000000, true);
    public static readonly AchievementVG Achievement002 = new("AH002", StatType.CollectGold, 100000, 1e15, 1e30, 1e48, 1.0000000000000002e78, true);
    public static readonly AchievementVG Achievement003 = new("AH003", StatType.ReachHighestStage, 15, 100, 150, 300, 500, true);
    public static readonly AchievementVG Achievement004 = new("AH004", StatType.CollectRelic, 5, 50, 500, 5000, 50000, true);
    public static readonly AchievementVG Achievement005 = new("AH005", StatType.OwnArtifact, 2, 8, 15, 20, 29, true);
    public static readonly AchievementVG Achievement006 = new("AH006", StatType.ReachHeroDPS, 1000, 1e10, 1e19, 1e50, 1.0000000000000002e100, true);
    public static readonly AchievementVG Achievement007 = new("AH007", StatType.KillBoss, 10, 100, 1000, 10000, 100000, true);
    public static readonly AchievementVG Achievement008 = new("AH008", StatType.Tap, 1000, 100000, 1000000, 10000000, 1e8, true);
    public static readonly AchievementVG Achievement009 = new("AH009", StatType.Prestige, 1, 5, 25, 125, 600, true);
    public static readonly AchievementVG Achievement010 = new("AH010", StatType.LevelUpHeroTimes, 200, 2000, 5000, 15000, 50000, true);
    public static readonly AchievementVG Achievement011 = new("AH011", StatType.OpenChest, 10, 100, 1000, 10000, 100000, true);
    public static readonly AchievementVG Achievement012 = new("AH012", StatType.GetFairyPresent, 5, 50, 500, 5000, 50000, true);
    public static readonly AchievementVG Achievement013 = new("AH013", StatType.UseJumpAttack, 3, 30, 300, 3000, 30000, true);
    public static readonly AchievementVG Achievement014 = new("AH014", StatType.GetCriticalHit, 10, 5000, 5000000, 5e9, 5e12, true);

    public static readonly List<AchievementVG> Achievements = new()
    {
        Achievement001, Achievement002, Achievement003, Achievement004, Achievement005, Achievement006, Achievement007,
        Achievement008, Achievement009, Achievement010, Achievement011, Achievement012, Achievement013, Achievement014,
    };

    /// <summary>
    /// Holds only the statistics that an achievement watches. For another StatType the indexer
    /// throws, while TryGetValue returns false.
    /// </summary>
    public static readonly Dictionary<StatType, AchievementVG> AchievementByStatType = new();

    static AchievementAssets()
    {
        // Add throws on a repeated key, so two achievements watching one statistic would make the
        // type initialiser fail, and later uses of this class would throw
        // TypeInitializationException as well.
        foreach (var achievement in Achievements)
            AchievementByStatType.Add(achievement.StatType, achievement);
    }
}
