using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

// A challenge line: reading it, the offer's captions and timed entrance, the story-mode hand-off (Continue after a
// cleared level, give-up) and the "Great job" bubble.
public sealed partial class MiniGameManager
{
    public const double OfferDelay = 0.1;
    /// <summary>Speed of the fling that shows the give-up chapter's first message, in canvas units per second.</summary>
    public const float GiveUpFling = 1000;

    private int _levelLoggedForLine = -1;

    /// <summary>
    /// Reads the challenge line at the chat's current line by its field count: game and level, then the spell-casting
    /// extras and the give-up chapter. The level is kept as plain decimal text; one that is not a number from 1 to 100
    /// is logged once per line and played as level 1.
    /// </summary>
    public void DecideWhichMiniGame()
    {
        var tm = GM.gm.tm;
        if (!tm.script.IsValidLine(tm.currentLine)) return;
        var f = tm.textLines[tm.currentLine].Split('+');
        if (f.Length > 2) miniGameNumber = f[2];
        if (f.Length > 3)
        {
            var log = _levelLoggedForLine == tm.currentLine ? new Log() : Log;
            _levelLoggedForLine = tm.currentLine;
            miniGameLevel = MiniGameRules.LevelText(MiniGameRules.ParseLevel(f[3], $"Story {GM.gm.storyID}, challenge line {tm.currentLine + 1}", log));
        }
        var spell = miniGameNumber == "2";
        (enemyAvatar, showGiveUp, miniGameGiveUpChapter) = ("", false, "");
        if (f.Length == 5 && spell) enemyAvatar = f[4];
        else if (f.Length == 7 && spell) (enemyAvatar, spellType) = (f[4], f[6]);
        if (f.Length == 6 && f[4] == "GiveUp") (showGiveUp, miniGameGiveUpChapter) = (true, f[5]);
        else if (f.Length == 9 && f[4] == "GiveUp" && spell) (showGiveUp, miniGameGiveUpChapter, enemyAvatar, spellType) = (true, f[5], f[6], f[8]);
    }

    /// <summary>
    /// The offer's captions and the skill-check inputs: "MY SKILL" with the stored level and the equipped item's bonus,
    /// the game's play caption with the line's level, and the game's icon. Any game other than "1" to "6" writes nothing.
    /// </summary>
    public void NameTheMiniGameButton()
    {
        DecideWhichMiniGame();
        if (MiniGameInfo.Of(miniGameNumber) is not { } info) return;
        var gm = GM.gm;
        gm.buttonSkillLvl = rules.StoredLevel(info.Number);
        gm.activeItemSkillBonus = ItemBonus(info.ItemSkill);
        SetText(gm.buttonGameTextLeft, "MY SKILL");
        SetText(gm.buttonTextSkillLevel, "LVL " + gm.buttonSkillLvl);
        SetText(gm.buttonTextItemSkillLevel, "+" + gm.activeItemSkillBonus);
        SetText(gm.buttonGameTextRightMiniGame, info.PlayCaption);
        SetText(gm.textMiniGameDifficulty, "LVL " + miniGameLevel);
        GameObject?[] icons = [gm.iSkill1, gm.iSkill2, gm.iSkill3, gm.iSkill4, gm.iSkill5, gm.iSkill6];
        for (var n = 1; n <= 6; n++) icons[n - 1]?.SetActive(n == info.Number);
        gm.iSkill3_2?.SetActive(info.Number == MiniGameInfo.Dexterity);
    }

    private static int ItemBonus(int skill)
    {
        var im = GM.gm.im;
        return skill switch
        {
            1 => im.skill1_bonus_selected, 2 => im.skill2_bonus_selected, 3 => im.skill3_bonus_selected,
            4 => im.skill4_bonus_selected, 5 => im.skill5_bonus_selected, _ => im.skill6_bonus_selected,
        };
    }

    private static void SetText(Text? label, string value)
    {
        if (label is not null) label.Value = value;
    }

