namespace Brisel.VYX;

/// <summary>
/// The cloud save and load. Without a server connection nothing has been loaded, so the battle scene finds no
/// cloud save pending.
/// </summary>
public class CloudDataManager
{
    protected readonly IUserService userService;
    protected readonly SaveDataService saveDataService;
    protected readonly UIViewLoader uiViewLoader;

    /// <summary>A cloud load succeeded.</summary>
    public bool progressLoaded;

    /// <summary>The battle scene has restored the loaded save.</summary>
    public bool allCloudDataRestored;

    public CloudDataManager(IUserService userService, SaveDataService saveDataService, UIViewLoader uiViewLoader)
    {
        this.userService = userService;
        this.saveDataService = saveDataService;
        this.uiViewLoader = uiViewLoader;
    }

    /// <summary>The record of the last successful cloud load; null before one.</summary>
    public SaveData? CurrentSaveData { get; protected set; }
}
