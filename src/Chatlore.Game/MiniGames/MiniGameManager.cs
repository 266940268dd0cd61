using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>The mini-game hub: opens and closes the six mini-games and keeps their skill levels at hand.</summary>
public sealed class MiniGameManager : Component
{
    // The stored skill levels of games 1 to 6 as last loaded, and their sum.
    public int crtLockPickLvl;
    public int crtSpellCastLvl;
    public int crtDexterityLvl;
    public int crtLogicLvl;
    public int crtAgilityLvl;
    public int crtManaFocusLvl;
    public int crtTotalLvl;

    /// <summary>Reloads the six stored skill levels (default 1 each) and their sum.</summary>
    public void CheckMiniGameLevels()
    {
        var store = Game.Store;
        int Level(int game) => store.GetInt(SaveGameManager.SkillLevelKey(game), 1);
        crtLockPickLvl = Level(1);
        crtSpellCastLvl = Level(2);
        crtDexterityLvl = Level(3);
        crtLogicLvl = Level(4);
        crtAgilityLvl = Level(5);
        crtManaFocusLvl = Level(6);
        crtTotalLvl = crtLockPickLvl + crtSpellCastLvl + crtDexterityLvl + crtLogicLvl + crtAgilityLvl + crtManaFocusLvl;
    }
}
