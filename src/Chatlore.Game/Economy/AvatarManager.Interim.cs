namespace Chatlore.Game.Economy;

// The smallest form of the chosen avatar until the avatars land: the stored choice, read at creation.
public sealed partial class AvatarManager
{
    /// <summary>The chosen avatar, 1 to 8.</summary>
    public int selectedAvatar = 1;

    protected override void Awake() => selectedAvatar = Game.Store.GetInt("SELECTED_AVATAR", 1);

    public void OnAvatarShopOpenClick() => GM.gm.sm.PlayClickSoundOnClick();
}
