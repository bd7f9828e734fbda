using Gorvan.Engine.Scene;

namespace Brisel.VYX;

/// <summary>Fills the battle scene's menu containers: the bottom bar with its drawer, and the skill bar with the damage read-out.</summary>
public static class BattleMenus
{
    /// <summary>Called by the scene builder once the containers exist; also registers the avatar skill overlay.</summary>
    public static void AddTo(GameManager gm)
    {
        if (gm.bottomMenuRoot != null) HiddenMenu.Build(gm.bottomMenuRoot);
        if (gm.skillPanelRoot != null)
        {
            var panel = ActiveSkillPanel.Build(gm.skillPanelRoot);
            panel.gameManager = gm;
        }
        AvatarSkillDetailViewController.RegisterTemplate(gm.Runtime.Templates);
    }
}
