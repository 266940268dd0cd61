/*
 * Checks what the save manager copies between the working keys (ACTIVE_, CURRENT_LEVEL_), the
 * three slots (SAVE1_ to SAVE3_) and the hub's fields. The story snapshot writes progress,
 * chapter, name and time and makes its slot active, taking map and scene along when the slot
 * changes. The skill snapshot copies levels without changing the active slot. LoadSavedData goes
 * the other way, from the active slot into the hub.
 */
namespace Chatlore.Game.Tests.Core;

[Collection(SceneCollection.Name)]
public sealed class SlotSnapshotTests
{
    [Fact]
    public void A_snapshot_never_lowers_a_slots_progress_and_always_takes_the_chapter()
    {
        var game = new GameFixture();
        var store = game.Store;
        // Progress takes the larger value: 80 against 50 stays 80, and 10 against 30 becomes 30.
        // The chapter follows the working set even backwards, from 9 to 4, so a replay resumes
        // where the player is without losing progress.
        store.SetInt("SAVE1_STORY2_PROGRESS", 80);
        store.SetInt("SAVE1_STORY2_CHAPTER", 9);
        store.SetInt("SAVE1_STORY3_PROGRESS", 10);
        store.SetInt("ACTIVE_STORY2_PROGRESS", 50);
        store.SetInt("ACTIVE_STORY2_CHAPTER", 4);
        store.SetInt("ACTIVE_STORY3_PROGRESS", 30);
        store.SetString("USER_NAME", "Mira");
        game.Hub.storyID = 2;

        game.Saves.ManualSave1Story();

        Assert.Equal(80, store.GetInt("SAVE1_STORY2_PROGRESS"));
        Assert.Equal(4, store.GetInt("SAVE1_STORY2_CHAPTER"));
        Assert.Equal(30, store.GetInt("SAVE1_STORY3_PROGRESS"));
        // The default of -1 tells a written 0 from a missing key: stories not yet played get a
        // chapter too.
        Assert.Equal(0, store.GetInt("SAVE1_STORY11_CHAPTER", -1));
        Assert.Equal(2, store.GetInt("SAVE1_PLAYED_STORY"));
        Assert.Equal("Mira", store.GetString("SAVE1_CHARACTER_NAME"));
        Assert.Equal("09:05 14 March, 2026", store.GetString("SAVE1_TIME"));
    }

    [Fact]
    public void Saving_into_another_slot_takes_the_map_along_and_makes_that_slot_active()
    {
        var game = new GameFixture();
        var store = game.Store;
        // No active slot is stored, so slot 1 counts as active and its map is the source of the
        // copy.
        store.SetInt("SAVE1_MAP_LOCATION3_STATUS", 2);
        store.SetInt("SAVE1_MAP_LOCATION17_STATUS", 2);
        store.SetInt("SAVE1_PLAYER_MAP_LOCATION", 3);

        game.Saves.ManualSave2Story();

        Assert.Equal(2, store.GetInt("SAVE2_MAP_LOCATION3_STATUS"));
        Assert.Equal(2, store.GetInt("SAVE2_MAP_LOCATION17_STATUS"));
        // A location that slot 1 has no status for is written as 0, not skipped. The player's own
        // position on the map is left out of the copy.
        Assert.True(store.HasKey("SAVE2_MAP_LOCATION5_STATUS"));
        Assert.Equal(0, store.GetInt("SAVE2_MAP_LOCATION5_STATUS", 1));
        Assert.False(store.HasKey("SAVE2_PLAYER_MAP_LOCATION"));
        Assert.Equal((2, 1, 2), (store.GetInt("ACTIVE_SAVE_PROFILE"), game.Saves.previousSaveProfile, game.Saves.activeSaveProfile));

        // A second save into the now active slot copies no map.
        store.SetInt("SAVE1_MAP_LOCATION4_STATUS", 2);
        game.Saves.ManualSave2Story();
        Assert.Equal(0, store.GetInt("SAVE2_MAP_LOCATION4_STATUS"));
    }

