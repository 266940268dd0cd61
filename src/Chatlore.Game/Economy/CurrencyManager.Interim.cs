using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The smallest form of the level reward until the wallet lands with its own: no overlay opens and nothing is marked
// paid, so the story goes on and the reward stays due.
public sealed partial class CurrencyManager
{
    /// <summary>The last <see cref="ShowRewardLogic"/> opened the reward overlay.</summary>
    public bool showReward;
    /// <summary>The reward overlay's double-the-reward offer.</summary>
    public GameObject? doubleRewardSection;

    public void ShowRewardLogic()
    {
        showReward = false;
        GM.gm.REWARD_OPEN = false;
    }
}
