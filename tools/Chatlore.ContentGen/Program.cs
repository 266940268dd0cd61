/*
 * Settles on a content folder, then runs through every picture source and every sound source,
 * writing each result as it comes and adding up the file sizes. Paths from the sources are
 * relative to the Images or Audio folder beneath it. It returns 0 when done and 1 when no folder
 * is found.
 */
using Chatlore.ContentGen;

// Writes the generic pictures and sounds, the stories' scenery, pictures, portraits, clips and music, and the item and
// reward pictures into content/Images and content/Audio (or the folder given). The portraits are drawn from content/cast.json.
var contentRoot = args.Length > 0 ? Path.GetFullPath(args[0]) : FindContentFolder();
if (contentRoot is null)
{
    Console.Error.WriteLine("No content folder found: run from inside the repository, or pass the content folder as the first argument.");
    return 1;
}

long bytes = 0;
// Should two sources give the same path, the later one overwrites the earlier.
foreach (var (path, picture) in Images.All().Concat(StoryBackgrounds.All()).Concat(StoryPictures.All()).Concat(Portraits.All(contentRoot))
             .Concat(ItemPictures.All()).Concat(ChatWidgetImages.All()).Concat(DexterityArt.Images()).Concat(LockGameArt.Images())
             .Concat(SpellGamePictures.All()).Concat(PuzzlePictures.All()))
{
    var file = Path.Combine(contentRoot, "Images", path);
    PngWriter.Write(file, picture.Width, picture.Height, picture.ToRgbaBytes());
    bytes += new FileInfo(file).Length;
    Console.WriteLine($"Images/{path} ({picture.Width}×{picture.Height})");
}
foreach (var (path, samples) in Sounds.All().Concat(StorySounds.All()).Concat(DexterityArt.Sounds()).Concat(LockGameArt.Sounds()).Concat(SpellGameSounds.All())
             .Concat(JumpGameSounds.All()))
{
    var file = Path.Combine(contentRoot, "Audio", path);
    WavWriter.Write(file, samples, Synth.Rate);
    bytes += new FileInfo(file).Length;
    Console.WriteLine($"Audio/{path} ({samples.Length / (double)Synth.Rate:0.00} s)");
}
Console.WriteLine($"Wrote {bytes / 1024} KiB under {contentRoot}.");
return 0;

// Climbs from the current directory to the nearest folder that holds the solution file. The
// content folder itself is not checked for existence.
static string? FindContentFolder()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Chatlore.sln"))) return Path.Combine(dir.FullName, "content");
    return null;
}
