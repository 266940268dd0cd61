namespace Chatlore.Game.MiniGames;

/// <summary>
/// What the hub asks of each mini-game. The hub's openers do the shared steps (root, backdrop, story canvases,
/// counters, give-up and mode fields) and then call <see cref="OpenGame"/>; Continue, give-up and close call
/// <see cref="StopGame"/> before the hub hides the root. A game runs its levels itself and reports through
/// <see cref="MiniGameRules"/>.
/// </summary>
public interface IMiniGame
{
    /// <summary>Builds and starts <paramref name="level"/>: the line's level in story mode, the practice level otherwise.</summary>
    void OpenGame(int level);

    /// <summary>Stops play at once: no running attempt, timed sequence or tween may still win or lose.</summary>
    void StopGame();

    /// <summary>
    /// The paid instant clear of the level in play, after the hub took the gems. Story mode: the game stops and shows
    /// the level-cleared panel; practice: the game clears the level as if won.
    /// </summary>
    void InstantClear(bool storyMode);

    /// <summary>No clear or loss sequence is running; the lock game is closed only at rest.</summary>
    bool AtRest { get; }
}
