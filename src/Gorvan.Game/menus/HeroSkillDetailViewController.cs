/*
 * Fills a read-only overlay with one hero's data and its passive skills. Open loads the view and
 * calls SetHero, which stores the index and runs RenderSkillDetail; the same method runs again on
 * each language change, so it reads every text afresh. InitView subscribes to that event, and both
 * CloseView and OnDestroyed unsubscribe. Build creates the rows with fixed child names, and
 * RenderSkillDetail finds the parts again by those names.
 */
using System.Globalization;
using System.Numerics;
using Brisel.VYX.Event;
using Brisel.VYX.Skin;
using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// The hero skill overlay ("HeroSkillMenuView"): one hero's picture, name, level, DPS and description and its seven
/// passive skills with icon, name and effect, shaded while not unlocked. Read-only; follows language changes.
/// </summary>
public class HeroSkillDetailViewController : UIOverlayViewController
{
    /// <summary>
    /// These four names are the link between SkillRow, which creates the children, and
    /// RenderSkillDetail, which searches for them. A child that isn't found is skipped without an
    /// error, so a mismatch shows up as a part that never changes.
    /// </summary>
    public const string SKILL_ICON = "SkillIcon";
    public const string SKILL_NAME = "SkillName";
    public const string SKILL_DESCRIPTION = "SkillDescription";
    public const string UNLOCK_SHADOW = "UnlockShadow";
    /// <summary>
    /// Sets how many rows Build creates and caps how many are filled.
    /// </summary>
    private const int MAX_SKILL_ROWS = 7;

    private HeroCore? _heroCore;
    public ImageView heroIcon = null!;
    public SceneObject heroName = null!;
    public SceneObject heroLevel = null!;
    public SceneObject heroDPS = null!;
    public SceneObject description = null!;
    /// <summary>
    /// Row objects in display order; the row at index i shows the hero's skill at index i.
    /// </summary>
    public List<SceneObject> skill = new();

    /// <summary>The hero shown; one value for the whole class, kept until the next <see cref="SetHero"/>.</summary>
    public static int heroIdx = -1;

    public Sprite[] heroThumbnailIcon = [];
    public string[] heroThumbnailIconName = [];
    public Sprite[] heroSkillIcon = [];
    public string[] heroSkillIconName = [];
    /// <summary>
    /// True while this view is subscribed, so removing the listener a second time does nothing.
    /// </summary>
    private bool _listening;

    public void ConstructorSafeAttribute(HeroCore heroCore) => _heroCore = heroCore;

    /// <summary>Opens the overlay for one hero without pausing the game.</summary>
    public static HeroSkillDetailViewController? Open(UIViewLoader loader, int idx)
    {
        var view = loader.LoadOverlayView(UIViewNames.HeroSkillMenuView, null, false, false)?.GetComponent<HeroSkillDetailViewController>();
        view?.SetHero(idx);
        return view;
    }

    public override void InitView(UIViewController? previousUIView, bool pause)
    {
        // The base sets the view up before a language event can reach it.
        base.InitView(previousUIView, pause);
        AddListener();
    }

    public override void CloseView()
    {
        RemoveListener();
        base.CloseView();
    }

    /// <summary>
    /// Covers a view that is destroyed without CloseView; otherwise the static event would keep
    /// calling it.
    /// </summary>
    protected override void OnDestroyed() => RemoveListener();

    public void AddListener()
    {
        // Prevents a double subscription when InitView runs again on the same view.
        RemoveListener();
        EventManager.OnLanguageChange += RenderSkillDetail;
        _listening = true;
    }

    public void RemoveListener()
    {
        if (!_listening) return;
        EventManager.OnLanguageChange -= RenderSkillDetail;
        _listening = false;
    }

    public void SetHero(int idx)
    {
        // The index is static but only this instance is redrawn; any other live view would take up
        // the new hero at its next render.
        heroIdx = idx;
        RenderSkillDetail();
    }

