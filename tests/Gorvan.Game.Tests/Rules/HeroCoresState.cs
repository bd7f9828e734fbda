using Brisel.VYX;
using Gorvan.Engine.Hosting;
using Gorvan.Game.Tests.Economy;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;
using Microsoft.Extensions.Time.Testing;

namespace Gorvan.Game.Tests.Rules;

/// <summary>
/// The hero-side rule objects wired as the container wires them, over a fresh catalogue store, preference store,
/// wallet and statistics, with a fake wall clock, a seeded random source and a user manager for payments.
/// </summary>
internal sealed class HeroCoresState : IDisposable
{
    private readonly Preferences _previousPrefs = Preferences.Default;
    private readonly Action<string, IReadOnlyDictionary<string, object>> _send = FoundationLinks.SendCustomEvent;
    private readonly UserFront _users;

    public readonly FakeTimeProvider Clock = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
    public readonly HeadlessHost Host;
    public readonly List<string> Analytics = new();

    public readonly GameItemCore Items;
    public readonly EnemyCore Enemy;
    public readonly ArtifactCore Artifacts;
    public readonly HeroCore Heroes;
    public readonly AvatarSkillCore Skills;
    public readonly AvatarCore Avatar;
    public readonly GoldDropCore Gold;

    public HeroCoresState(int seed = 12345)
    {
        Preferences.Default = Preferences.InMemory();
        FreshStore();
        GamePlayStatManager.ResetInstance();
        _users = new UserFront();
        // Made last, so the rules read this runtime's clock and random source.
        Host = new HeadlessHost(Clock, seed);
        FoundationLinks.SendCustomEvent = (name, p) => Analytics.Add($"{name} {string.Join(",", p.Select(kv => $"{kv.Key}={kv.Value}"))}");

        Items = new GameItemCore();
        Artifacts = new ArtifactCore();
        Skills = new AvatarSkillCore();
        Enemy = new EnemyCore(Items);
        Heroes = new HeroCore(Enemy, Artifacts);
        Avatar = new AvatarCore(Heroes, Enemy, Artifacts, Skills);
        Gold = new GoldDropCore(Heroes, Enemy);

        // The container's initialise hooks, in binding order.
        Avatar.Initialize();
        Skills.Initialize();
        Heroes.Initialize();
        Enemy.Initialize();
        Artifacts.Initialize();
        Items.Initialize();
    }

    /// <summary>What each start of the battle scene does with the rule objects.</summary>
    public void BuildBattleScene()
    {
        Artifacts.InitCore();
        Heroes.InitCore();
        Avatar.InitCore();
        Enemy.InitCore();
        Artifacts.RecalAll();
        Enemy.RecalAll();
        Heroes.RecalAll();
        Avatar.RecalAll();
    }

    public DateTime Now => GameClock.Now;

    /// <summary>How many times a payment opened the shop.</summary>
    public int ShopOpenings => _users.ShopOpenings.Count;

    public void Advance(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    public static void Level(VYXCachedBalanceVG vg, int level) => vg.ResetBalance(level, false);

    public void Dispose()
    {
        Avatar.Dispose();
        Skills.Dispose();
        Heroes.Dispose();
        Enemy.Dispose();
        Artifacts.Dispose();
        FoundationLinks.SendCustomEvent = _send;
        _users.Dispose();
        Preferences.Default = _previousPrefs;
        // The goods are process-wide and cache their balances: leave them reading a clean store.
        FreshStore();
        GamePlayStatManager.ResetInstance();
    }

    private static void FreshStore()
    {
        new GoodsStore().Start(new VYXAssets());
        VYXCachedBalanceVG.ClearCachedBalances();
        VYXStoreInventory.ClearCachedBalances();
    }
}
