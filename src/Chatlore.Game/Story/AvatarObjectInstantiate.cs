using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>The player's avatar on the player's own bubbles; a tap opens the avatar shop.</summary>
public sealed class AvatarObjectInstantiate : Component
{
    /// <summary>The eight avatar pictures, avatar 1 at index 0 (A1 … A8).</summary>
    public GameObject?[] A = new GameObject?[8];

    protected override void Start() => AvatarManager.ShowLayer(this, GM.gm.am.selectedAvatar);

    public void OnAvatarClick() => GM.gm.am.OnAvatarShopOpenClick();
}
