using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// Everything the chat engine asks of the hub's other managers (saves, the UI shell's sounds and panels, the
/// mini-game hub, the wallet, the map), in one place, so the chat's dependencies can be read at a glance.
/// </summary>
internal sealed class ChatCalls(TextBoxManager tm)
{
    private Chatlore.Engine.Game Game => tm.Game;
    private IKeyValueStore Store => tm.Game.Store;
    private static GM Hub => GM.gm;

    public int ActiveSaveProfile => Store.GetInt("ACTIVE_SAVE_PROFILE", 1);

    // Saves.

    public void SaveGameInt(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }

    public void SaveGameObscuredString(string key, string value)
    {
        Store.SetString(key, value);
        Store.Save();
    }

    public void AutoSaveStory()
    {
        var s = Hub.storyID;
        Store.SetInt("ACTIVE_STORY" + s + "_CHAPTER", tm.currentChapter);
        Store.SetInt("ACTIVE_STORY" + s + "_PROGRESS", (int)(tm.storyProgressPerc * 100));
        if (ActiveSaveProfile is var p and >= 1 and <= 3)
        {
            Store.SetInt(ChatKeys.SlotStoryChapter(p, s), tm.currentChapter);
            Store.SetInt("SAVE" + p + "_PLAYED_STORY", s);
        }
        Store.Save();
    }

    public void LoadSkillLvl() => Store.Save();

    public void UnlockNextStoryIfPreviousCompleted()
    {
        var s = Hub.storyID;
        Store.SetInt("ACTIVE_STORY" + s + "_CHAPTER", tm.currentChapter);
        Store.SetInt("ACTIVE_STORY" + s + "_PROGRESS", 100);
        if (s < 11) Store.SetInt(s switch { 1 => "STORY_TWO_STATUS", 2 => "STORY_THREE_STATUS", _ => "STORY_" + (s + 1) + "_STATUS" }, 2);
        Store.Save();
        Game.Analytics.CustomEvent("chapter" + s + "_completed");
    }

    // The UI shell.

    public void ApplyReadingSpeed(bool fast)
    {
        var gm = Hub;
        if (fast)
            (tm.readTimeShortest, tm.readTimeShort, tm.readTimeMedium, tm.readTimeLong, tm.readTimeLongest) =
                (gm.readShortestFastMode, gm.readShortFastMode, gm.readMediumFastMode, gm.readLongFastMode, gm.readLongestFastMode);
        else
            (tm.readTimeShortest, tm.readTimeShort, tm.readTimeMedium, tm.readTimeLong, tm.readTimeLongest) =
                (gm.readShortest, gm.readShort, gm.readMedium, gm.readLong, gm.readLongest);
    }

    public void FirePracticeExpandTrigger(string trigger) { }

    public void PlayMessageSound() { }

    public void WoodOpenSoundPlay() { }

    public void BackgroundSwitchSoundPlay() { }

    public void GameOverSoundPlay() { }

    public void MapNotificationSoundPlay() { }

    public void PlayClickSound() { }

    public void FireBackgroundBlink() { }

    public void FireBackgroundEffect() { }

    public void ShowGameOverPanel() => tm.view?.ShowPanel(ChatPanel.GameOver, true);

    public void ShowEndOfStoryPanel() => tm.view?.ShowPanel(ChatPanel.EndOfStory, true);

    // The wallet, items, mini-games and map.

    public void AddStartPotions(int potions) { }

    public void OfferChallenge(string line) => tm.view?.ShowChallengeOffer(line);

    public void LocationUnlocked(int unlockedCount) { }

    /// <summary>The respawn of the game-over panel: clear the chat, then resume at the respawn point 0.5 s later.</summary>
    public void RespawnButtonClick()
    {
        var gm = Hub;
        PlayClickSound();
        tm.view?.ClearChat();
        Store.SetInt("SAVED_LINE_" + gm.storyID, gm.respawnChapterLine + 1);
        Store.SetInt("SAVED_CHAPTER_" + gm.storyID, gm.respawnChapterLine);
        tm.view?.ShowPanel(ChatPanel.GameOver, false);
        gm.StartCoroutine(RespawnScene());
    }

    private IEnumerator<Wait> RespawnScene()
    {
        yield return Wait.Seconds(0.5);
        tm.StopChatSequences();
        tm.currentLine = Hub.respawnChapterLine;
        tm.NextTextLine();
    }
}
