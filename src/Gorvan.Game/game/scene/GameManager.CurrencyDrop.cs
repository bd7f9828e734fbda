using System.Numerics;

namespace Brisel.VYX;

/// <summary>The battle controller's currency drops: coins of a killed enemy, gems of a heroine boss, the relic pick-up.</summary>
public partial class GameManager
{
    public Relic? relic;

    partial void DropGold(double amount) => goldPool?.GetComponent<GoldPool>()?.GoldDrop(amount);

    partial void DiamondDropFromFairy(int count, Vector2 position) =>
        diamondPool?.GetComponent<DiamondPool>()?.DiamondDropFromFairy(count, position.X, position.Y);

    partial void RelicAppear() => relic?.Appear();

    partial void RelicUnlock() => relic?.Unlock();

    partial void RelicDisappear() => relic?.Disappear();

    partial void RelicCanCollect(ref bool canCollect) => canCollect = relic?.canCollect ?? false;
}
