using Chatlore.Engine;
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.Catalogue;

/// <summary>
/// The real game on a small set of stories of its own (1, 2, 3, 5 and 8, each chapter's lines naming story and
/// chapter) and a few map location records, started past its staged preparation.
/// </summary>
internal static class CatalogueGame
{
    public const string Story1 = "The first story\n\n%1\nOne: chapter one.\nOne: more of chapter one.\n%2\nOne: chapter two.\nOne: more of chapter two.\n";
    public const string Story2 = "The second story\n\n%2055\nTwo: chapter 2055.\nTwo: more of chapter 2055.\n%2070\nTwo: chapter 2070.\n";
    public const string Story3 = "The third story\n\n%50003\nThree: chapter 50003.\nThree: more.\n";
    public const string Story5 = "The fifth story\n\n%1\nFive: chapter one.\nFive: more.\n";
    public const string Story8 = "The eighth story\n\n%1\nEight: chapter one.\nEight: more.\n%27\nEight: chapter 27.\nEight: more of 27.\n";

    /// <summary>Location 1 of story 1, 3 of story 2 at chapter 2055, 11 of story 8 at chapter 27, and a record with no place on the map.</summary>
    public const string Locations = """
        { "locations": [
          { "id": 1, "story": 1, "title": "The Deck", "chapter": 1 },
          { "id": 3, "story": 2, "title": "The Hills", "chapter": 2055 },
          { "id": 11, "story": 8, "title": "The Deep", "chapter": 27 },
          { "id": 30, "story": 8, "title": "Nowhere", "chapter": 1 }
        ] }
        """;

    private static readonly Lazy<string> SharedContent = new(NewContent);

    /// <summary>A content folder of these stories and locations of the test's own, to change as it likes.</summary>
    public static string NewContent()
    {
        var root = ChatGame.ContentFolder((1, Story1), (2, Story2), (3, Story3), (5, Story5), (8, Story8));
        File.WriteAllText(Path.Combine(root, "locations.json"), Locations);
        return root;
    }

    /// <summary>A store holding the integer keys of "KEY=value;KEY=value".</summary>
    public static MemoryKeyValueStore Seeded(string keys)
    {
        var store = new MemoryKeyValueStore();
        foreach (var pair in keys.Split(';', StringSplitOptions.RemoveEmptyEntries))
            store.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
        return store;
    }

    public static GameFixture Open(IKeyValueStore? store = null, string? content = null)
    {
        var game = new GameFixture(store, content ?? SharedContent.Value);
        game.Step(0.6);
        return game;
    }

    /// <summary>Opens the story chooser with the stories button and turns its pager to story <paramref name="story"/>'s page.</summary>
    public static GameFixture OpenChooser(this GameFixture game, int story = 1)
    {
        game.Tap("NavStoriesButton");
        var pager = game.Hub.sm.StoryPager()!;
        pager.LerpToPage(story - 1);
        return game.Step(1);
    }

    public static StoryPanel Card(this GameFixture game, int story) => game.Hub.storym.Panels[story - 1]!;

    /// <summary>A card as the player reads it: its status line, its button's caption, its progress and whether the button takes taps.</summary>
    public static (string Status, string Button, string Progress, bool Playable) Read(this StoryPanel card) =>
        (card.textChapterStatus!.PlainText, card.buttonText!.PlainText, card.textProgress!.PlainText,
            card.buttonChapter!.GetComponent<Button>()!.Interactable);

    /// <summary>The texts of the chat's bubbles, in order.</summary>
    public static List<string> ChatTexts(this GameFixture game) =>
        game.Hub.tm.grid!.Transform.Children.Select(c => ChatScreen.LabelOf(c.GameObject)?.PlainText ?? "").ToList();
}
