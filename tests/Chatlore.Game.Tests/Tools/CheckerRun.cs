/*
 * Bundles a script with an in-memory log, a store and a seeded random source, then builds and runs
 * one of the three checkers over them. Runs on one instance share all of these, so a second run
 * adds to the same log and continues the random sequence.
 */
using Chatlore.Engine;
using Chatlore.Game.Story.Script;
using Chatlore.Game.Tools;

namespace Chatlore.Game.Tests.Tools;

/// <summary>Runs one checker over a fixture file or a script text and keeps what it logged.</summary>
public sealed class CheckerRun
{
    /// <summary>
    /// Fixtures are read from the test output folder, so they must be copied there by the build.
    /// </summary>
    public static string FixturePath(string name) => Path.Combine(AppContext.BaseDirectory, "Tools", "Fixtures", name);

    public static StoryScript Fixture(string name) => StoryScript.Load(FixturePath(name));

    public static StoryScript Text(string text) => StoryScript.Parse(text, "inline");

    private readonly MemoryLogSink _sink = new();

    /// <summary>
    /// The run count limits good tests in Loop and sets the playthroughs in Random2; Pairs does not
    /// use it.
    /// </summary>
    public CheckerRun(StoryScript script, int runs = 100, int seed = 1, IKeyValueStore? store = null)
    {
        Script = script;
        Store = store ?? new MemoryKeyValueStore();
        Log = new Log(_sink);
        Random = new SeededRandom(seed);
        Runs = runs;
    }

    public StoryScript Script { get; }
    public IKeyValueStore Store { get; }
    public Log Log { get; }
    public IRandomSource Random { get; }
    public int Runs { get; }

    /// <summary>
    /// Copied at each read, so a list taken earlier does not grow.
    /// </summary>
    public IReadOnlyList<string> Lines => _sink.Messages.ToList();

    public int Count(string prefix) => Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));

    public (LoopFinderRobot Robot, CheckReport Report) Loop()
    {
        var robot = new LoopFinderRobot(Script, Log, Random, Store) { GoodTestLimit = Runs };
        return (robot, robot.Run());
    }

    public (LoopFinderRobot2 Robot, CheckReport Report) Random2()
    {
        var robot = new LoopFinderRobot2(Script, Log, Random, Store) { Playthroughs = Runs };
        return (robot, robot.Run());
    }

    public (PairFinderRobot Robot, CheckReport Report) Pairs()
    {
        var robot = new PairFinderRobot(Script, Log, Store);
        return (robot, robot.Run());
    }
}
