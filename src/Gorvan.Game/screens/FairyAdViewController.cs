/*
 * Steps one reward offer through its buttons, driven by static events. Build makes the objects and
 * wires the clicks; InitView subscribes and shows the watch step, and SetFairyRewardType then
 * fills in the reward. WatchVideo sends the video's result through EventManager, which comes back
 * as VideoAdReward for the collect step or VideoAdSkip for another try. The collect and decline
 * handlers raise their event and close the view, which unsubscribes it. SetFairyRewardType has to
 * run after InitView, because InitView writes the common price over the ruby one.
 */
using System.Numerics;
using Brisel.VYX.Event;
using Brisel.VYX.Skin;
using Gorvan.Engine;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Services;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// The fairy reward screen ("FairyADMenuView"): names the chest's video reward, lets the player decline it, watch a
/// video and collect it once, or pay diamonds to collect it twice. It pays nothing itself: it announces the choice.
/// </summary>
public class FairyAdViewController : UIOverlayViewController
{
    /// <summary>The rewarded-video service; none means no video is ever ready.</summary>
    public static IRewardedVideo? Videos { get; set; }

    /// <summary>
    /// Read only for the stage that sizes the gold reward; while it is null, stage 1 is used.
    /// </summary>
    private EnemyCore? enemyCore;

    public Button closeButton = null!, watchButton = null!, collectButton = null!, doubleButton = null!;
    public Label descriptionText = null!, bonusText = null!, adVideoSkippedMessageText = null!;
    public Label priceLabel = null!, doubleRewardAmountLabel = null!, currentGemsLabel = null!;
    /// <summary>
    /// The type and the amount are set together by SetFairyRewardType. The amount serves the labels
    /// and the analytics event only: the collect event carries the type and the double flag, so a
    /// change to the amount here does not change what is paid.
    /// </summary>
    public VideoAdRewardType currentType;
    public double bonusAmount;
    /// <summary>
    /// The price of doubling any reward but ruby, in diamonds.
    /// </summary>
    public int costGems = 30;
    /// <summary>
    /// The price of doubling a ruby reward; it is also taken from the diamond balance, not in
    /// rubies.
    /// </summary>
    public int costGems_Ruby = 100;

    public void ConstructorSafeAttribute(EnemyCore enemyCore) => this.enemyCore = enemyCore;

    /// <summary>
    /// Puts the view back into its first step, so an earlier skip message or collect button does
    /// not show through. The reward texts are left to SetFairyRewardType.
    /// </summary>
    public override void InitView(UIViewController? previousUIOverlayView, bool pause)
    {
        base.InitView(previousUIOverlayView, pause);
        AddListener();
        Show(closeButton, true);
        Show(watchButton, true);
        Show(collectButton, false);
        Show(doubleButton, false);
        // The balance matters only beside the double button, so it stays hidden until
        // VideoAdReward offers doubling.
        currentGemsLabel.Owner.SetActive(false);
        adVideoSkippedMessageText.Owner.SetActive(false);
        priceLabel.Text = costGems.ToString(System.Globalization.CultureInfo.InvariantCulture);
        RefreshOwnedGemsDisplay();
    }

    private static void Show(Button button, bool on) => button.Owner.SetActive(on);

