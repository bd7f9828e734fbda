/*
 * Tests the prestige sequence, the payout of relics, the heroine bonus and the full reset of the
 * game. The sequence runs on game time, so the tests start it with PlayPrestigeAnimation and check
 * the state just before and just after each of its moments. Relics are credited to the balance at
 * the reset, while the drops that follow only display them. ExpectedRelics therefore has to be
 * called before the sequence changes the levels it depends on.
 */
using Brisel.VYX;
using Gorvan.Engine.Storage;

namespace Gorvan.Game.Tests.Living2;

public class PrestigeTests
{
    /// <summary>
    /// Gives a stage, an avatar level and a hero level high enough for a prestige to pay relics,
    /// and distinct enough to tell a reset run from a kept one.
    /// </summary>
    private static Living2Battle PrestigeReady() => new(p =>
    {
        p.SetInt(EnemyCore.PP_STAGE, 105);
        VYXAssets.AvatarLevelVG.ResetBalance(600, false);
        HeroAssets.Heroes[0].ResetBalance(1500, false);
    });

    private static int ExpectedRelics(GameManager gm)
    {
        var parts = gm.AvatarCore!.RelicForPrestige();
        // The two parts are added, then doubled when every hero is alive: parts of 3 and 4 would
        // give 14, or 7 with a dead hero.
        return (parts[0] + parts[1]) * (gm.HeroCore!.AllHeroAlive ? 2 : 1);
    }

    [Fact]
    public void The_reset_comes_at_four_seconds_and_the_new_run_at_six_and_the_relics_are_credited_with_the_reset()
    {
        using var b = PrestigeReady();
        var gm = b.Gm;
        var relics = ExpectedRelics(gm);
        Assert.True(relics > 0);
        gm.PlayPrestigeAnimation(true);
        Assert.True(gm.inPrestige);
        Assert.False(gm.menu!.ActiveSelf);

        // The steps of 3.9, 0.2 and 2 s stop at 3.9, 4.1 and 6.1 s, on either side of the reset at
        // 4 s and just past the new run at 6 s.
        b.RunGameSeconds(3.9f);
        Assert.Equal(600, VYXAssets.AvatarLevelVG.GetBalance());
        Assert.Equal(0, VYXStoreInventory.GetRelicBalance());

        b.RunGameSeconds(0.2f);
        Assert.Equal(1, VYXAssets.AvatarLevelVG.GetBalance());
        Assert.Equal(1, b.F.Stages.Stage);
        Assert.Equal(relics, VYXStoreInventory.GetRelicBalance());
        Assert.True(gm.inPrestige);

        b.RunGameSeconds(2f);
        Assert.False(gm.inPrestige);
        Assert.True(gm.menu.ActiveSelf);
        Assert.False(gm.prestigeEffect!.ActiveSelf);
        Assert.True(gm.relicIcon!.ActiveSelf);

        // The drops only show the payout: once they have all landed the balance is unchanged.
        b.RunGameSeconds(4f);
        Assert.Equal(relics, VYXStoreInventory.GetRelicBalance());
        Assert.False(gm.relicIcon.ActiveSelf);
    }

    [Fact]
    public void The_sequence_counts_game_time_and_waits_while_a_view_stops_it()
    {
        using var b = PrestigeReady();
        b.Gm.PlayPrestigeAnimation(true);
        b.F.Runtime.Time.TimeScale = 0f;
        // Runs host frames rather than game seconds, because game time stands still here.
        b.F.Host.RunFor(10f);
        Assert.Equal(600, VYXAssets.AvatarLevelVG.GetBalance());
        b.F.Runtime.Time.TimeScale = 1f;
        b.RunGameSeconds(4.1f);
        Assert.Equal(1, VYXAssets.AvatarLevelVG.GetBalance());
    }

