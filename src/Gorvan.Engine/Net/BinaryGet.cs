using Gorvan.Engine.Time;

namespace Gorvan.Engine.Net;

/// <summary>Outcome of a binary download; <see cref="Data"/> is null when <see cref="Error"/> is set.</summary>
public sealed record BinaryReply(byte[]? Data, string? Error);

/// <summary>Binary GET with progress; refuses error statuses and bodies shorter or longer than announced.</summary>
public sealed class BinaryGet(NetSettings? settings = null, HttpClient? client = null)
{
    private readonly NetSettings _settings = settings ?? NetSettings.Default;
    private readonly HttpClient _client = client ?? SharedHttp.Client;

    /// <summary>
    /// Downloads the body. <paramref name="progress"/> is called on the transfer's thread with 0..1
    /// (only when the server announces a length). Throws <see cref="NetException"/> on any failure.
    /// </summary>
    public async Task<byte[]> GetBytes(string url, Action<float>? progress = null, CancellationToken cancel = default)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(_settings.DownloadTimeout);
        try
        {
            using var response = await _client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, timeout.Token)
                .ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new NetException($"{url} answered HTTP {(int)response.StatusCode}", (int)response.StatusCode);
            var expected = response.Content.Headers.ContentLength;
            await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            var buffer = new MemoryStream(expected is > 0 and < int.MaxValue ? (int)expected : 64 * 1024);
            var chunk = new byte[64 * 1024];
            int read;
            while ((read = await stream.ReadAsync(chunk, timeout.Token).ConfigureAwait(false)) > 0)
            {
                buffer.Write(chunk, 0, read);
                if (expected is > 0) progress?.Invoke(Math.Min(1f, (float)buffer.Length / expected.Value));
            }
            if (expected.HasValue && buffer.Length != expected.Value)
                throw new NetException($"{url}: received {buffer.Length} of {expected.Value} bytes", (int)response.StatusCode);
            progress?.Invoke(1f);
            return buffer.ToArray();
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new NetException($"{url}: timed out after {_settings.DownloadTimeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            throw new NetException($"{url}: {e.Message}", 0, e);
        }
        catch (IOException e)
        {
            throw new NetException($"{url}: {e.Message}", 0, e);
        }
    }

    /// <summary>Starts a download whose result is handed to <paramref name="done"/> on the main loop.</summary>
    public Task Get(string url, MainLoopQueue mainLoop, Action<BinaryReply> done, Action<float>? progress = null)
    {
        return Task.Run(async () =>
        {
            BinaryReply reply;
            try { reply = new BinaryReply(await GetBytes(url, progress).ConfigureAwait(false), null); }
            catch (NetException e) { reply = new BinaryReply(null, e.Message); }
            mainLoop.Post(() => done(reply));
        });
    }
}
