/*
 * Builds the skill bar in code and wires it to the panel's logic. Build creates the panel
 * component first, then makes one button per skill in a loop, filling the panel's three timer
 * lists as it goes, and afterwards assigns the named button fields and click handlers.
 * BuildValuePanel then adds the damage plate under the same root. The loop index is the skill
 * index used throughout the panel, so the lists, button fields and handlers must keep one order.
 */
using System.Numerics;
using Brisel.VYX.Skin;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

// The skill bar: six round buttons in the battle scene's skill-panel container (720 x 110), and the damage read-out
// just above its left end.
public partial class ActiveSkillPanel
{
    public const float BUTTON_SIZE = 100f;

    public static ActiveSkillPanel Build(SceneObject skillPanelRoot)
    {
        var runtime = skillPanelRoot.Runtime;
        var root = new SceneObject(runtime, "ActiveSkillPanel", skillPanelRoot);
        root.AddComponent<UIRect>().Stretch();
        var panel = root.AddComponent<ActiveSkillPanel>();
        var buttons = new Button[SKILL_COUNT];
        for (var i = 0; i < SKILL_COUNT; i++)
        {
            // Centres the six buttons on the container: i = 0 gives -290, i = 2 gives -58 and i =
            // 5 gives 290. A step of 116 leaves 16 between buttons 100 wide.
            var x = (i - 2.5f) * 116f;
            var button = SkinFactory.SkillButton(root, "SkillButton_" + i, new Vector2(0.5f, 0.5f), BUTTON_SIZE, new Vector2(x, 0f));
            var icon = button.Owner.FindChild("icon")!;
            icon.GetComponent<ImageView>()!.Sprite = MenuIcons.Skill(i);
            // The shades sit under the icon, so the icon is the image tinted while the skill is busy.
            var cooldown = button.Owner.FindChild("cooldown")!;
            // TintParent reaches the icon as the parent of the cooldown image, so without this
            // move it would tint some other object or nothing.
            cooldown.SetParent(icon);
            var duration = SkinFactory.Element(icon, "duration", new Vector2(0.5f, 0.5f), new Vector2(BUTTON_SIZE, BUTTON_SIZE)).Owner
                .AddComponent<ImageView>();
            duration.Sprite = UISkin.Shared.Get(SkinSprites.SkillCooldown);
            duration.Fill = FillMode.Radial;
            duration.Tint = SkinPalette.Accent.WithAlpha(0.45f);
            duration.RaycastTarget = false;
            var clock = button.Owner.FindChild("txt_time")!.GetComponent<Label>()!;
            // Clock, cooldown and duration are added in the same pass, so entry i of each list
            // belongs to skill i.
            panel.timer_Text.Add(clock);
            panel.timer_RemainCD.Add(cooldown.GetComponent<ImageView>());
            panel.timer_RemainDuration.Add(duration);
            HiddenMenu.AddTutorialSymbol(button.Owner, new Vector2(0.5f, 1f), new Vector2(0f, 14f));
            buttons[i] = button;
        }
        // These indices must agree with the switches in RemainCD, Duration, Cooldown and
        // SwitchOff; swapping two here would show one skill's timer on another's button.
        panel.heavenlyStrikeButton = buttons[0];
        panel.shadowCloneButton = buttons[1];
        panel.criticalStrikeButton = buttons[2];
        panel.warCryButton = buttons[3];
        panel.berserkerRageButton = buttons[4];
        panel.handOfMidasButton = buttons[5];
        buttons[0].Clicked.Add(panel.HeavenlyStrikeButtonPressed);
        buttons[1].Clicked.Add(panel.ShadowCloneButtonPressed);
        buttons[2].Clicked.Add(panel.CriticalStrikeButtonPressed);
        buttons[3].Clicked.Add(panel.WarCryButtonPressed);
        buttons[4].Clicked.Add(panel.BerserkerRageButtonPressed);
        buttons[5].Clicked.Add(panel.HandOfMidasButtonPressed);

        BuildValuePanel(root);
        return panel;
    }

    private static CurrentPlayerValuePanel BuildValuePanel(SceneObject root)
    {
        var plate = SkinFactory.Panel(root, "CurrentPlayerValuePanel", new Vector2(0f, 1f), new Vector2(250f, 108f), new Vector2(10f, 116f),
            SkinSprites.Plate);
        plate.RaycastTarget = false;
        var values = plate.Owner.AddComponent<CurrentPlayerValuePanel>();
        // The key order decides which label is which: index 0 is the current damage, 1 the tap
        // damage and 2 the hero damage, as assigned after the loop.
        string[] keys = [TextKeys.DPS_CURRENT, TextKeys.DPS_TAP, TextKeys.DPS_HERO];
        var labels = new Label[3];
        for (var i = 0; i < 3; i++)
        {
            // Gives -8, -40 and -72, one row height of 32 apart; caption and value share y, so
            // each pair lines up.
            var y = -8f - i * 32f;
            var caption = SkinFactory.Text(plate.Owner, "caption_" + i, new Vector2(0f, 1f), new Vector2(100f, 32f), new Vector2(12f, y), 22,
                SkinPalette.TitleText).Localised(keys[i]);
            caption.HorizontalAlign = HorizontalAlign.Left;
            labels[i] = SkinFactory.Text(plate.Owner, "value_" + i, new Vector2(1f, 1f), new Vector2(130f, 32f), new Vector2(-12f, y), 22).Localised();
            labels[i].HorizontalAlign = HorizontalAlign.Right;
        }
        values.currentDPS = labels[0];
        values.tapDamage = labels[1];
        values.heroDPS = labels[2];
        return values;
    }
}