    [Fact]
    public void Leaving_the_scene_between_the_reset_and_the_new_run_loses_no_relic()
    {
        using var b = PrestigeReady();
        var relics = ExpectedRelics(b.Gm);
        b.Gm.PlayPrestigeAnimation(true);
        // 4.5 s lies between the reset and the new run, so the relics are already credited but the
        // drops are not yet done.
        b.RunGameSeconds(4.5f);
        b.F.LoadBattle();
        b.RunGameSeconds(5f);
        Assert.Equal(relics, VYXStoreInventory.GetRelicBalance());
        Assert.Equal(1, VYXAssets.AvatarLevelVG.GetBalance());
    }

    [Fact]
    public void A_super_prestige_pays_the_same_relics_and_keeps_the_run()
    {
        using var b = PrestigeReady();
        var relics = ExpectedRelics(b.Gm);
        b.Gm.PlayPrestigeAnimation(false);
        // Runs past the 6 s mark, so the whole sequence has ended when the kept level and stage
        // are checked.
        b.RunGameSeconds(6.5f);
        Assert.Equal(relics, VYXStoreInventory.GetRelicBalance());
        Assert.Equal(600, VYXAssets.AvatarLevelVG.GetBalance());
        Assert.Equal(105, b.F.Stages.Stage);
        Assert.False(b.Gm.inPrestige);
    }

    [Fact]
    public void A_regular_prestige_empties_the_pending_offline_gold_and_stamps_the_last_active_time()
    {
        using var b = PrestigeReady();
        // The pending gold exists both in memory and in the preferences, and the reset must clear
        // both, or one would bring the other back.
        b.Offline.offlineGoldDropAmount = 5000;
        Preferences.Default.SetString(OfflineGoldManager.UNPICKED_GOLD_AMOUNT, "5000");
        Preferences.Default.SetInt(EnemyCore.ARRIVED_END_OF_WORLD, 1);
        // Moves the clock away from any earlier time stamp, so a matching one must come from the
        // prestige.
        b.F.Clock.Advance(TimeSpan.FromMinutes(5));
        b.Gm.PlayPrestigeAnimation(true);
        b.RunGameSeconds(4.1f);
        Assert.Equal(0, b.Offline.OfflineGoldDropAmount);
        Assert.Equal("0", Preferences.Default.GetString(OfflineGoldManager.UNPICKED_GOLD_AMOUNT));
        Assert.Equal(GameClock.NowTimestamp, StoredNumbers.GetDouble(Preferences.Default, OfflineGoldManager.LAST_ACTIVE_TIME), 3);
        Assert.Equal(0, Preferences.Default.GetInt(EnemyCore.ARRIVED_END_OF_WORLD));
    }

