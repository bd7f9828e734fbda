/*
 * Shows what a dead hero costs the player and offers its early revival for diamonds. Open loads
 * the overlay and hands the hero to SetHeroIdx, which fills the loss list, picture and name once;
 * OnFrame then drives UpdateReviveTime, which redraws countdown and price about once a second.
 * ReviveHero works out the price again at the moment of the tap, passes it to HeroCore and closes
 * the view. ConstructorSafeAttribute has to supply the HeroCore before SetHeroIdx runs, or only
 * the index is stored. Build makes the scene tree and binds labels and buttons to the component.
 */
using System.Globalization;
using System.Numerics;
using Brisel.VYX.Skin;
using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// The dead-hero overlay ("HeroReviveMenuView"): what the heroes lose while this hero is dead (its DPS and its owned
/// skills' bonuses, as negative numbers), its picture and name, the countdown to its revival and the diamond price of
/// reviving now, with a revive button and a shop button.
/// </summary>
public class HeroDeadViewController : UIOverlayViewController
{
    /// <summary>Diamonds per started hour of the time left; the hero rows charge the same.</summary>
    public const int DIAMONDS_PER_STARTED_HOUR = 4;

    private HeroCore? _heroCore;
    public ImageView heroIcon = null!;
    public Label diedHeroNameLabel = null!;
    public Label dps = null!;
    public Label allDamage = null!;
    public Label criticalDamage = null!;
    public Label goldDropAmount = null!;
    public Label tapDamage = null!;
    public Label totalDPSTapDamage = null!;
    public Label treasureChestGoldAmount = null!;
    public Label criticalChance = null!;
    public Label bossDamage = null!;
    public Label reviveTime = null!;
    public Label revivePrice = null!;
    public Button reviveButton = null!;
    /// <summary>
    /// Stays -1 until SetHeroIdx is called; the range checks in UpdateReviveTime and ReviveHero
    /// then make both skip the hero.
    /// </summary>
    public int heroIdx = -1;
    /// <summary>
    /// Seconds since the countdown was last redrawn; a redraw happens once it reaches 1.
    /// </summary>
    public float updateTimer;
    public Sprite[] thumbnailIcon = [];
    /// <summary>
    /// Runs parallel to thumbnailIcon: the name at an index belongs to the sprite at the same
    /// index.
    /// </summary>
    public string[] thumbnailIconName = [];

    /// <summary>The price last shown; the button's look compares the diamonds with it.</summary>
    private int shownPrice;

    public void ConstructorSafeAttribute(HeroCore heroCore) => _heroCore = heroCore;

    // ---- the revive price, shared with the hero rows ----

    /// <summary>Time left until the revive time on the local clock; never below zero.</summary>
    public static TimeSpan Remaining(DateTime reviveTime)
    {
        // Just after the revive time has passed this difference is negative, and the clamp below
        // turns it into zero, which also makes the price 0.
        var left = reviveTime - GameClock.Now;
        return left < TimeSpan.Zero ? TimeSpan.Zero : left;
    }

    /// <summary>Four diamonds per started hour of the time left; 0 once the time is up.</summary>
    public static int RevivePrice(TimeSpan remaining) =>
        remaining <= TimeSpan.Zero ? 0 : (int)Math.Ceiling(remaining.TotalHours) * DIAMONDS_PER_STARTED_HOUR;

