namespace Gorvan.Engine.Net;

/// <summary>The one HTTP client of the process; per-request time-outs come from <see cref="NetSettings"/>.</summary>
public static class SharedHttp
{
    private static readonly Lazy<HttpClient> Instance = new(() =>
        new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        });

    public static HttpClient Client => Instance.Value;
}
