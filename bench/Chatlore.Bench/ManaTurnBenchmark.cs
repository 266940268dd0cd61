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
/// 49 bricks (counts high enough that none breaks) until the last is back at the floor and the next row comes. Each
/// iteration starts from the same board, so every turn takes the same <see cref="StepsPerTurn"/> fixed steps; the
/// figures are per step. Goal: at most 0.5 ms and 0 B per step.
/// </summary>
[MemoryDiagnoser]
public class ManaTurnBenchmark
{
    private const double Step = 0.02;
    /// <summary>The frames of one turn from the press to the last ball back (checked on every run).</summary>
    public const int StepsPerTurn = 1310;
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
        _host.Game.Time.FixedDeltaTime = Step;
        GameScene.Register(_host.Game);
        _host.Game.LoadSceneNow(GameScene.Name);
        _host.Step(7);
        var mgm = GM.gm.mgm;
        (mgm.miniGameFromStory, mgm.miniGameLevel) = (false, "50");
        mgm.OpenGame(MiniGameInfo.ManaFocus);
        _host.Frames(2);
        _board = GM.gm.dodgeGameManager;
        _camera = ScreenRectUtil.DodgeCamera(_host.Game.Scene)!;
        NewTurn();
        var steps = WholeTurn();
        if (steps != StepsPerTurn) throw new InvalidOperationException($"A turn took {steps} steps, not {StepsPerTurn}: update the constant.");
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

    [Benchmark(OperationsPerInvoke = StepsPerTurn)]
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
