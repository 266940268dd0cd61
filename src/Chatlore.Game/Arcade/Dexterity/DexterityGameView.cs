/*
 * Wires one mini-game together in code: Build creates the manager, fills it with sprites and
 * clips, then builds the hub panel and the drawn world, each of which hands its pieces to the
 * manager, the menu or GM. The art is loaded first because the ball's gems take their pictures
 * from the manager while the world is built. Panel and world are separate trees that both end
 * switched off, while the manager sits outside them and stays reachable. World objects share one
 * layer, which ties them to this game's camera and keeps them out of the story camera's view.
 */
using System.Numerics;
using Chatlore.Engine;
using Tollbrook.UI;

namespace Tollbrook.Twangle;

/// <summary>
/// Builds the dexterity game: its panel under the hub's game layer (labels, start button and hint, level arrows,
/// instant clear, give-up, close, counters), its own world on a layer only its camera draws (the four dots, the ball
/// with its two gems, the two row bursts and the point burst), the point clone's template and the sounds; and wires
/// the manager, the menu and the hub's fields.
/// </summary>
public static class DexterityGameView
{
    /// <summary>The world layer of this game's objects; the story camera leaves it alone.</summary>
    public const int WorldLayer = 13;
    public const float CameraSize = 5;
    /// <summary>
    /// The rows lie at y = 2.2 and -2.2. With the manager's default rowOffset of 0.45 the ball
    /// turns at 1.75 and -1.75, so a full crossing is 3.5 units.
    /// </summary>
    public const float RowHeight = 2.2f;
    public const float DotSize = 0.9f, BallSize = 0.62f, GemSize = 0.46f;
    public static readonly Color Ground = new(0.09f, 0.07f, 0.16f);
    public static readonly Color BallColor = new(0.97f, 0.97f, 1f);
    public static readonly Color ColorPink = new(1f, 0.93f, 0.96f), ColorBlue = new(0.93f, 0.97f, 1f);
    public static readonly Color BurstPink = new(1f, 0.45f, 0.7f), BurstBlue = new(0.45f, 0.75f, 1f),
        BurstWhite = new(0.95f, 0.95f, 0.95f), BurstGreen = new(0.5f, 0.9f, 0.45f);
    public const string ArtFolder = "Images/Dexterity/", SoundFolder = "Audio/Sfx/Dexterity/";
    public const string PointCloneTemplate = "DexterityGemHit";
    public const float ScoreSize = 120;
    private static readonly Vector2 ArrowButton = new(260, ShellLook.ButtonHeight), WideButton = new(420, ShellLook.ButtonHeight);
    /// <summary>The instant clear between the level arrows, narrow enough to leave room on both sides of it.</summary>
    private static readonly Vector2 InstantButton = new(340, ShellLook.ButtonHeight);

    /// <summary>
    /// Needs gm.mgm to be set already. The two counter labels go back to the caller because nothing
    /// here stores them.
    /// </summary>
    public static (Text Gems, Text Potions) Build(Scene scene, GameObject layer, GM gm)
    {
        var mgm = gm.mgm;
        var manager = scene.Create("DexterityGameManager", scene.Find("Managers")?.Transform).AddComponent<DexterityGameManager>();
        // OnTouched ignores taps unless this field holds the very manager that was touched, so it
        // must be the same instance as the one in the games table.
        gm.dexterityGameManager = manager;
        mgm.games[MiniGameInfo.Dexterity] = manager;
        manager.sound = manager.GameObject.AddComponent<AudioSource>();
        (manager.colorPink, manager.colorBlue) = (ColorPink, ColorBlue);
        LoadArt(scene, manager);

        var counters = BuildPanel(scene, layer, gm, manager);
        BuildWorld(scene, manager);
        // Clears only this layer's bit, so whatever else the story camera shows or hides is kept.
        if (mgm.CameraStory is { } story) story.CullingMask &= LayerMask.AllBut(WorldLayer);
        return counters;
    }

    private static void LoadArt(Scene scene, DexterityGameManager manager)
    {
        var res = scene.Game.Resources;
        manager.pinkHeart = res.LoadSprite(ArtFolder + "PinkHeart");
        manager.blueCloud = res.LoadSprite(ArtFolder + "BlueCloud");
        manager.whiteSkull = res.LoadSprite(ArtFolder + "WhiteSkull");
        manager.greenLeaf = res.LoadSprite(ArtFolder + "GreenLeaf");
        // PlaySoundPoc draws its index from the array's length, so a clip added here joins the
        // choice without further change.
        manager.pocs = [res.LoadClip(SoundFolder + "Poc1"), res.LoadClip(SoundFolder + "Poc2"), res.LoadClip(SoundFolder + "Poc3")];
        manager.lose = res.LoadClip(SoundFolder + "Lose");
    }

