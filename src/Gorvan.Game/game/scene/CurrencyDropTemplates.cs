/*
 * Builds the coin, gem and relic objects and hands them to the battle controller. AddTo is the
 * entry point: it registers the coin and gem templates, puts an ObjectPool and the matching
 * GoldPool or DiamondPool on each holder, then makes the single relic directly, without a
 * template. All three pick-ups go through PickUp, and their pictures come from Disc, drawn on
 * first use and kept in static fields. Registration has to come before the pools are filled in,
 * because they look their templates up by path.
 */
using System.Numerics;
using Gorvan.Engine;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>
/// The battle scene's pick-ups: the coin and gem templates, their pools on the controller's pool objects, the relic
/// pick-up and the gold buffer. Their pictures are drawn here as simple shapes.
/// </summary>
public static class CurrencyDropTemplates
{
    public const string CoinPath = "Battle/Coin";
    public const string DiamondPath = "Battle/Diamond";
    public const string DROP_LAYER = "Drop";
    public const int COIN_POOL_SIZE = 60;
    public const int DIAMOND_POOL_SIZE = 30;

    private static Sprite? _coin, _gem, _relic;

    public static Sprite CoinSprite => _coin ??= Disc("coin", Color.FromHex("#F5C542"), Color.FromHex("#8A5A12"), round: true);
    public static Sprite GemSprite => _gem ??= Disc("gem", Color.FromHex("#4FD1E8"), Color.FromHex("#175A78"), round: false);
    public static Sprite RelicSprite => _relic ??= Disc("relic", Color.FromHex("#B57CF2"), Color.FromHex("#4B2577"), round: false);

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(CoinPath, rt => PickUp(rt, "Coin", CoinSprite, 0.3f).Owner.AddComponent<GoldDrop>().Owner);
        // A radius of 0 leaves the gem without a collider. DiamondPool adds one, along with a
        // DiamondDrop, for each flight, and DiamondDrop removes both on landing.
        runtime.Templates.Register(DiamondPath, rt => PickUp(rt, "Diamond", GemSprite, 0f).Owner);
    }

    /// <summary>Fills the controller's pool objects and adds the relic and the gold buffer under <paramref name="world"/>.</summary>
    public static void AddTo(Runtime runtime, GameManager gm, SceneObject world)
    {
        Register(runtime);
        // A holder the controller already has is kept, but the pool components are added to it
        // either way.
        gm.goldPool ??= new SceneObject(runtime, "GoldPool", world);
        Pool(gm.goldPool, runtime.Templates.Find(CoinPath), COIN_POOL_SIZE);
        gm.goldPool.AddComponent<GoldPool>();

        gm.diamondPool ??= new SceneObject(runtime, "DiamondPool", world);
        Pool(gm.diamondPool, runtime.Templates.Find(DiamondPath), DIAMOND_POOL_SIZE);
        // DiamondPool looks for the ObjectPool on its own object when it starts, so both must
        // share this holder.
        gm.diamondPool.AddComponent<DiamondPool>();

        var relic = PickUp(runtime, "Relic", RelicSprite, 0.35f).Owner;
        relic.SetParent(world);
        gm.relic = relic.AddComponent<Relic>();
        // The relic waits inactive; the controller reaches it through gm.relic.
        relic.SetActive(false);

        new SceneObject(runtime, "GoldBalanceEventBuffer", world).AddComponent<GoldBalanceEventBuffer>();
    }

    private static void Pool(SceneObject holder, Template? template, int size)
    {
        var pool = holder.AddComponent<ObjectPool>();
        pool.pooledObject = template;
        pool.poolSize = size;
    }

    private static SpriteRenderer PickUp(Runtime runtime, string name, Sprite sprite, float colliderRadius)
    {
        var root = new SceneObject(runtime, name);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayer = DROP_LAYER;
        if (colliderRadius > 0) root.AddComponent<CircleCollider>().Radius = colliderRadius;
        return renderer;
    }

    // A filled disc or diamond with a dark rim and one highlight, 48 px across, 0.4 world units.
    internal static Sprite Disc(string name, Color fill, Color rim, bool round)
    {
        const int size = 48;
        var pixels = new byte[size * size * 4];
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Scales pixel positions to -1..1 across the picture: x = 0 gives -23.5 / 23.5 = -1
            // and x = 47 gives 1.
            var dx = (x - c) / c;
            var dy = (y - c) / c;
            // The 0.8 weight widens the diamond past the frame, so its left and right tips are cut
            // flat where |dy| is up to 0.2.
            var d = round ? MathF.Sqrt(dx * dx + dy * dy) : MathF.Abs(dx) * 0.8f + MathF.Abs(dy);
            // Skipped pixels keep the array's zeros and stay fully transparent.
            if (d > 1f) continue;
            var color = d > 0.8f ? rim : fill;
            var hx = dx + 0.35f;
            var hy = dy + 0.35f;
            if (hx * hx + hy * hy < 0.06f) color = Color.White;
            var i = (y * size + x) * 4;
            pixels[i] = color.R;
            pixels[i + 1] = color.G;
            pixels[i + 2] = color.B;
            // Softens the outer edge: alpha falls from 255 at d = 0.95 through about 127 at 0.975
            // to 0 at 1.
            pixels[i + 3] = d > 0.95f ? (byte)(255 * (1f - d) * 20f) : (byte)255;
        }
        return Sprite.Whole(Texture.FromPixels(name, size, size, pixels), 120f);
    }
}
