using System.Numerics;
using Chatlore.Engine;
using Tollbrook.Utils;

namespace Tollbrook.Pellum;

// The board: laid out once from the camera's view, then filled one row per turn and moved down.
public sealed partial class ManaFocusGameManager
{
    public const string SetUpError = "Cell Prefabs and Probabilities don't have the same length !";
    public const float FloorRayCells = 2.25f;
    public const float ShiftSeconds = 0.5f;

    public Color[] cellColors = [Color.White];
    public int colorStep = 10;
    public float brickProbability = 0.3f, powerUpProbability = 0.1f, emptyProbabilty = 0.2f;
    public float rowProbabilityTotal;
    /// <summary>The share of extra-ball pickups among pickups; the rest are gems.</summary>
    public float addBallProbability = 0.75f;
    public Template[] brickTemplates = [];
    public float[] brickProbabilities = [];
    public float brickProbabilityTotal;
    public Template? addBallTemplate, addCoinTemplate;
    public BoxCollider2D? leftWall, rightWall, bottomWall, topWall;
    public GameObject? background;
    /// <summary>The panel's bands around the board, fitted to it at set-up.</summary>
    public BoardFrame? frame;

    public Rect screenRect;
    /// <summary>
    /// Canvas units at the top and the bottom of the panel that the board and the launcher's ball count keep clear of:
    /// the header (title, counters, level, HUD) and the footer (the level row and give-up).
    /// </summary>
    public float panelTop, panelBottom;
    /// <summary>The part of <see cref="screenRect"/> the board is laid out in: all of it, unless the panel needs room.</summary>
    public Rect boardRoom;
    public float cellSize = 1;
    public GameObject? gridRoot;
    /// <summary>Every brick and pickup on the board, oldest first.</summary>
    public List<GameObject> gridObjects = new();
    public Vector2 floorLine;
    public float bottomMargin, screenAspect;

    private void SetUp()
    {
        if (brickProbabilities.Length != brickTemplates.Length)
        {
            Log.Error(SetUpError);
            return;
        }
        SubscribeUI();
        screenRect = ScreenRectUtil.GetCameraWorldRect(Scene);
        CreateGrid();
        boardRoom = screenRect;
        LayOutPlayfield();
        if (ScreenRectUtil.DodgeCamera(Scene) is { } camera && !ClearOfPanel(camera))
        {
            // On a wide screen the rows fill the view's height and the panel's buttons would lie over the launcher:
            // the board is laid out again between the header and the footer.
            boardRoom = BoardRoom(camera);
            LayOutPlayfield();
        }
        SetUpLauncher();
        FitFrame();
        // The launcher shows once an attempt places it.
        ShowLauncher(false);
    }

    /// <summary>The least share of the view the board keeps on a window too short for the panel's header and footer.</summary>
    public const float LeastRoom = 0.4f;
    /// <summary>World units the lit background reaches beyond the rows' walls, above and below.</summary>
    private const float BackgroundRim = 0.3f;

    /// <summary>World units per canvas unit: the canvas's scale in pixels over the camera's pixels per unit.</summary>
    private float WorldPerCanvas(Camera camera) => (GameObject.GetComponentInParent<Canvas>()?.Scale ?? 1) / camera.PixelsPerUnit;

    /// <summary>The top wall lies below the header and the launcher's ball count above the footer.</summary>
    private bool ClearOfPanel(Camera camera)
    {
        var k = WorldPerCanvas(camera);
        var top = topWall?.Transform.Position.Y ?? screenRect.YMax;
        return top <= screenRect.YMax - panelTop * k && CountBottom(cellSize) >= screenRect.Y + panelBottom * k;
    }

    /// <summary>
    /// The view less the panel's header and footer and, above the footer, the depth of the ball count under the floor
    /// (taken at the full view's cell, which is the larger).
    /// </summary>
    private Rect BoardRoom(Camera camera)
    {
        var k = WorldPerCanvas(camera);
        var w = screenRect;
        // The background's rim above the top wall stays under the header too.
        var top = panelTop * k + BackgroundRim;
        var bottom = panelBottom * k + MathF.Max(0, LauncherHome.Y - CountBottom(cellSize));
        var height = MathF.Max(w.Height - top - bottom, w.Height * LeastRoom);
        var below = top + bottom > 0 ? bottom * (w.Height - height) / (top + bottom) : 0;
        return new Rect(w.X, w.Y + below, w.Width, height);
    }

    /// <summary>The lower edge of the ball count with the launcher at home, at a cell of <paramref name="cell"/>.</summary>
    private float CountBottom(float cell) => player.CounterBottom(LauncherHome.Y, cell);

