using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// The mini-game hub: turns a challenge line into the offer and the story hand-off, opens and closes the six games in
/// story and practice mode, keeps the skill levels for the practice screen and the saves, and holds the shared rules
/// (<see cref="rules"/>) every game follows. Its parts: the challenge and hand-off (<c>MiniGameManager.Challenge.cs</c>),
/// the openers and close buttons (<c>.Openers.cs</c>), the practice screen (<c>.Practice.cs</c>).
/// </summary>
public sealed partial class MiniGameManager : Component
{
    /// <summary>The game "1" to "6" of the current challenge or practice opening; null until the first.</summary>
    public string? miniGameNumber;
    /// <summary>The level in play as plain decimal text; in story mode the challenge line's level.</summary>
    public string miniGameLevel = "1";
    /// <summary>The open game (or the passed check) came from the story.</summary>
    public bool miniGameFromStory;
    public bool showGiveUp;
    public string miniGameGiveUpChapter = "";
    /// <summary>Spell-casting extras of the challenge line; the spell type keeps its value across lines without one.</summary>
    public string enemyAvatar = "", spellType = "";
    /// <summary>The game's name, written when the "Great job" bubble is posted.</summary>
    public string miniGameType = "";
    /// <summary>The instant clear's price for the level in play before rounding, and as shown and charged.</summary>
    public float completeCost;
    public int roundedCost;
    public bool lockGameClosedEarly;
    /// <summary>The rating question came while a game was played; it opens when the game leaves the screen.</summary>
    public bool ratingPromptWaiting;

    /// <summary>The shared rules of every game.</summary>
    public MiniGameRules rules = null!;

    // The six games' roots; while one is active the counters on it are written too.
    public GameObject? _lockPickGame, _daggerGame, _dexterityGame, _puzzleGame, _jumpGame, _dodgeGame;
    /// <summary>The six games by number (index 0 unused), as the hub drives them.</summary>
    public IMiniGame?[] games = new IMiniGame?[7];
    // Each game's give-up and instant-clear buttons, by number (index 0 unused).
    public GameObject?[] buttonGiveUp = new GameObject?[7], buttonInstant = new GameObject?[7];
    public Text?[] textPotionsGame = new Text?[7];
    /// <summary>The backdrop behind an open game, and the shade over it under the level-cleared panel.</summary>
    public GameObject? backgroundOverlay, _CanvasOverlay;

    // The story's canvases, off while a game is open.
    public GameObject? _canvasStory, _canvasMap, _canvasSettings, _canvasFrame;
    public Canvas? _canvasMiniGames;
    /// <summary>The story's camera; the spell-casting game moves it, and its close puts it back.</summary>
    public Camera? CameraStory;
    public Vector2 mainCamPos;
    public float mainCamSize;

    /// <summary>The practice pages' skill-purchase buttons, games 1 to 6.</summary>
    public BuyUpgrade? buttonBuyUpg1, buttonBuyUpg2, buttonBuyUpg3, buttonBuyUpg4, buttonBuyUpg5, buttonBuyUpg6;

    // The stored skill levels of games 1 to 6 as last loaded, and their sum.
    public int crtLockPickLvl, crtSpellCastLvl, crtDexterityLvl, crtLogicLvl, crtAgilityLvl, crtManaFocusLvl, crtTotalLvl;
    // The same levels as the skill purchase reads them.
    public int highestG1, highestG2, highestG3, highestG4, highestG5, highestG6;

    protected override void Awake() => rules ??= new MiniGameRules(this);

    /// <summary>Keeps the story camera's place, which the spell-casting game's close restores.</summary>
    protected override void Start()
    {
        if (CameraStory is null) return;
        mainCamPos = CameraStory.Transform.Position;
        mainCamSize = CameraStory.OrthographicSize;
    }

    /// <summary>The root of game <paramref name="game"/> 1 to 6.</summary>
    public GameObject? Root(int game) => game switch
    {
        1 => _lockPickGame, 2 => _daggerGame, 3 => _dexterityGame, 4 => _puzzleGame, 5 => _jumpGame, 6 => _dodgeGame, _ => null,
    };

    /// <summary>The game whose root is active, if any; only one is open at a time.</summary>
    public int OpenGameNumber
    {
        get
        {
            for (var n = 1; n <= 6; n++)
                if (Root(n) is { ActiveSelf: true }) return n;
            return 0;
        }
    }

    /// <summary>A mini-game is being played; the automatic rating question waits until it has closed.</summary>
    public bool IsPlaying => OpenGameNumber != 0;

    /// <summary>Reloads the six stored skill levels (default 1 each) and their sum.</summary>
    public void CheckMiniGameLevels()
    {
        (crtLockPickLvl, crtSpellCastLvl, crtDexterityLvl, crtLogicLvl, crtAgilityLvl, crtManaFocusLvl) = (L(1), L(2), L(3), L(4), L(5), L(6));
        crtTotalLvl = crtLockPickLvl + crtSpellCastLvl + crtDexterityLvl + crtLogicLvl + crtAgilityLvl + crtManaFocusLvl;
    }

    /// <summary>The six stored levels as the skill purchase reads them.</summary>
    public void HighestSkillLevelCheck() =>
        (highestG1, highestG2, highestG3, highestG4, highestG5, highestG6) = (L(1), L(2), L(3), L(4), L(5), L(6));

    private int L(int game) => Game.Store.GetInt(SaveGameManager.SkillLevelKey(game), 1);

    /// <summary>The copy of game <paramref name="game"/>'s level loaded last by <see cref="CheckMiniGameLevels"/>.</summary>
    public int LoadedLevel(int game) => game switch
    {
        1 => crtLockPickLvl, 2 => crtSpellCastLvl, 3 => crtDexterityLvl, 4 => crtLogicLvl, 5 => crtAgilityLvl, _ => crtManaFocusLvl,
    };
}
