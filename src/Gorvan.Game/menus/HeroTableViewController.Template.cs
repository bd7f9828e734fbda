using System.Numerics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

// The Hero tab: a scrolling window whose content is the table object. The table object's rectangle and its parent's
// follow the row count (rows x 180), so every hired hero has a row and the window's own scroll view moves them.
public partial class HeroTableViewController
{
    /// <summary>Builds the tab under the bottom panel's Hero container and returns its data source.</summary>
    public static HeroTableViewController Build(SceneObject container)
    {
        var runtime = container.Runtime;
        var window = new SceneObject(runtime, "HeroTable", container);
        window.AddComponent<UIRect>().Stretch();
        window.AddComponent<ImageView>().Tint = Color.Clear; // something under the pointer for drags and the wheel
        var scroll = window.AddComponent<ScrollView>();
        var content = TopBand(new SceneObject(runtime, "Content", window), new Vector2(0.5f, 1f));
        scroll.Content = content;

        var tableObject = new SceneObject(runtime, "HeroTableView", content.Owner);
        TopBand(tableObject, new Vector2(0.5f, 0f));
        // The table's own scroll view only holds its rows; dragging belongs to the window.
        var inner = tableObject.AddComponent<ScrollView>();
        inner.Clip = false;
        inner.Enabled = false;
        var rows = TopBand(new SceneObject(runtime, "Rows", tableObject), new Vector2(0.5f, 1f));
        rows.Owner.AddComponent<VerticalLayout>().Spacing = 0f;
        inner.Content = rows;
        var table = tableObject.AddComponent<TableView>();
        var controller = tableObject.AddComponent<HeroTableViewController>();
        controller.m_tableView = table;
        return controller;
    }

    /// <summary>Full width, hanging from the parent's top, no height until the rows give it one.</summary>
    private static UIRect TopBand(SceneObject obj, Vector2 pivot)
    {
        var rect = obj.AddComponent<UIRect>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = pivot;
        rect.SizeOffset = Vector2.Zero;
        return rect;
    }
}

public partial class HiddenMenu
{
    static partial void BuildHeroTable(SceneObject container) => HeroTableViewController.Build(container);
}
