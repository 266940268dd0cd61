using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

// Opening a game over the chat and closing it again, in both modes. The callers set the mode first: the chat's play
// button sets miniGameFromStory (story), the practice cards clear it and set the level (practice).
public sealed partial class MiniGameManager
{
    public void OnLockGameOpenClick() => OpenGame(MiniGameInfo.Lock);
    public void OnDaggerGameOpenClick() => OpenGame(MiniGameInfo.Spell);
    public void OnDexterityGameOpenClick() => OpenGame(MiniGameInfo.Dexterity);
    public void OnPuzzleGameOpenClick() => OpenGame(MiniGameInfo.Puzzle);
    public void OnJumpGameOpenClick() => OpenGame(MiniGameInfo.Jump);
    public void OnDodgeGameOpenClick() => OpenGame(MiniGameInfo.ManaFocus);

    /// <summary>The play button's opener for <see cref="miniGameNumber"/>: a missing or unknown number opens the lock game.</summary>
    public void OpenMiniGameOfNumber() => OpenGame(MiniGameInfo.Of(miniGameNumber)?.Number ?? MiniGameInfo.Lock);

    /// <summary>
    /// Opens game <paramref name="game"/> over the chat: its root and the backdrop on, the story canvases off, its
    /// counters written, give-up shown in story mode when the line allows it, then the game starts at the level in play.
    /// </summary>
    public void OpenGame(int game)
    {
        var gm = GM.gm;
        gm.sm.PlayClickSoundOnClick();
        var story = rules.StoryMode;
        var info = MiniGameInfo.Of(game);
        miniGameNumber = info.NumberText;
        var level = MiniGameRules.ParseLevel(miniGameLevel, info.Name + " game", Log);
        miniGameLevel = MiniGameRules.LevelText(level);
        Root(game)?.SetActive(true);
        backgroundOverlay?.SetActive(true);
        if (game == MiniGameInfo.Spell && CameraStory is not null)
        {
            CameraStory.Transform.Position = new(0, 0);
            CameraStory.OrthographicSize = 20;
        }
        DeactivateStoryModeCanvases();
        gm.sm.SetGemsOnAllPanels();
        gm.sm.SetHearthsOnAllPanels();
        buttonGiveUp[game]?.SetActive(story && showGiveUp);
        games[game]?.OpenGame(level);
    }

    public void DeactivateStoryModeCanvases()
    {
        _canvasStory?.SetActive(false);
        _canvasMap?.SetActive(false);
        _canvasSettings?.SetActive(false);
        if (_canvasMiniGames is not null) _canvasMiniGames.Enabled = false;
        _canvasFrame?.SetActive(false);
        // The reward buttons belong to the chat view; they would show over a game drawn by a camera.
        GM.gm.dr.buttonsLayer?.SetActive(false);
        GM.gm.screenm.SetUpScreen();
    }

    public void ActivateStoryModeCanvasesFromGameView()
    {
        _canvasStory?.SetActive(true);
        _canvasFrame?.SetActive(true);
        GM.gm.dr.buttonsLayer?.SetActive(true);
        GM.gm.screenm.SetUpScreen();
    }

    public void ActivateStoryModeCanvasesFromPractice()
    {
        ActivateStoryModeCanvasesFromGameView();
        if (_canvasMiniGames is not null) _canvasMiniGames.Enabled = true;
    }

    private void RestoreStoryCanvases()
    {
        if (GM.gm.tm.gameView) ActivateStoryModeCanvasesFromGameView();
        else ActivateStoryModeCanvasesFromPractice();
    }

    /// <summary>
    /// Takes game <paramref name="game"/> off the screen after a Continue or a give-up: play stops, the hub's sequences
    /// end, the camera goes back, the root and backdrop go and the story canvases return.
    /// </summary>
    public void LeaveGame(int game)
    {
        games[game]?.StopGame();
        StopAllCoroutines();
        backgroundOverlay?.SetActive(false);
        _CanvasOverlay?.SetActive(false);
        if (game == MiniGameInfo.Spell) RestoreStoryCamera();
        Root(game)?.SetActive(false);
        RestoreStoryCanvases();
        if (ratingPromptWaiting)
        {
            ratingPromptWaiting = false;
            GM.gm.sm.LikeTheGame();
        }
    }

    private void RestoreStoryCamera()
    {
        if (CameraStory is null) return;
        CameraStory.Transform.Position = mainCamPos;
        CameraStory.OrthographicSize = mainCamSize;
    }

    // The six close buttons.
    public void OnLockGameCloseClick() => CloseGame(MiniGameInfo.Lock);
    public void OnDaggerGameCloseClick() => CloseGame(MiniGameInfo.Spell);
    public void OnDexterityGameCloseClick() => CloseGame(MiniGameInfo.Dexterity);
    public void OnPuzzleGameCloseClickPart1() => CloseGame(MiniGameInfo.Puzzle);
    public void OnJumpGameCloseClick() => CloseGame(MiniGameInfo.Jump);
    public void OnDodgeGameCloseClick() => CloseGame(MiniGameInfo.ManaFocus);

    /// <summary>
    /// A game's close button: the game stops and leaves the screen, and the player is back where the game was opened
    /// from; a challenge stays pending and is offered again.
    /// </summary>
    public void CloseGame(int game)
    {
        if (game == MiniGameInfo.Lock)
        {
            lockGameClosedEarly = true;
            StartCoroutine(CloseLockGameWhenStopped());
            return;
        }
        LeaveGame(game);
        Game.Tweens.KillAll();
        OnMiniGameCloseClick();
    }

    public const double LockPollSeconds = 0.25;

    /// <summary>
    /// The lock game leaves the screen only at rest: every 0.25 s until it is. Closed by the player, a challenge still
    /// waiting in the chat is offered again; after a Continue the story has already gone on.
    /// </summary>
    public IEnumerator<Wait> CloseLockGameWhenStopped()
    {
        do yield return Wait.Seconds(LockPollSeconds);
        while (games[MiniGameInfo.Lock] is { AtRest: false });
        var gm = GM.gm;
        LeaveGame(MiniGameInfo.Lock);
        if (!gm.tm.gameView)
        {
            OnMiniGameCloseClick();
            yield break;
        }
        gm.sm.PlayClickSoundOnClick();
        if (gm.tm.typeOfLine == "MiniGame" && lockGameClosedEarly) gm.sm.BackToGameView();
    }

    /// <summary>Back to the chat (story mode, the challenge offered again) or to the practice screen.</summary>
    public void OnMiniGameCloseClick()
    {
        var gm = GM.gm;
        StopAllCoroutines();
        if (gm.tm.gameView)
        {
            gm.sm.BackToGameView();
            return;
        }
        ReturnToPractice();
    }
}
