using System.Numerics;
using Chatlore.Game.Tests.MiniGames;
using Chatlore.Game.Tests.Story;
using Tollbrook.Twangle;

namespace Chatlore.Game.Tests.Arcade;

/// <summary>The dexterity game opened from a challenge line or the practice screen, with a player's taps and a bot that plays it well.</summary>
internal sealed class DexterityGame
{
    /// <summary>A spot of the 540×960 window with no control on it, between the rows.</summary>
    public static readonly Vector2 FreeSpot = new(100, 600);

    private DexterityGame(ChatGame chat) => Chat = chat;

    public ChatGame Chat { get; }
    public GameFixture Fixture => Chat.Fixture;
    public DexterityGameManager Manager => Fixture.Hub.dexterityGameManager;
    public Player Ball => Manager.player.GameObject.GetComponent<Player>()!;
    public int Potions => Chat.Potions();

    /// <summary>Opens the game from a challenge line at <paramref name="level"/>, after its reset.</summary>
    public static DexterityGame Story(int level, int potions = 3)
    {
        var chat = HubGame.AtChallenge($"%1\n+MiniGame+3+{level}\nAfter.", potions);
        chat.Fixture.Tap("ButtonRight");
        chat.Step(0.6);
        return new DexterityGame(chat);
    }

    /// <summary>Opens the game from its practice card at the stored level <paramref name="stored"/> (the card plays it).</summary>
    public static DexterityGame Practice(int stored, int potions = 3)
    {
        var chat = HubGame.AtChallenge("%1\nWaiting.", potions, (3, stored));
        chat.Fixture.Tap("NavPracticeButton");
        chat.Step(1);
        for (var i = 0; i < 2; i++) // the third practice page
        {
            chat.Fixture.Tap("PracticePagerNextButton");
            chat.Step(1);
        }
        chat.Fixture.Tap("PracticePlayButton3");
        chat.Step(0.6);
        return new DexterityGame(chat);
    }

    public DexterityGame Start()
    {
        Fixture.Tap("DexterityStartButton");
        return this;
    }

    /// <summary>A finger's tap on the game's ground: press in one frame, release in the next.</summary>
    public DexterityGame TapScreen()
    {
        var input = Fixture.Game.Input;
        input.SetPointer(FreeSpot, true);
        Fixture.Host.Frames(1);
        input.SetPointer(FreeSpot, false);
        Fixture.Host.Frames(1);
        return this;
    }

    public DexterityGame Step(double seconds)
    {
        Fixture.Step(seconds);
        return this;
    }

    /// <summary>The four dots' sideways places: up pink, up blue, down pink, down blue.</summary>
    public float[] DotXs() =>
        [Manager.dotUpPink.Position.X, Manager.dotUpBlue.Position.X, Manager.dotDownPink.Position.X, Manager.dotDownBlue.Position.X];

    /// <summary>
    /// Plays the attempt to its end as a good player: whenever the row the ball heads for shows the wrong colour, one
    /// tap. <paramref name="onFrame"/> sees every frame of the attempt.
    /// </summary>
    public DexterityGame PlayWell(Action? onFrame = null, double limit = 60)
    {
        var lastY = Manager.player.Position.Y;
        for (var t = 0.0; Manager.isStarted && t < limit; t += 1.0 / 60)
        {
            var y = Manager.player.Position.Y;
            var upwards = y > lastY || (y == lastY && y < 0);
            lastY = y;
            var ahead = upwards ? Manager.topColor : Manager.bottomColor;
            if (ahead != Ball.color) TapScreen();
            else Fixture.Host.Frames(1);
            onFrame?.Invoke();
        }
        return this;
    }
}
