using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>The first story's tutorial overlay.</summary>
public sealed partial class TutorialManager : Component
{
    /// <summary>
    /// Position of story 1's profile step ("+Tutorial+7"). Once the robe is on no tutorial runs there any more, and the
    /// chat passes the line over instead of stopping for a step that will not show.
    /// </summary>
    public const int ProfileStepLine = 69;
    /// <summary>The profile step's id, the last step of the tutorial.</summary>
    public const string ProfileStep = "7";
    /// <summary>The last position the chat asks about: past the profile step, the last one, with a little room to spare.</summary>
    public const int DefaultEndLine = 75;

    /// <summary>A tutorial step is in progress.</summary>
    public bool tutorialOn;
    /// <summary>The current step "1" to "7", or "" when none.</summary>
    public string tutorialID = "";
    /// <summary>The chat asks about tutorial steps only while its line position is at most this.</summary>
    public int tutorialEndLine = DefaultEndLine;

    /// <summary>The pointer to the profile's close button that ends the tutorial's last step.</summary>
    public GameObject? tutorialCancel;
    /// <summary>The hint on the profile's weapon slot.</summary>
    public GameObject? tutorialProfileWeapon;

    /// <summary>Hides every tutorial pointer; comes with the tutorial.</summary>
    public void HideTutorialFingers() { }
}
