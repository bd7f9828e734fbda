namespace Brisel.VYX;

/// <summary>
/// Calls from the foundation into parts of the game not built yet. Nothing owns the platform's event analytics
/// so far, so the custom events go nowhere until that owner points this link at it at start-up.
/// </summary>
public static class FoundationLinks
{
    /// <summary>An analytics custom event with its parameters.</summary>
    public static Action<string, IReadOnlyDictionary<string, object>> SendCustomEvent { get; set; } = static (_, _) => { };
}
