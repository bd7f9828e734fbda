/*
 * Checks two services that record to disk what they are asked to do: analytics events as JSON
 * lines, and pending notifications as a JSON file. Each test works in its own temporary folder,
 * which Dispose removes, and reads the results back from the files or through a second instance on
 * the same path. The clock is fake and stands still, so stored times can be compared exactly.
 */
using System.Text.Json;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Services;
using Microsoft.Extensions.Time.Testing;

namespace Gorvan.Engine.Tests.Services;

public sealed class RecordedServicesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gorvan-services-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 1, 8, 0, 0, TimeSpan.Zero));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Analytics_events_are_appended_as_json_lines()
    {
        var analytics = new JsonLinesAnalytics(Path.Combine(_folder, "analytics.jsonl"), _clock);

        analytics.CustomEvent("useGems", new Dictionary<string, object?> { ["type"] = "Double Offline Gold", ["count"] = 2 });
        analytics.CustomEvent("Prestige");
        analytics.Purchase(new PurchaseEvent("USD", 299, "180 Diamonds", "com.korblum.gorvan.diamond_180pack", "Shop", "sim-1"));

        // Parsing each line by itself shows that every event is a complete JSON document on one
        // line.
        var lines = File.ReadAllLines(analytics.FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Equal("useGems", lines[0].GetProperty("event").GetString());
        Assert.Equal("Double Offline Gold", lines[0].GetProperty("parameters").GetProperty("type").GetString());
        Assert.Equal(2, lines[0].GetProperty("parameters").GetProperty("count").GetInt32());
        Assert.Equal(_clock.GetUtcNow(), lines[0].GetProperty("time").GetDateTimeOffset());
        // An event sent without parameters still carries an empty parameters object instead of
        // leaving the property out.
        Assert.Empty(lines[1].GetProperty("parameters").EnumerateObject());
        var purchase = lines[2];
        Assert.Equal(("purchase", "USD", 299, "com.korblum.gorvan.diamond_180pack", "Shop", "sim-1"),
            (purchase.GetProperty("event").GetString(), purchase.GetProperty("currency").GetString(),
                purchase.GetProperty("amount").GetInt32(), purchase.GetProperty("itemId").GetString(),
                purchase.GetProperty("cartType").GetString(), purchase.GetProperty("receipt").GetString()));
        // GetProperty throws on a missing name, so the signature that was not supplied has to be
        // written as an explicit null.
        Assert.Equal(JsonValueKind.Null, purchase.GetProperty("signature").ValueKind);
    }

    private static LocalNotification Reminder(int id, long delay, string text = "Your gold is waiting") =>
        new(id, delay, "Gorvan", text, new Color(255, 68, 68), true, true, true, "notify_icon_big", true);

    [Fact]
    public void Scheduled_notifications_are_kept_in_the_data_folder_until_cancelled()
    {
        var path = Path.Combine(_folder, "notifications.json");
        var notifications = new RecordedNotifications(path, _clock);

        notifications.Schedule(Reminder(1, 10800));
        notifications.Schedule(Reminder(2, 6600));
        // Reusing id 1 replaces the earlier reminder, and cancelling the unknown id 99 must pass
        // quietly. Of the three calls to Schedule, one entry is left.
        notifications.Schedule(Reminder(1, 60, "replaced"));
        notifications.Cancel(2);
        notifications.Cancel(99);

        var reloaded = new RecordedNotifications(path, _clock).Pending;
        var only = Assert.Single(reloaded);
        Assert.Equal(Reminder(1, 60, "replaced"), only.Notification);
        // The delay counts in seconds from the moment of scheduling: 08:00:00 plus 60 gives
        // 08:01:00.
        Assert.Equal(_clock.GetUtcNow().AddSeconds(60), only.DueAt);
        // Nothing but the final file may remain, so a leftover temporary file would fail here.
        Assert.Equal(["notifications.json"], Directory.EnumerateFiles(_folder).Select(Path.GetFileName));
        // Colours are stored as hex in the order red, green, blue, alpha: 255, 68, 68 becomes FF,
        // 44, 44, and the alpha that was not given is FF.
        Assert.Contains("#FF4444FF", File.ReadAllText(path));
    }

    [Fact]
    public void An_unreadable_notification_file_is_set_aside_not_overwritten()
    {
        var path = Path.Combine(_folder, "notifications.json");
        File.WriteAllText(path, "{ not json");

        var notifications = new RecordedNotifications(path, _clock);
        notifications.Schedule(Reminder(3, 5));

        // The damaged text survives under the added suffix, while the new reminder goes into a
        // fresh file at the usual path.
        Assert.Equal("{ not json", File.ReadAllText(path + ".unreadable"));
        Assert.Single(new RecordedNotifications(path, _clock).Pending);
    }
}
