/*
 * Checks which tip of a TipsManager is active after its first frame and after ChangeTips(-1). The
 * index is kept in the preference PP_TIPS, so a test seeds it, or leaves it absent, before the
 * component gets its first frame. Preferences.Default is shared by the whole process, so the
 * constructor swaps in an in-memory store and Dispose puts the earlier one back.
 */
using Brisel.VYX;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;

namespace Gorvan.Game.Tests.Startup;

public sealed class TipsManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the store that was
    /// there before the swap.
    /// </summary>
    private readonly Preferences _previous = Preferences.Default;
    private readonly HeadlessHost _host = new();

    public TipsManagerTests() => Preferences.Default = Preferences.InMemory();

    public void Dispose() => Preferences.Default = _previous;

    private TipsManager Screen(int tips)
    {
        var screen = new SceneObject(_host.Runtime, "loadingScene");
        var manager = screen.AddComponent<TipsManager>();
        // The tips are added before the step, so the first frame already has a full list to choose
        // from.
        for (var i = 0; i < tips; i++) manager.contents.Add(new SceneObject(_host.Runtime, "tip" + i, screen));
        _host.Step();
        return manager;
    }

    /// <summary>
    /// Returns all active indices, so a test fails both when no tip and when a second tip is
    /// visible.
    /// </summary>
    private static int[] Shown(TipsManager manager) =>
        manager.contents.Select((tip, i) => (tip, i)).Where(t => t.tip.ActiveSelf).Select(t => t.i).ToArray();

    [Fact]
    public void The_game_s_tips_on_a_loading_screen_show_one_localised_tip_at_a_time()
    {
        // Keys count from one and indices from zero: the stored 0 moves on to index 1, whose text
        // is loading_tip_2.
        using var texts = new Language.TextStage(new Dictionary<string, string> { ["loading_tip_2"] = "Heroes fight on their own." });
        Preferences.Default.SetInt(TipsManager.PP_TIPS, 0);
        var tips = TipsManager.AddTo(new SceneObject(_host.Runtime, "LoadingScene"));
        _host.Step();

        tips.ChangeTips(-1);

        Assert.Equal(TextKeys.LOADING_TIPS.Count, tips.contents.Count);
        Assert.Equal([1], Shown(tips));
        Assert.Equal("Heroes fight on their own.", tips.contents[1].GetComponent<Gorvan.Engine.UI.Label>()!.Text);
    }

    [Fact]
    public void The_first_start_shows_tip_zero_and_the_next_switch_tip_one()
    {
        var tips = Screen(3);
        Assert.Equal([0], Shown(tips));

        tips.ChangeTips(-1);

        Assert.Equal([1], Shown(tips));
        Assert.Equal(1, Preferences.Default.GetInt(TipsManager.PP_TIPS, -1));
    }

    [Fact]
    public void The_tip_shown_last_time_is_shown_again_and_the_list_wraps()
    {
        Preferences.Default.SetInt(TipsManager.PP_TIPS, 2);
        var tips = Screen(3);
        Assert.Equal([2], Shown(tips));

        // Index 2 is the last of three, so the next one, 3, becomes 0.
        tips.ChangeTips(-1);

        Assert.Equal([0], Shown(tips));
    }

    [Fact]
    public void A_stored_tip_beyond_the_list_shows_none_until_the_next_switch_starts_again_at_zero()
    {
        // Seven is not folded into the list by a remainder: 7 would give tip 1 and the following 8
        // would give tip 2, but the test expects none and then 0.
        Preferences.Default.SetInt(TipsManager.PP_TIPS, 7);
        var tips = Screen(3);
        Assert.Empty(Shown(tips));

        tips.ChangeTips(-1);

        Assert.Equal([0], Shown(tips));
    }
}
