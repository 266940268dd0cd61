using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Chatlore.Engine;

/// <summary>
/// Analytics for the desktop game: appends each event as one JSON object per line
/// (<c>{"time":"…Z","name":"…","parameters":{…}}</c>) to "analytics.jsonl" in the data folder, flushing every line.
/// A file that cannot be opened or written is logged (once until writing works again); the game never sees an error.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly Log _log;
    private readonly Func<DateTime> _utcNow;
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private readonly Utf8JsonWriter _json;
    private readonly object _gate = new();
    private FileStream? _file;
    private bool _failing;
    private bool _disposed;

    public JsonLinesAnalytics(string dataDirectory, Log log, Func<DateTime>? utcNow = null)
    {
        _log = log;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        FilePath = Path.Combine(Path.GetFullPath(dataDirectory), FileName);
        _json = new Utf8JsonWriter(_line);
    }

    public string FilePath { get; }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        lock (_gate)
        {
            if (_disposed) return;
            try
            {
                _file ??= Open();
                WriteLine(name, parameters);
                _file.Write(_line.WrittenSpan);
                _file.Flush();
                _failing = false;
            }
            // Analytics must never take the game down, whatever fails: the folder, the disk or an unencodable value.
            catch (Exception e)
            {
                if (!_failing) _log.Error($"Could not write analytics event '{name}' to '{FilePath}' ({e.Message}); events are dropped until writing works again.");
                _failing = true;
                _file?.Dispose();
                _file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _file?.Dispose();
            _file = null;
            _json.Dispose();
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // A pipe or a device in the file's place is refused, never waited on.
        return RegularFile.OpenAppend(FilePath);
    }

    private void WriteLine(string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        _line.ResetWrittenCount();
        _json.Reset();
        _json.WriteStartObject();
        _json.WriteString("time", _utcNow().ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        _json.WriteString("name", name);
        _json.WriteStartObject("parameters");
        if (parameters is not null)
            foreach (var (key, value) in parameters)
            {
                _json.WritePropertyName(key);
                WriteValue(value);
            }
        _json.WriteEndObject();
        _json.WriteEndObject();
        _json.Flush();
        _line.Write("\n"u8);
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null: _json.WriteNullValue(); break;
            case string s: _json.WriteStringValue(s); break;
            case bool b: _json.WriteBooleanValue(b); break;
            case int i: _json.WriteNumberValue(i); break;
            case long l: _json.WriteNumberValue(l); break;
            case double d when double.IsFinite(d): _json.WriteNumberValue(d); break;
            case float f when float.IsFinite(f): _json.WriteNumberValue(f); break;
            case decimal m: _json.WriteNumberValue(m); break;
            case DateTime t: _json.WriteStringValue(t.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture)); break;
            case IFormattable x: _json.WriteStringValue(x.ToString(null, CultureInfo.InvariantCulture)); break;
            default: _json.WriteStringValue(value.ToString()); break;
        }
    }
}
