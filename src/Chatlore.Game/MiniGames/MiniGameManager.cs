using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>The mini-game hub: opens and closes the six mini-games and keeps their skill levels at hand.</summary>
public sealed partial class MiniGameManager : Component
{
    /// <summary>The game "1" to "6" of the challenge line being offered, or empty.</summary>
    public string miniGameNumber = "";

    // The six games' panels; while one is shown, the counters on it are written too.
    public GameObject? _lockPickGame, _daggerGame, _dexterityGame, _puzzleGame, _jumpGame, _dodgeGame;

    /// <summary>The practice pages' skill-purchase buttons, games 1 to 6.</summary>
    public BuyUpgrade? buttonBuyUpg1, buttonBuyUpg2, buttonBuyUpg3, buttonBuyUpg4, buttonBuyUpg5, buttonBuyUpg6;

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

    /// <summary>Writes "Level:" and each game's level into the practice pages; comes with the practice screen.</summary>
    public void SetTextLvlsOfMiniGames() { }

    // Each shows 0 to 3 stars for its game's level on the practice page; they come with the practice screen.
    public void SetStarDisplaySkill1() { }
    public void SetStarDisplaySkill2() { }
    public void SetStarDisplaySkill3() { }
    public void SetStarDisplaySkill4() { }
    public void SetStarDisplaySkill5() { }
    public void SetStarDisplaySkill6() { }
}
