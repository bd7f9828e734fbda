/*
 * Checks that gems and relics reach the balance in VYXStoreInventory once and in full, whether
 * they land, find too small a pool or are cut short by their scene object being destroyed. A test
 * starts a drop through a DiamondPool, a Relic or a payout animation, advances the clock of
 * TapsCoinsState and compares the balance before and after the expected moment. The counter on the
 * static balance event tells one credit of five from five credits of one, and Dispose detaches it
 * before the state goes.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Gorvan.Game.Tests.TapsCoins;

public sealed class DiamondAndRelicTests : IDisposable
{
    private readonly TapsCoinsState _s = new();
    private int _diamondEvents;

    public DiamondAndRelicTests() => EventManager.OnDiamondBalanceUpdated += CountDiamonds;

    public void Dispose()
    {
        EventManager.OnDiamondBalanceUpdated -= CountDiamonds;
        _s.Dispose();
    }

    private void CountDiamonds() => _diamondEvents++;

    /// <summary>
    /// A pooled object counts as flying while it carries a DiamondDrop; OfType drops the nulls of
    /// idle ones. The list is a snapshot, so call this again after time has passed.
    /// </summary>
    private static List<DiamondDrop> InFlight(DiamondPool pool) =>
        pool.diamondPool!.objectPool.Select(o => o.GetComponent<DiamondDrop>()).OfType<DiamondDrop>().ToList();

    [Fact]
    public void Gems_of_two_drops_are_credited_together_in_one_call_when_the_last_one_lands()
    {
        var pool = _s.AddDiamondPool();
        pool.DiamondDropFromFairy(3, 0, 0);
        // The first three gems get a two-second lead, so they land while the later two are still
        // in the air.
        _s.RunFor(2f);
        pool.DiamondDropFromFairy(2, 1, 0);
        var gems = InFlight(pool);
        Assert.Equal(5, gems.Count);
        Assert.All(gems, g => Assert.Equal(0.47f, g.Owner.GetComponent<CircleCollider>()!.Radius));

        Assert.True(_s.RunUntil(() => InFlight(pool).Count < 5, 6f));
        // Some gems have landed but nothing is credited yet, because the total of 3 + 2 waits for
        // the last one.
        Assert.Equal(0, VYXStoreInventory.GetDiamondBalance());
        Assert.True(_s.RunUntil(() => InFlight(pool).Count == 0, 4f));
        _s.Step();
        Assert.Equal(5, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(1, _diamondEvents);
        // The collider has to go when a gem lands, since the pooled object is used again.
        Assert.All(pool.diamondPool!.objectPool, g => Assert.Null(g.GetComponent<CircleCollider>()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void No_gems_are_dropped_for_a_count_of_zero_or_less(int count)
    {
        var pool = _s.AddDiamondPool();
        pool.DiamondDropFromFairy(count, 0, 0);
        Assert.Empty(InFlight(pool));
        // The running total must stay at zero too: a negative count added to it would reduce a
        // later credit.
        Assert.Equal(0, pool.totalDroppedDiamondCache);
    }

    [Fact]
    public void Gems_the_pool_cannot_fly_are_still_credited()
    {
        var pool = _s.AddDiamondPool(2);
        pool.DiamondDropFromFairy(4, 0, 0); // two fly, the pool hands the flying ones out again
        _s.RunFor(7f);
        // Two objects serve four gems, so the credit must follow the count asked for and not the
        // number of flights.
        Assert.Equal(4, VYXStoreInventory.GetDiamondBalance());

        var empty = _s.AddDiamondPool(0);
        empty.DiamondDropFromFairy(3, 0, 0);
        // With no object to fly, the three gems are credited inside the call, with no time
        // passing: 4 + 3 = 7.
        Assert.Equal(7, VYXStoreInventory.GetDiamondBalance());
    }

    [Fact]
    public void Gems_in_flight_are_credited_when_the_scene_ends()
    {
        var pool = _s.AddDiamondPool();
        pool.DiamondDropFromFairy(3, 0, 0);
        // One second is well before landing, so the credit can come only from the destruction.
        _s.RunFor(1f);
        pool.Owner.Destroy();
        _s.Step();
        Assert.Equal(3, VYXStoreInventory.GetDiamondBalance());
    }

    private Relic AddRelic()
    {
        var relic = new SceneObject(_s.Runtime, "Relic").AddComponent<Relic>();
        relic.Owner.AddComponent<CircleCollider>();
        // Starts hidden, so that a visible relic is the work of Appear.
        relic.Owner.SetActive(false);
        _s.Manager.relic = relic;
        return relic;
    }

    [Fact]
    public void The_relic_waits_for_the_boss_then_rests_and_credits_exactly_one()
    {
        var relic = AddRelic();
        relic.Appear();
        _s.RunFor(6f);
        Assert.Equal(new System.Numerics.Vector3(0.59f, 0.77f, 0f), relic.Owner.LocalPosition);
        relic.OnTap(); // not collectable yet: ignored
        _s.Step();
        Assert.True(relic.Owner.ActiveSelf);

        relic.Unlock();
        // The rest begins at Unlock, not at Appear six seconds earlier. At 3.9 s nothing is
        // credited; the remaining 0.6 s covers the end of the rest and the flight.
        _s.RunFor(3.9f);
        Assert.Equal(0, VYXStoreInventory.GetRelicBalance());
        Assert.True(_s.RunUntil(() => !relic.Owner.ActiveSelf, 0.6f));
        Assert.Equal(1, VYXStoreInventory.GetRelicBalance());
        // Extra time after the relic has gone, to catch a second credit.
        _s.RunFor(5f);
        Assert.Equal(1, VYXStoreInventory.GetRelicBalance());
    }

    [Fact]
    public void A_tapped_relic_flies_at_once()
    {
        var relic = AddRelic();
        relic.Appear();
        relic.Unlock();
        _s.Step();
        relic.OnTap();
        // The 0.45 s limit is far shorter than the four-second rest, so only the tap can explain
        // the flight.
        Assert.True(_s.RunUntil(() => !relic.Owner.ActiveSelf, 0.45f));
        Assert.Equal(1, VYXStoreInventory.GetRelicBalance());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_unlocked_relic_is_credited_when_the_scene_ends_a_locked_one_is_not(bool unlocked, int relics)
    {
        var relic = AddRelic();
        relic.Appear();
        // Unlocking is what makes the relic owed to the player; appearing alone earns nothing.
        if (unlocked) relic.Unlock();
        _s.Step();
        relic.Owner.Destroy();
        _s.Step();
        Assert.Equal(relics, VYXStoreInventory.GetRelicBalance());
    }

    [Fact]
    public void A_relic_payout_flies_one_second_and_credits_its_amount_once()
    {
        var flight = new SceneObject(_s.Runtime, "RelicPayout").AddComponent<RelicDropAnimation>();
        flight.StartDrop(0, 0, 1, 1, 2, 4, 3);
        // 0.9 s and 1.1 s bracket the one-second flight. The last argument of StartDrop is the
        // amount credited, and the object removes itself afterwards.
        _s.RunFor(0.9f);
        Assert.Equal(0, VYXStoreInventory.GetRelicBalance());
        _s.RunFor(0.2f);
        Assert.Equal(3, VYXStoreInventory.GetRelicBalance());
        Assert.False(flight.Owner.Exists());
    }

    [Fact]
    public void Payout_flights_cut_short_by_the_scene_end_still_credit()
    {
        var relics = new SceneObject(_s.Runtime, "RelicPayout").AddComponent<RelicDropAnimation>();
        // The amounts differ, 2 relics and 5 gems, so a credit to the wrong currency would show.
        relics.StartDrop(0, 0, 1, 1, 2, 4, 2);
        var gems = new SceneObject(_s.Runtime, "DiamondPayout").AddComponent<DiamondDropAnimation>();
        gems.StartDrop(0, 0, 1, 1, 2, 4, 5);
        _s.RunFor(0.5f);
        relics.Owner.Destroy();
        gems.Owner.Destroy();
        _s.Step();
        Assert.Equal(2, VYXStoreInventory.GetRelicBalance());
        Assert.Equal(5, VYXStoreInventory.GetDiamondBalance());
    }
}
