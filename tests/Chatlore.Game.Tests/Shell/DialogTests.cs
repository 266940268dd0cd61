/*
 * Checks the dialogs reached from the settings and the story: restart, the rating question and its
 * dialog, the social page, links that fail to open, and the end-of-story panel. Each test opens a
 * shell with its own store and services, taps through a dialog, then reads the panels, the stored
 * keys, the log or the recorded links. The RATING_OPEN flag and the countdowns on the hub are
 * shared by the rating routes, so those tests set the countdowns to odd values first to see which
 * route resets them. Two small doubles support this: a store that lists its keys and a link opener
 * that refuses everything.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Shell;

[Collection(SceneCollection.Name)]
public sealed class DialogTests
{
    /// <summary>A store in memory that can tell which keys it holds.</summary>
    private sealed class ListingStore : IKeyValueStore
    {
        private readonly MemoryKeyValueStore _inner = new();
        /// <summary>
        /// Mirrors the keys held by _inner: each method that writes or deletes must update both, or
        /// Keys would no longer tell the truth. The ordinal order keeps the listing the same under
        /// any culture.
        /// </summary>
        private readonly SortedSet<string> _keys = new(StringComparer.Ordinal);
        /// <summary>
        /// Hands out the live set, not a copy, so a result kept by a test changes with later
        /// writes.
        /// </summary>
        public IReadOnlyCollection<string> Keys => _keys;
        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
        public bool HasKey(string key) => _inner.HasKey(key);
        /// <summary>
        /// The inner store is written first, so a write that throws leaves no key listed.
        /// </summary>
        public void SetInt(string key, int value) { _inner.SetInt(key, value); _keys.Add(key); }
        public void SetString(string key, string value) { _inner.SetString(key, value); _keys.Add(key); }
        public void DeleteKey(string key) { _inner.DeleteKey(key); _keys.Remove(key); }
        public void DeleteAll() { _inner.DeleteAll(); _keys.Clear(); }
        public bool Save() => _inner.Save();
    }

    [Theory]
    [InlineData("HUNGARIAN")]
    [InlineData(null)]
    public void A_restart_keeps_only_the_language_and_starts_the_game_again_from_its_scene(string? language)
    {
        var store = new ListingStore();
        // The null row leaves the key out, which stands for a player who never chose a language.
        if (language is not null) store.SetString("LANGUAGE", language);
        using var game = ShellGame.Open(store);
        var hub = game.Hub;
        game.Tap("SettingsButton").Tap("MusicSwitch").Tap("RestartButton");
        // Written after the question was opened, so the wipe has to happen at the Yes and not
        // earlier.
        game.Store.SetInt("GEMS", 300);
        Assert.Contains("Restart the game?", game.VisibleTexts());

        game.Tap("RestartYesButton");
        Assert.Equal(["LANGUAGE"], store.Keys);
        // The default "unset" tells a lost key from a stored one: if the restart had dropped
        // LANGUAGE, this would return "unset" and fail in both rows.
        Assert.Equal(language ?? "", store.GetString("LANGUAGE", "unset"));
        // The store is wiped at the tap, but the scene is still the old one; the reload follows
        // within the 0.2 s stepped next.
        Assert.Same(hub, game.Hub);

        game.Step(0.2);
        Assert.NotSame(hub, game.Hub);
        // The music was switched off before the restart, so finding it on shows that the new scene
        // started from the emptied store.
        Assert.True(game.Hub.tm.musicOn && game.Hub.tm.soundFXOn);
        Assert.Equal(language ?? "", store.GetString("LANGUAGE", "unset"));
        Assert.Equal(0, store.GetInt("GEMS"));
    }

    [Fact]
    public void Restart_no_closes_the_question_and_the_delete_command_clears_the_store_without_a_reload()
    {
        using var game = ShellGame.Open();
        var hub = game.Hub;
        game.Tap("SettingsButton").Tap("RestartButton").Tap("RestartNoButton");
        Assert.False(hub.sm.panelRestart!.ActiveSelf);
        game.Store.SetInt("GEMS", 8);
        hub.sm.OnDeleteClick();
        // Longer than the 0.2 s in which a restart swaps the scene, so finding the same hub
        // afterwards means that no reload was started.
        game.Step(0.3);
        Assert.False(game.Store.HasKey("GEMS"));
        Assert.Same(hub, game.Hub);
    }

    [Fact]
    public void The_like_the_game_question_leads_to_the_rating_dialog_or_hides_the_rating_button_and_restarts_the_countdowns()
    {
        using var game = ShellGame.Open();
        var (sm, gm, dr) = (game.Hub.sm, game.Hub, game.Hub.dr);
        // Any value other than 3000 would do; it lets the next assertion see that asking the
        // question restarts the forced countdown.
        dr.secondsLeftToForcedShow = 12;
        sm.LikeTheGame();
        Assert.True(gm.RATING_OPEN);
        Assert.Equal(3000, dr.secondsLeftToForcedShow);
        game.Step(0.2);
        Assert.Contains("Enjoying Chatlore?", game.VisibleTexts());

        // Both countdowns are moved off their full values, because No has to restore the two of
        // them: 180 for the ordinary one and 3000 for the forced one.
        dr.secondsLeftToShow = dr.secondsLeftToForcedShow = 5;
        game.Tap("LikeTheGameNoButton");
        Assert.False(gm.RATING_OPEN || sm.panelLikeTheGame!.ActiveSelf || dr.rateButtonCanvas!.Enabled);
        Assert.Equal((180f, 3000f), (dr.secondsLeftToShow, dr.secondsLeftToForcedShow));

        sm.LikeTheGame();
        // Set after the question opens, since LikeTheGame itself puts 3000 here. The close button
        // must then leave the 7 alone, unlike No.
        dr.secondsLeftToForcedShow = 7;
        game.Tap("LikeTheGameCloseButton");
        Assert.False(gm.RATING_OPEN);
        Assert.Equal(7, dr.secondsLeftToForcedShow);

        sm.LikeTheGame();
        game.Tap("LikeTheGameYesButton");
        // Yes swaps the question for the rating dialog without dropping RATING_OPEN; the flag
        // falls when that second dialog closes.
        Assert.True(gm.RATING_OPEN && sm.panelRateUs!.ActiveSelf);
        Assert.Contains("ShowRateUs ; True", game.LogSink.Messages);
        game.Tap("RateUsCloseButton");
        Assert.False(gm.RATING_OPEN || sm.panelRateUs.ActiveSelf);
        Assert.Contains("ShowRateUs ; False", game.LogSink.Messages);
    }

    [Fact]
    public void The_rating_button_opens_the_rating_dialog_without_blocking_the_mini_games()
    {
        using var game = ShellGame.Open();
        game.Tap("SettingsButton").Tap("RateButton");
        Assert.True(game.Hub.sm.panelRateUs!.ActiveSelf);
        // The same dialog opened from the settings leaves the flag off, unlike the route through
        // the question.
        Assert.False(game.Hub.RATING_OPEN);
        game.Tap("RateUsLaterButton");
        Assert.False(game.Hub.sm.panelRateUs.ActiveSelf);
    }

    [Fact]
    public void Following_the_social_page_opens_it_and_makes_achievement_12_claimable_with_its_badges()
    {
        using var game = ShellGame.Open();
        // The cast works because the shell's default link service in these tests records
        // addresses, which the assertions read back in order.
        var (not, links) = (game.Hub.not, (RecordingLinkOpener)game.Services.Links);
        game.Tap("SettingsButton").Tap("FollowButton");
        Assert.Contains("Follow Chatlore", game.VisibleTexts());
        game.Tap("FacebookLikeYesButton");

        Assert.Equal(["https://example.org/chatlore/community"], links.Opened);
        // The accepted page is stored as 2, and the achievement check runs at once: status 1 is
        // what makes row 12 claimable and lights the badges below.
        Assert.Equal((2, 1, 5), (game.Store.GetInt("FACEBOOK_LIKED"), game.Store.GetInt("ACH12_TIER_STATUS"), game.Store.GetInt("ACH12_TIER")));
        Assert.True(not.dotAchievementsTab!.ActiveSelf && not.dotAchievement12!.ActiveSelf && not.dotBottomNavProfile!.ActiveSelf);
        Assert.False(game.Hub.sm.panelFacebookLike!.ActiveSelf);

        // The settings panel is still open, so FollowButton is tapped directly. Answering No must
        // open nothing; otherwise the list below would hold a third address.
        game.Tap("FollowButton").Tap("FacebookLikeNoButton");
        game.Tap("MoreGamesButton");
        Assert.Equal(["https://example.org/chatlore/community", "https://example.org/chatlore/more-games"], links.Opened);
    }

    /// <summary>A desktop where no program opens links or folders.</summary>
    private sealed class NoLinkHandler : ILinkOpener
    {
        /// <summary>
        /// Returning false, rather than throwing, is how an opener reports failure, and it leads to
        /// the note and the copied address.
        /// </summary>
        public bool Open(string url) => false;
        public bool OpenFolder(string path) => false;
    }

    [Theory]
    [InlineData("FollowButton", "https://example.org/chatlore/community")]
    [InlineData("MoreGamesButton", "https://example.org/chatlore/more-games")]
    [InlineData("StarButton9", "https://example.org/chatlore/store")]
    [InlineData("StarButton1", "feedback@example.org")]
    public void A_link_that_does_not_open_is_told_in_a_note_with_its_address_copied(string start, string address)
    {
        // Swaps the link opener alone; the other services, the clipboard among them, stay as the
        // fixture made them.
        using var game = ShellGame.Open(configure: s => s with { Links = new NoLinkHandler() });
        var note = game.Hub.sm.shellNote!;
        Assert.False(note.Shown);
        // The row's first button also picks the route. Star rows pass through the question and the
        // rating dialog, where star 9 leads to the store button and star 1 to the feedback button;
        // the others start in the settings, and FollowButton has one more question to accept.
        if (start.StartsWith("Star", StringComparison.Ordinal))
        {
            game.Hub.sm.LikeTheGame();
            game.Step(0.2).Tap("LikeTheGameYesButton").Step(0.2).Tap(start).Tap(start == "StarButton9" ? "RateUsButton" : "WriteUsButton");
        }
        else
        {
            game.Tap("SettingsButton").Tap(start);
            if (start == "FollowButton") game.Tap("FacebookLikeYesButton");
        }

        Assert.True(note.Shown);
        Assert.Equal(address, game.Services.Clipboard.Text);
        Assert.Contains(game.VisibleTexts(), t => t.Contains(address) && t.Contains("copied"));
        // It goes by itself, or at a tap.
        game.Step(ShellNote.ShownSeconds + 0.1);
        Assert.False(note.Shown);
        // Calls the opener directly to bring the note back, so that closing it by a tap can be
        // tried after the timed closing.
        game.Hub.sm.OpenOutsideLink("https://example.org/again");
        game.Tap("ShellNotePanel");
        Assert.False(note.Shown);
    }

    [Fact]
    public void Without_the_link_settings_the_links_open_nothing_and_say_so_while_the_acceptance_is_kept()
    {
        // Points the content at a folder this test never creates, so there are no link settings to
        // read.
        using var game = ShellGame.Open(content: Path.Combine(Path.GetTempPath(), "chatlore-no-content"));
        game.Hub.sm.OnFacebookLikeYesClick();
        game.Hub.sm.OnMoreGamesButtonClick();
        Assert.Empty(((RecordingLinkOpener)game.Services.Links).Opened);
        // The answer counts although no page was opened: the key is written as in the working
        // case.
        Assert.Equal(2, game.Store.GetInt("FACEBOOK_LIKED"));
        Assert.Contains(game.LogSink.Messages, m => m.Contains("No address for the social page"));
        Assert.Contains(game.LogSink.Messages, m => m.Contains("No address for the more-games page"));
        Assert.Contains(SettingsController.NoAddressNote, game.VisibleTexts());
    }

    [Fact]
    public void The_end_of_story_panel_closes_with_its_button()
    {
        using var game = ShellGame.Open();
        // Shown by hand, which spares the test from playing a story to its end.
        game.Hub.sm.panelEndOfStory!.SetActive(true);
        Assert.Contains("THE END", game.VisibleTexts());
        game.Tap("EndOfStoryCloseButton");
        Assert.False(game.Hub.sm.panelEndOfStory.ActiveSelf);
    }
}
