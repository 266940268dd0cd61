namespace Chatlore.Game.Story;

/// <summary>
/// Every store key the chat engine reads or writes, built in one place so the story's saved state can be read as a whole.
/// p is the active save slot, s the story number, L a 0-based script line position, all in decimal.
/// </summary>
public static class ChatKeys
{
    public const string GiveStartGemsPotions = "GIVE_START_GEMS_POTIONS";
    public const string FastMode = "FASTMODE";
    public const string Language = "LANGUAGE";
    public const string UserName = "USER_NAME";
    public const string LocationsUnlocked = "LOCATIONS_UNLOCKED";

    /// <summary>The three starting items, one of each kind.</summary>
    public static readonly string[] StartingItems = ["ITEM_A_100", "ITEM_B_200", "ITEM_C_300"];

    public static string SlotStoryChapter(int p, int s) => "SAVE" + p + "_STORY" + s + "_CHAPTER";
    public static string Background(int p, int s) => "SAVE" + p + "_STORY" + s + "_BG";
    public static string Music(int p, int s) => "SAVE" + p + "_STORY" + s + "_MUSIC";
    public static string PreviousMessagesShown(int s) => "LOADPREVIOUSMESSAGESBUTTON_SHOW_" + s;
    public static string RewardedItem(int line, int s) => line + "_REWARDED_ITEM_" + s;
    public static string LastFeeling(int p) => "LAST_FEELING_STORY_" + p;
    public static string SlotMapLocationStatus(int p, string location) => "SAVE" + p + "_MAP_LOCATION" + location + "_STATUS";
    public static string SlotPlayerMapLocation(int p) => "SAVE" + p + "_PLAYER_MAP_LOCATION";
    public static string LocationUnlocked(string location) => "LOCATION" + location + "_UNLOCKED";
}
