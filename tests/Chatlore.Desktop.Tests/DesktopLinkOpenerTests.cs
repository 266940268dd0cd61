using System.Diagnostics;
using Chatlore.Engine;

namespace Chatlore.Desktop.Tests;

public sealed class DesktopLinkOpenerTests
{
    private readonly MemoryLogSink _log = new();
    private readonly List<ProcessStartInfo> _started = new();

    private DesktopLinkOpener Opener() => new(new Log(_log), info => { _started.Add(info); return true; });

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
        Assert.Equal([url], info.ArgumentList);
    }
}
