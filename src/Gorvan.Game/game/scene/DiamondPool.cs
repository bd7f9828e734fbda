using Gorvan.Engine.Scene;
using Gorvan.Engine.World;
using static Brisel.VYX.CurrencyDropScene;

namespace Brisel.VYX;

/// <summary>
/// Drops gems from the gem pool on its own object and credits all gems in flight together when the last one
/// lands; gems still owed when the scene ends or the program quits are credited then.
/// </summary>
public class DiamondPool : Component
{
    public const string COINS_LAYER = "Coins";

    public ObjectPool? diamondPool;
    public List<DiamondDrop> droppedDiamonds = new();
    public int totalDroppedDiamondCache;

    protected override void OnStart()
    {
        diamondPool = GetComponent<ObjectPool>();
        droppedDiamonds = new List<DiamondDrop>();
    }

    protected override void OnDestroyed() => CreditOwed();

    protected override void OnAppQuit() => CreditOwed();

    public SceneObject? GetDiamond() => diamondPool.Exists() ? diamondPool!.GetPooledObject() : null;

    public void DiamondDropFromFairy(int numberOfDiamond, float boxPositionX, float boxPositionY)
    {
        if (numberOfDiamond <= 0) return;
        for (var k = 0; k < numberOfDiamond; k++)
        {
            // A gem that cannot fly is still owed: it joins the batch credited with the others.
            totalDroppedDiamondCache += 1;
            var gem = GetDiamond();
            if (gem == null) continue;
            gem.SetActive(true);
            var renderer = gem.GetComponentInChildren<SpriteRenderer>(true);
            if (renderer != null && SortingLayers.Contains(COINS_LAYER)) renderer.SortingLayer = COINS_LAYER;
            if (gem.GetComponent<DiamondDrop>() != null) continue;
            var drop = gem.AddComponent<DiamondDrop>();
            drop.pool = this;
            if (gem.GetComponent<CircleCollider>() == null) gem.AddComponent<CircleCollider>().Radius = 0.47f;
            var counter = DiamondCounter();
            drop.StartDrop(boxPositionX, boxPositionY + 0.5f, boxPositionX - 1.5f, boxPositionX + 1.5f,
                boxPositionY + 3.8f, boxPositionY + 3.8f, counter.X, counter.Y, 1, false, true);
            droppedDiamonds.Add(drop);
        }
        if (droppedDiamonds.Count == 0) CreditOwed();
    }

    public void RemoveFromDroppedList(DiamondDrop diamond)
    {
        droppedDiamonds.Remove(diamond);
        if (droppedDiamonds.Count == 0 && totalDroppedDiamondCache > 0) CreditOwed();
    }

    private void CreditOwed()
    {
        droppedDiamonds.Clear();
        if (totalDroppedDiamondCache <= 0) return;
        var owed = totalDroppedDiamondCache;
        GiveGems(owed, () => totalDroppedDiamondCache -= owed);
    }
}
