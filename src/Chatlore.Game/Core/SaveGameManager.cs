using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// The store conventions and the three save slots. The game plays on a working set of keys; each slot
/// keeps a snapshot of the story state, and "ACTIVE_SAVE_PROFILE" names the slot that saves go to.
/// </summary>
public sealed partial class SaveGameManager : Component
{
    public const string SaveTimeFormat = "HH:mm dd MMMM, yyyy";

    /// <summary>The active save slot held in memory (1 to 3); every per-slot key is built from it.</summary>
    public int activeSaveProfile = 1;
    /// <summary>The active slot before the last manual save switched it.</summary>
    public int previousSaveProfile = 1;

    /// <summary>"Now" in UTC for the time stamp of a save; tests set a fixed clock.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.UtcNow;

    private IKeyValueStore Store => Game.Store;

    /// <summary>Sets an int and saves the store at once: the way to write a single change.</summary>
    public void SaveGameInt(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }

    /// <summary>Sets a string and saves the store at once.</summary>
    public void SaveGameObscuredString(string key, string value)
    {
        Store.SetString(key, value);
        Store.Save();
    }

    /// <summary>
    /// Reads the active slot, the story it plays into <c>GM.storyID</c> and that story's saved chapter into
    /// the chat engine. Writes nothing; a slot outside 1 to 3 or a story outside 1 to 11 leaves the values as they were.
    /// </summary>
    public void LoadSavedData()
    {
        var gm = GM.gm;
        activeSaveProfile = Store.GetInt(ACTIVE_SAVE_PROFILE, ACTIVE_SAVE_PROFILE_DEF);
        if (IsSlot(activeSaveProfile))
        {
            var p = activeSaveProfile;
            gm.storyID = Store.GetInt(SlotPlayedStoryKey(p), PLAYED_STORY_DEF);
            if (IsStory(gm.storyID))
                gm.tm.savedChapter = Store.GetInt(SlotStoryChapterKey(p, gm.storyID), SlotChapterDefault(p));
        }
        gm.tm.currentChapter = gm.tm.savedChapter;
    }

    // Story snapshot: the working set into slot p. A slot's progress is never lowered; its chapter always follows.
    public void ManualSave1Story() => ManualSaveStory(1);
    public void ManualSave2Story() => ManualSaveStory(2);
    public void ManualSave3Story() => ManualSaveStory(3);

    private void ManualSaveStory(int p)
    {
        TakeStorySnapshot(p);
        Store.Save();
        foreach (var card in Cards) card.InitActiveProfile();
    }

    /// <summary>The story snapshot's plain sets; the caller saves them.</summary>
    private void TakeStorySnapshot(int p)
    {
        var gm = GM.gm;
        previousSaveProfile = activeSaveProfile;
        Store.SetString(SlotTimeKey(p), Clock().ToString(SaveTimeFormat, CultureInfo.InvariantCulture));
        Store.SetInt(ACTIVE_SAVE_PROFILE, p);
        activeSaveProfile = Store.GetInt(ACTIVE_SAVE_PROFILE, p);
        Store.SetInt(SlotPlayedStoryKey(p), gm.storyID);
        for (var n = 1; n <= StoryCount; n++)
        {
            Store.SetInt(SlotStoryChapterKey(p, n), Store.GetInt(ActiveStoryChapterKey(n), ACTIVE_STORY_DEF));
            var working = Store.GetInt(ActiveStoryProgressKey(n), ACTIVE_STORY_DEF);
            if (working >= Store.GetInt(SlotStoryProgressKey(p, n), STORY_PROGRESS_DEF))
                Store.SetInt(SlotStoryProgressKey(p, n), working);
        }
        Store.SetString(SlotCharacterNameKey(p), Store.GetString(USER_NAME, USER_NAME_DEF));
        if (previousSaveProfile != p)
        {
            CopyMapLocationsFromPreviousProfile();
            CopySceneryFromPreviousProfile();
        }
    }

