/*
 * Checks stacking: what was opened last must be drawn above the rest, receive the taps, and give
 * them back when it closes. The tests open screens, panels, rewards and a tutorial bubble in
 * different orders, step the clock so that the animations can run, and then tap controls on the
 * upper or lower layer. Many of those taps have no assertion after them, because the tap reaching
 * its control is itself the check. The Screens table feeds the test of screen pairs; the other
 * tests spell out their own tap sequences.
 */
using Chatlore.Engine;
using Chatlore.Game.Tests.Economy;

namespace Chatlore.Game.Tests.Shell;

/// <summary>Whatever the player opened last is in sight and takes the taps, until it closes.</summary>
[Collection(SceneCollection.Name)]
public sealed class LayeringTests
{
    /// <summary>A screen of the bottom navigation or the top bar: its button, its close button, a control on it, its tab.</summary>
    private sealed record Screen(string Open, string Close, string? Control, string? Tab);

    /// <summary>
    /// Keyed by name, because the public theory cannot take the private Screen record as a
    /// parameter. Null means there is nothing to tap or to light: the map has no control listed,
    /// and the settings have no tab and close with the button that opened them.
    /// </summary>
    private static readonly Dictionary<string, Screen> Screens = new()
    {
        ["stories"] = new("NavStoriesButton", "StoryListCloseButton", "StoryPagerNextButton", "NavStoriesButton"),
        ["map"] = new("NavMapButton", "LocationMapCloseButton", null, "NavMapButton"),
        ["practice"] = new("NavPracticeButton", "PracticeCloseButton", "PracticePagerNextButton", "NavPracticeButton"),
        ["shop"] = new("NavShopButton", "ShopCloseButton", "ShopTab2Button", "NavShopButton"),
        ["profile"] = new("NavProfileButton", "ProfileCloseButton", "ProfileTab3Button", "NavProfileButton"),
        ["wheel"] = new("NavWheelButton", "WheelCloseButton", "PaidSpinButton", "NavWheelButton"),
        ["settings"] = new("SettingsButton", "SettingsButton", "MusicSwitch", null),
    };

    /// <summary>
    /// Also fixes the order in which lit tabs are listed, so the expected and the actual list in
    /// the pair test can be compared directly.
    /// </summary>
    private static readonly string[] Tabs = ["NavStoriesButton", "NavMapButton", "NavPracticeButton", "NavShopButton", "NavProfileButton", "NavWheelButton"];

    /// <summary>
    /// Builds the ordered pairs of different screens: 7 screens give 7 × 6 = 42 rows. Shop over
    /// profile and profile over shop are separate cases, since the order of opening is what is
    /// tested.
    /// </summary>
    public static TheoryData<string, string> ScreenPairs()
    {
        var pairs = new TheoryData<string, string>();
        foreach (var first in Screens.Keys)
            foreach (var second in Screens.Keys)
                if (first != second) pairs.Add(first, second);
        return pairs;
    }

    /// <summary>
    /// Demands the exact accent colour, so an icon in any other shade counts as unlit.
    /// </summary>
    private static bool Lit(GameFixture game, string tab) =>
        game.Host.Find(tab + "/IconHolder/Icon").GetComponent<Image>()!.Color == ShellLook.AccentColor;

    [Theory]
    [MemberData(nameof(ScreenPairs))]
    public void A_screen_opened_over_another_is_in_sight_lights_its_own_tab_and_takes_the_taps(string first, string second)
    {
        using var game = EconomyGame.Open();
        var (a, b) = (Screens[first], Screens[second]);
        game.Tap(a.Open).Step(0.3).Tap(b.Open).Step(0.3);

        // Expects the second screen's tab and no other. With the settings as second screen b.Tab
        // is null, so the expected list is empty and the first screen's tab must have gone dark
        // too.
        Assert.Equal(Tabs.Where(t => t == b.Tab), Tabs.Where(t => Lit(game, t)));
        if (b.Control is not null) game.Tap(b.Control);
        game.Tap(b.Close).Step(0.3);
        // Closing the second screen leads right back to the chat: the first one does not reappear,
        // and no tab stays lit.
        Assert.True(game.Hub.tm.gameView);
        Assert.Null(game.Hub.sm.ScreenOnTop());
        Assert.DoesNotContain(Tabs, t => Lit(game, t));
    }

