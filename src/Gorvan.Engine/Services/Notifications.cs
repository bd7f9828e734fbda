using System.Text.Json;
using System.Text.Json.Serialization;
using Gorvan.Engine.Diagnostics;
using Gorvan.Engine.Graphics;
using Gorvan.Engine.Storage;

namespace Gorvan.Engine.Services;

/// <summary>A local reminder: shown after <see cref="DelaySeconds"/> with the given look and alerts.</summary>
public sealed record LocalNotification(int Id, long DelaySeconds, string Title, string Text, Color AccentColor,
    bool Sound, bool Vibrate, bool Lights, string LargeIcon, bool ExactWhileIdle);

/// <summary>A scheduled reminder and when it falls due.</summary>
public sealed record PendingNotification(LocalNotification Notification, DateTimeOffset DueAt);

public interface ILocalNotifications
{
    /// <summary>Schedules a reminder; one with the same id replaces it.</summary>
    void Schedule(LocalNotification notification);

    void Cancel(int id);

    IReadOnlyList<PendingNotification> Pending { get; }
}

/// <summary>Desktop stand-in: nothing is shown; the pending list lives in a JSON file in the data folder.</summary>
public sealed class RecordedNotifications : ILocalNotifications
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase, Converters = { new ColorConverter() } };
    private readonly TimeProvider _clock;
    private readonly List<PendingNotification> _pending;

    public RecordedNotifications(string filePath, TimeProvider? clock = null)
    {
        FilePath = Path.GetFullPath(filePath);
        _clock = clock ?? TimeProvider.System;
        _pending = Load(FilePath);
    }

    public string FilePath { get; }

    public IReadOnlyList<PendingNotification> Pending => _pending;

    public void Schedule(LocalNotification notification)
    {
        _pending.RemoveAll(p => p.Notification.Id == notification.Id);
        _pending.Add(new PendingNotification(notification, _clock.GetUtcNow().AddSeconds(notification.DelaySeconds)));
        Save();
    }

    public void Cancel(int id)
    {
        if (_pending.RemoveAll(p => p.Notification.Id == id) > 0) Save();
    }

    private void Save() => AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(_pending, Json));

    private static List<PendingNotification> Load(string path)
    {
        if (!File.Exists(path)) return new();
        try
        {
            return JsonSerializer.Deserialize<List<PendingNotification>>(File.ReadAllBytes(path), Json) ?? new();
        }
        catch (JsonException e)
        {
            // Keep the unreadable file for inspection instead of writing over it.
            var aside = path + ".unreadable";
            File.Move(path, aside, overwrite: true);
            Log.Error($"Notification list {path} is unreadable ({e.Message}); moved to {aside}");
            return new();
        }
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            try { return Color.FromHex(reader.GetString() ?? ""); }
            catch (FormatException e) { throw new JsonException(e.Message, e); }
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue($"#{value.R:X2}{value.G:X2}{value.B:X2}{value.A:X2}");
    }
}
