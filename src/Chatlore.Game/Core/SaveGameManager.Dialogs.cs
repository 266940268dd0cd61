using Chatlore.Engine;

namespace Chatlore.Game.Core;

// The save, load and delete confirmations that the slot cards open. The card sets the matching
// "opened from" slot before it opens a dialog.
public sealed partial class SaveGameManager
{
    public const string SaveQuestion = "Are you sure want to save your current progress to this save slot?";
    public const string SaveDone = "Saving successful.";
    public const string DeleteQuestion = "Are you sure want to delete this save slot?";
    public const string DeleteDone = "Saved game deleted successfully.";
    /// <summary>What the dialogs say instead of their success text when the store could not write the change.</summary>
    public const string SaveFailed = "Saving failed. Your game was not saved.";
    public const string DeleteFailed = "Deleting failed. The saved game was not deleted.";

    public SaveGamePanel? save1Panel;
    public SaveGamePanel? save2Panel;
    public SaveGamePanel? save3Panel;

    public int savePanelOpenedFromID;
    public Text? textSavePanelDesc;
    public GameObject? buttonPanelSaveYes, buttonPanelSaveNo, buttonPanelSaveDone;
    public int deletePanelOpenedFromID;
    public Text? textDeletePanelDesc;
    public GameObject? buttonPanelDeleteYes, buttonPanelDeleteNo, buttonPanelDeleteDone;
    public int loadPanelOpenedFromID;

    public void InitSaveGamePanel()
    {
        GM.gm.sm.panelSaveGame?.SetActive(true);
        Ask(textSavePanelDesc, SaveQuestion, buttonPanelSaveYes, buttonPanelSaveNo, buttonPanelSaveDone);
    }

    /// <summary>
    /// Saves the story and the skill levels into the chosen slot, which becomes the active one, in one transaction. The
    /// dialog says so only when the store wrote it; otherwise the slot stays as it was and the dialog says it failed.
    /// </summary>
    public void SaveGameButtonYesClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        var p = savePanelOpenedFromID;
        var saved = IsSlot(p) && SaveOrUndo(p, () =>
        {
            TakeStorySnapshot(p);
            TakeSkillSnapshot(p);
        });
        Done(textSavePanelDesc, saved ? SaveDone : SaveFailed, buttonPanelSaveYes, buttonPanelSaveNo, buttonPanelSaveDone);
        foreach (var card in Cards) card.InitSaveGamePanel();
    }

    public void SaveGameButtonNoClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        GM.gm.sm.panelSaveGame?.SetActive(false);
    }

    public void InitLoadGamePanel() => GM.gm.sm.panelLoadSaveGame?.SetActive(true);

    /// <summary>
    /// Copies the chosen slot back into the working set, selects its story, closes the profile and every screen open
    /// with it, as the cancel does, and restarts the story view, which reads the slot as the active one.
    /// </summary>
    public void LoadGameButtonYesClick()
    {
        var gm = GM.gm;
        var sm = gm.sm;
        sm.PlayClickSoundOnClick();
        var p = loadPanelOpenedFromID;
        // A slot whose story cannot be opened is not loaded: the player is told and stays on the profile.
        if (IsSlot(p) && !gm.tm.PrepareScript(Store.GetInt(SlotPlayedStoryKey(p), PLAYED_STORY_DEF)))
        {
            sm.panelLoadSaveGame?.SetActive(false);
            gm.storym.ShowStoryNotOpened();
            return;
        }
        if (IsSlot(p))
        {
            Store.SetInt(ACTIVE_SAVE_PROFILE, p);
            gm.storyID = Store.GetInt(SlotPlayedStoryKey(p), PLAYED_STORY_DEF);
            for (var n = 1; n <= StoryCount; n++)
            {
                Store.SetInt(ActiveStoryChapterKey(n), Store.GetInt(SlotStoryChapterKey(p, n), SlotChapterDefault(p)));
                Store.SetInt(ActiveStoryProgressKey(n), Store.GetInt(SlotStoryProgressKey(p, n), STORY_PROGRESS_DEF));
            }
        }
        // Selecting saves the store, which also makes the sets above lasting.
        if (IsStory(gm.storyID)) gm.storym.SelectStory(gm.storyID);

        sm.panelLoadSaveGame?.SetActive(false);
        sm.CloseEveryOverlay(this);
        gm.mm.LoadNewStory();
    }

    public void LoadGameButtonNoClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        GM.gm.sm.panelLoadSaveGame?.SetActive(false);
    }

    public void InitDeleteGamePanel()
    {
        GM.gm.sm.panelDeleteGame?.SetActive(true);
        Ask(textDeletePanelDesc, DeleteQuestion, buttonPanelDeleteYes, buttonPanelDeleteNo, buttonPanelDeleteDone);
    }

    /// <summary>
    /// The card of the chosen slot clears it, and the store is saved before the dialog says the game was deleted, so a
    /// deletion that was reported is never undone by closing the game. When the store cannot write it, the slot and its
    /// card stay as they were and the dialog says the delete failed.
    /// </summary>
    public void DeleteGameButtonYesClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        var p = deletePanelOpenedFromID;
        var deleted = IsSlot(p) && SaveOrUndo(p, () =>
        {
            if (CardOf(p) is { } card) card.DeleteSave(p);
            else ClearSlot(p);
        });
        if (!deleted) CardOf(p)?.InitSaveGamePanel();
        Done(textDeletePanelDesc, deleted ? DeleteDone : DeleteFailed, buttonPanelDeleteYes, buttonPanelDeleteNo, buttonPanelDeleteDone);
    }

    public void DeleteGameButtonNoClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        GM.gm.sm.panelDeleteGame?.SetActive(false);
    }

    private SaveGamePanel? CardOf(int p) => p switch { 1 => save1Panel, 2 => save2Panel, 3 => save3Panel, _ => null };

    private static void Ask(Text? description, string question, GameObject? yes, GameObject? no, GameObject? done)
    {
        if (description is not null) description.Value = question;
        yes?.SetActive(true);
        no?.SetActive(true);
        done?.SetActive(false);
    }

    private static void Done(Text? description, string result, GameObject? yes, GameObject? no, GameObject? done)
    {
        if (description is not null) description.Value = result;
        yes?.SetActive(false);
        no?.SetActive(false);
        done?.SetActive(true);
    }
}
