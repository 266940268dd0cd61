/*
 * Gives the save manager's store keys and their fallback values fixed names, so that code reading
 * or writing a value need not spell the key itself. The fields hold only names and numbers: the
 * stored values live in the store, and a default counts only when a reader passes it along with
 * the key. Keys fall into two groups, those with a slot number, which exist once for each of the
 * three save slots, and game-wide ones, which exist once. Loading a slot copies its story
 * positions from the first group into the working set in the second.
 */
namespace Chatlore.Game.Core;

// The key table: one field per store key, named like the key, and the shared defaults. A key that carries a number is
// the expression of its builder in SaveGameManager.Keys.cs, so every key is spelled once.
public sealed partial class SaveGameManager
{
    /// <summary>
    /// Holds the number of the slot in use. LoadGameButtonYesClick writes it, and only after the
    /// slot number and the slot's story have passed their checks, so a refused load leaves the
    /// earlier choice in place.
    /// </summary>
    public readonly string ACTIVE_SAVE_PROFILE = "ACTIVE_SAVE_PROFILE";
    /// <summary>
    /// With nothing stored, a reader that passes this default gets slot 1.
    /// </summary>
    public readonly int ACTIVE_SAVE_PROFILE_DEF = 1;

    /// <summary>The number of stories.</summary>
    public int maxStories = 11;

    // Story statuses (game-wide): 1 locked, 2 unlocked, 3 selected.
    public readonly string STORY_ONE_STATUS = StoryStatusKey(1);
    /// <summary>
    /// The builder's argument decides which story a field belongs to, not the field's name, which
    /// is spelled in words up to six and in digits from 7 on. Keep name and argument in step when
    /// adding or copying a line.
    /// </summary>
    public readonly string STORY_TWO_STATUS = StoryStatusKey(2);
    public readonly string STORY_THREE_STATUS = StoryStatusKey(3);
    public readonly string STORY_FOUR_STATUS = StoryStatusKey(4);
    public readonly string STORY_FIVE_STATUS = StoryStatusKey(5);
    public readonly string STORY_SIX_STATUS = StoryStatusKey(6);
    public readonly string STORY_7_STATUS = StoryStatusKey(7);
    public readonly string STORY_8_STATUS = StoryStatusKey(8);
    public readonly string STORY_9_STATUS = StoryStatusKey(9);
    public readonly string STORY_10_STATUS = StoryStatusKey(10);
    /// <summary>
    /// The last story. A twelfth would need nine new fields in this table: one status, a chapter
    /// and progress pair in the working set, and such a pair in each of the three slots.
    /// </summary>
    public readonly string STORY_11_STATUS = StoryStatusKey(11);

    // Working set of story positions (game-wide).
    public readonly string ACTIVE_STORY1_CHAPTER = ActiveStoryChapterKey(1);
    /// <summary>
    /// Chapter and progress together give the position in one story, so the two keys of a pair are
    /// written together. LoadGameButtonYesClick overwrites both for every story it loops over,
    /// including stories the slot has no value for, which receive the defaults. Positions that were
    /// only in the working set are lost at that point unless they were saved to a slot before.
    /// </summary>
    public readonly string ACTIVE_STORY1_PROGRESS = ActiveStoryProgressKey(1);
    public readonly string ACTIVE_STORY2_CHAPTER = ActiveStoryChapterKey(2);
    public readonly string ACTIVE_STORY2_PROGRESS = ActiveStoryProgressKey(2);
    public readonly string ACTIVE_STORY3_CHAPTER = ActiveStoryChapterKey(3);
    public readonly string ACTIVE_STORY3_PROGRESS = ActiveStoryProgressKey(3);
    public readonly string ACTIVE_STORY4_CHAPTER = ActiveStoryChapterKey(4);
    public readonly string ACTIVE_STORY4_PROGRESS = ActiveStoryProgressKey(4);
    public readonly string ACTIVE_STORY5_CHAPTER = ActiveStoryChapterKey(5);
    public readonly string ACTIVE_STORY5_PROGRESS = ActiveStoryProgressKey(5);
    public readonly string ACTIVE_STORY6_CHAPTER = ActiveStoryChapterKey(6);
    public readonly string ACTIVE_STORY6_PROGRESS = ActiveStoryProgressKey(6);
    public readonly string ACTIVE_STORY7_CHAPTER = ActiveStoryChapterKey(7);
    public readonly string ACTIVE_STORY7_PROGRESS = ActiveStoryProgressKey(7);
    public readonly string ACTIVE_STORY8_CHAPTER = ActiveStoryChapterKey(8);
    public readonly string ACTIVE_STORY8_PROGRESS = ActiveStoryProgressKey(8);
    public readonly string ACTIVE_STORY9_CHAPTER = ActiveStoryChapterKey(9);
    public readonly string ACTIVE_STORY9_PROGRESS = ActiveStoryProgressKey(9);
    public readonly string ACTIVE_STORY10_CHAPTER = ActiveStoryChapterKey(10);
    public readonly string ACTIVE_STORY10_PROGRESS = ActiveStoryProgressKey(10);
    public readonly string ACTIVE_STORY11_CHAPTER = ActiveStoryChapterKey(11);
    /// <summary>
    /// The load loop builds its keys from the story number with the same builders instead of using
    /// these fields, so a change to a builder reaches both ways of access at once.
    /// </summary>
    public readonly string ACTIVE_STORY11_PROGRESS = ActiveStoryProgressKey(11);

