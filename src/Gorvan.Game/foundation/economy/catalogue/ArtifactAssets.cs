namespace Brisel.VYX;

// Artifacts (relic-levelled, drawn by the gacha) and the heroines' spirits. Both list orders are stored in saves.
// Price factors are single-precision on purpose: the relic price rule widens these floats, e.g. 0.7f != 0.7.
public static class ArtifactAssets
{
    private const int SPIRIT_MAX_LEVEL = 3;

    public static readonly ArtifactVG Artifact001 = new("AR001", 2, int.MaxValue, 0.3, 1, 0.7f, 1.5f, true); // boss gold
    public static readonly ArtifactVG Artifact002 = new("AR002", 2, int.MaxValue, 0.25, 0.1, 0.7f, 2f, true); // normal-enemy gold
    public static readonly ArtifactVG Artifact003 = new("AR003", 2, 25, 0.15, 0.02, 0.5f, 2f, true); // boss hit points
    public static readonly ArtifactVG Artifact004 = new("AR004", 1, 25, 0.15, 0.02, 0.5f, 2f, true); // critical chance
    public static readonly ArtifactVG Artifact005 = new("AR005", 3, 25, 0.15, 0.1, 0.5f, 1.7f, true); // boss fight time
    public static readonly ArtifactVG Artifact006 = new("AR006", 1, 10, 0.35, 0.05, 0.4f, 1.5f, true); // Shadow Clone cooldown
    public static readonly ArtifactVG Artifact007 = new("AR007", 1, 10, 0.35, 0.05, 0.4f, 1.5f, true); // Critical Strike cooldown
    public static readonly ArtifactVG Artifact008 = new("AR008", 1, 10, 0.6, 0.05, 0.4f, 1.5f, true); // War Cry cooldown
    public static readonly ArtifactVG Artifact009 = new("AR009", 1, 10, 0.35, 0.05, 0.7f, 1.5f, true); // Hand of Midas cooldown
    public static readonly ArtifactVG Artifact010 = new("AR010", 1, 10, 0.35, 0.05, 0.4f, 1.5f, true); // Berserker Rage cooldown
    public static readonly ArtifactVG Artifact011 = new("AR011", 1, 10, 0.35, 0.05, 0.3f, 1.5f, true); // Heavenly Strike cooldown
    public static readonly ArtifactVG Artifact012 = new("AR012", 1, int.MaxValue, 0.35, 0.1, 0.5f, 1.7f, true); // Shadow Clone duration
    public static readonly ArtifactVG Artifact013 = new("AR013", 1, int.MaxValue, 0.35, 0.1, 0.5f, 1.7f, true); // Critical Strike duration
    public static readonly ArtifactVG Artifact014 = new("AR014", 1, int.MaxValue, 0.6, 0.1, 0.5f, 1.7f, true); // War Cry duration
    public static readonly ArtifactVG Artifact015 = new("AR015", 1, int.MaxValue, 0.35, 0.1, 0.7f, 1.7f, true); // Hand of Midas duration
    public static readonly ArtifactVG Artifact016 = new("AR016", 1, int.MaxValue, 0.35, 0.1, 0.5f, 1.7f, true); // Berserker Rage duration
    public static readonly ArtifactVG Artifact017 = new("AR017", 1, int.MaxValue, 0.15, 0.2, 0.7f, 1.7f, true); // critical damage
    public static readonly ArtifactVG Artifact018 = new("AR018", 2, int.MaxValue, 0.2, 0.2, 1f, 1.5f, true); // treasure chest chance
    public static readonly ArtifactVG Artifact019 = new("AR019", 2, int.MaxValue, 0.2, 0.2, 1f, 1.5f, true); // treasure chest gold
    public static readonly ArtifactVG Artifact020 = new("AR020", 3, int.MaxValue, 0.15, 0.05, 0.7f, 2f, true); // all gold, offline gold too
    public static readonly ArtifactVG Artifact021 = new("AR021", 2, int.MaxValue, 0.15, 0.005, 0.7f, 1.7f, true); // chance of ten-fold gold
    public static readonly ArtifactVG Artifact022 = new("AR022", 3, int.MaxValue, 0.15, 0.05, 0.7f, 2f, true); // prestige relics
    public static readonly ArtifactVG Artifact023 = new("AR023", 1, 10, 0.35, 0.05, 1f, 2.2f, true); // hero revive time
    public static readonly ArtifactVG Artifact024 = new("AR024", 2, 25, 0.15, 0.02, 0.5f, 1.7f, true); // cheaper gold prices of levels
    public static readonly ArtifactVG Artifact025 = new("AR025", 3, 5, 1.5, 0.01, 0.6f, 3f, true); // fewer waves per stage
    public static readonly ArtifactVG Artifact026 = new("AR026", 2, int.MaxValue, 0.05, 0.05, 0.6f, 2.5f, true); // hero damage
    public static readonly ArtifactVG Artifact027 = new("AR027", 1, int.MaxValue, 0.2, 0.15, 0.5f, 1.8f, true); // gold while playing
    public static readonly ArtifactVG Artifact028 = new("AR028", 2, 10, 0.35, 0.05, 1f, 2.2f, true); // chance that a boss kills a hero
    public static readonly ArtifactVG Artifact029 = new("AR029", 1, int.MaxValue, 0.3, 0.02, 0.5f, 1.7f, true); // tap damage
    public static readonly ArtifactVG Artifact030 = new("AR030", 2, 10, 0.35, 0.05, 1f, 2.2f, true); // rub-credit recharge time
    public static readonly ArtifactVG Artifact031 = new("AR031", 1, 5, 2, 0.01, 1f, 4f, true); // rub-credit maximum
    public static readonly ArtifactVG Artifact032 = new("AR032", 3, 2, 2, 0.01, 250f, 2f, true); // intimacy per rub
    public static readonly ArtifactVG Artifact033 = new("AR033", 3, 3, 2.5, 0.25, 125f, 9f, false); // extra relic after a heroine boss

