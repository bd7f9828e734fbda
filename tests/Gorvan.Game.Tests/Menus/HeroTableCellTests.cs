/*
 * Tests a row of the hero table: buying levels by tap, hold and panel, unlocking skills, reviving
 * a dead hero, and the tutorial marker. FirstRow sets the first hero's level and the gold before
 * the tab is built, and the tests then call the row's button methods directly and read its labels,
 * sprites and the static balances. Time moves only through the stage: Wait lets the row follow
 * along, while Advance moves the clock without a frame. HandlersOf reads the private static
 * delegate fields of EventManager by reflection to find handlers left behind, skipping static
 * ones, which have no target; the skill overlay's tests use it too.
 */
using System.Reflection;
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;
using static Gorvan.Game.Tests.Menus.HeroTableStage;

namespace Gorvan.Game.Tests.Menus;

public sealed class HeroTableCellTests : IDisposable
{
    private readonly HeroTableStage _s = new();

    public void Dispose() => _s.Dispose();

    private static CharacterLevelVG First => HeroAssets.Heroes[0];

    /// <summary>
    /// Level and gold are in place before the row exists, so its first display already reflects
    /// them. Tests that need a gold amount based on a price pass 0 and set the gold afterwards.
    /// </summary>
    private HeroTableCell FirstRow(int level, double gold)
    {
        Hire(0, level);
        Gold(gold);
        _s.WithTab();
        return _s.Row(0);
    }

    private void Tap(HeroTableCell row, double heldFor)
    {
        // With heldFor at 0 the release follows the press with no time or frame between them.
        row.levelUpButtonDown();
        if (heldFor > 0) _s.Wait(heldFor);
        row.levelUpButtonUp();
    }

    /// <summary>
    /// The limit between a tap and a hold lies above 0.29 and at or below 0.5 seconds: a tap buys
    /// on release, a hold opens the panel and buys nothing. A second tap 0.5 seconds after the
    /// first release still opens the panel, one after 0.6 does not. Either way both taps buy, so
    /// level 1 becomes 3.
    /// </summary>
    [Theory]
    // held for, second tap this long after the first release (none: -1), levels bought, panel open
    [InlineData(0.2, -1, 1, false)]
    [InlineData(0.29, -1, 1, false)]
    [InlineData(0.5, -1, 0, true)]
    [InlineData(0.2, 0.3, 2, true)]
    [InlineData(0.2, 0.5, 2, true)]
    [InlineData(0.2, 0.6, 2, false)]
    public void Taps_buy_one_level_and_a_hold_or_a_quick_second_tap_opens_the_panel(double held, double second, int bought, bool panel)
    {
        var row = FirstRow(1, 1e12);

        Tap(row, held);
        if (second >= 0)
        {
            _s.Wait(second);
            Tap(row, 0);
        }
        // A frame runs before the panel is checked, so it has to stay open past the release.
        _s.Host.Step();

        Assert.Equal(1 + bought, First.GetBalance());
        Assert.Equal(panel, row.levelUpBG.ActiveSelf);
    }

    [Fact]
    public void A_release_after_the_pointer_left_the_button_buys_nothing()
    {
        var row = FirstRow(1, 1e12);

        row.levelUpButtonDown();
        // Leaving the button cancels the press, so the release that follows finds nothing to
        // complete.
        row.levelUpButtonExit();
        row.levelUpButtonUp();

        Assert.Equal(1, First.GetBalance());
    }

