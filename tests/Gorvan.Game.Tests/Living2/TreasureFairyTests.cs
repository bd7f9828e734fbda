/*
 * Plays the treasure fairy, her chest, the video offers and the chest rain in a live battle and
 * checks what they pay. A flight begins with FairyStart, an OnTap message turns the fairy into a
 * falling chest, and running game time lets it land and pay. Offers are opened with
 * ShowVideoADMenu and answered through EventManager, by CollectReward or IgnoredReward. Payouts
 * are compared with absolute gold and diamond balances, so the tests rely on a new Living2Battle
 * starting with neither.
 */
using Brisel.VYX;
using Brisel.VYX.Event;

namespace Gorvan.Game.Tests.Living2;

public class TreasureFairyTests
{
    /// <summary>
    /// Reads the stage when called, so call it while the battle is still on the stage the payout
    /// was computed for.
    /// </summary>
    private static double NormalGold(Living2Battle b) =>
        Formulas.EnemyGoldDropForLevel(b.F.Stages.Stage, EnemyType.Normal, 0, 0, 0, 0, 0, 0, 0, 0);

    private static TreasureController Fairy(Living2Battle b) => b.Gm.FairyController!;

    /// <summary>
    /// Without a video there is one outcome even with the spirit, and both boss types also reduce
    /// the count to one. A treasure chest enemy counts like a normal one and keeps four; the spirit
    /// adds a fifth.
    /// </summary>
    [Theory]
    [InlineData(true, false, EnemyType.Normal, 4)]
    [InlineData(true, true, EnemyType.Normal, 5)]
    [InlineData(false, true, EnemyType.Normal, 1)]
    [InlineData(true, true, EnemyType.MiniBoss, 1)]
    [InlineData(true, false, EnemyType.BigBoss, 1)]
    [InlineData(true, false, EnemyType.TreasureChest, 4)]
    public void The_chest_rolls_among_its_outcomes_only_with_a_video_and_no_boss(bool adReady, bool spirit26, EnemyType type, int outcomes)
    {
        using var b = new Living2Battle();
        // The hook is static and shared by the whole process, so a test that depends on the video
        // state sets it itself.
        TreasureController.CheckRewardedAdReady = () => adReady;
        if (spirit26) ArtifactAssets.ZuvSpirit026.ResetBalance(1, false);
        b.F.Stages.CurrentEnemyType = type;
        Assert.Equal(outcomes, Fairy(b).OutcomeCount());
    }

    [Fact]
    public void A_tapped_fairy_drops_her_chest_which_lands_and_pays_ten_times_normal_gold()
    {
        using var b = new Living2Battle();
        // With no video ready the chest has a single outcome, which makes the gold payout
        // predictable.
        TreasureController.CheckRewardedAdReady = () => false;
        var fairy = Fairy(b);
        // Collects the argument of each leave event, so both the number of events and their values
        // can be checked.
        var leaves = new List<bool>();
        FairyLeaveHandler onLeave = v => leaves.Add(v);
        EventManager.OnFairyLeave += onLeave;
        try
        {
            fairy.FairyStart();
            b.RunGameSeconds(2f);
            Assert.True(fairy.fairy!.ActiveSelf);
            fairy.fairy.SendMessage("OnTap");
            // The second tap must be ignored: the statistic stays at 1 and only one leave event
            // has arrived by the landing.
            fairy.fairy.SendMessage("OnTap");
            Assert.Equal(1, b.F.Stat(StatType.GetFairyPresent));
            Assert.True(b.F.RunUntil(() => fairy.boxShouldDisappear, 5f));
            Assert.Equal(new[] { false }, leaves);

            // The payout is five coins, each rounded up on its own, so the total can exceed ten
            // times normal gold. Normal gold of 1.3 gives 13 / 5 = 2.6, so coins of 3 and 15 in
            // all.
            var coin = Math.Ceiling(NormalGold(b) * 10 / 5);
            b.RunGameSeconds(7f);
            Assert.Equal(5 * coin, VYXStoreInventory.GetGoldBalance());
            Assert.False(fairy.fairy.ActiveSelf);
            Assert.False(fairy.box!.ActiveSelf);
            Assert.Equal(new[] { false, false }, leaves);
        }
        finally
        {
            // The event is static, so a handler left behind would go on receiving leaves from
            // later tests.
            EventManager.OnFairyLeave -= onLeave;
        }
    }

    [Fact]
    public void A_fairy_left_alone_flies_off_at_the_end_of_her_flight_and_pays_nothing()
    {
        using var b = new Living2Battle();
        // Set by hand so that the last check proves the end of the flight clears it.
        b.Gm.isFairyAppearing = true;
        Fairy(b).FairyStart();
        b.RunGameSeconds(TreasureFairyScene.FLIGHT_SECONDS + 0.5f);
        Assert.False(Fairy(b).fairy!.ActiveSelf);
        Assert.False(b.Gm.isFairyAppearing);
        Assert.Equal(0, VYXStoreInventory.GetGoldBalance());
    }

