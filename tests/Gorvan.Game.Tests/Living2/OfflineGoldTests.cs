/*
 * Tests the gold earned while the player is away, from the time stamps and stored amounts through
 * the offer and the payout to the reminders scheduled on leaving. Most tests start a battle with
 * Heroes, fake an absence with AwayFor, call CheckOfflineGold or send a focus or quit notice, and
 * compare with the amount that Gold computes. The last class covers the button that opens the
 * offline gold tips.
 */
using Brisel.VYX;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;

namespace Gorvan.Game.Tests.Living2;

public class OfflineGoldTests
{
    /// <summary>
    /// Stage 30 and a first hero at level 200 give the heroes damage, without which no offline gold
    /// is due. The extra action runs last, so it can override both.
    /// </summary>
    private static Living2Battle Heroes(Action<Preferences>? more = null) => new(p =>
    {
        p.SetInt(EnemyCore.PP_STAGE, 30);
        HeroAssets.Heroes[0].ResetBalance(200, false);
        more?.Invoke(p);
    });

    /// <summary>
    /// Uses the same formula as the game with the current battle's values, so the tests check the
    /// inputs, the limits and the bookkeeping rather than the formula itself. If the gold drop
    /// effect is missing, g stays 0.
    /// </summary>
    private static double Gold(Living2Battle b, double seconds)
    {
        var heroes = b.Gm.HeroCore!;
        heroes.EffectValue.TryGetValue(EffectType.GoldDropAmount, out var g);
        return Formulas.OfflineGoldDrop(seconds, b.F.Stages.Stage, heroes.TotalHeroDPS, g, ArtifactAssets.Artifact020.EffectValue);
    }

    /// <summary>
    /// Fakes an absence by dating the last active time back. The pending amount is cleared too,
    /// because CheckOfflineGold reuses a pending amount instead of computing a new one.
    /// </summary>
    private static void AwayFor(Living2Battle b, double seconds, double unpicked = 0)
    {
        StoredNumbers.SetDouble(Preferences.Default, OfflineGoldManager.LAST_ACTIVE_TIME, GameClock.NowTimestamp - seconds);
        StoredNumbers.SetDouble(Preferences.Default, OfflineGoldManager.UNPICKED_GOLD_AMOUNT, unpicked);
        b.Offline.offlineGoldDropAmount = 0;
    }

    [Fact]
    public void A_first_start_finds_no_time_away()
    {
        using var b = Heroes();
        Assert.False(b.Gm.offlineGoldDropBtn!.ActiveSelf);
        Assert.Equal(0, b.Offline.OfflineGoldDropAmount);
    }

    /// <summary>
    /// 15 s away earns nothing new, so there is an offer only if 777 was stored before. 600 s away
    /// earns gold without any stored amount.
    /// </summary>
    [Theory]
    [InlineData(15, 0, false)]
    [InlineData(15, 777, true)]
    [InlineData(600, 0, true)]
    public void Under_twenty_seconds_no_new_gold_comes_but_a_stored_amount_is_offered(double away, double unpicked, bool offered)
    {
        using var b = Heroes();
        AwayFor(b, away, unpicked);
        Assert.Equal(offered, b.Offline.CheckOfflineGold());
        var expected = unpicked + (away > 20 ? Gold(b, away) : 0);
        // The stored and the new gold together are limited to what 10800 s, or three hours, would
        // pay.
        Assert.Equal(Math.Min(expected, Gold(b, 10800)), b.Offline.OfflineGoldDropAmount);
    }

    [Fact]
    public void Ten_hours_away_with_a_large_stored_amount_pay_three_hours_at_most()
    {
        using var b = Heroes();
        var cap = Gold(b, 10800);
        Assert.True(cap > 0);
        // Ten hours away and a stored amount of five times the cap each exceed the limit on their
        // own.
        AwayFor(b, 36000, cap * 5);
        Assert.True(b.Offline.CheckOfflineGold());
        Assert.Equal(cap, b.Offline.OfflineGoldDropAmount);
        Assert.Equal(cap, b.Offline.predictOfflineGoldAmount);
    }

    [Fact]
    public void A_pending_amount_is_reused_without_recomputing_and_comes_back_with_the_button_on_focus()
    {
        using var b = Heroes();
        AwayFor(b, 600);
        Assert.True(b.Offline.CheckOfflineGold());
        var pending = b.Offline.OfflineGoldDropAmount;
        // Moves the absence from 600 s to 9000 s. A new computation would give a larger amount, so
        // an unchanged one shows that the pending gold was reused.
        StoredNumbers.SetDouble(Preferences.Default, OfflineGoldManager.LAST_ACTIVE_TIME, GameClock.NowTimestamp - 9000);
        // Hidden by hand, so that only the focus notice can bring it back.
        b.Gm.offlineGoldDropBtn!.SetActive(false);
        b.F.Runtime.NotifyFocus(true);
        Assert.Equal(pending, b.Offline.OfflineGoldDropAmount);
        Assert.True(b.Gm.offlineGoldDropBtn.ActiveSelf);
    }

