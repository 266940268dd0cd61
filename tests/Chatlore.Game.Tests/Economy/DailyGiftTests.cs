/*
 * Checks the three daily gifts on a fake network clock: when each can be collected, what it pays,
 * and what the panel's label and the badge show. EconomyGame.Open starts the game with the clock
 * at a chosen time, the tests tap through the panel, and the results are read from the store and
 * the DailyGiftPanel widgets. Each gift has its own day key beside the shared DAILYGIFTS_TODAY
 * key, and the two together decide whether it is still on offer. Days are those of the network
 * time, so a test changes the day by moving the fake clock.
 */
using Chatlore.Engine;
using static Chatlore.Game.Tests.Economy.EconomyGame;

namespace Chatlore.Game.Tests.Economy;

[Collection(SceneCollection.Name)]
public sealed class DailyGiftTests
{
    /// <summary>
    /// Must be the day of EconomyGame.Noon in the form the game stores, since the tests compare it
    /// with the saved day keys.
    /// </summary>
    private const string Today = "2026-01-01";

    private static bool Collectable(GameObject? button) => button!.GetComponent<Button>()!.Interactable;

    private static bool[] Collectables(DailyGiftPanel wc) => [Collectable(wc.buttonCollect1), Collectable(wc.buttonCollect2), Collectable(wc.buttonCollect3)];

    private static string Label(GameFixture game) => game.Hub.wc.textTimeLeft!.Value;

    private static GameFixture OpenGifts(GameFixture game) => game.Tap("DailyGiftButton").Step(0.1);

    [Fact]
    public void Collecting_gift_2_only_leaves_gifts_1_and_3_collectable_the_same_day()
    {
        using var game = Open();
        var potions = Potions(game);
        OpenGifts(game).Tap("CollectGift2Button").Step(0.1);
        var wc = game.Hub.wc;

        Assert.Equal(potions + DailyGiftPanel.PotionGift, Potions(game));
        Assert.Equal([true, false, true], Collectables(wc));
        Assert.Equal(DailyGiftPanel.CollectText, Label(game));
        // The day is written under gift 2's own key while gift 1's stays empty, which is why the
        // other two gifts remain on offer.
        Assert.Equal(Today, game.Store.GetString(SaveGameManager.DailyGiftDayKey(2), ""));
        Assert.Equal("", game.Store.GetString(SaveGameManager.DailyGiftDayKey(1), ""));
        Assert.True(wc.dailyGiftReward);
        Assert.False(game.Hub.dailyReward);
    }

    [Fact]
    public void All_three_gifts_pay_once_then_the_panel_counts_down_to_the_next_network_day()
    {
        // One hour before midnight, so the countdown checked below starts from 01:00:59.
        using var game = Open(networkTime: new DateTime(2026, 1, 1, 23, 0, 0, DateTimeKind.Utc));
        var (items, potions) = (Items(game), Potions(game));
        OpenGifts(game);
        foreach (var n in (int[])[1, 2, 3]) game.Tap("CollectGift" + n + "Button").CollectReward();
        // Handlers called again, as a tap that slipped in before the buttons were turned off would.
        var wc = game.Hub.wc;
        wc.OnCollectDailyGift1Click();
        wc.OnCollectDailyGift2Click();
        wc.OnCollectDailyGift3Click();
        game.Step(0.1);

        // Gems are compared with the gift alone because a fresh wallet reads 0, while potions and
        // items are compared with their starting counts.
        Assert.Equal((DailyGiftPanel.GemGift, potions + DailyGiftPanel.PotionGift, items + 1), (Gems(game), Potions(game), Items(game)));
        Assert.Equal([false, false, false], Collectables(wc));
        // The last digit is left open because the steps since opening have already used up some
        // seconds.
        Assert.StartsWith(DailyGiftPanel.NextRewardText + "01:00:5", Label(game));
        Assert.False(game.Hub.not.dotDailyGifts!.ActiveSelf);
    }

    /// <summary>
    /// The label is 24 hours less the time of day plus 59 seconds: 23:59:59 leaves 1 s, and 1 + 59
    /// gives 00:01:00. At midnight the hours read 24 and do not wrap to 00.
    /// </summary>
    [Theory]
    [InlineData(23, 0, 0, "01:00:59")]
    [InlineData(23, 59, 59, "00:01:00")]
    [InlineData(12, 0, 0, "12:00:59")]
    [InlineData(0, 0, 0, "24:00:59")]
    public void The_countdown_reads_the_time_left_in_the_network_day_plus_a_minute(int h, int m, int s, string label) =>
        Assert.Equal(label, DailyGiftPanel.CountdownText(new TimeSpan(h, m, s)));

