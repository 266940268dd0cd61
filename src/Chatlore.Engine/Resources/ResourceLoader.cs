namespace Chatlore.Engine;

/// <summary>Loads sprites, clips and text assets by path from the content folder. (Filled in by the resources layer.)</summary>
public sealed class ResourceLoader
{
    public ResourceLoader(string contentRoot, Log log)
    {
        ContentRoot = contentRoot;
        Log = log;
    }

    public string ContentRoot { get; }
    private Log Log { get; }

    public string? LoadText(string path)
    {
        var file = System.IO.Path.Combine(ContentRoot, path + ".txt");
        if (File.Exists(file)) return File.ReadAllText(file);
        Log.Warning($"Missing text asset '{path}'.");
        return null;
    }
}
