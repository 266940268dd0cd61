/*
 * Chooses the opponent and the shot for each attempt from two fixed tables and loads what they
 * need into the fields the rest of the game reads. CreateGame first calls SetEnemy or
 * SetRandomEnemy, unless a practice level is replayed and the enemy already applied is kept, and
 * then SetProjectile. Both routes end in ApplyEnemy or ApplySpell, which write DotTemplate, the
 * sounds, the enemy's picture and the explosion template. This has to happen before the ring and
 * the queue are built, since CreateCircleDots copies DotTemplate and CreateQueueDots takes its
 * picture from the current spell. Enemy codes are row positions in the table, so the order of its
 * rows is part of the challenge line format.
 */
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>An enemy of the spell-casting game: its picture, its ring's obstacle dots, the background and its two sounds.</summary>
public sealed record EnemyLook(string SetUp, string Sprite, string Dot, byte R, byte G, byte B, string HitSound, string DieSound);

/// <summary>A spell: the shot object shown, its launch sound and its explosion.</summary>
public sealed record SpellLook(string SetUp, string Shot, string LaunchSound, string Explosion);

// The enemies and spells: a challenge line's two-digit enemy code and spell type "1" to "4", or a random draw.
public sealed partial class DaggerGameManager
{
    /// <summary>
    /// Each path ends in a slash because a table row's bare name is appended to it directly.
    /// </summary>
    public const string EnemyPictures = "Images/SpellGame/Enemies/", SpellPictures = "Images/SpellGame/Spells/", Sounds = "Audio/SpellGame/";
    /// <summary>
    /// Must not exceed the length of Enemies: enemyCodes hands out every number below it and
    /// SetEnemy indexes the table with that number unchecked.
    /// </summary>
    public const int EnemyCodeCount = 45;

