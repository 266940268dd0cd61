using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Shell;

[Collection(SceneCollection.Name)]
public sealed class BadgeTests
{
    private static readonly string[] StoredBadges =
        ["NOTIFICATION_BOTTOM_SPIN", "NOTIFICATION_BOTTOM_PROFILE", "NOTIFICATION_PROFILE_ITEMA", "NOTIFICATION_PROFILE_ITEMB",
         "NOTIFICATION_PROFILE_ITEMC", "NOTIFICATION_BOTTOM_STORY", "NOTIFICATION_ACHIEMENT_TAB", "NOTIFICATION_ACHIEMENT7"];

    private static GameObject?[] Dots(InGameNotificationManager not) =>
        [not.dotBottomNavSpin, not.dotBottomNavProfile, not.dotProfileItemA, not.dotProfileItemB, not.dotProfileItemC, not.dotBottomNavStory,
         not.dotAchievementsTab, not.dotAchievement7];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void At_start_each_badge_shows_exactly_when_its_key_holds_2(int stored)
    {
        var store = new MemoryKeyValueStore();
        foreach (var key in StoredBadges) store.SetInt(key, stored);
        using var game = ShellGame.Open(store);
        Assert.All(Dots(game.Hub.not), dot => Assert.Equal(stored == 2, dot!.ActiveSelf));
    }

    [Fact]
    public void Never_stored_badges_start_hidden_and_rows_keep_their_state_while_the_tab_key_is_not_2()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("NOTIFICATION_ACHIEMENT_TAB", 1);
        store.SetInt("NOTIFICATION_ACHIEMENT5", 2);
        store.SetInt("TUTORIAL_COMPLETE", 2);
        using var game = ShellGame.Open(store);
        var not = game.Hub.not;
        Assert.All(Dots(not), dot => Assert.False(dot!.ActiveSelf));
        Assert.False(not.dotAchievement5!.ActiveSelf);
    }

    [Fact]
    public void Opening_the_wheel_the_profile_and_the_story_list_clears_their_badges_for_good()
    {
        using var file = new TempStoreFile();
        using (var game = ShellGame.Open(file.Path))
        {
            var not = game.Hub.not;
            not.SwitchOnSpinNotification();
            not.SwitchOnProfileNotification();
            not.SwitchOnBottomStoryNotification();
            Assert.True(not.dotBottomNavSpin!.ActiveSelf && not.dotBottomNavProfile!.ActiveSelf && not.dotBottomNavStory!.ActiveSelf);
            game.Tap("NavWheelButton").Tap("WheelCloseButton").Tap("NavProfileButton").Tap("ProfileCloseButton").Tap("NavStoriesButton");
            Assert.False(not.dotBottomNavSpin.ActiveSelf || not.dotBottomNavProfile.ActiveSelf || not.dotBottomNavStory.ActiveSelf);
        }
        using (var game = ShellGame.Open(file.Path))
        {
            foreach (var key in (string[])["NOTIFICATION_BOTTOM_SPIN", "NOTIFICATION_BOTTOM_PROFILE", "NOTIFICATION_BOTTOM_STORY"])
                Assert.Equal(1, game.Store.GetInt(key));
            Assert.False(game.Hub.not.dotBottomNavSpin!.ActiveSelf);
        }
    }

    [Fact]
    public void A_new_achievement_tier_raises_the_profile_badge_only_while_the_profile_is_closed_and_its_claim_clears_the_tab()
    {
        using var game = ShellGame.Open();
        var not = game.Hub.not;
        game.Tap("NavProfileButton");
        game.Store.SetInt("ACH_MAIN_STORY_COMPLETED", 1);
        game.Hub.acm.CheckAch5TierNewReachedOrNot();
        Assert.True(not.dotAchievementsTab!.ActiveSelf && not.dotAchievement5!.ActiveSelf);
        Assert.False(not.dotBottomNavProfile!.ActiveSelf);
        Assert.Equal((2, 2, 1), (game.Store.GetInt("NOTIFICATION_ACHIEMENT_TAB"), game.Store.GetInt("NOTIFICATION_ACHIEMENT5"), game.Store.GetInt("ACH5_TIER_STATUS")));
        game.Tap("ProfileTab3Button");
        Assert.Contains("Main story finished", game.VisibleTexts());

        not.SwitchOffAchievementTabNotification();
        not.SwitchOffAchievement5Notification();
        Assert.False(not.dotAchievementsTab.ActiveSelf || not.dotAchievement5.ActiveSelf);
        // The tier is already claimable: checking again changes nothing.
        game.Hub.acm.CheckAch5TierNewReachedOrNot();
        Assert.False(not.dotAchievementsTab.ActiveSelf);
    }
}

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
        Assert.Equal(tall, screen.profileAnimator!.GetBool("isIPhoneX"));
        Assert.Equal(tall, screen.frameAnimator!.GetBool("isIPhoneX"));

        game.Game.ScreenSize = new Vector2(1125, 2436);
        screen.SetUpScreen();
        Assert.Equal(tall, screen.isIPhoneX);
    }

    [Fact]
    public void The_shell_fits_a_tablet_window_the_save_slots_included()
    {
        using var game = ShellGame.Open(screenSize: new Vector2(768, 1024));
        game.Tap("NavProfileButton").Tap("ProfileTab2Button").Tap("SaveSlot3SaveButton").Tap("SaveDialogYesButton");
        Assert.Contains("Saving successful.", game.VisibleTexts());
    }
}
