/*
 * Turns economy events into text lines that a test can compare with an expected sequence. The
 * constructor subscribes one handler per event; each handler formats its arguments and hands the
 * line to Add, which stores the gold balance of that moment beside it. Tests create the recorder
 * after their EconomyState, so events raised by that setup are not in the lists, and dispose it
 * first, so the state's clean-up is not recorded either.
 */
using Brisel.VYX;
using Brisel.VYX.Event;

namespace Gorvan.Game.Tests.Economy;

/// <summary>Records the economy events, in order, with the gold balance each handler saw.</summary>
internal sealed class EventRecorder : IDisposable
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Entry i belongs to Events[i] as long as a test clears both lists together; clearing Events
    /// alone leaves older balances here.
    /// </summary>
    public readonly List<double> GoldSeen = new();

    public EventRecorder()
    {
        EventManager.OnLevelUpVGBalanceChange += LevelChanged;
        EventManager.OnGoldPriceUpdated += GoldPrice;
        EventManager.OnHeroLevelUp += HeroLevelUp;
        EventManager.OnHeroUnlockSkill += UnlockSkill;
        EventManager.OnGoldBalanceUpdated += Gold;
        EventManager.OnUpgradeCostReduced += CostReduced;
        EventManager.OnArtifactVGBalanceChange += ArtifactChanged;
        EventManager.OnRelicPriceUpdated += RelicPrice;
        EventManager.OnGameItemVGBalanceChange += ItemChanged;
        EventManager.OnDiamondPriceUpdated += DiamondPrice;
        EventManager.OnAchievementVGBalanceChange += AchievementChanged;
        EventManager.OnDiamondBalanceUpdated += Diamonds;
        EventManager.OnRelicBalanceUpdated += Relics;
    }

    /// <summary>
    /// The events are reached through the type, so a handler left subscribed would keep this
    /// recorder alive and running in later tests. Each subscription in the constructor needs its
    /// removal here.
    /// </summary>
    public void Dispose()
    {
        EventManager.OnLevelUpVGBalanceChange -= LevelChanged;
        EventManager.OnGoldPriceUpdated -= GoldPrice;
        EventManager.OnHeroLevelUp -= HeroLevelUp;
        EventManager.OnHeroUnlockSkill -= UnlockSkill;
        EventManager.OnGoldBalanceUpdated -= Gold;
        EventManager.OnUpgradeCostReduced -= CostReduced;
        EventManager.OnArtifactVGBalanceChange -= ArtifactChanged;
        EventManager.OnRelicPriceUpdated -= RelicPrice;
        EventManager.OnGameItemVGBalanceChange -= ItemChanged;
        EventManager.OnDiamondPriceUpdated -= DiamondPrice;
        EventManager.OnAchievementVGBalanceChange -= AchievementChanged;
        EventManager.OnDiamondBalanceUpdated -= Diamonds;
        EventManager.OnRelicBalanceUpdated -= Relics;
    }

    /// <summary>
    /// Reads the balance inside the raising call, which shows whether gold was paid before the
    /// event: with 5000 gold and a price of 10, a recorded 4990 means payment came first.
    /// </summary>
    private void Add(string e)
    {
        Events.Add(e);
        GoldSeen.Add(VYXStoreInventory.GetGoldBalance());
    }

    /// <summary>
    /// Tests compare these lines as whole strings, so a change to the event name, the spacing or
    /// the argument order breaks their expectations.
    /// </summary>
    private void LevelChanged(LevelUpVG vg, int balance) => Add($"LevelUpVGBalanceChange {vg.ItemId} {balance}");
    private void GoldPrice() => Add("GoldPriceUpdated");
    private void HeroLevelUp(string heroId, int level) => Add($"HeroLevelUp {heroId} {level}");
    private void UnlockSkill(string heroId, string skillId) => Add($"HeroUnlockSkill {heroId} {skillId}");
    private void Gold() => Add("GoldBalanceUpdated");
    private void CostReduced() => Add("UpgradeCostReduced");
    private void ArtifactChanged(ArtifactVG vg, int balance) => Add($"ArtifactVGBalanceChange {vg.ItemId} {balance}");
    private void RelicPrice() => Add("RelicPriceUpdated");
    private void ItemChanged() => Add("GameItemVGBalanceChange");
    private void DiamondPrice() => Add("DiamondPriceUpdated");
    private void AchievementChanged() => Add("AchievementVGBalanceChange");
    private void Diamonds() => Add("DiamondBalanceUpdated");
    private void Relics() => Add("RelicBalanceUpdated");
}
