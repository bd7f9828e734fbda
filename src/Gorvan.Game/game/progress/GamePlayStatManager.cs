/*
 * Keeps the play statistics in a dictionary that mirrors the preference store, loaded once when
 * the instance is first read. Game events call the small reporting methods, which either add to a
 * count or raise a record, and both ways end in SetVal. That method updates memory, writes the
 * store and then tests the achievement tied to the statistic. The public flags beside the
 * dictionary live in memory only and tell other code that a record was beaten.
 */
using System.Text;
using Brisel.VYX.Event;
using Gorvan.Engine.Storage;

namespace Brisel.VYX;

/// <summary>
/// The 26 play statistics, each a double held in memory and written to the preference store at every change;
/// every change announces when it makes the statistic's achievement claimable. Made on first use.
/// </summary>
public class GamePlayStatManager
{
    /// <summary>
    /// The constructor fills in an entry for every StatType, so the lookups below need no
    /// missing-key check.
    /// </summary>
    private readonly Dictionary<StatType, double> _record;

    public static readonly string STAT_PP_PREFIX = "PP_STAT_";

    private static GamePlayStatManager? instance;

    private readonly StringBuilder sb;

    /// <summary>A new highest stage was reached since the offline-gold manager last cleared it.</summary>
    public bool reachedHighestStage;
    /// <summary>
    /// These three are set when the matching record is beaten, and nothing in this class clears
    /// them.
    /// </summary>
    public bool reachedMaxPvPAddedFriend;
    public bool reachedMaxPvPScore;
    public bool reachedMaxPvPTapSpeed;

    private GamePlayStatManager()
    {
        // Must exist before the loop, because Key builds each store key with it. Negative stored
        // numbers load as 0.
        sb = new StringBuilder();
        _record = new Dictionary<StatType, double>();
        foreach (var type in Enum.GetValues<StatType>())
            _record[type] = Math.Max(0, StoredNumbers.GetDouble(Preferences.Default, Key(type)));
    }

    public static GamePlayStatManager Instance
    {
        get
        {
            if (instance is null)
            {
                // Published before the first-run defaults so their achievement tests read this record.
                instance = new GamePlayStatManager();
                instance.ApplyFirstRunDefaults();
            }
            return instance;
        }
    }

    /// <summary>
    /// This is the live dictionary, not a copy. Change values through SetVal, or they are neither
    /// stored nor tested for achievements.
    /// </summary>
    public Dictionary<StatType, double> Stat => _record;

    private static Preferences Prefs => Preferences.Default;

    private static double Now => GameClock.NowTimestamp;

    /// <summary>
    /// Zero counts as never set. Once these values are stored, later runs load them and skip the
    /// writes.
    /// </summary>
    private void ApplyFirstRunDefaults()
    {
        if (_record[StatType.FirstPlayTime] == 0) SetVal(StatType.FirstPlayTime, Now);
        if (_record[StatType.LastPrestigeTime] == 0) SetVal(StatType.LastPrestigeTime, Now);
        if (_record[StatType.ReachHighestStage] == 0) SetVal(StatType.ReachHighestStage, 1);
    }

    /// <summary>
    /// The enum member's name, exactly as spelled, is part of the stored key, so renaming a member
    /// loses the players' saved value for it.
    /// </summary>
    private string Key(StatType type)
    {
        sb.Clear();
        sb.Append(STAT_PP_PREFIX).Append(type.ToString());
        return sb.ToString();
    }

    /// <summary>
    /// Memory is updated first so the achievement test at the end sees the new value.
    /// </summary>
    public void SetVal(StatType type, double val)
    {
        _record[type] = val;
        StoredNumbers.SetDouble(Prefs, Key(type), val);
        CheckAchievementRewards(type);
    }

    public void AddVal(StatType type, double val) => SetVal(type, _record[type] + val);

    /// <summary>
    /// Announces on each call while a reward is claimable, not just the first time; a statistic
    /// without an achievement passes silently.
    /// </summary>
    public void CheckAchievementRewards(StatType type)
    {
        if (AchievementAssets.AchievementByStatType.TryGetValue(type, out var achievement) && achievement.CanAffordOne())
            EventManager.NewAchievementRecord(type);
    }

    /// <summary>
    /// Repeats the announcements without changing a value, for rewards that were already claimable.
    /// </summary>
    public void CheckPendingRewards()
    {
        foreach (var type in Enum.GetValues<StatType>()) CheckAchievementRewards(type);
    }

    public void CriticalHit() => AddVal(StatType.GetCriticalHit, 1);
    public void JumpAttack() => AddVal(StatType.UseJumpAttack, 1);
    public void FairyPresent() => AddVal(StatType.GetFairyPresent, 1);
    public void Tap() => AddVal(StatType.Tap, 1);

