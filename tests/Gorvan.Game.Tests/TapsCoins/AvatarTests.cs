/*
 * Drives an Avatar against the enemy of a TapsCoinsState and reads the outcome from the damage
 * panel, the enemy's hit points, the recorded sounds and the statistics. The constructor prepares
 * the avatar core, camera and world, builds the avatar from its template, hands it its cores and
 * then takes one step. Tests go on to attack directly, raise item and prestige events on the
 * static EventManager, or click with the pointer. Time passes only through the state's step and
 * run calls, so the order of attack, step and check decides what is seen.
 */
using System.Numerics;
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using Gorvan.Engine.World;
using Gorvan.Game.Tests.Rules;

namespace Gorvan.Game.Tests.TapsCoins;

public sealed class AvatarTests : IDisposable
{
    private readonly TapsCoinsState _s = new();
    private readonly SceneObject _world;
    private readonly Camera2D _camera;
    private readonly Avatar _avatar;
    private int _itemTableRefreshes;

    public AvatarTests()
    {
        // The level is set before RecalAll, so that the tap damage used below is worked out from
        // level 100.
        HeroCoresState.Level(VYXAssets.AvatarLevelVG, 100);
        _s.Cores.Avatar.RecalAll();
        _camera = new SceneObject(_s.Runtime, "Main Camera").AddComponent<Camera2D>();
        _world = new SceneObject(_s.Runtime, "World");
        _avatar = AvatarTemplate.AddTo(_s.Runtime, _s.Manager, _world);
        // The cores are handed over before the first step, so the avatar has them in its first
        // frame.
        _avatar.ConstructorSafeAttribute(_s.Cores.Avatar, _s.Cores.Gold);
        EventManager.OnGameItemVGBalanceChange += CountItemRefresh;
        _s.Step();
    }

    public void Dispose()
    {
        // The event is static, so the handler is removed here or it would keep this instance
        // reachable and counting after the test.
        EventManager.OnGameItemVGBalanceChange -= CountItemRefresh;
        _s.Dispose();
    }

    private void CountItemRefresh() => _itemTableRefreshes++;

    private double Tap => _s.Cores.Avatar.TapDamage;
    /// <summary>
    /// Derived from the current enemy, so it is the damage dealt only as long as that same enemy
    /// stands.
    /// </summary>
    private double Lost => _s.Enemy.MaxHp - _s.Enemy.CurrentHp;

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    public void A_tap_deals_the_tap_damage_or_with_certainty_a_critical_multiple_counted_as_a_critical_hit(double chance)
    {
        _s.CriticalChance(chance);
        // Range takes a start and a count, so k runs from 3 to 10. Products are rounded half away
        // from zero: a tap of 12.5 times 3 is 37.5 and counts as 38.
        var criticals = Enumerable.Range(3, 8).Select(k => Math.Round(Tap * k, MidpointRounding.AwayFromZero)).ToHashSet();
        for (var k = 0; k < 60; k++)
        {
            _avatar.AttackEnemy();
            _s.Step();
        }

        Assert.Equal(60, _s.PanelDamage.Count);
        if (chance == 0) Assert.All(_s.PanelDamage, v => Assert.Equal(Tap, v));
        else Assert.All(_s.PanelDamage, v => Assert.Contains(v, criticals));
        Assert.Equal(chance == 0 ? 0 : 60, _s.Stat(StatType.GetCriticalHit));
        // The number on the enemy, its lost hit points and the panel's total are the same values.
        Assert.Equal(_s.PanelDamage.Sum(), Lost);
    }

    [Fact]
    public void A_tap_on_an_enemy_that_cannot_be_hit_deals_and_counts_nothing_but_hand_of_midas_still_drops_a_coin()
    {
        var pool = _s.AddGoldPool();
        // With a certain critical hit, any attack that got through would raise the statistic, so
        // the zero below shows that the whole hit was skipped.
        _s.CriticalChance(1);
        _s.Enemy.isDamageable = false;
        _avatar.isUsingHandOfMidas = true;
        _avatar.AttackEnemy();

        Assert.Equal(0, Lost);
        Assert.Empty(_s.PanelDamage);
        Assert.Equal(0, _s.Stat(StatType.GetCriticalHit));
        var coin = Assert.Single(TapsCoinsState.ActiveCoins(pool));
        Assert.Equal(Math.Ceiling(_s.Cores.Gold.HandOfMidasGoldAmount), coin.dropAmount);
        Assert.Equal(0f, coin.startPointX);
        Assert.True(coin.returnToEndPoint);
    }

