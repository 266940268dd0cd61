/*
 * Assembles the jump game's objects in code and stores the references in the manager, the hub and
 * GM. Build makes the manager first, because BuildWorld and BuildPanel fill its fields and the
 * panel's buttons call its methods. World and panel are separate trees, tied together by the
 * JumpWorldSwitch on the panel's root. BuildPlatform makes the first platform at once and later
 * ones through the manager's platformTemplate, so a change there reaches both. The animators
 * answer to trigger names, which must match the strings passed to SetTrigger.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Skipjar;

/// <summary>
/// Builds the jump game: its manager, the 3D world shown with the hub's jump root (camera, light, the ball with its shadow,
/// the first platform and the platform template) and the panel over it (level, landings left, counters, start button,
/// arrows, instant clear, give-up, close and the hold hint); and wires the manager, the hub and <see cref="GM"/>.
/// </summary>
public static class JumpGameView
{
    public static readonly Color SkyColor = new(0.53f, 0.74f, 0.93f);
    public static readonly Color BallColor = new(1.0f, 0.55f, 0.18f);
    public static readonly Color ShadowColor = new(0, 0, 0, 0.35f);
    public static readonly Color RingColor = new(1, 1, 1, 0.7f);
    public static readonly Color GemColor = ShellLook.GemColor;
    /// <summary>
    /// The manager gets its own collection of these colours, so reordering that one leaves this
    /// array as written. The first entry is also the platforms' starting colour.
    /// </summary>
    public static readonly Color[] PlatformColors =
    [
        new(0.36f, 0.78f, 0.55f), new(0.95f, 0.45f, 0.55f), new(0.55f, 0.50f, 0.95f),
        new(0.98f, 0.78f, 0.30f), new(0.30f, 0.72f, 0.92f), new(0.90f, 0.55f, 0.85f),
    ];
    /// <summary>The visible block: its top lies just under the resting ball.</summary>
    public static readonly Vector3 BlockSize = new(2.4f, 0.6f, 2.4f);
    /// <summary>
    /// With a block 0.6 high, a centre at -0.8 puts the top at -0.8 + 0.3 = -0.5. Change this
    /// together with BlockSize and SurfaceY.
    /// </summary>
    public static readonly Vector3 BlockCentre = new(0, -0.8f, 0);
    /// <summary>
    /// Height of the flat discs: 0.01 above the block's top at -0.5, so the shadow is not drawn in
    /// the same plane as the block.
    /// </summary>
    public const float SurfaceY = -0.49f;
    /// <summary>
    /// SmoothCamera2D reads its height and depth offset from this position, so changing it changes
    /// the view for the whole run, not just the first frame.
    /// </summary>
    public static readonly Vector3 CameraStart = new(0, 4.2f, -JumpGameManager.CameraBehind);
    public const float CameraPitch = 18, CameraFieldOfView = 55;
    public static readonly Vector3 LightAngles = new(50, 30, 0);
    /// <summary>
    /// Clip names are appended directly, as in "Audio/Sfx/Jump/Bounce1", so the closing slash must
    /// stay.
    /// </summary>
    public const string SoundFolder = "Audio/Sfx/Jump/";
    /// <summary>The landings left and the give-up and instant-clear buttons stand under the top bar, above the play area.</summary>
    public const float PointsFromTop = 300, ButtonsFromTop = 500;
    /// <summary>The hold hint sits under the ball's platform, clear of the start button.</summary>
    public const float HintFromBottom = 340;

    public static (Text Gems, Text Potions) Build(Scene scene, GameObject layer, GM gm)
    {
        var mgm = gm.mgm;
        var root = MiniGameView.GameRoot(scene, layer, mgm, MiniGameInfo.Of(MiniGameInfo.Jump));
        var managerObject = scene.Create3D("JumpGameManager");
        managerObject.AddComponent<AudioSource>();
        var manager = managerObject.AddComponent<JumpGameManager>();
        (manager.gameRoot, gm.jumpGameManager, gm.jumpGamePanel) = (root, manager, root);
        mgm.games[MiniGameInfo.Jump] = manager;

        BuildWorld(scene, root, manager);
        var counters = BuildPanel(scene, root, gm, manager);
        LoadSounds(scene.Game.Resources, manager);
        return counters;
    }

    private static void BuildWorld(Scene scene, GameObject root, JumpGameManager manager)
    {
        var world = scene.Create3D("JumpWorld");
        root.AddComponent<JumpWorldSwitch>().world = world;
        // Switched off before its contents are built, so the world stays hidden until the switch's
        // OnEnable shows it with the panel.
        world.SetActive(false);
        manager.platformParent = world.Transform;
        manager.colors = [.. PlatformColors];
        // Handed to the block of each platform built here, so recolouring this material recolours
        // them together. It must be set before the first BuildPlatform call below.
        manager.plateformMaterial = new Material(PlatformColors[0]);

        var light = scene.Create3D("Light", world.Transform);
        light.Transform3D.LocalEulerAngles = LightAngles;
        light.AddComponent<DirectionalLight>();

        // The ball and its shadow are siblings under this parent: moving the parent carries both,
        // while the ball's squash leaves the shadow's scale alone.
        var parent = scene.Create3D("PlayerParent", world.Transform);
        manager.playerParent = parent.Transform3D;
        var ball = Mesh(scene, "Ball", parent, PrimitiveMesh.Sphere, new Material(BallColor));
        manager.playerSphere = ball.Transform3D;
        manager.animatorCharacter = Squash(ball);
        var shadow = scene.Create3D("Shadow", parent.Transform);
        (shadow.Transform3D.LocalPosition, shadow.Transform3D.LocalScale) = (new(0, SurfaceY, 0), new(JumpGameManager.ShadowScale));
        // The inverse scale cancels the parent's: ShadowScale × 1/ShadowScale = 1, so the disc has
        // its natural size whenever the shadow object is at ShadowScale.
        Mesh(scene, "Disc", shadow, PrimitiveMesh.Disc, new Material(ShadowColor)).Transform3D.LocalScale = new(1 / JumpGameManager.ShadowScale);
        manager.shadow = shadow.Transform3D;

        var cameraObject = scene.Create3D("CameraJump", world.Transform);
        (cameraObject.Transform3D.LocalPosition, cameraObject.Transform3D.LocalEulerAngles) = (CameraStart, new(CameraPitch, 0, 0));
        var camera = cameraObject.AddComponent<Camera3D>();
        (camera.FieldOfView, camera.BackgroundColor, camera.Depth) = (CameraFieldOfView, SkyColor, 0);
        // Follows the parent rather than the ball mesh, so playerParent has to be assigned before
        // this.
        cameraObject.AddComponent<SmoothCamera2D>().target = manager.playerParent;
        manager.camGame = camera;

        // The template is a function, not an object to clone: each call builds a fresh platform
        // and reads the manager's material at that moment.
        manager.platformTemplate = (s, under) => BuildPlatform(s, under, manager);
        manager.firstPlatform = BuildPlatform(scene, world.Transform, manager).GetComponent<Platform>();
    }

    /// <summary>One platform: the tagged object with the block, the collider on a child, the landing ring and a hidden gem.</summary>
    private static GameObject BuildPlatform(Scene scene, Transform? parent, JumpGameManager manager)
    {
        var go = scene.Create3D("Platform", parent);
        go.Tag = Platform.Tag;
        var platform = go.AddComponent<Platform>();
        platform.manager = manager;
        var block = Mesh(scene, "Block", go, PrimitiveMesh.Box, manager.plateformMaterial);
        (block.Transform3D.LocalPosition, block.Transform3D.LocalScale) = (BlockCentre, BlockSize);
        platform.cube = block.Transform3D;
        // A sibling of the block with the same centre and size, so moving or scaling the visible
        // cube does not shift the collider. The tag and the Platform component sit one level up,
        // on the parent.
        var collider = scene.Create3D("Collider", go.Transform);
        (collider.Transform3D.LocalPosition, collider.Transform3D.LocalScale) = (BlockCentre, BlockSize);
        collider.AddComponent<BoxCollider3D>();
        var ring = Mesh(scene, "Ring", go, PrimitiveMesh.Disc, new Material(RingColor));
        // At -0.485 the ring lies just above the shadow's -0.49, so the two discs do not share a
        // plane. Its size comes from the tweens in Platform.OnPlayerBounce.
        ring.Transform3D.LocalPosition = new(0, SurfaceY + 0.005f, 0);
        platform.jumpEffect = ring.Transform3D;
        // The turned cube reaches at most 0.42 × √3 / 2 ≈ 0.36 from its centre, so its lowest
        // point stays above -0.47 and clears the block's top at -0.5.
        var gem = Mesh(scene, "Gem", go, PrimitiveMesh.Box, new Material(GemColor));
        (gem.Transform3D.LocalPosition, gem.Transform3D.LocalScale, gem.Transform3D.LocalEulerAngles) = (new(0, -0.1f, 0), new(0.42f), new(45, 0, 45));
        platform.diamond = gem;
        return go;
    }

    /// <summary>
    /// Adds a drawn child without placing it; the caller sets position and scale on the returned
    /// object.
    /// </summary>
    private static GameObject Mesh(Scene scene, string name, GameObject parent, PrimitiveMesh shape, Material material)
    {
        var go = scene.Create3D(name, parent.Transform);
        var renderer = go.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (shape, material);
        return go;
    }

    /// <summary>The ball's hop: a quick squash and stretch on "Jump".</summary>
    private static Animator Squash(GameObject ball)
    {
        var t = ball.Transform3D;
        var animator = ball.AddComponent<Animator>();
        // Entering Idle resets the scale, so no half-finished squash remains.
        animator.AddState("Idle", PropertyAnimation.Set(() => t.LocalScale = Vector3.One));
        animator.AddState("Jump", new PropertyAnimation(0.25, false, k =>
        {
            // The sine is 0 at both ends and 1 in the middle: at k = 0.5 the scale is (1.22, 0.78,
            // 1.22), and at k = 1 it is back to 1, so the hop needs no return transition.
            var s = MathF.Sin(k * MathF.PI) * 0.22f;
            t.LocalScale = new(1 + s, 1 - s, 1 + s);
        }));
        // Platform.OnPlayerBounce fires this trigger; the transition starts from any state, so a
        // landing need not wait for Idle.
        animator.AddTransitionFromAny("Jump").OnTrigger("Jump");
        animator.DefaultState = "Idle";
        return animator;
    }

    private static (Text Gems, Text Potions) BuildPanel(Scene scene, GameObject root, GM gm, JumpGameManager manager)
    {
        var mgm = gm.mgm;
        var top = ShellLook.Strip(scene, "TopBar", root, 150, 20);
        manager.textJumpLevel = ShellLook.Label(scene, "Level", top, "LEVEL\n1/100", ShellLook.SmallSize, Alignment.MiddleLeft);
        manager.textJumpLevel.RectTransform.Stretch(ShellLook.Margin, 0, 0, 0);
        var counters = ShellLook.Counters(scene, top, new(0.5f, 0.5f), Vector2.Zero);
        var close = ShellLook.IconButton(scene, top, "CloseGameButton5", "Close", manager.OnCloseClick);
        close.RectTransform.Place(new(1, 0.5f), new(96, 96), new(-ShellLook.Margin, 0));

        manager.pointText = ShellLook.Label(scene, "Points", ShellLook.Strip(scene, "PointStrip", root, 170, PointsFromTop), "", 120, Alignment.MiddleCenter);

        // An anchor height of 0 is the top edge and positive offsets go down. At 380 wide and 220
        // either side of the middle, this button and the instant-clear one leave a gap of 440 -
        // 380 = 60.
        var giveUp = Placed(ShellLook.Button(scene, root, "GiveUpButton5", "GIVE UP", mgm.OnGiveUpButtonClick, ShellLook.DangerColor, ShellLook.DangerPressedColor),
            new(0.5f, 0), new(-220, ButtonsFromTop));
        mgm.buttonGiveUp[MiniGameInfo.Jump] = giveUp;
        // The click action is empty here; MakeInstantClear receives the button along with the
        // game's index.
        var instant = Placed(ShellLook.Button(scene, root, "InstantButton5", "CLEAR NOW", () => { }, ShellLook.GemColor), new(0.5f, 0), new(220, ButtonsFromTop));
        MiniGameView.MakeInstantClear(mgm, MiniGameInfo.Jump, instant);

        var hint = ShellLook.Label(scene, "HoldHint", ShellLook.Strip(scene, "HintStrip", root, 90, HintFromBottom, atBottom: true),
            "Hold and slide to steer the ball", ShellLook.BodySize, Alignment.MiddleCenter);
        // Keeps the strip, not the label, so showing or hiding the hint takes the whole strip with
        // it.
        manager.holdFingerTut = hint.GameObject.Transform.Parent!.GameObject;

        // Anchored to the bottom edge, so negative offsets go up. Between this button's half width
        // of 210 and the arrows' inner edges at 340 - 60 = 280, 70 units stay free on each side.
        manager.buttonStart = Placed(ShellLook.Button(scene, root, "JumpStartButton", "START", manager.RestartGame), new(0.5f, 1), new(0, -220), new(420, 120));
        gm.buttonPreviousJump = Placed(ShellLook.IconButton(scene, root, "PreviousLevelButton5", "Back", manager.PreviousLevelClick, 120), new(0.5f, 1), new(-340, -220), new(120, 120));
        gm.buttonNextJump = Placed(ShellLook.IconButton(scene, root, "NextLevelButton5", "Forward", manager.NextLevelClick, 120), new(0.5f, 1), new(340, -220), new(120, 120));
        // Both arrows start hidden and are reached through the GM fields when a level change is
        // allowed.
        gm.buttonPreviousJump.SetActive(false);
        gm.buttonNextJump.SetActive(false);

        Pulses(root, counters);
        return counters;
    }

    /// <summary>
    /// Returns the object it was given, so a button can be created, placed and assigned in one
    /// expression. Without a size it uses the standard 380-wide button.
    /// </summary>
    private static GameObject Placed(GameObject go, Vector2 anchor, Vector2 position, Vector2? size = null)
    {
        go.RectTransform.Place(anchor, size ?? new Vector2(380, ShellLook.ButtonHeight), position);
        return go;
    }

    /// <summary>The panel's animator: "GemCollected" pops the gem counter, "PotionLost" the potion counter.</summary>
    private static void Pulses(GameObject root, (Text Gems, Text Potions) counters)
    {
        var animator = root.AddComponent<Animator>();
        animator.AddState("Idle");
        // Scales the counter's parent, so whatever shares it pops along with the number. It jumps
        // to 1.3 and settles at 1 within 0.3 s, so the end state is the resting size.
        PropertyAnimation Pop(Text counter) => PropertyAnimation.Scale(counter.GameObject.Transform.Parent!, new(1.3f, 1.3f), Vector2.One, 0.3, Ease.OutBack);
        animator.AddState("GemCollected", Pop(counters.Gems));
        animator.AddState("PotionLost", Pop(counters.Potions));
        animator.AddTransitionFromAny("GemCollected").OnTrigger("GemCollected");
        animator.AddTransitionFromAny("PotionLost").OnTrigger("PotionLost");
        animator.DefaultState = "Idle";
    }

    private static void LoadSounds(ResourceLoader resources, JumpGameManager manager)
    {
        // The result may be null and is stored as it comes, so code that plays these fields or
        // array entries must allow for null.
        AudioClip? Clip(string name) => resources.LoadClip(SoundFolder + name);
        manager.soundJump = [Clip("Bounce1"), Clip("Bounce2"), Clip("Bounce3")];
        manager.characterJump = [Clip("Hop1"), Clip("Hop2")];
        manager.soundFall = Clip("Fall");
        manager.soundCharacterFall = Clip("Whimper");
        manager.soundDiamond = Clip("Gem");
    }
}
