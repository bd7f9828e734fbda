using Brisel.VYX.Event;
using Gorvan.Engine.Injection;
using Gorvan.Engine.Store;

namespace Brisel.VYX;

/// <summary>
/// Credits purchases of the phone's store. It listens to the store package from the container's start, before
/// the store package is started, so no completion is missed; the crediting itself comes with the shop.
/// </summary>
public class InAppPurchaseManager : IInitializeHook, IDisposable
{
    protected UIViewLoader _uiViewLoader = null!;
    protected ArtifactCore _artifactCore = null!;
    protected bool storeInitialized;
    private GoodsStore? store;

    public void ConstructorSafeAttribute(UIViewLoader uiViewLoader, ArtifactCore artifactCore, IUserService userService)
    {
        _uiViewLoader = uiViewLoader;
        _artifactCore = artifactCore;
    }

    /// <summary>Whether the store package has reported itself initialised.</summary>
    public bool StoreInitialized => storeInitialized;

    public void Initialize() => AddEventListener();

    public void Dispose() => RemoveEventListener();

    public void AddEventListener()
    {
        store = GoodsStore.Current;
        store.Initialized += onStoreInitialized;
        store.MarketPurchaseCompleted += onMarketPurchase;
        EventManager.OnPromotionalPackOfferTime += ShowPromotionalOffer;
    }

    public void RemoveEventListener()
    {
        if (store != null)
        {
            store.Initialized -= onStoreInitialized;
            store.MarketPurchaseCompleted -= onMarketPurchase;
        }
        EventManager.OnPromotionalPackOfferTime -= ShowPromotionalOffer;
    }

    public void onStoreInitialized() => storeInitialized = true;

    /// <summary>Purchases reported before the store package is ready, or without a good, are dropped.</summary>
    public virtual void onMarketPurchase(BuyableEntry item, MarketReceipt receipt)
    {
        if (!storeInitialized || item == null) return;
    }

    public virtual void ShowPromotionalOffer(bool isShow, int currentStage)
    {
    }
}
