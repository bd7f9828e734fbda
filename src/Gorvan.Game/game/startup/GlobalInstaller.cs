/*
 * Registers the application-wide services, factories and the routine runner with the container.
 * GameLauncher installs it before the first scene is loaded and starts the container once that
 * scene has completed.
 */
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Injection;

namespace Brisel.VYX;

/// <summary>The application-wide bindings; their initialise hooks run in this order when the container starts.</summary>
public sealed class GlobalInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindSingle<VYXStoreInventory>(BindAs.SelfAndInterfaces);
        container.BindSingle<AvatarCore>(BindAs.SelfAndInterfaces);
        container.BindSingle<AvatarSkillCore>(BindAs.SelfAndInterfaces);
        container.BindSingle<HeroCore>(BindAs.SelfAndInterfaces);
        container.BindSingle<EnemyCore>(BindAs.SelfAndInterfaces);
        container.BindSingle<ArtifactCore>(BindAs.SelfAndInterfaces);
        container.BindSingle<GoldDropCore>(BindAs.SelfAndInterfaces);
        container.BindSingle<GalleryCore>(BindAs.SelfAndInterfaces);
        container.BindSingle<GameItemCore>(BindAs.SelfAndInterfaces);
        container.BindFactory<Enemy.Factory>(c => new EnemyFactory(c));
        container.BindFactory<EffectController.Factory>(c => new EffectControllerFactory(c));
        container.BindFactory<UIViewController.Factory>(c => new UIViewControllerFactory(c));
        container.BindFactory<TableViewCell.Factory>(c => new TableViewCellFactory(c));
        container.BindFactory<SelectionObjectController.Factory>(c => new SelectionObjectControllerFactory(c));
        container.BindSingle<UIViewLoader>(BindAs.SelfAndInterfaces);
        // A component needs an object to live on, so the container makes one for it; InitManager
        // runs its timed routines there.
        container.BindComponentOnNewObject<AsyncProcessor>(AsyncProcessor.ObjectName);
        // Bound by its interface, which is what consumers such as MainMenuViewController ask for.
        container.BindInterface<IUserService, UserService>();
        container.BindSingle<SaveDataService>(BindAs.SelfAndInterfaces);
        container.BindSingle<CloudDataManager>(BindAs.SelfAndInterfaces);
        container.BindSingle<InAppPurchaseManager>(BindAs.SelfAndInterfaces);
        container.BindSingle<StoreInitializer>(BindAs.SelfAndInterfaces);
        // Bound last so that its Initialize, which starts the store and leads to the loading page,
        // comes after the hooks of the services above, among them the CloudDataManager,
        // StoreInitializer and UIViewLoader its constructor takes.
        container.BindSingle<InitManager>(BindAs.SelfAndInterfaces);
        Log.Info("GlobalInstaller");
    }

}
