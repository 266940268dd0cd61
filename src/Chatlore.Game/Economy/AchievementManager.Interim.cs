namespace Chatlore.Game.Economy;

// The smallest form of achievement 1 (total skill level) until the achievements' full one lands.
public sealed partial class AchievementManager
{
    public void CheckAch1TierNewReachedOrNot()
    {
        var mgm = GM.gm.mgm;
        mgm.CheckMiniGameLevels();
        ReachTier(1, Array.FindLastIndex((int[])[10, 50, 100, 250, 600], req => mgm.crtTotalLvl >= req) + 1);
    }
}
