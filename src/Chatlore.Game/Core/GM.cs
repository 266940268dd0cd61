using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// The hub of the game scene: every manager is reached through <see cref="gm"/>, plus the few values the
/// managers share (active story, input gates, pending reward and quiz, reading times, counters, captions).
/// Its creation step runs before every other component's.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class GM : Component
{
    /// <summary>The hub of the loaded scene; set anew by every scene build.</summary>
    public static GM gm = null!;

    // Managers (set by the scene builder).
    public TextBoxManager tm = null!;
    public SettingsController sm = null!;
    public MiniGameManager mgm = null!;
    public TutorialManager tut = null!;
    public MapManager mm = null!;
    public CurrencyManager cm = null!;
    public ShopManager shopm = null!;
    public AvatarManager am = null!;
    public ProfileManager pm = null!;
    public ItemManager im = null!;
    public FeelManager fm = null!;
    public AchievementManager acm = null!;
    public SaveGameManager savem = null!;
    public StoryManager storym = null!;
    public Sharing shar = null!;
    public InGameNotificationManager not = null!;
    public DailyReward dr = null!;
    public DailyGiftPanel wc = null!;
    public ScreenManager screenm = null!;

    // Practice video breaks.
    public int videoShownAfterFix;
    public int videoShownAfter;

    // Story state.
    public int storyID;
    public string browsedStoryID = "";
    /// <summary>The chat's message container; its children are the bubbles.</summary>
    public GameObject? messagesGrid;

    // Input gates: while any is set, every mini-game ignores input.
    public bool SHOP_OPEN;
    public bool REWARD_OPEN;
    public bool RATING_OPEN;

    // Reward values.
    public int _rewardPercStoryModeMiniGame = 100;
    public int _rewardPercGem = 40;
    public int _rewardPercFreeSpin = 30;
    public int _rewardPercPotion = 30;
    public int rewardsCollected;
    public int rewardsToAskRate;
    public GameObject? dailyGiftButton;
    public GameObject? dailyRewardButton;
    public bool dailyReward;
    public bool doubleRewardCollected;

    // Game-over respawn point.
    public string respawnChapter = "";
    public int respawnChapterLine;

    public int _startPotions;

    // Challenge offer.
    public int buttonSkillLvl;
    public int activeItemSkillBonus;
    public GameObject? timedButtonSlider;
    public float timeToAnswerButtonSec;

    // Captions.
    public string nameInputString = "What's your name?";
    public string questionString = "Answer question!";
    public string videoString = "Continue after video!";
    public string miniGameOneString = "UNLOCK IT!";
    public string miniGameTwoString = "START BATTLE!";
    public string miniGameThreeString = "PLAY CHALLENGE!";
    public string miniGameFourString = "SOLVE IT!";
    public string endOfStoryOtherStories = "Other stories!";
    public string newLocation = "Jump to this location?";
    public string currentLocation = "You are here!\nJump back to the entrance of this location?";

    // The last story reward line (or hourly reward).
    public string buttonRewardText = "";
    public string rewardCurrency = "";
    public string rewardValue = "";

    // The current quiz.
    public string questionQuestion = "";
    public string questionCorrectAnswer = "";
    public string questionWrongAnswer1 = "";
    public string questionWrongAnswer2 = "";
    public string questionWrongAnswer3 = "";

    public int maxLvlMapped;
    public int buttonUpgradesMiniGameMapped;

    // Reading times in seconds, normal and fast mode.
    public float readShortest, readShort, readMedium, readLong, readLongest;
    public float readShortestFastMode, readShortFastMode, readMediumFastMode, readLongFastMode, readLongestFastMode;

    public int spinCost;

    // Achievement counters.
    public int totalSpins;
    public int colledtedRareItems;
    public int colledtedEpicItems;
    public int colledtedLegendaryItems;
    public int collectedHourlyRewards;
    public int decisionsMade;

    public bool respawn;
}
