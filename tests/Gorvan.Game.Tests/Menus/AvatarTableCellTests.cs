/*
 * Tests the avatar menu's table, with the avatar in row 0, six skills in rows 1 to 6 and prestige
 * in row 7. The Rows helper opens the menu, takes cells from the table's data source and presses
 * them through their own handlers, where the length of the hold decides the result. Levels, gold
 * and prices live in static goods, and a cell picks up values set by hand when it is refreshed.
 * Further tests cover language changes, recycled and destroyed rows, and real pointer input.
 */
using Brisel.VYX;
using Gorvan.Engine.UI;

namespace Gorvan.Game.Tests.Menus;

/// <summary>The avatar table's rows, handed out by the table's data source and pressed through their handlers.</summary>
public class AvatarTableCellTests
{
    /// <summary>
    /// Owns the fixture and disposes of it; each test creates one and sets gold and levels
    /// afterwards.
    /// </summary>
    private sealed class Rows : IDisposable
    {
        public readonly MenuFixture F;
        public readonly AvatarTableViewController Controller;
        public readonly TableView Table;

        /// <summary>
        /// A given callback replaces the default instead of adding to it, so a caller who wants the
        /// tutorial off must call NoTutorial itself.
        /// </summary>
        public Rows(Action<Gorvan.Engine.Storage.Preferences>? before = null)
        {
            F = new MenuFixture(before ?? MenuFixture.NoTutorial);
            // The tab is opened and given a frame before its table is requested.
            F.Menu.ShowHiddenMenu(0);
            F.Host.Step();
            Table = F.Menu.ReadyTable(0)!;
            Controller = (AvatarTableViewController)Table.dataSource!;
        }

        /// <summary>A cell filled for the row by the data source, as the table hands it out.</summary>
        public AvatarTableCell Cell(int row)
        {
            var cell = (AvatarTableCell)Controller.GetCellForRowInTableView(Table, row);
            F.Host.Step();
            return cell;
        }

        /// <summary>
        /// Fills the same cell again for its own row, for use after a level, price or gold amount
        /// was set by hand.
        /// </summary>
        public AvatarTableCell Refresh(AvatarTableCell cell) => Controller.UpdateCellContent(cell, cell.row);

        /// <summary>Presses the level-up button, holds it for the given seconds of wall clock and releases it.</summary>
        public void Press(AvatarTableCell cell, double hold)
        {
            cell.levelUpButtonDown();
            F.Run(hold);
            cell.levelUpButtonUp();
        }

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// Checked apart from Interactable, because a button can accept a press without looking lit, as
    /// the ten-level button does with gold for only three levels.
    /// </summary>
    private static bool ShowsHighlighted(Button button) => button.Image!.Sprite == button.SpriteStates.Highlighted;

