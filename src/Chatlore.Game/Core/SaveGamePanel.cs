using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>One save-slot card of the profile screen: what its slot holds, the active mark and the slot's actions.</summary>
public sealed class SaveGamePanel : Component
{
    /// <summary>The slot of this card, 1 to 3.</summary>
    public int saveProfileID;

    public void InitActiveProfile()
    {
    }
}
