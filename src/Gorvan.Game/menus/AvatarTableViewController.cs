/*
 * Supplies the eight rows of the avatar table and keeps their contents current. The table asks
 * GetCellForRowInTableView for a cell, new or reused, and UpdateCellForRowInTableView for
 * refreshes; both go through UpdateCellContent, which unbinds a cell that showed another row and
 * then picks the fill method. Each fill method has a first-time block for fixed content, and the
 * avatar and skill fills add a block that runs only when the level changed. What was last shown is
 * kept in the cell, not here, so cells can be passed between rows.
 */
using System.Globalization;
using System.Text;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Text;

namespace Brisel.VYX;

/// <summary>
/// The Avatar tab's data source: row 0 levels the avatar, rows 1 to 6 the six active skills, row 7 opens the
/// prestige screen.
/// </summary>
public partial class AvatarTableViewController : Component, ITableViewDataSource
{
    public const string PLAYER_NAME = "PLAYER_NAME";
    public const string CELL_NAME_PREFIX = "VisibleCounterCellInstance_";
    public const string LOCKED_PRESTIGE_PREFIX = "LV600 ";

    /// <summary>Effect texts of the skill rows at level 0, by row.</summary>
    public static readonly string[] LevelZeroEffects = ["", "140", "7", "17", "150", "70", "15"];

    private TableViewCell.Factory? _cellFactory;
    private AvatarCore? _avatarCore;

    public Template? m_cellTemplate;
    public TableView? m_tableView;
    /// <summary>
    /// Rows 0 to 7. The range check in UpdateCellContent and the length of skillIcons rest on the
    /// same count, so they have to change together.
    /// </summary>
    public int m_numRows = 8;
    public int m_numInstancesCreated;
    public Sprite?[] skillIcons = new Sprite?[8];
    /// <summary>
    /// Shared by successive avatar fills, so each use must leave it empty or old text would lead
    /// the next label.
    /// </summary>
    private readonly StringBuilder sb = new();

    /// <summary>
    /// Must run before the table asks for its first cell, since the factory is used without a null
    /// check. Without the AvatarCore the fills go on with a damage of 0 and a prestige level of
    /// 600.
    /// </summary>
    public void ConstructorSafeAttribute(TableViewCell.Factory cellFactory, AvatarCore avatarCore)
    {
        _cellFactory = cellFactory;
        _avatarCore = avatarCore;
    }

    /// <summary>The good of a row: the avatar level on row 0, a skill on rows 1 to 6, nothing on the prestige row.</summary>
    public static LevelUpVG? GoodOfRow(int row) => row switch
    {
        0 => VYXAssets.AvatarLevelVG,
        1 => VYXAssets.HeavenlyStrikeASVG,
        2 => VYXAssets.ShadowCloneASVG,
        3 => VYXAssets.CriticalStrikeASVG,
        4 => VYXAssets.WarCryASVG,
        5 => VYXAssets.BerserkerRageASVG,
        6 => VYXAssets.HandOfMidasASVG,
        _ => null,
    };

    /// <summary>The effect text a skill row shows: fixed at level 0; converted for the first two skills, else in percent.</summary>
    public static string EffectText(int row, AvatarActiveSkillVG skill)
    {
        // Level 0 takes the fixed text, and a row outside the table gives an empty one. From level
        // 1 on, rows 3 to 6 turn the value into percent; G15 rounds to 15 significant digits, so
        // 0.07 * 100, which as a double is 7.000000000000001, prints as 7.
        if (skill.GetBalance() == 0) return row >= 1 && row < LevelZeroEffects.Length ? LevelZeroEffects[row] : "";
        return row <= 2
            ? UnitConverter.ConverterDoubleToString(skill.EffectValue)
            : (skill.EffectValue * 100).ToString("G15", CultureInfo.InvariantCulture);
    }

    // ================= data source =================

    public int GetNumberOfRowsForTableView(TableView tableView) => m_numRows;

    /// <summary>The cell template's height, the same for every row.</summary>
    public float GetHeightForRowInTableView(TableView tableView, int row) => AvatarTableCell.HEIGHT;

