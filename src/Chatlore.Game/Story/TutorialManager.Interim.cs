using Chatlore.Engine;

namespace Chatlore.Game.Story;

// The smallest form of the profile step until the tutorial lands with its own: only story 1's position 69 starts a step.
public sealed partial class TutorialManager
{
    public GameObject? tutorialProfileClose;

    public void CheckTutorialLine()
    {
        var gm = GM.gm;
        if (gm.storyID != 1) return;
        if (gm.tm.currentLine == ProfileStepLine && Game.Store.GetInt(gm.savem.TUTORIAL7_SHOWN, gm.savem.TUTORIAL_SHOWN_DEF) != 2)
            (tutorialOn, tutorialID) = (true, ProfileStep);
        else if (gm.tm.currentLine != ProfileStepLine) (tutorialOn, tutorialID) = (false, "");
        else tutorialOn = false;
    }
}
