using Chatlore.Engine;

namespace Chatlore.Game.Core;

// The sliding puzzle's board and its panel, as the hub and the board reach them.
public sealed partial class GM
{
    public ST_PuzzleDisplay? puzzleGameManager;
    /// <summary>The puzzle's panel; its animator takes "PotionLost".</summary>
    public GameObject? puzzleGamePanel;
}