    private void CreateGrid()
    {
        gridRoot = Scene.Create("Grid", worldRoot?.Transform);
        gridObjects = new();
        brickProbabilityTotal = brickProbabilities.Sum();
        rowProbabilityTotal = brickProbability + powerUpProbability + emptyProbabilty;
    }

    /// <summary>
    /// Margins by the screen's shape, the walls and floor around the rows, the background behind them, all within the
    /// room the panel leaves.
    /// </summary>
    private void LayOutPlayfield()
    {
        var camera = ScreenRectUtil.DodgeCamera(Scene)!;
        var w = boardRoom;
        var h = w.Height;
        cellSize = MathF.Min(w.Width, w.Height) / (numberOfColumn + 2);
        screenAspect = camera.Aspect;
        var spare = h - cellSize * (numberOfRow + 1);
        var wide = screenAspect > 0.65f;
        bottomMargin = spare * (wide ? 0.2f : 0.5f);
        var topMargin = spare * (wide ? 0.8f : 0.5f);
        floorLine = new(0, w.Y + bottomMargin);
        Wall(topWall, new(0, w.YMax - topMargin), new(w.Width + 1, 0.1f));
        Wall(bottomWall, floorLine - new Vector2(0, 0.125f * cellSize), new(w.Width + 1, 0.1f));
        var b = MathF.Min(w.Width, w.Height) + 0.6f;
        if (background is not null)
        {
            background.Transform.LocalScale = new(b, cellSize * (numberOfRow + 1) + 2 * BackgroundRim);
            var top = topWall?.Transform.Position ?? Vector2.Zero;
            var bottom = bottomWall?.Transform.Position ?? Vector2.Zero;
            background.Transform.Position = (top + bottom) / 2;
        }
        var middle = w.Y + w.Height / 2;
        Wall(leftWall, new(cellSize / 2 - b / 2, middle), new(0.1f, w.Height + 1));
        Wall(rightWall, new(b / 2 - cellSize / 2, middle), new(0.1f, w.Height + 1));
        gridRoot!.Transform.Position = new(cellSize / 2 - b / 2, w.YMax - cellSize / 2 - topMargin);
    }

    /// <summary>The panel's bands reach the board's top and, below it, the launcher's ball count, which stays in view.</summary>
    private void FitFrame()
    {
        if (background is null || frame is null || ScreenRectUtil.DodgeCamera(Scene) is not { } camera) return;
        var centre = background.Transform.Position.Y;
        var half = background.Transform.LocalScale.Y / 2;
        frame.Fit(camera, centre + half, MathF.Min(centre - half, player.CounterBottom(LauncherHome.Y, 1)));
    }

    private static void Wall(BoxCollider2D? wall, Vector2 at, Vector2 size)
    {
        if (wall is null) return;
        wall.Transform.Position = at;
        wall.Size = size;
    }

    private void SetUpLauncher()
    {
        player.Transform.LocalScale *= cellSize;
        player.Speed = speed;
        player.SpawnFrequency = spawnFrequency;
        player.BallScale = cellSize;
        player.ScreenRect = screenRect;
        player.SetUpTrajectoryDots();
        player.TurnEnded += OnTurnEnded;
    }

    /// <summary>Where an attempt puts the launcher: a little above the floor, more so on a wide screen.</summary>
    private Vector2 LauncherHome => new(0, boardRoom.Y + bottomMargin * (screenAspect >= 0.74f ? 1.2f : 1.05f));

    private void PlaceLauncher()
    {
        player.Transform.Position = LauncherHome;
        player.SetUpBalls();
        ShowLauncher(true);
    }

    private void ShowLauncher(bool visible)
    {
        player.GameObject.SetActive(visible);
        if (visible && player.spriteRenderer is not null) player.spriteRenderer.Enabled = true;
    }

    /// <summary>One new row in row 0: bricks, pickups and gaps by their weights; turn 1 always offers an extra ball.</summary>
    private void SpawnRow()
    {
        var random = Game.Random;
        for (var c = 0; c < numberOfColumn; c++)
        {
            var r = random.Range(0f, rowProbabilityTotal);
            if (r < brickProbability) SpawnCell(c, 0);
            else if (turn == 1 && !powerUpOnTurn1)
            {
                powerUpOnTurn1 = true;
                SpawnExtraBall(c, 0);
            }
            else if (r < brickProbability + powerUpProbability && nBricks <= nMaxBricks) SpawnPickup(c, 0);
        }
    }

