/*
 * Feeds the Hero tab's table: it decides how many heroes get a row, creates or reuses row cells
 * and writes levels, DPS, prices and button states into them. RefreshHeroTable recounts the rows
 * and reloads the table, which then calls back through the data source methods; new cells and fast
 * reloads both end in UpdateCellContent. The row number doubles as the index into
 * HeroAssets.Heroes and into HeroCore's per-hero data, so these must keep the same order. A cell
 * remembers the numbers last written, and only changed ones reach its labels.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Brisel.VYX.Event;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// The Hero tab's data source: one row per hero in catalogue order, shown up to the first hero neither hired nor
/// affordable, growing by one row per gold change as heroes become affordable. Forwards deaths, revivals and
/// diamond changes to the shown rows; gold and price changes reach the rows through the bottom panel's fast reload.
/// </summary>
public partial class HeroTableViewController : Component, ITableViewDataSource
{
    /// <summary>Height of one row in the size rule of the tab's rectangles.</summary>
    public const float ROW_PITCH = 180f;

    /// <summary>
    /// Step given to the receiver on row 0; HiddenMenu opens the Hero tab when this same step is
    /// triggered.
    /// </summary>
    private const int TUTORIAL_STEP = 4;

    private TableViewCell.Factory? _tableViewCellFactory;
    private HeroCore? _heroCore;
    public Template m_cellTemplate = HeroTableCell.RowTemplate;
    public TableView m_tableView = null!;
    /// <summary>
    /// Rows run from 0 to m_numRows - 1. The count stays 0 until OnStart, grows one at a time and
    /// can shrink only in RefreshHeroTable.
    /// </summary>
    public int m_numRows;
    public int m_numInstancesCreated;
    private readonly StringBuilder sb = new();
    /// <summary>
    /// Parallel to heroIconName: the same index must mean the same sprite in both arrays.
    /// </summary>
    public Sprite[] heroIcon = [];
    public string[] heroIconName = [];

    /// <summary>
    /// Must run before the table asks for its first row, because creating and filling cells use
    /// both references without a null check.
    /// </summary>
    public void ConstructorSafeAttribute(TableViewCell.Factory tableViewCellFactory, HeroCore heroCore)
    {
        _tableViewCellFactory = tableViewCellFactory;
        _heroCore = heroCore;
    }

    private static int HeroCount => HeroAssets.Heroes.Count;

    protected override void OnCreated()
    {
        // Build assigns the table only after adding this component, so a wake-up during
        // AddComponent has to find it on the owner; the TableView is added first for that to work.
        m_tableView ??= Owner.GetComponent<TableView>()!;
        // A table that was handed another source before this wakes (the tab is built closed) keeps it.
        m_tableView.dataSource ??= this;
        // These events are static, so a handler left out of OnDestroyed would keep a destroyed
        // controller referenced and still called.
        EventManager.OnGoldBalanceUpdated += RenderHeroList;
        EventManager.OnDiamondBalanceUpdated += UpdateHeroListReviveState;
        EventManager.OnPrestigeComplete += RefreshHeroTable;
        EventManager.OnHeroDead += HeroDead;
        EventManager.OnHeroRevive += HeroRevive;
        if (heroIcon.Length == 0 && heroIconName.Length == 0)
        {
            heroIcon = HeroTableSprites.LoadAll(HeroTableSprites.TABLE_SHEET);
            heroIconName = heroIcon.Select(s => s.Name).ToArray();
        }
    }

    protected override void OnStart() => RefreshHeroTable();

    protected override void OnDestroyed()
    {
        EventManager.OnGoldBalanceUpdated -= RenderHeroList;
        EventManager.OnDiamondBalanceUpdated -= UpdateHeroListReviveState;
        EventManager.OnPrestigeComplete -= RefreshHeroTable;
        EventManager.OnHeroDead -= HeroDead;
        EventManager.OnHeroRevive -= HeroRevive;
    }

    // ---- rows ----

    public void RefreshHeroTable()
    {
        m_numRows = HeroCount;
        // Stops at the first hero that is neither hired nor affordable and keeps that hero as the
        // last row. With heroes 0 and 1 hired and hero 2 out of reach, i is 2 and three rows show.
        // If the loop never breaks, the whole catalogue shows.
        for (var i = 0; i < HeroCount; i++)
        {
            var hero = HeroAssets.Heroes[i];
            if (!hero.CanAffordOne() && hero.GetBalance() <= 0)
            {
                m_numRows = i + 1;
                break;
            }
        }
        m_tableView.ReloadData();
    }

    public void RenderHeroList()
    {
        // Only the last shown hero is tested, so one gold event adds at most one row even when the
        // gold would cover several more heroes.
        if (m_numRows > 0 && HeroAssets.Heroes[m_numRows - 1].CanAffordOne()) IncreaseNumberOfRow();
    }

    public void IncreaseNumberOfRow()
    {
        if (m_numRows >= HeroCount) return;
        m_numRows++;
        m_tableView.ReloadData();
    }

    public void HeroDead(int heroIdx, DateTime reviveTime)
    {
        if (m_tableView.GetCellAtRow(heroIdx) is HeroTableCell cell) cell.OnHeroDead(reviveTime);
    }

    public void HeroRevive(int heroIdx)
    {
        // A hero without a shown cell needs nothing here, since its cell is filled from HeroCore
        // when created. HeroAlive must already be true for this hero, or the forced refill below
        // marks the row dead again.
        if (m_tableView.GetCellAtRow(heroIdx) is not HeroTableCell cell) return;
        cell.OnHeroRevive();
        UpdateCellContent(heroIdx, cell, false, true);
    }

    public void UpdateHeroListReviveState()
    {
        foreach (var cell in m_tableView.m_visibleCells.Values)
            if (cell is HeroTableCell row) row.UpdateReviveButtonState();
    }

    // ---- data source ----

    public int GetNumberOfRowsForTableView(TableView tableView)
    {
        // The count request also resizes the tab. The table's pivot is its bottom edge and it
        // hangs from the parent's top, so it is moved down by its full height: 3 rows give a
        // height of 540 and a y of -540, which puts its top edge at the parent's top.
        var height = m_numRows * ROW_PITCH;
        if (Owner.Parent?.GetComponent<UIRect>() is { } parent && parent.Height != height) parent.Height = height;
        if (Owner.GetComponent<UIRect>() is { } own && own.Height != height) own.Height = height;
        var p = Owner.LocalPosition;
        Owner.LocalPosition = new Vector3(p.X, m_numRows * -ROW_PITCH, 0f);
        return m_numRows;
    }

    public float GetHeightForRowInTableView(TableView tableView, int row) => HeroTableCell.ROW_HEIGHT;

    public TableViewCell GetCellForRowInTableView(TableView tableView, int row)
    {
        var cell = tableView.GetReusableCell(nameof(HeroTableCell)) as HeroTableCell;
        if (cell == null)
        {
            cell = (HeroTableCell)_tableViewCellFactory!.Create(m_cellTemplate)!;
            m_numInstancesCreated++;
            sb.Clear();
            cell.Owner.Name = sb.Append("VisibleCounterCellInstance_").Append(m_numInstancesCreated.ToString(CultureInfo.InvariantCulture)).ToString();
        }
        // The null check keeps a reused cell from getting a second receiver when row 0 is
        // requested again.
        if (row == 0 && cell.Owner.GetComponent<TutorialReceiver>() == null)
        {
            cell.tutorialReceiver = cell.Owner.AddComponent<TutorialReceiver>();
            cell.tutorialReceiver.TutorialEventSetup(TUTORIAL_STEP);
        }
        if (cell.Owner.GetComponent<TutorialReceiver>() == null)
            cell.Owner.FindChild(TutorialReceiver.SYMBOL_NAME)?.SetActive(false);
        cell.row = row;
        // Forced, because CanSkip judges by button states that a new or reused cell has not yet
        // had set for this row.
        UpdateCellContent(row, cell, false, true);
        return cell;
    }

    public void UpdateCellForRowInTableView(TableView tableView, int row, TableViewCell cell, bool goldBalanceIncreased)
    {
        if (cell is HeroTableCell heroCell) UpdateCellContent(row, heroCell, goldBalanceIncreased, false);
    }

    public void UpdateCellContent(int row, HeroTableCell cell, bool goldBalanceIncreased, bool forceUpdate)
    {
        var hero = HeroAssets.Heroes[row];
        // A row object is always bound to the row it is filled for, so it never shows or buys another hero.
        cell.row = row;
        if (!forceUpdate && CanSkip(hero, cell, goldBalanceIncreased)) return;

        if (cell.parentTableController == null)
        {
            cell.parentTableController = this;
            cell.currHeroIcon = heroIcon;
            cell.currHeroIconName = heroIconName;
            if (cell.icon.GetComponent<ImageView>() is { } image) image.Sprite = HeroTableSprites.Find(heroIcon, heroIconName, hero.ItemId);
            cell.heroName = GameTexts.TextOrSelf(hero.ItemId + "_name");
            cell.nameText.SetTextIfChanged(cell.heroName);
        }

        var level = hero.GetBalance();
        // Compared as numbers first, so unchanged rows skip the formatting. A level at or above
        // MaxLevel reads "LV. MAX".
        if (level != cell.level)
        {
            cell.level = level;
            cell.levelText.SetTextIfChanged("LV. " + (level >= hero.MaxLevel ? "MAX" : level.ToString(CultureInfo.InvariantCulture)));
        }
        var core = _heroCore!;
        var dps = core.HeroDPS[row];
        if (dps != cell.dps)
        {
            cell.dps = dps;
            cell.dpsText.SetTextIfChanged("DPS: " + UnitConverter.ConverterDoubleToString(dps));
        }

        // A dead hero's row stops here, leaving prices and buy buttons untouched until the hero is
        // alive. Without a recorded revive time the current time is used.
        if (!core.HeroAlive[row])
        {
            cell.OnHeroDead(core.HeroReviveTime.TryGetValue(row, out var reviveTime) ? reviveTime : GameClock.Now);
            return;
        }

        var one = hero.CanAffordOne();
        cell.levelUpButton.SetInteractable(one);
        // The label shows the gain, not the next total: 100 DPS now and 150 on the next level give
        // 50.
        var gain = core.HeroDPSOnNextLevel[row] - core.HeroDPS[row];
        if (gain != cell.nextDPS)
        {
            cell.nextDPS = gain;
            cell.nextLevelDPS.SetTextIfChanged("+" + UnitConverter.ConverterDoubleToString(gain));
        }
        // Prices are recomputed before the three comparisons below, which would otherwise test
        // stale values.
        if (hero.priceIsDirty)
        {
            hero.RefreshPrice(false);
            hero.priceIsDirty = false;
        }
        if (hero.priceForOne != cell.priceForOne)
        {
            cell.priceForOne = hero.priceForOne;
            cell.priceForOneText.SetTextIfChanged(UnitConverter.ConverterDoubleToString(hero.priceForOne));
        }
        if (hero.priceForTen != cell.priceForTen)
        {
            cell.priceForTen = hero.priceForTen;
            cell.priceForTenText.SetTextIfChanged(UnitConverter.ConverterDoubleToString(hero.priceForTen));
        }
        if (hero.priceForHundred != cell.priceForHun)
        {
            cell.priceForHun = hero.priceForHundred;
            cell.priceForHunText.SetTextIfChanged(UnitConverter.ConverterDoubleToString(hero.priceForHundred));
        }

        HeroTableCell.Show(cell.newLabel, one && level <= 0);
        if (cell.levelUpButton.Owner.ActiveSelf)
        {
            cell.levelUpButton.SetInteractable(one);
            cell.levelUpButton.ShowCanAct(one);
        }

        // Forced fills pass false and so take the UpdateHeroSkill path, as do reloads where gold
        // fell or stayed the same.
        if (goldBalanceIncreased) cell.UpdateSkillButtonStatus();
        else cell.UpdateHeroSkill();

        var unlockShown = cell.unlockSkillButton.Owner.ActiveSelf;
        // Level-up and unlock share one place: equal states mean both or neither show, and
        // flipping level-up to the opposite of unlock leaves exactly one.
        if (cell.levelUpButton.Owner.ActiveSelf == unlockShown) cell.levelUpButton.Owner.SetActive(!unlockShown);
        cell.ApplyLevelCap();
        cell.OnHeroRevive();
    }

    /// <summary>A fast reload leaves rows alone whose buttons cannot change with this move of the gold.</summary>
    private static bool CanSkip(CharacterLevelVG hero, HeroTableCell cell, bool goldBalanceIncreased)
    {
        var levelUp = cell.levelUpButton.Interactable;
        var unlock = cell.unlockSkillButton;
        // Rising gold can only enable buttons, so a row is skipped when its single level-up and
        // any visible unlock are already enabled and neither ten nor a hundred levels are
        // affordable. Otherwise buttons can only turn off, so a row is skipped when they are off
        // already and a hundred levels are out of reach.
        return goldBalanceIncreased
            ? levelUp && (!unlock.Owner.ActiveInHierarchy || unlock.Interactable) && !hero.CanAffordTen() && !hero.CanAffordHundred()
            : !hero.CanAffordHundred() && !levelUp && (!unlock.Owner.ActiveInHierarchy || !unlock.Interactable);
    }
}
