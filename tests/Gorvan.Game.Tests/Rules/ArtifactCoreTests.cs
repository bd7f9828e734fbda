/*
 * Checks ArtifactCore's rules for drawing, salvaging, giving and restoring artifacts, and the
 * damage total that follows from their levels. HeroCoresState supplies the core and the counters
 * for analytics and shop openings. Tests set levels directly with Level and balances with the
 * Reset methods, call the core, then read back balances, the stored purchased list and the events.
 * The constructor hooks a recorder to static events, so Dispose has to unhook it after each test.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Storage;
using static Gorvan.Game.Tests.Rules.HeroCoresState;

namespace Gorvan.Game.Tests.Rules;

public sealed class ArtifactCoreTests : IDisposable
{
    private readonly HeroCoresState _s = new();
    private readonly List<string> _events = new();
    private ArtifactCore Core => _s.Artifacts;

    public ArtifactCoreTests()
    {
        // Keep this ahead of the subscriptions: the event order expected below relies on the core
        // having subscribed before the recorder.
        _s.BuildBattleScene();
        EventManager.OnArtifactVGBalanceChange += Changed;
        EventManager.OnArtifactAllDamageBuffTotalChange += Total;
        EventManager.OnDiamondBalanceUpdated += Diamonds;
        EventManager.OnSalvageHandler += Salvaged;
    }

    /// <summary>
    /// The events are static and outlive the test; a handler left on them would go on recording
    /// during later tests.
    /// </summary>
    public void Dispose()
    {
        EventManager.OnArtifactVGBalanceChange -= Changed;
        EventManager.OnArtifactAllDamageBuffTotalChange -= Total;
        EventManager.OnDiamondBalanceUpdated -= Diamonds;
        EventManager.OnSalvageHandler -= Salvaged;
        _s.Dispose();
    }

    private void Changed(ArtifactVG vg, int lv) => _events.Add($"ArtifactVGBalanceChange {vg.ItemId} {lv}");
    /// <summary>
    /// Drops the value, so the recorded list shows when a recalculation is announced, not what it
    /// came to.
    /// </summary>
    private void Total(double total) => _events.Add("ArtifactAllDamageBuffTotalChange");
    private void Diamonds() => _events.Add("DiamondBalanceUpdated");
    private void Salvaged() => _events.Add("SalvageHandler");

    /// <summary>
    /// The stored list of artifact ids, each followed by a comma, as in "AR005,AR017,". Setting it
    /// here goes past the core, so it can differ from the levels.
    /// </summary>
    private static string Purchased
    {
        get => Preferences.Default.GetString(ArtifactCore.PP_PURCHASED_AF);
        set => Preferences.Default.SetString(ArtifactCore.PP_PURCHASED_AF, value);
    }

    /// <summary>
    /// Takes the number in the id, counted from 1: Artifact(5) is AR005, at index 4.
    /// </summary>
    private static ArtifactVG Artifact(int n) => ArtifactAssets.Artifacts[n - 1];

    /// <summary>
    /// Puts every artifact at level 1 and the named ones at 0; without arguments all 33 are owned.
    /// </summary>
    private static void OwnAllBut(params int[] notOwned)
    {
        for (var n = 1; n <= 33; n++) Level(Artifact(n), notOwned.Contains(n) ? 0 : 1);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 7)]
    [InlineData(9, 201)]
    public void The_relic_draw_costs_more_with_every_artifact_owned(int owned, int cost)
    {
        for (var n = 1; n <= owned; n++) Level(Artifact(n), 1);
        Assert.Equal(cost, Core.GachaCost());
    }

    [Fact]
    public void A_relic_draw_gives_a_new_artifact_at_level_one_and_takes_its_price()
    {
        // Level 2 still counts as one artifact owned, so the draw below costs 3 and not 7.
        Level(Artifact(5), 2);
        VYXStoreInventory.ResetRelic(10);
        ArtifactVG? drawn = null;

        Core.Gacha(false, 0, vg => drawn = vg);

        Assert.NotNull(drawn);
        Assert.NotEqual(Artifact(5), drawn);
        Assert.Equal(1, drawn!.GetBalance());
        Assert.Equal(10 - 3, VYXStoreInventory.GetRelicBalance());
        // Only the drawn id is listed, because Level gave AR005 its level without writing the
        // list.
        Assert.Equal(drawn.ItemId + ",", Purchased);
        Assert.Equal(2, GamePlayStatManager.Instance.Stat[StatType.OwnArtifact]);
        Assert.Empty(_s.Analytics);
    }

    [Fact]
    public void A_relic_draw_with_too_few_relics_gives_nothing()
    {
        VYXStoreInventory.ResetRelic(0);
        var called = false;
        Core.Gacha(false, 0, _ => called = true);
        Assert.False(called);
        Assert.Empty(Core.FindOwnedArtifact());
        Assert.Equal("", Purchased);
    }

    [Fact]
    public void With_only_AR033_left_the_relic_draw_yields_nothing_and_takes_nothing()
    {
        OwnAllBut(33);
        VYXStoreInventory.ResetRelic(1_000_000);
        // Shows that the draw below fails for want of a candidate and not for want of relics.
        Assert.True(Core.CanAffordGacha());

        var called = false;
        Core.Gacha(false, 0, _ => called = true);

        Assert.False(called);
        Assert.Equal(1_000_000, VYXStoreInventory.GetRelicBalance());
        Assert.Equal(0, ArtifactAssets.Artifact033.GetBalance());
    }

    [Fact]
    public void With_three_candidates_the_rare_three_are_always_kept()
    {
        OwnAllBut(30, 31, 32);
        VYXStoreInventory.ResetRelic(int.MaxValue);
        // Chance could hide a fault in a single draw. If each rare one were kept only 25 % of the
        // time here too, all three would drop out in 0.75 x 0.75 x 0.75, about 42 % of the draws.
        for (var i = 0; i < 40; i++)
        {
            ArtifactVG? drawn = null;
            Core.Gacha(false, 0, vg => drawn = vg);
            Assert.NotNull(drawn);
            // Takes the artifact away again so that the next draw meets the same three candidates.
            Level(drawn!, 0);
        }
    }

    [Fact]
    public void With_four_or_more_candidates_the_rare_three_mostly_drop_out()
    {
        OwnAllBut(1, 30, 31, 32);
        VYXStoreInventory.ResetRelic(int.MaxValue);
        var plain = 0;
        const int draws = 400;
        for (var i = 0; i < draws; i++)
        {
            ArtifactVG? drawn = null;
            Core.Gacha(false, 0, vg => drawn = vg);
            if (drawn == Artifact(1)) plain++;
            Level(drawn!, 0);
        }
        // Uniform over four would give AR001 a quarter; keeping each rare one at 25 % gives it about 68 %.
        Assert.InRange(plain, draws * 55 / 100, draws * 80 / 100);
    }

    [Fact]
    public void A_diamond_draw_raises_one_artifact_below_its_maximum_and_reports_the_spend()
    {
        OwnAllBut();
        // Leaves AR017 as the only one below its maximum. A diamond draw also takes owned
        // artifacts, unlike a relic draw, so the result is certain.
        for (var n = 1; n <= 33; n++)
            if (n != 17) Level(Artifact(n), Artifact(n).MaxLevel);
        VYXStoreInventory.ResetDiamond(300);

        ArtifactVG? drawn = null;
        Core.Gacha(true, 280, vg => drawn = vg);

        Assert.Same(Artifact(17), drawn);
        Assert.Equal(2, Artifact(17).GetBalance());
        Assert.Equal(20, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(["useGems type=Gacha Zuvtifact"], _s.Analytics);
        Assert.Equal("", Purchased); // already owned: not listed again
    }

    [Fact]
    public void A_diamond_draw_with_too_few_diamonds_opens_the_shop_and_gives_nothing()
    {
        VYXStoreInventory.ResetDiamond(100);
        var called = false;
        Core.Gacha(true, 280, _ => called = true);
        Assert.False(called);
        Assert.Equal(1, _s.ShopOpenings);
        Assert.Empty(Core.FindOwnedArtifact());
        Assert.Equal(100, VYXStoreInventory.GetDiamondBalance());
    }

    [Fact]
    public void Salvage_never_draws_the_artifact_being_salvaged()
    {
        for (var n = 1; n <= 33; n++) Level(Artifact(n), Artifact(n).MaxLevel);
        Level(Artifact(17), 1);
        // Pays for exactly twenty salvages at 140 each, which is why the balance ends at 0.
        VYXStoreInventory.ResetDiamond(140 * 20);
        for (var i = 0; i < 20; i++)
        {
            // The round before left AR005 at 0, so it has to be owned again before it can be
            // salvaged.
            Level(Artifact(5), 3);
            ArtifactVG? shown = null;
            Core.SalvageWithDraw(Artifact(5), vg => shown = vg);
            Assert.Same(Artifact(17), shown);
            Assert.Equal(0, Artifact(5).GetBalance());
        }
        // Level 1 at the start plus one from each of the twenty draws.
        Assert.Equal(21, Artifact(17).GetBalance());
        Assert.Equal(0, VYXStoreInventory.GetDiamondBalance());
    }

    [Fact]
    public void Salvage_with_nothing_else_to_draw_changes_nothing()
    {
        for (var n = 1; n <= 33; n++) Level(Artifact(n), Artifact(n).MaxLevel);
        Level(Artifact(5), 3);
        // More than the 140 needed, so the price is not what stops the salvage.
        VYXStoreInventory.ResetDiamond(500);
        Core.SalvageWithDraw(Artifact(5), _ => Assert.Fail("no draw"));
        Assert.Equal(3, Artifact(5).GetBalance());
        Assert.Equal(500, VYXStoreInventory.GetDiamondBalance());
    }

    [Fact]
    public void A_salvage_that_draws_a_new_artifact_lists_it_then_drops_the_salvaged_one()
    {
        OwnAllBut(17);
        Level(Artifact(33), Artifact(33).MaxLevel);
        // With all the others at their maximum and AR005 being the one salvaged, only AR017 can be
        // drawn.
        for (var n = 1; n <= 32; n++)
            if (n != 17) Level(Artifact(n), Artifact(n).MaxLevel);
        Level(Artifact(5), 2);
        Purchased = "AR005,";
        VYXStoreInventory.ResetDiamond(140);
        // Drops whatever the set-up raised, so the list holds the salvage's own events.
        _events.Clear();

        Core.SalvageWithDraw(Artifact(5), null);

        Assert.Equal("AR017,", Purchased);
        Assert.Equal(1, Artifact(17).GetBalance());
        Assert.Equal(0, Artifact(5).GetBalance());
        // The salvage event comes last, so its listeners find AR017 already at 1 and AR005 already
        // at 0.
        Assert.Equal(
            [
                // The core subscribed first, so its recalculation comes before this recorder hears the change.
                "DiamondBalanceUpdated",
                "ArtifactAllDamageBuffTotalChange", "ArtifactVGBalanceChange AR017 1",
                "ArtifactAllDamageBuffTotalChange", "ArtifactVGBalanceChange AR005 0", "ArtifactAllDamageBuffTotalChange",
                "DiamondBalanceUpdated", "SalvageHandler",
            ],
            _events);
        // The draw and the salvage each report a spend of their own.
        Assert.Equal(["useGems type=Gacha Zuvtifact", "useGems type=Salvage Zuvtifact"], _s.Analytics);
    }

    [Fact]
    public void Salvage_removes_only_the_salvaged_id_from_the_purchased_list()
    {
        Level(Artifact(5), 1);
        Level(Artifact(17), 1);
        Purchased = "AR005,AR017,";
        Core.Salvage(Artifact(5));
        Assert.Equal("AR017,", Purchased);
        Assert.Equal(["AR017"], Core.PurchasedAFIds());
    }

    /// <summary>
    /// AR001's unit is 0.3: level 1 gives 0.3 x 2 = 0.6 and level 2 gives 0.3 x 3 = 0.9.
    /// </summary>
    [Theory]
    [InlineData(1, 0.6)]
    [InlineData(2, 0.9)]
    public void Each_owned_artifact_adds_its_all_damage_unit_times_level_plus_one(int level, double total)
    {
        Level(Artifact(1), level);
        Core.RecalArtifactAllDamageBuff();
        Assert.Equal(total, Core.AllDamageBuffTotal, 9);
    }

    [Fact]
    public void Owned_spirits_count_too_and_ZS010_adds_its_effect()
    {
        Level(ArtifactAssets.ZuvSpirit010, 1); // unit 1.8 x 2, effect 2
        Level(ArtifactAssets.ZuvSpirit001, 2); // unit 0.8 x 3
        Core.RecalArtifactAllDamageBuff();
        Assert.Equal(3.6 + 2.4 + 2, Core.AllDamageBuffTotal, 9);
    }

    [Fact]
    public void A_notified_level_change_recalculates_the_total()
    {
        // The total is not recalculated by hand here; the change that Give announces has to reach
        // the core by itself.
        Artifact(1).Give(1, true);
        Assert.Equal(0.6, Core.AllDamageBuffTotal, 9);
    }

    /// <summary>
    /// A given level of 0 asks for the maximum, which is 10 for AR030; other levels are taken as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData("AR030", 0, 10)]
    [InlineData("AR030", 1, 1)]
    [InlineData("AR001", 3, 3)]
    public void A_given_artifact_arrives_at_the_levels_given_or_its_maximum(string id, int giveLevel, int level)
    {
        var vg = Core.BuySpecifyOne(id, giveLevel);
        Assert.NotNull(vg);
        Assert.Equal(level, vg!.GetBalance());
        Assert.Equal(id + ",", Purchased);
        Assert.Equal(1, GamePlayStatManager.Instance.Stat[StatType.OwnArtifact]);
    }

    /// <summary>
    /// One id is already owned, one is not in the catalogue, and one belongs to a spirit, which is
    /// no artifact.
    /// </summary>
    [Theory]
    [InlineData("AR005")]
    [InlineData("AR999")]
    [InlineData("ZS001")]
    public void Giving_an_owned_or_unknown_artifact_changes_nothing(string id)
    {
        Level(Artifact(5), 2);
        Assert.Null(Core.BuySpecifyOne(id, 1));
        Assert.Null(Core.RestorePurchasedArtifact(id, 1));
        Assert.Equal(2, Artifact(5).GetBalance());
        Assert.Equal("", Purchased);
    }

    [Fact]
    public void A_cloud_restore_rebuilds_the_purchased_list_in_saved_order_with_clamped_levels()
    {
        Core.RestorePurchasedArtifact("AR017", 4);
        // 50 is above AR006's maximum and is cut to 10. Restoring it after AR017 shows that the
        // list follows the order of the calls, not that of the ids.
        Core.RestorePurchasedArtifact("AR006", 50);
        Assert.Equal(["AR017", "AR006"], Core.PurchasedAFIds());
        Assert.Equal(4, Artifact(17).GetBalance());
        Assert.Equal(10, Artifact(6).GetBalance());
    }

    [Fact]
    public void The_rarity_filter_keeps_catalogue_order_within_a_rarity()
    {
        var rare3 = Core.ArtifactRareFilter(3).Select(a => a.ItemId);
        Assert.Equal(["AR005", "AR020", "AR022", "AR025", "AR032", "AR033"], rare3);

        // Rarity 0 means no filter: everything comes back, ordered by rarity first.
        var all = Core.ArtifactRareFilter(0);
        Assert.Equal(33, all.Count);
        // Ordinal order of the ids equals catalogue order because their numbers are padded to
        // three digits.
        Assert.Equal(all.OrderBy(a => a.RareLevel).ThenBy(a => a.ItemId, StringComparer.Ordinal), all);
        Assert.Equal(32, Core.ZuvSpiritRareFilter(0).Count);
    }

    [Fact]
    public void The_salvage_price_is_140_diamonds()
    {
        Assert.Equal(140, Core.SalvageCost(Artifact(12)));
    }
}
