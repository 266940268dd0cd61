/*
 * Guards the names and defaults of the keys under which saves are stored, since a changed name
 * would no longer find values already in a player's file. Reflection reads the key table from the
 * fields of a SaveGameManager, and the tests compare it with the field names, the key builders and
 * the defaults. One test also plays a fresh game on a real file and checks which of the table's
 * keys it leaves there.
 */
using System.Reflection;

namespace Chatlore.Game.Tests.Core;

public sealed class KeyTableTests
{
    /// <summary>
    /// The keys and defaults are instance fields, so reading them takes an object, but no scene.
    /// The tests only read it, so they can share one.
    /// </summary>
    private static readonly SaveGameManager Table = new();

    /// <summary>
    /// Takes only public instance fields of type string. The integer defaults and static members
    /// stay out, so every such string field added to the class counts as a key.
    /// </summary>
    private static Dictionary<string, string> KeyFields() =>
        typeof(SaveGameManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(string))
            .ToDictionary(f => f.Name, f => (string)f.GetValue(Table)!);

    [Fact]
    public void The_table_holds_every_key_under_its_own_name_but_the_story_seven_and_skill_fields()
    {
        var fields = KeyFields();
        // Skill 1 is the odd one, with a MAX key where skills 2 to 6 have CURRENT keys.
        var renamed = new Dictionary<string, string>
        {
            ["STORY_7_STATUS"] = "STORY_SEVEN_STATUS",
            ["SKILL1_LVL"] = "MAX_LEVEL_GAME1",
            ["SKILL2_LVL"] = "CURRENT_LEVEL_GAME2",
            ["SKILL3_LVL"] = "CURRENT_LEVEL_GAME3",
            ["SKILL4_LVL"] = "CURRENT_LEVEL_GAME4",
            ["SKILL5_LVL"] = "CURRENT_LEVEL_GAME5",
            ["SKILL6_LVL"] = "CURRENT_LEVEL_GAME6",
        };
        // Counts distinct keys, so two fields that hold the same key lower the number. Adding a
        // key to the table means raising it.
        Assert.Equal(201, fields.Values.Distinct().Count());
        // A field missing from the exceptions must hold exactly its own name, because the lookup
        // falls back to that name.
        foreach (var (name, key) in fields)
            Assert.Equal(renamed.GetValueOrDefault(name, name), key);
    }

    [Fact]
    public void A_fresh_start_plays_story_one_in_slot_one_and_stores_of_the_table_only_the_first_start_gift_and_the_levels()
    {
        using var file = new TempStoreFile();
        using (var game = new GameFixture(file.Path, Story.ChatGame.ContentFolder((1, "%1\nHello there, traveller."))))
        {
            // Gives the chat time to show its first message before the visible texts are read.
            game.Step(3);
            Assert.Contains("Hello there, traveller.", game.VisibleTexts());
            Assert.Equal((1, 1, 0), (game.Saves.activeSaveProfile, game.Hub.storyID, game.Hub.tm.savedChapter));
            Assert.Equal((0, 0), (game.Hub.decisionsMade, game.Hub.totalSpins));
            // The game has to close successfully before the file is opened again below.
            Assert.True(game.Close());
        }

        using var reopened = new Chatlore.Engine.SqliteKeyValueStore(file.Path, new Chatlore.Engine.Log());
        // Keys that were only read with a default are not in the store and drop out at HasKey.
        // Ordinal sorting gives the fixed order the expected list is written in. The query runs
        // inside the assertion, while the reopened store is still open.
        var stored = KeyFields().Values.Where(reopened.HasKey).Order(StringComparer.Ordinal).Select(k => (k, reopened.GetInt(k, -1)));
        Assert.Equal(
            [("CURRENT_LEVEL_GAME2", 1), ("CURRENT_LEVEL_GAME3", 1), ("CURRENT_LEVEL_GAME4", 1), ("CURRENT_LEVEL_GAME5", 1), ("CURRENT_LEVEL_GAME6", 1),
             ("GIVE_START_GEMS_POTIONS", 1), ("MAX_LEVEL_GAME1", 1)],
            stored);
    }