    /// <summary>A brick of a kind drawn by weight; once 2 × level draws have been made no more bricks appear.</summary>
    public Cell? SpawnCell(int c, int r)
    {
        var x = Game.Random.Range(0f, brickProbabilityTotal);
        Template? chosen = null;
        var sum = 0f;
        for (var i = 0; i < brickTemplates.Length && chosen is null; i++)
        {
            sum += brickProbabilities[i];
            if (sum > x) chosen = brickTemplates[i];
        }
        if (chosen is null) return null;
        nBricks++;
        if (nBricks > nMaxBricks) return null;
        var cell = Place(chosen, c, r)?.GetComponent<Cell>();
        if (cell is null) return null;
        cell.GameObject.Name += "_" + c;
        cell.OnDestroyedByBall += OnCellDestroyed;
        gridObjects.Add(cell.GameObject);
        cell.Count = Game.Random.Range(minCellCount, maxCellCount + 1);
        cell.SetColors(cellColors, colorStep);
        return cell;
    }

    private void SpawnPickup(int c, int r)
    {
        if (Game.Random.Range(0f, 1f) < addBallProbability) SpawnExtraBall(c, r);
        else SpawnGem(c, r);
    }

    public AddBall? SpawnExtraBall(int c, int r) => PlacePickup<AddBall>(addBallTemplate, c, r, p => p.OnPickedUp += OnExtraBallHit);

    public AddCoin? SpawnGem(int c, int r) => PlacePickup<AddCoin>(addCoinTemplate, c, r, p => p.OnPickedUp += OnGemPickupHit);

    private T? PlacePickup<T>(Template? template, int c, int r, Action<T> listen) where T : Component
    {
        var pickup = Place(template, c, r)?.GetComponent<T>();
        if (pickup is null) return null;
        listen(pickup);
        gridObjects.Add(pickup.GameObject);
        return pickup;
    }

    /// <summary>A copy of <paramref name="template"/> at column <paramref name="c"/>, row <paramref name="r"/>, scaled to the cell.</summary>
    private GameObject? Place(Template? template, int c, int r)
    {
        if (template is null) return null;
        var go = Game.Templates.Instantiate(template, gridRoot!.Transform);
        go.Transform.LocalPosition = new(cellSize * (c + 1), -cellSize * r);
        go.Transform.LocalScale *= cellSize;
        return go;
    }

    private void ShiftGridDown()
    {
        foreach (var go in gridObjects)
        {
            var from = go.Transform.Position;
            MoveHelper.MoveFromTo(go.Transform, from, from - new Vector2(0, cellSize), ShiftSeconds, 0);
        }
    }

    /// <summary>With the defaults turn t's row gets counts from 1 + ⌊(t − 1) ÷ 4⌋ to 1 + 2 × (t − 1).</summary>
    public void UpgradeCellCounts()
    {
        if (turn % nTurnToUpgradeMinCellCount == 0) minCellCount += upgradeMinCellCount;
        if (turn % nTurnToUpgradeMaxCellCount == 0) maxCellCount += upgradeMaxCellCount;
    }

    /// <summary>
    /// The oldest brick (in the lowest row) looks 2.25 cells straight down past bricks and pickups: the floor there
    /// ends the attempt. Pickups never do.
    /// </summary>
    public bool IsFloorReached()
    {
        var oldest = gridObjects.Find(go => !go.CompareTag(BallTags.Pickable) && !go.CompareTag(BallTags.PickGem));
        if (oldest is null) return false;
        var hit = Game.Physics2D.Raycast(oldest.Transform.Position, new Vector2(0, -1), FloorRayCells * cellSize,
            LayerMask.AllBut(BallTags.BrickLayer, BallTags.PickupLayer));
        return hit.Collider is { } c && c.GameObject.CompareTag(BallTags.Floor);
    }
}

/// <summary>The world rectangle the mana-focus camera sees.</summary>
public static class ScreenRectUtil
{
    public const string DodgeCameraTag = "DodgeCamera";

    public static Camera? DodgeCamera(Scene scene) => scene.FindWithTag(DodgeCameraTag)?.GetComponent<Camera>();

    public static Rect GetCameraWorldRect(Scene scene)
    {
        var camera = DodgeCamera(scene);
        if (camera is null) return new Rect(-0.5f, -0.5f, 1, 1);
        var h = 2 * camera.OrthographicSize;
        var a = camera.Aspect;
        var p = camera.Transform.Position;
        return new Rect(p.X - h * a / 2, p.Y - h / 2, h * a, h);
    }
}
