/*
 * Checks when the new-skill and new-hero badges of the bottom bar switch on and off, and when
 * affordable levels announce tutorial steps. Each test builds its own MenuFixture, sets levels
 * through the static helpers, sets gold last, and then reads the badge or the tutorial list
 * without stepping a frame. A refresh that waited for the next frame would therefore fail here.
 */
using Brisel.VYX;

namespace Gorvan.Game.Tests.Menus;

public class BottomBarMenuTests
{
    // Avatar level (unlocks), Heavenly Strike level, gold: the new-skill badge shows for an unlocked skill at
    // level 0 whose first level is affordable.
    [Theory]
    [InlineData(49, 0, 1e12, false)]
    [InlineData(50, 0, 1e12, true)]
    [InlineData(50, 0, 100, false)]
    [InlineData(50, 1, 1e12, false)]
    [InlineData(100, 1, 1e12, true)]
    public void The_new_skill_badge(int avatarLevel, int strikeLevel, double gold, bool shown)
    {
        // With Heavenly Strike at level 1, avatar level 50 shows no badge but level 100 does, so
        // the last case is lit by a different skill.
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        MenuFixture.Level(VYXAssets.AvatarLevelVG, avatarLevel);
        MenuFixture.Level(VYXAssets.HeavenlyStrikeASVG, strikeLevel);
        MenuFixture.Gold(gold);
        Assert.Equal(shown, f.Bar.newSkillLabel!.ActiveSelf);
    }

    [Fact]
    public void The_new_hero_badge_shows_while_an_unhired_hero_is_affordable()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        var first = HeroAssets.Heroes[0];
        // The limit is inclusive: gold equal to the price lights the badge, and one less puts it
        // out.
        MenuFixture.Gold(first.PriceForOne);
        Assert.True(f.Bar.newHeroLabel!.ActiveSelf);

        MenuFixture.Gold(first.PriceForOne - 1);
        Assert.False(f.Bar.newHeroLabel.ActiveSelf);

        // With every hero at level 1, even 1e300 gold lights nothing: affordable further levels do
        // not count.
        foreach (var hero in HeroAssets.Heroes) MenuFixture.Level(hero, 1);
        MenuFixture.Gold(1e300);
        Assert.False(f.Bar.newHeroLabel.ActiveSelf);
    }

    [Fact]
    public void After_a_prestige_no_badge_shows_until_gold_allows_a_first_level()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        MenuFixture.Level(VYXAssets.AvatarLevelVG, 600);
        MenuFixture.Gold(1e12);
        Assert.True(f.Bar.newSkillLabel!.ActiveSelf);

        MenuFixture.Level(VYXAssets.AvatarLevelVG, 1);
        foreach (var skill in VYXAssets.AvatarActiveSkillVGs) MenuFixture.Level(skill, 0);
        MenuFixture.Gold(0);
        Assert.False(f.Bar.newSkillLabel.ActiveSelf);
        Assert.False(f.Bar.newHeroLabel!.ActiveSelf);
    }

    [Fact]
    public void Affordable_levels_announce_tutorial_steps_1_and_3_until_they_are_done()
    {
        using var f = new MenuFixture();
        MenuFixture.Gold(1e6);
        // The array comparison also fixes the order, 1 before 3.
        Assert.Equal(new[] { 1, 3 }, f.Tutorial.TriggeredTutorialList);

        f.Tutorial.UpdateTutorialProgress(1);
        f.Tutorial.UpdateTutorialProgress(3);
        // A second gold change gives finished steps a chance to be announced again.
        MenuFixture.Gold(2e6);
        Assert.Empty(f.Tutorial.TriggeredTutorialList);
    }
}
