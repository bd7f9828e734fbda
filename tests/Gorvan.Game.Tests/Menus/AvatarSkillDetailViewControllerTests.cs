/*
 * Tests the overlay that shows one active skill's level, effect, duration and cooldown. Open loads
 * the overlay, lets one frame pass and fills it with SetSkill, which can be called again to show
 * another skill. While open, the view listens for the language event, and it must drop that
 * handler when closed.
 */
using Brisel.VYX;
using Brisel.VYX.Event;

namespace Gorvan.Game.Tests.Menus;

public class AvatarSkillDetailViewControllerTests
{
    private static AvatarSkillDetailViewController Open(MenuFixture f, AvatarActiveSkillVG skill)
    {
        var loader = f.Container.Resolve<UIViewLoader>();
        var view = loader.LoadOverlayView(AvatarSkillDetailViewController.VIEW_NAME, null, false, false)!
            .GetComponent<AvatarSkillDetailViewController>()!;
        f.Host.Step();
        view.SetSkill(skill);
        return view;
    }

    [Fact]
    public void A_skill_at_level_0_shows_level_0_its_fixed_effect_and_its_catalogue_times()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        var view = Open(f, VYXAssets.ShadowCloneASVG);
        Assert.Equal("0", view.skillLv!.Text);
        // The sentence comes from the localized template, while the number is fixed: at level 0
        // the skill still shows an effect of 7.
        Assert.Equal(string.Format("active_skill_2_desc".Localize()!, "7"), view.skillDesc!.Text);
        Assert.Equal("30" + "second".Localize(), view.skillDuration!.Text);
        Assert.Equal("600" + "second".Localize(), view.skillCooldown!.Text);
        Assert.Same(view.shadowCloneIcon, view.skillIcon!.Sprite);
    }

    [Fact]
    public void Percent_skills_show_their_effect_times_100_and_the_strike_through_the_converter()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        MenuFixture.Level(VYXAssets.CriticalStrikeASVG, 2);
        MenuFixture.Level(VYXAssets.HeavenlyStrikeASVG, 3);
        MenuFixture.Level(ArtifactAssets.Artifact007, 5); // a shorter cooldown does not change the catalogue text
        var view = Open(f, VYXAssets.CriticalStrikeASVG);
        // The effect of 0.2 at level 2 is shown as 20.
        Assert.Equal(string.Format("active_skill_3_desc".Localize()!, "20"), view.skillDesc!.Text);
        Assert.Equal("1800" + "second".Localize(), view.skillCooldown!.Text);

        // Filling the same open view again must replace the earlier skill's texts.
        view.SetSkill(VYXAssets.HeavenlyStrikeASVG);
        Assert.Equal(string.Format("active_skill_1_desc".Localize()!, UnitConverter.ConverterDoubleToString(VYXAssets.HeavenlyStrikeASVG.EffectValue)),
            view.skillDesc.Text);
        Assert.Equal("3", view.skillLv!.Text);
    }

    [Fact]
    public void A_language_change_rewrites_the_open_overlay_and_closing_leaves_the_event()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        var view = Open(f, VYXAssets.WarCryASVG);
        var english = view.skillName!.Text;
        try
        {
            GameTexts.Localizer.ChangeLanguage("ja");
            // The localizer has to switch first, because the view looks up its texts while
            // handling this event.
            EventManager.ChangeLanguage();
            Assert.NotEqual(english, view.skillName.Text);
            Assert.Equal("active_skill_4".Localize(), view.skillName.Text);
            Assert.EndsWith("second".Localize()!, view.skillDuration!.Text);
        }
        finally
        {
            // The localizer is static, so without this later tests would read Japanese texts.
            GameTexts.Localizer.ChangeLanguage("en");
        }

        view.CloseView();
        // No frame has passed since CloseView, so the handler must be gone by the time that call
        // returns.
        Assert.Equal(0, HubHandlers.Of("OnLanguageChange", view));
    }
}
