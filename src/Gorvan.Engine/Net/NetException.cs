namespace Gorvan.Engine.Net;

/// <summary>A transfer that did not deliver what it should: network error, error status, time-out or short body.</summary>
public sealed class NetException(string message, int statusCode = 0, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>The HTTP status of the reply, 0 when no reply arrived.</summary>
    public int StatusCode { get; } = statusCode;
}