    /// <summary>Codes "00" to "44" are the first 45 rows, in order; the last three are reached by no code.</summary>
    public static readonly EnemyLook[] Enemies =
    [
        new("EnemyLucio", "enemyLucio", "dotShield", 154, 232, 215, "soundHitSword", "soundDieMale"),
        new("EnemySailor", "enemySailor", "dotBomb", 250, 213, 157, "soundHitMale", "soundDieMale"),
        new("EnemyCaptain", "enemyCaptain", "dotBomb", 250, 213, 157, "soundHitMale", "soundDieMale"),
        new("EnemySkullface", "enemySkull", "dotSkull", 66, 83, 80, "soundHitSkeleton", "soundDieSkeleton"),
        new("EnemySphinx", "enemySphinx", "dotLeaf", 232, 211, 102, "soundHitSword", "soundDieSword"),
        new("EnemyYui", "enemyYui", "dotLeaf", 191, 131, 217, "soundHitFemale", "soundDieFemale"),
        new("EnemyPrincess", "enemyPrincess", "dotFireball", 45, 45, 45, "soundHitFemale", "soundDieFemale"),
        new("EnemyPhoenix", "enemyPhoenix", "dotFireball", 100, 12, 13, "soundHitPhoenix", "soundDiePhoenix"),
        new("EnemyAnonym", "enemyAnonym", "dotShield", 134, 89, 93, "soundHitMale", "soundDieMale"),
        new("EnemyMaster", "enemyMaster", "dotShield", 154, 232, 215, "soundHitSword", "soundDieMale"),
        new("EnemySkeleton1", "enemySkeleton1", "dotSkull", 202, 198, 138, "soundHitSkeleton", "soundDieSkeleton"),
        new("EnemySkeleton2", "enemySkeleton2", "dotSkull", 135, 117, 118, "soundHitSkeleton", "soundDieSkeleton"),
        new("EnemyBat", "enemyBat", "dotLeaf", 44, 244, 245, "soundHitPhoenix", "soundDiePhoenix"),
        new("EnemyWolf", "enemyWolf", "dotStone", 182, 162, 158, "soundHitWolf", "soundDieWolf"),
        new("EnemyMosquito", "enemyMosquito", "dotLeaf", 255, 226, 162, "soundHitMosquito", "soundDieMosquito"),
        new("EnemyUnknown", "enemyUnknown", "dotSword", 154, 232, 215, "soundHitSword", "soundDieMale"),
        new("EnemyDaemon", "enemyDaemon", "dotFireball", 15, 10, 10, "soundHitDaemon", "soundDieDaemon"),
        new("EnemyDoor", "enemyDoor", "dotStone", 138, 131, 135, "soundHitSword", "soundDieSword"),
        new("EnemySword", "enemySword", "dotSword", 130, 76, 34, "soundHitSword", "soundDieSword"),
        new("EnemyStoneSea", "enemyStoneBlue", "dotStone", 147, 246, 244, "soundHitSkeleton", "soundDieSkeleton"),
        new("EnemyBook", "enemyBook", "dotBook", 121, 190, 169, "soundHitSkeleton", "soundDieSkeleton"),
        new("EnemyZeppelin", "enemyZeppelin", "dotBomb", 44, 244, 245, "soundHitSkeleton", "soundDieSkeleton"),
        new("EnemyTemplar", "enemyTemplar", "dotSword", 231, 160, 109, "soundHitMale", "soundDieMale"),
        new("EnemyAdventurer", "enemyAdventurer", "dotLeaf", 231, 160, 109, "soundHitMale", "soundDieMale"),
        new("EnemyGraduate", "enemyGraduate", "dotBook", 231, 160, 109, "soundHitMale", "soundDieMale"),
        new("EnemyRenegade", "enemyRenegade", "dotFireball", 231, 160, 109, "soundHitMale", "soundDieMale"),
        new("EnemyWizard", "enemyWizard", "dotFireball", 231, 160, 109, "soundHitMale", "soundDieMale"),
        new("EnemyZombieMaestro", "enemyZombieMaestro", "dotShield", 154, 232, 215, "soundHitSword", "soundDieMale"),
        new("EnemyZombieBoy", "enemyZombieBoy", "dotBomb", 250, 213, 157, "soundHitMale", "soundDieMale"),
        new("EnemyZombieGirl", "enemyZombieGirl", "dotBomb", 250, 213, 157, "soundHitFemale", "soundDieFemale"),
        new("EnemyPumpkinSkeleton", "enemyPumpkinSkeleton", "dotSkull", 66, 83, 80, "soundHitSkeleton", "soundDieSkeleton"),
        new("EnemySantaMaestro", "enemySantaMaestro", "dotStone", 182, 162, 158, "soundHitMale", "soundDieMale"),
        new("EnemySchoolBoy", "enemySchoolBoy", "dotBook", 231, 160, 109, "soundHitMale", "soundDieMale"),
        new("EnemySchoolGirl", "enemySchoolGirl", "dotLeaf", 191, 131, 217, "soundHitFemale", "soundDieFemale"),
        new("EnemyAlannah", "enemyAlannah", "dotLeaf", 250, 213, 157, "soundHitFemale", "soundDieFemale"),
        new("EnemyFairy", "enemyFairy", "dotLeaf", 250, 213, 157, "soundHitFemale", "soundDieFemale"),
        new("EnemyManticore", "enemyManticore", "dotFireball", 191, 131, 217, "soundHitManticore", "soundDieManticore"),
        new("EnemyIceZombie", "enemyIceZombie", "dotSkull", 250, 213, 157, "soundHitSkeleton", "soundDieSkeleton"),
        new("EnemySnow", "enemySnow", "dotStone", 250, 213, 157, "soundHitSkeleton", "soundDieSkeleton"),
        new("EnemyIceGolem", "enemyIceGolem", "dotStone", 250, 213, 157, "soundHitDaemon", "soundDieDaemon"),
        new("EnemyKingHerald", "enemyKingHerald", "dotShield", 191, 131, 217, "soundHitMale", "soundDieMale"),
        new("EnemyGuard", "enemyGuard", "dotShield", 191, 131, 217, "soundHitMale", "soundDieMale"),
        new("EnemyEvilMage", "enemyEvilMage", "dotBook", 191, 131, 217, "soundHitMale", "soundDieMale"),
        new("EnemySnatcher", "enemySnatcher", "dotSword", 191, 131, 217, "soundHitMale", "soundDieMale"),
        new("EnemyGuardian", "enemyGuardian", "dotBook", 250, 213, 157, "soundHitMale", "soundDieMale"),
        new("EnemyStoneDark", "enemyStoneDark", "dotStone", 95, 107, 106, "soundHitSkeleton", "soundDieSkeleton"),
        new("EnemyApprentice", "enemyApprentice", "dotBook", 231, 160, 109, "soundHitMale", "soundDieMale"),
        new("EnemySpirit", "enemyAnonym", "dotBook", 66, 83, 80, "soundHitMale", "soundDieMale"),
    ];

