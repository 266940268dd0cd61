using System.Numerics;
using BenchmarkDotNet.Attributes;
using Chatlore.Engine;
using Chatlore.Game.Composition;
using Chatlore.Game.Core;
using Chatlore.Game.MiniGames;
using Tollbrook.Pellum;

namespace Chatlore.Bench;

/// <summary>
/// A whole turn of the real mana-focus game: 100 balls fired by a drag on the board, bouncing through a full board of
/// 49 bricks (counts high enough that none breaks) until the last is back at the floor. The frames are the game's own
/// fixed step (1/60 s, set for the whole game by the jump game's creation step), so each frame is one physics step.
/// Each iteration starts from the same board, so every turn takes the same number of steps; the set-up measures it and
/// prints it, and the figures are per turn (divide by that number for a step). Goal: at most 0.5 ms and 0 B per step.
/// </summary>
[MemoryDiagnoser]
public class ManaTurnBenchmark
{
    /// <summary>The jump game's fixed step, which the whole game runs at.</summary>
    private const double Step = Tollbrook.Skipjar.JumpGameManager.FixedStep;
    /// <summary>The frames of one turn from the press to the last ball back, as the set-up measured them.</summary>
    public int StepsPerTurn { get; private set; }
    private HeadlessHost _host = null!;
    private ManaFocusGameManager _board = null!;
    private Camera _camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        var content = Path.Combine(Path.GetTempPath(), "chatlore-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(content, "stories"));
        File.WriteAllText(Path.Combine(content, "stories", "story1.txt"), "%1\nWaiting.");
        var log = new Log();
        var store = new MemoryKeyValueStore();
        store.SetInt("HEARTHS", 5);
        var services = FakeServices.Create(store, log, new ResourceLoader(content, log)) with { Random = new SeededRandom(1) };
        _host = new HeadlessHost(services, Step);
        GameScene.Register(_host.Game);
        _host.Game.LoadSceneNow(GameScene.Name);
        if (_host.Game.Time.FixedDeltaTime != Step)
            throw new InvalidOperationException($"The game's fixed step is {_host.Game.Time.FixedDeltaTime} s, not {Step} s: step the benchmark at the game's.");
        _host.Step(7);
        var mgm = GM.gm.mgm;
        (mgm.miniGameFromStory, mgm.miniGameLevel) = (false, "50");
        mgm.OpenGame(MiniGameInfo.ManaFocus);
        _host.Frames(2);
        _board = GM.gm.dodgeGameManager;
        _camera = ScreenRectUtil.DodgeCamera(_host.Game.Scene)!;
        NewTurn();
        StepsPerTurn = WholeTurn();
        NewTurn();
        var again = WholeTurn();
        if (again != StepsPerTurn) throw new InvalidOperationException($"Two turns from the same board took {StepsPerTurn} and {again} steps.");
        Console.WriteLine($"// One turn: {StepsPerTurn} fixed steps of {Step:0.#####} s.");
    }

    /// <summary>A fresh attempt with a full board and 100 balls, aiming.</summary>
    [IterationSetup]
    public void NewTurn()
    {
        _board.DodgeGameClear();
        _board.uiManager.OnPlayButton();
        _host.Step(ManaFocusGameManager.TurnDelaySeconds + 0.1);
        foreach (var go in _board.gridObjects) go.Destroy();
        _board.gridObjects.Clear();
        _board.nBricks = 0;
        for (var r = 0; r < 7; r++)
            for (var c = 0; c < _board.numberOfColumn; c++)
                _board.SpawnCell(c, r)!.Count = 999;
        for (var i = 1; i < 100; i++) _board.player.AddBall();
        _board.player.StartTurn();
        _host.Frames(2);
        if (!_board.player.Listening) throw new InvalidOperationException("The launcher is not aiming.");
    }

    [Benchmark]
    public int Turn() => WholeTurn();

    private int WholeTurn()
    {
        var input = _host.Game.Input;
        var from = _camera.WorldToScreen(new Vector2(0, -1));
        var steps = 0;
        input.SetPointer(from, true);
        _host.Frames(1);
        input.SetPointer(from + new Vector2(-40, 120), true);
        _host.Frames(1);
        input.SetPointer(from + new Vector2(-40, 120), false);
        _host.Frames(1);
        steps += 3;
        var player = _board.player;
        while (!player.AllBallsStoped && steps < 100_000)
        {
            _host.Frames(1);
            steps++;
        }
        return steps;
    }
}
