/*
 * Derives the heroes' damage figures, skill totals and level totals from stored levels, and keeps
 * the record of dead heroes. Initialize sizes the per-hero arrays and must run before any
 * recalculation; InitCore then hooks the handlers to EventManager, and their events lead back into
 * the Recal methods. RecalAll is the full pass, and its last step reads the stored deaths into
 * heroAlive, which the sums use to skip the dead. Death and revival share one order: recalculate,
 * change flag and stored list, then raise the event, whose listener recalculates with the new
 * flag. Arrays are indexed by position in HeroAssets.Heroes.
 */
using System.Globalization;
using Brisel.VYX.Event;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Storage;

namespace Brisel.VYX;

/// <summary>
/// The heroes' rules: each hero's damage per second and the total, the totals of the heroes' passive skills by kind,
/// and which heroes are dead until when (kept in memory and in the preference store).
/// </summary>
public class HeroCore : IInitializeHook, IDisposable
{
    public const string PP_HERO_REVIVE_TIME = "PP_HERO_REVIVE_TIME";

    private const int MAX_HERO_LEVEL = 1000;
    private const int FIRST_KILLING_STAGE = 50;
    private const int MAX_REVIVE_HOURS = 24;
    /// <summary>
    /// A lone comma is the empty list. It serves as the opening separator of the first entry, so
    /// appending "4_1700.5," gives ",4_1700.5,".
    /// </summary>
    private const string EMPTY_LIST = ",";

    private readonly EnemyCore _enemyCore;
    private readonly ArtifactCore _artifactCore;

    private double totalHeroDPS;
    private double[] heroDPS = Array.Empty<double>();
    private double[] heroDPSOnNextLevel = Array.Empty<double>();
    /// <summary>
    /// heroDPS keeps a value for dead heroes too, so whatever sums over heroes must test this flag
    /// first.
    /// </summary>
    private bool[] heroAlive = Array.Empty<bool>();
    /// <summary>
    /// Holds plain sums over living heroes' skills, except TotalDPSTapDamage, which is stored
    /// already multiplied by totalHeroDPS.
    /// </summary>
    private Dictionary<EffectType, double> effectValue = new();
    private double boostSpeed = 1.0;
    private int totalHeroLevel;
    private int totalAliveHeroLevel;
    private Dictionary<int, DateTime> heroReviveTime = new();

    public HeroCore(EnemyCore enemyCore, ArtifactCore artifactCore)
    {
        _enemyCore = enemyCore;
        _artifactCore = artifactCore;
    }

    private static Preferences Prefs => Preferences.Default;
    private static List<CharacterLevelVG> Heroes => HeroAssets.Heroes;

    public Dictionary<EffectType, double> EffectValue => effectValue;
    public double[] HeroDPS => heroDPS;
    public double[] HeroDPSOnNextLevel => heroDPSOnNextLevel;
    public bool[] HeroAlive => heroAlive;
    public double TotalHeroDPS => totalHeroDPS;
    public double BoostSpeed => boostSpeed;
    public int TotalHeroLevel => totalHeroLevel;
    public int TotalAliveHeroLevel => totalAliveHeroLevel;
    /// <summary>
    /// Also true for the empty array, and so before Initialize has run.
    /// </summary>
    public bool AllHeroAlive => heroAlive.All(a => a);
    public Dictionary<int, DateTime> HeroReviveTime => heroReviveTime;
    public string PP_HeroReviveTime => Prefs.GetString(PP_HERO_REVIVE_TIME, EMPTY_LIST);

    /// <summary>The hero index of a hero item id ("HE001" is 0).</summary>
    public static int HeroIndex(string heroId) => int.Parse(heroId.AsSpan(2), CultureInfo.InvariantCulture) - 1;

    /// <summary>
    /// Marks every hero alive without looking at the store; stored deaths come in with the first
    /// RecalTotalHeroLevel.
    /// </summary>
    public void Initialize()
    {
        heroDPS = new double[Heroes.Count];
        heroDPSOnNextLevel = new double[Heroes.Count];
        heroAlive = NewAliveFlags();
        effectValue = new Dictionary<EffectType, double>();
        heroReviveTime = new Dictionary<int, DateTime>();
    }

