using System.Reflection;
using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine.Scene;
using Gorvan.Game.Tests.Rules;
using Gorvan.Game.Tests.Sound;

namespace Gorvan.Game.Tests.TapsCoins;

/// <summary>
/// The rule objects over fresh stores with a fake wall clock, a battle controller that never starts its chain
/// (so its scene references can be set by hand), an enemy with many hit points and the gold buffer.
/// Sounds and the damage panel are recorded; every static link is put back on dispose.
/// </summary>
internal sealed class TapsCoinsState : IDisposable
{
    public const float Frame = 1f / 32; // adds up exactly in floats


    public readonly HeroCoresState Cores = new();
    public readonly List<string> Sounds = new();
    private readonly HeardSounds _heard;
    public readonly List<double> PanelDamage = new();
    public readonly GameManager Manager;
    public readonly Enemy Enemy;
    public readonly GoldBalanceEventBuffer Buffer;
    public int GoldEvents;

    public TapsCoinsState()
    {
        _heard = new HeardSounds(Sounds.Add);
        EventManager.OnGoldBalanceUpdated += CountGold;
        Cores.BuildBattleScene();

        Manager = new SceneObject(Runtime, "GameManager").AddComponent<GameManager>();
        Manager.Enabled = false;
        Enemy = new SceneObject(Runtime, "Enemy_001").AddComponent<Enemy>();
        Enemy.maxHp = Enemy.currentHp = 1e9;
        Enemy.isDamageable = true;
        Manager.enemy = Enemy;
        Buffer = new SceneObject(Runtime, "buffer").AddComponent<GoldBalanceEventBuffer>();
        new SceneObject(Runtime, "damage panel").AddComponent<RecordingPanel>().Reports = PanelDamage;
        Step();
        VYXStoreInventory.ResetGold(0);
        GoldEvents = 0;
    }

    public Gorvan.Engine.Runtime Runtime => Cores.Host.Runtime;
    public double Gold => VYXStoreInventory.GetGoldBalance();
    public double Stat(StatType type) => GamePlayStatManager.Instance.Stat[type];

    private void CountGold() => GoldEvents++;

    /// <summary>One frame of <see cref="Frame"/> seconds, the wall clock moving with it.</summary>
    public void Step()
    {
        Cores.Clock.Advance(TimeSpan.FromSeconds(Frame));
        Cores.Host.Step(Frame);
    }

    public void Steps(int frames)
    {
        for (var k = 0; k < frames; k++) Step();
    }

    public void RunFor(float seconds) => Steps((int)MathF.Ceiling(seconds / Frame));

    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Sets the avatar's critical chance, which otherwise only follows goods and heroes.</summary>
    public void CriticalChance(double chance) =>
        typeof(AvatarCore).GetField("criticalChance", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(Cores.Avatar, chance);

    /// <summary>A gold pool with its coin pool of <paramref name="size"/> coins, wired to the controller.</summary>
    public GoldPool AddGoldPool(int size = 20)
    {
        CurrencyDropTemplates.Register(Runtime);
        var holder = new SceneObject(Runtime, "GoldPool");
        var pool = holder.AddComponent<ObjectPool>();
        pool.pooledObject = Runtime.Templates.Find(CurrencyDropTemplates.CoinPath);
        pool.poolSize = size;
        var gold = holder.AddComponent<GoldPool>();
        gold.ConstructorSafeAttribute(Cores.Enemy);
        Manager.goldPool = holder;
        Step();
        return gold;
    }

    public DiamondPool AddDiamondPool(int size = 20)
    {
        CurrencyDropTemplates.Register(Runtime);
        var holder = new SceneObject(Runtime, "DiamondPool");
        var pool = holder.AddComponent<ObjectPool>();
        pool.pooledObject = Runtime.Templates.Find(CurrencyDropTemplates.DiamondPath);
        pool.poolSize = size;
        var diamonds = holder.AddComponent<DiamondPool>();
        Manager.diamondPool = holder;
        Step();
        return diamonds;
    }

    public static List<GoldDrop> ActiveCoins(GoldPool pool) =>
        pool.goldPool!.objectPool.Where(o => o.ActiveSelf).Select(o => o.GetComponent<GoldDrop>()!).ToList();

    public void Dispose()
    {
        EventManager.OnGoldBalanceUpdated -= CountGold;
        foreach (var root in Runtime.Roots.ToArray()) root.Destroy();
        Cores.Host.Step(Frame);
        _heard.Dispose();
        Cores.Dispose();
    }

    /// <summary>The damage panel, keeping each damage reported to it.</summary>
    private sealed class RecordingPanel : CurrentPlayerValuePanel
    {
        public List<double> Reports = new();

        public override void AddCurrentDamage(double inputDamage)
        {
            Reports.Add(inputDamage);
            base.AddCurrentDamage(inputDamage);
        }
    }
}
