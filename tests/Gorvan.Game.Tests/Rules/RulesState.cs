using Brisel.VYX;
using Brisel.VYX.Event;
using Gorvan.Engine;
using Gorvan.Engine.Storage;
using Gorvan.Engine.Store;
using Microsoft.Extensions.Time.Testing;

namespace Gorvan.Game.Tests.Rules;

/// <summary>
/// One test's world for the rule objects: a fresh preference store, goods store with the real catalogue,
/// statistics and gallery state, a fake clock and a seeded random source; the scene links record their calls.
/// Everything static is put back on dispose.
/// </summary>
internal sealed class RulesState : IDisposable
{
    public const int Seed = 1234;

    private readonly Preferences _previousPrefs = Preferences.Default;
    private readonly Func<bool?> _noticeBoard = BattleSceneLinks.NoticeBoardShowing;
    private readonly Action _rain = BattleSceneLinks.StartFairyTreasureRain;

    public readonly List<string> Calls = new();
    public bool? NoticeBoardShowing;

    public RulesState(DateTimeOffset? start = null)
    {
        Clock = new FakeTimeProvider(start ?? new DateTimeOffset(2026, 3, 10, 10, 0, 0, TimeSpan.Zero));
        Runtime = new Runtime(Clock, Seed);
        Prefs = Preferences.Default = Preferences.InMemory();
        FreshGame.Start();

        BattleSceneLinks.NoticeBoardShowing = () => NoticeBoardShowing;
        BattleSceneLinks.StartFairyTreasureRain = () => Calls.Add("FairyTreasureRain");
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
        BattleSceneLinks.NoticeBoardShowing = _noticeBoard;
        BattleSceneLinks.StartFairyTreasureRain = _rain;
    }
}
