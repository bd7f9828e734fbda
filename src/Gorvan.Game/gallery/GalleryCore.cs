using Gorvan.Engine.Storage;

namespace Brisel.VYX;

/// <summary>
/// Owner of the 32 heroine records and of the rub credits. Records and credits are class-wide so every scene
/// sees the same state; the recharge period belongs to the one instance the container makes.
/// </summary>
public class GalleryCore
{
    public static readonly Gallery Girl001 = new("001", 1, 1, 5, 20, 80);
    public static readonly Gallery Girl002 = new("002", 7, 7, 0, 40, 140);
    public static readonly Gallery Girl003 = new("003", 8, 8, 0, 100, 200);
    public static readonly Gallery Girl004 = new("004", 1, 1, 60, 160, 260);
    public static readonly Gallery Girl005 = new("005", 7, 7, 120, 220, 320);
    public static readonly Gallery Girl006 = new("006", 8, 8, 180, 280, 380);
    public static readonly Gallery Girl007 = new("007", 1, 1, 240, 340, 440);
    public static readonly Gallery Girl008 = new("008", 7, 7, 300, 400, 500);
    public static readonly Gallery Girl009 = new("009", 8, 8, 360, 460, 560);
    public static readonly Gallery Girl010 = new("010", 8, 8, 420, 520, 620);
    public static readonly Gallery Girl011 = new("011", 5, 5, -1, 0, 0);
    public static readonly Gallery Girl012 = new("012", 5, 5, -1, 0, 0);
    public static readonly Gallery Girl013 = new("013", 5, 5, -1, 0, 0);
    public static readonly Gallery Girl014 = new("014", 3, 3, -1, 0, 0);
    public static readonly Gallery Girl015 = new("015", 3, 3, -1, 0, 0);
    public static readonly Gallery Girl016 = new("016", 3, 3, -1, 0, 0);
    public static readonly Gallery Girl017 = new("017", 3, 3, -1, 0, 0);
    public static readonly Gallery Girl018 = new("018", 3, 3, -1, 0, 0);
    public static readonly Gallery Girl019 = new("019", 4, 4, -1, 0, 0);
    public static readonly Gallery Girl020 = new("020", 4, 4, -1, 0, 0);
    public static readonly Gallery Girl021 = new("021", 4, 4, -1, 0, 0);
    public static readonly Gallery Girl022 = new("022", 2, 2, -1, 0, 0);
    public static readonly Gallery Girl023 = new("023", 2, 2, -1, 0, 0);
    public static readonly Gallery Girl024 = new("024", 2, 2, -1, 0, 0);
    public static readonly Gallery Girl025 = new("025", 6, 6, -1, 0, 0);
    public static readonly Gallery Girl026 = new("026", 6, 6, -1, 0, 0);
    public static readonly Gallery Girl027 = new("027", 6, 6, -1, 0, 0);
    public static readonly Gallery Girl028 = new("028", 6, 6, -1, 0, 0);
    public static readonly Gallery Girl029 = new("029", 4, 4, -1, 0, 0);
    public static readonly Gallery Girl030 = new("030", 5, 5, -1, 0, 0);
    public static readonly Gallery Girl097 = new("097", 6, 6, -1, 0, 0);
    public static readonly Gallery Girl098 = new("098", 6, 6, -1, 0, 0);

    /// <summary>The records in display order; the position indexes the save lists, boss pool and spirit list.</summary>
    public static readonly List<Gallery> Girls = new()
    {
        Girl001, Girl002, Girl003, Girl004, Girl005, Girl006, Girl007, Girl008, Girl009, Girl010,
        Girl011, Girl012, Girl013, Girl014, Girl015, Girl016, Girl017, Girl018, Girl019, Girl020,
        Girl021, Girl022, Girl023, Girl024, Girl025, Girl026, Girl027, Girl097, Girl098,
        Girl028, Girl029, Girl030,
    };

    public const string PP_GALLERY_GIRL_TOUCH_CREDIT = "PP_GALLERY_GIRL_TOUCH_CREDIT";
    public const string PP_GALLERY_GIRL_TOUCH_CREDIT_MAX = "PP_GALLERY_GIRL_TOUCH_CREDIT_MAX";
    public const string PP_GALLERY_GIRL_LAST_TOUCH = "PP_GALLERY_GIRL_LAST_TOUCH";

    public const int DEFAULT_CREDIT_RECHARGE_TIME = 3600;
    public const int BASE_MAX_TOUCH_CREDIT = 5;

    private static int touchCredit = BASE_MAX_TOUCH_CREDIT;
    private static int touchCredit_Max = BASE_MAX_TOUCH_CREDIT;
    private static double lastTouch;

    private int creditRechargeTime;

    public GalleryCore()
    {
        creditRechargeTime = DEFAULT_CREDIT_RECHARGE_TIME;
    }

    private static Preferences Prefs => Preferences.Default;

    public static int TouchCredit
    {
        get => touchCredit;
        set
        {
            touchCredit = value;
            Prefs.SetInt(PP_GALLERY_GIRL_TOUCH_CREDIT, value);
        }
    }

