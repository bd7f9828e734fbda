/*
 * Checks the simulated rewarded video, the simulated store and the browser launcher without a
 * screen, a real payment or a real process. Videos and purchases hand their outcome to the main
 * loop, so a test first triggers the outcome and then steps the host before it looks for the
 * report. Headless presenters answer by themselves, while the capturing ones keep the show or
 * checkout so that the test can answer it, even twice. The browser gets a delegate that records
 * the start information.
 */
using System.Diagnostics;
using Gorvan.Engine.Hosting;
using Gorvan.Engine.Services;
using Microsoft.Extensions.Time.Testing;

namespace Gorvan.Engine.Tests.Services;

public sealed class SimulatedServicesTests
{
    private readonly HeadlessHost _host = new();
    private readonly FakeTimeProvider _clock = new();

    [Theory]
    [InlineData(VideoResult.Finished)]
    [InlineData(VideoResult.Skipped)]
    [InlineData(VideoResult.Failed)]
    public void A_video_reports_its_result_on_the_main_loop_after_it_has_played(VideoResult outcome)
    {
        // The video lasts 4 seconds of the fake clock, so its end depends on Advance and not on
        // the number of frames stepped.
        var video = new SimulatedRewardedVideo(_host.Runtime.MainLoop, new HeadlessVideoPresenter(_clock, outcome), 4f);
        Assert.True(video.IsReady(IRewardedVideo.RewardedPlacement));
        VideoResult? result = null;
        var thread = -1;

        // The thread id is noted inside the callback, to be compared with the test's own thread,
        // which is the one stepping the host.
        video.Show(IRewardedVideo.RewardedPlacement, r => (result, thread) = (r, Environment.CurrentManagedThreadId));
        Assert.True(video.IsShowing);
        Assert.False(video.IsReady(IRewardedVideo.RewardedPlacement));
        // 3.9 seconds is short of the 4 second length, so stepping frames must not deliver a
        // result yet.
        _clock.Advance(TimeSpan.FromSeconds(3.9));
        _host.StepFrames(2);
        Assert.Null(result);
        // The total is now 4.1 seconds and the video is over, yet the result has to wait for the
        // next step of the main loop.
        _clock.Advance(TimeSpan.FromSeconds(0.2));
        Assert.Null(result);
        _host.Step();

        Assert.Equal(outcome, result);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.False(video.IsShowing);
        Assert.Equal([(IRewardedVideo.RewardedPlacement, outcome)], video.Results);
    }

    [Fact]
    public void A_video_that_is_not_ready_fails_and_a_show_ends_only_once()
    {
        var presenter = new CapturingVideoPresenter();
        var video = new SimulatedRewardedVideo(_host.Runtime.MainLoop, presenter);
        var results = new List<VideoResult>();

        video.Show("unknownPlacement", results.Add);
        video.Show(IRewardedVideo.RewardedPlacement, results.Add);
        video.Show(IRewardedVideo.RewardedPlacement, results.Add); // one already on screen
        // The first answer settles the show; the Finish that follows must be ignored, or a fourth
        // result would appear.
        presenter.Shows[0].Skip();
        presenter.Shows[0].Finish();
        _host.Step();

        // The unknown placement and the show requested while another was on screen were both
        // refused before they reached the presenter.
        Assert.Single(presenter.Shows);
        Assert.Equal([VideoResult.Failed, VideoResult.Failed, VideoResult.Skipped], results);
    }

    /// <summary>
    /// Keeps each show without answering it, which leaves the video on screen until the test calls
    /// Skip or Finish.
    /// </summary>
    private sealed class CapturingVideoPresenter : IVideoPresenter
    {
        public List<VideoShow> Shows { get; } = new();
        public void Present(VideoShow show) => Shows.Add(show);
    }

    /// <summary>
    /// Turns each store callback into a line of text, so one list comparison checks both the kind
    /// and the order of the reports.
    /// </summary>
    private sealed class Listener : IPurchaseListener
    {
        public List<string> Heard { get; } = new();
        public List<PurchaseReceipt> Receipts { get; } = new();
        public void OnStoreReady() => Heard.Add("ready");
        public void OnStoreFailed(string reason) => Heard.Add("store failed");
        public void OnPurchaseCompleted(PurchaseReceipt receipt) { Heard.Add("bought " + receipt.Product.Id); Receipts.Add(receipt); }
        /// <summary>
        /// With no product the id is empty and two spaces remain, which is why the expected texts
        /// read "failed  NotInitialized".
        /// </summary>
        public void OnPurchaseFailed(Product? product, PurchaseFailure reason) => Heard.Add($"failed {product?.Id} {reason}");
    }

    private static readonly ProductDefinition[] Products =
    [
        new("com.korblum.gorvan.diamond_180pack", "$2.99", "180 Diamonds"),
        new("com.korblum.gorvan.key_001", "$0.99", "World key"),
    ];