    /// <summary>Clamps stored levels and subscribes the handlers; safe at every battle start (each stays subscribed once).</summary>
    public void InitCore()
    {
        // Runs before the handlers are attached below, so a clamped level is picked up by the next
        // recalculation and not through OnLevelChanged.
        foreach (var hero in Heroes)
            if (hero.GetBalance() > MAX_HERO_LEVEL) hero.ResetBalance(MAX_HERO_LEVEL, false);
        Unsubscribe();
        EventManager.OnLevelUpVGBalanceChange += OnLevelChanged;
        EventManager.OnArtifactVGBalanceChange += OnArtifactVGBalanceChange;
        EventManager.OnArtifactAllDamageBuffTotalChange += OnArtifaceAllDamageBuffChange;
        EventManager.OnPrestige += ResetHerosData;
        EventManager.OnEnemyTypeChange += OnEnemyTypeChange;
        EventManager.OnHeroDead += HeroDeadListener;
        EventManager.OnHeroRevive += HeroReviveListener;
    }

    public void Dispose() => Unsubscribe();

    private void Unsubscribe()
    {
        EventManager.OnLevelUpVGBalanceChange -= OnLevelChanged;
        EventManager.OnArtifactVGBalanceChange -= OnArtifactVGBalanceChange;
        EventManager.OnArtifactAllDamageBuffTotalChange -= OnArtifaceAllDamageBuffChange;
        EventManager.OnPrestige -= ResetHerosData;
        EventManager.OnEnemyTypeChange -= OnEnemyTypeChange;
        EventManager.OnHeroDead -= HeroDeadListener;
        EventManager.OnHeroRevive -= HeroReviveListener;
    }

    // ---- handlers ----

    private void OnLevelChanged(LevelUpVG vg, int balance)
    {
        if (vg is CharacterLevelVG level)
        {
            var idx = Heroes.IndexOf(level);
            if (idx < 0) return; // the avatar's level
            RecalHeroDPS(idx, true);
            RecalTotalHeroLevel();
        }
        else if (vg is HeroPassiveSkillVG skill)
        {
            RecalSkillEffect(skill.EffectType);
            // AllDamage and BossDamage multiply every hero's damage, while HeroDamage touches its
            // owner alone, so one hero is enough there. Other kinds do not enter RecalHeroDPS.
            if (skill.EffectType is EffectType.AllDamage or EffectType.BossDamage) RecalAllHerosDPS();
            else if (skill.EffectType == EffectType.HeroDamage) RecalHeroDPS(HeroIndex(skill.Character.ItemId), true);
        }
    }

    private void OnArtifactVGBalanceChange(ArtifactVG vg, int balance)
    {
        // RecalHeroDPS reads this artifact's EffectValue directly, so a new balance means redoing
        // every hero.
        if (vg.ItemId == ArtifactAssets.Artifact026.ItemId) RecalAllHerosDPS();
    }

    private void OnArtifaceAllDamageBuffChange(double total) => RecalAllHerosDPS();

    /// <summary>
    /// The boss bonus counts only against MiniBoss and BigBoss, so the figures depend on the
    /// current enemy type.
    /// </summary>
    private void OnEnemyTypeChange(EnemyType t) => RecalAllHerosDPS();

    private void HeroDeadListener(int heroIdx, DateTime reviveTime) => RecalAll();

    private void HeroReviveListener(int heroIdx) => RecalAll();

    // ---- recalculation ----

    /// <summary>Effect totals first (the damage reads them), then damage, then level totals and the stored deaths.</summary>
    public void RecalAll()
    {
        // Reading the store can only turn flags off, so the repeat at the end stops by itself:
        // with 33 alive before and 31 after, the second pass starts and ends at 31.
        var aliveBefore = heroAlive.Count(a => a);
        RecalAllSkillEffect();
        RecalAllHerosDPS();
        RecalTotalHeroLevel();
        // Deaths read from the store only now (the first time after a start) must leave the totals at once.
        if (heroAlive.Count(a => a) < aliveBefore) RecalAll();
    }

    /// <summary>
    /// val must not be zero, because RecalTotalHeroDPS divides by it.
    /// </summary>
    public void UpdateBoostSpeed(double val)
    {
        boostSpeed = val;
        RecalAllHerosDPS();
    }

    public void RecalAllSkillEffect()
    {
        foreach (var type in Enum.GetValues<EffectType>())
            if (type != EffectType.AvatarActiveSkill) RecalSkillEffect(type);
    }

