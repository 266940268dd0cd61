using System.Globalization;
using Chatlore.Engine;
using Tollbrook.UI;

namespace Tollbrook.Twangle;

/// <summary>
/// Mini-game 3, dexterity: a ball shuttles between two rows of dots and must meet its own colour at each row; a tap
/// anywhere swaps both rows. The level fixes the points to score and the crossing time (<see cref="DexterityUtil"/>).
/// Idle (start button) → running (<see cref="DOStart"/>) → ending (<see cref="DOGameOver"/>: fly-off and fade) → idle
/// again with a new sprite theme. Every tween it starts is its own, so an ending stops exactly these.
/// Its parts: the attempt (this file), the fades and labels (<c>DexterityGameManager.Fades.cs</c>), the hub's
/// operations (<c>.Hub.cs</c>).
/// </summary>
public sealed partial class DexterityGameManager : Component
{
    public const float Centre = 0, SlideOut = 1, SwapTolerance = 0.01f;
    public const float PocVolume = 0.25f;

    public Text? m_textInGame;
    public GameObject? buttonStart;
    public GameObject? startTutorial;
    public Text? textDexterityLevel;
    public ParticleExplosionLogic? burstWorldDown, burstWorldUp;
    /// <summary>Cloned at the ball on every point.</summary>
    public Template? explosionGemHit;
    public Transform player = null!;
    public Color colorPink = Color.White, colorBlue = Color.White;
    public float timeToMoveFromTopToBottom = 0.6f;
    public float swapTimeDivisor = 20;
    public Transform dotUpPink = null!, dotUpBlue = null!, dotDownPink = null!, dotDownBlue = null!;
    public SpriteRenderer _dotUpPinkSR = null!, _dotUpBlueSR = null!, _dotDownPinkSR = null!, _dotDownBlueSR = null!, _playerSR = null!;
    public Sprite? pinkHeart, blueCloud, whiteSkull, greenLeaf;
    public Text? textScore;
    public bool isStarted;
    public bool isGameOver;
    public float rowOffset = 0.45f;
    public AudioClip?[] pocs = [];
    public AudioClip? lose;
    public DotColor topColor = DotColor.Blue, bottomColor = DotColor.Pink;
    /// <summary>The point burst, started again on every point.</summary>
    public Transform? t;
    public int dexterityLevel = 1;
    public IRandomSource pocRandom = null!;
    /// <summary>The game panel's animator ("PotionLost").</summary>
    public Animator? panelAnimator;
    public AudioSource? sound;

    private int _point;

    /// <summary>Points still to score; the score label follows (hidden at 0, faded in when it was hidden).</summary>
    public int point
    {
        get => _point;
        set
        {
            _point = value;
            if (textScore is null) return;
            textScore.Value = value.ToString(CultureInfo.InvariantCulture);
            if (value == 0) textScore.Alpha = 0;
            else if (textScore.Alpha != 0) textScore.Alpha = 1;
            else Game.Tweens.Fade(textScore, 1, 1).SetOwner(this);
        }
    }

    private Player Ball => player.GameObject.GetComponent<Player>()!;
    private static MiniGameRules Rules => GM.gm.mgm.rules;

    protected override void Awake()
    {
        pocRandom = Game.Random;
        _dotUpPinkSR = dotUpPink.GameObject.GetComponent<SpriteRenderer>()!;
        _dotUpBlueSR = dotUpBlue.GameObject.GetComponent<SpriteRenderer>()!;
        _dotDownPinkSR = dotDownPink.GameObject.GetComponent<SpriteRenderer>()!;
        _dotDownBlueSR = dotDownBlue.GameObject.GetComponent<SpriteRenderer>()!;
        _playerSR = player.GameObject.GetComponent<SpriteRenderer>()!;
        point = 0;
        SetSpritesAlpha(0);
        SetInGameElementsActive(false);
        UIController.instance?.DOAnimIN();
    }

    protected override void OnDestroy() => InputTouch.OnTouched -= OnTouched;

    /// <summary>Starts an attempt: the ball takes the top row's colour and heads there in half a crossing.</summary>
    public void DOStart()
    {
        InputTouch.OnTouched += OnTouched;
        (topColor, bottomColor) = BlueOnTop ? (DotColor.Blue, DotColor.Pink) : (DotColor.Pink, DotColor.Blue);
        Ball.SetColor(topColor);
        isStarted = true;
        isGameOver = false;
        SetArrowsUsable(false);
        StopAllCoroutines();
        DexterityUtil.ApplyLevelSettings();
        MoveBall(dotUpPink.Position.Y - rowOffset, timeToMoveFromTopToBottom * 0.5f).OnComplete(OnArrive);
    }

    private bool BlueOnTop => MathF.Abs(dotUpBlue.Position.X - Centre) <= SwapTolerance;

    /// <summary>A tap anywhere swaps the rows while an attempt runs; the side does not matter.</summary>
    private void OnTouched(TouchSide side)
    {
        // A handler left behind by a scene that is no longer loaded must not play this one.
        if (isGameOver || IsDestroyed || GM.gm.dexterityGameManager != this || !Game.Input.PointerPressedThisFrame) return;
        SwapDots();
    }

