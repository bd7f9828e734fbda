/*
 * Builds the avatar tab's table and the row template its cells are made from. Build attaches the
 * controller to a new table, finds or registers the template, loads the row icons and then hands
 * itself to the table as data source. BuildCell creates the row's widgets, stores them in the
 * fields of the AvatarTableCell on the root and connects the buttons to that cell's handlers. The
 * fill code and the cell later work only through those fields, so a widget left unassigned here is
 * skipped by their null checks rather than reported.
 */
using System.Numerics;
using Brisel.VYX.Skin;
using Gorvan.Engine;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

// The avatar tab's table and its row template.
public partial class AvatarTableViewController
{
    /// <summary>
    /// Key under which the template is looked up and registered, so a second Build in the same
    /// runtime finds the first one's template.
    /// </summary>
    public const string CellTemplatePath = "UI/Prefab/Cell/AvatarTableCell";
    public const float CELL_WIDTH = 676f;

    /// <summary>Fills the Avatar tab's container with the table and this data source, set as the table's source.</summary>
    public static AvatarTableViewController Build(SceneObject container)
    {
        var table = HiddenMenu.NewTableFrame(container);
        var controller = table.Owner.AddComponent<AvatarTableViewController>();
        var templates = container.Runtime.Templates;
        controller.m_cellTemplate = templates.Find(CellTemplatePath) ?? templates.Register(CellTemplatePath, BuildCell);
        // The icon index is the row number, so MenuIcons.Rows needs an entry for each of the eight
        // slots.
        for (var i = 0; i < controller.skillIcons.Length; i++) controller.skillIcons[i] = MenuIcons.Rows[i];
        controller.m_tableView = table;
        // Set after the template and icons, so both are in place when the table starts asking for
        // cells.
        table.dataSource = controller;
        return controller;
    }

