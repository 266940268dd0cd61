using Chatlore.Engine;

namespace Chatlore.Desktop;

/// <summary>
/// The log file, opened only once this copy of the game holds its save: a second copy refused by the lock must not
/// write into the first copy's log. Lines logged before that are kept and written first when the file opens, and
/// dropped when it never does.
/// </summary>
public sealed class PendingLogFile : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private List<LogEntry>? _early = new();
    private FileLogSink? _file;

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            if (_file is { } file) file.Write(entry);
            else _early?.Add(entry);
        }
    }

    /// <summary>Opens the file and writes the kept lines to it; returns why it could not be opened, or null.</summary>
    public string? Open(string path)
    {
        lock (_gate)
        {
            var early = _early ?? [];
            _early = null;
            try
            {
                _file = new FileLogSink(path);
            }
            catch (FileRefusedException e)
            {
                return $"The log file '{path}' cannot be used ({e.Message}); this run logs to the console only. Move it out of the data folder to keep a log.";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"The log file '{path}' cannot be opened for writing ({e.Message}); this run logs to the console only. Make the file writable for this user (it may belong to another user, for example after a run with sudo) to keep a log.";
            }
            try
            {
                foreach (var entry in early) _file.Write(entry);
            }
            catch (IOException)
            {
                // A full disk: the kept lines are dropped, and the log reports the failure with the next line.
            }
            return null;
        }
    }

    public override string ToString() => _file?.ToString() ?? "the log file";

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
            _early = null;
        }
    }
}
