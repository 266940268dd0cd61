using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>The player's avatar on the player's own bubbles; a tap opens the avatar shop.</summary>
public sealed class AvatarObjectInstantiate : Component
{
    /// <summary>The eight avatar pictures, avatar 1 at index 0 (A1 … A8).</summary>
    public GameObject?[] A = new GameObject?[8];

    protected override void Start()
    {
        var n = GM.gm.am.selectedAvatar is >= 1 and <= 8 and var a ? a : 1;
        for (var i = 0; i < A.Length; i++) A[i]?.SetActive(i == n - 1);
    }

    public void OnAvatarClick() => GM.gm.am.OnAvatarShopOpenClick();
}
