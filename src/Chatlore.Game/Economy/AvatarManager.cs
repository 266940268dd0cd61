using Chatlore.Engine;

namespace Chatlore.Game.Economy;

public sealed class AvatarManager : Component
{
    /// <summary>The avatar shop; its counters are written while it is shown.</summary>
    public GameObject? panelAvatarShop;
}
