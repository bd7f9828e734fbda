/*
 * Pins the achievement table: ids, goals, diamond rewards and the statistic each achievement
 * follows. The tests read the static catalogue without a scene or fixture and take private values
 * such as the goals through CatalogueFields. The list and the map by statistic are two ways to the
 * same objects, and the tests hold them together.
 */
using Brisel.VYX;

namespace Gorvan.Game.Tests.Catalogue;

public class AchievementCatalogueTests
{
    /// <summary>
    /// The field is found by its name as text, so renaming it breaks these tests at run time and
    /// not at compile time.
    /// </summary>
    private static double[] Goals(AchievementVG vg) => CatalogueFields.Read<double[]>(vg, "goals");

    [Fact]
    public void Achievements_are_AH001_to_AH014_in_order()
    {
        Assert.Equal(14, AchievementAssets.Achievements.Count);
        Assert.Equal(Enumerable.Range(1, 14).Select(n => $"AH{n:000}"), AchievementAssets.Achievements.Select(a => a.ItemId));
        // Numbers start at 1 and the list at 0, so achievement 14 sits at index 13.
        Assert.Same(AchievementAssets.Achievement014, AchievementAssets.Achievements[13]);
    }

    [Fact]
    public void Goals_rise_and_every_row_pays_diamonds()
    {
        foreach (var vg in AchievementAssets.Achievements)
        {
            var goals = Goals(vg);
            // Five goals per row is a fixed rule here, and the row checks below rely on it when
            // they read index 4 as the last goal.
            Assert.Equal(5, goals.Length);
            // Each goal must be strictly greater than the one before; equal neighbours would fail
            // too.
            for (var i = 1; i < goals.Length; i++)
                Assert.True(goals[i] > goals[i - 1], vg.ItemId);
            Assert.True(CatalogueFields.Read<bool>(vg, "isDiamond"), vg.ItemId);
        }
    }

    /// <summary>
    /// Each row gives the id, the statistic followed, and the first and fifth goal. For AH001 that
    /// is 100 and 1000000 killed monsters.
    /// </summary>
    [Theory]
    [InlineData("AH001", StatType.KillMonster, 100d, 1000000d)]
    [InlineData("AH003", StatType.ReachHighestStage, 15d, 500d)]
    [InlineData("AH005", StatType.OwnArtifact, 2d, 29d)]
    [InlineData("AH009", StatType.Prestige, 1d, 600d)]
    [InlineData("AH010", StatType.LevelUpHeroTimes, 200d, 50000d)]
    [InlineData("AH014", StatType.GetCriticalHit, 10d, 5e12)]
    public void Rows(string id, StatType stat, double first, double last)
    {
        var vg = AchievementAssets.Achievements.Single(a => a.ItemId == id);
        Assert.Equal(stat, vg.StatType);
        Assert.Equal(first, Goals(vg)[0]);
        Assert.Equal(last, Goals(vg)[4]);
    }

    [Fact]
    public void Two_last_goals_are_just_above_a_power_of_ten()
    {
        // BitIncrement gives the next larger double, so the last goal is one step above 1e78. A
        // plain 1e78 in the table would fail this exact comparison.
        Assert.Equal(new[] { 100000, 1e15, 1e30, 1e48, Math.BitIncrement(1e78) }, Goals(AchievementAssets.Achievement002));
        Assert.Equal(new[] { 1000, 1e10, 1e19, 1e50, Math.BitIncrement(1e100) }, Goals(AchievementAssets.Achievement006));
        // States the point of that step on its own: a statistic of exactly 1e78 does not yet reach
        // the goal.
        Assert.True(Goals(AchievementAssets.Achievement002)[4] > 1e78);
    }

    [Fact]
    public void Statistics_0_to_8_and_10_to_14_each_have_one_achievement()
    {
        // The values 0 to 14 without 9 make 14 statistics, one for each achievement. Both sides
        // are sorted because the order of the map's keys is not part of the rule.
        var expected = Enumerable.Range(0, 15).Where(v => v != 9).Select(v => (StatType)v).OrderBy(t => t);
        Assert.Equal(expected, AchievementAssets.AchievementByStatType.Keys.OrderBy(t => t));
        // The map must lead to the very object in the list and not to an equal copy.
        foreach (var vg in AchievementAssets.Achievements)
            Assert.Same(vg, AchievementAssets.AchievementByStatType[vg.StatType]);
    }

    [Theory]
    [InlineData(StatType.LostGoldFromPrestoge)]
    [InlineData(StatType.FirstPlayTime)]
    [InlineData(StatType.PlayingDuration)]
    [InlineData(StatType.MaxPvPTapSpeed)]
    public void Statistics_without_achievement_are_not_in_the_map(StatType stat)
    {
        Assert.False(AchievementAssets.AchievementByStatType.ContainsKey(stat));
    }
}