    /// <summary>
    /// Works out the amount for the type and writes the texts. An unlisted type leaves after the
    /// title, keeping the earlier description and amount.
    /// </summary>
    public void SetFairyRewardType(VideoAdRewardType type)
    {
        currentType = type;
        bonusText.Owner.SetActive(true);
        // The trailing space separates the title from the amount and currency appended below.
        bonusText.Text = ("fairy_title_bonus".Localize() ?? "") + " ";
        string description, currency;
        switch (type)
        {
            case VideoAdRewardType.UltimateGold:
                description = "fairy_type_ultimate_gold";
                currency = "currency_gold";
                // Fifty times a normal enemy's gold at the current stage, raised by the sum of two
                // artifact effects: effects of 0.2 and 0.3 give 50 * 1.5, so 75 times that gold.
                bonusAmount = Formulas.EnemyGoldDropForLevel(enemyCore?.Stage ?? 1, EnemyType.Normal, 0, 0, 0, 0, 0, 0, 0, 0) * 50
                    * (1 + ArtifactAssets.ZuvSpirit005.EffectValue + ArtifactAssets.ZuvSpirit020.EffectValue);
                break;
            case VideoAdRewardType.UltimateDiamond:
                description = "fairy_type_ultimate_diamond";
                currency = "currency_diamond";
                // Five diamonds raised by the artifact effect and cut to a whole number: an effect
                // of 0.5 gives 7.5, so 7.
                bonusAmount = (int)((1 + ArtifactAssets.ZuvSpirit017.EffectValue) * 5);
                break;
            case VideoAdRewardType.UltimateRubQuota:
                description = "fairy_type_ultimate_rub_quota";
                currency = "currency_rubQuota";
                // The effect in hundredths, cut to a whole number, plus a base of 2: an effect of
                // 0.25 gives 27, and no effect still gives 2.
                bonusAmount = (int)(ArtifactAssets.ZuvSpirit008.EffectValue * 100) + 2;
                break;
            case VideoAdRewardType.UltimateRuby:
                description = "fairy_type_ultimate_ruby";
                currency = "currency_ruby";
                bonusAmount = ArtifactAssets.ZuvSpirit026.EffectValue * 100;
                break;
            default:
                return;
        }
        descriptionText.Text = (description.Localize() ?? "");
        bonusText.Text += UnitConverter.ConverterDoubleToString(bonusAmount) + " " + (currency.Localize() ?? "");
        // Diamonds are never offered doubled, so the labels on the double button need no text.
        if (type == VideoAdRewardType.UltimateDiamond) return;
        doubleRewardAmountLabel.Text = UnitConverter.ConverterDoubleToString(bonusAmount * 2) + " " + (currency.Localize() ?? "");
        // Replaces the common price that InitView wrote; CollectDoubleReward picks its charge by
        // the same test, and the two must agree.
        if (type == VideoAdRewardType.UltimateRuby)
            priceLabel.Text = costGems_Ruby.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Hides both buttons before the video is requested, so it can be neither started twice nor
    /// declined while it runs. VideoAdReward or VideoAdSkip brings the buttons back.
    /// </summary>
    public void WatchVideo()
    {
        adVideoSkippedMessageText.Owner.SetActive(false);
        Show(watchButton, false);
        Show(closeButton, false);
        SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
        // Stands in for the ad manager: the result comes back as the ad events.
        Videos?.Show(IRewardedVideo.RewardedPlacement, result =>
        {
            // Any result other than Finished counts as skipped and earns nothing.
            if (result == VideoResult.Finished) EventManager.VideoAdFinished();
            else EventManager.VideoAdSkipped();
        });
        // Sent when the video is requested, whatever its result.
        FoundationLinks.SendCustomEvent("watchVideoAd", new Dictionary<string, object>
        {
            ["rewardType"] = currentType.ToString(),
            ["rewardAmount"] = bonusAmount,
        });
    }

    /// <summary>
    /// Moves to the collect step. The close button stays hidden, so the earned reward can be
    /// collected but no longer declined.
    /// </summary>
    public void VideoAdReward()
    {
        adVideoSkippedMessageText.Owner.SetActive(false);
        Show(watchButton, false);
        Show(closeButton, false);
        Show(collectButton, true);
        // SetFairyRewardType writes no doubled amount for diamonds, so the double button and the
        // balance beside it stay hidden.
        var canDouble = currentType != VideoAdRewardType.UltimateDiamond;
        Show(doubleButton, canDouble);
        currentGemsLabel.Owner.SetActive(canDouble);
    }

    /// <summary>
    /// Returns to the first step with the skip message showing, so the player can watch again or
    /// decline.
    /// </summary>
    public void VideoAdSkip()
    {
        Show(collectButton, false);
        Show(doubleButton, false);
        currentGemsLabel.Owner.SetActive(false);
        adVideoSkippedMessageText.Owner.SetActive(true);
        Show(watchButton, true);
        Show(closeButton, true);
    }

    public void CollectReward()
    {
        EventManager.CollectReward(currentType, false);
        CloseView();
    }

    /// <summary>
    /// Charges first and announces the doubled reward only once the charge has gone through. With
    /// too few diamonds in the local balance nothing happens and the view stays open, so the single
    /// reward can still be collected.
    /// </summary>
    public void CollectDoubleReward()
    {
        var price = currentType == VideoAdRewardType.UltimateRuby ? costGems_Ruby : costGems;
        // Runs after payment on either path: as the callback of TakeGems, or directly after the
        // local balance is reduced.
        void Paid()
        {
            EventManager.CollectReward(currentType, true);
            FoundationLinks.SendCustomEvent("useGems", new Dictionary<string, object> { ["type"] = "Double FairyAD Reward" });
            CloseView();
        }
        // With a user manager present the charge goes through it; otherwise the local balance is
        // checked here before it is reduced.
        if (UserManager.Instance.Exists()) UserManager.Instance!.TakeGems(price, Paid);
        else if (VYXStoreInventory.GetDiamondBalance() >= price)
        {
            VYXStoreInventory.TakeDiamond(price);
            Paid();
        }
    }

    public void IgnoreReward()
    {
        EventManager.IgnoredReward();
        CloseView();
    }

    /// <summary>
    /// Runs from InitView and again on each diamond balance event, so the label follows a balance
    /// that changes while the view is open.
    /// </summary>
    public void RefreshOwnedGemsDisplay() =>
        currentGemsLabel.Text = ("current_gems".Localize() ?? "").Replace("{0}",
            VYXStoreInventory.GetDiamondBalance().ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void AddListener()
    {
        // Removing first keeps one subscription for each event when InitView runs again; without
        // it one finished video would be handled twice. Removing a handler that is not subscribed
        // does nothing.
        RemoveListener();
        EventManager.OnVideoAdFinished += VideoAdReward;
        EventManager.OnVideoAdSkipped += VideoAdSkip;
        EventManager.OnDiamondBalanceUpdated += RefreshOwnedGemsDisplay;
    }

    public void RemoveListener()
    {
        EventManager.OnVideoAdFinished -= VideoAdReward;
        EventManager.OnVideoAdSkipped -= VideoAdSkip;
        EventManager.OnDiamondBalanceUpdated -= RefreshOwnedGemsDisplay;
    }

    public override void CloseView()
    {
        RemoveListener();
        base.CloseView();
    }

    /// <summary>
    /// Covers a view destroyed without CloseView. The events are static and would otherwise keep
    /// the view alive and call into its destroyed objects.
    /// </summary>
    protected override void OnDestroyed() => RemoveListener();

    public static void RegisterTemplate(TemplateRegistry registry) =>
        UIViewTemplates.RegisterView(registry, UIViewNames.FairyADMenuView, Build);

    // A card over a dimmed battle: the reward line and its description, then the buttons of the current step.
    private static SceneObject Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, UIViewNames.FairyADMenuView);
        SkinFactory.Dim(root);
        var view = root.AddComponent<FairyAdViewController>();
        var card = SkinFactory.Card(root, "Card", new Vector2(620f, 640f)).Owner;
        view.bonusText = SkinFactory.Text(card, "bonusText", new Vector2(0.5f, 1f), new Vector2(560f, 90f), new Vector2(0f, -30f), 38,
            SkinPalette.TitleText);
        view.descriptionText = SkinFactory.Text(card, "descriptionText", new Vector2(0.5f, 1f), new Vector2(560f, 130f), new Vector2(0f, -130f), 30);
        view.adVideoSkippedMessageText = SkinFactory.Text(card, "adVideoSkippedMessageText", new Vector2(0.5f, 0.5f), new Vector2(560f, 60f),
            new Vector2(0f, 20f), 26, SkinPalette.Danger);
        view.adVideoSkippedMessageText.Text = ("fairy_video_skipped".Localize() ?? "");
        view.currentGemsLabel = SkinFactory.Text(card, "currentGemsLabel", new Vector2(0.5f, 0.5f), new Vector2(560f, 44f), new Vector2(0f, -40f), 26);

        view.watchButton = SkinFactory.Button(card, "watchButton", ("fairy_btn_watch".Localize() ?? ""), new Vector2(0.5f, 0f), new Vector2(300f, 96f),
            new Vector2(0f, 150f));
        view.collectButton = SkinFactory.Button(card, "collectButton", ("fairy_btn_collect".Localize() ?? ""), new Vector2(0.5f, 0f), new Vector2(260f, 96f),
            new Vector2(-140f, 40f));
        // The caption is empty because the two labels placed on the button below show the doubled
        // amount and, under it, the price.
        view.doubleButton = SkinFactory.Button(card, "doubleButton", "", new Vector2(0.5f, 0f), new Vector2(260f, 96f),
            new Vector2(140f, 40f), SkinButtonStyle.Secondary);
        view.doubleRewardAmountLabel = SkinFactory.Text(view.doubleButton.Owner, "doubleRewardAmountLabel", new Vector2(0.5f, 0.5f),
            new Vector2(240f, 40f), new Vector2(0f, 18f), 26);
        view.priceLabel = SkinFactory.Text(view.doubleButton.Owner, "priceLabel", new Vector2(0.5f, 0.5f), new Vector2(240f, 34f),
            new Vector2(0f, -20f), 24);
        view.closeButton = SkinFactory.CloseButton(card, "closeButton", new Vector2(1f, 1f));

        // Every label takes the loaded language's font; the view writes their texts.
        foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true)) label.Localised();

        // Clicks are wired once, with the objects they belong to, while the EventManager handlers
        // are added on each InitView.
        view.watchButton.Clicked.Add(view.WatchVideo);
        view.collectButton.Clicked.Add(view.CollectReward);
        view.doubleButton.Clicked.Add(view.CollectDoubleReward);
        view.closeButton.Clicked.Add(view.IgnoreReward);
        return root;
    }
}
