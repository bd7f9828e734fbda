namespace Brisel.VYX;

/// <summary>
/// Every text key the code looks up. Each language table must hold each of them (a test checks), so code that
/// needs a new text adds its key here.
/// </summary>
public static class TextKeys
{
    // Message popup and network warnings.
    public const string BTN_OK = "btn_ok";
    public const string SAVE_LOAD_WARNING_TITLE = "saveLoadWarning_title";
    public const string PVP_ERROR_MSG_NO_INTERNET = "pvp_errorMsg_NoInternet";

    // Sound switches of the settings menu.
    public const string SETTING_MENU_SOUND = "setting_menu_sound";
    public const string SETTING_MENU_MUSIC = "setting_menu_music";
    public const string SETTING_ON = "setting_ON";
    public const string SETTING_OFF = "setting_OFF";

    // Start-up loading page.
    public const string GAME_LOADING = "game_loading";
    public const string UPDATE_CHECKING = "update_checking";
    public const string ASSET_BUNDLE_DOWNLOADING = "asset_bundle_downloading";
    public const string ASSET_BUNDLE_LOST_CONNECTION = "asset_bundle_lost_connection";
    public const string BTN_RETRY = "btn_retry";

    // Start-up message when the store package does not get ready.
    public const string STORE_NOT_READY_TITLE = "store_not_ready_title";
    public const string STORE_NOT_READY_MESSAGE = "store_not_ready_message";

    // The two faces of the battle screen's boss-fight button.
    public const string FIGHT_BOSS = "fight_boss";
    public const string LEAVE_BATTLE = "leave_battle";

    /// <summary>The loading screens' tips, in display order.</summary>
    public static readonly IReadOnlyList<string> LOADING_TIPS =
    [
        "loading_tip_1", "loading_tip_2", "loading_tip_3", "loading_tip_4",
        "loading_tip_5", "loading_tip_6", "loading_tip_7", "loading_tip_8",
    ];

    // Battle-screen bottom panel, avatar table and skill overlay.
    public const string AVATAR_MENU_DPS = "avatarMenu_dps";
    public const string HERO_MENU_DPS = "heroMenu_dps";
    public const string ARTIFACT_ALL_DMG = "Artifact_all_dmg";
    public const string MENU_TAB_AVATAR = "menu_tab_avatar";
    public const string MENU_TAB_HERO = "menu_tab_hero";
    public const string MENU_TAB_ARTIFACT = "menu_tab_artifact";
    public const string MENU_TAB_DIAMOND = "menu_tab_diamond";
    public const string MENU_SHOP = "menu_shop";
    public const string MENU_SPIRIT = "menu_spirit";
    public const string MENU_NO_ARTIFACT = "menu_no_artifact";
    public const string LEVEL_UP = "Level_Up";
    public const string TO_UNLOCK_SKILL = "to_unlock_skill";
    public const string PRESTIGE_BTN = "prestige_btn";
    public const string SECOND = "second";
    public const string ACTIVE_SKILL_7_DESC = "active_skill_7_desc";
    public const string SKILL_DURATION = "skill_duration";
    public const string SKILL_COOLDOWN = "skill_cooldown";
    public const string DPS_CURRENT = "dps_current";
    public const string DPS_TAP = "dps_tap";
    public const string DPS_HERO = "dps_hero";

    /// <summary>The avatar table's row names ("active_skill_1" .. "active_skill_7") and the six skills' effect formats.</summary>
    public static readonly IReadOnlyList<string> ACTIVE_SKILL_TEXTS =
    [
        "active_skill_1", "active_skill_2", "active_skill_3", "active_skill_4", "active_skill_5", "active_skill_6", "active_skill_7",
        "active_skill_1_desc", "active_skill_2_desc", "active_skill_3_desc", "active_skill_4_desc", "active_skill_5_desc",
        "active_skill_6_desc",
    ];

    /// <summary>World names shown on the battle screen and the world-change overlay: keyed by the sky's name.</summary>
    public static readonly IReadOnlyList<string> WORLD_NAMES = Numbered("bg", 1, 8, "");

    /// <summary>Names on the hit-point bar: the treasure chest (000) and the normal enemies.</summary>
    public static readonly IReadOnlyList<string> ENEMY_NAMES = Numbered("Enemy_", 0, 31, "_name");

    /// <summary>Names on the hit-point bar of the mini bosses.</summary>
    public static readonly IReadOnlyList<string> MINI_BOSS_NAMES = Numbered("Sv_", 1, 13, "_name");

    // The heroines' ids, as their boss and gallery keys write them.
    private static readonly IReadOnlyList<string> HEROINE_IDS =
        [.. Enumerable.Range(1, 30).Select(Three), "097", "098"];

    /// <summary>Names on the hit-point bar of the heroine bosses.</summary>
    public static readonly IReadOnlyList<string> HEROINE_BOSS_NAMES = [.. HEROINE_IDS.Select(id => "Boss_" + id + "_name")];

    /// <summary>The heroines' names and titles in the field guide.</summary>
    public static readonly IReadOnlyList<string> HEROINE_NAMES = [.. HEROINE_IDS.Select(id => "QZ_gorvan_name_" + id)];
    public static readonly IReadOnlyList<string> HEROINE_TYPES = [.. HEROINE_IDS.Select(id => "QZ_gorvan_" + id)];

    private static string Three(int n) => n.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    private static List<string> Numbered(string prefix, int first, int last, string suffix) =>
        [.. Enumerable.Range(first, last - first + 1).Select(n => prefix + Three(n) + suffix)];
}
