using System.Diagnostics;
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Services;

/// <summary>The network time against a real SNTP server on this machine, on real threads.</summary>
[Collection(SceneCollection.Name)]
public sealed class ChronySyncTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("chatlore-chrony-content-").FullName;

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void A_sync_against_chrony_gives_the_time_within_a_second_of_this_machines_clock()
    {
        if (ChronyServer.WhyNot() is { } why) Assert.Skip(why);
        using var chrony = ChronyServer.Start();
        File.WriteAllText(Path.Combine(_content, NetworkTimeSettings.AssetName + ".json"), $$"""{ "host": "127.0.0.1", "port": {{chrony.Port}} }""");

        using var game = new GameFixture(contentRoot: _content, configure: s => s with { NetworkTime = new SntpClient(), Workers = new BackgroundThreads() });
        var clock = Clockmere.Instance;
        // The game's clock follows real time, so the worker's answer meets the deadline it would meet in the window.
        var watch = Stopwatch.StartNew();
        var stepped = 0.0;
        while (watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            // A sync that failed while chronyd was still starting is asked again, as the hourly reward does.
            if (clock.isUpdating && clock.RunningAttempt is null)
            {
                clock.isUpdating = false;
                clock.Initialize();
            }
            Thread.Sleep(10);
            var now = watch.Elapsed.TotalSeconds;
            game.Step(now - stepped);
            stepped = now;
            if (game.Hub.dr.gotNetworkTime) break;
        }

        Assert.True(game.Hub.dr.gotNetworkTime, string.Join("\n", game.LogSink.Messages.Where(m => m.Contains("time", StringComparison.OrdinalIgnoreCase))));
        Assert.Equal(DateTime.UtcNow, clock.dateTime, TimeSpan.FromSeconds(1));
        Assert.Contains(game.LogSink.Messages, m => m.Contains($"Network time from 127.0.0.1:{chrony.Port}"));
    }
}
