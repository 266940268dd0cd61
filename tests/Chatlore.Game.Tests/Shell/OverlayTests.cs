/*
 * Checks the sliding overlays of the shell: their flags, animator triggers, panels and effect on
 * the chat. An opening tap sets the overlay's flag and leaves the chat view; a closing tap fires
 * the closing trigger and returns to the chat at once, while the panel itself is hidden 0.2 s
 * later. Much of the timing here is chosen around that delay, either to act before it runs out or
 * to wait until it has passed. Further tests cover what happens when overlays meet each other, the
 * tutorial, the pagers and the widget of the current story line.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Shell;

[Collection(SceneCollection.Name)]
public sealed class OverlayTests
{
    /// <summary>An overlay as the test sees it: its screen (flag and animator) and whether its panel is shown.</summary>
    private static (OverlayScreen Screen, Func<bool> PanelShown) Overlay(SettingsController sm, string screen) => screen switch
    {
        "story chooser" => (sm.MapScreen, () => sm.panelMap!.ActiveSelf),
        "location map" => (sm.NewMapScreen, () => sm.panelNewMap!.ActiveSelf),
        "practice screen" => (sm.PracticeScreen, () => sm.panelPractice!.Enabled),
        "shop" => (sm.ShopScreen, () => sm.panelShop!.Enabled),
        "profile" => (sm.ProfileScreen, () => sm.panelProfile!.Enabled),
        "settings panel" => (sm.SettingsScreen, () => sm.panelSettings!.ActiveSelf),
        _ => throw new ArgumentOutOfRangeException(nameof(screen)),
    };

    [Theory]
    [InlineData("NavStoriesButton", "StoryListCloseButton", "story chooser", "MapIn", "MapOut", "Stories")]
    [InlineData("NavMapButton", "LocationMapCloseButton", "location map", "MapIn", "MapOut", "Map")]
    [InlineData("NavPracticeButton", "PracticeCloseButton", "practice screen", "PracticeIn", "PracticeOut", "Practice")]
    [InlineData("NavShopButton", "ShopCloseButton", "shop", "ShopIn", "ShopOut", "Shop")]
    [InlineData("NavProfileButton", "ProfileCloseButton", "profile", "ProfileIn", "ProfileOut", "Achievements")]
    [InlineData("SettingsButton", "SettingsButton", "settings panel", "Panel_Expand", "Panel_Collapse", "Settings")]
    public void Each_overlay_opens_with_its_trigger_and_closes_back_to_the_chat_hiding_its_panel_0_2_s_later(
        string button, string close, string screenName, string openTrigger, string closeTrigger, string title)
    {
        using var game = ShellGame.Open();
        var (sm, tm) = (game.Hub.sm, game.Hub.tm);
        // shown is a function, so each call reads the panel's present state. Some panels are
        // hidden by their active flag and others by disabling their canvas, a difference this
        // helper evens out.
        var (screen, shown) = Overlay(sm, screenName);
        // Counted before opening, because the same word may already be on screen, for example as a
        // button label. Opening must then add exactly one.
        var titles = game.VisibleTexts().Count(t => t == title);

        game.Tap(button);
        Assert.True(screen.IsOpen);
        Assert.True(shown());
        Assert.Equal(openTrigger, ShellGame.LastTrigger(screen.Animator));
        Assert.False(tm.gameView);
        Assert.Equal("DiamondHide", ShellGame.LastTrigger(sm.practiceExpandAnimator));
        game.Step(0.3);
        Assert.Equal(titles + 1, game.VisibleTexts().Count(t => t == title));

        game.Tap(close);
        Assert.False(screen.IsOpen);
        Assert.Equal(closeTrigger, ShellGame.LastTrigger(screen.Animator));
        Assert.True(tm.gameView);
        // The panel is due to be hidden 0.2 s after the close. At 0.15 s it must still be there,
        // and the further 0.1 s brings the clock to 0.25 s, when it must be gone.
        game.Step(0.15);
        Assert.True(shown(), "the panel stays while its closing animation plays");
        game.Step(0.1);
        Assert.False(shown());
    }

    [Theory]
    [InlineData("Buttons", false, "FadeIn", false, "HideMiniGame")]
    [InlineData("Buttons", true, "FadeIn", false, "DiamondShow")]
    [InlineData("MiniGame", false, "FadeInMiniGame", false, "DiamondShow")]
    [InlineData("GiveMyName", false, "FadeInOneOption", false, "HideMiniGame")]
    [InlineData("Question", false, "FadeInOneOption", false, "HideMiniGame")]
    [InlineData("Reward", false, "FadeInOneOption", false, "HideMiniGame")]
    [InlineData("EndOfStory", false, "FadeInOneOption", false, "HideMiniGame")]
    [InlineData("Video", false, "FadeInOneOption", false, "HideMiniGame")]
    [InlineData("Speech", false, null, true, "HideMiniGame")]
    [InlineData("Description", false, null, true, "HideMiniGame")]
    public void Back_in_the_chat_the_widget_of_the_line_the_story_waits_on_shows_again(
        string typeOfLine, bool timed, string? offerTrigger, bool typing, string practiceTrigger)
    {
        // The row's state is set while an overlay covers the chat, because the widget is chosen on
        // the way back. Lines with an offer fire a trigger on the buttons' animator; Speech and
        // Description bring back the typing sign instead. The practice diamond returns for a mini
        // game and for timed buttons.
        using var game = ShellGame.Open();
        var (sm, tm) = (game.Hub.sm, game.Hub.tm);
        game.Tap("NavStoriesButton");
        Assert.False(tm.activeTypingGif);
        (tm.typeOfLine, tm.isTimedButton) = (typeOfLine, timed);
        // Marks how many triggers had already fired, so that those from the start of the game are
        // skipped below.
        var offersBefore = tm.animatorButtons!.FiredTriggers.Count;

        game.Tap("StoryListCloseButton");

        var fired = tm.animatorButtons.FiredTriggers.Skip(offersBefore).ToList();
        // Compares the whole list, so a trigger fired twice fails as well, and a null in the row
        // means that none may fire.
        Assert.Equal(offerTrigger is null ? [] : [offerTrigger], fired);
        Assert.Equal(typing, tm.activeTypingGif);
        Assert.Equal(practiceTrigger, ShellGame.LastTrigger(sm.practiceExpandAnimator));
    }

    [Fact]
    public void An_overlay_opened_again_within_0_2_s_stays_shown_and_so_does_its_next_close_animation()
    {
        using var game = ShellGame.Open();
        var sm = game.Hub.sm;
        game.Tap("NavStoriesButton").Tap("StoryListCloseButton");
        // Half the closing delay. The hide left over from the first close would fall due 0.1 s
        // after the chooser is opened again, and the 0.5 s that follow go well past it.
        game.Step(0.1);
        game.Tap("NavStoriesButton");
        game.Step(0.5);
        Assert.True(sm.mapExpanded);
        Assert.True(sm.panelMap!.ActiveSelf);
        Assert.Equal("In", sm.canvasMapAnimator!.CurrentState);
    }

    [Fact]
    public void Opening_and_closing_the_profile_within_0_2_s_never_leaves_a_blank_chat()
    {
        using var game = ShellGame.Open();
        var (sm, tm) = (game.Hub.sm, game.Hub.tm);
        game.Tap("NavProfileButton");
        // Shorter than the time the profile takes to hide the chat behind it, so that hiding is
        // still pending when the profile closes and must not strike afterwards.
        game.Step(0.05);
        game.Tap("ProfileCloseButton");
        game.Step(0.5);
        Assert.True(tm.grid!.ActiveSelf);
        Assert.True(sm.panelBackgrounds!.ActiveSelf);

        // Kept open, the profile hides the chat and its backgrounds behind it.
        game.Tap("NavProfileButton");
        // Long enough for the hiding to happen. The close below brings the chat back in the same
        // tap, with no step in between.
        game.Step(0.3);
        Assert.False(tm.grid.ActiveSelf);
        Assert.False(sm.panelBackgrounds.ActiveSelf);
        game.Tap("ProfileCloseButton");
        Assert.True(tm.grid.ActiveSelf);
        Assert.True(sm.panelBackgrounds.ActiveSelf);
    }

    [Fact]
    public void The_wheel_opens_over_a_hidden_chat_stays_open_on_a_second_tap_and_the_settings_replace_it()
    {
        using var game = ShellGame.Open();
        var (sm, tm) = (game.Hub.sm, game.Hub.tm);
        // A second tap on the wheel's button does not act as a close, in contrast to the settings
        // button below.
        game.Tap("NavWheelButton").Tap("NavWheelButton");
        Assert.True(sm.panelSpin!.ActiveSelf);
        Assert.False(tm.grid!.ActiveSelf);
        Assert.False(tm.gameView);
        Assert.Equal("2", game.Hub._SpinUIManager!.spinsText!.Value);

        game.Tap("SettingsButton");
        Assert.False(sm.panelSpin.ActiveSelf);
        // The chat is drawn again since the wheel is gone, but it is not the active view while the
        // settings are open; the next tap on their button restores that.
        Assert.True(tm.grid.ActiveSelf);
        Assert.False(tm.gameView);
        game.Tap("SettingsButton");
        Assert.True(tm.gameView);
    }

    [Fact]
    public void The_map_and_shop_buttons_do_nothing_while_their_overlay_alone_is_open_and_close_everything_over_the_story_chooser()
    {
        using var game = ShellGame.Open();
        var sm = game.Hub.sm;
        game.Tap("NavShopButton").Tap("NavShopButton");
        Assert.True(sm.shopExpanded);
        game.Tap("ShopCloseButton");
        // Lets the 0.2 s closing run out, so the next overlay starts from a clean chat.
        game.Step(0.3);

        game.Tap("NavMapButton").Tap("NavMapButton");
        Assert.True(sm.newMapExpanded);
        game.Tap("LocationMapCloseButton");
        game.Step(0.3);

        game.Tap("NavStoriesButton").Tap("NavMapButton");
        Assert.True(sm.mapExpanded && sm.newMapExpanded);
        // The same second tap that did nothing with the map alone now closes both overlays,
        // because the story chooser lies open beneath.
        game.Tap("NavMapButton");
        Assert.False(sm.mapExpanded || sm.newMapExpanded);
        Assert.True(game.Hub.tm.gameView);
    }

    [Fact]
    public void The_settings_close_the_story_chooser_and_practice_but_leave_the_shop_open_and_cancel_closes_all()
    {
        using var game = ShellGame.Open();
        var sm = game.Hub.sm;
        game.Tap("NavStoriesButton").Tap("NavPracticeButton").Tap("NavShopButton");
        Assert.True(sm.mapExpanded && sm.practiceExpanded && sm.shopExpanded);
        // Called directly rather than tapped, with three overlays open. Expected afterwards:
        // settings open, chooser closed, practice closed, shop still open.
        sm.OnSettingsExpandCollapseClick();
        Assert.Equal((true, false, false, true), (sm.settingsExpanded, sm.mapExpanded, sm.practiceExpanded, sm.shopExpanded));
        Assert.Equal("MapOut", ShellGame.LastTrigger(sm.canvasMapAnimator));
        Assert.Equal("PracticeOut", ShellGame.LastTrigger(sm.canvasPracticeAnimator));

        sm.OnOverlayCancelClick();
        // Cancel is checked over the whole Overlays collection, so it covers the shop that the
        // settings had left open.
        Assert.DoesNotContain(sm.Overlays, o => o.IsOpen);
        Assert.True(game.Hub.tm.gameView);
    }

    [Fact]
    public void Closing_the_profile_at_the_tutorials_last_step_continues_the_story_once_and_completes_the_tutorial()
    {
        using var game = ShellGame.Open();
        var (tut, tm) = (game.Hub.tut, game.Hub.tm);
        // Made by hand, so there is an object for the closing step to hide. The tutorial is then
        // put at step 7 without playing the earlier steps.
        var cancel = game.Game.Scene.CreateUI("TutorialCancel");
        (tut.tutorialCancel, tut.tutorialID) = (cancel, "7");
        game.Tap("NavProfileButton").Tap("ProfileCloseButton");

        Assert.Equal(2, game.Store.GetInt("TUTORIAL_COMPLETE"));
        Assert.Contains("tutorial_completed", game.Analytics.Names);
        Assert.Equal(("", false), (tut.tutorialID, cancel.ActiveSelf));

        // The step was emptied by the first close, so a second visit finds nothing to complete and
        // the event stays single.
        game.Tap("NavProfileButton").Tap("ProfileCloseButton");
        Assert.Single(game.Analytics.Names, "tutorial_completed");
    }

    [Fact]
    public void The_stories_button_turns_the_pager_to_the_played_story_and_the_other_stories_button_to_the_next()
    {
        using var game = ShellGame.Open();
        var (sm, gm) = (game.Hub.sm, game.Hub);
        gm.storyID = 11;
        game.Tap("NavStoriesButton");
        game.Step(1);
        var pager = sm.StoryPager()!;
        // Stories count from 1 and pages from 0, so story 11 sits on page 10, the last of the 11.
        Assert.Equal((11, 10), (pager._pageCount, pager._currentPage));
        Assert.False(pager.IsGliding);
        sm.OnOverlayCancelClick();
        game.Step(0.3);

        gm.storyID = 5;
        sm.panelEndOfStory!.SetActive(true);
        sm.OnEndOfStoryOtherStoriesClick();
        // The other stories button goes one further: after story 5 it shows page 5, which is story
        // 6.
        Assert.Equal(5, pager._currentPage);
        Assert.False(sm.panelEndOfStory.ActiveSelf);
        Assert.True(sm.mapExpanded);

        // The stories button on the open chooser closes everything, yet still turns the pager.
        gm.storyID = 2;
        game.Tap("NavStoriesButton");
        Assert.False(sm.mapExpanded);
        // Story 2 is page 1, so the pager moved although the same tap closed the chooser.
        Assert.Equal(1, pager._currentPage);
    }

    [Fact]
    public void The_practice_button_opens_on_the_pending_challenges_game_except_over_the_story_chooser()
    {
        using var game = ShellGame.Open();
        var (sm, gm) = (game.Hub.sm, game.Hub);
        (gm.tm.typeOfLine, gm.mgm.miniGameNumber) = ("MiniGame", "4");
        game.Tap("NavPracticeButton");
        // Mini game number "4" is expected on page 5 of the pager; the second half of the test
        // relies on the pager resting there.
        Assert.Equal(5, sm.PracticePager()!._currentPage);
        game.Tap("PracticeCloseButton");
        game.Step(0.3);

        gm.mgm.miniGameNumber = "1";
        game.Tap("NavStoriesButton");
        // Opening the chooser had switched this off. Forcing it on leaves the open chooser as the
        // reason why the pager does not turn to game "1" and stays on page 5.
        gm.tm.gameView = true;
        game.Tap("NavPracticeButton");
        Assert.True(sm.practiceExpanded);
        Assert.Equal(5, sm.PracticePager()!._currentPage);
    }

    [Fact]
    public void A_press_shrinks_a_navigation_button_until_the_release_which_also_restores_it_without_a_press()
    {
        using var game = ShellGame.Open();
        var button = game.Host.Find("NavShopButton");
        // The pointer is set in window units, which are half the canvas units at the size this
        // game opens with; another size would need another factor.
        var centre = button.RectTransform.WorldRect.Center * 0.5f;
        game.Game.Input.SetPointer(centre, true);
        // The pointer state takes effect when a frame runs, so both the press and the release need
        // one before the scale is read.
        game.Host.Frames(1);
        Assert.Equal(new System.Numerics.Vector2(0.8f), button.Transform.LocalScale);
        game.Game.Input.SetPointer(centre, false);
        game.Host.Frames(1);
        Assert.Equal(System.Numerics.Vector2.One, button.Transform.LocalScale);
        // Press and release on the same button also count as a click, so the shop has opened.
        Assert.True(game.Hub.sm.shopExpanded);

        // A release without a press must leave the scale at one. The handler is given null here,
        // so it must not depend on the event data.
        button.GetComponent<ButtonClickAnimation>()!.OnPointerUp(null!);
        Assert.Equal(System.Numerics.Vector2.One, button.Transform.LocalScale);
    }
}
