using System.Globalization;

namespace Chatlore.Game.Core;

// Every store key that carries a number (a slot, a story, a line, a location, a game) is built here and
// nowhere else, so the whole saved state can be read from one file. Numbers are decimal without
// separators or leading zeros: SlotMapLocationStatusKey(2, 11) is "SAVE2_MAP_LOCATION11_STATUS".
public sealed partial class SaveGameManager
{
    public const int SlotCount = 3;
    public const int StoryCount = 11;
    public const int SkillCount = 6;
    public const int MapLocationCount = 17;

    // Single keys owned by other features, named here so no one spells them twice.
    public const string USER_NAME = "USER_NAME";
    public const string USER_NAME_DEF = "Friend";
    public const string LANGUAGE = "LANGUAGE";
    public const string FASTMODE = "FASTMODE";
    public const string MUSIC_ON = "MUSIC_ON";
    public const string SOUNDFX_ON = "SOUNDFX_ON";
    public const string TUTORIAL_COMPLETE = "TUTORIAL_COMPLETE";
    public const int TUTORIAL_COMPLETE_DEF = 1;
    /// <summary>The selected avatar, 1 to 8.</summary>
    public const string SELECTED_AVATAR = "SELECTED_AVATAR";
    public const int SELECTED_AVATAR_DEF = 1;
    /// <summary>2 once the player dismissed the avatar shop's hint.</summary>
    public const string AVATAR_TUTORIAL = "AVATAR_TUTORIAL";
    /// <summary>The lock game's level selected for practice; its highest level is <see cref="SkillLevelKey"/>(1).</summary>
    public const string CURRENT_LEVEL_GAME1 = "CURRENT_LEVEL_GAME1";

    // The wallet: gems, potions (spelled "HEARTHS") and spins.
    public const string GEMS = "GEMS";
    public const int GEMS_DEF = 0;
    public const string HEARTHS = "HEARTHS";
    public const int HEARTHS_DEF = 0;
    public const string SPINS = "SPINS";
    public const int SPINS_DEF = 2;

    /// <summary>2 once the player accepted the invitation to the social page.</summary>
    public const string FACEBOOK_LIKED = "FACEBOOK_LIKED";
    public const int FACEBOOK_LIKED_DEF = 1;
    /// <summary>2 once the player rated the game.</summary>
    public const string APP_RATED = "APP_RATED";
    public const int APP_RATED_DEF = 1;

    /// <summary>Network time of the last hourly-reward claim, milliseconds since 1900-01-01 UTC as decimal text.</summary>
    public const string LastRewarded = "LastRewarded";
    /// <summary>The network day ("2026-12-30") on which any daily gift was collected last; "" before the first.</summary>
    public const string DAILYGIFTS_TODAY = "DAILYGIFTS_TODAY";

    // Badges: 2 shown, anything else hidden. Game-wide, not part of the save slots.
    public const string NOTIFICATION_BOTTOM_SPIN = "NOTIFICATION_BOTTOM_SPIN";
    public const string NOTIFICATION_BOTTOM_PROFILE = "NOTIFICATION_BOTTOM_PROFILE";
    public const string NOTIFICATION_PROFILE_ITEMA = "NOTIFICATION_PROFILE_ITEMA";
    public const string NOTIFICATION_PROFILE_ITEMB = "NOTIFICATION_PROFILE_ITEMB";
    public const string NOTIFICATION_PROFILE_ITEMC = "NOTIFICATION_PROFILE_ITEMC";
    public const string NOTIFICATION_BOTTOM_STORY = "NOTIFICATION_BOTTOM_STORY";
    public const string NOTIFICATION_ACHIEMENT_TAB = "NOTIFICATION_ACHIEMENT_TAB";
    public const int NOTIFICATION_DEF = 1;
    /// <summary>The default the start step reads the story-list badge with (hidden all the same).</summary>
    public const int NOTIFICATION_BOTTOM_STORY_START_DEF = 3;

    /// <summary>What a free slot's name reads as, and what the slot card shows for it.</summary>
    public const string EmptySlotName = "Empty";
    /// <summary>What a never-saved slot's time reads as.</summary>
    public const string EmptySlotTime = "-";

    private static readonly string[] StoryWords = ["ONE", "TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN"];

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Status key of story <paramref name="n"/>: stories 1 to 7 are spelled out, 8 on (and 12) are numbers.</summary>
    public static string StoryStatusKey(int n) =>
        n is >= 1 and <= 7 ? "STORY_" + StoryWords[n - 1] + "_STATUS" : "STORY_" + N(n) + "_STATUS";

    public static string ActiveStoryChapterKey(int n) => "ACTIVE_STORY" + N(n) + "_CHAPTER";
    public static string ActiveStoryProgressKey(int n) => "ACTIVE_STORY" + N(n) + "_PROGRESS";

    public static string SlotPlayedStoryKey(int p) => "SAVE" + N(p) + "_PLAYED_STORY";
    public static string SlotStoryChapterKey(int p, int n) => "SAVE" + N(p) + "_STORY" + N(n) + "_CHAPTER";
    public static string SlotStoryProgressKey(int p, int n) => "SAVE" + N(p) + "_STORY" + N(n) + "_PROGRESS";
    public static string SlotCharacterNameKey(int p) => "SAVE" + N(p) + "_CHARACTER_NAME";
    public static string SlotTimeKey(int p) => "SAVE" + N(p) + "_TIME";
    public static string SlotSkillLevelKey(int p, int k) => "SAVE" + N(p) + "_SKILL_LVL" + N(k);
    public static string SlotPlayerMapLocationKey(int p) => "SAVE" + N(p) + "_PLAYER_MAP_LOCATION";
    public static string SlotMapLocationStatusKey(int p, int k) => "SAVE" + N(p) + "_MAP_LOCATION" + N(k) + "_STATUS";
    /// <summary>Background picture shown last in story <paramref name="s"/> of slot <paramref name="p"/>.</summary>
    public static string SlotStoryBackgroundKey(int p, int s) => "SAVE" + N(p) + "_STORY" + N(s) + "_BG";
    /// <summary>Music played last in story <paramref name="s"/> of slot <paramref name="p"/>.</summary>
    public static string SlotStoryMusicKey(int p, int s) => "SAVE" + N(p) + "_STORY" + N(s) + "_MUSIC";
    /// <summary>The character's last feeling in slot <paramref name="p"/>, shared by its stories.</summary>
    public static string LastFeelingKey(int p) => "LAST_FEELING_STORY_" + N(p);