    /// <summary>
    /// Taps that open the first thing, then the one that opens the second; the second's close button and a control on it
    /// that keeps it open; then a control of the first, which takes the taps again once the second has closed.
    /// </summary>
    [Theory]
    [InlineData("NavProfileButton", "AvatarShopButton", "AvatarShopCloseButton", "SelectAvatar1Button", "ProfileTab3Button")]
    [InlineData("NavProfileButton AvatarShopButton", "BuyAvatar2Button", "ShopNotEnoughCloseButton", null, "SelectAvatar1Button")]
    [InlineData("NavProfileButton ProfileTab2Button", "SaveSlot2SaveButton", "SaveDialogNoButton", null, "SaveSlot3SaveButton")]
    [InlineData("NavShopButton", "ShopGemPacksButton", "ShopGemCloseButton", null, "ShopTab2Button")]
    [InlineData("NavShopButton ShopTab3Button", "ShopSpinPack1Button", "ShopNotEnoughCloseButton", null, "ShopTab1Button")]
    [InlineData("NavWheelButton", "BuySpinsButton", "ShopSpinCloseButton", null, "BuySpinsButton")]
    [InlineData("NavStoriesButton", "Story1Button", "LoadStoryNoButton", null, "StoryPagerNextButton")]
    [InlineData("SettingsButton", "RestartButton", "RestartNoButton", null, "MusicSwitch")]
    [InlineData("SettingsButton", "FollowButton", "FacebookLikeNoButton", null, "MusicSwitch")]
    [InlineData("NavProfileButton NavPracticeButton", "PracticePlayButton2", "CloseGameButton2", null, "PracticePagerNextButton")]
    [InlineData("DailyGiftButton", "CollectGift1Button", "RewardLayer", null, "DailyGiftsCloseButton")]
    public void A_panel_opened_over_a_screen_or_another_panel_takes_the_taps_until_it_closes(string first, string second, string close,
        string? control, string beneath)
    {
        using var game = EconomyGame.Open();
        // The first column may hold several taps separated by spaces, and a single name simply
        // gives one. The 0.3 s after each lets the panel finish opening before the next tap.
        foreach (var tap in first.Split(' ')) game.Tap(tap).Step(0.3);
        game.Tap(second).Step(0.3);
        if (control is not null) game.Tap(control).Step(0.3);
        // RewardLayer is handled apart from the close buttons: a reward is put away by
        // CollectReward, not by one plain tap.
        if (close == "RewardLayer") game.CollectReward();
        else game.Tap(close).Step(0.3);
        // The real check of the row: this control lies on the first layer and can take the tap
        // once nothing covers it.
        game.Tap(beneath);
    }

    [Fact]
    public void Each_daily_gift_shows_its_reward_over_the_gift_panel_and_collecting_it_returns_to_the_panel()
    {
        using var game = EconomyGame.Open();
        game.Tap("DailyGiftButton").Step(0.1);
        foreach (var n in (int[])[1, 2, 3])
        {
            // The tap on RewardLayer right after the claim does not put the reward away; it is
            // still there to be read a second later, and the next tap closes it.
            game.Tap("CollectGift" + n + "Button").Tap("RewardLayer").Step(1);
            var texts = game.VisibleTexts();
            var amount = game.Hub.cm._rewardTextValue!.PlainText;
            // The first two gifts pay fixed amounts. The third pays an item, so the name chosen by
            // the game is the expected text.
            Assert.Equal(n switch { 1 => "x100", 2 => "x10", _ => game.Hub.cm.rewardedItemName }, amount);
            // Later in the list means drawn later. LastIndexOf is used because the gift panel may
            // print the same amount itself; if the amount were missing, it would give -1 and fail.
            Assert.True(texts.LastIndexOf(amount) > texts.IndexOf("Daily gifts"), "the reward is drawn over the gift panel");
            game.Tap("RewardLayer").Step(0.2);
            Assert.False(game.Hub.cm._rewardLayer!.ActiveSelf);
        }
        // Closing with its own button shows that the gift panel is still open and uncovered after
        // the third reward.
        game.Tap("DailyGiftsCloseButton");
    }

