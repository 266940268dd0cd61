using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Shell;

/// <summary>
/// The real game for the UI shell's tests: by default without a story (the chat stays still), with the game's
/// sounds, interface pictures, wheel and other settings records, started past its staged preparation of the panels.
/// </summary>
internal static class ShellGame
{
    private static readonly Lazy<string> SharedContent = new(MakeContent);

    /// <summary>
    /// A content folder with the game's sounds, interface pictures and settings records, and for a story only a lone
    /// chapter label: the chat opens it and has nothing to show.
    /// </summary>
    public static string Content => SharedContent.Value;

    public static GameFixture Open(IKeyValueStore? store = null, Vector2? screenSize = null, string? content = null,
        IRandomSource? random = null, Func<GameServices, GameServices>? configure = null)
    {
        var game = new GameFixture(store, content ?? Content, screenSize: screenSize, random: random, configure: configure);
        game.Step(0.6);
        return game;
    }

    public static GameFixture Open(string storeFile)
    {
        var game = new GameFixture(storeFile, Content);
        game.Step(0.6);
        return game;
    }

    public static string? LastTrigger(Animator? animator) => animator is { FiredTriggers.Count: > 0 } a ? a.FiredTriggers[^1] : null;

    /// <summary>Clips started since the last call.</summary>
    public static List<string> TakePlayedClips(GameFixture game)
    {
        var clips = game.Game.Audio.PlayedClips.ToList();
        game.Game.Audio.ClearPlayedClips();
        return clips;
    }

    private static string MakeContent()
    {
        var repository = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(repository.FullName, "Chatlore.sln"))) repository = repository.Parent!;
        var source = Path.Combine(repository.FullName, "content");
        var root = TestFolders.New("shell");
        foreach (var folder in (string[])["Audio", Path.Combine("Images", "UI")])
            foreach (var file in Directory.EnumerateFiles(Path.Combine(source, folder), "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(root, Path.GetRelativePath(source, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        foreach (var settings in (string[])[OutsideLinks.AssetName, Ruvelle.SpinWheelSetup.AssetName, CommonAppSettings.NAME,
                     RateUsSettings.AssetName, ShareSettings.NAME, NimboAdsSettings.AssetName])
            File.Copy(Path.Combine(source, settings + ".json"), Path.Combine(root, settings + ".json"));
        Directory.CreateDirectory(Path.Combine(root, "stories"));
        File.WriteAllText(Path.Combine(root, "stories", "story1.txt"), "%1");
        return root;
    }
}
