/*
 * Checks what GameItemCore does when an item is used and how the end of the guardian shield
 * outlives one object. The constructor hooks four static events and then sets the item balances to
 * 2; a test calls UseItem and compares the recorded events and the balances before and after. The
 * shield end is one day after a last-use timestamp kept in the preferences.
 */
using Brisel.VYX;
using Brisel.VYX.Event;

namespace Gorvan.Game.Tests.Rules;

public sealed class GameItemCoreTests : IDisposable
{
    private readonly RulesState _state = new(new DateTimeOffset(2026, 3, 10, 10, 0, 0, TimeSpan.Zero));
    private readonly List<string> _events = new();

    public GameItemCoreTests()
    {
        EventManager.OnRefreshSkillItemActive += Refresh;
        EventManager.OnPowerOfHoldingItemActive += Holding;
        EventManager.OnDoomItemActive += Doom;
        EventManager.OnGameItemVGBalanceChange += ItemBalance;
        // The handlers are already hooked here, and the unknown-item test expects an empty list,
        // so setting a level must not raise the balance event.
        foreach (var item in VYXAssets.GameItemVGs) RulesState.Level(item, 2);
    }

    public void Dispose()
    {
        EventManager.OnRefreshSkillItemActive -= Refresh;
        EventManager.OnPowerOfHoldingItemActive -= Holding;
        EventManager.OnDoomItemActive -= Doom;
        EventManager.OnGameItemVGBalanceChange -= ItemBalance;
        _state.Dispose();
    }

    // Each effect records the balance of its item as it saw it.
    private void Refresh() => _events.Add($"Refresh {VYXAssets.SkillRefreshGIVG.GetBalance()}");
    private void Holding() => _events.Add($"Holding {VYXAssets.PowerOfHoldingGIVG.GetBalance()}");
    private void Doom() => _events.Add($"Doom {VYXAssets.DoomGIVG.GetBalance()}");
    private void ItemBalance() => _events.Add("ItemBalance");

    private static Dictionary<string, int> Balances() => VYXAssets.GameItemVGs.ToDictionary(i => i.ItemId, i => i.GetBalance());

    /// <summary>
    /// A recorded balance of 2 proves the order: the effect runs while the item is still held, and
    /// ItemBalance follows once one is taken. IT001, IT004 and key_003 raise none of the three
    /// effect events but still end with ItemBalance.
    /// </summary>
    [Theory]
    [InlineData("IT001", new string[0])]
    [InlineData("IT002", new[] { "Doom 2" })]
    [InlineData("IT003", new[] { "Holding 2" })]
    [InlineData("IT005", new[] { "Refresh 2" })]
    [InlineData("IT004", new string[0])]
    [InlineData("key_003", new string[0])]
    public void Using_an_item_starts_its_effect_before_one_is_taken(string itemId, string[] effects)
    {
        var before = Balances();
        new GameItemCore().UseItem(itemId);

        Assert.Equal(effects.Append("ItemBalance"), _events);
        var after = Balances();
        foreach (var (id, balance) in before)
            Assert.Equal(id == itemId ? balance - 1 : balance, after[id]);
    }

    /// <summary>
    /// The id must match exactly, case included, or nothing is taken and nothing is raised.
    /// </summary>
    [Theory]
    [InlineData("IT999")]
    [InlineData("")]
    [InlineData("it001")]
    public void An_unknown_item_does_nothing(string itemId)
    {
        var before = Balances();
        new GameItemCore().UseItem(itemId);
        Assert.Empty(_events);
        Assert.Equal(before, Balances());
    }

    [Fact]
    public void The_guardian_shield_lasts_24_hours_from_its_latest_use()
    {
        var items = new GameItemCore();
        var tenOClock = _state.Clock.GetUtcNow().UtcDateTime.ToLocalTime();

        items.UseItem("IT004");
        Assert.Equal(tenOClock.AddDays(1), items.GuardianShieldTime);
        Assert.Equal(_state.NowTimestamp.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            _state.Prefs.GetString(GameItemCore.PP_ITEM_GS_LAST_USE));

        // A second use after ten hours restarts the day instead of adding to it, so the end moves
        // by ten hours, not by twenty-four.
        _state.Clock.Advance(TimeSpan.FromHours(10));
        items.UseItem("IT004");
        Assert.Equal(tenOClock.AddHours(10).AddDays(1), items.GuardianShieldTime);

        // A new object reads the same end from the store.
        Assert.Equal(items.GuardianShieldTime, new GameItemCore().GuardianShieldTime);
    }

    /// <summary>
    /// Missing, unreadable and negative values all count as a last use at 0.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not a number")]
    [InlineData("-500")]
    public void Without_a_stored_use_the_shield_ended_on_the_second_day_of_1970(string? stored)
    {
        if (stored is not null) _state.Prefs.SetString(GameItemCore.PP_ITEM_GS_LAST_USE, stored);
        var items = new GameItemCore();
        Assert.Equal(DateTime.UnixEpoch.AddDays(1).ToLocalTime(), items.GuardianShieldTime);
    }

    [Fact]
    public void Initialising_rereads_the_stored_use()
    {
        var items = new GameItemCore();
        // 86,400 seconds is one day after the epoch and the shield adds another, hence two. The
        // object was built before this write, so it needs Initialize to see it.
        _state.Prefs.SetString(GameItemCore.PP_ITEM_GS_LAST_USE, "86400");
        items.Initialize();
        Assert.Equal(DateTime.UnixEpoch.AddDays(2).ToLocalTime(), items.GuardianShieldTime);
    }
}