    public void RecalSkillEffect(EffectType type)
    {
        var sum = 0d;
        if (HeroAssets.HeroSkillsByEffectType.TryGetValue(type, out var skills))
        {
            foreach (var skill in skills)
                if (skill.GetBalance() > 0 && IsAlive(HeroIndex(skill.Character.ItemId))) sum += skill.EffectValue;
        }
        // The event carries the bare sum in both cases. With a sum of 0.5 and a total of 200, the
        // dictionary gets 100 and listeners get 0.5.
        effectValue[type] = type == EffectType.TotalDPSTapDamage ? sum * totalHeroDPS : sum;
        EventManager.HeroSkillBuffTotalChange(type, sum);
    }

    public void RecalAllHerosDPS()
    {
        // Passing false leaves the total to one sum after the loop instead of one per hero.
        for (var i = 0; i < Heroes.Count; i++) RecalHeroDPS(i, false);
        RecalTotalHeroDPS();
    }

    /// <summary>A dead hero keeps the figures it had when it died.</summary>
    public void RecalHeroDPS(int heroIdx, bool recalTotalDPS)
    {
        // Before Initialize the arrays are empty, so this returns for any index.
        if (heroIdx < 0 || heroIdx >= heroDPS.Length || !heroAlive[heroIdx]) return;
        var hero = Heroes[heroIdx];
        var lv = hero.GetBalance();
        if (lv < 0) return;

        // The formula takes the hero's number counted from 1. Both levels go through the same
        // multipliers below, so the two figures differ only by level.
        var baseDps = DamageFormulas.HeroBaseDPS(heroIdx + 1, lv, hero.BaseCost);
        var nextDps = DamageFormulas.HeroBaseDPS(heroIdx + 1, lv + 1, hero.BaseCost);

        // The hero's own bonuses add up in m, while m, c, e and k multiply each other. Base 100,
        // own skill 0.5, AllDamage 0.25 and BossDamage 0.5 in a boss fight, with no artifact
        // bonus, give 100 * 1.5 * 1.25 * 1.5 = 281.25, floored to 281.
        var m = 1d;
        if (HeroAssets.HeroSkillsByHeroId.TryGetValue(hero.ItemId, out var skills))
        {
            foreach (var skill in skills)
                if (skill.EffectType == EffectType.HeroDamage && skill.GetBalance() > 0) m += skill.EffectValue;
        }
        m += ArtifactAssets.ZuvSpirit011.EffectValue;
        m += ArtifactAssets.ZuvSpirit019.EffectValue;
        m += ArtifactAssets.ZuvSpirit029.EffectValue;

        var c = effectValue.TryGetValue(EffectType.AllDamage, out var all) ? 1 + all : 1;
        var e = IsBossFight() && effectValue.TryGetValue(EffectType.BossDamage, out var boss) ? 1 + boss : 1;
        var k = 1 + _artifactCore.AllDamageBuffTotal + ArtifactAssets.Artifact026.EffectValue;

        // The boost is applied before rounding down: at boost 2 the 281.25 above becomes 562, not
        // twice 281.
        heroDPS[heroIdx] = Math.Floor(boostSpeed * (baseDps * m * c * e * k));
        heroDPSOnNextLevel[heroIdx] = Math.Floor(boostSpeed * (nextDps * m * c * e * k));
        if (recalTotalDPS) RecalTotalHeroDPS();
    }

    public void RecalTotalHeroDPS()
    {
        var total = 0d;
        for (var i = 0; i < heroDPS.Length; i++)
            if (heroAlive[i]) total += heroDPS[i];
        totalHeroDPS = total;
        // The boost is divided out, so the statistic records damage without it, apart from
        // rounding.
        GamePlayStatManager.Instance.ReachHeroDPS(totalHeroDPS / boostSpeed);
        // The tap bonus is a share of the total just set, so it has to be redone whenever the
        // total changes. This does not loop, as RecalSkillEffect computes no damage.
        RecalSkillEffect(EffectType.TotalDPSTapDamage);
    }

    public void RecalTotalHeroLevel()
    {
        var sum = 0;
        var alive = 0;
        for (var i = 0; i < Heroes.Count; i++)
        {
            var lv = Heroes[i].GetBalance();
            sum += lv;
            if (IsAlive(i)) alive += lv;
        }
        totalHeroLevel = sum;
        totalAliveHeroLevel = alive;
        // Comes after the sums, so deaths first found here are still counted as alive in them;
        // RecalAll notices the drop and repeats.
        ReadHeroReviveTime();
    }

