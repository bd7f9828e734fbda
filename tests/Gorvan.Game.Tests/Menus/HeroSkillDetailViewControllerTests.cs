/*
 * Tests the overlay that lists a hero's seven skills with name, effect, icon and a shade over
 * those not in force. Tests set levels and owned skills first, open the view for a hero index, and
 * read the rows through their child objects by name. The hero index is static on the controller,
 * so it outlasts the view that was opened with it.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.UI;
using static Gorvan.Game.Tests.Menus.HeroTableStage;

namespace Gorvan.Game.Tests.Menus;

public sealed class HeroSkillDetailViewControllerTests : IDisposable
{
    private readonly HeroTableStage _s = new();

    public void Dispose() => _s.Dispose();

    private HeroSkillDetailViewController Open(int heroIdx)
    {
        var view = HeroSkillDetailViewController.Open(_s.Loader, heroIdx)!;
        _s.Host.Step();
        return view;
    }

    /// <summary>
    /// A missing child or label ends the test with a null reference, so a renamed child shows up
    /// here.
    /// </summary>
    private static string Text(Gorvan.Engine.Scene.SceneObject row, string child) => row.FindChild(child)!.GetComponent<Label>()!.Text;

    private static bool Shaded(Gorvan.Engine.Scene.SceneObject row) => row.FindChild(HeroSkillDetailViewController.UNLOCK_SHADOW)!.ActiveSelf;

    [Fact]
    public void A_hero_with_two_owned_skills_shows_them_unshaded_and_the_rest_shaded()
    {
        Hire(0, 30);
        var skills = HeroAssets.HeroSkillsByHeroId["HE001"];
        skills[0].ResetBalance(1, false);
        skills[1].ResetBalance(1, false);
        // Hero damage is recalculated after the skills are granted, so that the view and the
        // comparison below read the same up-to-date value.
        _s.Heroes.RecalAll();

        var view = Open(0);

        // Rows follow the skill order, so the two granted skills are the first two entries.
        Assert.Equal([false, false, true, true, true, true, true], view.skill.Select(Shaded));
        Assert.Equal("Opening Cut", Text(view.skill[0], HeroSkillDetailViewController.SKILL_NAME));
        Assert.Equal("Hero damage 50%", Text(view.skill[0], HeroSkillDetailViewController.SKILL_DESCRIPTION));
        Assert.Equal("All damage 10%", Text(view.skill[2], HeroSkillDetailViewController.SKILL_DESCRIPTION));
        Assert.Equal("AllDamage", view.skill[2].FindChild(HeroSkillDetailViewController.SKILL_ICON)!.GetComponent<ImageView>()!.Sprite!.Name);
        Assert.Equal("30", view.heroLevel.GetComponent<Label>()!.Text);
        Assert.Equal(UnitConverter.ConverterDoubleToString(_s.Heroes.HeroDPS[0]), view.heroDPS.GetComponent<Label>()!.Text);
        Assert.Equal("he001", view.heroIcon.Sprite!.Name);
    }

    /// <summary>
    /// No hero is hired and no skill granted here, so the description does not wait for ownership.
    /// Large values print without separators or exponent, and in the last case the text key itself
    /// stands in for a name.
    /// </summary>
    [Theory]
    [InlineData(4, "Hero damage 1000%")]
    [InlineData(6, "Hero damage 10000%")]
    [InlineData(3, "effect_type_CriticalDamage 10%")]
    public void Effects_print_as_percentages_in_the_general_format(int skill, string text) =>
        Assert.Equal(text, Text(Open(0).skill[skill], HeroSkillDetailViewController.SKILL_DESCRIPTION));

    [Fact]
    public void An_owned_skill_stays_shaded_while_the_hero_is_below_its_level()
    {
        Hire(0, 0);
        // Ownership alone does not lift the shade: the hero is at level 0, and the first skill
        // needs level 10.
        HeroAssets.HeroSkillsByHeroId["HE001"][0].ResetBalance(1, false);

        var view = Open(0);

        Assert.All(view.skill, row => Assert.True(Shaded(row)));
        Assert.Equal("0", view.heroLevel.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_language_change_renders_the_texts_again_while_open_and_not_after_closing()
    {
        var view = Open(1);
        Assert.Equal("Second", view.heroName.GetComponent<Label>()!.Text);

        _s.Texts["HE002_name"] = "Segundo";
        // The new text must be there as soon as the event returns; no frame is stepped in between.
        EventManager.ChangeLanguage();
        Assert.Equal("Segundo", view.heroName.GetComponent<Label>()!.Text);

        view.CloseView();
        _s.Host.Step();
        // Matching by reference limits the check to this view, so handlers of other objects do not
        // disturb it.
        Assert.Empty(HeroTableCellTests.HandlersOf(t => ReferenceEquals(t, view)));
        Assert.Equal(1, HeroSkillDetailViewController.heroIdx);
    }
}