    public TableViewCell GetCellForRowInTableView(TableView tableView, int row)
    {
        // Reuse goes by the cell type's name alone, so the cell returned may still carry another
        // row's good and texts; UpdateCellContent clears them before filling.
        var cell = tableView.GetReusableCell(nameof(AvatarTableCell)) as AvatarTableCell;
        if (cell == null)
        {
            cell = (AvatarTableCell)_cellFactory!.Create(m_cellTemplate!)!;
            // The counter is raised first, so the first cell's name ends in 1; reused cells keep
            // theirs.
            cell.Owner.Name = CELL_NAME_PREFIX + ++m_numInstancesCreated;
        }
        // Added before the fill on purpose: Unbind(0) leaves the receiver alone, while binding the
        // cell to another row later removes it.
        if (row == 0 && cell.tutorialReceiver == null)
        {
            cell.tutorialReceiver = cell.Owner.AddComponent<TutorialReceiver>();
            cell.tutorialReceiver.TutorialEventSetup(2);
        }
        // Every cell handed out starts with the marker hidden, including one that showed it
        // before.
        cell.Owner.FindChild(TutorialReceiver.SYMBOL_NAME)?.SetActive(false);
        UpdateCellContent(cell, row);
        cell.SetRowNumber(row);
        return cell;
    }

    /// <summary>
    /// Refreshes in full whichever way the balance moved; the fill methods themselves skip what has
    /// not changed.
    /// </summary>
    public void UpdateCellForRowInTableView(TableView tableView, int row, TableViewCell cell, bool balanceIncreased)
    {
        if (cell is AvatarTableCell avatarCell) UpdateCellContent(avatarCell, row);
    }

    /// <summary>Fills a row on its first use and refreshes what can change afterwards.</summary>
    public AvatarTableCell UpdateCellContent(AvatarTableCell cell, int row)
    {
        // A row outside 0 to 7 leaves the cell as it was, still bound to its earlier row.
        if (row < 0 || row > 7) return cell;
        // A parked cell handed out for another row takes that row's good before anything is drawn or pressed.
        if (cell.boundRow != row) cell.Unbind(row);
        if (row == 0) FillAvatar(cell);
        else if (row <= 6) FillSkill(cell, row);
        else FillPrestige(cell);
        return cell;
    }

    // ================= avatar row =================

    private void FillAvatar(AvatarTableCell cell)
    {
        var avatar = VYXAssets.AvatarLevelVG;
        // Null only on the first fill after Unbind; later passes skip the icon and the good.
        if (cell.item == null)
        {
            cell.avatarName = Preferences.Default.GetString(PLAYER_NAME, "Hero");
            cell.nameText.SetTextIfChanged(cell.avatarName);
            cell.item = avatar;
            cell.SetIcon(skillIcons[0]);
        }

        // Read on every pass, so a changed player name shows up without the cell being bound
        // again.
        var shownName = Preferences.Default.GetString(PLAYER_NAME, "Tap Hero");
        if (cell.avatarName != shownName)
        {
            cell.avatarName = shownName;
            cell.nameText.SetTextIfChanged(shownName);
        }

        var level = avatar.GetBalance();
        // Prices and damage are rewritten only when the level moved. Unbind sets the cached level
        // to -1, so the first pass gets through here even at balance 0.
        if (level != cell.level)
        {
            cell.level = level;
            cell.levelText.SetTextIfChanged(level >= avatar.MaxLevel ? "LV. MAX" : "LV. " + level.ToString(CultureInfo.InvariantCulture));
            cell.priceForOne = avatar.PriceForOne;
            cell.priceForTen = avatar.PriceForTen;
            cell.priceForHun = avatar.PriceForHundred;
            cell.nextLevelPriceText.SetTextIfChanged(UnitConverter.ConverterDoubleToString(cell.priceForOne));
            cell.tenLevelPriceText.SetTextIfChanged(UnitConverter.ConverterDoubleToString(cell.priceForTen));
            cell.hunLevelPriceText.SetTextIfChanged(UnitConverter.ConverterDoubleToString(cell.priceForHun));
            var tap = _avatarCore?.TapDamage ?? 0;
            var next = _avatarCore?.TapNextLVDamage ?? 0;
            sb.Append("DMG: ").Append(UnitConverter.ConverterDoubleToString(tap));
            cell.SetDescription(sb.ToString(), VerticalAlign.Middle);
            sb.Clear();
            // Shows the gain, not the new total: with a tap damage of 100 and 110 at the next
            // level, 10 goes to the converter after the plus sign. The builder was cleared just
            // above, so the damage text does not run into it.
            sb.Append('+').Append(UnitConverter.ConverterDoubleToString(next - tap));
            cell.nextLevelDescription = sb.ToString();
            cell.nextLevelDescriptionText.SetTextIfChanged(cell.nextLevelDescription);
            sb.Clear();
        }

        var button = cell.levelUpButton;
        if (button == null) return;
        // Outside the level check because the coins can change while the level stays the same.
        if (level < avatar.MaxLevel)
        {
            cell.SetShown(button.Owner, true);
            var affordable = avatar.CanAffordOne();
            button.SetInteractable(affordable);
            button.ShowCanAct(affordable);
        }
        else if (button.Owner.ActiveSelf)
        {
            // Runs once on reaching the maximum, as the button is inactive on later passes; the
            // panel is closed with it because nothing is left to buy.
            button.Owner.SetActive(false);
            cell.EnableBuyTenAndHundredButton(false);
        }
    }

