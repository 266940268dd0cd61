/*
 * Plays the share dialog and the sponsor card in a headless game that uses the services
 * DesktopGame.CreateServices builds. Open puts in-memory parts in place of the window, sound and
 * clipboard, loads the scene and returns the host with its recorders. The tests then tap objects
 * by name, step game time forward and read the visible texts, the clipboard and the recorded
 * folders. Settings files must be in the data folder before Open is called.
 */
using Chatlore.Engine;
using Chatlore.Game.Core;

namespace Chatlore.Desktop.Tests;

/// <summary>The desktop's share dialog and sponsor card in the game, headless, with the services the program builds.</summary>
[Collection(DesktopScene.Collection)]
public sealed class DesktopOutsideServicesTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("chatlore-desktop-outside-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private (HeadlessHost Host, RecordingLinkOpener Links, MemoryClipboard Clipboard) Open() => Open(null);

    private (HeadlessHost Host, RecordingLinkOpener Links, MemoryClipboard Clipboard) Open(ILinkOpener? opener)
    {
        // Written before the services are built, so the time client finds the loopback address
        // whenever it reads its settings.
        LoopbackTime.Write(_data);
        var log = new Log(new MemoryLogSink());
        var clipboard = new MemoryClipboard();
        var window = new DesktopGame.WindowServices(new SilentAudioDevice(), new MonospaceTextMeasurer(), new HeadlessTextureFactory(), clipboard);
        var links = new RecordingLinkOpener(_data);
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        // Only the link opener is replaced. When the caller passes its own, that one is used and
        // the returned RecordingLinkOpener records nothing.
        var services = DesktopGame.CreateServices(new MemoryKeyValueStore(), log, _data, content, window, new RecordingAnalytics()) with { Links = opener ?? links };
        var host = new HeadlessHost(services);
        DesktopGame.LoadScene(host.Game);
        // The host is handed over after 0.6 seconds of game time, so callers do not begin at the
        // very first frame.
        host.Step(0.6);
        return (host, links, clipboard);
    }

    [Fact]
    public void A_share_shows_the_pictures_path_and_text_opens_its_folder_and_copies_the_text()
    {
        var (host, links, clipboard) = Open();
        host.Tap("ShareButton");
        host.Step(1.3);
        host.Tap("ShareNowButton");
        host.Step(0.1);

        var shot = Path.Combine(_data, "ScreenshotSnapwick.png");
        Assert.True(File.Exists(shot));
        var texts = host.VisibleTexts();
        // The path may be part of a longer line, while the share text below must be a visible text
        // of its own.
        Assert.Contains(texts, t => t.Contains(shot));
        // Read through a static that the scene fills, which is why these tests must not run beside
        // others that build the scene.
        var shareText = Tollbrook.SharingSystem.Snapwick.self!.ShareText;
        Assert.Contains(shareText, texts);

        host.Tap("OpenFolderButton");
        Assert.Equal([Path.GetFullPath(_data)], links.OpenedFolders);
        host.Tap("CopyTextButton");
        Assert.Equal(shareText, clipboard.Text);
        host.Tap("ShareSheetCloseButton");
        host.Step(0.1);
        Assert.Null(host.Game.Scene.Find(DesktopShareSheet.DialogName));
    }

    [Fact]
    public void Without_xdg_open_the_folder_button_tells_the_path_and_copies_it_and_copy_text_says_it_copied()
    {
        // What starting a program that is not installed throws.
        var opener = new DesktopLinkOpener(new Log(new MemoryLogSink()), _data, (_, _) => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"));
        var (host, _, clipboard) = Open(opener);
        host.Tap("ShareButton");
        host.Step(1.3);
        host.Tap("ShareNowButton");
        host.Step(0.1);

        host.Tap("OpenFolderButton");
        // Checked before the next tap, which replaces the path on the clipboard with the share
        // text.
        Assert.Equal(Path.GetFullPath(_data), clipboard.Text);
        Assert.Contains(host.VisibleTexts(), t => t.Contains(SettingsController.FolderNote) && t.Contains(Path.GetFullPath(_data)));
        host.Tap("CopyTextButton");
        var shareText = Tollbrook.SharingSystem.Snapwick.self!.ShareText;
        Assert.Equal(shareText, clipboard.Text);
        Assert.Contains(host.VisibleTexts(), t => t.Contains(DesktopShareSheet.CopiedNote));
    }

    /// <summary>
    /// Both rows share the start and the refused second video; they differ only in how the first
    /// video ends.
    /// </summary>
    [Theory]
    [InlineData(false, VideoResult.Finished)]
    [InlineData(true, VideoResult.Skipped)]
    public void The_sponsor_card_counts_down_to_finished_or_ends_skipped_on_its_skip_button(bool skip, VideoResult expected)
    {
        var (host, _, _) = Open();
        var results = new List<VideoResult>();
        Assert.True(host.Game.Videos.IsReady(NimboAds.Placement));

        host.Game.Videos.Show(NimboAds.Placement, results.Add);
        host.Step(0.2);
        Assert.Contains("Reward in 5 s", host.VisibleTexts());
        Assert.Contains(SponsorVideos.Message, host.VisibleTexts());
        // A second video while one shows cannot be shown.
        host.Game.Videos.Show(NimboAds.Placement, results.Add);
        host.Step(0.1);
        // Both calls report into the same list. The second is answered Failed at once, while the
        // first is still running and has reported nothing.
        Assert.Equal([VideoResult.Failed], results);

        if (skip) host.Tap("SponsorSkipButton");
        else host.Step(SponsorVideos.DefaultSeconds);
        host.Step(0.1);
        Assert.Equal([VideoResult.Failed, expected], results);
        Assert.Null(host.Game.Scene.Find(SponsorVideos.CardName));
        // Ten more seconds give a late or repeated callback time to show itself; each Show may
        // report only once.
        host.Step(10);
        Assert.Equal(2, results.Count);
    }

    [Fact]
    public void Without_an_advertising_id_no_sponsor_video_is_ready()
    {
        // Must be written before Open, which builds the services from this folder. An empty gameId
        // leaves the placement never ready.
        File.WriteAllText(Path.Combine(_data, NimboAdsSettings.AssetName + ".json"), """{ "gameId": "" }""");
        var (host, _, _) = Open();
        Assert.False(host.Game.Videos.IsReady(NimboAds.Placement));
    }
}

/// <summary>Points the desktop's time client at a loopback port nothing answers on, so tests never ask the internet.</summary>
internal static class LoopbackTime
{
    /// <summary>
    /// The folder must exist already, and an earlier settings file of this name is overwritten.
    /// </summary>
    public static void Write(string dataFolder) =>
        File.WriteAllText(Path.Combine(dataFolder, NetworkTimeSettings.AssetName + ".json"), """{ "host": "127.0.0.1", "port": 9 }""");
}

/// <summary>Tests that build the game scene share the hub's static and never run in parallel with each other.</summary>
[CollectionDefinition(Collection, DisableParallelization = true)]
public sealed class DesktopScene
{
    /// <summary>
    /// Attributes accept only constants, and test classes join the collection by this name.
    /// </summary>
    public const string Collection = "Desktop game scene";
}
