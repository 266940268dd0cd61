/*
 * Plays through the rating dialog and checks which offer the stars lead to, what an accepted offer
 * stores, and what closing without a choice leaves behind. Tests that need the dialog open get it
 * from OpenRating and read the two offer buttons through Offers. The saved value is 1 while
 * unrated and 2 once either offer is taken, and the settings panel then drops its rating row. The
 * dialog is reached through the static RateUsManager.instance, so the tests sit in one collection,
 * which xUnit does not run in parallel with itself.
 */
using Chatlore.Engine;
using Chatlore.Game.Tests.Shell;

namespace Chatlore.Game.Tests.Services;

/// <summary>The rating dialog as a player meets it: the stars choose the offer, either offer counts as rated.</summary>
[Collection(SceneCollection.Name)]
public sealed class RatingPromptTests
{
    private static GameFixture OpenRating()
    {
        var game = ShellGame.Open();
        game.Hub.sm.LikeTheGame();
        game.Step(0.2).Tap("LikeTheGameYesButton").Step(0.2);
        return game;
    }

    /// <summary>
    /// Reads ActiveInHierarchy, so a button under a hidden parent counts as not offered.
    /// </summary>
    private static (bool RateUs, bool WriteUs) Offers(GameFixture game)
    {
        var rating = RateUsManager.instance!;
        return (rating.buttonRateUs!.ActiveInHierarchy, rating.buttonWriteUs!.ActiveInHierarchy);
    }

    [Fact]
    public void A_rating_from_three_and_a_half_stars_offers_the_store_page_and_a_lower_one_the_mail()
    {
        using var game = OpenRating();
        Assert.Equal((false, false), Offers(game));
        var stars = game.Game.Scene.FindObjectOfType<StarsManager>()!.stars;
        Assert.All(stars, s => Assert.Equal(0, s.Alpha));

        // The button numbers start at 0 and each star image is half a star: button 6 lights seven
        // halves, 3.5 stars, while button 5 below lights six, 3.0, and falls under the threshold.
        game.Tap("StarButton6");
        Assert.Equal((true, false), Offers(game));
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 0, 0, 0], stars.Select(s => s.Alpha));

        // A lower star dims those above it and crosses the threshold.
        game.Tap("StarButton5");
        Assert.Equal((false, true), Offers(game));
        Assert.Equal([1, 1, 1, 1, 1, 1, 0, 0, 0, 0], stars.Select(s => s.Alpha));
        // The default is also 1, so this holds whether the key is unset or stored as 1.
        Assert.Equal(1, game.Store.GetInt(SaveGameManager.APP_RATED, 1));
    }

    [Theory]
    [InlineData("StarButton9", "RateUsButton", "https://example.org/chatlore/store")]
    [InlineData("StarButton1", "WriteUsButton",
        "mailto:feedback@example.org?subject=Chatlore%20feedback&body=Hello%20Chatlore%20team%2C%0D%0A%0D%0AHere%20is%20what%20I%20think%20of%20the%20stories%3A%0D%0A")]
    public void Either_offer_opens_its_link_and_counts_as_rated_for_good(string star, string button, string link)
    {
        using var game = OpenRating();
        var gm = game.Hub;
        game.Tap(star).Tap(button);

        Assert.Equal([link], ((RecordingLinkOpener)game.Services.Links).Opened);
        Assert.DoesNotContain("+", link);
        // Here 2 differs from the default, so the value must really have been written.
        Assert.Equal(2, game.Store.GetInt(SaveGameManager.APP_RATED, 1));
        Assert.Equal((1, 5), (game.Store.GetInt(gm.savem.ACH11_TIER_STATUS, 0), game.Store.GetInt(gm.savem.ACH11_TIER, 0)));
        Assert.True(gm.dr.alreadyRated);
        Assert.False(gm.RATING_OPEN || gm.sm.panelRateUs!.ActiveSelf || gm.dr.rateButtonCanvas!.Enabled);
        Assert.Contains("ShowRateUs ; False", game.LogSink.Messages);
    }

    [Fact]
    public void Once_rated_the_settings_leave_out_the_rating_button_without_a_gap()
    {
        using var game = ShellGame.Open();
        Rect Shown(string name) => game.Host.Find(name).RectTransform.WorldRect;
        game.Tap("SettingsButton").Step(0.5);
        var (rate, follow, card) = (Shown("RateButton"), Shown("FollowButton"), Shown("PanelSettings/Frame"));
        game.Tap("SettingsButton").Step(0.5);

        game.Hub.sm.LikeTheGame();
        game.Step(0.2).Tap("LikeTheGameYesButton").Step(0.2).Tap("StarButton9").Tap("RateUsButton");
        game.Tap("SettingsButton").Step(0.5);
        Assert.Equal(rate.Y, Shown("FollowButton").Y);
        // The card shrinks by one row, the distance between the two buttons measured before
        // rating.
        Assert.Equal(card.Height - (follow.Y - rate.Y), Shown("PanelSettings/Frame").Height, 1);
    }

    [Fact]
    public void Closing_the_dialog_without_choosing_leaves_the_game_unrated_and_keeps_the_last_rating_shown()
    {
        using var game = OpenRating();
        game.Tap("StarButton7").Tap("RateUsCloseButton");
        Assert.Equal(1, game.Store.GetInt(SaveGameManager.APP_RATED, 1));

        // No star is tapped this time: the eight halves chosen before, 4.0 stars, still decide the
        // offer.
        game.Tap("SettingsButton").Tap("RateButton").Step(0.2);
        Assert.Equal((true, false), Offers(game));
    }

    /// <summary>
    /// A space must not become "+", which a mail program may show literally, and "é" is escaped as
    /// its two UTF-8 bytes.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("x+y & z", "x%2By%20%26%20z")]
    [InlineData("é", "%C3%A9")]
    public void Mail_parts_are_percent_encoded_with_spaces_as_percent_20(string text, string escaped) =>
        Assert.Equal(escaped, RateUsManager.EscapeUrl(text));
}
