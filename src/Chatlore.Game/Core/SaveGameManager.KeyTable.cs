namespace Chatlore.Game.Core;

// The key table: one field per store key, named like the key, and the shared defaults. Keys of many
// entities (slots, stories, lines, locations) are built by the static builders beside it.
public sealed partial class SaveGameManager
{
    public readonly string ACTIVE_SAVE_PROFILE = "ACTIVE_SAVE_PROFILE";
    public readonly int ACTIVE_SAVE_PROFILE_DEF = 1;

    /// <summary>The number of stories.</summary>
    public int maxStories = 11;

    // Story statuses (game-wide): 1 locked, 2 unlocked, 3 selected.
    public readonly string STORY_ONE_STATUS = "STORY_ONE_STATUS";
    public readonly string STORY_TWO_STATUS = "STORY_TWO_STATUS";
    public readonly string STORY_THREE_STATUS = "STORY_THREE_STATUS";
    public readonly string STORY_FOUR_STATUS = "STORY_FOUR_STATUS";
    public readonly string STORY_FIVE_STATUS = "STORY_FIVE_STATUS";
    public readonly string STORY_SIX_STATUS = "STORY_SIX_STATUS";
    public readonly string STORY_7_STATUS = "STORY_SEVEN_STATUS";
    public readonly string STORY_8_STATUS = "STORY_8_STATUS";
    public readonly string STORY_9_STATUS = "STORY_9_STATUS";
    public readonly string STORY_10_STATUS = "STORY_10_STATUS";
    public readonly string STORY_11_STATUS = "STORY_11_STATUS";

    // Working set of story positions (game-wide).
    public readonly string ACTIVE_STORY1_CHAPTER = "ACTIVE_STORY1_CHAPTER";
    public readonly string ACTIVE_STORY1_PROGRESS = "ACTIVE_STORY1_PROGRESS";
    public readonly string ACTIVE_STORY2_CHAPTER = "ACTIVE_STORY2_CHAPTER";
    public readonly string ACTIVE_STORY2_PROGRESS = "ACTIVE_STORY2_PROGRESS";
    public readonly string ACTIVE_STORY3_CHAPTER = "ACTIVE_STORY3_CHAPTER";
    public readonly string ACTIVE_STORY3_PROGRESS = "ACTIVE_STORY3_PROGRESS";
    public readonly string ACTIVE_STORY4_CHAPTER = "ACTIVE_STORY4_CHAPTER";
    public readonly string ACTIVE_STORY4_PROGRESS = "ACTIVE_STORY4_PROGRESS";
    public readonly string ACTIVE_STORY5_CHAPTER = "ACTIVE_STORY5_CHAPTER";
    public readonly string ACTIVE_STORY5_PROGRESS = "ACTIVE_STORY5_PROGRESS";
    public readonly string ACTIVE_STORY6_CHAPTER = "ACTIVE_STORY6_CHAPTER";
    public readonly string ACTIVE_STORY6_PROGRESS = "ACTIVE_STORY6_PROGRESS";
    public readonly string ACTIVE_STORY7_CHAPTER = "ACTIVE_STORY7_CHAPTER";
    public readonly string ACTIVE_STORY7_PROGRESS = "ACTIVE_STORY7_PROGRESS";
    public readonly string ACTIVE_STORY8_CHAPTER = "ACTIVE_STORY8_CHAPTER";
    public readonly string ACTIVE_STORY8_PROGRESS = "ACTIVE_STORY8_PROGRESS";
    public readonly string ACTIVE_STORY9_CHAPTER = "ACTIVE_STORY9_CHAPTER";
    public readonly string ACTIVE_STORY9_PROGRESS = "ACTIVE_STORY9_PROGRESS";
    public readonly string ACTIVE_STORY10_CHAPTER = "ACTIVE_STORY10_CHAPTER";
    public readonly string ACTIVE_STORY10_PROGRESS = "ACTIVE_STORY10_PROGRESS";
    public readonly string ACTIVE_STORY11_CHAPTER = "ACTIVE_STORY11_CHAPTER";
    public readonly string ACTIVE_STORY11_PROGRESS = "ACTIVE_STORY11_PROGRESS";

