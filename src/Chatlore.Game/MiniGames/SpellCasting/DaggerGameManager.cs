using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// The spell-casting game (mini-game 2): a ring of obstacle dots turns about the centre, six spell dots wait below it
/// and the enemy stands above. Each tap fires the front spell straight up; six hits clear the level, a touch of an
/// obstacle loses the attempt and the level is built again. Its parts: the enemies and spells
/// (<c>DaggerGameManager.Enemies.cs</c>), the colour theme (<c>.Colors.cs</c>); the screen around it is
/// <see cref="CanvasManager"/>.
/// </summary>
public sealed partial class DaggerGameManager : Component
{
    public const double EnableDelay = 0.1;
    public const float QueueSlideTime = 0.3f;
    public const float BeepVolume = 0.5f, FailVolume = 0.5f;
    /// <summary>Shots are fired from the front slot straight up; taps above this share of the height (from the bottom) fire nothing.</summary>
    public const float TapHeight = 0.8f;

    public int Level = 1;
    public Level currentLevelData = new(1);

    /// <summary>The holder of the ring's dots, the object that turns; its parent is the ring's centre.</summary>
    public GameObject container = null!;
    /// <summary>The enemy; its collider carries the tag "Hitable"; its parent holds it above the ring.</summary>
    public SpriteRenderer destroyerCollider = null!;
    public Template? DotTemplate, dotPlayer;
    public Template? dotBomb, dotFireball, dotSkull, dotShield, dotLeaf, dotBook, dotStone, dotSword;

    public List<DotManager> Dots = new();
    public List<DotManager> lastShoots = new();
    public DotManager[] circleDots = [];
    public int hitCount;
    /// <summary>Distance between queue slots: measured once, then kept.</summary>
    public float dotSpacing;
    /// <summary>The ring's radius, from the camera at each set-up.</summary>
    public float positionTouchBorder;
    public float queueOffsetFactor = 0.25f;
    public bool canShoot, success, isGameOver;
    /// <summary>The death sound has played for the current queue.</summary>
    public bool enemyDead;
    /// <summary>The ring's turning animation in progress.</summary>
    public Sequence? sequence;
    public Template? explosionEffect;
    public Animator? animatorDamaged;
    public AudioClip? soundBeep, soundHit, soundDie, soundFail;

    /// <summary>The board's world objects (ring, enemy, spell aura), shown while the game is open; the spell aura glows behind the front slot.</summary>
    public GameObject? board, spellAura;

    private static DaggerGameManager? _subscribed;
    private AudioSource? _audioSourceFX;
    private readonly List<GameObject> _explosions = new();

    public int numberDotsOnCircle => currentLevelData.numberDotsOnCircle;
    public int numberDotsToCreate => currentLevelData.numberDotsToCreate;
    public Transform containerParent => container.Transform.Parent!;
    public Transform SpriteCircle => destroyerCollider.Transform.Parent!;
    public AudioSource? audioSourceFX => _audioSourceFX ??= GetComponent<AudioSource>();

    private static MiniGameManager Mgm => GM.gm.mgm;
    private static bool StoryView => GM.gm.tm.gameView;
    private Camera? MainCamera => Mgm.CameraStory;

    /// <summary>No gravity anywhere (a fired dot keeps its speed), the theme's pair, the practice keys, the tap handler.</summary>
    protected override void Awake()
    {
        Game.Physics2D.Gravity = Vector2.Zero;
        // The theme draws from a generator of its own, so it takes no draw from the game's source.
        paletteRandom = SeededRandom.FromSystem();
        currentAAColor = aaColors.Count > 0 ? aaColors[paletteRandom.Range(0, aaColors.Count)] : new AAColor();
        var store = Game.Store;
        if (!store.HasKey(DaggerGameConstants.MaxLevelKey)) store.SetInt(DaggerGameConstants.MaxLevelKey, 1);
        if (!store.HasKey(DaggerGameConstants.LastPlayedLevelKey)) store.SetInt(DaggerGameConstants.LastPlayedLevelKey, 1);
        // The tap event is static: the handler of a scene built before this one goes, so taps reach only this game.
        if (_subscribed is { } earlier) InputTouch.OnTouchScreen -= earlier.OnScreenTouched;
        InputTouch.OnTouchScreen -= OnScreenTouched;
        InputTouch.OnTouchScreen += OnScreenTouched;
        _subscribed = this;
    }

