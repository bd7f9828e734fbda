using Brisel.VYX.Event;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// The overlay that names the new world after a heroine boss; its animation switches the backdrop at its cue
/// and hides the overlay at its end, which also pays a defeated heroine's relic reward.
/// </summary>
public class BGEffectOverlayController : Component
{
    public const string SYLVET_REWARD_METHOD = "GetSylvetDefeatedZuvCrystal";

    public Label? bgNameLabel;
    public bool enabled;

    public void OverlayEnable(string bgId)
    {
        enabled = true;
        if (bgNameLabel != null) bgNameLabel.Text = GameTexts.TextOrSelf(bgId);
        if (!Owner.ActiveSelf) Owner.SetActive(true);
    }

    /// <summary>The animation's cue event.</summary>
    public void BGSwitchCallBack()
    {
        if (enabled && StageManager.Instance != null) EventManager.BGSwitch();
    }

    /// <summary>The animation's end event, and any switch of the world without announcement.</summary>
    public void OverlayDisable()
    {
        if (bgNameLabel != null) bgNameLabel.Text = "";
        enabled = false;
        if (Owner.ActiveSelf) Owner.SetActive(false);
        // Sent by name: the payout belongs to the prestige and payout commands of the controller.
        GameManager.Instance?.Owner.SendMessage(SYLVET_REWARD_METHOD);
    }
}
