namespace Chatlore.Engine.Raylib;

/// <summary>
/// The files of one font family: the regular face, the bold and italic faces where they are installed, and the other
/// installed fonts that characters the family lacks are looked for in, in order.
/// </summary>
public sealed record FontFaces(string Family, string Regular, string? Bold, string? Italic, IReadOnlyList<string> Fallbacks);

/// <summary>Finds a TrueType sans-serif family among the installed fonts, in the order of preference, and the fonts to fall back on.</summary>
public static class SystemFontFinder
{
    private static readonly (string Family, string Regular, string Bold, string Italic)[] Families =
    [
        ("DejaVu Sans", "DejaVuSans.ttf", "DejaVuSans-Bold.ttf", "DejaVuSans-Oblique.ttf"),
        ("Liberation Sans", "LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf", "LiberationSans-Italic.ttf"),
        ("Noto Sans", "NotoSans-Regular.ttf", "NotoSans-Bold.ttf", "NotoSans-Italic.ttf"),
    ];

    /// <summary>
    /// Fonts for the characters the family lacks, nearest in look first: the other sans families, then GNU FreeSans
    /// (many scripts of South and South-East Asia), then Droid Sans Fallback (Chinese, Japanese, Korean).
    /// </summary>
    private static readonly string[] FallbackFiles =
    [
        "NotoSans-Regular.ttf", "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "FreeSans.ttf", "DroidSansFallbackFull.ttf", "DroidSansFallback.ttf",
    ];

    public static readonly string[] DefaultRoots = ["/usr/share/fonts", "/usr/local/share/fonts"];

    /// <summary>The first family of DejaVu, Liberation and Noto found under <paramref name="roots"/>; null when none is.</summary>
    public static FontFaces? Find(IEnumerable<string> roots)
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var root in roots.Where(Directory.Exists))
        {
            try
            {
                var found = Directory.EnumerateFiles(root, "*.ttf", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true });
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
            var fallbacks = FallbackFiles.Where(f => f != regular && files.ContainsKey(f)).Select(f => files[f]).ToList();
            return new FontFaces(family, regularPath, files.GetValueOrDefault(bold), files.GetValueOrDefault(italic), fallbacks);
        }
        return null;
    }
}
