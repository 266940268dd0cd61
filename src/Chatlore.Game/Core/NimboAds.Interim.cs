/*
 * Starts a rewarded video and pays out for it: a gem pack, a potion pack, or twice the reward last
 * credited. The public methods hand a callback to Show, which plays the click sound and starts the
 * video only when the placement is ready. The payouts are made in those callbacks, on the objects
 * reached through GM.gm.
 */
using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

// The smallest form of the rewarded videos until the services' full one (frame hand-over, analytics) lands.
public sealed partial class NimboAds : Component
{
    public void ShowRewardedAdVideoGem() => Show(r => { if (r == VideoResult.Finished) GM.gm.shopm.SuccessBuyGemPack1(); });

    public void ShowRewardedAdVideoPotion() => Show(r =>
    {
        if (r != VideoResult.Finished) return;
        var shopm = GM.gm.shopm;
        shopm.SuccessBuyPotionPackVideo();
        if (shopm.panelShopOutOfPotions is { ActiveSelf: true } offer) offer.SetActive(false);
    });

    public void ShowVideoAsDoubleReward()
    {
        var gm = GM.gm;
        (gm.wc.dailyGiftReward, gm.dailyReward, gm.doubleRewardCollected) = (false, true, true);
        Show(result =>
        {
            var cm = gm.cm;
            cm.doubleRewardSection?.SetActive(false);
            // The offer is hidden by now, so an unfinished video or a value that is no whole
            // number just leaves the first payout standing.
            if (result != VideoResult.Finished || !int.TryParse(gm.rewardValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)) return;
            // The first payout is taken back, then twice its amount is paid.
            switch (gm.rewardCurrency)
            {
                // For an amount of 5, AddGems runs with -5 and the field then holds 10 when
                // AddStaticRewards runs.
                case "1": cm._addGems = -amount; cm.AddGems(); cm._addGems = 2 * amount; cm.showRewardGem = true; break;
                case "2": cm._addHearths = -amount; cm.AddHearths(); cm._addHearths = 2 * amount; cm.showRewardPotion = true; break;
                default: cm._addSpins = -amount; cm.AddSpins(); cm._addSpins = 2 * amount; cm.showRewardSpin = true; break;
            }
            cm.AddStaticRewards();
        });
    }

    private void Show(Action<VideoResult> onResult)
    {
        GM.gm.sm.PlayClickSoundOnClick();
        var video = Game.Services.Video;
        if (video.IsReady("rewardedVideo")) video.Show("rewardedVideo", onResult);
    }
}
