namespace Gorvan.Engine.Net;

/// <summary>
/// Time-outs of the network layer. They are settings rather than built in so a deployment can tune them;
/// a request that runs past its time-out ends with an error instead of hanging for the rest of the run.
/// </summary>
public sealed record NetSettings
{
    public TimeSpan FormPostTimeout { get; init; } = TimeSpan.FromSeconds(60);
    public TimeSpan DownloadTimeout { get; init; } = TimeSpan.FromMinutes(10);

    public static NetSettings Default { get; } = new();
}