    // Save slot 1.
    public readonly string SAVE1_PLAYED_STORY = SlotPlayedStoryKey(1);
    /// <summary>
    /// The first argument is the slot, the second the story. Both are plain integers, so the
    /// compiler does not notice a swap: (1, 2) is story 2 in slot 1, while (2, 1) is story 1 in
    /// slot 2, another valid key whose value would be overwritten.
    /// </summary>
    public readonly string SAVE1_STORY1_CHAPTER = SlotStoryChapterKey(1, 1);
    public readonly string SAVE1_STORY2_CHAPTER = SlotStoryChapterKey(1, 2);
    public readonly string SAVE1_STORY3_CHAPTER = SlotStoryChapterKey(1, 3);
    public readonly string SAVE1_STORY4_CHAPTER = SlotStoryChapterKey(1, 4);
    public readonly string SAVE1_STORY5_CHAPTER = SlotStoryChapterKey(1, 5);
    public readonly string SAVE1_STORY6_CHAPTER = SlotStoryChapterKey(1, 6);
    public readonly string SAVE1_STORY7_CHAPTER = SlotStoryChapterKey(1, 7);
    public readonly string SAVE1_STORY8_CHAPTER = SlotStoryChapterKey(1, 8);
    public readonly string SAVE1_STORY9_CHAPTER = SlotStoryChapterKey(1, 9);
    public readonly string SAVE1_STORY10_CHAPTER = SlotStoryChapterKey(1, 10);
    public readonly string SAVE1_STORY11_CHAPTER = SlotStoryChapterKey(1, 11);
    /// <summary>
    /// Progress has its own builder but takes the same arguments as the chapter. On loading, a
    /// missing progress value becomes STORY_PROGRESS_DEF, whereas a missing chapter takes the
    /// default that SlotChapterDefault gives for the slot.
    /// </summary>
    public readonly string SAVE1_STORY1_PROGRESS = SlotStoryProgressKey(1, 1);
    public readonly string SAVE1_STORY2_PROGRESS = SlotStoryProgressKey(1, 2);
    public readonly string SAVE1_STORY3_PROGRESS = SlotStoryProgressKey(1, 3);
    public readonly string SAVE1_STORY4_PROGRESS = SlotStoryProgressKey(1, 4);
    public readonly string SAVE1_STORY5_PROGRESS = SlotStoryProgressKey(1, 5);
    public readonly string SAVE1_STORY6_PROGRESS = SlotStoryProgressKey(1, 6);
    public readonly string SAVE1_STORY7_PROGRESS = SlotStoryProgressKey(1, 7);
    public readonly string SAVE1_STORY8_PROGRESS = SlotStoryProgressKey(1, 8);
    public readonly string SAVE1_STORY9_PROGRESS = SlotStoryProgressKey(1, 9);
    public readonly string SAVE1_STORY10_PROGRESS = SlotStoryProgressKey(1, 10);
    public readonly string SAVE1_STORY11_PROGRESS = SlotStoryProgressKey(1, 11);
    /// <summary>
    /// Name and time exist once per slot, so their builders take the slot alone. This table holds
    /// no default for either.
    /// </summary>
    public readonly string SAVE1_CHARACTER_NAME = SlotCharacterNameKey(1);
    public readonly string SAVE1_TIME = SlotTimeKey(1);
    /// <summary>
    /// The slot's copy of the six game-wide skill levels, taken when the player confirms a save.
    /// The second argument is the mini-game, 1 to 6, not the level reached.
    /// </summary>
    public readonly string SAVE1_SKILL_LVL1 = SlotSkillLevelKey(1, 1);
    public readonly string SAVE1_SKILL_LVL2 = SlotSkillLevelKey(1, 2);
    public readonly string SAVE1_SKILL_LVL3 = SlotSkillLevelKey(1, 3);
    public readonly string SAVE1_SKILL_LVL4 = SlotSkillLevelKey(1, 4);
    public readonly string SAVE1_SKILL_LVL5 = SlotSkillLevelKey(1, 5);
    public readonly string SAVE1_SKILL_LVL6 = SlotSkillLevelKey(1, 6);
    /// <summary>
    /// A single value for the whole slot, unlike the ten status keys after it, which hold one value
    /// per location.
    /// </summary>
    public readonly string SAVE1_PLAYER_MAP_LOCATION = SlotPlayerMapLocationKey(1);
    /// <summary>
    /// Locations are numbered 1 to 10, one fewer than the stories, so a loop over stories must not
    /// be reused for these keys.
    /// </summary>
    public readonly string SAVE1_MAP_LOCATION1_STATUS = SlotMapLocationStatusKey(1, 1);
    public readonly string SAVE1_MAP_LOCATION2_STATUS = SlotMapLocationStatusKey(1, 2);
    public readonly string SAVE1_MAP_LOCATION3_STATUS = SlotMapLocationStatusKey(1, 3);
    public readonly string SAVE1_MAP_LOCATION4_STATUS = SlotMapLocationStatusKey(1, 4);
    public readonly string SAVE1_MAP_LOCATION5_STATUS = SlotMapLocationStatusKey(1, 5);
    public readonly string SAVE1_MAP_LOCATION6_STATUS = SlotMapLocationStatusKey(1, 6);
    public readonly string SAVE1_MAP_LOCATION7_STATUS = SlotMapLocationStatusKey(1, 7);
    public readonly string SAVE1_MAP_LOCATION8_STATUS = SlotMapLocationStatusKey(1, 8);
    public readonly string SAVE1_MAP_LOCATION9_STATUS = SlotMapLocationStatusKey(1, 9);
    public readonly string SAVE1_MAP_LOCATION10_STATUS = SlotMapLocationStatusKey(1, 10);

