namespace Gorvan.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// Process-wide log. Lines go to standard error and, once a file is attached, to the log file in the data folder.
/// Tests attach a capturing sink to read what was logged.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = new();
    private static StreamWriter? _file;

    public static bool WriteToStandardError { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (WriteToStandardError) Console.Error.WriteLine($"[{level}] {message}");
            _file?.WriteLine($"{DateTime.UtcNow:O} [{level}] {message}");
            foreach (var sink in Sinks) sink(level, message);
        }
    }

    public static void AttachFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
    }

    public static void DetachFile()
    {
        lock (Gate) { _file?.Dispose(); _file = null; }
    }

    /// <summary>Adds a sink; dispose the result to remove it.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Add(sink);
        return new Removal(() => { lock (Gate) Sinks.Remove(sink); });
    }

    /// <summary>
    /// Adds a sink that only sees lines written on the calling thread, so a test reads its own lines
    /// while other tests log in parallel.
    /// </summary>
    public static IDisposable AddThreadSink(Action<LogLevel, string> sink)
    {
        var thread = Environment.CurrentManagedThreadId;
        return AddSink((level, message) => { if (Environment.CurrentManagedThreadId == thread) sink(level, message); });
    }

    private sealed class Removal(Action remove) : IDisposable
    {
        private Action? _remove = remove;
        public void Dispose() { _remove?.Invoke(); _remove = null; }
    }
}
