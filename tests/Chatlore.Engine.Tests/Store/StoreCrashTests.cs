using System.Diagnostics;
using Xunit;

namespace Chatlore.Engine.Tests.Store;

/// <summary>
/// Kills a real process (SIGKILL) while it saves in a loop, then reads the file back: the last whole save must be there.
/// </summary>
public sealed class StoreCrashTests : IDisposable
{
    private const int KeysPerSave = 50;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_process_killed_during_saves_leaves_its_last_whole_save()
    {
        var dbPath = _folder.File("chatlore.db");
        var lastSeen = 0;
        for (var round = 0; round < 3; round++)
        {
            int reported;
            using (var probe = StartProbe(dbPath))
            {
                try
                {
                    // Let it get well into the loop, so the kill lands at some point inside a save.
                    reported = await ReadCountersUntil(probe, lastSeen + 15 + round * 7);
                    if (round == 0)
                    {
                        var files = _folder.FileNames();
                        Assert.Throws<StoreLockedException>(() => new SqliteKeyValueStore(dbPath, new Log()));
                        Assert.Equal(files, _folder.FileNames());
                    }
                }
                finally
                {
                    // SIGKILL; also when an assertion failed, so no probe outlives the test.
                    if (!probe.HasExited) probe.Kill();
                    await probe.WaitForExitAsync(TestContext.Current.CancellationToken);
                }
                // Counters printed before the kill but not yet read also count as completed saves.
                foreach (var line in (await probe.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken)).Split('\n', StringSplitOptions.RemoveEmptyEntries))
                    reported = int.Parse(line);
            }

            var log = new MemoryLogSink();
            using var store = new SqliteKeyValueStore(dbPath, new Log(log));
            var counter = store.GetInt("counter");
            Assert.InRange(counter, reported, reported + 1);
            for (var i = 0; i < KeysPerSave; i++) Assert.Equal(counter, store.GetInt($"k{i:D3}"));
            Assert.StartsWith($"save {counter} ", store.GetString("note"));
            Assert.Empty(log.Entries);
            lastSeen = counter;
        }
    }

    private static Process StartProbe(string dbPath)
    {
        var probeDll = Path.Combine(AppContext.BaseDirectory, "Chatlore.StoreProbe.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "exec", probeDll, dbPath, KeysPerSave.ToString() }) start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException("The store probe did not start.");
    }

    private static async Task<int> ReadCountersUntil(Process probe, int target)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        timeout.CancelAfter(TimeSpan.FromSeconds(60));
        var last = 0;
        while (last < target)
        {
            var line = await probe.StandardOutput.ReadLineAsync(timeout.Token);
            if (line is null)
                Assert.Fail($"The store probe ended early: {await probe.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken)}");
            last = int.Parse(line);
        }
        return last;
    }
}