    [Fact]
    public void After_saving_into_another_slot_and_a_restart_the_chat_resumes_in_the_room_it_was_in()
    {
        using var file = new TempStoreFile();
        const string script = "%1\n+BackgroundImage:Dusk\n+GameMusic:sound_rain\n+Feel+x+3\nIn the room.\n%2\nLater.";
        var content = Chatlore.Game.Tests.Story.ChatGame.ContentFolder((1, script));
        using (var store = new Chatlore.Engine.SqliteKeyValueStore(file.Path, new Chatlore.Engine.Log()))
        {
            // The game starts on slot 1 with story 1, whose script sets background, music and
            // feeling before its first message.
            store.SetInt("SAVE1_PLAYED_STORY", 1);
            // Slot 2 once held story 1 elsewhere, and story 2 never changed its scene in slot 1.
            store.SetString("SAVE2_STORY1_BG", "background_night");
            store.SetString("SAVE2_STORY2_MUSIC", "sound_old");
            var game = new GameFixture(store, content);
            game.Step(2);
            Assert.Equal("Dusk", game.Hub.tm.backgroundImageName);
            game.Tap("NavProfileButton").Tap("ProfileTab2Button").Tap("SaveSlot2SaveButton").Tap("SaveDialogYesButton");
            Assert.Equal(("Dusk", "sound_rain"), (store.GetString("SAVE2_STORY1_BG"), store.GetString("SAVE2_STORY1_MUSIC")));
            // Copying the scene also removes what slot 1 lacks. If "sound_old" stayed, story 2
            // would play music from an earlier use of slot 2.
            Assert.False(store.HasKey("SAVE2_STORY2_MUSIC"));
        }
        using (var store = new Chatlore.Engine.SqliteKeyValueStore(file.Path, new Chatlore.Engine.Log()))
        {
            var game = new GameFixture(store, content);
            // A little time is enough for the chat to restore the room from slot 2's keys, as the
            // new game has played nothing before.
            game.Step(0.2);
            Assert.Equal(2, game.Saves.activeSaveProfile);
            Assert.Equal("Dusk", game.Hub.tm.backgroundImageName);
            Assert.Equal("sound_rain", game.Hub.tm.musicName);
            Assert.Equal(3, game.Hub.fm.feelID);
        }
    }

    [Fact]
    public void A_skill_snapshot_takes_the_six_levels_and_leaves_the_active_slot()
    {
        var game = new GameFixture();
        // The levels 11 to 16 all differ, so a swapped pair of skills would fail the check.
        for (var k = 1; k <= 6; k++) game.Store.SetInt(SaveGameManager.SkillLevelKey(k), 10 + k);

        game.Saves.ManualSave3SkillLvls();

        for (var k = 1; k <= 6; k++) Assert.Equal(10 + k, game.Store.GetInt($"SAVE3_SKILL_LVL{k}"));
        Assert.Equal(1, game.Saves.activeSaveProfile);
    }

    [Theory]
    [InlineData(null, null, 1, 0)]      // fresh installation: slot 1, story 1 from its start
    [InlineData(2, 5, 5, 40)]           // slot 2 plays story 5, saved at chapter 40
    [InlineData(4, 5, 7, 3)]            // a slot outside 1-3 changes neither
    [InlineData(2, 12, 12, 3)]          // a story outside 1-11: the chapter is not read
    public void Loading_the_saved_data_reads_the_active_slot(int? slot, int? slot2Story, int storyID, int savedChapter)
    {
        var game = new GameFixture();
        if (slot is { } p) game.Store.SetInt("ACTIVE_SAVE_PROFILE", p);
        if (slot2Story is { } s) game.Store.SetInt("SAVE2_PLAYED_STORY", s);
        // The chapter is stored for story 5 of slot 2 alone, so 40 can appear just in the row that
        // reads both. The hub starts at story 7 and chapter 3, which makes a value that was left
        // untouched recognizable.
        game.Store.SetInt("SAVE2_STORY5_CHAPTER", 40);
        (game.Hub.storyID, game.Hub.tm.savedChapter, game.Hub.tm.currentChapter) = (7, 3, 99);

        game.Saves.LoadSavedData();

        Assert.Equal(storyID, game.Hub.storyID);
        Assert.Equal(savedChapter, game.Hub.tm.savedChapter);
        // Holds in the rows that leave savedChapter at 3 as well: currentChapter starts at 99 and
        // is overwritten with savedChapter even when the slot is rejected.
        Assert.Equal(savedChapter, game.Hub.tm.currentChapter);
    }
}
