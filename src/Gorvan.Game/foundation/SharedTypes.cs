/*
 * Holds the enums the economy code shares: what a skill or bonus raises, what a video ad pays, and
 * which statistic is counted. Their numbers are written out, so reordering the lines changes no
 * value.
 */
namespace Brisel.VYX;

/// <summary>What a skill or bonus raises; the value names also name icon sprites and text keys.</summary>
public enum EffectType
{
    HeroDamage = 0,
    AllDamage = 1,
    CriticalDamage = 2,
    GoldDropAmount = 3,
    TapDamage = 4,
    TotalDPSTapDamage = 5,
    TreasureChestGoldAmount = 6,
    CriticalChance = 7,
    BossDamage = 8,
    /// <summary>
    /// Shared by all six avatar active skills, so it does not tell them apart; their item ids do.
    /// </summary>
    AvatarActiveSkill = 9,
    HeroEvolve = 10,
}

public enum VideoAdRewardType
{
    UltimateGold = 0,
    UltimateDiamond = 1,
    UltimateRubQuota = 2,
    UltimateRuby = 3,
}

/// <summary>The play statistics, in their stored order.</summary>
public enum StatType
{
    ReachHighestStage = 0,
    CollectRelic = 1,
    Tap = 2,
    CollectGold = 3,
    KillMonster = 4,
    OwnArtifact = 5,
    ReachHeroDPS = 6,
    KillBoss = 7,
    Prestige = 8,
    LostGoldFromPrestoge = 9,
    LevelUpHeroTimes = 10,
    OpenChest = 11,
    GetFairyPresent = 12,
    UseJumpAttack = 13,
    GetCriticalHit = 14,
    FirstPlayTime = 15,
    PlayingDuration = 16,
    CurrentTotalHeroLevel = 17,
    CurrentTapChance = 18,
    CurrentDPSMultiplier = 19,
    CurrentCriticalHitMultiplier = 20,
    CurrentTotalGoldMultiplier = 21,
    LastPrestigeTime = 22,
    MaxPvPAddedFriend = 23,
    MaxPvPScore = 24,
    /// <summary>
    /// New statistics go after the last, since this order is the stored one.
    /// </summary>
    MaxPvPTapSpeed = 25,
}
