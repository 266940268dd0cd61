using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Latchspin;

/// <summary>
/// Builds the lock-picking game's panel under the hub's root: the sliding and shaking game panel (level label and
/// arrows, the padlock with its shackle, the dot's and the needle's pivots at the dial's centre, the dots-left count and
/// the hint), the hub's counters and buttons, the sounds, and the "PotionLost" pulse; and wires the game's fields.
/// </summary>
public static class LockGameView
{
    /// <summary>The circle the needle's tip and the dot ride on, in canvas units.</summary>
    public const float TipRadius = 230;
    /// <summary>The dot's width, which is also the hit radius.</summary>
    public const float DotSize = 64;
    public const float TipSize = 44;
    /// <summary>Where the dial's centre sits, from the top of the 1920-unit panel.</summary>
    public const float DialY = 1120;
    private static readonly Vector2 BodySize = new(700, 640);
    private static readonly Vector2 ShackleSize = new(440, 380);
    /// <summary>The shackle's right foot in its picture (48 px in from the right edge): it swings open about it.</summary>
    private static readonly Vector2 ShacklePivot = new(392f / 440f, 1);
    private static readonly Color FaceColor = new(0.10f, 0.11f, 0.15f);
    private static readonly Color TrackColor = new(0.30f, 0.32f, 0.40f);
    private static readonly Color DotColor = new(0.98f, 0.42f, 0.35f);
    private static readonly Color NeedleColor = new(0.95f, 0.96f, 0.98f);
    public const string BodyPicture = "Images/Arcade/Lock/Body", ShacklePicture = "Images/Arcade/Lock/Shackle";
    public const string CirclePicture = "Images/UI/Circle", RingPicture = "Images/UI/Ring";
    public const string SuccessClip = "Audio/Sfx/LockOpen", FailClip = "Audio/Sfx/LockFail", TouchClip = "Audio/Sfx/LockTouch";
    public const string Hint = "Tap to start the needle.\nThen tap each time its tip is over the red dot.";