    /// <summary>
    /// Level 0 already shows the effect of level 1: row 3 reads 17 at both levels and 20 at level
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "140")]
    [InlineData(2, 0, "7")]
    [InlineData(3, 0, "17")]
    [InlineData(4, 0, "150")]
    [InlineData(5, 0, "70")]
    [InlineData(6, 0, "15")]
    [InlineData(3, 1, "17")]
    [InlineData(4, 1, "150")]
    [InlineData(5, 2, "100")]
    [InlineData(6, 1, "15")]
    [InlineData(3, 2, "20")]
    public void Skill_rows_show_their_effect_text(int row, int level, string effect)
    {
        using var r = new Rows();
        // The level must be set before the cell is requested, since the texts are written when the
        // cell is filled.
        MenuFixture.Level(AvatarTableViewController.GoodOfRow(row)!, level);
        var cell = r.Cell(row);
        Assert.Equal(effect, cell.effectValueString);
        Assert.Equal(string.Format(("active_skill_" + row + "_desc").Localize()!, effect), cell.descriptionText!.Text);
        Assert.Equal(("active_skill_" + row).Localize(), cell.nameText!.Text);
    }

    [Fact]
    public void The_first_two_skills_use_the_number_converter_from_level_1()
    {
        using var r = new Rows();
        // At level 0 row 1 shows the plain 140; from level 1 its text goes through the converter.
        MenuFixture.Level(VYXAssets.HeavenlyStrikeASVG, 1);
        Assert.Equal(UnitConverter.ConverterDoubleToString(VYXAssets.HeavenlyStrikeASVG.EffectValue), r.Cell(1).effectValueString);
    }

    [Fact]
    public void A_locked_skill_shows_its_unlock_level_and_a_dead_button_until_the_avatar_reaches_it()
    {
        using var r = new Rows();
        // Plenty of gold, so that only the missing avatar level can keep the button dead.
        MenuFixture.Gold(1e12);
        var cell = r.Cell(1);
        Assert.Equal("LV50" + "to_unlock_skill".Localize(), cell.nextLevelDescriptionText!.Text);
        Assert.False(cell.levelUpButton!.Interactable);
        Assert.False(ShowsHighlighted(cell.levelUpButton));
        Assert.False(cell.newLabel!.ActiveSelf);
        Assert.False(cell.nextLevelUpText!.ActiveSelf);

        // Exactly 50, to show that the unlock level itself is enough.
        MenuFixture.Level(VYXAssets.AvatarLevelVG, 50);
        r.Refresh(cell);
        Assert.Equal("Level_Up".Localize(), cell.nextLevelDescriptionText.Text);
        Assert.True(cell.levelUpButton.Interactable);
        Assert.True(ShowsHighlighted(cell.levelUpButton));
        Assert.True(cell.newLabel.ActiveSelf);

        // The skill stays unlocked, but without gold the button goes dead and the new label
        // disappears.
        MenuFixture.Gold(0);
        r.Refresh(cell);
        Assert.False(cell.levelUpButton.Interactable);
        Assert.False(cell.newLabel.ActiveSelf);
    }

    /// <summary>
    /// 999 is the last level that can still be raised. At 1000 the text turns to MAX and the button
    /// is hidden.
    /// </summary>
    [Theory]
    [InlineData(1, "LV. 1")]
    [InlineData(999, "LV. 999")]
    [InlineData(1000, "LV. MAX")]
    public void The_avatar_row_shows_its_level_and_hides_the_button_at_the_maximum(int level, string text)
    {
        using var r = new Rows();
        MenuFixture.Level(VYXAssets.AvatarLevelVG, level);
        // Brings the tap damage in line with the level set by hand, before the cell writes it into
        // its text.
        r.F.Recalculate();
        var cell = r.Cell(0);
        Assert.Equal(text, cell.levelText!.Text);
        Assert.Equal(level < 1000, cell.levelUpButton!.Owner.ActiveSelf);
        Assert.Equal("DMG: " + UnitConverter.ConverterDoubleToString(r.F.AvatarCore.TapDamage), cell.descriptionText!.Text);
    }

    [Fact]
    public void Without_a_stored_name_the_avatar_row_reads_Tap_Hero()
    {
        using var r = new Rows(p =>
        {
            MenuFixture.NoTutorial(p);
            p.DeleteKey(AvatarTableViewController.PLAYER_NAME);
        });
        Assert.Equal("Tap Hero", r.Cell(0).nameText!.Text);
    }

    [Fact]
    public void Prices_follow_the_level_not_a_price_change_alone()
    {
        using var r = new Rows();
        var cell = r.Cell(0);
        var shown = cell.nextLevelPriceText!.Text;
        VYXAssets.AvatarLevelVG.priceForOne = 1; // as if an artifact had lowered the price
        // The level is unchanged, so the refresh must keep the old price text; only the level
        // change below makes the cell read the price again.
        r.Refresh(cell);
        Assert.Equal(shown, cell.nextLevelPriceText.Text);

        MenuFixture.Level(VYXAssets.AvatarLevelVG, 2);
        r.Refresh(cell);
        Assert.Equal(UnitConverter.ConverterDoubleToString(VYXAssets.AvatarLevelVG.PriceForOne), cell.nextLevelPriceText.Text);
    }

    // Held for: under 0.3 s buys one level; 0.3 to 0.5 s nothing; 0.5 s or more opens the ten/hundred panel only.
    [Theory]
    [InlineData(0.1, 1, false)]
    [InlineData(0.25, 1, false)]
    [InlineData(0.4, 0, false)]
    [InlineData(0.6, 0, true)]
    [InlineData(1.5, 0, true)]
    public void Press_timing_on_the_avatar_row(double hold, int bought, bool panel)
    {
        using var r = new Rows();
        MenuFixture.Gold(1e9);
        var cell = r.Cell(0);
        var before = VYXAssets.AvatarLevelVG.GetBalance();

        r.Press(cell, hold);
        // Extra time after the release, so that a late purchase would also show up in the balance.
        r.F.Run(0.5);

        Assert.Equal(before + bought, VYXAssets.AvatarLevelVG.GetBalance());
        Assert.Equal(panel, cell.levelUpBG!.ActiveSelf);
    }

    [Fact]
    public void Sliding_off_the_button_before_releasing_buys_nothing()
    {
        using var r = new Rows();
        MenuFixture.Gold(1e9);
        var cell = r.Cell(0);
        cell.levelUpButtonDown();
        r.F.Run(0.1);
        // The exit cancels the press. Without it, a hold of 0.1 s would buy a level and the
        // balance would be 2.
        cell.levelUpButtonExit();
        cell.levelUpButtonUp();
        Assert.Equal(1, VYXAssets.AvatarLevelVG.GetBalance());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void Two_quick_buys_buy_two_levels_and_open_the_panel_only_on_the_avatar_row(int row, bool panel)
    {
        using var r = new Rows();
        MenuFixture.Gold(1e12);
        // High enough to unlock the skill in row 2, so both rows can buy.
        MenuFixture.Level(VYXAssets.AvatarLevelVG, 200);
        var good = AvatarTableViewController.GoodOfRow(row)!;
        var before = good.GetBalance();
        var cell = r.Cell(row);

        r.Press(cell, 0.1);
        // The second press follows closely enough to count as a quick repeat. Both rows buy two
        // levels, but only the avatar has the ten and hundred panel.
        r.F.Run(0.2);
        r.Press(cell, 0.1);

        Assert.Equal(before + 2, good.GetBalance());
        Assert.Equal(panel, cell.levelUpBG!.ActiveSelf);
    }

    [Fact]
    public void The_panel_closes_two_point_six_seconds_after_it_was_last_kept_open()
    {
        using var r = new Rows();
        MenuFixture.Gold(1e12);
        var cell = r.Cell(0);
        // Held long enough to open the panel, which buys no level by itself.
        r.Press(cell, 0.6);
        Assert.True(cell.levelUpBG!.ActiveSelf);

        r.F.Run(2.0);
        // Restarts the 2.6 seconds. The panel is still open 2.0 s after this buy, 4.0 s after it
        // first opened, and closed at 2.7 s.
        cell.levelUpTenButtonPressed(); // a buy keeps it open
        r.F.Run(2.0);
        Assert.True(cell.levelUpBG.ActiveSelf);
        r.F.Run(0.7);
        Assert.False(cell.levelUpBG.ActiveSelf);
        // Starting level 1 plus the ten just bought; the long hold added nothing.
        Assert.Equal(11, VYXAssets.AvatarLevelVG.GetBalance());
    }

    /// <summary>
    /// A button is offered only if its whole step fits under level 1000: 900 + 100 fits, 901 leaves
    /// room for ten only, and 991 for neither. With one button the panel shrinks from 489 to 254.
    /// </summary>
    [Theory]
    [InlineData(900, true, true, 489f)]
    [InlineData(901, true, false, 254f)]
    [InlineData(990, true, false, 254f)]
    [InlineData(991, false, false, 0f)]
    public void The_ten_and_hundred_panel_narrows_near_the_maximum_level(int level, bool ten, bool hundred, float width)
    {
        using var r = new Rows();
        MenuFixture.Gold(1e300);
        MenuFixture.Level(VYXAssets.AvatarLevelVG, level);
        var cell = r.Cell(0);

        // Opens the panel directly, without the timed hold.
        cell.EnableBuyTenAndHundredButton(true);

        Assert.Equal(ten, cell.levelUpTenButton!.Owner.ActiveSelf);
        Assert.Equal(hundred, cell.levelUpHunButton!.Owner.ActiveSelf);
        Assert.Equal(ten, cell.levelUpBG!.ActiveSelf);
        if (ten) Assert.Equal(width, cell.levelUpBG.GetComponent<UIRect>()!.SizeOffset.X);
    }

    [Fact]
    public void The_panel_buttons_stay_pressable_with_gold_for_one_level()
    {
        using var r = new Rows();
        var good = VYXAssets.AvatarLevelVG;
        // Gold for exactly three levels, less than either panel button's full step.
        MenuFixture.Gold(good.PriceForNextNLevel(3));
        var cell = r.Cell(0);
        cell.EnableBuyTenAndHundredButton(true);
        Assert.True(cell.levelUpTenButton!.Interactable);
        Assert.False(ShowsHighlighted(cell.levelUpTenButton));

        cell.levelUpHunButtonPressed();

        // The hundred button buys as many levels as the gold allows: 1 + 3 = 4.
        Assert.Equal(4, good.GetBalance());
    }

    [Fact]
    public void The_prestige_row_opens_its_screen_from_level_600()
    {
        using var r = new Rows();
        // A bare root with an overlay controller is enough, because the test only looks the view
        // up by name.
        UIViewTemplates.RegisterView(r.F.Runtime.Templates, UIViewNames.PrestigeMenuView, rt =>
        {
            var root = new Gorvan.Engine.Scene.SceneObject(rt, UIViewNames.PrestigeMenuView);
            root.AddComponent<UIOverlayViewController>();
            return root;
        });
        var cell = r.Cell(7);
        Assert.Equal("LV600 " + "prestige_btn".Localize(), cell.nextLevelDescriptionText!.Text);
        Assert.False(cell.levelUpButton!.Interactable);
        // The prestige row has no good behind it, so code that works with cells must accept a null
        // item here.
        Assert.Null(cell.item);

        MenuFixture.Level(VYXAssets.AvatarLevelVG, 600);
        r.Refresh(cell);
        Assert.True(cell.levelUpButton.Interactable);
        Assert.Equal("prestige_btn".Localize(), cell.nextLevelDescriptionText.Text);

        // The same short press that buys a level on other rows opens the prestige screen here.
        r.Press(cell, 0.1);
        r.F.Host.Step();
        Assert.NotNull(r.F.Overlays.FindChild(UIViewNames.PrestigeMenuView));
    }

    [Fact]
    public void A_press_on_a_skill_row_opens_its_detail()
    {
        using var r = new Rows();
        var cell = r.Cell(4);
        cell.AvatarTableCellOnClick();
        r.F.Host.Step();
        var view = r.F.Overlays.GetComponentInChildren<AvatarSkillDetailViewController>()!;
        // The chosen skill is kept in a static field, so it is read from the class and not from
        // the view.
        Assert.Same(VYXAssets.WarCryASVG, AvatarSkillDetailViewController.skill);
        Assert.Equal("active_skill_4".Localize(), view.skillName!.Text);
    }

    [Fact]
    public void Releasing_the_marked_avatar_row_completes_step_2()
    {
        // The empty callback replaces NoTutorial, which keeps the tutorial running for this test.
        using var r = new Rows(_ => { });
        MenuFixture.Gold(1e6);
        var cell = r.Cell(0);
        // Progress is moved to step 1 before step 2 is triggered; the trigger then marks the
        // receiver on the avatar row.
        r.F.Tutorial.UpdateTutorialProgress(1);
        r.F.Tutorial.TriggerTutorial(2);
        Assert.True(cell.tutorialReceiver!.isTriggered);

        r.Press(cell, 0.1);

        Assert.True(r.F.Tutorial.CheckTutorialCompletedById(2));
    }

    [Fact]
    public void A_recycled_row_is_rebound_to_its_own_good_before_it_is_shown_or_pressed()
    {
        using var r = new Rows();
        MenuFixture.Gold(1e15);
        // With this level and gold, the skill that ends up in the recycled cell can be bought.
        MenuFixture.Level(VYXAssets.AvatarLevelVG, 300);
        // The cell object is kept so that its reuse can be recognised by reference after
        // scrolling.
        var row0 = (AvatarTableCell)r.Table.GetCellAtRow(0)!;
        Assert.NotNull(row0.tutorialReceiver);

        // Scroll to the end: the first rows are parked and handed out again for the last ones.
        r.Table.Owner.GetComponent<ScrollView>()!.VerticalPosition = 0f;
        r.F.Host.StepFrames(2);

        for (var row = r.Table.visibleRowRange.from; row <= r.Table.visibleRowRange.To(); row++)
        {
            var cell = (AvatarTableCell)r.Table.GetCellAtRow(row)!;
            Assert.Same(AvatarTableViewController.GoodOfRow(row), cell.item);
        }
        var reused = Enumerable.Range(r.Table.visibleRowRange.from, r.Table.visibleRowRange.count)
            .First(row => ReferenceEquals(r.Table.GetCellAtRow(row), row0));
        // It must be a skill row: row 0 is the avatar itself, and row 7 has no good for the
        // purchase below.
        Assert.InRange(reused, 1, 6);
        // The receiver belongs to the avatar row alone and must not travel with the cell to
        // another row.
        Assert.Null(row0.tutorialReceiver);
        Assert.Equal(("active_skill_" + reused).Localize(), row0.nameText!.Text);

        var avatarLevel = VYXAssets.AvatarLevelVG.GetBalance();
        var skill = AvatarTableViewController.GoodOfRow(reused)!;
        var skillLevel = skill.GetBalance();
        // A cell still bound to its old good would raise the avatar here; the two balances show
        // which good was bought.
        r.Press(row0, 0.1);
        Assert.Equal(avatarLevel, VYXAssets.AvatarLevelVG.GetBalance());
        Assert.Equal(skillLevel + 1, skill.GetBalance());
    }
}

