/*
 * Checks what finishing a story does: FinishStory puts the hub on a story and chapter and runs the
 * completion step, and the tests read the resulting keys and analytics events.
 */
namespace Chatlore.Game.Tests.Core;

[Collection(SceneCollection.Name)]
public sealed class StoryCompletionTests
{
    private static GameFixture FinishStory(int story, int chapter = 7)
    {
        var game = new GameFixture();
        game.Hub.storyID = story;
        game.Hub.tm.currentChapter = chapter;
        game.Saves.UnlockNextStoryIfPreviousCompleted();
        return game;
    }

    /// <summary>
    /// The key names are listed because they change from words to digits at story 8, so they cannot
    /// be built from the number.
    /// </summary>
    [Theory]
    [InlineData(1, "STORY_TWO_STATUS")]
    [InlineData(2, "STORY_THREE_STATUS")]
    [InlineData(3, "STORY_FOUR_STATUS")]
    [InlineData(4, "STORY_FIVE_STATUS")]
    [InlineData(5, "STORY_SIX_STATUS")]
    [InlineData(6, "STORY_SEVEN_STATUS")]
    [InlineData(7, "STORY_8_STATUS")]
    [InlineData(8, "STORY_9_STATUS")]
    [InlineData(9, "STORY_10_STATUS")]
    [InlineData(10, "STORY_11_STATUS")]
    [InlineData(11, "STORY_12_STATUS")]
    public void The_end_of_a_story_completes_it_unlocks_the_next_and_updates_the_active_slot(int story, string nextStatusKey)
    {
        var game = FinishStory(story);

        // Status 2 is unlocked but not selected, which would be 3.
        Assert.Equal(2, game.Store.GetInt(nextStatusKey));
        Assert.Equal((7, 100), (game.Store.GetInt($"ACTIVE_STORY{story}_CHAPTER"), game.Store.GetInt($"ACTIVE_STORY{story}_PROGRESS")));
        Assert.Equal((7, 100), (game.Store.GetInt($"SAVE1_STORY{story}_CHAPTER"), game.Store.GetInt($"SAVE1_STORY{story}_PROGRESS")));
        Assert.Equal([$"chapter{story}_completed"], game.Analytics.Names);
        // The main story ends with story 3, so no other story sets the flag.
        Assert.Equal(story == 3 ? 1 : 0, game.Store.GetInt("ACH_MAIN_STORY_COMPLETED"));
    }

    [Fact]
    public void Finishing_the_main_story_makes_achievement_five_claimable_once()
    {
        var game = FinishStory(3);
        Assert.Equal((5, 1), (game.Store.GetInt("ACH5_TIER"), game.Store.GetInt("ACH5_TIER_STATUS")));

        // A second completion must not turn the claimed status 2 back into the claimable 1,
        // although the analytics event is sent again.
        game.Store.SetInt("ACH5_TIER_STATUS", 2);   // claimed
        game.Saves.UnlockNextStoryIfPreviousCompleted();
        Assert.Equal((5, 2), (game.Store.GetInt("ACH5_TIER"), game.Store.GetInt("ACH5_TIER_STATUS")));
        Assert.Equal(["chapter3_completed", "chapter3_completed"], game.Analytics.Names);
    }
}
