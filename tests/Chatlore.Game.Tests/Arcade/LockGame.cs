using System.Numerics;
using Chatlore.Engine;
using Chatlore.Game.Tests.MiniGames;
using Chatlore.Game.Tests.Story;
using Tollbrook.Latchspin;

namespace Chatlore.Game.Tests.Arcade;

/// <summary>The lock-picking game opened through the real screens, with taps on the lock as a player's finger makes them.</summary>
internal sealed class LockGame
{
    /// <summary>A point of the 540×960 window over the lock's lower left, where no control lies.</summary>
    public static readonly Vector2 LockPixel = new(60, 640);
    /// <summary>A point in the top 35 % of the window, over the level label.</summary>
    public static readonly Vector2 TopPixel = new(270, 200);
    /// <summary>The practice pages hold games 2, 5, 3, 6, 1, 4: the lock's is the fifth.</summary>
    private const int PracticePage = 4;

    private LockGame(ChatGame chat) => Chat = chat;

    public ChatGame Chat { get; }
    public GameFixture Fixture => Chat.Fixture;
    public LockGameManager Manager => Fixture.Hub.lockGameManager;
    public Player Needle => Fixture.Hub.lockGamePlayer;
    public DotPosition Dot => Manager.dotPosition;
    public IKeyValueStore Store => Chat.Store;
    public int Potions => Store.GetInt("HEARTHS", 0);
    public int Gems => Store.GetInt("GEMS", 0);

    /// <summary>The game opened by a challenge line of <paramref name="level"/> from the chat.</summary>
    public static LockGame Story(int level, int potions = 3) => Story($"%1\n+MiniGame+1+{level}\nAfter the lock.", potions);

    /// <summary>The game opened by the first challenge line of <paramref name="script"/>.</summary>
    public static LockGame Story(string script, int potions = 3)
    {
        var game = new LockGame(HubGame.AtChallenge(script, potions));
        game.Fixture.Tap("ButtonRight");
        return game;
    }

    /// <summary>The game opened from its practice card, with <paramref name="highest"/> as its highest unlocked level.</summary>
    public static LockGame Practice(int highest, int potions = 3, int gems = 0)
    {
        var game = new LockGame(HubGame.AtChallenge("%1\nWaiting.", potions, (MiniGameInfo.Lock, highest)));
        game.Store.SetInt("GEMS", gems);
        game.Fixture.Tap("NavPracticeButton");
        game.Fixture.Step(1);
        for (var i = 0; i < PracticePage; i++)
        {
            game.Fixture.Tap("PracticePagerNextButton");
            game.Fixture.Step(1);
        }
        game.Fixture.Tap("PracticePlayButton1");
        return game;
    }

    /// <summary>A press in one frame and its release in the next at <paramref name="pixel"/> (window pixels, y down).</summary>
    public LockGame TapAt(Vector2 pixel)
    {
        var host = Fixture.Host;
        Fixture.Game.Input.SetPointer(pixel, true);
        host.Frames(1);
        Fixture.Game.Input.SetPointer(pixel, false);
        host.Frames(1);
        return this;
    }

    public LockGame TapLock() => TapAt(LockPixel);

    public bool TipOverDot => Needle.TipToDot() <= Dot.GetDotSize();

    /// <summary>Frames pass until the turning tip is over the dot (a turn at most).</summary>
    public LockGame WaitUntilOverDot()
    {
        for (var frame = 0; !TipOverDot; frame++)
        {
            if (frame > 600) throw new InvalidOperationException("The needle's tip never came over the dot.");
            Fixture.Host.Frames(1);
        }
        return this;
    }

    /// <summary>Taps each of the next <paramref name="dots"/> dots as the tip comes over it.</summary>
    public LockGame Hit(int dots = 1)
    {
        for (var i = 0; i < dots; i++) WaitUntilOverDot().TapLock();
        return this;
    }

    /// <summary>Closes the not-enough-gems and out-of-potions offers, as their close buttons would.</summary>
    public void DismissShop()
    {
        Fixture.Hub.shopm.OnShopNotEnoughCloseClick();
        Fixture.Hub.shopm.CloseOutOfPotionsButtonClick();
    }

    public bool Shown(GameObject? go) => go is { ActiveInHierarchy: true };

    public List<string> TakePlayedClips()
    {
        var clips = Fixture.Game.Audio.PlayedClips.ToList();
        Fixture.Game.Audio.ClearPlayedClips();
        return clips;
    }
}
