using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// The sliding picture puzzle (mini-game "4", "Logic"): the level's picture cut into a square grid of tiles, the tile
/// whose home is (0, 0) hidden as the gap. The board is built, shuffled by legal slides (the shuffle runs on the hub,
/// so the hub's restart and close end it), then the countdown runs while the player slides tiles into the gap. Every
/// tile home after the first 0.7 s of the countdown wins the level; the countdown passing 0 opens the hub's failure
/// panel. The level table (<see cref="MiniGameManager.SetPuzzleDifficulty"/>) sets the grid, time and passes first.
/// </summary>
public sealed class ST_PuzzleDisplay : Component, IMiniGame
{
    /// <summary>A solve counts only once this much of the countdown has passed.</summary>
    public const float CompleteGuard = 0.7f;
    public const double JuggleStartWait = 1, JuggleStepWait = 0.02, RebuildWait = 0.5;
    /// <summary>Each tile is made at the board's origin turned this way, and keeps that turn under the board.</summary>
    public static readonly Vector3 TileTurn = new(90, -180, 0);

    public int Height = 3, Width = 3;
    /// <summary>The board's local scale and position, applied every frame.</summary>
    public Vector3 PuzzleScale = Vector3.One, PuzzlePosition = Vector3.Zero;
    /// <summary>Spacing term of the cell positions: cells lie (this + 10) ÷ grid size apart.</summary>
    public float SeperationBetweenTiles = 0.5f;
    public ST_PuzzleTile?[,] tiles = new ST_PuzzleTile?[0, 0];
    public Vector3 tileScale = Vector3.One;
    /// <summary>The level's picture.</summary>
    public Sprite? currentImage;
    public Vector3 lastTilePosition;
    public bool Complete;
    /// <summary>The level's countdown and what is left of it, in seconds.</summary>
    public float fullTime = 60, timeLeft = 60;
    /// <summary>Shuffle passes over the whole grid.</summary>
    public int numberOfJuggles;
    public Text? textTimeLeft, textOverlayTitle, textOverlaySubTitle;
    /// <summary>The shuffle has ended and the countdown runs.</summary>
    public bool doneJuggling;
    /// <summary>The tiles' parent (the board itself once tiles have been removed); the completion check starts only while it is active.</summary>
    public GameObject? tilesParent;
    /// <summary>The puzzle's 3D view (board, <c>CameraPuzzle</c>, light), on only while the puzzle is open.</summary>
    public GameObject? puzzleWorld;

    private Coroutine? completionCheck;

    private static GM Hub => GM.gm;
    private static MiniGameManager Mgm => GM.gm.mgm;

    protected override void Awake() => PuzzleView.BuildFailureTexts(Hub, this);

    protected override void Start()
    {
        timeLeft = fullTime;
        tilesParent ??= GameObject;
    }

    /// <summary>At least one potion: the countdown runs and taps move tiles.</summary>
    public bool HasPotion
    {
        get
        {
            Hub.cm.CheckCurrentPotions();
            return Hub.cm._currentHearths >= 1;
        }
    }

    // The hub's opener and restart: the level table for the level in play, then the board is built and shuffled; a
    // board still standing is removed first and the new one built after a short pause.
    public void OpenGame(int level)
    {
        puzzleWorld?.SetActive(true);
        // The 3D view lies under every canvas: the hub's opaque backdrop would hide it; the panel's own surrounds the board.
        Mgm.backgroundOverlay?.SetActive(false);
        StopCompletionCheck();
        Complete = false;
        doneJuggling = false;
        Mgm.SetPuzzleDifficulty();
        if (Mgm.puzzleLevelInGame is { } label) label.Value = "LEVEL:" + Mgm.miniGameLevel + "/100";
        ShowTimeLeft();
        Mgm.PuzzleArrowLogicNextPrev();
        if (tiles.Length == 0)
        {
            CreatePuzzleTiles();
            Mgm.StartCoroutine(JugglePuzzle());
        }
        else Mgm.StartCoroutine(RebuildPuzzle());
    }

    // Continue, give-up and close: the board's sequences end, its tiles go and its view switches off.
    public void StopGame()
    {
        StopAllCoroutines();
        completionCheck = null;
        RemoveTiles();
        Complete = false;
        doneJuggling = false;
        Mgm.FAILED_OPEN = false;
        puzzleWorld?.SetActive(false);
    }

    public void InstantClear(bool storyMode)
    {
        StopCompletionCheck();
        doneJuggling = false;
        Win(storyMode);
    }

    /// <summary>The puzzle may close at any moment.</summary>
    public bool AtRest => true;

    /// <summary>Builds the grid of the current level in place of any standing one: each tile glides from the board's origin out to its cell.</summary>
    public void CreatePuzzleTiles()
    {
        RemoveTiles();
        tiles = new ST_PuzzleTile?[Width, Height];
        tileScale = new Vector3(1f / Width, 1, 1f / Height);
        SetPuzzleImage();
        var k = SeperationBetweenTiles + 10;
        for (var r = Height - 1; r >= 0; r--)
            for (var c = 0; c < Width; c++)
            {
                lastTilePosition = new Vector3(
                    ((c + 0.5f) * tileScale.X - Width * 0.5f * tileScale.X) * k,
                    0,
                    k * ((r + 0.5f) * tileScale.Z - tileScale.Z * Height * 0.5f));
                var tile = NewTile(c, r);
                tiles[c, r] = tile;
                tile.ArrayLocation = tile.GridLocation = (c, r);
                tile.MoveToPosition(lastTilePosition);
            }
    }

