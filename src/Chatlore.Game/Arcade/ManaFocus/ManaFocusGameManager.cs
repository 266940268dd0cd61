using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Pellum;

/// <summary>
/// Mini-game 6, "Mana focus": a board of numbered bricks creeps down one row per turn; each turn the player fires a
/// volley from the launcher, every touch takes a point off a brick, a brick at 0 breaks, and 2 × level broken bricks
/// clear the level. Pickups give an extra ball or a gem. The attempt is lost when the oldest brick comes too close to
/// the floor. Its parts: the board's layout and rows (<c>ManaFocusGameManager.Board.cs</c>), the level panel and the
/// hub's calls (<c>.Panel.cs</c>). It lives on the game's panel root; its world (camera, walls, board, launcher) is shown
/// while the panel is.
/// </summary>
public sealed partial class ManaFocusGameManager : Component, IMiniGame
{
    public const int Number = MiniGameInfo.ManaFocus;
    public const double TurnDelaySeconds = 0.5;
    public const string CompletedText = "COMPLETED";

    public float speed = 10;
    public float spawnFrequency = 0.25f;
    public int numberOfRow = 8, numberOfColumn = 7;
    public int nTurnToUpgradeMaxCellCount = 1, upgradeMaxCellCount = 2, nTurnToUpgradeMinCellCount = 4, upgradeMinCellCount = 1;
    public int startCellCount = 1;
    public int minCellCount, maxCellCount;

    public UIManager uiManager = null!;
    public Player player = null!;
    public AudioSource? source;
    public AudioClip? gameOver;
    /// <summary>The board's world objects; on while the game's panel is.</summary>
    public GameObject? worldRoot;

    public int turn;
    public int pendingBalls;
    /// <summary>Bricks still to break in this attempt; the HUD shows it.</summary>
    public int nGemsCollect;
    public int nMaxBricks;
    public int nBricks;
    public int dodgeLevel = 1;
    public bool levelCleared;
    public bool powerUpOnTurn1;
    public GameObject? buttonReplay;

    /// <summary>The running turn; stopped whenever the board is cleared, so it never acts on a cleared board.</summary>
    private Coroutine? _turn;

    private static GM Hub => GM.gm;
    private static MiniGameRules Rules => Hub.mgm.rules;

    protected override void OnEnable() => worldRoot?.SetActive(true);

    protected override void OnDisable() => worldRoot?.SetActive(false);

    protected override void Start() => SetUp();

    // The hub's calls.

    public void OpenGame(int level)
    {
        // The board is drawn by its camera under the canvases: the hub's backdrop would hide it.
        Hub.mgm.backgroundOverlay?.SetActive(false);
        dodgeLevel = level;
        SetGameDifficultyLevel();
        SetUpDodgeGamePanel();
    }

    public void StopGame() => DodgeGameClear();

    public void InstantClear(bool storyMode)
    {
        // Bought, not played: the goal counts as reached, so no potion is ever taken for it.
        nGemsCollect = 0;
        levelCleared = true;
        LevelCleared();
    }

    /// <summary>Nothing of this game has to finish before it leaves the screen.</summary>
    public bool AtRest => true;

    public void SetGameDifficultyLevel() => nGemsCollect = nMaxBricks = 2 * dodgeLevel;

    // Starting an attempt.

    private void SubscribeUI()
    {
        uiManager.PlayButtonClicked += OnPlay;
        uiManager.ReplayButtonClicked += OnReplay;
    }

    private void OnPlay()
    {
        if (!CanStart()) return;
        StartGame();
    }

    private void OnReplay()
    {
        if (!CanStart()) return;
        uiManager.DisplayGameOver(false);
        StartGame();
    }

    private bool CanStart() => !Hub.SHOP_OPEN && !Hub.REWARD_OPEN && Rules.CanStartAttempt();

    private void StartGame()
    {
        uiManager.DisplayTitlecard(false);
        uiManager.DisplayHUD(true);
        uiManager.tutorial?.SetActive(dodgeLevel < 11);
        turn = 1;
        nBricks = 0;
        pendingBalls = 0;
        minCellCount = maxCellCount = startCellCount;
        SetGameDifficultyLevel();
        levelCleared = false;
        PlaceLauncher();
        SetUpDodgeGamePanel();
        NextTurn();
    }

