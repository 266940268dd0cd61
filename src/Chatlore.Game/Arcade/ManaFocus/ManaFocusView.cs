/*
 * Assembles the brick game in code: a panel under the hub's layer and a separate world object with
 * its own camera. Build adds the manager first, then BuildWorld fills in its walls, templates and
 * player, and BuildPanel adds the controls and links that player to the UI, so the order has to
 * hold. World sizes are given for a cell of 1, and the manager scales them by the real cell when
 * it lays out the board. Bricks, pickups, balls, dots and explosions are registered as builder
 * methods, and copies are instantiated from those templates during play.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Pellum;

/// <summary>
/// Builds mini-game 6: its panel under the hub's games layer (title card, HUD, game-over panel, hint, level arrows,
/// counters, instant clear, give-up and close) with the board manager on it, and its world: the camera tagged
/// "DodgeCamera", the input, walls and floor, the background, the launcher and the templates of bricks, pickups, balls,
/// dots and break effects.
/// </summary>
public static class ManaFocusView
{
    /// <summary>Half the view's height in world units: a phone shows 9 cells across.</summary>
    public const float CameraSize = 8;
    /// <summary>
    /// World units at a cell of 1. A 9:16 view is 16 units high and 9 wide, so its cell is min(9,
    /// 16) ÷ (7 + 2) = 1 and the sizes hold as written; on other shapes SetUpLauncher passes the
    /// cell on as a scale for the launcher and the balls.
    /// </summary>
    public const float BallSize = 0.25f, DotSize = 0.12f, LauncherSize = 0.6f;
    /// <summary>A brick's picture within its cell; its collider is larger by a ball's radius all round, so the ball's centre ray bounces as its edge meets the picture.</summary>
    public const float BrickSize = 0.9f;
    /// <summary>
    /// Close to half the width of both pickup pictures, the 0.62 ring and the 0.55 gem, so the
    /// touch area matches what the player sees.
    /// </summary>
    public const float PickupRadius = 0.3f;
    public static readonly Color BoardColor = new(0.07f, 0.08f, 0.14f);
    /// <summary>
    /// Shared by the camera's background and the panel's two bands, so the covered and the empty
    /// parts of the view look alike. The brick numbers use it too, as a dark tone on the bright
    /// faces.
    /// </summary>
    public static readonly Color ClearColor = new(0.03f, 0.035f, 0.06f);
    public static readonly Color BallColor = new(0.85f, 0.95f, 1f);
    public static readonly Color LauncherColor = new(0.55f, 0.85f, 1f);
    public static readonly Color ExtraBallColor = new(0.45f, 0.95f, 0.55f);
    /// <summary>Brick colours by count, a band of <see cref="ColorStep"/> counts each.</summary>
    public static readonly Color[] CellColors =
    [
        new(0.30f, 0.85f, 0.80f), new(0.30f, 0.55f, 0.98f), new(0.62f, 0.40f, 0.96f),
        new(0.93f, 0.36f, 0.72f), new(0.98f, 0.40f, 0.35f), new(1.00f, 0.66f, 0.25f),
    ];
    /// <summary>
    /// With six colours, counts below 10 blend from the first to the second (5 is halfway), 10 to
    /// 19 show the third, 20 to 29 the fourth, 30 to 39 the fifth, and 40 upwards the sixth.
    /// </summary>
    public const int ColorStep = 10;
    /// <summary>The layers of this game's world: only its camera draws them.</summary>
    public const int Layers = (1 << BallTags.BallLayer) | (1 << BallTags.BrickLayer) | (1 << BallTags.PickupLayer) | (1 << BallTags.BoardLayer);
    public const string CirclePicture = "Images/UI/Circle", RingPicture = "Images/UI/Ring";
    public const string BrickPicture = "Images/UI/Panel", RuneBrickPicture = "Images/UI/Button";
    /// <summary>
    /// Brick copies these into Cell's four gem fields by index, so fewer than four names would fail
    /// there. Cell.Awake then leaves one of the four showing.
    /// </summary>
    private static readonly string[] Decorations = ["Gem", "Star", "Bolt", "Heart"];
    private static readonly string[] HitSounds = ["Audio/Sfx/Tick", "Audio/Sfx/Pop", "Audio/Sfx/Click"];

    private static readonly Vector2 CardSize = new(760, 420);
    /// <summary>Canvas units from the bottom edge to the level row's and the give-up button's lower edges.</summary>
    private const float BottomRow = 150, GiveUpRow = 30;
    /// <summary>Canvas units from the top edge to the HUD strip and its height.</summary>
    private const float HudRow = 285, HudHeight = 100;
    /// <summary>Canvas units from the top edge to the counters' and the level row's upper edges, and the level row's height.</summary>
    private const float CountersRow = 160, LevelRow = 236, LevelHeight = 50;
    /// <summary>Keeps the board a little away from the header, and the ball count from the level row.</summary>
    private const float HeaderGap = 10, FooterGap = 16;
    private static readonly Vector2 WideButton = new(420, ShellLook.ButtonHeight);

    /// <summary>Builds the game and hands the hub its root, its buttons and its two counters.</summary>
    public static (Text Gems, Text Potions) Build(Scene scene, GameObject layer, GM gm)
    {
        var mgm = gm.mgm;
        var root = ShellLook.Stretched(scene, "MiniGame6", layer);
        var world = scene.Create("DodgeWorld");
        var manager = root.AddComponent<ManaFocusGameManager>();
        gm.dodgeGameManager = manager;
        gm.dodgeGamePanel = root.AddComponent<Animator>();
        mgm.games[MiniGameInfo.ManaFocus] = manager;
        mgm._dodgeGame = root;
        manager.worldRoot = world;

        BuildWorld(scene, world, manager);
        var counters = BuildPanel(scene, root, gm, manager);
        // The world is not a child of the root, so hiding the root alone would leave it on. It is
        // switched off here once, and afterwards the manager's OnEnable and OnDisable keep it in
        // step with the root. The fields SetUp reads are filled by now, because it runs from the
        // manager's Start.
        world.SetActive(false);
        root.SetActive(false);
        return counters;
    }

    private static void BuildWorld(Scene scene, GameObject world, ManaFocusGameManager manager)
    {
        var game = scene.Game;
        var resources = game.Resources;
        var cameraObject = Child(scene, "CameraDodge", world);
        // The board code finds its camera by this tag. Without it GetCameraWorldRect falls back to
        // a 1 × 1 rectangle and LayOutPlayfield fails on the missing camera.
        cameraObject.Tag = ScreenRectUtil.DodgeCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        (camera.OrthographicSize, camera.BackgroundColor, camera.ClearFlags, camera.Depth) = (CameraSize, ClearColor, CameraClear.SolidColor, 0);
        camera.CullingMask = Layers;
        // Takes this world's layers away from the story camera, which would otherwise draw the
        // board as well. With no story camera present there is nothing to change.
        if (GM.gm.mgm.CameraStory is { } story) story.CullingMask &= ~Layers;
        // InputManager.Awake empties the static swipe events, so a handler added before it runs is
        // lost.
        cameraObject.AddComponent<InputManager>().dodgeCamera = camera;

        manager.source = world.AddComponent<AudioSource>();
        manager.gameOver = resources.LoadClip("Audio/Sfx/GameOver");
        // No size is given here. LayOutPlayfield stretches the object over the rows through its
        // scale, and FitFrame takes half that scale as half the height, which relies on a picture
        // one unit high.
        var background = Child(scene, "Background", world);
        var picture = background.AddComponent<SpriteRenderer>();
        (picture.Color, picture.SortingOrder) = (BoardColor, -10);
        manager.background = background;
        manager.leftWall = Wall(scene, world, "LeftWall");
        manager.rightWall = Wall(scene, world, "RightWall");
        manager.topWall = Wall(scene, world, "TopWall");
        manager.bottomWall = Wall(scene, world, "Floor");
        // IsFloorReached recognises the floor by this tag. The floor also has to stay on the board
        // layer, since that ray ignores the brick and pickup layers.
        manager.bottomWall.GameObject.Tag = BallTags.Floor;
        manager.bottomWall.IsTrigger = true;

        // The explosions are registered ahead of the bricks and pickups because those builders
        // hand the template on to the objects they make. Bricks and gems burst in white, extra
        // balls in their own green.
        var explosion = game.Templates.Register("ManaFocusExplosion", (s, parent) => Explosion(s, parent, Color.White));
        var pickupExplosion = game.Templates.Register("ManaFocusPickupExplosion", (s, parent) => Explosion(s, parent, ExtraBallColor));
        manager.cellColors = CellColors;
        manager.colorStep = ColorStep;
        manager.brickTemplates =
        [
            game.Templates.Register("Brick", (s, parent) => Brick(s, parent, "Brick", BrickPicture, explosion)),
            game.Templates.Register("RuneBrick", (s, parent) => Brick(s, parent, "RuneBrick", RuneBrickPicture, explosion)),
        ];
        // One weight per entry of brickTemplates, in the same order; if the lengths differ, SetUp
        // logs an error and builds no board. SpawnCell adds the weights up until the sum passes
        // its draw: 0.5 gives "Brick" as 0.8 > 0.5, while 0.85 needs the second weight and gives
        // "RuneBrick".
        manager.brickProbabilities = [0.8f, 0.2f];
        manager.addBallTemplate = game.Templates.Register("AddBall", (s, parent) => ExtraBall(s, parent, pickupExplosion));
        manager.addCoinTemplate = game.Templates.Register("AddCoin", (s, parent) => Gem(s, parent, explosion));

        var launcher = Child(scene, "Launcher", world, layer: BallTags.BoardLayer);
        // SetUpLauncher multiplies this scale by the cell size, so it has to be set before the
        // manager's set-up and that set-up must not run twice.
        launcher.Transform.LocalScale = new(LauncherSize, LauncherSize);
        var player = launcher.AddComponent<Player>();
        player.spriteRenderer = Sprite(launcher, resources.LoadSprite(CirclePicture), LauncherColor, 1, 5);
        var count = Child(scene, "BallCount", launcher);
        // In the launcher's own units, so the count follows it and shrinks with it: 0.9 × 0.6 puts
        // the text 0.54 world units below the launcher's centre at a cell of 1. The board's layout
        // leaves room for this depth above the footer.
        count.Transform.LocalPosition = new(0, -0.9f);
        player.nRemainingBalls = count.AddComponent<WorldText>();
        (player.nRemainingBalls.FontSize, player.nRemainingBalls.Bold, player.nRemainingBalls.SortingOrder) = (0.55f, true, 6);
        player.soundShootBall = resources.LoadClip("Audio/Sfx/Whoosh");
        player.ballTemplate = game.Templates.Register("ManaFocusBall", Ball);
        player.dotTemplate = game.Templates.Register("ManaFocusDot", (s, parent) =>
        {
            var dot = s.Create("Dot", parent);
            dot.Layer = BallTags.BoardLayer;
            dot.Transform.LocalScale = new(DotSize, DotSize);
            Sprite(dot, s.Game.Resources.LoadSprite(CirclePicture), BallColor with { A = 0.7f }, 1, 3);
            return dot;
        });
        manager.player = player;
    }

    /// <summary>
    /// Sets the layer explicitly because the game's camera draws just the layers in its mask.
    /// Objects made with scene.Create directly need their own Layer line for the same reason,
    /// children included.
    /// </summary>
    private static GameObject Child(Scene scene, string name, GameObject parent, int layer = BallTags.BoardLayer)
    {
        var go = scene.Create(name, parent.Transform);
        go.Layer = layer;
        return go;
    }

    /// <summary>
    /// The collider has no size or place yet; LayOutPlayfield gives it both, and does so a second
    /// time when the board must be fitted between header and footer.
    /// </summary>
    private static BoxCollider2D Wall(Scene scene, GameObject world, string name) => Child(scene, name, world).AddComponent<BoxCollider2D>();

    /// <summary>
    /// Makes a square picture, its side multiplied by the object's scale. The sorting orders form
    /// one stack: background -10, brick face 1, brick marks and pickups 2, numbers and aiming dots
    /// 3, balls 4, launcher 5, ball count 6.
    /// </summary>
    private static SpriteRenderer Sprite(GameObject go, Sprite? sprite, Color color, float size, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.Color, renderer.Size, renderer.SortingOrder) = (sprite, color, new(size, size), order);
        return renderer;
    }

    private static GameObject Brick(Scene scene, Transform? parent, string name, string picture, Template explosion)
    {
        var resources = scene.Game.Resources;
        var brick = scene.Create(name, parent);
        (brick.Tag, brick.Layer) = (BallTags.Hitable, BallTags.BrickLayer);
        var cell = brick.AddComponent<Cell>();
        // 0.9 + 0.25 gives a side of 1.15, which is 0.125 beyond the picture on each side. Cells
        // are 1 apart, so the colliders of neighbouring bricks overlap by 0.15 and leave no gap
        // for a ball's centre to slip through.
        brick.AddComponent<BoxCollider2D>().Size = new Vector2(BrickSize + BallSize, BrickSize + BallSize);
        // The picture is a child so that Cell's punch can scale it alone: the marks under it
        // shrink along, while the collider and the number, which hang on the brick itself, keep
        // their size.
        var face = scene.Create("Picture", brick.Transform);
        face.Layer = BallTags.BrickLayer;
        cell.spriteRenderer = Sprite(face, resources.LoadSprite(picture), Color.White, BrickSize, 1);
        var gems = new SpriteRenderer[Decorations.Length];
        for (var i = 0; i < gems.Length; i++)
        {
            var mark = scene.Create("Gem" + (i + 1), face.Transform);
            mark.Layer = BallTags.BrickLayer;
            // Upper left corner of the face. At 0.22 wide the mark reaches out to 0.39, inside the
            // face's edge at 0.45, and stays clear of the number in the middle.
            mark.Transform.LocalPosition = new(-0.28f, 0.28f);
            gems[i] = Sprite(mark, resources.LoadSprite(ShellLook.IconFolder + Decorations[i]), Color.White with { A = 0.55f }, 0.22f, 2);
        }
        (cell.gem1, cell.gem2, cell.gem3, cell.gem4) = (gems[0], gems[1], gems[2], gems[3]);
        var label = scene.Create("Number", brick.Transform);
        label.Layer = BallTags.BrickLayer;
        cell.number = label.AddComponent<WorldText>();
        (cell.number.FontSize, cell.number.Bold, cell.number.Color, cell.number.SortingOrder) = (0.42f, true, ClearColor, 3);
        cell.explosionEffect = explosion;
        return brick;
    }

    /// <summary>
    /// The tag keeps a pickup from counting as the oldest brick in IsFloorReached, and the layer
    /// lets that check's ray pass through it, so a pickup near the floor does not end the attempt.
    /// </summary>
    private static GameObject Pickup(Scene scene, Transform? parent, string name, string tag)
    {
        var pickup = scene.Create(name, parent);
        (pickup.Tag, pickup.Layer) = (tag, BallTags.PickupLayer);
        return pickup;
    }

    private static void TriggerCircle(GameObject pickup)
    {
        var circle = pickup.AddComponent<CircleCollider2D>();
        (circle.Radius, circle.IsTrigger) = (PickupRadius, true);
    }

    private static GameObject ExtraBall(Scene scene, Transform? parent, Template explosion)
    {
        var resources = scene.Game.Resources;
        var pickup = Pickup(scene, parent, "AddBall", BallTags.Pickable);
        var addBall = pickup.AddComponent<AddBall>();
        TriggerCircle(pickup);
        Sprite(pickup, resources.LoadSprite(CirclePicture), ExtraBallColor, 0.3f, 2);
        // The ring is an object of its own so that AddBall gets a transform separate from the
        // pickup's, whose scale Place sets to fit the cell.
        var border = scene.Create("Border", pickup.Transform);
        border.Layer = BallTags.PickupLayer;
        Sprite(border, resources.LoadSprite(RingPicture), ExtraBallColor, 0.62f, 2);
        (addBall.border, addBall.explosionEffect) = (border.Transform, explosion);
        return pickup;
    }

    private static GameObject Gem(Scene scene, Transform? parent, Template explosion)
    {
        var pickup = Pickup(scene, parent, "AddCoin", BallTags.PickGem);
        pickup.AddComponent<AddCoin>().explosionEffect = explosion;
        TriggerCircle(pickup);
        Sprite(pickup, scene.Game.Resources.LoadSprite(ShellLook.IconFolder + "Gem"), ShellLook.GemColor, 0.55f, 2);
        return pickup;
    }

    private static GameObject Ball(Scene scene, Transform? parent)
    {
        var resources = scene.Game.Resources;
        var go = scene.Create("Ball", parent);
        (go.Tag, go.Layer) = (BallTags.Ball, BallTags.BallLayer);
        go.Transform.LocalScale = new(BallSize, BallSize);
        var ball = go.AddComponent<Ball>();
        // In the ball's own units: 0.5 × the scale of 0.25 is a radius of 0.125, the same margin
        // Brick adds around its picture. Changing one without the other makes balls bounce before
        // or after they visibly touch.
        go.AddComponent<CircleCollider2D>().Radius = 0.5f;
        go.AddComponent<Rigidbody2D>().IsKinematic = true;
        Sprite(go, resources.LoadSprite(CirclePicture), BallColor, 1, 4);
        ball.source = go.AddComponent<AudioSource>();
        ball.hitBricks = HitSounds.Select(resources.LoadClip).ToArray();
        ball.hitPickable = resources.LoadClip("Audio/Sfx/Chime");
        ball.hitPickGem = resources.LoadClip("Audio/Sfx/Coin");
        return go;
    }

    private static GameObject Explosion(Scene scene, Transform? parent, Color color)
    {
        var go = scene.Create("Explosion", parent);
        go.Layer = BallTags.BoardLayer;
        // Explosion plays the burst in Start and destroys the object after its lifeSeconds, 0.8 by
        // default. The longest particle life below is 0.6 s, so raising it past 0.8 would cut the
        // effect short.
        go.AddComponent<Explosion>();
        var burst = go.AddComponent<ParticleEmitter>();
        // Placed after it is made: the burst waits for its start step.
        (burst.PlayOnAwake, burst.BurstCount, burst.Duration) = (false, 16, 0);
        (burst.Life, burst.Speed) = (new FloatRange(0.3f, 0.6f), new FloatRange(1.5f, 3.5f));
        (burst.StartSize, burst.EndSize, burst.StartColor, burst.EndColor) = (0.16f, 0.02f, color, color with { A = 0 });
        return go;
    }

    // The panel over the board.

    private static (Text Gems, Text Potions) BuildPanel(Scene scene, GameObject root, GM gm, ManaFocusGameManager manager)
    {
        var mgm = gm.mgm;
        var frame = root.AddComponent<BoardFrame>();
        // Both bands start with no height. BoardFrame.Fit sets it once the manager has laid out
        // the board and knows where its edges fall on the screen.
        frame.topBand = ShellLook.Strip(scene, "TopBand", root, 0).RectTransform;
        frame.bottomBand = ShellLook.Strip(scene, "BottomBand", root, 0, atBottom: true).RectTransform;
        ShellLook.Fill(frame.topBand.GameObject, ClearColor);
        ShellLook.Fill(frame.bottomBand.GameObject, ClearColor);
        manager.frame = frame;
        var ui = root.AddComponent<UIManager>();
        manager.uiManager = ui;
        // Needs the player that BuildWorld stored in the manager, hence the panel is built after
        // the world.
        manager.player.uiManager = ui;
        ShellLook.Label(scene, "Title", ShellLook.Strip(scene, "TitleStrip", root, 80, 40), "<b>Mana focus</b>", ShellLook.TitleSize, Alignment.MiddleCenter);
        var counters = ShellLook.Counters(scene, root, new(0.5f, 0), new(0, CountersRow));
        manager.textDodgeLevel = ShellLook.Label(scene, "Level", ShellLook.Strip(scene, "LevelStrip", root, LevelHeight, LevelRow), "", ShellLook.SmallSize,
            Alignment.MiddleCenter, ShellLook.DimTextColor);

        ui.hud = ShellLook.Strip(scene, "Hud", root, HudHeight, HudRow);
        // 285 + 100 + 10 = 395 canvas units kept free at the top. SetUp converts both margins to
        // world units and lays the board out again if the first layout reaches into them, so
        // moving a header or footer row has to be reflected in these sums.
        manager.panelTop = HudRow + HudHeight + HeaderGap;
        manager.panelBottom = BottomRow + ShellLook.ButtonHeight + FooterGap;
        ShellLook.Label(scene, "Caption", ui.hud, "BRICKS TO BREAK", ShellLook.CaptionSize, Alignment.TopCenter, ShellLook.DimTextColor);
        ui.hudCurrentScore = ShellLook.Label(scene, "Score", ui.hud, "", ShellLook.TitleSize, Alignment.BottomCenter);

        ui.titlecard = Card(scene, root, "TitleCard", "MANA FOCUS", "Break the bricks before they reach the floor.");
        Button(scene, ui.titlecard, "DodgePlayButton", "PLAY", ui.OnPlayButton, new(0, 300));
        ui.gameOver = Card(scene, root, "GameOverPanel", "OUT OF MANA", "The bricks reached the floor.");
        manager.buttonReplay = Button(scene, ui.gameOver, "DodgeReplayButton", "REPLAY", ui.OnReplayButton, new(0, 300));
        // StartGame shows this hint up to level 10, and ClearBoard hides it again.
        ui.tutorial = ShellLook.Strip(scene, "AimingHint", root, 70, 600, atBottom: true);
        ShellLook.Label(scene, "Text", ui.tutorial, "Drag down to aim, release to fire", ShellLook.SmallSize, Alignment.MiddleCenter, ShellLook.DimTextColor);

        // Under the floor: the launcher's ball count, then the level row, then give-up.
        gm.buttonPreviousDodge = Arrow(scene, root, "PreviousLevelButton6", "Back", manager.PreviousLevelClick, new(ShellLook.Margin, -BottomRow), new(0, 1));
        // Canvas y grows downwards: an anchor of (0, 1) or (1, 1) is a bottom corner, a negative y
        // offset moves up from it, and a negative x offset moves in from the right edge.
        gm.buttonNextDodge = Arrow(scene, root, "NextLevelButton6", "Forward", manager.NextLevelClick, new(-ShellLook.Margin, -BottomRow), new(1, 1));
        var instant = Button(scene, root, "InstantButton6", "CLEAR NOW", () => { }, new(0, -BottomRow), bottom: true, ShellLook.GemColor);
        MiniGameView.MakeInstantClear(mgm, MiniGameInfo.ManaFocus, instant);
        // Its lower edge is 30 above the bottom and the level row starts at 150, so the two rows
        // stay apart as long as ButtonHeight is under 120.
        mgm.buttonGiveUp[MiniGameInfo.ManaFocus] = Button(scene, root, "GiveUpButton6", "GIVE UP", mgm.OnGiveUpButtonClick, new(0, -GiveUpRow), bottom: true,
            ShellLook.DangerColor);
        var close = ShellLook.IconButton(scene, root, "CloseGameButton6", "Close", mgm.OnDodgeGameCloseClick);
        close.RectTransform.Place(new(1, 0), new(96, 96), new(-ShellLook.Margin, 40));
        // With these three off and the title card left on, the panel starts in the state
        // ClearBoard returns it to; StartGame then swaps the card for the HUD.
        ui.gameOver.SetActive(false);
        ui.hud.SetActive(false);
        ui.tutorial.SetActive(false);
        return counters;
    }

    /// <summary>A card in the middle of the board with a title and a line.</summary>
    private static GameObject Card(Scene scene, GameObject root, string name, string title, string line)
    {
        // The strips stack down the 420 high card: the title from 40 to 130, the line from 150 to
        // 220, and the caller's button from 300.
        var card = ShellLook.Placed(scene, name, root, new(0.5f, 0.5f), CardSize);
        ShellLook.Fill(card, ShellLook.CardColor with { A = 0.94f }, ShellLook.CardRadius);
        ShellLook.Label(scene, "Title", ShellLook.Strip(scene, "TitleStrip", card, 90, 40), "<b>" + title + "</b>", ShellLook.TitleSize, Alignment.MiddleCenter);
        ShellLook.Label(scene, "Line", ShellLook.Strip(scene, "LineStrip", card, 70, 150), line, ShellLook.SmallSize, Alignment.MiddleCenter, ShellLook.DimTextColor);
        return card;
    }

    private static GameObject Button(Scene scene, GameObject parent, string name, string caption, Action onClick, Vector2 position, bool bottom = false,
        Color? color = null)
    {
        var button = ShellLook.Button(scene, parent, name, caption, onClick, color);
        // The y anchor picks the parent's edge, 0 for the top and 1 for the bottom, so callers
        // passing bottom give a negative y to stay inside it. The x anchor of 0.5 centres the
        // button.
        button.RectTransform.Place(new(0.5f, bottom ? 1 : 0), WideButton, position);
        return button;
    }

    private static GameObject Arrow(Scene scene, GameObject root, string name, string icon, Action onClick, Vector2 position, Vector2 anchor)
    {
        var arrow = ShellLook.IconButton(scene, root, name, icon, onClick);
        arrow.RectTransform.Place(anchor, new(96, 96), position);
        return arrow;
    }
}
