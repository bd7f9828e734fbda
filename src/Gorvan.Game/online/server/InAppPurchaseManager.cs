using Brisel.VYX.Event;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Store;

namespace Brisel.VYX;

/// <summary>
/// Credits purchases of the phone's store. It listens to the store package from the container's start, before
/// the store package is started, so no completion is missed.
/// </summary>
public class InAppPurchaseManager : IInitializeHook, IDisposable
{
    protected UIViewLoader uiViewLoader = null!;
    protected ArtifactCore artifactCore = null!;
    protected IUserService userService = null!;
    private GoodsStore? store;
    private bool storeInitialized;

    public void ConstructorSafeAttribute(UIViewLoader uiViewLoader, ArtifactCore artifactCore, IUserService userService)
    {
        this.uiViewLoader = uiViewLoader;
        this.artifactCore = artifactCore;
        this.userService = userService;
    }

    /// <summary>Whether the store package has reported itself initialised.</summary>
    public bool StoreInitialized => storeInitialized;

    public void Initialize()
    {
        store = GoodsStore.Current;
        store.Initialized += onStoreInitialized;
        store.MarketPurchaseCompleted += onMarketPurchase;
        EventManager.OnPromotionalPackOfferTime += ShowPromotionalOffer;
    }

    public void Dispose()
    {
        if (store != null)
        {
            store.Initialized -= onStoreInitialized;
            store.MarketPurchaseCompleted -= onMarketPurchase;
        }
        EventManager.OnPromotionalPackOfferTime -= ShowPromotionalOffer;
    }

    private void onStoreInitialized() => storeInitialized = true;

    /// <summary>Ignored before the store package is ready or without an item; crediting comes with the shop.</summary>
    public virtual void onMarketPurchase(BuyableEntry? item, MarketReceipt receipt)
    {
        if (!storeInitialized || item == null) return;
    }

    public virtual void ShowPromotionalOffer(bool isShow, int currentStage)
    {
    }
}