/// <summary>
/// Checks that rows rewrite their own texts on the language event, with no refresh from the table.
/// </summary>
public class AvatarTableLanguageTests
{
    [Fact]
    public void A_language_change_rewrites_skill_and_prestige_rows_and_the_headers()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        f.Menu.ShowHiddenMenu(0);
        f.Host.Step();
        var table = f.Menu.ReadyTable(0)!;
        var controller = (AvatarTableViewController)table.dataSource!;
        // Both rows come straight from the data source, so they are filled even if the table is
        // not showing them.
        var skill = (AvatarTableCell)controller.GetCellForRowInTableView(table, 3);
        var prestige = (AvatarTableCell)controller.GetCellForRowInTableView(table, 7);
        var avatar = (AvatarTableCell)table.GetCellAtRow(0)!;
        try
        {
            GameTexts.Localizer.ChangeLanguage("es-ES");
            Brisel.VYX.Event.EventManager.ChangeLanguage();
            Assert.Equal("active_skill_3".Localize(), skill.nameText!.Text);
            Assert.Equal("LV200" + "to_unlock_skill".Localize(), skill.nextLevelDescriptionText!.Text);
            Assert.Equal(string.Format("active_skill_3_desc".Localize()!, "17"), skill.descriptionText!.Text);
            Assert.Equal("LV600 " + "prestige_btn".Localize(), prestige.nextLevelDescriptionText!.Text);
            // The player's stored name is not a localized text and has to survive the change.
            Assert.Equal("Tester", avatar.nameText!.Text);
            Assert.EndsWith(" " + "avatarMenu_dps".Localize(), f.Menu.dpsLabelGroups[0]!.Text);
        }
        finally
        {
            // Restores the shared localizer even when a check fails, so later tests read English
            // again.
            GameTexts.Localizer.ChangeLanguage("en");
        }
    }

    [Fact]
    public void A_destroyed_row_leaves_the_language_event()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        f.Menu.ShowHiddenMenu(0);
        f.Host.Step();
        var cell = f.Menu.ReadyTable(0)!.GetCellAtRow(1)!;
        // Confirms that the row was listening, which gives the later zero its meaning.
        Assert.Equal(1, HubHandlers.Of("OnLanguageChange", cell));
        cell.Owner.Destroy();
        f.Host.Step();
        Assert.Equal(0, HubHandlers.Of("OnLanguageChange", cell));
    }
}

