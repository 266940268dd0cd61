using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>The mini-game hub: opens and closes the six mini-games and keeps their skill levels at hand.</summary>
public sealed class MiniGameManager : Component
{
    /// <summary>The game "1" to "6" of the challenge line being offered, or empty; set when the mini-games come.</summary>
    public string miniGameNumber = "";
    /// <summary>The challenge line's required level as written (decimal text).</summary>
    public string miniGameLevel = "";
    /// <summary>The game was opened from, or the skill check passed in, the story (not practice).</summary>
    public bool miniGameFromStory;

    /// <summary>The games' names in the "Great job" bubble, games 1 to 6.</summary>
    public static readonly string[] GameNames = ["Lock picking", "Spell casting", "Dexterity", "Logic", "Agility", "Mana focus"];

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

    /// <summary>The player's bubble after a won challenge: "Great job, you have cleared " with the game's name and level.</summary>
    public void InstantiateSpeechMiniGame()
    {
        var tm = GM.gm.tm;
        var bubble = tm.Spawn(tm.templateSpeechMiniGame);
        tm.StartCoroutine(tm.ScrollToBottom());
        var name = int.TryParse(miniGameNumber, out var game) && game is >= 1 and <= 6 ? GameNames[game - 1] : "";
        tm.view?.ShowText(bubble, "Great job, you have cleared " + name + " Level " + miniGameLevel + ".");
    }

    /// <summary>The challenge buttons' entrance (and a timed choice's countdown), started on the chat engine; comes with the mini-games.</summary>
    public IEnumerator<Wait> ShowMiniGameAnim()
    {
        yield break;
    }

    /// <summary>Writes the challenge offer's two captions and the skill-check inputs; comes with the mini-games.</summary>
    public void NameTheMiniGameButton() { }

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