    public static readonly List<ArtifactVG> Artifacts = new()
    {
        Artifact001, Artifact002, Artifact003, Artifact004, Artifact005, Artifact006,
        Artifact007, Artifact008, Artifact009, Artifact010, Artifact011, Artifact012,
        Artifact013, Artifact014, Artifact015, Artifact016, Artifact017, Artifact018,
        Artifact019, Artifact020, Artifact021, Artifact022, Artifact023, Artifact024,
        Artifact025, Artifact026, Artifact027, Artifact028, Artifact029, Artifact030,
        Artifact031, Artifact032, Artifact033,
    };

    // Created in id order; listed below in the gallery's heroine order (097 and 098 sit between 027 and 028).
    public static readonly ArtifactVG ZuvSpirit001 = new("ZS001", 1, SPIRIT_MAX_LEVEL, 0.8, 2, 0f, 0f, false); // tap damage
    public static readonly ArtifactVG ZuvSpirit002 = new("ZS002", 1, SPIRIT_MAX_LEVEL, 0.8, 0.3, 0f, 0f, false); // normal-enemy gold
    public static readonly ArtifactVG ZuvSpirit003 = new("ZS003", 1, SPIRIT_MAX_LEVEL, 0.8, 0.05, 0f, 0f, false); // chance that a boss kills a hero
    public static readonly ArtifactVG ZuvSpirit004 = new("ZS004", 2, SPIRIT_MAX_LEVEL, 1.2, 0.2, 0f, 0f, false); // prestige relics
    public static readonly ArtifactVG ZuvSpirit005 = new("ZS005", 1, SPIRIT_MAX_LEVEL, 0.8, 0.5, 0f, 0f, false); // treasure fairy gold
    public static readonly ArtifactVG ZuvSpirit006 = new("ZS006", 2, SPIRIT_MAX_LEVEL, 1.2, 5, 0f, 0f, false); // boss gold
    public static readonly ArtifactVG ZuvSpirit007 = new("ZS007", 1, SPIRIT_MAX_LEVEL, 0.8, 0.05, 0f, 0f, false); // chance that a boss kills a hero
    public static readonly ArtifactVG ZuvSpirit008 = new("ZS008", 1, SPIRIT_MAX_LEVEL, 0.8, 0.01, 0f, 0f, false); // treasure fairy rub credits
    public static readonly ArtifactVG ZuvSpirit009 = new("ZS009", 2, SPIRIT_MAX_LEVEL, 1.2, 5, 0f, 0f, false); // tap damage
    public static readonly ArtifactVG ZuvSpirit010 = new("ZS010", 3, SPIRIT_MAX_LEVEL, 1.8, 2, 0f, 0f, false); // all-damage bonus of the artifacts
    public static readonly ArtifactVG ZuvSpirit011 = new("ZS011", 2, SPIRIT_MAX_LEVEL, 1.2, 1, 0f, 0f, false); // hero damage
    public static readonly ArtifactVG ZuvSpirit012 = new("ZS012", 2, SPIRIT_MAX_LEVEL, 1.2, 1, 0f, 0f, false); // critical damage
    public static readonly ArtifactVG ZuvSpirit013 = new("ZS013", 2, SPIRIT_MAX_LEVEL, 1.2, 0.1, 0f, 0f, false); // rub-credit recharge time
    public static readonly ArtifactVG ZuvSpirit014 = new("ZS014", 2, SPIRIT_MAX_LEVEL, 1.2, 0.5, 0f, 0f, false); // Hand of Midas effect
    public static readonly ArtifactVG ZuvSpirit015 = new("ZS015", 2, SPIRIT_MAX_LEVEL, 1.2, 1, 0f, 0f, false); // Heavenly Strike effect
    public static readonly ArtifactVG ZuvSpirit016 = new("ZS016", 2, SPIRIT_MAX_LEVEL, 1.2, 0.25, 0f, 0f, false); // AR004's effect
    public static readonly ArtifactVG ZuvSpirit017 = new("ZS017", 2, SPIRIT_MAX_LEVEL, 1.2, 0.5, 0f, 0f, false); // treasure fairy diamonds
    public static readonly ArtifactVG ZuvSpirit018 = new("ZS018", 2, SPIRIT_MAX_LEVEL, 1.2, 0.2, 0f, 0f, false); // AR024's effect
    public static readonly ArtifactVG ZuvSpirit019 = new("ZS019", 3, SPIRIT_MAX_LEVEL, 1.8, 10, 0f, 0f, false); // hero damage
    public static readonly ArtifactVG ZuvSpirit020 = new("ZS020", 2, SPIRIT_MAX_LEVEL, 1.2, 0.5, 0f, 0f, false); // treasure fairy gold
    public static readonly ArtifactVG ZuvSpirit021 = new("ZS021", 2, SPIRIT_MAX_LEVEL, 1.2, 0.05, 0f, 0f, false); // chance that a boss kills a hero
    public static readonly ArtifactVG ZuvSpirit022 = new("ZS022", 2, SPIRIT_MAX_LEVEL, 1.2, 0.1, 0f, 0f, false); // Shadow Clone damage
    public static readonly ArtifactVG ZuvSpirit023 = new("ZS023", 3, SPIRIT_MAX_LEVEL, 1.8, 0.5, 0f, 0f, false); // prestige diamonds
    public static readonly ArtifactVG ZuvSpirit024 = new("ZS024", 3, SPIRIT_MAX_LEVEL, 1.8, 8, 0f, 0f, false); // tap damage
    public static readonly ArtifactVG ZuvSpirit025 = new("ZS025", 3, SPIRIT_MAX_LEVEL, 1.8, 0.2, 0f, 0f, false); // extra relic after a heroine boss
    public static readonly ArtifactVG ZuvSpirit026 = new("ZS026", 2, SPIRIT_MAX_LEVEL, 1.2, 0.5, 0f, 0f, false); // normal-enemy gold; fourth treasure fairy reward
    public static readonly ArtifactVG ZuvSpirit027 = new("ZS027", 3, SPIRIT_MAX_LEVEL, 1.8, 0.3, 0f, 0f, false); // Shadow Clone damage
    public static readonly ArtifactVG ZuvSpirit028 = new("ZS028", 3, SPIRIT_MAX_LEVEL, 1.8, 0.05, 0f, 0f, false); // Shadow Clone
    public static readonly ArtifactVG ZuvSpirit029 = new("ZS029", 3, SPIRIT_MAX_LEVEL, 1.8, 5, 0f, 0f, false); // hero damage
    public static readonly ArtifactVG ZuvSpirit030 = new("ZS030", 3, SPIRIT_MAX_LEVEL, 1.8, 0.01, 0f, 0f, false); // diamonds after a heroine boss
    public static readonly ArtifactVG ZuvSpirit097 = new("ZS097", 2, SPIRIT_MAX_LEVEL, 1.2, 0.1, 0f, 0f, false); // prestige diamonds
    public static readonly ArtifactVG ZuvSpirit098 = new("ZS098", 3, SPIRIT_MAX_LEVEL, 1.8, 0.01, 0f, 0f, false); // Heavenly Strike hits

    public static readonly List<ArtifactVG> ZuvSpirits = new()
    {
        ZuvSpirit001, ZuvSpirit002, ZuvSpirit003, ZuvSpirit004, ZuvSpirit005, ZuvSpirit006,
        ZuvSpirit007, ZuvSpirit008, ZuvSpirit009, ZuvSpirit010, ZuvSpirit011, ZuvSpirit012,
        ZuvSpirit013, ZuvSpirit014, ZuvSpirit015, ZuvSpirit016, ZuvSpirit017, ZuvSpirit018,
        ZuvSpirit019, ZuvSpirit020, ZuvSpirit021, ZuvSpirit022, ZuvSpirit023, ZuvSpirit024,
        ZuvSpirit025, ZuvSpirit026, ZuvSpirit027, ZuvSpirit097, ZuvSpirit098, ZuvSpirit028,
        ZuvSpirit029, ZuvSpirit030,
    };
}
