using System.Text.Json;
using System.Text.Json.Nodes;
using Gorvan.Engine.Diagnostics;

namespace Gorvan.Engine.Storage;

/// <summary>
/// A key-value store of ints, floats and strings kept in one JSON file. Changes are flushed shortly after
/// they are made (on a timer, not in the frame), on <see cref="Save"/> and on quit. The file is replaced by
/// renaming a fully written temporary file, so a crash leaves either the old or the new file whole.
/// </summary>
public sealed class Preferences : IDisposable
{
    private static readonly List<Preferences> Open = new();
    private static Preferences? _default;

    private readonly object _gate = new();
    private readonly object _writeGate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly TimeProvider _clock;
    private readonly ITimer? _flushTimer;
    private int _changeCount;
    private int _savedChangeCount;

    private Preferences(string? filePath, TimeProvider clock, TimeSpan flushDelay)
    {
        FilePath = filePath;
        _clock = clock;
        FlushDelay = flushDelay;
        if (filePath is null) return;
        Load(filePath);
        _flushTimer = clock.CreateTimer(_ => Save(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        lock (Open) Open.Add(this);
    }

    /// <summary>Opens (or creates) the store kept in <paramref name="filePath"/>.</summary>
    public Preferences(string filePath, TimeProvider? clock = null, TimeSpan? flushDelay = null)
        : this(Path.GetFullPath(filePath), clock ?? TimeProvider.System, flushDelay ?? TimeSpan.FromSeconds(0.5)) { }

    /// <summary>A store that lives only in memory; Save does nothing.</summary>
    public static Preferences InMemory() => new(null, TimeProvider.System, TimeSpan.Zero);

    /// <summary>The game's own store. In memory until the program opens the file-backed one.</summary>
    public static Preferences Default
    {
        get => _default ??= InMemory();
        set => _default = value;
    }

    public string? FilePath { get; }
    public TimeSpan FlushDelay { get; }

    /// <summary>Runs between writing the temporary file and renaming it; lets tests stand in for a crash.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
            if (!_values.Remove(key)) return;
        Changed();
    }

    public void DeleteAll()
    {
        lock (_gate) _values.Clear();
        Changed();
    }

    /// <summary>Writes pending changes now.</summary>
    public void Save()
    {
        if (FilePath is null) return;
        lock (_writeGate)
        {
            byte[] bytes;
            int changeCount;
            lock (_gate)
            {
                if (_changeCount == _savedChangeCount) return;
                changeCount = _changeCount;
                bytes = Serialize();
            }
            AtomicFile.Write(FilePath, bytes, BeforeReplace);
            lock (_gate) _savedChangeCount = changeCount;
        }
    }

    /// <summary>Flushes every open file-backed store; the runtime calls this on quit.</summary>
    public static void SaveAll()
    {
        Preferences[] stores;
        lock (Open) stores = Open.ToArray();
        foreach (var store in stores)
        {
            try { store.Save(); }
            catch (IOException e) { Log.Error($"Could not save preferences \"{store.FilePath}\": {e.Message}"); }
        }
    }

    public void Dispose()
    {
        _flushTimer?.Dispose();
        Save();
        lock (Open) Open.Remove(this);
    }

    // A key read as another type than it was written yields the default, as a typed store should.
    private T Get<T>(string key, T defaultValue)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v is T typed ? typed : defaultValue;
    }

    private void Set(string key, object value)
    {
        lock (_gate) _values[key] = value;
        Changed();
    }

    private void Changed()
    {
        lock (_gate) _changeCount++;
        _flushTimer?.Change(FlushDelay, Timeout.InfiniteTimeSpan);
    }

    // Kept as three typed sections, so a whole float never comes back as an int.
    private byte[] Serialize()
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (value)
            {
                case int i: ints[key] = i; break;
                case float f: floats[key] = f; break;
                case string t: strings[key] = t; break;
            }
        }
        var root = new JsonObject { ["ints"] = ints, ["floats"] = floats, ["strings"] = strings };
        return JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true });
    }

    private void Load(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllBytes(path)) as JsonObject
                       ?? throw new JsonException("the file does not hold a JSON object");
            ReadSection(root, "ints", v => v.GetValue<int>());
            ReadSection(root, "floats", v => v.GetValue<float>());
            ReadSection(root, "strings", v => v.GetValue<string>());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            _values.Clear();
            var aside = $"{path}.unreadable-{_clock.GetUtcNow():yyyyMMdd'T'HHmmss'Z'}";
            File.Move(path, aside, overwrite: true);
            Log.Warning($"Preferences file \"{path}\" could not be read ({e.Message}); kept it as \"{aside}\" and started empty");
        }
    }

    private void ReadSection(JsonObject root, string section, Func<JsonValue, object> read)
    {
        if (root[section] is null) return;
        if (root[section] is not JsonObject entries) throw new JsonException($"\"{section}\" is not an object");
        foreach (var (key, node) in entries)
            _values[key] = node is JsonValue value ? read(value) : throw new JsonException($"key \"{key}\" holds no value");
    }
}
