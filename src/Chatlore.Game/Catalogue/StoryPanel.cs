/*
 * Draws one story card from saved data and opens a dialog when its button is tapped.
 * InitStoryPanel, called by StoryManager when the chooser opens, reads the saved values into
 * storyStatus and storyProgress and then picks one of three look methods. Those methods and their
 * helpers work from the two fields and never read the store, so the fields must be filled first. A
 * tap passes the card's number to StoryManager, whose dialog buttons act on it.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

/// <summary>One story's card on the chooser: its status, its progress and its button, drawn in one of three looks.</summary>
public sealed class StoryPanel : Component
{
    public static readonly Color CompletedColor = Color.FromBytes(184, 219, 76);
    public static readonly Color UnlockedColor = Color.FromBytes(255, 235, 193);
    public static readonly Color ButtonLockedColor = Color.FromBytes(255, 255, 255, 150);
    public static readonly Color ButtonPlayableColor = Color.FromBytes(255, 255, 255);

    /// <summary>
    /// Must be set before InitStoryPanel runs. A number that is not a story makes that method
    /// return early, and the card keeps the look it had.
    /// </summary>
    public int storyNumber;
    /// <summary>The status last read: 1 locked, 2 unlocked, 3 currently selected.</summary>
    public int storyStatus;
    /// <summary>The progress last read, 0 to 100.</summary>
    public int storyProgress;

    public Image? imageCheckmark, imageLock;
    public Text? textChapterStatus;
    public GameObject? chapterStatusMessage;
    public Text? textChapterStatusMessage;
    public GameObject? chapterProgressBar;
    public Slider? sliderProgress;
    public Text? textProgress;
    public GameObject? buttonChapter;
    public Text? buttonText;

    /// <summary>What a locked card says it needs.</summary>
    public static string LockedMessage(int story) => story switch
    {
        1 => "",
        2 => "Complete Chapter 1 to unlock it.",
        3 => "Complete Chapter 2 to unlock it.",
        4 => "Complete Main Story to unlock it.",
        _ => "Complete previous chapter to unlock it.",
    };

    /// <summary>Reads this story's status and the active slot's progress, and draws the look of that status.</summary>
    public void InitStoryPanel()
    {
        var n = storyNumber;
        if (!SaveGameManager.IsStory(n)) return;
        var savem = GM.gm.savem;
        storyStatus = Game.Store.GetInt(SaveGameManager.StoryStatusKey(n), savem.StoryStatusDefault(n));
        var p = savem.activeSaveProfile;
        // The status key takes only the story, while the progress key also takes the slot, so the
        // same card can show different progress per slot. With no valid slot active, storyProgress
        // keeps the value last read, which is 0 on a new card.
        if (SaveGameManager.IsSlot(p)) storyProgress = Game.Store.GetInt(SaveGameManager.SlotStoryProgressKey(p, n), savem.STORY_PROGRESS_DEF);
        // A status other than 1, 2 or 3 matches no case, so the card is left as it was drawn
        // before.
        switch (storyStatus)
        {
            case 1: InitLockedStoryPanel(); break;
            case 2: InitPlayableStoryPanel(); break;
            case 3: InitCurrentlyPlayedStoryPanel(); break;
        }
    }

    public void InitLockedStoryPanel()
    {
        Marks(unlocked: false);
        SetText(textChapterStatus, "Chapter is locked");
        chapterStatusMessage?.SetActive(true);
        SetText(textChapterStatusMessage, LockedMessage(storyNumber));
        chapterProgressBar?.SetActive(false);
        ShowProgress();
        SetText(buttonText, "START");
        SetButton(false);
    }

    public void InitPlayableStoryPanel()
    {
        Marks(unlocked: true);
        // Only exactly 100 counts as completed; 99 still reads "Chapter is unlocked". A story with
        // status 3 takes the other look, so it says "Currently selected" even at 100.
        var completed = storyProgress == 100;
        SetText(textChapterStatus, completed ? "CHAPTER COMPLETED" : "Chapter is unlocked");
        if (textChapterStatus is not null) textChapterStatus.Color = completed ? CompletedColor : UnlockedColor;
        ShowPlayable();
    }

    public void InitCurrentlyPlayedStoryPanel()
    {
        Marks(unlocked: true);
        SetText(textChapterStatus, "Currently selected");
        ShowPlayable();
    }

    /// <summary>The card's button: the start dialog for a story not begun in this slot, the continue dialog otherwise.</summary>
    public void OnStorySelectButtonClick()
    {
        var gm = GM.gm;
        gm.sm.PlayClickSoundOnClick();
        // The dialog buttons read this id, so it is set before either dialog opens. Progress 0
        // opens the start dialog and 1 or more the continue dialog. A restart leaves progress
        // alone, so a restarted story still gets the continue dialog.
        gm.storym.storyPanelOpenedFromID = storyNumber;
        (storyProgress < 1 ? gm.sm.panelLoadStory : gm.sm.panelContinueStory)?.SetActive(true);
    }

    private void ShowPlayable()
    {
        chapterStatusMessage?.SetActive(false);
        chapterProgressBar?.SetActive(true);
        ShowProgress();
        // Uses the same below-1 test as OnStorySelectButtonClick, so the label matches the dialog
        // that opens. Change both together.
        SetText(buttonText, storyProgress < 1 ? "START" : "CONTINUE");
        SetButton(true);
    }

    private void Marks(bool unlocked)
    {
        // The two marks are opposites: one is enabled exactly when the other is disabled.
        if (imageCheckmark is not null) imageCheckmark.Enabled = unlocked;
        if (imageLock is not null) imageLock.Enabled = !unlocked;
    }

    private void ShowProgress()
    {
        // The slider takes a fraction, so progress 45 becomes 0.45. The float divisor matters:
        // integer division would give 0 for everything below 100.
        sliderProgress?.Value = storyProgress / 100f;
        SetText(textProgress, "Progress: " + storyProgress + "/100%");
    }

    private void SetButton(bool playable)
    {
        var color = playable ? ButtonPlayableColor : ButtonLockedColor;
        // The button and image are looked up separately on the same object, and a missing one is
        // skipped. Image and label share one colour, which for a locked card is white at 150 of
        // 255 opacity.
        if (buttonChapter?.GetComponent<Button>() is { } button) button.Interactable = playable;
        if (buttonChapter?.GetComponent<Image>() is { } image) image.Color = color;
        if (buttonText is not null) buttonText.Color = color;
    }

    /// <summary>
    /// Skips an unset label, so a card that has only some of its parts can still be drawn.
    /// </summary>
    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
