using Gorvan.Engine.Scene;
using Gorvan.Engine.World;

namespace Brisel.VYX;

/// <summary>A gem's flight, added to a pooled gem object for one flight and removed at arrival.</summary>
public class DiamondDrop : CurrencyDrop
{
    internal DiamondPool? pool;

    public override void PauseReturn() { }

    public override void OnCollect() { }

    public override void AfterReturn()
    {
        returning = false;
        Owner.SetActive(false);
        Owner.GetComponent<CircleCollider>()?.Destroy();
        Destroy();
        var owner = pool.Exists() ? pool : CurrencyDropScene.DiamondPool();
        owner?.RemoveFromDroppedList(this);
    }
}