    [Fact]
    public void Every_attack_counts_a_tap_and_plays_the_attack_sound_cycling_the_three_poses()
    {
        var poses = new List<int>();
        var animator = _avatar.avatarAnimator!;
        for (var k = 0; k < 5; k++)
        {
            _avatar.AttackEnemy();
            _s.Step();
            // Read one step after the attack, before the three further steps let the animation
            // move on. The counter is raised before it is used and wraps at three, hence 1, 2, 0,
            // 1, 2.
            poses.Add(animator.GetInteger("atk_cnt"));
            _s.Steps(3);
        }
        Assert.Equal(5, _s.Stat(StatType.Tap));
        Assert.Equal(5, _s.Sounds.Count(x => x == "AvatarAttack_1"));
        Assert.Equal([1, 2, 0, 1, 2], poses);
    }

    /// <summary>
    /// Presses, keeps holding for the given time and releases with ResetAutoTap. Subtracting the
    /// earlier count leaves the attacks of this hold alone, so it can be called repeatedly in one
    /// test. The press itself is the first attack.
    /// </summary>
    private int Hold(float seconds)
    {
        var before = _s.PanelDamage.Count;
        _avatar.AttackEnemy();
        _s.RunFor(seconds);
        _avatar.ResetAutoTap();
        return _s.PanelDamage.Count - before;
    }

    [Fact]
    public void A_short_press_or_a_long_one_without_the_item_gives_one_attack()
    {
        // A press counts as long after 0.125 s, so 0.1 s stays below the limit and 1 s is well
        // beyond it. Without the item both give just the attack of the press.
        Assert.Equal(1, Hold(0.1f));
        Assert.Equal(1, Hold(1f));
    }

    [Fact]
    public void A_three_second_hold_with_the_item_attacks_every_frame_and_uses_about_three_seconds_of_it()
    {
        EventManager.PowerOfHoldingItemActive();
        Assert.True(_avatar.UsingPowerOfHolding);
        Assert.Same(_avatar, Avatar.instance);

        var attacks = Hold(3f);
        var frames = 3f / TapsCoinsState.Frame;
        // The upper bound is one attack per frame; the six frames below it leave room for the wait
        // until the hold counts as long.
        Assert.InRange(attacks, frames - 6, frames);
        // The item's time runs from the moment the hold counts as long, 0.125 s after the press.
        Assert.InRange(120000 - _avatar.remainingAutoTapTime, 2875 - 50, 2875 + 50);
        // Manual and auto attacks with the item play no attack sound; every fourth auto attack plays the item's.
        Assert.Equal(0, _s.Sounds.Count(x => x == "AvatarAttack_1"));
        // The first attack is the manual one, so attacks - 1 are automatic, and integer division
        // drops an unfinished group of four: 176 attacks give 175 / 4 = 43 sounds.
        Assert.Equal((attacks - 1) / 4, _s.Sounds.Count(x => x == "powerOfHolding"));

        // Released: the attacks stop and the item keeps its time for the next hold.
        var left = _avatar.remainingAutoTapTime;
        _s.RunFor(1f);
        Assert.Equal(left, _avatar.remainingAutoTapTime);
        Assert.True(_avatar.autoTap);
        // About 120000 - 2875 = 117125 ms are left, which is 117 whole seconds, or 1:57.
        Assert.Equal("01:57", _avatar.PowerOfHoldingRemain());
    }

    [Fact]
    public void The_item_running_out_during_a_hold_stops_the_attacks_and_makes_it_buyable_again()
    {
        EventManager.PowerOfHoldingItemActive();
        // Cuts the time after the item has been activated, since activation is what fills it. The
        // two-second hold then lasts far longer than the 0.5 s of automatic attacks it can pay
        // for.
        _avatar.remainingAutoTapTime = 500;
        var attacks = Hold(2f);

        Assert.InRange(attacks, 0.5f / TapsCoinsState.Frame - 2, 0.5f / TapsCoinsState.Frame + 8);
        Assert.False(_avatar.autoTap);
        Assert.Equal(1, _itemTableRefreshes);
        Assert.Equal("pl_stand", _avatar.avatarAnimator!.CurrentStateName);
    }

    [Fact]
    public void A_prestige_during_a_hold_stops_the_attacks_at_once_and_keeps_the_items_time()
    {
        EventManager.PowerOfHoldingItemActive();
        _avatar.AttackEnemy();
        _s.RunFor(1f);
        // The hold is not released here, so the attacks can stop only because of the prestige. The
        // count is taken one step later, after the event has taken effect.
        EventManager.Prestige();
        _s.Step();
        var count = _s.PanelDamage.Count;
        var left = _avatar.remainingAutoTapTime;
        _s.RunFor(1f);
        Assert.Equal(count, _s.PanelDamage.Count);
        Assert.Equal(left, _avatar.remainingAutoTapTime);
        Assert.True(_avatar.autoTap);
    }

    /// <summary>
    /// Fractions of a second are cut off, not rounded: 999 ms reads 00:00. 95000 ms is 95 s, one
    /// minute and 35 seconds.
    /// </summary>
    [Theory]
    [InlineData(95000, "01:35")]
    [InlineData(120000, "02:00")]
    [InlineData(999, "00:00")]
    [InlineData(0, "00:00")]
    public void The_remaining_item_time_reads_as_minutes_and_seconds(double ms, string text)
    {
        _avatar.remainingAutoTapTime = ms;
        Assert.Equal(text, _avatar.PowerOfHoldingRemain());
    }

