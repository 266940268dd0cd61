using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// Builds the spell-casting game: its panel over the board (level label, counters, arrows, instant clear, give-up,
/// close), the board's world objects drawn by the story camera (the ring, the enemy, the spell's aura), the dot and
/// explosion templates, the measuring camera and the colour theme; and wires the game's fields.
/// </summary>
public static class SpellGameView
{
    /// <summary>
    /// Half the height the board is measured in. The story camera shows 20 each way, so with this size the enemy above
    /// the ring (at 11 + its half width + 1) and the six queued spells below it all stay on a phone's screen.
    /// </summary>
    public const float MeasureSize = 11;
    public const float ObstacleSize = 1.8f, ObstacleRadius = 0.8f;
    public const float SpellSize = 1.5f, SpellRadius = 0.62f;
    public static readonly Vector2 EnemySize = new(7, 7), EnemyHitBox = new(5, 5);
    public const float AuraSize = 2.6f;
    public const string DotPictures = "Images/SpellGame/Dots/";
    public const string MusicClip = "Audio/SpellGame/Battle";
    public const float MusicVolume = 0.45f;
    private static readonly Vector2 CornerButton = new(360, ShellLook.ButtonHeight);
    private static readonly Vector2 ArrowButton = new(120, 120);

    /// <summary>The theme's bright (labels) and dark (label plate) pairs.</summary>
    public static readonly AAColor[] Palette =
    [
        new(new Color(1f, 0.97f, 0.88f), new Color(0.10f, 0.08f, 0.16f, 0.55f)),
        new(new Color(0.90f, 0.97f, 1f), new Color(0.05f, 0.10f, 0.18f, 0.55f)),
        new(new Color(1f, 0.92f, 0.95f), new Color(0.16f, 0.06f, 0.10f, 0.55f)),
    ];

    /// <summary>Explosion colours by name: inner and outer.</summary>
    private static readonly (string Name, Color Start, Color End)[] ExplosionLooks =
    [
        ("explosionFire", new(1f, 0.85f, 0.3f), new(0.9f, 0.2f, 0.05f, 0)),
        ("explosionWater", new(0.75f, 0.95f, 1f), new(0.1f, 0.4f, 0.95f, 0)),
        ("explosionAir", new(1f, 1f, 1f), new(0.7f, 0.85f, 0.95f, 0)),
        ("explosionEarth", new(0.85f, 0.75f, 0.45f), new(0.35f, 0.25f, 0.1f, 0)),
    ];

    /// <summary>Builds the game's panel on the games' layer and the board; returns the panel's gem and potion counters.</summary>
    public static (Text Gems, Text Potions) Build(Scene scene, GameObject layer, GM gm)
    {
        var mgm = gm.mgm;
        var dgm = BuildBoard(scene, gm);
        var root = ShellLook.Stretched(scene, "MiniGame2", layer);
        root.AddComponent<Animator>();
        var canvas = root.AddComponent<CanvasManager>();
        root.AddComponent<InputTouch>();
        gm.daggerGameCanvas = canvas;
        canvas.board = dgm.board;
        mgm._daggerGame = root;
        mgm.games[MiniGameInfo.Spell] = canvas;

        var counters = ShellLook.Counters(scene, root, new(0, 0), new(ShellLook.Margin - 20, 40));
        // Under the close button: the top-left corner holds the counters and, below them, the chat's reward buttons.
        var plate = ShellLook.Placed(scene, "LevelPlate", root, new(1, 0), new(220, 130), new(-ShellLook.Margin, 160));
        ShellLook.Fill(plate, Palette[0].colorDark, 24).RaycastTarget = false;
        plate.AddComponent<ColorDarkLogic>();
        canvas.levelText = ShellLook.Label(scene, "Level", plate, "", ShellLook.SmallSize, Alignment.MiddleCenter);
        canvas.levelText.GameObject.AddComponent<ColorBrightLogic>();

        var close = ShellLook.IconButton(scene, root, "CloseGameButton2", "Close", mgm.OnDaggerGameCloseClick);
        close.RectTransform.Place(new(1, 0), new(96, 96), new(-ShellLook.Margin, 40));
        var previous = ShellLook.IconButton(scene, root, "PreviousLevelButton2", "Back", () => { }, ArrowButton.X);
        previous.RectTransform.Place(new(0, 1), ArrowButton, new(ShellLook.Margin, -ShellLook.Margin));
        var next = ShellLook.IconButton(scene, root, "NextLevelButton2", "Forward", () => { }, ArrowButton.X);
        next.RectTransform.Place(new(1, 1), ArrowButton, new(-ShellLook.Margin, -ShellLook.Margin));
        // The arrows' handlers are attached by the screen itself, once.
        foreach (var arrow in (GameObject[])[previous, next]) arrow.GetComponent<Button>()!.OnClick.RemoveAllListeners();
        (canvas.buttonLastLevel, canvas.buttonNextLevel) = (previous.GetComponent<Button>(), next.GetComponent<Button>());

        var instant = CornerButtonAt(scene, root, "InstantButton2", "CLEAR NOW", () => { }, new(1, 1), ShellLook.GemColor);
        MiniGameView.MakeInstantClear(mgm, MiniGameInfo.Spell, instant);
        mgm.buttonGiveUp[MiniGameInfo.Spell] = CornerButtonAt(scene, root, "GiveUpButton2", "GIVE UP", mgm.OnGiveUpButtonClick, new(0, 1), ShellLook.DangerColor);

        var music = root.AddComponent<AudioSource>();
        (music.Clip, music.Loop, music.Volume) = (scene.Game.Resources.LoadClip(MusicClip), true, MusicVolume);
        canvas.music = music;
        root.SetActive(false);
        return counters;
    }

