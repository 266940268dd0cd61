using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Services;

public sealed class LogTests
{
    /// <summary>Fails its writes while <see cref="Full"/> is set, as a sink on a full disk does.</summary>
    private sealed class FullDiskSink : ILogSink
    {
        public bool Full = true;
        public readonly List<string> Lines = [];

        public void Write(in LogEntry entry)
        {
            if (Full) throw new IOException("No space left on device");
            Lines.Add(entry.Message);
        }

        public override string ToString() => "the full disk";
    }

    [Fact]
    public void A_sink_on_a_full_device_drops_its_lines_and_the_others_hear_of_it_once_per_spell()
    {
        // The real thing: the kernel's always-full device behind the console's kind of writer (left undisposed, since
        // closing it flushes again and fails again).
        var full = new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        var flaky = new FullDiskSink();
        var memory = new MemoryLogSink();
        var log = new Log(new TextWriterLogSink(full), flaky, memory);

        log.Info("one");
        log.Info("two");
        flaky.Full = false;
        log.Info("three");
        flaky.Full = true;
        log.Info("four");

        var failures = memory.Messages.Where(m => m.StartsWith("The log could not be written to ")).ToList();
        Assert.Equal(1, failures.Count(m => m.Contains("the console") && m.Contains("No space left on device")));
        Assert.Equal(2, failures.Count(m => m.Contains("the full disk")));
        Assert.Equal(["one", "two", "three", "four"], memory.Messages.Except(failures));
        Assert.Equal(["three"], flaky.Lines.Where(l => !l.StartsWith("The log could not")));
    }
}
