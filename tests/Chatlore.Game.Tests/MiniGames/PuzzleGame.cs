using System.Numerics;
using Chatlore.Engine;
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.MiniGames;

/// <summary>The sliding puzzle opened through the real game, with taps on its tiles as a player's presses.</summary>
internal sealed class PuzzleGame(ChatGame game)
{
    /// <summary>The practice pages in order hold games 2, 5, 3, 6, 1, 4: the puzzle is the sixth.</summary>
    private const int PracticePage = 5;

    public ChatGame Game { get; } = game;
    public GameFixture Fixture => Game.Fixture;
    public MiniGameManager Mgm => Fixture.Hub.mgm;
    public ST_PuzzleDisplay Board => Fixture.Hub.puzzleGameManager!;
    public Camera3D Camera => Fixture.Game.Scene.Find("CameraPuzzle")!.GetComponent<Camera3D>()!;
    /// <summary>The non-gap tiles the shuffle slid, in order (filled by <see cref="WatchShuffle"/>).</summary>
    public List<ST_PuzzleTile> Slides { get; } = [];

    /// <summary>The puzzle from a challenge line "+MiniGame+4+<paramref name="level"/>", opened with its play button.</summary>
    public static PuzzleGame Story(string level, int potions = 3, bool assets = false)
    {
        var script = $"%1\n+MiniGame+4+{level}\nAfter the puzzle.";
        var game = Open(script, potions, assets ? ContentWithAssets(script) : "");
        game.Fixture.Tap("ButtonRight");
        return new PuzzleGame(game);
    }

    /// <summary>The puzzle opened from its practice card, with <paramref name="stored"/> as its stored level (0: a new player's).</summary>
    public static PuzzleGame Practice(int stored = 0, int potions = 3)
    {
        var game = Open("%1\nWaiting.", potions, "", stored == 0 ? [] : [(4, stored)]);
        game.Fixture.Tap("NavPracticeButton");
        game.Step(1);
        for (var i = 0; i < PracticePage; i++)
        {
            game.Fixture.Tap("PracticePagerNextButton");
            game.Step(1);
        }
        game.Fixture.Tap("PracticePlayButton4");
        return new PuzzleGame(game);
    }

    private static ChatGame Open(string script, int potions, string content, params (int Game, int Level)[] skills)
    {
        if (content == "") return HubGame.AtChallenge(script, potions, skills);
        var store = new MemoryKeyValueStore();
        store.SetInt("HEARTHS", potions);
        var game = ChatGame.Open(script, store: store, content: content);
        game.Step(1.6 + 5);
        return game;
    }

    /// <summary>A content folder for <paramref name="script"/> with the shipped puzzle pictures and sound effects.</summary>
    public static string ContentWithAssets(string script)
    {
        var root = ChatGame.ContentFolder((1, script));
        foreach (var folder in (string[])[Path.Combine("Images", "Puzzle"), Path.Combine("Audio", "Sfx")])
        {
            Directory.CreateDirectory(Path.Combine(root, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(Content.ShippedContent.Folder!, folder)))
                File.Copy(file, Path.Combine(root, folder, Path.GetFileName(file)), overwrite: true);
        }
        return root;
    }

    public ST_PuzzleTile Tile(int c, int r) => Board.tiles[c, r]!;

    public ST_PuzzleTile Gap => Tile(0, 0);

    /// <summary>Frame by frame until the countdown starts, noting every slide of the shuffle.</summary>
    public PuzzleGame WatchShuffle()
    {
        Slides.Clear();
        var before = Cells();
        for (var frames = 0; !Board.doneJuggling; frames++)
        {
            Assert.True(frames < 60 * 60, "The shuffle never ended.");
            Fixture.Host.Frames(1);
            var now = Cells();
            foreach (var (tile, cell) in now)
                if (tile.Active && before.TryGetValue(tile, out var was) && was != cell) Slides.Add(tile);
            before = now;
        }
        return this;
    }

    private Dictionary<ST_PuzzleTile, (int, int)> Cells() => Board.tiles.Cast<ST_PuzzleTile?>().OfType<ST_PuzzleTile>().ToDictionary(t => t, t => t.GridLocation);

    /// <summary>A press and release on the screen where the tile is now.</summary>
    public PuzzleGame TapTile(ST_PuzzleTile tile)
    {
        var p = Camera.WorldToScreen(tile.Transform3D.Position);
        var input = Fixture.Game.Input;
        input.SetPointer(new Vector2(p.X, p.Y), true);
        Fixture.Host.Frames(1);
        input.SetPointer(new Vector2(p.X, p.Y), false);
        Fixture.Host.Frames(1);
        return this;
    }

    /// <summary>Undoes the shuffle with taps, the last slide first; <paramref name="leave"/> slides stay to be done.</summary>
    public PuzzleGame Solve(int leave = 0)
    {
        for (var i = Slides.Count - 1; i >= leave; i--) TapTile(Slides[i]);
        Slides.RemoveRange(leave, Slides.Count - leave);
        return this;
    }

    public bool Solved => Board.tiles.Cast<ST_PuzzleTile?>().All(t => t!.GridLocation == t.ArrayLocation);

    public List<string> TakeClips()
    {
        var clips = Fixture.Game.Audio.PlayedClips.ToList();
        Fixture.Game.Audio.ClearPlayedClips();
        return clips;
    }
}
