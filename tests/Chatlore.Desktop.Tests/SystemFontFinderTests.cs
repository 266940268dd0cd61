/*
 * Tests which font family the finder picks from a folder tree, and whether it finds the matching
 * bold face. Each test builds its tree in a temporary folder from empty files, so the choice can
 * rest only on file names and not on font data.
 */
using Chatlore.Engine.Raylib;

namespace Chatlore.Desktop.Tests;

public sealed class SystemFontFinderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("chatlore-fonts-").FullName;

    private void Install(string relativePath)
    {
        var path = Path.Combine(_root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, []);
    }

    [Fact]
    public void DejaVu_is_preferred_then_Liberation_then_Noto_with_their_bold_faces()
    {
        // The families are added from least to most preferred and none is removed, so each later
        // result shows that the new family wins over those already there.
        Install("truetype/noto/NotoSans-Regular.ttf");
        Assert.Equal(("Noto Sans", null), Found());

        Install("truetype/liberation/LiberationSans-Regular.ttf");
        Install("truetype/liberation/LiberationSans-Bold.ttf");
        Assert.Equal(("Liberation Sans", Path.Combine(_root, "truetype/liberation/LiberationSans-Bold.ttf")), Found());

        // Regular and bold lie in different folders here, so the bold face must be found across
        // the whole tree.
        Install("deep/er/dejavu/DejaVuSans.ttf");
        Install("truetype/dejavu/DejaVuSans-Bold.ttf");
        Assert.Equal(("DejaVu Sans", Path.Combine(_root, "truetype/dejavu/DejaVuSans-Bold.ttf")), Found());
    }

    [Fact]
    public void No_family_is_found_among_other_fonts_or_missing_folders()
    {
        Install("truetype/other/SomeSans.ttf");
        // A bold face without its regular one does not make a family, and a folder that does not
        // exist is passed over without an exception.
        Install("truetype/dejavu/DejaVuSans-Bold.ttf");
        Assert.Null(SystemFontFinder.Find([_root, Path.Combine(_root, "missing")]));
    }

    /// <summary>
    /// "none" keeps a failed search distinct from a family that was found without a bold face, as
    /// both have null in second place.
    /// </summary>
    private (string, string?) Found() => SystemFontFinder.Find([_root]) is { } f ? (f.Family, f.Bold) : ("none", null);

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
