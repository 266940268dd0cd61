using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

/// <summary>One location on the map: the story and chapter a jump resumes, its title and its three looks.</summary>
public sealed class MapLocation : Component
{
    public int mapLocationStoryID;
    public string mapLocationTitle = "";
    public int mapLocationID;
    public int mapLocationChapterInt;
    /// <summary>The open look, the player-is-here marker and the locked look.</summary>
    public GameObject? buttonGreen, buttonApprentice, buttonLock;
    /// <summary>Whether a tap offers a jump here; set by the looks when the map opens.</summary>
    public bool mapUnlocked;
    /// <summary>Shakes the location when a locked one is tapped ("Locked").</summary>
    public Animator? animator;

    /// <summary>The location's button: a locked one only shakes; an open one offers the jump.</summary>
    public void OnMainStoryMapClick()
    {
        var gm = GM.gm;
        var mm = gm.mm;
        gm.sm.PlayClickSoundOnClick();
        if (!mapUnlocked)
        {
            animator?.SetTrigger("Locked");
            return;
        }
        mm.OnMapMainStoryLocationClick();
        Log.Info("mapLocationTitle: " + mapLocationTitle + ", GM.gm.mm.textMapLocationTitle.text: " + mm.textMapLocationTitle?.Value);
        var here = buttonApprentice is { ActiveSelf: true };
        if (mm.textMapLocationTitle is not null) mm.textMapLocationTitle.Value = "<b>" + Text.Escape(mapLocationTitle) + "</b>";
        mm.clickedLocationObject = GameObject;
        if (mm.textMapLocationDescription is not null) mm.textMapLocationDescription.Value = here ? gm.currentLocation : gm.newLocation;
    }

    /// <summary>
    /// The jump: the active slot now plays this location's story from its chapter, the player stands here, the
    /// story is the selected one, and the story view restarts there.
    /// </summary>
    public void OnMapMainStoryLocationYesClick()
    {
        var gm = GM.gm;
        var savem = gm.savem;
        var store = Game.Store;
        var (sid, ch) = (mapLocationStoryID, mapLocationChapterInt);
        // A story that cannot be opened is told, and the player stays on the map with nothing changed.
        if (!gm.tm.PrepareScript(sid))
        {
            gm.storym.ShowStoryNotOpened();
            return;
        }
        var p = savem.activeSaveProfile;
        if (SaveGameManager.IsSlot(p))
        {
            store.SetInt(SaveGameManager.SlotPlayedStoryKey(p), sid);
            store.SetInt(SaveGameManager.SlotStoryChapterKey(p, sid), ch);
            store.SetInt(SaveGameManager.SlotPlayerMapLocationKey(p), mapLocationID);
        }
        gm.storyID = sid;
        // Every story's working chapter follows the jump, or the next automatic save would put the old one back in the slot.
        if (SaveGameManager.IsStory(sid)) store.SetInt(SaveGameManager.ActiveStoryChapterKey(sid), ch);
        gm.storym.SelectStory(sid);
        store.Save();

        var sm = gm.sm;
        sm.CloseOverlay(sm.NewMapScreen);
        sm.practiceExpandAnimator?.SetTrigger("DiamondShow");
        gm.tm.animatorButtons?.SetTrigger("FadeOut");
        gm.mm.LoadNewStory();
    }
}
