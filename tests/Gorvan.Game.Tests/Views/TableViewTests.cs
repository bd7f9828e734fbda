/*
 * Pins down how the table view builds, shows, parks and reuses row cells while its window scrolls
 * or its data changes. Tests load the shared fixture, usually with 1000 rows, then scroll, reload
 * or step frames, and compare the visible rows, the visibility events and the number of cells
 * built. AssertShowsRows ties the table's own bookkeeping to the objects under the content.
 * OneOffTableViewTests covers cells that are destroyed instead of parked.
 */
using Brisel.VYX;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Gorvan.Game.Tests.Views;

public sealed class TableViewTests
{
    private readonly TableFixture<TestCell> _f = new();

    // Rows are 100 high with 10 between them, so row r spans [110 r, 110 r + 100) and an 800 window shows 8 or 9.
    private static int[] Rows(int from, int count) => Enumerable.Range(from, count).ToArray();

    /// <summary>
    /// Row r ends at 110 r + 100, so this gives the first row whose end is at or below y. For y =
    /// 100 that is ceil(0 / 110) = 0, for y = 101 it is 1. The gap thus counts towards the row
    /// after it.
    /// </summary>
    private int FirstRowAt(float y) => Math.Max(0, (int)MathF.Ceiling((y - _f.Source.Height) / _f.RowPitch));

    private int[] VisibleRows() => _f.Table.m_visibleCells.Keys.Order().ToArray();

    /// <summary>
    /// Needs at least one row, since it reads rows[0]. The range, the cell lookup and the child
    /// order must agree, with the cells lying between the two spacers.
    /// </summary>
    private void AssertShowsRows(int[] rows)
    {
        Assert.Equal(rows, VisibleRows());
        Assert.Equal(rows, _f.ShownCells.Select(c => c.Row).ToArray()); // in content order, each filled for its row
        Assert.All(rows, r => Assert.Equal(r, ((TestCell)_f.Table.GetCellAtRow(r)!).Row));
        Assert.Equal((rows[0], rows.Length), (_f.Table.visibleRowRange.from, _f.Table.visibleRowRange.count));
        var children = _f.Content.Children;
        Assert.Equal(("TopPadding", "Bottom"), (children[0].Name, children[^1].Name));
    }

    [Fact]
    public void Rows_are_built_at_the_frame_step_after_the_data_source_is_set()
    {
        _f.Table.dataSource = _f.Source;
        Assert.Empty(_f.Table.m_visibleCells);
        Assert.True(_f.Table.isEmpty);

        _f.Host.Step();

        Assert.False(_f.Table.isEmpty);
        // The window ends at 800, inside row 7 (770 to 870), so rows 0 to 7 are built.
        AssertShowsRows(Rows(0, 8));
        Assert.Equal(8, _f.Source.Built);
    }

    [Fact]
    public void A_thousand_rows_keep_only_a_screenful_of_cells_alive_while_scrolling()
    {
        _f.Loaded();
        var end = _f.Scroll.ScrollableSize.Y;
        var most = 0;
        // Steps of 37 are shorter than a row, so successive windows overlap and stop at many
        // offsets within a row.
        for (var y = 0f; y <= end; y += 37f)
        {
            _f.ScrollTo(y);
            // The first row is the one whose bottom (with the gap after it) reaches the window's top.
            Assert.InRange(_f.Table.visibleRowRange.from, FirstRowAt(y - 0.5f), FirstRowAt(y + 0.5f));
            most = Math.Max(most, _f.ShownCells.Count);
        }

        Assert.InRange(most, 8, 9);
        Assert.InRange(_f.AllCells.Count, 8, 10);
        // Equal counts mean that no cell was destroyed on the way: each one built is either shown
        // or parked.
        Assert.Equal(_f.AllCells.Count, _f.Source.Built);
        _f.ScrollTo(end);
        Assert.Equal(999, _f.Table.visibleRowRange.To());
    }

    [Fact]
    public void Scrolling_down_one_row_parks_the_first_row_and_hands_its_cell_to_the_next_row()
    {
        _f.Loaded();
        var first = (TestCell)_f.Table.GetCellAtRow(0)!;

        _f.ScrollTo(_f.RowPitch);

        // Row 0 must be parked before row 8 is requested, or its cell could not be reused and a
        // ninth would be built.
        Assert.Equal([(0, false), (8, true)], _f.Events);
        Assert.Same(first, _f.Table.GetCellAtRow(8));
        Assert.Equal(1, first.Cleared);
        Assert.Equal(8, _f.Source.Built);
        AssertShowsRows(Rows(1, 8));
    }

    [Fact]
    public void The_wheel_over_the_table_moves_its_rows()
    {
        _f.Loaded();
        _f.Host.MovePointer(_f.Scroll.Owner.GetComponent<UIRect>()!.ScreenPosition);
        _f.Host.Step();

        // A negative amount scrolls down. Dividing by WheelStep turns the distance of three rows,
        // 330 units, into wheel units.
        _f.Host.ScrollWheel(-3f * _f.RowPitch / _f.Scroll.WheelStep);
        _f.Host.Step();

        AssertShowsRows(Rows(3, 8));
    }

