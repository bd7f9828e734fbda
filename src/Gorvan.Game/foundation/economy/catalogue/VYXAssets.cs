/*
 * Holds the store catalogue as static fields built once per process and exposes it through the
 * IStoreCatalog methods; StoreInitializer passes an instance to GoodsStore when the store starts.
 * Later fields are assembled from earlier ones: the avatar level goes into the skills, the skills
 * into a list, and that list into a category and GetGoods. Goods sold through the market come from
 * MarketDiamondPack and MarketKey, which attach a MarketPayment whose product id begins with
 * APP_ID. The price lookups read from GoodsStore.Current instead of these fields, so their answers
 * depend on what the store holds at the time of the call.
 */
using Gorvan.Engine.Store;

namespace Brisel.VYX;

// Everything the store package is started with, plus the goods the store catalogue owns itself.
// Field initialisers run in textual order, which is the build order the rest of the game relies on.
public sealed class VYXAssets : IStoreCatalog
{
    /// <summary>
    /// Joined with a dot to a suffix in MarketDiamondPack, MarketKey and StoreProduct. The three
    /// must build product ids the same way, or StoreProduct searches for an id that no good was
    /// given. Being a const, it has its value before any static initialiser runs.
    /// </summary>
    private const string APP_ID = "com.korblum.gorvan";

    private static readonly Currency GOLD_CURRENCY = new("Golds", "", VYXStoreConstant.GOLD_CURRENCY_ID);
    private static readonly Currency RELIC_CURRENCY = new("Relics", "", VYXStoreConstant.RELIC_CURRENCY_ID);
    private static readonly Currency DIAMOND_CURRENCY = new("Diamonds", "", VYXStoreConstant.DIAMOND_CURRENCY_ID);

    // Not handed to the store package.
    public static readonly CurrencyPack DIAMOND_25PACK = new(
        "Free 25 Diamond", "Free 25 Diamond", "diamonds_25", 25, VYXStoreConstant.DIAMOND_CURRENCY_ID,
        new CurrencyPayment(VYXStoreConstant.DIAMOND_CURRENCY_ID, 0));

    /// <summary>
    /// The amount is written twice: as plain text in the display name and as the last argument, the
    /// number the pack carries, so change both together. The two ids differ as well:
    /// diamond_180pack ends the market product id, while diamonds_180 is the item id that
    /// CurrencyPackProduct matches.
    /// </summary>
    public static readonly CurrencyPack DIAMOND_180PACK =
        MarketDiamondPack("diamond_180pack", 2.99, "180 Diamonds & No Ads", "diamonds_180", 180);
    public static readonly CurrencyPack DIAMOND_500PACK =
        MarketDiamondPack("diamond_500pack", 5.99, "500 Diamonds +11% & No Ads", "diamonds_500", 500);
    public static readonly CurrencyPack DIAMOND_1200PACK =
        MarketDiamondPack("diamond_1200pack", 9.99, "1200 Diamonds +33% & No Ads", "diamonds_1200", 1200);
    public static readonly CurrencyPack DIAMOND_3100PACK =
        MarketDiamondPack("diamond_3100pack", 24.99, "3100 Diamonds +38% & No Ads", "diamonds_3100", 3100);
    public static readonly CurrencyPack DIAMOND_6500PACK =
        MarketDiamondPack("diamond_6500pack", 49.99, "6500 Diamonds +44% & No Ads", "diamonds_6500", 6500);
    public static readonly CurrencyPack DIAMOND_14000PACK =
        MarketDiamondPack("diamond_14000pack", 99.99, "14000 Diamonds +56% & No Ads", "diamonds_14000", 14000);
    /// <summary>
    /// Product suffix and item id are the same string for the promotional packs. The pack object
    /// carries only the diamond amount, 3500 here; the treasure appears just in the name.
    /// </summary>
    public static readonly CurrencyPack PROMOTIONAL_GOLDPACK =
        MarketDiamondPack("promotional_goldpack", 39.99, "3500 Diamonds & Oberon's Treasure x5", "promotional_goldpack", 3500);
    public static readonly CurrencyPack PROMOTIONAL_SILVERPACK =
        MarketDiamondPack("promotional_silverpack", 24.99, "2000 Diamonds & Oberon's Treasure x5", "promotional_silverpack", 2000);
    public static readonly CurrencyPack PROMOTIONAL_BRONZEPACK =
        MarketDiamondPack("promotional_bronzepack", 9.99, "1000 Diamonds & Oberon's Treasure x2", "promotional_bronzepack", 1000);

