using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Chatlore.Bench;

/// <summary>
/// The game started as a player starts it: the Release build of the desktop game run for one frame (--frames 1) on the
/// X display in DISPLAY, timed from starting its process to its log line "First frame after N ms". A "fresh" start is a
/// first one (a new data folder, so the save is created); a "returning" one finds the save of the start before. The
/// set-up builds the desktop game in Release, as README's run command does; run the benchmark under a display
/// (<c>xvfb-run</c>). The game's own figures, from its process start, are printed at the end. Goal: at most 0.3 s.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 15)]
public class StartupBenchmark
{
    private const string FirstFrameLine = "First frame after ";

    private readonly List<int> _ownFigures = new();
    private string _game = "";
    private string _dataFolder = "";
    private Process? _running;

    [Params("fresh", "returning")]
    public string Start = "";

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("The start-up benchmark opens the game's window: run it under a display, e.g. xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet run -c Release --project bench/Chatlore.Bench -- --filter '*Startup*'.");
        var root = RepositoryRoot();
        var project = Path.Combine(root, "src", "Chatlore.Desktop");
        using (var build = Process.Start(new ProcessStartInfo("dotnet", ["build", project, "-c", "Release", "--nologo", "-v", "quiet"]) { UseShellExecute = false })!)
        {
            build.WaitForExit();
            if (build.ExitCode != 0) throw new InvalidOperationException($"The desktop game could not be built in Release (dotnet build {project} -c Release).");
        }
        _game = Path.Combine(project, "bin", "Release", "net10.0", "chatlore");
        _dataFolder = Path.Combine(Path.GetTempPath(), "chatlore-bench-start", Guid.NewGuid().ToString("N"));
    }

    [IterationSetup]
    public void FreshFolder()
    {
        if (Start == "fresh" && Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    [Benchmark]
    public void FirstFrame()
    {
        var info = new ProcessStartInfo(_game, ["--frames", "1", "--data-dir", _dataFolder])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _running = Process.Start(info)!;
        _running.ErrorDataReceived += static (_, _) => { };
        _running.BeginErrorReadLine();
        for (var line = _running.StandardOutput.ReadLine(); line is not null; line = _running.StandardOutput.ReadLine())
        {
            var at = line.IndexOf(FirstFrameLine, StringComparison.Ordinal);
            if (at < 0) continue;
            var number = line.AsSpan(at + FirstFrameLine.Length);
            _ownFigures.Add(int.Parse(number[..number.IndexOf(' ')], CultureInfo.InvariantCulture));
            return;
        }
        throw new InvalidOperationException($"The game ended without logging its first frame (exit code {_running.ExitCode}).");
    }

    [IterationCleanup]
    public void WaitForExit()
    {
        if (_running is null) return;
        _running.StandardOutput.ReadToEnd();
        _running.WaitForExit();
        _running.Dispose();
        _running = null;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_ownFigures.Count > 0)
        {
            _ownFigures.Sort();
            Console.WriteLine($"// The game's own figure, from its process start to its first frame ({Start} start): median {_ownFigures[_ownFigures.Count / 2]} ms of {_ownFigures.Count} runs, [{string.Join(", ", _ownFigures)}] ms.");
        }
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>The checkout this benchmark was built from: the first folder above it that holds the solution.</summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Chatlore.sln"))) return dir.FullName;
        throw new InvalidOperationException($"No Chatlore.sln above '{AppContext.BaseDirectory}': run the benchmark from the checkout.");
    }
}
