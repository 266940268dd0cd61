using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Tests.MiniGames;

/// <summary>
/// Stands in for a mini-game in the hub's tests: a labelled panel whose two buttons win or lose the level in play, so
/// every rule of the hub runs for real without playing the game. It follows the shared rules exactly as a game does.
/// <see cref="Install"/> puts it in the real scene in place of one game.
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

    private static readonly Vector2 Small = new(300, ShellLook.ButtonHeight);

    /// <summary>
    /// Puts a stand-in in place of game <paramref name="number"/> of the built scene: its panel beside the game's own
    /// (which stays hidden and is never opened), kept as the hub's root, game and counters of that number.
    /// </summary>
    public static PlaceholderMiniGame Install(GameFixture fixture, int number)
    {
        var gm = fixture.Hub;
        var mgm = gm.mgm;
        var info = MiniGameInfo.Of(number);
        var own = number switch
        {
            1 => mgm._lockPickGame, 2 => mgm._daggerGame, 3 => mgm._dexterityGame, 4 => mgm._puzzleGame, 5 => mgm._jumpGame, _ => mgm._dodgeGame,
        };
        var layer = own!.Transform.Parent!.GameObject;
        var (_, potions) = Build(fixture.Game.Scene, layer, mgm, info);
        mgm.textPotionsGame[number] = potions;
        return (PlaceholderMiniGame)mgm.games[number]!;
    }

    /// <summary>One game's panel: its name marked as a placeholder, the level, Win and Lose, the level arrows, the instant clear, give-up and close.</summary>
    private static (Text Gems, Text Potions) Build(Scene scene, GameObject layer, MiniGameManager mgm, MiniGameInfo info)
    {
        var root = MiniGameView.GameRoot(scene, layer, mgm, info);
        var game = root.AddComponent<PlaceholderMiniGame>();
        game.game = info.Number;
        game.panelAnimator = root.AddComponent<Animator>();
        mgm.games[info.Number] = game;
        ShellLook.Label(scene, "Title", ShellLook.Strip(scene, "TitleStrip", root, 90, 140), "<b>" + info.Name + "</b>", ShellLook.TitleSize, Alignment.MiddleCenter);
        ShellLook.Label(scene, "Placeholder", ShellLook.Strip(scene, "NoteStrip", root, 60, 230),
            "Placeholder: this game is not built yet. Win or lose the level with the buttons.", ShellLook.SmallSize, Alignment.MiddleCenter, ShellLook.DimTextColor);
        game.levelLabel = ShellLook.Label(scene, "Level", ShellLook.Strip(scene, "LevelStrip", root, 80, 330), "", ShellLook.BodySize, Alignment.MiddleCenter);
        var counters = MiniGameView.GameControls(scene, root, mgm, info, countersY: 430, instantY: 940, giveUpY: 1100);

        MiniGameView.Button(scene, root, "WinButton" + info.Number, "WIN", game.OnWinClick, new(-230, 620), Small);
        MiniGameView.Button(scene, root, "LoseButton" + info.Number, "LOSE", game.OnLoseClick, new(230, 620), Small, ShellLook.DangerColor);
        game.buttonPrevious = MiniGameView.Button(scene, root, "PreviousLevelButton" + info.Number, "PREVIOUS", game.OnPreviousClick, new(-230, 780), Small, ShellLook.QuietButtonColor);
        game.buttonNext = MiniGameView.Button(scene, root, "NextLevelButton" + info.Number, "NEXT", game.OnNextClick, new(230, 780), Small, ShellLook.QuietButtonColor);
        return counters;
    }
}
