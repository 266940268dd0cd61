/*
 * Checks the hourly reward: its countdown, the claim, the stored claim time, the doubling video,
 * and the timer that opens the rating question. A claim saves the network time in milliseconds
 * under LastRewarded, and the next wait of 60 minutes is measured from it, also after a restart.
 * Tests start the game through EconomyGame, move the fake clock or step the game, and compare the
 * wallet before and after. Label and wallet are read after a step because the reward updates on
 * ticks.
 */
using System.Globalization;
using Chatlore.Engine;
using static Chatlore.Game.Tests.Economy.EconomyGame;

namespace Chatlore.Game.Tests.Economy;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because EconomyGame
/// resets the clock through the static Clockmere.Instance.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class HourlyRewardTests
{
    private static string Label(GameFixture game) => game.Hub.dr.displayText!.Value;

    /// <summary>The wallet's three balances, so a claim of any kind shows as one change.</summary>
    private static (int Gems, int Potions, int Spins) Wallet(GameFixture game) => (Gems(game), Potions(game), Spins(game));

    /// <summary>
    /// Adds up the changes of the three balances, so a caller need not know which currency was
    /// paid. It fits a single claim; a gain in one balance and an equal loss in another would
    /// cancel out.
    /// </summary>
    private static int Paid(GameFixture game, (int Gems, int Potions, int Spins) before)
    {
        var now = Wallet(game);
        return now.Gems - before.Gems + now.Potions - before.Potions + now.Spins - before.Spins;
    }

    /// <summary>
    /// Seconds are cut off, not rounded, so 59.7 shows 00:59, and minutes run past 59 without
    /// becoming hours, so 3600 shows 60:00.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "00:00")]
    [InlineData(59.7f, "00:59")]
    [InlineData(61f, "01:01")]
    [InlineData(3600f, "60:00")]
    public void The_countdown_shows_whole_minutes_and_seconds(float secondsLeft, string label) =>
        Assert.Equal(label, DailyReward.CountdownText(secondsLeft));

    [Fact]
    public void A_first_reward_is_ready_at_once_and_a_claim_pays_once_however_often_it_is_tapped()
    {
        using var game = Open();
        game.Step(1.1);
        Assert.Equal(DailyReward.ClaimText, Label(game));
        Assert.Equal(DailyReward.ReadyState, game.Hub.dr.animDailyReward!.CurrentState);

        var before = Wallet(game);
        // The reward overlay covers the button after the first tap: the later taps are its handler called again.
        game.Tap("DailyRewardButton");
        game.Hub.dr.GetReward();
        game.Step(0.1);
        game.Hub.dr.GetReward();

        var gm = game.Hub;
        var amount = int.Parse(gm.rewardValue, CultureInfo.InvariantCulture);
        // The test does not fix the currency but takes the one the game chose: currency 1 pays 10
        // to 30, currency 2 pays 1 to 4, and any other pays exactly 1.
        var (low, high) = gm.rewardCurrency switch { "1" => (10, 30), "2" => (1, 4), _ => (1, 1) };
        Assert.InRange(amount, low, high);
        // The handler ran three times in all, so a second payment would make this sum larger than
        // the amount announced.
        Assert.Equal(amount, Paid(game, before));
        Assert.True(gm.dailyReward);
        Assert.Equal(1, game.Store.GetInt(gm.savem.COLLECTED_HOURLY_REWARDS, 0));
        Assert.Equal(gm.dr.lastRewardTime.ToString(CultureInfo.InvariantCulture), game.Store.GetString(SaveGameManager.LastRewarded, ""));
        // Both values are in milliseconds; the limit of 200 covers the 0.1 s step taken since the
        // claim.
        Assert.InRange((long)Clockmere.Instance.time - gm.dr.lastRewardTime, 0, 200);
        game.Step(1);
        Assert.Equal("59:59", Label(game));
    }

    [Fact]
    public void The_wait_counts_on_network_time_across_midnight_and_a_restart()
    {
        using var file = new TempStoreFile();
        var claim = new DateTime(2026, 3, 1, 23, 30, 0, DateTimeKind.Utc);
        using (var game = Open(file.Path, claim))
        {
            game.Step(1.1).Tap("DailyRewardButton");
            Assert.Equal(1, game.Store.GetInt(game.Hub.savem.COLLECTED_HOURLY_REWARDS, 0));
        }
        // 40 minutes after 23:30 is 00:10 the next day, so a wait measured by time of day alone
        // would go wrong here.
        using var reopened = Open(file.Path, claim.AddMinutes(40));
        reopened.Step(1.1);
        // The claim was made 1.7 s after its network time arrived: 20 minutes are left, to the second.
        Assert.Equal("20:00", Label(reopened));
        var before = Wallet(reopened);
        reopened.Tap("DailyRewardButton");
        Assert.Equal(0, Paid(reopened, before));

        // The claim came shortly after the opening time, so the extra 5 seconds make sure the full
        // hour has passed.
        SetNetworkTime(reopened, claim.AddMinutes(60).AddSeconds(5));
        reopened.Step(1);
        Assert.Equal(DailyReward.ClaimText, Label(reopened));
        reopened.Tap("DailyRewardButton");
        Assert.NotEqual(0, Paid(reopened, before));
    }

    /// <summary>
    /// A claim 20 minutes ahead leaves 60 + 20 = 80 minutes, shown as 79:5x. At 3700 s the claim
    /// lies beyond the 3600 s wait, so it is dropped and the label starts from 59:5x.
    /// </summary>
    [Theory]
    // A little ahead (a clock set back): never ready early, counting down from the stored claim.
    [InlineData(20 * 60, "^79:5", false)]
    // More than the wait ahead (a claim made on a wrong time): unreadable, the wait starts again from now.
    [InlineData(3700, "^59:5", true)]
    [InlineData(17L * 365 * 24 * 3600, "^59:5", true)]
    public void A_claim_stored_ahead_of_network_time_never_pays_early_and_never_locks_the_reward_beyond_one_wait(
        long secondsAhead, string labelPattern, bool restarted)
    {
        using var file = new TempStoreFile();
        using (var store = new SqliteKeyValueStore(file.Path, new Log()))
        {
            var ahead = (long)NtpTime.ToMilliseconds(Noon.AddSeconds(secondsAhead));
            store.SetString(SaveGameManager.LastRewarded, ahead.ToString(CultureInfo.InvariantCulture));
            store.Save();
            // Declared inside the store's block, so the game is disposed before the store, and
            // both are closed when the file is opened again below.
            using var game = Open(store);
            game.Step(1);
            Assert.Matches(labelPattern, Label(game));
            Assert.False(game.Hub.dr.canGetReward);
            Assert.Equal(restarted, game.LogSink.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains("treated as unreadable")));
        }
        // The restarted wait is kept: the next start goes on with it rather than logging and beginning again.
        using var reopened = Open(file.Path, Noon.AddMinutes(30));
        Assert.DoesNotContain(reopened.LogSink.Entries, e => e.Message.Contains("treated as unreadable"));
        // Half an hour of the restarted 60 minutes has gone. The pattern allows both sides of
        // 30:00 because the restart happened a moment after noon.
        if (restarted) Assert.Matches("^(29:5.|30:00)$", Label(reopened));
    }

    [Fact]
    public void An_unreadable_claim_time_starts_the_wait_again()
    {
        var store = new MemoryKeyValueStore();
        // Text that is not a number cannot give a claim time. The game then begins a full wait and
        // does not pay at once, and it logs the key.
        store.SetString(SaveGameManager.LastRewarded, "yesterday");
        using var game = Open(store);
        game.Step(1.1);
        Assert.Equal("59:59", Label(game));
        Assert.Contains(game.LogSink.Entries, e => e.Message.Contains("LastRewarded"));
    }

    [Fact]
    public void Without_network_time_it_says_so_pays_nothing_and_asks_again_every_11_seconds_until_the_time_arrives()
    {
        using var game = Open(online: false);
        var network = Network(game);
        game.Step(1.1);
        Assert.Equal(DailyReward.NoNetworkText, Label(game));

        var before = Wallet(game);
        // Counted just before the tap, so the one extra message below comes from the tap and not
        // from earlier retries.
        var queries = game.LogSink.Entries.Count(e => e.Message == "Trying to get network time again");
        game.Tap("DailyRewardButton");
        Assert.Equal(0, Paid(game, before));
        Assert.Equal(queries + 1, game.LogSink.Entries.Count(e => e.Message == "Trying to get network time again"));

        network.Now = Noon;
        // The test sets the fake's answer but does not resync, so the time must arrive through the
        // game's own repeated query, which falls within 12 seconds.
        game.Step(12);
        Assert.True(game.Hub.dr.gotNetworkTime);
        Assert.Equal(DailyReward.ClaimText, Label(game));
    }

    [Fact]
    public void When_network_time_is_lost_the_label_says_so_at_the_next_tick_while_the_slider_keeps_counting()
    {
        using var game = Open();
        game.Step(1.1).Tap("DailyRewardButton").Step(1);
        var slider = game.Hub.dr.slider!;
        var before = slider.Value;

        SetNetworkTime(game, null);
        game.Step(5);
        Assert.Equal(DailyReward.NoNetworkText, Label(game));
        // The slider's value falls as the wait runs down, so a smaller value means it went on
        // counting without network time.
        Assert.True(slider.Value < before);
    }

    [Theory]
    [InlineData(VideoResult.Finished, 2)]
    [InlineData(VideoResult.Skipped, 1)]
    [InlineData(VideoResult.Failed, 1)]
    public void The_double_reward_video_doubles_the_claim_only_when_it_finished(VideoResult result, int times)
    {
        using var game = Open();
        game.Step(1.1);
        var before = Wallet(game);
        game.Tap("DailyRewardButton");
        var amount = int.Parse(game.Hub.rewardValue, CultureInfo.InvariantCulture);

        Video(game).NextResult = result;
        Ads(game).ShowVideoAsDoubleReward();
        game.Step(0.1);
        // Paid is measured from before the claim and so includes the claim itself: a reward of 20
        // gives 40 after a finished video and stays 20 otherwise.
        Assert.Equal(times * amount, Paid(game, before));
        // The flag is set for each of the three results, so it tells that the video offer was
        // used, not that the reward was doubled.
        Assert.True(game.Hub.doubleRewardCollected);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_forced_rating_question_opens_when_its_timer_runs_out_unless_the_game_was_rated(int appRated, bool opens)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveGameManager.APP_RATED, appRated);
        using var game = Open(store);
        // Shortens the timer to one second so that the 2.1 s step runs past its end. The stored
        // value 2 marks a rated game, which must show no question and send no event.
        game.Hub.dr.secondsLeftToForcedShow = 1;
        game.Step(2.1);
        Assert.Equal(opens, game.Hub.sm.panelLikeTheGame!.ActiveSelf);
        Assert.Equal(opens, game.Analytics.Events.Any(e => e.Name == "button_open_story_automatic_ratetheapp"));
    }
}
