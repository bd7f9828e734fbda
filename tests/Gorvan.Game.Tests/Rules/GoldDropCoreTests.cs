/*
 * Checks how much gold an enemy drops, as a multiple of Formulas.EnemyBasicGold for its stage. A
 * test first gives goods their levels, then calls At to build the battle scene and place an enemy,
 * and reads the amount from the shared HeroCoresState. The amount is read afresh, so it follows
 * later changes such as a hero's death.
 */
using Brisel.VYX;
using static Gorvan.Game.Tests.Rules.HeroCoresState;

namespace Gorvan.Game.Tests.Rules;

public sealed class GoldDropCoreTests : IDisposable
{
    private readonly HeroCoresState _s = new();

    public void Dispose() => _s.Dispose();

    private void At(int stage, EnemyType type)
    {
        _s.BuildBattleScene();
        // Stage and kind are set after the build, so that building the scene cannot overwrite
        // them.
        _s.Enemy.Stage = stage;
        _s.Enemy.CurrentEnemyType = type;
    }

    /// <summary>
    /// Single throws on a missing or repeated id, so a wrong id in the table cannot pass unnoticed.
    /// </summary>
    private static ArtifactVG Good(string id) =>
        ArtifactAssets.Artifacts.Concat(ArtifactAssets.ZuvSpirits).Single(a => a.ItemId == id);

    /// <summary>
    /// A boss's factor depends on the stage: 2 at 11, 6 at 13 and 10 at 15.
    /// </summary>
    [Theory]
    [InlineData(11, EnemyType.TreasureChest, 10.0)]
    [InlineData(15, EnemyType.BigBoss, 10.0)]
    [InlineData(11, EnemyType.MiniBoss, 2.0)]
    [InlineData(13, EnemyType.MiniBoss, 6.0)]
    [InlineData(7, EnemyType.Normal, 1.0)]
    public void Without_bonuses_the_drop_is_the_stage_s_basic_gold_times_the_kind_s_factor(int stage, EnemyType type, double factor)
    {
        At(stage, type);
        Assert.Equal(factor * Formulas.EnemyBasicGold(stage), _s.Gold.CurrentEnemyGoldDrop);
    }

    /// <summary>
    /// Read the multiples against the plain factors at stage 11: 1 for a normal enemy, 2 for a
    /// boss, 10 for a chest. AR001 doubles 2 to 4, and AR019 adds a fifth to 10, giving 12.
    /// </summary>
    [Theory]
    // good, level, enemy kind, multiple of the basic gold (stage 11: boss factor 1)
    [InlineData("AR020", 1, EnemyType.Normal, 2.0)] // 1 + 0.05 rounded up
    [InlineData("AR027", 1, EnemyType.Normal, 1.15)]
    [InlineData("AR002", 1, EnemyType.Normal, 1.1)]
    [InlineData("ZS002", 1, EnemyType.Normal, 1.3)]
    [InlineData("ZS026", 1, EnemyType.Normal, 1.5)]
    [InlineData("AR002", 1, EnemyType.MiniBoss, 2.0)] // monster bonus is not a boss bonus
    [InlineData("AR001", 1, EnemyType.MiniBoss, 4.0)]
    [InlineData("ZS006", 1, EnemyType.BigBoss, 12.0)]
    [InlineData("AR019", 1, EnemyType.TreasureChest, 12.0)]
    [InlineData("AR021", 200, EnemyType.TreasureChest, 100.0)] // a sure ten-times draw
    [InlineData("AR021", 200, EnemyType.Normal, 10.0)]
    [InlineData("AR021", 200, EnemyType.BigBoss, 2.0)] // bosses never draw ten times
    public void Each_artifact_and_spirit_bonus_reaches_the_drop(string id, int level, EnemyType type, double multiple)
    {
        Level(Good(id), level);
        At(11, type);
        Assert.Equal(multiple * Formulas.EnemyBasicGold(11), _s.Gold.CurrentEnemyGoldDrop, 6);
    }

    /// <summary>
    /// A bonus of 0.1 yields twice the gold, not 1.1 times, because it is rounded up to a whole
    /// multiple. Index 1 is the hero that owns the skill, so its death takes the factor back to 1.
    /// </summary>
    [Fact]
    public void Hero_gold_skills_count_only_while_their_hero_lives()
    {
        Level(HeroAssets.Heroes[1], 200);
        Level(HeroAssets.Hero002Skill006, 1); // gold +0.1
        At(7, EnemyType.Normal);
        Assert.Equal(2 * Formulas.EnemyBasicGold(7), _s.Gold.CurrentEnemyGoldDrop);

        _s.Heroes.HeroDead(1, _s.Now.AddHours(1));
        Assert.Equal(Formulas.EnemyBasicGold(7), _s.Gold.CurrentEnemyGoldDrop);
    }

    [Fact]
    public void Hero_chest_skills_raise_the_treasure_chest()
    {
        Level(HeroAssets.Heroes[2], 200);
        Level(HeroAssets.Hero003Skill005, 1); // chest gold +0.2
        At(11, EnemyType.TreasureChest);
        Assert.Equal(12 * Formulas.EnemyBasicGold(11), _s.Gold.CurrentEnemyGoldDrop, 6);
    }

    /// <summary>
    /// A BigBoss pays the same 0.15 as a normal enemy, and ZuvSpirit014 at level 1 lifts the share
    /// to 0.225.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Normal, 0, 0.15)]
    [InlineData(EnemyType.BigBoss, 0, 0.15)]
    [InlineData(EnemyType.MiniBoss, 1, 0.15 * 1.5)]
    public void Hand_of_midas_pays_a_share_of_a_normal_enemy_s_gold_whatever_is_on_screen(EnemyType type, int zs014, double share)
    {
        Level(VYXAssets.HandOfMidasASVG, 1);
        Level(ArtifactAssets.ZuvSpirit014, zs014);
        At(20, type);
        Assert.Equal(share * Formulas.EnemyBasicGold(20), _s.Gold.HandOfMidasGoldAmount, 6);
    }
}
