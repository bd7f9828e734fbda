/*
 * Opens, closes and refreshes the bottom drawer in response to tab clicks, tutorial steps and
 * balance events. ShowHiddenMenu activates the drawer, switches the tab when it differs and ends
 * in RefreshTableInBackground, which finds the ready table through ReadyTable and fast-reloads it.
 * Gold events take the same route through RefreshTable but reach just the Avatar and Hero tabs.
 * The builder fills in the scene references and ConstructorSafeAttribute supplies the cores; until
 * a core is there, its figures show as 0. Labels, visibility and sprites are written only when
 * they differ, which keeps frequent refreshes cheap.
 */
using System.Globalization;
using Brisel.VYX.Event;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>The bottom panel's tabs, numbered as the panel's table containers are.</summary>
public enum MenuCategoryType
{
    Avatar = 0,
    Hero = 1,
    Artifact = 2,
    Diamond = 3,
}

/// <summary>
/// The battle screen's tabbed drawer. It decides which tab shows, when the shown tab's table refreshes, the balance
/// and header labels above the tables and the tutorial markers on its tab buttons, and announces opening and closing.
/// </summary>
public partial class HiddenMenu : Component
{
    public const int TAB_COUNT = 4;
    /// <summary>
    /// Path from a balance group to its amount label; the group also holds a second label with the
    /// currency's icon letter.
    /// </summary>
    public const string BALANCE_LABEL_PATH = "balance/txt";

    private static HiddenMenu? _instance;

    /// <summary>The panel of the main scene; set when it is created and never cleared.</summary>
    public static HiddenMenu? Instance => _instance;

    private UIViewLoader? _uiViewLoader;
    private AvatarCore? _avatarCore;
    private HeroCore? _heroCore;
    private ArtifactCore? _artifactCore;

    // ---- template references ----
    public SceneObject? hiddenMenu;
    /// <summary>
    /// Indexed by tab, like tables.
    /// </summary>
    public SceneObject?[] menuButton = new SceneObject?[TAB_COUNT];
    public SceneObject?[] tables = new SceneObject?[TAB_COUNT];
    /// <summary>
    /// Indexed by currency, not by tab: 0 gold, 1 relics, 2 diamonds. Avatar and Hero share the
    /// gold group, so three groups serve four tabs.
    /// </summary>
    public SceneObject?[] balanceLabelGroups = new SceneObject?[3];
    /// <summary>
    /// 0 is tap damage, 1 hero DPS, 2 the artifact damage bonus; the Diamond tab has no header.
    /// </summary>
    public Label?[] dpsLabelGroups = new Label?[3];
    public SceneObject? artifactScrollView;
    public SceneObject? artifactMsg;

    // ---- state ----
    public int currentType = -1;
    /// <summary>
    /// Gold seen by the last RefreshTableInBackground, not by the last gold event, as events are
    /// ignored while the drawer is closed. It starts at 0, so a first refresh with any gold counts
    /// as an increase.
    /// </summary>
    public double prevousGold;
    public string avatarMenuDPS = "";
    public string heroMenuDPS = "";
    /// <summary>
    /// A format string whose {0} takes the percentage; the default shows the bare number until
    /// UpdateMenuLanguage loads the text.
    /// </summary>
    public string artifactAllDMG = "{0}";

    public void ConstructorSafeAttribute(UIViewLoader uiViewLoader, AvatarCore avatarCore, HeroCore heroCore, ArtifactCore artifactCore)
    {
        _uiViewLoader = uiViewLoader;
        _avatarCore = avatarCore;
        _heroCore = heroCore;
        _artifactCore = artifactCore;
    }

    /// <summary>Whether the drawer is shown.</summary>
    public bool IsOpen => hiddenMenu != null && hiddenMenu.ActiveSelf;

