using Brisel.VYX.Event;
using Gorvan.Engine.Scene;
using static Brisel.VYX.CurrencyDropScene;

namespace Brisel.VYX;

/// <summary>
/// Drops gold as coins from the coin pool on its own object: an enemy's gold, a fairy chest, the offline-gold
/// burst; clears every coin on a prestige. Coins still owed when the scene ends or the program quits are paid.
/// </summary>
public class GoldPool : Component
{
    private EnemyCore? _enemyCore;
    public ObjectPool? goldPool;
    public ObjectPool? textObjectPool;
    public float dropStartPointX;
    public float dropStartPointY;
    public float dropControlPointXLeft;
    public float dropControlPointXRight;
    public float dropControlPointYUp;
    public float dropControlPointYDown;
    public double dropAmount;
    public int numberOfCoin;
    public int currentNumberOfCoin;
    public float releaseTime = 0.002f;
    public float runningTime;
    public bool dropping;
    public bool directReturning;

    // Every coin this pool launched, so the owed ones can be found at the end.
    private readonly HashSet<GoldDrop> _launched = new();

    public void ConstructorSafeAttribute(EnemyCore enemyCore) => _enemyCore = enemyCore;

    protected override void OnCreated() => EventManager.OnPrestige += RemoveAllGold;

    protected override void OnStart()
    {
        goldPool = GetComponent<ObjectPool>();
        textObjectPool = CoinTextPool();
    }

    protected override void OnDestroyed()
    {
        EventManager.OnPrestige -= RemoveAllGold;
        PayOwedCoins();
    }

    protected override void OnAppQuit()
    {
        PayOwedCoins();
        VYXStoreInventory.SaveGoldValue();
    }

    /// <summary>Number of coins an amount is split into.</summary>
    public static int CoinCount(double amount, EnemyType type)
    {
        if (type == EnemyType.TreasureChest) return 20;
        if (amount < 3) return 1;
        if (amount % 3 == 0) return 3;
        if (amount % 4 == 0) return 4;
        if (amount % 5 == 0) return 5;
        return 3;
    }

    public void GoldDrop(double amount)
    {
        var n = CoinCount(amount, _enemyCore?.CurrentEnemyType ?? EnemyType.Normal);
        for (var k = 0; k < n; k++) LaunchCoin(0, 2, -1.5f, 1.5f, 3.8f, 3.8f, amount / n);
    }

    public void GoldDropFromFairy(double amount, float boxPositionX, float boxPositionY)
    {
        for (var k = 0; k < 5; k++)
            LaunchCoin(boxPositionX, boxPositionY + 0.25f, boxPositionX - 1.5f, boxPositionX + 1.5f,
                boxPositionY + 3.8f, boxPositionY + 3.8f, amount / 5);
    }

    /// <summary>
    /// Starts one coin's fall toward the gold counter. A coin the pool takes back while still owed is paid first.
    /// Returns null when the pool hands out nothing.
    /// </summary>
    public GoldDrop? LaunchCoin(float startX, float startY, float controlXLeft, float controlXRight,
        float controlYUp, float controlYDown, double amount)
    {
        var coin = TakeCoin();
        if (coin == null) return null;
        coin.Owner.SetActive(true);
        coin.TextObjectPool = textObjectPool;
        var counter = GoldCounter();
        coin.StartDrop(startX, startY, controlXLeft, controlXRight, controlYUp, controlYDown, counter.X, counter.Y, amount, false, true);
        coin.awaitingCredit = coin.dropAmount != 0;
        return coin;
    }

    public void OfflineGoldDrop()
    {
        numberOfCoin = GameRandom.Range(8, 11);
        var start = OfflineGoldButton();
        dropStartPointX = start.X;
        dropStartPointY = start.Y;
        runningTime = 0;
        currentNumberOfCoin = 0;
        dropping = true;
        directReturning = true;
    }

    protected override void OnFrame()
    {
        if (!dropping) return;
        runningTime += Time.DeltaTime;
        if (runningTime >= releaseTime)
        {
            var coin = TakeCoin();
            if (coin != null)
            {
                coin.TextObjectPool = textObjectPool;
                var counter = GoldCounter();
                coin.CallToReturn(dropStartPointX, dropStartPointY,
                    Between(0.5f * dropStartPointX, 2f * dropStartPointX), Between(0.5f * dropStartPointY, 2f * dropStartPointY),
                    counter.X, counter.Y);
                coin.Owner.SetActive(true);
            }
            runningTime = 0;
            currentNumberOfCoin++;
        }
        if (currentNumberOfCoin >= numberOfCoin)
        {
            runningTime = 0;
            dropping = false;
            directReturning = false;
            numberOfCoin = 0;
            currentNumberOfCoin = 0;
        }
    }

    /// <summary>Clears every coin and the gold waiting in the buffer; cleared coins are owed nothing.</summary>
    public void RemoveAllGold()
    {
        goldPool?.CollectAllObjects();
        foreach (var coin in _launched) coin.awaitingCredit = false;
        GoldBalanceEventBuffer.instance?.RemoveAllValue();
    }

    /// <summary>Gold of the coins launched and not yet credited.</summary>
    public double OwedGold => _launched.Where(c => c.awaitingCredit).Sum(c => c.dropAmount);

    private GoldDrop? TakeCoin()
    {
        var coin = (goldPool.Exists() ? goldPool!.GetPooledObject() : null)?.GetComponent<GoldDrop>();
        if (coin == null) return null;
        coin.ForceReturnDroppedGold();
        _launched.Add(coin);
        return coin;
    }

    // The buffer may already be gone with the scene, so the wallet is paid directly.
    private void PayOwedCoins()
    {
        double sum = 0;
        foreach (var coin in _launched)
        {
            if (!coin.awaitingCredit) continue;
            sum += coin.dropAmount;
            coin.awaitingCredit = false;
            if (coin.Owner.Exists()) coin.Owner.SetActive(false);
        }
        if (sum > 0) VYXStoreInventory.GiveGold(sum);
    }
}