    /// <summary>
    /// Covers the irregular names as well as the plain ones: stories 1 and 7 are spelled as words
    /// in the status key while 12 stays a number, and skill 1 differs from skill 4.
    /// </summary>
    public static TheoryData<string, string> BuiltKeys => new()
    {
        { SaveGameManager.SlotMapLocationStatusKey(2, 11), "SAVE2_MAP_LOCATION11_STATUS" },
        { SaveGameManager.StoryStatusKey(7), "STORY_SEVEN_STATUS" },
        { SaveGameManager.StoryStatusKey(12), "STORY_12_STATUS" },
        { SaveGameManager.StoryStatusKey(1), "STORY_ONE_STATUS" },
        { SaveGameManager.SlotStoryChapterKey(3, 10), "SAVE3_STORY10_CHAPTER" },
        { SaveGameManager.SlotSkillLevelKey(1, 6), "SAVE1_SKILL_LVL6" },
        { SaveGameManager.SlotStoryBackgroundKey(2, 3), "SAVE2_STORY3_BG" },
        { SaveGameManager.SlotStoryMusicKey(1, 11), "SAVE1_STORY11_MUSIC" },
        { SaveGameManager.LastFeelingKey(2), "LAST_FEELING_STORY_2" },
        { SaveGameManager.LineButtonKey(57, 3), "57_LINE_BUTTON_3" },
        { SaveGameManager.SavedLineKey(10), "SAVED_LINE_10" },
        { SaveGameManager.ItemCountKey(203), "ITEM_B_203" },
        { SaveGameManager.SkillLevelKey(1), "MAX_LEVEL_GAME1" },
        { SaveGameManager.SkillLevelKey(4), "CURRENT_LEVEL_GAME4" },
    };

    [Theory]
    [MemberData(nameof(BuiltKeys))]
    public void Builders_give_the_exact_strings(string built, string expected) => Assert.Equal(expected, built);

    /// <summary>
    /// Each row pairs a key with the field holding its default. The two names often differ, as one
    /// default can serve a whole group: SAVE3_STORY7_PROGRESS uses STORY_PROGRESS_DEF.
    /// </summary>
    [Theory]
    [InlineData("ACTIVE_SAVE_PROFILE", "ACTIVE_SAVE_PROFILE_DEF", 1)]
    [InlineData("SAVE2_PLAYED_STORY", "PLAYED_STORY_DEF", 1)]
    [InlineData("SAVE3_STORY7_PROGRESS", "STORY_PROGRESS_DEF", 0)]
    [InlineData("STORY_FIVE_STATUS", "STORY_STATUS_DEF", 1)]
    [InlineData("ACTIVE_STORY4_CHAPTER", "ACTIVE_STORY_DEF", 0)]
    [InlineData("SAVE2_STORY1_CHAPTER", "SAVE2_STORY_DEF", 0)]
    [InlineData("SAVE1_PLAYER_MAP_LOCATION", "PLAYER_LOCATION_DEF", 1)]
    [InlineData("SAVE1_MAP_LOCATION10_STATUS", "MAP_LOCATION_STATUS_DEF", 1)]
    [InlineData("GIVE_START_GEMS_POTIONS", "GIVE_START_GEMS_POTIONS_DEF", 0)]
    [InlineData("ACH12_TIER", "ACH_TIER_DEF", 0)]
    [InlineData("ACH3_TIER_STATUS", "ACH_TIER_STATUS_DEF", 0)]
    [InlineData("ACH_MAIN_STORY_COMPLETED", "ACH_MAIN_STORY_COMPLETED_DEF", 0)]
    [InlineData("COLLECTED_AVATARS", "COLLECTED_AVATARS_DEF", 1)]
    [InlineData("TOTAL_SPINS_USED", "TOTAL_SPINS_USED_DEF", 0)]
    [InlineData("COLLECTED_EPIC_ITEMS", "COLLECTED_ITEMS_DEF", 0)]
    [InlineData("COLLECTED_HOURLY_REWARDS", "COLLECTED_HOURLY_REWARDS_DEF", 0)]
    [InlineData("DECISIONS_MADE", "DECISIONS_MADE_DEF", 0)]
    [InlineData("TUTORIAL7_SHOWN", "TUTORIAL_SHOWN_DEF", 0)]
    public void A_fresh_store_reads_each_key_as_its_table_default(string key, string defaultField, int expected)
    {
        var store = new Chatlore.Engine.MemoryKeyValueStore();
        // Looks the default up by field name, so renaming that field breaks the row at run time,
        // not at compile time. The cast needs the field to be exactly an int.
        var def = (int)typeof(SaveGameManager).GetField(defaultField)!.GetValue(Table)!;
        Assert.Equal(expected, store.GetInt(key, def));
        // An empty store returns the given default for any key, even a misspelt one, so the key
        // must also be found in the table.
        Assert.Contains(key, KeyFields().Values);
    }

    [Fact]
    public void Only_story_one_reads_as_selected_before_any_status_is_written()
    {
        // Story one starts at 3 and stories 2 to 11 at 1, so a reader of the status has to ask for
        // the default by story number.
        Assert.Equal(3, Table.StoryStatusDefault(1));
        for (var n = 2; n <= 11; n++) Assert.Equal(1, Table.StoryStatusDefault(n));
    }
}
