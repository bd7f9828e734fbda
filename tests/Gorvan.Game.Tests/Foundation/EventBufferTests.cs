/*
 * Checks how a gold buffer on a scene object merges coins given to AddValue into one credit to the
 * gold balance. A headless host is stepped by hand, so frames pass only when a test asks for them.
 * The constructor places the buffer, hooks a counter to the gold event and zeroes the balance;
 * each test then adds values, steps frames and compares counter and balance. The event is static,
 * so Dispose has to unhook the counter.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;
using Gorvan.Game.Tests.Economy;

namespace Gorvan.Game.Tests.Foundation;

public sealed class EventBufferTests : IDisposable
{
    // A frame step that adds up exactly in floats: 0.15 s is passed on the 5th frame, 0.25 s on the 8th.
    private const float Frame = 1f / 32;

    private readonly EconomyState _state = new();
    private readonly HeadlessHost _host = new();
    private readonly GoldBalanceEventBuffer _buffer;
    private int _goldEvents;

    public EventBufferTests()
    {
        _buffer = new SceneObject(_host.Runtime, "buffer").AddComponent<GoldBalanceEventBuffer>();
        EventManager.OnGoldBalanceUpdated += CountGold;
        _host.Step(Frame);
        VYXStoreInventory.ResetGold(0);
        // Zeroed last, so that an event raised by the first step or by the reset is not counted.
        _goldEvents = 0;
    }

    public void Dispose()
    {
        EventManager.OnGoldBalanceUpdated -= CountGold;
        _state.Dispose();
    }

    private void CountGold() => _goldEvents++;

    private void Frames(int n)
    {
        for (var k = 0; k < n; k++) _host.Step(Frame);
    }

    [Fact]
    public void The_buffer_of_the_scene_is_the_instance()
    {
        Assert.Same(_buffer, GoldBalanceEventBuffer.instance);
    }

    [Fact]
    public void Coins_close_together_are_credited_once_with_their_sum_after_the_quiet_time()
    {
        foreach (var coin in new[] { 1.5, 2, 3, 4, 5 }) _buffer.AddValue(coin);
        // 4 frames are 0.125 s, still short of the 0.15 s quiet time; the fifth makes 0.156 s.
        Frames(4);
        Assert.Equal(0, _goldEvents);

        Frames(1);
        Assert.Equal(1, _goldEvents);
        Assert.Equal(15.5, VYXStoreInventory.GetGoldBalance());
        Assert.Equal(15.5, _state.Stats[StatType.CollectGold]);

        Frames(20);
        Assert.Equal(1, _goldEvents);
    }

    [Fact]
    public void A_steady_stream_is_still_credited_at_the_time_limit()
    {
        // A coin every frame keeps restarting the quiet time, so only the 0.25 s limit can end a
        // batch: 8 coins in 8 frames, three times over.
        var credits = new List<int>();
        for (var frame = 1; frame <= 24; frame++)
        {
            _buffer.AddValue(1);
            var before = _goldEvents;
            _host.Step(Frame);
            if (_goldEvents > before) credits.Add(frame);
        }
        Assert.Equal([8, 16, 24], credits);
        Assert.Equal(24, VYXStoreInventory.GetGoldBalance());
    }

    [Fact]
    public void A_pending_batch_waits_while_game_time_is_stopped()
    {
        _buffer.AddValue(10);
        _host.Runtime.Time.TimeScale = 0;
        Frames(50);
        Assert.Equal(0, _goldEvents);

        _host.Runtime.Time.TimeScale = 1;
        Frames(5);
        Assert.Equal(1, _goldEvents);
        Assert.Equal(10, VYXStoreInventory.GetGoldBalance());
    }

    [Fact]
    public void Dropped_values_are_never_credited_but_their_waiting_time_still_counts()
    {
        _buffer.AddValue(100);
        Frames(3);
        _buffer.RemoveAllValue();
        Frames(10);
        Assert.Equal(0, _goldEvents);

        // 3 frames already waited: the stream's time limit comes after 5 more instead of 8.
        var creditFrame = 0;
        for (var frame = 1; frame <= 8 && creditFrame == 0; frame++)
        {
            _buffer.AddValue(1);
            _host.Step(Frame);
            if (_goldEvents > 0) creditFrame = frame;
        }
        Assert.Equal(5, creditFrame);
        // One coin for each of the 5 frames, and nothing of the dropped 100.
        Assert.Equal(5, VYXStoreInventory.GetGoldBalance());
    }
}
