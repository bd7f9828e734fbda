using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>
/// The front for spending and granting diamonds and relics: a spend runs its effect only when paid, and a diamond
/// spend the balance cannot cover opens the shop instead. Kept across scene loads.
/// </summary>
public class UserManager : Component
{
    private UIViewLoader? uiViewLoader;

    public static UserManager? Instance { get; private set; }

    public void ConstructorSafeAttribute(UIViewLoader uiViewLoader) => this.uiViewLoader = uiViewLoader;

    protected override void OnCreated()
    {
        Instance = this;
        Owner.KeepAcrossLoads();
    }

    public void GiveGems(int gems, Action? successCallback, bool showSyncOverlay)
    {
        if (IsNegative(gems, nameof(GiveGems))) return;
        VYXStoreInventory.GiveDiamond(gems);
        successCallback?.Invoke();
    }

    public void TakeGems(int gems, Action? successCallback)
    {
        // A negative spend would grant diamonds.
        if (IsNegative(gems, nameof(TakeGems))) return;
        if (VYXStoreInventory.GetDiamondBalance() < gems)
        {
            ShowShopMenu();
            return;
        }
        SoundManager.Instance?.PlaySoundWithType(SoundType.DiamondUsed);
        VYXStoreInventory.TakeDiamond(gems);
        successCallback?.Invoke();
    }

    public void GiveZuvcrystals(int zuvcrystals, Action? successCallback, bool showSyncOverlay)
    {
        if (IsNegative(zuvcrystals, nameof(GiveZuvcrystals))) return;
        VYXStoreInventory.GiveRelic(zuvcrystals);
        successCallback?.Invoke();
    }

    public void TakeZuvcrystals(int zuvcrystals, Action? successCallback)
    {
        if (IsNegative(zuvcrystals, nameof(TakeZuvcrystals))) return;
        if (VYXStoreInventory.GetRelicBalance() < zuvcrystals) return;
        VYXStoreInventory.TakeRelic(zuvcrystals);
        successCallback?.Invoke();
    }

    /// <summary>Opens the shop above the current screen; game time keeps running.</summary>
    public void ShowShopMenu() => Views()?.LoadOverlayView(UIViewNames.ShopMenu, null, false, false);

    public void ShowNetworkNotReachablePopup() =>
        Views()?.LoadOverlayView(UIViewNames.MsgPopupOverlay, null, false, Time.TimeScale == 0)
            ?.GetComponent<MsgPopupViewController>()
            ?.InputMsg("saveLoadWarning_title", "pvp_errorMsg_NoInternet", "btn_ok", null);

    private UIViewLoader? Views()
    {
        if (uiViewLoader is null) Log.Error("UserManager has no view loader");
        return uiViewLoader;
    }

    private static bool IsNegative(int amount, string operation)
    {
        if (amount >= 0) return false;
        Log.Warning($"UserManager.{operation} refused a negative amount ({amount})");
        return true;
    }
}
