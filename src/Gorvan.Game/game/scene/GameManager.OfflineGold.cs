/*
 * Answers the controller's offline-gold and notice-board hooks from the shared OfflineGoldManager,
 * creating it on the first gold check.
 */
namespace Brisel.VYX;

/// <summary>The battle controller's side of offline gold and the notice board, held by <see cref="OfflineGoldManager"/>.</summary>
public partial class GameManager
{
    partial void CheckOfflineGold(ref bool show)
    {
        // The start-up chain calls this hook once the first enemy is requested, so fairies and
        // button commands are set up here too.
        BuildTreasureFairies();
        BindSceneCommands();
        var manager = OfflineGoldManager.instance ?? OfflineGoldManager.Create(Runtime);
        show = manager.CheckOfflineGold();
    }

    partial void NoticeBoardState(ref bool exists, ref bool showing, ref double lastShowTime)
    {
        // Without a manager the caller's defaults stand.
        if (OfflineGoldManager.instance is not { } manager) return;
        exists = true;
        showing = manager.noticeBoardShowing;
        lastShowTime = manager.noticeBoardLastShowTime;
    }

    partial void MarkNoticeBoardShowing()
    {
        if (OfflineGoldManager.instance is { } manager) manager.noticeBoardShowing = true;
    }
}