    // A tile at the board's origin, turned, showing cell (c, r) of the picture.
    private ST_PuzzleTile NewTile(int c, int r)
    {
        var go = Scene.Create3D($"Tile{c}_{r}");
        go.SetActive(false);
        go.Layer = GameObject.Layer;
        var t = go.Transform3D;
        t.Position = Transform3D.Position;
        t.LocalEulerAngles = TileTurn;
        t.LocalScale = tileScale;
        go.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Plane;
        go.GetComponent<MeshRenderer>()!.Material = new Material(Color.White, currentImage?.Texture)
        {
            PictureOffset = new Vector2((float)c / Width, (float)r / Height),
            PictureScale = new Vector2(1f / Width, 1f / Height),
        };
        go.AddComponent<BoxCollider3D>().Size = new Vector3(10, 0.1f, 10);
        var tile = go.AddComponent<ST_PuzzleTile>();
        tile.board = this;
        t.SetParent(Transform3D, worldPositionStays: true);
        go.SetActive(true);
        return tile;
    }

    /// <summary>The picture of the level in play: the hub's pictures 1 to 26 in turn (levels 1, 27, 53 and 79 show picture 1).</summary>
    public void SetPuzzleImage()
    {
        var pictures = Mgm.puzzleImages;
        var level = MiniGameManager.PuzzleLevelNumber(Mgm.miniGameLevel) ?? 1;
        var k = (level - 1) % MiniGameManager.PuzzlePictureCount + 1;
        // Loaded on first use; a missing picture is logged once and its tiles show plain white.
        currentImage = pictures[k] ??= Game.Resources.LoadSprite(PuzzleView.PicturePath + k);
    }

    /// <summary>The shuffle, run on the hub: the gap appears, then every tile in turn tries a slide, pass after pass.</summary>
    public IEnumerator<Wait> JugglePuzzle()
    {
        SetLevelButtonsInteractable(false);
        yield return Wait.Seconds(JuggleStartWait);
        HideGap();
        yield return Wait.Seconds(JuggleStartWait);
        foreach (var tile in JuggleSteps())
        {
            tile.ExecuteAdditionalMove();
            yield return Wait.Seconds(JuggleStepWait);
        }
        doneJuggling = true;
        SetLevelButtonsInteractable(true);
        if (tilesParent is { ActiveInHierarchy: true })
        {
            StopCompletionCheck();
            completionCheck = StartCoroutine(CheckForComplete());
        }
    }

    /// <summary>The tile whose home is (0, 0) becomes the gap.</summary>
    public void HideGap()
    {
        if (tiles.Length > 0 && tiles[0, 0] is { } gap) gap.Active = false;
    }

    /// <summary>
    /// The shuffle's order: <see cref="numberOfJuggles"/> passes (5 when it is 0), each over the tiles by home cell, rows
    /// from 0 up and columns from 0 up. No chance is involved: a grid size and a number of passes always give the same board.
    /// </summary>
    public IEnumerable<ST_PuzzleTile> JuggleSteps()
    {
        if (numberOfJuggles == 0) numberOfJuggles = 5;
        for (var pass = 0; pass < numberOfJuggles; pass++)
            for (var r = 0; r < Height; r++)
                for (var c = 0; c < Width; c++)
                    if (tiles[c, r] is { } tile) yield return tile;
    }

    // The hub's restart of a standing board: the tiles go at once and the new board comes after a short pause.
    private IEnumerator<Wait> RebuildPuzzle()
    {
        yield return Wait.For(Mgm.StartCoroutine(DestroyCurrentPuzzleTiles()));
        Complete = false;
        doneJuggling = false;
        CreatePuzzleTiles();
        var juggle = JugglePuzzle();
        while (juggle.MoveNext()) yield return juggle.Current;
    }

    /// <summary>Removes every tile at once, then waits a moment.</summary>
    public IEnumerator<Wait> DestroyCurrentPuzzleTiles()
    {
        RemoveTiles();
        yield return Wait.Seconds(RebuildWait);
    }

    private void RemoveTiles()
    {
        tilesParent = GameObject;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.Destroy();
        tiles = new ST_PuzzleTile?[0, 0];
    }

    /// <summary>
    /// The slide rule: with the gap beside <paramref name="tile"/> the two swap cells (the gap moves to the tile's
    /// target at once) and the result is the gap's old target; otherwise the tile's own target.
    /// </summary>
    public Vector3 GetTargetLocation(ST_PuzzleTile tile)
    {
        var (x, y) = tile.GridLocation;
        var gap = GetAdjacentEmptyTile(x, y, tile);
        if (gap == tile) return tile.TargetPosition;
        var target = gap.TargetPosition;
        tile.GridLocation = gap.GridLocation;
        gap.MoveToPosition(tile.TargetPosition);
        gap.GridLocation = (x, y);
        return target;
    }

