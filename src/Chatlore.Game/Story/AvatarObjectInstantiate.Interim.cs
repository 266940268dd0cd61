using Chatlore.Engine;

namespace Chatlore.Game.Story;

// The smallest form of the player bubble's avatar picture until the chat widgets land with their own.
public sealed partial class AvatarObjectInstantiate : Component
{
    public GameObject? A1, A2, A3, A4, A5, A6, A7, A8;

    protected override void Start() => AvatarManager.ShowLayer(this, GM.gm.am.selectedAvatar);

    public void OnAvatarClick() => GM.gm.am.OnAvatarShopOpenClick();
}