    // Save slot 1.
    public readonly string SAVE1_PLAYED_STORY = "SAVE1_PLAYED_STORY";
    public readonly string SAVE1_STORY1_CHAPTER = "SAVE1_STORY1_CHAPTER";
    public readonly string SAVE1_STORY2_CHAPTER = "SAVE1_STORY2_CHAPTER";
    public readonly string SAVE1_STORY3_CHAPTER = "SAVE1_STORY3_CHAPTER";
    public readonly string SAVE1_STORY4_CHAPTER = "SAVE1_STORY4_CHAPTER";
    public readonly string SAVE1_STORY5_CHAPTER = "SAVE1_STORY5_CHAPTER";
    public readonly string SAVE1_STORY6_CHAPTER = "SAVE1_STORY6_CHAPTER";
    public readonly string SAVE1_STORY7_CHAPTER = "SAVE1_STORY7_CHAPTER";
    public readonly string SAVE1_STORY8_CHAPTER = "SAVE1_STORY8_CHAPTER";
    public readonly string SAVE1_STORY9_CHAPTER = "SAVE1_STORY9_CHAPTER";
    public readonly string SAVE1_STORY10_CHAPTER = "SAVE1_STORY10_CHAPTER";
    public readonly string SAVE1_STORY11_CHAPTER = "SAVE1_STORY11_CHAPTER";
    public readonly string SAVE1_STORY1_PROGRESS = "SAVE1_STORY1_PROGRESS";
    public readonly string SAVE1_STORY2_PROGRESS = "SAVE1_STORY2_PROGRESS";
    public readonly string SAVE1_STORY3_PROGRESS = "SAVE1_STORY3_PROGRESS";
    public readonly string SAVE1_STORY4_PROGRESS = "SAVE1_STORY4_PROGRESS";
    public readonly string SAVE1_STORY5_PROGRESS = "SAVE1_STORY5_PROGRESS";
    public readonly string SAVE1_STORY6_PROGRESS = "SAVE1_STORY6_PROGRESS";
    public readonly string SAVE1_STORY7_PROGRESS = "SAVE1_STORY7_PROGRESS";
    public readonly string SAVE1_STORY8_PROGRESS = "SAVE1_STORY8_PROGRESS";
    public readonly string SAVE1_STORY9_PROGRESS = "SAVE1_STORY9_PROGRESS";
    public readonly string SAVE1_STORY10_PROGRESS = "SAVE1_STORY10_PROGRESS";
    public readonly string SAVE1_STORY11_PROGRESS = "SAVE1_STORY11_PROGRESS";
    public readonly string SAVE1_CHARACTER_NAME = "SAVE1_CHARACTER_NAME";
    public readonly string SAVE1_TIME = "SAVE1_TIME";
    public readonly string SAVE1_SKILL_LVL1 = "SAVE1_SKILL_LVL1";
    public readonly string SAVE1_SKILL_LVL2 = "SAVE1_SKILL_LVL2";
    public readonly string SAVE1_SKILL_LVL3 = "SAVE1_SKILL_LVL3";
    public readonly string SAVE1_SKILL_LVL4 = "SAVE1_SKILL_LVL4";
    public readonly string SAVE1_SKILL_LVL5 = "SAVE1_SKILL_LVL5";
    public readonly string SAVE1_SKILL_LVL6 = "SAVE1_SKILL_LVL6";
    public readonly string SAVE1_PLAYER_MAP_LOCATION = "SAVE1_PLAYER_MAP_LOCATION";
    public readonly string SAVE1_MAP_LOCATION1_STATUS = "SAVE1_MAP_LOCATION1_STATUS";
    public readonly string SAVE1_MAP_LOCATION2_STATUS = "SAVE1_MAP_LOCATION2_STATUS";
    public readonly string SAVE1_MAP_LOCATION3_STATUS = "SAVE1_MAP_LOCATION3_STATUS";
    public readonly string SAVE1_MAP_LOCATION4_STATUS = "SAVE1_MAP_LOCATION4_STATUS";
    public readonly string SAVE1_MAP_LOCATION5_STATUS = "SAVE1_MAP_LOCATION5_STATUS";
    public readonly string SAVE1_MAP_LOCATION6_STATUS = "SAVE1_MAP_LOCATION6_STATUS";
    public readonly string SAVE1_MAP_LOCATION7_STATUS = "SAVE1_MAP_LOCATION7_STATUS";
    public readonly string SAVE1_MAP_LOCATION8_STATUS = "SAVE1_MAP_LOCATION8_STATUS";
    public readonly string SAVE1_MAP_LOCATION9_STATUS = "SAVE1_MAP_LOCATION9_STATUS";
    public readonly string SAVE1_MAP_LOCATION10_STATUS = "SAVE1_MAP_LOCATION10_STATUS";