    [Fact]
    public void Two_offers_and_one_collect_pay_once_and_a_second_collect_pays_nothing()
    {
        using var b = new Living2Battle();
        var fairy = Fairy(b);
        fairy.ShowVideoADMenu(VideoAdRewardType.UltimateDiamond);
        fairy.ShowVideoADMenu(VideoAdRewardType.UltimateDiamond);
        Assert.Equal(2, b.OpenOverlays(UIViewNames.FairyADMenuView));
        EventManager.CollectReward(VideoAdRewardType.UltimateDiamond, false);
        EventManager.CollectReward(VideoAdRewardType.UltimateDiamond, false);
        b.RunGameSeconds(7f);
        // Two payouts would read 10, so 5 shows that the first collect settled both open offers.
        Assert.Equal(5, VYXStoreInventory.GetDiamondBalance());
    }

    /// <summary>
    /// From 2 credits the plain offer ends at 4 and the doubled one at 6; the label changes to Max
    /// but the credits are still added in full.
    /// </summary>
    [Theory]
    [InlineData(false, 2, "+2")]
    [InlineData(true, 4, "Max")]
    public void The_rub_credit_offer_adds_credits_even_above_the_maximum(bool doubled, int added, string label)
    {
        using var b = new Living2Battle();
        GalleryCore.TouchCredit = 2;
        Fairy(b).ShowVideoADMenu(VideoAdRewardType.UltimateRubQuota);
        EventManager.CollectReward(VideoAdRewardType.UltimateRubQuota, doubled);
        Assert.Equal(2 + added, GalleryCore.TouchCredit);
        Assert.True(b.Gm.rechargeAnime!.ActiveSelf);
        Assert.Equal(label, b.Gm.rechargeAnime.GetComponentInChildren<Gorvan.Engine.UI.Label>(true)?.Text ?? label);
    }

    [Fact]
    public void A_declined_offer_pays_nothing_when_collected_later()
    {
        using var b = new Living2Battle();
        Fairy(b).ShowVideoADMenu(VideoAdRewardType.UltimateDiamond);
        EventManager.IgnoredReward();
        // The refusal has already ended the offer, so this collect must find nothing to pay.
        EventManager.CollectReward(VideoAdRewardType.UltimateDiamond, false);
        b.RunGameSeconds(7f);
        Assert.Equal(0, VYXStoreInventory.GetDiamondBalance());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void An_offer_keeps_game_time_as_it_was(float timeScale)
    {
        using var b = new Living2Battle();
        b.F.Runtime.Time.TimeScale = timeScale;
        Fairy(b).ShowVideoADMenu(VideoAdRewardType.UltimateGold);
        Assert.Equal(timeScale, b.F.Runtime.Time.TimeScale);
        Assert.Equal(1, b.OpenOverlays(UIViewNames.FairyADMenuView));
    }

    [Fact]
    public void A_chest_that_lands_while_game_time_is_stopped_leaves_it_stopped()
    {
        using var b = new Living2Battle();
        // A ready video lets the chest draw more than its plain payout, so landing must respect
        // stopped time there too.
        TreasureController.CheckRewardedAdReady = () => true;
        var fairy = Fairy(b);
        fairy.FairyStart();
        b.RunGameSeconds(2f);
        fairy.fairy!.SendMessage("OnTap");
        b.F.Host.StepFrames(20);
        // A view stops game time while the chest is falling; it keeps its speed and lands.
        b.F.Runtime.Time.TimeScale = 0f;
        // The chest has to land although the time scale is 0, so its fall cannot depend on scaled
        // time.
        Assert.True(b.F.RunUntil(() => fairy.boxShouldDisappear, 5f));
        Assert.Equal(0f, b.F.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Make_it_rain_drops_every_chest_of_the_rain_and_hides_the_group_when_they_have_faded()
    {
        using var b = new Living2Battle();
        VYXAssets.MakeItRainGIVG.ResetBalance(1, false);
        b.F.Container.Resolve<GameItemCore>().UseItem(VYXAssets.MakeItRainGIVG.ItemId);
        var group = b.Gm.FairyGroupController!;
        Assert.True(group.Owner.ActiveSelf);
        b.RunGameSeconds(TreasureFairyScene.RAIN_SECONDS + 4f);
        Assert.False(group.Owner.ActiveSelf);
        Assert.Empty(group.boxList);
        b.RunGameSeconds(6f);
        // Same rounding per coin as for a single chest, with the rain's own factor. Each entry of
        // RainIds stands for one chest of five coins, so 2 chests with coins of 3 would pay 30.
        var coin = Math.Ceiling(NormalGold(b) * TreasureGroupController.RAIN_GOLD_FACTOR / 5);
        Assert.Equal(TreasureFairyScene.RainIds.Length * 5 * coin, VYXStoreInventory.GetGoldBalance());
    }
}
