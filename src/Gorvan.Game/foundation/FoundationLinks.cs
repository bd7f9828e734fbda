using Gorvan.Engine.Store;

namespace Brisel.VYX;

/// <summary>
/// Calls from the foundation into parts of the game built on top of it (statistics, the avatar, analytics,
/// views, sound). The foundation cannot reference them, so each owner points its link at its own code at start-up;
/// until then the links do nothing and report neutral values.
/// </summary>
public static class FoundationLinks
{
    /// <summary>Levels given to a character level good (statistics).</summary>
    public static Action<int> LevelUpHero { get; set; } = static _ => { };

    /// <summary>The gold balance after a credit (statistics keep the highest).</summary>
    public static Action<double> CollectGold { get; set; } = static _ => { };

    /// <summary>The relic balance after a credit (statistics keep the highest).</summary>
    public static Action<int> CollectRelic { get; set; } = static _ => { };

    /// <summary>The current value of a play statistic.</summary>
    public static Func<StatType, double> StatValue { get; set; } = static _ => 0;

    /// <summary>Whether the avatar's auto-tap item is running.</summary>
    public static Func<bool> UsingPowerOfHolding { get; set; } = static () => false;

    /// <summary>An analytics custom event with its parameters.</summary>
    public static Action<string, IReadOnlyDictionary<string, object>> SendCustomEvent { get; set; } = static (_, _) => { };

    /// <summary>Opens an overlay by name: (view name, pause game time).</summary>
    public static Action<string, bool> OpenOverlay { get; set; } = static (_, _) => { };

    /// <summary>Shows the message popup: (title text key, message text key, button text key, pause game time).</summary>
    public static Action<string, string, string, bool> ShowMessagePopup { get; set; } = static (_, _, _, _) => { };

    /// <summary>Plays a sound effect by name.</summary>
    public static Action<string> PlaySound { get; set; } = static _ => { };

    /// <summary>Finds an artifact or spirit good by item id; by default among the goods the store was started with.</summary>
    public static Func<string, ArtifactVG?> FindArtifact { get; set; } = static id => GoodsStore.Current.Find(id) as ArtifactVG;
}
