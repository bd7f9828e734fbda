using Gorvan.Engine.Services;

namespace Brisel.VYX;

/// <summary>The battle controller's treasure fairy and treasure rain.</summary>
public partial class GameManager
{
    /// <summary>The fairy controller, once the world has one.</summary>
    public TreasureController? FairyController => fairyTreasureBoxBtn?.GetComponent<TreasureController>();

    /// <summary>The treasure-rain controller, once the world has one.</summary>
    public TreasureGroupController? FairyGroupController => fairyTreasureGroup?.GetComponent<TreasureGroupController>();

    partial void StartFairy(ref bool started)
    {
        BuildTreasureFairies();
        if (FairyController is not { } fairy) return;
        fairy.FairyStart();
        started = true;
    }

    /// <summary>Starts the Make It Rain item's treasure rain.</summary>
    public void StartFairyTreasureRain()
    {
        BuildTreasureFairies();
        FairyGroupController?.FairyGroupStart();
    }

    // Until the scene builder places them, the fairy and the rain group are added to the world at the first use.
    private void BuildTreasureFairies()
    {
        FairyAdViewController.RegisterTemplate(Runtime.Templates);
        FairyAdViewController.Videos ??= new SimulatedRewardedVideo(Runtime.MainLoop, new HeadlessVideoPresenter(Runtime.Clock));
        var world = enemyPool?.Owner.Parent ?? Owner;
        if (FairyController == null)
        {
            var fairy = TreasureFairyScene.BuildFairy(Runtime, world);
            Runtime.Injector?.Invoke(fairy);
            fairyTreasureBoxBtn = fairy.Owner;
        }
        fairyTreasureGroup ??= new Gorvan.Engine.Scene.SceneObject(Runtime, "FairyTreasureGroup", world);
        if (FairyGroupController == null) Runtime.Injector?.Invoke(TreasureFairyScene.BuildGroup(Runtime, fairyTreasureGroup));
    }
}
