/*
 * Splits the chat's current challenge line at its '+' signs into public fields that the offer and
 * the "Great job" bubble then draw on. NameTheMiniGameButton parses the line itself before it
 * writes captions, whereas InstantiateSpeechMiniGame uses whatever the last parse left, so a parse
 * must come first. ShowMiniGameAnim is a timed sequence that depends on the chat's view and
 * timed-button state, not on the parsed fields. The six openers start nothing: each logs a warning
 * and re-arms the offer.
 */
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

// The smallest form of what the chat's widgets need of the mini-game hub until the hub (and, for the "Great job"
// bubble, the wallet) lands with its own: the challenge line's fields, the offer's captions, its entrance, and
// openers that say the game is not playable yet.
public sealed partial class MiniGameManager
{
    public string miniGameLevel = "";
    public bool miniGameFromStory;
    public string enemyAvatar = "", spellType = "", miniGameGiveUpChapter = "";
    public bool showGiveUp;

    /// <summary>
    /// Ordered by game number minus one, as is PlayCaptions; "4" reads index 3, "Logic". Reorder
    /// both together.
    /// </summary>
    private static readonly string[] GameNames = ["Lock picking", "Spell casting", "Dexterity", "Logic", "Agility", "Mana focus"];
    private static readonly string[] PlayCaptions = ["UNLOCK IT!", "START BATTLE!", "PLAY CHALLENGE!", "SOLVE IT!", "PLAY CHALLENGE!", "GET STARTED!"];

    public void DecideWhichMiniGame()
    {
        var tm = GM.gm.tm;
        // On an invalid line, every field keeps the values of the previous parse.
        if (!tm.script.IsValidLine(tm.currentLine)) return;
        var f = tm.textLines[tm.currentLine].Split('+');
        // A position past the end reads as "", so a short line blanks the number or level instead
        // of throwing.
        string Field(int i) => i < f.Length ? f[i] : "";
        miniGameNumber = Field(2);
        miniGameLevel = Field(3);
        // Without a give-up part, a spell line has the avatar at 4 and, with seven fields, the
        // spell type at 6. Any other shape clears both, so nothing carries over from an earlier
        // challenge.
        enemyAvatar = f.Length is 5 or 7 && miniGameNumber == "2" ? Field(4) : "";
        spellType = f.Length == 7 && miniGameNumber == "2" ? Field(6) : "";
        (showGiveUp, miniGameGiveUpChapter) = (false, "");
        if (f.Length == 6 && Field(4) == "GiveUp") (showGiveUp, miniGameGiveUpChapter) = (true, Field(5));
        // The "GiveUp" mark and its chapter take positions 4 and 5, which moves the avatar to 6
        // and the spell type to 8.
        if (f.Length == 9 && Field(4) == "GiveUp" && miniGameNumber == "2")
            (showGiveUp, miniGameGiveUpChapter, enemyAvatar, spellType) = (true, Field(5), Field(6), Field(8));
    }

    public void NameTheMiniGameButton()
    {
        DecideWhichMiniGame();
        if (GameIndex is not { } game) return;
        var gm = GM.gm;
        // The key counts from 1 and the index from 0: number "3" gives index 2 and key 3. With
        // nothing stored, the level is 1.
        gm.buttonSkillLvl = Game.Store.GetInt(SaveGameManager.SkillLevelKey(game + 1), 1);
        gm.activeItemSkillBonus = 0;
        var bonus = gm.activeItemSkillBonus > 0 ? " +" + gm.activeItemSkillBonus : "";
        if (gm.buttonGameTextLeft is { } left) left.Value = "MY SKILL " + gm.buttonSkillLvl + bonus;
        if (gm.buttonGameTextRightMiniGame is { } right) right.Value = PlayCaptions[game] + " " + miniGameLevel;
    }

    /// <summary>Index 0 to 5 of <see cref="miniGameNumber"/>, or null for any other value.</summary>
    private int? GameIndex => miniGameNumber is { Length: 1 } n && n[0] is >= '1' and <= '6' ? n[0] - '1' : null;

    public IEnumerator<Wait> ShowMiniGameAnim()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        var practice = gm.sm.practiceExpandAnimator;
        if (!(tm.isTimedButton && !tm.gameView)) practice?.SetTrigger("DiamondShow");
        yield return Wait.Seconds(0.1);
        // Checked after the wait because the chat view may have been left during it.
        if (!tm.gameView) yield break;
        if (tm.isTimedButton)
        {
            if (gm.textMiniGameDifficulty is { } difficulty) difficulty.Value = "";
            gm.timedButtonSlider?.SetActive(true);
            gm.timedButtonSlider?.GetComponent<TimedButtonSlider>()?.InitializeTimedSlider();
            practice?.SetTrigger("TimeChallenge");
        }
        else
        {
            gm.timedButtonSlider?.SetActive(false);
            practice?.SetTrigger("ShowMiniGame");
        }
    }

    public void OnMiniGameOpenClick()
    {
        if (GM.gm.tut.tutorialOn) GM.gm.tut.HideTutorialFingers();
    }

    public void OnLockGameOpenClick() => NotPlayableYet(1);
    public void OnDaggerGameOpenClick() => NotPlayableYet(2);
    public void OnDexterityGameOpenClick() => NotPlayableYet(3);
    public void OnPuzzleGameOpenClick() => NotPlayableYet(4);
    public void OnJumpGameOpenClick() => NotPlayableYet(5);
    public void OnDodgeGameOpenClick() => NotPlayableYet(6);

    /// <summary>No game opens: the offer stays up and takes taps again.</summary>
    private void NotPlayableYet(int game)
    {
        Log.Warning($"The {GameNames[game - 1]} game is not available yet; the challenge stays offered.");
        GM.gm.tm.view?.ArmOffers();
    }

    public void InstantiateSpeechMiniGame()
    {
        var tm = GM.gm.tm;
        var bubble = tm.Spawn(tm.templateSpeechMiniGame);
        tm.StartCoroutine(tm.ScrollToBottom());
        var name = GameIndex is { } game ? GameNames[game] : GameNames[0];
        tm.view?.ShowText(bubble, "Great job, you have cleared " + name + " Level " + miniGameLevel + ".");
    }
}