    private static (Text Gems, Text Potions) BuildPanel(Scene scene, GameObject layer, GM gm, DexterityGameManager manager)
    {
        var mgm = gm.mgm;
        var root = ShellLook.Stretched(scene, "MiniGame" + MiniGameInfo.Dexterity, layer);
        mgm._dexterityGame = gm.dexterityGamePanel = root;
        manager.panelAnimator = root.AddComponent<Animator>();
        var menu = root.AddComponent<UIController>();
        gm.dexterityGameUIController = menu;

        var counters = ShellLook.Counters(scene, root, new(0.5f, 0), new(-60, 50));
        var close = ShellLook.IconButton(scene, root, "CloseGameButton" + MiniGameInfo.Dexterity, "Close", mgm.OnDexterityGameCloseClick);
        close.RectTransform.Place(new(1, 0), new(96, 96), new(-ShellLook.Margin, 40));
        manager.textDexterityLevel = ShellLook.Label(scene, "Level", ShellLook.Strip(scene, "LevelStrip", root, 120, 150), "", ShellLook.BodySize, Alignment.MiddleCenter);
        manager.textScore = ShellLook.Label(scene, "Score", ShellLook.Strip(scene, "ScoreStrip", root, 170, 270), "", ScoreSize, Alignment.MiddleCenter);
        // The manager reads this label through UIController.instance and keeps it after the first
        // find, so a label swapped in later would not be faded.
        menu.scoreIngame = ShellLook.Label(scene, "ScoreInGame", ShellLook.Strip(scene, "ScoreInGameStrip", root, 120, 440), "", ShellLook.TitleSize, Alignment.MiddleCenter);

        var start = MiniGameView.Button(scene, root, "DexterityStartButton", "START", menu.OnStartButtonClick, new(0, 900), WideButton);
        start.AddComponent<CanvasGroup>();
        manager.buttonStart = gm.buttonStartDexGame = start;
        var hint = ShellLook.Strip(scene, "HowToPlay", root, 110, 1030);
        ShellLook.Label(scene, "Hint", hint, "Tap anywhere to swap the rows.\nThe ball must meet its own picture.", ShellLook.SmallSize, Alignment.MiddleCenter, ShellLook.DimTextColor);
        // The whole strip is stored, not just its label, because DOGameOver switches it as one:
        // shown again at level 4, hidden from level 5.
        manager.startTutorial = hint;

        gm.buttonPreviousDexterity = MiniGameView.Button(scene, root, "PreviousLevelButton" + MiniGameInfo.Dexterity, "PREVIOUS", manager.PreviousLevelClick, new(-330, 1560), ArrowButton, ShellLook.QuietButtonColor);
        gm.buttonNextDexterity = MiniGameView.Button(scene, root, "NextLevelButton" + MiniGameInfo.Dexterity, "NEXT", manager.NextLevelClick, new(330, 1560), ArrowButton, ShellLook.QuietButtonColor);
        // The click handler is empty on purpose of wiring: the button goes to MakeInstantClear on
        // the next line, together with the game's number.
        var instant = MiniGameView.Button(scene, root, "InstantButton" + MiniGameInfo.Dexterity, "CLEAR NOW", () => { }, new(0, 1560), InstantButton, ShellLook.GemColor);
        MiniGameView.MakeInstantClear(mgm, MiniGameInfo.Dexterity, instant);
        mgm.buttonGiveUp[MiniGameInfo.Dexterity] = MiniGameView.Button(scene, root, "GiveUpButton" + MiniGameInfo.Dexterity, "GIVE UP", mgm.OnGiveUpButtonClick, new(0, 1700), WideButton, ShellLook.DangerColor);

        // The start button's menu event starts the attempt with the sprites fading in.
        menu.OnUIAnimOutEnd.AddListener(manager.DoFadeIn);
        // DOStart stops coroutines but kills no tweens, so the fade-in runs on beside the ball's
        // first move. Each call subscribes to taps once, so a second registration here would make
        // one tap swap the rows twice.
        menu.OnUIAnimOutEnd.AddListener(manager.DOStart);
        root.SetActive(false);
        return counters;
    }

