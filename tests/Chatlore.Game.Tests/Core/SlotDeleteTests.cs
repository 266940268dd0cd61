/*
 * Checks that deleting a save slot removes each key listed for it, for good. The first game fills
 * slot 3 through a snapshot and through keys the chat writes itself, then deletes it; a second
 * game on the same store file activates the empty slot and saves into it, where any leftover would
 * show.
 */
namespace Chatlore.Game.Tests.Core;

[Collection(SceneCollection.Name)]
public sealed class SlotDeleteTests
{
    [Fact]
    public void A_deleted_slot_stays_empty_after_a_reopen_and_activating_or_saving_into_it_brings_nothing_back()
    {
        using var file = new TempStoreFile();
        using (var game = new GameFixture(file.Path))
        {
            var store = game.Store;
            game.Hub.storyID = 9;
            store.SetInt("ACTIVE_STORY9_CHAPTER", 12);
            store.SetInt("ACTIVE_STORY9_PROGRESS", 60);
            store.SetInt("ACTIVE_STORY2_PROGRESS", 80);
            store.SetInt("SAVE1_MAP_LOCATION4_STATUS", 2);
            store.SetInt("CURRENT_LEVEL_GAME3", 9);
            game.Saves.ManualSave3Story();
            game.Saves.ManualSave3SkillLvls();
            // What the chat stores while slot 3 plays.
            store.SetString("SAVE3_STORY9_BG", "night");
            store.SetString("SAVE3_STORY9_MUSIC", "storm");
            store.SetInt("LAST_FEELING_STORY_3", 14);
            store.SetInt("SAVE3_PLAYER_MAP_LOCATION", 4);
            store.SetInt("SAVE3_MAP_LOCATION12_STATUS", 2);
            // Saving into slot 2 makes it active and gives it story 2's progress of 80, which must
            // outlive the delete of its neighbour.
            game.Saves.ManualSave2Story();

            game.Saves.deletePanelOpenedFromID = 3;
            game.Saves.DeleteGameButtonYesClick();
            Assert.Equal("Saved game deleted successfully.", game.Saves.textDeletePanelDesc!.Value);
        }   // closed without any further save

        using (var game = new GameFixture(file.Path))
        {
            var store = game.Store;
            Assert.All(SaveGameManager.SlotKeys(3), key => Assert.False(store.HasKey(key), key));
            Assert.Equal(80, store.GetInt("SAVE2_STORY2_PROGRESS"));

            game.Saves.SaveGameInt("ACTIVE_SAVE_PROFILE", 3);
            game.Saves.LoadSavedData();
            game.Saves.LoadSkillLvl();
            // An empty slot loads as story 1 from chapter 0 with skill level 1, replacing the 9
            // set earlier.
            Assert.Equal((1, 0), (game.Hub.storyID, game.Hub.tm.savedChapter));
            Assert.Equal(1, store.GetInt("CURRENT_LEVEL_GAME3"));

            // A snapshot keeps the higher progress, so a surviving 60 or 80 would win over the 10
            // and 0 saved here.
            store.SetInt("ACTIVE_STORY9_PROGRESS", 10);
            store.SetInt("ACTIVE_STORY2_PROGRESS", 0);
            game.Saves.ManualSave3Story();
            Assert.Equal((10, 0), (store.GetInt("SAVE3_STORY9_PROGRESS"), store.GetInt("SAVE3_STORY2_PROGRESS")));
            // The default of 1 comes back when the key is absent, while a leftover would give 2.
            Assert.Equal(1, store.GetInt("SAVE3_MAP_LOCATION4_STATUS", 1));
            Assert.Equal(1, store.GetInt("SAVE3_MAP_LOCATION12_STATUS", 1));
        }
    }
}
