using System.Globalization;
using Gorvan.Engine.Time;

namespace Gorvan.Engine.Services;

/// <summary>A consumable product to register, with the price text shown until the store says otherwise.</summary>
public sealed record ProductDefinition(string Id, string DefaultPriceText, string Title = "", string IsoCurrencyCode = "USD");

/// <summary>A product as the store knows it.</summary>
public sealed record Product(string Id, string PriceText, decimal Price, string IsoCurrencyCode, string Title, bool Available);

/// <summary>A completed purchase.</summary>
public sealed record PurchaseReceipt(Product Product, string TransactionId);

public enum PurchaseFailure { NotInitialized, NotAvailable, Busy, Cancelled, Declined, Unknown }

/// <summary>Store callbacks; all of them arrive on the main loop.</summary>
public interface IPurchaseListener
{
    void OnStoreReady();
    void OnStoreFailed(string reason);
    void OnPurchaseCompleted(PurchaseReceipt receipt);
    void OnPurchaseFailed(Product? product, PurchaseFailure reason);
}

/// <summary>In-app purchases of consumable products.</summary>
public interface IPurchaseService
{
    bool IsInitialized { get; }
    void Initialize(IEnumerable<ProductDefinition> products, IPurchaseListener listener);
    Product? FindProduct(string productId);
    IReadOnlyCollection<Product> Products { get; }

    /// <summary>Starts a purchase; the outcome comes through the listener.</summary>
    void Buy(string productId);
}

/// <summary>One simulated checkout; the presenter confirms, cancels or declines it once.</summary>
public sealed class Checkout
{
    private readonly Action<PurchaseFailure?> _end;
    private int _ended;

    internal Checkout(Product product, Action<PurchaseFailure?> end)
    {
        Product = product;
        _end = end;
    }

    public Product Product { get; }

    public void Confirm() => End(null);
    public void Cancel() => End(PurchaseFailure.Cancelled);
    public void Decline() => End(PurchaseFailure.Declined);

    private void End(PurchaseFailure? failure)
    {
        if (Interlocked.Exchange(ref _ended, 1) == 0) _end(failure);
    }
}

/// <summary>The visible part of a simulated checkout.</summary>
public interface ICheckoutPresenter
{
    void Present(Checkout checkout);
}

public enum CheckoutChoice { Confirm, Cancel, Decline }

/// <summary>No window: answers every checkout at once with the configured choice.</summary>
public sealed class HeadlessCheckoutPresenter(CheckoutChoice choice = CheckoutChoice.Confirm) : ICheckoutPresenter
{
    public CheckoutChoice Choice { get; set; } = choice;

    public void Present(Checkout checkout)
    {
        switch (Choice)
        {
            case CheckoutChoice.Confirm: checkout.Confirm(); break;
            case CheckoutChoice.Cancel: checkout.Cancel(); break;
            default: checkout.Decline(); break;
        }
    }
}

/// <summary>Desktop stand-in for the phone store: registered products, one simulated checkout at a time.</summary>
public sealed class SimulatedStore(MainLoopQueue mainLoop, ICheckoutPresenter presenter) : IPurchaseService
{
    private readonly Dictionary<string, Product> _products = new(StringComparer.Ordinal);
    private readonly List<PurchaseReceipt> _completed = new();
    private readonly List<(string ProductId, PurchaseFailure Reason)> _failures = new();
    private IPurchaseListener? _listener;
    private bool _checkoutOpen;
    private int _transactions;

    public bool IsInitialized { get; private set; }
    public IReadOnlyCollection<Product> Products => _products.Values;
    public IReadOnlyList<PurchaseReceipt> Completed => _completed;
    public IReadOnlyList<(string ProductId, PurchaseFailure Reason)> Failures => _failures;

    public void Initialize(IEnumerable<ProductDefinition> products, IPurchaseListener listener)
    {
        foreach (var p in products)
            _products[p.Id] = new Product(p.Id, p.DefaultPriceText, PriceOf(p.DefaultPriceText), p.IsoCurrencyCode, p.Title, true);
        _listener = listener;
        mainLoop.Post(() =>
        {
            IsInitialized = true;
            listener.OnStoreReady();
        });
    }

    public Product? FindProduct(string productId) => _products.GetValueOrDefault(productId);

    public void Buy(string productId)
    {
        var product = FindProduct(productId);
        if (!IsInitialized || _listener == null) { Fail(productId, product, PurchaseFailure.NotInitialized); return; }
        if (product is not { Available: true }) { Fail(productId, product, PurchaseFailure.NotAvailable); return; }
        if (_checkoutOpen) { Fail(productId, product, PurchaseFailure.Busy); return; }
        _checkoutOpen = true;
        presenter.Present(new Checkout(product, failure => mainLoop.Post(() =>
        {
            _checkoutOpen = false;
            if (failure is { } reason) Fail(productId, product, reason, posted: true);
            else
            {
                var receipt = new PurchaseReceipt(product, $"sim-{++_transactions:D6}-{Guid.NewGuid():N}");
                _completed.Add(receipt);
                _listener.OnPurchaseCompleted(receipt);
            }
        })));
    }

    private void Fail(string productId, Product? product, PurchaseFailure reason, bool posted = false)
    {
        void Report()
        {
            _failures.Add((productId, reason));
            _listener?.OnPurchaseFailed(product, reason);
        }
        if (posted) Report();
        else mainLoop.Post(Report);
    }

    /// <summary>The number in a price text such as "$2.99" or "2,99 €" (0 when there is none).</summary>
    public static decimal PriceOf(string priceText)
    {
        var digits = new string(priceText.Where(c => char.IsAsciiDigit(c) || c is '.' or ',').ToArray());
        // With both marks the comma groups thousands; alone it is the decimal mark.
        digits = digits.Contains('.') ? digits.Replace(",", "") : digits.Replace(',', '.');
        return decimal.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) ? value : 0m;
    }
}