    /// <summary>
    /// Every kill counts as a monster, and some count twice: a boss adds 1 to KillMonster and 1 to
    /// KillBoss.
    /// </summary>
    public void EnemyKillWithType(EnemyType type)
    {
        AddVal(StatType.KillMonster, 1);
        if (type is EnemyType.MiniBoss or EnemyType.BigBoss) AddVal(StatType.KillBoss, 1);
        else if (type == EnemyType.TreasureChest) AddVal(StatType.OpenChest, 1);
    }

    public void ReachHighestStage(int val)
    {
        // The comparison has to come before SetVal, which would make both sides equal. With 40
        // recorded, stage 41 sets the flag and the record; a later stage 30 changes neither, and
        // the flag stays up until OfflineGoldManager reports it.
        if (!reachedHighestStage) reachedHighestStage = _record[StatType.ReachHighestStage] < val;
        if (val > _record[StatType.ReachHighestStage]) SetVal(StatType.ReachHighestStage, val);
    }

    public void ReachHeroDPS(double val) => RaiseMaximum(StatType.ReachHeroDPS, val);
    public void CollectGold(double val) => RaiseMaximum(StatType.CollectGold, val);
    public void CollectRelic(double val) => RaiseMaximum(StatType.CollectRelic, val);
    /// <summary>
    /// Holds the most artifacts owned at one time, so a salvage does not lower it.
    /// </summary>
    public void OwnArtifact(double val) => RaiseMaximum(StatType.OwnArtifact, val);

    public void ReachedMaxPvPAddedFriend(double val)
    {
        if (RaiseMaximum(StatType.MaxPvPAddedFriend, val)) reachedMaxPvPAddedFriend = true;
    }

    public void ReachedMaxPvPScore(double val)
    {
        if (RaiseMaximum(StatType.MaxPvPScore, val)) reachedMaxPvPScore = true;
    }

    public void ReachedMaxPvPTapSpeed(double val)
    {
        if (RaiseMaximum(StatType.MaxPvPTapSpeed, val)) reachedMaxPvPTapSpeed = true;
    }

    /// <summary>
    /// Writes only a strictly larger value and tells the caller whether it did. With 100 recorded,
    /// 100 or 30 is ignored; values are not added up, so callers pass totals. The negated test also
    /// turns away NaN.
    /// </summary>
    private bool RaiseMaximum(StatType type, double val)
    {
        if (!(val > _record[type])) return false;
        SetVal(type, val);
        return true;
    }

    /// <summary>
    /// Only the current hero level total starts again from 0; LevelUpHeroTimes keeps counting.
    /// After 5 levels, a prestige and 3 more, they read 3 and 8.
    /// </summary>
    public void Prestige()
    {
        AddVal(StatType.Prestige, 1);
        SetVal(StatType.CurrentTotalHeroLevel, 0);
        SetVal(StatType.LastPrestigeTime, Now);
    }

    public void LevelUpHero(double val)
    {
        AddVal(StatType.LevelUpHeroTimes, val);
        AddVal(StatType.CurrentTotalHeroLevel, val);
    }

    public void LostGoldFromPrestige(double val) => AddVal(StatType.LostGoldFromPrestoge, val);

    public void AddPlayingDuration(double second) => AddVal(StatType.PlayingDuration, second);

    /// <summary>Replaces statistics 0 to 22 with the saved ones, also when smaller; the last three stay.</summary>
    public void RestoreCloudSavedGameplayState(SaveData loadedSaveData)
    {
        var s = loadedSaveData;
        // The position in this array is the StatType number it is written to, so the order must
        // follow the enum.
        double[] values =
        {
            s.reachHighestStage, s.collectRelic, s.tap, s.collectGold, s.killMonster, s.ownArtifact, s.reachHeroDPS,
            s.killBoss, s.prestige, s.lostGoldFromPrestige, s.levelUpHeroTimes, s.openChest, s.getFairyPresent,
            s.useJumpAttack, s.getCriticalHit, s.firstPlayTime, s.playingDuration, s.currentTotalHeroLevel,
            s.currentTapChance, s.currentDPSMultiplier, s.currentCriticalHitMultiplier, s.currentTotalGoldMultiplier,
            s.lastPrestigeTime,
        };
        // Goes through SetVal rather than ReachHighestStage, so a restored stage does not raise
        // the new-record flag.
        for (var i = 0; i < values.Length; i++) SetVal((StatType)i, values[i]);
    }

    /// <summary>Forgets the instance so the next read loads again from the current store.</summary>
    internal static void ResetInstance() => instance = null;
}