    // Save slot 2.
    public readonly string SAVE2_PLAYED_STORY = SlotPlayedStoryKey(2);
    /// <summary>
    /// Slot 2 repeats the layout of slot 1 with 2 as the first argument. Each slot has 42 keys: the
    /// played story, 22 for story positions, name and time, six skill levels, the player's location
    /// and ten location statuses.
    /// </summary>
    public readonly string SAVE2_STORY1_CHAPTER = SlotStoryChapterKey(2, 1);
    public readonly string SAVE2_STORY2_CHAPTER = SlotStoryChapterKey(2, 2);
    public readonly string SAVE2_STORY3_CHAPTER = SlotStoryChapterKey(2, 3);
    public readonly string SAVE2_STORY4_CHAPTER = SlotStoryChapterKey(2, 4);
    public readonly string SAVE2_STORY5_CHAPTER = SlotStoryChapterKey(2, 5);
    public readonly string SAVE2_STORY6_CHAPTER = SlotStoryChapterKey(2, 6);
    public readonly string SAVE2_STORY7_CHAPTER = SlotStoryChapterKey(2, 7);
    public readonly string SAVE2_STORY8_CHAPTER = SlotStoryChapterKey(2, 8);
    public readonly string SAVE2_STORY9_CHAPTER = SlotStoryChapterKey(2, 9);
    public readonly string SAVE2_STORY10_CHAPTER = SlotStoryChapterKey(2, 10);
    public readonly string SAVE2_STORY11_CHAPTER = SlotStoryChapterKey(2, 11);
    /// <summary>
    /// A key added to one slot belongs in the other two as well, because code that builds keys from
    /// a slot number treats the slots alike.
    /// </summary>
    public readonly string SAVE2_STORY1_PROGRESS = SlotStoryProgressKey(2, 1);
    public readonly string SAVE2_STORY2_PROGRESS = SlotStoryProgressKey(2, 2);
    public readonly string SAVE2_STORY3_PROGRESS = SlotStoryProgressKey(2, 3);
    public readonly string SAVE2_STORY4_PROGRESS = SlotStoryProgressKey(2, 4);
    public readonly string SAVE2_STORY5_PROGRESS = SlotStoryProgressKey(2, 5);
    public readonly string SAVE2_STORY6_PROGRESS = SlotStoryProgressKey(2, 6);
    public readonly string SAVE2_STORY7_PROGRESS = SlotStoryProgressKey(2, 7);
    public readonly string SAVE2_STORY8_PROGRESS = SlotStoryProgressKey(2, 8);
    public readonly string SAVE2_STORY9_PROGRESS = SlotStoryProgressKey(2, 9);
    public readonly string SAVE2_STORY10_PROGRESS = SlotStoryProgressKey(2, 10);
    public readonly string SAVE2_STORY11_PROGRESS = SlotStoryProgressKey(2, 11);
    public readonly string SAVE2_CHARACTER_NAME = SlotCharacterNameKey(2);
    public readonly string SAVE2_TIME = SlotTimeKey(2);
    /// <summary>
    /// Saving takes the story and the skill levels in one transaction through SaveOrUndo, so a
    /// failed write leaves neither half of a new save in the slot.
    /// </summary>
    public readonly string SAVE2_SKILL_LVL1 = SlotSkillLevelKey(2, 1);
    public readonly string SAVE2_SKILL_LVL2 = SlotSkillLevelKey(2, 2);
    public readonly string SAVE2_SKILL_LVL3 = SlotSkillLevelKey(2, 3);
    public readonly string SAVE2_SKILL_LVL4 = SlotSkillLevelKey(2, 4);
    public readonly string SAVE2_SKILL_LVL5 = SlotSkillLevelKey(2, 5);
    public readonly string SAVE2_SKILL_LVL6 = SlotSkillLevelKey(2, 6);
    public readonly string SAVE2_PLAYER_MAP_LOCATION = SlotPlayerMapLocationKey(2);
    /// <summary>
    /// A field here does not make a value part of a save. Whatever fills, loads or clears a slot
    /// has to handle the new key itself.
    /// </summary>
    public readonly string SAVE2_MAP_LOCATION1_STATUS = SlotMapLocationStatusKey(2, 1);
    public readonly string SAVE2_MAP_LOCATION2_STATUS = SlotMapLocationStatusKey(2, 2);
    public readonly string SAVE2_MAP_LOCATION3_STATUS = SlotMapLocationStatusKey(2, 3);
    public readonly string SAVE2_MAP_LOCATION4_STATUS = SlotMapLocationStatusKey(2, 4);
    public readonly string SAVE2_MAP_LOCATION5_STATUS = SlotMapLocationStatusKey(2, 5);
    public readonly string SAVE2_MAP_LOCATION6_STATUS = SlotMapLocationStatusKey(2, 6);
    public readonly string SAVE2_MAP_LOCATION7_STATUS = SlotMapLocationStatusKey(2, 7);
    public readonly string SAVE2_MAP_LOCATION8_STATUS = SlotMapLocationStatusKey(2, 8);
    public readonly string SAVE2_MAP_LOCATION9_STATUS = SlotMapLocationStatusKey(2, 9);
    public readonly string SAVE2_MAP_LOCATION10_STATUS = SlotMapLocationStatusKey(2, 10);

