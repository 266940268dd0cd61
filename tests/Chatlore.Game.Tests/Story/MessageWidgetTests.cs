/*
 * Plays short inline scripts in a running game scene and checks what the chat draws: the feeling
 * icon and its background, audio playback, the cap on visible messages, and the avatar and
 * challenge icons. ChatGame.Open starts a script, optionally on a prefilled key-value store, Step
 * moves the game forward, and the assertions read live scene objects through Fixture.Hub or Tm.
 * The xUnit collection keeps these tests from running in parallel with the other scene tests that
 * share it.
 */
using Chatlore.Game.Tests.MiniGames;
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Story;

[Collection(SceneCollection.Name)]
public sealed class MessageWidgetTests
{
    /// <summary>
    /// Turns the index of the first active icon into a feeling id, since icon 0 stands for feeling
    /// 1. FindIndex gives -1 when no icon is active, so the result is then 0, which matches no
    /// feeling used here.
    /// </summary>
    private static int ShownFeeling(FeelManager fm) => Array.FindIndex(fm._feel, icon => icon!.ActiveSelf) + 1;

    [Fact]
    public void A_slot_load_draws_the_slots_stored_feeling_even_when_it_equals_the_one_before_the_last_change()
    {
        var store = new MemoryKeyValueStore();
        // Slot 2 holds feeling 1, the same value previousFeelID has once the script has moved to
        // 13. A redraw that was skipped because the loaded id equals the previous one would leave
        // icon 13 on screen.
        store.SetInt("LAST_FEELING_STORY_2", 1);
        var game = ChatGame.Open("%1\n+Feel+Ruzaro+13\nSleepy.\n+EndOfStory+", store: store).Step(3);
        var fm = game.Fixture.Hub.fm;
        Assert.Equal((13, 1), (fm.feelID, fm.previousFeelID));
        Assert.Equal(13, ShownFeeling(fm));
        Assert.True(fm.sleepText!.ActiveSelf);

        // Slot 2 plays the same story; the story-view restart reads the slot back from the store.
        store.SetInt("ACTIVE_SAVE_PROFILE", 2);
        store.SetInt("SAVE2_PLAYED_STORY", 1);
        game.Fixture.Hub.mm.LoadNewStory();
        game.Step(1);
        Assert.Equal(1, ShownFeeling(fm));
        Assert.False(fm.sleepText.ActiveSelf);
        Assert.Equal(FeelManager.FeelColor(1), fm._feelBG!.Color);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(3, true)]
    public void Feelings_fourteen_and_fifteen_take_ruzaro_out_of_the_picture(int feeling, bool shown)
    {
        // The script sets 14 first, so the row with 3 proves that the body and face come back
        // after being hidden, not merely that they were visible from the start.
        var game = ChatGame.Open($"%1\n+Feel+Ruzaro+14\n+Feel+Ruzaro+{feeling}\nThere.\n+EndOfStory+").Step(3);
        var fm = game.Fixture.Hub.fm;
        Assert.Equal(feeling, ShownFeeling(fm));
        Assert.Equal(shown, fm.chat.ruzaroBody!.ActiveSelf && fm.chat.ruzaroFace!.ActiveSelf);
        Assert.Equal(FeelManager.FeelColor(feeling), fm._feelBG!.Color);
    }

    [Fact]
    public void An_audio_message_mutes_the_music_while_it_plays_and_a_chat_clear_stops_it()
    {
        var game = ChatGame.Open("%1\n+Audio:Clips/PirateHorn\nDid you hear that?\n+EndOfStory+").Step(1.6);
        var music = game.Fixture.Hub.sm.gameMusic!.GetComponent<AudioSource>()!;
        var message = game.Tm.grid!.GetComponentInChildren<AudioMessage>()!;
        game.Fixture.Tap("PlayButton").Step(0.1);
        Assert.True(message._audioSource!.IsPlaying);
        Assert.True(music.Mute);
        Assert.Same(message.stopSprite, message._image!.Sprite);

        game.Fixture.Tap("PlayButton").Step(0.1);
        Assert.False(message._audioSource.IsPlaying);
        Assert.False(music.Mute);
        Assert.Same(message.playSprite, message._image.Sprite);

        game.Fixture.Tap("PlayButton").Step(0.1);
        Assert.True(music.Mute);
        // The clear comes while the clip is playing, so it must both stop the clip and unmute the
        // music; no second tap does it here.
        game.Fixture.Hub.ClearChat();
        game.Step(0.1);
        Assert.False(music.Mute);
        Assert.False(message._audioSource.IsPlaying);
    }

    [Fact]
    public void Bubbles_added_between_passes_never_let_more_than_fifty_messages_show()
    {
        var game = ChatGame.Open("%1\nOne.\n+EndOfStory+").Step(3);
        var tm = game.Tm;
        // A first batch, then more after the older ones were hidden: each check hides what the newest pushed out.
        foreach (var batch in (int[])[60, 7, 1])
        {
            for (var i = 0; i < batch; i++) tm.Spawn(tm.templateSpeechMe);
            tm.CheckNumberOfMessages();
            var children = tm.grid!.Transform.Children;
            Assert.Equal(TextBoxManager.MessageLimit, children.Count(c => c.GameObject.ActiveSelf));
            Assert.True(children[0].GameObject.ActiveSelf);
            // The first child stays visible whatever its age and uses one place of the limit, so
            // the newest MessageLimit - 1 children fill the rest.
            Assert.All(children.TakeLast(TextBoxManager.MessageLimit - 1), c => Assert.True(c.GameObject.ActiveSelf));
        }
    }

    [Fact]
    public void A_player_bubble_shows_the_chosen_avatar_and_a_won_challenge_the_games_icon()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("SELECTED_AVATAR", 6);
        var game = ChatGame.Open("%1\n+MiniGame+5+1\nOver the rail.\n+EndOfStory+", store: store).Step(1.6);
        game.Fixture.Tap("ButtonLeft");
        game.CollectReward().Step(0.1);
        var icons = game.Tm.grid!.GetComponentInChildren<InstantiateMiniGameMessage>()!;
        Assert.True(icons.iconJump!.ActiveSelf);
        Assert.False(icons.iconLock!.ActiveSelf);

        var bubble = game.Tm.Spawn(game.Tm.templateSpeechMe)!;
        game.Step(0.1);
        var avatar = bubble.GetComponentInChildren<AvatarObjectInstantiate>()!;
        // Icons are stored from index 0, so avatar 6 is A[5]; comparing the whole list also proves
        // that the other seven are off.
        Assert.Equal([6], Enumerable.Range(1, 8).Where(n => avatar.A[n - 1]!.ActiveSelf));
    }
}
