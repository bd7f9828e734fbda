/*
 * Pins what VYXAssets hands to the store: goods, currencies, categories and packs, with their
 * order, prices and payment types. The tests read the asset lists directly and start no store.
 * Each world key exists as two objects under one id, a market key in NonConsumableItems paid with
 * real money and a game item in GameItemVGs with its own price. Several tests exist to keep these
 * two apart, so a change to either list usually touches the order, duplicate and lookup checks
 * together.
 */
using Brisel.VYX;
using Gorvan.Engine.Store;

namespace Gorvan.Game.Tests.Catalogue;

public class StoreCatalogueTests
{
    /// <summary>
    /// The Get methods need an instance, but they hand over the same objects as the static fields,
    /// so one shared instance serves the whole class.
    /// </summary>
    private static readonly VYXAssets Assets = new();

    /// <summary>
    /// Keeps the hand-over order and the repeated ids, on which both the order test and the
    /// duplicate test rely.
    /// </summary>
    private static string[] GoodIds() => Assets.GetGoods().Select(g => g.ItemId).ToArray();

    [Fact]
    public void Goods_are_handed_over_in_catalogue_order()
    {
        // The expected list is built block by block in hand-over order. Moving a block shifts the
        // fixed positions used in the next test too.
        var expected = new List<string> { "AVATAR_LEVELS" };
        expected.AddRange(Enumerable.Range(1, 6).Select(n => $"active_skill_{n}"));
        expected.AddRange(Enumerable.Range(1, 33).Select(n => $"HE{n:000}"));
        // The index runs over all 231 skills: i = 230 gives 230 / 7 + 1 = 33 and 230 % 7 + 1 = 7,
        // so HE033_skill_7 comes last.
        expected.AddRange(Enumerable.Range(0, 231).Select(i => $"HE{i / 7 + 1:000}_skill_{i % 7 + 1}"));
        expected.AddRange(Enumerable.Range(1, 33).Select(n => $"AR{n:000}"));
        // These ids come from the catalogue itself, so this checks where the spirits stand and not
        // what they are called.
        expected.AddRange(ArtifactAssets.ZuvSpirits.Select(s => s.ItemId));
        expected.AddRange(Enumerable.Range(1, 14).Select(n => $"AH{n:000}"));
        // The same seven ids are added twice on purpose: first the market keys, then the game
        // items, both from 7 down to 1.
        expected.AddRange(Enumerable.Range(1, 7).Reverse().Select(n => $"key_{n:000}"));
        expected.AddRange(Enumerable.Range(1, 7).Reverse().Select(n => $"key_{n:000}"));
        expected.AddRange(Enumerable.Range(1, 5).Select(n => $"IT{n:000}"));
        expected.AddRange(new[] { "key_pvp_001", "key_pvp_002" });

        // The other blocks add up to 339, so this total also fixes the number of spirits at 32.
        Assert.Equal(371, expected.Count);
        Assert.Equal(expected, GoodIds());
    }

    [Fact]
    public void Goods_are_the_catalogue_objects_themselves()
    {
        // The positions follow from the block sizes: 1 avatar good and 6 skills put the first hero
        // at 7, 33 heroes and 231 hero skills put the first artifact at 271, and 33 artifacts, 32
        // spirits and 14 achievements put the last achievement at 349.
        var goods = Assets.GetGoods();
        Assert.Same(VYXAssets.AvatarLevelVG, goods[0]);
        Assert.Same(VYXAssets.HandOfMidasASVG, goods[6]);
        Assert.Same(HeroAssets.Hero001, goods[7]);
        Assert.Same(HeroAssets.Hero033Skill007, goods[270]);
        Assert.Same(ArtifactAssets.Artifact001, goods[271]);
        Assert.Same(AchievementAssets.Achievement014, goods[349]);
        // Position 350 holds the market key and 357 the game item with the same id, key_007;
        // swapping the two blocks would still pass the comparison of ids but not this one.
        Assert.Same(VYXAssets.KEY_OF_WORLD_007, goods[350]);
        Assert.Same(VYXAssets.AncientCrownGIVG, goods[357]);
        Assert.Same(VYXAssets.PvPKey002GIVG, goods[370]);
    }