/// <summary>
/// Uses the host's pointer instead of calling handlers, so button placement and event wiring are
/// tested as well.
/// </summary>
public class AvatarTablePointerTests
{
    [Fact]
    public void A_tap_on_the_avatar_rows_button_buys_a_level_and_a_tap_on_a_tab_switches_to_it()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        MenuFixture.Gold(1e6);
        f.Menu.menuButton[0]!.GetComponent<Button>()!.Click();
        f.Host.Step();
        var cell = (AvatarTableCell)f.Menu.ReadyTable(0)!.GetCellAtRow(0)!;
        f.Host.Step();

        // Read after the menu has had its frames, so that it is the button's position in the open
        // table.
        var at = cell.levelUpButton!.Owner.GetComponent<UIRect>()!.ScreenPosition;
        f.Host.PressPointer(at);
        // A frame between press and release lets them arrive separately, while the hold stays
        // short enough to buy one level, from 1 to 2.
        f.Host.Step();
        f.Host.ReleasePointer();
        f.Host.Step();

        Assert.Equal(2, VYXAssets.AvatarLevelVG.GetBalance());

        f.Host.Tap(f.Menu.menuButton[3]!.GetComponent<UIRect>()!.ScreenPosition);
        f.Host.StepFrames(2);
        // The index of the tapped tab becomes the current type.
        Assert.Equal(3, f.Menu.currentType);
    }
}