    /// <summary>
    /// Both rows swap at once: running slides first jump to their ends, the row colours change at the tap, and each
    /// dot slides sideways in crossing time ÷ <see cref="swapTimeDivisor"/>.
    /// </summary>
    public void SwapDots()
    {
        foreach (var dot in Dots) Game.Tweens.Kill(dot, complete: true);
        var slide = timeToMoveFromTopToBottom / swapTimeDivisor;
        if (BlueOnTop)
        {
            (topColor, bottomColor) = (DotColor.Pink, DotColor.Blue);
            Slide(dotUpBlue, SlideOut, slide);
            Slide(dotUpPink, Centre, slide);
            Slide(dotDownBlue, Centre, slide);
            Slide(dotDownPink, -SlideOut, slide);
        }
        else
        {
            (topColor, bottomColor) = (DotColor.Blue, DotColor.Pink);
            Slide(dotUpBlue, Centre, slide);
            Slide(dotUpPink, -SlideOut, slide);
            Slide(dotDownBlue, SlideOut, slide);
            Slide(dotDownPink, Centre, slide);
        }
    }

    private Transform[] Dots => [dotUpPink, dotUpBlue, dotDownPink, dotDownBlue];

    private void Slide(Transform dot, float x, float seconds) => Game.Tweens.MoveX(dot, x, seconds).SetOwner(this);

    private Tweener<float> MoveBall(float y, float seconds) => Game.Tweens.MoveY(player, y, seconds).SetOwner(this);

    /// <summary>The colour the ball must have where it is: the top row's above the middle, else the bottom row's.</summary>
    public DotColor GetExpectedColor() => player.Position.Y > 0 ? topColor : bottomColor;

    /// <summary>
    /// The ball reached a row: a wrong colour ends the attempt; otherwise a point, a new colour (always Pink for the
    /// last point) and the next crossing with the hit effects, or the clear when no point is left.
    /// </summary>
    public void OnArrive()
    {
        var y = player.Position.Y;
        var expected = GetExpectedColor();
        if (!DexterityUtil.IsColor(expected, Ball))
        {
            DOGameOver();
            return;
        }
        point--;
        if (point == 1) Ball.SetColor(DotColor.Pink);
        else Ball.RandomColor();
        var target = y > 0 ? dotDownPink.Position.Y + rowOffset : dotUpPink.Position.Y - rowOffset;
        if (point > 0)
        {
            PlayHitEffects(y > 0, expected);
            PlaySoundPoc();
            MoveBall(target, timeToMoveFromTopToBottom).OnComplete(OnArrive);
            return;
        }
        if (!Rules.StoryMode)
        {
            if (textScore is not null) textScore.Value = "COMPLETED";
            GM.gm.sm.SuccessSoundPlay();
            DOGameOver();
            LevelUp();
            Rules.VideoCountdown();
            return;
        }
        Rules.ShowLevelCleared(withOverlay: true);
        DOGameOver();
    }

    /// <summary>The point clone at the ball, the point burst turned as the ball is, and the hit row's burst in the side's colour.</summary>
    private void PlayHitEffects(bool top, DotColor side)
    {
        if (explosionGemHit is not null)
        {
            var clone = Game.Templates.Instantiate(explosionGemHit, player.Parent);
            clone.Transform.Position = player.Position;
        }
        if (t is not null)
        {
            t.Position = player.Position;
            t.LocalRotation = player.Rotation;
            t.GameObject.SetActive(true);
            t.GameObject.GetComponent<ParticleExplosionLogic>()?.Do();
        }
        if ((top ? burstWorldUp : burstWorldDown) is { } burst)
        {
            burst.cc = side == DotColor.Blue ? burst.ccFirst : burst.ccSecond;
            burst.GameObject.SetActive(true);
            burst.Do();
        }
    }

    /// <summary>
    /// Ends the attempt, whatever ended it. A lost attempt (points left) may cost a potion by the mode's rule and plays
    /// the losing sound; then only this game's tweens stop, the ball flies off and everything fades before the reset.
    /// </summary>
    public void DOGameOver()
    {
        InputTouch.OnTouched -= OnTouched;
        isStarted = false;
        isGameOver = true;
        SetArrowsUsable(true);
        var ball = Ball;
        ball.pinkGem?.SetActive(false);
        ball.blueGem?.SetActive(false);
        buttonStart?.SetActive(true);
        startTutorial?.SetActive(dexterityLevel < 5);
        if (point > 0)
        {
            Rules.LoseAttempt(MiniGameInfo.Dexterity, dexterityLevel, panelAnimator);
            PlaySoundLose();
        }
        StopAllCoroutines();
        // Slides end where they were going, so the next start reads whole rows; the rest simply stops.
        foreach (var dot in Dots) Game.Tweens.Kill(dot, complete: true);
        Game.Tweens.KillAll(this);
        var y = player.Position.Y;
        var away = (y < 0 ? -1 : 1) * MathF.Abs(dotUpPink.Position.Y - rowOffset) * 3;
        MoveBall(away, timeToMoveFromTopToBottom * 2);
        var fade = timeToMoveFromTopToBottom * 1.5f;
        if (textScore is not null) Game.Tweens.Fade(textScore, 0, fade).SetOwner(this);
        Game.Tweens.Value(1, 0, fade, SetFadeAlpha).SetOwner(this).OnComplete(OnGameOverFadeDone);
    }

    public void OnGameOverFadeDone()
    {
        SetInGameElementsActive(false);
        DexterityUtil.ResetLevel();
    }

    /// <summary>
    /// The practice level-up: the next level (100 stays 100); past the stored level it is stored and its reward rolled.
    /// </summary>
    public void LevelUp()
    {
        dexterityLevel = Rules.PracticeLevelUp(MiniGameInfo.Dexterity, dexterityLevel);
        ShowLevel();
    }

    public void PlaySoundPoc()
    {
        if (!GM.gm.tm.soundFXOn || pocs.Length == 0) return;
        sound?.PlayOneShot(pocs[pocRandom.Range(0, pocs.Length)], PocVolume);
    }

    public void PlaySoundLose()
    {
        if (GM.gm.tm.soundFXOn) sound?.PlayOneShot(lose);
    }
}