    // ================= skill rows =================

    private void FillSkill(AvatarTableCell cell, int row)
    {
        // The cast holds for rows 1 to 6 only, which UpdateCellContent ensures; row 0 would fail
        // the cast and row 7 has no good.
        var skill = (AvatarActiveSkillVG)GoodOfRow(row)!;
        if (cell.item == null)
        {
            cell.item = skill;
            cell.SetIcon(skillIcons[row]);
            cell.avatarName = GameTexts.TextOrSelf(skill.ItemId);
            cell.nameText.SetTextIfChanged(cell.avatarName);
            cell.description = GameTexts.TextOrSelf(skill.ItemId + "_desc");
            cell.nextLevelDescription = GameTexts.TextOrSelf(skill.CanBuy() ? TextKeys.LEVEL_UP : TextKeys.TO_UNLOCK_SKILL);
        }

        var level = skill.GetBalance();
        // The cached description was stored above on the first fill, so the pattern is there to
        // take the effect text when the level differs.
        if (level != cell.level)
        {
            cell.level = level;
            cell.levelText.SetTextIfChanged("LV. " + level.ToString(CultureInfo.InvariantCulture));
            cell.priceForOne = skill.PriceForOne;
            cell.nextLevelPriceText.SetTextIfChanged(UnitConverter.ConverterDoubleToString(cell.priceForOne));
            cell.effectValueString = EffectText(row, skill);
            cell.SetDescription(FormatDescription(cell.description, cell.effectValueString), VerticalAlign.Middle);
        }

        var button = cell.levelUpButton;
        if (skill.CanBuy())
        {
            // The icon's active state records which wording is stored. It is inactive only after
            // the locked branch ran, so the text is looked up again just when the skill becomes
            // buyable.
            if (cell.nextLevelUpText != null && !cell.nextLevelUpText.ActiveSelf)
            {
                cell.nextLevelUpText.SetActive(true);
                cell.nextLevelDescription = GameTexts.TextOrSelf(TextKeys.LEVEL_UP);
            }
            cell.nextLevelDescriptionText.SetTextIfChanged(cell.nextLevelDescription);
            if (button == null) return;
            if (level < skill.MaxLevel)
            {
                cell.SetShown(button.Owner, true);
                var affordable = skill.CanAffordOne();
                button.SetInteractable(affordable);
                button.ShowCanAct(affordable);
                // The badge marks a skill that is unlocked, affordable and not yet bought; it goes
                // away with the first level, or when the coins no longer suffice.
                cell.SetShown(cell.newLabel, affordable && level == 0);
            }
            else
            {
                // At maximum level the button disappears, taking its price and action labels with
                // it.
                cell.SetShown(button.Owner, false);
            }
        }
        else
        {
            cell.SetShown(cell.newLabel, false);
            if (cell.nextLevelUpText != null && cell.nextLevelUpText.ActiveSelf)
            {
                cell.nextLevelUpText.SetActive(false);
                cell.nextLevelDescription = GameTexts.TextOrSelf(TextKeys.TO_UNLOCK_SKILL);
            }
            // Stored before LockedText reads it. With an unlock level of 50 the label begins
            // "LV50", followed directly by the unlock text; UpdateCellLanguage relies on the same
            // stored value.
            cell.unlockLevel = skill.CharacterMinLevel;
            cell.nextLevelDescriptionText.SetTextIfChanged(LockedText(cell));
            if (button == null) return;
            // levelUpButtonUp returns early on a button that is not interactable, so this is what
            // keeps a locked skill from being bought.
            button.SetInteractable(false);
            button.ShowCanAct(false);
        }
    }