    // Save slot 3.
    public readonly string SAVE3_PLAYED_STORY = SlotPlayedStoryKey(3);
    /// <summary>
    /// Slot 3 is the highest slot: CardOf knows cards for 1 to 3 and returns null for any other
    /// number.
    /// </summary>
    public readonly string SAVE3_STORY1_CHAPTER = SlotStoryChapterKey(3, 1);
    public readonly string SAVE3_STORY2_CHAPTER = SlotStoryChapterKey(3, 2);
    public readonly string SAVE3_STORY3_CHAPTER = SlotStoryChapterKey(3, 3);
    public readonly string SAVE3_STORY4_CHAPTER = SlotStoryChapterKey(3, 4);
    public readonly string SAVE3_STORY5_CHAPTER = SlotStoryChapterKey(3, 5);
    public readonly string SAVE3_STORY6_CHAPTER = SlotStoryChapterKey(3, 6);
    public readonly string SAVE3_STORY7_CHAPTER = SlotStoryChapterKey(3, 7);
    public readonly string SAVE3_STORY8_CHAPTER = SlotStoryChapterKey(3, 8);
    public readonly string SAVE3_STORY9_CHAPTER = SlotStoryChapterKey(3, 9);
    public readonly string SAVE3_STORY10_CHAPTER = SlotStoryChapterKey(3, 10);
    public readonly string SAVE3_STORY11_CHAPTER = SlotStoryChapterKey(3, 11);
    /// <summary>
    /// Changing an argument or a builder's text points the field at another key. Progress that
    /// players have already stored under the old one would then no longer be found and would read
    /// as the default.
    /// </summary>
    public readonly string SAVE3_STORY1_PROGRESS = SlotStoryProgressKey(3, 1);
    public readonly string SAVE3_STORY2_PROGRESS = SlotStoryProgressKey(3, 2);
    public readonly string SAVE3_STORY3_PROGRESS = SlotStoryProgressKey(3, 3);
    public readonly string SAVE3_STORY4_PROGRESS = SlotStoryProgressKey(3, 4);
    public readonly string SAVE3_STORY5_PROGRESS = SlotStoryProgressKey(3, 5);
    public readonly string SAVE3_STORY6_PROGRESS = SlotStoryProgressKey(3, 6);
    public readonly string SAVE3_STORY7_PROGRESS = SlotStoryProgressKey(3, 7);
    public readonly string SAVE3_STORY8_PROGRESS = SlotStoryProgressKey(3, 8);
    public readonly string SAVE3_STORY9_PROGRESS = SlotStoryProgressKey(3, 9);
    public readonly string SAVE3_STORY10_PROGRESS = SlotStoryProgressKey(3, 10);
    public readonly string SAVE3_STORY11_PROGRESS = SlotStoryProgressKey(3, 11);
    public readonly string SAVE3_CHARACTER_NAME = SlotCharacterNameKey(3);
    public readonly string SAVE3_TIME = SlotTimeKey(3);
    /// <summary>
    /// As in the other slots, the load handler itself copies back only story chapters and progress,
    /// not these levels.
    /// </summary>
    public readonly string SAVE3_SKILL_LVL1 = SlotSkillLevelKey(3, 1);
    public readonly string SAVE3_SKILL_LVL2 = SlotSkillLevelKey(3, 2);
    public readonly string SAVE3_SKILL_LVL3 = SlotSkillLevelKey(3, 3);
    public readonly string SAVE3_SKILL_LVL4 = SlotSkillLevelKey(3, 4);
    public readonly string SAVE3_SKILL_LVL5 = SlotSkillLevelKey(3, 5);
    public readonly string SAVE3_SKILL_LVL6 = SlotSkillLevelKey(3, 6);
    public readonly string SAVE3_PLAYER_MAP_LOCATION = SlotPlayerMapLocationKey(3);
    public readonly string SAVE3_MAP_LOCATION1_STATUS = SlotMapLocationStatusKey(3, 1);
    public readonly string SAVE3_MAP_LOCATION2_STATUS = SlotMapLocationStatusKey(3, 2);
    public readonly string SAVE3_MAP_LOCATION3_STATUS = SlotMapLocationStatusKey(3, 3);
    public readonly string SAVE3_MAP_LOCATION4_STATUS = SlotMapLocationStatusKey(3, 4);
    public readonly string SAVE3_MAP_LOCATION5_STATUS = SlotMapLocationStatusKey(3, 5);
    public readonly string SAVE3_MAP_LOCATION6_STATUS = SlotMapLocationStatusKey(3, 6);
    public readonly string SAVE3_MAP_LOCATION7_STATUS = SlotMapLocationStatusKey(3, 7);
    public readonly string SAVE3_MAP_LOCATION8_STATUS = SlotMapLocationStatusKey(3, 8);
    public readonly string SAVE3_MAP_LOCATION9_STATUS = SlotMapLocationStatusKey(3, 9);
    public readonly string SAVE3_MAP_LOCATION10_STATUS = SlotMapLocationStatusKey(3, 10);

