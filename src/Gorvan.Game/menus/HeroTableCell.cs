/*
 * Draws one reusable hero row and turns its presses into purchases for the hero, its passive
 * skills or its revival. A caller sets the row number, fills the shown values and calls
 * UpdateHeroSkill, OnHeroDead or OnHeroRevive; ClearCellData blanks the row before it serves
 * another hero. Press handlers store timestamps or buy, while OnFrame turns those timestamps into
 * opening and closing the ten/hundred panel and also runs the countdown and the glow. Fields such
 * as priceForSkill and priceForRevive remember what was last shown, so a refresh can skip labels
 * whose value is unchanged.
 */
using System.Globalization;
using System.Text;
using Brisel.VYX.Event;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Scene;
using Gorvan.Engine.UI;

namespace Brisel.VYX;

/// <summary>
/// One row of the Hero tab: a hero's icon, name, level, DPS, next-level gain and prices; the level-up button (a
/// short tap buys one level, a hold or a quick second tap opens the ten/hundred panel); the passive skills with the
/// unlock button; and while the hero is dead, the grave, the countdown and the diamond revive price.
/// </summary>
public partial class HeroTableCell : TableViewCell
{
    public const double HOLD_SECONDS = 0.5;
    /// <summary>
    /// Longest press that still buys: released after 0.2 seconds it buys one level, after 0.4
    /// seconds it buys none.
    /// </summary>
    public const double TAP_SECONDS = 0.3;
    public const double SECOND_TAP_SECONDS = 0.5;
    /// <summary>
    /// Counted from the last press that renewed showTenAndHundredButtonTime, not from the opening,
    /// so the panel stays up while the player keeps buying.
    /// </summary>
    public const double PANEL_SECONDS = 2.6;
    public const float PANEL_WIDTH = 489f;
    public const float PANEL_NARROW_WIDTH = 254f;
    public const float PANEL_HEIGHT = 129f;
    public const int SKILL_COUNT = 7;
    private const float EFFECT_SECONDS = 0.45f;

    private UIViewLoader? _uiViewLoader;
    private HeroCore? _heroCore;

    public HeroTableViewController? parentTableController;
    public SceneObject icon = null!;
    public string heroName = "";
    public Label nameText = null!;
    /// <summary>
    /// The level the row shows, which the skill icons, the cap and the panel all go by. The fill
    /// must set it before UpdateHeroSkill or ApplyLevelCap runs; -1 marks a blank row.
    /// </summary>
    public int level;
    public Label levelText = null!;
    public double dps;
    public Label dpsText = null!;
    public double priceForOne;
    public Label priceForOneText = null!;
    public double priceForTen;
    public Label priceForTenText = null!;
    public double priceForHun;
    public Label priceForHunText = null!;
    public SceneObject levelUpBG = null!;
    public Button levelUpButton = null!;
    public SceneObject levelUpButton_Block = null!;
    public SceneObject newLabel = null!;
    public double nextDPS;
    public Label nextLevelDPS = null!;
    public Button levelUpTenButton = null!;
    public Button levelUpHunButton = null!;
    public Button unlockSkillButton = null!;
    public double priceForSkill;
    public Label priceForUnlockSkill = null!;
    public string keyForskillName = "";
    public Label unlockSkillName = null!;
    /// <summary>
    /// Indexed by skill, in parallel with skillLevelText. UpdateHeroSkill indexes both without a
    /// bounds check, so each needs an entry for every skill it can show, up to SKILL_COUNT.
    /// </summary>
    public List<ImageView> skillImage = new();
    public List<Label> skillLevelText = new();
    public SceneObject graveIcon = null!;
    public SceneObject deadOverlay = null!;
    public Label revivesLabel = null!;
    public Label reviveTimeLabel = null!;
    public DateTime reviveTime;
    public SceneObject reviveBtn = null!;
    public double priceForRevive;
    public Label revivePrice = null!;
    public SceneObject levelUpEffect = null!;
    public TutorialReceiver? tutorialReceiver;
    public int row = -1;
    /// <summary>
    /// Index of the skill the unlock button sells. UpdateHeroSkill sets it whenever it offers a
    /// skill, and it only has meaning while that button is shown.
    /// </summary>
    public int unlockSkillIdx;
    /// <summary>
    /// Zero means no press is being timed. showTenAndHundredButtonTime follows the same convention,
    /// with zero meaning that no panel timer is running.
    /// </summary>
    public double levelUpButtonDownTime;
    public double showTenAndHundredButtonTime;
    public double lastBuyOneTime;
    /// <summary>
    /// Seconds since the countdown was last redrawn; reaching 1 triggers the next redraw, so
    /// setting it to 1 asks for one on the next frame.
    /// </summary>
    public float updateTimer;
    public Sprite[]? currHeroIcon;
    public string[]? currHeroIconName;
    /// <summary>
    /// Both flags start false, so whichever of OnHeroDead and OnHeroRevive is called first does its
    /// full work. After that they are opposites, and repeated calls return early.
    /// </summary>
    public bool isHeroDead;
    public bool isHeroRevive;
    private readonly StringBuilder sb = new();