    // Save slot 2.
    public readonly string SAVE2_PLAYED_STORY = "SAVE2_PLAYED_STORY";
    public readonly string SAVE2_STORY1_CHAPTER = "SAVE2_STORY1_CHAPTER";
    public readonly string SAVE2_STORY2_CHAPTER = "SAVE2_STORY2_CHAPTER";
    public readonly string SAVE2_STORY3_CHAPTER = "SAVE2_STORY3_CHAPTER";
    public readonly string SAVE2_STORY4_CHAPTER = "SAVE2_STORY4_CHAPTER";
    public readonly string SAVE2_STORY5_CHAPTER = "SAVE2_STORY5_CHAPTER";
    public readonly string SAVE2_STORY6_CHAPTER = "SAVE2_STORY6_CHAPTER";
    public readonly string SAVE2_STORY7_CHAPTER = "SAVE2_STORY7_CHAPTER";
    public readonly string SAVE2_STORY8_CHAPTER = "SAVE2_STORY8_CHAPTER";
    public readonly string SAVE2_STORY9_CHAPTER = "SAVE2_STORY9_CHAPTER";
    public readonly string SAVE2_STORY10_CHAPTER = "SAVE2_STORY10_CHAPTER";
    public readonly string SAVE2_STORY11_CHAPTER = "SAVE2_STORY11_CHAPTER";
    public readonly string SAVE2_STORY1_PROGRESS = "SAVE2_STORY1_PROGRESS";
    public readonly string SAVE2_STORY2_PROGRESS = "SAVE2_STORY2_PROGRESS";
    public readonly string SAVE2_STORY3_PROGRESS = "SAVE2_STORY3_PROGRESS";
    public readonly string SAVE2_STORY4_PROGRESS = "SAVE2_STORY4_PROGRESS";
    public readonly string SAVE2_STORY5_PROGRESS = "SAVE2_STORY5_PROGRESS";
    public readonly string SAVE2_STORY6_PROGRESS = "SAVE2_STORY6_PROGRESS";
    public readonly string SAVE2_STORY7_PROGRESS = "SAVE2_STORY7_PROGRESS";
    public readonly string SAVE2_STORY8_PROGRESS = "SAVE2_STORY8_PROGRESS";
    public readonly string SAVE2_STORY9_PROGRESS = "SAVE2_STORY9_PROGRESS";
    public readonly string SAVE2_STORY10_PROGRESS = "SAVE2_STORY10_PROGRESS";
    public readonly string SAVE2_STORY11_PROGRESS = "SAVE2_STORY11_PROGRESS";
    public readonly string SAVE2_CHARACTER_NAME = "SAVE2_CHARACTER_NAME";
    public readonly string SAVE2_TIME = "SAVE2_TIME";
    public readonly string SAVE2_SKILL_LVL1 = "SAVE2_SKILL_LVL1";
    public readonly string SAVE2_SKILL_LVL2 = "SAVE2_SKILL_LVL2";
    public readonly string SAVE2_SKILL_LVL3 = "SAVE2_SKILL_LVL3";
    public readonly string SAVE2_SKILL_LVL4 = "SAVE2_SKILL_LVL4";
    public readonly string SAVE2_SKILL_LVL5 = "SAVE2_SKILL_LVL5";
    public readonly string SAVE2_SKILL_LVL6 = "SAVE2_SKILL_LVL6";
    public readonly string SAVE2_PLAYER_MAP_LOCATION = "SAVE2_PLAYER_MAP_LOCATION";
    public readonly string SAVE2_MAP_LOCATION1_STATUS = "SAVE2_MAP_LOCATION1_STATUS";
    public readonly string SAVE2_MAP_LOCATION2_STATUS = "SAVE2_MAP_LOCATION2_STATUS";
    public readonly string SAVE2_MAP_LOCATION3_STATUS = "SAVE2_MAP_LOCATION3_STATUS";
    public readonly string SAVE2_MAP_LOCATION4_STATUS = "SAVE2_MAP_LOCATION4_STATUS";
    public readonly string SAVE2_MAP_LOCATION5_STATUS = "SAVE2_MAP_LOCATION5_STATUS";
    public readonly string SAVE2_MAP_LOCATION6_STATUS = "SAVE2_MAP_LOCATION6_STATUS";
    public readonly string SAVE2_MAP_LOCATION7_STATUS = "SAVE2_MAP_LOCATION7_STATUS";
    public readonly string SAVE2_MAP_LOCATION8_STATUS = "SAVE2_MAP_LOCATION8_STATUS";
    public readonly string SAVE2_MAP_LOCATION9_STATUS = "SAVE2_MAP_LOCATION9_STATUS";
    public readonly string SAVE2_MAP_LOCATION10_STATUS = "SAVE2_MAP_LOCATION10_STATUS";

