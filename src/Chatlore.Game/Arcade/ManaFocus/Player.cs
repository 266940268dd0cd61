using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Pellum;

/// <summary>
/// The launcher at the bottom of the board. Each turn it listens to the aiming gestures: dots show the line while the
/// player drags, a release fires every ball one after another in that direction. The first ball back decides where
/// the launcher stands next; when the last is back it raises <see cref="TurnEnded"/>.
/// </summary>
public sealed class Player : Component
{
    public UIManager? uiManager;
    public Template? ballTemplate, dotTemplate;
    public WorldText? nRemainingBalls;
    public SpriteRenderer? spriteRenderer;
    /// <summary>Degrees; a shot more than 90 − this from straight up is refused.</summary>
    public float offsetRotation = 10;
    public float numberOfDots = 10;
    public AudioClip? soundShootBall;
    public List<Transform> trajectoryDots = new();
    public List<Ball> balls = new();
    public int stopedBallsCount;
    public float wallMargin = 0.1f;
    /// <summary>A release closer than this to where the touch began, in cells, is a tap and fires nothing.</summary>
    public float minimumDrag = 0.3f;
    public const double ShotSoundSeconds = 0.1;
    private static readonly string?[] CounterTexts = new string?[1000];

    public event Action? TurnEnded;

    public Rect ScreenRect { get; set; }
    public float Speed { get; set; }
    public float SpawnFrequency { get; set; }
    public float BallScale { get; set; } = 1;

    public bool AllBallsStoped => stopedBallsCount == balls.Count;

    /// <summary>
    /// The world height of the ball count's lower edge with the launcher standing at <paramref name="y"/> and its scale
    /// multiplied by <paramref name="scaleBy"/>.
    /// </summary>
    public float CounterBottom(float y, float scaleBy)
    {
        if (nRemainingBalls is null) return y;
        var scale = Transform.LocalScale.Y * scaleBy;
        return y + (nRemainingBalls.Transform.LocalPosition.Y - nRemainingBalls.FontSize / 2) * scale;
    }

    /// <summary>The handlers are on the input notifications (between the turn's start and the shot).</summary>
    public bool Listening { get; private set; }
    /// <summary>The current gesture began while the launcher was listening.</summary>
    private bool _aiming;

    public void SetUpTrajectoryDots()
    {
        if (dotTemplate is null) return;
        for (var k = 0; k < numberOfDots; k++)
        {
            var dot = Game.Templates.Instantiate(dotTemplate, Transform.Parent);
            dot.Transform.LocalScale *= BallScale;
            dot.Transform.Position = Vector2.Zero;
            dot.SetActive(false);
            trajectoryDots.Add(dot.Transform);
        }
    }

    /// <summary>A new attempt's balls: the last attempt's are destroyed with their handlers, and one ball is made.</summary>
    public void SetUpBalls()
    {
        foreach (var ball in balls)
        {
            ball.HitFloor -= OnBallHitWall;
            ball.GameObject.Destroy();
        }
        balls = new List<Ball>();
        stopedBallsCount = 0;
        AddBall();
    }

    public void AddBall()
    {
        if (ballTemplate is null) return;
        var go = Game.Templates.Instantiate(ballTemplate, Transform.Parent);
        go.Transform.Position = Transform.Position;
        go.Transform.LocalScale *= BallScale;
        var ball = go.GetComponent<Ball>()!;
        ball.Show(false);
        ball.HitFloor += OnBallHitWall;
        balls.Add(ball);
    }

    /// <summary>Opens a turn: the launcher listens, shows its balls and stands inside the board.</summary>
    public void StartTurn()
    {
        SubscribeInput();
        ShowBallCounter(true);
        SetBallCounter(balls.Count);
        var p = Transform.Position;
        var half = Transform.LocalScale.X;
        Transform.Position = new(Math.Clamp(p.X, ScreenRect.X + half, Math.Max(ScreenRect.X + half, ScreenRect.XMax - half)), p.Y);
    }

    private void SubscribeInput()
    {
        if (Listening) return;
        Listening = true;
        _aiming = false;
        InputManager.OnSwipeStarted += OnSwipeStarted;
        InputManager.OnSwipe += OnSwipe;
        InputManager.OnSwipeEnded += OnSwipeEnded;
    }

    /// <summary>Stops listening; the board calls it on every clear, so a turn's subscription never outlives it.</summary>
    public void UnsubscribeInput()
    {
        Listening = false;
        _aiming = false;
        InputManager.OnSwipeStarted -= OnSwipeStarted;
        InputManager.OnSwipe -= OnSwipe;
        InputManager.OnSwipeEnded -= OnSwipeEnded;
        ShowDots(false);
    }