    protected override void OnCreated()
    {
        _instance = this;
        // Removing a handler that is not attached does nothing, so this is harmless the first time
        // and prevents double subscriptions if creation runs again.
        Unsubscribe();
        EventManager.OnTriggerTutorial += OnTutorialTriggered;
        EventManager.OnGoldPriceUpdated += RefreshTable;
        EventManager.OnGoldBalanceUpdated += RefreshTable;
        EventManager.OnLanguageChange += UpdateMenuLanguage;
        EventManager.OnRelicBalanceUpdated += UpdateRelicBalance;
        EventManager.OnDiamondBalanceUpdated += UpdateDiamondBalance;
        EventManager.OnArtifactAllDamageBuffTotalChange += UpdateArtifactAllDamageLabel;
        EventManager.OnTableRefresh += FullTableRefresh;
    }

    protected override void OnStart()
    {
        TutorialEventSetup();
        UpdateMenuLanguage();
    }

    protected override void OnDestroyed() => Unsubscribe();

    /// <summary>
    /// Has to mirror the list in OnCreated; the events are static and would go on calling a
    /// destroyed menu through any handler missing here.
    /// </summary>
    private void Unsubscribe()
    {
        EventManager.OnTriggerTutorial -= OnTutorialTriggered;
        EventManager.OnGoldPriceUpdated -= RefreshTable;
        EventManager.OnGoldBalanceUpdated -= RefreshTable;
        EventManager.OnLanguageChange -= UpdateMenuLanguage;
        EventManager.OnRelicBalanceUpdated -= UpdateRelicBalance;
        EventManager.OnDiamondBalanceUpdated -= UpdateDiamondBalance;
        EventManager.OnArtifactAllDamageBuffTotalChange -= UpdateArtifactAllDamageLabel;
        EventManager.OnTableRefresh -= FullTableRefresh;
    }

    // ================= opening and closing =================

    public void ShowHiddenMenu(int type)
    {
        // The drawer must be active before the refresh below, since FullTableRefresh returns when
        // it is closed and ReadyTable wants a container active in the hierarchy. The event is
        // raised only on the change from closed to open.
        if (hiddenMenu != null && !hiddenMenu.ActiveSelf)
        {
            hiddenMenu.SetActive(true);
            EventManager.HiddenMenuShow(true);
        }
        if (type != currentType) SwitchTab(type);
        FullTableRefresh();
    }

    private void SwitchTab(int type)
    {
        for (var i = 0; i < tables.Length; i++)
        {
            var table = tables[i];
            if (i == type)
            {
                table?.SetActive(true);
                CompleteTabTutorial(type);
            }
            else
            {
                table?.SetActive(false);
            }
        }

        // All three balances are rewritten before their groups show, because the relic and diamond
        // handlers ignore changes while their group is hidden.
        SetLabel(BalanceLabel(0), GoldText());
        SetLabel(BalanceLabel(1), RelicText());
        SetLabel(BalanceLabel(2), DiamondText());

        SetShown(balanceLabelGroups[0], type is 0 or 1);
        SetShown(balanceLabelGroups[1], type == 2);
        SetShown(balanceLabelGroups[2], type == 3);
        SetShown(dpsLabelGroups[0]?.Owner, type == 0);
        SetShown(dpsLabelGroups[1]?.Owner, type == 1);
        SetShown(dpsLabelGroups[2]?.Owner, type == 2);

        for (var i = 0; i < menuButton.Length; i++) SetTabLook(i, i == type);
        currentType = type;
    }

    /// <summary>
    /// Opening a tab whose button carries a triggered marker completes that step and starts its
    /// follow-up inside the tab: 1 leads to 2, 3 leads to 4, unless the follow-up is already done.
    /// ShowHiddenMenu has opened the drawer by now, so OnTutorialTriggered does not open it a
    /// second time for step 2 or 4.
    /// </summary>
    private void CompleteTabTutorial(int type)
    {
        if (type < 0 || type >= menuButton.Length) return;
        var receiver = menuButton[type]?.GetComponent<TutorialReceiver>();
        var manager = TutorialManager.Instance;
        if (receiver == null || !receiver.isTriggered || manager == null) return;
        var id = receiver.tutorialId;
        manager.UpdateTutorialProgress(id);
        if (id == 3 && !manager.CheckTutorialCompletedById(4)) manager.TriggerTutorial(4);
        else if (id == 1 && !manager.CheckTutorialCompletedById(2)) manager.TriggerTutorial(2);
    }

