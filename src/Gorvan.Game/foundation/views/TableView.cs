/*
 * Shows a long list through a small set of live rows supplied by an ITableViewDataSource. Setting
 * the source requests a reload, which OnFrame runs: it measures the rows, sizes the content and
 * builds the first window. Scroll events only store an offset and a flag, and OnLateFrame then
 * parks rows that left the window and adds those that entered. Both paths share the cumulative
 * heights, the visible range and the row dictionary, which must stay in step. OnCreated must have
 * run before rows are loaded, since it makes the spacers, the parking object and the dictionaries.
 */
using System.Numerics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// A vertical scrolling list that builds only the rows inside its window. Rows that scroll out are cleared
/// and parked by kind; two spacers stand in for the rows not built, so the content has its full height.
/// Needs a scroll view on its own object and a vertical layout among its children.
/// </summary>
public class TableView : Component
{
    /// <summary>Raised with (row, true) when a row is shown and (row, false) when it is parked.</summary>
    public sealed class CellVisibilityChangeEvent
    {
        private readonly List<Action<int, bool>> _listeners = new();

        public void AddListener(Action<int, bool> listener) => _listeners.Add(listener);
        public void RemoveListener(Action<int, bool> listener) => _listeners.Remove(listener);

        public void Invoke(int row, bool visible)
        {
            // Iterates over a copy, so a listener may add or remove listeners while being called;
            // one removed during a raise still receives that raise.
            foreach (var listener in _listeners.ToArray()) listener(row, visible);
        }
    }

    /// <summary>Rows from <see cref="from"/>, <see cref="count"/> of them.</summary>
    public struct Range(int from, int count)
    {
        public int from = from;
        public int count = count;

        /// <summary>
        /// The last row, inclusive: from 2 with count 4 gives 5. An empty range has no last row, so
        /// callers must rule out count 0 first.
        /// </summary>
        public readonly int To() =>
            count == 0 ? throw new InvalidOperationException("Empty range has no to()") : from + count - 1;

        public readonly bool Contains(int row) => row >= from && row < from + count;
    }

    public CellVisibilityChangeEvent onCellVisibilityChanged = new();

    private ITableViewDataSource? m_dataSource;
    private bool m_requiresReload;
    private VerticalLayout m_verticalLayoutGroup = null!;
    private ScrollView m_scrollRect = null!;
    private LayoutElement m_topPadding = null!;
    private LayoutElement m_bottomPadding = null!;
    /// <summary>
    /// Each entry after row 0 includes the spacing above it: rows of 100 with spacing 10 are stored
    /// as 100, 110, 110.
    /// </summary>
    private float[] m_rowHeights = [];
    private float[] m_cumulativeRowHeights = [];
    /// <summary>
    /// Highest index whose cumulative height is valid; -1 means none, and a reload resets it
    /// because the heights have changed.
    /// </summary>
    private int m_cleanCumulativeIndex = -1;
    public Dictionary<int, TableViewCell> m_visibleCells = null!;
    private Range m_visibleRowRange;
    private SceneObject m_reusableCellContainer = null!;
    private Dictionary<string, Queue<TableViewCell>> m_reusableCells = null!;
    private float m_scrollY;
    private bool m_requiresRefresh;

    public bool isEmpty { get; private set; }

    public Range visibleRowRange => m_visibleRowRange;

    /// <summary>Setting it builds the rows at the table's next frame step.</summary>
    public ITableViewDataSource? dataSource
    {
        get => m_dataSource;
        set
        {
            m_dataSource = value;
            m_requiresReload = true;
        }
    }

    private UIRect Content => m_scrollRect.Content!;

    private float Spacing => m_verticalLayoutGroup.Spacing;

    private float OwnHeight => Owner.GetComponent<UIRect>()?.Height ?? 0f;

    protected override void OnCreated()
    {
        isEmpty = true;
        m_scrollRect = Owner.GetComponent<ScrollView>()
                       ?? throw new InvalidOperationException($"The table on '{Owner.Name}' needs a scroll view on its object.");
        if (m_scrollRect.Content == null)
            throw new InvalidOperationException($"The scroll view of the table on '{Owner.Name}' has no content.");
        m_verticalLayoutGroup = Owner.GetComponentInChildren<VerticalLayout>(includeInactive: true)
                                ?? throw new InvalidOperationException($"The table on '{Owner.Name}' needs a vertical layout among its children.");
        m_topPadding = NewSpacer("TopPadding");
        // Created after the top spacer so that it ends up behind it; AddRow relies on rows lying
        // between the two.
        m_bottomPadding = NewSpacer("Bottom");
        m_visibleCells = new Dictionary<int, TableViewCell>();
        m_reusableCellContainer = new SceneObject(Runtime, "ReusableCells", Owner);
        m_reusableCellContainer.AddComponent<UIRect>();
        m_reusableCellContainer.SetActive(false);
        m_reusableCells = new Dictionary<string, Queue<TableViewCell>>();
    }

