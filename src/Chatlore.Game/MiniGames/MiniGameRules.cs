using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// The rules every mini-game follows, in one place; each game calls these instead of doing the steps itself.
/// <list type="bullet">
/// <item><see cref="StoryMode"/>, <see cref="InputBlocked"/>: the mode test and the input gates.</item>
/// <item><see cref="ParseLevel"/>: a level text as the level played (1 to 100, anything else 1, logged).</item>
/// <item><see cref="CanStartAttempt"/>, <see cref="LoseAttempt"/>: the potion an attempt needs and the potion rule by mode.</item>
/// <item><see cref="Won"/>: a cleared level; in story mode the level-cleared panel (<see cref="ShowLevelCleared"/>), in
/// practice the level-up (<see cref="PracticeLevelUp"/>) and the level to play next.</item>
/// <item><see cref="LevelButtons"/>: which of previous, next and instant clear show, and the instant clear's price
/// (written to <see cref="MiniGameManager.completeCost"/> and <see cref="MiniGameManager.roundedCost"/>).</item>
/// <item><see cref="VideoCountdown"/>: the practice video break, at the step each game's rules name.</item>
/// </list>
/// The hand-off back to the story or the practice screen is the hub's: the level-cleared panel's Continue
/// (<see cref="MiniGameManager.OnMiniGameCompleteStoryModeClick"/>), give-up (<see cref="MiniGameManager.OnGiveUpButtonClick"/>)
/// and each game's close button (<see cref="MiniGameManager.CloseGame"/>).
/// </summary>
public sealed class MiniGameRules(MiniGameManager mgm)
{
    private static GM Hub => GM.gm;
    private Chatlore.Engine.Game Game => mgm.Game;

    /// <summary>The open game was started from a challenge line of the chat: the chat view stays current and the flag is set.</summary>
    public bool StoryMode => Hub.tm.gameView && mgm.miniGameFromStory;

    /// <summary>A shop offer, the reward overlay or the rating question is up: no game takes play input.</summary>
    public static bool InputBlocked => Hub.SHOP_OPEN || Hub.REWARD_OPEN || Hub.RATING_OPEN;

