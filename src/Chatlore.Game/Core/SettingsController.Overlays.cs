using Chatlore.Engine;

namespace Chatlore.Game.Core;

// Leaving the chat view for an overlay, closing overlays and returning to the chat view.
public sealed partial class SettingsController
{
    /// <summary>
    /// Shows an overlay: its panel, the panel sound, its opening trigger and its flag. The open handlers below call
    /// it, then do what their screen needs.
    /// </summary>
    public void OpenScreen(OverlayScreen screen)
    {
        screen.Show();
        WoodOpenSoundPlay();
        screen.FireOpen();
        screen.IsOpen = true;
    }

    /// <summary>
    /// Closes one overlay: clears its flag, fires its closing trigger and starts its deactivation on
    /// <paramref name="owner"/> (the shell unless given). It leaves the chat view alone: callers that return to the
    /// chat do so themselves.
    /// </summary>
    public void CloseOverlay(OverlayScreen screen, Component? owner = null)
    {
        screen.IsOpen = false;
        screen.FireClose();
        (owner ?? this).StartCoroutine(screen.Deactivation());
    }

    /// <summary>Leaves the chat view: hides its typing indicator and offers, and refreshes the counters.</summary>
    public void OpenOverlay()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        tm.gameView = false;
        tm.SwitchOffTypingGif();
        practiceExpandAnimator?.SetTrigger("DiamondHide");
        if (gm.animatorLowSkill is { } lowSkill && lowSkill.GameObject.ActiveSelf) lowSkill.GameObject.SetActive(false);
        if (tm.animatorButtons is { } buttons && (IsShown(tm.buttonLeft) || IsShown(tm.buttonOneOption))) buttons.SetTrigger("FadeOut");
        SetGemsOnAllPanels();
        SetHearthsOnAllPanels();
        if (gm.tut.tutorialOn) gm.tut.HideTutorialFingers();
    }

    private static bool IsShown(GameObject? go) => go is { ActiveInHierarchy: true };

    /// <summary>Closes every open overlay and returns to the chat view.</summary>
    public void OnOverlayCancelClick()
    {
        PlayClickSoundOnClick();
        WoodOpenSoundPlay();
        var profileWasOpen = profileExpanded;
        CloseEveryOverlay();
        if (profileWasOpen) EndTutorialOnProfileClose();
        BackToGameView();
    }

    /// <summary>
    /// Closes every open overlay screen (their deactivation on <paramref name="owner"/>, the shell unless given) and the
    /// wheel, and shows the chat and its backgrounds again, so nothing opened beneath the one in sight stays over the
    /// chat. The chat view itself is the caller's: the cancel returns to it, a story restart builds it anew.
    /// </summary>
    public void CloseEveryOverlay(Component? owner = null)
    {
        foreach (var screen in Overlays)
            if (screen.IsOpen) CloseOverlay(screen, owner);
        if (panelSpin is { ActiveSelf: true }) panelSpin.SetActive(false);
        if (!backgroundExpanded)
        {
            backgroundExpanded = true;
            panelBackgrounds?.SetActive(true);
        }
        if (GM.gm.tm.grid is { ActiveSelf: false } grid) grid.SetActive(true);
    }

    /// <summary>Closing the profile at the tutorial's last step ends the tutorial and continues the story.</summary>
    private void EndTutorialOnProfileClose()
    {
        var gm = GM.gm;
        var tut = gm.tut;
        if (tut.tutorialCancel is not { ActiveInHierarchy: true } cancel || tut.tutorialID != "7") return;
        cancel.SetActive(false);
        tut.tutorialID = "";
        gm.tm.NextTextLine();
        Game.Analytics.CustomEvent("tutorial_completed");
        gm.savem.SaveGameInt(SaveGameManager.TUTORIAL_COMPLETE, 2);
        gm.dailyGiftButton?.SetActive(true);
        gm.not.dotDailyGifts?.SetActive(true);
    }

    /// <summary>Returns to the chat view and shows again the widget of the line the story waits on.</summary>
    public void BackToGameView()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        tm.gameView = true;
        gm.dailyRewardButton?.SetActive(true);
        gm.dailyGiftButton?.SetActive(true);
        var buttons = tm.animatorButtons;
        tm.ReArmPendingOffer();
        switch (tm.typeOfLine)
        {
            case "Buttons" when buttons is not null:
                buttons.SetTrigger("FadeIn");
                tm.SwitchOffTypingGif();
                if (tm.isTimedButton) tm.StartCoroutine(gm.mgm.ShowMiniGameAnim());
                break;
            case "MiniGame" when buttons is not null:
                buttons.SetTrigger("FadeInMiniGame");
                tm.StartCoroutine(gm.mgm.ShowMiniGameAnim());
                tm.SwitchOffTypingGif();
                gm.mgm.NameTheMiniGameButton();
                break;
            case "GiveMyName" or "Question" or "Reward" or "EndOfStory" or "Video" when buttons is not null:
                buttons.SetTrigger("FadeInOneOption");
                tm.SwitchOffTypingGif();
                break;
            default:
                tm.SwitchOnTypingGif();
                break;
        }
        practiceExpandAnimator?.SetTrigger(buttons is not null && tm.typeOfLine != "MiniGame" && !tm.isTimedButton ? "HideMiniGame" : "DiamondShow");
        if (gm.tut.tutorialOn) gm.tut.CheckTutorialLine();
    }

    // Each waits 0.2 s while the closing animation plays, then hides its panel unless it was opened again meanwhile.

    public IEnumerator<Wait> SetInactiveNotUsedCanvasesSettings()
    {
        yield return Wait.Seconds(PanelDeactivateDelay);
        if (!settingsExpanded) panelSettings?.SetActive(false);
    }

    /// <summary>The practice screen's effects go in any case.</summary>
    public IEnumerator<Wait> SetInactiveNotUsedCanvasesPractice()
    {
        yield return Wait.Seconds(PanelDeactivateDelay);
        if (!practiceExpanded && panelPractice is not null) panelPractice.Enabled = false;
        foreach (var effect in skillEffects) effect.SetActive(false);
    }

    public IEnumerator<Wait> SetInactiveNotUsedCanvasesMap()
    {
        yield return Wait.Seconds(PanelDeactivateDelay);
        if (mapExpanded) yield break;
        panelMap?.SetActive(false);
        // However the chooser was closed, its countdown card stops ticking with it.
        GM.gm.storym.storyPanelComingSoon?.CancelCountdownToNewStory();
    }

    public IEnumerator<Wait> SetInactiveNotUsedCanvasesNewMap()
    {
        yield return Wait.Seconds(PanelDeactivateDelay);
        if (!newMapExpanded) panelNewMap?.SetActive(false);
    }

    /// <summary>The shop's effects go in any case.</summary>
    public IEnumerator<Wait> SetInactiveNotUsedCanvasesShop()
    {
        yield return Wait.Seconds(PanelDeactivateDelay);
        if (!shopExpanded && panelShop is not null) panelShop.Enabled = false;
        foreach (var effect in shopEffects) effect.SetActive(false);
    }

    public IEnumerator<Wait> SetInactiveNotUsedCanvasesProfile()
    {
        yield return Wait.Seconds(PanelDeactivateDelay);
        if (!profileExpanded && panelProfile is not null) panelProfile.Enabled = false;
    }

    public IEnumerator<Wait> SetInactiveNotUsedCanvasesBackground()
    {
        yield return Wait.Seconds(PanelDeactivateDelay);
        if (!backgroundExpanded) panelBackgrounds?.SetActive(false);
    }

    /// <summary>
    /// Hides the chat behind the opaque profile. Only while the profile is still open: closing it within the wait
    /// has shown the chat again, and it must stay shown.
    /// </summary>
    public IEnumerator<Wait> SetInactiveNotUsedCanvasesStory()
    {
        yield return Wait.Seconds(PanelDeactivateDelay);
        if (profileExpanded && GM.gm.tm.grid is { ActiveSelf: true } grid) grid.SetActive(false);
    }
}