    /// <summary>
    /// With n drops, at most 20, the first n - 1 each get the total divided by n - 1, rounded down,
    /// and the last gets the rest. For 21 that is 19 drops of 1 and a last one of 2; for 38 it is
    /// 19 drops of 2 and a last one of 0.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 2, 0 })]
    [InlineData(21, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2 })]
    [InlineData(38, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 0 })]
    [InlineData(100, new[] { 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5 })]
    public void Relics_split_over_at_most_twenty_drops_with_the_remainder_last(int total, int[] drops)
    {
        Assert.Equal(drops, GameManager.RelicDropSplit(total));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(57)]
    [InlineData(1234)]
    public void Every_split_adds_up_to_the_payout(int total)
    {
        var drops = GameManager.RelicDropSplit(total);
        Assert.Equal(total, drops.Sum());
        // A total below 20 gives one drop per relic, so 7 relics make 7 drops, while 57 and 1234
        // make 20.
        Assert.Equal(Math.Min(20, total), drops.Length);
    }

    [Fact]
    public void The_heroine_bonus_gives_exactly_one_relic_to_a_player_without_its_artifact_or_spirit()
    {
        using var b = new Living2Battle(p => p.SetInt(EnemyCore.PP_STAGE, 81));
        for (var i = 0; i < 30; i++)
        {
            // Each claim clears the flag, so it has to be set again for every round.
            b.Gm.isSylvetDefeated = true;
            b.Gm.GetSylvetDefeatedZuvCrystal();
            Assert.Equal(1, b.Gm.relicEarnedFromPrestige);
            Assert.False(b.Gm.isSylvetDefeated);
        }
        Assert.Equal(30, VYXStoreInventory.GetRelicBalance());
    }

    [Fact]
    public void The_heroine_bonus_can_add_the_artifact_relic_once_it_is_owned()
    {
        using var b = new Living2Battle(p => p.SetInt(EnemyCore.PP_STAGE, 81));
        ArtifactAssets.Artifact033.ResetBalance(1, false);
        var seen = new HashSet<int>();
        // The extra relic does not come with every claim, so the rounds are repeated until both
        // outcomes, 1 and 2, have been seen.
        for (var i = 0; i < 60; i++)
        {
            b.Gm.isSylvetDefeated = true;
            b.Gm.GetSylvetDefeatedZuvCrystal();
            seen.Add(b.Gm.relicEarnedFromPrestige);
        }
        Assert.Equal(new[] { 1, 2 }, seen.Order());
    }

    /// <summary>
    /// Stage 80 pays nothing but still clears the flag. Without a network nothing is paid either,
    /// but the flag stays set.
    /// </summary>
    [Theory]
    [InlineData(80, true, 0, false)]
    [InlineData(81, false, 0, true)]
    public void The_heroine_bonus_needs_stage_81_and_the_network(int stage, bool online, int relics, bool flagLeft)
    {
        using var b = new Living2Battle(p => p.SetInt(EnemyCore.PP_STAGE, stage));
        var previous = GameManager.InternetReachable;
        // The check is a static delegate that outlives the test, so it is put back in the finally
        // block even when an assertion fails.
        GameManager.InternetReachable = () => online;
        try
        {
            b.Gm.isSylvetDefeated = true;
            b.Gm.GetSylvetDefeatedZuvCrystal();
            Assert.Equal(relics, VYXStoreInventory.GetRelicBalance());
            Assert.Equal(flagLeft, b.Gm.isSylvetDefeated);
        }
        finally
        {
            GameManager.InternetReachable = previous;
        }
    }

    [Fact]
    public void Resetting_the_game_leaves_no_balance_in_memory_and_opens_the_story_intro()
    {
        using var b = new Living2Battle();
        VYXStoreInventory.GiveGold(5000);
        VYXStoreInventory.GiveDiamond(40);
        VYXStoreInventory.GiveRelic(7);
        ArtifactAssets.Artifact001.Give(2, false);
        VYXAssets.AvatarLevelVG.ResetBalance(50, false);
        GamePlayStatManager.Instance.AddVal(StatType.Tap, 99);
        b.Offline.offlineGoldDropAmount = 800;

        b.Gm.ResetGame();
        // Writes the gold held in memory to the preferences. A balance that survived the reset in
        // memory would return to storage here and fail the check below.
        VYXStoreInventory.SaveGoldValue();

        Assert.Equal(0, VYXStoreInventory.GetGoldBalance());
        Assert.Equal(0, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(0, VYXStoreInventory.GetRelicBalance());
        Assert.Equal(0, ArtifactAssets.Artifact001.GetBalance());
        // The avatar starts again at level 1, unlike the balances, which go to 0.
        Assert.Equal(1, VYXAssets.AvatarLevelVG.GetBalance());
        Assert.Equal(0, GamePlayStatManager.Instance.Stat[StatType.Tap]);
        Assert.Equal(0, b.Offline.OfflineGoldDropAmount);
        Assert.Equal("0", Preferences.Default.GetString(VYXStoreConstant.GOLD_CURRENCY_ID, "0"));
        // The story intro does not have to open at once, so 2.5 s of game time pass before it is
        // counted.
        b.RunGameSeconds(2.5f);
        Assert.Equal(1, b.OpenOverlays("StoryIntroView"));
    }
}