    [Fact]
    public void The_avatar_shops_not_enough_offer_and_success_show_over_it_with_the_avatar_bought()
    {
        using var game = EconomyGame.Open();
        var store = game.Store;
        game.Tap("NavProfileButton").Tap("AvatarShopButton").Tap("BuyAvatar3Button");
        game.Tap("ShopNotEnoughCloseButton");

        // Exactly the price, not more, so the purchase must also go through when it leaves no gems
        // over.
        store.SetInt(SaveGameManager.GEMS, game.Hub.am.CostOf(3));
        game.Tap("BuyAvatar3Button");
        var picture = game.Host.Find("PanelShopSuccess/Box/Product/SuccessAvatar3").GetComponent<Image>()!;
        // Compares by reference, so it relies on LoadSprite returning the same instance for the
        // same picture.
        Assert.Same(game.Game.Resources.LoadSprite(AvatarShopView.Picture(3)), picture.Sprite);
        // Exactly one picture under Product may be active, or another avatar would show along with
        // the one bought.
        Assert.Single(picture.Transform.Parent!.Children, c => c.GameObject.ActiveSelf);
        game.Tap("ShopSuccessOkButton").Tap("AvatarShopCloseButton");
    }

    /// <summary>A slot load and a story started from the chooser restart the story: every screen closes, the ones beneath too.</summary>
    [Theory]
    [InlineData("NavProfileButton ProfileTab2Button SaveSlot1SaveButton SaveDialogYesButton SaveDialogDoneButton SaveSlot1LoadButton LoadDialogYesButton")]
    [InlineData("NavProfileButton NavStoriesButton Story1Button LoadStoryYesButton")]
    public void Restarting_the_story_closes_every_screen_open_beneath_the_one_in_sight(string taps)
    {
        using var game = EconomyGame.Open();
        var (sm, tm) = (game.Hub.sm, game.Hub.tm);
        // Puts the wheel and the shop beneath before the row's own taps begin, so there are
        // screens that a restart has to close besides the one in use. The first row also saves
        // slot 1 before loading it, so the load has something to take.
        game.Tap("NavWheelButton").Tap("NavShopButton").Step(0.3);
        foreach (var tap in taps.Split(' ')) game.Tap(tap).Step(0.3);
        game.Step(0.5);

        Assert.Equal((false, false, false, false), (sm.shopExpanded, sm.profileExpanded, sm.mapExpanded, sm.panelSpin!.ActiveSelf));
        Assert.False(sm.panelShop!.Enabled);
        // Flags and panels are checked above; this adds that the settings controller itself counts
        // no screen as open, and the lines after it that the chat and its backgrounds are back.
        Assert.Null(sm.ScreenOnTop());
        Assert.True(tm.gameView);
        Assert.True(tm.grid!.ActiveSelf);
        Assert.True(sm.panelBackgrounds!.ActiveSelf);
    }

    [Fact]
    public void A_tutorial_step_shown_first_lies_under_the_gift_panel_and_its_reward_opened_after_it()
    {
        using var game = EconomyGame.Open();
        var tut = game.Hub.tut;
        // Set before HandleTutorial, which works from this step number; the bubble is given 1.5 s
        // to appear.
        tut.tutorialID = "1";
        tut.HandleTutorial();
        game.Step(1.5);
        var bubble = tut.tutorialMessageBubble!;
        Assert.True(bubble.ActiveInHierarchy);
        var canvas = UiSystem.RootCanvasOf(bubble)!;
        // Evaluated afresh at each call, so the same spot can be probed before and after a layer
        // is added. The rect is in canvas units and the raycast wants screen units, hence the
        // canvas scale. The result is null when nothing is hit.
        string? HitAtBubble() => game.Game.Ui.Raycast(bubble.RectTransform.WorldRect.Center * canvas.Scale)?.GameObject.Path;

        // Opened as its button does (the first step's bubble lies over that button).
        game.Hub.dr.OnDailyGiftButtonClick();
        game.Step(0.1);
        // Compares the start of the path, since any element inside the layer may be the one that
        // is hit.
        Assert.StartsWith("DailyGiftsLayer/PanelDailyGifts", HitAtBubble());
        game.Tap("CollectGift1Button");
        Assert.StartsWith("RewardOverlay/RewardLayer", HitAtBubble());
    }

    [Fact]
    public void A_practice_game_opened_over_the_profile_hides_it_until_the_game_closes()
    {
        using var game = EconomyGame.Open();
        game.Tap("NavProfileButton").Step(0.3).Tap("NavPracticeButton").Step(0.3).Tap("PracticePlayButton2").Step(0.3);
        // The word is the title on the profile, which was opened first and must not show through
        // around the game.
        Assert.DoesNotContain("Achievements", game.VisibleTexts());

        game.Tap("CloseGameButton2").Step(0.3);
        // Closing the game uncovers the practice screen, not the profile, so its pager and close
        // button must take these taps.
        game.Tap("PracticePagerNextButton").Tap("PracticeCloseButton");
    }
}