    private void NextTurn()
    {
        uiManager.SetHUDCurrentScore(ScoreText);
        StopCoroutine(_turn);
        _turn = StartCoroutine(ManaTurnSequence());
    }

    private string ScoreText => nGemsCollect == 0 ? CompletedText : nGemsCollect.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A new row, the board one row down, bigger counts; then either the loss or the launcher's turn.</summary>
    private IEnumerator<Wait> ManaTurnSequence()
    {
        powerUpOnTurn1 = false;
        SpawnRow();
        ShiftGridDown();
        UpgradeCellCounts();
        if (IsFloorReached())
        {
            pendingBalls = 0;
            if (Hub.tm.soundFXOn) source?.PlayOneShot(gameOver);
            yield return Wait.Seconds(TurnDelaySeconds);
            _turn = null;
            GameOver();
            yield break;
        }
        yield return Wait.Seconds(TurnDelaySeconds);
        _turn = null;
        for (var i = 0; i < pendingBalls; i++) player.AddBall();
        pendingBalls = 0;
        player.StartTurn();
    }

    private void OnTurnEnded()
    {
        if (levelCleared)
        {
            LevelCleared();
            return;
        }
        turn++;
        NextTurn();
    }

    // The board's own objects.

    /// <summary>A brick broke: one fewer to go; the win itself waits for the last ball of the volley.</summary>
    public void MinusOneGem()
    {
        if (nGemsCollect > 0) nGemsCollect--;
        uiManager.SetHUDCurrentScore(ScoreText);
        levelCleared = nGemsCollect < 1;
    }

    public void OnCellDestroyed(Cell cell) => gridObjects.Remove(cell.GameObject);

    public void OnExtraBallHit(AddBall pickup)
    {
        gridObjects.Remove(pickup.GameObject);
        pendingBalls++;
    }

    public void OnGemPickupHit(AddCoin pickup) => gridObjects.Remove(pickup.GameObject);

    // The end of an attempt.

    /// <summary>
    /// The board goes (the pending turn stopped, bricks and pickups destroyed, extra balls collected for a next turn
    /// dropped, the launcher's input dropped), balls in flight return without ending a turn, and the title card is back.
    /// </summary>
    private void ClearBoard()
    {
        StopCoroutine(_turn);
        _turn = null;
        pendingBalls = 0;
        for (var i = gridObjects.Count - 1; i >= 0; i--) gridObjects[i].Destroy();
        gridObjects.Clear();
        player.UnsubscribeInput();
        ShowLauncher(false);
        uiManager.DisplayHUD(false);
        uiManager.DisplayGameOver(false);
        uiManager.DisplayTitlecard(true);
        uiManager.tutorial?.SetActive(false);
        foreach (var ball in player.balls)
            if (ball.Flying) player.OnBallHitWall(ball, endsTurn: false);
    }

    /// <summary>
    /// The win: in story mode the level-cleared panel over the empty board (no title card, no game-over panel), in
    /// practice the next level.
    /// </summary>
    public void LevelCleared()
    {
        ClearBoard();
        if (Rules.StoryMode)
        {
            uiManager.DisplayTitlecard(false);
            Rules.ShowLevelCleared(withOverlay: true);
            return;
        }
        Hub.sm.SuccessSoundPlay();
        LevelUp();
        SetGameDifficultyLevel();
        SetUpDodgeGamePanel();
        Rules.VideoCountdown();
    }

    /// <summary>The next level (100 is played again); the frontier passed stores it and rolls the level reward.</summary>
    public void LevelUp()
    {
        dodgeLevel = Rules.PracticeLevelUp(Number, dodgeLevel);
        Hub.mgm.miniGameLevel = MiniGameRules.LevelText(dodgeLevel);
    }

    /// <summary>The attempt ends on the game-over panel; a lost one may cost a potion.</summary>
    public void GameOver()
    {
        ClearBoard();
        uiManager.DisplayTitlecard(false);
        uiManager.DisplayGameOver(true);
        if (ScoreText != CompletedText) Rules.LoseAttempt(Number, dodgeLevel, Hub.dodgeGamePanel);
    }

    /// <summary>Back to the title card (an arrow, a close, the hub stopping the game).</summary>
    public void DodgeGameClear() => ClearBoard();
}
