namespace Chatlore.Engine.Raylib;

/// <summary>The files of one font family: the regular face, and the bold and italic faces where they are installed.</summary>
public sealed record FontFaces(string Family, string Regular, string? Bold, string? Italic);

/// <summary>Finds a TrueType sans-serif family among the installed fonts, in the order of preference.</summary>
public static class SystemFontFinder
{
    private static readonly (string Family, string Regular, string Bold, string Italic)[] Families =
    [
        ("DejaVu Sans", "DejaVuSans.ttf", "DejaVuSans-Bold.ttf", "DejaVuSans-Oblique.ttf"),
        ("Liberation Sans", "LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf", "LiberationSans-Italic.ttf"),
        ("Noto Sans", "NotoSans-Regular.ttf", "NotoSans-Bold.ttf", "NotoSans-Italic.ttf"),
    ];

    public static readonly string[] DefaultRoots = ["/usr/share/fonts", "/usr/local/share/fonts"];

    /// <summary>The first family of DejaVu, Liberation and Noto found under <paramref name="roots"/>; null when none is.</summary>
    public static FontFaces? Find(IEnumerable<string> roots)
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var root in roots.Where(Directory.Exists))
        {
            IEnumerable<string> found;
            try
            {
                found = Directory.EnumerateFiles(root, "*.ttf", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true });
                foreach (var f in found) files.TryAdd(Path.GetFileName(f), f);
            }
            catch (IOException)
            {
                // A font folder that vanishes while we look is simply not searched.
            }
        }

        foreach (var (family, regular, bold, italic) in Families)
        {
            if (!files.TryGetValue(regular, out var regularPath)) continue;
            return new FontFaces(family, regularPath, files.GetValueOrDefault(bold), files.GetValueOrDefault(italic));
        }
        return null;
    }
}
