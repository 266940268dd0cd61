using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Story;

// The start step: load the active story's script, then begin it or resume its saved chapter.
public sealed partial class TextBoxManager
{
    /// <summary>
    /// The start step: loads the active story's script and begins or resumes it, then restores the background,
    /// the music, the reading speed and the feeling panel. The story-view restart (<c>MapManager.LoadNewStory</c>)
    /// runs it again after it has stopped the chat's timed sequences and cleared the chat.
    /// </summary>
    public void RunStartStep()
    {
        var gm = GM.gm;
        var opened = LoadStoryScript();
        BuildPreviousMessages();
        calls.LoadSkillLvl();

        if (!opened)
        {
            // Nothing is begun or resumed, so nothing is written: the story stays where the player left it.
            gm.storym.ShowStoryNotOpened();
        }
        else if (savedChapter == 0)
        {
            var store = Game.Store;
            if (store.GetInt(gm.savem.GIVE_START_GEMS_POTIONS, gm.savem.GIVE_START_GEMS_POTIONS_DEF) != 0)
            {
                calls.FirePracticeExpandTrigger("DiamondShow");
            }
            else
            {
                calls.FirePracticeExpandTrigger("Tutorial");
                calls.AddStartPotions(gm._startPotions);
                calls.SaveGameInt(gm.savem.GIVE_START_GEMS_POTIONS, 1);
                foreach (var item in StartingItems)
                    if (store.GetInt(item, 1) == 1) store.SetInt(item, 1);
                Game.Analytics.CustomEvent("chapter1_started");
            }
            withAvatar = true;
            withOtherAvatar = true;
            currentLine = startStoryFromLine;
            StartCoroutine(WaitGifNext());
        }
        else if (savedChapter > 0)
        {
            calls.FirePracticeExpandTrigger("DiamondShow");
            LoadGame();
            Log.Info("Game loaded (storyID: " + gm.storyID + ",chapter: " + currentChapter + ", active profile: " + calls.ActiveSaveProfile);
        }

        ChangeBackgroundImageOnLoad();
        ChangeGameMusicOnLoad();
        calls.ApplyReadingSpeed(Game.Store.GetInt(SaveGameManager.FASTMODE, 0) == 2);
        GM.gm.fm.InitializeFeelPanel();
    }

    /// <summary>The three starting items of a first start, one of each kind.</summary>
    private static readonly string[] StartingItems = [SaveGameManager.ItemCountKey(100), SaveGameManager.ItemCountKey(200), SaveGameManager.ItemCountKey(300)];

    /// <summary>The script read by <see cref="PrepareScript"/> for the next start step of its story.</summary>
    private (int Story, StoryScript Script)? _prepared;

    /// <summary>
    /// Reads the script of <paramref name="story"/> (story 1 for an id outside the stories) for the next start step, so
    /// a story that cannot be opened is found before the caller changes anything, and its script is read once.
    /// False when it cannot be opened (logged).
    /// </summary>
    public bool PrepareScript(int story)
    {
        var id = StoryScripts.IsStoryId(story) ? story : StoryScripts.FirstStory;
        _prepared = null;
        if (StoryScripts.Open(Game.Resources, id, out var problem) is not { } script)
        {
            Log.Error($"Story {id} could not be opened: {problem} The player is told so and stays on the story list; nothing is changed.");
            return false;
        }
        _prepared = (id, script);
        return true;
    }

    /// <summary>
    /// Loads the script of <c>GM.storyID</c> (the one <see cref="PrepareScript"/> read, when it read that story). An id
    /// outside 1 to 11 plays story 1 from story 1's own saved chapter, so the other story's keys never get story 1's
    /// lines. False when the script cannot be opened: the chat keeps what it had and the caller tells the player.
    /// </summary>
    private bool LoadStoryScript()
    {
        var gm = GM.gm;
        var id = gm.storyID;
        if (!StoryScripts.IsStoryId(id))
        {
            var chapter = Game.Store.GetInt(SaveGameManager.SlotStoryChapterKey(calls.ActiveSaveProfile, 1), 0);
            Log.Warning($"Story {id} is no story; playing story 1 from its saved chapter {chapter} instead.");
            gm.storyID = id = StoryScripts.FirstStory;
            savedChapter = chapter;
            currentChapter = chapter;
        }
        var prepared = _prepared is { } p && p.Story == id ? p.Script : null;
        _prepared = null;
        var problem = "";
        if ((prepared ?? StoryScripts.Open(Game.Resources, id, out problem)) is not { } loaded)
        {
            Log.Error($"Story {id} could not be opened: {problem} The player is told so and the story list opens; the saved story and chapter are kept.");
            return false;
        }
        UseScript(loaded);
        return true;
    }

    /// <summary>Makes <paramref name="loaded"/> the script the chat plays.</summary>
    public void UseScript(StoryScript loaded)
    {
        script = loaded;
        textNumberOfLines = loaded.Count;
        foreach (var problem in loaded.Problems)
            Log.Warning($"Story script {problem}");
    }

    /// <summary>
    /// Resumes at <see cref="savedChapter"/>: the chat rests on the chapter's label line, so the next line shown is the
    /// chapter's first line. Labels that are not numbers are passed over. When no label matches, the story plays from
    /// its beginning rather than from wherever the chat stood (after a restart, a place in another story's script).
    /// </summary>
    public void LoadGame()
    {
        withAvatar = true;
        withOtherAvatar = true;
        var found = false;
        for (var i = 0; i < script.Count; i++)
        {
            var line = script[i];
            if (line.Kind == LineKind.Chapter && line.Number == savedChapter)
            {
                currentLine = i;
                found = true;
                break;
            }
        }
        if (!found)
        {
            currentLine = startStoryFromLine;
            Log.Warning($"Story {GM.gm.storyID} ({script.Name}) has no chapter label \"%{savedChapter}\" to resume at; the story plays from its beginning.");
        }
        StartCoroutine(WaitGifNext());
    }
}