    private static GameObject CornerButtonAt(Scene scene, GameObject root, string name, string caption, Action onClick, Vector2 corner, Color color)
    {
        var button = ShellLook.Button(scene, root, name, caption, onClick, color);
        button.RectTransform.Place(corner, CornerButton, new((corner.X == 0 ? 1 : -1) * ShellLook.Margin, -ShellLook.Margin));
        return button;
    }

    /// <summary>The game's logic on an always-present object (its creation step sets the physics for the whole game), and the board under it.</summary>
    private static DaggerGameManager BuildBoard(Scene scene, GM gm)
    {
        var game = scene.Game;
        var resources = game.Resources;
        gm.levelManager = scene.Create("LevelManager").AddComponent<LevelManager>();
        var holder = scene.Create("SpellCasting");
        var dgm = holder.AddComponent<DaggerGameManager>();
        holder.AddComponent<AudioSource>();
        gm.daggerGameManager = dgm;
        dgm.aaColors = [.. Palette];

        var measure = scene.Create("CameraDex", holder.Transform).AddComponent<Camera>();
        (measure.OrthographicSize, measure.Enabled) = (MeasureSize, false);
        gm.mgm._cameraDex = measure;

        var board = scene.Create("Board", holder.Transform);
        dgm.board = board;
        var centre = scene.Create("RingCentre", board.Transform);
        dgm.container = scene.Create("Container", centre.Transform);

        var enemyHolder = scene.Create("EnemyHolder", board.Transform);
        var enemy = scene.Create("Enemy", enemyHolder.Transform);
        enemy.Tag = DotManager.HitableTag;
        dgm.destroyerCollider = enemy.AddComponent<SpriteRenderer>();
        dgm.destroyerCollider.Size = EnemySize;
        enemy.AddComponent<BoxCollider2D>().Size = EnemyHitBox;
        var damaged = enemy.AddComponent<Animator>();
        damaged.AddState("Idle");
        damaged.AddState("Damaged", PropertyAnimation.Scale(enemy.Transform, new(1.18f), Vector2.One, 0.25));
        damaged.AddTransitionFromAny("Damaged").OnTrigger("Damaged");
        dgm.animatorDamaged = damaged;

        var aura = scene.Create("SpellAura", board.Transform);
        dgm.spellAura = aura;
        GameObject Shot(string name)
        {
            var shot = scene.Create(name, aura.Transform);
            var sprite = shot.AddComponent<SpriteRenderer>();
            (sprite.Sprite, sprite.Size, sprite.Color) = (resources.LoadSprite(DaggerGameManager.SpellPictures + name), new(AuraSize), new Color(1, 1, 1, 0.35f));
            return shot;
        }
        (dgm.fireBall, dgm.waterBall, dgm.airBall, dgm.earthBall) = (Shot("fireBall"), Shot("waterBall"), Shot("airBall"), Shot("earthBall"));

        Template Dot(string name, float size, float radius, string picture) => game.Templates.Register("SpellGame/" + name, (s, parent) =>
        {
            var go = s.Create(name, parent);
            var sprite = go.AddComponent<SpriteRenderer>();
            (sprite.Sprite, sprite.Size, sprite.SortingOrder) = (s.Game.Resources.LoadSprite(picture), new(size), 1);
            go.AddComponent<CircleCollider2D>().Radius = radius;
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<DotManager>().DotSprite = sprite;
            return go;
        });
        Template Obstacle(string name) => Dot(name, ObstacleSize, ObstacleRadius, DotPictures + name);
        (dgm.dotBomb, dgm.dotFireball, dgm.dotSkull, dgm.dotShield) = (Obstacle("dotBomb"), Obstacle("dotFireball"), Obstacle("dotSkull"), Obstacle("dotShield"));
        (dgm.dotLeaf, dgm.dotBook, dgm.dotStone, dgm.dotSword) = (Obstacle("dotLeaf"), Obstacle("dotBook"), Obstacle("dotStone"), Obstacle("dotSword"));
        dgm.dotPlayer = Dot("dotPlayer", SpellSize, SpellRadius, DaggerGameManager.SpellPictures + "fireBall");
        dgm.DotTemplate = dgm.dotSkull;

        foreach (var (name, start, end) in ExplosionLooks)
            dgm.explosions[name] = game.Templates.Register("SpellGame/" + name, (s, parent) =>
            {
                var go = s.Create(name, parent);
                var burst = go.AddComponent<ParticleEmitter>();
                (burst.PlayOnAwake, burst.BurstCount, burst.Duration, burst.Loop, burst.Life, burst.Speed) = (false, 28, 0.6, false, new FloatRange(0.3f, 0.6f), new FloatRange(3, 9));
                (burst.StartSize, burst.EndSize, burst.StartColor, burst.EndColor) = (1.1f, 0.2f, start, end);
                return go;
            });
        board.SetActive(false);
        return dgm;
    }
}
