using System.Numerics;
using Brisel.VYX.Skin;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

// The bottom bar with its four tabs and the drawer above it, built into the battle scene's bottom-menu container
// (a rectangle stretched over the canvas). Each tab's table container is filled by its owner's hook below.
public partial class HiddenMenu
{
    public const float BAR_HEIGHT = 110f;
    public const float PANEL_HEIGHT = 600f;
    public const float HEADER_HEIGHT = 92f;

    public static readonly string[] TabTextKeys =
        [TextKeys.MENU_TAB_AVATAR, TextKeys.MENU_TAB_HERO, TextKeys.MENU_TAB_ARTIFACT, TextKeys.MENU_TAB_DIAMOND];

    /// <summary>Builds the bar and the closed drawer under <paramref name="bottomMenuRoot"/> and returns the drawer's controller.</summary>
    public static HiddenMenu Build(SceneObject bottomMenuRoot)
    {
        var runtime = bottomMenuRoot.Runtime;
        var root = new SceneObject(runtime, "HiddenMenu", bottomMenuRoot);
        root.AddComponent<UIRect>().Stretch();
        var menu = root.AddComponent<HiddenMenu>();

        // The drawer first, so the bar draws over its lower edge.
        var panel = SkinFactory.Panel(root, "hiddenMenu", new Vector2(0.5f, 0f), new Vector2(720f, PANEL_HEIGHT),
            new Vector2(0f, BAR_HEIGHT - 8f));
        menu.hiddenMenu = panel.Owner;
        BuildHeader(menu, panel.Owner);

        var body = SkinFactory.Panel(panel.Owner, "tables", new Vector2(0.5f, 0f), new Vector2(700f, PANEL_HEIGHT - HEADER_HEIGHT - 18f),
            new Vector2(0f, 10f), SkinSprites.Inset);
        for (var tab = 0; tab < TAB_COUNT; tab++)
        {
            var container = new SceneObject(runtime, "Table_" + (MenuCategoryType)tab, body.Owner);
            container.AddComponent<UIRect>().Stretch(6f, 6f, 6f, 6f);
            menu.tables[tab] = container;
        }
        AvatarTableViewController.Build(menu.tables[0]!);
        BuildHeroTable(menu.tables[1]!);
        BuildArtifactTable(menu, menu.tables[2]!);
        BuildDiamondTable(menu.tables[3]!);

        var bar = BuildBar(menu, root);
        menu.bottomBar = bar;
        foreach (var table in menu.tables) table!.SetActive(false);
        panel.Owner.SetActive(false);
        return menu;
    }

    /// <summary>The bottom bar: the four tabs, each with its tutorial marker, and the two badges.</summary>
    private static BottomBarMenu BuildBar(HiddenMenu menu, SceneObject root)
    {
        var bar = SkinFactory.Panel(root, "BottomBar", new Vector2(0.5f, 0f), new Vector2(720f, BAR_HEIGHT));
        var barMenu = bar.Owner.AddComponent<BottomBarMenu>();
        const float tabWidth = 172f;
        for (var tab = 0; tab < TAB_COUNT; tab++)
        {
            var x = (tab - 1.5f) * (tabWidth + 4f);
            var button = SkinFactory.Tab(bar.Owner, "menuButton_" + (MenuCategoryType)tab, TabTextKeys[tab], new Vector2(0.5f, 0.5f),
                new Vector2(tabWidth, 92f), new Vector2(x, 0f));
            button.SpriteStates.Highlighted = button.Image!.Sprite;
            button.SpriteStates.Pressed = UISkin.Shared.Get(SkinSprites.TabSelected);
            var index = tab;
            button.Clicked.Add(() =>
            {
                menu.PlayButtonSound();
                menu.ShowHiddenMenu(index);
            });
            var caption = button.Owner.FindChild("txt")!.GetComponent<Label>()!.Localised(TabTextKeys[tab]);
            // Japanese captions run to eight full-width characters; a smaller size keeps them on one line.
            caption.Owner.GetComponent<ChangeLanguageListener>()!.jaFontSize = 19;
            AddTutorialSymbol(button.Owner, new Vector2(0.5f, 1f), new Vector2(0f, 10f));
            menu.menuButton[tab] = button.Owner;
        }
        barMenu.newSkillLabel = Badge(menu.menuButton[0]!, "newSkillLabel");
        barMenu.newHeroLabel = Badge(menu.menuButton[1]!, "newHeroLabel");
        return barMenu;
    }

