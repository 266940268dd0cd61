using Chatlore.Engine;
using Chatlore.Tests;

namespace Chatlore.Game.Tests.Catalogue;

/// <summary>
/// A story whose script cannot be read is never played: the player is told so in plain words and is back on the story
/// list (or stays where they asked for it), and nothing is written.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class UnreadableStoryTests
{
    public static TheoryData<string> Unreadable => new()
    {
        "missing", "empty", "zeroed", "garbage", "not UTF-8", "no chapter line", "a folder", "a named pipe", "too large",
    };

    /// <summary>Puts a script that cannot be read in place of <paramref name="file"/>.</summary>
    private static void Break(string file, string how)
    {
        File.Delete(file);
        switch (how)
        {
            case "empty": File.WriteAllBytes(file, []); break;
            case "zeroed": File.WriteAllBytes(file, new byte[4096]); break;
            case "garbage":
                var noise = new byte[4096];
                new Random(7).NextBytes(noise);
                File.WriteAllBytes(file, noise);
                break;
            // A chapter and a line, with one byte of another encoding in it.
            case "not UTF-8": File.WriteAllBytes(file, [.. "Title\n%1\nCaf"u8, 0xE9, .. "\n"u8]); break;
            case "no chapter line": File.WriteAllText(file, "A title\nJust words, and no chapter to begin.\n"); break;
            case "a folder": Directory.CreateDirectory(file); break;
            case "a named pipe": NamedPipe.Make(file); break;
            case "too large":
                using (var huge = File.Create(file)) huge.SetLength(StoryScripts.MaxBytes + 1);
                break;
        }
    }

    private static string ContentWithBrokenStory2(string how)
    {
        var content = CatalogueGame.NewContent();
        Break(Path.Combine(content, "stories", "story2.txt"), how);
        return content;
    }

    /// <summary>A player in story 5 with stories 1 and 2 unlocked; story 2 is begun when <paramref name="begun"/>.</summary>
    private static MemoryKeyValueStore Player(bool begun = false) => CatalogueGame.Seeded(
        "SAVE1_PLAYED_STORY=5;STORY_FIVE_STATUS=3;STORY_ONE_STATUS=2;STORY_TWO_STATUS=2;GIVE_START_GEMS_POTIONS=1" +
        (begun ? ";SAVE1_STORY2_CHAPTER=2055;ACTIVE_STORY2_CHAPTER=2055;SAVE1_STORY2_PROGRESS=30;ACTIVE_STORY2_PROGRESS=30" : ""));

    /// <summary>Each key whose value differs from <paramref name="before"/>, with both values.</summary>
    private static List<string> Changes(Dictionary<string, object> before, MemoryKeyValueStore store)
    {
        var after = store.Snapshot();
        return before.Keys.Union(after.Keys).Order(StringComparer.Ordinal)
            .Where(k => !(before.TryGetValue(k, out var b) && after.TryGetValue(k, out var a) && Equals(a, b)))
            .Select(k => $"{k}: {before.GetValueOrDefault(k)} -> {after.GetValueOrDefault(k)}").ToList();
    }

    private static void AssertTold(GameFixture game)
    {
        Assert.True(game.Hub.storym.panelStoryNotOpened!.ActiveSelf);
        Assert.Contains(game.VisibleTexts(), t => t.Contains(CatalogueDialogsView.NotOpenedTitle));
        Assert.Contains(game.LogSink.Messages, m => m.Contains("Story 2 could not be opened"));
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Starting_it_from_the_list_tells_the_player_and_leaves_them_on_the_list_with_nothing_changed(string how)
    {
        var store = Player();
        // Story 5 plays to its end, so nothing of it moves on while the list is open.
        using var game = CatalogueGame.Open(store, ContentWithBrokenStory2(how)).Step(12);
        var chat = game.ChatTexts();
        Assert.NotEmpty(chat);
        game.OpenChooser(2).Tap("Story2Button");
        var (before, saves) = (store.Snapshot(), store.SaveCount);

        game.Tap("LoadStoryYesButton").Step(1);

        AssertTold(game);
        Assert.False(game.Hub.sm.panelLoadStory!.ActiveSelf);
        Assert.True(game.Hub.sm.mapExpanded);
        Assert.Empty(Changes(before, store));
        Assert.Equal(saves, store.SaveCount);
        Assert.Equal(5, game.Hub.storyID);
        Assert.DoesNotContain(game.Analytics.Names, n => n.StartsWith("chapter2", StringComparison.Ordinal));

        game.Tap("StoryNotOpenedOkButton").Step(0.5);
        Assert.False(game.Hub.storym.panelStoryNotOpened!.ActiveSelf);
        Assert.True(game.Hub.sm.mapExpanded);
        Assert.Equal(chat, game.ChatTexts().Take(chat.Count));
        Assert.Empty(Changes(before, store));
    }

    public static TheoryData<string> WaysIn => new() { "continue", "restart", "map jump", "slot load" };

    [Theory]
    [MemberData(nameof(WaysIn))]
    public void Every_way_into_it_tells_the_player_and_changes_nothing(string way)
    {
        var store = Player(begun: true);
        store.SetInt("SAVE1_MAP_LOCATION3_STATUS", 2);
        store.SetInt("SAVE2_PLAYED_STORY", 2);
        store.SetString("SAVE2_CHARACTER_NAME", "Mira");
        using var game = CatalogueGame.Open(store, ContentWithBrokenStory2("zeroed")).Step(12);
        var chat = game.ChatTexts();
        switch (way)
        {
            case "continue" or "restart": game.OpenChooser(2).Tap("Story2Button"); break;
            case "map jump": game.Tap("NavMapButton").Step(0.5).Tap("MapLocation3"); break;
            default: game.Tap("NavProfileButton").Tap("ProfileTab2Button").Step(0.3).Tap("SaveSlot2LoadButton"); break;
        }
        var (before, saves) = (store.Snapshot(), store.SaveCount);

        game.Tap(way switch
        {
            "continue" => "ContinueStoryYesButton",
            "restart" => "ContinueStoryRestartButton",
            "map jump" => "MapLocationYesButton",
            _ => "LoadDialogYesButton",
        }).Step(1);

        AssertTold(game);
        Assert.Empty(Changes(before, store));
        Assert.Equal(saves, store.SaveCount);
        Assert.Equal((5, 1), (game.Hub.storyID, game.Saves.activeSaveProfile));
        Assert.False(game.Hub.tm.gameView);
        Assert.Equal(chat, game.ChatTexts().Take(chat.Count));

        // The message's button leaves the player where they asked from.
        game.Tap("StoryNotOpenedOkButton").Step(0.5);
        Assert.Equal((way is "continue" or "restart", way == "map jump", way == "slot load"),
            (game.Hub.sm.mapExpanded, game.Hub.sm.newMapExpanded, game.Hub.sm.profileExpanded));
    }

    [Fact]
    public void At_start_up_the_player_is_told_nothing_is_lost_and_the_button_opens_the_story_list()
    {
        var store = Player(begun: true);
        store.SetInt("SAVE1_PLAYED_STORY", 2);
        // Every start copies the slot's skill levels into the level keys, and the spell-casting game writes its level:
        // here they hold those values already.
        foreach (var key in (string[])["MAX_LEVEL_GAME1", "CURRENT_LEVEL_GAME2", "CURRENT_LEVEL_GAME3", "CURRENT_LEVEL_GAME4", "CURRENT_LEVEL_GAME5", "CURRENT_LEVEL_GAME6", "LEVEL_GAME2", "LEVEL_PLAYED_GAME2"])
            store.SetInt(key, 1);
        var before = store.Snapshot();

        using var game = CatalogueGame.Open(store, ContentWithBrokenStory2("garbage")).Step(3);

        AssertTold(game);
        Assert.Empty(game.ChatTexts());
        Assert.Empty(Changes(before, store));

        game.Tap("StoryNotOpenedOkButton").Step(1);
        Assert.True(game.Hub.sm.mapExpanded);
        Assert.False(game.Hub.storym.panelStoryNotOpened!.ActiveSelf);

        // Another story plays; the broken one keeps its place for when its file is mended.
        game.Hub.sm.StoryPager()!.LerpToPage(0);
        game.Step(1).Tap("Story1Button").Tap("LoadStoryYesButton").Step(2.2);
        Assert.Equal("One: chapter one.", game.ChatTexts().First());
        Assert.Equal((2055, 30), (store.GetInt("SAVE1_STORY2_CHAPTER"), store.GetInt("SAVE1_STORY2_PROGRESS")));
    }

    [Fact]
    public void The_list_reads_only_a_scripts_head_for_its_card_and_the_whole_script_when_it_is_played()
    {
        var content = CatalogueGame.NewContent();
        // A sound head (title, a background) on a body that is no text.
        File.WriteAllBytes(Path.Combine(content, "stories", "story2.txt"),
            [.. "The second story\n+BackgroundImage:background_night\n%2055\n"u8, .. new byte[1024]]);
        Break(Path.Combine(content, "stories", "story3.txt"), "too large");
        using var game = CatalogueGame.Open(Player(), content).OpenChooser(2);

        var titles = game.Hub.storym.Panels.Take(3).Select(p => p!.GameObject.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.GameObject.Name == "Title").PlainText);
        Assert.Equal(["The first story", "The second story", "Chapter 3"], titles);
        var cover = game.Card(2).GameObject.Transform.Find("Art/Picture")!.GameObject.GetComponent<Image>()!;
        Assert.Equal("background_night", cover.Sprite?.Name);

        game.Tap("Story2Button").Tap("LoadStoryYesButton");
        AssertTold(game);
    }
}
