using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Skipjar;

/// <summary>
/// Mini-game "5", "Agility": a ball bounces forward from platform to platform, steered sideways by the pointer while it
/// flies; level + 4 landings clear the level, a bounce that comes down beside the platforms loses the attempt. Each
/// bounce is a little quicker than the one before. The flight is driven by tweens owned by this manager. The manager
/// sits on an object of its own that is always active, so its creation step sets the game-wide timing at start; the
/// world (platforms, ball, camera) shows with the hub's jump root (<see cref="JumpWorldSwitch"/>), and play input
/// counts only while that root is shown. Its parts: the attempt and its end (this file), the
/// bounce, steering and landing (<c>JumpGameManager.Bounce.cs</c>), the platform row and the sounds
/// (<c>JumpGameManager.Platforms.cs</c>).
/// </summary>
public sealed partial class JumpGameManager : Component, IMiniGame
{
    public const int Number = MiniGameInfo.Jump;
    /// <summary>The landings a level needs beyond its number.</summary>
    public const int ExtraPoints = 4;
    public const string Completed = "COMPLETED";
    public const double FixedStep = 1.0 / 60, LongestFrame = 1.0 / 12;

    public Text? textJumpLevel;
    public GameObject? buttonStart;
    public Animator? animatorCharacter;
    public GameObject? holdFingerTut;
    /// <summary>The level in play, 1 to 100.</summary>
    public int jumpLevel = 1;
    /// <summary>The landings still needed, or "COMPLETED" after a practice clear.</summary>
    public Text? pointText;
    /// <summary>Carries the ball forward (z) and sideways (x).</summary>
    public Transform3D playerParent = null!;
    /// <summary>The ball, child of <see cref="playerParent"/>; bounces in y.</summary>
    public Transform3D playerSphere = null!;
    public Transform3D shadow = null!;
    public List<Color> colors = [];
    public int numberOfPlatformToSpawnedAtStart = 6;
    /// <summary>The bounce time T: half of one bounce.</summary>
    public float speedBounceInSeconds = FirstBounceSeconds;
    public float steeringRange = 7;
    /// <summary>Landings still needed in this attempt.</summary>
    public int point;

    /// <summary>Builds one platform (its object carries a <see cref="Platform"/>) under the given parent.</summary>
    public Func<Scene, Transform?, GameObject>? platformTemplate;
    /// <summary>Where new platforms go: the jump world.</summary>
    public Transform? platformParent;
    /// <summary>Shared by every platform's block: a colour change on it recolours the whole row.</summary>
    public Material plateformMaterial = new();
    public Platform? firstPlatform;

    public IRandomSource soundRandom = SeededRandom.FromSystem();
    public AudioSource? audioSource;
    public AudioClip?[] soundJump = [], characterJump = [];
    public AudioClip? soundCharacterFall, soundFall, soundDiamond;

    /// <summary>The ball is bouncing in this attempt.</summary>
    public bool gameIsStarted;
    /// <summary>The attempt has ended, lost or cleared.</summary>
    public bool isGameOver;
    public int platformStartCount;
    /// <summary>Placements since the scene loaded; never reset.</summary>
    public int spawnIndex;
    /// <summary>Where the ball comes down next; never reset, so only the first launch after loading skips its landing.</summary>
    public float nextZ;
    public Camera3D? camGame;
    public int platformCount;
    public Ease bounceEase = Ease.OutCubic;

    /// <summary>The jump root: play input counts only while it is shown.</summary>
    public GameObject? gameRoot;

    private Coroutine? _waiting, _restart;

    private static GM Hub => GM.gm;
    private static MiniGameManager Mgm => GM.gm.mgm;
    private static MiniGameRules Rules => GM.gm.mgm.rules;

    /// <summary>The jump game's timing holds for the whole game from here on; the game's random source feeds every draw.</summary>
    protected override void Awake()
    {
        Time.FixedDeltaTime = FixedStep;
        Time.MaximumDeltaTime = LongestFrame;
        soundRandom = Game.Random;
        JumpUtil.random = Game.Random;
        audioSource ??= GetComponent<AudioSource>();
    }

    protected override void Start() => StartWaiting();

    // What the hub asks of a game.

    /// <summary>The hub opened the game at <paramref name="level"/>: the attempt begins on the next frame.</summary>
    public void OpenGame(int level)
    {
        buttonStart?.SetActive(false);
        jumpLevel = Math.Clamp(level, MiniGameInfo.LowestLevel, MiniGameInfo.HighestLevel);
        Mgm.miniGameLevel = MiniGameRules.LevelText(jumpLevel);
        // The world is drawn by the game's own camera, which clears the screen; the hub's backdrop canvas would hide it.
        Mgm.backgroundOverlay?.SetActive(false);
        if (_restart is not null) StopCoroutine(_restart);
        _restart = StartCoroutine(RestartNextFrame());
    }

