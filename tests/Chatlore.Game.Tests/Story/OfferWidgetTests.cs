/*
 * Drives the panels and buttons a story offers the player: a quiz, the name input, renaming from
 * the profile, and the button at the end of a story. Each test opens an inline script with
 * ChatGame, steps until the offer is up, taps objects by name and then compares the chat bubbles,
 * the stored values or the active panels. The name input panel is shared by the story and the
 * profile, so several tests cover both ways in. Steps between taps matter, because a button's
 * state is read only after the scene has advanced.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Story;

[Collection(SceneCollection.Name)]
public sealed class OfferWidgetTests
{
    /// <summary>
    /// The right answer comes first after the question, followed by the wrong ones. The two jumps
    /// after the line are the outcomes in order: the first, to chapter 2, for a right answer and
    /// the second, to chapter 3, for a wrong one.
    /// </summary>
    private const string Quiz = "%1\n+Question$Which way is north?$Up$Down$Left$NO IDEA\n->2\n->3\n%2\nRight!\n+EndOfStory+\n%3\nWrong!\n+EndOfStory+";

    /// <summary>
    /// Finds the button by its label, so a test does not depend on which of the four buttons holds
    /// which answer. Single throws if no button or more than one carries the text.
    /// </summary>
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
        // The full list is compared, so the question itself must not appear as a bubble; it is
        // shown only in the panel.
        Assert.Equal([bubble, next], game.Texts());
        Assert.Contains(analytics, game.Fixture.Analytics.Names);
        Assert.False(game.Fixture.Hub.sm.panelQuestion.ActiveSelf);
    }

    [Fact]
    public void A_quiz_closed_unanswered_offers_itself_again()
    {
        var game = ChatGame.Open(Quiz).Step(1.6);
        game.Fixture.Tap("ButtonOneOption");
        // The offer button goes away as soon as it is tapped, so closing the panel has to bring it
        // back or the story could not go on.
        Assert.False(game.Tm.buttonOneOption!.ActiveSelf);
        game.Fixture.Tap("QuestionCloseButton").Step(0.5);
        Assert.True(game.Tm.buttonOneOption.ActiveSelf);
        Assert.Equal(ChatState.QuizOffer, game.Tm.chatState);

        game.Fixture.Tap("ButtonOneOption");
        Assert.True(game.Fixture.Hub.sm.panelQuestion!.ActiveSelf);
    }

    /// <summary>
    /// The rows cover rich-text tags, the script's own separators # and $, a lone space, which is
    /// accepted as a name, and letters outside ASCII, including an emoji that takes two UTF-16
    /// units.
    /// </summary>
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
        // With an empty field the button is disabled; the step before this lets the panel update
        // its state first.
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
        // Enter on the empty field must leave the panel open, just as a tap on the disabled button
        // would.
        Assert.True(game.Fixture.Hub.sm.panelName!.ActiveSelf);

        game.Fixture.Tap("NameInputField").Type("Ann").Step(0.1);
        game.Fixture.Host.PressKey(Key.Enter);
        game.Step(3);
        Assert.Equal(["My name is Ann.", "Welcome, Ann!"], game.Texts());
    }

    /// <summary>
    /// Both choices lead to chapter 2, so either tap moves on. The name appears once before the
    /// choice and once after it, which lets a test tell bubbles already written from those written
    /// after a rename.
    /// </summary>
    private const string RenameScript = "%1\nHi +Name+.\n&#Go on\n->2\n&#Stay\n->2\n%2\nBye +Name+.\n+EndOfStory+";

    /// <summary>The game at the script's choice, with "Anm" typed at the story's start, and the profile open.</summary>
    private static ChatGame AtProfile(string script)
    {
        var store = new MemoryKeyValueStore();
        store.SetString("USER_NAME", "Anm");
        var game = ChatGame.Open(script, store: store).Step(3);
        game.Fixture.Tap("NavProfileButton").Step(0.5);
        return game;
    }

    [Theory]
    [InlineData("ProfileNameButton")]
    [InlineData("ProfileRenameButton")]
    public void A_rename_from_the_profile_mends_the_name_everywhere_it_is_shown_from_then_on(string button)
    {
        var game = AtProfile(RenameScript);
        var hub = game.Fixture.Hub;
        game.Fixture.Tap(button).Step(0.1);
        var input = hub.sm.panelName!.GetComponent<TextInput>()!;
        Assert.Equal("Anm", input.nameInputField!.Text);
        Assert.True(input.nameCloseButton!.ActiveSelf);

        // The field starts with the stored "Anm". Backspace leaves "An", and typing "n <b>" makes
        // it "Ann <b>", whose tag must survive as plain text.
        game.Fixture.Host.PressKey(Key.Backspace);
        game.Fixture.Type("n <b>").Step(0.1);
        game.Fixture.Tap("NameInputButton").Step(3);
        Assert.False(hub.sm.panelName.ActiveSelf);
        Assert.Equal("Ann <b>", hub.pm._nameText!.PlainText);
        Assert.Contains("Ann <b>", game.Fixture.VisibleTexts());
        // The chat is not touched: no bubble tells the new name, the choice still waits.
        Assert.Equal(["Hi Anm."], game.Texts());

        game.Fixture.Tap(ProfileView.CloseButtonName).Step(0.5);
        game.Fixture.Tap("ButtonLeft").Step(4);
        Assert.Equal("Bye Ann <b>.", game.Texts()[^1]);
        // Entering the chapter saved the slot with the new name, which its card shows as typed.
        Assert.Equal("Ann <b>", game.Store.GetString("SAVE1_CHARACTER_NAME", ""));
    }

    [Fact]
    public void A_rename_closed_keeps_the_name()
    {
        var game = AtProfile(RenameScript);
        // Text is typed before closing, so the test proves that the edit is dropped, not just that
        // an untouched name stays.
        game.Fixture.Tap("ProfileRenameButton").Step(0.1).Type("xyz").Step(0.1);
        game.Fixture.Tap("NameCloseButton").Step(0.2);
        Assert.False(game.Fixture.Hub.sm.panelName!.ActiveSelf);
        Assert.Equal("Anm", game.Store.GetString("USER_NAME", ""));
        Assert.Equal("Anm", game.Fixture.Hub.pm._nameText!.PlainText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_name_holds_at_most_16_characters_in_the_story_and_on_the_profile(bool fromProfile)
    {
        var game = ChatGame.Open("%1\n+GiveMyName+\nWelcome, +Name+!\n+EndOfStory+").Step(1.6);
        if (fromProfile) game.Fixture.Tap("NavProfileButton").Step(0.5).Tap("ProfileRenameButton");
        else game.Fixture.Tap("ButtonOneOption");
        var close = game.Fixture.Hub.sm.panelName!.GetComponent<TextInput>()!.nameCloseButton!;
        Assert.Equal(fromProfile, close.ActiveSelf); // a story's name cannot be left unanswered

        // Types 26 letters; the first 16, A to P, are kept and the rest are dropped, while the
        // name can still be confirmed.
        game.Step(0.1).Fixture.Type("ABCDEFGHIJKLMNOPQRSTUVWXYZ").Step(0.1);
        game.Fixture.Tap("NameInputButton").Step(3);
        Assert.Equal("ABCDEFGHIJKLMNOP", game.Store.GetString("USER_NAME", ""));
        if (fromProfile) Assert.Equal("ABCDEFGHIJKLMNOP", game.Fixture.Hub.pm._nameText!.PlainText);
        else Assert.Equal("My name is ABCDEFGHIJKLMNOP.", game.Texts()[0]);
    }

    [Fact]
    public void The_end_of_story_button_opens_the_story_chooser_and_takes_one_tap()
    {
        var game = ChatGame.Open("%1\nThe end is near.\n+EndOfStory+").Step(4);
        Assert.Equal(ChatState.EndOfStory, game.Tm.chatState);
        game.Fixture.Tap("ButtonOneOption");
        Assert.True(game.Fixture.Hub.sm.mapExpanded);
        // The button is hidden by the first tap, so a second tap has nothing to hit.
        Assert.False(game.Tm.buttonOneOption!.ActiveSelf);
    }
}
