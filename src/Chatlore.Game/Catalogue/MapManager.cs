using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

/// <summary>The location map, and the story-view restart that starting a story, loading a slot and a map jump share.</summary>
public sealed class MapManager : Component
{
    public const double StoryRestartDelay = 0.25;

    /// <summary>The seventeen locations' objects, each carrying a <see cref="MapLocation"/>; any may be unset.</summary>
    public GameObject? mapLocation1, mapLocation2, mapLocation3, mapLocation4, mapLocation5, mapLocation6, mapLocation7, mapLocation8,
        mapLocation9, mapLocation10, mapLocation11, mapLocation12, mapLocation13, mapLocation14, mapLocation15, mapLocation16, mapLocation17;

    /// <summary>The jump dialog, its title and its question.</summary>
    public GameObject? panelMapLocation;
    public Text? textMapLocationTitle, textMapLocationDescription;
    /// <summary>The location tapped last; the dialog's Yes jumps there.</summary>
    public GameObject? clickedLocationObject;
    /// <summary>The location and its number 1 to 17 the two looks are applied to.</summary>
    public GameObject? checkedLocation;
    public int checkedLocationNumber;
    /// <summary>The count of locations first opened, game-wide, as the last map line left it.</summary>
    public int mapLocationsUnlocked;

    /// <summary>The seventeen location objects, location k at index k − 1.</summary>
    public GameObject?[] MapLocations =>
    [
        mapLocation1, mapLocation2, mapLocation3, mapLocation4, mapLocation5, mapLocation6, mapLocation7, mapLocation8, mapLocation9,
        mapLocation10, mapLocation11, mapLocation12, mapLocation13, mapLocation14, mapLocation15, mapLocation16, mapLocation17,
    ];

    /// <summary>
    /// Sets every location's look as the active slot has it: location 1 is always open, the others open when their
    /// status is 2. With no usable slot only location 1 is drawn.
    /// </summary>
    public void OnMapOpeningLockUnlockLocations()
    {
        var savem = GM.gm.savem;
        var p = savem.activeSaveProfile;
        var locations = MapLocations;
        for (var k = 1; k <= locations.Length; k++)
        {
            if (locations[k - 1] is not { } location) continue;
            (checkedLocation, checkedLocationNumber) = (location, k);
            if (k == 1) LocationOpenCheck();
            else if (!SaveGameManager.IsSlot(p)) continue;
            else if (Game.Store.GetInt(SaveGameManager.SlotMapLocationStatusKey(p, k), savem.MAP_LOCATION_STATUS_DEF) == 2) LocationOpenCheck();
            else LocationClosedCheck();
        }
    }

    /// <summary>The open look of the checked location, with the marker when the player stands there.</summary>
    public void LocationOpenCheck()
    {
        if (checkedLocation?.GetComponent<MapLocation>() is not { } location) return;
        location.mapUnlocked = true;
        var savem = GM.gm.savem;
        var p = savem.activeSaveProfile;
        var here = SaveGameManager.IsSlot(p) ? Game.Store.GetInt(SaveGameManager.SlotPlayerMapLocationKey(p), savem.PLAYER_LOCATION_DEF) : 1;
        var isHere = here == checkedLocationNumber;
        location.buttonApprentice?.SetActive(isHere);
        location.buttonGreen?.SetActive(!isHere);
        location.buttonLock?.SetActive(false);
    }

    /// <summary>The locked look of the checked location; it never shows the marker.</summary>
    public void LocationClosedCheck()
    {
        if (checkedLocation?.GetComponent<MapLocation>() is not { } location) return;
        location.mapUnlocked = false;
        location.buttonApprentice?.SetActive(false);
        location.buttonGreen?.SetActive(false);
        location.buttonLock?.SetActive(true);
    }

    /// <summary>Shows the jump dialog.</summary>
    public void OnMapMainStoryLocationClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        panelMapLocation?.SetActive(true);
    }

    /// <summary>The jump dialog's close button.</summary>
    public void OnMapMainStoryLocationCloseClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        panelMapLocation?.SetActive(false);
    }

    /// <summary>The jump dialog's Yes: the jump to the location tapped last.</summary>
    public void OnMapJumpLocationYesClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        clickedLocationObject?.GetComponent<MapLocation>()?.OnMapMainStoryLocationYesClick();
        panelMapLocation?.SetActive(false);
    }

    /// <summary>
    /// Clears the chat and, 0.25 s later, restarts the chat engine on what the active slot now names. The
    /// caller has stored the slot, its played story and that story's chapter: they are read back from the store.
    /// Every overlay still open closes with the chooser: the restarted story is what the player sees.
    /// </summary>
    public void LoadNewStory()
    {
        var gm = GM.gm;
        var sm = gm.sm;
        gm.tm.EndPendingOffer();
        gm.ClearChat();
        sm.PlayClickSoundOnClick();
        sm.WoodOpenSoundPlay();
        if (!gm.tm.gameView)
        {
            sm.CloseOverlay(sm.MapScreen, this);
            sm.CloseEveryOverlay(this);
        }
        gm.tm.gameView = true;
        sm.practiceExpandAnimator?.SetTrigger("DiamondShow");
        gm.tm.animatorButtons?.SetTrigger("FadeOut");
        StartCoroutine(RespawnMapScene());
        gm.dailyRewardButton?.SetActive(true);
        gm.dailyGiftButton?.SetActive(true);
    }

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