    /// <summary>
    /// Row order matters, as the four spell methods pick by index: type "3" runs Airball, which
    /// takes row 2. The Shot text does double duty: it is the picture's file name and the text
    /// ApplySpell compares to decide which shot object to show. The last text must be a key of
    /// explosions.
    /// </summary>
    public static readonly SpellLook[] Spells =
    [
        new("Fireball", "fireBall", "soundFireBall", "explosionFire"),
        new("WaterBall", "waterBall", "soundWaterBall", "explosionWater"),
        new("Airball", "airBall", "soundAirBall", "explosionAir"),
        new("Earthball", "earthBall", "soundEarthBall", "explosionEarth"),
    ];

    /// <summary>
    /// Built on the first read of enemyCodes and then shared by all instances.
    /// </summary>
    private static Dictionary<string, int>? _enemyCodes;

    /// <summary>"00" to "44", each to its number.</summary>
    public static Dictionary<string, int> enemyCodes => _enemyCodes ??= Enumerable.Range(0, EnemyCodeCount).ToDictionary(n => n.ToString("00"), n => n);

    /// <summary>The four shot objects, one shown at a time; the explosion templates by name.</summary>
    public GameObject? fireBall, waterBall, airBall, earthBall;
    /// <summary>
    /// Looked up by a spell row's Explosion name; a name without an entry leaves explosionEffect
    /// null, and a hit then shows no explosion.
    /// </summary>
    public Dictionary<string, Template> explosions = new();

    /// <summary>The enemy set up last, and the spell.</summary>
    public EnemyLook enemy = Enemies[10];
    /// <summary>
    /// Holds only the row until ApplySpell runs; the shot objects, launch sound and explosion are
    /// not set by this initial value. ShownSpellSprite reads it each time, so a change affects
    /// queue dots made afterwards, not those already waiting.
    /// </summary>
    public SpellLook spell = Spells[0];

    /// <summary>The enemy of <see cref="MiniGameManager.enemyAvatar"/>; a missing or unknown code gives the default skeleton.</summary>
    public void SetEnemy()
    {
        // The match is on the exact text: "07" gives row 7, EnemyPhoenix, while "7", an empty text
        // or "45" is not a key and falls through to the skeleton.
        if (GM.gm.mgm.enemyAvatar is { } code && enemyCodes.TryGetValue(code, out var n)) ApplyEnemy(Enemies[n]);
        else EnemySkeleton1();
    }

    /// <summary>Codes "00" to "39" at 1/50 each, "44" at 1/5; "40" to "43" come only from a challenge line.</summary>
    public void SetRandomEnemy()
    {
        // The units digit, 0 to 9. It is drawn even when the next draw makes it irrelevant, so
        // each call takes two draws from the game's random source.
        var a = Game.Random.Range(0, 10);
        // The tens digit, 0 to 4, where 4 stands for the single code "44".
        var b = Game.Random.Range(0, 5);
        // With a = 7 and b = 2 the number is 27, giving "27" and EnemyZombieMaestro. Without the
        // special case, b = 4 would give 40 to 49, and 45 to 49 are not codes. The result is
        // stored on the mini-game manager because SetEnemy reads it from there.
        GM.gm.mgm.enemyAvatar = b == 4 ? "44" : (a + 10 * b).ToString("00");
        SetEnemy();
    }

