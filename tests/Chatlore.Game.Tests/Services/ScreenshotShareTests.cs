/*
 * Follows a screenshot from the share button through the icon to the share window, and checks the
 * picture file and the text handed to the recording share service. Open points the game at a
 * temporary data folder, so the tests can plant, read and miss the file at Shot. The flow is
 * timed: 0.9 seconds after the tap the icon is up, and at 1.3 seconds the window is open, which is
 * why most tests step 1.3 before acting. Snapwick keeps its current instance and state in static
 * members, so the tests share one collection and do not run in parallel with each other.
 */
using System.Buffers.Binary;
using System.Numerics;
using Chatlore.Engine;
using Chatlore.Game.Tests.Shell;

namespace Chatlore.Game.Tests.Services;

/// <summary>The share button's flow as a player sees it: flash, icon, share window, and what a share hands over.</summary>
[Collection(SceneCollection.Name)]
public sealed class ScreenshotShareTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("chatlore-share-").FullName;

    /// <summary>
    /// xUnit calls this after the test method has returned, so the game, held by a using there, is
    /// disposed before its folder goes.
    /// </summary>
    public void Dispose() => Directory.Delete(_data, recursive: true);

    private GameFixture Open() =>
        ShellGame.Open(configure: s => s with { DataDirectory = _data, Links = new RecordingLinkOpener(_data) });

    private string Shot => Path.Combine(_data, Snapwick.ScreenshotName);

    private static List<(string ImagePath, string Subject, string Text)> Shared(GameFixture game) => ((RecordingShare)game.Services.Share).Shared;

    [Fact]
    public void A_share_tap_flashes_shows_the_icon_then_opens_the_window_whose_share_writes_the_picture()
    {
        using var game = Open();
        // A leftover file makes the deletion visible: the tap itself must remove it, before any
        // frame is stepped.
        File.WriteAllText(Shot, "an old picture");
        ShellGame.TakePlayedClips(game);
        game.Tap("ShareButton");
        Assert.False(File.Exists(Shot));
        Assert.Contains("old screenshot deetcted ==> deleting...", game.LogSink.Messages);

        game.Step(0.1);
        var snapwick = Snapwick.self!;
        Assert.True(snapwick.flash.GameObject.ActiveSelf);
        Assert.Contains("Pop", ShellGame.TakePlayedClips(game));
        Assert.True(snapwick.Busy);
        // The button stays locked while the capture is busy and is usable again once the icon is
        // shown.
        Assert.False(snapwick.buttonOpenOrShareScreenshot!.Interactable);

        game.Step(0.8);
        Assert.True(Snapwick.haveScreenshotAvailable);
        Assert.Equal(ShareButtonState.isIcon, Snapwick.GetButtonShareState());
        Assert.True(snapwick.shareElement.GameObject.ActiveInHierarchy);

        Assert.True(snapwick.buttonOpenOrShareScreenshot.Interactable);
        game.Step(0.4);
        Assert.Equal(ShareButtonState.isShareWindows, Snapwick.GetButtonShareState());
        Assert.Equal("ShareIn", ShellGame.LastTrigger(snapwick.shareAnim));
        Assert.Contains(SharingView.WindowCaption, game.VisibleTexts());

        // The old file was deleted at the tap, so a file found here was written afterwards.
        game.Tap("ShareNowButton");
        var (path, subject, text) = Assert.Single(Shared(game));
        Assert.Equal((Shot, "Share"), (path, subject));
        Assert.Equal("I'm reading an interactive story in Chatlore! Get it here: https://example.org/chatlore/store #Chatlore", text);
        var png = File.ReadAllBytes(Shot);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // In a PNG the width starts at byte 16, after the 8-byte signature and the first chunk's
        // 4-byte length and 4-byte type. The height follows at byte 20, both big-endian.
        Assert.Equal((540, 960), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
    }

    [Fact]
    public void Closing_the_window_hides_the_icon_at_once_returns_to_the_icon_state_and_leaves_the_panel_where_it_rests()
    {
        using var game = Open();
        var snapwick = Snapwick.self!;
        // Taken before the panel moves, as the open window sits at zero and closing has to bring
        // it back here.
        var rest = snapwick.Transform.LocalPosition;
        game.Tap("ShareButton").Step(1.3);
        Assert.Equal(Vector2.Zero, snapwick.Transform.LocalPosition);

        game.Tap("ShareCloseButton");
        Assert.False(snapwick.shareElement.GameObject.ActiveSelf);
        Assert.Equal("ShareIdle", ShellGame.LastTrigger(snapwick.shareAnim));
        // The icon is hidden at once, but the state changes only after the closing time has
        // passed, so code that reads the state in between still sees the window.
        Assert.Equal(ShareButtonState.isShareWindows, Snapwick.GetButtonShareState());
        game.Step(0.5);
        Assert.Equal(ShareButtonState.isIcon, Snapwick.GetButtonShareState());
        Assert.Equal(rest, snapwick.Transform.LocalPosition);
        Assert.Equal(snapwick.shareElement.defaultSizeDelta, snapwick.shareElement.sizeDelta);
    }

    [Fact]
    public void After_a_scene_reload_the_held_picture_comes_back_as_the_icon()
    {
        using var game = Open();
        game.Tap("ShareButton").Step(1.3);
        var picture = Snapwick.self!.createdTexture;

        // The reload replaces the scene's objects, so Snapwick.self is read again below. The same
        // texture object on the new icon shows that the picture was kept, not captured again.
        game.Game.LoadSceneNow(Composition.GameScene.Name);
        game.Step(0.6);
        var snapwick = Snapwick.self!;
        Assert.True(Snapwick.haveScreenshotAvailable);
        Assert.Equal(ShareButtonState.isIcon, Snapwick.GetButtonShareState());
        Assert.True(snapwick.shareElement.GameObject.ActiveInHierarchy);
        Assert.Same(picture!.Texture, snapwick.shareElement.image!.Sprite!.Texture);
    }

    /// <summary>
    /// Only the native target passes the caller's words on. The three networks get the picture with
    /// an empty text.
    /// </summary>
    [Theory]
    [InlineData(ShareTarget.Native, "custom words")]
    [InlineData(ShareTarget.Facebook, "")]
    [InlineData(ShareTarget.Twitter, "")]
    [InlineData(ShareTarget.Whatsapp, "")]
    public void Social_network_targets_share_the_picture_with_an_empty_text(ShareTarget target, string text)
    {
        using var game = Open();
        game.Tap("ShareButton").Step(1.3);
        Snapwick.DOShareScreenshot("custom words", target);
        Assert.Equal(text, Assert.Single(Shared(game)).Text);
    }

    [Fact]
    public void The_icon_in_the_window_shares_the_settings_text_even_with_a_custom_text_set()
    {
        using var game = Open();
        game.Tap("ShareButton").Step(1.3);
        var snapwick = Snapwick.self!;
        (snapwick.useCustomShareText, snapwick.customShareText) = (true, "mine");
        // Both taps share, in this order: the icon sends the settings text, the button then sends
        // the custom one.
        game.Tap("ScreenshotIcon");
        game.Tap("ShareNowButton");
        Assert.Equal([snapwick.commonAppSettings.ShareText, "mine"], Shared(game).Select(s => s.Text));
    }

    [Fact]
    public void With_no_picture_held_opening_the_icon_fails_and_a_share_writes_nothing()
    {
        using var game = Open();
        // Opening reports failure through its return value and leaves the state closed. The direct
        // share call below has no picture either, so it must neither reach the share service nor
        // create the file.
        Assert.False(Snapwick.DOOpenScreenshotButton());
        Assert.Equal(ShareButtonState.isClosed, Snapwick.GetButtonShareState());
        Snapwick.self!.ShareScreenshot();
        Assert.Empty(Shared(game));
        Assert.False(File.Exists(Shot));
    }
}
