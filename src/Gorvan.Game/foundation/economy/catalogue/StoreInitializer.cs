using Gorvan.Engine.Injection;
using Gorvan.Engine.Store;

namespace Brisel.VYX;

// Builds the catalogue when the container initialises, and starts the store package only when start-up asks,
// so that the start-up can subscribe to the store's initialised event first.
public sealed class StoreInitializer : IInitializeHook
{
    private VYXAssets? assets;

    public void Initialize()
    {
        assets = new VYXAssets();
    }

    public void InitStore()
    {
        if (assets == null)
            throw new InvalidOperationException("StoreInitializer.InitStore called before Initialize");
        GoodsStore.Current.Start(assets);
    }
}
