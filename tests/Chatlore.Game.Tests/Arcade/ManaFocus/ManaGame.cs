using System.Numerics;
using Chatlore.Engine;
using Chatlore.Game.Tests.Story;
using Tollbrook.Pellum;

namespace Chatlore.Game.Tests.Arcade.ManaFocus;

/// <summary>The mana-focus game opened as a player opens it, with helpers to aim and fire by dragging on the board.</summary>
internal sealed class ManaGame
{
    private ManaGame(ChatGame chat) => Chat = chat;

    public ChatGame Chat { get; }
    public GameFixture Fixture => Chat.Fixture;
    public ManaFocusGameManager Board => Fixture.Hub.dodgeGameManager;
    public Player Launcher => Board.player;
    public IKeyValueStore Store => Chat.Store;
    public int Potions => Store.GetInt("HEARTHS", 0);
    public int Gems => Store.GetInt("GEMS", 0);
    public string Hud => Board.uiManager.hudCurrentScore!.Value;
    public Camera Camera => ScreenRectUtil.DodgeCamera(Fixture.Game.Scene)!;

    /// <summary>From the practice screen, with the stored level (and so the level played) <paramref name="stored"/>.</summary>
    public static ManaGame Practice(int stored = 1, int potions = 3, int seed = 1, Vector2? screenSize = null)
    {
        var game = Open("%1\nWaiting.", potions, stored, seed, screenSize);
        game.Fixture.Tap("NavPracticeButton");
        game.Step(1);
        for (var i = 0; i < 3; i++)
        {
            game.Fixture.Tap("PracticePagerNextButton");
            game.Step(1);
        }
        game.Fixture.Tap("PracticePlayButton6");
        game.Step(0.1);
        return game;
    }

    /// <summary>From a challenge line of the story at <paramref name="level"/>.</summary>
    public static ManaGame Story(int level, int potions = 3, int seed = 1)
    {
        var game = Open($"%1\n+MiniGame+6+{level}\nAfter.", potions, 1, seed);
        game.Fixture.Tap("ButtonRight");
        game.Step(0.1);
        return game;
    }

    public static ManaGame Open(string script, int potions, int stored, int seed, Vector2? screenSize = null)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("HEARTHS", potions);
        // A returning player: the first start's potions were given before.
        store.SetInt("GIVE_START_GEMS_POTIONS", 1);
        store.SetInt("SAVE1_SKILL_LVL6", stored);
        var game = new ManaGame(ChatGame.Open(script, store: store, seed: seed, screenSize: screenSize));
        return game.Step(1.6 + 5);
    }

    public ManaGame Step(double seconds)
    {
        Fixture.Step(seconds);
        return this;
    }

    /// <summary>Play on the title card, then the turn's row and its half-second wait: the launcher takes aim.</summary>
    public ManaGame Play()
    {
        Fixture.Tap("DodgePlayButton");
        return Step(ManaFocusGameManager.TurnDelaySeconds + 0.1);
    }

    /// <summary>A panel element's rectangle in window pixels.</summary>
    public Rect PixelRect(GameObject element)
    {
        var r = element.RectTransform.WorldRect;
        var scale = element.GetComponentInParent<Chatlore.Engine.Canvas>()!.Scale;
        return new Rect(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
    }

    /// <summary>A world point as a window pixel through the game's camera.</summary>
    public Vector2 Pixel(Vector2 world) => Camera.WorldToScreen(world);

    /// <summary>Presses at <paramref name="from"/> (world), drags by <paramref name="drag"/> world units over a few frames and releases.</summary>
    public ManaGame Drag(Vector2 from, Vector2 drag, int frames = 6)
    {
        var input = Fixture.Game.Input;
        var start = Pixel(from);
        var end = Pixel(from + drag);
        input.SetPointer(start, true);
        Fixture.Host.Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            input.SetPointer(Vector2.Lerp(start, end, (float)i / frames), true);
            Fixture.Host.Frames(1);
        }
        input.SetPointer(end, false);
        Fixture.Host.Frames(1);
        return this;
    }

    /// <summary>Aims along <paramref name="aim"/> (the shot's direction) by dragging the opposite way in the middle of the board.</summary>
    public ManaGame Fire(Vector2 aim) => Drag(new Vector2(0, -1), -Vector2.Normalize(aim) * 2);

    /// <summary>Steps until the volley is back and the next turn takes aim, or the attempt has ended (at most a minute).</summary>
    public ManaGame UntilAiming()
    {
        for (var t = 0; t < 600 && !Launcher.Listening && Board.uiManager.hud!.ActiveSelf; t++) Step(0.1);
        return this;
    }

    public bool BallsFlying => Launcher.balls.Any(b => b.Flying);

    public List<Cell> Bricks => Board.gridObjects.Select(o => o.GetComponent<Cell>()).OfType<Cell>().ToList();
}
