using Brisel.VYX;
using Gorvan.Engine.Raylib.Text;
using Gorvan.Engine.UI;
using Gorvan.Game.Tests.Language;
using Gorvan.Game.Tests.Smoke;
using static Brisel.VYX.UIViewController;

namespace Gorvan.Game.Tests.BattleScene;

/// <summary>
/// Every text the battle screen shows, in each shipped language, is in the font its label draws with: a label
/// that keeps the Latin font shows boxes for Thai or Chinese names.
/// </summary>
public class BattleTextGlyphTests
{
    private static readonly Dictionary<string, FontFile> Fonts = new();

    private static FontFile FontNamed(string name)
    {
        lock (Fonts)
        {
            if (!Fonts.TryGetValue(name, out var file)) Fonts[name] = file = FontFile.Parse(FontResourceTests.Resource(name));
            return file;
        }
    }

    [Theory]
    [MemberData(nameof(TextKeyCoverageTests.ShippedLanguages), MemberType = typeof(TextKeyCoverageTests))]
    public void Every_battle_label_has_each_of_its_glyphs_in_its_font(string code)
    {
        using var texts = new TextStage(GameTexts.EmbeddedTables(), code);
        using var f = new BattleSceneFixture(prefs => prefs.SetString(LanguageChoice.PP_LANGUAGE, code));
        f.LoadBattle();
        List<Label> Shown() => f.Runtime.Roots.SelectMany(r => r.GetComponentsInChildren<Label>())
            .Where(l => l.Owner.ActiveInHierarchy && !string.IsNullOrWhiteSpace(l.Text)).ToList();
        var labels = Shown();
        // The enemy's and the world's names at least are among them.
        Assert.Contains(f.Manager.enemyName!.GetComponent<Label>()!, labels);
        Assert.Contains(f.Manager.currentWorldNameText!, labels);
        // The boss-fight button's two faces, shown as they are during and after a boss fight.
        var table = GameTexts.EmbeddedTables().Find(code)!;
        var bossButton = f.Manager.bossFightButton!.Owner;
        bossButton.SetActive(true);
        foreach (var (face, key) in new[] { ("fight_boss", TextKeys.FIGHT_BOSS), ("leave_battle", TextKeys.LEAVE_BATTLE) })
        {
            var label = bossButton.FindChild(face)!.GetComponent<Label>()!;
            label.Owner.SetActive(true);
            Assert.Equal(table[key], label.Text);
            labels.Add(label);
        }
        // The world-change overlay, announcing the last world.
        var overlay = StageManager.Instance!.bgEffectOverlay!;
        overlay.OverlayEnable(TextKeys.WORLD_NAMES[^1]);
        f.Host.Step();
        Assert.Equal(table[TextKeys.WORLD_NAMES[^1]], overlay.bgNameLabel!.Text);
        labels.AddRange(Shown());

        // Each tab of the bottom panel, with its table filled.
        for (var tab = 0; tab < HiddenMenu.TAB_COUNT; tab++)
        {
            HiddenMenu.Instance!.ShowHiddenMenu(tab);
            f.Host.StepFrames(30);
            labels.AddRange(Shown());
        }

        // Every overlay the game can open, as it first shows.
        UIViewTemplates.RegisterAll(f.Runtime.Templates);
        var views = f.Container.Resolve<UIViewLoader>();
        foreach (var (name, _) in UIViewNames.Kinds.Where(v => v.Value == UIViewType.OVERLAY
                     && f.Runtime.Templates.Contains(UIViewTemplates.PathOf(v.Value, v.Key))))
        {
            var view = views.LoadOverlayView(name, null, false, false);
            Assert.True(view != null, name + " did not open");
            f.Host.StepFrames(3);
            labels.AddRange(Shown());
            view.GetComponent<UIViewController>()!.CloseView();
            f.Host.Step();
        }

        var faults = labels.Distinct()
            .Select(l => (l, missing: l.Text.EnumerateRunes()
                .Where(r => !System.Text.Rune.IsWhiteSpace(r) && !FontNamed(l.Font.Name).HasGlyph(r.Value)).Select(r => r.ToString()).Distinct().ToList()))
            .Where(x => x.missing.Count > 0)
            .Select(x => $"{x.l.Owner.Name} ({x.l.Font.Name}) \"{x.l.Text}\" lacks {string.Join(' ', x.missing)}")
            .ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