    [Fact]
    public void Scrolling_back_up_adds_rows_at_the_start()
    {
        _f.Loaded();
        _f.ScrollTo(3 * _f.RowPitch);
        _f.Events.Clear();

        _f.ScrollTo(_f.RowPitch);

        // The window moves from rows 3 to 10 back to rows 1 to 8. Rows leave from the bottom
        // upwards, then new ones join upwards from the old first row.
        Assert.Equal([(10, false), (9, false), (2, true), (1, true)], _f.Events);
        AssertShowsRows(Rows(1, 8));
    }

    [Fact]
    public void Parked_cells_of_one_kind_are_handed_out_first_in_first_out()
    {
        _f.Loaded();
        var row0 = _f.Table.GetCellAtRow(0);
        var row1 = _f.Table.GetCellAtRow(1);

        _f.ScrollTo(2 * _f.RowPitch);

        Assert.Same(row0, _f.Table.GetCellAtRow(8));
        Assert.Same(row1, _f.Table.GetCellAtRow(9));
    }

    [Fact]
    public void Reusable_cells_wait_inactive_and_nothing_is_handed_out_for_an_unknown_kind()
    {
        _f.Loaded();
        // The window now ends at 875, past the end of row 7 at 870, so row 8 joins while row 0 is
        // still in view. The next scroll needs no new row, which leaves the cell of row 0 parked.
        _f.ScrollTo(75f); // the window grows to nine rows
        var first = _f.Table.GetCellAtRow(0)!;
        _f.ScrollTo(_f.RowPitch); // and shrinks back to eight: row 0 waits

        Assert.False(first.Owner.ActiveInHierarchy);
        Assert.Equal("ReusableCells", first.Owner.Parent!.Name);
        Assert.Null(_f.Table.GetReusableCell("SomethingElse"));
    }

    [Fact]
    public void A_jump_to_a_window_sharing_no_row_parks_all_and_rebuilds_from_the_first_row()
    {
        _f.Loaded();

        _f.ScrollTo(500 * _f.RowPitch);

        // All the old rows are parked before the first new one is requested, so the eight cells
        // cover the new window and Built stays at 8.
        Assert.Equal(Rows(0, 8).Select(r => (r, false)).Concat(Rows(500, 8).Select(r => (r, true))), _f.Events);
        AssertShowsRows(Rows(500, 8));
        Assert.Equal(8, _f.Source.Built);
    }

    [Fact]
    public void Rows_get_their_height_with_the_spacing_between_them_and_spacers_stand_in_for_the_rest()
    {
        _f.Loaded();
        _f.ScrollTo(40 * _f.RowPitch + 30f);
        // Brings the layout up to date, so that the rectangles read below match the scrolled rows.
        UILayout.Apply(_f.Canvas);

        var contentRect = _f.Content.GetComponent<UIRect>()!;
        Assert.Equal(1000 * 100f + 999 * TableFixture<TestCell>.Spacing, contentRect.Height, 2);
        foreach (var cell in _f.ShownCells)
        {
            var rect = cell.Owner.GetComponent<UIRect>()!;
            Assert.Equal(100f, LayoutElement_PreferredHeight(cell.Owner));
            // Goes from the pivot to the top edge and flips the sign, since Y grows upwards. Row
            // 40 should give 4400.
            var topBelowContentTop = -(rect.AnchoredPosition.Y + (1f - rect.Pivot.Y) * rect.Height);
            Assert.Equal(cell.Row * _f.RowPitch, topBelowContentTop, 2); // where it would be if every row existed
        }
        var bottom = _f.Content.FindChild("Bottom")!;
        Assert.True(bottom.ActiveSelf);
        var lastShown = _f.Table.visibleRowRange.To();
        // One gap is taken off because the layout itself puts one before the spacer. With row 47
        // shown last, 952 rows remain: 952 * 110 - 10 = 104710.
        Assert.Equal((999 - lastShown) * _f.RowPitch - TableFixture<TestCell>.Spacing, LayoutElement_PreferredHeight(bottom), 2);
    }

    [Fact]
    public void At_the_top_the_top_spacer_is_off_and_at_the_end_the_bottom_spacer_is_off()
    {
        _f.Loaded();
        Assert.False(_f.Content.FindChild("TopPadding")!.ActiveSelf);
        Assert.True(_f.Content.FindChild("Bottom")!.ActiveSelf);

        _f.ScrollTo(_f.Scroll.ScrollableSize.Y);

        Assert.True(_f.Content.FindChild("TopPadding")!.ActiveSelf);
        Assert.False(_f.Content.FindChild("Bottom")!.ActiveSelf);
    }

    private static float LayoutElement_PreferredHeight(SceneObject obj) => obj.GetComponent<LayoutElement>()!.PreferredHeight;