    // The gap in one of the four cells beside (x, y), tried left, right, below, above; none gives the tile itself.
    private ST_PuzzleTile GetAdjacentEmptyTile(int x, int y, ST_PuzzleTile tile)
    {
        foreach (var (cx, cy) in (ReadOnlySpan<(int, int)>)[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)])
        {
            if (cx < 0 || cx >= Width || cy < 0 || cy >= Height) continue;
            var found = GetEmptyTileAt(cx, cy, tile);
            if (found != tile) return found;
        }
        return tile;
    }

    private ST_PuzzleTile GetEmptyTileAt(int x, int y, ST_PuzzleTile fallback)
    {
        for (var r = Height - 1; r >= 0; r--)
            for (var c = 0; c < Width; c++)
                if (tiles[c, r] is { Active: false } t && t.GridLocation == (x, y)) return t;
        return fallback;
    }

    /// <summary>
    /// Once a frame while the board is live (shuffled, not failed): every tile home, after the first 0.7 s of the
    /// countdown, wins. The failure panel stops the check, so a tile that lands after the time ran out wins nothing.
    /// </summary>
    public IEnumerator<Wait> CheckForComplete()
    {
        while (true)
        {
            if (!Complete && doneJuggling && !Mgm.FAILED_OPEN)
            {
                Complete = timeLeft < fullTime - CompleteGuard;
                for (var r = Height - 1; r >= 0 && Complete; r--)
                    for (var c = 0; c < Width; c++)
                        if (tiles[c, r] is { CorrectLocation: false }) Complete = false;
            }
            if (Complete)
            {
                Log.Info("Puzzle Complete!");
                doneJuggling = false;
                Complete = false;
                completionCheck = null;
                Win(Mgm.rules.StoryMode);
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    private void StopCompletionCheck()
    {
        StopCoroutine(completionCheck);
        completionCheck = null;
    }

    /// <summary>
    /// A solved level. Story mode: the level-cleared panel. Practice: the level-up rule for the level just solved,
    /// then the next level (level 100 again after 100) is built.
    /// </summary>
    private void Win(bool storyMode)
    {
        var mgm = Mgm;
        if (storyMode)
        {
            mgm.rules.ShowLevelCleared(withOverlay: false);
            return;
        }
        var next = mgm.rules.PracticeLevelUp(MiniGameInfo.Puzzle, mgm.puzzleLvl);
        Hub.sm.SuccessSoundPlay();
        mgm.puzzleLvl = next;
        mgm.miniGameLevel = MiniGameRules.LevelText(next);
        mgm.RestartPuzzleGame();
        mgm.rules.VideoCountdown();
    }

    /// <summary>The board's frame step: its place, then the countdown while the board is live and nothing holds it.</summary>
    protected override void Update()
    {
        Transform3D.LocalPosition = PuzzlePosition;
        Transform3D.LocalScale = PuzzleScale;
        if (!doneJuggling || MiniGameRules.InputBlocked || Mgm.FAILED_OPEN || !HasPotion) return;
        if (Mgm.showGiveUp && Mgm.buttonGiveUp[MiniGameInfo.Puzzle]?.GetComponent<Button>() is { Interactable: false } giveUp) giveUp.Interactable = true;
        timeLeft -= Time.DeltaTime;
        ShowTimeLeft();
        if (timeLeft < 0) TimeUp();
    }

    private void ShowTimeLeft()
    {
        if (textTimeLeft is not null) textTimeLeft.Value = TimeLeftText(timeLeft);
    }

    /// <summary>"Time Left:" and the whole seconds left, halves rounded to the even neighbour; never "-0".</summary>
    public static string TimeLeftText(float seconds) => "Time Left:" + (int)MathF.Round(seconds, MidpointRounding.ToEven);

    // The countdown passed 0: the failure panel, and a potion by the shared rule.
    private void TimeUp()
    {
        var mgm = Mgm;
        mgm.FailedToCompleteOverlay();
        doneJuggling = false;
        StopCompletionCheck();
        mgm.rules.LoseAttempt(MiniGameInfo.Puzzle, mgm.puzzleLvl, Hub.puzzleGamePanel?.GetComponent<Animator>());
        if (textOverlayTitle is not null) textOverlayTitle.Value = "<b>Time is up!</b>";
        if (textOverlaySubTitle is not null) textOverlaySubTitle.Value = "You ran out of time.\nTry again?";
    }

    private static void SetLevelButtonsInteractable(bool on)
    {
        var mgm = Mgm;
        foreach (var button in (ReadOnlySpan<GameObject?>)[mgm._puzzleNextLevel, mgm._puzzlePreviousLevel, mgm.buttonGiveUp[MiniGameInfo.Puzzle]])
            if (button?.GetComponent<Button>() is { } b) b.Interactable = on;
    }

    public override string ToString() => "Sliding puzzle";
}