    /// <summary>
    /// Saving into another slot takes the map along: the seventeen location statuses of the previous slot
    /// (never-written ones as 0, which reads as locked). The player's location is not copied.
    /// </summary>
    public void CopyMapLocationsFromPreviousProfile()
    {
        for (var k = 1; k <= MapLocationCount; k++)
            Store.SetInt(SlotMapLocationStatusKey(activeSaveProfile, k), Store.GetInt(SlotMapLocationStatusKey(previousSaveProfile, k), 0));
    }

    /// <summary>
    /// Saving into another slot takes the scene along too: each story's background and music of the previous slot,
    /// so the chat resumes in the room it was in, and the partner's feeling. A story that never changed them there
    /// reads its defaults here too.
    /// </summary>
    public void CopySceneryFromPreviousProfile()
    {
        if (Store.HasKey(LastFeelingKey(previousSaveProfile)))
            Store.SetInt(LastFeelingKey(activeSaveProfile), Store.GetInt(LastFeelingKey(previousSaveProfile), 1));
        else Store.DeleteKey(LastFeelingKey(activeSaveProfile));
        for (var n = 1; n <= StoryCount; n++)
        {
            CopyString(SlotStoryBackgroundKey(previousSaveProfile, n), SlotStoryBackgroundKey(activeSaveProfile, n));
            CopyString(SlotStoryMusicKey(previousSaveProfile, n), SlotStoryMusicKey(activeSaveProfile, n));
        }
    }

    private void CopyString(string from, string to)
    {
        if (Store.HasKey(from)) Store.SetString(to, Store.GetString(from, ""));
        else Store.DeleteKey(to);
    }

    // Skill snapshot: the six stored mini-game levels into slot p. The active slot is not changed.
    public void ManualSave1SkillLvls() => ManualSaveSkillLvls(1);
    public void ManualSave2SkillLvls() => ManualSaveSkillLvls(2);
    public void ManualSave3SkillLvls() => ManualSaveSkillLvls(3);

    private void ManualSaveSkillLvls(int p)
    {
        TakeSkillSnapshot(p);
        Store.Save();
    }

    /// <summary>The skill snapshot's plain sets; the caller saves them.</summary>
    private void TakeSkillSnapshot(int p)
    {
        var mgm = GM.gm.mgm;
        mgm.CheckMiniGameLevels();
        int[] levels = [mgm.crtLockPickLvl, mgm.crtSpellCastLvl, mgm.crtDexterityLvl, mgm.crtLogicLvl, mgm.crtAgilityLvl, mgm.crtManaFocusLvl];
        for (var k = 1; k <= SkillCount; k++) Store.SetInt(SlotSkillLevelKey(p, k), levels[k - 1]);
    }

    /// <summary>
    /// Makes a change to slot <paramref name="p"/> and saves it in one transaction. When the save fails, the slot's keys,
    /// "ACTIVE_SAVE_PROFILE" and the slot fields go back to what they held, so the game shows nothing the file lacks.
    /// </summary>
    private bool SaveOrUndo(int p, Action change)
    {
        var before = StoreUndo.Capture(Store, SlotKeys(p).Append(ACTIVE_SAVE_PROFILE));
        var (active, previous) = (activeSaveProfile, previousSaveProfile);
        change();
        if (Store.Save()) return true;
        before.Restore(Store);
        (activeSaveProfile, previousSaveProfile) = (active, previous);
        return false;
    }

    /// <summary>Removes every key of slot <paramref name="p"/>'s game; they read as a free slot's defaults until the slot is saved again.</summary>
    public void ClearSlot(int p)
    {
        foreach (var key in SlotKeys(p)) Store.DeleteKey(key);
    }

    /// <summary>
    /// Entering a chapter: the story's chapter and progress into the working set, then the story snapshot
    /// into the active slot. The caller has set <c>TextBoxManager.currentChapter</c>.
    /// </summary>
    public void AutoSaveStory()
    {
        var gm = GM.gm;
        var s = gm.storyID;
        Store.SetInt(ActiveStoryChapterKey(s), gm.tm.currentChapter);
        Store.SetInt(ActiveStoryProgressKey(s), StoryProgressPercent(gm.tm.currentLine, gm.tm.textNumberOfLines));
        if (IsSlot(activeSaveProfile)) ManualSaveStory(activeSaveProfile);
        Store.Save();
    }

