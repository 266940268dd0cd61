using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The smallest form of the avatar count until the avatars land.
public sealed partial class AvatarManager
{
    public int collectedAvatars;

    /// <summary>Counts the owned avatars (avatar 1 is owned unless its key says otherwise) and checks achievement 4.</summary>
    public void CheckWhichAvatarIsBought()
    {
        var gm = GM.gm;
        collectedAvatars = 0;
        for (var a = 1; a <= 8; a++)
            if (Game.Store.GetInt("PURCHASED_AVATAR" + a, a == 1 ? 2 : 1) == 2) collectedAvatars++;
        gm.savem.SaveGameInt(gm.savem.COLLECTED_AVATARS, collectedAvatars);
        gm.acm.CheckAch4TierNewReachedOrNot();
    }
}
