namespace Chatlore.Desktop;

/// <summary>Where the game keeps its files: the folder given, else $XDG_DATA_HOME/chatlore, else ~/.local/share/chatlore.</summary>
public static class DataFolder
{
    public static string Resolve(string? given, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(given)) return Path.GetFullPath(given);
        // The XDG rules ignore a relative XDG_DATA_HOME.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "chatlore");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "chatlore");
    }
}