    /// <summary>
    /// Has to stay below the packs it lists, because an initialiser that reads a static field
    /// declared further down gets null, not a compile error. The promotional packs are left out
    /// here and joined on in GetCurrencyPacks.
    /// </summary>
    public static readonly CurrencyPack[] DiamondPack =
    {
        DIAMOND_180PACK, DIAMOND_500PACK, DIAMOND_1200PACK, DIAMOND_3100PACK, DIAMOND_6500PACK, DIAMOND_14000PACK,
    };

    /// <summary>
    /// Built before the skills because each of their constructors takes it; moved below them, it
    /// would reach them as null.
    /// </summary>
    public static readonly CharacterLevelVG AvatarLevelVG = new(CharacterLevelVG.AVATAR_LEVEL_ITEM_ID, 1, 5);

    /// <summary>
    /// Field and class share a name. After "new" the name means the class; in the list below it
    /// means this field.
    /// </summary>
    public static readonly AvatarActiveSkillVG HeavenlyStrikeASVG = new HeavenlyStrikeASVG(AvatarLevelVG);
    public static readonly AvatarActiveSkillVG ShadowCloneASVG = new ShadowCloneASVG(AvatarLevelVG);
    public static readonly AvatarActiveSkillVG CriticalStrikeASVG = new CriticalStrikeASVG(AvatarLevelVG);
    public static readonly AvatarActiveSkillVG WarCryASVG = new WarCryASVG(AvatarLevelVG);
    public static readonly AvatarActiveSkillVG BerserkerRageASVG = new BerserkerRageASVG(AvatarLevelVG);
    public static readonly AvatarActiveSkillVG HandOfMidasASVG = new HandOfMidasASVG(AvatarLevelVG);

    /// <summary>
    /// GetGoods reads this list at call time, but AvatarActiveSkilLCategory copies the ids once
    /// during initialisation. A skill added to the list at run time would therefore reach the goods
    /// and not the category.
    /// </summary>
    public static readonly List<AvatarActiveSkillVG> AvatarActiveSkillVGs = new()
    {
        HeavenlyStrikeASVG, ShadowCloneASVG, CriticalStrikeASVG, WarCryASVG, BerserkerRageASVG, HandOfMidasASVG,
    };

    public static readonly GameItemVG MakeItRainGIVG = new("IT001", 100);
    public static readonly GameItemVG DoomGIVG = new("IT002", 100);
    public static readonly GameItemVG PowerOfHoldingGIVG = new PowerOfHoldingGIVG("IT003", 50);
    public static readonly GameItemVG GuardianShieldGIVG = new GuardianShieldGIVG("IT004", 0);
    public static readonly GameItemVG SkillRefreshGIVG = new SkillRefreshGIVG("IT005", 19);
    public static readonly GameItemVG AnotherWorldKeyGIVG = new("key_001", 1200);
    public static readonly GameItemVG SchoolKeyGIVG = new("key_002", 1200);
    public static readonly GameItemVG ForestKeyGIVG = new("key_003", 1200);
    public static readonly GameItemVG SummerKeyGIVG = new("key_004", 1200);
    public static readonly GameItemVG HalloweenKeyGIVG = new("key_005", 1200);
    public static readonly GameItemVG FukubukuroKeyGIVG = new("key_006", 1200);
    public static readonly GameItemVG AncientCrownGIVG = new("key_007", 1200);
    public static readonly GameItemVG PvPKey001GIVG = new("key_pvp_001", 0);
    public static readonly GameItemVG PvPKey002GIVG = new("key_pvp_002", 0);

    // The diamond tab shows its rows in this order: keys newest first, then the items.
    public static readonly List<GameItemVG> GameItemVGs = new()
    {
        AncientCrownGIVG, FukubukuroKeyGIVG, HalloweenKeyGIVG, SummerKeyGIVG, ForestKeyGIVG, SchoolKeyGIVG,
        AnotherWorldKeyGIVG, MakeItRainGIVG, DoomGIVG, PowerOfHoldingGIVG, GuardianShieldGIVG, SkillRefreshGIVG,
    };

