using System.Numerics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// What the pick-ups read of the battle scene: the ground line, the counters they fly to, the pools and the
/// prestige flag. Each has a neutral value so drops also run in a scene without those objects.
/// </summary>
public static class CurrencyDropScene
{
    /// <summary>Used while the scene has no backdrop to give the ground line.</summary>
    public const float DEFAULT_GROUND_LINE = -1.4f;

    /// <summary>The top of the backdrop's front mountains, where pick-ups land.</summary>
    public static float GroundLine() =>
        Background.instance.Exists() && Background.instance!.mountainA != null ? Background.instance.mountainA.Position.Y : DEFAULT_GROUND_LINE;

    public static Vector2 GoldCounter() => WorldPoint(GameManager.Instance?.goldImage) ?? new Vector2(0f, 4.4f);
    public static Vector2 DiamondCounter() => WorldPoint(GameManager.Instance?.diamondImage) ?? new Vector2(2f, 4.4f);
    public static Vector2 RelicCounter() => WorldPoint(GameManager.Instance?.relicIcon) ?? new Vector2(2f, 4f);
    public static Vector2 OfflineGoldButton() => WorldPoint(GameManager.Instance?.offlineGoldDropBtn) ?? new Vector2(-2f, 3f);
    public static ObjectPool? CoinTextPool() => GameManager.Instance?.coinTextObjectPool;
    public static GoldPool? GoldPool() => GameManager.Instance?.goldPool?.GetComponent<GoldPool>();
    public static DiamondPool? DiamondPool() => GameManager.Instance?.diamondPool?.GetComponent<DiamondPool>();
    public static bool InPrestige() => GameManager.Instance?.inPrestige ?? false;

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