    [Fact]
    public void Doom_kills_any_enemy_one_and_a_half_seconds_after_the_item_and_shakes_the_camera_back_into_place()
    {
        var home = _camera.Owner.Position;
        EventManager.DoomItemActive();
        // Checkpoints after the event: unhurt at 1.5 s, dead at 1.6 s, camera displaced at 1.7 s
        // and back by 2.0 s. The position is compared exactly, so the shake has to restore it and
        // not merely come close.
        _s.RunFor(1.5f);
        Assert.Equal(0, Lost);
        _s.RunFor(0.1f);
        Assert.Equal(0, _s.Enemy.CurrentHp);
        Assert.False(_s.Enemy.IsDamageable);
        _s.RunFor(0.1f);
        Assert.NotEqual(home, _camera.Owner.Position);
        _s.RunFor(0.3f);
        Assert.Equal(home, _camera.Owner.Position);
        Assert.Contains("doom", _s.Sounds);
    }

    [Fact]
    public void The_shadow_clone_at_level_one_attacks_seven_times_a_second_and_never_crits_without_its_spirit()
    {
        HeroCoresState.Level(VYXAssets.ShadowCloneASVG, 1);
        // A critical chance of one would show in every hit if the clone used it, so damage equal
        // to the plain tap proves that it does not.
        _s.CriticalChance(1);
        _avatar.ShadowCloneEnable(true);
        _s.RunFor(1.01f);
        // The seventh attack falls close to the end of the 1.01 s window, so six or seven are
        // accepted.
        Assert.InRange(_s.PanelDamage.Count, 6, 7);
        Assert.All(_s.PanelDamage, v => Assert.Equal(Tap, v));
        Assert.False(_avatar.criticalShadowCloneEffect!.ActiveSelf);
        Assert.Equal(0, _s.Stat(StatType.Tap));

        _avatar.ShadowCloneEnable(false);
        // The effect outlives the switch-off: still visible after 0.3 s, gone by 0.6 s. One late
        // attack is tolerated in between.
        _s.RunFor(0.3f);
        Assert.True(_avatar.shadowCloneEffect!.ActiveSelf);
        var count = _s.PanelDamage.Count;
        _s.RunFor(0.3f);
        Assert.False(_avatar.shadowCloneEffect.ActiveSelf);
        Assert.InRange(_s.PanelDamage.Count, count, count + 1);
    }

    [Fact]
    public void Avatars_of_several_scene_builds_leave_no_subscriptions_behind()
    {
        for (var k = 0; k < 3; k++)
        {
            var world = new SceneObject(_s.Runtime, "World" + k);
            AvatarTemplate.AddTo(_s.Runtime, _s.Manager, world);
            _s.Step();
            world.Destroy();
            _s.Step();
        }
        // The one handler left belongs to the avatar built in the constructor; a leak from the
        // three destroyed worlds would make it up to four. Destroying the first world must bring
        // the count to zero.
        Assert.Equal(1, HubHandlers.OfType<Avatar>(nameof(EventManager.OnPrestige)));
        Assert.Equal(1, HubHandlers.OfType<Avatar>(nameof(EventManager.OnDoomItemActive)));
        _world.Destroy();
        _s.Step();
        Assert.Equal(0, HubHandlers.OfType<Avatar>(nameof(EventManager.OnPowerOfHoldingItemActive)));
    }

    [Fact]
    public void A_click_on_the_battle_field_taps_the_enemy_and_a_click_on_the_interface_in_front_does_not()
    {
        var canvas = new SceneObject(_s.Runtime, "Canvas");
        canvas.AddComponent<UIRect>().Stretch();
        canvas.AddComponent<UICanvas>();
        var panel = new SceneObject(_s.Runtime, "Panel", canvas);
        // The panel is 200 high around the centre, so with its middle at y 640 it covers 540 to
        // 740, and the click at 400 misses it.
        panel.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(720f, 200f));
        panel.AddComponent<ImageView>().Tint = Color.White;
        _s.Step();

        Click(new Vector2(360f, 640f)); // on the panel
        Assert.Empty(_s.PanelDamage);
        Click(new Vector2(360f, 400f)); // the field above it
        Assert.Single(_s.PanelDamage);
        Click(new Vector2(360f, 1250f)); // below the battle field
        Assert.Single(_s.PanelDamage);
    }

    private void Click(Vector2 window)
    {
        _s.Cores.Host.PressPointer(window);
        // A step between press and release puts them in separate frames, so the game sees a full
        // click.
        _s.Step();
        _s.Cores.Host.ReleasePointer();
        _s.Step();
    }
}
