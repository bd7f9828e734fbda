/*
 * Tests the overlay for a dead hero: the bonuses lost with it, its lost damage, the countdown and
 * the price of reviving it. A test hires a hero, sets diamonds if it needs them, kills the hero
 * for a given time and only then opens the overlay, which reads that state. xUnit creates the
 * class anew for each test, so each one gets its own HeroTableStage and disposes of it afterwards.
 */
using Brisel.VYX;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using static Gorvan.Game.Tests.Menus.HeroTableStage;

namespace Gorvan.Game.Tests.Menus;

public sealed class HeroDeadViewControllerTests : IDisposable
{
    private readonly HeroTableStage _s = new();

    public void Dispose() => _s.Dispose();

    private HeroDeadViewController Open(int heroIdx)
    {
        var view = HeroDeadViewController.Open(_s.Loader, heroIdx)!;
        // One frame runs before the view is handed over, so tests read it after its first update.
        _s.Host.Step();
        return view;
    }

    /// <summary>
    /// Only labels whose owner is active count as shown; text left in a hidden label is ignored.
    /// </summary>
    private static Dictionary<string, string> ShownLosses(HeroDeadViewController v) =>
        new[]
            {
                ("allDamage", v.allDamage), ("criticalDamage", v.criticalDamage), ("goldDropAmount", v.goldDropAmount),
                ("tapDamage", v.tapDamage), ("totalDPSTapDamage", v.totalDPSTapDamage),
                ("treasureChestGoldAmount", v.treasureChestGoldAmount), ("criticalChance", v.criticalChance), ("bossDamage", v.bossDamage),
            }
            .Where(p => p.Item2.Owner.ActiveSelf)
            .ToDictionary(p => p.Item1, p => p.Item2.Text);

    /// <summary>
    /// Effects of one kind add up in one label. In the third row skills 0, 1 and 6 are hero damage
    /// and list nothing, skill 2 gives 10%, and skill 5 brings the total to 35%.
    /// </summary>
    public static TheoryData<string, int[], string> Losses => new()
    {
        // hero, owned skill indices, shown losses as "label=text;..."
        { "HE001", [], "" },
        { "HE001", [0, 2, 3], "allDamage=-10%;criticalDamage=-10%" },
        { "HE001", [0, 1, 2, 5, 6], "allDamage=-35%" },
        { "HE002", [0, 3, 5], "tapDamage=-5%;totalDPSTapDamage=-0.4%;goldDropAmount=-10%" },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void The_overlay_lists_the_bonuses_the_dead_heros_owned_skills_give_as_losses(string heroId, int[] owned, string expected)
    {
        var idx = HeroCore.HeroIndex(heroId);
        Hire(idx, 900);
        foreach (var i in owned) HeroAssets.HeroSkillsByHeroId[heroId][i].ResetBalance(1, false);
        _s.Kill(idx, TimeSpan.FromHours(1));

        var view = Open(idx);

        // Splitting a text without losses would still give one part with no "=" in it, and p[1]
        // would throw.
        var wanted = expected.Length == 0
            ? new Dictionary<string, string>()
            : expected.Split(';').Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        // Both sides are sorted because the comparison goes in sequence and the table does not
        // list losses in label order.
        Assert.Equal(wanted.OrderBy(p => p.Key), ShownLosses(view).OrderBy(p => p.Key));
        Assert.Equal(heroId.ToLowerInvariant() + "_01", view.heroIcon.Sprite!.Name);
    }

    [Fact]
    public void The_lost_dps_prints_negative_in_the_big_number_form()
    {
        Hire(0, 20);
        _s.Kill(0, TimeSpan.FromHours(1));
        // Overwritten after the kill and before opening, so the printed number does not depend on
        // the balance data.
        _s.Heroes.HeroDPS[0] = 1500;

        var view = Open(0);

        Assert.Equal("-1.50K", view.dps.Text);
        Assert.Equal("First", view.diedHeroNameLabel.Text);
    }

    [Fact]
    public void The_price_falls_by_four_each_time_a_started_hour_is_used_up()
    {
        Hire(0, 20);
        _s.Kill(0, TimeSpan.FromHours(3));
        var view = Open(0);
        Assert.Equal("12", view.revivePrice.Text);
        Assert.Equal("03:00:00", view.reviveTime.Text);

        // After 3599 seconds 2:00:01 is left, which still counts as three started hours, 3 * 4 =
        // 12. One more second leaves exactly two hours and the price is 8.
        _s.Wait(3599);
        Assert.Equal("12", view.revivePrice.Text);
        _s.Wait(1);
        Assert.Equal("8", view.revivePrice.Text);
        Assert.Equal("02:00:00", view.reviveTime.Text);
    }

    [Fact]
    public void Too_few_diamonds_show_the_pressed_look_and_a_press_opens_the_shop_and_closes_the_overlay()
    {
        Hire(0, 20);
        // One short of the 12 that three hours cost.
        Diamonds(11);
        _s.Kill(0, TimeSpan.FromHours(3));
        var view = Open(0);
        Assert.Same(view.reviveButton.SpriteStates.Pressed, view.reviveButton.Image!.Sprite);

        view.ReviveHero();
        _s.Host.Step();

        Assert.Equal(1, _s.ShopOpenings);
        Assert.False(_s.Heroes.HeroAlive[0]);
        Assert.False(view.Exists());
        Assert.Equal(11, VYXStoreInventory.GetDiamondBalance());
    }

    [Fact]
    public void After_the_hero_revived_the_countdown_stops_and_a_press_pays_nothing()
    {
        Hire(0, 20);
        Diamonds(40);
        _s.Kill(0, TimeSpan.FromHours(3));
        var view = Open(0);
        // The hero is revived behind the overlay's back. The overlay stays open with its last
        // texts, and the next press only closes it.
        _s.Heroes.ReviveHero(0, 0);

        _s.Wait(5);
        Assert.Equal("03:00:00", view.reviveTime.Text);
        Assert.Equal("12", view.revivePrice.Text);
        Assert.True(view.Exists());

        view.ReviveHero();
        _s.Host.Step();

        Assert.Equal(40, VYXStoreInventory.GetDiamondBalance());
        Assert.False(view.Exists());
    }

    [Fact]
    public void Without_a_hero_the_overlay_stays_empty()
    {
        // An index of -1 is accepted and kept, but no text is filled in.
        var view = Open(-1);

        Assert.Equal(-1, view.heroIdx);
        Assert.Equal("", view.dps.Text);
        Assert.Equal("", view.revivePrice.Text);
    }
}
