namespace Brisel.VYX;

/// <summary>The content bundles in download order, and which bundle holds a heroine's or an enemy's art.</summary>
public static class VYXAssetBundlesConstant
{
    /// <summary>The platform folder of the content addresses; the first entry of the list, never fetched.</summary>
    public const string PLATFORM_FOLDER = "Desktop";

    public static readonly string[] ASSET_BUNDLE_LIST =
    {
        PLATFORM_FOLDER,
        "background-bundle",
        "enemy-bundle",
        "enemy-bundle_2",
        "mini_sylvet-bundle",
        "sylvet-bundle",
        "summer_sylvet-bundle",
        "halloween_sylvet-bundle",
        "fukubukuro_sylvet-bundle",
        "kje_sylvet-bundle",
        "zuvspirit_icon-bundle",
    };

    public static string SylvetBundleNameById(int sylvetID) => sylvetID switch
    {
        >= 22 and <= 24 => "summer_sylvet-bundle",
        >= 25 and <= 27 => "halloween_sylvet-bundle",
        >= 28 and <= 30 => "fukubukuro_sylvet-bundle",
        >= 97 and <= 99 => "kje_sylvet-bundle",
        _ => "sylvet-bundle",
    };

    public static string EnemyBundleNameById(int enemyID) => enemyID is >= 19 and <= 31 ? "enemy-bundle_2" : "enemy-bundle";
}
