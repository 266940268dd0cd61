/*
 * Checks the location map: which look each place shows, where the trail dots lie, and what a tap
 * or a jump does to the store and the chat. Most tests seed a store with keys, open the map
 * through OpenMap on the small catalogue and read the looks back with Look. Jumps are checked in
 * two stages, the stored keys straight after the Yes button and the chat only after the game has
 * stepped on. MapLocations is indexed by location number minus one, with null where no location
 * was loaded.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Tests.Catalogue;

[Collection(SceneCollection.Name)]
public sealed class LocationMapTests
{
    /// <summary>Which look each location shows: "here" (the marker), "open" or "locked".</summary>
    private static string Look(GameFixture game, int k)
    {
        // Location k sits at index k - 1. A number without a location holds null there, so Look
        // may only be asked for a location that the content defines.
        var location = game.Hub.mm.MapLocations[k - 1]!.GetComponent<MapLocation>()!;
        // Only three combinations of buttons and unlocked flag are legal. Any other one, such as
        // two buttons showing at once, comes back as the tuple's own text, so the failing
        // assertion prints the actual flags.
        return (location.buttonApprentice!.ActiveSelf, location.buttonGreen!.ActiveSelf, location.buttonLock!.ActiveSelf, location.mapUnlocked) switch
        {
            (true, false, false, true) => "here",
            (false, true, false, true) => "open",
            (false, false, true, false) => "locked",
            var other => other.ToString(),
        };
    }

    /// <summary>
    /// The caller's keys come last and are written in order, so they can override the first one.
    /// With no keys the trailing semicolon leaves an empty entry, which Seeded drops.
    /// </summary>
    private static GameFixture OpenMap(string keys = "") =>
        CatalogueGame.Open(CatalogueGame.Seeded("GIVE_START_GEMS_POTIONS=1;" + keys)).Tap("NavMapButton").Step(0.5);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(540, 1200)]
    public void No_trail_dot_lies_on_a_location_title(int width, int height)
    {
        // This runs on the shipped content, not the small catalogue, because the layout of the
        // full set of locations is what matters; hence the 17 titles expected below.
        using var game = new GameFixture(contentRoot: Content.ShippedContent.Folder, screenSize: new(width, height));
        game.Step(0.6).Tap("NavMapButton").Step(0.5);
        var area = game.Host.Find("Locations").Transform;
        var titles = game.Hub.mm.MapLocations.Where(l => l is not null).Select(l => l!.Transform.Find("Title")!.GameObject.RectTransform.WorldRect).ToList();
        var dots = area.Children.Where(c => c.GameObject.Name == "Trail").Select(c => c.GameObject.RectTransform.WorldRect).ToList();
        Assert.Equal(17, titles.Count);
        // Without this check a map that drew no dots would pass, since the loop below would have
        // nothing to test.
        Assert.NotEmpty(dots);
        foreach (var dot in dots)
        {
            Assert.DoesNotContain(titles, title => title.Overlaps(dot));
            var map = area.GameObject.RectTransform.WorldRect;
            Assert.True(dot.X >= map.X && dot.XMax <= map.XMax && dot.Y >= map.Y && dot.YMax <= map.YMax, $"a trail dot at {dot} leaves the map");
        }
    }

    [Theory]
    // A fresh slot: the player stands at location 1.
    [InlineData("", "here", "locked", "locked")]
    // Location 1 is open whatever its status key says.
    [InlineData("SAVE1_MAP_LOCATION1_STATUS=1;SAVE1_MAP_LOCATION3_STATUS=2;SAVE1_PLAYER_MAP_LOCATION=3", "open", "here", "locked")]
    // The stored location is locked: no marker anywhere, location 1 open without it.
    [InlineData("SAVE1_MAP_LOCATION3_STATUS=2;SAVE1_PLAYER_MAP_LOCATION=11", "open", "open", "locked")]
    // The map reads the active slot.
    [InlineData("ACTIVE_SAVE_PROFILE=2;SAVE1_MAP_LOCATION11_STATUS=2;SAVE2_MAP_LOCATION11_STATUS=2;SAVE2_PLAYER_MAP_LOCATION=11", "open", "locked", "here")]
    public void Opening_the_map_shows_each_location_open_locked_or_with_the_player(string keys, string look1, string look3, string look11)
    {
        using var game = OpenMap(keys);
        Assert.Equal((look1, look3, look11), (Look(game, 1), Look(game, 3), Look(game, 11)));
        // Titles are filled in whatever a location's status, so this holds for every row. Record
        // 30, which has no place on the map, must not appear among them.
        Assert.Equal(["The Deck", "The Hills", "The Deep"], game.Hub.mm.MapLocations.Where(l => l is not null).Select(l => l!.GetComponent<MapLocation>()!.mapLocationTitle));
    }

    [Fact]
    public void A_record_without_a_place_on_the_map_is_logged_and_left_off()
    {
        using var game = OpenMap();
        Assert.Contains(game.LogSink.Messages, m => m.Contains("map location record 30") && m.Contains("left off the map"));
        Assert.Equal([1, 3, 11], game.Hub.mm.MapLocations.Select((l, i) => (l, i)).Where(x => x.l is not null).Select(x => x.i + 1));
    }

    [Fact]
    public void A_locked_location_only_shakes_and_an_open_one_asks_whether_to_jump_back_or_to_jump()
    {
        // Location 11 gets no status key and so is locked, location 3 is opened by status 2, and
        // location 1 holds the player because no position is stored.
        using var game = OpenMap("SAVE1_MAP_LOCATION3_STATUS=2");
        var mm = game.Hub.mm;
        game.Tap("MapLocation11");
        Assert.Equal("Locked", mm.MapLocations[10]!.GetComponent<MapLocation>()!.animator!.FiredTriggers[^1]);
        Assert.False(mm.panelMapLocation!.ActiveSelf);
        // Neither opening the map nor tapping a locked place may store a position; the default of
        // location 1 stays implicit.
        Assert.False(game.Store.HasKey("SAVE1_PLAYER_MAP_LOCATION"));

        game.Tap("MapLocation1");
        Assert.True(mm.panelMapLocation.ActiveSelf);
        Assert.Equal(("The Deck", "You are here!\nJump back to the entrance of this location?"), (mm.textMapLocationTitle!.PlainText, mm.textMapLocationDescription!.PlainText));
        game.Tap("MapLocationCloseButton");
        Assert.False(mm.panelMapLocation.ActiveSelf);

        game.Tap("MapLocation3");
        Assert.Equal(("The Hills", "Jump to this location?"), (mm.textMapLocationTitle.PlainText, mm.textMapLocationDescription.PlainText));
        Assert.Same(mm.MapLocations[2], mm.clickedLocationObject);
    }

    [Fact]
    public void A_jump_to_a_location_of_story_2_plays_its_chapter_in_the_slot_and_selects_it()
    {
        using var game = OpenMap("SAVE1_MAP_LOCATION3_STATUS=2;STORY_TWO_STATUS=2");
        game.Tap("MapLocation3").Tap("MapLocationYesButton");

        var store = game.Store;
        // The chapter goes both to the slot's key and to the ACTIVE key, which is the working copy
        // that a later save writes back.
        Assert.Equal((2, 2055, 3, 2055), (store.GetInt("SAVE1_PLAYED_STORY"), store.GetInt("SAVE1_STORY2_CHAPTER"), store.GetInt("SAVE1_PLAYER_MAP_LOCATION"),
            store.GetInt("ACTIVE_STORY2_CHAPTER")));
        // Selecting story 2 raises it from 2 to 3 and puts story 1, selected until now, at 2, so
        // that only one of them is selected.
        Assert.Equal((3, 2), (store.GetInt("STORY_TWO_STATUS"), store.GetInt("STORY_ONE_STATUS")));
        Assert.False(game.Hub.mm.panelMapLocation!.ActiveSelf);
        // The expanded flag drops at once, while the panel itself is only checked to be gone after
        // the step below.
        Assert.False(game.Hub.sm.newMapExpanded);
        game.Step(2.2);
        Assert.False(game.Hub.sm.panelNewMap!.ActiveSelf);
        Assert.Equal("Two: chapter 2055.", game.ChatTexts().First());
    }

    [Fact]
    public void A_jump_to_a_location_of_story_8_selects_it_among_all_eleven_and_an_autosave_keeps_its_chapter()
    {
        // Story 7 starts as the selected one, so the jump has to clear a selection well beyond the
        // first stories. The working chapter of story 8 starts at a stale 1.
        using var game = OpenMap("SAVE1_MAP_LOCATION11_STATUS=2;STORY_ONE_STATUS=2;STORY_SEVEN_STATUS=3;ACTIVE_STORY8_CHAPTER=1");
        game.Tap("MapLocation11").Tap("MapLocationYesButton");

        var store = game.Store;
        Assert.Equal((3, 2), (store.GetInt("STORY_8_STATUS"), store.GetInt("STORY_SEVEN_STATUS")));
        Assert.Equal((27, 27), (store.GetInt("SAVE1_STORY8_CHAPTER"), store.GetInt("ACTIVE_STORY8_CHAPTER")));
        game.Step(2.2);
        Assert.Equal("Eight: chapter 27.", game.ChatTexts().First());
        // An autosave copies the working chapters into the slot. Had the jump written 27 to the
        // slot alone, the stale 1 would overwrite it here.
        game.Hub.savem.AutoSaveStory();
        Assert.Equal(27, store.GetInt("SAVE1_STORY8_CHAPTER"));
    }

    [Fact]
    public void A_map_line_that_first_opens_a_location_leaves_the_new_count_with_the_map()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("LOCATIONS_UNLOCKED", 4);
        var game = Chatlore.Game.Tests.Story.ChatGame.Open("%1\n+Map:3\nAfter the map.\n", store: store);
        // Open returns the chat wrapper here, not the fixture, so the fixture is taken out to be
        // disposed at the end of the test.
        using var _ = game.Fixture;
        game.Step(2);
        // One location newly opened takes the count from 4 to 5, and the map's field and the
        // stored key must agree, or one of them would be out of date.
        Assert.Equal((5, 5, 2), (game.Fixture.Hub.mm.mapLocationsUnlocked, store.GetInt("LOCATIONS_UNLOCKED"), store.GetInt("LOCATION3_UNLOCKED")));
    }
}