    /// <summary>
    /// Changes the look only; the code in enemyAvatar is left alone, so a later SetEnemy goes by
    /// that code and not by the row applied here.
    /// </summary>
    private void ApplyEnemy(EnemyLook look)
    {
        enemy = look;
        // The last arm serves "dotSword" and also any name not listed, so a misspelt dot in the
        // table shows swords rather than failing. A template that is null here makes the ring's
        // dots be left out with a warning. The queue's spacing is measured from the template of
        // the first queue built and then kept, so a later enemy with wider dots does not spread
        // the queue.
        DotTemplate = look.Dot switch
        {
            "dotBomb" => dotBomb, "dotFireball" => dotFireball, "dotSkull" => dotSkull, "dotShield" => dotShield,
            "dotLeaf" => dotLeaf, "dotBook" => dotBook, "dotStone" => dotStone, _ => dotSword,
        };
        // CreateGame reads this renderer's bounds after the enemy is set, to place it above the
        // ring, so the picture has to be assigned first.
        destroyerCollider.Sprite = Game.Resources.LoadSprite(EnemyPictures + look.Sprite);
        // Without a story camera the background is skipped and the rest of the look still applies.
        if (GM.gm.mgm.CameraStory is { } camera) camera.BackgroundColor = Color.FromBytes(look.R, look.G, look.B, 1);
        soundHit = Game.Resources.LoadClip(Sounds + look.HitSound);
        soundDie = Game.Resources.LoadClip(Sounds + look.DieSound);
    }

    /// <summary>The spell of <see cref="MiniGameManager.spellType"/>: "2" water, "3" air, "4" earth, anything else fire.</summary>
    public void SetProjectile()
    {
        // Type "1" has no case of its own and reaches fire through the default, as do null and
        // unknown texts. CreateGame fills in a random "1" to "4" beforehand when the type is empty
        // or the game is in practice.
        switch (GM.gm.mgm.spellType)
        {
            case "2": WaterBall(); break;
            case "3": Airball(); break;
            case "4": Earthball(); break;
            default: Fireball(); break;
        }
    }

    public void Fireball() => ApplySpell(Spells[0]);
    public void WaterBall() => ApplySpell(Spells[1]);
    public void Airball() => ApplySpell(Spells[2]);
    public void Earthball() => ApplySpell(Spells[3]);

    /// <summary>
    /// Must run before CreateQueueDots, whose dots wear the picture of the spell stored here.
    /// </summary>
    private void ApplySpell(SpellLook look)
    {
        spell = look;
        // Each object is switched on or off by the same Shot text, so at most one of the four ends
        // up shown; one that is not assigned is passed over.
        fireBall?.SetActive(look.Shot == "fireBall");
        waterBall?.SetActive(look.Shot == "waterBall");
        airBall?.SetActive(look.Shot == "airBall");
        earthBall?.SetActive(look.Shot == "earthBall");
        // The launch sound goes into soundBeep, which ShootDot plays for every shot fired.
        soundBeep = Game.Resources.LoadClip(Sounds + look.LaunchSound);
        explosionEffect = explosions.GetValueOrDefault(look.Explosion);
    }

    /// <summary>The picture of the spell's shot, worn by the queue's dots.</summary>
    private Sprite? ShownSpellSprite => Game.Resources.LoadSprite(SpellPictures + spell.Shot);