    // Gift keys stay out of GameItemVGs so the lookup by id never finds them.
    public static readonly List<GameItemVG> PvPGiftGameItemVGs = new() { PvPKey001GIVG, PvPKey002GIVG };

    // Same item ids as the diamond-priced keys: one shared balance, read through the game items.
    public static readonly LifetimeGood KEY_OF_WORLD_001 = MarketKey("key_001", 6.99,
        "The Key Of the Dark World",
        "The key dropped from Xavier. It unlocks the gate of the Dark World and frees the Sylvets of the Darkness.");
    public static readonly LifetimeGood KEY_OF_WORLD_002 = MarketKey("key_002", 6.99,
        "The Uniform Of Zuv College",
        "The uniform of Zuv College. It unlocks the door of school and the Sylvets can leave.");
    public static readonly LifetimeGood KEY_OF_WORLD_003 = MarketKey("key_003", 6.99,
        "The Door Of the Forest",
        "The Door Of the Forest. It unlocks the forest and frees the Sylvets of the forest.");
    public static readonly LifetimeGood KEY_OF_WORLD_004 = MarketKey("key_004", 6.99,
        "The Water World Ticket",
        "The Water World Ticket. It unlocks the water world and frees the Sylvets of the water world.");
    public static readonly LifetimeGood KEY_OF_WORLD_005 = MarketKey("key_005", 6.99,
        "The Smile Pumpkin Lantern",
        "The Smile Pumpkin Lantern. It unlocks the new world and frees the Sylvets of the new world.");
    public static readonly LifetimeGood KEY_OF_WORLD_006 = MarketKey("key_006", 6.99,
        "The Fukubukuro",
        "The Fukubukuro. It unlocks the new world and frees the Sylvets of the new world.");
    public static readonly LifetimeGood KEY_OF_WORLD_007 = MarketKey("key_007", 4.99,
        "Ancient Crown",
        "Ancient Crown. Unlocks two new gorvans from the Abandoned Castle.");

    /// <summary>
    /// Runs from key 007 down to 001, the same newest-first order the keys have in GameItemVGs. A
    /// new key needs its field above this array and an entry in it, since GetGoods takes the market
    /// keys from here.
    /// </summary>
    public static readonly LifetimeGood[] NonConsumableItems =
    {
        KEY_OF_WORLD_007, KEY_OF_WORLD_006, KEY_OF_WORLD_005, KEY_OF_WORLD_004,
        KEY_OF_WORLD_003, KEY_OF_WORLD_002, KEY_OF_WORLD_001,
    };

    public static readonly GoodsCategory AvatarLevelCategory =
        new("Avatar Level Category", new List<string> { AvatarLevelVG.ItemId });

    /// <summary>
    /// Select runs over the list straight away because of ToList, so the list must already be
    /// built; a null list would throw and make the whole type fail to initialise.
    /// </summary>
    public static readonly GoodsCategory AvatarActiveSkilLCategory =
        new("Avatar Active Skill Category", AvatarActiveSkillVGs.Select(vg => vg.ItemId).ToList());

    /// <summary>
    /// Reading HeroAssets.Heroes makes that class run its own static initialisers if they have not
    /// run yet. If one of them read a field of this class declared further down, it would see null.
    /// </summary>
    public static readonly GoodsCategory HeroLevelCategory =
        new("Hero Level Category", HeroAssets.Heroes.Select(vg => vg.ItemId).ToList());

    /// <summary>
    /// The name is passed twice, so it serves as the description too. The initialisers above can
    /// call this method although it is declared below them, since textual order binds fields and
    /// not methods.
    /// </summary>
    private static CurrencyPack MarketDiamondPack(string productSuffix, double price, string name, string itemId, int diamonds) =>
        new(name, name, itemId, diamonds, VYXStoreConstant.DIAMOND_CURRENCY_ID,
            new MarketPayment(APP_ID + "." + productSuffix, price));