    /// <summary>"LV" + unlock level + the unlock text, without a blank after "LV".</summary>
    public static string LockedText(AvatarTableCell cell) =>
        "LV" + cell.unlockLevel.ToString(CultureInfo.InvariantCulture) + cell.nextLevelDescription;

    /// <summary>
    /// Puts the effect text into a translated pattern: "Deals {0}" with "140" gives "Deals 140". A
    /// pattern with a stray brace or an index such as {1} throws FormatException and is shown
    /// unformatted, so a broken translation does not stop the row from filling.
    /// </summary>
    public static string FormatDescription(string format, string effect)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, effect);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    // ================= prestige row =================

    private void FillPrestige(AvatarTableCell cell)
    {
        var minLevel = _avatarCore?.PrestigeMinLevel ?? 600;
        var below = VYXAssets.AvatarLevelVG.GetBalance() < minLevel;
        var button = cell.levelUpButton;
        // This flag stands in for the item test of the other rows, since the prestige row has no
        // good. It also lets levelUpButtonUp open the prestige screen.
        if (!cell.prestigeFilled)
        {
            cell.prestigeFilled = true;
            cell.SetIcon(skillIcons[7]);
            cell.SetShown(cell.nextLevelCoinIcon, false);
            cell.SetShown(cell.nextLevelUpText, false);
            cell.SetShown(cell.newLabel, false);
            cell.avatarName = GameTexts.TextOrSelf("active_skill_7");
            cell.nameText.SetTextIfChanged(cell.avatarName);
            // Level and prices are blanked because a reused cell may still hold those of its
            // previous row.
            cell.levelText.SetTextIfChanged("");
            cell.nextLevelPriceText.SetTextIfChanged("");
            cell.tenLevelPriceText.SetTextIfChanged("");
            cell.hunLevelPriceText.SetTextIfChanged("");
            cell.description = GameTexts.TextOrSelf(TextKeys.ACTIVE_SKILL_7_DESC);
            cell.SetDescription(cell.description, VerticalAlign.Top);
            if (button != null) cell.SetShown(button.Owner, true);
            SetPrestigeButton(cell, !below);
            return;
        }
        if (button == null) return;
        // The button's interactable state records what was last shown, so text and look are
        // rewritten only when the avatar level crosses the threshold. With a minimum of 600, level
        // 599 is locked and 600 is open.
        if (below && button.Interactable) SetPrestigeButton(cell, false);
        else if (!below && !button.Interactable) SetPrestigeButton(cell, true);
    }

    /// <summary>
    /// Keeps text, look and interactivity in step. The label is written even when there is no
    /// button, and a closed button blocks the release handler from opening the prestige screen.
    /// </summary>
    private static void SetPrestigeButton(AvatarTableCell cell, bool open)
    {
        cell.nextLevelDescription = open
            ? GameTexts.TextOrSelf(TextKeys.PRESTIGE_BTN)
            : LOCKED_PRESTIGE_PREFIX + GameTexts.TextOrSelf(TextKeys.PRESTIGE_BTN);
        cell.nextLevelDescriptionText.SetTextIfChanged(cell.nextLevelDescription);
        if (cell.levelUpButton == null) return;
        cell.levelUpButton.SetInteractable(open);
        cell.levelUpButton.ShowCanAct(open);
    }
}
