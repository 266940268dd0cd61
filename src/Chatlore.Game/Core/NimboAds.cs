using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// The rewarded videos the player chooses to watch: free gems and free potions in the shop, and doubling the hourly
/// reward on the reward overlay. It starts the video, grants the reward through the wallet when the video finished
/// and reports each step to analytics. It lives on the shop manager's object.
/// </summary>
public sealed class NimboAds : Component
{
    /// <summary>The placement every video uses.</summary>
    public const string Placement = "rewardedVideo";

    /// <summary>Starts the advertising service once for the product's id, in test mode as the build settings say.</summary>
    protected override void Awake()
    {
        var videos = Game.Videos;
        if (videos.IsInitialized) return;
        var settings = Game.Resources.LoadSettings(NimboAdsSettings.AssetName, SettingsJson.Default.NimboAdsSettings) ?? new NimboAdsSettings();
        if (string.IsNullOrWhiteSpace(settings.GameId))
        {
            Log.Info($"No advertising id in the settings record '{NimboAdsSettings.AssetName}': rewarded videos are off.");
            return;
        }
        videos.Initialize(settings.GameId, settings.TestMode);
    }

    public void ShowRewardedAdVideoGem() => ShowVideo(OnGemsVideoResult, "ads_givegems_started");

    public void ShowRewardedAdVideoPotion() => ShowVideo(OnPotionsVideoResult, "ads_givepotions_started");

    /// <summary>
    /// Doubles the hourly reward just credited: the overlay's offer is taken as used when the video starts, and a
    /// finished video takes the first payout back and pays twice its amount.
    /// </summary>
    public void ShowVideoAsDoubleReward()
    {
        if (!ShowVideo(OnDoubleRewardVideoResult, "ads_doublereward_started")) return;
        var gm = GM.gm;
        gm.wc.dailyGiftReward = false;
        gm.dailyReward = true;
        gm.doubleRewardCollected = true;
    }

    /// <summary>The mini-games' hook after a cleared practice level: shows nothing.</summary>
    public void ShowVideoInSkillMode() { }

    public void OnGemsVideoResult(VideoResult result)
    {
        switch (result)
        {
            case VideoResult.Finished:
                GM.gm.shopm.SuccessBuyGemPack1();
                Game.Analytics.CustomEvent("ads_givegems_completed");
                break;
            case VideoResult.Skipped:
                Game.Analytics.CustomEvent("ads_givegems_skipped");
                break;
        }
    }

    public void OnPotionsVideoResult(VideoResult result)
    {
        switch (result)
        {
            case VideoResult.Finished:
                var shopm = GM.gm.shopm;
                shopm.SuccessBuyPotionPackVideo();
                if (shopm.panelShopOutOfPotions is { ActiveSelf: true } offer) offer.SetActive(false);
                Game.Analytics.CustomEvent("ads_givepotions_completed");
                break;
            case VideoResult.Skipped:
                Game.Analytics.CustomEvent("ads_givepotions_skipped");
                break;
        }
    }

    public void OnDoubleRewardVideoResult(VideoResult result)
    {
        var gm = GM.gm;
        var cm = gm.cm;
        if (result != VideoResult.Finished)
        {
            cm.doubleRewardSection?.SetActive(false);
            if (result == VideoResult.Skipped) Game.Analytics.CustomEvent("ads_doublereward_skipped");
            return;
        }
        if (!int.TryParse(gm.rewardValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
        {
            // Nothing is taken back: the first payout stands.
            Log.Error($"The reward to double has no whole amount ('{gm.rewardValue}'); the first payout stands and nothing more is paid.");
            cm.doubleRewardSection?.SetActive(false);
            return;
        }
        (cm.showRewardGem, cm.showRewardPotion, cm.showRewardItem, cm.showRewardSpin) = gm.rewardCurrency switch
        {
            "1" => (true, false, false, false),
            "2" => (false, true, false, false),
            _ => (false, false, false, true),
        };
        switch (gm.rewardCurrency)
        {
            case "1":
                cm._addGems = -amount;
                cm.AddGems();
                cm._addGems = 2 * amount;
                break;
            case "2":
                cm._addHearths = -amount;
                cm.AddHearths();
                cm._addHearths = 2 * amount;
                break;
            default:
                cm._addSpins = -amount;
                cm.AddSpins();
                cm._addSpins = 2 * amount;
                break;
        }
        cm.doubleRewardSection?.SetActive(false);
        cm.AddStaticRewards();
        Game.Analytics.CustomEvent("ads_doublereward_completed");
    }

    /// <summary>Click sound; then, when a video is ready, shows it with <paramref name="onResult"/> and sends <paramref name="startedEvent"/>.</summary>
    private bool ShowVideo(Action<VideoResult> onResult, string startedEvent)
    {
        GM.gm.sm.PlayClickSoundOnClick();
        var videos = Game.Videos;
        if (!videos.IsInitialized || !videos.IsReady(Placement)) return false;
        videos.Show(Placement, onResult);
        Game.Analytics.CustomEvent(startedEvent);
        return true;
    }
}