    public void CloseHiddenMenu(bool SFX)
    {
        // A second close does nothing, so the sound and the closing event come once per opening.
        if (hiddenMenu == null || !hiddenMenu.ActiveSelf) return;
        var panel = CurrentPlayerValuePanel.Instance;
        // The player value panel receives the current tap damage and hero DPS as the drawer goes
        // away.
        if (panel.Exists())
        {
            panel!.UpdateTapDamage(UnitConverter.ConverterDoubleToString(_avatarCore?.TapDamage ?? 0));
            panel.UpdateHeroDPS(UnitConverter.ConverterDoubleToString(_heroCore?.TotalHeroDPS ?? 0));
        }
        if (SFX) SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
        hiddenMenu.SetActive(false);
        EventManager.HiddenMenuShow(false);
        for (var i = 0; i < menuButton.Length; i++) SetTabLook(i, false);
    }

    // ================= refreshing =================

    public void RefreshTable()
    {
        // Runs on gold balance and gold price events; passing false leaves the Artifact and
        // Diamond tabs alone, as only a full reload reaches them.
        if (IsOpen) RefreshTableInBackground(false);
    }

    public void FullTableRefresh()
    {
        if (IsOpen) RefreshTableInBackground(true);
    }

    /// <summary>
    /// Skips the IsOpen test, but with the drawer closed its containers are inactive and no table
    /// is ready, so only prevousGold moves.
    /// </summary>
    public void ResetAvatarAndHeroTable() => RefreshTableInBackground(false);

    public void RefreshTableInBackground(bool fullReload)
    {
        var gold = VYXStoreInventory.GetGoldBalance();
        // Equal gold counts as not increased: a price event at 500 gold after a refresh at 500
        // passes false. The tables use the flag to pick which rows to skip, so it must be worked
        // out before prevousGold is overwritten.
        var goldIncreased = gold > prevousGold;
        // SwitchTab leaves one container active, so at most one branch finds a ready table.
        if (ReadyTable(0) is { } avatarTable)
        {
            avatarTable.FastReloadData(goldIncreased);
            SetLabel(BalanceLabel(0), UnitConverter.ConverterDoubleToString(gold));
            SetLabel(dpsLabelGroups[0], TapDamageHeader());
        }
        else if (ReadyTable(1) is { } heroTable)
        {
            heroTable.FastReloadData(goldIncreased);
            SetLabel(BalanceLabel(0), UnitConverter.ConverterDoubleToString(gold));
            SetLabel(dpsLabelGroups[1], HeroHeader());
        }
        else if (fullReload)
        {
            if (ReadyTable(2) is { } artifactTable)
            {
                artifactTable.FastReloadData(goldIncreased);
                SetLabel(BalanceLabel(1), RelicText());
                SetLabel(dpsLabelGroups[2], ArtifactHeader(_artifactCore?.AllDamageBuffTotal ?? 0));
                CheckZuvtifactOwned();
            }
            else if (ReadyTable(3) is { } diamondTable)
            {
                diamondTable.FastReloadData(goldIncreased);
                SetLabel(BalanceLabel(2), DiamondText());
            }
        }
        prevousGold = gold;
    }

