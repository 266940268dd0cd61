using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Skipjar;

// The flight: each bounce checks the landing below the ball, rises and falls while the ball moves 5 units forward,
// and starts the next; the pointer steers the ball sideways while it flies.
public sealed partial class JumpGameManager
{
    public const float StepZ = 5;
    public const float FirstBounceSeconds = 0.3f, ShortestBounceSeconds = 0.15f, BounceSpeedUp = 0.002f;
    public const float BounceHeight = 2.5f;
    public const float ShadowScale = 0.08f;
    public const float CameraBehind = 8.63f;
    /// <summary>Steering catches up with the pointer at this rate per second.</summary>
    public const float SteeringSpeed = 10;
    /// <summary>Holds above this share of the screen height (the top 35 %) are not play input.</summary>
    public const float PlayAreaTop = 0.65f;
    /// <summary>A launch from below this z is the first after the scene loaded: its platform is not counted.</summary>
    public const float FirstLaunchZ = 4;
    public const int ColourEveryPoints = 3;
    public const double ColourSeconds = 1;

    private Tweener<float>? _forward;
    private Tweener<Color>? _colourChange;

    /// <summary>The first hold of an attempt: the first bounce, the character's hop, the goal shown.</summary>
    public void StartJumping()
    {
        if (!gameIsStarted)
        {
            SetLevelButtonsUsable(false);
            Bounce();
            animatorCharacter?.SetTrigger("Jump");
            PlaySoundCharacterJump();
            gameIsStarted = true;
        }
        ShowPoints();
    }

    /// <summary>One bounce: land (or fall), then up and down over 2T while moving 5 units forward.</summary>
    public void Bounce()
    {
        CheckLanding();
        if (isGameOver) return;
        speedBounceInSeconds = MathF.Max(ShortestBounceSeconds, speedBounceInSeconds - BounceSpeedUp);
        var t = speedBounceInSeconds;
        AnimateShadow();
        Game.Tweens.MoveY(playerSphere, BounceHeight, t).SetEase(bounceEase).SetLoops(2, LoopType.Yoyo).SetOwner(this);
        playerParent.Position = playerParent.Position with { Z = nextZ };
        nextZ += StepZ;
        _forward = Game.Tweens.MoveZ(playerParent, nextZ, 2 * t).SetOwner(this).OnUpdate(OnBounceUpdate).OnComplete(OnBounceComplete);
    }

    private void OnBounceUpdate()
    {
        Steer();
        FollowCamera();
    }

    private void OnBounceComplete()
    {
        _forward = null;
        PlaySoundJump();
        Bounce();
    }

    /// <summary>
    /// A restart or a stop mid-flight ends the running bounce first: its tweens go and the ball is put down where it
    /// was going, so no second chain of bounces starts and the next landing is tested on a real platform.
    /// </summary>
    private void StopBounce()
    {
        if (!gameIsStarted || isGameOver) return;
        KillTweens();
        if (_forward is not null) playerParent.Position = playerParent.Position with { Z = nextZ };
        _forward = null;
        playerSphere.LocalPosition = playerSphere.LocalPosition with { Y = 0 };
        isGameOver = true;
    }

    /// <summary>The shadow shrinks away while the ball rises and grows back while it falls.</summary>
    private void AnimateShadow()
    {
        var tweens = Game.Tweens;
        var t = speedBounceInSeconds;
        tweens.Sequence().SetOwner(this)
            .Append(tweens.Scale(shadow, Vector3.Zero, t).SetEase(Ease.OutExpo))
            .Append(tweens.Scale(shadow, new Vector3(ShadowScale), t).SetEase(Ease.InExpo));
    }

    public void FollowCamera()
    {
        if (camGame is null) return;
        var t = camGame.Transform3D;
        t.Position = t.Position with { Z = playerParent.Position.Z - CameraBehind };
    }

    /// <summary>
    /// The ray straight down from the ball decides: a platform below counts a landing, nothing below loses the attempt.
    /// The launch from the first platform after the scene loads is not tested.
    /// </summary>
    public void CheckLanding()
    {
        if (isGameOver || nextZ <= FirstLaunchZ) return;
        var hit = Game.Physics3D.Raycast(playerSphere.Position, -playerSphere.Up);
        if (!hit.Hit)
        {
            GameOver();
            return;
        }
        if (hit.GameObject?.Transform.Parent?.GameObject.GetComponent<Platform>() is not { } platform) return;
        platform.OnPlayerBounce();
        OnPlatformHit();
    }

    /// <summary>One landing counted; the last clears the level. Every third the row takes the next colour.</summary>
    public void OnPlatformHit()
    {
        if (isGameOver) return;
        point -= 1;
        ShowPoints();
        if (point < 1) LevelCleared();
        if (point % ColourEveryPoints != 0 || colors.Count == 0) return;
        JumpUtil.Shuffle(colors);
        _colourChange = Game.Tweens.Color(plateformMaterial, colors[0], ColourSeconds).SetOwner(this);
    }

    /// <summary>A gem picked up on landing: its sound, the panel's "GemCollected", and one gem into the wallet at once.</summary>
    public void Add1Diamond()
    {
        if (isGameOver) return;
        PlaySoundDiamond();
        Panel?.SetTrigger("GemCollected");
        Hub.cm._addGems = 1;
        Hub.cm.AddGems();
        Hub.sm.SetGemsOnAllPanels();
    }

    // Steering.

    /// <summary>A hold the UI did not take.</summary>
    private bool Held => Game.Input.PointerDown && !Game.Ui.PressTakenByUi;

    private bool InPlayArea => Game.Input.PointerFromBottom.Y <= PlayAreaTop * Game.ScreenSize.Y;

    private bool HeldInPlayArea() => Held && InPlayArea;

    /// <summary>While the ball flies, a hold in the play area pulls it toward the pointer's x; no hold shows the hint.</summary>
    public void Steer()
    {
        if (isGameOver || MiniGameRules.InputBlocked || !InPlayArea) return;
        if (!Held)
        {
            holdFingerTut?.SetActive(true);
            return;
        }
        if (!gameIsStarted) StartJumping();
        var x = playerParent.Position.X;
        var k = Math.Clamp(Time.DeltaTime * SteeringSpeed, 0f, 1f);
        playerParent.Position = playerParent.Position with { X = x + (GetSteeringTarget() - x) * k };
        holdFingerTut?.SetActive(false);
    }

    /// <summary>The pointer's place across the screen as an x in the world: ±half the steering range at the edges.</summary>
    public float GetSteeringTarget()
    {
        var width = Game.ScreenSize.X;
        var a = width > 0 ? Game.Input.PointerPosition.X / width - 0.5f : 0;
        return steeringRange * Math.Clamp(a, -0.5f, 0.5f);
    }
}
