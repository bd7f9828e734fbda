namespace Brisel.VYX;

/// <summary>
/// Calls from the rule objects into the battle scene's controllers, which are built later and point these
/// links at themselves while they exist; until then the links do nothing.
/// </summary>
public static class BattleSceneLinks
{
    /// <summary>Whether the notice board is showing; null while no offline-gold manager exists.</summary>
    public static Func<bool?> NoticeBoardShowing { get; set; } = static () => null;

    /// <summary>Starts the fairy treasure rain of the battle scene.</summary>
    public static Action StartFairyTreasureRain { get; set; } = static () => { };
}