    /// <summary>
    /// The item id doubles as the product suffix, so key_007 becomes APP_ID + ".key_007". That is
    /// what lets StoreProduct find a key from its item id alone.
    /// </summary>
    private static LifetimeGood MarketKey(string itemId, double price, string name, string description) =>
        new(name, description, itemId, new MarketPayment(APP_ID + "." + itemId, price));

    public int GetVersion() => 20;

    public Currency[] GetCurrencies() => new[] { GOLD_CURRENCY, RELIC_CURRENCY, DIAMOND_CURRENCY };

    /// <summary>
    /// Builds a new array on each call, so a caller that changes it leaves the lists here
    /// untouched. Key ids such as key_001 occur twice in the result, first as the LifetimeGood and
    /// later as the GameItemVG, so code that indexes the goods by item id must allow for repeats.
    /// </summary>
    public BuyableEntry[] GetGoods()
    {
        var goods = new List<BuyableEntry> { AvatarLevelVG };
        goods.AddRange(AvatarActiveSkillVGs);
        goods.AddRange(HeroAssets.Heroes);
        goods.AddRange(HeroAssets.HeroSkills);
        goods.AddRange(ArtifactAssets.Artifacts);
        goods.AddRange(ArtifactAssets.ZuvSpirits);
        goods.AddRange(AchievementAssets.Achievements);
        goods.AddRange(NonConsumableItems);
        goods.AddRange(GameItemVGs);
        goods.AddRange(PvPGiftGameItemVGs);
        return goods.ToArray();
    }

    /// <summary>
    /// Gives nine packs, the six of DiamondPack followed by the three promotional ones. Concat
    /// leaves DiamondPack itself at six.
    /// </summary>
    public CurrencyPack[] GetCurrencyPacks() => DiamondPack
        .Concat(new[] { PROMOTIONAL_GOLDPACK, PROMOTIONAL_SILVERPACK, PROMOTIONAL_BRONZEPACK })
        .ToArray();

    public GoodsCategory[] GetCategories() =>
        new[] { AvatarLevelCategory, AvatarActiveSkilLCategory, HeroLevelCategory };

    /// <summary>
    /// The comparison is case-sensitive: "IT001" finds MakeItRainGIVG, "it001" gives null. Callers
    /// have to handle the null.
    /// </summary>
    public static GameItemVG? GetGameItemVGFromItemId(string itemId)
    {
        foreach (var item in GameItemVGs)
        {
            if (string.Equals(item.ItemId, itemId, StringComparison.Ordinal))
                return item;
        }
        return null;
    }

    // Unknown ids give 0 and "": callers show these as "no price yet" rather than failing.
    public static double CurrencyPackMarketPrice(string itemId) => CurrencyPackProduct(itemId)?.Price ?? 0;

    public static string CurrencyPackMarketPriceAndCurrency(string itemId) => CurrencyPackProduct(itemId)?.PriceText ?? "";

    /// <summary>
    /// Takes the part of the product id after APP_ID and the dot, not an item id as
    /// CurrencyPackMarketPrice does. The two are the same string for the market keys, but not for
    /// packs such as diamond_180pack.
    /// </summary>
    public static double ProductMarketPrice(string itemId) => StoreProduct(itemId)?.Price ?? 0;

    public static string ProductMarketPriceAndCurrency(string itemId) => StoreProduct(itemId)?.PriceText ?? "";

    private static MarketProduct? CurrencyPackProduct(string itemId)
    {
        CurrencyPack? found = null;
        // The loop has no early exit, so if two packs shared an item id the last would win,
        // whereas GetGameItemVGFromItemId returns the first.
        foreach (var pack in GoodsStore.Current.CurrencyPacks)
        {
            if (string.Equals(pack.ItemId, itemId, StringComparison.Ordinal))
                found = pack;
        }
        // Null in three cases: no pack matched, the pack is not paid for through a MarketPayment,
        // or its payment has no Product. The public methods turn each of them into 0 or "".
        return (found?.PurchaseType as MarketPayment)?.Product;
    }

    private static MarketProduct? StoreProduct(string itemId) =>
        (GoodsStore.Current.FindByProductId(APP_ID + "." + itemId)?.PurchaseType as MarketPayment)?.Product;
}
