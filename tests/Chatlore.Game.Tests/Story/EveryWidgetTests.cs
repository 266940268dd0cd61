/*
 * Plays one fixture script from its first line to the end of the story and answers each offer the
 * way a player would. A local helper steps the clock until the chat reaches the expected state,
 * and the test then taps, types or lets a countdown run out. The final list of bubbles shows that
 * the widgets hand control back to the chat in the right order.
 */
using Chatlore.Game.Tests.MiniGames;
namespace Chatlore.Game.Tests.Story;

[Collection(SceneCollection.Name)]
public sealed class EveryWidgetTests
{
    [Fact]
    public void A_story_with_every_widget_plays_to_its_end()
    {
        var game = ChatGame.Open(ChatGame.Script("every-widget"));
        var fixture = game.Fixture;
        var tm = game.Tm;
        void Until(ChatState state)
        {
            // The limit is 300 steps of 0.1, so a chat that gets stuck fails after 30 seconds of
            // fake time with the state it stopped in.
            for (var t = 0; t < 300 && tm.chatState != state; t++) game.Step(0.1);
            Assert.Equal(state, tm.chatState);
        }

        Until(ChatState.NameOffer);
        fixture.Tap("ButtonOneOption").Step(0.1).Type("Ann").Tap("NameInputButton");
        Until(ChatState.Choice);
        fixture.Tap("ButtonLeft");
        // This wait only finds the second choice because the tap has already taken the chat out of
        // the Choice state; otherwise it would return at once.
        Until(ChatState.Choice);
        Assert.True(game.Step(0.2).Fixture.Hub.timedButtonSlider!.ActiveSelf);
        // The timed choice runs out, and the challenge comes straight after it.
        Until(ChatState.Challenge);
        game.Step(0.5);
        Assert.Equal(3, game.Store.GetInt("21_LINE_BUTTON_1"));
        fixture.Tap("ButtonLeft");
        game.CollectReward();
        Until(ChatState.RewardOffer);
        fixture.Tap("ButtonOneOption").CollectReward();
        Until(ChatState.QuizOffer);
        fixture.Tap("ButtonOneOption");
        // The answers are placed by a random draw, so the button is found by its caption. Single
        // fails if no button or more than one shows "Blue".
        fixture.Tap(new[] { fixture.Hub.buttonAnswer1, fixture.Hub.buttonAnswer2, fixture.Hub.buttonAnswer3, fixture.Hub.buttonAnswer4 }
            .Single(b => Chatlore.Game.Story.ChatScreen.LabelOf(b)!.Value == "Blue")!.Name);
        Until(ChatState.EndOfStory);

        Assert.Equal(
            ["Before we start, who are you?", "My name is Ann.", "Welcome aboard, Ann.", "Voice message", "I climb the mast.", "The lookout is asleep.",
             "Great job, you have cleared Lock picking Level 1.", "A chest stands open.", "Blue", "That is all for today."],
            game.Texts());
        Assert.Equal(13, fixture.Hub.fm.feelID);
    }
}
