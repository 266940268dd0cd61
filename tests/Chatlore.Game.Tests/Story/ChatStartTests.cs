/*
 * Checks where and with what scenery the chat begins, depending on what the key-value store holds.
 * Tests prepare a store, a content folder or both, open a game on them and step just past the
 * start or up to the first bubble. When a content folder is passed, ChatGame.Open does not use its
 * script argument, which is why several calls pass an empty one. Two tests open a second game on
 * the same store to see what survives from the first.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Story;

[Collection(SceneCollection.Name)]
public sealed class ChatStartTests
{
    [Fact]
    public void A_saved_chapter_resumes_on_its_first_line_after_the_game_is_reopened_on_the_same_store()
    {
        var file = Path.Combine(TestFolders.New("store"), "store.db");
        var content = ChatGame.ContentFolder((1, ChatGame.Script("chat-basics")));
        // The block disposes the first store before the file is opened again, so the second game
        // can only know what was written to the database.
        using (var store = new SqliteKeyValueStore(file, new Log()))
        {
            var first = ChatGame.Open("", store: store, content: content);
            first.Step(1.6 + 1.5);
            Assert.Equal(2, first.Bubbles().Count);
        }

        using var reopened = new SqliteKeyValueStore(file, new Log());
        var game = ChatGame.Open("", store: reopened, content: content);
        // The saved chapter is read while the game is being built, before the clock has moved.
        Assert.Equal(2, game.Tm.savedChapter);
        game.Step(0.1);
        Assert.Contains("Game loaded (storyID: 1,chapter: 2, active profile: 1", game.Log);
        // Index 5 is one before the greeting, which stood at index 6 in an uninterrupted run; the
        // next pass moves on to it.
        Assert.Equal(5, game.Tm.currentLine);

        game.Step(1.6);
        Assert.Equal(["Hello there, traveller."], game.Texts());
        Assert.Equal("background_night", game.ShownBackground());
        Assert.Equal("sound_night", game.Tm.musicName);
    }

    [Fact]
    public void A_new_story_gives_the_first_start_gifts_once_per_installation()
    {
        // Both games share this store, and it stands for one installation: the flag the first game
        // leaves in it keeps the second from giving the gifts again.
        var store = new MemoryKeyValueStore();
        var game = ChatGame.Open("%1\nHi.", store: store);
        var practice = WatchPracticeButton(game);
        game.Step(0.1);
        Assert.Equal(1, store.GetInt("GIVE_START_GEMS_POTIONS"));
        Assert.All(new[] { "ITEM_A_100", "ITEM_B_200", "ITEM_C_300" }, k => Assert.Equal(1, store.GetInt(k)));
        Assert.Single(game.Fixture.Analytics.Names, "chapter1_started");
        Assert.Equal(["Tutorial"], practice.FiredTriggers);

        var again = ChatGame.Open("%1\nHi.", store: store);
        // The second game has a scene of its own, so it needs its own animator; the first one
        // would record nothing of this start.
        practice = WatchPracticeButton(again);
        again.Step(0.1);
        Assert.DoesNotContain("chapter1_started", again.Fixture.Analytics.Names);
        // A later start fires the other trigger in place of the tutorial's, so the exact list also
        // proves that the tutorial is not fired beside it.
        Assert.Equal(["DiamondShow"], practice.FiredTriggers);
    }

    /// <summary>The scene has no practice button yet: a bare animator stands in for it.</summary>
    private static Animator WatchPracticeButton(ChatGame game) =>
        game.Fixture.Hub.sm.practiceExpandAnimator = game.Fixture.Game.Scene.Create("PracticeButton").AddComponent<Animator>();

    /// <summary>
    /// Chapter 3 lies behind the unreadable label "%x" and must still be found. Chapter 9 has no
    /// label, so the chat falls back to the first line.
    /// </summary>
    [Theory]
    [InlineData(3, "Three.")]
    [InlineData(9, "One.")]
    public void A_bad_chapter_label_does_not_break_resuming_and_a_missing_chapter_resumes_at_the_beginning(int saved, string first)
    {
        var game = ChatGame.Open("%1\nOne.\n%x\nBroken.\n%3\nThree.\n", savedChapter: saved).Step(1.7);
        Assert.Equal([first], game.Texts());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void A_story_outside_the_stories_plays_story_1_from_story_1s_own_saved_chapter(int story)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("SAVE1_STORY1_CHAPTER", 2);
        var content = ChatGame.ContentFolder((1, "%1\nStory one begins.\n%2\nStory one, chapter two."));
        // The 7 is saved under the invalid story's own key, for example SAVE1_STORY12_CHAPTER. The
        // chat must use the 2 stored for story 1 and not carry the 7 over.
        var game = ChatGame.Open("", story: story, savedChapter: 7, store: store, content: content).Step(1.7);

        Assert.Equal(1, game.Fixture.Hub.storyID);
        Assert.Equal(["Story one, chapter two."], game.Texts());
        Assert.Contains(game.Log, m => m.Contains($"Story {story} is no story"));
    }

    /// <summary>
    /// An empty stored name means that no key is written, which leads to the story's default. A
    /// stored background that does not exist, "background_gone", leads to the same default, while
    /// the music follows the story in all rows.
    /// </summary>
    [Theory]
    [InlineData(3, "", "background_tavern", "sound_silentroom")]
    [InlineData(1, "background_night", "background_night", "sound_zeppelin")]
    [InlineData(1, "background_gone", "background_zeppelin_out", "sound_zeppelin")]
    [InlineData(2, "", "background_kishegyek", "sound_dayforest")]
    [InlineData(4, "", "background_maze", "sound_dayforest")]
    [InlineData(7, "", "background_forest", "sound_dayforest")]
    [InlineData(11, "", "background_forest", "sound_dayforest")]
    public void The_resumed_background_is_the_stored_one_or_the_storys_default_and_never_blank(int story, string stored, string shown, string music)
    {
        var store = new MemoryKeyValueStore();
        if (stored.Length > 0) store.SetString("SAVE1_STORY" + story + "_BG", stored);
        // Story 1 is present in each folder. In the rows for story 1 its file is written twice
        // with the same text, which changes nothing.
        var content = ChatGame.ContentFolder((1, "%1\nHi."), (story, "%1\nHi."));
        var game = ChatGame.Open("", story: story, store: store, content: content).Step(0.1);
        Assert.Equal(shown, game.ShownBackground());
        Assert.Equal(music, game.Tm.musicName);
    }

    [Fact]
    public void A_script_saved_with_crlf_line_ends_plays_the_same()
    {
        var game = ChatGame.Open("%1\r\n->2\r\n%2\r\nAfter the jump.\r\n").Step(1.7);
        // The exact comparison also catches a carriage return left at the end of the bubble, and
        // the jump only works if "->2" was read without one.
        Assert.Equal(["After the jump."], game.Texts());
        Assert.Equal(2, game.Store.GetInt("ACTIVE_STORY1_CHAPTER"));
    }
}
