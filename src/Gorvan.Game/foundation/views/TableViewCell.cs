using Gorvan.Engine.Injection;
using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>The base of every table row; rows are parked and handed back by <see cref="reuseIdentifier"/>.</summary>
public class TableViewCell : Component
{
    /// <summary>Builds a row from its template; every component of the new row receives its dependencies.</summary>
    public abstract class Factory
    {
        public abstract TableViewCell? Create(Template template);
    }

    /// <summary>The most derived class's name; an empty identifier makes the table destroy the row instead of parking it.</summary>
    public virtual string reuseIdentifier => GetType().Name;

    /// <summary>Called just before the row is parked.</summary>
    public virtual void ClearCellData()
    {
    }
}

public sealed class TableViewCellFactory(Container container) : TableViewCell.Factory
{
    private readonly Container _container = container;

    public override TableViewCell? Create(Template template) =>
        ContainerInstantiation.TakeComponent<TableViewCell>(ContainerInstantiation.Instantiate(_container, template));
}

/// <summary>The screen that supplies a table's rows.</summary>
public interface ITableViewDataSource
{
    int GetNumberOfRowsForTableView(TableView tableView);

    float GetHeightForRowInTableView(TableView tableView, int row);

    /// <summary>A filled row: ask <see cref="TableView.GetReusableCell"/> first, else build one with the row factory.</summary>
    TableViewCell GetCellForRowInTableView(TableView tableView, int row);

    /// <summary>Refreshes a shown row in place, without changing its height.</summary>
    void UpdateCellForRowInTableView(TableView tableView, int row, TableViewCell cell, bool balanceIncreased);
}
