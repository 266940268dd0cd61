using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

/// <summary>The location map, and the story-view restart that starting a story, loading a slot and a map jump share.</summary>
public sealed class MapManager : Component
{
    public const double StoryRestartDelay = 0.25;

    /// <summary>
    /// Clears the chat and, 0.25 s later, restarts the chat engine on what the active slot now names. The
    /// caller has stored the slot, its played story and that story's chapter: they are read back from the store.
    /// </summary>
    public void LoadNewStory()
    {
        var gm = GM.gm;
        var sm = gm.sm;
        gm.tm.EndPendingOffer();
        gm.ClearChat();
        sm.PlayClickSoundOnClick();
        sm.WoodOpenSoundPlay();
        if (!gm.tm.gameView) sm.CloseOverlay(sm.MapScreen, this);
        gm.tm.gameView = true;
        sm.practiceExpandAnimator?.SetTrigger("DiamondShow");
        gm.tm.animatorButtons?.SetTrigger("FadeOut");
        StartCoroutine(RespawnMapScene());
        gm.dailyRewardButton?.SetActive(true);
        gm.dailyGiftButton?.SetActive(true);
    }

    /// <summary>Shows the seventeen locations as locked, unlocked or visited; comes with the location map.</summary>
    public void OnMapOpeningLockUnlockLocations() { }

    /// <summary>The restart itself; runs on this component so stopping the chat engine's sequences does not stop it.</summary>
    public IEnumerator<Wait> RespawnMapScene()
    {
        var gm = GM.gm;
        gm.tm.StopAllCoroutines();
        gm.savem.LoadSavedData();
        yield return Wait.Seconds(StoryRestartDelay);
        gm.tm.StopAllCoroutines();
        gm.tm.RunStartStep();
        gm.tm.StartCoroutine(gm.tm.ScrollToBottomOnLoad());
    }
}
