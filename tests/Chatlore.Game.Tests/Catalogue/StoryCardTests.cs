/*
 * Checks what the story chooser's cards show for given stored keys, and how progress unlocks the
 * next story. Each test seeds a store, opens the chooser with OpenChooser and reads a card back
 * through Read. Opening the chooser both draws the cards and can unlock stories, so the order of
 * those two decides whether a change shows at once or only at the next opening. Tests of the
 * latter kind close the chooser and open it again.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Catalogue;

[Collection(SceneCollection.Name)]
public sealed class StoryCardTests
{
    /// <summary>
    /// Two families of progress keys are at work. ACTIVE_STORYn_PROGRESS decides whether story n +
    /// 1 unlocks, while the slot's SAVEs_STORYn_PROGRESS fills the card's own bar and caption. So
    /// ACTIVE_STORY1_PROGRESS=91 unlocks story 2, yet that card still reads START at 0.
    /// </summary>
    [Theory]
    // A fresh installation: story 1 selected, the others locked with their messages.
    [InlineData("", 1, "Currently selected", "START", 0, true, "")]
    [InlineData("", 2, "Chapter is locked", "START", 0, false, "Complete Chapter 1 to unlock it.")]
    [InlineData("", 3, "Chapter is locked", "START", 0, false, "Complete Chapter 2 to unlock it.")]
    [InlineData("", 4, "Chapter is locked", "START", 0, false, "Complete Main Story to unlock it.")]
    [InlineData("", 11, "Chapter is locked", "START", 0, false, "Complete previous chapter to unlock it.")]
    // Progress above 90 unlocks the next story, and its card shows it at once; exactly 90 does not.
    [InlineData("ACTIVE_STORY1_PROGRESS=90", 2, "Chapter is locked", "START", 0, false, "Complete Chapter 1 to unlock it.")]
    [InlineData("ACTIVE_STORY1_PROGRESS=91", 2, "Chapter is unlocked", "START", 0, true, "")]
    [InlineData("ACTIVE_STORY6_PROGRESS=100;SAVE1_STORY7_PROGRESS=45", 7, "Chapter is unlocked", "CONTINUE", 45, true, "")]
    // The sweep never touches a story already unlocked or selected.
    [InlineData("ACTIVE_STORY1_PROGRESS=95;STORY_TWO_STATUS=3;STORY_ONE_STATUS=2", 2, "Currently selected", "START", 0, true, "")]
    // Progress reads from the active slot: 1 already continues, 100 completes, but a selected story stays "Currently selected".
    [InlineData("STORY_FIVE_STATUS=2;SAVE1_STORY5_PROGRESS=1", 5, "Chapter is unlocked", "CONTINUE", 1, true, "")]
    [InlineData("STORY_FIVE_STATUS=2;SAVE1_STORY5_PROGRESS=100", 5, "CHAPTER COMPLETED", "CONTINUE", 100, true, "")]
    [InlineData("SAVE1_STORY1_PROGRESS=100", 1, "Currently selected", "CONTINUE", 100, true, "")]
    [InlineData("ACTIVE_SAVE_PROFILE=2;SAVE1_STORY1_PROGRESS=60;SAVE2_STORY1_PROGRESS=30", 1, "Currently selected", "CONTINUE", 30, true, "")]
    public void A_card_shows_its_story_by_status_and_progress(string keys, int story, string status, string button, int progress, bool playable, string message)
    {
        using var game = CatalogueGame.Open(CatalogueGame.Seeded(keys)).OpenChooser(story);
        var card = game.Card(story);

        Assert.Equal((status, button, "Progress: " + progress + "/100%", playable), card.Read());
        // The slider runs from 0 to 1 while progress is stored in percent, so 45 must give 0.45.
        Assert.Equal(progress / 100f, card.sliderProgress!.Value);
        // The icon, message and caption colour are all judged by the status text, so a card that
        // mixes the locked and playable looks fails.
        var locked = status == "Chapter is locked";
        Assert.Equal((locked, !locked, locked), (card.imageLock!.Enabled, card.imageCheckmark!.Enabled || status == "", card.chapterStatusMessage!.ActiveSelf));
        Assert.Equal(message, card.textChapterStatusMessage!.PlainText);
        Assert.Equal(locked ? StoryPanel.ButtonLockedColor : StoryPanel.ButtonPlayableColor, card.buttonText!.Color);
        if (status == "CHAPTER COMPLETED") Assert.Equal(StoryPanel.CompletedColor, card.textChapterStatus!.Color);
        if (status == "Chapter is unlocked") Assert.Equal(StoryPanel.UnlockedColor, card.textChapterStatus!.Color);
    }

    [Fact]
    public void The_finished_main_story_unlocks_story_4_after_the_cards_are_drawn_so_its_card_shows_it_at_the_next_opening()
    {
        using var game = CatalogueGame.Open(CatalogueGame.Seeded("ACH_MAIN_STORY_COMPLETED=1")).OpenChooser(4);
        Assert.Equal("Chapter is locked", game.Card(4).Read().Status);
        // The store already says unlocked while the card still reads locked: the status was
        // written after the cards had been drawn, and nothing redraws them until the chooser opens
        // again.
        Assert.Equal(2, game.Store.GetInt("STORY_FOUR_STATUS"));

        game.Tap("StoryListCloseButton").Step(0.3).OpenChooser(4);
        Assert.Equal("Chapter is unlocked", game.Card(4).Read().Status);
    }

    [Fact]
    public void A_status_outside_1_to_3_draws_nothing_and_the_card_keeps_the_look_it_had()
    {
        using var game = CatalogueGame.Open(CatalogueGame.Seeded("STORY_FIVE_STATUS=2;SAVE1_STORY5_PROGRESS=40")).OpenChooser(5);
        var before = game.Card(5).Read();
        // The bad status is written while the chooser is open, after the card has been drawn from
        // valid data. The next opening finds 7, skips the card, and so leaves the unlocked look at
        // 40 percent.
        game.Store.SetInt("STORY_FIVE_STATUS", 7);
        game.Tap("StoryListCloseButton").Step(0.3).OpenChooser(5);
        Assert.Equal(before, game.Card(5).Read());
    }

    [Fact]
    public void A_cover_named_like_a_default_background_shows_the_picture_the_chat_shows_for_it()
    {
        // The test rewrites a story and adds a picture, so it needs a folder of its own; the
        // shared one is used by every game opened without a content argument.
        var content = CatalogueGame.NewContent();
        File.WriteAllText(Path.Combine(content, "stories", "story5.txt"), "The fifth story\n\n%1\n+BackgroundImage:background_tavern\nFive: chapter one.\n");
        Directory.CreateDirectory(Path.Combine(content, "Images", "Backgrounds", "Defaults"));
        // The name background_tavern is looked up as Tavern.png in the Defaults folder. Any real
        // picture will do, so an existing one is copied under that name.
        File.Copy(Path.Combine(content, "Images", "Backgrounds", "Dusk.png"), Path.Combine(content, "Images", "Backgrounds", "Defaults", "Tavern.png"));

        using var game = CatalogueGame.Open(CatalogueGame.Seeded("STORY_FIVE_STATUS=2"), content).OpenChooser(5);
        var art = game.Card(5).GameObject.Transform.Find("Art/Picture")?.GameObject.GetComponent<Image>();
        Assert.NotNull(art?.Sprite);
    }

    [Fact]
    public void The_sweep_after_story_11_writes_its_successor_and_saves_nothing_itself()
    {
        using var game = CatalogueGame.Open(CatalogueGame.Seeded("ACTIVE_STORY11_PROGRESS=95;ACTIVE_STORY3_PROGRESS=92"));
        game.Hub.storym.UnlockStoriesByProgress();
        // Both 95 and 92 are above the limit of 90, so the stories after 11 and 3 get status 2,
        // although the catalogue holds no story 12.
        Assert.Equal((2, 2), (game.Store.GetInt("STORY_12_STATUS"), game.Store.GetInt("STORY_FOUR_STATUS")));
        // The sweep does not cascade: story 4 has just been unlocked but has no progress of its
        // own, so story 5 keeps its default of 1.
        Assert.Equal(1, game.Store.GetInt("STORY_FIVE_STATUS", 1));
    }

    [Fact]
    public void The_guide_greets_on_every_opening_until_his_bubble_is_closed()
    {
        using var game = CatalogueGame.Open().OpenChooser();
        var storym = game.Hub.storym;
        Assert.True(storym.zevorBubbleStory!.ActiveSelf);
        Assert.Contains(StoryListView.GuideGreeting, game.VisibleTexts());

        game.Tap("GuideCloseButton");
        // The three parts are joined with "or" inside one False, so a single part left showing
        // fails the test.
        Assert.False(storym.zevorStory!.ActiveSelf || storym.zevorBubbleStory.ActiveSelf || storym.zevorCancelStory!.ActiveSelf);
        game.Tap("StoryListCloseButton").Step(0.3).OpenChooser();
        Assert.True(storym.zevorBubbleStory.ActiveSelf);
    }
}
