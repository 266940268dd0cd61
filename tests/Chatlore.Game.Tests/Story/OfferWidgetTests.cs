using Chatlore.Engine;

namespace Chatlore.Game.Tests.Story;

[Collection(SceneCollection.Name)]
public sealed class OfferWidgetTests
{
    private const string Quiz = "%1\n+Question$Which way is north?$Up$Down$Left$NO IDEA\n->2\n->3\n%2\nRight!\n+EndOfStory+\n%3\nWrong!\n+EndOfStory+";

    private static GameObject AnswerButton(ChatGame game, string answer) =>
        new[] { game.Fixture.Hub.buttonAnswer1, game.Fixture.Hub.buttonAnswer2, game.Fixture.Hub.buttonAnswer3, game.Fixture.Hub.buttonAnswer4 }
            .Single(b => ChatScreen.LabelOf(b)!.Value == answer)!;

    [Theory]
    [InlineData("Up", "Up", "Right!", "question_answer_good_1")]
    [InlineData("Down", "Down", "Wrong!", "question_answer_wrong_1")]
    [InlineData("NO IDEA", "I don't know.", "Wrong!", "question_answer_wrong_1")]
    public void A_quiz_answer_becomes_the_players_bubble_and_picks_the_branch(string answer, string bubble, string next, string analytics)
    {
        var game = ChatGame.Open(Quiz).Step(1.6);
        game.Fixture.Tap("ButtonOneOption");
        Assert.True(game.Fixture.Hub.sm.panelQuestion!.ActiveSelf);
        Assert.Contains("Which way is north?", game.Fixture.VisibleTexts());

        game.Fixture.Tap(AnswerButton(game, answer).Name);
        game.Step(3);
        Assert.Equal([bubble, next], game.Texts());
        Assert.Contains(analytics, game.Fixture.Analytics.Names);
        Assert.False(game.Fixture.Hub.sm.panelQuestion.ActiveSelf);
    }

    [Fact]
    public void A_quiz_closed_unanswered_offers_itself_again()
    {
        var game = ChatGame.Open(Quiz).Step(1.6);
        game.Fixture.Tap("ButtonOneOption");
        Assert.False(game.Tm.buttonOneOption!.ActiveSelf);
        game.Fixture.Tap("QuestionCloseButton").Step(0.5);
        Assert.True(game.Tm.buttonOneOption.ActiveSelf);
        Assert.Equal(ChatState.QuizOffer, game.Tm.chatState);

        game.Fixture.Tap("ButtonOneOption");
        Assert.True(game.Fixture.Hub.sm.panelQuestion!.ActiveSelf);
    }

    [Theory]
    [InlineData("Ann")]
    [InlineData("<b>x</b>")]
    [InlineData("a#b$c")]
    [InlineData(" ")]
    [InlineData("Αλέξης")]
    [InlineData("Алексей")]
    [InlineData("李小龍😀")]
    public void A_name_is_stored_as_typed_and_shown_as_plain_text(string name)
    {
        var game = ChatGame.Open("%1\n+GiveMyName+\nWelcome, +Name+!\n+EndOfStory+").Step(1.6);
        game.Fixture.Tap("ButtonOneOption");
        var confirm = game.Fixture.Hub.sm.panelName!.GetComponent<TextInput>()!.nameInputButton!;
        game.Step(0.1);
        Assert.False(confirm.Interactable);

        game.Fixture.Type(name).Step(0.1);
        Assert.True(confirm.Interactable);
        game.Fixture.Tap("NameInputButton").Step(3);
        Assert.Equal(name, game.Store.GetString("USER_NAME", ""));
        Assert.Equal(["My name is " + name + ".", "Welcome, " + name + "!"], game.Texts());
    }

    [Fact]
    public void Enter_confirms_a_name_only_while_the_confirm_button_could_be_tapped()
    {
        var game = ChatGame.Open("%1\n+GiveMyName+\nWelcome, +Name+!\n+EndOfStory+").Step(1.6);
        game.Fixture.Tap("ButtonOneOption").Step(0.1);
        game.Fixture.Host.PressKey(Key.Enter);
        Assert.True(game.Fixture.Hub.sm.panelName!.ActiveSelf);

        game.Fixture.Tap("NameInputField").Type("Ann").Step(0.1);
        game.Fixture.Host.PressKey(Key.Enter);
        game.Step(3);
        Assert.Equal(["My name is Ann.", "Welcome, Ann!"], game.Texts());
    }

    [Fact]
    public void A_rename_from_the_profile_refreshes_the_profile_and_leaves_the_chat_alone()
    {
        var game = ChatGame.Open("%1\nHello.\n+EndOfStory+").Step(3);
        var hub = game.Fixture.Hub;
        game.Fixture.Tap("NavProfileButton").Step(0.5);
        hub.sm.panelName!.SetActive(true);
        game.Step(0.1).Fixture.Type("<i>Zed</i>").Step(0.1);
        game.Fixture.Tap("NameInputButton").Step(3);
        Assert.Equal("<i>Zed</i>", hub.pm._nameText!.PlainText);
        Assert.Equal(["Hello."], game.Texts());
        Assert.Equal(ChatState.EndOfStory, game.Tm.chatState);
    }

    [Fact]
    public void The_end_of_story_button_opens_the_story_chooser_and_takes_one_tap()
    {
        var game = ChatGame.Open("%1\nThe end is near.\n+EndOfStory+").Step(4);
        Assert.Equal(ChatState.EndOfStory, game.Tm.chatState);
        game.Fixture.Tap("ButtonOneOption");
        Assert.True(game.Fixture.Hub.sm.mapExpanded);
        Assert.False(game.Tm.buttonOneOption!.ActiveSelf);
    }
}
