using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>
/// A fixed number of copies of one template made when the scene starts; hands out an inactive copy on request
/// and never grows. Optionally throttled to a number of hand-outs per second.
/// </summary>
public class ObjectPool : Component
{
    public Template? pooledObject;
    public int poolSize = 20;
    public bool autoIncrease = true;
    public bool autoDelay;
    public float appearPerSecond;
    public double lastPooledTime;
    public List<SceneObject> objectPool = new();

    protected override void OnStart()
    {
        objectPool = new List<SceneObject>();
        if (pooledObject is null) return;
        for (var k = 0; k < poolSize; k++)
        {
            var copy = Runtime.Instantiate(pooledObject, Owner);
            copy.SetActive(false);
            objectPool.Add(copy);
        }
    }

    /// <summary>An inactive copy for the caller to place and activate, or null.</summary>
    public SceneObject? GetPooledObject()
    {
        if (autoDelay && Now() - lastPooledTime <= 1 / appearPerSecond) return null;

        foreach (var copy in objectPool)
        {
            if (!copy.Exists() || copy.ActiveInHierarchy) continue;
            if (autoDelay) lastPooledTime = Now();
            return copy;
        }

        if (!autoIncrease) return null;
        var taken = objectPool.FirstOrDefault(c => c.Exists());
        if (taken is null) return null;
        // The object that was using this copy loses it.
        taken.SetParent(Owner);
        taken.SetActive(false);
        if (autoDelay) lastPooledTime = Now();
        return taken;
    }

    public void CollectAllObjects()
    {
        foreach (var copy in objectPool)
            if (copy.Exists()) copy.SetActive(false);
    }

    private double Now() => UnitConverter.ConvertToTimestamp(Runtime.Clock.GetUtcNow().UtcDateTime);
}
