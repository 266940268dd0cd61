/*
 * Checks that JsonLinesAnalytics appends each event to its file as one JSON object on one line,
 * flushed at once, and that a file it cannot use leads to a single logged error rather than an
 * exception or a hang. Each test works in its own temporary folder, and the memory sink shows what
 * was logged.
 */
using System.Text.Json;
using Chatlore.Tests;
using Xunit;

namespace Chatlore.Engine.Tests.Services;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _logSink = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_event_is_appended_as_one_json_line_and_is_on_disk_at_once()
    {
        // A fixed clock makes the time predictable; the 89 milliseconds must come out padded, as
        // .089.
        var now = new DateTime(2026, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc);
        // The first writer is closed before a second one opens the same file, so finding both
        // lines later proves that opening appends and does not truncate.
        using (var first = new JsonLinesAnalytics(_folder.Path, new Log(_logSink), () => now))
            first.CustomEvent("story_started");

        using var analytics = new JsonLinesAnalytics(_folder.Path, new Log(_logSink), () => now);
        analytics.CustomEvent("purchase", new Dictionary<string, object?>
        {
            ["item"] = "hint \"pack\"\nline two",
            ["coins"] = 25,
            ["ratio"] = 0.5,
            ["won"] = true,
            ["none"] = null,
            ["invalid"] = double.NaN,
        });

        // Read while the writer is still open: every line is flushed.
        using var reader = new StreamReader(new FileStream(analytics.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // The item value contains a line break; unless it is written escaped, the split would
        // yield three lines and not two.
        var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(_folder.File("analytics.jsonl"), analytics.FilePath);
        Assert.Equal(2, lines.Length);

        using var started = JsonDocument.Parse(lines[0]);
        Assert.Equal("story_started", started.RootElement.GetProperty("name").GetString());
        Assert.Equal("2026-03-04T05:06:07.089Z", started.RootElement.GetProperty("time").GetString());
        // An event sent without parameters still carries an empty object, so readers need not
        // handle a missing property.
        Assert.Empty(started.RootElement.GetProperty("parameters").EnumerateObject());

        using var purchase = JsonDocument.Parse(lines[1]);
        var p = purchase.RootElement.GetProperty("parameters");
        Assert.Equal("hint \"pack\"\nline two", p.GetProperty("item").GetString());
        Assert.Equal(25, p.GetProperty("coins").GetInt32());
        Assert.Equal(0.5, p.GetProperty("ratio").GetDouble());
        Assert.True(p.GetProperty("won").GetBoolean());
        Assert.Equal(JsonValueKind.Null, p.GetProperty("none").ValueKind);
        // JSON has no number for NaN, so it is expected as a string, and the event is kept rather
        // than dropped.
        Assert.Equal("NaN", p.GetProperty("invalid").GetString());
        Assert.Empty(_logSink.Entries);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_logged_once_and_never_throws()
    {
        // A file where the data folder should be.
        var blocked = _folder.File("not-a-folder");
        File.WriteAllText(blocked, "");
        using var analytics = new JsonLinesAnalytics(blocked, new Log(_logSink));

        analytics.CustomEvent("one");
        analytics.CustomEvent("two");

        // Two events fail but only the first is reported; the message names 'one', so the error
        // belongs to the event and not to the constructor.
        var error = Assert.Single(_logSink.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("'one'", error.Message);
        Assert.Contains(analytics.FilePath, error.Message);
    }

    [Fact]
    public void A_named_pipe_in_place_of_the_file_is_logged_once_and_never_waited_on()
    {
        // The pipe is in place before the writer is made, so the writer meets it from its first
        // use of the path.
        NamedPipe.Make(_folder.File(JsonLinesAnalytics.FileName));
        using var analytics = new JsonLinesAnalytics(_folder.Path, new Log(_logSink));

        // On Unix, opening a pipe to write can block until a reader appears, and none ever does
        // here. The returned 0 only gives the helper a value.
        NamedPipe.WithinSeconds(() =>
        {
            analytics.CustomEvent("one");
            analytics.CustomEvent("two");
            return 0;
        });

        var error = Assert.Single(_logSink.Entries);
        Assert.Contains(analytics.FilePath, error.Message);
        Assert.Contains("not a regular file but a named pipe", error.Message);
    }
}
