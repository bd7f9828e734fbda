/*
 * Follows gold from a GoldPool drop to the player's balance and checks that it is neither lost nor
 * paid twice. Coins fall, bounce, rest for four seconds and fly to the counter; what they carry
 * then passes through a buffer, which credits it in one go. Tests advance the clock of
 * TapsCoinsState to a chosen stage of that path and then tap, reuse the pool, raise a prestige,
 * destroy the scene object or quit. Apart from a prestige, which cancels outstanding gold, those
 * interruptions must still pay what is owed.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Storage;

namespace Gorvan.Game.Tests.TapsCoins;

public sealed class GoldDropTests : IDisposable
{
    private readonly TapsCoinsState _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Each coin holds the amount divided by the coin count, rounded up, so the coins can hold more
    /// than the drop: 7 over 3 coins is 2.33, giving 3 each and 9 in all. A chest spreads 41 over
    /// 20 coins, 2.05 rounded up to 3. Zero still drops one coin, worth nothing.
    /// </summary>
    [Theory]
    [InlineData(2.4, EnemyType.Normal, 1, 3)]
    [InlineData(0, EnemyType.Normal, 1, 0)]
    [InlineData(12, EnemyType.Normal, 3, 4)]
    [InlineData(20, EnemyType.Normal, 4, 5)]
    [InlineData(25, EnemyType.Normal, 5, 5)]
    [InlineData(7, EnemyType.Normal, 3, 3)]
    [InlineData(41, EnemyType.TreasureChest, 20, 3)]
    public void An_enemys_gold_is_split_into_coins_of_the_rounded_up_share(double amount, EnemyType type, int coins, double each)
    {
        var pool = _s.AddGoldPool(30);
        _s.Cores.Enemy.CurrentEnemyType = type;
        pool.GoldDrop(amount);

        var dropped = TapsCoinsState.ActiveCoins(pool);
        Assert.Equal(coins, dropped.Count);
        Assert.All(dropped, c => Assert.Equal(each, c.dropAmount));
    }

    [Fact]
    public void Coins_rest_four_seconds_then_fly_and_the_gold_arrives_in_one_credit_through_the_buffer()
    {
        var pool = _s.AddGoldPool();
        pool.GoldDrop(12);
        // Held from here on because ActiveCoins lists active coins only, and the checks below
        // continue until the coins are switched off.
        var coins = TapsCoinsState.ActiveCoins(pool);

        // Fall (0.5 s) and bounce (1/8 s) end on the ground line, a little above it.
        _s.RunFor(0.7f);
        Assert.All(coins, c =>
        {
            Assert.True(c.returning);
            Assert.InRange(c.Owner.Position.Y, CurrencyDropScene.DEFAULT_GROUND_LINE + 0.4f - 1e-3f, CurrencyDropScene.DEFAULT_GROUND_LINE + 0.75f + 1e-3f);
            Assert.InRange(c.Owner.Position.X, -2.65f, 2.65f);
        });
        // Now 4.45 s after the drop. The ground was touched at 0.5 s, so the rest ends at about
        // 4.5 s and no coin may have left yet.
        _s.RunFor(3.75f);
        Assert.All(coins, c => Assert.False(c.collected));
        Assert.Equal(0, _s.Gold);

        // 4 s after touching the ground they start the two-thirds-of-a-second flight.
        Assert.True(_s.RunUntil(() => coins.All(c => c.collected), 0.2f));
        Assert.True(_s.RunUntil(() => coins.All(c => !c.Owner.ActiveSelf), 0.7f));
        // The coins have landed but the balance has not moved: their gold is still in the buffer,
        // which pays it a moment later as a single event.
        Assert.Equal(0, _s.GoldEvents);
        Assert.True(_s.RunUntil(() => _s.GoldEvents > 0, 0.3f));
        Assert.Equal(12, _s.Gold);
        Assert.Equal(1, _s.GoldEvents);
        Assert.Contains("CoinCollect_1", _s.Sounds);
    }

    [Fact]
    public void A_tapped_coin_flies_on_the_next_frame()
    {
        var pool = _s.AddGoldPool();
        pool.GoldDrop(1);
        var coin = Assert.Single(TapsCoinsState.ActiveCoins(pool));
        // After one second the coin is at rest, so the change of position in the next step can
        // come only from the tap.
        _s.RunFor(1f);
        coin.OnTap();
        var rest = coin.Owner.Position;
        _s.Step();
        Assert.NotEqual(rest, coin.Owner.Position);
        Assert.True(_s.RunUntil(() => !coin.Owner.ActiveSelf, 0.7f));
    }

    [Fact]
    public void A_coin_landing_near_the_right_wall_while_moving_right_bounces_left()
    {
        var pool = _s.AddGoldPool();
        // Both limits of each range are equal, so the path is fixed and the landing point can be
        // checked as 2.5.
        var coin = pool.LaunchCoin(0, 2, 2f, 2f, 3.8f, 3.8f, 1)!;
        Assert.Equal(2.5f, coin.endPointX, 4);
        _s.RunFor(0.55f);
        // The fall takes 0.5 s, so at 0.55 s the coin has to be past it, in the bounce or already
        // at rest.
        Assert.True(coin.bouncing || coin.returning);
        _s.RunFor(0.2f);
        Assert.True(coin.returning);
        // It rests where the hop left it, left of its landing point.
        Assert.InRange(coin.Owner.Position.X, 2.2f, 2.4f);
    }

    [Fact]
    public void A_fall_past_the_side_limit_is_reflected_back_into_the_field()
    {
        var pool = _s.AddGoldPool();
        // From a chest at x 2 the control point 3.5 lies outside the field: the arc would leave it.
        var coin = pool.LaunchCoin(2f, 2.25f, 3.5f, 3.5f, 5.8f, 5.8f, 1)!;
        var maxX = float.MinValue;
        // Samples the position every frame to catch the furthest point of the arc. The cap of 16
        // steps ends the loop even if the coin never stops dropping.
        for (var k = 0; k < 16 && coin.dropping; k++)
        {
            _s.Step();
            maxX = MathF.Max(maxX, coin.Owner.Position.X);
        }
        Assert.True(coin.endPointX <= 2.65f);
        _s.RunFor(0.3f);
        Assert.InRange(coin.Owner.Position.X, -2.65f, 2.65f);
        // A small overshoot of 0.1 is allowed, since the coin moves in whole frames and may pass
        // the limit before it is turned back.
        Assert.True(maxX < 2.65f + 0.1f);
    }

    [Fact]
    public void A_fairy_chest_gives_five_coins_falling_from_just_above_it()
    {
        var pool = _s.AddGoldPool();
        // 21 over five coins is 4.2, rounded up to 5 each. The start lies 0.25 above the chest,
        // -0.5 + 0.25 = -0.25, and the control point within 1.5 of its x of 1.
        pool.GoldDropFromFairy(21, 1f, -0.5f);
        var coins = TapsCoinsState.ActiveCoins(pool);
        Assert.Equal(5, coins.Count);
        Assert.All(coins, c =>
        {
            Assert.Equal(5, c.dropAmount);
            Assert.Equal(-0.25f, c.startPointY, 4);
            Assert.InRange(c.controlPointX, -0.5f, 2.5f);
        });
    }

    [Fact]
    public void The_offline_gold_burst_sends_eight_to_ten_coins_one_per_frame_that_add_nothing()
    {
        var pool = _s.AddGoldPool();
        pool.OfflineGoldDrop();
        var counts = new List<int>();
        // Twelve frames are enough for ten coins at one per frame, so the last count is the full
        // burst and dropping must be over.
        for (var k = 0; k < 12; k++)
        {
            _s.Step();
            counts.Add(TapsCoinsState.ActiveCoins(pool).Count);
        }
        Assert.InRange(counts[^1], 8, 10);
        for (var k = 1; k < counts.Count; k++) Assert.InRange(counts[k] - counts[k - 1], 0, 1);
        Assert.False(pool.dropping);

        _s.RunFor(1.5f);
        Assert.Empty(TapsCoinsState.ActiveCoins(pool));
        // These coins are for show: they fly and vanish without changing the balance.
        Assert.Equal(0, _s.Gold);
    }

    [Fact]
    public void A_prestige_clears_the_coins_and_the_buffered_gold_and_the_cleared_coins_are_never_paid()
    {
        // A pool of three makes the later drop reuse coins that the prestige cleared, so any old
        // amount left on them would be paid with the new gold.
        var pool = _s.AddGoldPool(3);
        pool.GoldDrop(30);  // 3 coins of 10: they will arrive
        _s.Buffer.AddValue(7); // gold already collected and waiting in the buffer
        _s.Step();
        EventManager.Prestige();
        Assert.Empty(TapsCoinsState.ActiveCoins(pool));
        _s.RunFor(1f);
        Assert.Equal(0, _s.Gold);
        Assert.Equal(0, _s.GoldEvents);

        // The same coins reused by the next enemy carry only the new gold.
        pool.GoldDrop(3);
        _s.RunFor(6f);
        Assert.Equal(3, _s.Gold);
    }

    [Fact]
    public void A_coin_taken_back_by_an_exhausted_pool_is_paid_first_even_in_flight()
    {
        var pool = _s.AddGoldPool(3);
        pool.GoldDrop(12); // 3 coins of 4
        // Flights start at about 4.5 s and last two thirds of a second, so 4.9 s is in the middle
        // of one.
        _s.RunFor(4.9f);  // in their flight to the counter
        Assert.All(TapsCoinsState.ActiveCoins(pool), c => Assert.True(c.collected));

        pool.GoldDrop(30); // takes coins back while they fly
        _s.RunFor(6f);
        // 12 from the coins taken back plus 30 from the new drop; overwriting a flying coin before
        // paying it would lose part of the 12.
        Assert.Equal(42, _s.Gold);
    }

    [Fact]
    public void Coins_still_owed_are_paid_when_the_scene_ends()
    {
        var pool = _s.AddGoldPool();
        // Both amounts divide evenly, 20 into 4 coins of 5 and 10 into 5 of 2, so rounding up adds
        // nothing and the sum owed is exactly 30.
        pool.GoldDrop(20);       // resting
        pool.GoldDropFromFairy(10, 0, 0);
        _s.RunFor(1f);
        Assert.Equal(30, pool.OwedGold);

        pool.Owner.Destroy();
        _s.Step();
        Assert.Equal(30, _s.Gold);
    }

    [Fact]
    public void Coins_still_owed_are_paid_and_stored_when_the_program_quits()
    {
        var pool = _s.AddGoldPool();
        pool.GoldDrop(25);
        _s.RunFor(4.8f); // some in flight
        _s.Cores.Host.Quit();
        Assert.Equal(25, _s.Gold);
        // The balance must also be written out while quitting, because no later frame would do it.
        Assert.Equal("25", Preferences.Default.GetString(VYXStoreConstant.GOLD_CURRENCY_ID));

        // Nothing is paid twice when the scene then goes.
        pool.Owner.Destroy();
        // Long enough for any remaining flight or buffer to finish, so a second payment would
        // show.
        _s.RunFor(6f);
        Assert.Equal(25, _s.Gold);
    }

    [Fact]
    public void Gold_waiting_in_the_buffer_is_credited_when_the_scene_ends_or_the_program_quits()
    {
        _s.Buffer.AddValue(5);
        _s.Cores.Host.Quit();
        Assert.Equal(5, _s.Gold);
        Assert.Equal("5", Preferences.Default.GetString(VYXStoreConstant.GOLD_CURRENCY_ID));

        // The buffer goes on working after the first credit; the destroyed owner pays only the new
        // 4, making 9 in two events.
        _s.Buffer.AddValue(4);
        _s.Buffer.Owner.Destroy();
        _s.Step();
        Assert.Equal(9, _s.Gold);
        Assert.Equal(2, _s.GoldEvents);
    }

    [Fact]
    public void A_pool_that_hands_out_nothing_drops_nothing_and_does_not_fail()
    {
        // An empty pool returns no coin, so each kind of drop has to cope with that, and nothing
        // may be recorded as owed.
        var pool = _s.AddGoldPool(0);
        pool.GoldDrop(12);
        pool.GoldDropFromFairy(5, 0, 0);
        pool.OfflineGoldDrop();
        _s.RunFor(0.5f);
        Assert.Equal(0, pool.OwedGold);
    }

    [Fact]
    public void A_starting_flight_shows_the_amount_in_gold_text_unless_a_prestige_runs()
    {
        var texts = TextPool();
        var pool = _s.AddGoldPool();
        pool.GoldDrop(1500);
        _s.RunFor(4.7f);
        var shown = texts.objectPool.Where(o => o.ActiveSelf).ToList();
        // 1500 is split into three coins of 500, and each one shows its own text when its flight
        // starts.
        Assert.Equal(3, shown.Count);
        var label = shown[0].GetComponent<Gorvan.Engine.UI.Label>()!;
        Assert.Equal(UnitConverter.ConverterDoubleToString(500), label.Text);
        Assert.Equal(70, label.FontSize);
        Assert.Equal(new Gorvan.Engine.Graphics.Color(255, 165, 0), label.Color);

        // Hides the earlier texts by hand, so that any active one found below must come from the
        // second drop.
        foreach (var o in shown) o.SetActive(false);
        _s.Manager.inPrestige = true;
        pool.GoldDrop(3);
        _s.RunFor(4.8f);
        Assert.DoesNotContain(texts.objectPool, o => o.ActiveSelf);
        // The prestige flag suppresses the text but not the money: once the flight and the buffer
        // are done, 1500 + 3 has arrived.
        _s.RunFor(1f);
        Assert.Equal(1503, _s.Gold);
    }

    private ObjectPool TextPool()
    {
        _s.Runtime.Templates.Register("Test/CoinText", rt =>
        {
            var o = new Gorvan.Engine.Scene.SceneObject(rt, "CoinText");
            o.AddComponent<Gorvan.Engine.UI.Label>();
            return o;
        });
        var pool = new Gorvan.Engine.Scene.SceneObject(_s.Runtime, "texts").AddComponent<ObjectPool>();
        pool.pooledObject = _s.Runtime.Templates.Find("Test/CoinText");
        // Template and size are set before the step, so that the pool has them when it starts, and
        // the manager is given the pool before any coin flies.
        pool.poolSize = 5;
        _s.Manager.coinTextObjectPool = pool;
        _s.Step();
        return pool;
    }
}