    public static int MaxTouchCredit
    {
        get => touchCredit_Max;
        set
        {
            touchCredit_Max = value;
            Prefs.SetInt(PP_GALLERY_GIRL_TOUCH_CREDIT_MAX, value);
        }
    }

    /// <summary>Start of the running recharge period in seconds since 1970; 0 while none runs.</summary>
    public static double LastTouch
    {
        get => lastTouch;
        set
        {
            lastTouch = value;
            StoredNumbers.SetDouble(Prefs, PP_GALLERY_GIRL_LAST_TOUCH, value);
        }
    }

    /// <summary>Whole seconds per recharged credit.</summary>
    public int CreditRechargeTime
    {
        get => creditRechargeTime;
        set => creditRechargeTime = value;
    }

    /// <summary>Reloads the credits and recomputes the maximum and the period from the owned items.</summary>
    public void RecalAll()
    {
        touchCredit = Prefs.GetInt(PP_GALLERY_GIRL_TOUCH_CREDIT, touchCredit_Max);

        var maxArtifact = ArtifactAssets.Artifact031;
        if (maxArtifact.GetBalance() == 0) touchCredit_Max = BASE_MAX_TOUCH_CREDIT;
        else RecalMaxTouchCredit((int)(float)(maxArtifact.EffectValue * 100));

        lastTouch = StoredNumbers.GetDouble(Prefs, PP_GALLERY_GIRL_LAST_TOUCH);

        CreditRechargeTime = DEFAULT_CREDIT_RECHARGE_TIME;
        var periodArtifact = ArtifactAssets.Artifact030;
        var periodSpirit = ArtifactAssets.ZuvSpirit013;
        if (periodArtifact.GetBalance() > 0 || periodSpirit.GetBalance() > 0)
        {
            RecalCreditRechargeTime(1 - (float)periodArtifact.EffectValue);
            RecalCreditRechargeTime(1 - (float)periodSpirit.EffectValue);
        }
    }

    public void RecalMaxTouchCredit(int val)
    {
        MaxTouchCredit = val + BASE_MAX_TOUCH_CREDIT;
        GameManager.Instance?.UpdateTouchCredit();
    }

    public void RecalCreditRechargeTime(float val)
    {
        CreditRechargeTime = (int)MathF.Round(CreditRechargeTime * val, MidpointRounding.ToEven);
        GameManager.Instance?.UpdateTouchCredit();
    }

    /// <summary>Credits the whole periods elapsed and returns the countdown to the next credit as "mm:ss".</summary>
    public string RecalTouchCredit()
    {
        var now = GameClock.NowTimestamp;
        // A period shortened to nothing would divide by zero; one second is the shortest.
        var period = Math.Max(1, CreditRechargeTime);
        if (LastTouch != 0 && TouchCredit < MaxTouchCredit)
        {
            var elapsed = now - LastTouch;
            if (elapsed >= period)
            {
                var n = (int)((long)elapsed / period);
                TouchCredit += n;
                LastTouch += (double)n * period;
            }
            if (TouchCredit >= MaxTouchCredit)
            {
                LastTouch = 0;
                TouchCredit = MaxTouchCredit;
            }
        }
        else if (TouchCredit >= MaxTouchCredit)
        {
            LastTouch = 0;
        }
        return UnitConverter.SecondsToMinsAndSeconds(period - (now - LastTouch) % period);
    }

    /// <summary>Spends one credit; the first spend below the maximum starts a recharge period.</summary>
    public static void Touch()
    {
        if (TouchCredit <= 0) return;
        TouchCredit -= 1;
        if (TouchCredit < MaxTouchCredit)
        {
            if (LastTouch == 0) LastTouch = GameClock.NowTimestamp;
        }
        else
        {
            LastTouch = 0;
        }
    }

    /// <summary>Adds credits: bought ones without any cap, earned ones only while below the maximum.</summary>
    public static void RechargingTouchCredit(int val, bool isByGems)
    {
        var count = TouchCredit;
        if (isByGems || count < MaxTouchCredit) count += val;
        // Both values are written back even when unchanged, so the store always holds the current state.
        TouchCredit = count;
        LastTouch = count >= MaxTouchCredit ? 0 : LastTouch;
    }

    /// <summary>The record whose id equals the three-digit id; null when none does.</summary>
    public static Gallery? GetGirlWithID(string id)
    {
        foreach (var girl in Girls)
            if (girl.girlId == id) return girl;
        return null;
    }

    public static Gallery GetGirlWithIndex(int index) => Girls[index];

    public static bool OwnedGirls()
    {
        foreach (var girl in Girls)
            if (girl.Status == MonsterGirlStatus.Killed) return true;
        return false;
    }

    /// <summary>Rereads every record and puts the credits back to a fresh process's 5 of 5 with no period.</summary>
    internal static void ReloadState()
    {
        foreach (var girl in Girls) girl.LoadStored();
        touchCredit = BASE_MAX_TOUCH_CREDIT;
        touchCredit_Max = BASE_MAX_TOUCH_CREDIT;
        lastTouch = 0;
    }
}
