namespace Chatlore.Game.Core;

// The smallest form of the level reward's key until the wallet's full one lands.
public sealed partial class SaveGameManager
{
    /// <summary>2 once the level reward of mini-game <paramref name="game"/> at <paramref name="level"/> was paid in story mode.</summary>
    public static string RewardedGameLevelKey(string game, int level) => "REWARDED_GAME_" + game + "_LEVEL_" + N(level);
}
