/*
 * Checks which keys each save and load path writes, and with what values. A test builds a
 * GameFixture, picks the active slot, calls a SaveGameManager method directly and reads the store
 * back. Story progress and skill levels live in a working set (ACTIVE_ and level keys) and in the
 * slots' SAVE1 to SAVE3 keys, so the tests compare both sides. The two theories with named cases
 * choose their set-up by matching the name's text, so a renamed case must be changed in the test
 * body too.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Core;

[Collection(SceneCollection.Name)]
public sealed class AutoSaveTests
{
    private static void EnterChapter(GameFixture game, int story, int chapter, int line, int lines)
    {
        game.Hub.storyID = story;
        game.Hub.tm.textNumberOfLines = lines;
        game.Hub.tm.currentLine = line;
        game.Hub.tm.currentChapter = chapter;
        game.Saves.AutoSaveStory();
    }

    [Fact]
    public void Entering_a_chapter_saves_the_working_set_and_the_active_slot_and_a_jump_back_lowers_only_the_working_set()
    {
        var game = new GameFixture();
        game.Store.SetInt("ACTIVE_SAVE_PROFILE", 2);
        // The slot was chosen through its stored key, so it has to be loaded before it becomes the
        // active one.
        game.Saves.LoadSavedData();

        EnterChapter(game, story: 9, chapter: 12, line: 45, lines: 100);
        Assert.Equal((12, 45), (game.Store.GetInt("ACTIVE_STORY9_CHAPTER"), game.Store.GetInt("ACTIVE_STORY9_PROGRESS")));
        Assert.Equal((12, 45), (game.Store.GetInt("SAVE2_STORY9_CHAPTER"), game.Store.GetInt("SAVE2_STORY9_PROGRESS")));

        EnterChapter(game, story: 9, chapter: 3, line: 20, lines: 100);
        Assert.Equal((3, 20), (game.Store.GetInt("ACTIVE_STORY9_CHAPTER"), game.Store.GetInt("ACTIVE_STORY9_PROGRESS")));
        // The slot follows the jump to chapter 3 but keeps its highest percent, 45, while the
        // working set drops to 20.
        Assert.Equal((3, 45), (game.Store.GetInt("SAVE2_STORY9_CHAPTER"), game.Store.GetInt("SAVE2_STORY9_PROGRESS")));
    }

    /// <summary>
    /// The percent is cut down, not rounded: 379 of 1000 is 37.9 and gives 37. The last line gives
    /// the full 100, and a line count of 0 must give 0 rather than fail on the division.
    /// </summary>
    [Theory]
    [InlineData(53, 100, 53)]   // 53f / 100 * 100 truncates to 52
    [InlineData(379, 1000, 37)]
    [InlineData(29, 29, 100)]
    [InlineData(5, 0, 0)]       // no script loaded
    public void Progress_is_whole_percent_of_the_lines_played(int line, int lines, int percent) =>
        Assert.Equal(percent, SaveGameManager.StoryProgressPercent(line, lines));

    [Fact]
    public void With_the_active_slot_outside_one_to_three_only_the_working_set_is_written()
    {
        var game = new GameFixture();
        // The field is set directly, after the fixture has loaded its slot, so the next save sees
        // 4.
        game.Saves.activeSaveProfile = 4;

        EnterChapter(game, story: 1, chapter: 2, line: 10, lines: 40);

        Assert.Equal(25, game.Store.GetInt("ACTIVE_STORY1_PROGRESS"));
        // HasKey tells a key that was never written from one written with a default value.
        for (var p = 1; p <= 3; p++) Assert.False(game.Store.HasKey($"SAVE{p}_STORY1_CHAPTER"));
    }

    [Fact]
    public void A_rising_skill_level_goes_into_the_active_slot_and_the_chat_start_brings_the_slot_levels_back()
    {
        var game = new GameFixture();
        game.Saves.activeSaveProfile = 3;
        game.Store.SetInt("CURRENT_LEVEL_GAME4", 12);
        // Copies the working levels into slot 3, which makes 12 the level that the later load has
        // to restore.
        game.Saves.AutoSaveSkillLvls();
        Assert.Equal(12, game.Store.GetInt("SAVE3_SKILL_LVL4"));

        // Raises the working level without saving it, so the load must overwrite 30 with the
        // slot's 12.
        game.Store.SetInt("CURRENT_LEVEL_GAME4", 30);
        game.Saves.LoadSkillLvl();
        Assert.Equal(12, game.Store.GetInt("CURRENT_LEVEL_GAME4"));
        // This test sets no level for skill 1, which must then come out as 1. Its working key
        // starts with MAX, unlike those of the other five skills.
        Assert.Equal(1, game.Store.GetInt("MAX_LEVEL_GAME1"));
    }

    [Fact]
    public void A_slot_holding_level_zero_gives_level_one_to_the_mini_games()
    {
        var game = new GameFixture();
        game.Saves.activeSaveProfile = 2;
        // Stores a real 0 for each skill, which is a different case from a missing key: the load
        // has to raise the stored value to 1.
        for (var k = 1; k <= 6; k++) game.Store.SetInt($"SAVE2_SKILL_LVL{k}", 0);

        game.Saves.LoadSkillLvl();

        for (var k = 1; k <= 6; k++) Assert.Equal(1, game.Store.GetInt(SaveGameManager.SkillLevelKey(k)));
    }

    /// <summary>
    /// Each name except the last has its own case in the switch below. The last one runs through
    /// the default branch, so a name added here without a case would run the end of a story with
    /// slot 4.
    /// </summary>
    public static TheoryData<string> LastingSaves => new()
    {
        "a chapter entry into the active slot",
        "a chapter entry with the active slot outside 1 to 3",
        "the chat start's skill levels",
        "a rising skill level",
        "the save dialog",
        "the end of a story",
        "the end of a story with the active slot outside 1 to 3",
    };

    [Theory]
    [MemberData(nameof(LastingSaves))]
    public void What_each_save_writes_is_in_the_file_when_the_game_is_killed_right_after_it(string save)
    {
        // Declared before the game so that the file outlives it and can be opened a second time.
        using var file = new TempStoreFile();
        (string Key, int Value)[] expected;
        // The short step lets the scene's start run first, so the save under test comes after the
        // start's own work.
        using (var game = new GameFixture(file.Path).Step(0.1))
        {
            var (hub, saves, store) = (game.Hub, game.Saves, game.Store);
            switch (save)
            {
                case "a chapter entry into the active slot":
                    EnterChapter(game, story: 4, chapter: 6, line: 30, lines: 100);
                    // A new file starts with slot 1 active, so the SAVE1 keys are expected beside
                    // the working set.
                    expected = [("ACTIVE_STORY4_CHAPTER", 6), ("ACTIVE_STORY4_PROGRESS", 30), ("SAVE1_STORY4_CHAPTER", 6), ("SAVE1_STORY4_PROGRESS", 30)];
                    break;
                case "a chapter entry with the active slot outside 1 to 3":
                    saves.activeSaveProfile = 4;
                    EnterChapter(game, story: 4, chapter: 6, line: 30, lines: 100);
                    expected = [("ACTIVE_STORY4_CHAPTER", 6), ("ACTIVE_STORY4_PROGRESS", 30)];
                    break;
                case "the chat start's skill levels":
                    saves.activeSaveProfile = 2;
                    store.SetInt("SAVE2_SKILL_LVL3", 9);
                    saves.LoadSkillLvl();
                    // Only skill 3 was given a level in slot 2. Skill 1 has none there and must be
                    // written as 1.
                    expected = [("CURRENT_LEVEL_GAME3", 9), ("MAX_LEVEL_GAME1", 1)];
                    break;
                case "a rising skill level":
                    store.SetInt("CURRENT_LEVEL_GAME6", 14);
                    saves.AutoSaveSkillLvls();
                    expected = [("SAVE1_SKILL_LVL6", 14)];
                    break;
                case "the save dialog":
                    hub.storyID = 5;
                    store.SetInt("ACTIVE_STORY5_CHAPTER", 3);
                    store.SetInt("ACTIVE_STORY5_PROGRESS", 12);
                    store.SetInt("CURRENT_LEVEL_GAME2", 8);
                    // This picks the slot the dialog saves into. Confirming also makes slot 3 the
                    // active one and copies the working story, chapter, percent and skill levels
                    // into it.
                    saves.savePanelOpenedFromID = 3;
                    saves.SaveGameButtonYesClick();
                    expected = [("ACTIVE_SAVE_PROFILE", 3), ("SAVE3_PLAYED_STORY", 5), ("SAVE3_STORY5_CHAPTER", 3), ("SAVE3_STORY5_PROGRESS", 12), ("SAVE3_SKILL_LVL2", 8)];
                    break;
                case "the end of a story":
                    (hub.storyID, hub.tm.currentChapter) = (2, 9);
                    saves.UnlockNextStoryIfPreviousCompleted();
                    // Ending story 2 raises the status of story three and stores 100 percent
                    // without any line count being set here. The chapter comes from the chat's
                    // current chapter, 9.
                    expected = [("STORY_THREE_STATUS", 2), ("ACTIVE_STORY2_CHAPTER", 9), ("ACTIVE_STORY2_PROGRESS", 100), ("SAVE1_STORY2_CHAPTER", 9), ("SAVE1_STORY2_PROGRESS", 100)];
                    break;
                default:
                    saves.activeSaveProfile = 4;
                    (hub.storyID, hub.tm.currentChapter) = (2, 9);
                    saves.UnlockNextStoryIfPreviousCompleted();
                    // The next story is still unlocked and the working set written, but no slot
                    // keys are expected with slot 4.
                    expected = [("STORY_THREE_STATUS", 2), ("ACTIVE_STORY2_CHAPTER", 9), ("ACTIVE_STORY2_PROGRESS", 100)];
                    break;
            }
        }   // killed: nothing else saves

        // A second store on the same path sees only what reached the file, not values the first
        // store held in memory.
        using var reopened = new SqliteKeyValueStore(file.Path, new Log());
        // A missing key reads as -1, which no case expects, so it can't pass for a saved value.
        Assert.Equal(expected, expected.Select(e => (e.Key, reopened.GetInt(e.Key, -1))));
    }

    /// <summary>
    /// The test reads these names by their start and end: "loading" or "the chat start" picks the
    /// method, and the closing number picks the story or slot. Other wording would fall into a
    /// different branch.
    /// </summary>
    public static TheoryData<string> OutOfRange => new()
    {
        "loading a slot that plays story 12",
        "loading a slot that plays story 0",
        "the chat start's skill levels with the active slot 4",
        "the chat start's skill levels with the active slot 0",
        "a rising skill level with the active slot 4",
        "a rising skill level with the active slot 0",
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_story_or_slot_outside_its_range_writes_none_of_the_keys_it_would_name(string what)
    {
        var game = new GameFixture().Step(0.1);
        var (saves, store) = (game.Saves, game.Store);
        // Runs to 12, one past the last story, so that the key story 12 would name is watched too.
        var statuses = Enumerable.Range(1, 12).Select(SaveGameManager.StoryStatusKey);
        var levels = Enumerable.Range(1, 6).Select(SaveGameManager.SkillLevelKey);
        // Includes slots 0 and 4, because a write with a bad slot number would land under those
        // names.
        var slotLevels = new[] { 0, 1, 2, 3, 4 }.SelectMany(p => Enumerable.Range(1, 6).Select(k => SaveGameManager.SlotSkillLevelKey(p, k)));
        // Gives the working levels 21 to 26, all different and none a default, so a reset or an
        // overwrite in the working set would show.
        for (var k = 1; k <= 6; k++) store.SetInt(SaveGameManager.SkillLevelKey(k), 20 + k);
        var slot = what.EndsWith(" 0") ? 0 : 4;
        Action act;
        IEnumerable<string> untouched;
        if (what.StartsWith("loading"))
        {
            store.SetInt("SAVE2_PLAYED_STORY", what.EndsWith("12") ? 12 : 0);
            // Points the load dialog at slot 2, the slot whose played story was just set out of
            // range.
            saves.loadPanelOpenedFromID = 2;
            act = saves.LoadGameButtonYesClick;
            untouched = statuses;
        }
        else
        {
            saves.activeSaveProfile = slot;
            // Only the method is chosen here. It runs at act(), after the first reading.
            act = what.StartsWith("the chat start") ? saves.LoadSkillLvl : saves.AutoSaveSkillLvls;
            untouched = levels.Concat(slotLevels);
        }
        // The key list is a lazy query, so each call reads the store afresh, and ToList fixes the
        // result. HasKey is kept beside the value to catch a write that only stores the default.
        List<(string, bool, int)> Read() => untouched.Select(k => (k, store.HasKey(k), store.GetInt(k))).ToList();
        // Taken after all set-up writes, so any difference comes from the call under test.
        var before = Read();

        act();

        Assert.Equal(before, Read());
    }
}
