/*
 * Checks the static hero and skill tables of HeroAssets: their order, costs, unlock levels and
 * effects, and the lookups built by hero and by effect type. The tests only read, so they need
 * neither a started store nor any cleanup. Order matters as much as content, because ids are
 * computed from list positions and compared with the rows. The grouped lookups are then checked
 * against the full skill list and the hero objects.
 */
using Brisel.VYX;

namespace Gorvan.Game.Tests.Catalogue;

public class HeroCatalogueTests
{
    /// <summary>
    /// Hero level needed for each skill slot; the index is the slot number minus one, so slot 4
    /// unlocks at 100.
    /// </summary>
    private static readonly int[] UnlockLevels = { 10, 25, 50, 100, 200, 400, 800 };

    private static double BaseCost(CharacterLevelVG hero) => hero.BaseCost;

    [Fact]
    public void Heroes_are_HE001_to_HE033_in_order_starting_at_level_zero()
    {
        // The count is checked first, because the loop below would also pass on a shorter list.
        Assert.Equal(33, HeroAssets.Heroes.Count);
        for (var i = 0; i < HeroAssets.Heroes.Count; i++)
        {
            var hero = HeroAssets.Heroes[i];
            Assert.Equal($"HE{i + 1:000}", hero.ItemId);
            Assert.Equal(0, hero.MinLevel);
            // The rest of the game turns an id back into a position this way.
            Assert.Equal(i, int.Parse(hero.ItemId.Substring(2)) - 1);
        }
        Assert.Same(HeroAssets.Hero001, HeroAssets.Heroes[0]);
        Assert.Same(HeroAssets.Hero033, HeroAssets.Heroes[32]);
    }

    [Theory]
    [InlineData("HE001", 50d)]
    [InlineData("HE004", 2850d)]
    [InlineData("HE009", 2.38e7)]
    [InlineData("HE014", 8.2e11)]
    [InlineData("HE028", 2.85e61)]
    [InlineData("HE033", 4.56e141)]
    public void Plain_base_costs(string id, double expected)
    {
        var hero = HeroAssets.Heroes.Single(h => h.ItemId == id);
        // Compared without a tolerance, so a cost that is off by one representable step fails.
        Assert.Equal(expected, BaseCost(hero));
    }

    [Fact]
    public void Irregular_base_costs_are_the_exact_neighbouring_doubles()
    {
        // 8.2e12 lies between 2^42 and 2^43, where neighbouring doubles are 2^-10 apart. The
        // expected cost is exactly one such step below the round number, so rewriting the row as
        // 8.2e12 breaks this test.
        Assert.Equal(Math.BitDecrement(8.2e12), BaseCost(HeroAssets.Hero015));
        Assert.True(BaseCost(HeroAssets.Hero015) < 8.2e12);
        Assert.Equal(Math.BitIncrement(4.87e25), BaseCost(HeroAssets.Hero023));
        Assert.Equal(Math.BitIncrement(2.59e46), BaseCost(HeroAssets.Hero027));
        Assert.Equal(Math.BitIncrement(3.14e81), BaseCost(HeroAssets.Hero029));
    }

    [Fact]
    public void Skills_run_hero_by_hero_with_seven_each()
    {
        // 33 heroes x 7 skills.
        Assert.Equal(231, HeroAssets.HeroSkills.Count);
        for (var i = 0; i < HeroAssets.HeroSkills.Count; i++)
        {
            var skill = HeroAssets.HeroSkills[i];
            // Integer division picks the hero and the remainder picks the slot: i = 10 gives hero
            // 2 and slot 4, so HE002_skill_4 with unlock level 100.
            var hero = i / 7 + 1;
            var k = i % 7 + 1;
            Assert.Equal($"HE{hero:000}_skill_{k}", skill.ItemId);
            Assert.Same(HeroAssets.Heroes[hero - 1], skill.Character);
            Assert.Equal(UnlockLevels[k - 1], skill.CharacterMinLevel);
        }
    }

    [Fact]
    public void Skills_by_hero_hold_each_hero_s_seven_skills_in_unlock_order()
    {
        Assert.Equal(33, HeroAssets.HeroSkillsByHeroId.Count);
        foreach (var hero in HeroAssets.Heroes)
        {
            var skills = HeroAssets.HeroSkillsByHeroId[hero.ItemId];
            // A sequence comparison, so a missing skill or a swapped pair fails as well as a wrong
            // level.
            Assert.Equal(UnlockLevels, skills.Select(s => s.CharacterMinLevel));
            Assert.All(skills, s => Assert.Same(hero, s.Character));
        }
    }

    /// <summary>
    /// The nine counts add up to 231, so together the rows account for the whole skill list.
    /// </summary>
    [Theory]
    [InlineData(EffectType.HeroDamage, 75)]
    [InlineData(EffectType.AllDamage, 42)]
    [InlineData(EffectType.GoldDropAmount, 27)]
    [InlineData(EffectType.TapDamage, 19)]
    [InlineData(EffectType.CriticalDamage, 17)]
    [InlineData(EffectType.TotalDPSTapDamage, 14)]
    [InlineData(EffectType.TreasureChestGoldAmount, 14)]
    [InlineData(EffectType.BossDamage, 13)]
    [InlineData(EffectType.CriticalChance, 10)]
    public void Skills_per_effect_type(EffectType type, int count)
    {
        var skills = HeroAssets.HeroSkillsByEffectType[type];
        Assert.Equal(count, skills.Count);
        Assert.All(skills, s => Assert.Equal(type, s.EffectType));
        // Each list keeps the order of the full skill list.
        var positions = skills.Select(s => HeroAssets.HeroSkills.IndexOf(s)).ToList();
        // The sorted copy equals the original only if the positions already ascend.
        Assert.Equal(positions.OrderBy(p => p), positions);
    }

    [Fact]
    public void No_skill_is_an_active_skill_or_evolve_bonus()
    {
        // Nine keys, matching the nine effect types counted in the theory above; a type without
        // skills has no entry at all, so indexing by it would throw.
        Assert.Equal(9, HeroAssets.HeroSkillsByEffectType.Count);
        Assert.False(HeroAssets.HeroSkillsByEffectType.ContainsKey(EffectType.AvatarActiveSkill));
        Assert.False(HeroAssets.HeroSkillsByEffectType.ContainsKey(EffectType.HeroEvolve));
    }

    [Theory]
    [InlineData("HE001_skill_1", EffectType.HeroDamage, 0.5)]
    [InlineData("HE002_skill_4", EffectType.TotalDPSTapDamage, 0.004)]
    [InlineData("HE019_skill_3", EffectType.TotalDPSTapDamage, 0.005)]
    [InlineData("HE021_skill_4", EffectType.CriticalChance, 0.02)]
    [InlineData("HE030_skill_1", EffectType.CriticalDamage, 0.4)]
    [InlineData("HE032_skill_2", EffectType.HeroDamage, 0.2)]
    [InlineData("HE033_skill_7", EffectType.AllDamage, 0.4)]
    public void Skill_effects(string id, EffectType type, double value)
    {
        var skill = HeroAssets.HeroSkills.Single(s => s.ItemId == id);
        Assert.Equal(type, skill.EffectType);
        // An exact comparison, so the row must hold the same double as the literal here.
        Assert.Equal(value, skill.EffectValue);
    }
}
