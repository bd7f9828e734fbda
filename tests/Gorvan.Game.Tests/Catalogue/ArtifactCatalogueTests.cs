/*
 * Pins the artifact and spirit tables: ids and their order, rarity, level caps, damage values,
 * price factors and which items the gacha may draw. The tests read the static catalogue directly,
 * with private fields fetched through CatalogueFields. Some tests check whole-table rules and
 * others single rows, so a changed row can fail both a row test and a rule or count.
 */
using Brisel.VYX;

namespace Gorvan.Game.Tests.Catalogue;

public class ArtifactCatalogueTests
{
    /// <summary>
    /// Read as float and not as double, because the field's single precision is part of what is
    /// checked.
    /// </summary>
    private static float X(ArtifactVG vg) => CatalogueFields.Read<float>(vg, "priceVectorX");
    private static float Y(ArtifactVG vg) => CatalogueFields.Read<float>(vg, "priceVectorY");

    [Fact]
    public void Artifacts_are_AR001_to_AR033_in_order()
    {
        Assert.Equal(33, ArtifactAssets.Artifacts.Count);
        Assert.Equal(Enumerable.Range(1, 33).Select(n => $"AR{n:000}"), ArtifactAssets.Artifacts.Select(a => a.ItemId));
        // Artifact numbers start at 1, so number 24 is at index 23.
        Assert.Same(ArtifactAssets.Artifact024, ArtifactAssets.Artifacts[23]);
    }

    [Fact]
    public void Spirits_follow_the_gallery_order()
    {
        // The ids do not simply rise: 097 and 098 stand between 027 and 028. That makes 27 + 2 + 3
        // = 32 entries and moves ZS028 to index 29. Sorting the list by id would break this order.
        var expected = Enumerable.Range(1, 27).Select(n => $"ZS{n:000}")
            .Concat(new[] { "ZS097", "ZS098", "ZS028", "ZS029", "ZS030" });
        Assert.Equal(expected, ArtifactAssets.ZuvSpirits.Select(s => s.ItemId));
        Assert.Same(ArtifactAssets.ZuvSpirit097, ArtifactAssets.ZuvSpirits[27]);
        Assert.Same(ArtifactAssets.ZuvSpirit028, ArtifactAssets.ZuvSpirits[29]);
    }

    /// <summary>
    /// The columns are rarity, level cap, base all damage, base effect, the two price factors and
    /// whether the gacha may draw it. AR024, for example, has rarity 2, cap 25 and factors 0.5 and
    /// 1.7. A cap of int.MaxValue means no limit.
    /// </summary>
    [Theory]
    [InlineData("AR001", 2, int.MaxValue, 0.3, 1d, 0.7f, 1.5f, true)]
    [InlineData("AR008", 1, 10, 0.6, 0.05, 0.4f, 1.5f, true)]
    [InlineData("AR021", 2, int.MaxValue, 0.15, 0.005, 0.7f, 1.7f, true)]
    [InlineData("AR024", 2, 25, 0.15, 0.02, 0.5f, 1.7f, true)]
    [InlineData("AR025", 3, 5, 1.5, 0.01, 0.6f, 3f, true)]
    [InlineData("AR031", 1, 5, 2d, 0.01, 1f, 4f, true)]
    [InlineData("AR032", 3, 2, 2d, 0.01, 250f, 2f, true)]
    [InlineData("AR033", 3, 3, 2.5, 0.25, 125f, 9f, false)]
    public void Artifact_rows(string id, int rare, int max, double allDamage, double effect, float x, float y, bool gacha)
    {
        var vg = ArtifactAssets.Artifacts.Single(a => a.ItemId == id);
        Assert.Equal(rare, vg.RareLevel);
        Assert.Equal(max, vg.MaxLevel);
        Assert.Equal(allDamage, vg.BaseAllDamageValue);
        Assert.Equal(effect, CatalogueFields.Read<double>(vg, "baseEffectValue"));
        Assert.Equal(x, X(vg));
        Assert.Equal(y, Y(vg));
        Assert.Equal(gacha, vg.CanGacha());
    }