    /// <summary>
    /// The offer's entrance, started on the chat engine: the practice button's "DiamondShow", then after 0.1 s, in the
    /// chat view, a timed choice's countdown ("TimeChallenge") or the challenge's own glow ("ShowMiniGame").
    /// </summary>
    public IEnumerator<Wait> ShowMiniGameAnim()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        var glow = gm.sm.practiceExpandAnimator;
        if (!(tm.isTimedButton && !tm.gameView)) glow?.SetTrigger("DiamondShow");
        yield return Wait.Seconds(OfferDelay);
        if (!tm.gameView) yield break;
        if (tm.isTimedButton)
        {
            SetText(gm.textMiniGameDifficulty, "");
            gm.timedButtonSlider?.SetActive(true);
            gm.timedButtonSlider?.GetComponent<TimedButtonSlider>()?.InitializeTimedSlider();
            glow?.SetTrigger("TimeChallenge");
        }
        else
        {
            gm.timedButtonSlider?.SetActive(false);
            glow?.SetTrigger("ShowMiniGame");
        }
    }

    /// <summary>Before every story opener: the tutorial's pointers go while the tutorial runs.</summary>
    public void OnMiniGameOpenClick()
    {
        if (GM.gm.tut.tutorialOn) GM.gm.tut.HideTutorialFingers();
    }

    /// <summary>Posts "Great job, you have cleared " + the game's name + " Level " + the level + "." into the chat.</summary>
    public void InstantiateSpeechMiniGame()
    {
        var tm = GM.gm.tm;
        var bubble = tm.Spawn(tm.templateSpeechMiniGame);
        StartCoroutine(tm.ScrollToBottom());
        if (MiniGameInfo.Of(miniGameNumber) is { } info) miniGameType = info.Name;
        tm.view?.ShowText(bubble, "Great job, you have cleared " + miniGameType + " Level " + miniGameLevel + ".");
    }

    /// <summary>
    /// The level-cleared panel's Continue in story mode: the challenge is won. The game closes, the win and the line are
    /// stored, the level reward is rolled (once per game and level) and, unless its overlay took over, the "Great job"
    /// bubble is posted and the chat goes on after the challenge line.
    /// </summary>
    public void OnMiniGameCompleteStoryModeClick()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        gm.sm.PlayClickSoundOnClick();
        gm.savem.SaveGameInt(SaveGameManager.GiveUpKey(tm.currentLine, gm.storyID), 2);
        Game.Tweens.KillAll();
        if (gm.sm.panelLevelCleared is { ActiveSelf: true } && OpenGameNumber is var game and > 0)
        {
            if (game == MiniGameInfo.Lock)
            {
                lockGameClosedEarly = false;
                StartCoroutine(CloseLockGameWhenStopped());
            }
            else LeaveGame(game);
        }
        if (gm.tut.tutorialOn && gm.tut.tutorialID == "4")
        {
            gm.tut.tutorialMessageBubble?.SetActive(false);
            gm.tut.tutorialCharacter?.SetActive(false);
            gm.tut.tutorialDarkenBg?.SetActive(false);
        }
        gm.sm.practiceExpandAnimator?.SetTrigger("HideMiniGame");
        tm.buttonOneOption?.SetActive(false);
        gm.sm.panelLevelCleared?.SetActive(false);
        _CanvasOverlay?.SetActive(false);
        gm.savem.SaveGameInt(SaveGameManager.SavedLineKey(gm.storyID), tm.currentLine);
        rules.RollLevelReward(practice: false);
        if (gm.cm.showReward) return;
        tm.animatorButtons?.SetTrigger("FadeOut");
        InstantiateSpeechMiniGame();
        gm.sm.LevelUpSoundPlay();
        tm.StartCoroutine(tm.WaitGifNext());
    }

    /// <summary>
    /// A give-up button: the game closes and the story jumps to the line's give-up chapter. A chapter the script has no
    /// label for is logged and the story goes on after the challenge line instead.
    /// </summary>
    public void OnGiveUpButtonClick()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        if (MiniGameInfo.Of(miniGameNumber) is not { } info) return;
        LeaveGame(info.Number);
        GiveUpClickHandle();
    }

    public void GiveUpClickHandle()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        gm.savem.SaveGameInt(SaveGameManager.GiveUpKey(tm.currentLine, gm.storyID), 1);
        var target = tm.script.FindChapter(miniGameGiveUpChapter);
        if (target < 0)
            Log.Warning($"Story {gm.storyID}: the give-up chapter \"{miniGameGiveUpChapter}\" of the challenge at line {tm.currentLine + 1} has no label; the story goes on after the challenge.");
        else tm.currentLine = target;
        Game.Tweens.KillAll();
        gm.sm.practiceExpandAnimator?.SetTrigger("HideMiniGame");
        tm.buttonOneOption?.SetActive(false);
        tm.animatorButtons?.SetTrigger("FadeOut");
        gm.savem.SaveGameInt(SaveGameManager.SavedLineKey(gm.storyID), tm.currentLine);
        if (tm.scrollRect is { } scroll && scroll.Velocity.Y >= 0) scroll.Velocity = new(0, GiveUpFling);
        tm.StartCoroutine(tm.WaitGifNext());
    }
}