    [Fact]
    public void With_no_hero_damage_there_is_no_offline_gold_and_no_reminder()
    {
        // Built without the Heroes helper, so no hero has been levelled for this battle.
        using var b = new Living2Battle();
        AwayFor(b, 36000);
        Assert.False(b.Offline.CheckOfflineGold());
        b.F.Runtime.NotifyFocus(false);
        Assert.Empty(b.Notifications.Pending);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Collecting_pays_the_pending_amount_times_the_rate_once(int rate)
    {
        using var b = Heroes();
        AwayFor(b, 600);
        b.Offline.CheckOfflineGold();
        var pending = b.Offline.OfflineGoldDropAmount;
        var before = VYXStoreInventory.GetGoldBalance();
        b.Offline.OfflineGoldDrop(rate);
        // The payout is given 1.5 s of game time to arrive before the balance is compared.
        b.RunGameSeconds(1.5f);
        Assert.Equal(before + pending * rate, VYXStoreInventory.GetGoldBalance());
        Assert.Equal(0, b.Offline.OfflineGoldDropAmount);
        // Compared as text, since the stored amount is kept as a string.
        Assert.Equal("0", Preferences.Default.GetString(OfflineGoldManager.UNPICKED_GOLD_AMOUNT));
        Assert.False(b.Gm.offlineGoldDropBtn!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_front_schedules_both_reminders_with_their_ids_and_delays_and_returning_cancels_them()
    {
        using var b = Heroes();
        GalleryCore.TouchCredit = 3;
        // The last touch was 600 s ago, and that time counts towards the rub reminder: its 6600 s
        // delay ends 7200 s after the touch.
        GalleryCore.LastTouch = GameClock.NowTimestamp - 600;
        b.F.Runtime.NotifyFocus(false);

        var pending = b.Notifications.Pending.Select(p => p.Notification).OrderBy(n => n.Id).ToList();
        Assert.Equal(new[] { (1, 10800L), (2, 6600L) }, pending.Select(n => (n.Id, n.DelaySeconds)));
        // The gold reminder comes after 10800 s, the point where the payout stops growing, so its
        // text names the full three-hour amount.
        Assert.Contains(UnitConverter.ConverterDoubleToString(Gold(b, 10800)), pending[0].Text);
        Assert.Equal(OfflineGoldManager.NotificationColor, pending[0].AccentColor);
        Assert.Equal(("notify_icon_big", true, true), (pending[1].LargeIcon, pending[1].ExactWhileIdle, pending[1].Sound));
        Assert.Equal(1, Preferences.Default.GetInt(OfflineGoldManager.CURRENT_OFFLINE_GOLD_NOTIFICATION_ID));
        Assert.Equal(2, Preferences.Default.GetInt(OfflineGoldManager.CURRENT_MAX_RUB_QUOTA_NOTIFICATION_ID));
        Assert.Equal(GameClock.NowTimestamp, StoredNumbers.GetDouble(Preferences.Default, OfflineGoldManager.LAST_ACTIVE_TIME), 3);

        b.F.Runtime.NotifyFocus(true);
        Assert.Empty(b.Notifications.Pending);
        Assert.Equal(0, Preferences.Default.GetInt(OfflineGoldManager.CURRENT_OFFLINE_GOLD_NOTIFICATION_ID));

        // Ids are not reused within a run: 1 and 2 were cancelled, so the next pair is 3 and 4.
        b.F.Runtime.NotifyFocus(false);
        Assert.Equal(new[] { 3, 4 }, b.Notifications.Pending.Select(p => p.Notification.Id).Order());
    }

    [Fact]
    public void Full_rub_credits_schedule_no_rub_reminder()
    {
        using var b = Heroes();
        GalleryCore.TouchCredit = GalleryCore.MaxTouchCredit;
        b.F.Runtime.NotifyFocus(false);
        // Only the gold reminder is left, and it still gets id 1.
        Assert.Equal(new[] { 1 }, b.Notifications.Pending.Select(p => p.Notification.Id));
    }

    [Fact]
    public void A_new_run_cancels_the_reminders_of_the_last_and_numbers_from_one()
    {
        using var b = Heroes();
        b.F.Runtime.NotifyFocus(false);
        Assert.NotEmpty(b.Notifications.Pending);
        // Dropping the instance and creating another stands for a restart of the game. The
        // preferences survive, so the new manager can find the old reminders and cancel them.
        OfflineGoldManager.ResetInstance();
        OfflineGoldManager.Create(b.F.Runtime);
        b.F.Host.Step();
        Assert.Empty(b.Notifications.Pending);
        Assert.Equal(0, Preferences.Default.GetInt(OfflineGoldManager.CURRENT_NOTIFICATION_ID));
        Assert.Equal(0, b.Offline.currentUsedNotificationId);
    }

    [Fact]
    public void Quitting_records_the_last_active_time_the_pending_gold_and_the_gold_balance()
    {
        using var b = Heroes();
        AwayFor(b, 600);
        b.Offline.CheckOfflineGold();
        VYXStoreInventory.GiveGold(1234);
        // Moves the clock on, so that the time stamp checked below must have been written by the
        // quit notice.
        b.F.Clock.Advance(TimeSpan.FromMinutes(3));
        b.F.Runtime.NotifyQuit();
        Assert.Equal(GameClock.NowTimestamp, StoredNumbers.GetDouble(Preferences.Default, OfflineGoldManager.LAST_ACTIVE_TIME), 3);
        Assert.Equal(b.Offline.OfflineGoldDropAmount, StoredNumbers.GetDouble(Preferences.Default, OfflineGoldManager.UNPICKED_GOLD_AMOUNT));
        Assert.Equal(VYXStoreInventory.GetGoldBalance(), StoredNumbers.GetDouble(Preferences.Default, VYXStoreConstant.GOLD_CURRENCY_ID));
    }

    [Fact]
    public void Gold_is_written_periodically_and_at_every_scene_change()
    {
        using var b = Heroes();
        VYXStoreInventory.GiveGold(500);
        // One second longer than the save period, so that one periodic save is sure to have
        // happened.
        b.F.Host.RunFor(OfflineGoldManager.AUTO_SAVE_SECONDS + 1f);
        Assert.Equal(VYXStoreInventory.GetGoldBalance(), StoredNumbers.GetDouble(Preferences.Default, VYXStoreConstant.GOLD_CURRENCY_ID));

        VYXStoreInventory.GiveGold(250);
        // The scene is loaded right after the gift, so the save must come from the scene change
        // and not from the timer.
        b.F.LoadBattle();
        Assert.Equal(VYXStoreInventory.GetGoldBalance(), StoredNumbers.GetDouble(Preferences.Default, VYXStoreConstant.GOLD_CURRENCY_ID));
    }

    [Fact]
    public void One_manager_exists_for_the_run_whatever_creates_another()
    {
        using var b = Heroes();
        var first = b.Offline;
        Assert.Same(first, OfflineGoldManager.Create(b.F.Runtime));
        // A second manager added directly as a component bypasses Create. It must be gone after
        // the scene load, with the first one still in place.
        var stray = new Gorvan.Engine.Scene.SceneObject(b.F.Runtime, "Stray").AddComponent<OfflineGoldManager>();
        b.F.LoadBattle();
        Assert.Same(first, OfflineGoldManager.instance);
        Assert.False(stray.Exists());
    }

    /// <summary>
    /// A stage on a band's edge belongs to that band, and others go up to the next edge: 20 stays
    /// 20, 21 becomes 40 and 150 becomes 200.
    /// </summary>
    [Theory]
    [InlineData(0, "reachStage0")]
    [InlineData(20, "reachStage20")]
    [InlineData(21, "reachStage40")]
    [InlineData(100, "reachStage100")]
    [InlineData(150, "reachStage200")]
    [InlineData(2500, "reachStage2500")]
    public void A_new_highest_stage_is_reported_by_its_band(int stage, string band)
    {
        Assert.Equal(band, OfflineGoldManager.StageBand(stage));
    }
}

public class BattleButtonTests
{
    [Fact]
    public void The_offline_gold_button_opens_its_tips_once_and_stops_game_time()
    {
        using var b = new Living2Battle();
        UIViewTemplates.RegisterView(b.F.Runtime.Templates, UIViewController.UIViewType.TIPS, UIViewNames.OfflineGoldDropTips, rt =>
        {
            var root = new SceneObject(rt, UIViewNames.OfflineGoldDropTips);
            root.AddComponent<Gorvan.Game.Tests.Views.TestTips>();
            return root;
        });
        var button = b.Gm.offlineGoldDropBtn!.GetComponent<Gorvan.Engine.UI.Button>()!;
        // No gold is pending in this battle, so the button is switched on by hand.
        b.Gm.offlineGoldDropBtn.SetActive(true);
        button.Click();
        // The second click comes with no frame in between, so the tips have to be registered as
        // open at once to prevent a duplicate.
        button.Click();
        var tips = b.F.Runtime.Scenes.FindActive(UIViewLoader.TipsContainerName)!;
        Assert.Single(tips.Children, c => c.Name.StartsWith(UIViewNames.OfflineGoldDropTips));
        Assert.Same(tips.Children.Single().GetComponent<Gorvan.Game.Tests.Views.TestTips>()!.Owner, b.Gm.offlineGoldDropTips);
        Assert.Equal(0f, b.F.Runtime.Time.TimeScale);
    }
}