    /// <summary>"hh:mm:ss" of the time left, hours counted in full.</summary>
    public static string CountdownText(TimeSpan remaining) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds);

    /// <summary>Opens the overlay for one hero without pausing the game.</summary>
    public static HeroDeadViewController? Open(UIViewLoader loader, int heroIdx)
    {
        // The view and its component may both be missing; the result is then null and no hero is
        // set.
        var view = loader.LoadOverlayView(UIViewNames.HeroReviveMenuView, null, false, false)?.GetComponent<HeroDeadViewController>();
        view?.SetHeroIdx(heroIdx);
        return view;
    }

    /// <summary>
    /// Maps an effect to its row in the loss list. An effect without a row gives null, and
    /// SetHeroIdx leaves it out of the list.
    /// </summary>
    private Label? LabelOf(EffectType type) => type switch
    {
        EffectType.AllDamage => allDamage,
        EffectType.CriticalDamage => criticalDamage,
        EffectType.GoldDropAmount => goldDropAmount,
        EffectType.TapDamage => tapDamage,
        EffectType.TotalDPSTapDamage => totalDPSTapDamage,
        EffectType.TreasureChestGoldAmount => treasureChestGoldAmount,
        EffectType.CriticalChance => criticalChance,
        EffectType.BossDamage => bossDamage,
        _ => null,
    };

    /// <summary>
    /// The rows that SetHeroIdx hides before it fills in a hero. A label returned by LabelOf must
    /// also be listed here, or a value from the hero shown before would stay visible. The dps row
    /// is left out because it is shown for every hero.
    /// </summary>
    private IEnumerable<Label> EffectLabels =>
        [allDamage, criticalDamage, goldDropAmount, tapDamage, totalDPSTapDamage, treasureChestGoldAmount, criticalChance, bossDamage];

    public void SetHeroIdx(int heroIdx)
    {
        this.heroIdx = heroIdx;
        // The index is stored before this check, so an early return leaves the old texts in place
        // under the new index.
        if (heroIdx < 0 || heroIdx >= HeroAssets.Heroes.Count || _heroCore == null) return;
        var hero = HeroAssets.Heroes[heroIdx];
        dps.Text = UnitConverter.ConverterDoubleToString(-_heroCore.HeroDPS[heroIdx]);
        // The value label sits on the row object itself, so switching off its owner hides the
        // caption as well.
        foreach (var label in EffectLabels) label.Owner.SetActive(false);

        // One entry per effect type, so that several skills with the same effect end up as one sum
        // in one row.
        var totals = new List<(EffectType Type, double Total)>();
        foreach (var skill in HeroAssets.HeroSkillsByHeroId[hero.ItemId])
        {
            // Skills the player doesn't own gave no bonus, so nothing is lost with them.
            if (skill.GetBalance() <= 0) continue;
            var at = totals.FindIndex(t => t.Type == skill.EffectType);
            if (at < 0) totals.Add((skill.EffectType, skill.EffectValue));
            else totals[at] = (skill.EffectType, totals[at].Total + skill.EffectValue);
        }
        foreach (var (type, total) in totals)
        {
            if (LabelOf(type) is not { } label) continue;
            label.Owner.SetActive(true);
            // Effect values are fractions, shown here as negative percentages. Two owned skills of
            // 0.1 and 0.2 add up to 0.30000000000000004 in binary floating point; 15 significant
            // digits cut the tail off and the row reads "-30%".
            label.Text = (total * -100).ToString("G15", CultureInfo.InvariantCulture) + "%";
        }

        // The sheet is loaded on first use and kept for this view, so a later call with another
        // hero only looks up a sprite.
        if (thumbnailIcon.Length == 0 && thumbnailIconName.Length == 0)
        {
            thumbnailIcon = HeroTableSprites.LoadAll(HeroTableSprites.DEAD_SHEET);
            thumbnailIconName = thumbnailIcon.Select(s => s.Name).ToArray();
        }
        heroIcon.Sprite = HeroTableSprites.Find(thumbnailIcon, thumbnailIconName, hero.ItemId.ToLowerInvariant() + "_01");
        diedHeroNameLabel.Text = GameTexts.TextOrSelf(hero.ItemId + "_name");
        // Starting at a full second lets the call below draw at once; from zero, the template's
        // blank countdown and price would stay up for the first second.
        updateTimer = 1f;
        UpdateReviveTime();
    }

    protected override void OnFrame() => UpdateReviveTime();

    public void UpdateReviveTime()
    {
        // A hero that is alive again stops the updates, and the last countdown and price stay on
        // screen.
        if (_heroCore == null || heroIdx < 0 || heroIdx >= _heroCore.HeroAlive.Length || _heroCore.HeroAlive[heroIdx]) return;
        updateTimer += Time.DeltaTime;
        if (updateTimer < 1f) return;
        // A dead hero with no entry in HeroReviveTime counts as having no time left: the countdown
        // reads 00:00:00 and the price is 0.
        var remaining = _heroCore.HeroReviveTime.TryGetValue(heroIdx, out var time) ? Remaining(time) : TimeSpan.Zero;
        reviveTime.SetTextIfChanged(CountdownText(remaining));
        // Started hours are charged in full: 90 seconds left cost 4 diamonds, exactly one hour
        // also 4, and one hour and one second 8.
        shownPrice = RevivePrice(remaining);
        revivePrice.SetTextIfChanged(shownPrice.ToString(CultureInfo.InvariantCulture));
        // A balance equal to the price is enough. The comparison is repeated with each redraw, so
        // the look follows both a falling price and newly bought diamonds.
        reviveButton.ShowCanAct(VYXStoreInventory.GetDiamondBalance() >= shownPrice);
        updateTimer = 0f;
    }

    /// <summary>
    /// Pays the price of the time left now (never a number read back from the label); a hero that is alive again
    /// is not paid for. The overlay closes either way.
    /// </summary>
    public void ReviveHero()
    {
        if (_heroCore != null && heroIdx >= 0 && heroIdx < _heroCore.HeroAlive.Length && !_heroCore.HeroAlive[heroIdx])
        {
            // Worked out afresh because shownPrice can be up to a second old, and an hour boundary
            // may have passed since.
            var remaining = _heroCore.HeroReviveTime.TryGetValue(heroIdx, out var time) ? Remaining(time) : TimeSpan.Zero;
            _heroCore.ReviveHero(heroIdx, RevivePrice(remaining));
        }
        CloseView();
    }

    public void OpenShopMenu()
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
        // The shop opens while this overlay stays loaded; CloseView is not called here.
        LoadOverlayView(UIViewNames.ShopMenu, false, false);
    }

    // ---- template ----

    public static void RegisterTemplate(TemplateRegistry registry) =>
        UIViewTemplates.RegisterView(registry, UIViewNames.HeroReviveMenuView, Build);

    /// <summary>
    /// Anchors are fractions of the parent, with y running upwards: 1 is the top edge, so the
    /// offsets below it are negative.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    // A card: title, the hero's picture and name, the losses as a list, then the countdown and the two buttons.
    private static SceneObject Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, UIViewNames.HeroReviveMenuView);
        SkinFactory.Dim(root);
        // The component is added before the widgets, as the handlers and label fields below are
        // bound to this one instance.
        var view = root.AddComponent<HeroDeadViewController>();
        var card = SkinFactory.Card(root, "Card", new Vector2(620f, 900f)).Owner;
        SkinFactory.Text(card, "title", Top, new Vector2(520f, 70f), new Vector2(0f, -22f), 38, SkinPalette.TitleText).Localised("heroDead_title");
        var close = SkinFactory.CloseButton(card, "CloseButton", new Vector2(1f, 1f), new Vector2(-12f, -12f));
        close.Clicked.Add(view.CloseView);

        var frame = SkinFactory.IconFrame(card, "heroFrame", Top, 170f, new Vector2(0f, -100f), 1);
        // Relies on the frame having a child named "icon"; without it the build fails here rather
        // than later, when a hero is shown.
        view.heroIcon = frame.Owner.FindChild("icon")!.GetComponent<ImageView>()!;
        var grave = SkinFactory.Element(frame.Owner, "grave", new Vector2(1f, 0f), new Vector2(70f, 70f), new Vector2(14f, -14f))
            .Owner.AddComponent<ImageView>();
        grave.Sprite = HeroTableSprites.Grave;
        // The gravestone is decoration and takes no touches.
        grave.RaycastTarget = false;
        view.diedHeroNameLabel = SkinFactory.Text(card, "diedHeroNameLabel", Top, new Vector2(520f, 46f), new Vector2(0f, -276f), 32).Localised();

        var losses = SkinFactory.Panel(card, "losses", Top, new Vector2(540f, 300f), new Vector2(0f, -330f), SkinSprites.Inset).Owner;
        SkinFactory.Text(losses, "caption", Top, new Vector2(500f, 36f), new Vector2(0f, -8f), 22, SkinPalette.TitleText).Localised("heroDead_lost");
        var list = SkinFactory.Element(losses, "list", Top, new Vector2(500f, 250f), new Vector2(0f, -46f));
        // Nine rows of 26 with eight gaps of 2 come to 234 + 16 = 250, exactly the height of the
        // list. Another row needs a taller list and panel, and the countdown below has to move.
        list.Owner.AddComponent<VerticalLayout>().Spacing = 2f;
        view.dps = LossRow(list.Owner, "dps", "dps_current");
        view.allDamage = LossRow(list.Owner, "allDamage", "effect_type_AllDamage");
        view.criticalDamage = LossRow(list.Owner, "criticalDamage", "effect_type_CriticalDamage");
        view.goldDropAmount = LossRow(list.Owner, "goldDropAmount", "effect_type_GoldDropAmount");
        view.tapDamage = LossRow(list.Owner, "tapDamage", "effect_type_TapDamage");
        view.totalDPSTapDamage = LossRow(list.Owner, "totalDPSTapDamage", "effect_type_TotalDPSTapDamage");
        view.treasureChestGoldAmount = LossRow(list.Owner, "treasureChestGoldAmount", "effect_type_TreasureChestGoldAmount");
        view.criticalChance = LossRow(list.Owner, "criticalChance", "effect_type_CriticalChance");
        view.bossDamage = LossRow(list.Owner, "bossDamage", "effect_type_BossDamage");

        SkinFactory.Text(card, "revivesIn", Top, new Vector2(520f, 40f), new Vector2(0f, -648f), 26).Localised("revives_in");
        view.reviveTime = SkinFactory.Text(card, "reviveTime", Top, new Vector2(520f, 60f), new Vector2(0f, -690f), 46, SkinPalette.Timer);

        view.reviveButton = SkinFactory.Button(card, "reviveButton", "heroMenu_revive", new Vector2(0.5f, 0f), new Vector2(260f, 110f),
            new Vector2(-140f, 30f)).StateLook();
        var caption = view.reviveButton.Owner.FindChild("txt")!.GetComponent<Label>()!;
        // Moves the caption to the top of the button to make room for the price at its bottom.
        caption.Owner.GetComponent<UIRect>()!.Place(Top, new Vector2(240f, 40f), new Vector2(0f, -12f));
        caption.FontSize = 26;
        caption.Localised("heroMenu_revive");
        view.revivePrice = SkinFactory.Text(view.reviveButton.Owner, "revivePrice", new Vector2(0.5f, 0f), new Vector2(240f, 46f),
            new Vector2(0f, 14f), 32, Color.FromHex("#7FD8FF"));
        view.reviveButton.Clicked.Add(view.ReviveHero);
        var shop = SkinFactory.Button(card, "shopButton", TextKeys.MENU_SHOP, new Vector2(0.5f, 0f), new Vector2(260f, 110f),
            new Vector2(140f, 30f), SkinButtonStyle.Secondary);
        shop.Owner.FindChild("txt")!.GetComponent<Label>()!.Localised(TextKeys.MENU_SHOP);
        shop.Clicked.Add(view.OpenShopMenu);
        return root;
    }

    /// <summary>A loss line: the effect's name at the left (a child), the negative value at the right (the row's label).</summary>
    private static Label LossRow(SceneObject list, string name, string captionKey)
    {
        // The order of the LossRow calls in Build is the order in the list, since the layout
        // stacks the rows.
        var row = SkinFactory.Element(list, name, Top, new Vector2(500f, 26f));
        row.Owner.AddComponent<LayoutElement>().PreferredHeight = 26f;
        // Placed on the row and not on a child, because SetHeroIdx shows and hides a whole row
        // through the label's owner.
        var value = row.Owner.AddComponent<Label>();
        value.FontSize = 22;
        value.Color = SkinPalette.Danger;
        value.HorizontalAlign = HorizontalAlign.Right;
        value.VerticalAlign = VerticalAlign.Middle;
        var caption = SkinFactory.Text(row.Owner, "caption", new Vector2(0f, 0.5f), new Vector2(360f, 26f), new Vector2(10f, 0f), 20);
        caption.HorizontalAlign = HorizontalAlign.Left;
        caption.Localised(captionKey);
        return value;
    }
}