    public void RenderSkillDetail()
    {
        // The sprite sheets are loaded once per view, even when the check further down finds no
        // hero to show.
        if (heroThumbnailIcon.Length == 0 && heroThumbnailIconName.Length == 0)
        {
            heroThumbnailIcon = HeroTableSprites.LoadAll(HeroTableSprites.DETAIL_SHEET);
            heroThumbnailIconName = heroThumbnailIcon.Select(s => s.Name).ToArray();
        }
        if (heroSkillIcon.Length == 0 && heroSkillIconName.Length == 0)
        {
            heroSkillIcon = HeroTableSprites.LoadAll(HeroTableSprites.SKILL_SHEET);
            heroSkillIconName = heroSkillIcon.Select(s => s.Name).ToArray();
        }
        // With no hero chosen yet, or before the HeroCore is supplied, the widgets keep what they
        // show.
        if (heroIdx < 0 || heroIdx >= HeroAssets.Heroes.Count || _heroCore == null) return;

        var hero = HeroAssets.Heroes[heroIdx];
        var id = hero.ItemId;
        var l = hero.GetBalance();
        heroIcon.Sprite = HeroTableSprites.Find(heroThumbnailIcon, heroThumbnailIconName, id.ToLowerInvariant());
        SetText(heroName, GameTexts.TextOrSelf(id + "_name"));
        SetText(heroLevel, l.ToString(CultureInfo.InvariantCulture));
        // The DPS array is read through the index HeroCore gives for the item id, not through the
        // position in HeroAssets.Heroes.
        SetText(heroDPS, UnitConverter.ConverterDoubleToString(_heroCore.HeroDPS[HeroCore.HeroIndex(id)]));
        SetText(description, GameTexts.TextOrSelf(id + "_description"));

        var skills = HeroAssets.HeroSkillsByHeroId[id];
        // Stops at the shortest of the row list, the row limit and the hero's skill list. Rows
        // beyond the hero's skills are not touched.
        for (var i = 0; i < skill.Count && i < MAX_SKILL_ROWS && i < skills.Count; i++)
        {
            var row = skill[i];
            var vg = skills[i];
            // The effect's name doubles as sprite name, so skills with the same effect share an
            // icon.
            var type = vg.EffectType.ToString();
            if (row.FindChild(SKILL_ICON)?.GetComponent<ImageView>() is { } icon)
                icon.Sprite = HeroTableSprites.Find(heroSkillIcon, heroSkillIconName, type);
            // Skill numbers in the text keys start at 0: the first row reads the item id followed
            // by "_skill_0_name".
            SetText(row.FindChild(SKILL_NAME), GameTexts.TextOrSelf(id + "_skill_" + i.ToString(CultureInfo.InvariantCulture) + "_name"));
            var typeKey = "effect_type_" + type;
            // Turns the fraction into a percentage. An effect of 0.07 times 100 is
            // 7.000000000000001 in binary floating point, and 15 significant digits bring it back
            // to "7%".
            SetText(row.FindChild(SKILL_DESCRIPTION), GameTexts.TextOrSelf(typeKey) + " " +
                                                       (vg.EffectValue * 100).ToString("G15", CultureInfo.InvariantCulture) + "%");
            // The shade lifts only if the skill is owned and the hero's level reaches the skill's
            // minimum. An owned skill with minimum level 25 is still shaded at hero level 24.
            row.FindChild(UNLOCK_SHADOW)?.SetActive(!(vg.GetBalance() >= 1 && l >= vg.CharacterMinLevel));
        }
    }

    private static void SetText(SceneObject? obj, string text) => obj?.GetComponent<Label>().SetTextIfChanged(text);

    // ---- template ----

