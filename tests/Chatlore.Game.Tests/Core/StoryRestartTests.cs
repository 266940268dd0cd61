/*
 * Checks how a story becomes the selected one and how the story view starts over. SelectStory sets
 * status 3 on the chosen story and lowers a previously selected one to 2, while LoadNewStory stops
 * the running chat and reads story and chapter from the active slot again.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Core;

[Collection(SceneCollection.Name)]
public sealed class StoryRestartTests
{
    [Fact]
    public void Selecting_a_story_demotes_only_the_first_other_selected_one()
    {
        var game = new GameFixture();
        game.Store.SetInt("STORY_ONE_STATUS", 2);
        game.Store.SetInt("STORY_TWO_STATUS", 3);
        // Stories 2 and 7 are both selected. The search stops at the lower number, so 2 is demoted
        // and 7 keeps its 3.
        game.Store.SetInt("STORY_SEVEN_STATUS", 3);

        game.Hub.storym.SelectStory(5);

        Assert.Equal((3, 2, 3), (game.Store.GetInt("STORY_FIVE_STATUS"), game.Store.GetInt("STORY_TWO_STATUS"), game.Store.GetInt("STORY_SEVEN_STATUS")));
    }

    [Fact]
    public void On_a_fresh_installation_selecting_a_story_demotes_story_one_and_an_id_outside_the_stories_changes_nothing()
    {
        var game = new GameFixture();
        game.Hub.storym.SelectStory(12);
        Assert.False(game.Store.HasKey("STORY_12_STATUS") || game.Store.HasKey("STORY_ONE_STATUS"));

        // Without stored statuses story 1 counts as selected, so it is the one written as 2.
        game.Hub.storym.SelectStory(4);
        Assert.Equal((3, 2), (game.Store.GetInt("STORY_FOUR_STATUS"), game.Store.GetInt("STORY_ONE_STATUS")));
    }

    [Fact]
    public void The_story_view_restart_clears_the_chat_stops_the_chat_engine_and_reads_the_slot_back()
    {
        var game = new GameFixture().Step(0.02);
        var hub = game.Hub;
        hub.messagesGrid = game.Game.Scene.Create("Grid");
        game.Game.Scene.Create("Bubble", hub.messagesGrid.Transform);
        var pendingContinue = false;
        // Stands for a chat step still waiting when the restart comes. It would fire after 0.1
        // seconds, well within the 0.3 stepped below, if the restart did not stop it.
        IEnumerator<Wait> Continue() { yield return Wait.Seconds(0.1); pendingContinue = true; }
        hub.tm.StartCoroutine(Continue());
        hub.tm.gameView = false;
        game.Store.SetInt("SAVE1_PLAYED_STORY", 6);
        game.Store.SetInt("SAVE1_STORY6_CHAPTER", 14);

        // The count so far is the index of the next trigger, so the check sees the first one fired
        // by the restart.
        var buttonsFired = hub.tm.animatorButtons!.FiredTriggers.Count;

        hub.mm.LoadNewStory();
        Assert.Equal("FadeOut", hub.tm.animatorButtons.FiredTriggers[buttonsFired]);
        game.Step(0.3);

        Assert.Empty(hub.messagesGrid.Transform.Children);
        Assert.False(pendingContinue);
        Assert.True(hub.tm.gameView);
        Assert.Equal((6, 14), (hub.storyID, hub.tm.savedChapter));
    }
}
