using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;
using Microsoft.Extensions.Time.Testing;

namespace Gorvan.Game.Tests.Rules;

/// <summary>
/// One test's world for the rule objects: a fresh preference store, goods store with the real catalogue,
/// statistics and gallery state, a fake clock and a seeded random source.
/// Everything static is put back on dispose.
/// </summary>
internal sealed class RulesState : IDisposable
{
    public const int Seed = 1234;

    private readonly Preferences _previousPrefs = Preferences.Default;
    private OfflineGoldManager? _offlineGold;

    /// <summary>The notice-board flag of an offline-gold manager; null means no manager exists.</summary>
    public bool? NoticeBoardShowing
    {
        set
        {
            OfflineGoldManager.ResetInstance();
            _offlineGold = null;
            if (value is not { } showing) return;
            _offlineGold = new SceneObject(Runtime, "OfflineGoldManager").AddComponent<OfflineGoldManager>();
            _offlineGold.noticeBoardShowing = showing;
        }
    }

    public RulesState(DateTimeOffset? start = null)
    {
        Clock = new FakeTimeProvider(start ?? new DateTimeOffset(2026, 3, 10, 10, 0, 0, TimeSpan.Zero));
        Runtime = new Runtime(Clock, Seed);
        Prefs = Preferences.Default = Preferences.InMemory();
        FreshGame.Start();
        OfflineGoldManager.ResetInstance();
    }

    public FakeTimeProvider Clock { get; }
    public Runtime Runtime { get; }
    public Preferences Prefs { get; }

    public double NowTimestamp => UnitConverter.ConvertToTimestamp(Clock.GetUtcNow().UtcDateTime);

    /// <summary>Sets a good's level without events.</summary>
    public static void Level(VYXCachedBalanceVG vg, int level) => vg.ResetBalance(level, false);

    public void Dispose()
    {
        Preferences.Default = _previousPrefs;
        VYXCachedBalanceVG.ClearCachedBalances();
        new GoodsStore();
        GamePlayStatManager.ResetInstance();
        GalleryCore.ReloadState();
        OfflineGoldManager.ResetInstance();
    }
}