    public static (Text Gems, Text Potions) Build(Scene scene, GameObject layer, GM gm)
    {
        var mgm = gm.mgm;
        var info = MiniGameInfo.Of(MiniGameInfo.Lock);
        var root = MiniGameView.GameRoot(scene, layer, mgm, info);
        var manager = root.AddComponent<LockGameManager>();
        mgm.games[info.Number] = manager;
        gm.lockGameManager = manager;

        var panel = ShellLook.Stretched(scene, "TheGame", root);
        panel.AddComponent<ScreenShake>();
        panel.AddComponent<ScreenMove>();
        manager.theGame = panel.RectTransform;
        manager.levelTopScreen = ShellLook.Label(scene, "LevelTop", ShellLook.Strip(scene, "LevelStrip", panel, 150, 200),
            "", ShellLook.TitleSize, Alignment.MiddleCenter);
        manager.buttonPreviousLevel = Arrow(scene, panel, "PreviousLevelButton1", "Back", -300);
        manager.buttonNextLevel = Arrow(scene, panel, "NextLevelButton1", "Forward", 300);

        var dial = ShellLook.Placed(scene, "Lock", panel, new(0.5f, 0), Vector2.Zero, new(0, DialY));
        dial.RectTransform.Pivot = new(0.5f, 0.5f);
        var shackle = Picture(scene, "Shackle", dial, ShacklePicture, ShackleSize, new(0, -BodySize.Y / 2 + 40 - ShackleSize.Y / 2), Color.White);
        shackle.RectTransform.Pivot = ShacklePivot;
        shackle.RectTransform.AnchoredPosition = new(-ShackleSize.X / 2 + ShackleSize.X * ShacklePivot.X, -BodySize.Y / 2 + 40);
        manager.lockRect = shackle.RectTransform;
        Picture(scene, "Body", dial, BodyPicture, BodySize, Vector2.Zero, Color.White);
        Picture(scene, "Face", dial, CirclePicture, new(2 * TipRadius + 110, 2 * TipRadius + 110), Vector2.Zero, FaceColor);
        Picture(scene, "Track", dial, RingPicture, new(2 * TipRadius + 40, 2 * TipRadius + 40), Vector2.Zero, TrackColor);

        var dotPivot = Pivot(scene, "DotPivot", dial).AddComponent<DotPosition>();
        var dot = Picture(scene, "Dot", dotPivot.GameObject, CirclePicture, new(DotSize, DotSize), new(0, -TipRadius), DotColor);
        (dotPivot.dotTransform, dotPivot.dotRectTransform) = (dot.RectTransform, dot.RectTransform);

        var needle = Pivot(scene, "Needle", dial).AddComponent<Player>();
        var bar = ShellLook.Placed(scene, "Bar", needle.GameObject, new(0.5f, 0.5f), new(14, TipRadius), new(0, -TipRadius / 2));
        ShellLook.Fill(bar, NeedleColor, 7).RaycastTarget = false;
        var tip = Picture(scene, "Tip", needle.GameObject, CirclePicture, new(TipSize, TipSize), new(0, -TipRadius), NeedleColor);
        needle.playerTransform = tip.RectTransform;
        gm.lockGamePlayer = needle;

        var cap = Picture(scene, "Cap", dial, CirclePicture, new(190, 190), Vector2.Zero, ShellLook.RaisedColor);
        manager.levelCenterScreen = ShellLook.Label(scene, "DotsLeft", cap, "", 88, Alignment.MiddleCenter);
        var hint = ShellLook.Label(scene, "Hint", ShellLook.Strip(scene, "HintStrip", panel, 120, DialY + BodySize.Y / 2 + 40),
            Hint, ShellLook.SmallSize, Alignment.MiddleCenter, ShellLook.DimTextColor);
        needle.tutorialText = hint.GameObject;

        var sounds = scene.Create("LockSounds", root.Transform).AddComponent<SoundManager>();
        sounds.GameObject.AddComponent<AudioSource>();
        var resources = scene.Game.Resources;
        (sounds.soundSuccess, sounds.soundFail, sounds.soundTouch) = (resources.LoadClip(SuccessClip), resources.LoadClip(FailClip), resources.LoadClip(TouchClip));

        var counters = MiniGameView.GameControls(scene, root, mgm, info, countersY: 40, instantY: 1660, giveUpY: 1790);
        manager.panelAnimator = PotionLostPulse(root, counters.Potions.Transform.Parent!);
        return counters;
    }

    private static Button Arrow(Scene scene, GameObject panel, string name, string icon, float x)
    {
        var arrow = ShellLook.IconButton(scene, panel, name, icon, () => { }, 110);
        arrow.RectTransform.Place(new(0.5f, 0), new(110, 110), new(x, 220), new(0.5f, 0));
        return arrow.GetComponent<Button>()!;
    }

    /// <summary>A zero-size rectangle at the dial's centre that its children turn about.</summary>
    private static GameObject Pivot(Scene scene, string name, GameObject dial)
    {
        var pivot = ShellLook.Placed(scene, name, dial, new(0.5f, 0.5f), Vector2.Zero);
        pivot.RectTransform.Pivot = new(0.5f, 0.5f);
        return pivot;
    }

    /// <summary>A tinted picture centred <paramref name="offset"/> from its parent's centre; it takes no taps.</summary>
    private static GameObject Picture(Scene scene, string name, GameObject parent, string sprite, Vector2 size, Vector2 offset, Color tint)
    {
        var go = ShellLook.Placed(scene, name, parent, new(0.5f, 0.5f), size, offset);
        var image = go.AddComponent<Image>();
        (image.Sprite, image.Color, image.RaycastTarget) = (scene.Game.Resources.LoadSprite(sprite), tint, false);
        return go;
    }

    /// <summary>The panel's animator: "PotionLost" swells the potion counter and lets it settle.</summary>
    private static Animator PotionLostPulse(GameObject root, Transform potions)
    {
        var animator = root.AddComponent<Animator>();
        animator.AddState("Idle");
        animator.AddState("PotionLost", PropertyAnimation.Scale(potions, new(1.35f, 1.35f), Vector2.One, 0.45, Ease.OutBack));
        animator.AddTransitionFromAny("PotionLost").OnTrigger("PotionLost");
        animator.DefaultState = "Idle";
        return animator;
    }
}
