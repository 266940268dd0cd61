using System.Diagnostics;
using Chatlore.Engine;

namespace Chatlore.Desktop;

/// <summary>
/// Opens web and mail links, and the game's data folder, with the desktop's handler (xdg-open). The link is passed as
/// one argument, never through a shell; any other scheme, and any folder outside the data folder, is refused and logged.
/// The seam <paramref name="start"/> (program, its one argument) keeps the process library unloaded until a link opens.
/// </summary>
public sealed class DesktopLinkOpener(Log log, string dataDirectory, Func<string, string, bool>? start = null) : ILinkOpener
{
    private readonly Func<string, string, bool> _start = start ?? StartProcess;

    public bool Open(string url)
    {
        if (!LinkRules.IsAllowed(url))
        {
            log.Warning($"Refused to open the link '{url}': only http, https and mailto links are opened.");
            return false;
        }
        return XdgOpen(url);
    }

    public bool OpenFolder(string path)
    {
        if (LinkRules.FolderLink(path, dataDirectory) is not { } link)
        {
            log.Warning($"Refused to open the folder '{path}': only the data folder '{dataDirectory}' and the folders inside it are opened.");
            return false;
        }
        return XdgOpen(link);
    }

    private bool XdgOpen(string link)
    {
        try
        {
            if (_start("xdg-open", link)) return true;
            log.Warning($"xdg-open did not start for the link '{link}'.");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"The link '{link}' could not be opened: xdg-open failed to start ({e.Message}).");
        }
        return false;
    }

    /// <summary>How a program is started: directly, with its one argument as it is, never through a shell.</summary>
    public static ProcessStartInfo StartInfo(string program, string argument)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(argument);
        return info;
    }

    private static bool StartProcess(string program, string argument)
    {
        using var process = Process.Start(StartInfo(program, argument));
        return process is not null;
    }
}
