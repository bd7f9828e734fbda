namespace Brisel.VYX;

public static class VYXConstant
{
    /// <summary>Hero levels at which the hero row offers the next passive skill.</summary>
    public static readonly int[] UNLOCK_HERO_SKILL_LEVELS = { 10, 25, 50, 100, 200, 400, 800, 1000 };
}

/// <summary>Item ids of the three currencies.</summary>
public static class VYXStoreConstant
{
    public const string GOLD_CURRENCY_ID = "CURRENCY_GOLD";
    public const string RELIC_CURRENCY_ID = "CURRENCY_RELIC";
    public const string DIAMOND_CURRENCY_ID = "CURRENCY_DIAMOND";
}