    /// <summary>
    /// The cell component is added before its widgets because the buttons below bind to its
    /// methods. Child names such as "txt" and "icon" must match what SkinFactory creates; a lookup
    /// that finds nothing fails on the next member access.
    /// </summary>
    private static SceneObject BuildCell(Runtime runtime)
    {
        var root = new SceneObject(runtime, nameof(AvatarTableCell));
        root.AddComponent<UIRect>().SizeOffset = new Vector2(CELL_WIDTH, AvatarTableCell.HEIGHT);
        var background = root.AddComponent<ImageView>();
        background.Sprite = UISkin.Shared.Get(SkinSprites.Panel);
        background.Sliced = true;
        var cell = root.AddComponent<AvatarTableCell>();

        // Icon, name, level and description: pressing here opens a skill's detail.
        var frame = SkinFactory.IconFrame(root, "iconFrame", new Vector2(0f, 0.5f), 118f, new Vector2(14f, 0f), 1);
        frame.Owner.FindChild("stars")!.SetActive(false);
        cell.icon = frame.Owner.FindChild("icon");
        var detail = frame.Owner.AddComponent<Button>();
        detail.Clicked.Add(cell.AvatarTableCellOnClick);
        // Badge returns a component on a child, so the field takes the parent: the object with the
        // image and the "txt" label, which then shows and hides as one.
        cell.newLabel = SkinFactory.Badge(frame.Owner, "newLabel", new Vector2(1f, 1f), new Vector2(6f, 6f)).Owner.Parent;
        cell.newLabel!.FindChild("txt")!.GetComponent<Label>()!.Text = "NEW";
        cell.newLabel.GetComponent<UIRect>()!.SizeOffset = new Vector2(64f, 30f);
        cell.newLabel.GetComponent<ImageView>()!.Sliced = true;
        // Stays hidden until FillSkill finds an unlocked skill at level 0 that can be paid for.
        cell.newLabel.SetActive(false);

        cell.nameText = Left(SkinFactory.Text(root, "nameText", new Vector2(0f, 1f), new Vector2(260f, 40f), new Vector2(146f, -12f), 28,
            SkinPalette.TitleText));
        cell.levelText = Left(SkinFactory.Text(root, "levelText", new Vector2(0f, 1f), new Vector2(120f, 40f), new Vector2(300f, -12f), 24));
        cell.levelText.HorizontalAlign = HorizontalAlign.Right;
        cell.descriptionText = Left(SkinFactory.Text(root, "descriptionText", new Vector2(0f, 0f), new Vector2(280f, 84f), new Vector2(146f, 12f), 21));
        var body = SkinFactory.Element(root, "detailArea", new Vector2(0f, 0.5f), new Vector2(290f, 130f), new Vector2(140f, 0f));
        // The clear image draws nothing visible but gives the button an area to be pressed, so a
        // touch on the texts also opens the detail overlay.
        body.Owner.AddComponent<ImageView>().Tint = Color.Clear;
        body.Owner.AddComponent<Button>().Clicked.Add(cell.AvatarTableCellOnClick);

        // The level-up button: price with its coin, and the action word or unlock text under it.
        var button = SkinFactory.Button(root, "levelUpButton", "", new Vector2(1f, 0.5f), new Vector2(220f, 122f), new Vector2(-12f, 0f),
            SkinButtonStyle.Green, 26).StateLook();
        // The factory's caption is not needed, as separate price and description labels take its
        // place.
        button.Owner.FindChild("txt")!.Destroy();
        cell.levelUpButton = button;
        // Press, release and exit are connected instead of Clicked because the cell measures the
        // press length itself to tell a tap from a hold.
        button.Pressed.Add(cell.levelUpButtonDown);
        button.Released.Add(cell.levelUpButtonUp);
        button.Exited.Add(cell.levelUpButtonExit);
        cell.nextLevelCoinIcon = Coin(button.Owner, new Vector2(0.5f, 1f), new Vector2(-78f, -22f));
        cell.nextLevelPriceText = SkinFactory.Text(button.Owner, "nextLevelPriceText", new Vector2(0.5f, 1f), new Vector2(150f, 44f),
            new Vector2(14f, -12f), 28, SkinPalette.Accent).Localised();
        // Holds a star image, not a text. FillSkill also reads its active state to know whether
        // the row last showed the level-up or the unlock wording.
        var upGroup = new SceneObject(runtime, "nextLevelUpText", button.Owner);
        upGroup.AddComponent<UIRect>().Place(new Vector2(0.5f, 0f), new Vector2(24f, 24f), new Vector2(-92f, 30f));
        upGroup.AddComponent<ImageView>().Sprite = UISkin.Shared.Get(SkinSprites.Star);
        cell.nextLevelUpText = upGroup;
        cell.nextLevelDescriptionText = SkinFactory.Text(button.Owner, "nextLevelDescriptionText", new Vector2(0.5f, 0f), new Vector2(200f, 56f),
            new Vector2(6f, 14f), 21).Localised();
        cell.levelUpEffect = Flash(runtime, button.Owner);
        HiddenMenu.AddTutorialSymbol(root, new Vector2(1f, 1f), new Vector2(-110f, 4f));

        // The ten/hundred panel left of the button; it shrinks towards the button when only "+10" remains.
        var panel = SkinFactory.Panel(root, "levelUpBG", new Vector2(1f, 0.5f), AvatarTableCell.PANEL_SIZE_BOTH, new Vector2(-236f, 0f),
            SkinSprites.Plate);
        cell.levelUpBG = panel.Owner;
        (cell.levelUpTenButton, cell.tenLevelPriceText) = PanelButton(panel.Owner, "levelUpTenButton", "+10", 6f);
        (cell.levelUpHunButton, cell.hunLevelPriceText) = PanelButton(panel.Owner, "levelUpHunButton", "+100", 248f);
        cell.levelUpTenButton.Clicked.Add(cell.levelUpTenButtonPressed);
        cell.levelUpHunButton.Clicked.Add(cell.levelUpHunButtonPressed);
        // Closed from the start; EnableBuyTenAndHundredButton opens it.
        panel.Owner.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes one panel button with its caption above and price below. Each is 236 wide: +10 at 6
    /// ends at 242, +100 at 248 ends at 484, which fits the full width of 489, while the narrow
    /// width of 254 holds +10 alone. A change to the width or offsets must be matched in both
    /// PANEL_SIZE values.
    /// </summary>
    private static (Button Button, Label Price) PanelButton(SceneObject panel, string name, string caption, float left)
    {
        var button = SkinFactory.Button(panel, name, caption, new Vector2(0f, 0.5f), new Vector2(236f, 113f), new Vector2(left, 0f),
            SkinButtonStyle.Primary, 30).StateLook();
        var label = button.Owner.FindChild("txt")!.GetComponent<Label>()!;
        // Moves the factory's caption to the top edge to make room for the price and coin at the
        // bottom.
        label.Owner.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(200f, 44f), new Vector2(0f, -12f));
        var price = SkinFactory.Text(button.Owner, "price", new Vector2(0.5f, 0f), new Vector2(200f, 44f), new Vector2(10f, 16f), 24,
            SkinPalette.Accent);
        Coin(button.Owner, new Vector2(0.5f, 0f), new Vector2(-90f, 26f));
        return (button, price);
    }

    private static SceneObject Coin(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var coin = SkinFactory.Element(parent, "coin", anchor, new Vector2(26f, 26f), position).Owner;
        var image = coin.AddComponent<ImageView>();
        // Uses the same sprite as the icon of row 6.
        image.Sprite = MenuIcons.Rows[6];
        // Keeps the coin from catching touches, so a press on it reaches the button beneath.
        image.RaycastTarget = false;
        return coin;
    }

    private static Label Left(Label label)
    {
        label.HorizontalAlign = HorizontalAlign.Left;
        return label.Localised();
    }

    // A short glow over the button when a level is bought.
    private static SceneObject Flash(Runtime runtime, SceneObject parent)
    {
        var flash = SkinFactory.Element(parent, "levelUpEffect", new Vector2(0.5f, 0.5f), new Vector2(220f, 122f)).Owner;
        var image = flash.AddComponent<ImageView>();
        image.Sprite = UISkin.Shared.Get(SkinSprites.Plate);
        image.Sliced = true;
        image.Tint = SkinPalette.Accent.WithAlpha(0.5f);
        image.RaycastTarget = false;
        // The state name must stay "play", which PlayEffect asks for. Over 0.35 s the glow grows
        // from 220 by 122 to about 253 by 152, then the last key switches the object off, so no
        // other code has to hide it.
        flash.AddComponent<Animator>().AddState("play", new AnimationClip("play", 0.35f)
            .LocalScale("", new Keyframe<Vector3>(0f, new Vector3(1f, 1f, 1f)), new Keyframe<Vector3>(0.35f, new Vector3(1.15f, 1.25f, 1f)))
            .Active("", new Keyframe<bool>(0f, true), new Keyframe<bool>(0.35f, false)));
        flash.SetActive(false);
        return flash;
    }
}
