using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>Will own the items: counts, equipment and its skill bonuses, selling, and the equipped items loaded at start.</summary>
public sealed class ItemManager : Component
{
}