    // Mini-game skill levels (game-wide), games 1 to 6.
    public readonly string SKILL1_LVL = SkillLevelKey(1);
    /// <summary>
    /// These builders take no slot number, so there is one level per mini-game, whichever slot is
    /// active.
    /// </summary>
    public readonly string SKILL2_LVL = SkillLevelKey(2);
    public readonly string SKILL3_LVL = SkillLevelKey(3);
    public readonly string SKILL4_LVL = SkillLevelKey(4);
    public readonly string SKILL5_LVL = SkillLevelKey(5);
    public readonly string SKILL6_LVL = SkillLevelKey(6);

    /// <summary>
    /// Carries no number, so the key is written out here instead of coming from a builder.
    /// </summary>
    public readonly string GIVE_START_GEMS_POTIONS = "GIVE_START_GEMS_POTIONS";

    // Achievements.
    public readonly string ACH1_TIER = AchTierKey(1);
    /// <summary>
    /// Every numbered achievement has two keys, the tier and the status of that tier, both built
    /// from the same achievement number. Neither takes a slot, so all three slots share one set of
    /// achievements.
    /// </summary>
    public readonly string ACH1_TIER_STATUS = AchTierStatusKey(1);
    public readonly string ACH2_TIER = AchTierKey(2);
    public readonly string ACH2_TIER_STATUS = AchTierStatusKey(2);
    public readonly string ACH3_TIER = AchTierKey(3);
    public readonly string ACH3_TIER_STATUS = AchTierStatusKey(3);
    public readonly string ACH4_TIER = AchTierKey(4);
    public readonly string ACH4_TIER_STATUS = AchTierStatusKey(4);
    public readonly string ACH5_TIER = AchTierKey(5);
    public readonly string ACH5_TIER_STATUS = AchTierStatusKey(5);
    public readonly string ACH6_TIER = AchTierKey(6);
    public readonly string ACH6_TIER_STATUS = AchTierStatusKey(6);
    public readonly string ACH7_TIER = AchTierKey(7);
    public readonly string ACH7_TIER_STATUS = AchTierStatusKey(7);
    public readonly string ACH8_TIER = AchTierKey(8);
    public readonly string ACH8_TIER_STATUS = AchTierStatusKey(8);
    public readonly string ACH9_TIER = AchTierKey(9);
    public readonly string ACH9_TIER_STATUS = AchTierStatusKey(9);
    public readonly string ACH10_TIER = AchTierKey(10);
    public readonly string ACH10_TIER_STATUS = AchTierStatusKey(10);
    public readonly string ACH11_TIER = AchTierKey(11);
    /// <summary>
    /// Achievement 11 is the one tied to rating the app: RateUsManager.Rated runs its check after
    /// storing the rated flag and before saving the store.
    /// </summary>
    public readonly string ACH11_TIER_STATUS = AchTierStatusKey(11);
    public readonly string ACH12_TIER = AchTierKey(12);
    public readonly string ACH12_TIER_STATUS = AchTierStatusKey(12);
    /// <summary>
    /// Stands outside the numbered pairs, with a key and a default of its own and no tier.
    /// </summary>
    public readonly string ACH_MAIN_STORY_COMPLETED = "ACH_MAIN_STORY_COMPLETED";

