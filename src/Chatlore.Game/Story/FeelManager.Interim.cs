using Chatlore.Engine;

namespace Chatlore.Game.Story;

// The smallest form of the outfit drawing until the feeling panel lands with its own: the profile's picture only.
public sealed partial class FeelManager
{
    /// <summary>The profile's avatar pictures, one per avatar.</summary>
    public GameObject?[] profileAvatars = [];

    protected override void Start() => SetFeelProfileAvatar();

    public void SetFeelAvatar() => SetFeelProfileAvatar();

    public void SetFeelProfileAvatar()
    {
        var n = GM.gm.am.selectedAvatar is >= 1 and <= 8 and var a ? a : 1;
        for (var i = 0; i < profileAvatars.Length; i++) profileAvatars[i]?.SetActive(i == n - 1);
    }
}
