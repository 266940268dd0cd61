/*
 * Checks the card that counts down to a story's release: the counter's text, its ticks on network
 * time, and how it shares the chooser with story 11's card. The scene tests begin with
 * WithNetworkTime and set the release date before they open the chooser, since the first tick
 * comes one second after opening. ReleaseIn places the release relative to that tick, and steps of
 * game time then carry the card up to it or past it.
 */
using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Catalogue;

[Collection(SceneCollection.Name)]
public sealed class CountdownTests
{
    /// <summary>
    /// Fractions are cut, not rounded, and hours run on past a day: 90061.4 s is 25 × 3600 + 60 +
    /// 1.4, so it reads 25:01:01, and 59.6 s still reads 59.
    /// </summary>
    [Theory]
    [InlineData(90061.4, "25:01:01")]
    [InlineData(59.6, "00:00:59")]
    [InlineData(360000, "100:00:00")]
    [InlineData(0.4, "00:00:00")]
    public void The_counter_reads_whole_hours_minutes_and_seconds_left(double seconds, string counter) =>
        Assert.Equal(counter, StoryComingSoon.CounterText(seconds));

    /// <summary>The game once network time has arrived from the fake time server.</summary>
    private static GameFixture WithNetworkTime()
    {
        var game = CatalogueGame.Open();
        // Each round sleeps in real time, so that the server's answer can arrive, and then steps
        // the game so that it can take the answer in. The limit of 400 rounds makes a missing
        // answer fail at the assertion below instead of hanging the run.
        for (var i = 0; i < 400 && !game.Hub.dr.gotNetworkTime; i++)
        {
            Thread.Sleep(5);
            game.Step(0.02);
        }
        Assert.True(game.Hub.dr.gotNetworkTime, "No network time from the fake time server.");
        return game;
    }

    /// <summary>The release <paramref name="secondsAfterFirstTick"/> after the first tick, which comes 1 s after the chooser opens.</summary>
    private static StoryComingSoon ReleaseIn(GameFixture game, double secondsAfterFirstTick, string? version = null)
    {
        var soon = game.Hub.storym.storyPanelComingSoon!;
        // The added second cancels the wait for the first tick, so the argument is what the
        // counter has left at that tick. A negative value puts the release before it: -0.4 means
        // 0.6 s from now.
        var release = Clockmere.Instance.dateTime.AddSeconds(1 + secondsAfterFirstTick);
        // Milliseconds are kept because the tests rely on fractions of a second. The quoted T and
        // Z are literals, so the clock's value is written as UTC without conversion.
        soon.stringStoryDate = release.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        // The fallback has to differ from the running game's version, because the card behaves
        // differently when the two match.
        soon.versionNumber = version ?? "9.9.9";
        return soon;
    }

    [Fact]
    public void The_card_counts_down_on_network_time_and_says_when_there_is_none_then_resumes_by_itself()
    {
        using var game = WithNetworkTime();
        // The extra 0.4 s is leeway: the first tick may come up to that much late and the cut
        // counter still reads 25:01:01.
        var soon = ReleaseIn(game, 90061.4);
        game.Tap("NavStoriesButton").Step(1);
        Assert.Equal(("25:01:01", StoryComingSoon.CountingStatus), (soon.textCounter!.PlainText, soon.textStatus!.PlainText));
        Assert.Equal((true, false, false), (soon.imageLock!.Enabled, soon.imageCheckmark!.Enabled, soon.buttonUpdateApp!.ActiveSelf));

        game.Hub.dr.gotNetworkTime = false;
        game.Step(1);
        Assert.Equal(("NO NETWORK!'", StoryComingSoon.CountingStatus), (soon.textCounter.PlainText, soon.textStatus.PlainText));
        Assert.True(soon.imageLock.Enabled);

        game.Hub.dr.gotNetworkTime = true;
        game.Step(1);
        // The time without network still counts: two seconds after the first reading 90059.4 s are
        // left, which reads 25:00:59. The chooser was not reopened, so the countdown must have
        // kept ticking through the outage.
        Assert.Equal("25:00:59", soon.textCounter.PlainText);
    }

    [Fact]
    public void In_the_named_version_the_card_takes_story_11s_place_and_asks_for_an_update_once_released()
    {
        using var game = WithNetworkTime();
        // The release is still 0.6 s ahead when the chooser opens, so the card is first seen
        // waiting, and the tick at 1 s finds it 0.4 s past.
        var soon = ReleaseIn(game, -0.4, game.Game.Version);
        var story11 = game.Hub.storym.story11Panel!.GameObject;
        game.Tap("NavStoriesButton");
        Assert.Equal((true, false), (soon.GameObject.ActiveSelf, story11.ActiveSelf));
        game.Step(1);

        Assert.Equal(("Update the game!", "New story is available"), (soon.textCounter!.PlainText, soon.textStatus!.PlainText));
        Assert.Equal((false, true, true), (soon.imageLock!.Enabled, soon.imageCheckmark!.Enabled, soon.buttonUpdateApp!.ActiveSelf));
        Assert.False(soon.IsInvoking);
        // Pages count from zero, so 10 is the eleventh page.
        game.Hub.sm.StoryPager()!.LerpToPage(10);
        game.Step(1).Tap("UpdateAppButton");
        Assert.Equal([CommonAppSettings.DEFAULT_URL_STORE], ((RecordingLinkOpener)game.Services.Links).Opened);
    }

