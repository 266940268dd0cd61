/*
 * Plays the shipped story 7 on a game fixture to see its earlier conversation appear above the
 * chat, outlive a cleared chat and go away with a change of story, then feeds the loader damaged
 * JSON directly. The first test is one long sequence on a single store and game, where each step
 * relies on the state the one before left. Its expected texts and counts come from the shipped
 * content, so rewording those messages means changing them here too.
 */
using Chatlore.Engine;
using Chatlore.Game.Story;
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.Content;

/// <summary>Story 7 opens on the night before: its previous-messages button shows that conversation above the chat.</summary>
[Collection(SceneCollection.Name)]
public sealed class PreviousMessagesTests
{
    [Fact]
    public void Story_seven_shows_its_earlier_messages_above_the_chat_after_the_button()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("SAVE1_PLAYED_STORY", 7);
        // The stored name is filled into the messages: the first earlier bubble is expected to
        // begin with "Ann?".
        store.SetString("USER_NAME", "Ann");
        var game = new GameFixture(store, ShippedContent.Folder).Step(3);
        var tm = game.Hub.tm;
        var container = tm.previousMessagesContainerEN!;
        Assert.False(container.ActiveSelf);
        Assert.True(tm.loadPreviousMessagesButton!.ActiveSelf);

        // Scrolled to its top, the chat shows its first message whole under the button.
        game.Step(15);
        tm.scrollRect!.VerticalNormalizedPosition = 1;
        game.Step(0.1);
        var first = tm.grid!.Transform.Children.First(c => c.GameObject.ActiveSelf).Find("Bubble")!.GameObject.RectTransform.WorldRect;
        // Y grows downward here, so the bubble's top edge must lie at or below the button's bottom
        // edge: with a button ending at 120, a bubble starting at 120 passes and one at 119 fails.
        Assert.True(first.Y >= tm.loadPreviousMessagesButton.RectTransform.WorldRect.YMax, "the button covers the first message");

        game.Tap("LoadPreviousMessagesButton");
        Assert.True(container.ActiveInHierarchy);
        Assert.Equal(0, container.Transform.GetSiblingIndex());
        var bubbles = container.Transform.Children.Select(c => (c.Name, ChatScreen.LabelOf(c.GameObject)!.PlainText)).ToList();
        Assert.Equal(14, bubbles.Count);
        Assert.Equal(("templateTextSpeechWithAvatarOnly", "Ann? Are you awake? Do gods sleep? Or do you just sort of... hover?"), bubbles[0]);
        Assert.Equal(("templateTextSpeechWithAvatar", "Nothing's wrong. Okay. I need to tell you something and you're not allowed to laugh."), bubbles[2]);
        Assert.Equal(("templateSpeechMe", "templateTextSpeechLast"), (bubbles[1].Name, bubbles[6].Name));
        Assert.Equal("templateChar0WithAvatar", bubbles[12].Name);
        Assert.Equal("templateTextSpeechWithAvatarOnly", bubbles[13].Name);
        Assert.Contains("The morning after that late-night conversation, the road through the forest ends at the river town of Lumenford.", game.VisibleTexts());
        Assert.Contains("You are the best god. Goodnight. Don't hover too loudly.", game.VisibleTexts());

        // A respawn or restart clears the chat but keeps the earlier messages; another story has none, nor the button.
        game.Hub.ClearChat();
        game.Step(0.1);
        Assert.False(container.IsDestroyed);
        // Switched on again first, so that finding it inactive at the end shows that the start
        // step of story 2 turned it off.
        tm.EnablePreviousMessagesButton();
        game.Hub.storyID = 2;
        tm.RunStartStep();
        game.Step(0.1);
        Assert.True(container.IsDestroyed);
        Assert.Null(tm.previousMessagesContainerEN);
        Assert.False(tm.loadPreviousMessagesButton.ActiveSelf);
    }

    /// <summary>
    /// In the first case "99" is no known sender and the last message has no text, so one of three
    /// stays; in the second the JSON breaks off, so none does.
    /// </summary>
    [Theory]
    [InlineData("{ \"messages\": [ { \"from\": \"partner\", \"text\": \"Kept.\" }, { \"from\": \"99\", \"text\": \"Lost.\" }, { \"from\": \"player\" } ] }", 1)]
    [InlineData("{ \"messages\": [ { \"from\": ", 0)]
    public void A_broken_file_or_message_is_logged_and_left_out(string json, int kept)
    {
        var content = ChatGame.ContentFolder((1, "Title\n\n%1\n+LoadPrevious+\nAfter it."));
        File.WriteAllText(Path.Combine(content, "stories", "story1.previous.json"), json);
        var sink = new MemoryLogSink();
        var messages = PreviousMessages.Load(new ResourceLoader(content, new Log(sink)), new Log(sink), 1);
        Assert.Equal(kept, messages.Count);
        Assert.Contains(sink.Messages, m => m.Contains("story 1", StringComparison.Ordinal));
    }
}