    /// <summary>What an unowned skill icon shows, so a reused row never keeps another hero's skill icon.</summary>
    public Sprite? lockedSkillSprite;

    private float _effectLeft;

    // Fills run on every gold event, so what they compare against is made once.
    private readonly bool[] _touched = new bool[SKILL_COUNT];

    /// <summary>
    /// Indexed by skill like the icons, so skill i shows the unlock level at position i of the
    /// constant.
    /// </summary>
    private static readonly string[] UnlockLevelTexts =
        VYXConstant.UNLOCK_HERO_SKILL_LEVELS.Select(l => "LV\n" + l.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Shared by all cells and keyed by row and skill index, so each key string is built once. It
    /// relies on the hero order staying the same while the program runs.
    /// </summary>
    private static readonly Dictionary<(int Hero, int Skill), string> SkillNameKeys = new();

    public HeroTableCell()
    {
        level = -1;
        // No real price or DPS equals -1, so the first comparison with a real value always finds a
        // difference and writes the label.
        dps = priceForOne = priceForTen = priceForHun = nextDPS = priceForSkill = priceForRevive = -1;
    }

    /// <summary>
    /// Must run before the row is used in full: until then the countdown, ReviveHero, OpenShopMenu
    /// and the detail view do nothing, because they check these references for null.
    /// </summary>
    public void ConstructorSafeAttribute(UIViewLoader uiViewLoader, HeroCore heroCore)
    {
        _uiViewLoader = uiViewLoader;
        _heroCore = heroCore;
    }

    /// <summary>
    /// Throws when row is out of range, so callers test HasHero first; Skills depends on the same
    /// check.
    /// </summary>
    private CharacterLevelVG Hero => HeroAssets.Heroes[row];

    private List<HeroPassiveSkillVG> Skills => HeroAssets.HeroSkillsByHeroId[Hero.ItemId];

    private static double Now => GameClock.NowTimestamp;

    private bool HasHero => row >= 0 && row < HeroAssets.Heroes.Count;

    public void SetRowNumber(int rowNumber) => row = rowNumber;

    public void SetUnlockSkillIdx(int idx) => unlockSkillIdx = idx;

    /// <summary>
    /// The event lives on the type and holds a reference to the cell, so OnDestroyed must remove
    /// the handler or a destroyed cell would still be called on a language change.
    /// </summary>
    protected override void OnCreated() => EventManager.OnLanguageChange += UpdateCellLanguage;

    protected override void OnDestroyed() => EventManager.OnLanguageChange -= UpdateCellLanguage;

    protected override void OnStart() => EnableBuyTenAndHundredButton(false);

    protected override void OnFrame()
    {
        var now = Now;
        // Clearing the press time makes a hold fire once, and it also keeps the later release from
        // counting as a short tap.
        if (levelUpButtonDownTime != 0 && now - levelUpButtonDownTime >= HOLD_SECONDS)
        {
            if (HasHero && Hero.CanAffordOne()) EnableBuyTenAndHundredButton(true);
            levelUpButtonDownTime = 0;
            showTenAndHundredButtonTime = now;
        }
        // While the timer runs the panel is enabled again every frame, which keeps its button
        // states and width in step with changing gold and level.
        if (showTenAndHundredButtonTime != 0)
        {
            if (now - showTenAndHundredButtonTime >= PANEL_SECONDS)
            {
                EnableBuyTenAndHundredButton(false);
                showTenAndHundredButtonTime = 0;
            }
            else EnableBuyTenAndHundredButton(true);
        }
        // Ticks by the hero core's alive state rather than isHeroDead; the length check covers
        // rows the core has no entry for.
        if (HasHero && _heroCore != null && row < _heroCore.HeroAlive.Length && !_heroCore.HeroAlive[row])
        {
            updateTimer += Time.DeltaTime;
            if (updateTimer >= 1f) RefreshCountdown();
        }
        PlayEffectFrame();
    }

    // ---- level-up button ----

    public void levelUpButtonDown()
    {
        PlayButtonSound();
        levelUpButtonDownTime = Now;
    }

    /// <summary>
    /// Sliding off cancels the press: with a zero time OnFrame sees no hold, and a later release
    /// measures from zero, which is no short tap once the clock reads more than TAP_SECONDS.
    /// </summary>
    public void levelUpButtonExit() => levelUpButtonDownTime = 0;

    public void levelUpButtonUp()
    {
        if (!HasHero) return;
        var hero = Hero;
        if (hero.CanAffordOne())
        {
            var now = Now;
            // Only an open panel's timer is renewed here; a closed one has zero and must stay
            // closed unless the second-tap test below opens it.
            if (showTenAndHundredButtonTime != 0) showTenAndHundredButtonTime = now;
            // Tested before lastBuyOneTime is updated below, otherwise the first tap would count
            // as its own second tap. Buying taps at 10.0 and 10.4 open the panel on the second
            // one, since 0.4 is within 0.5.
            if (now - lastBuyOneTime <= SECOND_TAP_SECONDS)
            {
                EnableBuyTenAndHundredButton(true);
                showTenAndHundredButtonTime = now;
            }
            if (now - levelUpButtonDownTime <= TAP_SECONDS)
            {
                lastBuyOneTime = now;
                levelUpButtonDownTime = 0;
                hero.BuyOne();
                PlayLevelUpEffect();
                // Has to follow the purchase, since a new level can make a skill available or
                // change what the gold still covers.
                UpdateHeroSkill();
            }
            if (tutorialReceiver != null && tutorialReceiver.isTriggered)
                TutorialManager.Instance?.UpdateTutorialProgress(tutorialReceiver.tutorialId);
        }
        ShowBuyButtonsState();
        ApplyLevelCap();
    }

    public void LevelUpTenButtonPressed() => BuyMany(h => h.BuyTen());

    public void LevelUpHunButtonPressed() => BuyMany(h => h.BuyHundred());

    /// <summary>
    /// Shared path of the ten and hundred buttons. Both are pressable as soon as one level is
    /// affordable, so buy may run with gold short of the full bundle; how many levels that gives is
    /// decided by the hero's own method.
    /// </summary>
    private void BuyMany(Action<CharacterLevelVG> buy)
    {
        PlayButtonSound();
        if (!HasHero) return;
        if (showTenAndHundredButtonTime != 0) showTenAndHundredButtonTime = Now;
        buy(Hero);
        ShowBuyButtonsState();
        PlayLevelUpEffect();
        UpdateHeroSkill();
        CheckLevelUpBtnStatus();
    }

    /// <summary>Looks of the hundred, ten and one buttons by what the gold covers; all pressable when one level is.</summary>
    private void ShowBuyButtonsState()
    {
        // Reads Hero without a check, so it may only be called once HasHero is known to be true.
        var hero = Hero;
        var one = hero.CanAffordOne();
        levelUpHunButton.ShowCanAct(hero.CanAffordHundred());
        levelUpTenButton.ShowCanAct(hero.CanAffordTen());
        levelUpButton.ShowCanAct(one);
        levelUpHunButton.SetInteractable(one);
        levelUpTenButton.SetInteractable(one);
        levelUpButton.SetInteractable(one);
    }

    /// <summary>At the level cap the level-up button goes (closing the panel); below it, it comes back.</summary>
    internal void ApplyLevelCap()
    {
        if (level >= MaxLevel)
        {
            // The block goes too when the unlock button had already taken the level-up button's place.
            if (levelUpButton.Owner.ActiveSelf || levelUpButton_Block.ActiveSelf)
            {
                levelUpButton.Owner.SetActive(false);
                levelUpButton_Block.SetActive(false);
                EnableBuyTenAndHundredButton(false);
            }
        }
        else if (!levelUpButton.Owner.ActiveSelf)
        {
            levelUpButton.Owner.SetActive(true);
            levelUpButton_Block.SetActive(true);
        }
    }

    /// <summary>
    /// The fallback of 1000 keeps the level comparisons working on a row that has no hero yet.
    /// </summary>
    private int MaxLevel => HasHero ? Hero.MaxLevel : 1000;

    // ---- ten / hundred panel ----

    public void EnableBuyTenAndHundredButton(bool isEnable)
    {
        // One affordable level makes both buttons pressable, while their look depends on affording
        // the full ten or hundred. A row without a hero gets neither.
        var a = HasHero && Hero.CanAffordOne();
        Show(levelUpBG, isEnable);
        if (levelUpBG.ActiveSelf)
        {
            Show(levelUpTenButton.Owner, true);
            levelUpTenButton.ShowCanAct(HasHero && Hero.CanAffordTen());
            levelUpTenButton.SetInteractable(a);
            Show(levelUpHunButton.Owner, true);
            levelUpHunButton.ShowCanAct(HasHero && Hero.CanAffordHundred());
            levelUpHunButton.SetInteractable(a);
            // Runs last because it may hide again what was just shown near the level cap.
            CheckLevelUpBtnStatus();
        }
        else
        {
            Show(levelUpTenButton.Owner, false);
            Show(levelUpHunButton.Owner, false);
        }
    }

    /// <summary>The hundred button only up to 900, the panel only up to 990.</summary>
    public void CheckLevelUpBtnStatus()
    {
        float width;
        // With a cap of 1000, level 990 can still take ten levels but 991 cannot, so the whole
        // panel goes. In the same way 900 keeps the hundred button and 901 loses it, leaving the
        // narrow panel.
        if (level > MaxLevel - 10)
        {
            Show(levelUpTenButton.Owner, false);
            Show(levelUpHunButton.Owner, false);
            Show(levelUpBG, false);
            return;
        }
        if (level > MaxLevel - 100)
        {
            Show(levelUpHunButton.Owner, false);
            width = PANEL_NARROW_WIDTH;
        }
        else width = PANEL_WIDTH;
        var rect = levelUpBG.GetComponent<UIRect>();
        if (rect != null && rect.SizeOffset.X != width) rect.SizeOffset = new System.Numerics.Vector2(width, PANEL_HEIGHT);
    }

    // ---- skills ----

    public void UpdateHeroSkill()
    {
        if (!HasHero) return;
        var levels = VYXConstant.UNLOCK_HERO_SKILL_LEVELS;
        var skills = Skills;
        var l = level;
        var touched = _touched;
        // The array is reused between calls, so marks from the previous fill must be cleared or
        // stale icons would escape HideUntouchedSkills.
        Array.Clear(touched);
        if (l < levels[0])
        {
            // A hero that is bought but below the first unlock level shows only skill 0 in its
            // locked look, as a preview.
            if (l >= 1)
            {
                ShowLockedSkill(0, touched);
                HideUntouchedSkills(touched);
                return;
            }
            Show(unlockSkillButton.Owner, false);
            HideUntouchedSkills(touched);
            // An unbought hero needs this button to be bought at all, and a row object that last
            // showed a capped hero has it hidden.
            if (!levelUpButton.Owner.ActiveSelf)
            {
                levelUpButton.Owner.SetActive(true);
                var one = Hero.CanAffordOne();
                levelUpButton.SetInteractable(one);
                levelUpButton.ShowCanAct(one);
            }
            return;
        }

        var offered = -1;
        // Finds the first skill that the level allows but that is not owned, painting owned ones
        // on the way. With skills 0 and 1 owned and skill 2 reached, 0 and 1 get their icons, 2 is
        // shown locked as the next one, and the loop stops with offered at 2, leaving 3 onwards
        // hidden.
        for (var i = 0; i < skills.Count && i < SKILL_COUNT; i++)
        {
            var skill = skills[i];
            if (l >= skill.CharacterMinLevel && skill.GetBalance() < 1)
            {
                offered = i;
                break;
            }
            if (l < levels[i]) continue;
            var sprite = HeroTableSprites.Find(currHeroIcon ?? [], currHeroIconName ?? [], skill.EffectType.ToString());
            var image = skillImage[i];
            // Compared by name, so a different Sprite object with the same name does not cause a
            // reassignment.
            if (image.Sprite?.Name != sprite?.Name) image.Sprite = sprite;
            Show(image.Owner, true);
            Show(skillLevelText[i].Owner, false);
            touched[i] = true;
            if (i + 1 < SKILL_COUNT && i + 1 < skills.Count && skills[i + 1].GetBalance() < 1) ShowLockedSkill(i + 1, touched);
        }

        if (offered >= 0)
        {
            // The offered skill shows in its locked look, also on a row object that showed another hero before.
            if (!touched[offered]) ShowLockedSkill(offered, touched);
            var skill = skills[offered];
            var affordable = skill.CanAffordOne();
            unlockSkillButton.SetInteractable(affordable);
            unlockSkillButton.ShowCanAct(affordable);
            // UnlockSkillButtonPressed and UpdateSkillButtonStatus act on this index, so it has to
            // match the price and name shown here.
            unlockSkillIdx = offered;
            var price = skill.PriceForOne;
            if (price != priceForSkill)
            {
                priceForSkill = price;
                priceForUnlockSkill.SetTextIfChanged(UnitConverter.ConverterDoubleToString(price));
            }
            var key = SkillNameKey(row, offered, skill);
            if (key != keyForskillName)
            {
                keyForskillName = key;
                unlockSkillName.SetTextIfChanged(GameTexts.TextOrSelf(key));
            }
        }
        HideUntouchedSkills(touched);
        Show(unlockSkillButton.Owner, offered >= 0);
    }

    /// <summary>
    /// The text key of the offered skill's name: its item id without the last character, then the 0-based index
    /// ("HE001_skill_1" offered as skill 0 gives "HE001_skill_0_name").
    /// </summary>
    private string SkillNameKey(int hero, int index, HeroPassiveSkillVG skill)
    {
        if (SkillNameKeys.TryGetValue((hero, index), out var key)) return key;
        sb.Clear();
        // Drops exactly one character, so it expects item ids that end in a single-digit number.
        sb.Append(skill.ItemId, 0, skill.ItemId.Length - 1).Append(index.ToString(CultureInfo.InvariantCulture)).Append("_name");
        return SkillNameKeys[(hero, index)] = sb.ToString();
    }

    /// <summary>The next skill's icon in its locked look with its unlock level.</summary>
    private void ShowLockedSkill(int i, bool[] touched)
    {
        var image = skillImage[i];
        if (image.Sprite != lockedSkillSprite) image.Sprite = lockedSkillSprite;
        Show(image.Owner, true);
        var label = skillLevelText[i];
        Show(label.Owner, true);
        label.SetTextIfChanged(UnlockLevelTexts[i]);
        touched[i] = true;
    }

    // A row object is reused for other heroes: icons this hero's display did not set belong to another hero.
    private void HideUntouchedSkills(bool[] touched)
    {
        for (var i = 0; i < skillImage.Count && i < touched.Length; i++)
            if (!touched[i]) Show(skillImage[i].Owner, false);
    }

    /// <summary>
    /// Light refresh for when only the gold changed: it leaves icons, price and name alone and does
    /// nothing while no skill is offered.
    /// </summary>
    public void UpdateSkillButtonStatus()
    {
        if (!HasHero || !unlockSkillButton.Owner.ActiveSelf) return;
        var affordable = Skills[unlockSkillIdx].CanAffordOne();
        unlockSkillButton.SetInteractable(affordable);
        unlockSkillButton.ShowCanAct(affordable);
    }

    public void UnlockSkillButtonPressed()
    {
        PlayButtonSound();
        if (!HasHero) return;
        var skill = Skills[unlockSkillIdx];
        // Checked again at the press, because the gold may have changed since the button's state
        // was last set.
        if (!skill.CanAffordOne()) return;
        skill.BuyOne();
        // Run after the purchase so the bought skill counts as owned; the button then moves to the
        // next available skill or disappears.
        UpdateHeroSkill();
        PlayLevelUpEffect();
    }

    // ---- dead state ----

    /// <summary>
    /// Shows the grave and countdown. A reused row that already shows a dead hero still takes the new revive time,
    /// so it never counts down another hero's revival.
    /// </summary>
    public void OnHeroDead(DateTime reviveTime)
    {
        if (this.reviveTime != reviveTime || !isHeroDead)
        {
            this.reviveTime = reviveTime;
            // Forces RefreshCountdown to see a new price, and with it to rewrite the label and the
            // button's look.
            priceForRevive = -1;
            // The countdown and price show at once rather than a second later.
            updateTimer = 1f;
        }
        if (isHeroDead) return;
        Show(graveIcon, true);
        Show(deadOverlay, true);
        Show(reviveBtn, true);
        Show(reviveTimeLabel.Owner, true);
        Show(revivesLabel.Owner, true);
        revivesLabel.SetTextIfChanged(GameTexts.TextOrSelf("revives_in"));
        Show(revivePrice.Owner, true);
        Show(unlockSkillButton.Owner, false);
        foreach (var image in skillImage) Show(image.Owner, false);
        isHeroDead = true;
        isHeroRevive = false;
    }

    /// <summary>
    /// Skill icons and the unlock button hidden by OnHeroDead are not restored here;
    /// UpdateHeroSkill brings them back.
    /// </summary>
    public void OnHeroRevive()
    {
        if (isHeroRevive) return;
        Show(graveIcon, false);
        Show(deadOverlay, false);
        Show(reviveBtn, false);
        Show(reviveTimeLabel.Owner, false);
        Show(revivesLabel.Owner, false);
        Show(revivePrice.Owner, false);
        if (levelUpButton.Owner.ActiveSelf && HasHero)
        {
            var one = Hero.CanAffordOne();
            levelUpButton.SetInteractable(one);
            levelUpButton.ShowCanAct(one);
        }
        isHeroDead = false;
        isHeroRevive = true;
    }

    private void RefreshCountdown()
    {
        var remaining = HeroDeadViewController.Remaining(reviveTime);
        reviveTimeLabel.SetTextIfChanged(HeroDeadViewController.CountdownText(remaining));
        var price = HeroDeadViewController.RevivePrice(remaining);
        // The text changes every second but the price less often, so the label and button are only
        // touched when the price differs.
        if (price != priceForRevive)
        {
            priceForRevive = price;
            revivePrice.SetTextIfChanged(price.ToString(CultureInfo.InvariantCulture));
            UpdateReviveButtonState();
        }
        updateTimer = 0f;
    }

    public void UpdateReviveButtonState()
    {
        if (!isHeroDead) return;
        var button = reviveBtn.GetComponent<Button>();
        // Sets the look only and leaves alone whether the button can be pressed. RefreshCountdown
        // calls it on a price change, so a change in the diamond balance needs its own call.
        button?.ShowCanAct(VYXStoreInventory.GetDiamondBalance() >= (int)priceForRevive);
    }

    /// <summary>
    /// Pays the price of the time left now, taken from the rules' own revive time (never from a label); a hero that
    /// is already alive is not paid for.
    /// </summary>
    public void ReviveHero()
    {
        if (!HasHero || _heroCore == null || row >= _heroCore.HeroAlive.Length || _heroCore.HeroAlive[row]) return;
        // Falls back to the time the row shows when the core has no entry for this hero.
        var time = _heroCore.HeroReviveTime.TryGetValue(row, out var t) ? t : reviveTime;
        _heroCore.ReviveHero(row, HeroDeadViewController.RevivePrice(HeroDeadViewController.Remaining(time)));
    }

    public void OpenShopMenu()
    {
        PlayButtonSound();
        _uiViewLoader?.LoadOverlayView(UIViewNames.ShopMenu, null, false, false);
    }

    // ---- other ----

    public void HeroTableCellOnClick()
    {
        if (HasHero && _uiViewLoader != null) HeroSkillDetailViewController.Open(_uiViewLoader, row);
    }

    public void UpdateCellLanguage()
    {
        // ClearCellData leaves row as it is but sets parentTableController to null, so this second
        // test is what keeps a blanked row from getting its name back.
        if (HasHero && parentTableController != null)
        {
            heroName = GameTexts.TextOrSelf(Hero.ItemId + "_name");
            nameText.SetTextIfChanged(heroName);
        }
        if (keyForskillName.Length > 0) unlockSkillName.SetTextIfChanged(GameTexts.TextOrSelf(keyForskillName));
        if (isHeroDead) revivesLabel.SetTextIfChanged(GameTexts.TextOrSelf("revives_in"));
    }

    /// <summary>
    /// Forgets every shown value so the next fill rewrites the row for its new hero; the panel closes with its timer.
    /// The dead state stays: the next fill either keeps it with the new revive time or leaves it.
    /// </summary>
    public override void ClearCellData()
    {
        base.ClearCellData();
        parentTableController = null;
        currHeroIcon = null;
        currHeroIconName = null;
        var image = icon.GetComponent<ImageView>();
        if (image != null) image.Sprite = null;
        heroName = "";
        nameText.Text = "";
        level = -1;
        levelText.Text = "";
        dps = nextDPS = priceForOne = priceForTen = priceForHun = priceForSkill = -1;
        dpsText.Text = "";
        nextLevelDPS.Text = "";
        priceForOneText.Text = "";
        priceForTenText.Text = "";
        priceForHunText.Text = "";
        priceForUnlockSkill.Text = "";
        keyForskillName = "";
        Show(newLabel, false);
        // A press or panel timer begun on the old hero must not carry over, or OnFrame would open
        // the panel on the next one.
        levelUpButtonDownTime = showTenAndHundredButtonTime = lastBuyOneTime = 0;
        updateTimer = 0;
        EnableBuyTenAndHundredButton(false);
    }

    private void PlayLevelUpEffect()
    {
        levelUpEffect.SetActive(true);
        _effectLeft = EFFECT_SECONDS;
        // Sets the glow's strength at once, so a restart does not show the faded tint left by the
        // previous run for a frame.
        PlayEffectFrame();
    }

    private void PlayEffectFrame()
    {
        if (!levelUpEffect.ActiveSelf) return;
        _effectLeft -= Time.UnscaledDeltaTime;
        if (_effectLeft <= 0f)
        {
            levelUpEffect.SetActive(false);
            return;
        }
        // Fades in a straight line from 0.6 to 0: with 0.225 of the 0.45 seconds left, the alpha
        // is 0.3. Unscaled time keeps the fade independent of the game's time scale.
        if (levelUpEffect.GetComponent<ImageView>() is { } glow) glow.Tint = glow.Tint.WithAlpha(0.6f * _effectLeft / EFFECT_SECONDS);
    }

    private static void PlayButtonSound() => SoundManager.Instance?.PlaySoundWithType(SoundType.ButtonTouch_1);

    /// <summary>
    /// Skips the call when nothing would change, which matters because OnFrame reaches it every
    /// frame while the panel is open.
    /// </summary>
    internal static void Show(SceneObject obj, bool shown)
    {
        if (obj.ActiveSelf != shown) obj.SetActive(shown);
    }
}
