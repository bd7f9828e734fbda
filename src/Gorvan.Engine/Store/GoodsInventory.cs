namespace Gorvan.Engine.Store;

/// <summary>Balance operations by item id on the current store; games derive their wallet from it.</summary>
public class GoodsInventory
{
    protected GoodsInventory() { }

    public static int Balance(string itemId) => GoodsStore.Current.GetBalance(itemId);

    public static int Add(string itemId, int amount) => GoodsStore.Current.Give(itemId, amount);

    public static int Remove(string itemId, int amount) => GoodsStore.Current.Take(itemId, amount);

    public static int Set(string itemId, int balance) => GoodsStore.Current.SetBalance(itemId, balance);

    public static void Purchase(string itemId) => GoodsStore.Current.Buy(itemId);
}
