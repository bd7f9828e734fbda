/*
 * Checks the bottom drawer with its four tabs: opening, closing and switching, the labels above
 * the tables, the refreshes that follow balance events, and the tutorial steps tied to tabs 0 and
 * 1. A MenuFixture builds the real menu on a headless runtime and records its sounds and show
 * announcements. Where a test counts table refreshes, a RecordingSource takes over the table's
 * data source and notes them. Closing keeps currentType, so what an opening does depends on the
 * tab that was open last, and several tests rest on that.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Gorvan.Game.Tests.Menus;

/// <summary>A data source hung in a tab's container that records each in-place refresh and its gold flag.</summary>
internal sealed class RecordingSource : Component, ITableViewDataSource
{
    public readonly List<bool> Refreshes = new();

    /// <summary>Feeds the container's table, or a new one when the tab has none.</summary>
    public static RecordingSource Into(SceneObject container)
    {
        // Tabs that are not shown are inactive, so the search has to include inactive objects or
        // it would miss an existing table.
        var table = container.GetComponentInChildren<TableView>(includeInactive: true) ?? HiddenMenu.NewTableFrame(container, "RecordingTable");
        var source = table.Owner.AddComponent<RecordingSource>();
        // Replaces whatever source fed the table, so its rows now come from this recorder.
        table.dataSource = source;
        return source;
    }

    /// <summary>
    /// With a single row, one refresh of the table adds one entry to the list, so entries can be
    /// counted as refreshes.
    /// </summary>
    public int GetNumberOfRowsForTableView(TableView tableView) => 1;

    public float GetHeightForRowInTableView(TableView tableView, int row) => 100f;

    /// <summary>
    /// Building a cell records nothing; an entry comes from an in-place update alone.
    /// </summary>
    public TableViewCell GetCellForRowInTableView(TableView tableView, int row)
    {
        var cell = new SceneObject(Runtime, "RecordingCell");
        cell.AddComponent<UIRect>();
        return cell.AddComponent<TableViewCell>();
    }

    public void UpdateCellForRowInTableView(TableView tableView, int row, TableViewCell cell, bool balanceIncreased) =>
        Refreshes.Add(balanceIncreased);
}

/// <summary>
/// Each test makes its own MenuFixture in a using declaration, because some need preferences
/// written before the menus are built.
/// </summary>
public class HiddenMenuTests
{
    /// <summary>What the battle controller does at the end of start-up: every tab once, then closed.</summary>
    internal static void PreloadTabs(MenuFixture f)
    {
        for (var tab = 0; tab < 4; tab++)
        {
            // The frame after each opening lets that tab's table come up before the next tab
            // replaces it. Tab 3 is opened last and stays the current one after the close.
            f.Menu.ShowHiddenMenu(tab);
            f.Host.Step();
        }
        f.Menu.CloseHiddenMenu(true);
    }

    private static Button Tab(HiddenMenu menu, int tab) => menu.menuButton[tab]!.GetComponent<Button>()!;

    /// <summary>
    /// A selected tab is known by its image: the button shows its pressed sprite although nobody
    /// holds it down.
    /// </summary>
    private static bool Selected(HiddenMenu menu, int tab)
    {
        var button = Tab(menu, tab);
        return button.Image!.Sprite == button.SpriteStates.Pressed;
    }

    // "S<n>" opens tab n, "C" closes with sound, "c" without; the announcements are only the real changes.
    [Theory]
    [InlineData("S0", "T")]
    [InlineData("S0 S0 S1", "T")]
    [InlineData("C", "")]
    [InlineData("S2 C C", "TF")]
    [InlineData("S1 C S1 c S3", "TFTFT")]
    public void Opening_and_closing_announce_only_a_real_change(string steps, string expected)
    {
        using var f = new MenuFixture();
        foreach (var step in steps.Split(' '))
        {
            if (step[0] == 'S') f.Menu.ShowHiddenMenu(step[1] - '0');
            else f.Menu.CloseHiddenMenu(step == "C");
        }
        // "S1 C S1 c S3" changes the state five times and gives TFTFT. "S0 S0 S1" gives one T,
        // since switching tabs in an open panel is not announced, and "C" on a closed panel gives
        // nothing.
        Assert.Equal(expected, string.Concat(f.MenuShows.Select(s => s ? "T" : "F")));
    }

    [Fact]
    public void The_first_opening_switches_to_tab_0_and_shows_its_labels()
    {
        using var f = new MenuFixture();
        // -1 stands for no tab opened yet, so even tab 0 counts as a switch on the first opening.
        Assert.Equal(-1, f.Menu.currentType);

        f.Menu.ShowHiddenMenu(0);

        Assert.Equal(0, f.Menu.currentType);
        Assert.True(f.Menu.tables[0]!.ActiveSelf);
        Assert.All(new[] { 1, 2, 3 }, i => Assert.False(f.Menu.tables[i]!.ActiveSelf));
        Assert.True(Selected(f.Menu, 0));
        Assert.All(new[] { 1, 2, 3 }, i => Assert.False(Selected(f.Menu, i)));
        // Balance groups are not numbered like the tabs: group 0 serves tabs 0 and 1, and group 2
        // serves tab 3.
        Assert.True(f.Menu.balanceLabelGroups[0]!.ActiveSelf);
        Assert.False(f.Menu.balanceLabelGroups[1]!.ActiveSelf);
        Assert.True(f.Menu.dpsLabelGroups[0]!.Owner.ActiveSelf);
        Assert.False(f.Menu.dpsLabelGroups[1]!.Owner.ActiveSelf);
        Assert.Equal(UnitConverter.ConverterDoubleToString(f.AvatarCore.TapDamage) + " " + "avatarMenu_dps".Localize(),
            f.Menu.dpsLabelGroups[0]!.Text);
    }

    [Fact]
    public void Switching_tabs_moves_the_selection_and_the_labels()
    {
        using var f = new MenuFixture();
        // Set before the tab opens, so the label has to pick the balance up on opening.
        VYXStoreInventory.ResetDiamond(37);
        f.Menu.ShowHiddenMenu(0);
        f.Menu.ShowHiddenMenu(3);

        Assert.True(Selected(f.Menu, 3));
        Assert.False(Selected(f.Menu, 0));
        Assert.False(f.Menu.tables[0]!.ActiveSelf);
        Assert.True(f.Menu.tables[3]!.ActiveSelf);
        Assert.False(f.Menu.balanceLabelGroups[0]!.ActiveSelf);
        Assert.True(f.Menu.balanceLabelGroups[2]!.ActiveSelf);
        Assert.Equal("37", f.Menu.balanceLabelGroups[2]!.Find(HiddenMenu.BALANCE_LABEL_PATH)!.GetComponent<Label>()!.Text);
        // Tab 3 has no damage label of its own, so the one of tab 0 must go and none replace it.
        Assert.All(f.Menu.dpsLabelGroups, l => Assert.False(l!.Owner.ActiveSelf));
    }

    [Fact]
    public void Closing_plays_the_sound_pushes_the_values_and_clears_the_selection_but_keeps_the_tab()
    {
        using var f = new MenuFixture();
        f.Menu.ShowHiddenMenu(1);
        // Plants a stale text, so that the later check passes only if closing writes the current
        // tap damage again.
        f.Values.UpdateTapDamage("old");
        f.ClearSounds();

        f.Menu.CloseHiddenMenu(true);

        Assert.False(f.Menu.IsOpen);
        Assert.Equal(1, f.Menu.currentType);
        Assert.Equal(new[] { "ButtonTouch_1" }, f.Sounds);
        Assert.Equal(UnitConverter.ConverterDoubleToString(f.AvatarCore.TapDamage), f.Values.tapDamage!.Text);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Selected(f.Menu, i)));

        // The panel is closed now, so a second close must do nothing, not even play the sound.
        f.ClearSounds();
        f.Menu.CloseHiddenMenu(true);
        Assert.Empty(f.Sounds);
    }

    [Fact]
    public void Reopening_the_last_tab_skips_the_switch()
    {
        using var f = new MenuFixture();
        f.Menu.ShowHiddenMenu(1);
        // Closing leaves currentType at 1, which makes the next opening of tab 1 a plain reopening
        // and not a switch.
        f.Menu.CloseHiddenMenu(false);
        f.Tutorial.TriggerTutorial(3); // tab 1's marker is now triggered

        f.Menu.ShowHiddenMenu(1);

        // Selecting the button and completing a marked step both belong to the switch. As it is
        // skipped, no button is selected and step 3 stays open, unlike on a first opening of tab
        // 1.
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Selected(f.Menu, i)));
        Assert.False(f.Tutorial.CheckTutorialCompletedById(3));
    }

    [Fact]
    public void The_back_key_closes_an_open_panel_and_quits_only_when_it_is_closed()
    {
        using var f = new MenuFixture();
        var holder = new SceneObject(f.Runtime, "GameManager");
        // Only BackKey is needed from the manager, so its object is made inactive before the
        // component is added.
        holder.SetActive(false);
        var gm = holder.AddComponent<GameManager>();
        // BackKey is private and found by its name; after a rename the lookup gives null and the
        // test fails at the first Invoke.
        var backKey = typeof(GameManager).GetMethod("BackKey", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        f.Menu.ShowHiddenMenu(0);
        f.ClearSounds();

        backKey.Invoke(gm, null);
        Assert.False(f.Menu.IsOpen);
        Assert.Equal(new[] { "ButtonTouch_1" }, f.Sounds);
        Assert.False(f.Runtime.IsQuitting);

        backKey.Invoke(gm, null);
        Assert.True(f.Runtime.IsQuitting);
    }

    [Fact]
    public void Gold_refreshes_only_the_open_avatar_or_hero_tab_with_the_gold_increased_flag()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        var hero = RecordingSource.Into(f.Menu.tables[1]!);
        f.Menu.ShowHiddenMenu(1);
        f.Host.Step();
        // Drops what the opening itself recorded, so the list starts with the gold changes.
        hero.Refreshes.Clear();

        MenuFixture.Gold(100);          // more
        MenuFixture.Gold(100);          // the same
        MenuFixture.Gold(40);           // less
        // The flag means strictly more than the balance seen before: 100 after 100 gives false,
        // and so does 40.
        Assert.Equal(new[] { true, false, false }, hero.Refreshes);

        f.Menu.CloseHiddenMenu(false);
        hero.Refreshes.Clear();
        MenuFixture.Gold(500);
        Assert.Empty(hero.Refreshes);
        // A closed panel ignores the 500, so the balance to compare with is still 40.
        Assert.Equal(40, f.Menu.prevousGold);

        // The next opening compares with the balance seen before closing.
        f.Menu.ShowHiddenMenu(1);
        // 500 is compared with 40, so the refresh done by the opening carries true.
        Assert.Equal(new[] { true }, hero.Refreshes);
        Assert.Equal(UnitConverter.ConverterDoubleToString(500), f.Menu.balanceLabelGroups[0]!.Find(HiddenMenu.BALANCE_LABEL_PATH)!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_diamond_tab_refreshes_on_the_table_event_but_not_on_gold()
    {
        using var f = new MenuFixture(MenuFixture.NoTutorial);
        var diamonds = RecordingSource.Into(f.Menu.tables[3]!);
        f.Menu.ShowHiddenMenu(3);
        f.Host.Step();
        diamonds.Refreshes.Clear();

        MenuFixture.Gold(1000);
        EventManager.GoldPriceUpdated();
        // Neither the gold balance nor a gold price change concerns the diamond tab.
        Assert.Empty(diamonds.Refreshes);

        VYXStoreInventory.GiveDiamond(12);
        EventManager.TableRefresh();
        // One entry for the two calls: the table event refreshes the rows, and the new diamonds
        // alone do not.
        Assert.Single(diamonds.Refreshes);
        Assert.Equal(VYXStoreInventory.GetDiamondBalance().ToString(),
            f.Menu.balanceLabelGroups[2]!.Find(HiddenMenu.BALANCE_LABEL_PATH)!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Without_an_artifact_the_artifact_tab_shows_its_message_and_does_not_scroll()
    {
        using var f = new MenuFixture();
        RecordingSource.Into(f.Menu.tables[2]!);
        f.Menu.ShowHiddenMenu(2);

        Assert.True(f.Menu.artifactMsg!.ActiveSelf);
        Assert.False(f.Menu.artifactScrollView!.GetComponent<ScrollView>()!.Vertical);

        MenuFixture.Level(ArtifactAssets.Artifact001, 1);
        // Ownership is looked at again only on this call here, so the message and the scrolling
        // change together after it.
        f.Menu.CheckZuvtifactOwned();
        Assert.False(f.Menu.artifactMsg.ActiveSelf);
        Assert.True(f.Menu.artifactScrollView.GetComponent<ScrollView>()!.Vertical);
    }

    [Fact]
    public void The_artifact_header_shows_the_bonus_in_percent_while_its_table_is_ready()
    {
        using var f = new MenuFixture();
        RecordingSource.Into(f.Menu.tables[2]!);
        // A known format makes the result independent of the language texts; a bonus of 0.07 is
        // shown as 7.
        f.Menu.artifactAllDMG = "All {0}%";
        f.Menu.UpdateArtifactAllDamageLabel(0.07);
        Assert.NotEqual("All 7%", f.Menu.dpsLabelGroups[2]!.Text); // the tab is not shown

        f.Menu.ShowHiddenMenu(2);
        f.Menu.UpdateArtifactAllDamageLabel(0.07);
        Assert.Equal("All 7%", f.Menu.dpsLabelGroups[2]!.Text);
    }

    // Tutorial announcements: 1 and 3 close the panel silently, 2 and 4 open tab 0 or 1 when it is closed.
    [Theory]
    [InlineData(1, -1, false, -1)]
    [InlineData(3, 2, false, 2)]
    [InlineData(2, -1, true, 0)]
    [InlineData(4, -1, true, 1)]
    [InlineData(2, 1, true, 1)]
    [InlineData(4, 3, true, 3)]
    [InlineData(5, -1, false, -1)]
    public void Tutorial_steps_open_or_close_the_panel(int step, int openTab, bool openAfter, int tabAfter)
    {
        using var f = new MenuFixture();
        if (openTab >= 0) f.Menu.ShowHiddenMenu(openTab);
        f.ClearSounds();

        // The handler is called directly, so no marker is set and only opening and closing are
        // tested. An openTab of -1 leaves the panel as built. A panel already open keeps its tab:
        // step 4 with tab 3 open stays on 3.
        f.Menu.OnTutorialTriggered(step);

        Assert.Equal(openAfter, f.Menu.IsOpen);
        Assert.Equal(tabAfter, f.Menu.currentType);
        Assert.DoesNotContain("ButtonTouch_1", f.Sounds);
    }

    [Fact]
    public void Opening_the_marked_avatar_tab_completes_step_1_and_announces_step_2_on_the_avatar_row()
    {
        using var f = new MenuFixture();
        // Leaves tab 3 current and the avatar table built, so the click is a real switch and row 0
        // exists to receive step 2.
        PreloadTabs(f);
        f.Tutorial.TriggerTutorial(1);
        var symbol = f.Menu.menuButton[0]!.FindChild(TutorialReceiver.SYMBOL_NAME)!;
        Assert.True(symbol.ActiveSelf);

        Tab(f.Menu, 0).Click();
        f.Host.Step();

        Assert.True(f.Tutorial.CheckTutorialCompletedById(1));
        Assert.False(symbol.ActiveSelf);
        // Step 1 has left the list on completion, and step 2 was triggered by it.
        Assert.Equal(new[] { 2 }, f.Tutorial.TriggeredTutorialList);
        Assert.Equal(0, f.Menu.currentType);
        var row0 = (AvatarTableCell)f.Menu.ReadyTable(0)!.GetCellAtRow(0)!;
        Assert.True(row0.tutorialReceiver!.isTriggered);
    }

    [Fact]
    public void Opening_the_marked_hero_tab_completes_step_3_and_announces_step_4()
    {
        using var f = new MenuFixture();
        f.Tutorial.TriggerTutorial(3);

        f.Menu.ShowHiddenMenu(1);

        Assert.True(f.Tutorial.CheckTutorialCompletedById(3));
        Assert.Equal(new[] { 4 }, f.Tutorial.TriggeredTutorialList);
        // Step 4 is announced while the panel is open on tab 1, so it has nothing to open and must
        // not disturb it.
        Assert.True(f.Menu.IsOpen);
        Assert.Equal(1, f.Menu.currentType);
    }

    [Fact]
    public void Tabs_of_done_steps_get_no_marker()
    {
        using var f = new MenuFixture(p =>
        {
            // A step's key is the prefix followed by its number. The values are written before the
            // menus are built, which is when a tab gets its marker.
            p.SetInt(TutorialManager.USER_TUTORIAL_PROGRESS + 1, 1);
            p.SetInt(TutorialManager.USER_TUTORIAL_PROGRESS + 3, 1);
        });
        Assert.All(f.Menu.menuButton, b => Assert.Null(b!.GetComponent<TutorialReceiver>()));
        Assert.All(f.Menu.menuButton, b => Assert.False(b!.FindChild(TutorialReceiver.SYMBOL_NAME)!.ActiveSelf));
    }

    [Fact]
    public void A_destroyed_panel_leaves_every_hub_event()
    {
        using var f = new MenuFixture();
        var menu = f.Menu;
        var bar = f.Bar;
        string[] events =
        [
            "OnTriggerTutorial", "OnGoldPriceUpdated", "OnGoldBalanceUpdated", "OnLanguageChange", "OnRelicBalanceUpdated",
            "OnDiamondBalanceUpdated", "OnArtifactAllDamageBuffTotalChange", "OnTableRefresh",
        ];
        // Exactly one handler per event: a double subscription would fail here as well as a
        // missing one.
        Assert.All(events, e => Assert.Equal(1, HubHandlers.Of(e, menu)));

        menu.Owner.Destroy();
        // The handlers are counted after a frame has run on the destroyed panel.
        f.Host.Step();

        Assert.All(events, e => Assert.Equal(0, HubHandlers.Of(e, menu)));
        Assert.Equal(0, HubHandlers.Of("OnGoldBalanceUpdated", bar));
    }
}