    private IEnumerator<Wait> RestartNextFrame()
    {
        yield return Wait.NextFrame;
        _restart = null;
        RestartGame();
    }

    public void StopGame()
    {
        StopBounce();
        StopAllCoroutines();
        (_waiting, _restart) = (null, null);
        KillTweens();
        isGameOver = true;
    }

    public void InstantClear(bool storyMode)
    {
        StopBounce();
        if (_waiting is not null) StopCoroutine(_waiting);
        _waiting = null;
        if (storyMode)
        {
            isGameOver = true;
            Rules.ShowLevelCleared(withOverlay: true);
            return;
        }
        Hub.sm.SuccessSoundPlay();
        LevelUp();
        RestartGame();
    }

    /// <summary>Not in flight: the close button does nothing while the ball bounces.</summary>
    public bool AtRest => !(gameIsStarted && !isGameOver);

    /// <summary>The jump game's close button: ignored while the ball is in flight.</summary>
    public void OnCloseClick()
    {
        if (AtRest) Mgm.OnJumpGameCloseClick();
    }

    // The attempt.

    /// <summary>A new attempt at <see cref="jumpLevel"/> from the platform the ball stands on (or came down beside).</summary>
    public void RestartGame()
    {
        StopBounce();
        KillTweens(); // a fall still running would pull the ball down again and bring back the start button
        Hub.sm.PlayClickSoundOnClick();
        buttonStart?.SetActive(false);
        playerSphere.LocalPosition = playerSphere.LocalPosition with { Y = 0 };
        shadow.LocalScale = new Vector3(ShadowScale);
        shadow.GameObject.SetActive(true);
        gameIsStarted = false;
        isGameOver = false;
        HandleJumpArrows();
        speedBounceInSeconds = FirstBounceSeconds;
        platformStartCount = 0;

        var platforms = Scene.FindGameObjectsWithTag(Platform.Tag);
        var under = PlatformAt(platforms, playerParent.Position.Z);
        if (under is not null)
        {
            var z = under.Transform3D.Position.Z;
            under.Transform3D.Position = new(0, 0, z);
            playerParent.Position = new(0, 0, z);
            playerSphere.LocalPosition = Vector3.Zero;
            FollowCamera();
        }
        foreach (var p in platforms)
        {
            if (p == under) continue;
            var t = p.Transform3D;
            t.Position = t.Position with { X = playerParent.Position.X + JumpUtil.RandomRange(-StartSpread, StartSpread) };
        }
        if (firstPlatform is not null)
            firstPlatform.Transform3D.Position = firstPlatform.Transform3D.Position with { X = playerParent.Position.X };

        StartWaiting();
        Hub.sm.SetGemsOnAllPanels();
        Hub.sm.SetHearthsOnAllPanels();
        ShowLevel();
    }

    /// <summary>How far from the ball's line the other platforms may lie when an attempt begins.</summary>
    public const float StartSpread = 0.5f;

    private static GameObject? PlatformAt(List<GameObject> platforms, float z)
    {
        foreach (var p in platforms)
            if (MathF.Abs(p.Transform3D.Position.Z - z) < SameZ) return p;
        return null;
    }

    private const float SameZ = 0.01f;

    /// <summary>The ball stands on (or came down beside) <paramref name="platform"/>: they share a z.</summary>
    public bool IsUnderBall(Platform platform) => MathF.Abs(platform.Transform3D.Position.Z - playerParent.Position.Z) < SameZ;

    private void ShowLevel()
    {
        if (textJumpLevel is not null) textJumpLevel.Value = "LEVEL\n" + Mgm.miniGameLevel + "/100";
    }

    /// <summary>The goal of the level: <see cref="jumpLevel"/> + 4 landings.</summary>
    public void SetGameDifficultyLevel()
    {
        point = jumpLevel + ExtraPoints;
        ShowPoints();
    }

