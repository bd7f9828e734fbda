/*
 * Pairs the view names with their kinds. The constants are the names passed to the load methods,
 * and Kinds tells UIViewTemplates.RegisterView which folder a template is registered in. Loading
 * does not consult the table: UIViewLoader takes the kind from the method called, so the caller
 * has to pick the method that matches the entry here.
 */
using static Brisel.VYX.UIViewController;

namespace Brisel.VYX;

/// <summary>Every view the game opens by name, with the folder (kind) its template lives in.</summary>
public static class UIViewNames
{
    /// <summary>
    /// The text is the last part of the template path, so changing it changes the path that is both
    /// registered and loaded. This one becomes "UI/Prefab/Page/MainMenuView".
    /// </summary>
    public const string MainMenuView = "MainMenuView";
    public const string FieldGuideView = "FieldGuideView";
    public const string CharacterView = "CharacterView";
    /// <summary>
    /// The two tips names are for LoadTipsView; LoadOverlayView would look for them below
    /// "Overlay/", where RegisterView does not put them by this table.
    /// </summary>
    public const string OfflineGoldDropTips = "OfflineGoldDropTips";
    public const string WatchAdGainRubTips = "WatchAdGainRubTips";
    /// <summary>
    /// The names from here to the end are overlays. The ending does not tell the kind:
    /// GachaMenuView is an overlay while MainMenuView is a page, so look it up in Kinds.
    /// </summary>
    public const string AchievementMenuView = "AchievementMenuView";
    public const string AvatarSkillMenuView = "AvatarSkillMenuView";
    public const string BossFailedMenuView = "BossFailedMenuView";
    public const string BuyItemOverlay = "BuyItemOverlay";
    public const string CPShopMenuOverlay = "CPShopMenuOverlay";
    public const string CloudSavingOverlay = "CloudSavingOverlay";
    public const string EndOfWorldOverlayView = "EndOfWorldOverlayView";
    public const string FacebookInvitationMenuView = "FacebookInvitationMenuView";
    public const string FairyADMenuView = "FairyADMenuView";
    public const string GachaMenuView = "GachaMenuView";
    public const string GachaResultMenuView = "GachaResultMenuView";
    public const string HeroReviveMenuView = "HeroReviveMenuView";
    public const string HeroSkillMenuView = "HeroSkillMenuView";
    public const string IntimacyLevelRewardView = "IntimacyLevelRewardView";
    public const string MsgPopupOverlay = "MsgPopupOverlay";
    public const string NoticeMenuView = "NoticeMenuView";
    public const string PrestigeMenuView = "PrestigeMenuView";
    public const string RubInstructionView = "RubInstructionView";
    public const string SalvageConfirmMenuView = "SalvageConfirmMenuView";
    public const string SettingGameParamMenuView = "SettingGameParamMenuView";
    public const string SettingLanguageMenuView = "SettingLanguageMenuView";
    public const string SettingMainMenuView = "SettingMainMenuView";
    public const string ShopMenu = "ShopMenu";
    public const string StatisticsMenuView = "StatisticsMenuView";
    public const string StoryIntroView = "StoryIntroView";
    public const string ZuvSpiritTableMenuView = "ZuvSpiritTableMenuView";
    public const string ZuvtifactAndZuvSpiritDetailView = "ZuvtifactAndZuvSpiritDetailView";
    public const string ZuvtifactTableMenuView = "ZuvtifactTableMenuView";

    /// <summary>
    /// A new constant needs an entry here too, because the RegisterView overload without a kind
    /// throws ArgumentException for a name it cannot find. Keys are compared ordinally, so
    /// "shopmenu" does not find ShopMenu. Moving an entry to another kind moves the registered
    /// path, and the calls that open the view must then change to the matching load method.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, UIViewType> Kinds = new Dictionary<string, UIViewType>(StringComparer.Ordinal)
    {
        [MainMenuView] = UIViewType.PAGE,
        [FieldGuideView] = UIViewType.PAGE,
        [CharacterView] = UIViewType.PAGE,
        [OfflineGoldDropTips] = UIViewType.TIPS,
        [WatchAdGainRubTips] = UIViewType.TIPS,
        [AchievementMenuView] = UIViewType.OVERLAY,
        [AvatarSkillMenuView] = UIViewType.OVERLAY,
        [BossFailedMenuView] = UIViewType.OVERLAY,
        [BuyItemOverlay] = UIViewType.OVERLAY,
        [CPShopMenuOverlay] = UIViewType.OVERLAY,
        [CloudSavingOverlay] = UIViewType.OVERLAY,
        [EndOfWorldOverlayView] = UIViewType.OVERLAY,
        [FacebookInvitationMenuView] = UIViewType.OVERLAY,
        [FairyADMenuView] = UIViewType.OVERLAY,
        [GachaMenuView] = UIViewType.OVERLAY,
        [GachaResultMenuView] = UIViewType.OVERLAY,
        [HeroReviveMenuView] = UIViewType.OVERLAY,
        [HeroSkillMenuView] = UIViewType.OVERLAY,
        [IntimacyLevelRewardView] = UIViewType.OVERLAY,
        [MsgPopupOverlay] = UIViewType.OVERLAY,
        [NoticeMenuView] = UIViewType.OVERLAY,
        [PrestigeMenuView] = UIViewType.OVERLAY,
        [RubInstructionView] = UIViewType.OVERLAY,
        [SalvageConfirmMenuView] = UIViewType.OVERLAY,
        [SettingGameParamMenuView] = UIViewType.OVERLAY,
        [SettingLanguageMenuView] = UIViewType.OVERLAY,
        [SettingMainMenuView] = UIViewType.OVERLAY,
        [ShopMenu] = UIViewType.OVERLAY,
        [StatisticsMenuView] = UIViewType.OVERLAY,
        [StoryIntroView] = UIViewType.OVERLAY,
        [ZuvSpiritTableMenuView] = UIViewType.OVERLAY,
        [ZuvtifactAndZuvSpiritDetailView] = UIViewType.OVERLAY,
        [ZuvtifactTableMenuView] = UIViewType.OVERLAY,
    };
}