    [Fact]
    public void The_panel_closes_two_point_six_seconds_after_its_timer_was_last_started()
    {
        var row = FirstRow(1, 1e12);
        Tap(row, 0.5);
        _s.Wait(2.5);
        Assert.True(row.levelUpBG.ActiveSelf);

        // Buying ten starts the timer again. The panel is still open 2.5 seconds later, about 5
        // seconds after the hold, and the last 0.15 seconds take it past 2.6.
        row.LevelUpTenButtonPressed();
        _s.Wait(2.5);
        Assert.True(row.levelUpBG.ActiveSelf);
        Assert.Equal(11, First.GetBalance());

        _s.Wait(0.15);
        Assert.False(row.levelUpBG.ActiveSelf);
        Assert.False(row.levelUpTenButton.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(57, false)]
    public void Ten_and_hundred_buy_as_many_levels_as_the_gold_covers(int affordable, bool ten)
    {
        var row = FirstRow(1, 0);
        // The gold covers exactly this many levels; the extra half is too little for another one.
        Gold(First.PriceForNextNLevel(affordable) + 0.5);
        Tap(row, 0.5);
        _s.Host.Step();
        var button = ten ? row.levelUpTenButton : row.levelUpHunButton;
        Assert.True(button.Interactable);
        // The pressed sprite marks that the full ten or hundred is out of reach, yet the button
        // stays interactable and buys what it can.
        Assert.Same(button.SpriteStates.Pressed, button.Image!.Sprite);

        if (ten) row.LevelUpTenButtonPressed();
        else row.LevelUpHunButtonPressed();

        Assert.Equal(1 + affordable, First.GetBalance());
        // What is left must not pay for even one more level, so the purchase stopped at the limit
        // of the gold and not earlier.
        Assert.True(VYXStoreInventory.GetGoldBalance() < First.PriceForOne);
    }

    /// <summary>
    /// The limits fit a highest level of 1000: from 900 a hundred levels still fit, from 901 they
    /// would end at 1001. In the same way ten fit from 990 but not from 991, and then the whole
    /// panel goes.
    /// </summary>
    [Theory]
    // level, panel shown, its width, hundred button shown
    [InlineData(900, true, 489f, true)]
    [InlineData(901, true, 254f, false)]
    [InlineData(990, true, 254f, false)]
    [InlineData(991, false, 0f, false)]
    public void The_panel_narrows_above_level_900_and_goes_above_990(int level, bool shown, float width, bool hundred)
    {
        var row = FirstRow(level, 1e300);

        Tap(row, 0.5);
        _s.Host.Step();

        Assert.Equal(shown, row.levelUpBG.ActiveSelf);
        Assert.Equal(shown, row.levelUpTenButton.Owner.ActiveSelf);
        Assert.Equal(hundred, row.levelUpHunButton.Owner.ActiveSelf);
        // Width is compared to one decimal, and only while the panel shows, so the 0 in the last
        // case is never used.
        if (shown) Assert.Equal(width, row.levelUpBG.GetComponent<UIRect>()!.Width, 1);
    }

    /// <summary>
    /// Owned skills show their effect, and the first one not owned shows the level it needs. With
    /// two owned the third needs 50: at level 30 it is only announced, at level 60 it is offered
    /// while its label still reads 50. At level 0 not even the first level is announced.
    /// </summary>
    public static TheoryData<int, int, string[], bool> SkillDisplays => new()
    {
        // level, skills owned (from the first), what each of the seven icons shows ("" hidden), unlock button shown
        { 0, 0, ["", "", "", "", "", "", ""], false },
        { 5, 0, ["LV\n10", "", "", "", "", "", ""], false },
        { 10, 0, ["LV\n10", "", "", "", "", "", ""], true },
        { 30, 2, ["HeroDamage", "HeroDamage", "LV\n50", "", "", "", ""], false },
        { 60, 2, ["HeroDamage", "HeroDamage", "LV\n50", "", "", "", ""], true },
        { 120, 4, ["HeroDamage", "HeroDamage", "AllDamage", "CriticalDamage", "LV\n200", "", ""], false },
    };

    [Theory]
    [MemberData(nameof(SkillDisplays))]
    public void Skills_show_owned_effects_the_next_unlock_level_and_offer_the_reached_one(int level, int owned, string[] icons, bool offered)
    {
        var skills = HeroAssets.HeroSkillsByHeroId["HE001"];
        // Skills are granted before the row is built, so they are part of its first display.
        for (var i = 0; i < owned; i++) skills[i].ResetBalance(1, false);
        var row = FirstRow(level, 0);

        for (var i = 0; i < 7; i++)
        {
            var image = row.skillImage[i];
            var label = row.skillLevelText[i];
            var shown = icons[i] == "" ? "" : label.Owner.ActiveSelf ? label.Text : image.Sprite?.Name ?? "?";
            Assert.True(icons[i] == (image.Owner.ActiveSelf ? shown : ""), $"icon {i}: expected '{icons[i]}', shows '{shown}' ({image.Owner.ActiveSelf})");
        }
        Assert.Equal(offered, row.unlockSkillButton.Owner.ActiveSelf);
        if (!offered) return;
        // Skills are owned from the first without gaps, so the count of owned ones is also the
        // index of the one on offer.
        Assert.Equal(owned, row.unlockSkillIdx);
        Assert.Equal(UnitConverter.ConverterDoubleToString(skills[owned].PriceForOne), row.priceForUnlockSkill.Text);
    }

    [Fact]
    public void Unlocking_the_offered_skill_takes_its_price_and_shows_its_effect()
    {
        var skill = HeroAssets.HeroSkillsByHeroId["HE001"][0];
        var row = FirstRow(10, 0);
        // Exactly the price, so the unlock button must accept equality and the balance ends at 0.
        Gold(skill.PriceForOne);
        Assert.Equal("Opening Cut", row.unlockSkillName.Text);
        Assert.True(row.unlockSkillButton.Interactable);

        row.UnlockSkillButtonPressed();

        Assert.Equal(1, skill.GetBalance());
        Assert.Equal(0, VYXStoreInventory.GetGoldBalance());
        // The next skill needs level 25 and the hero is at 10, so nothing is offered and the
        // second icon announces that level.
        Assert.False(row.unlockSkillButton.Owner.ActiveSelf);
        Assert.Equal("HeroDamage", row.skillImage[0].Sprite!.Name);
        Assert.Equal("LV\n25", row.skillLevelText[1].Text);
        Assert.True(row.levelUpEffect.ActiveSelf);
    }

    [Fact]
    public void A_dead_hero_shows_the_grave_the_countdown_and_the_price_of_the_started_hours()
    {
        var row = FirstRow(20, 0);
        Diamonds(11);
        // 130 minutes are two full hours and a started third, so the price is 3 * 4 = 12 and the
        // 11 diamonds fall one short.
        _s.Kill(0, TimeSpan.FromMinutes(130));
        _s.Host.Step();

        Assert.True(row.graveIcon.ActiveSelf);
        Assert.Equal("Revives in", row.revivesLabel.Text);
        Assert.Equal("02:10:00", row.reviveTimeLabel.Text);
        Assert.Equal("12", row.revivePrice.Text);
        Assert.False(row.unlockSkillButton.Owner.ActiveSelf);
        Assert.All(row.skillImage, i => Assert.False(i.Owner.ActiveSelf));
        var revive = row.reviveBtn.GetComponent<Button>()!;
        Assert.Same(revive.SpriteStates.Pressed, revive.Image!.Sprite);

        // The look follows the diamond balance at once, without a frame, and having exactly the
        // price is enough.
        Diamonds(12);
        Assert.Same(revive.SpriteStates.Highlighted, revive.Image!.Sprite);

        _s.Wait(1);
        Assert.Equal("02:09:59", row.reviveTimeLabel.Text);
    }

    /// <summary>
    /// A part of an hour counts as a whole one: 121 minutes are three started hours and cost 12,
    /// exactly 120 are two and cost 8. Even 0.01 minutes cost 4, while a time that is up or already
    /// past costs 0.
    /// </summary>
    [Theory]
    // minutes left, diamonds
    [InlineData(180.0, 12)]
    [InlineData(121.0, 12)]
    [InlineData(120.0, 8)]
    [InlineData(60.5, 8)]
    [InlineData(60.0, 4)]
    [InlineData(0.01, 4)]
    [InlineData(0.0, 0)]
    [InlineData(-30.0, 0)]
    public void The_revive_price_is_four_diamonds_per_started_hour_and_never_negative(double minutes, int price) =>
        Assert.Equal(price, HeroDeadViewController.RevivePrice(HeroDeadViewController.Remaining(GameClock.Now.AddMinutes(minutes))));

    [Fact]
    public void Reviving_from_the_row_pays_for_the_time_left_now_not_the_shown_price()
    {
        var row = FirstRow(20, 0);
        Diamonds(20);
        _s.Kill(0, TimeSpan.FromMinutes(130));
        _s.Host.Step();
        Assert.Equal("12", row.revivePrice.Text);

        // An hour passes without a frame: the label still reads 12.
        _s.Advance(3600);
        // 70 minutes are left by now, two started hours, so 8 of the 20 diamonds go and 12 remain.
        // Charging the shown 12 would leave 8.
        row.ReviveHero();

        Assert.Equal(12, VYXStoreInventory.GetDiamondBalance());
        Assert.True(_s.Heroes.HeroAlive[0]);
        Assert.False(row.graveIcon.ActiveSelf);
    }

    [Fact]
    public void A_hero_that_already_revived_is_not_paid_for()
    {
        var row = FirstRow(20, 0);
        Diamonds(50);
        _s.Kill(0, TimeSpan.FromHours(3));
        _s.Host.Step();
        // The hero comes back without the row being pressed, while the row was last drawn for a
        // dead hero.
        _s.Heroes.ReviveHero(0, 0);
        // Counted after that revival, so only entries added by the press itself would change the
        // number.
        var analytics = _s.Rules.Analytics.Count;

        row.ReviveHero();

        Assert.Equal(50, VYXStoreInventory.GetDiamondBalance());
        Assert.Equal(analytics, _s.Rules.Analytics.Count);
    }

    [Fact]
    public void Too_few_diamonds_open_the_shop_and_leave_the_hero_dead()
    {
        var row = FirstRow(20, 0);
        // Three hours cost 12, so 5 diamonds are not enough.
        Diamonds(5);
        _s.Kill(0, TimeSpan.FromHours(3));
        _s.Host.Step();

        row.ReviveHero();

        Assert.Equal(1, _s.ShopOpenings);
        Assert.False(_s.Heroes.HeroAlive[0]);
        Assert.True(row.graveIcon.ActiveSelf);
    }

    [Fact]
    public void The_row_and_the_dead_hero_overlay_show_and_charge_the_same_price()
    {
        var row = FirstRow(20, 0);
        Diamonds(100);
        // Four hours and ten minutes are five started hours, 5 * 4 = 20, which leaves 80 of the
        // 100 diamonds.
        _s.Kill(0, TimeSpan.FromMinutes(250));
        var overlay = HeroDeadViewController.Open(_s.Loader, 0)!;
        _s.Host.Step();

        Assert.Equal("20", row.revivePrice.Text);
        Assert.Equal(row.revivePrice.Text, overlay.revivePrice.Text);
        Assert.Equal(row.reviveTimeLabel.Text, overlay.reviveTime.Text);

        overlay.ReviveHero();
        Assert.Equal(80, VYXStoreInventory.GetDiamondBalance());
    }

    [Fact]
    public void Tapping_the_row_opens_the_hero_skill_overlay_for_its_hero()
    {
        var row = FirstRow(30, 0);

        row.HeroTableCellOnClick();

        // The overlay is looked up by view name and type, because the click itself hands nothing
        // back.
        var overlay = _s.OpenOverlay<HeroSkillDetailViewController>(UIViewNames.HeroSkillMenuView);
        Assert.NotNull(overlay);
        Assert.Equal(0, HeroSkillDetailViewController.heroIdx);
        Assert.Equal("First", overlay.heroName.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_first_rows_marker_shows_for_step_four_and_an_affordable_release_completes_it()
    {
        var tutorial = new SceneObject(_s.Runtime, "Tutorial").AddComponent<TutorialManager>();
        try
        {
            var row = FirstRow(1, 1e6);
            var symbol = row.Owner.FindChild(TutorialReceiver.SYMBOL_NAME)!;
            Assert.False(symbol.ActiveSelf);

            tutorial.TriggerTutorial(4);
            Assert.True(symbol.ActiveSelf);
            // Gold of 1e6 pays for the level, so this release is a purchase, and that is what
            // completes step 4 and hides the marker.
            row.levelUpButtonDown();
            row.levelUpButtonUp();

            Assert.True(tutorial.CheckTutorialCompletedById(4));
            Assert.False(symbol.ActiveSelf);
            // Only the first row carries the receiver; the second has the marker object too, but
            // nothing there switches it on.
            Assert.Null(_s.Row(1).Owner.GetComponent<TutorialReceiver>());
            Assert.False(_s.Row(1).Owner.FindChild(TutorialReceiver.SYMBOL_NAME)!.ActiveSelf);
        }
        finally
        {
            // Runs even when an assertion fails, so the manager does not live on into later tests.
            tutorial.Owner.Destroy();
            _s.Host.Step();
        }
    }

    [Fact]
    public void A_language_change_rewrites_the_hero_and_skill_names()
    {
        // Level 10 is what the first skill needs, so the row offers it and has a skill name to
        // rewrite.
        var row = FirstRow(10, 0);
        _s.Texts["HE001_name"] = "Primero";
        _s.Texts["HE001_skill_0_name"] = "Corte inicial";

        EventManager.ChangeLanguage();

        Assert.Equal("Primero", row.nameText.Text);
        Assert.Equal("Corte inicial", row.unlockSkillName.Text);
    }

    [Fact]
    public void Destroyed_rows_and_tables_leave_no_hub_handler_behind()
    {
        for (var i = 0; i < 5; i++) Hire(i, 1);
        _s.WithTab();
        var tab = _s.Table.Owner.Parent!.Parent!;
        // Gathered before the destroy, inactive children included, since the hidden parts of a row
        // can hold handlers as well.
        var parts = tab.GetComponentsInChildren<Component>(includeInactive: true).Cast<object>().ToHashSet();
        // Without any handler to begin with, the empty result at the end would prove nothing.
        Assert.NotEmpty(HandlersOf(parts.Contains));

        tab.Destroy();
        _s.Host.Step();

        Assert.Empty(HandlersOf(parts.Contains));
    }

    /// <summary>The hub handlers, by event and method, whose target passes the test.</summary>
    internal static List<string> HandlersOf(Func<object, bool> target) =>
        typeof(EventManager).GetFields(BindingFlags.Static | BindingFlags.NonPublic)
            .Where(f => f.GetValue(null) is Delegate)
            .SelectMany(f => ((Delegate)f.GetValue(null)!).GetInvocationList()
                .Where(h => h.Target != null && target(h.Target)).Select(h => f.Name + " " + h.Method.Name))
            .ToList();
}