    [Fact]
    public void Fast_reload_refreshes_the_visible_cells_in_place()
    {
        _f.Loaded();
        _f.ScrollTo(10 * _f.RowPitch);
        _f.Events.Clear();
        // A copy, because the table's own dictionary may change during the reload.
        var before = _f.Table.m_visibleCells.ToDictionary(p => p.Key, p => p.Value);
        var built = _f.Source.Built;

        _f.Table.FastReloadData(true);
        _f.Host.Step();

        Assert.Equal(before.Keys.Order(), _f.Source.Updates.Select(u => u.Row));
        Assert.All(_f.Source.Updates, u => Assert.Same(before[u.Row], u.Cell));
        Assert.All(_f.Source.Updates, u => Assert.True(u.BalanceIncreased));
        Assert.Empty(_f.Events);
        Assert.Equal(built, _f.Source.Built);
        AssertShowsRows(before.Keys.Order().ToArray());
    }

    [Theory]
    [InlineData(3, 10, new[] { 0, 1, 2 })] // grows: rows beyond the window are not built
    [InlineData(5, 2, new[] { 0, 1 })] // shrinks: refreshes up to the new count
    public void Fast_reload_asks_the_row_count_before_every_row(int rows, int countDuringUpdate, int[] updated)
    {
        _f.Loaded(rows);
        // Runs during the update of row 0. With 5 rows cut to 2, row 1 is still refreshed but row
        // 2 is not; with 3 raised to 10, the refresh still ends at row 2.
        _f.Source.OnUpdate = _ => _f.Source.Rows = countDuringUpdate;

        _f.Table.FastReloadData(false);

        Assert.Equal(updated, _f.Source.Updates.Select(u => u.Row));
        Assert.Equal(rows, _f.Source.Built);
    }

    [Fact]
    public void A_data_source_without_rows_leaves_the_table_empty_and_it_asks_again_every_frame()
    {
        _f.Loaded(0);
        Assert.True(_f.Table.isEmpty);
        Assert.Empty(_f.Table.m_visibleCells);
        var asked = _f.Source.CountQueries;

        _f.Host.StepFrames(3);
        // An empty table asks for the count once a frame, which is how it notices rows added
        // without a reload call. Once it has rows, the asking stops.
        Assert.Equal(asked + 3, _f.Source.CountQueries);

        _f.Source.Rows = 4;
        _f.Host.Step();
        AssertShowsRows(Rows(0, 4));
        var settled = _f.Source.CountQueries;
        _f.Host.Step();
        Assert.Equal(settled, _f.Source.CountQueries);
    }

    [Fact]
    public void Reloading_to_no_rows_parks_every_visible_row()
    {
        _f.Loaded();
        // Taken before the reload, because parked cells no longer show up in ShownCells.
        var cells = _f.ShownCells;
        _f.Source.Rows = 0;

        _f.Table.ReloadData();

        Assert.True(_f.Table.isEmpty);
        Assert.Empty(_f.Table.m_visibleCells);
        Assert.All(cells, c => Assert.Equal("ReusableCells", c.Owner.Parent!.Name));
        Assert.Equal(Rows(0, 8).Select(r => (r, false)), _f.Events);
    }

    [Fact]
    public void Reloading_with_the_window_beyond_a_shorter_content_shows_the_last_row()
    {
        _f.Loaded();
        _f.ScrollTo(_f.Scroll.ScrollableSize.Y);
        _f.Source.Rows = 5;

        _f.Table.ReloadData();

        // Five rows are only 540 high while the window's top is still near 109190, so the last row
        // is shown rather than none. No frame runs in between.
        AssertShowsRows([4]);
    }

    [Fact]
    public void A_cell_outside_the_window_is_not_reachable_by_row()
    {
        _f.Loaded();
        Assert.NotNull(_f.Table.GetCellAtRow(7));
        // Row 8 exists in the data but has no cell, so the lookup gives null, as it does for a
        // negative row.
        Assert.Null(_f.Table.GetCellAtRow(8));
        Assert.Null(_f.Table.GetCellAtRow(-1));
    }

    [Fact]
    public void A_disabled_table_ignores_scrolling()
    {
        _f.Loaded();
        _f.Table.Enabled = false;
        _f.ScrollTo(5 * _f.RowPitch);
        _f.Table.Enabled = true;
        _f.Host.Step();

        // The scroll made while disabled is not caught up on: the rows stay at 0 to 7 after the
        // table is enabled and a frame has run.
        AssertShowsRows(Rows(0, 8));
    }

    [Fact]
    public void An_empty_range_has_no_last_row()
    {
        // A range is a first row and a count, so with a count of 0 there is no last row to return
        // and To throws.
        var error = Assert.Throws<InvalidOperationException>(() => new TableView.Range(3, 0).To());
        Assert.Equal("Empty range has no to()", error.Message);
    }
}

public sealed class OneOffTableViewTests
{
    [Fact]
    public void A_row_without_a_reuse_identifier_is_destroyed_when_it_scrolls_out()
    {
        var f = new TableFixture<OneOffCell>().Loaded();
        var first = f.Table.GetCellAtRow(0)!;

        f.ScrollTo(f.RowPitch);

        Assert.False(first.Exists());
        // Eight cells for the first window plus a new one for row 8, as the cell of row 0 is gone
        // and cannot be handed on.
        Assert.Equal(9, f.Source.Built);
        Assert.Equal([(0, false), (8, true)], f.Events);
    }
}