    public static void RegisterTemplate(TemplateRegistry registry) =>
        UIViewTemplates.RegisterView(registry, UIViewNames.HeroSkillMenuView, Build);

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    // A card: the hero's picture beside name, level and DPS, the description under them, then the seven skills.
    private static SceneObject Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, UIViewNames.HeroSkillMenuView);
        SkinFactory.Dim(root);
        var view = root.AddComponent<HeroSkillDetailViewController>();
        var card = SkinFactory.Card(root, "Card", new Vector2(640f, 1060f)).Owner;
        var close = SkinFactory.CloseButton(card, "CloseButton", new Vector2(1f, 1f), new Vector2(-12f, -12f));
        close.Clicked.Add(view.CloseView);

        var frame = SkinFactory.IconFrame(card, "heroFrame", TopLeft, 170f, new Vector2(30f, -30f), 1);
        view.heroIcon = frame.Owner.FindChild("icon")!.GetComponent<ImageView>()!;
        // The fields hold the scene object and not the label; SetText looks the label up on each
        // call.
        view.heroName = Left(card, "heroName", new Vector2(220f, -36f), new Vector2(340f, 50f), 34, SkinPalette.TitleText).Localised().Owner;
        var level = Left(card, "levelCaption", new Vector2(220f, -96f), new Vector2(90f, 40f), 26, SkinPalette.Text);
        level.Text = "LV.";
        view.heroLevel = Left(card, "heroLevel", new Vector2(310f, -96f), new Vector2(220f, 40f), 26, SkinPalette.Accent).Owner;
        var dps = Left(card, "dpsCaption", new Vector2(220f, -146f), new Vector2(90f, 40f), 26, SkinPalette.Text);
        dps.Text = "DPS";
        view.heroDPS = Left(card, "heroDPS", new Vector2(310f, -146f), new Vector2(220f, 40f), 26, SkinPalette.Accent).Owner;
        var about = Left(card, "description", new Vector2(30f, -216f), new Vector2(580f, 110f), 22, SkinPalette.Text).Localised();
        // Short descriptions start right under the hero's data instead of floating in the middle
        // of the box.
        about.VerticalAlign = VerticalAlign.Top;
        view.description = about.Owner;

        for (var i = 0; i < MAX_SKILL_ROWS; i++) view.skill.Add(SkillRow(card, i));
        return root;
    }

    private static SceneObject SkillRow(SceneObject card, int i)
    {
        // Rows are 96 high and 102 apart, which leaves gaps of 6. The seventh (i = 6) sits at -340
        // - 612 = -952 in a card 1060 high, so an eighth would not fit.
        var row = SkinFactory.Panel(card, "skill_" + i, Top, new Vector2(580f, 96f), new Vector2(0f, -340f - i * 102f), SkinSprites.Inset).Owner;
        var icon = SkinFactory.Element(row, SKILL_ICON, new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(12f, 0f)).Owner
            .AddComponent<ImageView>();
        icon.RaycastTarget = false;
        Left(row, SKILL_NAME, new Vector2(104f, -10f), new Vector2(460f, 38f), 24, SkinPalette.TitleText).Localised();
        Left(row, SKILL_DESCRIPTION, new Vector2(104f, -50f), new Vector2(460f, 36f), 22, SkinPalette.Text).Localised();
        var shadow = SkinFactory.Element(row, UNLOCK_SHADOW, new Vector2(0.5f, 0.5f), Vector2.Zero);
        // Leaves a margin of 2 on each side, so the edge of the row's panel stays unshaded.
        shadow.Stretch(2f, 2f, 2f, 2f);
        var shade = shadow.Owner.AddComponent<ImageView>();
        shade.Tint = Color.FromHex("#05070D").WithAlpha(0.6f);
        shade.RaycastTarget = false;
        return row;
    }

    /// <summary>
    /// Takes position before size, while SkinFactory.Text takes size first; mixing them up
    /// compiles, as both are vectors.
    /// </summary>
    private static Label Left(SceneObject parent, string name, Vector2 position, Vector2 size, int fontSize, Color color)
    {
        var label = SkinFactory.Text(parent, name, TopLeft, size, position, fontSize, color);
        label.HorizontalAlign = HorizontalAlign.Left;
        return label;
    }
}
