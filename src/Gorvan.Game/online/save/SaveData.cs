/*
 * A plain data holder: its public fields carry the state and its only code is the constructor,
 * which starts each collection empty. Numbers start at zero, flags at false and strings at null,
 * so a new record is blank until something fills it.
 */
namespace Brisel.VYX;

/// <summary>
/// The one record of the whole game state exchanged with the server. Field order is the serialised order;
/// catalogue-ordered lists follow the catalogue lists and the gallery order.
/// </summary>
[Serializable]
public class SaveData
{
    public string? playerName;
    /// <summary>
    /// A double reaches far beyond the int used for diamonds and relics, but whole amounts are
    /// exact only up to 2^53.
    /// </summary>
    public double golds;
    public int diamonds;
    public int relics;
    public int stage;
    public int wave;
    public bool tutorialCompleted;
    public int avatarLevel;
    public List<int> avatarSkillList;
    public List<int> heroList;
    public List<bool> aliveHeroList;
    /// <summary>
    /// Keyed by number, unlike the lists around it, so an entry may be absent without shifting the
    /// others.
    /// </summary>
    public Dictionary<int, DateTime> heroReviveTimeList;
    public string? pp_ReviveTime;
    public List<int> heroPassiveList;
    /// <summary>
    /// The one collection declared nullable: the constructor fills it, yet readers must still allow
    /// for null.
    /// </summary>
    public List<int>? artifactOrderList;
    public List<int> artifactList;
    public List<int> zuvspiritList;
    public int touchCredit;
    public int touchCredit_Max;
    public double lastTouch;
    public int creditRechargeTime;
    public List<int> girlStatusList;
    public List<int> girlExpList;
    public List<int> girlReachedBreakLevelList;
    public List<int> achievementList;
    /// <summary>
    /// A single string despite its name, and null until set.
    /// </summary>
    public string? pp_FBInvitedList;
    public double inviteFriends;
    public double reachHighestStage;
    public double collectRelic;
    public double tap;
    public double collectGold;
    public double killMonster;
    public double ownArtifact;
    public double reachHeroDPS;
    public double killBoss;
    public double prestige;
    public double lostGoldFromPrestige;
    public double levelUpHeroTimes;
    public double openChest;
    public double getFairyPresent;
    public double useJumpAttack;
    public double getCriticalHit;
    /// <summary>
    /// Held as a plain number, whereas heroReviveTimeList holds DateTime values, so the two can't
    /// be compared directly.
    /// </summary>
    public double firstPlayTime;
    public double playingDuration;
    public double currentTotalHeroLevel;
    public double currentTapChance;
    public double currentDPSMultiplier;
    public double currentCriticalHitMultiplier;
    public double currentTotalGoldMultiplier;
    public double lastPrestigeTime;
    public bool appRated;
    public bool facebookLiked;
    public bool twitterFollowed;
    public bool noAdmob;
    public bool key001Purchased;
    public bool key002Purchased;
    public bool key003Purchased;
    public bool key004Purchased;
    public bool key005Purchased;
    public bool key006Purchased;
    public bool key007Purchased;
    public bool pvpGiftKey001Purchased;
    public bool pvpGiftKey002Purchased;
    public bool goldPackPurchased;
    public bool silverPackPurchased;
    public bool bronzePackPurchased;

    /// <summary>
    /// Creating the collections here lets callers add to a new record without null checks. They
    /// hold no entries yet, so reading by catalogue position throws until they are filled.
    /// </summary>
    public SaveData()
    {
        avatarSkillList = new List<int>();
        heroList = new List<int>();
        aliveHeroList = new List<bool>();
        heroReviveTimeList = new Dictionary<int, DateTime>();
        heroPassiveList = new List<int>();
        artifactOrderList = new List<int>();
        artifactList = new List<int>();
        zuvspiritList = new List<int>();
        girlStatusList = new List<int>();
        girlExpList = new List<int>();
        girlReachedBreakLevelList = new List<int>();
        achievementList = new List<int>();
    }
}
