using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>The UI shell: overlay screens, dialogs, sounds and the panels other features show through it.</summary>
public sealed class SettingsController : Component
{
    public const double PanelDeactivateDelay = 0.2;

    // Overlay flags and panels. The practice screen, the shop and the profile are canvases that are
    // enabled and disabled; the other panels are objects that are activated and deactivated.
    public bool backgroundExpanded;
    public GameObject? panelBackgrounds;
    public bool mapExpanded;
    public GameObject? panelMap;
    public Animator? canvasMapAnimator;
    public bool practiceExpanded;
    public Canvas? panelPractice;
    public GameObject[] skillEffects = [];
    public bool profileExpanded;
    public Canvas? panelProfile;
    public Animator? canvasProfileAnimator;
    public bool shopExpanded;
    public Canvas? panelShop;
    public GameObject[] shopEffects = [];
    /// <summary>The practice button's animator ("DiamondShow" shows it again on the chat view).</summary>
    public Animator? practiceExpandAnimator;

    // Panels shown and hidden by other features.
    public GameObject? panelGameOver;
    public GameObject? panelSaveGame;
    public GameObject? panelLoadSaveGame;
    public GameObject? panelDeleteGame;

    public void PlayClickSoundOnClick()
    {
    }

    public void WoodOpenSoundPlay()
    {
    }

    /// <summary>0.2 s after the story chooser closed, hides it unless it was opened again meanwhile.</summary>
    public IEnumerator<Wait> SetInactiveNotUsedCanvasesMap()
    {
        yield return Wait.Seconds(PanelDeactivateDelay);
        if (!mapExpanded) panelMap?.SetActive(false);
    }

    /// <summary>0.2 s after the profile closed, disables its canvas unless it was opened again meanwhile.</summary>
    public IEnumerator<Wait> SetInactiveNotUsedCanvasesProfile()
    {
        yield return Wait.Seconds(PanelDeactivateDelay);
        if (!profileExpanded && panelProfile is not null) panelProfile.Enabled = false;
    }
}
