namespace Chatlore.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(DateTime Time, LogLevel Level, string Message)
{
    public override string ToString() => $"{Time:HH:mm:ss.fff} {Level.ToString().ToUpperInvariant(),-7} {Message}";
}

public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The developer log: every message goes to each sink (console, file, memory for tests). A sink that cannot be written
/// (a full disk, a console whose reader has gone) never takes the game down: its lines are dropped, and the first
/// failure of each spell is told to the other sinks.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks;
    private readonly Func<DateTime> _now;
    private readonly HashSet<ILogSink> _failing = new(ReferenceEqualityComparer.Instance);
    private volatile int _failingCount;

    public Log(params ILogSink[] sinks) : this(() => DateTime.Now, sinks) { }

    public Log(Func<DateTime> now, params ILogSink[] sinks)
    {
        _now = now;
        _sinks = new(sinks);
    }

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(_now(), level, message);
        foreach (var s in _sinks) WriteTo(s, entry);
    }

    private void WriteTo(ILogSink sink, in LogEntry entry)
    {
        try
        {
            sink.Write(entry);
            if (_failingCount != 0) lock (_failing) if (_failing.Remove(sink)) _failingCount--;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            lock (_failing)
            {
                if (!_failing.Add(sink)) return;
                _failingCount++;
            }
            var warning = new LogEntry(entry.Time, LogLevel.Warning,
                $"The log could not be written to {sink} ({e.GetType().Name}: {e.Message}); its lines are dropped until writing works again.");
            foreach (var other in _sinks)
                if (!ReferenceEquals(other, sink)) WriteTo(other, warning);
        }
    }
}

/// <summary>Keeps every entry in memory; tests read <see cref="Entries"/>.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();
    private readonly object _gate = new();

    public IReadOnlyList<LogEntry> Entries { get { lock (_gate) return _entries.ToArray(); } }
    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    public void Write(in LogEntry entry) { lock (_gate) _entries.Add(entry); }

    public void Clear() { lock (_gate) _entries.Clear(); }
}

/// <summary>Writes plain messages to a text writer (standard output for the command-line tools).</summary>
public sealed class TextWriterLogSink(TextWriter writer, bool withLevel = true) : ILogSink
{
    public void Write(in LogEntry entry)
    {
        lock (writer) writer.WriteLine(withLevel ? entry.ToString() : entry.Message);
    }

    public override string ToString() => "the console";
}

/// <summary>Appends every entry to a log file, flushing each line so a crash loses nothing.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly string _path;

    /// <exception cref="FileRefusedException">Something other than a regular file (a folder, a pipe) stands at <paramref name="path"/>.</exception>
    public FileLogSink(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        _writer = new StreamWriter(RegularFile.OpenAppend(path)) { AutoFlush = true };
        _path = path;
    }

    public override string ToString() => $"'{_path}'";

    public void Write(in LogEntry entry)
    {
        lock (_writer) _writer.WriteLine(entry.ToString());
    }

    public void Dispose()
    {
        // Closing flushes once more, which fails again on a full disk; the lines are lost either way.
        try { _writer.Dispose(); }
        catch (IOException) { }
    }
}
