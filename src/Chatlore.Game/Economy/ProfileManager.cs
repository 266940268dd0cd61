using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>Will own the profile screen: the player's name, skill levels and counters.</summary>
public sealed class ProfileManager : Component
{
}
