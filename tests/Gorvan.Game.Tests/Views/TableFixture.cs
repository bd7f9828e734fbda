/*
 * Sets up a headless table and a data source that records how the table uses it. TableFixture
 * builds the canvas, scroll view, content and table, registers a template for the cell type and
 * passes it with the cell factory to a TestSource. Loaded attaches the source and runs one frame;
 * after that ScrollTo moves the window, and tests read Events, Updates and the counters. Call
 * Loaded before ScrollTo, because scrolling divides by the scrollable height that the rows create.
 */
using System.Numerics;
using Brisel.VYX;
using Gorvan.Engine;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Gorvan.Game.Tests.Views;

internal class TestCell : TableViewCell
{
    /// <summary>
    /// -1 means that no row is assigned, because the cell is new or has been cleared.
    /// </summary>
    public int Row = -1;
    public int Cleared;

    public override void ClearCellData()
    {
        Cleared++;
        Row = -1;
    }
}

/// <summary>A row that opts out of reuse.</summary>
internal sealed class OneOffCell : TestCell
{
    public override string reuseIdentifier => "";
}

/// <summary>Rows of one height each; cells reused first, else built from the row template through the factory.</summary>
internal sealed class TestSource<TCell>(TableViewCell.Factory factory, Template template) : ITableViewDataSource where TCell : TestCell
{
    public int Rows = 1000;
    public float Height = 100f;
    public int CountQueries;
    public int Built;
    public List<(int Row, TableViewCell Cell, bool BalanceIncreased)> Updates { get; } = new();
    public Action<int>? OnUpdate;

    public int GetNumberOfRowsForTableView(TableView tableView)
    {
        CountQueries++;
        return Rows;
    }

    public float GetHeightForRowInTableView(TableView tableView, int row) => Height;

    public TableViewCell GetCellForRowInTableView(TableView tableView, int row)
    {
        // The lookup key is the type name, so it finds only cells parked under that name. For
        // OneOffCell, whose identifier is empty, it finds nothing and a new cell is built.
        var cell = (TCell?)tableView.GetReusableCell(typeof(TCell).Name);
        if (cell == null)
        {
            cell = (TCell)factory.Create(template)!;
            Built++;
        }
        cell.Row = row;
        return cell;
    }

    public void UpdateCellForRowInTableView(TableView tableView, int row, TableViewCell cell, bool balanceIncreased)
    {
        // Recorded before the callback runs, so a row whose callback changes Rows is still in the
        // list.
        Updates.Add((row, cell, balanceIncreased));
        OnUpdate?.Invoke(row);
    }
}

/// <summary>A 600 x 800 table window on a canvas, its content stacked by a vertical layout with 10 units between rows.</summary>
internal sealed class TableFixture<TCell> where TCell : TestCell, new()
{
    public const float Spacing = 10f;
    public const float WindowHeight = 800f;

    public TableFixture()
    {
        Host = new HeadlessHost();
        var container = new Container(Runtime);
        container.BindInstance(Runtime);
        container.BindFactory<TableViewCell.Factory>(c => new TableViewCellFactory(c));
        Runtime.Injector = container.Inject;

        Canvas = new SceneObject(Runtime, "Canvas");
        Canvas.AddComponent<UIRect>();
        Canvas.AddComponent<UICanvas>();
        var table = new SceneObject(Runtime, "Table", Canvas);
        table.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(600f, WindowHeight));
        table.AddComponent<ImageView>(); // something under the pointer for the wheel
        Scroll = table.AddComponent<ScrollView>();
        Content = new SceneObject(Runtime, "Content", table);
        var contentRect = Content.AddComponent<UIRect>();
        // Stretched across the window's width and hung from its top edge, with the pivot on top,
        // so added rows make the content grow downwards.
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = new Vector2(1f, 1f);
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeOffset = new Vector2(0f, 0f);
        Content.AddComponent<VerticalLayout>().Spacing = Spacing;
        Scroll.Content = contentRect;
        Table = table.AddComponent<TableView>();
        Table.onCellVisibilityChanged.AddListener((row, visible) => Events.Add((row, visible)));

        var template = Runtime.Templates.Register("UI/Prefab/Cell/" + typeof(TCell).Name, rt =>
        {
            var root = new SceneObject(rt, typeof(TCell).Name);
            root.AddComponent<UIRect>();
            root.AddComponent<TCell>();
            return root;
        });
        Source = new TestSource<TCell>(container.Resolve<TableViewCell.Factory>(), template);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public SceneObject Canvas { get; }
    public SceneObject Content { get; }
    public ScrollView Scroll { get; }
    public TableView Table { get; }
    public TestSource<TCell> Source { get; }
    public List<(int Row, bool Visible)> Events { get; } = new();

    /// <summary>Sets the data source and runs the frame that builds the rows.</summary>
    public TableFixture<TCell> Loaded(int rows = 1000)
    {
        Source.Rows = rows;
        Table.dataSource = Source;
        Host.Step();
        // Drops the events of the first build, so that tests see only later changes.
        Events.Clear();
        return this;
    }

    /// <summary>Scrolls so that the window's top is <paramref name="y"/> units below the content's top, then runs a frame.</summary>
    public void ScrollTo(float y)
    {
        // VerticalPosition is 1 at the top and 0 at the end. With 1000 rows the content is 109990
        // high and can scroll by 109190, so y = 109190 gives 0.
        Scroll.VerticalPosition = 1f - y / Scroll.ScrollableSize.Y;
        Host.Step();
    }

    public float RowPitch => Source.Height + Spacing;

    /// <summary>
    /// Takes direct children in layout order. The spacers carry no TCell, and OfType drops the
    /// nulls they yield; parked cells hang under another parent.
    /// </summary>
    public List<TCell> ShownCells => Content.Children.Select(c => c.GetComponent<TCell>()).OfType<TCell>().ToList();

    /// <summary>
    /// Inactive objects are searched too, so parked cells count and the total can be compared with
    /// Built.
    /// </summary>
    public List<TCell> AllCells => Runtime.Roots.SelectMany(r => r.GetComponentsInChildren<TCell>(includeInactive: true)).ToList();
}