    // Counters.
    public readonly string COLLECTED_AVATARS = "COLLECTED_AVATARS";
    /// <summary>
    /// The counters are game-wide too: they have no slot number, so the slots add to the same
    /// totals.
    /// </summary>
    public readonly string TOTAL_SPINS_USED = "TOTAL_SPINS_USED";
    /// <summary>
    /// Three separate counts, one for each rarity, though the table has only one item default,
    /// COLLECTED_ITEMS_DEF.
    /// </summary>
    public readonly string COLLECTED_RARE_ITEMS = "COLLECTED_RARE_ITEMS";
    public readonly string COLLECTED_EPIC_ITEMS = "COLLECTED_EPIC_ITEMS";
    public readonly string COLLECTED_LEGENDARY_ITEMS = "COLLECTED_LEGENDARY_ITEMS";
    public readonly string COLLECTED_HOURLY_REWARDS = "COLLECTED_HOURLY_REWARDS";
    public readonly string DECISIONS_MADE = "DECISIONS_MADE";
    public readonly string LOCATIONS_UNLOCKED = "LOCATIONS_UNLOCKED";

    /// <summary>
    /// The key names tutorial 7, while the default for it, TUTORIAL_SHOWN_DEF, carries no number.
    /// </summary>
    public readonly string TUTORIAL7_SHOWN = "TUTORIAL7_SHOWN";