    /// <summary>
    /// Every key that belongs to slot <paramref name="p"/>: the snapshot, the map and the player's location,
    /// and the background, music and feeling the chat stores per slot. Deleting the slot clears exactly these.
    /// </summary>
    public static IEnumerable<string> SlotKeys(int p)
    {
        yield return SlotPlayedStoryKey(p);
        for (var n = 1; n <= StoryCount; n++)
        {
            yield return SlotStoryChapterKey(p, n);
            yield return SlotStoryProgressKey(p, n);
            yield return SlotStoryBackgroundKey(p, n);
            yield return SlotStoryMusicKey(p, n);
        }
        yield return SlotCharacterNameKey(p);
        yield return SlotTimeKey(p);
        for (var k = 1; k <= SkillCount; k++) yield return SlotSkillLevelKey(p, k);
        yield return SlotPlayerMapLocationKey(p);
        for (var k = 1; k <= MapLocationCount; k++) yield return SlotMapLocationStatusKey(p, k);
        yield return LastFeelingKey(p);
    }

    /// <summary>Stored skill level of mini-game <paramref name="game"/> (1 to 6): "MAX_LEVEL_GAME1", "CURRENT_LEVEL_GAME2" …</summary>
    public static string SkillLevelKey(int game) => game == 1 ? "MAX_LEVEL_GAME1" : "CURRENT_LEVEL_GAME" + N(game);

    /// <summary>Badge of achievement row <paramref name="n"/> (1 to 12): "NOTIFICATION_ACHIEMENT1" … "NOTIFICATION_ACHIEMENT12".</summary>
    public static string AchievementNotificationKey(int n) => "NOTIFICATION_ACHIEMENT" + N(n);

    /// <summary>The new-item mark of item <paramref name="itemId"/>: "NOTIFICATION_ITEM_ID_" and the id.</summary>
    public static string ItemNotificationKey(int itemId) => "NOTIFICATION_ITEM_ID_" + N(itemId);

    public static string AchTierKey(int k) => "ACH" + N(k) + "_TIER";
    public static string AchTierStatusKey(int k) => "ACH" + N(k) + "_TIER_STATUS";

    // Keys of single lines of a story (line position L, story s).
    public static string LineButtonKey(int line, int s) => N(line) + "_LINE_BUTTON_" + N(s);
    public static string RewardedItemKey(int line, int s) => N(line) + "_REWARDED_ITEM_" + N(s);
    public static string GiveUpKey(int line, int s) => N(line) + "_GIVEUP_" + N(s);
    public static string SavedLineKey(int s) => "SAVED_LINE_" + N(s);
    public static string SavedChapterKey(int s) => "SAVED_CHAPTER_" + N(s);
    public static string LoadPreviousMessagesShownKey(int s) => "LOADPREVIOUSMESSAGESBUTTON_SHOW_" + N(s);

    /// <summary>Game-wide first opening of map location <paramref name="k"/>.</summary>
    public static string LocationUnlockedKey(int k) => "LOCATION" + N(k) + "_UNLOCKED";

    /// <summary>Count of item <paramref name="itemId"/> owned: "ITEM_A_100", "ITEM_B_203", "ITEM_C_316" (kind = id / 100).</summary>
    public static string ItemCountKey(int itemId) => "ITEM_" + (char)('A' + itemId / 100 - 1) + "_" + N(itemId);

    /// <summary>Count of item <paramref name="itemId"/> of kind letter <paramref name="kind"/>: "ITEM_" + kind + "_" + id.</summary>
    public static string ItemCountKey(string kind, int itemId) => "ITEM_" + kind + "_" + N(itemId);

    /// <summary>2 once the level reward of mini-game <paramref name="game"/> at <paramref name="level"/> was paid in story mode.</summary>
    public static string RewardedGameLevelKey(string game, int level) => "REWARDED_GAME_" + game + "_LEVEL_" + N(level);

    /// <summary>The equipped item of kind <paramref name="kind"/> ("A", "B", "C"): "SELECTED_A_ID" …</summary>
    public static string SelectedItemKey(string kind) => "SELECTED_" + kind + "_ID";

    /// <summary>Whether avatar <paramref name="n"/> (1 to 8) is owned: "PURCHASED_AVATAR1" … "PURCHASED_AVATAR8", 2 owned.</summary>
    public static string PurchasedAvatarKey(int n) => "PURCHASED_AVATAR" + N(n);

    /// <summary>The network day daily gift <paramref name="n"/> (1 to 3) was collected last: "DAILYGIFTS_TODAY_REWARD1" …</summary>
    public static string DailyGiftDayKey(int n) => DAILYGIFTS_TODAY + "_REWARD" + N(n);

    /// <summary>The default a story's status reads with: story 1 is selected on a fresh installation.</summary>
    public int StoryStatusDefault(int n) => n == 1 ? 3 : STORY_STATUS_DEF;
}
