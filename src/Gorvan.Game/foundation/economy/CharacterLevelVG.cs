using Brisel.VYX.Event;

namespace Brisel.VYX;

/// <summary>A hero's level or the avatar's level, bought with gold.</summary>
public class CharacterLevelVG : LevelUpVG
{
    /// <summary>Item id of the avatar's level good, the one character that is not a hero.</summary>
    internal const string AVATAR_LEVEL_ITEM_ID = "AVATAR_LEVELS";

    protected double baseCost;

    public CharacterLevelVG(string itemId, int minLevel, double baseCost) : base(itemId, minLevel, true, true)
    {
        this.baseCost = baseCost;
    }

    /// <summary>Price of the first level.</summary>
    public double BaseCost => baseCost;

    public override double PriceForUpgradingToLevel(int lv) =>
        Formulas.GoldToUpgradeCharacterToLevel(lv, baseCost, UpgradeCostReduction());

    public override int Give(int amount, bool notify)
    {
        GamePlayStatManager.Instance.LevelUpHero(amount);
        var balance = base.Give(amount, notify);
        if (ItemId != AVATAR_LEVEL_ITEM_ID) EventManager.HeroLevelUp(ItemId, balance);
        return balance;
    }
}

/// <summary>A skill owned by a character (a hero's passive skill or an avatar active skill).</summary>
public abstract class CharacterSkillVG : LevelUpVG
{
    protected CharacterLevelVG character;
    protected int characterMinLevel;
    protected EffectType effectType;

    protected CharacterSkillVG(string itemId, CharacterLevelVG character, int characterMinLevel, EffectType effectType)
        : base(itemId, 0, false, false)
    {
        this.character = character;
        this.characterMinLevel = characterMinLevel;
        this.effectType = effectType;
    }

    public CharacterLevelVG Character => character;
    public int CharacterMinLevel => characterMinLevel;
    public EffectType EffectType => effectType;
    public abstract double EffectValue { get; }

    /// <summary>Whether the owner's level is high enough to buy the skill.</summary>
    public bool CanBuy() => character.GetBalance() >= characterMinLevel;
}

/// <summary>A hero's passive skill: locked (0) or owned (1), with a fixed effect.</summary>
public class HeroPassiveSkillVG : CharacterSkillVG
{
    protected double effectValue;

    public HeroPassiveSkillVG(string itemId, CharacterLevelVG character, int characterMinLevel, EffectType effectType,
        double effectValue)
        : base(itemId, character, characterMinLevel, effectType)
    {
        this.effectValue = effectValue;
    }

    public override double EffectValue => effectValue;

    /// <summary>Fixed by the owner's base cost and the unlock level; the artifact reduction does not apply.</summary>
    public override double PriceForUpgradingToLevel(int lv) =>
        character is null ? 1 : Math.Floor(character.BaseCost * Math.Pow(1.075, characterMinLevel)) * 5;

    public override int Give(int amount, bool notify)
    {
        var balance = base.Give(amount, notify);
        EventManager.HeroUnlockSkill(character?.ItemId ?? "", ItemId);
        return balance;
    }
}
