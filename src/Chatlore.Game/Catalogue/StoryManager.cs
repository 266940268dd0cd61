using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

/// <summary>
/// The story chooser: the eleven stories' cards and statuses, the unlock rules, the selection rule, and starting,
/// continuing and restarting a story through the start and continue dialogs.
/// </summary>
public sealed class StoryManager : Component
{
    /// <summary>Progress above this (in percent) unlocks the next story when the chooser opens.</summary>
    public const int UnlockProgress = 90;

    /// <summary>The story list's background; its pager fades it by page.</summary>
    public Image? storyBG;
    /// <summary>The line under the story list about new stories.</summary>
    public Text? textCrossSell;
    /// <summary>The countdown card of the next story.</summary>
    public StoryComingSoon? storyPanelComingSoon;
    /// <summary>The guide on the story list, his bubble and his cancel button.</summary>
    public GameObject? zevorStory, zevorBubbleStory, zevorCancelStory;

    /// <summary>The eleven cards, in story order.</summary>
    public StoryPanel? story1Panel, story2Panel, story3Panel, story4Panel, story5Panel, story6Panel,
        story7Panel, story8Panel, story9Panel, story10Panel, story11Panel;

    /// <summary>The story whose card was tapped last; the dialogs' buttons act on it.</summary>
    public int storyPanelOpenedFromID;

    /// <summary>The message that a story's script could not be opened, with its button back to the story list.</summary>
    public GameObject? panelStoryNotOpened;

    /// <summary>The cards in story order; an unset card is null.</summary>
    public StoryPanel?[] Panels =>
        [story1Panel, story2Panel, story3Panel, story4Panel, story5Panel, story6Panel, story7Panel, story8Panel, story9Panel, story10Panel, story11Panel];

    /// <summary>
    /// The chapter a restart resumes at: the opening chapters of the main story, and for the other stories 0, which
    /// begins them as new.
    /// </summary>
    public static int RestartChapter(int story) => story switch
    {
        1 => 1,
        2 => 2055,
        3 => 50003,
        _ => 0,
    };

    /// <summary>Redraws the eleven cards, then unlocks story 4 once the main story is finished (its card shows it next time).</summary>
    public void OnStoryOpenClick()
    {
        foreach (var panel in Panels) panel?.InitStoryPanel();
        var savem = GM.gm.savem;
        var store = Game.Store;
        if (store.GetInt(savem.ACH_MAIN_STORY_COMPLETED, savem.ACH_MAIN_STORY_COMPLETED_DEF) == 1
            && store.GetInt(SaveGameManager.StoryStatusKey(4), savem.StoryStatusDefault(4)) == 1)
            savem.SaveGameInt(SaveGameManager.StoryStatusKey(4), 2);
    }

    /// <summary>
    /// Unlocks each locked story after one whose progress is above 90 (after story 11 the successor's key "STORY_12_STATUS").
    /// Plain sets: the next save of any kind keeps them.
    /// </summary>
    public void UnlockStoriesByProgress()
    {
        var store = Game.Store;
        for (var k = 1; k <= SaveGameManager.StoryCount; k++)
        {
            if (store.GetInt(SaveGameManager.ActiveStoryProgressKey(k), 0) <= UnlockProgress) continue;
            var next = SaveGameManager.StoryStatusKey(k + 1);
            if (store.GetInt(next, 1) == 1) store.SetInt(next, 2);
        }
    }

    /// <summary>
    /// Makes story <paramref name="id"/> (1 to 11) the selected one (status 3) and demotes the first other
    /// selected story, in order 1 to 11, to unlocked; each write is saved at once. Any other id changes nothing.
    /// </summary>
    public void SelectStory(int id)
    {
        if (!SaveGameManager.IsStory(id)) return;
        var savem = GM.gm.savem;
        savem.SaveGameInt(SaveGameManager.StoryStatusKey(id), 3);
        for (var k = 1; k <= SaveGameManager.StoryCount; k++)
        {
            if (k == id) continue;
            if (Game.Store.GetInt(SaveGameManager.StoryStatusKey(k), savem.StoryStatusDefault(k)) != 3) continue;
            savem.SaveGameInt(SaveGameManager.StoryStatusKey(k), 2);
            return;
        }
    }

