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
}
