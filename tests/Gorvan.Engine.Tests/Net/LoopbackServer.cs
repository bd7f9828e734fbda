using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Gorvan.Engine.Tests.Net;

/// <summary>A request as the loopback server received it.</summary>
public sealed record SeenRequest(string Method, string Path, string ContentType, string Body);

/// <summary>A Kestrel server on 127.0.0.1 with a port picked by the system; records every request.</summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly ConcurrentQueue<SeenRequest> _seen = new();

    private LoopbackServer(WebApplication app) => _app = app;

    public string BaseAddress { get; private set; } = "";

    public IReadOnlyList<SeenRequest> Seen => _seen.ToArray();

    public int CountFor(string path) => _seen.Count(r => r.Path == path);

    /// <summary>Starts a server that answers every request through <paramref name="handle"/> (body already read).</summary>
    public static async Task<LoopbackServer> Start(Func<HttpContext, SeenRequest, Task> handle)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(o => o.Listen(IPAddress.Loopback, 0));
        var app = builder.Build();
        var server = new LoopbackServer(app);
        app.Run(async context =>
        {
            using var reader = new StreamReader(context.Request.Body);
            var seen = new SeenRequest(context.Request.Method, context.Request.Path.Value ?? "",
                context.Request.ContentType ?? "", await reader.ReadToEndAsync());
            server._seen.Enqueue(seen);
            await handle(context, seen);
        });
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.BaseAddress = address.TrimEnd('/');
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}

/// <summary>Steps a headless host until a condition holds; gives up after a generous bound so a fault fails instead of hanging.</summary>
public static class Pump
{
    public static void Until(Hosting.HeadlessHost host, Func<bool> condition, int maxSeconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(maxSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("condition never held");
            host.Step();
            Thread.Sleep(2);
        }
    }
}