    /// <summary>
    /// The tab's table when it is ready: its container is active in the hierarchy and holds a data source, among its
    /// children, whose table has that source set. Null otherwise.
    /// </summary>
    public TableView? ReadyTable(int tab)
    {
        if (tab < 0 || tab >= tables.Length) return null;
        var container = tables[tab];
        if (container == null || !container.Exists() || !container.ActiveInHierarchy) return null;
        // Checking that the source lives under this container rejects a table fed from elsewhere;
        // a null source or one that is not a Component fails the pattern too.
        foreach (var table in container.GetComponentsInChildren<TableView>(includeInactive: true))
            if (table.dataSource is Component source && source.Exists() && IsUnder(source.Owner, container))
                return table;
        return null;
    }

    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        // Starts at the object itself, so root counts as under root. For the Hero tab the walk
        // goes HeroTableView, Content, HeroTable and then the tab's container.
        for (var o = obj; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    public void CheckZuvtifactOwned()
    {
        // With no artifact core the count is 0, which is treated as owning none: the message shows
        // and vertical scrolling is off.
        var none = (_artifactCore?.FindOwnedArtifact().Count ?? 0) == 0;
        if (artifactMsg != null && artifactMsg.ActiveSelf != none) artifactMsg.SetActive(none);
        var scroll = artifactScrollView?.GetComponent<ScrollView>();
        if (scroll != null && scroll.Vertical == none) scroll.Vertical = !none;
    }

    // ================= shortcuts and sounds =================

    public void OpenShopMenu() => _uiViewLoader?.LoadOverlayView("ShopMenu", null, false, false);

    public void OpenZuvSpiritMenu()
    {
        // Closing comes first and plays the button sound, which is why the spirit button's click
        // handler adds none of its own.
        CloseHiddenMenu(true);
        var gm = GameManager.Instance;
        if (gm != null)
        {
            if (gm.blockScene != null && gm.blockScene.ActiveSelf) gm.blockScene.SetActive(false);
            if (gm.breakScene != null && gm.breakScene.ActiveSelf) gm.breakScene.SetActive(false);
        }
        _uiViewLoader?.LoadOverlayView("ZuvSpiritTableMenuView", null, false, true);
    }

    public void PlayButtonSound() => SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);

    // ================= labels =================

    public void UpdateMenuLanguage()
    {
        // The cached texts must be replaced before the headers are rebuilt from them. Headers are
        // rewritten even with the drawer closed; the Artifact and Diamond rows are reloaded only
        // when it is open.
        avatarMenuDPS = GameTexts.TextOrSelf(TextKeys.AVATAR_MENU_DPS);
        heroMenuDPS = GameTexts.TextOrSelf(TextKeys.HERO_MENU_DPS);
        artifactAllDMG = GameTexts.TextOrSelf(TextKeys.ARTIFACT_ALL_DMG);
        SetLabel(dpsLabelGroups[0], TapDamageHeader());
        SetLabel(dpsLabelGroups[1], HeroHeader());
        SetLabel(dpsLabelGroups[2], ArtifactHeader(_artifactCore?.AllDamageBuffTotal ?? 0));
        if (!IsOpen) return;
        ReadyTable(2)?.FastReloadData(false);
        ReadyTable(3)?.FastReloadData(false);
    }

    public void UpdateRelicBalance()
    {
        // A hidden group is skipped; SwitchTab or the next full refresh writes the current amount
        // when the tab is shown.
        var group = balanceLabelGroups[1];
        if (group != null && group.ActiveInHierarchy) SetLabel(BalanceLabel(1), RelicText());
    }

    public void UpdateDiamondBalance()
    {
        var group = balanceLabelGroups[2];
        if (group != null && group.ActiveInHierarchy) SetLabel(BalanceLabel(2), DiamondText());
    }

    public void UpdateArtifactAllDamageLabel(double dmg)
    {
        // Uses the total carried by the event instead of reading it from the artifact core.
        if (ReadyTable(2) != null) SetLabel(dpsLabelGroups[2], ArtifactHeader(dmg));
    }

    private Label? BalanceLabel(int index)
    {
        var group = balanceLabelGroups[index];
        // Falls back to a label found anywhere in the group, inactive ones included, when the path
        // leads to none.
        return group?.Find(BALANCE_LABEL_PATH)?.GetComponent<Label>() ?? group?.GetComponentInChildren<Label>(includeInactive: true);
    }