    private bool IsAlive(int idx) => idx >= 0 && idx < heroAlive.Length && heroAlive[idx];

    private bool IsBossFight() => _enemyCore.CurrentEnemyType is EnemyType.MiniBoss or EnemyType.BigBoss;

    private bool[] NewAliveFlags()
    {
        var flags = new bool[Heroes.Count];
        Array.Fill(flags, true);
        return flags;
    }

    // ---- death and revival ----

    /// <summary>
    /// A boss kills one living hero of level 1 or more, drawn uniformly among them; when none qualifies nothing
    /// happens (the draw would otherwise never end).
    /// </summary>
    public void KillHero(int stage)
    {
        // Collecting the candidates first makes one draw enough and gives each of them the same
        // chance.
        var candidates = new List<int>();
        for (var i = 0; i < Heroes.Count; i++)
            if (IsAlive(i) && Heroes[i].GetBalance() >= 1) candidates.Add(i);
        if (candidates.Count == 0)
        {
            Log.Warning("KillHero found no living hero to kill");
            return;
        }
        var idx = candidates[GameRandom.Range(0, candidates.Count)];
        // One hour per started ten stages past 50, capped before the artifact shortens it: stage
        // 51 gives 1 hour, stage 75 gives 3, stage 290 and above 24. An artifact value of 0.25
        // turns 24 into 18.
        var hours = Math.Min(MAX_REVIVE_HOURS, Math.Ceiling((stage - FIRST_KILLING_STAGE) / 10.0))
                    * (1 - ArtifactAssets.Artifact023.EffectValue);
        HeroDead(idx, GameClock.Now.AddHours(hours));
    }

    public void HeroDead(int heroIdx, DateTime reviveTime)
    {
        // The hero still counts as alive here, so its figures are brought up to date before the
        // flag freezes them. The event at the end runs RecalAll again, which takes it out of the
        // totals.
        RecalAll();
        AddHeroReviveTime(heroIdx, reviveTime);
        EventManager.HeroDead(heroIdx, reviveTime);
    }

    /// <summary>Pays the diamonds (0 for a timed revival), then revives; too few diamonds open the shop instead.</summary>
    public void ReviveHero(int heroIdx, int reduceDiamond)
    {
        // The hero then stays dead with its revive time in place, so the periodic check in
        // HeroManager tries again.
        if (UserManager.Instance is not { } users)
        {
            Log.Error("No UserManager to pay for a revival");
            return;
        }
        users.TakeGems(reduceDiamond, () =>
        {
            HeroRevive(heroIdx);
            FoundationLinks.SendCustomEvent("useGems", new Dictionary<string, object> { ["type"] = "Revive Hero" });
        });
    }

    public void HeroRevive(int heroIdx)
    {
        // The entry must leave the store before the event is raised: the listener's RecalAll
        // rereads the list and would mark the hero dead again.
        RecalAll();
        RemoveHeroReviveTime(heroIdx);
        EventManager.HeroRevive(heroIdx);
    }

    /// <summary>
    /// Prestige: every hero alive at level 0 with no skills, no pending revival. Heroes that were dead are announced
    /// as revived so their figures leave the grave and strike again once hired.
    /// </summary>
    public void ResetHerosData()
    {
        // Has to be gathered before the flags are replaced below.
        var wasDead = new List<int>();
        for (var i = 0; i < heroAlive.Length; i++)
            if (!heroAlive[i]) wasDead.Add(i);

        // The stored list is emptied before RecalAll, which would otherwise read the old deaths
        // back into the fresh flags.
        ClearHeroReviveTime();
        heroReviveTime.Clear();
        heroDPS = new double[Heroes.Count];
        heroAlive = NewAliveFlags();
        heroDPSOnNextLevel = new double[Heroes.Count];
        foreach (var hero in Heroes)
        {
            hero.ResetBalance(0, false);
            if (HeroAssets.HeroSkillsByHeroId.TryGetValue(hero.ItemId, out var skills))
                foreach (var skill in skills) skill.ResetBalance(0, false);
        }
        effectValue.Clear();
        RecalAll();

        // Announced last, so listeners find levels, flags and totals already reset.
        foreach (var idx in wasDead) EventManager.HeroRevive(idx);
    }

