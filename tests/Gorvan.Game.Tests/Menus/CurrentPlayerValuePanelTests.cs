/*
 * Drives the damage read-out frame by frame and compares its label with the expected text. Taps
 * enter through the static ReportDamage, hero damage comes from the hero core, and the hub events
 * for deaths, revivals and prestiges rewrite the labels at once. The second class destroys the
 * panel and checks that neither path reaches it any more.
 */
using Brisel.VYX;
using Brisel.VYX.Event;

namespace Gorvan.Game.Tests.Menus;

public class CurrentPlayerValuePanelTests
{
    // Frames of a quarter second: the read-out steps every other frame (0.2 s slots).
    private static string NextStep(MenuFixture f)
    {
        f.Host.Step(0.25f);
        f.Host.Step(0.25f);
        return f.Values.currentDPS!.Text;
    }

    [Fact]
    public void One_tap_is_seen_in_full_then_fades_out_over_ten_steps()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        // Hero damage must be zero here, or it would be mixed into the tap numbers below.
        Assert.Equal(0, f.HeroCore.TotalHeroDPS);
        NextStep(f);

        CurrentPlayerValuePanel.ReportDamage(100);

        // Each step takes a tenth of the tap away: 100, then 90, and 0 at the eleventh reading.
        var shown = Enumerable.Range(0, 11).Select(_ => NextStep(f)).ToArray();
        Assert.Equal(new[] { "100", "90", "80", "70", "60", "50", "40", "30", "20", "10", "0" }, shown);
    }

    [Fact]
    public void With_no_taps_the_read_out_settles_on_the_heroes_damage_per_second()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        MenuFixture.Level(HeroAssets.Heroes[0], 10);
        f.Recalculate();
        var dps = f.HeroCore.TotalHeroDPS;
        Assert.True(dps > 0);

        // Ten steps pass before the comparison, because the read-out needs time to settle on the
        // heroes' value.
        for (var i = 0; i < 10; i++) NextStep(f);

        Assert.Equal(UnitConverter.ConverterDoubleToString(dps), NextStep(f));
    }

    [Fact]
    public void The_read_out_stands_still_while_the_game_is_paused()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        NextStep(f);
        f.Runtime.Time.TimeScale = 0f;
        // A tap reported during the pause is kept: the label stays at 0 while time stands still
        // and shows the full 50 on the first step afterwards.
        CurrentPlayerValuePanel.ReportDamage(50);
        Assert.Equal("0", NextStep(f));
        f.Runtime.Time.TimeScale = 1f;
        Assert.Equal("50", NextStep(f));
    }

    [Theory]
    [InlineData("OnHeroDead")]
    [InlineData("OnHeroRevive")]
    [InlineData("OnPrestigeComplete")]
    public void Deaths_revivals_and_prestiges_rewrite_all_three_labels(string raised)
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        // The labels get junk text first, so a match below can only come from a rewrite by the
        // event.
        f.Values.UpdateTapDamage("x");
        f.Values.UpdateHeroDPS("y");
        f.Values.currentDPS!.Text = "z";

        switch (raised)
        {
            case "OnHeroDead": EventManager.HeroDead(0, DateTime.Now); break;
            case "OnHeroRevive": EventManager.HeroRevive(0); break;
            default: EventManager.PrestigeComplete(); break;
        }

        Assert.Equal(UnitConverter.ConverterDoubleToString(f.AvatarCore.TapDamage), f.Values.tapDamage!.Text);
        Assert.Equal(UnitConverter.ConverterDoubleToString(f.HeroCore.TotalHeroDPS), f.Values.heroDPS!.Text);
        // No tap was reported, so the read-out equals the heroes' damage alone.
        Assert.Equal(f.Values.heroDPS.Text, f.Values.currentDPS.Text);
    }
}

public class CurrentPlayerValuePanelLifetimeTests
{
    [Fact]
    public void A_destroyed_panel_leaves_its_events_and_no_longer_counts_taps()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        var panel = f.Values;
        panel.Owner.Destroy();
        f.Host.Step();
        Assert.Equal(0, HubHandlers.Of("OnHeroDead", panel));
        Assert.Equal(0, HubHandlers.Of("OnHeroRevive", panel));
        Assert.Equal(0, HubHandlers.Of("OnPrestigeComplete", panel));
        CurrentPlayerValuePanel.ReportDamage(10); // reaches no destroyed panel
        // A tap that still got through would leave a non-zero entry in the list.
        Assert.All(panel.currentDamageList, d => Assert.Equal(0, d));
    }
}