    protected override void OnDestroy()
    {
        InputTouch.OnTouchScreen -= OnScreenTouched;
        if (_subscribed == this) _subscribed = null;
    }

    /// <summary>The window paused: the game's clock stands still until it resumes.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        Time.TimeScale = paused ? 0 : 1;
        if (paused) Game.Store.Save();
    }

    /// <summary>The screen's measures from the measuring camera: its height and width in world units.</summary>
    private (float H, float W) Screen()
    {
        var measure = Mgm._cameraDex;
        var h = 2 * (measure?.OrthographicSize ?? SpellGameView.MeasureSize);
        return (h, h * (measure?.Aspect ?? Game.ScreenSize.X / Game.ScreenSize.Y));
    }

    /// <summary>Builds an attempt of <paramref name="level"/> and allows shooting 0.1 s (real time) later.</summary>
    public void CreateGame(int level, int flag)
    {
        ClearDots();
        Level = StoryView
            ? MiniGameRules.ParseLevel(Mgm.miniGameLevel, "Spell casting", Log)
            : Game.Store.GetInt(DaggerGameConstants.LastPlayedLevelKey, 0);
        if (StoryView && !string.IsNullOrEmpty(Mgm.enemyAvatar))
        {
            Mgm.DecideWhichMiniGame();
            SetEnemy();
        }
        else if (GM.gm.daggerGameCanvas is not { levelReplayed: true }) SetRandomEnemy();
        if (!StoryView || Mgm.spellType is null or "") Mgm.spellType = (Game.Random.Range(1, 5)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetProjectile();

        (canShoot, success, isGameOver, hitCount) = (false, false, true, 0);
        StopAllCoroutines();
        Dots = new List<DotManager>();
        lastShoots.Clear();
        currentLevelData = GM.gm.levelManager.GetLevel(Level);

        var centre = containerParent;
        centre.LocalRotation = 0;
        centre.LocalPosition = Vector2.Zero;
        var (h, w) = Screen();
        positionTouchBorder = MathF.Min(w, h) * (w / h >= 0.74f ? 0.2f : 0.3f);
        if (Mgm._cameraDex is { } measure) measure.Transform.LocalPosition = measure.Transform.LocalPosition with { X = 0 };
        SpriteCircle.LocalPosition = new(0, h * 0.5f + destroyerCollider.Bounds.Size.X * 0.5f + 1);
        container.Transform.LocalScale = Vector2.One;

        CreateCircleDots();
        CreateQueueDots();
        StartRotation();
        StartCoroutine(EnableShooting());
    }

    /// <summary>Every dot and every explosion left from the last attempt goes.</summary>
    public void ClearDots()
    {
        foreach (var dot in Scene.FindObjectsOfType<DotManager>(includeInactive: true))
        {
            Game.Tweens.Kill(dot.Transform);
            // Off at once, so the new ring's dots are all that is found under the ring before the old ones are gone.
            dot.GameObject.SetActive(false);
            dot.GameObject.Destroy();
        }
        foreach (var explosion in _explosions) explosion.Destroy();
        _explosions.Clear();
        circleDots = [];
    }

    /// <summary>The dots on the board now: the ring's, the queue's and the shots in flight.</summary>
    public List<DotManager> AllDots() => Scene.FindObjectsOfType<DotManager>();

    private IEnumerator<Wait> EnableShooting()
    {
        yield return Wait.Realtime(EnableDelay);
        (canShoot, success, isGameOver) = (true, false, false);
    }

    /// <summary>The ring: n dots 360/n degrees apart at the ring's radius, the last one below the centre, on the firing line.</summary>
    private void CreateCircleDots()
    {
        canShoot = false;
        var n = numberDotsOnCircle;
        var centre = containerParent;
        for (var j = 0; j < n; j++)
        {
            centre.LocalRotation = j * 360f / n;
            if (Make(DotTemplate, null) is not { } dot) continue;
            dot.Transform.Position = new(0, -positionTouchBorder);
            dot.Transform.SetParent(container.Transform, worldPositionStays: true);
            dot.ActivateTrail();
        }
        StartCircleDotPulses();
    }

    private DotManager? Make(Template? template, Transform? parent)
    {
        if (template is null)
        {
            Log.Warning("Spell casting: a dot template is missing; the dot is left out.");
            return null;
        }
        return Game.Templates.Instantiate(template, parent).GetComponent<DotManager>();
    }

    private void StartCircleDotPulses()
    {
        if (!currentLevelData.smoothDecal) return;
        circleDots = [.. container.GetComponentsInChildren<DotManager>()];
        foreach (var dot in circleDots) StartCoroutine(Pulse(dot));
    }

    /// <summary>A ring dot moves in to half its distance, waits, moves back out, waits, and again, while it exists.</summary>
    private IEnumerator<Wait> Pulse(DotManager dot)
    {
        var t = dot.Transform;
        var d0 = t.LocalPosition.Length();
        var p = MathF.Max(0, 10 - currentLevelData.rotateDelay + currentLevelData.numberDotsOnCircle);
        while (!dot.IsDestroyed)
        {
            while (!dot.IsDestroyed && t.LocalPosition.Length() >= d0 * 0.5f)
            {
                yield return Wait.NextFrame;
                if (!dot.IsDestroyed) t.LocalPosition *= 0.99f;
            }
            yield return Wait.Seconds(p * 0.5);
            while (!dot.IsDestroyed && t.LocalPosition.Length() <= d0)
            {
                yield return Wait.NextFrame;
                if (!dot.IsDestroyed) t.LocalPosition *= 1.01f;
            }
            yield return Wait.Seconds(p * 0.25);
        }
    }

    /// <summary>
    /// One turn of the ring by 360 to 519 degrees from where it stands, over the level's turn time with its ease; odd
    /// levels turn counter-clockwise, even ones clockwise. Each finished turn starts the next.
    /// </summary>
    public void StartRotation()
    {
        sequence?.Kill();
        var axis = currentLevelData.levelNumber % 2 == 1 ? 1 : -1;
        var angle = Game.Random.Range(360, 520);
        var ring = container.Transform;
        var turn = Game.Tweens.Rotate(ring, ring.LocalRotation + axis * angle, currentLevelData.rotateDelay).SetEase(currentLevelData.rotateEaseType);
        sequence = Game.Tweens.Sequence().Append(turn).SetOwner(this).OnComplete(StartRotation);
    }

    /// <summary>The queue of spell dots below the ring, front first.</summary>
    private void CreateQueueDots()
    {
        Dots = new List<DotManager>();
        for (var i = 0; i < numberDotsToCreate; i++)
        {
            if (Make(dotPlayer, Transform) is not { } dot) continue;
            if (dotSpacing == 0) dotSpacing = 1.1f * TemplateDotWidth();
            dot.Transform.LocalPosition = Slot(i);
            dot.DotSprite!.Sprite = ShownSpellSprite;
            Dots.Add(dot);
        }
        if (spellAura is not null) spellAura.Transform.LocalPosition = Slot(0);
    }

    /// <summary>The width of the current obstacle template's dot.</summary>
    private float TemplateDotWidth()
    {
        if (DotTemplate is null) return 1;
        var probe = Game.Templates.Instantiate(DotTemplate);
        probe.SetActive(false);
        var width = probe.GetComponent<DotManager>()?.DotSprite?.Bounds.Size.X ?? 1;
        probe.Destroy();
        return width;
    }

    private Vector2 Slot(int index) => new(0, -(index + 1) * dotSpacing - GetQueueOffset());

    public float GetQueueOffset()
    {
        var (h, w) = Screen();
        return positionTouchBorder + MathF.Min(w, h) * queueOffsetFactor * 0.5f;
    }

    /// <summary>A tap of the game: fires the front dot while an attempt is being played.</summary>
    private void OnScreenTouched(Vector2 position)
    {
        var input = Game.Input.PointerFromBottom;
        if (input.Y >= Game.ScreenSize.Y * TapHeight || input.X >= Game.ScreenSize.X) return;
        if (isGameOver || !canShoot || Dots.Count == 0) return;
        ShootDot(Dots[0]);
    }

    private void ShootDot(DotManager dot)
    {
        for (var i = 0; i < Dots.Count; i++)
        {
            Game.Tweens.Kill(Dots[i].Transform);
            Dots[i].Transform.LocalPosition = Slot(i);
        }
        PlaySoundBeep();
        Dots.Remove(dot);
        lastShoots.Add(dot);
        dot.Transform.LocalPosition = Slot(0);
        dot.isMoving = true;
        dot.Shoot();
        for (var i = 0; i < Dots.Count; i++)
        {
            if (dotSpacing == 0)
            {
                Log.Info("!!!!!! GET SIZEDOT ( must be done just one time only)");
                dotSpacing = (Dots[0].DotSprite?.Bounds.Size.X ?? 1) * 1.1f;
            }
            Game.Tweens.Move(Dots[i].Transform, Slot(i), QueueSlideTime).SetOwner(this);
        }
    }

    /// <summary>A shot reached the enemy: counted, an explosion shown, the shot gone; the sixth clears the level.</summary>
    public void OnDespawnedDotOnTarget(DotManager shot)
    {
        hitCount++;
        var at = shot.Transform.Position;
        if (explosionEffect is not null)
        {
            var explosion = Game.Templates.Instantiate(explosionEffect, Transform);
            explosion.Transform.Position = at + new Vector2(0, 2);
            // It bursts where it was placed.
            explosion.GetComponent<ParticleEmitter>()?.Play();
            _explosions.Add(explosion);
        }
        shot.GameObject.Destroy();
        animatorDamaged?.SetTrigger("Damaged");
        if (hitCount == numberDotsToCreate && !isGameOver) success = true;
        if (!success || isGameOver) return;
        PlaySoundSuccess();
        isGameOver = true;
        Singleton<CanvasManager>.Instance?.AnimationCameraSuccess();
    }

    /// <summary>The attempt is lost: the ring stops, the potion rule runs, and the level is shaken and built again.</summary>
    public void GameOver()
    {
        sequence?.Kill();
        Mgm.rules.LoseAttempt(MiniGameInfo.Spell, Level, GM.gm.daggerGameCanvas?.GetComponent<Animator>());
        StopAllCoroutines();
        PlaySoundFail();
        isGameOver = true;
        GM.gm.daggerGameCanvas?.AnimationCameraGameOver();
    }

    /// <summary>Play stops at once: no pulse, turn, slide or shake is left running.</summary>
    public void StopPlay()
    {
        StopAllCoroutines();
        sequence?.Kill();
        Game.Tweens.KillAll(this);
        (canShoot, isGameOver) = (false, true);
    }

    /// <summary>Does nothing: a level's difficulty is its row of the level table.</summary>
    public void SetLevelDifficulty() { }

    public void PlaySoundSuccess() => GM.gm.sm.SuccessSoundPlay();

    public void PlaySoundBeep() => PlayFx(soundBeep, BeepVolume);

    public void PlaySoundFail()
    {
        if (!GM.gm.tm.soundFXOn || audioSourceFX is not { } source) return;
        source.Volume = FailVolume;
        source.PlayOneShot(soundFail);
    }

    /// <summary>A one-shot on the game's source while sound effects are on.</summary>
    public void PlayFx(AudioClip? clip, float volume)
    {
        if (GM.gm.tm.soundFXOn) audioSourceFX?.PlayOneShot(clip, volume);
    }
}