    /// <summary>
    /// Whole percent of the script played, in integers: 53 lines of 100 are 53 (a float quotient times 100
    /// truncates to 52). A script without lines is at 0.
    /// </summary>
    public static int StoryProgressPercent(int currentLine, int numberOfLines) =>
        numberOfLines <= 0 ? 0 : Math.Clamp((int)((long)currentLine * 100 / numberOfLines), 0, 100);

    /// <summary>A stored skill level rose: the six levels go into the active slot.</summary>
    public void AutoSaveSkillLvls()
    {
        if (IsSlot(activeSaveProfile)) ManualSaveSkillLvls(activeSaveProfile);
    }

    /// <summary>
    /// The active slot's skill levels become the mini-game levels (a never-saved slot gives 1 everywhere).
    /// A deleted slot holds no levels; a stored level below 1 is written as 1, the lowest level a game plays.
    /// </summary>
    public void LoadSkillLvl()
    {
        if (IsSlot(activeSaveProfile))
        {
            for (var k = 1; k <= SkillCount; k++)
                Store.SetInt(SkillLevelKey(k), LoadedSkillLevel(Store, activeSaveProfile, k));
        }
        Store.Save();
    }

    /// <summary>The level of skill <paramref name="k"/> that loading slot <paramref name="p"/> gives: its stored one, never below 1.</summary>
    public static int LoadedSkillLevel(IKeyValueStore store, int p, int k) => Math.Max(1, store.GetInt(SlotSkillLevelKey(p, k), 1));

    /// <summary>
    /// The end line of a story: the story is complete (chapter kept, progress 100), the next story is
    /// unlocked, story 3 also completes the main story, and the active slot takes the result.
    /// </summary>
    public void UnlockNextStoryIfPreviousCompleted()
    {
        var gm = GM.gm;
        var s = gm.storyID;
        Store.Save();
        if (s == 3)
        {
            Store.SetInt(ActiveStoryChapterKey(3), gm.tm.currentChapter);
            SaveGameInt(ActiveStoryProgressKey(3), 100);
            SaveGameInt(ACH_MAIN_STORY_COMPLETED, 1);
            gm.acm.CheckAch5TierNewReachedOrNot();
            SaveGameInt(STORY_FOUR_STATUS, 2);
        }
        else
        {
            if (NextStoryStatusKey(s) is { } next) SaveGameInt(next, 2);
            Store.SetInt(ActiveStoryChapterKey(s), gm.tm.currentChapter);
            SaveGameInt(ActiveStoryProgressKey(s), 100);
        }
        Game.Analytics.CustomEvent("chapter" + s.ToString(CultureInfo.InvariantCulture) + "_completed");
        if (IsSlot(activeSaveProfile)) ManualSaveStory(activeSaveProfile);
    }

    /// <summary>The status key that the end of story <paramref name="s"/> sets to 2; story 11 unlocks the card-less "STORY_12_STATUS".</summary>
    public static string? NextStoryStatusKey(int s) => IsStory(s) ? StoryStatusKey(s + 1) : null;

    public static bool IsSlot(int p) => p is >= 1 and <= SlotCount;
    public static bool IsStory(int s) => s is >= 1 and <= StoryCount;

    private int SlotChapterDefault(int p) => p switch { 1 => SAVE1_STORY_DEF, 2 => SAVE2_STORY_DEF, _ => SAVE3_STORY_DEF };

    private IEnumerable<SaveGamePanel> Cards
    {
        get
        {
            if (save1Panel is not null) yield return save1Panel;
            if (save2Panel is not null) yield return save2Panel;
            if (save3Panel is not null) yield return save3Panel;
        }
    }
}
