/*
 * Builds four dialogs in one pass, all through the same DialogsView helpers, and wires each button
 * straight to a handler on the story or map manager. Build keeps nothing itself: each finished
 * dialog's Shade goes into a field of the manager that uses it, and that field is how the panel is
 * reached afterwards. The managers must therefore exist on the GM before Build runs.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

/// <summary>
/// Builds the catalogue's dialogs on the shell's dialog layer: the start and the continue dialog of a story card
/// (held by the UI shell), the message that a story could not be opened, and the jump dialog of the location map.
/// </summary>
public static class CatalogueDialogsView
{
    public const string StartTitle = "Start this chapter?";
    public const string StartMessage = "The chapter begins from its very first message.";
    public const string ContinueTitle = "Continue this chapter?";
    public const string ContinueMessage = "Pick up where this save slot left off, or restart the chapter from its beginning.";
    public const string NotOpenedTitle = "This chapter could not be opened";
    public const string NotOpenedMessage = "Its story file is missing or damaged, so it cannot be played. Your progress is kept: pick another chapter for now.";
    /// <summary>Three buttons share the dialog's foot.</summary>
    private const float NarrowButtonWidth = 250;

    public static void Build(Scene scene, GM gm, GameObject layer)
    {
        // The button handlers bind to these instances as the dialogs are built, so replacing a
        // manager on gm later would leave the buttons calling the old one.
        var (sm, storym, mm) = (gm.sm, gm.storym, gm.mm);

        var start = DialogsView.Dialog(scene, layer, "PanelLoadStory", StartTitle, StartMessage);
        DialogsView.Button(scene, start, "LoadStoryNoButton", "NO", 0, storym.OnStorySelectButtonNoClick, quiet: true);
        // CONTINUE in the next dialog uses this same handler, so a change to it affects both
        // starting and resuming; only RESTART has its own.
        DialogsView.Button(scene, start, "LoadStoryYesButton", "START", 1, storym.OnStorySelectButtonYesClick);
        sm.panelLoadStory = start.Shade;

        var resume = DialogsView.Dialog(scene, layer, "PanelContinueStory", ContinueTitle, ContinueMessage);
        // All three buttons are created, in this order, before the loop body first runs and
        // narrows them.
        foreach (var button in (GameObject[])[
            DialogsView.Button(scene, resume, "ContinueStoryNoButton", "NO", 0, storym.OnStoryContinueButtonNoClick, quiet: true),
            DialogsView.Button(scene, resume, "ContinueStoryRestartButton", "RESTART", 0.5f, storym.OnStorySelectButtonRestartClick, danger: true),
            DialogsView.Button(scene, resume, "ContinueStoryYesButton", "CONTINUE", 1, storym.OnStorySelectButtonYesClick)])
            button.RectTransform.SizeDelta = new(NarrowButtonWidth, ShellLook.ButtonHeight);
        sm.panelContinueStory = resume.Shade;

        var notOpened = DialogsView.Dialog(scene, layer, "PanelStoryNotOpened", NotOpenedTitle, NotOpenedMessage);
        DialogsView.Button(scene, notOpened, "StoryNotOpenedOkButton", "OK", 0.5f, storym.OnStoryNotOpenedOkClick);
        storym.panelStoryNotOpened = notOpened.Shade;

        // The title starts empty and gm.newLocation is read once, here; the Text references kept
        // below let the map manager change both afterwards.
        var jump = DialogsView.Dialog(scene, layer, "PanelMapLocation", "", gm.newLocation);
        DialogsView.Button(scene, jump, "MapLocationCloseButton", "CANCEL", 0, mm.OnMapMainStoryLocationCloseClick, quiet: true);
        DialogsView.Button(scene, jump, "MapLocationYesButton", "JUMP", 1, mm.OnMapJumpLocationYesClick);
        mm.panelMapLocation = jump.Shade;
        // A card without a "Title" child leaves this field null instead of throwing.
        mm.textMapLocationTitle = jump.Card.Transform.Find("Title")?.GameObject.GetComponent<Text>();
        mm.textMapLocationDescription = jump.Message;
    }
}