    private static SceneObject Badge(SceneObject tab, string name)
    {
        var label = SkinFactory.Badge(tab, name, new Vector2(1f, 1f), new Vector2(-8f, -8f));
        label.Text = "!";
        var badge = label.Owner.Parent!;
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The bouncing hint a tutorial step shows on a control; hidden until its step is announced.</summary>
    public static SceneObject AddTutorialSymbol(SceneObject control, Vector2 anchor, Vector2 position)
    {
        var label = SkinFactory.Badge(control, TutorialReceiver.SYMBOL_NAME, anchor, position);
        label.Text = "?";
        var symbol = label.Owner.Parent!;
        symbol.GetComponent<ImageView>()!.Tint = SkinPalette.Accent;
        symbol.SetActive(false);
        return symbol;
    }

    private static void BuildHeader(HiddenMenu menu, SceneObject panel)
    {
        var top = new Vector2(0f, 1f);
        string[] icons = ["G", "R", "D"];
        Color[] colours = [SkinPalette.Accent, Color.FromHex("#C98BFF"), Color.FromHex("#5EC8FF")];
        for (var i = 0; i < 3; i++)
        {
            var group = SkinFactory.Element(panel, "balanceLabelGroup_" + i, top, new Vector2(230f, 64f), new Vector2(16f, -14f));
            var plate = SkinFactory.PlateText(group.Owner, "balance", new Vector2(0f, 0.5f), new Vector2(230f, 60f), Vector2.Zero, 28);
            plate.Localised().HorizontalAlign = HorizontalAlign.Right;
            var icon = SkinFactory.Text(group.Owner, "icon", new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(12f, 0f), 28, colours[i]);
            icon.Text = icons[i];
            menu.balanceLabelGroups[i] = group.Owner;
            group.Owner.SetActive(false);
        }
        for (var i = 0; i < 3; i++)
        {
            var header = SkinFactory.Text(panel, "dpsLabelGroup_" + i, new Vector2(0f, 1f), new Vector2(196f, 60f), new Vector2(256f, -16f), 24,
                SkinPalette.TitleText);
            menu.dpsLabelGroups[i] = header.Localised();
            header.Owner.SetActive(false);
        }
        var shop = SkinFactory.Button(panel, "ShopButton", TextKeys.MENU_SHOP, new Vector2(1f, 1f), new Vector2(88f, 60f),
            new Vector2(-84f, -16f), SkinButtonStyle.Secondary, 22);
        shop.Clicked.Add(() =>
        {
            menu.PlayButtonSound();
            menu.OpenShopMenu();
        });
        shop.Owner.FindChild("txt")!.GetComponent<Label>()!.Localised(TextKeys.MENU_SHOP);
        var spirit = SkinFactory.Button(panel, "SpiritButton", TextKeys.MENU_SPIRIT, new Vector2(1f, 1f), new Vector2(88f, 60f),
            new Vector2(-178f, -16f), SkinButtonStyle.Secondary, 22);
        spirit.Clicked.Add(menu.OpenZuvSpiritMenu);
        spirit.Owner.FindChild("txt")!.GetComponent<Label>()!.Localised(TextKeys.MENU_SPIRIT);
        var close = SkinFactory.CloseButton(panel, "CloseButton", new Vector2(1f, 1f), new Vector2(-10f, -14f));
        close.Clicked.Add(() => menu.CloseHiddenMenu(true));
    }

    /// <summary>
    /// A scrolling table filling <paramref name="container"/>: scroll view, content with a vertical layout and the
    /// table itself. A tab's data source sets itself as the returned table's source.
    /// </summary>
    public static TableView NewTableFrame(SceneObject container, string name = "TableView", float spacing = 6f)
    {
        var obj = new SceneObject(container.Runtime, name, container);
        obj.AddComponent<UIRect>().Stretch();
        obj.AddComponent<ImageView>().Tint = Color.Clear; // something under the pointer for drags and the wheel
        var scroll = obj.AddComponent<ScrollView>();
        var content = new SceneObject(container.Runtime, "Content", obj);
        var rect = content.AddComponent<UIRect>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeOffset = Vector2.Zero;
        content.AddComponent<VerticalLayout>().Spacing = spacing;
        scroll.Content = rect;
        return obj.AddComponent<TableView>();
    }

    // The artifact tab keeps its scroll view and its no-artifact message in the panel, whoever fills the table.
    private static void BuildArtifactTable(HiddenMenu menu, SceneObject container)
    {
        var table = NewTableFrame(container);
        menu.artifactScrollView = table.Owner;
        var message = SkinFactory.Text(container, "artifactMsg", new Vector2(0.5f, 0.5f), new Vector2(600f, 160f), Vector2.Zero, 28);
        message.Localised(TextKeys.MENU_NO_ARTIFACT);
        message.Owner.SetActive(false);
        menu.artifactMsg = message.Owner;
        FillArtifactTable(container, table);
    }

    /// <summary>Fills the Hero tab's container with its table and data source (the hero table's owner implements it).</summary>
    static partial void BuildHeroTable(SceneObject container);

    /// <summary>Hangs the Artifact tab's data source on the prepared table (the artifact tab's owner implements it).</summary>
    static partial void FillArtifactTable(SceneObject container, TableView table);

    /// <summary>Fills the Diamond tab's container (the diamond tab's owner implements it); left empty otherwise.</summary>
    static partial void BuildDiamondTable(SceneObject container);

    /// <summary>The bottom bar's badge component, made with the panel.</summary>
    public BottomBarMenu? bottomBar;
}
