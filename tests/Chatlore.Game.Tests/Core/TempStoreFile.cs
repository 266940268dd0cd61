namespace Chatlore.Game.Tests;

/// <summary>A store file in a fresh temporary folder, removed with the folder when the test ends.</summary>
public sealed class TempStoreFile : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("chatlore-store-").FullName;

    public string Path => System.IO.Path.Combine(_folder, "store.db");

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
