using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Time;

namespace Gorvan.Engine.Net;

/// <summary>Outcome of a form post. <see cref="StatusCode"/> is 0 and <see cref="Error"/> set when no reply came.</summary>
public sealed record FormReply(int StatusCode, string Body, string? Error)
{
    /// <summary>A reply arrived with a 2xx status.</summary>
    public bool IsSuccess => Error == null && StatusCode is >= 200 and < 300;
}

/// <summary>
/// URL-encoded form posts. The request runs off the main thread; its completion is always posted
/// to the main loop so handlers run between frames like the rest of the game.
/// </summary>
public sealed class FormPoster(MainLoopQueue mainLoop, NetSettings? settings = null, HttpClient? client = null)
{
    private readonly NetSettings _settings = settings ?? NetSettings.Default;
    private readonly HttpClient _client = client ?? SharedHttp.Client;

    /// <summary>Starts a post of the fields in the given order; <paramref name="done"/> may be null.</summary>
    public Task Post(string url, IEnumerable<KeyValuePair<string, string>> fields, Action<FormReply>? done)
    {
        var ordered = fields.ToList();
        return Task.Run(async () =>
        {
            var reply = await Send(url, ordered).ConfigureAwait(false);
            if (done != null) mainLoop.Post(() => done(reply));
        });
    }

    private async Task<FormReply> Send(string url, List<KeyValuePair<string, string>> fields)
    {
        using var timeout = new CancellationTokenSource(_settings.FormPostTimeout);
        try
        {
            using var content = new FormUrlEncodedContent(fields);
            using var response = await _client.PostAsync(url, content, timeout.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
            return new FormReply((int)response.StatusCode, body, null);
        }
        catch (OperationCanceledException)
        {
            return Failed(url, $"timed out after {_settings.FormPostTimeout.TotalSeconds:0.#} s");
        }
        catch (Exception e)
        {
            return Failed(url, e.Message);
        }
    }

    private static FormReply Failed(string url, string why)
    {
        Log.Warning($"Form post to {url} failed: {why}");
        return new FormReply(0, "", why);
    }
}
