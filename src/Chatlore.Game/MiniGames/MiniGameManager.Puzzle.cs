using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

// The hub's puzzle operations: its level arrows and instant clear, the restart of a level, and the failure panel
// shown when the puzzle's time runs out.
public sealed partial class MiniGameManager
{
    public GameObject? _puzzleNextLevel, _puzzlePreviousLevel;
    public Text? puzzleLevelInGame;
    /// <summary>The puzzle level in play.</summary>
    public int puzzleLvl = 1;
    /// <summary>The puzzle's failure panel is shown; the puzzle neither counts down nor takes taps meanwhile.</summary>
    public bool FAILED_OPEN;

    public GameObject? buttonInstantPuzz => buttonInstant[MiniGameInfo.Puzzle];

    /// <summary>The puzzle's arrows and instant clear for <see cref="puzzleLvl"/> (the shared rule).</summary>
    public void PuzzleArrowLogicNextPrev()
    {
        var buttons = rules.LevelButtons(MiniGameInfo.Puzzle, puzzleLvl);
        _puzzlePreviousLevel?.SetActive(buttons.Previous);
        _puzzleNextLevel?.SetActive(buttons.Next);
        buttonInstantPuzz?.SetActive(buttons.Instant);
        if (buttons.Instant && ChatScreen.LabelOf(buttonInstantPuzz) is { } label) label.Value = MiniGameRules.LevelText(roundedCost);
    }

    public void OnPuzzleNextLevelClick() => MovePuzzleLevel(+1);

    public void OnPuzzlePreviousLevelClick() => MovePuzzleLevel(-1);

    private void MovePuzzleLevel(int by)
    {
        GM.gm.sm.PlayClickSoundOnClick();
        puzzleLvl = Math.Clamp(MiniGameRules.ParseLevel(miniGameLevel, "Puzzle", Log) + by, MiniGameInfo.LowestLevel, MiniGameInfo.HighestLevel);
        miniGameLevel = MiniGameRules.LevelText(puzzleLvl);
        RestartPuzzleGame();
    }

    /// <summary>
    /// Builds the puzzle's level in play again (arrows, the failure panel's restart, a practice win); with no potion the
    /// out-of-potions offer opens and the puzzle stays as it was, a failure panel included.
    /// </summary>
    public void RestartPuzzleGame()
    {
        if (!rules.CanStartAttempt()) return;
        CloseFailurePanel();
        StopAllCoroutines();
        if (puzzleLevelInGame is not null) puzzleLevelInGame.Value = "LEVEL:" + miniGameLevel + "/100";
        games[MiniGameInfo.Puzzle]?.OpenGame(MiniGameRules.ParseLevel(miniGameLevel, "Puzzle", Log));
        PuzzleArrowLogicNextPrev();
        GM.gm.sm.SetGemsOnAllPanels();
        GM.gm.sm.SetHearthsOnAllPanels();
    }

    /// <summary>The puzzle's time ran out: the failure panel.</summary>
    public void FailedToCompleteOverlay()
    {
        GM.gm.sm.ChainOpenSoundOnClick();
        _CanvasOverlay?.SetActive(true);
        GM.gm.sm.panelFailedToComplete?.SetActive(true);
        FAILED_OPEN = true;
    }

    /// <summary>
    /// The failure panel's restart. Refused for want of a potion, the panel stays up under the out-of-potions offer, so
    /// the player can still try again once potions are bought, or close.
    /// </summary>
    public void RestartMiniGame()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        if (GM.gm.sm.panelFailedToComplete is { ActiveSelf: true } && _puzzleGame is { ActiveSelf: true })
        {
            RestartPuzzleGame();
            return;
        }
        CloseFailurePanel();
    }

    /// <summary>The failure panel's close: the puzzle closes too.</summary>
    public void FailedToCompleteOverlayFadeOut()
    {
        if (GM.gm.sm.panelFailedToComplete is { ActiveSelf: true } && _puzzleGame is { ActiveSelf: true }) OnPuzzleGameCloseClickPart1();
        GM.gm.sm.PlayClickSoundOnClick();
        CloseFailurePanel();
    }

    /// <summary>The failure panel goes with its shade, which would otherwise take every press meant for the puzzle.</summary>
    private void CloseFailurePanel()
    {
        if (GM.gm.sm.panelFailedToComplete is { ActiveSelf: true } panel)
        {
            panel.SetActive(false);
            _CanvasOverlay?.SetActive(false);
        }
        FAILED_OPEN = false;
    }
}
