using Chatlore.Engine;

namespace Chatlore.Game.Core;

// The smallest form until the rewarded videos land with their own: the double-reward offer's yes does nothing.
public sealed partial class NimboAds : Component
{
    public void ShowVideoAsDoubleReward() { }
}