    [Fact]
    public void Only_the_world_keys_share_an_id()
    {
        // Keeps the ids that occur more than once, with their number of occurrences. Any new good
        // that reuses an id shows up here as an extra entry.
        var duplicated = GoodIds().GroupBy(id => id).Where(g => g.Count() > 1).ToDictionary(g => g.Key, g => g.Count());
        // Sorted before comparing, since a dictionary does not promise an order for its keys.
        Assert.Equal(Enumerable.Range(1, 7).Select(n => $"key_{n:000}"), duplicated.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.All(duplicated.Values, c => Assert.Equal(2, c));
    }

    [Fact]
    public void Version_currencies_and_categories()
    {
        Assert.Equal(20, Assets.GetVersion());
        Assert.Equal(new[] { "CURRENCY_GOLD", "CURRENCY_RELIC", "CURRENCY_DIAMOND" }, Assets.GetCurrencies().Select(c => c.ItemId));
        Assert.Equal(new[] { "Golds", "Relics", "Diamonds" }, Assets.GetCurrencies().Select(c => c.Name));

        var categories = Assets.GetCategories();
        Assert.Equal(new[] { "Avatar Level Category", "Avatar Active Skill Category", "Hero Level Category" },
            categories.Select(c => c.Name));
        // A category refers to its goods by item id, not by object, so renaming an id means
        // changing it here as well. The hero category lists the heroes only, without their skills.
        Assert.Equal(new[] { "AVATAR_LEVELS" }, categories[0].GoodsItemIds);
        Assert.Equal(Enumerable.Range(1, 6).Select(n => $"active_skill_{n}"), categories[1].GoodsItemIds);
        Assert.Equal(Enumerable.Range(1, 33).Select(n => $"HE{n:000}"), categories[2].GoodsItemIds);
        Assert.Same(VYXAssets.AvatarActiveSkilLCategory, categories[1]);
    }

    [Fact]
    public void Avatar_level_starts_at_one_with_base_cost_five()
    {
        Assert.Equal(1, VYXAssets.AvatarLevelVG.MinLevel);
        Assert.Equal(5d, VYXAssets.AvatarLevelVG.BaseCost);
    }

    [Theory]
    [InlineData(0, "active_skill_1", 50, 600f, 0f)]
    [InlineData(1, "active_skill_2", 100, 600f, 30f)]
    [InlineData(2, "active_skill_3", 200, 1800f, 30f)]
    [InlineData(3, "active_skill_4", 300, 1800f, 30f)]
    [InlineData(4, "active_skill_5", 400, 3600f, 30f)]
    [InlineData(5, "active_skill_6", 500, 3600f, 30f)]
    public void Active_skills(int position, string id, int avatarLevel, float cooldown, float duration)
    {
        // Positions count from zero while the ids count from one.
        var skill = VYXAssets.AvatarActiveSkillVGs[position];
        Assert.Equal(id, skill.ItemId);
        Assert.Same(VYXAssets.AvatarLevelVG, skill.Character);
        Assert.Equal(avatarLevel, skill.CharacterMinLevel);
        Assert.Equal(EffectType.AvatarActiveSkill, skill.EffectType);
        Assert.Equal(cooldown, skill.Cooldown);
        Assert.Equal(duration, skill.Duration);
    }

    [Fact]
    public void Active_skill_fields_are_the_listed_instances()
    {
        Assert.Equal(new AvatarActiveSkillVG[]
        {
            VYXAssets.HeavenlyStrikeASVG, VYXAssets.ShadowCloneASVG, VYXAssets.CriticalStrikeASVG,
            VYXAssets.WarCryASVG, VYXAssets.BerserkerRageASVG, VYXAssets.HandOfMidasASVG,
        }, VYXAssets.AvatarActiveSkillVGs);
        // IsType accepts only the exact class, so a plain AvatarActiveSkillVG or a subclass fails.
        Assert.IsType<HeavenlyStrikeASVG>(VYXAssets.HeavenlyStrikeASVG);
        Assert.IsType<HandOfMidasASVG>(VYXAssets.HandOfMidasASVG);
    }

    [Fact]
    public void Game_items_list_keys_newest_first_then_items()
    {
        // The keys of the player-versus-player gift stand in their own list and must not appear in
        // this one.
        Assert.Equal(
            new[] { "key_007", "key_006", "key_005", "key_004", "key_003", "key_002", "key_001", "IT001", "IT002", "IT003", "IT004", "IT005" },
            VYXAssets.GameItemVGs.Select(i => i.ItemId));
        Assert.Equal(new[] { "key_pvp_001", "key_pvp_002" }, VYXAssets.PvPGiftGameItemVGs.Select(i => i.ItemId));
    }

    [Theory]
    [InlineData("IT001", 100)]
    [InlineData("IT002", 100)]
    [InlineData("IT003", 50)]
    [InlineData("IT004", 0)]
    [InlineData("IT005", 19)]
    [InlineData("key_001", 1200)]
    [InlineData("key_007", 1200)]
    public void Game_item_prices(string id, int price)
    {
        // The lookup returns null for an id it does not know, so a missing item ends this test
        // with a null reference error instead of a price mismatch.
        Assert.Equal(price, VYXAssets.GetGameItemVGFromItemId(id)!.Price);
    }

    [Fact]
    public void Three_items_have_their_own_class()
    {
        Assert.IsType<PowerOfHoldingGIVG>(VYXAssets.PowerOfHoldingGIVG);
        Assert.IsType<GuardianShieldGIVG>(VYXAssets.GuardianShieldGIVG);
        Assert.IsType<SkillRefreshGIVG>(VYXAssets.SkillRefreshGIVG);
        // Exact type again: this item has no class of its own, and giving it one would fail here.
        Assert.IsType<GameItemVG>(VYXAssets.MakeItRainGIVG);
        Assert.Equal(0, VYXAssets.PvPKey001GIVG.Price);
    }

    /// <summary>
    /// The misses cover a key from the separate gift list, a currency pack, and a known id in the
    /// wrong case, which shows that the lookup is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("key_003", true)]
    [InlineData("IT005", true)]
    [InlineData("key_pvp_001", false)]
    [InlineData("diamonds_180", false)]
    [InlineData("KEY_003", false)]
    public void Game_item_lookup(string id, bool found)
    {
        var item = VYXAssets.GetGameItemVGFromItemId(id);
        Assert.Equal(found, item != null);
        if (found)
            Assert.Same(VYXAssets.GameItemVGs.Single(i => i.ItemId == id), item);
    }

    [Fact]
    public void Lookup_of_key_003_finds_the_forest_key()
    {
        // The market key carries this id too, so the check by reference proves which of the two is
        // returned.
        Assert.Same(VYXAssets.ForestKeyGIVG, VYXAssets.GetGameItemVGFromItemId("key_003"));
    }

    [Fact]
    public void Currency_packs_are_the_six_diamond_packs_then_the_promotions()
    {
        var packs = Assets.GetCurrencyPacks();
        Assert.Equal(
            new[] { "diamonds_180", "diamonds_500", "diamonds_1200", "diamonds_3100", "diamonds_6500", "diamonds_14000",
                "promotional_goldpack", "promotional_silverpack", "promotional_bronzepack" },
            packs.Select(p => p.ItemId));
        // The first six packs are those of DiamondPack, in the same order; the free pack of 25 is
        // reached through its own field and stays out of the list handed to the store.
        Assert.Equal(VYXAssets.DiamondPack, packs.Take(6));
        Assert.DoesNotContain(packs, p => p.ItemId == "diamonds_25");
    }

    [Theory]
    [InlineData("diamonds_180", "com.korblum.gorvan.diamond_180pack", 2.99, 180, "180 Diamonds & No Ads")]
    [InlineData("diamonds_14000", "com.korblum.gorvan.diamond_14000pack", 99.99, 14000, "14000 Diamonds +56% & No Ads")]
    [InlineData("promotional_bronzepack", "com.korblum.gorvan.promotional_bronzepack", 9.99, 1000, "1000 Diamonds & Oberon's Treasure x2")]
    public void Market_packs_give_diamonds(string id, string productId, double price, int diamonds, string name)
    {
        var pack = Assets.GetCurrencyPacks().Single(p => p.ItemId == id);
        Assert.Equal(name, pack.Name);
        Assert.Equal(name, pack.Description);
        Assert.Equal(diamonds, pack.CurrencyAmount);
        Assert.Equal("CURRENCY_DIAMOND", pack.CurrencyItemId);
        // IsType returns the object as MarketPayment, which gives access to the product without a
        // separate cast.
        var market = Assert.IsType<MarketPayment>(pack.PurchaseType);
        Assert.Equal(productId, market.Product.ProductId);
        Assert.Equal(price, market.Product.DefaultPrice);
    }

    [Fact]
    public void Every_market_pack_gives_diamonds_for_real_money()
    {
        Assert.All(Assets.GetCurrencyPacks(), p =>
        {
            Assert.Equal("CURRENCY_DIAMOND", p.CurrencyItemId);
            var market = Assert.IsType<MarketPayment>(p.PurchaseType);
            // Derives the product id from the item id: diamonds_500 becomes diamond_500 and gains
            // "pack", giving diamond_500pack after the common prefix. A promotional id already
            // ends in pack, so it is used unchanged. A new pack must follow one of these two
            // patterns.
            Assert.Equal("com.korblum.gorvan." + p.ItemId.Replace("diamonds_", "diamond_") + (p.ItemId.StartsWith("diamonds_") ? "pack" : ""),
                market.Product.ProductId);
        });
    }

    [Fact]
    public void Free_pack_is_paid_with_nothing()
    {
        var pack = VYXAssets.DIAMOND_25PACK;
        Assert.Equal("diamonds_25", pack.ItemId);
        Assert.Equal("Free 25 Diamond", pack.Name);
        Assert.Equal(25, pack.CurrencyAmount);
        // Being free is expressed as a currency payment of 0 diamonds rather than as a market
        // payment or a missing purchase type.
        var payment = Assert.IsType<CurrencyPayment>(pack.PurchaseType);
        Assert.Equal("CURRENCY_DIAMOND", payment.CurrencyItemId);
        Assert.Equal(0, payment.Amount);
    }

    [Theory]
    [InlineData("key_001", 6.99, "The Key Of the Dark World")]
    [InlineData("key_004", 6.99, "The Water World Ticket")]
    [InlineData("key_007", 4.99, "Ancient Crown")]
    public void Market_keys(string id, double price, string name)
    {
        // Looks in the market keys only; searching all goods with Single would throw, because the
        // game item has the same id.
        var key = VYXAssets.NonConsumableItems.Single(k => k.ItemId == id);
        Assert.Equal(name, key.Name);
        var market = Assert.IsType<MarketPayment>(key.PurchaseType);
        // A key uses its item id unchanged after the prefix, unlike the diamond packs.
        Assert.Equal("com.korblum.gorvan." + id, market.Product.ProductId);
        Assert.Equal(price, market.Product.DefaultPrice);
    }

    [Fact]
    public void Market_keys_run_from_the_newest()
    {
        Assert.Equal(Enumerable.Range(1, 7).Reverse().Select(n => $"key_{n:000}"), VYXAssets.NonConsumableItems.Select(k => k.ItemId));
        // With seven keys in descending order, key n stands at position 7 - n, so the first one is
        // at 6.
        Assert.Same(VYXAssets.KEY_OF_WORLD_001, VYXAssets.NonConsumableItems[6]);
    }
}