    // Save slot 3.
    public readonly string SAVE3_PLAYED_STORY = "SAVE3_PLAYED_STORY";
    public readonly string SAVE3_STORY1_CHAPTER = "SAVE3_STORY1_CHAPTER";
    public readonly string SAVE3_STORY2_CHAPTER = "SAVE3_STORY2_CHAPTER";
    public readonly string SAVE3_STORY3_CHAPTER = "SAVE3_STORY3_CHAPTER";
    public readonly string SAVE3_STORY4_CHAPTER = "SAVE3_STORY4_CHAPTER";
    public readonly string SAVE3_STORY5_CHAPTER = "SAVE3_STORY5_CHAPTER";
    public readonly string SAVE3_STORY6_CHAPTER = "SAVE3_STORY6_CHAPTER";
    public readonly string SAVE3_STORY7_CHAPTER = "SAVE3_STORY7_CHAPTER";
    public readonly string SAVE3_STORY8_CHAPTER = "SAVE3_STORY8_CHAPTER";
    public readonly string SAVE3_STORY9_CHAPTER = "SAVE3_STORY9_CHAPTER";
    public readonly string SAVE3_STORY10_CHAPTER = "SAVE3_STORY10_CHAPTER";
    public readonly string SAVE3_STORY11_CHAPTER = "SAVE3_STORY11_CHAPTER";
    public readonly string SAVE3_STORY1_PROGRESS = "SAVE3_STORY1_PROGRESS";
    public readonly string SAVE3_STORY2_PROGRESS = "SAVE3_STORY2_PROGRESS";
    public readonly string SAVE3_STORY3_PROGRESS = "SAVE3_STORY3_PROGRESS";
    public readonly string SAVE3_STORY4_PROGRESS = "SAVE3_STORY4_PROGRESS";
    public readonly string SAVE3_STORY5_PROGRESS = "SAVE3_STORY5_PROGRESS";
    public readonly string SAVE3_STORY6_PROGRESS = "SAVE3_STORY6_PROGRESS";
    public readonly string SAVE3_STORY7_PROGRESS = "SAVE3_STORY7_PROGRESS";
    public readonly string SAVE3_STORY8_PROGRESS = "SAVE3_STORY8_PROGRESS";
    public readonly string SAVE3_STORY9_PROGRESS = "SAVE3_STORY9_PROGRESS";
    public readonly string SAVE3_STORY10_PROGRESS = "SAVE3_STORY10_PROGRESS";
    public readonly string SAVE3_STORY11_PROGRESS = "SAVE3_STORY11_PROGRESS";
    public readonly string SAVE3_CHARACTER_NAME = "SAVE3_CHARACTER_NAME";
    public readonly string SAVE3_TIME = "SAVE3_TIME";
    public readonly string SAVE3_SKILL_LVL1 = "SAVE3_SKILL_LVL1";
    public readonly string SAVE3_SKILL_LVL2 = "SAVE3_SKILL_LVL2";
    public readonly string SAVE3_SKILL_LVL3 = "SAVE3_SKILL_LVL3";
    public readonly string SAVE3_SKILL_LVL4 = "SAVE3_SKILL_LVL4";
    public readonly string SAVE3_SKILL_LVL5 = "SAVE3_SKILL_LVL5";
    public readonly string SAVE3_SKILL_LVL6 = "SAVE3_SKILL_LVL6";
    public readonly string SAVE3_PLAYER_MAP_LOCATION = "SAVE3_PLAYER_MAP_LOCATION";
    public readonly string SAVE3_MAP_LOCATION1_STATUS = "SAVE3_MAP_LOCATION1_STATUS";
    public readonly string SAVE3_MAP_LOCATION2_STATUS = "SAVE3_MAP_LOCATION2_STATUS";
    public readonly string SAVE3_MAP_LOCATION3_STATUS = "SAVE3_MAP_LOCATION3_STATUS";
    public readonly string SAVE3_MAP_LOCATION4_STATUS = "SAVE3_MAP_LOCATION4_STATUS";
    public readonly string SAVE3_MAP_LOCATION5_STATUS = "SAVE3_MAP_LOCATION5_STATUS";
    public readonly string SAVE3_MAP_LOCATION6_STATUS = "SAVE3_MAP_LOCATION6_STATUS";
    public readonly string SAVE3_MAP_LOCATION7_STATUS = "SAVE3_MAP_LOCATION7_STATUS";
    public readonly string SAVE3_MAP_LOCATION8_STATUS = "SAVE3_MAP_LOCATION8_STATUS";
    public readonly string SAVE3_MAP_LOCATION9_STATUS = "SAVE3_MAP_LOCATION9_STATUS";
    public readonly string SAVE3_MAP_LOCATION10_STATUS = "SAVE3_MAP_LOCATION10_STATUS";