    private LayoutElement NewSpacer(string name)
    {
        var spacer = new SceneObject(Runtime, name);
        spacer.AddComponent<UIRect>();
        var element = spacer.AddComponent<LayoutElement>();
        spacer.SetParent(Content.Owner);
        return element;
    }

    protected override void OnEnabled() => m_scrollRect.ValueChanged.Add(ScrollViewValueChanged);

    protected override void OnDisabled() => m_scrollRect.ValueChanged.Remove(ScrollViewValueChanged);

    protected override void OnFrame()
    {
        if (m_requiresReload) ReloadData();
    }

    protected override void OnLateFrame()
    {
        if (m_requiresRefresh) RefreshVisibleRows();
    }

    public void ReloadData()
    {
        var rows = m_dataSource?.GetNumberOfRowsForTableView(this) ?? 0;
        m_rowHeights = new float[rows];
        isEmpty = rows == 0;
        if (isEmpty)
        {
            // The reload stays requested, so a table set up before its data arrives asks again every frame.
            ClearAllRows();
            return;
        }
        m_cumulativeRowHeights = new float[rows];
        m_cleanCumulativeIndex = -1;
        for (var i = 0; i < rows; i++)
            m_rowHeights[i] = m_dataSource!.GetHeightForRowInTableView(this, i) + (i >= 1 ? Spacing : 0f);
        // Must precede SetInitialVisibleRows, whose bottom spacer is computed from this height.
        // Asking for the last row also fills the whole cumulative array.
        Content.Height = GetCumulativeRowHeight(rows - 1);
        ClearAllRows();
        SetInitialVisibleRows();
        m_requiresReload = false;
    }

    /// <summary>Refreshes the shown rows in place: nothing is laid out, added, parked or resized.</summary>
    public void FastReloadData(bool balanceIncreased)
    {
        if (m_dataSource == null) return;
        for (var row = 0; row < m_dataSource.GetNumberOfRowsForTableView(this); row++)
            if (m_visibleCells.TryGetValue(row, out var cell))
                m_dataSource.UpdateCellForRowInTableView(this, row, cell, balanceIncreased);
    }

    /// <summary>The parked row of this kind that was parked first, or nothing.</summary>
    public TableViewCell? GetReusableCell(string reuseIdentifier) =>
        m_reusableCells.TryGetValue(reuseIdentifier, out var queue) && queue.Count > 0 ? queue.Dequeue() : null;

    public TableViewCell? GetCellAtRow(int row) => m_visibleCells.GetValueOrDefault(row);

    public void ScrollViewValueChanged(Vector2 newScrollValue)
    {
        // The scroll value runs from 1 at the top to 0 at the bottom. With content 1090 and a
        // window of 300, a value of 0.5 gives an offset of 395.
        m_scrollY = (1f - newScrollValue.Y) * (Content.Height - OwnHeight);
        m_requiresRefresh = true;
    }

    private float GetCumulativeRowHeight(int row)
    {
        // Extends the running sum only as far as needed. Entry k is the bottom edge of row k, so
        // 100, 110, 110 becomes 100, 210, 320.
        while (m_cleanCumulativeIndex < row)
        {
            var k = ++m_cleanCumulativeIndex;
            m_cumulativeRowHeights[k] = m_rowHeights[k] + (k >= 1 ? m_cumulativeRowHeights[k - 1] : 0f);
        }
        return m_cumulativeRowHeights[row];
    }

    private int FindIndexOfRowAtY(float y)
    {
        int low = 0, high = m_rowHeights.Length - 1;
        while (low < high)
        {
            var mid = (low + high) / 2;
            // Finds the first row whose bottom edge reaches y: with edges 100, 210, 320, y 210
            // gives row 1 and y 211 gives row 2. Offsets above the content end at row 0 and those
            // below it at the last row.
            if (GetCumulativeRowHeight(mid) >= y) high = mid;
            else low = mid + 1;
        }
        return low;
    }

    private Range CurrentlyVisibleRowRange()
    {
        var first = FindIndexOfRowAtY(m_scrollY);
        var last = FindIndexOfRowAtY(m_scrollY + OwnHeight);
        // Both ends are inclusive, hence the + 1, and with rows loaded the count is at least 1.
        return new Range(first, last - first + 1);
    }

