/*
 * Checks which links and folders the desktop hands to xdg-open and in what form. Opener builds a
 * real DesktopLinkOpener whose start step only records the process description, so no program is
 * launched. The tests then read two records: _started for what would have run, and _log for
 * refusals.
 */
using System.Diagnostics;
using Chatlore.Engine;

namespace Chatlore.Desktop.Tests;

public sealed class DesktopLinkOpenerTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly List<ProcessStartInfo> _started = new();
    private readonly string _root = Directory.CreateTempSubdirectory("chatlore-links-").FullName;

    private string Data => Path.Combine(_root, "data");

    /// <summary>
    /// Returns true as a successful start would. The description comes from the opener's own
    /// StartInfo, so the tests see the real program name and arguments.
    /// </summary>
    private DesktopLinkOpener Opener() => new(new Log(_log), Data, (program, argument) => { _started.Add(DesktopLinkOpener.StartInfo(program, argument)); return true; });

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("ssh://host")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("")]
    public void Other_schemes_are_refused_and_logged_without_starting_anything(string url)
    {
        Assert.False(Opener().Open(url));
        Assert.Empty(_started);
        Assert.Contains(_log.Messages, m => m.Contains("Refused to open the link") && m.Contains($"'{url}'"));
    }

    [Theory]
    [InlineData("https://example.com/a?q=1;rm -rf ~&x=$(id)")]
    [InlineData("http://example.com")]
    [InlineData("mailto:hello@example.com?subject=Hi there")]
    public void Web_and_mail_links_go_to_xdg_open_as_one_argument(string url)
    {
        Assert.True(Opener().Open(url));
        var info = Assert.Single(_started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The whole link is one argument and no shell is used, so the ";", "&" and "$(id)" in the
        // first case remain plain text.
        Assert.Equal([url], info.ArgumentList);
    }

    /// <summary>
    /// "data/../elsewhere" begins with the data folder but resolves outside it, and "data-evil"
    /// merely shares its first letters, so comparing the start of the text is not enough. The empty
    /// case stands for the parent folder.
    /// </summary>
    [Theory]
    [InlineData("data", true)]
    [InlineData("data/shots", true)]
    [InlineData("data/shots/../shots", true)]
    [InlineData("data/../elsewhere", false)]
    [InlineData("data-evil", false)]
    [InlineData("", false)]
    [InlineData("data/missing", false)]
    [InlineData("data/file.png", false)]
    public void Only_the_data_folder_and_folders_inside_it_open_as_one_file_link(string relative, bool opens)
    {
        // Making "data/shots" makes "data" too. "data/missing" is left unmade on purpose, as the
        // case of a folder that does not exist.
        foreach (var folder in (string[])["data/shots", "elsewhere", "data-evil"]) Directory.CreateDirectory(Path.Combine(_root, folder));
        File.WriteAllText(Path.Combine(Data, "file.png"), "");
        var path = relative.Length == 0 ? _root : Path.Combine(_root, relative);

        Assert.Equal(opens, Opener().OpenFolder(path));
        if (!opens)
        {
            Assert.Empty(_started);
            Assert.Contains(_log.Messages, m => m.Contains("Refused to open the folder"));
            return;
        }
        var info = Assert.Single(_started);
        Assert.Equal("xdg-open", info.FileName);
        // The link is built from the resolved path, so "data/shots/../shots" must arrive as the
        // link to "data/shots".
        Assert.Equal([new Uri(Path.GetFullPath(path)).AbsoluteUri], info.ArgumentList);
        Assert.StartsWith("file:///", info.ArgumentList[0]);
    }
}
