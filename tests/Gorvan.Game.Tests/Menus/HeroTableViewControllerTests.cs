/*
 * Checks the Hero tab's table on a HeroTableStage: how many rows it lists, what a row shows, and
 * how both follow gold, diamonds, deaths, a prestige and scrolling. A test usually hires heroes
 * first, then WithTab builds the full table, or WithSmallWindow a two-row one whose row objects
 * are reused, and the asserts read cells through Row. Hire, Gold and Diamonds are static and
 * change the stored balances behind the table, not the table itself. Hero and row indexes start at
 * 0, while the sprite names count from HE001.
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.UI;
using static Gorvan.Game.Tests.Menus.HeroTableStage;

namespace Gorvan.Game.Tests.Menus;

public sealed class HeroTableViewControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a stage,
    /// and Dispose tears it down after the case.
    /// </summary>
    private readonly HeroTableStage _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Callers pass a hero still at level 0, so that the price of one level is the price of hiring.
    /// </summary>
    private static double PriceOfFirstLevel(int heroIdx) => HeroAssets.Heroes[heroIdx].PriceForOne;

    private float Height(Gorvan.Engine.Scene.SceneObject obj) => obj.GetComponent<UIRect>()!.Height;

    /// <summary>
    /// Three hired heroes and no gold give 4 rows, since the fourth is the first neither hired nor
    /// affordable; 0.99 of its price changes nothing. With 33 hired there is no such hero left, so
    /// the count ends at 33.
    /// </summary>
    public static TheoryData<int, double, int> RowCounts => new()
    {
        // hired heroes (level 1 each, from the first), gold as a factor of the next hero's first level, rows
        { 0, 0, 1 },
        { 0, 1, 2 },
        { 3, 0, 4 },
        { 3, 0.99, 4 },
        { 33, 0, 33 },
    };

    [Theory]
    [MemberData(nameof(RowCounts))]
    public void Rows_run_to_the_first_hero_neither_hired_nor_affordable_and_size_the_rectangles(int hired, double goldFactor, int rows)
    {
        for (var i = 0; i < hired; i++) Hire(i, 1);
        // After 33 hires there is no next hero whose price could be read.
        if (hired < 33) Gold(PriceOfFirstLevel(hired) * goldFactor);
        _s.WithTab();

        Assert.Equal(rows, _s.Table.m_numRows);
        Assert.Equal(rows, _s.View.m_visibleCells.Count);
        Assert.Equal(rows * 180f, Height(_s.Table.Owner), 3);
        Assert.Equal(rows * 180f, Height(_s.Table.Owner.Parent!), 3);
        // The table's object moves down by its own height: 4 rows give a height of 720 and a Y of
        // -720.
        Assert.Equal(rows * -180f, _s.Table.Owner.LocalPosition.Y, 3);
        Assert.Equal("HE" + rows.ToString("000"), _s.Row(rows - 1).icon.GetComponent<ImageView>()!.Sprite!.Name);
    }

    [Fact]
    public void New_game_shows_the_first_hero_with_its_price_and_no_hire_mark_until_it_is_affordable()
    {
        _s.WithTab();
        var row = _s.Row(0);
        Assert.Equal("First", row.nameText.Text);
        Assert.Equal("LV. 0", row.levelText.Text);
        Assert.Equal(UnitConverter.ConverterDoubleToString(PriceOfFirstLevel(0)), row.priceForOneText.Text);
        Assert.False(row.newLabel.ActiveSelf);

        Gold(PriceOfFirstLevel(0));
        // The stage has no menu around the table, so the test asks for the row's refresh itself.
        _s.Table.UpdateCellContent(0, row, true, true);

        Assert.True(row.newLabel.ActiveSelf);
    }

    [Fact]
    public void One_gold_change_adds_at_most_one_row_even_when_further_heroes_became_affordable()
    {
        for (var i = 0; i < 3; i++) Hire(i, 1);
        _s.WithTab();
        // Three hired heroes plus the first one that cannot be bought yet.
        Assert.Equal(4, _s.Table.m_numRows);

        // Enough for heroes 4 to 6 at once.
        Gold(PriceOfFirstLevel(5) * 10);
        Assert.Equal(5, _s.Table.m_numRows);
        // The same amount again still raises the gold event, and that event brings in the next
        // row.
        Gold(PriceOfFirstLevel(5) * 10);
        Assert.Equal(6, _s.Table.m_numRows);

        // Hero 6 is affordable; hero 7 is not, yet the row after an affordable last row comes in.
        Gold(PriceOfFirstLevel(5));
        Assert.Equal(7, _s.Table.m_numRows);
        // The last row is now hero 7, who costs more than this, so the count stays.
        Gold(PriceOfFirstLevel(5));
        Assert.Equal(7, _s.Table.m_numRows);
        Assert.Equal(7, _s.View.m_visibleCells.Count);
    }

    [Fact]
    public void With_every_hero_shown_gold_changes_add_nothing()
    {
        for (var i = 0; i < 33; i++) Hire(i, 1);
        _s.WithTab();
        Gold(1e300);

        Assert.Equal(33, _s.Table.m_numRows);
        Assert.Equal(33 * 180f, Height(_s.Table.Owner), 1);
    }

    [Fact]
    public void After_a_prestige_the_table_starts_again_from_the_first_hero()
    {
        for (var i = 0; i < 10; i++) Hire(i, 5);
        _s.WithTab();
        Assert.Equal(11, _s.Table.m_numRows);

        // The levels must be cleared before the prestige is announced: the recount goes by them,
        // and 10 hired heroes would give 11 rows again.
        _s.Heroes.ResetHerosData();
        EventManager.PrestigeComplete();

        Assert.Equal(1, _s.Table.m_numRows);
        Assert.Equal("LV. 0", _s.Row(0).levelText.Text);
    }

    [Theory]
    [InlineData(1000, "LV. MAX", false)]
    [InlineData(999, "LV. 999", true)]
    public void Level_cap_shows_max_and_removes_the_level_up_button(int level, string text, bool button)
    {
        Hire(0, level);
        _s.WithTab();

        Assert.Equal(text, _s.Row(0).levelText.Text);
        Assert.Equal(button, _s.Row(0).levelUpButton.Owner.ActiveSelf);
        Assert.Equal(button, _s.Row(0).levelUpButton_Block.ActiveSelf);
    }

    [Fact]
    public void A_death_and_a_revival_of_a_shown_hero_toggle_its_dead_state()
    {
        Hire(0, 20);
        Hire(1, 20);
        _s.WithTab();
        var row = _s.Row(1);

        // The row is already on screen and changes with the death itself, without a frame in
        // between.
        _s.Kill(1, TimeSpan.FromHours(2));
        Assert.True(row.graveIcon.ActiveSelf);
        Assert.True(row.deadOverlay.ActiveSelf);
        Assert.False(_s.Row(0).graveIcon.ActiveSelf);

        _s.Heroes.HeroRevive(1);
        Assert.False(row.graveIcon.ActiveSelf);
        Assert.False(row.reviveBtn.ActiveSelf);
        Assert.True(row.skillImage[0].Owner.ActiveSelf);
    }

    [Fact]
    public void A_diamond_change_re_evaluates_the_revive_buttons_of_the_shown_rows()
    {
        Hire(0, 20);
        Diamonds(0);
        _s.WithTab();
        var row = _s.Row(0);
        _s.Kill(0, TimeSpan.FromMinutes(30));
        _s.Host.Step();
        var revive = row.reviveBtn.GetComponent<Button>()!;
        Assert.Same(revive.SpriteStates.Pressed, revive.Image!.Sprite);

        // Four diamonds are just the price of a revival with 30 minutes left, so the button goes
        // from its pressed sprite to its highlighted one.
        Diamonds(4);

        Assert.Same(revive.SpriteStates.Highlighted, revive.Image!.Sprite);
    }

    [Fact]
    public void A_hero_that_dies_off_screen_shows_its_grave_and_time_once_its_row_is_shown()
    {
        for (var i = 0; i < 33; i++) Hire(i, 20);
        _s.WithSmallWindow();
        // Row 20 has no cell at this moment, so the grave can only come from the hero's state when
        // the row is bound later.
        _s.Kill(20, TimeSpan.FromMinutes(90));

        _s.ScrollToRow(20);
        // ScrollToRow's own frame brings the row in; its price is read after one more.
        _s.Host.Step();

        var row = _s.Row(20);
        Assert.True(row.graveIcon.ActiveSelf);
        Assert.Equal("8", row.revivePrice.Text);
    }

    [Fact]
    public void A_reused_row_object_shows_only_its_new_heros_skills()
    {
        for (var i = 0; i < 33; i++) Hire(i, 5);
        Hire(0, 500);
        // Six learned skills plus one further icon fill all seven places of row 0. Hero 13 has
        // learned none, so its row must fall back to a single locked icon that names level 10.
        foreach (var skill in HeroAssets.HeroSkillsByHeroId["HE001"].Take(6)) skill.ResetBalance(1, false);
        _s.WithSmallWindow();
        Assert.Equal(7, _s.Row(0).skillImage.Count(i => i.Owner.ActiveSelf));
        var first = _s.Row(0);

        _s.ScrollToRow(12);

        // The rest proves something only if row 12 took over row 0's object, so this is checked
        // first.
        Assert.Same(first, _s.Row(12));
        Assert.Equal([true, false, false, false, false, false, false], first.skillImage.Select(i => i.Owner.ActiveSelf));
        Assert.Equal("LV\n10", first.skillLevelText[0].Text);
        Assert.Same(first.lockedSkillSprite, first.skillImage[0].Sprite);
    }

    [Fact]
    public void A_reused_row_object_is_bound_to_its_new_hero_its_level_its_price_and_its_revive_time()
    {
        // A different level for each hero makes a wrong binding visible: index 12 gets 42 and
        // index 20 gets 50.
        for (var i = 0; i < 33; i++) Hire(i, 30 + i);
        _s.WithSmallWindow();
        _s.Kill(0, TimeSpan.FromHours(5));
        _s.Kill(12, TimeSpan.FromMinutes(30));
        var first = _s.Row(0);
        _s.Host.Step();
        Assert.Equal("20", first.revivePrice.Text);

        _s.ScrollToRow(12);
        _s.Host.Step();

        var reused = _s.Row(12);
        Assert.Same(first, reused);
        Assert.Equal("HE013", reused.icon.GetComponent<ImageView>()!.Sprite!.Name);
        Assert.Equal("Thirteenth", reused.nameText.Text);
        Assert.Equal("LV. 42", reused.levelText.Text);
        Assert.Equal("4", reused.revivePrice.Text);
        // Nothing in the test advances the fake wall clock, so the full half hour is still left.
        Assert.Equal("00:30:00", reused.reviveTimeLabel.Text);

        // Alive rows that took over another hero's object show and buy their own hero.
        _s.ScrollToRow(20);
        var alive = _s.Row(20);
        Assert.False(alive.graveIcon.ActiveSelf);
        Assert.Equal("LV. 50", alive.levelText.Text);
        Gold(HeroAssets.Heroes[20].PriceForOne);
        // A press and its release buy one level, 50 to 51, with exactly the gold for it. Hero 12,
        // shown in a row before, must stay at 42.
        alive.levelUpButtonDown();
        alive.levelUpButtonUp();
        Assert.Equal(51, HeroAssets.Heroes[20].GetBalance());
        Assert.Equal(42, HeroAssets.Heroes[12].GetBalance());
    }
}