    [Fact]
    public void Price_factors_are_single_precision()
    {
        // The price rule widens the floats, so 0.7 counts as 0.699999988079071.
        Assert.Equal((double)0.7f, (double)X(ArtifactAssets.Artifact001));
        Assert.NotEqual(0.7, (double)X(ArtifactAssets.Artifact001));
        // Widening can also land above the decimal value: 1.7f becomes slightly more than 1.7.
        // Changing the factors to double would therefore shift computed prices.
        Assert.Equal(1.7000000476837158, (double)Y(ArtifactAssets.Artifact005));
    }

    [Fact]
    public void Unlimited_levels_are_exactly_the_listed_artifacts()
    {
        // This gives 1 and 2, then the eleven numbers 12 to 22, then 26, 27 and 29: 16 artifacts
        // without a limit. The other 17 must have a cap below 100.
        var unlimited = new[] { 1, 2 }.Concat(Enumerable.Range(12, 11)).Concat(new[] { 26, 27, 29 })
            .Select(n => $"AR{n:000}").ToHashSet();
        foreach (var vg in ArtifactAssets.Artifacts)
        {
            if (unlimited.Contains(vg.ItemId))
                Assert.Equal(int.MaxValue, vg.MaxLevel);
            else
                Assert.True(vg.MaxLevel < 100, vg.ItemId);
        }
    }

    [Fact]
    public void Only_AR033_is_kept_out_of_the_gacha()
    {
        // The full list is compared, so the test fails both when AR033 becomes drawable and when
        // another artifact is taken out.
        Assert.Equal(new[] { "AR033" }, ArtifactAssets.Artifacts.Where(a => !a.CanGacha()).Select(a => a.ItemId));
    }

    [Fact]
    public void Spirits_share_level_cap_free_price_and_rarity_based_all_damage()
    {
        Assert.Equal(32, ArtifactAssets.ZuvSpirits.Count);
        // All damage depends on rarity alone, so a spirit whose rarity is changed needs the
        // matching value: 0.8, 1.2 or 1.8.
        var allDamageByRarity = new Dictionary<int, double> { [1] = 0.8, [2] = 1.2, [3] = 1.8 };
        foreach (var vg in ArtifactAssets.ZuvSpirits)
        {
            Assert.Equal(3, vg.MaxLevel);
            // Both price factors are zero, which is what makes the spirits free.
            Assert.Equal(0f, X(vg));
            Assert.Equal(0f, Y(vg));
            Assert.False(vg.CanGacha());
            Assert.Equal(allDamageByRarity[vg.RareLevel], vg.BaseAllDamageValue);
        }
    }

    /// <summary>
    /// Spirits of equal rarity can differ widely in effect: ZS019 has 10 and ZS030 only 0.01, both
    /// at rarity 3.
    /// </summary>
    [Theory]
    [InlineData("ZS001", 1, 2d)]
    [InlineData("ZS010", 3, 2d)]
    [InlineData("ZS019", 3, 10d)]
    [InlineData("ZS097", 2, 0.1)]
    [InlineData("ZS098", 3, 0.01)]
    [InlineData("ZS030", 3, 0.01)]
    public void Spirit_rows(string id, int rare, double effect)
    {
        var vg = ArtifactAssets.ZuvSpirits.Single(s => s.ItemId == id);
        Assert.Equal(rare, vg.RareLevel);
        Assert.Equal(effect, CatalogueFields.Read<double>(vg, "baseEffectValue"));
    }

    [Fact]
    public void Spirit_rarities_count()
    {
        var byRarity = ArtifactAssets.ZuvSpirits.GroupBy(s => s.RareLevel).ToDictionary(g => g.Key, g => g.Count());
        // The three counts add up to the 32 spirits, so changing one spirit's rarity alters two of
        // them.
        Assert.Equal(6, byRarity[1]);
        Assert.Equal(16, byRarity[2]);
        Assert.Equal(10, byRarity[3]);
    }
}
