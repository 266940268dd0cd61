/*
 * Drives the game's NimboAds component with a fake video service and checks balances, analytics
 * events, flags and sounds for each way a video can end. Open builds the game around the fake,
 * whose NextResult and Ready have to be set before a video is shown. A Show call reports the start
 * at once, while the ending is handled only when the game is stepped, so the tests assert on both
 * sides of a Step. The doubling tests also set the hub's reward currency and value, since those
 * tell the wrapper what to double.
 */
using Chatlore.Engine;
using Chatlore.Game.Tests.Shell;

namespace Chatlore.Game.Tests.Services;

/// <summary>The rewarded videos through the game's wrapper: what each ending grants and reports, and when.</summary>
[Collection(SceneCollection.Name)]
public sealed class RewardedVideoTests
{
    /// <summary>
    /// The caller disposes the returned game. NimboAds is taken from the object that carries the
    /// hub's shopm, so the tests call the same component the game uses.
    /// </summary>
    private static (GameFixture Game, FakeRewardedVideo Video, NimboAds Ads) Open(bool initialised = true)
    {
        var video = new FakeRewardedVideo { IsInitialized = initialised };
        var game = ShellGame.Open(configure: s => s with { Video = video });
        return (game, video, game.Hub.shopm.GetComponent<NimboAds>()!);
    }

    /// <summary>
    /// The query is lazy: each call reads the events recorded so far, and the prefix keeps other
    /// analytics out of the comparisons.
    /// </summary>
    private static IEnumerable<string> AdEvents(GameFixture game) => game.Analytics.Events.Select(e => e.Name).Where(n => n.StartsWith("ads_"));

    /// <summary>The reward overlay's double-the-reward offer, shown as after an hourly reward's count-up.</summary>
    private static GameObject OfferOnOverlay(GameFixture game)
    {
        var offer = game.Hub.cm.doubleRewardSection!;
        offer.SetActive(true);
        return offer;
    }

    /// <summary>
    /// The fake starts uninitialised only here. Comparing the whole list makes a second
    /// initialisation fail the test too.
    /// </summary>
    [Fact]
    public void The_service_is_initialised_once_with_the_products_id_in_test_mode()
    {
        var (game, video, _) = Open(initialised: false);
        using var _ = game;
        Assert.Equal([("4817302", true)], video.Initializations);
    }

    [Theory]
    [InlineData("1", SaveGameManager.GEMS, RewardKind.Gems)]
    [InlineData("2", SaveGameManager.HEARTHS, RewardKind.Potions)]
    [InlineData("3", SaveGameManager.SPINS, RewardKind.Spins)]
    public void Doubling_an_hourly_reward_of_20_takes_the_first_payout_back_and_pays_40_on_a_later_frame(string currency, string key, RewardKind kind)
    {
        var (game, video, ads) = Open();
        using var _ = game;
        var gm = game.Hub;
        // The 120 stands for a balance that already holds the first payout of 20. Doubling takes
        // that 20 back and pays 40, so 120 - 20 + 40 = 140.
        game.Store.SetInt(key, 120);
        (gm.rewardCurrency, gm.rewardValue) = (currency, "20");
        var offer = OfferOnOverlay(game);

        ads.ShowVideoAsDoubleReward();
        Assert.Equal(["rewardedVideo"], video.Shown);
        // The video has not ended yet: the flags are set and only the start is reported.
        Assert.True(gm.dailyReward && gm.doubleRewardCollected && !gm.wc.dailyGiftReward);
        Assert.Equal(["ads_doublereward_started"], AdEvents(game));
        Assert.Equal(120, game.Store.GetInt(key, 0));

        game.Step(0.05);
        Assert.Equal(140, game.Store.GetInt(key, 0));
        Assert.Equal(["ads_doublereward_started", "ads_doublereward_completed"], AdEvents(game));
        Assert.False(offer.ActiveSelf);
        Assert.True(gm.REWARD_OPEN);
        // The overlay shows the full 40, although the balance rose by only 20.
        Assert.Equal(new ShownReward(kind, 40), gm.cm.shownReward);

        // The overlay's count-up offers no second doubling.
        game.Tap("RewardLayer").Step(1);
        Assert.False(offer.ActiveSelf);
    }

    [Theory]
    [InlineData(VideoResult.Skipped, "ads_doublereward_skipped")]
    [InlineData(VideoResult.Failed, null)]
    public void A_doubling_video_that_does_not_finish_hides_the_offer_and_the_first_payout_stands(VideoResult result, string? ending)
    {
        var (game, video, ads) = Open();
        using var _ = game;
        video.NextResult = result;
        game.Store.SetInt(SaveGameManager.GEMS, 120);
        (game.Hub.rewardCurrency, game.Hub.rewardValue) = ("1", "20");
        var offer = OfferOnOverlay(game);

        ads.ShowVideoAsDoubleReward();
        game.Step(0.05);
        Assert.Equal(120, game.Store.GetInt(SaveGameManager.GEMS, 0));
        Assert.False(offer.ActiveSelf);
        // The flag was set when the video started and is not taken back, even though nothing was
        // doubled.
        Assert.True(game.Hub.doubleRewardCollected);
        // A failed video has a null ending, which OfType drops, so only the start event is
        // expected.
        Assert.Equal(new[] { "ads_doublereward_started", ending }.OfType<string>(), AdEvents(game));
    }

    [Theory]
    [InlineData(VideoResult.Finished, "completed")]
    [InlineData(VideoResult.Skipped, "skipped")]
    [InlineData(VideoResult.Failed, null)]
    public void The_free_gems_and_potions_videos_report_each_ending_once(VideoResult result, string? ending)
    {
        var (game, video, ads) = Open();
        using var _ = game;
        video.NextResult = result;
        var outOfPotions = game.Game.Scene.Create("PanelOutOfPotions");
        game.Hub.shopm._panelShopOutOfPotions = outOfPotions;

        // Both videos are started before the game steps, so the two start events come ahead of
        // both endings.
        ads.ShowRewardedAdVideoGem();
        ads.ShowRewardedAdVideoPotion();
        game.Step(0.5);
        string?[] expected = ["ads_givegems_started", "ads_givepotions_started", ending is null ? null : "ads_givegems_" + ending, ending is null ? null : "ads_givepotions_" + ending];
        Assert.Equal(expected.OfType<string>(), AdEvents(game));
        // A finished potions video closes the out-of-potions offer it was watched from.
        Assert.Equal(result != VideoResult.Finished, outOfPotions.ActiveSelf);
    }

    [Fact]
    public void With_no_video_ready_a_tap_only_clicks()
    {
        var (game, video, ads) = Open();
        using var _ = game;
        video.Ready = false;
        // Empties the clips played while opening, so the last assertion sees only those from the
        // three calls below.
        ShellGame.TakePlayedClips(game);

        ads.ShowRewardedAdVideoGem();
        ads.ShowVideoAsDoubleReward();
        ads.ShowVideoInSkillMode();
        game.Step(0.5);
        Assert.Empty(video.Shown);
        Assert.Empty(AdEvents(game));
        // A shown doubling video sets this flag at once, so false means the call stopped before
        // that point.
        Assert.False(game.Hub.doubleRewardCollected);
        // Three calls give two clicks: one of the three entry points makes no sound.
        Assert.Equal(["Click", "Click"], ShellGame.TakePlayedClips(game));
    }
}