    private static string GoldText() => UnitConverter.ConverterDoubleToString(VYXStoreInventory.GetGoldBalance());

    private static string RelicText() => UnitConverter.ConverterDoubleToString(VYXStoreInventory.GetRelicBalance());

    private static string DiamondText() => VYXStoreInventory.GetDiamondBalance().ToString(CultureInfo.InvariantCulture);

    private string TapDamageHeader() => UnitConverter.ConverterDoubleToString(_avatarCore?.TapDamage ?? 0) + " " + avatarMenuDPS;

    private string HeroHeader() => UnitConverter.ConverterDoubleToString(_heroCore?.TotalHeroDPS ?? 0) + " " + heroMenuDPS;

    private string ArtifactHeader(double dmg)
    {
        try
        {
            // The bonus is a fraction shown as a percentage, so 0.25 becomes 25. G15 drops binary
            // rounding noise: 0.07 * 100 is 7.000000000000001 as a double but prints as 7.
            return string.Format(CultureInfo.InvariantCulture, artifactAllDMG, (dmg * 100).ToString("G15", CultureInfo.InvariantCulture));
        }
        catch (FormatException)
        {
            // A localised text with a malformed placeholder is shown as it stands instead of
            // breaking the refresh.
            return artifactAllDMG;
        }
    }

    /// <summary>Rewrites a label only when its text changes: refreshes run on every gold event.</summary>
    private static void SetLabel(Label? label, string text)
    {
        if (label != null && label.Text != text) label.Text = text;
    }

    private static void SetShown(SceneObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }

    /// <summary>The selected tab shows its pressed sprite, the others their highlighted sprite.</summary>
    private void SetTabLook(int tab, bool selected)
    {
        var button = menuButton[tab]?.GetComponent<Button>();
        var image = button?.Image;
        if (button == null || image == null) return;
        // The builder stores the tab's normal sprite as Highlighted, so an unselected tab looks
        // like an ordinary button.
        var sprite = selected ? button.SpriteStates.Pressed : button.SpriteStates.Highlighted;
        if (sprite != null && image.Sprite != sprite) image.Sprite = sprite;
    }

    // ================= tutorial =================

    public void OnTutorialTriggered(int triggeredTutorialId)
    {
        // Steps 1 and 3 point at tab buttons, so the drawer closes silently and waits for the
        // player's tap. Steps 2 and 4 belong inside a tab and open it only if the drawer is
        // closed; an open drawer keeps its tab.
        switch (triggeredTutorialId)
        {
            case 1:
            case 3:
                CloseHiddenMenu(false);
                break;
            case 2:
                if (!IsOpen) ShowHiddenMenu((int)MenuCategoryType.Avatar);
                break;
            case 4:
                if (!IsOpen) ShowHiddenMenu((int)MenuCategoryType.Hero);
                break;
        }
    }

    public void TutorialEventSetup()
    {
        if (!TutorialDone(1)) AddReceiver(menuButton[0], 1);
        if (!TutorialDone(3)) AddReceiver(menuButton[1], 3);
        // Must follow the two calls above: a button without a receiver has nothing to drive its
        // marker, so the marker is hidden here.
        foreach (var button in menuButton)
            if (button != null && button.GetComponent<TutorialReceiver>() == null)
                button.FindChild(TutorialReceiver.SYMBOL_NAME)?.SetActive(false);
    }

    private static void AddReceiver(SceneObject? button, int step)
    {
        if (button == null) return;
        // An existing receiver is reused, so repeated setup does not stack components on the
        // button.
        var receiver = button.GetComponent<TutorialReceiver>() ?? button.AddComponent<TutorialReceiver>();
        receiver.TutorialEventSetup(step);
    }

    /// <summary>
    /// Without a tutorial manager a step counts as not done, so the receivers are still attached.
    /// </summary>
    private static bool TutorialDone(int step) => TutorialManager.Instance?.CheckTutorialCompletedById(step) ?? false;
}
