using System.Numerics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// What the pick-ups read of the battle scene: the ground line, the counters they fly to, the pools and the
/// prestige flag. Each link has a neutral default so drops also run in a scene without those objects.
/// </summary>
public static class CurrencyDropScene
{
    /// <summary>Used while the scene has no backdrop to give the ground line.</summary>
    public const float DEFAULT_GROUND_LINE = -1.4f;

    static CurrencyDropScene() => Reset();

    public static Func<float> GroundLine { get; set; } = null!;
    public static Func<Vector2> GoldCounter { get; set; } = null!;
    public static Func<Vector2> DiamondCounter { get; set; } = null!;
    public static Func<Vector2> RelicCounter { get; set; } = null!;
    public static Func<Vector2> OfflineGoldButton { get; set; } = null!;
    public static Func<ObjectPool?> CoinTextPool { get; set; } = null!;
    public static Func<GoldPool?> GoldPool { get; set; } = null!;
    public static Func<DiamondPool?> DiamondPool { get; set; } = null!;
    public static Func<bool> InPrestige { get; set; } = null!;

    /// <summary>Puts every link back to its default: the loaded battle scene's objects, where they exist.</summary>
    public static void Reset()
    {
        GroundLine = static () => DEFAULT_GROUND_LINE;
        GoldCounter = static () => WorldPoint(GameManager.Instance?.goldImage) ?? new Vector2(0f, 4.4f);
        DiamondCounter = static () => WorldPoint(GameManager.Instance?.diamondImage) ?? new Vector2(2f, 4.4f);
        RelicCounter = static () => WorldPoint(GameManager.Instance?.relicIcon) ?? new Vector2(2f, 4f);
        OfflineGoldButton = static () => WorldPoint(GameManager.Instance?.offlineGoldDropBtn) ?? new Vector2(-2f, 3f);
        CoinTextPool = static () => GameManager.Instance?.coinTextObjectPool;
        GoldPool = static () => GameManager.Instance?.goldPool?.GetComponent<GoldPool>();
        DiamondPool = static () => GameManager.Instance?.diamondPool?.GetComponent<DiamondPool>();
        InPrestige = static () => GameManager.Instance?.inPrestige ?? false;
    }

    /// <summary>Where an object is in the world; an interface element is seen through the main camera.</summary>
    public static Vector2? WorldPoint(SceneObject? target)
    {
        if (!target.Exists()) return null;
        if (target!.GetComponent<UIRect>() is { } rect) return rect.WorldPosition();
        var p = target.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Credits diamonds through the user front, or straight to the wallet where the scene has none.</summary>
    internal static void GiveGems(int amount, Action? onSuccess)
    {
        if (UserManager.Instance.Exists()) UserManager.Instance!.GiveGems(amount, onSuccess, false);
        else
        {
            VYXStoreInventory.GiveDiamond(amount);
            onSuccess?.Invoke();
        }
    }

    /// <summary>Credits relics through the user front, or straight to the wallet where the scene has none.</summary>
    internal static void GiveRelics(int amount)
    {
        if (UserManager.Instance.Exists()) UserManager.Instance!.GiveZuvcrystals(amount, null, false);
        else VYXStoreInventory.GiveRelic(amount);
    }

    /// <summary>A float between two bounds given in either order, both ends included.</summary>
    internal static float Between(float a, float b) => a <= b ? GameRandom.Range(a, b) : GameRandom.Range(b, a);

    /// <summary>The quadratic curve through start, control and end at t, in floats.</summary>
    internal static float Bezier(float t, float start, float control, float end)
    {
        var u = 1f - t;
        return u * u * start + 2f * t * u * control + t * t * end;
    }
}
