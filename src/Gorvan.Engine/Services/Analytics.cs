/*
 * Records custom events and purchases as lines of JSON in a local file. Each event method passes
 * Append a callback that writes its fields; Append adds the time, builds the complete line in
 * memory and only then takes the lock to write it. ReadLines uses the same lock, so it does not
 * run in the middle of a write by the same instance.
 */
using System.Text;
using System.Text.Json;

namespace Gorvan.Engine.Services;

/// <summary>A purchase for the business-analytics service; <see cref="Amount"/> is in hundredths of the currency.</summary>
public sealed record PurchaseEvent(string Currency, int Amount, string ItemType, string ItemId, string CartType,
    string? Receipt = null, string? Signature = null);

public interface IAnalytics
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);
    void Purchase(PurchaseEvent purchase);
}

/// <summary>Desktop stand-in: every event becomes one JSON line appended to a file in the data folder.</summary>
public sealed class JsonLinesAnalytics(string filePath, TimeProvider? clock = null) : IAnalytics
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly TimeProvider _clock = clock ?? TimeProvider.System;
    private readonly object _gate = new();

    /// <summary>
    /// Made absolute once, so a later change of the working directory does not move the file.
    /// </summary>
    public string FilePath { get; } = Path.GetFullPath(filePath);

    public void CustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        Append(w =>
        {
            w.WriteString("event", name);
            w.WriteStartObject("parameters");
            // Without parameters the event still carries an empty "parameters" object.
            foreach (var (key, value) in parameters ?? new Dictionary<string, object?>())
            {
                w.WritePropertyName(key);
                // A null value has no runtime type, so object stands in and JSON null is written.
                // A value that cannot be serialized throws before the file is opened.
                JsonSerializer.Serialize(w, value, value?.GetType() ?? typeof(object));
            }
            w.WriteEndObject();
        });

    public void Purchase(PurchaseEvent purchase) =>
        Append(w =>
        {
            w.WriteString("event", "purchase");
            w.WriteString("currency", purchase.Currency);
            w.WriteNumber("amount", purchase.Amount);
            w.WriteString("itemType", purchase.ItemType);
            w.WriteString("itemId", purchase.ItemId);
            w.WriteString("cartType", purchase.CartType);
            // A missing receipt or signature is written as null, so the key remains.
            w.WriteString("receipt", purchase.Receipt);
            w.WriteString("signature", purchase.Signature);
        });

    private void Append(Action<Utf8JsonWriter> body)
    {
        var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, which must happen before the newline is
        // added.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", _clock.GetUtcNow());
            body(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        lock (_gate)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            // GetBuffer returns the whole backing array, unused tail included, so Length limits
            // what is written.
            file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
    }

    /// <summary>The lines written so far (for tools and tests).</summary>
    public IReadOnlyList<string> ReadLines()
    {
        // No file yet means no events, which gives an empty list.
        lock (_gate) return File.Exists(FilePath) ? File.ReadAllLines(FilePath, Encoding.UTF8) : [];
    }
}
