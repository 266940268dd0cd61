using Chatlore.Engine;

namespace Chatlore.Game.Core;

// The smallest form of the practice video break until the video service's full one lands.
public sealed partial class NimboAds : Component
{
    public void ShowVideoInSkillMode() { }
}
