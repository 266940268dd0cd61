using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// Everything the chat engine asks of the hub's other managers (saves, the UI shell's sounds and panels, the
/// mini-game hub, the wallet, the map), in one place, so the chat's dependencies can be read at a glance.
/// Calls whose manager side has not been built yet do nothing or do the chat's minimum, as noted.
/// </summary>
internal sealed class ChatCalls(TextBoxManager tm)
{
    private static GM Hub => GM.gm;
    private static SaveGameManager Saves => GM.gm.savem;
    private static SettingsController Shell => GM.gm.sm;

    public int ActiveSaveProfile => Saves.activeSaveProfile;

    // Saves.

    public void SaveGameInt(string key, int value) => Saves.SaveGameInt(key, value);

    public void SaveGameObscuredString(string key, string value) => Saves.SaveGameObscuredString(key, value);

    public void AutoSaveStory() => Saves.AutoSaveStory();

    public void LoadSkillLvl() => Saves.LoadSkillLvl();

    public void UnlockNextStoryIfPreviousCompleted() => Saves.UnlockNextStoryIfPreviousCompleted();

    // The UI shell.

    /// <summary>The reading times of the normal or the fast mode, from the hub's table.</summary>
    public void ApplyReadingSpeed(bool fast)
    {
        if (fast) Shell.SetReadTimeFastMode();
        else Shell.SetReadTimeNormal();
    }

    /// <summary>The practice button's animator: "DiamondShow" on every start but the first, "Tutorial" on the first.</summary>
    public void FirePracticeExpandTrigger(string trigger) => Shell.practiceExpandAnimator?.SetTrigger(trigger);

    public void PlayMessageSound() => tm.view?.PlayMessageSound();

    public void WoodOpenSoundPlay() => Shell.WoodOpenSoundPlay();

    public void PlayClickSound() => Shell.PlayClickSoundOnClick();

    public void BackgroundSwitchSoundPlay() => Shell.BackgroundSwitchSoundPlay();

    public void GameOverSoundPlay() => Shell.GameOverSoundPlay();

    /// <summary>The chat has tested the sound-effects switch itself.</summary>
    public void MapNotificationSoundPlay() => Shell.mapNotificationSound?.Play();

    // The background's effects.

    public void FireBackgroundBlink() => Hub.backgroundBlinkAnim?.SetTrigger("Fade");

    public void FireBackgroundEffect() => Hub.backgroundEffect1?.SetTrigger("Fade");

    public void ShowGameOverPanel() => Shell.panelGameOver?.SetActive(true);

    public void ShowEndOfStoryPanel() => Shell.panelEndOfStory?.SetActive(true);

    // The wallet, items, mini-games and map.

    /// <summary>The first start's potions, through the wallet.</summary>
    public void AddStartPotions(int potions)
    {
        var cm = Hub.cm;
        cm._addHearths = potions;
        cm.AddHearths();
    }

    /// <summary>A newly unlocked map location: the map keeps the count and the map achievement checks its tier.</summary>
    public void LocationUnlocked(int unlockedCount)
    {
        Hub.mm.mapLocationsUnlocked = unlockedCount;
        Hub.acm.CheckAch2TierNewReachedOrNot();
    }

    /// <summary>The challenge line's fields, then the offer's captions and the skill-check inputs, from the mini-game hub.</summary>
    public void OfferChallenge()
    {
        Hub.mgm.DecideWhichMiniGame();
        Hub.mgm.NameTheMiniGameButton();
    }

    /// <summary>The challenge buttons' entrance, which also starts a timed choice's countdown, run on the chat engine.</summary>
    public void ShowMiniGameAnim() => tm.StartCoroutine(Hub.mgm.ShowMiniGameAnim());

    /// <summary>The equipped items' skill bonuses for the challenge offer.</summary>
    public void InitActiveItemsOnProfile() => Hub.im.InitActiveItemsOnProfile();

    /// <summary>The game-over panel's respawn button.</summary>
    public void RespawnButtonClick() => Hub.RespawnButtonClick();
}
