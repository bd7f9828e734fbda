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
}
