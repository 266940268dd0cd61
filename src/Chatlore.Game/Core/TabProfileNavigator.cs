namespace Chatlore.Game.Core;

/// <summary>The profile's three tabs: the profile with its equipment, the save slots, the achievements.</summary>
public sealed class TabProfileNavigator : TabNavigator
{
    protected override void Selected(int tab)
    {
        var gm = GM.gm;
        switch (tab)
        {
            case 1:
                // The weapon-slot hint belongs to the tutorial's last step, until it has been shown once.
                var tut = gm.tut;
                tut.tutorialProfileWeapon?.SetActive(tut.tutorialID == "7"
                    && Game.Store.GetInt(gm.savem.TUTORIAL7_SHOWN, gm.savem.TUTORIAL_SHOWN_DEF) != 2);
                break;
            case 2:
                gm.savem.save1Panel?.InitSaveGamePanel();
                gm.savem.save2Panel?.InitSaveGamePanel();
                gm.savem.save3Panel?.InitSaveGamePanel();
                break;
            case 3:
                gm.acm.OpenAchievements();
                break;
        }
    }
}
