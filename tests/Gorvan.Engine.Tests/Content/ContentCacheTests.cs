/*
 * Checks how ContentCache downloads bundles, keeps them in a folder and hands them out again,
 * against a real HTTP server on the loopback address. A test starts fetches, pumps its
 * HeadlessHost until they are done, then looks at the fetch, the folder and the server's request
 * counts. Those counts tell whether a bundle came over the network or from the cache. A second
 * host and cache on the same folder play the part of a later run.
 */
using Gorvan.Engine.Content;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Tests.Net;
using Microsoft.AspNetCore.Http;

namespace Gorvan.Engine.Tests.Content;

public sealed class ContentCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the random name gives every case a
    /// folder of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gorvan-bundles-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder does not exist, hence the check.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Takes what follows the last slash: "/G/b1" gives "b1". Without a slash LastIndexOf returns
    /// -1, and the slice from 0 is the whole text.
    /// </summary>
    private static string BundleOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>Serves a valid bundle for every path, named by its last segment.</summary>
    private static Task ServeBundle(HttpContext ctx, byte[]? bytes = null)
    {
        var body = bytes ?? BundleFixture.Simple(BundleOf(ctx.Request.Path.Value!));
        // Headers go out with the first body write, so the length must be set before it.
        ctx.Response.ContentLength = body.Length;
        return ctx.Response.Body.WriteAsync(body).AsTask();
    }

    /// <summary>
    /// A failed fetch counts as done too, so callers must look at Error themselves.
    /// </summary>
    private static void PumpAll(HeadlessHost host, IEnumerable<BundleFetch> fetches) =>
        Pump.Until(host, () => fetches.All(f => f.IsDone));

    [Fact]
    public async Task Progress_moves_while_the_transfer_runs_and_callers_share_one_fetch()
    {
        var body = new BundleFixture("enemy-bundle").Sprite("a", 900, 900).Sound("s", "s.ogg").Zip();
        // Declared before the server and so disposed after it: the handler may still be waiting on
        // the gate while the server shuts down.
        using var gate = new SemaphoreSlim(0);
        await using var server = await LoopbackServer.Start(async (ctx, _) =>
        {
            ctx.Response.ContentLength = body.Length;
            await ctx.Response.Body.WriteAsync(body.AsMemory(0, body.Length / 2));
            // Without the flush the first half could stay in the server's buffer, and the test
            // would wait for progress while the handler waits for the gate.
            await ctx.Response.Body.FlushAsync();
            // The time limit lets the handler finish even if the test fails before it releases the
            // gate.
            await gate.WaitAsync(TimeSpan.FromSeconds(30));
            await ctx.Response.Body.WriteAsync(body.AsMemory(body.Length / 2));
        });
        var host = new HeadlessHost();
        var cache = new ContentCache(host.Runtime, _folder);
        var address = server.BaseAddress + "/Gorvan/Android/enemy-bundle";

        var fetch = cache.Fetch(address);
        // The first fetch is still running here, so a second request for the address must join it.
        // The request count below confirms a single download.
        Assert.Same(fetch, cache.Fetch(address));
        Pump.Until(host, () => fetch.Progress > 0);
        // Half the body has been sent at most, and the gate holds back the rest, so progress
        // cannot reach 1 yet.
        Assert.InRange(fetch.Progress, 0.01f, 0.99f);
        Assert.False(fetch.IsDone);
        gate.Release();
        PumpAll(host, [fetch]);

        Assert.Null(fetch.Error);
        Assert.Equal(1f, fetch.Progress);
        Assert.Equal("enemy-bundle", fetch.Bundle!.Name);
        Assert.Same(fetch.Bundle, cache.FindLoaded("enemy-bundle"));
        Assert.Equal(1, server.CountFor("/Gorvan/Android/enemy-bundle"));
        // The cache file holds the downloaded zip byte for byte, not a converted form.
        Assert.Equal(body, File.ReadAllBytes(cache.CachePath("enemy-bundle", 0)));
    }

    [Fact]
    public async Task A_cached_bundle_is_served_from_disk_in_a_later_run()
    {
        await using var server = await LoopbackServer.Start((ctx, _) => ServeBundle(ctx));
        var address = server.BaseAddress + "/b/sylvet-bundle";
        var firstRun = new HeadlessHost();
        var first = new ContentCache(firstRun.Runtime, _folder).Fetch(address);
        PumpAll(firstRun, [first]);
        Assert.Null(first.Error);

        // The new host and cache share nothing with the first but the folder, so the bundle can
        // come without a request only from disk.
        var secondRun = new HeadlessHost();
        var second = new ContentCache(secondRun.Runtime, _folder).Fetch(address);
        PumpAll(secondRun, [second]);

        Assert.Null(second.Error);
        Assert.NotNull(second.Bundle!.FindSprite("pic"));
        Assert.Single(server.Seen);
    }

    [Fact]
    public async Task A_loaded_bundle_comes_back_done_at_once()
    {
        await using var server = await LoopbackServer.Start((ctx, _) => ServeBundle(ctx));
        var host = new HeadlessHost();
        var cache = new ContentCache(host.Runtime, _folder);
        var first = cache.Fetch(server.BaseAddress + "/x/bg-bundle");
        PumpAll(host, [first]);

        // The host is not pumped after this call, so the fetch must already be done when it is
        // returned.
        var again = cache.Fetch(server.BaseAddress + "/x/bg-bundle");

        Assert.True(again.IsDone);
        Assert.Same(first.Bundle, again.Bundle);
        var calledAtOnce = false;
        // A callback added to a finished fetch runs inside OnCompleted itself, not on a later
        // pump.
        again.OnCompleted(_ => calledAtOnce = true);
        Assert.True(calledAtOnce);
    }

    [Fact]
    public async Task A_retry_after_a_failure_fetches_only_what_is_missing()
    {
        // The handler captures this variable and reads it on every request, so setting it to false
        // later mends the running server.
        var broken = true;
        await using var server = await LoopbackServer.Start((ctx, _) =>
        {
            if (broken && ctx.Request.Path.Value!.EndsWith("/b2"))
            {
                ctx.Response.StatusCode = 503;
                return Task.CompletedTask;
            }
            return ServeBundle(ctx);
        });
        var host = new HeadlessHost();
        var cache = new ContentCache(host.Runtime, _folder);
        string[] names = ["b1", "b2", "b3"];

        var pass1 = names.Select(n => cache.Fetch($"{server.BaseAddress}/G/{n}")).ToList();
        PumpAll(host, pass1);
        Assert.Null(pass1[0].Error);
        Assert.Contains("503", pass1[1].Error);
        Assert.Null(pass1[1].Bundle);
        Assert.Null(pass1[2].Error);
        // An error reply must leave no cache file, or the retry would find it and not ask the
        // server again.
        Assert.False(cache.IsCached("b2", 0));

        broken = false;
        var pass2 = names.Select(n => cache.Fetch($"{server.BaseAddress}/G/{n}")).ToList();
        PumpAll(host, pass2);

        Assert.All(pass2, f => Assert.Null(f.Error));
        // b1 and b3 were loaded in the first pass and are not requested again; b2 failed once and
        // is requested twice.
        Assert.Equal([1, 2, 1], names.Select(n => server.CountFor("/G/" + n)));
        // Sorted first, so the test does not depend on the order in which the bundles finished
        // loading.
        Assert.Equal(names, cache.LoadedNames.Order());
    }

    public static TheoryData<string, Func<HttpContext, Task>, string> BadReplies => new()
    {
        {
            "body shorter than announced", async ctx =>
            {
                // Announces the full length, sends half and cuts the connection, so the client
                // sees a transfer that broke off.
                var body = BundleFixture.Simple("bad");
                ctx.Response.ContentLength = body.Length;
                await ctx.Response.Body.WriteAsync(body.AsMemory(0, body.Length / 2));
                await ctx.Response.Body.FlushAsync();
                ctx.Abort();
            }, ""
        },
        { "truncated zip", ctx => ServeBundle(ctx, BundleFixture.Simple("bad")[..^40]), "damaged" },
        { "other bundle's manifest", ctx => ServeBundle(ctx, BundleFixture.Simple("good")), "names itself" },
        { "other version", ctx => ServeBundle(ctx, BundleFixture.Simple("bad", version: 7)), "version 7" },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public async Task A_bad_download_is_refused_never_cached_and_fetched_again_later(
        string fault, Func<HttpContext, Task> badReply, string reason)
    {
        var fixedUp = false;
        await using var server = await LoopbackServer.Start((ctx, _) => fixedUp ? ServeBundle(ctx) : badReply(ctx));
        var host = new HeadlessHost();
        var cache = new ContentCache(host.Runtime, _folder);

        var fetch = cache.Fetch(server.BaseAddress + "/G/bad");
        PumpAll(host, [fetch]);

        // Comparing with true makes a missing error fail the assertion, with the case's name,
        // instead of throwing on null.
        Assert.True(fetch.Error?.Contains(reason) == true, $"{fault}: {fetch.Error}");
        Assert.Null(cache.FindLoaded("bad"));
        // The folder must be empty, so a partial or temporary file left by the failed download
        // would fail here as well.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder));

        fixedUp = true;
        var retry = cache.Fetch(server.BaseAddress + "/G/bad");
        PumpAll(host, [retry]);
        Assert.Null(retry.Error);
        Assert.Equal(2, server.Seen.Count);
        // After the good retry the final cache file is the sole file; nothing from either download
        // lies beside it.
        Assert.Equal([Path.GetFileName(cache.CachePath("bad", 0))],
            Directory.EnumerateFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public async Task A_damaged_cache_file_is_dropped_and_fetched_afresh()
    {
        await using var server = await LoopbackServer.Start((ctx, _) => ServeBundle(ctx));
        var host = new HeadlessHost();
        var cache = new ContentCache(host.Runtime, _folder);
        // This write needs the folder, which the cache's constructor has made by now. A zip ends
        // with the record that locates its directory, so losing ten bytes makes the file
        // unreadable.
        File.WriteAllBytes(cache.CachePath("kje", 0), BundleFixture.Simple("kje")[..^10]);

        var fetch = cache.Fetch(server.BaseAddress + "/G/kje");
        PumpAll(host, [fetch]);

        Assert.Null(fetch.Error);
        Assert.Single(server.Seen);
        // The full length shows that the shortened file was replaced on disk, not merely bypassed.
        Assert.Equal(BundleFixture.Simple("kje").Length, new FileInfo(cache.CachePath("kje", 0)).Length);
    }

    /// <summary>
    /// The last segment is "..", empty, or hides slashes as %2F that would climb out of the folder
    /// once decoded; the last case has a good name but the wrong scheme. The failure is reported
    /// through the fetch, not thrown by Fetch.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:1/G/..")]
    [InlineData("http://127.0.0.1:1/G/")]
    [InlineData("http://127.0.0.1:1/G/a%2F..%2F..%2Fescape")]
    [InlineData("ftp://127.0.0.1:1/G/bundle")]
    public void Addresses_without_a_plain_bundle_name_or_with_another_scheme_fail(string address)
    {
        var host = new HeadlessHost();
        var cache = new ContentCache(host.Runtime, _folder);

        var fetch = cache.Fetch(address);
        PumpAll(host, [fetch]);

        Assert.NotNull(fetch.Error);
        Assert.Null(fetch.Bundle);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder));
    }
}
