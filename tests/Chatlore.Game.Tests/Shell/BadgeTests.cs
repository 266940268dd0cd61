/*
 * Checks that the notification badges follow the stored keys and the waiting achievement tiers,
 * and that the screen shape is picked from the window size. A badge test prepares a key-value
 * store, opens the shell over it, drives it by taps or by direct calls on the hub's managers, and
 * reads ActiveSelf of the dot objects. In the stored keys 2 means lit and 1 means switched off,
 * while a status of 1 in an ACHn_TIER_STATUS key means that row waits to be claimed. A restart is
 * played by disposing one game and opening another on the same store file.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Shell;

/// <summary>
/// Both classes here name the same collection, so xUnit does not run their tests in parallel with
/// each other.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class BadgeTests
{
    /// <summary>
    /// The keys line up one for one with the objects in Dots. A badge added to one list needs its
    /// partner in the other, or the tests would look at a dot whose key was never stored.
    /// </summary>
    private static readonly string[] StoredBadges =
        ["NOTIFICATION_BOTTOM_SPIN", "NOTIFICATION_BOTTOM_PROFILE", "NOTIFICATION_PROFILE_ITEMA", "NOTIFICATION_PROFILE_ITEMB",
         "NOTIFICATION_PROFILE_ITEMC", "NOTIFICATION_BOTTOM_STORY", "NOTIFICATION_ACHIEMENT_TAB", "NOTIFICATION_ACHIEMENT7"];

    /// <summary>
    /// Reads the dots from the manager of one open game, so call it again for each game. An entry
    /// may be null by its type; the tests use dot!, so a missing object fails them with an
    /// exception.
    /// </summary>
    private static GameObject?[] Dots(InGameNotificationManager not) =>
        [not.dotBottomNavSpin, not.dotBottomNavProfile, not.dotProfileItemA, not.dotProfileItemB, not.dotProfileItemC, not.dotBottomNavStory,
         not.dotAchievementsTab, not.dotAchievement7];

    /// <summary>
    /// The rows around 2 rule out looser readings of the key: 1 would light under a "not zero" test
    /// and 3 under an "at least 2" test, and both must stay dark.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void At_start_each_badge_shows_exactly_when_its_key_holds_2(int stored)
    {
        var store = new MemoryKeyValueStore();
        // Stored before the shell opens, because the badges take their state from the store at the
        // start.
        foreach (var key in StoredBadges) store.SetInt(key, stored);
        using var game = ShellGame.Open(store);
        Assert.All(Dots(game.Hub.not), dot => Assert.Equal(stored == 2, dot!.ActiveSelf));
    }

    [Fact]
    public void Never_stored_badges_start_hidden()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("TUTORIAL_COMPLETE", 2);
        using var game = ShellGame.Open(store);
        Assert.All(Dots(game.Hub.not), dot => Assert.False(dot!.ActiveSelf));
        // The daily gift badge is the contrast: it is lit on this same store, though no badge key
        // was written.
        Assert.True(game.Hub.not.dotDailyGifts!.ActiveSelf);
    }

    [Fact]
    public void After_a_claim_and_a_restart_the_rows_still_claimable_keep_their_badge_and_so_do_the_tab_and_the_profile_button()
    {
        // Declared outside both game blocks, so the file outlives the first game and the second
        // one reads what that game left in it.
        using var file = new TempStoreFile();
        using (var game = ShellGame.Open(file.Path))
        {
            // The value goes into the store first, since the check called next works from it to
            // decide whether row 5 has a tier to claim. Row 12 is prepared in the same way from
            // FACEBOOK_LIKED.
            game.Store.SetInt("ACH_MAIN_STORY_COMPLETED", 1);
            game.Hub.acm.CheckAch5TierNewReachedOrNot();
            game.Store.SetInt("FACEBOOK_LIKED", 2);
            game.Hub.acm.CheckAch12TierNewReachedOrNot();
            // CollectReward takes away the reward that the claim puts over the profile.
            game.Tap("NavProfileButton").Tap("ProfileTab3Button").Tap("ClaimButton5").CollectReward();
            var not = game.Hub.not;
            Assert.False(not.dotAchievement5!.ActiveSelf);
            // Row 12 (and row 4, which the avatar recount made claimable as the tab opened) still wait.
            Assert.True(not.dotAchievement12!.ActiveSelf && not.dotAchievementsTab!.ActiveSelf && not.dotBottomNavProfile!.ActiveSelf);
        }
        using (var game = ShellGame.Open(file.Path))
        {
            // Fetched anew, because the reopened game has its own scene and its own dots.
            var not = game.Hub.not;
            Assert.False(not.dotAchievement5!.ActiveSelf);
            Assert.True(not.dotAchievement12!.ActiveSelf && not.dotAchievement4!.ActiveSelf);
            Assert.True(not.dotAchievementsTab!.ActiveSelf && not.dotBottomNavProfile!.ActiveSelf);

            // Opening the profile does not hide its badge while rows wait; claiming the last of them clears the tab's.
            game.Tap("NavProfileButton");
            // Without waiting rows this tap would have cleared the badge; here rows 4 and 12 still
            // hold it.
            Assert.True(not.dotBottomNavProfile.ActiveSelf);
            game.Tap("ProfileTab3Button").Tap("ClaimButton12").CollectReward();
            Assert.True(not.dotAchievementsTab.ActiveSelf && not.dotBottomNavProfile.ActiveSelf);
            // Row 4 pays a rare item, which makes row 6 claimable in turn.
            game.Tap("ClaimButton4").CollectReward();
            Assert.True(not.dotAchievement6!.ActiveSelf && not.dotAchievementsTab.ActiveSelf);
            game.Tap("ProfileTab1Button").Tap("ProfileTab3Button").Tap("ClaimButton6").CollectReward();
            Assert.False(not.dotAchievement12.ActiveSelf || not.dotAchievement4.ActiveSelf || not.dotAchievement6.ActiveSelf);
            Assert.False(not.dotAchievementsTab.ActiveSelf);
            // Switching the tab badge off writes 1, so the key stays in the store with its "off"
            // value.
            Assert.Equal(1, game.Store.GetInt("NOTIFICATION_ACHIEMENT_TAB"));
            // Row 4 paid an item: the profile button now points at it.
            Assert.Equal(2, game.Store.GetInt("NOTIFICATION_BOTTOM_PROFILE"));
            // The profile is already open, so it has to be closed before it can be opened again.
            // No row waits any more, so this opening does clear the button's badge.
            game.Tap("ProfileCloseButton").Tap("NavProfileButton");
            Assert.False(not.dotBottomNavProfile.ActiveSelf);
        }
    }

    [Fact]
    public void Rows_whose_tier_waits_show_their_badge_at_start_though_an_earlier_claim_wrote_the_tab_key_off()
    {
        var store = new MemoryKeyValueStore();
        // The tab and the profile button are both stored as off, yet must light up from the rows.
        // Row 5 has its key at 2 and its status at 1, row 9 has just the status, and row 6 has
        // neither and so stays dark.
        store.SetInt("NOTIFICATION_ACHIEMENT_TAB", 1);
        store.SetInt("NOTIFICATION_BOTTOM_PROFILE", 1);
        store.SetInt("NOTIFICATION_ACHIEMENT5", 2);
        store.SetInt("ACH5_TIER_STATUS", 1);
        store.SetInt("ACH9_TIER_STATUS", 1);
        using var game = ShellGame.Open(store);
        var not = game.Hub.not;
        Assert.True(not.dotAchievement5!.ActiveSelf && not.dotAchievement9!.ActiveSelf);
        Assert.True(not.dotAchievementsTab!.ActiveSelf && not.dotBottomNavProfile!.ActiveSelf);
        Assert.False(not.dotAchievement6!.ActiveSelf);
    }

    [Fact]
    public void Opening_the_wheel_the_profile_and_the_story_list_clears_their_badges_for_good()
    {
        using var file = new TempStoreFile();
        using (var game = ShellGame.Open(file.Path))
        {
            var not = game.Hub.not;
            // Switched on by hand, with no achievement row waiting; a waiting row would keep the
            // profile badge lit after the visit.
            not.SwitchOnSpinNotification();
            not.SwitchOnProfileNotification();
            not.SwitchOnBottomStoryNotification();
            Assert.True(not.dotBottomNavSpin!.ActiveSelf && not.dotBottomNavProfile!.ActiveSelf && not.dotBottomNavStory!.ActiveSelf);
            // Each badge goes when its screen is opened. The wheel and the profile are closed
            // again so that the next navigation button is tapped from the chat.
            game.Tap("NavWheelButton").Tap("WheelCloseButton").Tap("NavProfileButton").Tap("ProfileCloseButton").Tap("NavStoriesButton");
            Assert.False(not.dotBottomNavSpin.ActiveSelf || not.dotBottomNavProfile.ActiveSelf || not.dotBottomNavStory.ActiveSelf);
        }
        using (var game = ShellGame.Open(file.Path))
        {
            // The cast gives the collection expression a type, which foreach needs. A value of 1
            // after the restart shows that the visits were saved, not just drawn.
            foreach (var key in (string[])["NOTIFICATION_BOTTOM_SPIN", "NOTIFICATION_BOTTOM_PROFILE", "NOTIFICATION_BOTTOM_STORY"])
                Assert.Equal(1, game.Store.GetInt(key));
            Assert.False(game.Hub.not.dotBottomNavSpin!.ActiveSelf);
        }
    }

    [Fact]
    public void A_new_achievement_tier_writes_the_profile_key_only_while_the_profile_is_closed()
    {
        using var game = ShellGame.Open();
        var not = game.Hub.not;
        // The profile must be open before the tier is reached, since that is the condition under
        // which its key is left alone.
        game.Tap("NavProfileButton");
        game.Store.SetInt("ACH_MAIN_STORY_COMPLETED", 1);
        game.Hub.acm.CheckAch5TierNewReachedOrNot();
        Assert.True(not.dotAchievementsTab!.ActiveSelf && not.dotAchievement5!.ActiveSelf);
        Assert.Equal((2, 2, 1), (game.Store.GetInt("NOTIFICATION_ACHIEMENT_TAB"), game.Store.GetInt("NOTIFICATION_ACHIEMENT5"), game.Store.GetInt("ACH5_TIER_STATUS")));
        // Compared with "not 2" because the key may be missing or hold another value; what matters
        // is that the new tier did not write "lit".
        Assert.NotEqual(2, game.Store.GetInt("NOTIFICATION_BOTTOM_PROFILE"));
        // The button's badge shows all the same: a tier waits.
        Assert.True(not.dotBottomNavProfile!.ActiveSelf);
        game.Tap("ProfileTab3Button");
        Assert.Contains("Main story finished", game.VisibleTexts());

        // The tier is already claimable: checking again writes nothing.
        game.Store.Save();
        game.Hub.acm.CheckAch5TierNewReachedOrNot();
        Assert.Equal((2, 1), (game.Store.GetInt("NOTIFICATION_ACHIEMENT5"), game.Store.GetInt("ACH5_TIER_STATUS")));
    }
}

/// <summary>
/// Checks the three shape flags, of which each row expects exactly one. Width over height is 0.7
/// for 700 by 1000, a phone, and 0.75 for 768 by 1024, a tablet, so the border lies between them.
/// The tall shape does not come from the ratio alone: 540 by 1170 is as slim as 1125 by 2436 but
/// counts as a phone, and so does 1125 by 2435, one pixel short.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ScreenShapeTests
{
    [Theory]
    [InlineData(540, 960, false, true, false)]
    [InlineData(768, 1024, false, false, true)]
    [InlineData(540, 1170, false, true, false)]
    [InlineData(1125, 2436, true, false, false)]
    [InlineData(2436, 1125, false, false, true)]
    [InlineData(1125, 2435, false, true, false)]
    [InlineData(700, 1000, false, true, false)]
    public void The_screen_shape_is_read_from_the_window_when_the_scene_is_built(int width, int height, bool tall, bool phone, bool tablet)
    {
        using var game = ShellGame.Open(screenSize: new Vector2(width, height));
        var screen = game.Hub.screenm;
        Assert.Equal((tall, phone, tablet), (screen.isIPhoneX, screen.isPhone, screen.isTablet));
        // The animators get the flag as a bool parameter of their own, so they must agree with the
        // field.
        Assert.Equal(tall, screen.profileAnimator!.GetBool("isIPhoneX"));
        Assert.Equal(tall, screen.frameAnimator!.GetBool("isIPhoneX"));

        // The window now takes the tall size and the setup runs again, yet the flag keeps its
        // first value. The rows that began with another shape prove this: theirs stays false.
        game.Game.ScreenSize = new Vector2(1125, 2436);
        screen.SetUpScreen();
        Assert.Equal(tall, screen.isIPhoneX);
    }

    [Fact]
    public void The_shell_fits_a_tablet_window_the_save_slots_included()
    {
        using var game = ShellGame.Open(screenSize: new Vector2(768, 1024));
        // The message at the end stands for the whole chain: the profile, its second tab, slot 3
        // and the Yes of the question must all be reachable at this size.
        game.Tap("NavProfileButton").Tap("ProfileTab2Button").Tap("SaveSlot3SaveButton").Tap("SaveDialogYesButton");
        Assert.Contains("Saving successful.", game.VisibleTexts());
    }
}