    [Fact]
    public void Purchases_complete_or_fail_through_the_listener_on_the_main_loop()
    {
        var checkout = new HeadlessCheckoutPresenter();
        var store = new SimulatedStore(_host.Runtime.MainLoop, checkout);
        var listener = new Listener();

        // No listener is known at this point, yet the failure must still reach the one passed to
        // Initialize, ahead of its ready report.
        store.Buy("com.korblum.gorvan.key_001");
        store.Initialize(Products, listener);
        Assert.False(store.IsInitialized);
        _host.Step();
        Assert.True(store.IsInitialized);
        // The definition holds just the text "$2.99"; the numeric price is derived from it.
        Assert.Equal(2.99m, store.FindProduct("com.korblum.gorvan.diamond_180pack")!.Price);

        store.Buy("com.korblum.gorvan.diamond_180pack");
        // The two entries are the early failure and ready. The purchase just made is added by the
        // next step.
        Assert.Equal(2, listener.Heard.Count); // nothing reported before the next frame
        _host.Step();
        // The presenter answers by its current Choice, so it has to be set before Buy. The
        // purchase above, made with the default, was confirmed.
        checkout.Choice = CheckoutChoice.Cancel;
        store.Buy("com.korblum.gorvan.key_001");
        _host.Step();
        checkout.Choice = CheckoutChoice.Decline;
        store.Buy("com.korblum.gorvan.key_001");
        _host.Step();
        store.Buy("com.korblum.gorvan.unknown");
        _host.Step();

        Assert.Equal([
            "failed  NotInitialized", "ready",
            "bought com.korblum.gorvan.diamond_180pack",
            "failed com.korblum.gorvan.key_001 Cancelled",
            "failed com.korblum.gorvan.key_001 Declined",
            "failed  NotAvailable",
        ], listener.Heard);
        // Of the five purchases one was confirmed and gives a receipt. The other four, not
        // initialized, cancelled, declined and not available, are counted as failures below.
        var receipt = Assert.Single(store.Completed);
        Assert.Same(receipt, listener.Receipts[0]);
        Assert.Equal(("USD", "$2.99", "180 Diamonds"), (receipt.Product.IsoCurrencyCode, receipt.Product.PriceText, receipt.Product.Title));
        Assert.False(string.IsNullOrEmpty(receipt.TransactionId));
        Assert.Equal(4, store.Failures.Count);
    }

    [Fact]
    public void A_second_purchase_while_a_checkout_is_open_is_refused()
    {
        var presenter = new CapturingCheckoutPresenter();
        var store = new SimulatedStore(_host.Runtime.MainLoop, presenter);
        var listener = new Listener();
        store.Initialize(Products, listener);
        _host.Step();

        store.Buy(Products[0].Id);
        store.Buy(Products[1].Id);
        _host.Step();
        // Confirm settles the checkout, so the Cancel after it must not add a failure to the list.
        presenter.Checkouts[0].Confirm();
        presenter.Checkouts[0].Cancel();
        _host.Step();

        // Busy is reported while the first checkout is still open, which puts it ahead of the
        // purchase that was started earlier.
        Assert.Equal(["ready", $"failed {Products[1].Id} Busy", $"bought {Products[0].Id}"], listener.Heard);
    }

    private sealed class CapturingCheckoutPresenter : ICheckoutPresenter
    {
        public List<Checkout> Checkouts { get; } = new();
        public void Present(Checkout checkout) => Checkouts.Add(checkout);
    }

    /// <summary>
    /// A comma can be a decimal mark, as in "2,99 €", or a thousands separator, as in "¥1,200.50";
    /// a text without digits gives 0. Expected values are strings because attributes cannot hold
    /// decimals, and they are parsed with the invariant culture so the machine's settings do not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("$2.99", "2.99")]
    [InlineData("2,99 €", "2.99")]
    [InlineData("¥1,200.50", "1200.50")]
    [InlineData("Free", "0")]
    public void Price_texts_give_their_number(string text, string expected) =>
        Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), SimulatedStore.PriceOf(text));

    /// <summary>
    /// A null second value means the address must be refused: Open returns false and nothing is
    /// started. The accepted cases are http and https, and a space is escaped as %20.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy?a=1&b=2", "https://example.org/privacy?a=1&b=2")]
    [InlineData("http://example.org/x y", "http://example.org/x%20y")]
    [InlineData("market://details?id=com.korblum.gorvan", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("; rm -rf ~", null)]
    [InlineData("", null)]
    public void Only_web_addresses_are_opened_and_as_a_single_argument(string address, string? passed)
    {
        var started = new List<ProcessStartInfo>();
        var browser = new SystemBrowser(start => { started.Add(start); return true; });

        Assert.Equal(passed != null, browser.Open(address));

        if (passed == null) { Assert.Empty(started); return; }
        var start = Assert.Single(started);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // The address is one entry in the argument list and no shell is used, so characters such
        // as & and ? reach the program as plain text.
        Assert.Equal([passed], start.ArgumentList);
    }
}