    private void SetInitialVisibleRows()
    {
        var range = CurrentlyVisibleRowRange();
        for (var i = 0; i < range.count; i++) AddRow(range.from + i, atEnd: true);
        m_visibleRowRange = range;
        UpdatePaddingElements();
    }

    private void RefreshVisibleRows()
    {
        m_requiresRefresh = false;
        if (isEmpty) return;
        var range = CurrentlyVisibleRowRange();
        var oldFrom = m_visibleRowRange.from;
        var oldTo = m_visibleRowRange.To();
        // Without overlap the window is rebuilt, because the loops below would otherwise hide more
        // rows than are shown.
        if (range.from > oldTo || range.To() < oldFrom)
        {
            ClearAllRows();
            SetInitialVisibleRows();
            return;
        }
        // HideRow shrinks the stored range as it goes, so the loops count from the saved old ends.
        // Going from 2..5 to 4..7 hides 2 and 3, then adds 6 and 7.
        for (var i = oldFrom; i < range.from; i++) HideRow(last: false);
        for (var i = range.To(); i < oldTo; i++) HideRow(last: true);
        // Runs downwards because each row is inserted directly under the top spacer; ascending
        // order would reverse them.
        for (var i = oldFrom - 1; i >= range.from; i--) AddRow(i, atEnd: false);
        for (var i = oldTo + 1; i <= range.To(); i++) AddRow(i, atEnd: true);
        m_visibleRowRange = range;
        UpdatePaddingElements();
    }

    private void AddRow(int row, bool atEnd)
    {
        var cell = m_dataSource!.GetCellForRowInTableView(this, row);
        cell.Owner.SetParent(Content.Owner);
        var element = cell.Owner.GetComponent<LayoutElement>() ?? cell.Owner.AddComponent<LayoutElement>();
        // Takes the spacing back out, since the vertical layout adds it between children itself.
        var height = m_rowHeights[row] - (row >= 1 ? Spacing : 0f);
        element.PreferredHeight = height;
        element.MinHeight = height;
        m_visibleCells[row] = cell;
        // The row is already a child here, so Count - 1 is the bottom spacer and Count - 2 the
        // place just before it; index 1 follows the top spacer.
        cell.Owner.SiblingIndex = atEnd ? Content.Owner.Children.Count - 2 : 1;
        onCellVisibilityChanged.Invoke(row, true);
    }

    private void HideRow(bool last)
    {
        // Only an end of the range can be hidden, which keeps the shown rows contiguous; the range
        // must not be empty.
        var row = last ? m_visibleRowRange.To() : m_visibleRowRange.from;
        var cell = m_visibleCells[row];
        cell.ClearCellData();
        var identifier = cell.reuseIdentifier;
        if (string.IsNullOrEmpty(identifier))
        {
            cell.Owner.Destroy();
        }
        else
        {
            if (!m_reusableCells.TryGetValue(identifier, out var queue)) m_reusableCells[identifier] = queue = new Queue<TableViewCell>();
            queue.Enqueue(cell);
            // Leaving the content keeps its child count right for AddRow, and the inactive
            // container keeps the parked row from showing.
            cell.Owner.SetParent(m_reusableCellContainer);
        }
        m_visibleCells.Remove(row);
        m_visibleRowRange.count--;
        if (!last) m_visibleRowRange.from++;
        onCellVisibilityChanged.Invoke(row, false);
    }

    private void ClearAllRows()
    {
        while (m_visibleRowRange.count > 0) HideRow(last: false);
        m_visibleRowRange = new Range(0, 0);
    }

    private void UpdatePaddingElements()
    {
        // Bottom edge of the row before the window. The layout's own gap after the spacer supplies
        // the first shown row's spacing, so it is not added here.
        var above = m_visibleRowRange.from >= 1 ? GetCumulativeRowHeight(m_visibleRowRange.from - 1) : 0f;
        m_topPadding.PreferredHeight = above;
        m_topPadding.Owner.SetActive(above > 0f);

        // The layout also puts a gap before this spacer, so one spacing is taken off. With ten
        // rows of 100, spacing 10 and row 5 last, 1090 - 650 - 10 leaves 430. When the last row is
        // shown the result is minus the spacing, and the spacer is switched off.
        var below = Content.Height - GetCumulativeRowHeight(m_visibleRowRange.To()) - Spacing;
        m_bottomPadding.PreferredHeight = below;
        m_bottomPadding.Owner.SetActive(below > 0f);
    }
}
