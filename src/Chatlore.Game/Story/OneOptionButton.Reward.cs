using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Story;

// The reward branch: pays the reward line once per line and story, through the reward overlay.
public sealed partial class OneOptionButton
{
    private void RewardSteps()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        var cm = gm.cm;
        tm.animatorButtons?.SetTrigger("FadeOut");
        var key = SaveGameManager.RewardedItemKey(tm.currentLine, gm.storyID);
        if (Game.Store.GetInt(key, 1) == 2)
        {
            // Collected before: the caption said so; nothing is paid and the story goes on after the reading delay.
            tm.StartCoroutine(tm.WaitGifNext());
            return;
        }
        tm.HandleReward();
        // Stored before anything is credited, so the line pays at most once.
        gm.savem.SaveGameInt(key, 2);
        SetPendingReward(gm, cm);
        gm.wc.dailyGiftReward = false;
        gm.dailyReward = false;
        cm.doubleRewardSection?.SetActive(false);
        var opened = cm.AddStaticRewards();
        gm.mgm.miniGameFromStory = false;
        // No overlay means no second tap to continue the story: the button does it.
        if (!opened) tm.NextTextLine();
    }

    /// <summary>Turns the reward record (<c>GM.rewardCurrency</c>, <c>GM.rewardValue</c>) into the pending reward.</summary>
    private void SetPendingReward(GM gm, CurrencyManager cm)
    {
        cm.ClearPendingReward();
        int Amount() => int.TryParse(gm.rewardValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        switch (gm.rewardCurrency)
        {
            case "1":
                (cm.showRewardGem, cm._addGems) = (true, Amount());
                break;
            case "2":
                (cm.showRewardPotion, cm._addHearths) = (true, Amount());
                break;
            case "3":
                cm.showRewardItem = true;
                break;
            case "4":
                (cm.showRewardSpin, cm._addSpins) = (true, Amount());
                break;
            default:
                Log.Warning($"Story {gm.storyID}, line {gm.tm.currentLine + 1}: reward currency \"{gm.rewardCurrency}\" is not one of 1 to 4; nothing is paid and the story goes on.");
                break;
        }
    }
}
