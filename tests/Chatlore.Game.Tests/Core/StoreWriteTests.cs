/*
 * Pins down when a value reaches the disk, by closing one game and opening the next on the same
 * store file. Disposing a game drops what was set without a save, the SaveGame helpers save as
 * they write, and Close saves whatever is still waiting.
 */
namespace Chatlore.Game.Tests.Core;

[Collection(SceneCollection.Name)]
public sealed class StoreWriteTests
{
    [Fact]
    public void A_plain_set_is_seen_at_once_but_lasts_only_with_a_save_and_the_write_helpers_save_at_once()
    {
        using var file = new TempStoreFile();
        using (var game = new GameFixture(file.Path))
        {
            // Readable in this game at once, but the block ends without a save, so the next game
            // must not find the key.
            game.Store.SetInt("SAVED_LINE_1", 12);
            Assert.Equal(12, game.Store.GetInt("SAVED_LINE_1"));
        }
        using (var game = new GameFixture(file.Path))
        {
            Assert.False(game.Store.HasKey("SAVED_LINE_1"));
            game.Saves.SaveGameInt("DECISIONS_MADE", 3);
            game.Saves.SaveGameObscuredString("SAVE1_STORY1_BG", "night");
        }
        using (var game = new GameFixture(file.Path))
        {
            Assert.Equal(3, game.Store.GetInt("DECISIONS_MADE"));
            Assert.Equal("night", game.Store.GetString("SAVE1_STORY1_BG"));
        }
    }

    [Fact]
    public void Closing_the_game_saves_what_it_set_and_a_reopen_finds_it()
    {
        using var file = new TempStoreFile();
        using (var game = new GameFixture(file.Path))
        {
            game.Step(0.1);
            // A plain set that waits for the next save of any kind, as the respawn's are.
            game.Store.SetInt("SAVED_LINE_1", 12);
            // Close is called before the dispose at the end of the block, which by itself would
            // lose the value.
            Assert.True(game.Close());
            Assert.Contains("paused_at_chapter", game.Analytics.Names);
        }
        using (var game = new GameFixture(file.Path))
            Assert.Equal(12, game.Store.GetInt("SAVED_LINE_1"));
    }
}