    // Defaults shared by every reader of these keys.
    public readonly int PLAYED_STORY_DEF = 1;
    /// <summary>
    /// Applied on loading: a slot without a stored progress for a story puts 0 into the working
    /// set. Changing a default also changes what existing players see wherever their store has no
    /// value yet.
    /// </summary>
    public readonly int STORY_PROGRESS_DEF = 0;
    /// <summary>Default of every story status but story 1's, which reads as selected (3).</summary>
    public readonly int STORY_STATUS_DEF = 1;
    /// <summary>
    /// Not interchangeable with PLAYED_STORY_DEF, which is 1: a slot with no played story stored
    /// must still name a story that can be opened, since loading checks that first.
    /// </summary>
    public readonly int ACTIVE_STORY_DEF = 0;
    /// <summary>
    /// One constant per slot, all 0 at present, so code choosing between them needs the slot
    /// number.
    /// </summary>
    public readonly int SAVE1_STORY_DEF = 0;
    public readonly int SAVE2_STORY_DEF = 0;
    public readonly int SAVE3_STORY_DEF = 0;
    /// <summary>
    /// Locations count from 1, so an unset player location reads as the first one, not as 0.
    /// </summary>
    public readonly int PLAYER_LOCATION_DEF = 1;
    public readonly int MAP_LOCATION_STATUS_DEF = 1;
    public readonly int GIVE_START_GEMS_POTIONS_DEF = 0;
    /// <summary>
    /// Shared by all twelve achievements, as is the status default after it.
    /// </summary>
    public readonly int ACH_TIER_DEF = 0;
    public readonly int ACH_TIER_STATUS_DEF = 0;
    public readonly int ACH_MAIN_STORY_COMPLETED_DEF = 0;
    /// <summary>
    /// The only counter default here that is not 0. Code that adds one to an unset count therefore
    /// stores 2, and a reader passing 0 instead would come out one short.
    /// </summary>
    public readonly int COLLECTED_AVATARS_DEF = 1;
    public readonly int TOTAL_SPINS_USED_DEF = 0;
    public readonly int COLLECTED_ITEMS_DEF = 0;
    public readonly int COLLECTED_HOURLY_REWARDS_DEF = 0;
    public readonly int DECISIONS_MADE_DEF = 0;
    public readonly int TUTORIAL_SHOWN_DEF = 0;
}
