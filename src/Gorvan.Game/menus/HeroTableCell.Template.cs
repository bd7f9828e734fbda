/*
 * Builds the scene tree of one hero row and wires it to a HeroTableCell component on its root.
 * RowTemplate hands BuildRow out as the factory; BuildRow makes the always present widgets and
 * calls BuildSkills, BuildPanel and BuildDeadState for the rest. Each widget the cell needs later
 * is stored in one of its fields, and each button is bound to one of its methods. Widgets that
 * depend on the hero's state start inactive. The order of creation matters, since the dead state
 * has to lie over the row's buttons.
 */
using System.Numerics;
using Brisel.VYX.Skin;
using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

// The hero row: icon at the left, name, level, DPS and skills in the middle, the unlock-skill button beside the
// level-up button at the right; the ten/hundred panel opens over the middle; the dead state covers the row.
public partial class HeroTableCell
{
    /// <summary>
    /// Height given to the row's root; the vertical sizes and offsets below are chosen for it.
    /// </summary>
    public const float ROW_HEIGHT = 180f;

    /// <summary>
    /// Passes the method and not a finished row. Static fields are initialised from top to bottom,
    /// so a build run at this point would find the anchors below still at (0, 0).
    /// </summary>
    public static readonly Template RowTemplate = new(nameof(HeroTableCell), BuildRow);

    /// <summary>
    /// Anchors are fractions of the parent: x runs from left to right, y from bottom to top.
    /// </summary>
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 RightMiddle = new(1f, 0.5f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static SceneObject BuildRow(Runtime runtime)
    {
        var root = new SceneObject(runtime, nameof(HeroTableCell));
        var rect = root.AddComponent<UIRect>();
        rect.SizeOffset = new Vector2(680f, ROW_HEIGHT);
        var back = root.AddComponent<ImageView>();
        back.Sprite = UISkin.Shared.Get(SkinSprites.Panel);
        back.Sliced = true;
        // The whole row is a button of its own, which is why the decorative images below have
        // RaycastTarget switched off: a touch on them should reach the row.
        var rowButton = root.AddComponent<Button>();
        var cell = root.AddComponent<HeroTableCell>();
        rowButton.Clicked.Add(cell.HeroTableCellOnClick);

        var frame = SkinFactory.IconFrame(root, "iconFrame", Left, 132f, new Vector2(12f, 0f), 1);
        frame.RaycastTarget = false;
        cell.icon = frame.Owner.FindChild("icon")!;
        var grave = SkinFactory.Element(frame.Owner, "graveIcon", Middle, new Vector2(112f, 112f)).Owner.AddComponent<ImageView>();
        grave.Sprite = HeroTableSprites.Grave;
        grave.RaycastTarget = false;
        cell.graveIcon = grave.Owner;

        cell.nameText = LeftText(root, "nameText", new Vector2(156f, -10f), new Vector2(156f, 38f), 26, SkinPalette.Text).Localised();
        cell.levelText = LeftText(root, "levelText", new Vector2(156f, -50f), new Vector2(156f, 30f), 22, SkinPalette.TitleText);
        cell.dpsText = LeftText(root, "dpsText", new Vector2(156f, -82f), new Vector2(156f, 30f), 22, SkinPalette.Text);
        BuildSkills(cell, root);

        // The block is 12 wider and 12 higher than the level-up button, so it shows as a border
        // around it.
        var block = SkinFactory.Panel(root, "levelUpButton_Block", RightMiddle, new Vector2(202f, 166f), new Vector2(-6f, 0f), SkinSprites.Inset);
        block.RaycastTarget = false;
        cell.levelUpButton_Block = block.Owner;
        cell.levelUpButton = SkinFactory.Button(root, "levelUpButton", "", RightMiddle, new Vector2(190f, 154f), new Vector2(-12f, 0f)).StateLook();
        // The press, its release and its leaving the button are reported separately instead of as
        // one click, so the cell can tell how long the button is held and when a finger slides
        // off.
        cell.levelUpButton.Pressed.Add(cell.levelUpButtonDown);
        cell.levelUpButton.Released.Add(cell.levelUpButtonUp);
        cell.levelUpButton.Exited.Add(cell.levelUpButtonExit);
        var caption = cell.levelUpButton.Owner.FindChild("txt")!.GetComponent<Label>()!;
        caption.Owner.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(170f, 34f), new Vector2(0f, 16f));
        caption.FontSize = 20;
        caption.Localised("Level_Up");
        cell.nextLevelDPS = SkinFactory.Text(cell.levelUpButton.Owner, "nextLevelDPS", new Vector2(0.5f, 1f), new Vector2(170f, 32f),
            new Vector2(0f, -14f), 20, SkinPalette.Progress);
        cell.priceForOneText = SkinFactory.Text(cell.levelUpButton.Owner, "priceForOneText", Middle, new Vector2(170f, 44f),
            new Vector2(0f, 4f), 30, SkinPalette.Accent);

        cell.unlockSkillButton = SkinFactory.Button(root, "unlockSkillButton", "", TopRight, new Vector2(160f, 112f),
            new Vector2(-212f, -8f), SkinButtonStyle.Secondary).StateLook();
        cell.unlockSkillButton.Clicked.Add(cell.UnlockSkillButtonPressed);
        // The button is created with an empty caption; its "txt" label is reused for the skill's
        // name.
        cell.unlockSkillName = cell.unlockSkillButton.Owner.FindChild("txt")!.GetComponent<Label>()!;
        cell.unlockSkillName.Owner.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(148f, 56f), new Vector2(0f, -8f));
        cell.unlockSkillName.FontSize = 16;
        cell.unlockSkillName.Localised();
        cell.priceForUnlockSkill = SkinFactory.Text(cell.unlockSkillButton.Owner, "priceForUnlockSkill", new Vector2(0.5f, 0f),
            new Vector2(148f, 36f), new Vector2(0f, 14f), 24, SkinPalette.Accent);
        cell.unlockSkillButton.Owner.SetActive(false);