    private void OnSwipeStarted(Vector2 at)
    {
        _aiming = true;
        foreach (var dot in trajectoryDots)
        {
            dot.Position = Transform.Position;
            dot.GameObject.SetActive(true);
        }
    }

    private void OnSwipe(Vector2 v)
    {
        if (!_aiming || v == Vector2.Zero) return;
        DrawTrajectory(Transform.Position, v);
        uiManager?.tutorial?.SetActive(false);
    }

    public void DrawTrajectory(Vector2 origin, Vector2 v)
    {
        var length = v.Length();
        var a = MathF.Atan2(v.Y, v.X) * 180 / MathF.PI;
        var show = a is >= 10 and <= 170;
        var (sin, cos) = MathF.SinCos(a * MathF.PI / 180);
        for (var i = 0; i < trajectoryDots.Count; i++)
        {
            var dot = trajectoryDots[i];
            dot.GameObject.SetActive(show);
            dot.Position = origin + length * 0.1f * (i + 1) * new Vector2(cos, sin);
            dot.LocalRotation = a;
        }
    }

    private void OnSwipeEnded(Vector2 v)
    {
        ShowDots(false);
        var aimed = _aiming;
        _aiming = false;
        if (!aimed || !Accepts(v)) return;
        UnsubscribeInput();
        if (GameObject.ActiveInHierarchy)
        {
            StartCoroutine(ShootSequence(v));
            StartCoroutine(ShotSoundSequence());
        }
        if (spriteRenderer is not null) spriteRenderer.Enabled = false;
        stopedBallsCount = 0;
    }

    /// <summary>
    /// A shot is taken when the finger really moved, no flatter than 90 − <see cref="offsetRotation"/> degrees from
    /// straight up, and not into the wall the launcher stands against.
    /// </summary>
    public bool Accepts(Vector2 v)
    {
        var length = v.Length();
        if (length < minimumDrag * BallScale) return false;
        var fromUp = MathF.Acos(Math.Clamp(v.Y / length, -1, 1)) * 180 / MathF.PI;
        if (fromUp > 90 - offsetRotation) return false;
        var p = Transform.Position;
        var reach = Transform.LocalScale.X + wallMargin;
        if (Vector2.Distance(p, new Vector2(ScreenRect.X, p.Y)) < reach && v.X < 0) return false;
        if (Vector2.Distance(p, new Vector2(ScreenRect.XMax, p.Y)) < reach && v.X > 0) return false;
        return true;
    }

    private IEnumerator<Wait> ShootSequence(Vector2 v)
    {
        var origin = Transform.Position;
        var direction = Vector2.Normalize(v);
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            ball.Transform.Position = origin;
            ball.Show(true);
            ball.Direction = direction;
            ball.Speed = Speed;
            SetBallCounter(balls.Count - i - 1);
            yield return Wait.Seconds(SpawnFrequency);
        }
        yield return Wait.Seconds(2 * SpawnFrequency);
        ShowBallCounter(false);
    }

    private IEnumerator<Wait> ShotSoundSequence()
    {
        var n = balls.Count;
        for (var i = 0; i < n; i++)
        {
            if (GM.gm.tm.soundFXOn) GM.gm.dodgeGameManager.source?.PlayOneShot(soundShootBall);
            yield return Wait.Seconds(ShotSoundSeconds);
        }
    }

    /// <summary>A ball is back (its floor contact, or the board clearing itself with <paramref name="endsTurn"/> false).</summary>
    public void OnBallHitWall(Ball ball) => OnBallHitWall(ball, endsTurn: true);

    public void OnBallHitWall(Ball ball, bool endsTurn)
    {
        ball.Show(false);
        if (stopedBallsCount == 0)
        {
            Transform.Position = new(ball.Transform.Position.X, Transform.Position.Y);
            if (spriteRenderer is not null) spriteRenderer.Enabled = true;
        }
        ball.Transform.Position = Transform.Position;
        stopedBallsCount++;
        if (AllBallsStoped && endsTurn) EndTurn();
    }

    public void EndTurn() => TurnEnded?.Invoke();

    public void ShowBallCounter(bool visible)
    {
        if (nRemainingBalls is not null) nRemainingBalls.Enabled = visible;
    }

    public void SetBallCounter(int n)
    {
        if (nRemainingBalls is null) return;
        // Each count's text is made once: a volley writes one per ball.
        if (n < 0 || n >= CounterTexts.Length) nRemainingBalls.Value = "x" + n;
        else nRemainingBalls.Value = CounterTexts[n] ??= "x" + n;
    }

    private void ShowDots(bool visible)
    {
        foreach (var dot in trajectoryDots) dot.GameObject.SetActive(visible);
    }
}
