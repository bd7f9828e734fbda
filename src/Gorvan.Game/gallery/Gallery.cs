/*
 * Holds one girl's progress in public fields that mirror the preferences, under keys ending in her
 * id. The property setters write each change to the store and raise the gallery event where
 * progress counts as new, while writing a field directly does neither. The level is not stored but
 * worked out from the experience on each call. Break levels live only in memory and return to the
 * constructor's values on LoadStored.
 */
using Brisel.VYX.Event;
using Gorvan.Engine.Storage;

namespace Brisel.VYX;

/// <summary>
/// The numbers are what the store holds, so renumbering would change the meaning of saved data.
/// </summary>
public enum MonsterGirlStatus
{
    NeverShow = 0,
    Showed = 1,
    Killed = 2,
}

/// <summary>One heroine of the gallery: status, intimacy experience and break levels, persisted at every change.</summary>
public class Gallery
{
    /// <summary>
    /// Equals the sum of the five steps below, 0 + 5 + 35 + 60 + 100, so the cap is exactly where
    /// level 5 begins.
    /// </summary>
    public const int MAX_EXP = 200;
    /// <summary>
    /// Each value is the step from the level before, not a running total: level 3 begins at 0 + 5 +
    /// 35 = 40.
    /// </summary>
    public const int LEVEL_1_EXP = 0;
    public const int LEVEL_2_EXP = 5;
    public const int LEVEL_3_EXP = 35;
    public const int LEVEL_4_EXP = 60;
    public const int LEVEL_5_EXP = 100;

    public const string PP_GALLERY_GIRL_EXP = "PP_GALLERY_GIRL_EXP_";
    public const string PP_GALLERY_GIRL_STATUS = "PP_GALLERY_GIRL_STATUS_";
    public const string PP_GALLERY_GIRL_REACHED_BREAK_LEVEL = "PP_GALLERY_GIRL_REACHED_BREAK_LEVEL_";

    public int[] levels;
    public string girlId;
    public int bgId;
    public int fgId;
    public int exp;
    public int status;
    public int reachedBreakLevel;
    public int[] breakLevel;

    /// <summary>
    /// Kept apart from breakLevel and cloned, so edits to that array cannot alter the values
    /// LoadStored goes back to.
    /// </summary>
    private readonly int[] _initialBreakLevel;

    public Gallery(string girlId, int bgId, int fgId, int breakLevel1, int breakLevel2, int breakLevel3)
    {
        levels = new[] { LEVEL_1_EXP, LEVEL_2_EXP, LEVEL_3_EXP, LEVEL_4_EXP, LEVEL_5_EXP };
        this.girlId = girlId;
        this.bgId = bgId;
        this.fgId = fgId;
        _initialBreakLevel = new[] { breakLevel1, breakLevel2, breakLevel3 };
        breakLevel = (int[])_initialBreakLevel.Clone();
        LoadStored();
    }

    private static Preferences Prefs => Preferences.Default;

    private string NewKey => PP_GALLERY_GIRL_REACHED_BREAK_LEVEL + girlId + "_NEW";

    public int Exp
    {
        get => exp;
        set
        {
            // Only the upper end is capped; a negative value is stored as it is.
            exp = Math.Min(MAX_EXP, value);
            Prefs.SetInt(PP_GALLERY_GIRL_EXP + girlId, exp);
        }
    }

    /// <summary>The experience inside the current level (0 at the last level).</summary>
    public int CalExp
    {
        get
        {
            var level = Level();
            if (level >= levels.Length) return 0;
            var total = 0;
            // With 50 experience the level is 3, the steps so far add up to 40, and the result is
            // 10.
            for (var i = 0; i < level; i++) total += levels[i];
            return exp - total;
        }
    }

    public MonsterGirlStatus Status
    {
        // A stored number outside 0 to 2 reads as NeverShow.
        get => status is >= 0 and <= 2 ? (MonsterGirlStatus)status : MonsterGirlStatus.NeverShow;
        set
        {
            // Compares with the old status, so it must come before the assignment. Going straight
            // from NeverShow to Killed sets no mark and raises no event.
            if (value == MonsterGirlStatus.Killed && status == (int)MonsterGirlStatus.Showed)
            {
                Prefs.SetInt(NewKey, 1);
                EventManager.NewGalleryReach();
            }
            status = (int)value;
            Prefs.SetInt(PP_GALLERY_GIRL_STATUS + girlId, status);
        }
    }

    public int ReachedBreakLevel
    {
        get => reachedBreakLevel;
        set
        {
            // An equal value raises no event and writes nothing, so restoring the same level is
            // silent.
            if (value == reachedBreakLevel) return;
            EventManager.NewGalleryReach();
            reachedBreakLevel = value;
            Prefs.SetInt(PP_GALLERY_GIRL_REACHED_BREAK_LEVEL + girlId, value);
        }
    }

    public int[] BreakLevel
    {
        get => breakLevel;
        set => breakLevel = value;
    }

    public void RestoreGirlsStatus(int status, int exp, int reachedBreakLevel)
    {
        // Goes through the setters, so restored values are persisted, and restoring Killed over
        // Showed marks the girl as new.
        Status = status switch
        {
            2 => MonsterGirlStatus.Killed,
            1 => MonsterGirlStatus.Showed,
            _ => MonsterGirlStatus.NeverShow,
        };
        Exp = exp;
        ReachedBreakLevel = reachedBreakLevel;
    }

    public bool CheckNewGallery() => Prefs.GetInt(NewKey) > 0;

    public void ReachedNewGallery()
    {
        // Clears the mark and writes only when it is set.
        if (Prefs.GetInt(NewKey) > 0) Prefs.SetInt(NewKey, 0);
    }

    /// <summary>Intimacy level 1 to 5: how many running totals of <see cref="levels"/> the experience reaches.</summary>
    public int Level()
    {
        var total = 0;
        var level = 0;
        foreach (var step in levels)
        {
            total += step;
            if (total > exp) break;
            level++;
        }
        // The first step is 0, so only negative experience counts no level; it is lifted to 1.
        return Math.Max(1, level);
    }

    /// <summary>Rereads the stored values and forgets key-given break levels, as a fresh process would.</summary>
    internal void LoadStored()
    {
        // Fills the fields directly, so loading raises no event and writes nothing back. A missing
        // break level starts at 1.
        exp = Prefs.GetInt(PP_GALLERY_GIRL_EXP + girlId);
        status = Prefs.GetInt(PP_GALLERY_GIRL_STATUS + girlId);
        reachedBreakLevel = Prefs.GetInt(PP_GALLERY_GIRL_REACHED_BREAK_LEVEL + girlId, 1);
        breakLevel = (int[])_initialBreakLevel.Clone();
    }
}