    private void ShowPoints()
    {
        if (pointText is not null) pointText.Value = point.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void StartWaiting()
    {
        if (_waiting is not null) StopCoroutine(_waiting);
        _waiting = StartCoroutine(WaitForStartSequence());
    }

    /// <summary>
    /// Sets the goal, fills the row on the first attempt (or lets every platform drop in again), then waits for a hold
    /// in the play area; with no potion the out-of-potions offer opens and the wait goes on.
    /// </summary>
    public IEnumerator<Wait> WaitForStartSequence()
    {
        SetGameDifficultyLevel();
        var platforms = Scene.FindGameObjectsWithTag(Platform.Tag);
        platformCount = platforms.Count;
        platformStartCount = 0;
        if (platformCount == 1)
        {
            for (var i = 0; i < numberOfPlatformToSpawnedAtStart; i++) SpawnPlatform();
        }
        else
        {
            // The platform under the ball stays put: a hold during its drop would otherwise find nothing below the ball.
            foreach (var p in platforms)
                if (p.GetComponent<Platform>() is { } platform) platform.RestartSequence(drop: !IsUnderBall(platform));
        }
        while (true)
        {
            if (IsShown && HeldInPlayArea() && !Hub.SHOP_OPEN && !Hub.REWARD_OPEN)
            {
                if (Rules.CanStartAttempt())
                {
                    _waiting = null;
                    if (!gameIsStarted) StartJumping();
                    yield break;
                }
            }
            yield return Wait.NextFrame;
        }
    }

    private bool IsShown => gameRoot is null || gameRoot.ActiveInHierarchy;

    // The end of an attempt.

    /// <summary>
    /// Ends the attempt once. A loss plays the fall, drops the ball out of sight, brings back the start button and
    /// takes a potion by the shared rule; a clear only stops the flight. Only this game's tweens are stopped.
    /// </summary>
    public void GameOver()
    {
        if (isGameOver) return;
        isGameOver = true;
        var lost = point > 0;
        if (lost) PlaySoundFall();
        KillTweens();
        shadow.GameObject.SetActive(false);
        if (!lost) return;
        Game.Tweens.MoveY(playerSphere, FallDepth, FallSeconds).SetOwner(this).OnComplete(ShowStartButton);
        Rules.LoseAttempt(Number, jumpLevel, Panel);
    }

    public const float FallDepth = -10;
    public const double FallSeconds = 1;

    private static Animator? Panel => Hub.jumpGamePanel?.GetComponent<Animator>();

    private void KillTweens()
    {
        var tweens = Game.Tweens;
        // The row's colour change finishes at once rather than leaving the platforms half way between two colours.
        _colourChange?.Kill(complete: true);
        _colourChange = null;
        tweens.KillAll(this);
        tweens.Kill(playerParent);
        tweens.Kill(playerSphere);
        tweens.Kill(shadow);
    }

    public void ShowStartButton()
    {
        buttonStart?.SetActive(true);
        HandleJumpArrows();
    }

    /// <summary>
    /// The last landing. Story mode: the level-cleared panel, whose Continue hands back to the story. Practice:
    /// "COMPLETED", the level-up, and the start button for the next level, with the ball back on the centre line.
    /// </summary>
    public void LevelCleared()
    {
        if (Hub.tm.gameView)
        {
            Rules.ShowLevelCleared(withOverlay: true);
            GameOver();
            return;
        }
        if (pointText is not null) pointText.Value = Completed;
        Hub.sm.SuccessSoundPlay();
        GameOver();
        LevelUp();
        buttonStart?.SetActive(true);
        Rules.VideoCountdown();
        var z = playerParent.Position.Z;
        if (PlatformAt(Scene.FindGameObjectsWithTag(Platform.Tag), z) is { } under) under.Transform3D.Position = new(0, 0, z);
        playerParent.Position = new(0, 0, z);
        playerSphere.LocalPosition = Vector3.Zero;
        FollowCamera();
        HandleJumpArrows();
    }

    /// <summary>The next level (never past 100); passing the stored level stores it and rolls the level reward.</summary>
    public void LevelUp()
    {
        jumpLevel = Rules.PracticeLevelUp(Number, jumpLevel);
        Mgm.miniGameLevel = MiniGameRules.LevelText(jumpLevel);
        ShowLevel();
    }

    // Level buttons.

    public void NextLevelClick() => MoveLevel(+1);

    public void PreviousLevelClick() => MoveLevel(-1);

    private void MoveLevel(int by)
    {
        if (!AtRest) return;
        Hub.sm.PlayClickSoundOnClick();
        jumpLevel = Math.Clamp(jumpLevel + by, MiniGameInfo.LowestLevel, MiniGameInfo.HighestLevel);
        Mgm.miniGameLevel = MiniGameRules.LevelText(jumpLevel);
        RestartGame();
    }

    /// <summary>The arrows (tinted) and the instant clear for the level in play; all of them usable (none works mid-flight).</summary>
    public void HandleJumpArrows()
    {
        var buttons = Rules.LevelButtons(Number, jumpLevel);
        LevelButtonLook.ShowArrow(Hub.buttonPreviousJump, buttons.Previous);
        LevelButtonLook.ShowArrow(Hub.buttonNextJump, buttons.Next);
        if (Mgm.buttonInstant[Number] is { } instant)
        {
            instant.SetActive(buttons.Instant);
            if (ChatScreen.LabelOf(instant) is { } caption) caption.Value = "CLEAR NOW " + buttons.Cost;
        }
        SetLevelButtonsUsable(true);
    }

    /// <summary>
    /// While a bounce is in flight the arrows and the instant clear take no taps, and look it, so no restart or
    /// payment lands mid-flight.
    /// </summary>
    private static void SetLevelButtonsUsable(bool usable)
    {
        foreach (var go in (GameObject?[])[Hub.buttonPreviousJump, Hub.buttonNextJump, Mgm.buttonInstant[Number]]) LevelButtonLook.SetUsable(go, usable);
    }
}
