using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>The game's share button: capture the screen, show the picture as an icon, then open the share window.</summary>
public sealed class Sharing : Component
{
    public const double FlowStepSeconds = 0.5;

    public int totalSkillLvl, maxLockLvl, maxDaggerLvl, maxDexLvl, maxPuzzleLvl, maxJumpLvl, maxDodgeLvl;

    /// <summary>A second tap starts a second flow beside the first.</summary>
    public void OnShareClick() => StartCoroutine(ShareFlowSequence());

    public IEnumerator<Wait> ShareFlowSequence()
    {
        Snapwick.DOTakeScreenShot();
        yield return Wait.Seconds(FlowStepSeconds);
        Snapwick.DOOpenScreenshotButton();
        yield return Wait.Seconds(FlowStepSeconds);
        Snapwick.DOOnclickedOnIconScreenshot();
    }

    /// <summary>Reads the six mini-games' stored levels and their sum.</summary>
    public void CheckMaxSkillLvls()
    {
        var store = Game.Store;
        int Level(int game) => store.GetInt(SaveGameManager.SkillLevelKey(game), 1);
        (maxLockLvl, maxDaggerLvl, maxDexLvl, maxPuzzleLvl, maxJumpLvl, maxDodgeLvl) = (Level(1), Level(2), Level(3), Level(4), Level(5), Level(6));
        totalSkillLvl = maxLockLvl + maxDaggerLvl + maxDexLvl + maxPuzzleLvl + maxJumpLvl + maxDodgeLvl;
    }
}
