/*
 * Holds the widgets, cached values and press handling of one reusable table row.
 * AvatarTableViewController writes the labels and cached fields and compares them on later passes
 * to skip unchanged work, and Unbind resets them when the cell is handed to another row. Presses
 * run on timestamps: levelUpButtonDown starts one, levelUpButtonUp and OnFrame turn it into a
 * single buy or an open ten/hundred panel, and OnFrame closes that panel when its time is up.
 * Language changes arrive through an event and rewrite the texts of the bound row.
 */
using System.Numerics;
using System.Text;
using Brisel.VYX.Event;
using Gorvan.Engine.Animation;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Text;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// One row of the avatar table with its buttons: a short press buys one level, a hold or a quick second buy on the
/// avatar row opens the ten/hundred panel, a press on a skill row's body opens the skill's detail overlay, and the
/// prestige row's button opens the prestige screen.
/// </summary>
public class AvatarTableCell : TableViewCell
{
    public const float HEIGHT = 150f;
    public const double SHORT_PRESS = 0.3;
    public const double HOLD = 0.5;
    public const double QUICK_SECOND_BUY = 0.5;
    public const double PANEL_OPEN_SECONDS = 2.6;
    /// <summary>
    /// Panel size while both buttons show; PANEL_SIZE_TEN replaces it once a hundred more levels
    /// would pass the maximum.
    /// </summary>
    public static readonly Vector2 PANEL_SIZE_BOTH = new(489f, 129f);
    public static readonly Vector2 PANEL_SIZE_TEN = new(254f, 129f);

    private UIViewLoader? _uiViewLoader;
    private AvatarCore? _avatarCore;

    // ---- template references ----
    public SceneObject? icon;
    public Label? nameText;
    public Label? levelText;
    public Label? descriptionText;
    public SceneObject? newLabel;
    public Button? levelUpButton;
    public Button? levelUpTenButton;
    public Button? levelUpHunButton;
    public SceneObject? levelUpBG;
    public Label? nextLevelPriceText;
    public Label? tenLevelPriceText;
    public Label? hunLevelPriceText;
    public Label? nextLevelDescriptionText;
    public SceneObject? nextLevelUpText;
    public SceneObject? nextLevelCoinIcon;
    public SceneObject? levelUpEffect;

    // ---- shown state ----
    public string avatarName = "";
    /// <summary>
    /// Level the labels were last written for. The fill methods rewrite level, price and effect
    /// texts only when the good's balance differs, so -1 forces a full write even at balance 0.
    /// </summary>
    public int level = -1;
    public string effectValueString = "";
    public string description = "";
    public double priceForOne = -1;
    public double priceForTen = -1;
    public double priceForHun = -1;
    public int unlockLevel = -1;
    public string nextLevelDescription = "";
    /// <summary>
    /// Time the current press began; 0 means no press is being timed, because it was released, left
    /// the button or was already used up as a hold.
    /// </summary>
    public double levelUpButtonDownTime;
    /// <summary>
    /// Time the panel was opened or last used; 0 means no countdown is running and OnFrame leaves
    /// the panel alone.
    /// </summary>
    public double showTenAndHundredButtonTime;
    public double lastBuyOneTime;
    /// <summary>
    /// The good this cell buys. Null marks either a cell not yet filled for its row or the prestige
    /// row, which has none; prestigeFilled tells the two apart.
    /// </summary>
    public LevelUpVG? item;
    public TutorialReceiver? tutorialReceiver;
    public int row = -1;
    /// <summary>The row whose good the cell shows; -1 until its first fill.</summary>
    public int boundRow = -1;
    public bool prestigeFilled;
    public StringBuilder sb = new();

    /// <summary>
    /// Stores the two services. Both are read with null checks, so until this call overlays do not
    /// open and the prestige threshold falls back to 600.
    /// </summary>
    public void ConstructorSafeAttribute(UIViewLoader uiViewLoader, AvatarCore avatarCore)
    {
        _uiViewLoader = uiViewLoader;
        _avatarCore = avatarCore;
    }

    private static double Now => GameClock.NowTimestamp;

    private bool IsAvatarRow => item != null && item == VYXAssets.AvatarLevelVG;

    /// <summary>
    /// The event holds a reference to the cell, so the subscription made here has to be undone in
    /// OnDestroyed, or a destroyed cell would still get language changes.
    /// </summary>
    protected override void OnCreated() => EventManager.OnLanguageChange += UpdateCellLanguage;

