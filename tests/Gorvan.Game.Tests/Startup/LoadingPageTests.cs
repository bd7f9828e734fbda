/*
 * Follows the loading page from launch to the battle scene, through success, failure and retry.
 * StartupFixture runs the real start-up and steps its frames; bundles come from its content folder
 * or from a loopback server that can be made to fail. The tests compare the status texts shown,
 * the state of the retry button and slider, and the number of requests the server saw. Texts echo
 * their keys, so the expected strings start with "T:".
 */
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Tests.Content;
using Gorvan.Engine.Tests.Net;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Gorvan.Game.Tests.Startup;

public sealed class LoadingPageTests : IDisposable
{
    private readonly StartupFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Records every status text the page shows until the condition holds. The label is read at the end of each
    /// frame and whenever the page looks up a text, so texts replaced within one frame are seen as well.
    /// </summary>
    private List<string> StatusesUntil(Func<bool> done)
    {
        var seen = new List<string>();
        Label? label = null;
        void Note()
        {
            // Kept once found: the label still holds its last text after the scene change destroyed it.
            label ??= _game.Page?.loadingIndicator.GetComponent<Label>();
            var text = label?.Text ?? "";
            // Empty texts and repeats of the last one are dropped, so a text that stays for many
            // frames is listed once.
            if (text.Length > 0 && (seen.Count == 0 || seen[^1] != text)) seen.Add(text);
        }
        // A lookup happens before its result is put on the label, so the note taken here catches
        // the text about to be replaced.
        _game.Texts.Looked = _ => Note();
        _game.StepUntil(done, Note);
        _game.Texts.Looked = null;
        // StepUntil runs no frame when the condition already holds; this still records the current
        // text in that case.
        Note();
        return seen;
    }

    [Fact]
    public void Built_in_bundles_go_from_checking_through_ten_progress_labels_to_loading_the_battle_scene()
    {
        _game.WriteBundles().Launch();

        var seen = StatusesUntil(() => _game.MainSceneBuilds > 0);

        var expected = new List<string> { "T:game_loading", "T:update_checking" };
        for (var n = 1; n <= 10; n++) expected.Add($"T:asset_bundle_downloading ({n}/10)");
        expected.Add("T:game_loading");
        Assert.Equal(expected, seen);
        // Runs on for half a second to show that the scene is not built a second time.
        _game.RunFor(0.5f);
        Assert.Equal(1, _game.MainSceneBuilds);
        Assert.Equal(10, AssetBundleLoader.Instance!.LoadedBundleNames.Count);
    }

    [Fact]
    public void After_success_the_page_stops_listening_so_later_completions_change_nothing()
    {
        _game.Launch();
        _game.StepUntil(() => _game.Page != null);
        var page = _game.Page!;

        // No bundles were written, so success is raised by hand. A page still listening would
        // react to the next two events by showing progress and then the retry button.
        EventManager.AssetBundleDownloadCallback(true);
        EventManager.UpdateAssetDownloadProgress(4, 0.5f);
        EventManager.AssetBundleDownloadCallback(false);

        Assert.Equal("T:game_loading", _game.Status);
        Assert.False(page.retryBtn.ActiveSelf);
        Assert.False(page.loadingSlider.ActiveSelf);
    }

    [Fact]
    public async Task A_failed_second_bundle_shows_the_retry_and_the_retry_fetches_only_what_is_missing()
    {
        var broken = true;
        await using var server = await LoopbackServer.Start(async (ctx, _) =>
        {
            var path = ctx.Request.Path.Value!;
            // The slash matters: "/enemy-bundle_2" does not end with "/enemy-bundle", so one
            // bundle alone fails. The flag is read on each request, so clearing it later repairs
            // the server.
            if (broken && path.EndsWith("/enemy-bundle"))
            {
                ctx.Response.StatusCode = 503;
                return;
            }
            var body = BundleFixture.Simple(path[(path.LastIndexOf('/') + 1)..]);
            ctx.Response.ContentLength = body.Length;
            await ctx.Response.Body.WriteAsync(body);
        });
        _game.Launch(server.BaseAddress + "/Gorvan/");

        // Waiting for nine loaded bundles shows that the pass goes on after the failure and that
        // the lost-connection text outlasts the later successes.
        var seen = StatusesUntil(() => _game.Status == "T:asset_bundle_lost_connection" && AssetBundleLoader.Instance!.LoadedBundleNames.Count == 9);
        var page = _game.Page!;
        Assert.Contains("T:asset_bundle_downloading (2/10)", seen);
        Assert.True(page.retryBtn.ActiveSelf);
        Assert.False(page.loadingSlider.ActiveSelf);
        _game.RunFor(0.5f);
        Assert.Equal(0, _game.MainSceneBuilds);

        broken = false;
        page.retryBtn.GetComponent<Button>()!.Click();
        // Checked before any further frame, so the click itself must reset the page.
        Assert.Equal("T:update_checking", _game.Status);
        Assert.False(page.retryBtn.ActiveSelf);
        Assert.False(page.loadingSlider.ActiveSelf);
        _game.StepUntil(() => _game.MainSceneBuilds == 1);

        const string folder = "/Gorvan/" + VYXAssetBundlesConstant.PLATFORM_FOLDER + "/";
        Assert.Equal(2, server.CountFor(folder + "enemy-bundle"));
        foreach (var name in VYXAssetBundlesConstant.ASSET_BUNDLE_LIST.Skip(1).Where(n => n != "enemy-bundle"))
            Assert.Equal(1, server.CountFor(folder + name));
        // Ten requests in the first pass and one in the retry; a retry that fetched everything
        // again would make 20.
        Assert.Equal(11, server.Seen.Count);
    }

    [Fact]
    public async Task A_retry_while_the_failed_pass_still_runs_fetches_no_bundle_twice()
    {
        var broken = true;
        await using var server = await LoopbackServer.Start(async (ctx, _) =>
        {
            var path = ctx.Request.Path.Value!;
            var name = path[(path.LastIndexOf('/') + 1)..];
            if (broken && name == "enemy-bundle")
            {
                // Cleared by the first failing request, so the bundle fails once and the retry's
                // request for it succeeds.
                broken = false;
                ctx.Response.StatusCode = 503;
                return;
            }
            // The next bundle is slow, so the first pass is still on it when the retry comes.
            if (name == "enemy-bundle_2") await Task.Delay(300);
            var body = BundleFixture.Simple(name);
            ctx.Response.ContentLength = body.Length;
            await ctx.Response.Body.WriteAsync(body);
        });
        _game.Launch(server.BaseAddress + "/Gorvan/");
        // The failure text appears while the first pass is still busy, so the click below starts a
        // retry that overlaps it.
        _game.StepUntil(() => _game.Status == "T:asset_bundle_lost_connection");
        Assert.True(_game.Page!.retryBtn.ActiveSelf);

        _game.Page.retryBtn.GetComponent<Button>()!.Click();
        _game.StepUntil(() => _game.MainSceneBuilds == 1);

        Assert.Equal(2, server.CountFor("/Gorvan/" + VYXAssetBundlesConstant.PLATFORM_FOLDER + "/enemy-bundle"));
        // Ten first requests plus one repeat of the failed bundle: bundles the first pass had yet
        // to fetch are not requested by both passes.
        Assert.Equal(11, server.Seen.Count);
        Assert.Equal(10, AssetBundleLoader.Instance!.LoadedBundleNames.Count);
    }
}
