using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The smallest form of the wallet's credits, gem prices and level reward roll until the wallet's full one lands:
// the roll pays gems of the level's tier straight into the wallet and opens no overlay.
public sealed partial class CurrencyManager
{
    public int[] requiredGems =
    [
        1, 2, 4, 4, 6, 7, 8, 9, 10, 11, 12, 13, 14, 16, 19, 19, 20, 21, 22, 24, 29, 30, 31, 32, 36, 38, 40, 42, 46, 48,
        50, 54, 56, 58, 60, 64, 66, 66, 67, 68, 69, 70, 72, 73, 74, 76, 77, 78, 79, 80, 81, 82, 83, 86, 87, 88, 89, 90, 91, 100,
        150, 156, 162, 166, 176, 190, 208, 214, 240, 256, 266, 278, 282, 290, 296, 304, 308, 316, 316, 328,
        350, 362, 372, 380, 390, 392, 395, 398, 400, 421, 442, 463, 471, 484, 492, 505, 513, 526, 526, 547, 547,
    ];
    public bool showReward, showSkillUpgrade;
    public int _addGems, _addHearths;
    public GameObject? doubleRewardSection;

    public void AddGems()
    {
        _currentGems = Game.Store.GetInt(SaveGameManager.GEMS, SaveGameManager.GEMS_DEF) + _addGems;
        Game.Store.SetInt(SaveGameManager.GEMS, _currentGems);
        Game.Store.Save();
    }

    public void AddHearths()
    {
        _currentHearths = Game.Store.GetInt(SaveGameManager.HEARTHS, SaveGameManager.HEARTHS_DEF) + _addHearths;
        Game.Store.SetInt(SaveGameManager.HEARTHS, _currentHearths);
        Game.Store.Save();
    }

    public void ShowRewardLogic()
    {
        var mgm = GM.gm.mgm;
        var level = int.TryParse(mgm.miniGameLevel, out var n) && n is >= 1 and <= 100 ? n : 1;
        if (mgm.miniGameFromStory)
        {
            var key = SaveGameManager.RewardedGameLevelKey(mgm.miniGameNumber ?? "", level);
            showReward = Game.Store.GetInt(key, 1) != 2;
            if (showReward) Game.Store.SetInt(key, 2);
        }
        if (showReward)
        {
            var tier = Math.Min((level - 1) / 20, 4);
            _addGems = Game.Random.Range(1 + 5 * tier, 5 + 5 * tier);
            AddGems();
            GM.gm.sm.SetGemsOnAllPanels();
        }
        showReward = false;
        GM.gm.REWARD_OPEN = false;
    }
}