    [Fact]
    public void When_the_network_day_changes_the_badge_lights_and_the_gifts_return_while_the_panel_is_closed()
    {
        using var game = Open(networkTime: new DateTime(2026, 1, 1, 23, 59, 0, DateTimeKind.Utc));
        OpenGifts(game);
        foreach (var n in (int[])[1, 2, 3]) game.Tap("CollectGift" + n + "Button").CollectReward();
        game.Tap("DailyGiftsCloseButton").Step(0.1);
        var wc = game.Hub.wc;
        Assert.False(game.Hub.not.dotDailyGifts!.ActiveSelf);

        // Moves the clock from 23:59:00 to 30 seconds into the next day, with the panel closed, so
        // the refresh cannot depend on opening it.
        SetNetworkTime(game, new DateTime(2026, 1, 2, 0, 0, 30, DateTimeKind.Utc));
        game.Step(1.1);
        Assert.True(game.Hub.not.dotDailyGifts!.ActiveSelf);
        Assert.Equal([true, true, true], Collectables(wc));
        Assert.Equal(DailyGiftPanel.CollectText, Label(game));
        Assert.False(game.Hub.sm.panelDailyGifts!.ActiveSelf);
    }

    /// <summary>
    /// An empty day key or an older day under the gift's own key each leave gift 1 on offer; it is
    /// refused when both hold today. Gifts 2 and 3 have no key of their own here, so they stay
    /// collectable in each row.
    /// </summary>
    [Theory]
    [InlineData("", Today, true)]
    [InlineData(Today, "2025-12-31", true)]
    [InlineData(Today, Today, false)]
    public void A_gift_is_collectable_unless_both_the_day_key_and_its_own_key_hold_today(string day, string gift1, bool collectable)
    {
        var store = new MemoryKeyValueStore();
        store.SetString(SaveGameManager.DAILYGIFTS_TODAY, day);
        store.SetString(SaveGameManager.DailyGiftDayKey(1), gift1);
        using var game = Open(store);
        Assert.Equal([collectable, true, true], Collectables(game.Hub.wc));
    }

    [Fact]
    public void Without_network_time_no_gift_is_offered_or_stored_and_the_panel_offers_them_once_the_time_arrives()
    {
        using var game = Open(online: false);
        OpenGifts(game);
        var wc = game.Hub.wc;
        Assert.Equal(DailyReward.NoNetworkText, Label(game));
        Assert.Equal([false, false, false], Collectables(wc));
        Assert.Contains("Trying to get network time again", game.LogSink.Messages);

        // The button is already off, so the handler is called directly to show that it refuses by
        // itself, paying no gems and storing no day.
        wc.OnCollectDailyGift1Click();
        Assert.Equal(0, Gems(game));
        Assert.Equal("", game.Store.GetString(SaveGameManager.DAILYGIFTS_TODAY, ""));

        // Only the fake's answer changes, without a resync from the test, so the game's own retry
        // has to fetch the time within these 12 seconds.
        Network(game).Now = Noon;
        game.Step(12);
        Assert.Equal([true, true, true], Collectables(wc));
        Assert.Equal(DailyGiftPanel.CollectText, Label(game));
    }

    [Fact]
    public void A_collected_gift_stays_collected_after_the_game_is_killed_and_started_again_that_day()
    {
        using var file = new TempStoreFile();
        // This game is disposed right after the tap, with its reward not yet dismissed, so the
        // gift and its day must have been stored by the tap itself. The second game then opens the
        // same file three hours later on the same day.
        using (var game = Open(file.Path, Noon))
            OpenGifts(game).Tap("CollectGift1Button");
        using var reopened = Open(file.Path, Noon.AddHours(3));
        Assert.Equal(DailyGiftPanel.GemGift, Gems(reopened));
        Assert.Equal(Today, reopened.Store.GetString(SaveGameManager.DAILYGIFTS_TODAY, ""));
        Assert.Equal([false, true, true], Collectables(reopened.Hub.wc));
    }
}
