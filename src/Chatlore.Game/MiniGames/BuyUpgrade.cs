using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>A button that buys the next skill level of its game with gems (the practice cards' and the profile's).</summary>
public sealed class BuyUpgrade : Component
{
    /// <summary>The game 1 to 6 this button buys levels of.</summary>
    public int buttonUpgradesMiniGame;
    /// <summary>The game's stored level, read before every use.</summary>
    public int currentSkillLevel;
    /// <summary>The price of the level being bought.</summary>
    public int upgradeCost;
    // The skill icons of the profile's purchase panel.
    public GameObject? upSkill1, upSkill2, upSkill3, upSkill3_2, upSkill4, upSkill5, upSkill6;

    private static GM Hub => GM.gm;
    private static MiniGameManager Mgm => GM.gm.mgm;

    public void UpgradeHighestSkillLevelCheck()
    {
        Mgm.HighestSkillLevelCheck();
        currentSkillLevel = buttonUpgradesMiniGame switch
        {
            1 => Mgm.highestG1, 2 => Mgm.highestG2, 3 => Mgm.highestG3, 4 => Mgm.highestG4, 5 => Mgm.highestG5, 6 => Mgm.highestG6,
            var n => Game.Store.GetInt("CURRENT_LEVEL_GAME" + n.ToString(CultureInfo.InvariantCulture), 1),
        };
    }

    /// <summary>The card's price: "MAX" above level 99, else the gems of the next level (also on the profile's panel).</summary>
    public void UpgradeCostCheck()
    {
        UpgradeHighestSkillLevelCheck();
        if (buttonUpgradesMiniGame is < 1 or > 6) return;
        Mgm.SetCardPrice(buttonUpgradesMiniGame, currentSkillLevel);
        if (currentSkillLevel <= 99 && Mgm.textReqGemGameUpgrade is { } upgrade) upgrade.Value = MiniGameManager.PriceText(currentSkillLevel);
    }

    /// <summary>A practice card's buy button; at level 100 nothing is bought.</summary>
    public void OnBuyUpgradeButtonClick()
    {
        Hub.sm.PlayClickSoundOnClick();
        UpgradeCostCheck();
        if (currentSkillLevel > 99) return;
        Hub.maxLvlMapped = currentSkillLevel;
        Hub.buttonUpgradesMiniGameMapped = buttonUpgradesMiniGame;
        Mgm.miniGameNumber = buttonUpgradesMiniGame.ToString(CultureInfo.InvariantCulture);
        OnUpgradeGemButtonClick();
    }

    /// <summary>The profile's buy button of a game: opens the purchase panel for the next level.</summary>
    public void OnUpgradeGemButtonFromProfileClick()
    {
        Hub.sm.PlayClickSoundOnClick();
        UpgradeCostCheck();
        if (currentSkillLevel > 99) return;
        GameObject?[] icons = [upSkill1, upSkill2, upSkill3, upSkill4, upSkill5, upSkill6];
        if (buttonUpgradesMiniGame is < 1 or > 6) return;
        Hub.SHOP_OPEN = true;
        Mgm.miniGameNumber = buttonUpgradesMiniGame.ToString(CultureInfo.InvariantCulture);
        for (var n = 1; n <= 6; n++) icons[n - 1]?.SetActive(n == buttonUpgradesMiniGame);
        upSkill3_2?.SetActive(buttonUpgradesMiniGame == MiniGameInfo.Dexterity);
        Hub.sm.panelUpgrade?.SetActive(true);
        Hub.maxLvlMapped = currentSkillLevel;
        Hub.buttonUpgradesMiniGameMapped = buttonUpgradesMiniGame;
    }

    /// <summary>
    /// Buys one skill level of <see cref="GM.buttonUpgradesMiniGameMapped"/> above <see cref="GM.maxLvlMapped"/>: with
    /// too few gems the not-enough-gems offer opens and nothing changes; a level is never raised past 100.
    /// </summary>
    public void OnUpgradeGemButtonClick()
    {
        var cm = Hub.cm;
        var game = Hub.buttonUpgradesMiniGameMapped;
        if (game is < 1 or > 6 || Hub.maxLvlMapped is < 1 or >= MiniGameInfo.HighestLevel)
        {
            Log.Warning($"A skill purchase of game {game} from level {Hub.maxLvlMapped} was refused: levels go from 1 to 100.");
            return;
        }
        cm.CheckCurrentGems();
        upgradeCost = cm.requiredGems[Hub.maxLvlMapped];
        if (cm._currentGems < upgradeCost)
        {
            Hub.shopm.delta = upgradeCost - cm._currentGems;
            Hub.shopm.OpenNotEnoughShop();
            return;
        }
        Mgm.miniGameFromStory = false;
        cm._addGems = -upgradeCost;
        cm.AddGems();
        Hub.sm.SetGemsOnAllPanels();
        var info = MiniGameInfo.Of(game);
        Hub.maxLvlMapped++;
        Game.Store.SetInt(info.LevelKey, Hub.maxLvlMapped);
        Hub.savem.AutoSaveSkillLvls();
        Mgm.miniGameLevel = MiniGameRules.LevelText(Hub.maxLvlMapped);
        Mgm.rules.RollLevelReward(practice: true);
        Hub.sm.LevelUpSoundPlay();
        Mgm.CheckMiniGameLevels();
        Hub.acm.CheckAch1TierNewReachedOrNot();
        Mgm.SetStarDisplay(game);
        if (Mgm.textGameLevel[game] is { } level) level.Value = MiniGameManager.LevelCaption(Hub.maxLvlMapped);
        Mgm.SetCardPrice(game, Hub.maxLvlMapped);
        Game.Analytics.CustomEvent("button_upgrade_" + info.EventWord, new Dictionary<string, object?> { ["gemSpent"] = upgradeCost });
    }

    /// <summary>The purchase panel's video button: no video buys a level.</summary>
    public void OnUpgradeVideoButtonClick() { }
}