    public void SyncCloudHeroAliveState(SaveData loadedSaveData)
    {
        var alive = loadedSaveData.aliveHeroList;
        // A save without hero flags changes nothing, neither the flags nor the stored list.
        if (alive is null || alive.Count == 0) return;
        var times = loadedSaveData.heroReviveTimeList;
        for (var i = 0; i < alive.Count && i < heroAlive.Length; i++)
        {
            if (alive[i]) heroAlive[i] = true;
            else if (times is { Count: > 0 } && times.TryGetValue(i, out var time)) AddHeroReviveTime(i, time);
        }
        // Replaces the whole stored list, including what AddHeroReviveTime appended in the loop,
        // so the store ends up with the save's own text.
        Prefs.SetString(PP_HERO_REVIVE_TIME, loadedSaveData.pp_ReviveTime ?? EMPTY_LIST);
    }

    // ---- stored revive-time list: ",<index>_<timestamp>,..." ----

    public void ReadHeroReviveTime()
    {
        // Only ever marks heroes dead. Initialize must have run: with an empty heroAlive every
        // index is out of range and the stored list would be cleared.
        var text = Prefs.GetString(PP_HERO_REVIVE_TIME, "");
        if (string.IsNullOrEmpty(text))
        {
            text = EMPTY_LIST;
            Prefs.SetString(PP_HERO_REVIVE_TIME, text);
        }
        // RemoveHeroReviveTime looks for a comma before the index, so the first entry needs one
        // too.
        if (!text.StartsWith(','))
        {
            text = "," + text;
            Prefs.SetString(PP_HERO_REVIVE_TIME, text);
            Log.Info("Bug Fixed - " + text);
        }
        foreach (var piece in text.Split(','))
        {
            // The shortest possible entry, such as "0_1", has three characters; the empty pieces
            // around the outer commas are dropped here.
            if (piece.Length <= 2) continue;
            // One unreadable entry empties the whole stored list; entries read before it keep
            // their effect in memory.
            if (!TryParseEntry(piece, out var idx, out var timestamp))
            {
                Log.Error("Bug Fixed - Index Out Of Range Exception");
                ClearHeroReviveTime();
                return;
            }
            // When an index occurs twice, the later entry sets the time.
            heroReviveTime[idx] = UnitConverter.ConvertToDateTime(timestamp);
            heroAlive[idx] = false;
        }
    }

    private bool TryParseEntry(string piece, out int idx, out double timestamp)
    {
        // Both outputs are set first because the chain below stops at the first failed test. The
        // range test is what lets the caller index heroAlive without checking.
        timestamp = 0;
        idx = -1;
        var parts = piece.Split('_');
        return parts.Length >= 2
               && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out idx)
               && idx >= 0 && idx < heroAlive.Length
               && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out timestamp);
    }

    public void AddHeroReviveTime(int heroIdx, DateTime reviveTime)
    {
        // heroIdx is not checked, so one outside the array throws before anything is stored.
        heroAlive[heroIdx] = false;
        heroReviveTime[heroIdx] = reviveTime;
        // The invariant culture matters here: a decimal comma in the timestamp would split the
        // entry in two when read back.
        var stamp = UnitConverter.ConvertToTimestamp(reviveTime).ToString("R", CultureInfo.InvariantCulture);
        Prefs.SetString(PP_HERO_REVIVE_TIME, PP_HeroReviveTime + heroIdx.ToString(CultureInfo.InvariantCulture) + "_" + stamp + ",");
    }

    public void RemoveHeroReviveTime(int heroIdx)
    {
        heroAlive[heroIdx] = true;
        heroReviveTime.Remove(heroIdx);
        var text = PP_HeroReviveTime;
        // The comma in front keeps index 3 from matching inside "13_". From ",3_100,5_200," start
        // is 0 and end is 6, and removing six characters leaves ",5_200," with its opening comma.
        var start = text.IndexOf("," + heroIdx.ToString(CultureInfo.InvariantCulture) + "_", StringComparison.Ordinal);
        if (start < 0) return;
        var end = text.IndexOf(',', start + 1);
        Prefs.SetString(PP_HERO_REVIVE_TIME, end < 0 ? text[..start] : text.Remove(start, end - start));
    }

    public void ClearHeroReviveTime() => Prefs.SetString(PP_HERO_REVIVE_TIME, EMPTY_LIST);
}
