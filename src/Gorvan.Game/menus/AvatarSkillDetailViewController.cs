/*
 * Shows the details of one active skill in an overlay that is built in code. SetSkill stores the
 * skill in a static field and draws it; RenderSkillDetail reads that field, so it can also redraw
 * on its own when the language changes. InitView attaches that language handler, and CloseView or
 * destruction detaches it. RegisterTemplate makes Build available under the view's name, and Build
 * creates the labels and icons that rendering fills.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Brisel.VYX.Event;
using Brisel.VYX.Skin;
using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>The overlay "AvatarSkillMenuView": one active skill's icon, name, level, effect, running time and cooldown.</summary>
public class AvatarSkillDetailViewController : UIOverlayViewController
{
    public const string VIEW_NAME = UIViewNames.AvatarSkillMenuView;

    public ImageView? skillIcon;
    public Label? skillName;
    public Label? skillLv;
    public Label? skillDesc;
    public Label? skillDuration;
    public Label? skillCooldown;
    public Sprite? heavenlyStrikeIcon, shadowCloneIcon, criticalStrikeIcon, warCryIcon, berserkerRageIcon, handOfMidasIcon;

    /// <summary>The skill shown; shared by every instance and kept across openings.</summary>
    public static AvatarActiveSkillVG? skill;

    /// <summary>
    /// Shared scratch buffer: each use must end with Clear, or the next text would start with the
    /// previous one.
    /// </summary>
    private static readonly StringBuilder sb = new();
    /// <summary>
    /// True between InitView and CloseView; tells OnDestroyed whether a subscription is still to be
    /// removed.
    /// </summary>
    private bool _listening;

    public void SetSkill(AvatarActiveSkillVG vg)
    {
        skill = vg;
        RenderSkillDetail();
    }

    public override void InitView(UIViewController? previousUIOverlayView, bool pause)
    {
        base.InitView(previousUIOverlayView, pause);
        // Removing first keeps a single subscription even if the view is initialised again without
        // having been closed.
        EventManager.OnLanguageChange -= RenderSkillDetail;
        EventManager.OnLanguageChange += RenderSkillDetail;
        _listening = true;
    }

    public override void CloseView()
    {
        EventManager.OnLanguageChange -= RenderSkillDetail;
        _listening = false;
        base.CloseView();
    }

    protected override void OnDestroyed()
    {
        // Covers a view destroyed while open; the static event would otherwise keep calling it.
        if (_listening) EventManager.OnLanguageChange -= RenderSkillDetail;
    }

    public void RenderSkillDetail()
    {
        var vg = skill;
        // Before any skill has been chosen the labels keep their template content, so a language
        // change at that point does no harm.
        if (vg == null) return;
        var icon = IconOf(vg);
        // A good without an icon of its own leaves the previous picture in place.
        if (icon != null && skillIcon != null) skillIcon.Sprite = icon;
        skillName.SetTextIfChanged(GameTexts.TextOrSelf(vg.ItemId));
        skillLv.SetTextIfChanged(vg.GetBalance().ToString(CultureInfo.InvariantCulture));
        // The description text is looked up under the item id plus "_desc", and the effect text is
        // worked into it.
        skillDesc.SetTextIfChanged(AvatarTableViewController.FormatDescription(GameTexts.TextOrSelf(vg.ItemId + "_desc"), EffectText(vg)));
        var second = GameTexts.TextOrSelf(TextKeys.SECOND);
        // G7 gives at most seven significant digits without trailing zeros, so 30 shows as "30"
        // and 1.5 as "1.5", followed directly by the localised seconds text.
        sb.Append(vg.Duration.ToString("G7", CultureInfo.InvariantCulture)).Append(second);
        skillDuration.SetTextIfChanged(sb.ToString());
        sb.Clear();
        sb.Append(vg.Cooldown.ToString("G7", CultureInfo.InvariantCulture)).Append(second);
        skillCooldown.SetTextIfChanged(sb.ToString());
        sb.Clear();
    }

    /// <summary>The effect text of the skill's description, as on the avatar table's skill rows; empty for another good.</summary>
    public static string EffectText(AvatarActiveSkillVG vg)
    {
        // IndexOf gives -1 for a good not in the list, so adding 1 makes 0 mean "not found" and
        // the first skill row 1.
        var row = VYXAssets.AvatarActiveSkillVGs.IndexOf(vg) + 1;
        return row == 0 ? "" : AvatarTableViewController.EffectText(row, vg);
    }

    private Sprite? IconOf(AvatarActiveSkillVG vg)
    {
        if (vg == VYXAssets.HeavenlyStrikeASVG) return heavenlyStrikeIcon;
        if (vg == VYXAssets.ShadowCloneASVG) return shadowCloneIcon;
        if (vg == VYXAssets.CriticalStrikeASVG) return criticalStrikeIcon;
        if (vg == VYXAssets.WarCryASVG) return warCryIcon;
        if (vg == VYXAssets.BerserkerRageASVG) return berserkerRageIcon;
        if (vg == VYXAssets.HandOfMidasASVG) return handOfMidasIcon;
        return null;
    }

    // ================= template =================

    public static void RegisterTemplate(TemplateRegistry registry)
    {
        // Registers only if the path is still free, so repeated calls keep the template already
        // there.
        if (!registry.Contains(UIViewTemplates.PathOf(UIViewType.OVERLAY, VIEW_NAME))) UIViewTemplates.RegisterView(registry, VIEW_NAME, Build);
    }

    private static SceneObject Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, VIEW_NAME);
        SkinFactory.Dim(root);
        var view = root.AddComponent<AvatarSkillDetailViewController>();
        // The icon indices follow the same skill order as the battle panel's buttons, so both show
        // the same picture for a skill.
        view.heavenlyStrikeIcon = MenuIcons.Skill(0);
        view.shadowCloneIcon = MenuIcons.Skill(1);
        view.criticalStrikeIcon = MenuIcons.Skill(2);
        view.warCryIcon = MenuIcons.Skill(3);
        view.berserkerRageIcon = MenuIcons.Skill(4);
        view.handOfMidasIcon = MenuIcons.Skill(5);

        var card = SkinFactory.Card(root, "Card", new Vector2(600f, 560f)).Owner;
        var frame = SkinFactory.IconFrame(card, "skillIconFrame", new Vector2(0f, 1f), 150f, new Vector2(36f, -36f), 3);
        // The icon frame comes with stars, which a skill doesn't use here. The lookup expects the
        // child to exist.
        frame.Owner.FindChild("stars")!.SetActive(false);
        view.skillIcon = frame.Owner.FindChild("icon")!.GetComponent<ImageView>();
        view.skillName = Left(SkinFactory.Text(card, "skillName", new Vector2(0f, 1f), new Vector2(360f, 56f), new Vector2(210f, -44f), 36,
            SkinPalette.TitleText));
        var lvCaption = Left(SkinFactory.Text(card, "skillLvCaption", new Vector2(0f, 1f), new Vector2(70f, 44f), new Vector2(210f, -112f), 28));
        lvCaption.Text = "LV.";
        // Starts 64 to the right of the caption's left edge on the same line, so the number reads
        // on from "LV.".
        view.skillLv = Left(SkinFactory.Text(card, "skillLv", new Vector2(0f, 1f), new Vector2(200f, 44f), new Vector2(274f, -112f), 28));
        var well = SkinFactory.Panel(card, "descWell", new Vector2(0.5f, 1f), new Vector2(528f, 170f), new Vector2(0f, -206f), SkinSprites.Inset).Owner;
        view.skillDesc = Left(SkinFactory.Text(well, "skillDesc", new Vector2(0.5f, 0.5f), new Vector2(490f, 150f), Vector2.Zero, 26));
        view.skillDesc.VerticalAlign = VerticalAlign.Middle;
        view.skillDuration = TimeRow(card, "skillDuration", TextKeys.SKILL_DURATION, -400f);
        view.skillCooldown = TimeRow(card, "skillCooldown", TextKeys.SKILL_COOLDOWN, -456f);
        // Closing goes through CloseView, which also drops the language subscription.
        SkinFactory.CloseButton(card, "CloseButton", new Vector2(1f, 1f), new Vector2(-12f, -12f)).Clicked.Add(view.CloseView);
        return root;
    }

    /// <summary>
    /// Puts a fixed caption at the left and its value at the right on the same y. Only the value
    /// label is returned, because RenderSkillDetail rewrites just that one.
    /// </summary>
    private static Label TimeRow(SceneObject card, string name, string captionKey, float y)
    {
        Left(SkinFactory.Text(card, name + "Caption", new Vector2(0f, 1f), new Vector2(250f, 44f), new Vector2(40f, y), 26,
            SkinPalette.TitleText)).Localised(captionKey);
        var value = SkinFactory.Text(card, name, new Vector2(1f, 1f), new Vector2(250f, 44f), new Vector2(-40f, y), 26).Localised();
        value.HorizontalAlign = HorizontalAlign.Right;
        return value;
    }

    /// <summary>
    /// Returns the label so that creation, alignment and localisation can be chained in one
    /// expression.
    /// </summary>
    private static Label Left(Label label)
    {
        label.HorizontalAlign = HorizontalAlign.Left;
        return label.Localised();
    }
}
