/*
 * Checks the three currency balances and the user-facing calls that spend or grant them. Gold is
 * kept in memory and reaches the preference store as text when it is saved, while diamonds and
 * relics are written to the goods store along with their cached balance. WalletTests calls the
 * inventory directly; UserManagerTests goes through UserManager, which adds sounds, callbacks and
 * the shop. Balances and preferences are static, so each test gets an EconomyState that replaces
 * them and puts them back on dispose.
 */
using Brisel.VYX;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;

namespace Gorvan.Game.Tests.Economy;

public sealed class WalletTests : IDisposable
{
    private const string Gold = VYXStoreConstant.GOLD_CURRENCY_ID;
    private readonly EconomyState _state = new();
    private readonly EventRecorder _events = new();

    public void Dispose()
    {
        _events.Dispose();
        _state.Dispose();
    }

    /// <summary>
    /// Covers a partial take, an exact one, a take larger than the balance and a take from nothing;
    /// 100 less 250 ends at 0, not at -150.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 70)]
    [InlineData(100, 100, 0)]
    [InlineData(100, 250, 0)]
    [InlineData(0, 1, 0)]
    public void Taking_gold_never_leaves_less_than_zero_and_raises_nothing(double balance, double take, double left)
    {
        VYXStoreInventory.ResetGold(balance);
        _events.Events.Clear();
        VYXStoreInventory.TakeGold(take);
        Assert.Equal(left, VYXStoreInventory.GetGoldBalance());
        Assert.Empty(_events.Events);
    }

    [Fact]
    public void Giving_no_gold_still_reports_the_balance_and_announces_it()
    {
        VYXStoreInventory.ResetGold(12);
        _state.Log.Clear();
        _events.Events.Clear();
        VYXStoreInventory.GiveGold(0);
        // The statistic receives the whole balance, not the amount given, so it reads 12 although
        // 0 was added.
        Assert.Equal(12, _state.Stats[StatType.CollectGold]);
        Assert.Equal(["GoldBalanceUpdated"], _events.Events);
    }

    /// <summary>
    /// The third column is the stored text after loading. A missing or empty value is left as it
    /// is, while a negative one is replaced by "0".
    /// </summary>
    [Theory]
    [InlineData(null, 0, null)]
    [InlineData("", 0, "")]
    [InlineData("-5", 0, "0")]
    [InlineData("1234.5", 1234.5, "1234.5")]
    [InlineData("1.5E+20", 1.5e20, "1.5E+20")]
    public void Stored_gold_loads_with_missing_or_negative_as_zero(string? stored, double balance, string? afterwards)
    {
        // Must come before the first balance read, since the value is cached from then on.
        if (stored is not null) Preferences.Default.SetString(Gold, stored);
        Assert.Equal(balance, VYXStoreInventory.GetGoldBalance());
        Assert.Equal(afterwards, Preferences.Default.HasKey(Gold) ? Preferences.Default.GetString(Gold) : null);
    }

