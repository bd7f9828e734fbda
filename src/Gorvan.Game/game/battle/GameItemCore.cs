/*
 * Applies consumable items by id and tracks when the guardian shield runs out. UseItem matches the
 * id against the known items, triggers the effect through the game manager, an event or stored
 * preferences, and then takes one from the balance. The shield's last use lives in preferences,
 * while its end time is cached in a field that ReadGuardianShieldTime refreshes.
 */
using Brisel.VYX.Event;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Storage;

namespace Brisel.VYX;

/// <summary>Uses one consumable item or world key, and keeps the end of the guardian shield.</summary>
public class GameItemCore : IInitializeHook
{
    public const string PP_ITEM_GS_LAST_USE = "PP_ITEM_GS_LAST_USE";

    private static readonly TimeSpan GuardianShieldDuration = TimeSpan.FromHours(24);

    private DateTime guardianShieldTime;

    public GameItemCore()
    {
        ReadGuardianShieldTime();
    }

    public void Initialize() => ReadGuardianShieldTime();

    /// <summary>The local date-time at which the guardian shield ends.</summary>
    public DateTime GuardianShieldTime => guardianShieldTime;

    public void ReadGuardianShieldTime()
    {
        // Clamps a negative stored time to 0 before converting it.
        var lastUse = Math.Max(0, StoredNumbers.GetDouble(Preferences.Default, PP_ITEM_GS_LAST_USE));
        guardianShieldTime = UnitConverter.ConvertToDateTime(lastUse) + GuardianShieldDuration;
    }

    /// <summary>Starts or announces the item's effect, then takes one of it.</summary>
    public void UseItem(string itemId)
    {
        if (itemId == VYXAssets.MakeItRainGIVG.ItemId)
        {
            GameManager.Instance?.StartFairyTreasureRain();
            VYXAssets.MakeItRainGIVG.Take(1, true);
        }
        if (itemId == VYXAssets.SkillRefreshGIVG.ItemId)
        {
            EventManager.RefreshSkillItemActive();
            VYXAssets.SkillRefreshGIVG.Take(1, true);
        }
        if (itemId == VYXAssets.PowerOfHoldingGIVG.ItemId)
        {
            EventManager.PowerOfHoldingItemActive();
            VYXAssets.PowerOfHoldingGIVG.Take(1, true);
        }
        if (itemId == VYXAssets.DoomGIVG.ItemId)
        {
            EventManager.DoomItemActive();
            VYXAssets.DoomGIVG.Take(1, true);
        }
        if (itemId == VYXAssets.GuardianShieldGIVG.ItemId)
        {
            // The new time must be stored before the reread, which takes it from preferences. A
            // second use restarts the 24 hours instead of adding to them: with 5 hours left, the
            // shield ends 24 hours from now.
            StoredNumbers.SetDouble(Preferences.Default, PP_ITEM_GS_LAST_USE, GameClock.NowTimestamp);
            ReadGuardianShieldTime();
            VYXAssets.GuardianShieldGIVG.Take(1, true);
        }
        // Matches "key_" anywhere in the id; when the lookup yields null, nothing is taken.
        if (itemId.Contains("key_"))
            VYXAssets.GetGameItemVGFromItemId(itemId)?.Take(1, true);
    }
}