    [Fact]
    public void In_another_version_the_card_stands_beside_story_11_until_the_release_then_gives_way_to_it()
    {
        using var game = WithNetworkTime();
        var soon = ReleaseIn(game, -0.4);
        var story11 = game.Hub.storym.story11Panel!.GameObject;
        // Stopping at 0.9 s keeps the test short of the first tick, although the release at 0.6 s
        // has already passed. The card changes on the tick, not at the release itself; the 0.2 s
        // step below crosses it.
        game.Tap("NavStoriesButton").Step(0.9);
        Assert.Equal((true, true), (soon.GameObject.ActiveSelf, story11.ActiveSelf));
        // Beside it, not under it: story 11's card keeps a card's whole height and its whole picture.
        var (art11, art10) = (Art(story11), Art(game.Hub.storym.story10Panel!.GameObject));
        Assert.Equal(art10.Height, art11.Height, 1);
        // Equal Y together with no overlap means that the two cards stand side by side. The last
        // argument allows for rounding to one decimal place.
        Assert.Equal(story11.RectTransform.WorldRect.Y, soon.RectTransform.WorldRect.Y, 1);
        Assert.False(story11.RectTransform.WorldRect.Overlaps(soon.RectTransform.WorldRect));
        game.Step(0.2);
        Assert.Equal((false, true, false), (soon.GameObject.ActiveSelf, story11.ActiveSelf, soon.IsInvoking));
        game.Step(0.1);
        Assert.Equal(Art(game.Hub.storym.story10Panel.GameObject).Size, Art(story11).Size);
    }

    private static Rect Art(GameObject card) => card.Transform.Find("Art")!.GameObject.RectTransform.WorldRect;

    [Fact]
    public void A_release_date_that_does_not_read_is_logged_hides_the_card_and_the_chooser_still_draws_its_cards()
    {
        using var game = WithNetworkTime();
        var soon = game.Hub.storym.storyPanelComingSoon!;
        soon.stringStoryDate = "next Tuesday, teatime";
        game.OpenChooser(11);

        Assert.Contains(game.LogSink.Messages, m => m.Contains("'next Tuesday, teatime'") && m.Contains("not an ISO 8601"));
        // With no readable date the outcome is that of a release already past in another version:
        // the card is hidden, story 11 stands in its place and no countdown is left running.
        Assert.Equal((false, true, false), (soon.GameObject.ActiveSelf, game.Hub.storym.story11Panel!.GameObject.ActiveSelf, soon.IsInvoking));
        Assert.Equal("Currently selected", game.Card(1).Read().Status);
        Assert.Equal("Chapter is locked", game.Card(11).Read().Status);
    }

    /// <summary>
    /// All three texts name the same instant: 20:00 at +02:00 is 18:00 UTC, and a text without a
    /// zone is taken as UTC rather than as the machine's local time.
    /// </summary>
    [Theory]
    [InlineData("2026-09-01T18:00:00Z", 18)]
    [InlineData("2026-09-01T20:00:00+02:00", 18)]
    [InlineData("2026-09-01T18:00:00", 18)]
    public void The_release_is_read_as_UTC_with_or_without_a_zone(string text, int utcHour)
    {
        Assert.True(StoryComingSoon.TryParseRelease(text, out var release));
        Assert.Equal((DateTimeKind.Utc, utcHour, 1), (release.Kind, release.Hour, release.Day));
    }

    [Fact]
    public void One_countdown_ticks_at_a_time_and_it_stops_however_the_chooser_closes()
    {
        using var game = WithNetworkTime();
        ReleaseIn(game, 90061.4);
        var soon = game.Hub.storym.storyPanelComingSoon!;
        game.Tap("NavStoriesButton").Step(1);
        Assert.Equal(1, soon.InvokeCount);
        // Preparing the card again replaces its countdown rather than adding one.
        soon.CheckTimeTillNewStory();
        Assert.Equal(1, soon.InvokeCount);

        // Closed another way than the Stories button: the settings take the chooser's place. Five times over.
        for (var i = 0; i < 5; i++)
        {
            // Half a second is less than the wait for a first tick, so the counts show that
            // closing cancels a countdown that has not ticked yet, and that reopening starts
            // exactly one. Repeating it would expose countdowns piling up.
            game.Tap("SettingsButton").Step(0.5);
            Assert.Equal(0, soon.InvokeCount);
            game.Tap("SettingsButton").Tap("NavStoriesButton").Step(0.5);
            Assert.Equal(1, soon.InvokeCount);
        }
    }
}
