/*
 * Pins down how the static events of EventManager behave when raised: handler order, duplicate
 * subscriptions, changes made during a raise, nested raises, exceptions and arguments. Most tests
 * subscribe named Listener objects that write to the shared call list, then compare that list with
 * the expected order. Subscriptions outlive a test instance because the events are static, so
 * Listen registers an undo step that Dispose runs, while tests using local functions unsubscribe
 * in a finally block.
 */
using Brisel.VYX;
using Brisel.VYX.Event;

namespace Gorvan.Game.Tests.Foundation;

public sealed class EventManagerTests : IDisposable
{
    private readonly List<string> _calls = new();
    private readonly List<Action> _cleanup = new();

    public void Dispose()
    {
        foreach (var undo in _cleanup) undo();
    }

    private sealed class Listener(string name, List<string> calls)
    {
        /// <summary>
        /// Runs inside the handler after the name is recorded, so the call shows in the list even
        /// when this action throws or changes the subscriptions.
        /// </summary>
        public Action? During;
        public void OnRefresh()
        {
            calls.Add(name);
            During?.Invoke();
        }
    }

    private Listener Listen(string name)
    {
        var listener = new Listener(name, _calls);
        _cleanup.Add(() =>
        {
            // A test may subscribe the same handler more than once and each removal takes away
            // just one entry, hence the loop. Removing a handler that is not there does nothing,
            // so surplus rounds do no harm.
            for (var k = 0; k < 4; k++) EventManager.OnTableRefresh -= listener.OnRefresh;
        });
        return listener;
    }

    [Fact]
    public void A_raise_without_subscribers_does_nothing()
    {
        var a = Listen("A");
        EventManager.OnTableRefresh += a.OnRefresh;
        EventManager.OnTableRefresh -= a.OnRefresh;
        EventManager.TableRefresh();
        EventManager.RubyBalanceUpdated();
        Assert.Empty(_calls);
    }

    /// <summary>
    /// The first column only labels the case in the test output. In "A B A" the last A goes and
    /// leaves A, B; removing the first would leave B, A.
    /// </summary>
    public static TheoryData<string, string[], string, string[]> Subscriptions => new()
    {
        // subscribed, unsubscribed once, calls of one raise afterwards
        { "twice", ["A", "A"], "A", ["A"] },
        { "A B A", ["A", "B", "A"], "A", ["A", "B"] },
        { "absent", ["A", "B"], "C", ["A", "B"] },
    };

    [Theory]
    [MemberData(nameof(Subscriptions))]
    public void Unsubscribing_removes_the_last_equal_handler(string _, string[] subscribed, string removed, string[] expected)
    {
        // One listener per name, so subscribing "A" twice adds two equal handlers and not two
        // different objects.
        var listeners = new[] { "A", "B", "C" }.ToDictionary(n => n, Listen);
        foreach (var name in subscribed) EventManager.OnTableRefresh += listeners[name].OnRefresh;
        EventManager.TableRefresh();
        Assert.Equal(subscribed, _calls);
        _calls.Clear();

        EventManager.OnTableRefresh -= listeners[removed].OnRefresh;
        EventManager.TableRefresh();

        Assert.Equal(expected, _calls);
    }

    [Fact]
    public void A_raise_walks_the_list_it_read_at_its_start()
    {
        var a = Listen("A");
        var b = Listen("B");
        var late = Listen("late");
        // Delegates are immutable: these changes build a new list for the event, while the running
        // raise goes on with the old one. B is therefore still called once, and "late" has to wait
        // for the next raise.
        a.During = () =>
        {
            EventManager.OnTableRefresh -= a.OnRefresh;
            EventManager.OnTableRefresh -= b.OnRefresh;
            EventManager.OnTableRefresh += late.OnRefresh;
        };
        EventManager.OnTableRefresh += a.OnRefresh;
        EventManager.OnTableRefresh += b.OnRefresh;

        EventManager.TableRefresh();
        Assert.Equal(["A", "B"], _calls);

        _calls.Clear();
        EventManager.TableRefresh();
        Assert.Equal(["late"], _calls);
    }

    [Fact]
    public void Raises_nest_and_the_inner_one_completes_first()
    {
        // Raises a second event from within the first. Its handlers finish before this one
        // continues, and only then does the second prestige handler get its turn.
        void OnPrestige()
        {
            _calls.Add("prestige 1 start");
            EventManager.EnemyTypeChange(EnemyType.BigBoss);
            _calls.Add("prestige 1 end");
        }
        void OnPrestigeSecond() => _calls.Add("prestige 2");
        void OnType(EnemyType t) => _calls.Add($"type {t}");
        EventManager.OnPrestige += OnPrestige;
        EventManager.OnPrestige += OnPrestigeSecond;
        EventManager.OnEnemyTypeChange += OnType;
        try
        {
            EventManager.Prestige();
        }
        finally
        {
            EventManager.OnPrestige -= OnPrestige;
            EventManager.OnPrestige -= OnPrestigeSecond;
            EventManager.OnEnemyTypeChange -= OnType;
        }
        Assert.Equal(["prestige 1 start", "type BigBoss", "prestige 1 end", "prestige 2"], _calls);
    }

    [Fact]
    public void A_failing_handler_ends_the_raise_and_reaches_the_raiser()
    {
        var a = Listen("A");
        var b = Listen("B");
        // The exception leaves through TableRefresh itself, so B, next in the list, is not
        // reached.
        a.During = () => throw new InvalidOperationException("boom");
        EventManager.OnTableRefresh += a.OnRefresh;
        EventManager.OnTableRefresh += b.OnRefresh;

        var error = Assert.Throws<InvalidOperationException>(EventManager.TableRefresh);

        Assert.Equal("boom", error.Message);
        Assert.Equal(["A"], _calls);
    }

    [Fact]
    public void Arguments_reach_every_handler_in_order()
    {
        var seen = new List<string>();
        void First(int hero, DateTime revive) => seen.Add($"1:{hero}:{revive:HH:mm}");
        void Second(int hero, DateTime revive) => seen.Add($"2:{hero}:{revive:HH:mm}");
        EventManager.OnHeroDead += First;
        EventManager.OnHeroDead += Second;
        try
        {
            EventManager.HeroDead(7, new DateTime(2026, 1, 1, 13, 45, 0));
        }
        finally
        {
            EventManager.OnHeroDead -= First;
            EventManager.OnHeroDead -= Second;
        }
        Assert.Equal(["1:7:13:45", "2:7:13:45"], seen);
    }

    private class Overlay(string name, List<string> calls)
    {
        public void Open() => EventManager.OnGalleryCloseOverlay += CloseView;

        /// <summary>
        /// Both the subscription in Open and the removal here bind to the run-time override. For a
        /// Shop the two delegates are thus equal, and the removal works although it is written in
        /// the base class.
        /// </summary>
        public virtual void CloseView()
        {
            calls.Add(name);
            EventManager.OnGalleryCloseOverlay -= CloseView;
        }
    }

    private sealed class Shop(string name, List<string> calls) : Overlay(name, calls)
    {
        public override void CloseView() => base.CloseView();
    }

    [Fact]
    public void Views_that_close_themselves_during_the_raise_are_all_closed()
    {
        var overlay = new Overlay("key overlay", _calls);
        var shop = new Shop("shop", _calls);
        overlay.Open();
        shop.Open();

        EventManager.BuyKeyInGallery();
        // The second raise shows that both views let go during the first: each name is still
        // listed once.
        EventManager.BuyKeyInGallery();

        Assert.Equal(["key overlay", "shop"], _calls);
    }
}
