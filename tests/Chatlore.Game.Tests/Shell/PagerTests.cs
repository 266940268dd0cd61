/*
 * Checks which page a ScrollSnapRect picks after swipes, wheel notches, button taps and direct
 * calls. OpenStoryList supplies the pager of the real story list, while Pager builds small ones
 * with chosen counts of pages and icons. The page number changes as soon as the input is handled
 * and the pages glide after it, so the tests read _currentPage at once but step the game before
 * comparing Shown with a multiple of PageWidth.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Shell;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class PagerTests
{
    /// <summary>The story list open on its first page, in a 540×960 window (half a pixel per canvas unit).</summary>
    private static (GameFixture Game, ScrollSnapRect Pager) OpenStoryList()
    {
        var game = ShellGame.Open();
        game.Tap("NavStoriesButton");
        game.Step(1);
        var pager = game.Hub.sm.StoryPager()!;
        // Empties the record of played clips, so that a later look for "Click" finds only what the
        // test itself caused.
        ShellGame.TakePlayedClips(game);
        return (game, pager);
    }

    /// <summary>
    /// Read afresh on each call, because the width changes with the window.
    /// </summary>
    private static float PageWidth(ScrollSnapRect pager) => pager.RectTransform.Size.X;

    /// <summary>How far the pages have moved: 0 on the first page, one page width per page after it.</summary>
    private static float Shown(ScrollSnapRect pager) => -pager.GetComponent<ScrollRect>()!.Content!.AnchoredPosition.X;

    /// <summary>
    /// A page is 1080 units wide, so a slow drag changes page beyond 540: -600 settles on page 1
    /// and -400 falls back to page 0. Negative units drag towards later pages.
    /// </summary>
    [Theory]
    // A slow drag settles on the nearest page, silently.
    [InlineData(-600, 1.0, 1, false)]
    [InlineData(-400, 1.0, 0, false)]
    // A quick short swipe turns one page, with a click; backwards on the first page it stays there.
    [InlineData(-150, 0.1, 1, true)]
    [InlineData(150, 0.1, 0, true)]
    [InlineData(-101, 0.1, 1, true)]
    // Exactly 100 units, exactly one page or exactly 0.3 s is no quick swipe.
    [InlineData(-100, 0.1, 0, false)]
    [InlineData(-1080, 0.1, 1, false)]
    [InlineData(-1000, 0.1, 1, true)]
    [InlineData(-900, 0.3, 1, false)]
    [InlineData(-900, 0.25, 1, true)]
    public void A_swipe_snaps_to_a_page(float units, double seconds, int page, bool clicked)
    {
        var (game, pager) = OpenStoryList();
        // The deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the game when the test ends.
        using var _ = game;
        Assert.Equal(1080, PageWidth(pager));
        // The host drags in window pixels, half a canvas unit each way of counting: -600 units are
        // passed as -300 pixels.
        game.Host.Drag("StoryPager", new Vector2(units * 0.5f, 0), seconds);
        Assert.Equal(page, pager._currentPage);
        Assert.Equal(clicked, ShellGame.TakePlayedClips(game).Contains("Click"));
        game.Step(1);
        // A second is enough for the glide to end; before that Shown could lie between two pages.
        Assert.False(pager.IsGliding);
        Assert.Equal(page * PageWidth(pager), Shown(pager));
    }

    [Fact]
    public void One_notch_of_the_wheel_turns_one_page_and_half_notches_add_up()
    {
        var (game, pager) = OpenStoryList();
        using var _ = game;
        game.Host.Wheel("StoryPager", -1);
        Assert.Equal(1, pager._currentPage);
        game.Host.Wheel("StoryPager", -1);
        // Half a notch back leaves the page at 2; only the second half completes a notch and turns
        // to page 1.
        game.Host.Wheel("StoryPager", 0.5f);
        Assert.Equal(2, pager._currentPage);
        game.Host.Wheel("StoryPager", 0.5f);
        Assert.Equal(1, pager._currentPage);
        game.Step(1);
        Assert.Equal(PageWidth(pager), Shown(pager));
    }

    [Fact]
    public void The_page_icons_follow_the_page_and_the_buttons_fade_the_story_list_background_even_past_the_last_page()
    {
        var (game, pager) = OpenStoryList();
        using var _ = game;
        var icons = pager.pageSelectionIcons!;
        Image Icon(int i) => icons.GetChild(i).GameObject.GetComponent<Image>()!;
        Assert.Same(pager.selectedPage, Icon(0).Sprite);

        // Each tap moves on from the current page number, so four taps reach page 4 without a
        // second's wait between them.
        for (var i = 0; i < 4; i++) game.Tap("StoryPagerNextButton");
        game.Step(1);
        Assert.Equal(4, pager._currentPage);
        Assert.Same(pager.selectedPage, Icon(4).Sprite);
        Assert.Same(pager.unselectedPage, Icon(0).Sprite);
        Assert.Equal(ScrollSnapRect.MiddlePagesColor, game.Hub.storym.storyBG!.Color);

        pager.LerpToPage(10);
        game.Step(1);
        // Drops the clicks of the taps above, because the check below wants exactly one.
        ShellGame.TakePlayedClips(game);
        game.Tap("StoryPagerNextButton");
        game.Step(1);
        // Page 10 is the last, so the button cannot go further, yet its click sounds and the
        // background ends up white.
        Assert.Equal(10, pager._currentPage);
        Assert.Equal(["Click"], ShellGame.TakePlayedClips(game));
        Assert.Equal(Color.White, game.Hub.storym.storyBG.Color);
    }

    [Fact]
    public void The_pages_follow_a_resized_window()
    {
        var (game, pager) = OpenStoryList();
        using var _ = game;
        pager.LerpToPage(3);
        game.Step(1);
        game.Game.ScreenSize = new Vector2(768, 1024);
        game.Step(0.1);
        // The canvas keeps its height of 1920 units (960 pixels at half a pixel each), so 768 ×
        // 1920 / 1024 gives a width of 1440.
        Assert.Equal(1440, PageWidth(pager), 0.01);
        Assert.Equal(3 * 1440, Shown(pager));
    }

    /// <summary>A pager built at run time, inactive until its fields are set, as the scene builder does.</summary>
    private static ScrollSnapRect Pager(GameFixture game, int pages, int icons, int iconsWithoutImage)
    {
        var scene = game.Game.Scene;
        var root = scene.CreateUI("TestPager");
        root.SetActive(false);
        root.AddComponent<Canvas>().SortOrder = 99;
        var view = ShellLook.Stretched(scene, "View", root);
        var content = scene.CreateUI("Pages", view.Transform);
        for (var i = 0; i < pages; i++) scene.CreateUI("Page" + i, content.Transform);
        var scroll = view.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Horizontal, scroll.Vertical) = (content.RectTransform, true, false);
        var pager = view.AddComponent<ScrollSnapRect>();
        var iconRow = scene.CreateUI("Icons", root.Transform);
        for (var i = 0; i < icons; i++)
        {
            var icon = scene.CreateUI("Icon" + i, iconRow.Transform);
            // The icons lacking an image come first: with 3 icons and 1 without, Icon0 has none
            // while Icon1 and Icon2 do.
            if (i >= iconsWithoutImage) icon.AddComponent<Image>();
        }
        (pager.selectedPage, pager.unselectedPage, pager.pageSelectionIcons) =
            (game.Game.Resources.LoadSprite(PagerView.SelectedIcon), game.Game.Resources.LoadSprite(PagerView.UnselectedIcon), iconRow.Transform);
        // The pager checks its icons during this call, so its log messages are there as soon as
        // the method returns.
        root.SetActive(true);
        return pager;
    }

    [Fact]
    public void A_pager_without_pages_does_nothing_and_an_icon_without_an_image_is_passed_over()
    {
        using var game = ShellGame.Open();
        var empty = Pager(game, pages: 0, icons: 0, iconsWithoutImage: 0);
        // With no pages, none of these three calls may throw or move the page number from 0.
        empty.LerpToPage(2);
        empty.NextScreen();
        empty.PreviousScreen();
        game.Step(0.5);
        Assert.Equal((0, 0), (empty._pageCount, empty._currentPage));

        var pager = Pager(game, pages: 3, icons: 3, iconsWithoutImage: 1);
        Assert.Contains("Page selection icon at position 0 is missing Image component", game.LogSink.Messages);
        pager.NextScreen();
        game.Step(1);
        // Going to page 1 and back selects icon 1 and then has to unselect it, even though icon 0
        // has no image to show as selected.
        pager.LerpToPage(0);
        game.Step(1);
        Assert.Equal(0, pager._currentPage);
        Assert.Same(pager.unselectedPage, pager.pageSelectionIcons!.GetChild(1).GameObject.GetComponent<Image>()!.Sprite);

        // Two icons for three pages is a mismatch; only the logged message matters here, so the
        // pager is not kept.
        Pager(game, pages: 3, icons: 2, iconsWithoutImage: 0);
        Assert.Contains("Different count of pages and selection icons - will not show page selection", game.LogSink.Messages);
    }
}
