using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>
/// Collects values that arrive close together and hands them on in one batch: 0.15 s of game time after the
/// last value, or at most 0.25 s after the first frame that found the batch pending.
/// </summary>
public abstract class EventBuffer<T> : Component
{
    protected List<T> values = new();
    protected float bufTimeOut = 0.25f;
    protected float bufTime = 0.15f;
    private float currentBufTime;
    private float firstBufTime;

    public void AddValue(T value)
    {
        values.Add(value);
        currentBufTime = 0;
    }

    /// <summary>Drops pending values; the time the batch already waited still counts toward the next one.</summary>
    public void RemoveAllValue()
    {
        values.Clear();
        currentBufTime = 0;
    }

    /// <summary>Empties the buffer and publishes its batch.</summary>
    protected abstract void SendToEventManager();

    protected override void OnFrame()
    {
        if (values.Count == 0) return;
        firstBufTime += Time.DeltaTime;
        currentBufTime += Time.DeltaTime;
        if (currentBufTime >= bufTime || firstBufTime >= bufTimeOut)
        {
            SendToEventManager();
            currentBufTime = 0;
            firstBufTime = 0;
        }
    }
}

/// <summary>The main scene's gold batcher: credits the sum of collected coins with one wallet call.</summary>
public class GoldBalanceEventBuffer : EventBuffer<double>
{
    public static GoldBalanceEventBuffer? instance;

    protected override void OnCreated() => instance = this;

    // Collected gold still waiting is credited when the scene ends or the program quits, not dropped.
    protected override void OnDestroyed() => Flush();

    protected override void OnAppQuit()
    {
        Flush();
        VYXStoreInventory.SaveGoldValue();
    }

    private void Flush()
    {
        if (values.Count > 0) SendToEventManager();
    }

    protected override void SendToEventManager()
    {
        double sum = 0;
        foreach (var v in values) sum += v;
        values.Clear();
        VYXStoreInventory.GiveGold(sum);
    }
}