        var fresh = SkinFactory.PlateText(root, "newLabel", TopRight, new Vector2(84f, 34f), new Vector2(-132f, -4f), 20);
        fresh.Color = SkinPalette.Accent;
        fresh.Localised("heroMenu_new");
        // The label sits on a plate, so its parent is stored: hiding only the label would leave an
        // empty plate.
        cell.newLabel = fresh.Owner.Parent!;
        cell.newLabel.SetActive(false);

        var glow = SkinFactory.Element(root, "levelUpEffect", RightMiddle, new Vector2(200f, 164f), new Vector2(-7f, 0f)).Owner
            .AddComponent<ImageView>();
        // Starts fully transparent as well as inactive, so activating it alone shows nothing until
        // the tint's alpha is raised.
        glow.Tint = SkinPalette.Accent.WithAlpha(0f);
        glow.RaycastTarget = false;
        cell.levelUpEffect = glow.Owner;
        cell.levelUpEffect.SetActive(false);

        BuildPanel(cell, root);
        // Comes after the buttons and the ten/hundred panel so that its overlay lies above them.
        BuildDeadState(cell, root);
        HiddenMenu.AddTutorialSymbol(root, TopRight, new Vector2(-60f, -2f));
        return root;
    }

    private static void BuildSkills(HeroTableCell cell, SceneObject root)
    {
        // Also kept on the cell, so that a slot can be set back to the locked look.
        cell.lockedSkillSprite = UISkin.Shared.Get(SkinSprites.SkillSlot);
        for (var i = 0; i < SKILL_COUNT; i++)
        {
            // Slots are 40 wide and 46 apart: the first starts at x = 156, in line with the texts
            // above, the second at 202.
            var slot = SkinFactory.Element(root, "skill_" + i, new Vector2(0f, 0f), new Vector2(40f, 40f), new Vector2(156f + i * 46f, 12f));
            var image = slot.Owner.AddComponent<ImageView>();
            image.Sprite = cell.lockedSkillSprite;
            image.RaycastTarget = false;
            var label = SkinFactory.Text(slot.Owner, "skillLevelText", Middle, new Vector2(44f, 40f), Vector2.Zero, 13);
            label.LineSpacing = 0.9f;
            // Both lists grow together, so index i means the same slot in each.
            cell.skillImage.Add(image);
            cell.skillLevelText.Add(label);
            slot.Owner.SetActive(false);
            // The level text is switched off separately from its slot; activating the slot alone
            // shows just the image.
            label.Owner.SetActive(false);
        }
    }

    private static void BuildPanel(HeroTableCell cell, SceneObject root)
    {
        var panel = SkinFactory.Panel(root, "levelUpBG", RightMiddle, new Vector2(PANEL_WIDTH, PANEL_HEIGHT), new Vector2(-206f, 0f),
            SkinSprites.Card);
        cell.levelUpBG = panel.Owner;
        cell.levelUpTenButton = PanelButton(panel.Owner, "levelUpTenButton", "x10", Left, new Vector2(8f, 0f), out cell.priceForTenText);
        cell.levelUpTenButton.Clicked.Add(cell.LevelUpTenButtonPressed);
        cell.levelUpHunButton = PanelButton(panel.Owner, "levelUpHunButton", "x100", RightMiddle, new Vector2(-8f, 0f), out cell.priceForHunText);
        cell.levelUpHunButton.Clicked.Add(cell.LevelUpHunButtonPressed);
        // The panel's buttons sit at its left and right edges whatever its width.
        cell.levelUpTenButton.Owner.GetComponent<UIRect>()!.Pivot = Left;
        cell.levelUpHunButton.Owner.GetComponent<UIRect>()!.Pivot = RightMiddle;
        // With the pivot on the right edge, a change of width moves only the left edge, and the
        // panel stays beside the level-up button.
        panel.Owner.GetComponent<UIRect>()!.Pivot = RightMiddle;
        panel.Owner.SetActive(false);
    }

    private static Button PanelButton(SceneObject panel, string name, string caption, Vector2 anchor, Vector2 position, out Label price)
    {
        // The price label is returned through the out parameter, so that the caller can put it
        // straight into the cell's field.
        var button = SkinFactory.Button(panel, name, caption, anchor, new Vector2(230f, 113f), position).StateLook();
        var title = button.Owner.FindChild("txt")!.GetComponent<UIRect>()!;
        title.Place(new Vector2(0.5f, 1f), new Vector2(210f, 40f), new Vector2(0f, -10f));
        price = SkinFactory.Text(button.Owner, "price", new Vector2(0.5f, 0f), new Vector2(210f, 44f), new Vector2(0f, 16f), 28,
            SkinPalette.Accent);
        // Inactive on its own account, not just through the panel: opening the panel means
        // activating the wanted buttons too.
        button.Owner.SetActive(false);
        return button;
    }

    private static void BuildDeadState(HeroTableCell cell, SceneObject root)
    {
        var overlay = SkinFactory.Element(root, "deadOverlay", Middle, Vector2.Zero);
        // Follows the row's size with a margin of 4; the zero size given above has no effect of
        // its own.
        overlay.Stretch(4f, 4f, 4f, 4f);
        // Raycast target: while the hero is dead the row's own buttons under it are out of reach.
        overlay.Owner.AddComponent<ImageView>().Tint = Color.FromHex("#0A0E18").WithAlpha(0.72f);
        cell.deadOverlay = overlay.Owner;
        cell.deadOverlay.SetActive(false);

        cell.revivesLabel = SkinFactory.Text(root, "revivesLabel", Middle, new Vector2(300f, 40f), new Vector2(-90f, 30f), 24).Localised();
        cell.reviveTimeLabel = SkinFactory.Text(root, "reviveTimeLabel", Middle, new Vector2(300f, 50f), new Vector2(-90f, -16f), 38,
            SkinPalette.Timer);

        // Created after the overlay, so it lies above it and can still be pressed while the hero
        // is dead.
        var revive = SkinFactory.Button(root, "reviveBtn", "heroMenu_revive", RightMiddle, new Vector2(190f, 104f), new Vector2(-12f, 22f),
            SkinButtonStyle.Secondary).StateLook();
        var title = revive.Owner.FindChild("txt")!.GetComponent<Label>()!;
        title.Owner.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 1f), new Vector2(170f, 34f), new Vector2(0f, -8f));
        title.FontSize = 22;
        title.Localised("heroMenu_revive");
        revive.Clicked.Add(cell.ReviveHero);
        cell.reviveBtn = revive.Owner;
        cell.revivePrice = SkinFactory.Text(revive.Owner, "revivePrice", new Vector2(0.5f, 0f), new Vector2(170f, 44f), new Vector2(0f, 10f), 30,
            Color.FromHex("#7FD8FF"));

        var shop = SkinFactory.Button(root, "shopButton", TextKeys.MENU_SHOP, RightMiddle, new Vector2(190f, 44f), new Vector2(-12f, -64f),
            SkinButtonStyle.Secondary, 20);
        shop.Owner.FindChild("txt")!.GetComponent<Label>()!.Localised(TextKeys.MENU_SHOP);
        shop.Clicked.Add(cell.OpenShopMenu);
        // The shop button belongs to the dead state and shows and hides with the revive button.
        shop.Owner.SetParent(revive.Owner);
        // The first placement was relative to the row. Under the new parent it is set again, from
        // the bottom centre of the revive button, and the negative y puts it below that button.
        shop.Owner.GetComponent<UIRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(190f, 44f), new Vector2(0f, -50f));

        // The shop button needs no entry, being a child of the revive button. The price is a child
        // too, but is switched off by itself and has to be switched on by itself.
        foreach (var obj in new[] { cell.graveIcon, cell.reviveBtn, cell.revivesLabel.Owner, cell.reviveTimeLabel.Owner, cell.revivePrice.Owner })
            obj.SetActive(false);
    }

    private static Label LeftText(SceneObject parent, string name, Vector2 position, Vector2 size, int fontSize, Color color)
    {
        var label = SkinFactory.Text(parent, name, TopLeft, size, position, fontSize, color);
        // With this pivot, the position given is that of the label's top left corner, so texts of
        // different widths line up at x = 156.
        label.Owner.GetComponent<UIRect>()!.Pivot = TopLeft;
        label.HorizontalAlign = HorizontalAlign.Left;
        return label;
    }
}
