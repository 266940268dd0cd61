using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The level reward: a won mini-game level (or a bought skill level) rolls gems, spins or potions by the level's tier
// and shows them on the reward overlay; in story mode each game and level pays once per installation.
public sealed partial class CurrencyManager
{
    /// <summary>Whether a level reward is shown: story mode decides it here, practice callers set it.</summary>
    public bool showReward;
    /// <summary>Whether the overlay shows the "UPGRADED TO" section; practice callers and the skill purchase set it.</summary>
    public bool showSkillUpgrade;

    // One pair per level tier (scene values) and the pair of the current level's tier.
    public float coverCostRewTier1, coverCostRewTier2, coverCostRewTier3, coverCostRewTier4, coverCostRewTier5;
    public float showRewardTier1, showRewardTier2, showRewardTier3, showRewardTier4, showRewardTier5;
    public float tierCoverCost, tierShowReward;

    // The overlay's "UPGRADED TO" section and the six games' pictures.
    public GameObject? rewardSkillUpgradePanel;
    public Text? rewardLayerSkillUpgradeText;
    public GameObject? imageLock, imageSpell, imageDex, imageLogic, imageJump, imageDodge;

    /// <summary>
    /// Rolls and shows the level reward of <c>MiniGameManager.miniGameNumber</c> at <c>miniGameLevel</c>. Afterwards
    /// <see cref="showReward"/> says whether the overlay opened (its closing tap then continues the story).
    /// </summary>
    public void ShowRewardLogic()
    {
        var gm = GM.gm;
        var level = LevelReward.Level(gm.mgm.miniGameLevel);
        if (gm.mgm.miniGameFromStory)
        {
            CheckPlayerUnlockNewSkillFromStory(level);
            showSkillUpgrade = false;
        }
        var random = Game.Random;
        var a = random.Range(1, 100);
        if (!showReward)
        {
            gm.REWARD_OPEN = false;
            return;
        }
        gm.REWARD_OPEN = true;
        gm.SHOP_OPEN = false;
        _rewardAnimator?.SetTrigger("IdleReward");
        HideTutorialFingersForReward();
        gm.tm.animatorButtons?.SetTrigger("FadeOut");
        DecideGameTier(level);

        ClearPendingReward();
        switch (LevelReward.CurrencyOf(a, gm._rewardPercGem, gm._rewardPercFreeSpin))
        {
            case RewardKind.Gems:
                ActiveGemRewardOnOverlay();
                var (low, high) = LevelReward.GemRange(level);
                _addGems = random.Range(low, high + 1);
                AddGems();
                gm.sm.SetGemsOnAllPanels();
                break;
            case RewardKind.Spins:
                ActivateSpinRewardOnOverlay();
                _addSpins = LevelReward.Spins(requiredGems[level - 1], tierCoverCost, tierShowReward, gm.spinCost);
                AddSpins();
                break;
            default:
                ActivePotionRewardOnOverlay();
                _addHearths = LevelReward.Potions(random.Range(1, 100));
                AddHearths();
                break;
        }
        OpenRewardLayer();
        ClearPendingReward();
    }

    /// <summary>Sets <see cref="tierCoverCost"/> and <see cref="tierShowReward"/> from the tier of the level in play.</summary>
    public void DecideGameTier() => DecideGameTier(LevelReward.Level(GM.gm.mgm.miniGameLevel));

    private void DecideGameTier(int level)
    {
        (tierCoverCost, tierShowReward) = LevelReward.Tier(level) switch
        {
            1 => (coverCostRewTier1, showRewardTier1),
            2 => (coverCostRewTier2, showRewardTier2),
            3 => (coverCostRewTier3, showRewardTier3),
            4 => (coverCostRewTier4, showRewardTier4),
            _ => (coverCostRewTier5, showRewardTier5),
        };
    }

    /// <summary>Story mode pays each game and level once: the first time the key is marked (saved by the wallet change that follows).</summary>
    public void CheckPlayerUnlockNewSkillFromStory() => CheckPlayerUnlockNewSkillFromStory(LevelReward.Level(GM.gm.mgm.miniGameLevel));

    private void CheckPlayerUnlockNewSkillFromStory(int level)
    {
        var key = SaveGameManager.RewardedGameLevelKey(GM.gm.mgm.miniGameNumber ?? "", level);
        var store = Game.Store;
        showReward = store.GetInt(key, 1) != 2;
        if (showReward) store.SetInt(key, 2);
    }

    /// <summary>The "UPGRADED TO" section with the level and the one picture of the game, or hidden.</summary>
    private void ShowSkillUpgrade()
    {
        rewardSkillUpgradePanel?.SetActive(showSkillUpgrade);
        if (!showSkillUpgrade) return;
        var mgm = GM.gm.mgm;
        if (rewardLayerSkillUpgradeText is not null) rewardLayerSkillUpgradeText.Value = "UPGRADED TO\nLVL " + mgm.miniGameLevel;
        GameObject?[] pictures = [imageLock, imageSpell, imageDex, imageLogic, imageJump, imageDodge];
        if (!int.TryParse(mgm.miniGameNumber, out var game) || game is < 1 or > 6) return;
        for (var i = 0; i < pictures.Length; i++) pictures[i]?.SetActive(i == game - 1);
    }
}
