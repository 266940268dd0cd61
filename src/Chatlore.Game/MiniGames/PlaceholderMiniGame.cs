using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// Stands in for a mini-game that is not built yet: a labelled panel whose two buttons win or lose the level in play,
/// so every rule of the hub runs for real. It follows the shared rules exactly as a real game does.
/// </summary>
public sealed class PlaceholderMiniGame : Component, IMiniGame
{
    public int game;
    public int levelInPlay = 1;
    /// <summary>An attempt is running; a won level or a stop ends it.</summary>
    public bool playing;
    public Text? levelLabel;
    public GameObject? buttonPrevious, buttonNext;
    public Animator? panelAnimator;

    private static MiniGameManager Mgm => GM.gm.mgm;
    private MiniGameRules Rules => Mgm.rules;
    private MiniGameInfo Info => MiniGameInfo.Of(game);

    public void OpenGame(int level)
    {
        levelInPlay = level;
        StartAttempt();
    }

    public void StopGame() => playing = false;

    private void StartAttempt()
    {
        ShowLevel();
        playing = Rules.CanStartAttempt();
    }

    private void ShowLevel()
    {
        if (levelLabel is not null) levelLabel.Value = "LEVEL:" + levelInPlay + "/100";
        var buttons = Rules.LevelButtons(game, levelInPlay);
        buttonPrevious?.SetActive(buttons.Previous);
        buttonNext?.SetActive(buttons.Next);
        if (Mgm.buttonInstant[game] is { } instant)
        {
            instant.SetActive(buttons.Instant);
            if (ChatScreen.LabelOf(instant) is { } caption) caption.Value = "CLEAR NOW " + buttons.Cost;
        }
    }

    /// <summary>The "Win" button: the level in play is cleared.</summary>
    public void OnWinClick()
    {
        if (!playing || MiniGameRules.InputBlocked) return;
        GM.gm.sm.PlayClickSoundOnClick();
        Clear();
    }

    private void Clear()
    {
        playing = false;
        if (Rules.StoryMode)
        {
            Rules.ShowLevelCleared(withOverlay: game != MiniGameInfo.Lock && game != MiniGameInfo.Puzzle);
            return;
        }
        levelInPlay = Rules.PracticeLevelUp(game, levelInPlay);
        Mgm.miniGameLevel = MiniGameRules.LevelText(levelInPlay);
        GM.gm.sm.SuccessSoundPlay();
        Rules.VideoCountdown();
        StartAttempt();
    }

    /// <summary>The "Lose" button: the attempt is lost, a potion may be taken, and the level is tried again.</summary>
    public void OnLoseClick()
    {
        if (!playing || MiniGameRules.InputBlocked) return;
        GM.gm.sm.PlayClickSoundOnClick();
        Rules.LoseAttempt(game, levelInPlay, panelAnimator);
        StartAttempt();
    }

    public void OnPreviousClick() => MoveLevel(-1);

    public void OnNextClick() => MoveLevel(+1);

    private void MoveLevel(int by)
    {
        GM.gm.sm.PlayClickSoundOnClick();
        levelInPlay = Math.Clamp(levelInPlay + by, MiniGameInfo.LowestLevel, MiniGameInfo.HighestLevel);
        Mgm.miniGameLevel = MiniGameRules.LevelText(levelInPlay);
        if (game == MiniGameInfo.Lock) Game.Store.SetInt(SaveGameManager.CURRENT_LEVEL_GAME1, levelInPlay);
        StartAttempt();
    }

    public void InstantClear(bool storyMode)
    {
        playing = false;
        if (storyMode) Rules.ShowLevelCleared(withOverlay: game != MiniGameInfo.Lock && game != MiniGameInfo.Puzzle);
        else Clear();
    }

    /// <summary>A placeholder wins and loses at once, so it is always at rest.</summary>
    public bool AtRest => true;

    public override string ToString() => Info.Name + " placeholder";
}
