using Gorvan.Engine;
using Gorvan.Engine.Scene;
using static Brisel.VYX.UIViewController;

namespace Brisel.VYX;

/// <summary>
/// The one place that registers every view and list-item template. Each screen keeps its template next to
/// its controller in a static registration method and adds one line to <see cref="RegisterAll"/>.
/// </summary>
public static class UIViewTemplates
{
    public static void RegisterAll(TemplateRegistry registry)
    {
        MsgPopupViewController.RegisterTemplate(registry);
        MainMenuViewController.RegisterTemplate(registry);
        AvatarSkillDetailViewController.RegisterTemplate(registry);
        HeroDeadViewController.RegisterTemplate(registry);
        HeroSkillDetailViewController.RegisterTemplate(registry);
    }

    public static string PathOf(UIViewType kind, string viewName) =>
        UIViewControllerFactory.Root + UIViewLoader.FolderOf(kind) + viewName;

    public static string SelectionObjectPathOf(string itemName) => SelectionObjectControllerFactory.Root + itemName;

    /// <summary>Registers a view template in the folder of the kind the view-name table gives it.</summary>
    public static void RegisterView(TemplateRegistry registry, string viewName, Func<Runtime, SceneObject> build)
    {
        if (!UIViewNames.Kinds.TryGetValue(viewName, out var kind))
            throw new ArgumentException($"'{viewName}' is not a view name the game opens.", nameof(viewName));
        RegisterView(registry, kind, viewName, build);
    }

    /// <summary>Registers a view that the table does not list (screens that nothing in the game opens).</summary>
    public static void RegisterView(TemplateRegistry registry, UIViewType kind, string viewName, Func<Runtime, SceneObject> build) =>
        registry.Register(PathOf(kind, viewName), build);

    public static void RegisterSelectionObject(TemplateRegistry registry, string itemName, Func<Runtime, SceneObject> build) =>
        registry.Register(SelectionObjectPathOf(itemName), build);
}
