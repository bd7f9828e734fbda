/*
 * Checks the rules that goods put on top of their catalogue rows. CatalogueStore starts the real
 * catalogue for each test, since xUnit builds a new instance of the class per test. A test then
 * sets levels through Level and reads prices and effects from the static asset objects. Those
 * objects are shared by the whole process, so Dispose must run to drop the cached balances before
 * another test reads them.
 */
using Brisel.VYX;

namespace Gorvan.Game.Tests.Catalogue;

// The catalogue rows wired into the goods' rules: the price reducer, the spirits that raise effects,
// the first relic prices and the achievement tiers.
public sealed class CatalogueRulesTests : IDisposable
{
    private readonly CatalogueStore store = new();

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Sets an absolute level instead of adding to the present one; false suppresses the balance
    /// announcement.
    /// </summary>
    private static void Level(VYXCachedBalanceVG vg, int level) => vg.ResetBalance(level, false);

    [Fact]
    public void Without_AR024_prices_are_the_plain_rows()
    {
        Assert.Equal(50d, HeroAssets.Hero001.PriceForUpgradingToLevel(1));
        Assert.Equal(2780d, VYXAssets.HeavenlyStrikeASVG.PriceForUpgradingToLevel(1));
        Assert.Equal(294680000d, VYXAssets.HeavenlyStrikeASVG.PriceForUpgradingToLevel(2));
        Assert.Equal(5d, VYXAssets.AvatarLevelVG.PriceForUpgradingToLevel(1));
        Assert.Equal(10d, VYXAssets.AvatarLevelVG.PriceForUpgradingToLevel(10));
    }

    [Fact]
    public void AR024_lowers_gold_prices_of_levels_and_skills_but_not_hero_skills()
    {
        // Read before the artifact gets its level, so the last assertion compares against a price
        // without the reduction.
        var skillPrice = HeroAssets.Hero001Skill001.PriceForUpgradingToLevel(1);
        Level(ArtifactAssets.Artifact024, 5); // 5 x 0.02 = 10 % off

        Assert.Equal(45d, HeroAssets.Hero001.PriceForUpgradingToLevel(1));
        // 2780 x 0.9 = 2502; below, the avatar's 10 becomes 9 by the same factor.
        Assert.Equal(2502d, VYXAssets.HeavenlyStrikeASVG.PriceForUpgradingToLevel(1));
        Assert.Equal(9d, VYXAssets.AvatarLevelVG.PriceForUpgradingToLevel(10));
        Assert.Equal(skillPrice, HeroAssets.Hero001Skill001.PriceForUpgradingToLevel(1));
    }

    [Fact]
    public void ZS018_raises_AR024_s_reduction()
    {
        Level(ArtifactAssets.Artifact024, 5);
        Level(ArtifactAssets.ZuvSpirit018, 1);
        // 0.1 x (1 + 0.2) = 12 % off
        Assert.Equal(0.12, ArtifactAssets.Artifact024.EffectValue, 12);
        // 50 x (1 - 0.12) = 44, against 45 without the spirit.
        Assert.Equal(44d, HeroAssets.Hero001.PriceForUpgradingToLevel(1));
    }

    [Fact]
    public void Spirits_ZS015_and_ZS014_raise_the_strike_and_the_midas_effects()
    {
        Level(VYXAssets.HeavenlyStrikeASVG, 1);
        Level(VYXAssets.HandOfMidasASVG, 2);
        // Both effects are read while the spirits have no level, which gives the baseline for the
        // factors 2 and 1.5.
        var strike = VYXAssets.HeavenlyStrikeASVG.EffectValue;
        var midas = VYXAssets.HandOfMidasASVG.EffectValue;
        Level(ArtifactAssets.ZuvSpirit015, 1);
        Level(ArtifactAssets.ZuvSpirit014, 1);
        Assert.Equal(strike * 2, VYXAssets.HeavenlyStrikeASVG.EffectValue, 12);
        Assert.Equal(midas * 1.5, VYXAssets.HandOfMidasASVG.EffectValue, 12);
    }

    [Fact]
    public void ZS016_raises_AR004_s_effect()
    {
        Level(ArtifactAssets.Artifact004, 2);
        Level(ArtifactAssets.ZuvSpirit016, 1);
        // Two levels of 0.02 give 0.04, and the spirit's factor 1.25 lifts that to 0.05.
        Assert.Equal(2 * 0.02 * 1.25, ArtifactAssets.Artifact004.EffectValue, 12);
    }

    [Theory]
    [InlineData("AR001", 1)]
    [InlineData("AR032", 250)]
    [InlineData("AR033", 125)]
    [InlineData("ZS001", 0)]
    public void First_level_relic_prices(string id, int price)
    {
        // Single also fails when an id is missing or occurs twice across the two lists.
        var vg = ArtifactAssets.Artifacts.Concat(ArtifactAssets.ZuvSpirits).Single(a => a.ItemId == id);
        Assert.Equal(price, vg.PriceForNextLevel());
    }

    [Fact]
    public void AR033_gives_one_base_even_unowned()
    {
        Assert.Equal(0.25, ArtifactAssets.Artifact033.EffectValue);
        Assert.Equal(0.5, ArtifactAssets.Artifact033.BaseEffectValue);
    }

    [Fact]
    public void Achievement_tiers_follow_the_row_goals_and_pay_diamonds()
    {
        var vg = AchievementAssets.Achievement001;
        Level(vg, 0);
        // 150 kills pass the first goal of 100 but fall short of the second, 1000, so only one
        // tier can be bought.
        GamePlayStatManager.Instance.Stat[StatType.KillMonster] = 150;
        Assert.True(vg.CanAffordOne());
        Assert.Equal(100d, vg.PriceForOne);
        Assert.Equal(15, vg.Rewards);

        vg.BuyOne();
        Assert.Equal(1000d, vg.PriceForOne);
        Assert.Equal(25, vg.Rewards);
        Assert.False(vg.CanAffordOne());

        // At level 5 the goal still reads 1000000, but no diamonds are left to pay out.
        Level(vg, 5);
        Assert.Equal(1000000d, vg.PriceForOne);
        Assert.Equal(0, vg.Rewards);
    }

    [Fact]
    public void A_round_1e78_does_not_reach_AH002_s_last_tier()
    {
        var vg = AchievementAssets.Achievement002;
        Level(vg, 4);
        GamePlayStatManager.Instance.Stat[StatType.CollectGold] = 1e78;
        Assert.False(vg.CanAffordOne());
        // The next double above 1e78 is enough where 1e78 itself is not, so the goal must not be
        // rounded to the short literal.
        GamePlayStatManager.Instance.Stat[StatType.CollectGold] = Math.BitIncrement(1e78);
        Assert.True(vg.CanAffordOne());
        Assert.Equal(200, vg.Rewards);
    }
}
