using System.Numerics;
using Chatlore.Engine;
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.MiniGames.SpellCasting;

/// <summary>The spell-casting game opened from a challenge line or the practice screen, with a player's taps on its board.</summary>
internal static class SpellGame
{
    /// <summary>Where a player taps the board: low on the screen, inside the tap zone.</summary>
    public static readonly Vector2 BoardTap = new(270, 700);

    /// <summary>A story at a challenge line for the game with <paramref name="fields"/> after the level, opened with its play button.</summary>
    public static ChatGame Story(string level, string fields = "", int potions = 3)
    {
        var game = HubGame.AtChallenge($"%1\n+MiniGame+2+{level}{fields}\nAfter the fight.", potions);
        game.Fixture.Tap("ButtonRight");
        return game;
    }

    /// <summary>The practice card of the game with its stored level, its play button tapped.</summary>
    public static ChatGame Practice(int level, int potions = 3, int gems = 0)
    {
        var game = HubGame.AtChallenge("%1\nWaiting.", potions, (2, level));
        game.Store.SetInt("GEMS", gems);
        game.Fixture.Tap("NavPracticeButton");
        game.Step(1);
        game.Fixture.Tap("PracticePlayButton2");
        return game;
    }

    public static DaggerGameManager Dgm(this ChatGame game) => game.Fixture.Hub.daggerGameManager;

    public static CanvasManager Screen(this ChatGame game) => game.Fixture.Hub.daggerGameCanvas!;

    /// <summary>A press and release of the pointer at a window pixel, in two frames.</summary>
    public static void Press(this ChatGame game, Vector2 pixel)
    {
        var host = game.Fixture.Host;
        host.Game.Input.SetPointer(pixel, true);
        host.Frames(1);
        host.Game.Input.SetPointer(pixel, false);
        host.Frames(1);
    }

    public static void TapBoard(this ChatGame game) => game.Press(BoardTap);

    /// <summary>
    /// Waits until a shot fired now would pass the turning ring (each ring dot's path, turned at the ring's current
    /// speed, stays clear of the shot's), fires, and waits until the shot has hit or lost.
    /// </summary>
    public static void FireWhenClear(this ChatGame game)
    {
        var dgm = game.Dgm();
        var ring = dgm.container.Transform;
        var host = game.Fixture.Host;
        var before = ring.LocalRotation;
        host.Frames(1);
        for (var frame = 0; frame < 3000; frame++)
        {
            var speed = (ring.LocalRotation - before) / (float)host.FrameTime;
            if (dgm.canShoot && !dgm.isGameOver && PathIsClear(game, speed)) break;
            before = ring.LocalRotation;
            host.Frames(1);
        }
        var hits = dgm.hitCount;
        game.TapBoard();
        for (var frame = 0; frame < 120 && dgm.hitCount == hits && !dgm.isGameOver; frame++) host.Frames(1);
    }

    private static bool PathIsClear(ChatGame game, float degreesPerSecond)
    {
        var start = game.Dgm().Dots[0].Transform.Position;
        const float gap = SpellGameView.ObstacleRadius + SpellGameView.SpellRadius + 0.5f;
        foreach (var dot in game.RingDots())
        {
            var p = dot.Transform.Position;
            for (var t = 0f; t < 0.5f; t += 1 / 120f)
            {
                var turn = Matrix3x2.CreateRotation(degreesPerSecond * (t + 1 / 30f) * MathF.PI / 180);
                var shot = start + new Vector2(0, DotManager.ShotImpulse.Y * t);
                if (Vector2.Distance(Vector2.Transform(p, turn), shot) < gap) return false;
            }
        }
        return true;
    }

    public static List<DotManager> RingDots(this ChatGame game) => game.Dgm().container.GetComponentsInChildren<DotManager>();
}