    /// <summary>Yes of the start and the continue dialog: the story resumes where the active slot left it (or begins).</summary>
    public void OnStorySelectButtonYesClick()
    {
        var gm = GM.gm;
        var id = storyPanelOpenedFromID;
        gm.sm.PlayClickSoundOnClick();
        if (!CanOpen(id)) return;
        WritePlayedStory(id);
        gm.sm.panelLoadStory?.SetActive(false);
        gm.sm.panelContinueStory?.SetActive(false);
        gm.storyID = id;
        SelectStory(id);
        CloseChooser();
        gm.mm.LoadNewStory();
        Game.Analytics.CustomEvent("chapter" + id + "_started");
    }

    /// <summary>
    /// Restart of the continue dialog: the slot's chapter of the story goes back to its restart chapter. The working
    /// set's chapter goes with it, or the next automatic save (in any story) would copy the old one back into the slot.
    /// Progress is not touched.
    /// </summary>
    public void OnStorySelectButtonRestartClick()
    {
        var gm = GM.gm;
        var savem = gm.savem;
        var id = storyPanelOpenedFromID;
        gm.sm.PlayClickSoundOnClick();
        if (!CanOpen(id)) return;
        WritePlayedStory(id);
        gm.sm.panelContinueStory?.SetActive(false);
        gm.storyID = id;
        SelectStory(id);
        var p = savem.activeSaveProfile;
        if (SaveGameManager.IsSlot(p) && SaveGameManager.IsStory(id))
        {
            Game.Store.SetInt(SaveGameManager.ActiveStoryChapterKey(id), RestartChapter(id));
            savem.SaveGameInt(SaveGameManager.SlotStoryChapterKey(p, id), RestartChapter(id));
        }
        CloseChooser();
        gm.mm.LoadNewStory();
        Game.Analytics.CustomEvent("chapter" + id + "_restarted");
    }

    /// <summary>
    /// Whether story <paramref name="id"/> can be played (its script is read for the chat). When it cannot, the start
    /// and continue dialogs close and the player is told, back on the story list; the caller changes nothing.
    /// </summary>
    private bool CanOpen(int id)
    {
        var gm = GM.gm;
        if (!SaveGameManager.IsStory(id) || gm.tm.PrepareScript(id)) return true;
        gm.sm.panelLoadStory?.SetActive(false);
        gm.sm.panelContinueStory?.SetActive(false);
        ShowStoryNotOpened();
        return false;
    }

    /// <summary>Tells the player that a story could not be opened; its button leads back to the story list.</summary>
    public void ShowStoryNotOpened() => panelStoryNotOpened?.SetActive(true);

    /// <summary>
    /// The button of that message: back to the screen the player asked from (the story list, the map, the save slots),
    /// or, at start-up over the empty chat, to the story list.
    /// </summary>
    public void OnStoryNotOpenedOkClick()
    {
        var gm = GM.gm;
        panelStoryNotOpened?.SetActive(false);
        if (gm.tm.gameView) gm.sm.OnBottomNavStoriesClick();
        else gm.sm.PlayClickSoundOnClick();
    }

    /// <summary>No of the start dialog.</summary>
    public void OnStorySelectButtonNoClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        GM.gm.sm.panelLoadStory?.SetActive(false);
    }

    /// <summary>No of the continue dialog.</summary>
    public void OnStoryContinueButtonNoClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        GM.gm.sm.panelContinueStory?.SetActive(false);
    }

    /// <summary>The close button of the guide's bubble.</summary>
    public void OnZevorStoryPanelCloseClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        zevorStory?.SetActive(false);
        zevorBubbleStory?.SetActive(false);
        zevorCancelStory?.SetActive(false);
    }

    private void WritePlayedStory(int id)
    {
        var savem = GM.gm.savem;
        if (SaveGameManager.IsSlot(savem.activeSaveProfile))
            savem.SaveGameInt(SaveGameManager.SlotPlayedStoryKey(savem.activeSaveProfile), id);
    }

    /// <summary>Closes the chooser from a dialog on its way back to the chat.</summary>
    private static void CloseChooser()
    {
        var gm = GM.gm;
        var sm = gm.sm;
        sm.CloseOverlay(sm.MapScreen);
        sm.practiceExpandAnimator?.SetTrigger("DiamondShow");
        gm.tm.animatorButtons?.SetTrigger("FadeOut");
    }
}