    [Fact]
    public void Gold_reaches_the_preference_file_only_when_saved_and_only_when_its_text_changed()
    {
        var dir = Directory.CreateTempSubdirectory("gorvan-gold-");
        var path = Path.Combine(dir.FullName, "prefs.json");
        // With a delay of one hour no timed flush can create the file during the test, so its
        // presence shows that SaveGoldValue wrote it.
        using var prefs = new Preferences(path, flushDelay: TimeSpan.FromHours(1));
        Preferences.Default = prefs;
        try
        {
            // The read loads gold as 0 and makes the following save valid. Nothing has changed
            // since loading, so no file appears.
            VYXStoreInventory.GetGoldBalance();
            VYXStoreInventory.SaveGoldValue();
            Assert.False(File.Exists(path));

            VYXStoreInventory.GiveGold(123456789.123);
            // Giving gold changes just the cached balance; the key appears with the save.
            Assert.False(prefs.HasKey(Gold));
            VYXStoreInventory.SaveGoldValue();
            Assert.True(File.Exists(path));
            Assert.Equal("123456789.123", prefs.GetString(Gold));

            // A change below the 15th significant digit leaves the text, so nothing is written.
            File.Delete(path);
            // Doubles of this size lie about 1.5e-8 apart, so adding 1e-9 rounds back to the same
            // value and the text stays equal.
            VYXStoreInventory.GiveGold(1e-9);
            VYXStoreInventory.SaveGoldValue();
            VYXStoreInventory.SaveGoldValue();
            Assert.False(File.Exists(path));

            VYXStoreInventory.GiveGold(1);
            VYXStoreInventory.SaveGoldValue();
            Assert.True(File.Exists(path));
            // Clearing the cache forces the next read to parse the saved text, which proves the
            // round trip. The comparison allows for rounding at the sixth decimal.
            VYXStoreInventory.ClearCachedBalances();
            Assert.Equal(123456790.123, VYXStoreInventory.GetGoldBalance(), 6);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// A cached value of -1 means that gold has not been loaded. Saving it would store a false
    /// balance, so the save logs and leaves the key absent.
    /// </summary>
    [Fact]
    public void Saving_gold_that_was_never_loaded_logs_and_writes_nothing()
    {
        var lines = new List<string>();
        using (Log.AddSink((_, message) => lines.Add(message)))
            VYXStoreInventory.SaveGoldValue();
        Assert.Contains("Error: currentGold = -1", lines);
        Assert.False(Preferences.Default.HasKey(Gold));
    }

    [Fact]
    public void Diamonds_given_before_any_read_are_counted_once()
    {
        // Fills the store behind the cache, without an event. GiveDiamond then has to load the 40
        // and add 10 just once; loading after the store was already increased and adding again
        // would give 60.
        _state.Store.Give(VYXStoreConstant.DIAMOND_CURRENCY_ID, 40);
        VYXStoreInventory.GiveDiamond(10);
        Assert.Equal(50, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(50, _state.Store.GetBalance(VYXStoreConstant.DIAMOND_CURRENCY_ID));
        Assert.Equal(["DiamondBalanceUpdated"], _events.Events);
    }

    [Fact]
    public void Relic_changes_keep_cache_and_store_equal_and_report_credits()
    {
        VYXStoreInventory.GiveRelic(30);
        VYXStoreInventory.TakeRelic(12);
        Assert.Equal(18, VYXStoreInventory.GetRelicBalance());
        Assert.Equal(18, _state.Store.GetBalance(VYXStoreConstant.RELIC_CURRENCY_ID));
        VYXStoreInventory.ResetRelic(7);
        Assert.Equal(7, _state.Store.GetBalance(VYXStoreConstant.RELIC_CURRENCY_ID));
        // The statistic counts what was credited, 30, and is not lowered by the take or raised by
        // the reset. Unlike gold, relics announce a take.
        Assert.Equal(30, _state.Stats[StatType.CollectRelic]);
        Assert.Equal(["RelicBalanceUpdated", "RelicBalanceUpdated", "RelicBalanceUpdated"], _events.Events);
    }

    [Fact]
    public void An_unchecked_take_leaves_cache_and_store_at_zero()
    {
        // 5 less 8 would be -3; both the cache and the store stop at 0 and so stay equal.
        VYXStoreInventory.ResetDiamond(5);
        VYXStoreInventory.TakeDiamond(8);
        Assert.Equal(0, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(0, _state.Store.GetBalance(VYXStoreConstant.DIAMOND_CURRENCY_ID));
    }

    /// <summary>
    /// A saved value equal to the current 60 is skipped, as are 0 and -3, so an empty save cannot
    /// wipe a balance. 75 is applied to both currencies, each with its event.
    /// </summary>
    [Theory]
    [InlineData(60, 60, false)]
    [InlineData(0, 60, false)]
    [InlineData(-3, 60, false)]
    [InlineData(75, 75, true)]
    public void A_cloud_restore_applies_diamonds_and_relics_only_when_above_zero_and_different(int saved, int after, bool raised)
    {
        VYXStoreInventory.ResetDiamond(60);
        VYXStoreInventory.ResetRelic(60);
        _events.Events.Clear();

        VYXStoreInventory.SyncCloudDiamondBalance(saved);
        VYXStoreInventory.SyncCloudRelicBalance(saved);

        Assert.Equal(after, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(after, VYXStoreInventory.GetRelicBalance());
        Assert.Equal(raised ? ["DiamondBalanceUpdated", "RelicBalanceUpdated"] : Array.Empty<string>(), _events.Events);
    }

    /// <summary>
    /// A saved 500 replaces the stored gold. A saved 0 does not, yet the 999 in memory is still
    /// dropped and the stored 20 comes back.
    /// </summary>
    [Theory]
    [InlineData(500, 500)]
    [InlineData(0, 20)]
    public void A_cloud_restore_of_gold_reloads_it_from_the_preference_store(double saved, double after)
    {
        Preferences.Default.SetString(Gold, "20");
        VYXStoreInventory.ResetGold(999);
        _events.Events.Clear();
        VYXStoreInventory.SyncCloudGoldBalance(saved);
        Assert.Equal(after, VYXStoreInventory.GetGoldBalance());
        Assert.Empty(_events.Events);
    }

    [Fact]
    public void After_a_purge_cleared_caches_bring_no_old_balance_back()
    {
        VYXStoreInventory.GiveDiamond(70);
        VYXStoreInventory.GiveRelic(9);
        VYXStoreInventory.GiveGold(300);
        // Diamonds and relics live in the store and gold in the preferences, so both are emptied.
        // The caches are cleared last, because they would otherwise keep returning 70, 9 and 300.
        _state.Store.Purge();
        Preferences.Default.DeleteAll();
        VYXStoreInventory.ClearCachedBalances();

        Assert.Equal(0, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(0, VYXStoreInventory.GetRelicBalance());
        Assert.Equal(0, VYXStoreInventory.GetGoldBalance());
        // Gold has just been read as 0 from a missing key, and saving this unchanged value must
        // not create the key.
        VYXStoreInventory.SaveGoldValue();
        Assert.False(Preferences.Default.HasKey(Gold));
    }
}

public sealed class UserManagerTests : IDisposable
{
    private readonly UserFront _front = new();
    private readonly EconomyState _state = new(); // after the front, so its sound recorder is the current manager
    private readonly EventRecorder _events = new();
    private readonly UserManager _users;

    public UserManagerTests()
    {
        _users = _front.Users;
    }

    public void Dispose()
    {
        _events.Dispose();
        _state.Dispose();
        _front.Dispose();
    }

    [Fact]
    public void The_last_made_front_is_the_instance()
    {
        Assert.Same(_users, UserManager.Instance);
    }

    [Fact]
    public void A_covered_diamond_spend_plays_the_sound_pays_and_runs_the_effect_after_the_event()
    {
        // Balance and cost are equal, the lowest balance that still covers the spend.
        VYXStoreInventory.ResetDiamond(100);
        _state.Log.Clear();
        _events.Events.Clear();

        // The effect logs the events recorded up to its own call, which puts the diamond event
        // before it in a single comparison.
        _users.TakeGems(100, () => _state.Log.Add($"effect after {string.Join(",", _events.Events)}"));

        Assert.Equal(0, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(["sound DiamondUsed", "effect after DiamondBalanceUpdated"], _state.Log);
    }

    [Fact]
    public void A_short_diamond_spend_opens_the_shop_instead()
    {
        VYXStoreInventory.ResetDiamond(99);
        _state.Log.Clear();
        _users.TakeGems(100, () => _state.Log.Add("effect"));
        Assert.Equal(99, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(["sound PopupShow_1"], _state.Log); // the shop's own, no diamond sound
        Assert.Equal([(null, false)], _front.ShopOpenings);
    }

    [Fact]
    public void A_short_relic_spend_does_nothing_at_all()
    {
        VYXStoreInventory.ResetRelic(49);
        _state.Log.Clear();
        _events.Events.Clear();
        // One relic short. Unlike a short diamond spend this opens no shop, so there is not even a
        // popup sound.
        _users.TakeZuvcrystals(50, () => _state.Log.Add("effect"));
        Assert.Equal(49, VYXStoreInventory.GetRelicBalance());
        Assert.Empty(_state.Log);
        Assert.Empty(_events.Events);
    }

    [Fact]
    public void Grants_add_and_run_the_callback_without_opening_anything()
    {
        var ran = 0;
        // A null callback is accepted. The two calls pass both values of the last flag, and
        // neither opens an overlay.
        _users.GiveGems(5, null, true);
        _users.GiveZuvcrystals(3, () => ran++, false);
        Assert.Equal(5, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(3, VYXStoreInventory.GetRelicBalance());
        Assert.Equal(1, ran);
        Assert.Empty(_front.Views.Overlays.Children);
    }

    /// <summary>
    /// A paused game must stay paused and a running one must keep running while the popup is open.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void The_network_popup_keeps_game_time_as_it_is(float timeScale, bool paused)
    {
        _front.Views.Texts["saveLoadWarning_title"] = "Warning";
        _front.Views.Texts["pvp_errorMsg_NoInternet"] = "No connection";
        _front.Views.Texts["btn_ok"] = "OK";
        _front.Views.Runtime.Time.TimeScale = timeScale;

        _users.ShowNetworkNotReachablePopup();

        var popup = Assert.Single(_front.Views.Overlays.GetComponentsInChildren<MsgPopupViewController>());
        Assert.Equal(("Warning", "No connection", "OK"), (popup.txt_title.Text, popup.txt_message.Text, popup.txt_btn.Text));
        Assert.Equal(paused, _front.Views.Runtime.Time.TimeScale == 0);
    }

    [Theory]
    [InlineData("gems")]
    [InlineData("relics")]
    public void A_negative_spend_grants_nothing(string currency)
    {
        VYXStoreInventory.ResetDiamond(10);
        VYXStoreInventory.ResetRelic(10);
        var ran = false;
        // Subtracting -50 would raise the balance from 10 to 60, so a negative cost is refused,
        // and the callback does not run either.
        if (currency == "gems") _users.TakeGems(-50, () => ran = true);
        else _users.TakeZuvcrystals(-50, () => ran = true);
        Assert.Equal(10, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(10, VYXStoreInventory.GetRelicBalance());
        Assert.False(ran);
    }
}
