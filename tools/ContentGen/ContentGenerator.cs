namespace Gorvan.ContentGen;

/// <summary>The ten content bundles and what each holds.</summary>
public static class ContentGenerator
{
    public static readonly IReadOnlyList<string> BundleNames =
    [
        "background-bundle", "enemy-bundle", "enemy-bundle_2", "mini_sylvet-bundle", "sylvet-bundle",
        "summer_sylvet-bundle", "halloween_sylvet-bundle", "fukubukuro_sylvet-bundle", "kje_sylvet-bundle", "zuvspirit_icon-bundle",
    ];

    public static byte[] Build(string bundle) => Describe(bundle).Build();

    public static BundleBuilder Describe(string bundle)
    {
        var b = new BundleBuilder(bundle);
        switch (bundle)
        {
            case "enemy-bundle":
                AddEnemies(b, Enumerable.Range(0, 19));
                break;
            case "enemy-bundle_2":
                AddEnemies(b, Enumerable.Range(19, 13));
                break;
            default:
                throw new ArgumentException($"no bundle named {bundle}");
        }
        return b;
    }

    private static void AddEnemies(BundleBuilder b, IEnumerable<int> ids)
    {
        foreach (var id in ids)
        {
            var name = $"Enemy_{id:000}";
            var n = id;
            b.Sprite(name + "_body", () => n == 0 ? EnemyArt.DrawChest(false) : EnemyArt.Draw(n, false));
            b.Sprite(name + "_hit", () => n == 0 ? EnemyArt.DrawChest(true) : EnemyArt.Draw(n, true));
            b.Template(name, Codes.Enemy, ("body", name + "_body"), ("hit", name + "_hit"));
        }
    }
}

/// <summary>The code templates that the battle and gallery code register and that template entries name.</summary>
public static class Codes
{
    public const string Enemy = "Code/Enemy";
    public const string MiniBoss = "Code/MiniBoss";
    public const string HeroineBoss = "Code/HeroineBoss";
    public const string GalleryFigure = "Code/GalleryFigure";
}
