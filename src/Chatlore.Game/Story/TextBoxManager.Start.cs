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
        LoadStoryScript();
        BuildPreviousMessages();
        calls.LoadSkillLvl();

        if (savedChapter == 0)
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

    /// <summary>
    /// Loads the script of <c>GM.storyID</c>. An id outside 1 to 11, or a story whose script is missing, plays story 1
    /// from story 1's own saved chapter, so the other story's keys never get story 1's lines.
    /// </summary>
    private void LoadStoryScript()
    {
        var gm = GM.gm;
        var id = gm.storyID;
        if (StoryScripts.IsStoryId(id) && StoryScripts.Load(Game.Resources, id) is { } own)
        {
            UseScript(own);
            return;
        }
        if (StoryScripts.Load(Game.Resources, 1) is not { } first)
        {
            Log.Error($"No script for story {id} nor for story 1 ({StoryScripts.AssetPath(1)}); the chat keeps the lines it had.");
            return;
        }
        var chapter = Game.Store.GetInt(SaveGameManager.SlotStoryChapterKey(calls.ActiveSaveProfile, 1), 0);
        Log.Warning($"Story {id} has no script ({(StoryScripts.IsStoryId(id) ? StoryScripts.AssetPath(id) : "no such story")}); playing story 1 from its saved chapter {chapter} instead.");
        gm.storyID = 1;
        savedChapter = chapter;
        currentChapter = chapter;
        UseScript(first);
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