    protected override void OnStart() => EnableBuyTenAndHundredButton(false);

    protected override void OnDestroyed() => EventManager.OnLanguageChange -= UpdateCellLanguage;

    public void SetRowNumber(int rowNumber) => row = rowNumber;

    /// <summary>
    /// Forgets the previous row's good and everything shown for it, so that the next fill binds the cell to
    /// <paramref name="newRow"/>. The avatar row's tutorial marker stays with the avatar row only.
    /// </summary>
    public void Unbind(int newRow)
    {
        boundRow = newRow;
        // A null item and a cleared prestigeFilled send the next fill through its first-time
        // block, which sets icon, name and good.
        item = null;
        prestigeFilled = false;
        level = -1;
        unlockLevel = -1;
        priceForOne = priceForTen = priceForHun = -1;
        levelUpButtonDownTime = 0;
        lastBuyOneTime = 0;
        showTenAndHundredButtonTime = 0;
        effectValueString = "";
        EnableBuyTenAndHundredButton(false);
        SetShown(newLabel, false);
        // FillPrestige hides the coin and the up icon, and the fills hide the button at maximum
        // level. The coin is switched back on nowhere else, so without this a cell reused after
        // the prestige row would show a price with no coin.
        SetShown(nextLevelCoinIcon, true);
        SetShown(nextLevelUpText, true);
        if (levelUpButton != null) SetShown(levelUpButton.Owner, true);
        // Row 0 keeps its receiver because GetCellForRowInTableView adds it just before the fill
        // that calls Unbind(0).
        if (newRow != 0 && tutorialReceiver != null)
        {
            tutorialReceiver.RemoveListener();
            tutorialReceiver.Destroy();
            tutorialReceiver = null;
            Owner.FindChild(TutorialReceiver.SYMBOL_NAME)?.SetActive(false);
        }
    }

    // ================= level-up button =================

