/*
 * Exercises FormPoster and BinaryGet over real HTTP against a LoopbackServer. Each test starts a
 * server with its own handler, makes a HeadlessHost and awaits the request, which ends the network
 * part only. The reply then waits in the host's main loop until Pump.Until steps the host, so a
 * test must pump before it reads the reply.
 */
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Net;
using Microsoft.AspNetCore.Http;

namespace Gorvan.Engine.Tests.Net;

public sealed class FormPosterTests
{
    /// <summary>
    /// Reverses form encoding while keeping the order of fields. Splitting into at most two parts
    /// leaves any further '=' in the value; a pair with no '=' at all would throw on parts[1].
    /// </summary>
    private static List<KeyValuePair<string, string>> DecodeForm(string body) =>
        body.Split('&').Select(pair =>
        {
            var parts = pair.Split('=', 2);
            // Plus signs must turn into spaces before unescaping: "a+b%2Bc" becomes "a b+c",
            // whereas the other order would lose the real plus.
            string Decode(string s) => Uri.UnescapeDataString(s.Replace('+', ' '));
            return KeyValuePair.Create(Decode(parts[0]), Decode(parts[1]));
        }).ToList();

    [Fact]
    public async Task Fields_arrive_in_order_and_the_completion_runs_on_the_main_loop()
    {
        await using var server = await LoopbackServer.Start((ctx, _) => ctx.Response.WriteAsync("{\"response\":\"SUCCESS\"}"));
        var host = new HeadlessHost();
        var poster = new FormPoster(host.Runtime.MainLoop);
        // The values hold characters that form encoding must escape, and the names are not in
        // alphabetical order, so sorting them would be noticed.
        var fields = new List<KeyValuePair<string, string>>
        {
            new("payload", "ab+c/d=="), new("sig", "0f1e"), new("z", "last? & first"), new("a", "ü"),
        };
        FormReply? reply = null;
        var threadOfCompletion = -1;

        var posting = poster.Post(server.BaseAddress + "/api/qzapi.php", fields, r =>
        {
            reply = r;
            threadOfCompletion = Environment.CurrentManagedThreadId;
        });
        await posting;
        Assert.Null(reply); // done but not yet handed over: only a frame runs it
        Pump.Until(host, () => reply != null);

        // No await stands between the pump and this line, so the current thread is the one that
        // stepped the host, even if the test resumed on another thread after posting.
        Assert.Equal(Environment.CurrentManagedThreadId, threadOfCompletion);
        Assert.True(reply!.IsSuccess);
        Assert.Equal(200, reply.StatusCode);
        Assert.Equal("{\"response\":\"SUCCESS\"}", reply.Body);
        var seen = Assert.Single(server.Seen);
        Assert.Equal("POST", seen.Method);
        Assert.Equal("/api/qzapi.php", seen.Path);
        Assert.StartsWith("application/x-www-form-urlencoded", seen.ContentType);
        Assert.Equal(fields, DecodeForm(seen.Body));
        // Looks at the raw body because DecodeForm would also accept an unescaped '/' or '='.
        Assert.Contains("payload=ab%2Bc%2Fd%3D%3D", seen.Body);
    }

    [Fact]
    public async Task An_error_status_is_reported_with_its_body_and_is_not_a_success()
    {
        await using var server = await LoopbackServer.Start((ctx, _) =>
        {
            ctx.Response.StatusCode = 500;
            // The body claims success on purpose: IsSuccess must not be taken from the text when
            // the status is 500.
            return ctx.Response.WriteAsync("SUCCESS");
        });
        var host = new HeadlessHost();
        FormReply? reply = null;
        await new FormPoster(host.Runtime.MainLoop).Post(server.BaseAddress + "/x", [new("a", "1")], r => reply = r);
        Pump.Until(host, () => reply != null);

        Assert.False(reply!.IsSuccess);
        Assert.Equal(500, reply.StatusCode);
        Assert.Null(reply.Error);
    }

    [Fact]
    public async Task A_server_that_is_not_there_gives_an_error_text_and_status_zero()
    {
        string address;
        // Starting a server and disposing it at once yields a well-formed loopback address on
        // which that server no longer listens.
        await using (var server = await LoopbackServer.Start((_, _) => Task.CompletedTask)) address = server.BaseAddress;
        var host = new HeadlessHost();
        FormReply? reply = null;
        await new FormPoster(host.Runtime.MainLoop).Post(address + "/x", [new("a", "1")], r => reply = r);
        Pump.Until(host, () => reply != null);

        Assert.False(reply!.IsSuccess);
        Assert.Equal(0, reply.StatusCode);
        Assert.False(string.IsNullOrEmpty(reply.Error));
    }

    [Fact]
    public async Task A_reply_slower_than_the_time_out_ends_in_a_time_out_error()
    {
        // Holds the handler back until the client has given up. Being declared before the server,
        // it is disposed after it, so it outlives the server's shutdown.
        using var release = new SemaphoreSlim(0);
        await using var server = await LoopbackServer.Start(async (ctx, _) =>
        {
            await release.WaitAsync(TimeSpan.FromSeconds(30));
            await ctx.Response.WriteAsync("late");
        });
        var host = new HeadlessHost();
        var settings = new NetSettings { FormPostTimeout = TimeSpan.FromMilliseconds(300) };
        FormReply? reply = null;
        await new FormPoster(host.Runtime.MainLoop, settings).Post(server.BaseAddress + "/slow", [new("a", "1")], r => reply = r);
        // Released only once the post has ended, so the 300 ms limit and not a late reply decides
        // the result; the handler can then finish before the server stops.
        release.Release();
        Pump.Until(host, () => reply != null);

        Assert.Equal(0, reply!.StatusCode);
        Assert.Contains("timed out", reply.Error);
    }

    [Fact]
    public async Task A_binary_download_hands_its_bytes_or_its_error_to_the_main_loop()
    {
        // The cast wraps at 256, so the bytes run 0 to 255 over and over.
        var data = Enumerable.Range(0, 300_000).Select(i => (byte)i).ToArray();
        await using var server = await LoopbackServer.Start((ctx, _) =>
        {
            if (ctx.Request.Path == "/missing") { ctx.Response.StatusCode = 404; return Task.CompletedTask; }
            // Announcing the length gives the client a total to measure progress against.
            ctx.Response.ContentLength = data.Length;
            return ctx.Response.Body.WriteAsync(data).AsTask();
        });
        var host = new HeadlessHost();
        var progress = new List<float>();
        BinaryReply? found = null, missing = null;
        var get = new BinaryGet();

        await get.Get(server.BaseAddress + "/data", host.Runtime.MainLoop, r => found = r, p => { lock (progress) progress.Add(p); });
        await get.Get(server.BaseAddress + "/missing", host.Runtime.MainLoop, r => missing = r);
        // Both downloads have ended by now, yet nothing is delivered before the host steps.
        Assert.Null(found);
        Pump.Until(host, () => found != null && missing != null);

        Assert.Equal(data, found!.Data);
        lock (progress)
        {
            Assert.Equal(1f, progress[^1]);
            // Equality with its own sorted copy shows that progress never went backwards; repeated
            // values are allowed.
            Assert.Equal(progress.Order(), progress);
        }
        Assert.Null(missing!.Data);
        Assert.Contains("404", missing.Error);
    }
}
