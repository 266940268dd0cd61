using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// The hub of the game scene: every manager is reached through <see cref="gm"/>, plus the few values the
/// managers share (active story, input gates, pending reward and quiz, reading times, counters, captions).
/// Its creation step runs before every other component's.
/// </summary>
[ExecutionOrder(-1000)]
public sealed partial class GM : Component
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

    // Challenge offer and timed choice.
    public int buttonSkillLvl;
    public int activeItemSkillBonus;
    /// <summary>The countdown bar of a timed choice.</summary>
    public GameObject? timedButtonSlider;
    /// <summary>Length of a timed choice in seconds (set by the chat screen view).</summary>
    public float timeToAnswerButtonSec;
    /// <summary>The challenge captions: the skill check on the left button, the play caption on the right one.</summary>
    public Text? buttonGameTextLeft, buttonGameTextRightMiniGame, buttonTextSkillLevel, buttonTextItemSkillLevel;
    /// <summary>The challenge offer's game icons, games 1 to 6 (the dexterity game has two).</summary>
    public GameObject? iSkill1, iSkill2, iSkill3, iSkill3_2, iSkill4, iSkill5, iSkill6;
    /// <summary>The difficulty line over the challenge buttons; emptied for a timed choice.</summary>
    public Text? textMiniGameDifficulty;
    public AudioSource? audioTicTac, audioTimeOver;
    /// <summary>The one-option button, also reached as <c>TextBoxManager.buttonOneOption</c>.</summary>
    public GameObject? buttonOneOption;
    // The practice-level arrows of the spell-casting and dexterity games, hidden when a game opens from the story.
    public GameObject? buttonPreviousDagger, buttonNextDagger, buttonPreviousDexterity, buttonNextDexterity;

    // The quiz panel's question and four answer buttons.
    public Text? questionText;
    public GameObject? buttonAnswer1, buttonAnswer2, buttonAnswer3, buttonAnswer4;

    // The background's effects: the blink of a background change and the effect line's flash ("Fade" on each).
    public Animator? backgroundBlinkAnim, backgroundEffect1;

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

    /// <summary>The low-skill warning of a challenge; its object is the warning.</summary>
    public Animator? animatorLowSkill;

    public int maxLvlMapped;
    public int buttonUpgradesMiniGameMapped;

    // Reading times in seconds, normal and fast mode.
    public float readShortest, readShort, readMedium, readLong, readLongest;
    public float readShortestFastMode, readShortFastMode, readMediumFastMode, readLongFastMode, readLongestFastMode;

    public int spinCost;
    /// <summary>The wheel-of-fortune screen.</summary>
    public Ruvelle.SpinUIManager? _SpinUIManager;
    /// <summary>The wheel of fortune itself.</summary>
    public Ruvelle.SpinWheel? _SpinWheel;

    // Achievement counters.
    public int totalSpins;
    public int colledtedRareItems;
    public int colledtedEpicItems;
    public int colledtedLegendaryItems;
    public int collectedHourlyRewards;
    public int decisionsMade;

    public bool respawn;

    public const double LoadingStepDelay = 0.1;
    public const double RespawnDelay = 0.5;
    /// <summary>Chat children with this tag are fixed parts of the view and survive every clearing of the chat.</summary>
    public const string DontDestroyTag = "DontDestroy";

    /// <summary>Publishes the hub, loads the active slot and starts preparing the overlay panels.</summary>
    protected override void Awake()
    {
        gm = this;
        savem.LoadSavedData();
        StartCoroutine(LoadingManager());
    }

    /// <summary>Loads the achievement counters.</summary>
    protected override void Start()
    {
        var store = Game.Store;
        totalSpins = store.GetInt(savem.TOTAL_SPINS_USED, savem.TOTAL_SPINS_USED_DEF);
        colledtedRareItems = store.GetInt(savem.COLLECTED_RARE_ITEMS, savem.COLLECTED_ITEMS_DEF);
        colledtedEpicItems = store.GetInt(savem.COLLECTED_EPIC_ITEMS, savem.COLLECTED_ITEMS_DEF);
        colledtedLegendaryItems = store.GetInt(savem.COLLECTED_LEGENDARY_ITEMS, savem.COLLECTED_ITEMS_DEF);
        collectedHourlyRewards = store.GetInt(savem.COLLECTED_HOURLY_REWARDS, savem.COLLECTED_HOURLY_REWARDS_DEF);
        decisionsMade = store.GetInt(savem.DECISIONS_MADE, savem.DECISIONS_MADE_DEF);
    }

    /// <summary>
    /// Sets the overlay panels' first states in five steps 0.1 s apart. A profile or shop the player opened
    /// within the first half second stays enabled.
    /// </summary>
    public IEnumerator<Wait> LoadingManager()
    {
        yield return Wait.Seconds(LoadingStepDelay);
        sm.backgroundExpanded = true;
        sm.panelBackgrounds?.SetActive(true);

        yield return Wait.Seconds(LoadingStepDelay);
        sm.mapExpanded = false;
        sm.panelMap?.SetActive(false);

        yield return Wait.Seconds(LoadingStepDelay);
        sm.practiceExpanded = false;
        if (sm.panelPractice is not null) sm.panelPractice.Enabled = false;
        foreach (var effect in sm.skillEffects) effect.SetActive(false);

        yield return Wait.Seconds(LoadingStepDelay);
        if (!sm.profileExpanded && sm.panelProfile is not null) sm.panelProfile.Enabled = false;

        yield return Wait.Seconds(LoadingStepDelay);
        if (!sm.shopExpanded && sm.panelShop is not null) sm.panelShop.Enabled = false;
        foreach (var effect in sm.shopEffects) effect.SetActive(false);
    }

    /// <summary>
    /// The game-over panel's respawn button: clears the chat, stores the respawn point (saved with the next
    /// save of any kind) and, 0.5 s later, continues the story after the respawn chapter's label.
    /// </summary>
    public void RespawnButtonClick()
    {
        sm.PlayClickSoundOnClick();
        ClearChat();
        Game.Store.SetInt(SaveGameManager.SavedLineKey(storyID), respawnChapterLine + 1);
        Game.Store.SetInt(SaveGameManager.SavedChapterKey(storyID), respawnChapterLine);
        sm.panelGameOver?.SetActive(false);
        StartCoroutine(RespawnScene());
    }

    public IEnumerator<Wait> RespawnScene()
    {
        yield return Wait.Seconds(RespawnDelay);
        tm.StopAllCoroutines();
        tm.currentLine = respawnChapterLine;
        tm.NextTextLine();
    }

    /// <summary>Destroys every chat bubble, keeping the children tagged "DontDestroy".</summary>
    public void ClearChat()
    {
        if (messagesGrid is null) return;
        foreach (var child in messagesGrid.Transform.Children.ToArray())
            if (!child.GameObject.CompareTag(DontDestroyTag)) child.GameObject.Destroy();
    }
}