    // Mini-game skill levels (game-wide), games 1 to 6.
    public readonly string SKILL1_LVL = "MAX_LEVEL_GAME1";
    public readonly string SKILL2_LVL = "CURRENT_LEVEL_GAME2";
    public readonly string SKILL3_LVL = "CURRENT_LEVEL_GAME3";
    public readonly string SKILL4_LVL = "CURRENT_LEVEL_GAME4";
    public readonly string SKILL5_LVL = "CURRENT_LEVEL_GAME5";
    public readonly string SKILL6_LVL = "CURRENT_LEVEL_GAME6";

    public readonly string GIVE_START_GEMS_POTIONS = "GIVE_START_GEMS_POTIONS";

    // Achievements.
    public readonly string ACH1_TIER = "ACH1_TIER";
    public readonly string ACH1_TIER_STATUS = "ACH1_TIER_STATUS";
    public readonly string ACH2_TIER = "ACH2_TIER";
    public readonly string ACH2_TIER_STATUS = "ACH2_TIER_STATUS";
    public readonly string ACH3_TIER = "ACH3_TIER";
    public readonly string ACH3_TIER_STATUS = "ACH3_TIER_STATUS";
    public readonly string ACH4_TIER = "ACH4_TIER";
    public readonly string ACH4_TIER_STATUS = "ACH4_TIER_STATUS";
    public readonly string ACH5_TIER = "ACH5_TIER";
    public readonly string ACH5_TIER_STATUS = "ACH5_TIER_STATUS";
    public readonly string ACH6_TIER = "ACH6_TIER";
    public readonly string ACH6_TIER_STATUS = "ACH6_TIER_STATUS";
    public readonly string ACH7_TIER = "ACH7_TIER";
    public readonly string ACH7_TIER_STATUS = "ACH7_TIER_STATUS";
    public readonly string ACH8_TIER = "ACH8_TIER";
    public readonly string ACH8_TIER_STATUS = "ACH8_TIER_STATUS";
    public readonly string ACH9_TIER = "ACH9_TIER";
    public readonly string ACH9_TIER_STATUS = "ACH9_TIER_STATUS";
    public readonly string ACH10_TIER = "ACH10_TIER";
    public readonly string ACH10_TIER_STATUS = "ACH10_TIER_STATUS";
    public readonly string ACH11_TIER = "ACH11_TIER";
    public readonly string ACH11_TIER_STATUS = "ACH11_TIER_STATUS";
    public readonly string ACH12_TIER = "ACH12_TIER";
    public readonly string ACH12_TIER_STATUS = "ACH12_TIER_STATUS";
    public readonly string ACH_MAIN_STORY_COMPLETED = "ACH_MAIN_STORY_COMPLETED";

