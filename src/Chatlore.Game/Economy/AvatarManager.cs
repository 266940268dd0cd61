using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>Will own the player's avatars: buying them with gems, the selected one ("SELECTED_AVATAR") and its picture in the chat and on the profile.</summary>
public sealed partial class AvatarManager : Component
{
    /// <summary>The avatar shop; its counters are written while it is shown.</summary>
    public GameObject? panelAvatarShop;
}
