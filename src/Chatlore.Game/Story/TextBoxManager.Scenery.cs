using Chatlore.Engine;

namespace Chatlore.Game.Story;

// Background pictures, game music and the previous-messages button.
public sealed partial class TextBoxManager
{
    /// <summary>Seconds between a background line and the new picture, while the old one blinks out.</summary>
    public const double BackgroundChangeDelay = 0.4;

    public string backgroundImageName = "";
    public string musicName = "";

    private int Slot => calls.ActiveSaveProfile;

    private LineFlow ChangeBackgroundLine()
    {
        calls.WoodOpenSoundPlay();
        calls.FireBackgroundBlink();
        StartCoroutine(DelayedBackgroundChange());
        return LineFlow.Continue;
    }

    /// <summary>A background line: the new picture shows 0.4 s later and is remembered for the slot and story.</summary>
    public IEnumerator<Wait> DelayedBackgroundChange()
    {
        calls.BackgroundSwitchSoundPlay();
        backgroundImageName = script[currentLine].Text;
        yield return Wait.Seconds(BackgroundChangeDelay);
        ShowBackground(backgroundImageName);
        calls.SaveGameObscuredString(SaveGameManager.SlotStoryBackgroundKey(Slot, GM.gm.storyID), backgroundImageName);
    }

    /// <summary>The same change at once, without sounds, wait or save.</summary>
    public void ChangeBackgroundImage() => ShowBackground(script[currentLine].Text);

    /// <summary>Restores the slot's stored background of the story, or the story's own default.</summary>
    public void ChangeBackgroundImageOnLoad()
    {
        var story = GM.gm.storyID;
        backgroundImageName = Game.Store.GetString(SaveGameManager.SlotStoryBackgroundKey(Slot, story), StoryLook.DefaultBackground(story));
        ShowBackground(backgroundImageName);
    }

    /// <summary>Shows the named background only; a name no picture bears shows the fallback background instead.</summary>
    private void ShowBackground(string name)
    {
        if (view?.backgroundImage is null) return;
        var shown = view.HasBackground(name) ? name : StoryLook.FallbackBackground;
        if (shown != name)
            Log.Warning($"No background picture \"{name}\" (story {GM.gm.storyID}); showing \"{shown}\" instead.");
        view.ShowBackground(shown);
    }

    /// <summary>A music line: play "Audio/" + the clip name and remember it for the slot and story.</summary>
    public void ChangeGameMusic()
    {
        musicName = script[currentLine].Text;
        view?.PlayMusic(musicName);
        calls.SaveGameObscuredString(SaveGameManager.SlotStoryMusicKey(Slot, GM.gm.storyID), musicName);
    }

    public void ChangeGameMusicOnLoad()
    {
        var story = GM.gm.storyID;
        musicName = Game.Store.GetString(SaveGameManager.SlotStoryMusicKey(Slot, story), StoryLook.DefaultMusic(story));
        view?.PlayMusic(musicName);
    }

    private LineFlow PreviousMessagesLine()
    {
        EnablePreviousMessagesButton();
        scrollIfInstStg = true;
        return LineFlow.Continue;
    }

    public void EnablePreviousMessagesButton()
    {
        Game.Store.SetInt(SaveGameManager.LoadPreviousMessagesShownKey(GM.gm.storyID), 1);
        view?.ShowPreviousMessagesButton(true);
    }

    /// <summary>
    /// Builds the English previous-messages container of the active story from its earlier messages, bubbled as the
    /// chat bubbles them: the partner's avatar opens each run of his messages, a character's avatar shows when the
    /// speaker changes. A story without earlier messages has no container. The button of the story played before
    /// goes: the story's own line shows it again.
    /// </summary>
    public void BuildPreviousMessages()
    {
        if (view is null) return;
        view.ShowPreviousMessagesButton(false);
        var messages = PreviousMessages.Load(Game.Resources, Log, GM.gm.storyID);
        if (view.NewPreviousMessages(messages.Count > 0) is not { } container) return;
        for (var i = 0; i < messages.Count; i++)
        {
            var (from, before) = (messages[i].From, i > 0 ? messages[i - 1].From : null);
            var nextIsPartner = i + 1 < messages.Count && messages[i + 1].From == PreviousMessages.Partner;
            var template = from switch
            {
                PreviousMessages.Player => templateSpeechMe,
                PreviousMessages.Partner when before != from => nextIsPartner ? templateTextSpeechWithAvatar : templateTextSpeechWithAvatarOnly,
                PreviousMessages.Partner => nextIsPartner ? Panel_Speech : templateTextSpeechLast,
                _ when before != from => templateCharWithAvatar[CharacterIndex(from)],
                _ => templateChar[CharacterIndex(from)],
            };
            view.ShowText(view.Spawn(template, container), WithPlayerName(messages[i].Text));
        }
    }

    /// <summary>The previous-messages button: shows the earlier messages in the player's language (English by default).</summary>
    public void LoadPreviousMessages()
    {
        view?.ShowPreviousMessages(Game.Store.GetString(SaveGameManager.LANGUAGE, ""));
        if (soundFXOn) calls.PlayClickSound();
        view?.ShowPreviousMessagesButton(false);
    }
}