    /// <summary>
    /// A level text as the level played: a decimal number from 1 to 100; anything else is logged with
    /// <paramref name="where"/> and played as level 1.
    /// </summary>
    public static int ParseLevel(string? text, string where, Log log)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            && level is >= MiniGameInfo.LowestLevel and <= MiniGameInfo.HighestLevel)
            return level;
        log.Warning($"{where}: the level \"{text}\" is not a number from 1 to 100; level 1 is played.");
        return MiniGameInfo.LowestLevel;
    }

    /// <summary>A level as the hub keeps it in <see cref="MiniGameManager.miniGameLevel"/>: plain decimal ("05" is "5").</summary>
    public static string LevelText(int level) => level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The game's stored level, its frontier: the highest level unlocked (default 1).</summary>
    public int StoredLevel(int game) => Game.Store.GetInt(MiniGameInfo.Of(game).LevelKey, 1);

    /// <summary>
    /// An attempt needs a potion. With none the out-of-potions offer opens and the game must not start the attempt.
    /// </summary>
    public bool CanStartAttempt()
    {
        var cm = Hub.cm;
        cm.CheckCurrentPotions();
        if (cm._currentHearths >= 1) return true;
        Hub.shopm.CheckIfPlayerIsOutOfPotions();
        return false;
    }

    /// <summary>
    /// A lost attempt. A potion is taken when the level that counts is above 5: in story mode the level in play, in
    /// practice the stored level (the lock game: its selected practice level). The game's panel gets "PotionLost",
    /// its potion counter the new count, and with none left the out-of-potions offer opens. True when a potion was taken.
    /// </summary>
    public bool LoseAttempt(int game, int levelInPlay, Animator? panel = null)
    {
        var counts = mgm.miniGameFromStory
            ? levelInPlay
            : game == MiniGameInfo.Lock ? Game.Store.GetInt(SaveGameManager.CURRENT_LEVEL_GAME1, 1) : StoredLevel(game);
        if (counts <= MiniGameInfo.FreeLevels) return false;
        var cm = Hub.cm;
        cm._addHearths = -1;
        cm.AddHearths();
        panel?.SetTrigger("PotionLost");
        Hub.shopm.CheckIfPlayerIsOutOfPotions();
        Hub.sm.SetHearthsOnAllPanels();
        return true;
    }

    /// <summary>
    /// A cleared level. Story mode: the level-cleared panel, and the game waits for its Continue (the level stays).
    /// Practice: the level-up rule; the game goes on at the returned level. <paramref name="withOverlay"/>: the
    /// panel comes over the hub's overlay canvas (every game but the lock and the puzzle).
    /// </summary>
    public int Won(int game, int levelInPlay, bool withOverlay)
    {
        if (StoryMode)
        {
            ShowLevelCleared(withOverlay);
            return levelInPlay;
        }
        return PracticeLevelUp(game, levelInPlay);
    }

    /// <summary>The shared level-cleared panel with the success sound; its Continue returns to the story.</summary>
    public void ShowLevelCleared(bool withOverlay)
    {
        if (withOverlay) mgm._CanvasOverlay?.SetActive(true);
        Hub.sm.panelLevelCleared?.SetActive(true);
        Hub.sm.SuccessSoundPlay();
    }

    /// <summary>
    /// A practice clear: the next level (never past 100). When the clear passes the frontier (the stored level is below
    /// the next level) the next level is stored, the slot's copy saved and the level reward rolled with the level-up
    /// sound; a replay of a level already passed pays nothing, and so does a clear of level 100. The lock game compares
    /// with its highest level and always keeps the next level as its selected one. Returns the level to play next.
    /// </summary>
    public int PracticeLevelUp(int game, int levelInPlay)
    {
        var store = Game.Store;
        var info = MiniGameInfo.Of(game);
        var next = Math.Min(levelInPlay + 1, MiniGameInfo.HighestLevel);
        var raise = store.GetInt(info.LevelKey, 1) < next;
        if (game == MiniGameInfo.Lock) store.SetInt(SaveGameManager.CURRENT_LEVEL_GAME1, next);
        if (!raise)
        {
            if (game == MiniGameInfo.Lock) Hub.cm.showReward = false;
            return next;
        }
        store.SetInt(info.LevelKey, next);
        Hub.savem.AutoSaveSkillLvls();
        mgm.miniGameLevel = LevelText(next);
        mgm.miniGameNumber = info.NumberText;
        RollLevelReward(practice: true);
        Hub.sm.LevelUpSoundPlay();
        return next;
    }

    /// <summary>
    /// The level reward of <see cref="MiniGameManager.miniGameNumber"/> at <see cref="MiniGameManager.miniGameLevel"/>,
    /// marked as a mini-game reward (no double-reward offer, no daily gift). In practice it is always rolled; in story
    /// mode the roll itself pays each game and level once.
    /// </summary>
    public void RollLevelReward(bool practice)
    {
        var cm = Hub.cm;
        if (practice) (cm.showReward, cm.showSkillUpgrade) = (true, true);
        Hub.wc.dailyGiftReward = false;
        Hub.dailyReward = false;
        cm.doubleRewardSection?.SetActive(false);
        cm.ShowRewardLogic();
    }

    /// <summary>The price of an instant clear of <paramref name="level"/>: twice the level's gems in story mode.</summary>
    public float InstantClearCost(int level) =>
        (StoryMode ? 2f : 1f) * Hub.cm.requiredGems[Math.Clamp(level, 0, Hub.cm.requiredGems.Length - 1)];

    /// <summary>Which level buttons a game shows for the level in play.</summary>
    public readonly record struct Buttons(bool Previous, bool Next, bool Instant, int Cost);

    /// <summary>
    /// The level buttons for the level in play, and the instant clear's price on the hub. Story mode: no arrows, the
    /// instant clear below level 100 at twice the price. Practice: previous above 1; next while the level is below the
    /// frontier and at most 99; where next is not shown the instant clear instead, up to level 99. <paramref name="frontier"/> overrides the stored level (the
    /// spell-casting game's arrows come from its own keys).
    /// </summary>
    public Buttons LevelButtons(int game, int levelInPlay, int? frontier = null)
    {
        bool previous = false, next = false, instant;
        if (StoryMode)
        {
            instant = levelInPlay < MiniGameInfo.HighestLevel;
        }
        else
        {
            previous = levelInPlay > MiniGameInfo.LowestLevel;
            var top = frontier ?? StoredLevel(game);
            next = levelInPlay <= 99 && levelInPlay < top;
            instant = !next && levelInPlay <= 99;
        }
        if (!instant) return new Buttons(previous, next, false, 0);
        mgm.completeCost = InstantClearCost(levelInPlay);
        mgm.roundedCost = (int)(mgm.completeCost + 0.5f);
        return new Buttons(previous, next, true, mgm.roundedCost);
    }

    /// <summary>
    /// The practice video break: one clear closer to it; when the count runs out the video service is asked for its
    /// break, which shows nothing (the game never interrupts practice with a video).
    /// </summary>
    public void VideoCountdown()
    {
        Hub.videoShownAfter--;
        if (Hub.videoShownAfter < 1) Hub.shopm.GetComponent<NimboAds>()?.ShowVideoInSkillMode();
    }
}
