using Gorvan.Engine.Store;

namespace Brisel.VYX;

/// <summary>
/// Calls from the foundation into parts of the game built on top of it (the avatar, analytics, sound).
/// The foundation cannot reference them, so each owner points its link at its own code at start-up;
/// until then the links do nothing and report neutral values.
/// </summary>
public static class FoundationLinks
{
    /// <summary>Whether the avatar's auto-tap item is running.</summary>
    public static Func<bool> UsingPowerOfHolding { get; set; } = static () => false;

    /// <summary>An analytics custom event with its parameters.</summary>
    public static Action<string, IReadOnlyDictionary<string, object>> SendCustomEvent { get; set; } = static (_, _) => { };

    /// <summary>Plays a sound effect by name.</summary>
    public static Action<string> PlaySound { get; set; } = static _ => { };

    /// <summary>Finds an artifact or spirit good by item id; by default among the goods the store was started with.</summary>
    public static Func<string, ArtifactVG?> FindArtifact { get; set; } = static id => GoodsStore.Current.Find(id) as ArtifactVG;
}