    /// <summary>
    /// These named methods bind to fixed row numbers, so inserting or moving a row shifts what they
    /// apply as well as what the codes mean; new rows belong at the end.
    /// </summary>
    public void EnemyLucio() => ApplyEnemy(Enemies[0]);
    public void EnemySailor() => ApplyEnemy(Enemies[1]);
    public void EnemyCaptain() => ApplyEnemy(Enemies[2]);
    public void EnemySkullface() => ApplyEnemy(Enemies[3]);
    public void EnemySphinx() => ApplyEnemy(Enemies[4]);
    public void EnemyYui() => ApplyEnemy(Enemies[5]);
    public void EnemyPrincess() => ApplyEnemy(Enemies[6]);
    public void EnemyPhoenix() => ApplyEnemy(Enemies[7]);
    public void EnemyAnonym() => ApplyEnemy(Enemies[8]);
    public void EnemyMaster() => ApplyEnemy(Enemies[9]);
    /// <summary>
    /// Also the fallback of SetEnemy, and the same row that the enemy field starts with.
    /// </summary>
    public void EnemySkeleton1() => ApplyEnemy(Enemies[10]);
    public void EnemySkeleton2() => ApplyEnemy(Enemies[11]);
    public void EnemyBat() => ApplyEnemy(Enemies[12]);
    public void EnemyWolf() => ApplyEnemy(Enemies[13]);
    public void EnemyMosquito() => ApplyEnemy(Enemies[14]);
    public void EnemyUnknown() => ApplyEnemy(Enemies[15]);
    public void EnemyDaemon() => ApplyEnemy(Enemies[16]);
    public void EnemyDoor() => ApplyEnemy(Enemies[17]);
    public void EnemySword() => ApplyEnemy(Enemies[18]);
    /// <summary>
    /// The picture comes from the row, not from the method's name: this one loads enemyStoneBlue.
    /// </summary>
    public void EnemyStoneSea() => ApplyEnemy(Enemies[19]);
    public void EnemyBook() => ApplyEnemy(Enemies[20]);
    public void EnemyZeppelin() => ApplyEnemy(Enemies[21]);
    public void EnemyTemplar() => ApplyEnemy(Enemies[22]);
    public void EnemyAdventurer() => ApplyEnemy(Enemies[23]);
    public void EnemyGraduate() => ApplyEnemy(Enemies[24]);
    public void EnemyRenegade() => ApplyEnemy(Enemies[25]);
    public void EnemyWizard() => ApplyEnemy(Enemies[26]);
    public void EnemyZombieMaestro() => ApplyEnemy(Enemies[27]);
    public void EnemyZombieBoy() => ApplyEnemy(Enemies[28]);
    public void EnemyZombieGirl() => ApplyEnemy(Enemies[29]);
    public void EnemyPumpkinSkeleton() => ApplyEnemy(Enemies[30]);
    public void EnemySantaMaestro() => ApplyEnemy(Enemies[31]);
    public void EnemySchoolBoy() => ApplyEnemy(Enemies[32]);
    public void EnemySchoolGirl() => ApplyEnemy(Enemies[33]);
    public void EnemyAlannah() => ApplyEnemy(Enemies[34]);
    public void EnemyFairy() => ApplyEnemy(Enemies[35]);
    public void EnemyManticore() => ApplyEnemy(Enemies[36]);
    public void EnemyIceZombie() => ApplyEnemy(Enemies[37]);
    public void EnemySnow() => ApplyEnemy(Enemies[38]);
    public void EnemyIceGolem() => ApplyEnemy(Enemies[39]);
    public void EnemyKingHerald() => ApplyEnemy(Enemies[40]);
    public void EnemyGuard() => ApplyEnemy(Enemies[41]);
    public void EnemyEvilMage() => ApplyEnemy(Enemies[42]);
    public void EnemySnatcher() => ApplyEnemy(Enemies[43]);
    /// <summary>
    /// The last row with a code, "44", and the one SetRandomEnemy favours.
    /// </summary>
    public void EnemyGuardian() => ApplyEnemy(Enemies[44]);
    /// <summary>
    /// From this row on the index is at or above EnemyCodeCount, so SetEnemy cannot arrive here and
    /// a direct call is needed.
    /// </summary>
    public void EnemyStoneDark() => ApplyEnemy(Enemies[45]);
    public void EnemyApprentice() => ApplyEnemy(Enemies[46]);
    /// <summary>
    /// Shares its picture with EnemyAnonym but has book dots and a different background colour.
    /// </summary>
    public void EnemySpirit() => ApplyEnemy(Enemies[47]);
}