    // Counters.
    public readonly string COLLECTED_AVATARS = "COLLECTED_AVATARS";
    public readonly string TOTAL_SPINS_USED = "TOTAL_SPINS_USED";
    public readonly string COLLECTED_RARE_ITEMS = "COLLECTED_RARE_ITEMS";
    public readonly string COLLECTED_EPIC_ITEMS = "COLLECTED_EPIC_ITEMS";
    public readonly string COLLECTED_LEGENDARY_ITEMS = "COLLECTED_LEGENDARY_ITEMS";
    public readonly string COLLECTED_HOURLY_REWARDS = "COLLECTED_HOURLY_REWARDS";
    public readonly string DECISIONS_MADE = "DECISIONS_MADE";
    public readonly string LOCATIONS_UNLOCKED = "LOCATIONS_UNLOCKED";

    public readonly string TUTORIAL7_SHOWN = "TUTORIAL7_SHOWN";

    // Defaults shared by every reader of these keys.
    public readonly int PLAYED_STORY_DEF = 1;
    public readonly int STORY_PROGRESS_DEF = 0;
    /// <summary>Default of every story status but story 1's, which reads as selected (3).</summary>
    public readonly int STORY_STATUS_DEF = 1;
    public readonly int ACTIVE_STORY_DEF = 0;
    public readonly int SAVE1_STORY_DEF = 0;
    public readonly int SAVE2_STORY_DEF = 0;
    public readonly int SAVE3_STORY_DEF = 0;
    public readonly int PLAYER_LOCATION_DEF = 1;
    public readonly int MAP_LOCATION_STATUS_DEF = 1;
    public readonly int GIVE_START_GEMS_POTIONS_DEF = 0;
    public readonly int ACH_TIER_DEF = 0;
    public readonly int ACH_TIER_STATUS_DEF = 0;
    public readonly int ACH_MAIN_STORY_COMPLETED_DEF = 0;
    public readonly int COLLECTED_AVATARS_DEF = 1;
    public readonly int TOTAL_SPINS_USED_DEF = 0;
    public readonly int COLLECTED_ITEMS_DEF = 0;
    public readonly int COLLECTED_HOURLY_REWARDS_DEF = 0;
    public readonly int DECISIONS_MADE_DEF = 0;
    public readonly int TUTORIAL_SHOWN_DEF = 0;
}
