using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// One level of the spell-casting game, made from its number: how many obstacle dots turn on the ring, how long one
/// turn lasts and with which ease, and whether the ring's dots pulse. Every level fires six spell dots.
/// </summary>
public sealed record Level
{
    public static int maxLevel = 100;

    public int levelNumber;
    public bool smoothDecal;
    public int numberDotsToCreate = 6;
    public int numberDotsOnCircle;
    /// <summary>A ring-size ratio kept with the level; the ring's size comes from the camera.</summary>
    public float sizeRayonRation = 1f;
    public float rotateDelay = 6;
    public Ease rotateEaseType = Ease.InCirc;
    public LoopType rotateLoopType = LoopType.Incremental;

    private const bool Pulse = true, Still = false;

    // Level 1 to 100: ring dots, seconds of one turn, ease, pulse.
    private static readonly (int Dots, float Turn, Ease Ease, bool Pulse)[] Table =
    [
        (0, 7, Ease.Linear, Still), (1, 6, Ease.Linear, Still), (2, 6, Ease.Linear, Still), (3, 20, Ease.Linear, Still), (3, 7, Ease.Linear, Still),
        (2, 10, Ease.Linear, Pulse), (2, 8, Ease.Linear, Pulse), (3, 10, Ease.Linear, Still), (3, 8, Ease.Linear, Still), (3, 7, Ease.Linear, Still),
        (1, 5, Ease.Linear, Pulse), (4, 20, Ease.Linear, Still), (4, 15, Ease.Linear, Still), (4, 12, Ease.Linear, Still), (1, 8, Ease.Linear, Still),
        (1, 6, Ease.InBack, Pulse), (2, 10, Ease.Linear, Still), (2, 8, Ease.Linear, Pulse), (3, 6, Ease.Linear, Still), (2, 6, Ease.Linear, Pulse),
        (1, 3, Ease.Linear, Pulse), (5, 20, Ease.Linear, Still), (5, 16, Ease.Linear, Still), (5, 12, Ease.Linear, Still), (5, 10, Ease.Linear, Still),
        (2, 4, Ease.Linear, Still), (2, 4, Ease.OutSine, Still), (2, 4, Ease.OutSine, Pulse), (2, 3, Ease.OutSine, Pulse), (2, 3, Ease.OutSine, Pulse),
        (1, 2, Ease.Linear, Still), (6, 20, Ease.Linear, Still), (6, 18, Ease.Linear, Still), (6, 16, Ease.Linear, Still), (6, 16, Ease.Linear, Pulse),
        (6, 14, Ease.Linear, Pulse), (6, 14, Ease.OutSine, Pulse), (6, 14, Ease.OutSine, Pulse), (4, 12, Ease.OutSine, Pulse), (4, 12, Ease.OutSine, Pulse),
        (1, 2, Ease.OutSine, Pulse), (5, 10, Ease.Linear, Still), (5, 8, Ease.Linear, Still), (5, 8, Ease.OutSine, Still), (5, 8, Ease.OutSine, Still),
        (5, 8, Ease.OutSine, Pulse), (5, 7, Ease.OutSine, Pulse), (5, 6, Ease.Linear, Pulse), (5, 5, Ease.Linear, Pulse), (5, 4, Ease.Linear, Pulse),
        (1, 1, Ease.InBack, Pulse), (4, 5, Ease.Linear, Still), (4, 4, Ease.Linear, Still), (4, 3, Ease.Linear, Still), (4, 5, Ease.InElastic, Still),
        (4, 4, Ease.InElastic, Still), (4, 8, Ease.Linear, Pulse), (4, 7, Ease.InElastic, Pulse), (4, 6, Ease.InElastic, Pulse), (4, 4, Ease.InElastic, Pulse),
        (1, 2, Ease.OutSine, Pulse), (5, 10, Ease.Linear, Pulse), (5, 8, Ease.Linear, Pulse), (5, 6, Ease.Linear, Pulse), (5, 5, Ease.Linear, Pulse),
        (2, 3, Ease.InElastic, Pulse), (3, 3, Ease.InElastic, Pulse), (5, 6, Ease.InElastic, Still), (5, 5, Ease.InElastic, Still), (5, 5, Ease.InElastic, Pulse),
        (1, 1.5f, Ease.InOutSine, Pulse), (3, 4, Ease.InOutSine, Pulse), (3, 4, Ease.InOutElastic, Pulse), (3, 4, Ease.Linear, Pulse), (3, 4, Ease.InSine, Pulse),
        (3, 4, Ease.OutBounce, Pulse), (4, 6, Ease.Linear, Still), (4, 5, Ease.Linear, Still), (4, 4, Ease.Linear, Pulse), (4, 3, Ease.Linear, Pulse),
        (1, 3, Ease.Linear, Pulse), (5, 2.5f, Ease.InOutSine, Pulse), (5, 4, Ease.InOutSine, Pulse), (5, 4, Ease.InOutElastic, Pulse), (5, 4, Ease.OutBounce, Pulse),
        (5, 4, Ease.Linear, Pulse), (5, 4, Ease.InSine, Pulse), (5, 4, Ease.OutBounce, Pulse), (5, 6, Ease.Linear, Still), (5, 5, Ease.Linear, Still),
        (1, 1, Ease.InElastic, Pulse), (6, 1.5f, Ease.InOutSine, Pulse), (6, 4, Ease.InOutSine, Pulse), (6, 4, Ease.InOutElastic, Pulse), (6, 4, Ease.OutBounce, Pulse),
        (6, 4, Ease.Linear, Pulse), (6, 4, Ease.InSine, Pulse), (6, 4, Ease.OutBounce, Pulse), (6, 2, Ease.Linear, Pulse), (6, 1, Ease.InElastic, Still),
    ];

    /// <summary>
    /// The level of <paramref name="levelNumber"/>. A number outside 1 to 100 gets one pulsing ring dot turning
    /// linearly in 5 s; above 100 the practice keys are also held at 100 (when a store is given).
    /// </summary>
    public Level(int levelNumber, IKeyValueStore? store = null)
    {
        this.levelNumber = levelNumber;
        sizeRayonRation = 0.2f;
        rotateLoopType = LoopType.Incremental;
        if (levelNumber is >= 1 and <= 100)
        {
            (numberDotsOnCircle, rotateDelay, rotateEaseType, smoothDecal) = Table[levelNumber - 1];
            return;
        }
        (numberDotsOnCircle, rotateDelay, rotateEaseType, smoothDecal) = (1, 5, Ease.Linear, true);
        if (levelNumber > maxLevel && store is not null)
        {
            store.SetInt(DaggerGameConstants.MaxLevelKey, maxLevel);
            store.SetInt(DaggerGameConstants.LastPlayedLevelKey, maxLevel);
        }
    }
}
