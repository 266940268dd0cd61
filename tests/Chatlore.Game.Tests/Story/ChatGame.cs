using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Story;

/// <summary>
/// The real game with a story script of the test's own: a content folder holding the script as story <c>n</c> and a few
/// background pictures, and the save keys that make that story the active slot's played story.
/// </summary>
internal sealed class ChatGame
{
    /// <summary>Backgrounds every test folder has.</summary>
    public static readonly string[] Backgrounds = ["background_night", "Dusk"];

    private ChatGame(GameFixture fixture) => Fixture = fixture;

    public GameFixture Fixture { get; }
    public TextBoxManager Tm => Fixture.Hub.tm;
    public IKeyValueStore Store => Fixture.Store;
    public IEnumerable<string> Log => Fixture.LogSink.Messages;

    /// <summary>A fixture script from Story/Fixtures by file name (without ".txt").</summary>
    public static string Script(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Story", "Fixtures", name + ".txt"));

    /// <summary>Builds the game on <paramref name="script"/> as story <paramref name="story"/>, saved at <paramref name="savedChapter"/>; nothing has started yet.</summary>
    public static ChatGame Open(string script, int story = 1, int savedChapter = 0, IKeyValueStore? store = null, string? content = null, int seed = 1,
        Vector2? screenSize = null)
    {
        store ??= new MemoryKeyValueStore();
        if (!store.HasKey("SAVE1_PLAYED_STORY")) store.SetInt("SAVE1_PLAYED_STORY", story);
        if (savedChapter != 0) store.SetInt("SAVE1_STORY" + story + "_CHAPTER", savedChapter);
        content ??= ContentFolder((story, script));
        return new ChatGame(new GameFixture(store, content, seed, screenSize));
    }

    /// <summary>A content folder with the given scripts, the test backgrounds and the shipped sounds.</summary>
    public static string ContentFolder(params (int Story, string Script)[] stories)
    {
        var root = TestFolders.New("chat");
        Directory.CreateDirectory(Path.Combine(root, "stories"));
        Directory.CreateDirectory(Path.Combine(root, "Images", "Backgrounds"));
        foreach (var (story, script) in stories)
            File.WriteAllText(Path.Combine(root, "stories", "story" + story + ".txt"), script);
        foreach (var name in Backgrounds)
            File.WriteAllBytes(Path.Combine(root, "Images", "Backgrounds", name + ".png"), TinyPng);
        // The interface sounds, so a test can hear what plays (the countdown's tic-tac, an audio message).
        foreach (var folder in (string[])["Sfx", "Clips"])
        {
            var target = Path.Combine(root, "Audio", folder);
            Directory.CreateDirectory(target);
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Content.ShippedContent.Folder!, "Audio", folder)))
                File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }
        return root;
    }

    public ChatGame Step(double seconds)
    {
        Fixture.Step(seconds);
        return this;
    }

    /// <summary>The chat's bubbles in order: the template each came from and its text.</summary>
    public List<(string Template, string Text)> Bubbles() =>
        Tm.grid!.Transform.Children
            .Select(c => (c.Name, ChatScreen.LabelOf(c.GameObject)?.PlainText ?? ""))
            .ToList();

    public List<string> Templates() => Bubbles().Select(b => b.Template).ToList();

    public List<string> Texts() => Bubbles().Select(b => b.Text).ToList();

    /// <summary>The one background child that is shown.</summary>
    public string ShownBackground() =>
        string.Join(",", Tm.backgroundImage!.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name));

    public bool TypingIndicatorShown => Tm.animatorTypingGif!.CurrentState == "Shown";

    public string Caption(GameObject? button) => ChatScreen.LabelOf(button)!.PlainText;

    /// <summary>The smallest valid PNG header: 1 × 1 pixels.</summary>
    private static readonly byte[] TinyPng =
    [
        0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 1, 0, 0, 0, 1, 8, 6, 0, 0, 0, 0x1F, 0x15, 0xC4, 0x89,
    ];
}
