/*
 * Sets up a full battle scene for the tests in this namespace and puts back the static state it
 * touches. The constructor clears the offline gold singleton, builds the scene fixture, swaps in
 * recorded notifications and then loads the battle unless told not to. Tests change state through
 * F and the shortcuts, and let time pass with RunGameSeconds. Dispose must run, because the
 * replaced services are static and would carry over into later tests.
 */
using Brisel.VYX;
using Gorvan.Engine.Scene;
using Gorvan.Engine.Services;
using Gorvan.Engine.Storage;
using Gorvan.Game.Tests.BattleScene;
using Gorvan.Game.Tests.Views;
using static Brisel.VYX.UIViewController;

namespace Gorvan.Game.Tests.Living2;

/// <summary>
/// The battle scene with reminders recorded in a temporary file and the views the tests
/// watch registered as plain overlays.
/// </summary>
internal sealed class Living2Battle : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gorvan-living2-").FullName;
    /// <summary>
    /// Field initializers run before the constructor body, so these three hold the values from
    /// before anything is replaced.
    /// </summary>
    private readonly ILocalNotifications? _previousNotifications = OfflineGoldManager.Notifications;
    private readonly IRewardedVideo? _previousVideos = FairyAdViewController.Videos;
    private readonly Func<bool> _previousAdReady = TreasureController.CheckRewardedAdReady;

    public readonly BattleSceneFixture F;
    public readonly RecordedNotifications Notifications;

    public Living2Battle(Action<Preferences>? before = null, bool load = true, int seed = 4321)
    {
        OfflineGoldManager.ResetInstance();
        F = new BattleSceneFixture(before, seed);
        Notifications = new RecordedNotifications(Path.Combine(_folder, RecordedNotifications.FileName), F.Clock);
        OfflineGoldManager.Notifications = Notifications;
        RegisterOverlay("StoryIntroView");
        if (load) F.LoadBattle();
    }

    public GameManager Gm => F.Manager;
    public OfflineGoldManager Offline => OfflineGoldManager.instance ?? throw new InvalidOperationException("no manager");

    public void RegisterOverlay(string name) =>
        UIViewTemplates.RegisterView(F.Runtime.Templates, UIViewType.OVERLAY, name, rt =>
        {
            var root = new SceneObject(rt, name);
            root.AddComponent<TestOverlay>();
            return root;
        });

    /// <summary>
    /// Matches by prefix, so an instance whose name has something appended still counts. Without an
    /// overlay container the result is 0.
    /// </summary>
    public int OpenOverlays(string name) =>
        F.Runtime.Scenes.FindActive(UIViewLoader.OverlayContainerName)?.Children.Count(c => c.Name.StartsWith(name)) ?? 0;

    /// <summary>Runs frames until the game clock has moved by <paramref name="seconds"/> of game time.</summary>
    public void RunGameSeconds(float seconds)
    {
        // Game time has to be running: with a time scale of zero the end is not reached and the
        // loop keeps stepping.
        var end = F.Runtime.Time.Time + seconds;
        while (F.Runtime.Time.Time < end - 1e-4) F.Host.Step();
    }

    public void Dispose()
    {
        // The scene goes first, while the recorded services are still in place, and the folder
        // last, because the notifications are kept in a file inside it.
        F.Dispose();
        OfflineGoldManager.ResetInstance();
        OfflineGoldManager.Notifications = _previousNotifications;
        FairyAdViewController.Videos = _previousVideos;
        TreasureController.CheckRewardedAdReady = _previousAdReady;
        Directory.Delete(_folder, true);
    }
}