    public void levelUpButtonDown()
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
        levelUpButtonDownTime = Now;
    }

    /// <summary>
    /// Zeroing the time means a release after leaving the button measures its length from 0, far
    /// above SHORT_PRESS, and buys nothing.
    /// </summary>
    public void levelUpButtonExit() => levelUpButtonDownTime = 0;

    /// <summary>
    /// Every release ends the hold, so a press let go between 0.3 s and 0.5 s neither buys nor opens the panel
    /// a moment later.
    /// </summary>
    public void levelUpButtonUp()
    {
        // Copied before the reset, since the press length is still needed below.
        var downTime = levelUpButtonDownTime;
        levelUpButtonDownTime = 0;
        if (levelUpButton == null || !levelUpButton.Interactable) return;
        if (item == null)
        {
            if (prestigeFilled) _uiViewLoader?.LoadOverlayView("PrestigeMenuView", null, false, false);
            return;
        }
        // A release that cannot pay for one level stops here, so it neither opens the panel nor
        // prolongs it.
        if (!item.CanAffordOne()) return;
        var now = Now;
        if (showTenAndHundredButtonTime != 0) showTenAndHundredButtonTime = now;
        // Compares with the previous buy, so it must run before lastBuyOneTime is overwritten
        // below. Example: a tap released at 10.1 buys; a second, pressed at 10.3 and released at
        // 10.4, comes 0.3 s after that buy, so it opens the panel and, being 0.1 s long, buys a
        // level too. Unless used again, the panel closes at 13.0.
        if (now - lastBuyOneTime <= QUICK_SECOND_BUY)
        {
            if (IsAvatarRow && VYXAssets.AvatarLevelVG.CanAffordOne()) EnableBuyTenAndHundredButton(true);
            showTenAndHundredButtonTime = now;
        }
        // After a hold OnFrame has already zeroed the down time, so letting go of a hold does not
        // also buy a level.
        if (now - downTime <= SHORT_PRESS)
        {
            lastBuyOneTime = now;
            if (item.CanAffordOne())
            {
                item.BuyOne();
                PlayLevelUpEffects();
            }
        }
        if (tutorialReceiver != null && tutorialReceiver.isTriggered)
            TutorialManager.Instance?.UpdateTutorialProgress(tutorialReceiver.tutorialId);
    }

    protected override void OnFrame()
    {
        // Only the avatar row has a panel; times set by presses on other rows have no effect
        // because of this return.
        if (!IsAvatarRow) return;
        var now = Now;
        if (levelUpButtonDownTime != 0 && now - levelUpButtonDownTime >= HOLD)
        {
            if (VYXAssets.AvatarLevelVG.CanAffordOne()) EnableBuyTenAndHundredButton(true);
            // Ends the timed press, so one long hold opens the panel once instead of restarting
            // its countdown on every frame.
            levelUpButtonDownTime = 0;
            showTenAndHundredButtonTime = now;
        }
        if (showTenAndHundredButtonTime == 0) return;
        if (now - showTenAndHundredButtonTime >= PANEL_OPEN_SECONDS)
        {
            EnableBuyTenAndHundredButton(false);
            showTenAndHundredButtonTime = 0;
        }
        else
        {
            // Repeated each frame while the panel is open, so its buttons and size follow the
            // balance and level as they change.
            EnableBuyTenAndHundredButton(true);
        }
    }

    // ================= ten and hundred =================

    public void EnableBuyTenAndHundredButton(bool isEnable)
    {
        SetShown(levelUpBG, isEnable);
        if (!isEnable)
        {
            HideButton(levelUpTenButton);
            HideButton(levelUpHunButton);
            return;
        }
        // Affordability is asked of the avatar good whatever the cell's item is.
        var avatar = VYXAssets.AvatarLevelVG;
        var one = avatar.CanAffordOne();
        ShowPanelButton(levelUpTenButton, avatar.CanAffordTen(), one);
        ShowPanelButton(levelUpHunButton, avatar.CanAffordHundred(), one);
        var size = PANEL_SIZE_BOTH;
        // With a MaxLevel of 1000, level 900 keeps both buttons, 901 to 990 keep only +10 and the
        // narrow panel, and from 991 the whole panel is hidden, since even ten levels would
        // overshoot.
        if (level > avatar.MaxLevel - 100)
        {
            if (level > avatar.MaxLevel - 10)
            {
                HideButton(levelUpTenButton);
                HideButton(levelUpHunButton);
                SetShown(levelUpBG, false);
                return;
            }
            HideButton(levelUpHunButton);
            size = PANEL_SIZE_TEN;
        }
        var rect = levelUpBG?.GetComponent<UIRect>();
        if (rect != null && rect.SizeOffset != size) rect.SizeOffset = size;
    }

    /// <summary>
    /// Two separate answers: ShowCanAct gets whether the full batch is affordable, while the button
    /// accepts presses as soon as one level is.
    /// </summary>
    private static void ShowPanelButton(Button? button, bool canAffordAll, bool canAffordOne)
    {
        if (button == null) return;
        if (!button.Owner.ActiveSelf) button.Owner.SetActive(true);
        button.ShowCanAct(canAffordAll);
        button.SetInteractable(canAffordOne);
    }

    private static void HideButton(Button? button)
    {
        if (button != null && button.Owner.ActiveSelf) button.Owner.SetActive(false);
    }

    public void levelUpTenButtonPressed()
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
        // Restarts a running countdown, so the panel stays open while it is being used; a
        // countdown at 0 is not started here.
        if (showTenAndHundredButtonTime != 0) showTenAndHundredButtonTime = Now;
        var good = item ?? VYXAssets.AvatarLevelVG;
        good.BuyTen();
        // Asked again after the purchase because the spending may have changed what is affordable;
        // waiting for the next table refresh would leave the old state on the buttons.
        levelUpTenButton?.ShowCanAct(good.CanAffordTen());
        levelUpButton?.ShowCanAct(good.CanAffordOne());
        levelUpTenButton?.SetInteractable(good.CanAffordOne());
        PlayLevelUpEffects();
    }

    public void levelUpHunButtonPressed()
    {
        SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);
        if (showTenAndHundredButtonTime != 0) showTenAndHundredButtonTime = Now;
        var good = item ?? VYXAssets.AvatarLevelVG;
        good.BuyHundred();
        // Read once after the purchase and shared by the three buttons that depend on a single
        // level being affordable.
        var one = good.CanAffordOne();
        levelUpHunButton?.ShowCanAct(good.CanAffordHundred());
        levelUpTenButton?.ShowCanAct(good.CanAffordTen());
        levelUpButton?.ShowCanAct(one);
        levelUpTenButton?.SetInteractable(one);
        levelUpHunButton?.SetInteractable(one);
        PlayLevelUpEffects();
    }

    private void PlayLevelUpEffects()
    {
        PlayEffect(levelUpEffect);
        SoundManager.Instance?.PlaySoundWithType(SoundType.HeroLvUp_1);
        if (Avatar.instance.Exists()) PlayEffect(Avatar.instance!.levelUpEffect);
    }

    /// <summary>Activates an effect and plays it from the start (its "play" state or its particles).</summary>
    public static void PlayEffect(SceneObject? effect)
    {
        if (effect == null || !effect.Exists()) return;
        // Must come before Play: the template's flash clip ends by switching its own object off,
        // so every later play finds it inactive.
        effect.SetActive(true);
        effect.GetComponent<Animator>()?.Play("play");
        effect.GetComponent<ParticleEmitter>()?.Play();
    }

    // ================= detail overlay =================

    public void AvatarTableCellOnClick()
    {
        // The avatar row's good is not a skill and the prestige row has none, so a press there
        // ends here.
        if (item is not AvatarActiveSkillVG skill) return;
        var view = _uiViewLoader?.LoadOverlayView(AvatarSkillDetailViewController.VIEW_NAME, null, false, false);
        view?.GetComponent<AvatarSkillDetailViewController>()?.SetSkill(skill);
    }

    // ================= language =================

    public void UpdateCellLanguage()
    {
        // The avatar row has no branch, and a cell that was never filled has boundRow -1 and
        // matches neither. The text array starts at 0, so row 1 reads entry 0.
        if (boundRow >= 1 && boundRow <= 6 && item is AvatarActiveSkillVG skill)
        {
            avatarName = GameTexts.TextOrSelf(TextKeys.ACTIVE_SKILL_TEXTS[boundRow - 1]);
            nameText.SetTextIfChanged(avatarName);
            description = GameTexts.TextOrSelf(skill.ItemId + "_desc");
            // The translated pattern is filled again with the cached effect text, which does not
            // depend on the language.
            SetDescription(AvatarTableViewController.FormatDescription(description, effectValueString), VerticalAlign.Middle);
            if (skill.CanBuy())
            {
                nextLevelDescription = GameTexts.TextOrSelf(TextKeys.LEVEL_UP);
                nextLevelDescriptionText.SetTextIfChanged(nextLevelDescription);
            }
            else
            {
                nextLevelDescription = GameTexts.TextOrSelf(TextKeys.TO_UNLOCK_SKILL);
                // LockedText joins the cached unlockLevel with nextLevelDescription, so the new
                // translation has to be stored first.
                nextLevelDescriptionText.SetTextIfChanged(AvatarTableViewController.LockedText(this));
            }
        }
        else if (boundRow == 7 && prestigeFilled)
        {
            avatarName = GameTexts.TextOrSelf("active_skill_7");
            nameText.SetTextIfChanged(avatarName);
            description = GameTexts.TextOrSelf(TextKeys.ACTIVE_SKILL_7_DESC);
            SetDescription(description, VerticalAlign.Top);
            // The same threshold and fallback as in FillPrestige; the two must agree, or a
            // language change would show a different state than the fill did.
            var open = VYXAssets.AvatarLevelVG.GetBalance() >= (_avatarCore?.PrestigeMinLevel ?? 600);
            nextLevelDescription = open
                ? GameTexts.TextOrSelf(TextKeys.PRESTIGE_BTN)
                : AvatarTableViewController.LOCKED_PRESTIGE_PREFIX + GameTexts.TextOrSelf(TextKeys.PRESTIGE_BTN);
            nextLevelDescriptionText.SetTextIfChanged(nextLevelDescription);
        }
    }

    // ================= small writers =================

    public void SetIcon(Sprite? sprite)
    {
        var image = icon?.GetComponent<ImageView>();
        // A null sprite leaves the current icon in place.
        if (image != null && sprite != null && image.Sprite != sprite) image.Sprite = sprite;
    }

    public void SetDescription(string text, VerticalAlign align)
    {
        if (descriptionText == null) return;
        descriptionText.SetTextIfChanged(text);
        if (descriptionText.VerticalAlign != align) descriptionText.VerticalAlign = align;
        if (descriptionText.HorizontalAlign != HorizontalAlign.Left) descriptionText.HorizontalAlign = HorizontalAlign.Left;
    }

    public void SetShown(SceneObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }
}