    private static void BuildWorld(Scene scene, DexterityGameManager manager)
    {
        // The world is a root of its own because the 2D pass skips a RectTransform and everything
        // below it; under the panel these sprites would not draw.
        var world = WorldObject(scene, "DexterityWorld", null);
        manager.world = world;
        var camera = WorldObject(scene, "CameraDexterity", world).AddComponent<Camera>();
        (camera.OrthographicSize, camera.BackgroundColor, camera.Depth, camera.CullingMask) = (CameraSize, Ground, 0, LayerMask.Only(WorldLayer));
        world.AddComponent<InputTouch>();

        // Blue starts in the centre above and pink in the centre below, the same places SwapDots
        // slides to for blue on top. Blue's x of 0 is what BlueOnTop tests, within 0.01, so other
        // start positions would upset the first swap.
        manager.dotUpPink = Dot(scene, world, DotRow.Up, DotColor.Pink, -1);
        manager.dotUpBlue = Dot(scene, world, DotRow.Up, DotColor.Blue, 0);
        manager.dotDownPink = Dot(scene, world, DotRow.Down, DotColor.Pink, 0);
        manager.dotDownBlue = Dot(scene, world, DotRow.Down, DotColor.Blue, 1);

        var ball = WorldObject(scene, "Ball", world);
        ball.AddComponent<SpriteRenderer>().Set(scene.Game.Resources.LoadSprite("Images/UI/Circle"), BallColor, BallSize, 2);
        var player = ball.AddComponent<Player>();
        player.blueGem = Gem(scene, ball, "BlueGem", manager.blueCloud);
        player.pinkGem = Gem(scene, ball, "PinkGem", manager.pinkHeart);
        // Three row heights down gives y = -6.6, well below the lower row at -2.2.
        ball.Transform.Position = new(0, -RowHeight * 3);
        manager.player = ball.Transform;

        manager.burstWorldUp = Burst(scene, world, "BurstWorldUp", RowHeight, 60, 1.4f);
        manager.burstWorldDown = Burst(scene, world, "BurstWorldDown", -RowHeight, 60, 1.4f);
        manager.t = Burst(scene, world, "PointBurst", 0, 30, 0.7f).Transform;
        // The row bursts get their colour from PlayHitEffects on each hit; the point burst gets
        // none there, so it is set once here.
        manager.t.GameObject.GetComponent<ParticleExplosionLogic>()!.cc = BallColor;
        // Registers a factory, not a finished object. The manager places each clone under the
        // ball's parent, so clones are hidden along with the world.
        manager.explosionGemHit = scene.Game.Templates.Register(PointCloneTemplate, (s, parent) => GemHit(s, parent));
        world.SetActive(false);
    }

    /// <summary>
    /// The camera checks the layer of each drawn object itself, not its parent's, so an object made
    /// without this step would be missing from this game's view.
    /// </summary>
    private static GameObject WorldObject(Scene scene, string name, GameObject? parent)
    {
        var go = scene.Create(name, parent?.Transform);
        go.Layer = WorldLayer;
        return go;
    }

    /// <summary>
    /// Swaps tween only x, so the y given here fixes the dot's row.
    /// </summary>
    private static Transform Dot(Scene scene, GameObject world, DotRow row, DotColor color, float x)
    {
        var go = WorldObject(scene, row + "_" + color, world);
        go.Transform.Position = new(x, row == DotRow.Up ? RowHeight : -RowHeight);
        go.AddComponent<SpriteRenderer>().Set(null, Color.White, DotSize, 1);
        var dot = go.AddComponent<Dot>();
        (dot.dotPos, dot.color) = (row, color);
        return go.Transform;
    }

    private static GameObject Gem(Scene scene, GameObject ball, string name, Sprite? picture)
    {
        var go = WorldObject(scene, name, ball);
        go.AddComponent<SpriteRenderer>().Set(picture, Color.White, GemSize, 3);
        return go;
    }

    /// <summary>
    /// Sorting orders rise from dots (1) through ball (2) and gems (3) to the point ring (4), so
    /// the gem stays visible on the ball.
    /// </summary>
    private static void Set(this SpriteRenderer sr, Sprite? sprite, Color color, float size, int order) =>
        (sr.Sprite, sr.Color, sr.Size, sr.SortingOrder) = (sprite, color, new Vector2(size), order);

    /// <summary>A burst at a row (or the ball) that is switched off, not removed, when its particles are done.</summary>
    private static ParticleExplosionLogic Burst(Scene scene, GameObject world, string name, float y, float speed, float life)
    {
        // Speed and life are upper scales for random ranges: 60 and 1.4 give speeds from 1.2 to 3
        // and lives from 0.7 to 1.4.
        var go = WorldObject(scene, name, world);
        go.Transform.Position = new(0, y);
        var emitter = go.AddComponent<ParticleEmitter>();
        (emitter.PlayOnAwake, emitter.Duration, emitter.Speed, emitter.Life, emitter.StartSize, emitter.EndSize, emitter.MaxParticles) =
            (false, 0, new FloatRange(speed * 0.02f, speed * 0.05f), new FloatRange(life * 0.5f, life), 0.22f, 0.04f, 200);
        var burst = go.AddComponent<ParticleExplosionLogic>();
        (burst.particleAnimator, burst.deactivateWhenDone) = (emitter, true);
        (burst.ccPink, burst.ccBlue, burst.ccWhite, burst.ccGreen) = (BurstPink, BurstBlue, BurstWhite, BurstGreen);
        // Stays off until PlayHitEffects switches it on and then calls Do; PlayOnAwake is false,
        // so activation alone does not start the emitter.
        go.SetActive(false);
        return burst;
    }

    /// <summary>The point clone: a ring that swells and fades where the ball scored, then removes itself.</summary>
    private static GameObject GemHit(Scene scene, Transform? parent)
    {
        var go = scene.Create("GemHit", parent);
        go.Layer = WorldLayer;
        go.AddComponent<SpriteRenderer>().Set(scene.Game.Resources.LoadSprite("Images/UI/Ring"), BallColor.WithAlpha(0.8f), BallSize, 4);
        go.AddComponent<GemHitFlash>();
        return go;
    }
}
