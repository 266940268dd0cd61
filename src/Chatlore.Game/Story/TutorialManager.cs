using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>The first story's tutorial overlay.</summary>
public sealed class TutorialManager : Component
{
    /// <summary>A tutorial step is in progress.</summary>
    public bool tutorialOn;
    /// <summary>The current step "1" to "7", or "" when none.</summary>
    public string tutorialID = "";
    /// <summary>The chat asks about tutorial steps only while its line position is at most this.</summary>
    public int tutorialEndLine = 75;

    /// <summary>The pointer to the profile's close button that ends the tutorial's last step.</summary>
    public GameObject? tutorialCancel;
    /// <summary>The hint on the profile's weapon slot.</summary>
    public GameObject? tutorialProfileWeapon;

    /// <summary>Hides every tutorial pointer; comes with the tutorial.</summary>
    public void HideTutorialFingers() { }

    /// <summary>Called by the chat after each advance within the tutorial's range.</summary>
    public void CheckTutorialLine() { }
}
