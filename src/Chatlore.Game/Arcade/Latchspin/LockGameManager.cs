using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Latchspin;

/// <summary>
/// Mini-game 1, lock picking: lays out each level (the dots to hit and the needle's speed from <see cref="LockLevel"/>),
/// counts the hits, and runs the clear (the lock opens, the panel slides out and the next level slides in) and the loss
/// (the panel shakes and the level starts again). The shared rules come from the hub (<see cref="MiniGameRules"/>): the
/// mode, the potions, the practice level-up with "MAX_LEVEL_GAME1" and the level buttons.
/// </summary>
public sealed class LockGameManager : LockGameBase, IMiniGame
{
    public const float LockOpenDegrees = -30;
    public const double LockOpenSeconds = 0.5;
    public const double PauseBeforeSlideSeconds = 0.2;
    public const float LossShakeStrength = 0.1f;

    /// <summary>The level in play, 1 to 100.</summary>
    public int current = 1;
    public bool isGameOver;
    /// <summary>The dots still to hit.</summary>
    public Text? levelCenterScreen;
    /// <summary>"LEVEL\n" + level + "/100".</summary>
    public Text? levelTopScreen;
    /// <summary>The game panel that shakes and slides.</summary>
    public RectTransform theGame = null!;
    /// <summary>The lock's shackle, turned to open the lock on a clear.</summary>
    public RectTransform? lockRect;
    /// <summary>The game takes taps: a level is laid out and no clear, loss or slide is running.</summary>
    public bool gameIsStarted;
    public Button? buttonPreviousLevel, buttonNextLevel;
    public int dotsLeft;
    /// <summary>Fires "PotionLost" when a lost attempt takes a potion.</summary>
    public Animator? panelAnimator;

    private static GM Hub => GM.gm;
    private static MiniGameManager Mgm => Hub.mgm;
    private static MiniGameRules Rules => Mgm.rules;

    public bool isSuccess => dotsLeft < 1;

    /// <summary>No clear, loss or slide is running: the hub closes the game only then.</summary>
    public bool AtRest => gameIsStarted;

    /// <summary>
    /// Opened by the hub: the level in play is laid out where the panel rests, ready at once. The level is read where the
    /// hub keeps it (<see cref="GetCurrentLevel"/>), which is the one it passes.
    /// </summary>
    public void OpenGame(int level)
    {
        InitLockGame();
        player.firstMove = true;
    }

    public void StopGame()
    {
        StopAllCoroutines();
        player.StopAllCoroutines();
        gameIsStarted = false;
        ScreenShake.Clear();
        ScreenMove.isMoving = false;
    }

    public void InstantClear(bool storyMode)
    {
        gameIsStarted = false;
        LevelCleared();
    }

    /// <summary>
    /// Lays out the level in play with the panel back at its place, no shake or slide pending, and takes taps at once.
    /// </summary>
    public void InitLockGame()
    {
        StopGame();
        RemoveArrowHandlers();
        theGame.AnchoredPosition = Vector2.Zero;
        PutPanelAtRest();
        SetNewGame();
        gameIsStarted = true;
    }

    /// <summary>Lays out the level in play: its buttons, labels, dots and speed, the lock closed and the first dot.</summary>
    public void SetNewGame()
    {
        var level = GetCurrentLevel();
        var buttons = Rules.LevelButtons(MiniGameInfo.Lock, level);
        buttonPreviousLevel?.GameObject.SetActive(buttons.Previous);
        buttonNextLevel?.GameObject.SetActive(buttons.Next);
        if (Mgm.buttonInstant[MiniGameInfo.Lock] is { } instant)
        {
            instant.SetActive(buttons.Instant);
            if (buttons.Instant && ChatScreen.LabelOf(instant) is { } caption) caption.Value = "CLEAR NOW " + buttons.Cost;
        }
        buttonPreviousLevel?.OnClick.AddListener(OnPreviousLevelClick);
        buttonNextLevel?.OnClick.AddListener(OnNextLevelClick);

        isGameOver = false;
        if (levelTopScreen is not null) levelTopScreen.Value = "LEVEL\n" + level + "/100";
        var table = LockLevel.Of(level);
        dotsLeft = table.Dots;
        player.time = table.Seconds;
        ShowDotsLeft();
        gameIsStarted = false;
        if (lockRect is not null) lockRect.LocalRotation = 0;
        player.RectTransform.LocalRotation = 0;
        dotPosition.DoPosition();
        player.tutorialText?.SetActive(level < 6);
    }

    /// <summary>
    /// The level in play: the challenge line's in story mode, the selected practice level otherwise. A stored level
    /// below 1 is stored again as 1; one above 100 plays as 100.
    /// </summary>
    public int GetCurrentLevel()
    {
        if (Rules.StoryMode)
        {
            current = MiniGameRules.ParseLevel(Mgm.miniGameLevel, "Lock picking game", Log);
            return current;
        }
        current = Game.Store.GetInt(SaveGameManager.CURRENT_LEVEL_GAME1, 1);
        if (current < MiniGameInfo.LowestLevel)
        {
            current = MiniGameInfo.LowestLevel;
            SetCurrentLevel(current);
        }
        else if (current > MiniGameInfo.HighestLevel)
        {
            Log.Warning($"\"{SaveGameManager.CURRENT_LEVEL_GAME1}\" holds level {current}; level 100 is played.");
            current = MiniGameInfo.HighestLevel;
        }
        return current;
    }

