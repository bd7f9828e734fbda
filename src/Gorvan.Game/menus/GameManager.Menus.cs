using Gorvan.Engine.Scene;

namespace Brisel.VYX;

// The battle controller reaches the bottom panel through these hooks.
public partial class GameManager
{
    private static HiddenMenu? LiveMenu => HiddenMenu.Instance.Exists() ? HiddenMenu.Instance : null;

    partial void ShowMenuTab(int tab) => LiveMenu?.ShowHiddenMenu(tab);

    partial void CloseMenu(bool sfx) => LiveMenu?.CloseHiddenMenu(sfx);

    partial void MenuOpen(ref bool open) => open = LiveMenu?.IsOpen ?? false;
}
