/*
 * Exercises ObjectPool, which keeps a fixed set of copies of a template and hands out inactive
 * ones. The Pool helper adds the component, sets its fields and steps the host once, after which
 * the copies exist. Tests then switch copies on, ask for the next one and compare it with the
 * pool's own list. Throttle tests move a fake clock by hand, so hand-out times do not depend on
 * how fast the test runs.
 */
using Brisel.VYX;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;
using Microsoft.Extensions.Time.Testing;

namespace Gorvan.Game.Tests.Foundation;

public sealed class ObjectPoolTests
{
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 29, 10, 0, 0, TimeSpan.Zero));
    private readonly HeadlessHost _host;
    private readonly SceneObject _poolObject;

    public ObjectPoolTests()
    {
        _host = new HeadlessHost(_clock);
        _poolObject = new SceneObject(_host.Runtime, "pool");
    }

    private ObjectPool Pool(int size, bool autoIncrease = true, bool autoDelay = false, float perSecond = 0)
    {
        var pool = _poolObject.AddComponent<ObjectPool>();
        // The fields have to be set before the step below, because the pool makes its copies from
        // them during that frame.
        pool.pooledObject = new Template("Coin", rt => new SceneObject(rt, "Coin"));
        pool.poolSize = size;
        pool.autoIncrease = autoIncrease;
        pool.autoDelay = autoDelay;
        pool.appearPerSecond = perSecond;
        _host.Step(1f / 60);
        return pool;
    }

    [Fact]
    public void Start_makes_the_copies_inactive_under_the_pool()
    {
        var pool = Pool(3);
        Assert.Equal(3, pool.objectPool.Count);
        Assert.All(pool.objectPool, c =>
        {
            Assert.Same(_poolObject, c.Parent);
            Assert.False(c.ActiveSelf);
            Assert.Equal("Coin(Clone)", c.Name);
        });
    }

    [Fact]
    public void Free_copies_are_handed_out_in_order()
    {
        var pool = Pool(3);
        var first = pool.GetPooledObject();
        Assert.Same(pool.objectPool[0], first);
        // Asking does not reserve a copy: the same one comes back until the caller activates it.
        Assert.Same(first, pool.GetPooledObject());

        first!.SetActive(true);
        Assert.Same(pool.objectPool[1], pool.GetPooledObject());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_pool_gives_nothing_or_takes_back_its_oldest_copy(bool autoIncrease)
    {
        var pool = Pool(2, autoIncrease);
        var elsewhere = new SceneObject(_host.Runtime, "elsewhere");
        foreach (var copy in pool.objectPool)
        {
            copy.SetActive(true);
            // Moved away from the pool, so that the parent check below can tell whether a copy
            // that is taken back also returns under the pool.
            copy.SetParent(elsewhere);
        }

        var taken = pool.GetPooledObject();

        if (!autoIncrease)
        {
            Assert.Null(taken);
            return;
        }
        Assert.Same(pool.objectPool[0], taken);
        Assert.False(taken!.ActiveSelf);
        Assert.Same(_poolObject, taken.Parent);
        // Despite the name autoIncrease, the list does not grow: the first copy is switched off
        // and reused.
        Assert.Equal(2, pool.objectPool.Count);
    }

    [Fact]
    public void A_pool_of_size_zero_gives_nothing()
    {
        Assert.Null(Pool(0).GetPooledObject());
    }

    [Fact]
    public void The_throttle_hands_out_at_most_its_rate()
    {
        var pool = Pool(5, autoDelay: true, perSecond: 4);
        Assert.NotNull(pool.GetPooledObject());
        // 4 per second means a gap of 0.25 s: 0.2 s is too early, while 0.3 s after the next
        // advance is enough.
        _clock.Advance(TimeSpan.FromSeconds(0.2));
        Assert.Null(pool.GetPooledObject());
        _clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.NotNull(pool.GetPooledObject());
        Assert.Equal(UnitConverter.ConvertToTimestamp(_clock.GetUtcNow().UtcDateTime), pool.lastPooledTime, 3);
    }

    [Fact]
    public void A_throttle_rate_of_zero_never_hands_out()
    {
        var pool = Pool(5, autoDelay: true, perSecond: 0);
        Assert.Null(pool.GetPooledObject());
        _clock.Advance(TimeSpan.FromHours(1));
        Assert.Null(pool.GetPooledObject());
    }

    [Fact]
    public void Without_the_throttle_the_last_hand_out_time_is_untouched()
    {
        var pool = Pool(2);
        pool.GetPooledObject();
        Assert.Equal(0, pool.lastPooledTime);
    }

    [Fact]
    public void Collecting_deactivates_every_copy()
    {
        var pool = Pool(3);
        foreach (var copy in pool.objectPool) copy.SetActive(true);
        pool.CollectAllObjects();
        Assert.All(pool.objectPool, c => Assert.False(c.ActiveSelf));
    }
}
