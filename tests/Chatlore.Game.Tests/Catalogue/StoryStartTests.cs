/*
 * Checks what happens from a tap on a story card to the first chat line: which dialog opens, and
 * what No, Yes, Continue and Restart write to the store. TapCard opens the chooser and taps the
 * card, and the dialog's button then acts at once on the store. The chat follows only after the
 * game has stepped, so the tests read keys first and bubbles later. Chapters live twice, under the
 * slot's SAVE keys and under the ACTIVE working keys, and both must agree or a later autosave
 * brings back the old value.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Catalogue;

[Collection(SceneCollection.Name)]
public sealed class StoryStartTests
{
    /// <summary>A slot that played story 1 to chapter 2 (40 percent) and has story 2 unlocked, with no chat running yet.</summary>
    private static MemoryKeyValueStore PlayedStoryOne() => CatalogueGame.Seeded(
        "SAVE1_PLAYED_STORY=1;SAVE1_STORY1_CHAPTER=2;ACTIVE_STORY1_CHAPTER=2;SAVE1_STORY1_PROGRESS=40;ACTIVE_STORY1_PROGRESS=40;STORY_TWO_STATUS=2;GIVE_START_GEMS_POTIONS=1");

    /// <summary>Opens the chooser on <paramref name="story"/>'s card and taps its button.</summary>
    private static GameFixture TapCard(GameFixture game, int story) => game.OpenChooser(story).Tap("Story" + story + "Button");

    [Fact]
    public void A_card_not_begun_opens_the_start_dialog_and_one_begun_the_continue_dialog_whose_No_buttons_only_close_them()
    {
        using var game = CatalogueGame.Open(PlayedStoryOne());
        var sm = game.Hub.sm;
        // Progress picks the dialog: story 2 has none and gets the start dialog, while story 1 at
        // 40 percent gets the continue dialog further down.
        TapCard(game, 2);
        Assert.Equal((true, false, 2), (sm.panelLoadStory!.ActiveSelf, sm.panelContinueStory!.ActiveSelf, game.Hub.storym.storyPanelOpenedFromID));
        game.Tap("LoadStoryNoButton");
        Assert.False(sm.panelLoadStory.ActiveSelf);

        // The chooser is still open, so its pager is turned directly. OpenChooser would tap the
        // stories button a second time.
        game.Hub.sm.StoryPager()!.LerpToPage(0);
        game.Step(1).Tap("Story1Button");
        Assert.Equal((false, true, 1), (sm.panelLoadStory.ActiveSelf, sm.panelContinueStory.ActiveSelf, game.Hub.storym.storyPanelOpenedFromID));
        game.Tap("ContinueStoryNoButton");
        Assert.False(sm.panelContinueStory.ActiveSelf);
        // In sm, mapExpanded and panelMap belong to the story chooser; the location map has
        // newMapExpanded and panelNewMap. True here means that No closed just the dialog.
        Assert.True(sm.mapExpanded);
        // Story 1's status may never have been stored, so the default of 3 stands for "still
        // selected"; a stored 2 would fail.
        Assert.Equal((2, 3), (game.Store.GetInt("STORY_TWO_STATUS"), game.Store.GetInt("STORY_ONE_STATUS", 3)));
        Assert.DoesNotContain(game.Analytics.Names, n => n.StartsWith("chapter", StringComparison.Ordinal));
    }

    [Fact]
    public void Yes_on_a_story_the_slot_never_played_selects_it_closes_the_chooser_and_begins_it_as_new()
    {
        using var game = CatalogueGame.Open(PlayedStoryOne());
        TapCard(game, 2).Tap("LoadStoryYesButton");

        Assert.Equal((2, 2, 3), (game.Store.GetInt("SAVE1_PLAYED_STORY"), game.Hub.storyID, game.Store.GetInt("STORY_TWO_STATUS")));
        Assert.Equal(2, game.Store.GetInt("STORY_ONE_STATUS"));
        Assert.False(game.Hub.sm.mapExpanded);
        // The number in the event name is the story's, not the chapter's: story 2 begins at
        // chapter 2055 but reports chapter2_started.
        Assert.Equal(["chapter2_started"], game.Analytics.Names.Where(n => n.StartsWith("chapter", StringComparison.Ordinal)));
        game.Step(0.3);
        // The flag above drops with the tap, but the panel is given 0.3 s to close before it is
        // checked.
        Assert.False(game.Hub.sm.panelMap!.ActiveSelf);
        Assert.True(game.Hub.tm.gameView);
        game.Step(2);
        Assert.Equal("Two: chapter 2055.", game.ChatTexts().First());
        Assert.Equal(2055, game.Store.GetInt("SAVE1_STORY2_CHAPTER"));
    }

    [Fact]
    public void Continue_resumes_at_the_slots_chapter_and_the_story_chosen_before_shows_unlocked_next_time()
    {
        var store = PlayedStoryOne();
        // The selection is swapped, so story 2 is the chosen one while the slot last played story
        // 1. Continuing story 1 must then move the 3 back and leave story 2 at 2.
        store.SetInt("STORY_ONE_STATUS", 2);
        store.SetInt("STORY_TWO_STATUS", 3);
        using var game = CatalogueGame.Open(store);
        TapCard(game, 1).Tap("ContinueStoryYesButton").Step(2.2);

        Assert.Equal("One: chapter two.", game.ChatTexts().First());
        Assert.Equal((2, 2, 40), (game.Store.GetInt("SAVE1_STORY1_CHAPTER"), game.Store.GetInt("ACTIVE_STORY1_CHAPTER"), game.Store.GetInt("SAVE1_STORY1_PROGRESS")));
        game.OpenChooser(2);
        Assert.Equal(("Currently selected", "Chapter is unlocked"), (game.Card(1).Read().Status, game.Card(2).Read().Status));
    }

    [Fact]
    public void Restart_goes_back_to_the_first_chapter_keeps_the_progress_and_a_later_autosave_in_another_story_does_not_undo_it()
    {
        using var game = CatalogueGame.Open(PlayedStoryOne());
        TapCard(game, 1).Tap("ContinueStoryRestartButton");
        Assert.Equal(["chapter1_restarted"], game.Analytics.Names.Where(n => n.StartsWith("chapter", StringComparison.Ordinal)));
        // Restart resets the chapter in the slot and in the working set but leaves the progress at
        // 40, which is why the card still shows it below.
        Assert.Equal((1, 1, 40), (game.Store.GetInt("SAVE1_STORY1_CHAPTER"), game.Store.GetInt("ACTIVE_STORY1_CHAPTER"), game.Store.GetInt("SAVE1_STORY1_PROGRESS")));
        game.Step(2.2);
        Assert.Equal("One: chapter one.", game.ChatTexts().First());
        Assert.Equal("Progress: 40/100%", game.Card(1).Read().Progress);

        // Story 2 begins: entering its first chapter saves the working set into the slot.
        TapCard(game, 2).Tap("LoadStoryYesButton").Step(2.2);
        Assert.Equal(2055, game.Store.GetInt("SAVE1_STORY2_CHAPTER"));
        // This would read 2 again if the restart had left the working chapter untouched, because
        // the save made on entering story 2 writes story 1's chapter too.
        Assert.Equal(1, game.Store.GetInt("SAVE1_STORY1_CHAPTER"));
    }

    /// <summary>
    /// The restart chapter depends on the story: 50003 for story 3, but 0 for story 5, whose text
    /// starts at chapter 1. Both rows seed chapter 1, so either value proves a write.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 50003)]
    [InlineData(1, 5, 0)]
    public void Restart_writes_the_storys_own_restart_chapter_into_the_active_slot(int slot, int story, int chapter)
    {
        var (s, n) = ("SAVE" + slot, "_STORY" + story);
        // A progress of 30 makes the card open the continue dialog, the one with the Restart
        // button. The status key comes from StoryStatusKey because its spelling varies, as in
        // STORY_TWO_STATUS and STORY_8_STATUS.
        var store = CatalogueGame.Seeded($"ACTIVE_SAVE_PROFILE={slot};{s}_PLAYED_STORY=1;GIVE_START_GEMS_POTIONS=1;{SaveGameManager.StoryStatusKey(story)}=2;" +
            $"{s}{n}_CHAPTER=1;{s}{n}_PROGRESS=30");
        using var game = CatalogueGame.Open(store);
        TapCard(game, story).Tap("ContinueStoryRestartButton");
        // The keys are read before the game steps on, so they show what the button itself wrote,
        // not what starting the chapter may write later.
        Assert.Equal((chapter, 30, story), (store.GetInt("SAVE" + slot + "_STORY" + story + "_CHAPTER"), store.GetInt("SAVE" + slot + "_STORY" + story + "_PROGRESS"),
            store.GetInt("SAVE" + slot + "_PLAYED_STORY")));
        game.Step(2.2);
        Assert.Equal(story == 3 ? "Three: chapter 50003." : "Five: chapter one.", game.ChatTexts().First());
    }
}