    public void SetCurrentLevel(int level) => Hub.savem.SaveGameInt(SaveGameManager.CURRENT_LEVEL_GAME1, level);

    public int GetMaxLevel() => Rules.StoredLevel(MiniGameInfo.Lock);

    public bool HavePreviousLevel() => current > MiniGameInfo.LowestLevel && !Rules.StoryMode;

    public bool HaveNextLevel() => current < GetMaxLevel() && current < MiniGameInfo.HighestLevel && !Rules.StoryMode;

    /// <summary>A hit: one dot fewer; the last one clears the level.</summary>
    public void MoveDone()
    {
        dotsLeft--;
        ShowDotsLeft();
        if (dotsLeft < 1) LevelCleared();
        else soundManager.PlayTouch();
    }

    private void ShowDotsLeft()
    {
        if (levelCenterScreen is not null) levelCenterScreen.Value = dotsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The level is won. Story mode: the level-cleared panel, and the lock opens behind it. Practice: the level-up rule,
    /// then the lock opens and the next level (level 100 again after 100) slides in.
    /// </summary>
    public void LevelCleared()
    {
        soundManager.PlaySuccess();
        gameIsStarted = false;
        if (Rules.StoryMode)
        {
            Rules.ShowLevelCleared(withOverlay: false);
            StartCoroutine(_LevelCleared());
            return;
        }
        var next = Rules.PracticeLevelUp(MiniGameInfo.Lock, GetCurrentLevel());
        SetCurrentLevel(next);
        Mgm.miniGameLevel = MiniGameRules.LevelText(next);
        StartCoroutine(_LevelCleared());
        Rules.VideoCountdown();
    }

    /// <summary>The attempt is lost: the panel shakes and the level starts again; above level 5 it costs a potion.</summary>
    public void GameOver()
    {
        soundManager.PlayFail();
        isGameOver = true;
        gameIsStarted = false;
        StopAllCoroutines();
        StartCoroutine(GameOverSequence());
        Rules.LoseAttempt(MiniGameInfo.Lock, current, panelAnimator);
    }

    public void OnPreviousLevelClick() => OnArrowClick(next: false);

    public void OnNextLevelClick() => OnArrowClick(next: true);

    private void OnArrowClick(bool next)
    {
        // An arrow waits for the game to be at rest, so two slides never run at once.
        if (!gameIsStarted || MiniGameRules.InputBlocked) return;
        Hub.sm.PlayClickSoundOnClick();
        ChangeLevel(next);
    }

    /// <summary>Moves the selected practice level one step (the arrows show only where the move is allowed) and slides it in.</summary>
    public void ChangeLevel(bool next)
    {
        RemoveArrowHandlers();
        var level = GetCurrentLevel() + (next ? 1 : -1);
        SetCurrentLevel(level);
        Mgm.miniGameLevel = MiniGameRules.LevelText(level);
        StartCoroutine(NewGameSequence());
    }

    private void RemoveArrowHandlers()
    {
        buttonPreviousLevel?.OnClick.RemoveListener(OnPreviousLevelClick);
        buttonNextLevel?.OnClick.RemoveListener(OnNextLevelClick);
    }

    /// <summary>The shake's last offset and tilt go, so the next shake starts from the panel's resting place.</summary>
    private void PutPanelAtRest()
    {
        theGame.LocalPosition = Vector2.Zero;
        theGame.LocalRotation = 0;
    }

    public IEnumerator<Wait> NewGameSequence()
    {
        RemoveArrowHandlers();
        PutPanelAtRest();
        SetNewGame();
        foreach (var wait in Steps(ScreenMove.Move(theGame, moveIn: true))) yield return wait;
        gameIsStarted = true;
    }

    public IEnumerator<Wait> GameOverSequence()
    {
        foreach (var wait in Steps(ScreenShake.Shake(theGame, LossShakeStrength))) yield return wait;
        foreach (var wait in Steps(NewGameSequence())) yield return wait;
    }

    /// <summary>The lock opens, the panel slides out, and the level now in play is laid out and slides in.</summary>
    public IEnumerator<Wait> _LevelCleared()
    {
        player.firstMove = true;
        var elapsed = 0.0;
        while (elapsed <= LockOpenSeconds)
        {
            elapsed += Time.DeltaTimeD;
            if (lockRect is not null) lockRect.LocalRotation = LockOpenDegrees * (float)Math.Min(elapsed / LockOpenSeconds, 1);
            yield return Wait.NextFrame;
        }
        yield return Wait.Seconds(PauseBeforeSlideSeconds);
        foreach (var wait in Steps(ScreenMove.Move(theGame, moveIn: false))) yield return wait;
        foreach (var wait in Steps(NewGameSequence())) yield return wait;
    }

    /// <summary>Runs a sequence as part of the one it is written in, so stopping the manager stops both.</summary>
    private static IEnumerable<Wait> Steps(IEnumerator<Wait> sequence)
    {
        using (sequence)
            while (sequence.MoveNext()) yield return sequence.Current;
    }
}
