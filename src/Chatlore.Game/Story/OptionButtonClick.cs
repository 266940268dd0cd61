using System.Globalization;
using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Story;

/// <summary>
/// One of the two buttons under the chat (<c>TextBoxManager.buttonLeft</c>, <c>buttonRight</c>). On a choice block
/// each is an option; on a challenge line the left one is the skill check ("MY SKILL") and the right one opens the
/// line's mini-game. A tap counts once per offer and only while the offer is pending.
/// </summary>
public sealed class OptionButtonClick : Component
{
    /// <summary>Tap guard: a tap is ignored while it is set. Cleared each time an offer is shown.</summary>
    public bool isClicked;
    /// <summary>The chapter label the option jumps to ("%" and the chapter).</summary>
    public string targetChapterLine = "";
    public GameObject? newSpeechMe;
    public GameObject? grid;

    /// <summary>Seconds after a choice before both buttons are hidden.</summary>
    public const double HideDelay = 1;
    /// <summary>Seconds the tutorial's step display takes to go after a skill check.</summary>
    public const double TutorialOutDelay = 0.15;

    private Coroutine? _hiding;

    protected override void Start() => grid = GM.gm.messagesGrid;

    public void OnLeftButtonClick() => Accept(left: true);

    public void OnRightButtonClick() => Accept(left: false);

    /// <summary>Clears the guard and stops a hiding still pending from the last offer.</summary>
    public void Arm()
    {
        isClicked = false;
        if (_hiding is not null) StopCoroutine(_hiding);
        _hiding = null;
    }

    private void Accept(bool left)
    {
        var gm = GM.gm;
        var tm = gm.tm;
        var tut = gm.tut;
        if (isClicked || tm.chatState is not (ChatState.Choice or ChatState.Challenge)) return;
        // Tutorial steps "4" and "5" point at the other button.
        if (tut.tutorialOn && (left ? tut.tutorialID == "4" : tut.tutorialID == "5")) return;
        isClicked = true;
        if (left) gm.sm.PlayClickSoundOnClick();
        else SetTappable(tm.buttonLeft, false);
        var challenge = tm.typeOfLine == LineTypes.MiniGame;
        if (!challenge) ChoicePath(left);
        else if (left) SkillCheck();
        else PlayChallenge();
    }

    private void ChoicePath(bool left)
    {
        var gm = GM.gm;
        var tm = gm.tm;
        if (!left) gm.sm.PlayClickSoundOnClick();
        if (gm.tut.tutorialOn) gm.tut.HideTutorialFingers();
        if (left) SetTappable(tm.buttonRight, false);
        InstantiateSpeechMe();
        var (longText, shortText) = left ? (tm.buttonLeftLongString, tm.buttonLeftString) : (tm.buttonRightLongString, tm.buttonRightString);
        tm.view?.ShowText(newSpeechMe, longText != "" ? longText : shortText);
        Game.Store.SetInt(SaveGameManager.LineButtonKey(tm.currentLine, gm.storyID), left ? 1 : 2);
        targetChapterLine = "%" + (left ? tm.leftButtonChapter : tm.rightButtonChapter);
        HandleButtonClick();
        gm.decisionsMade++;
        gm.savem.SaveGameInt(gm.savem.DECISIONS_MADE, gm.decisionsMade);
        gm.acm.CheckAch9TierNewReachedOrNot();
        Game.Analytics.CustomEvent(left ? "button_decision_left" : "button_decision_right");
    }

    /// <summary>A player bubble, empty, as the newest message of the chat.</summary>
    public void InstantiateSpeechMe() => newSpeechMe = GM.gm.tm.Spawn(GM.gm.tm.templateSpeechMe);

    /// <summary>Jumps to <see cref="targetChapterLine"/> and continues the story after the reading delay.</summary>
    public void HandleButtonClick()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        tm.JumpForChoice(targetChapterLine[1..]);
        tm.CallWaitGifNextFromButtonClick();
        tm.animatorButtons?.SetTrigger("FadeOut");
        if (tm.isTimedButton)
        {
            tm.isTimedButton = false;
            gm.sm.practiceExpandAnimator?.SetTrigger("HideMiniGame");
            // The countdown ends here for good: no time-over follows a tap.
            gm.timedButtonSlider?.GetComponent<TimedButtonSlider>()?.StopCountdown();
            gm.audioTicTac?.Stop();
        }
        SetLabel(tm.buttonLeft, "");
        SetLabel(tm.buttonRight, "");
        _hiding = StartCoroutine(HideButtonsDelayed());
    }

    /// <summary>Both buttons tappable again and hidden, a second after the tap.</summary>
    public IEnumerator<Wait> HideButtonsDelayed()
    {
        yield return Wait.Seconds(HideDelay);
        _hiding = null;
        GM.gm.tm.view?.HideChoice();
    }

    /// <summary>The left button on a challenge line: passes it when the stored skill and the item bonus reach its level.</summary>
    private void SkillCheck()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        var tut = gm.tut;
        Game.Analytics.CustomEvent("button_minigame_left");
        if (tut.tutorialOn && tut.tutorialID == "5")
        {
            tut.tutorialLeftButton?.SetActive(false);
            foreach (var shown in (GameObject?[])[tut.tutorialCharacterRight, tut.tutorialMessageBubbleLeft, tut.tutorialDarkenBg])
            {
                if (shown is null) continue;
                shown.GetComponent<Animator>()?.SetTrigger("Out");
                StartCoroutine(tut.DisableAfterXSec(shown, TutorialOutDelay));
            }
        }
        if (!int.TryParse(gm.mgm.miniGameLevel, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            Log.Warning($"Story {gm.storyID}, line {tm.currentLine + 1}: challenge level \"{gm.mgm.miniGameLevel}\" is not a number; the skill check does not pass.");
            level = int.MaxValue;
        }
        if ((long)gm.buttonSkillLvl + gm.activeItemSkillBonus < level)
        {
            gm.sm.LowSkillSoundPlay();
            tm.animatorButtons?.SetTrigger("MiniGameLowLevel");
            if (gm.animatorLowSkill is { } notice)
            {
                notice.GameObject.SetActive(true);
                notice.SetTrigger("LowSkill");
            }
            tm.view?.ArmOffers();
            return;
        }
        gm.sm.SuccessSoundPlay();
        SetTappable(tm.buttonRight, false);
        gm.sm.practiceExpandAnimator?.SetTrigger("HideMiniGame");
        tm.animatorButtons?.SetTrigger("FadeOut");
        gm.mgm.miniGameFromStory = true;
        gm.wc.dailyGiftReward = false;
        gm.dailyReward = false;
        gm.cm.doubleRewardSection?.SetActive(false);
        gm.cm.ShowRewardLogic();
        tm.SwitchOnTypingGif();
        if (!gm.cm.showReward)
        {
            tm.StartCoroutine(tm.WaitGifNext());
            gm.mgm.InstantiateSpeechMiniGame();
        }
        _hiding = StartCoroutine(HideButtonsDelayed());
    }

    /// <summary>The right button on a challenge line: opens the line's mini-game in story mode.</summary>
    private void PlayChallenge()
    {
        var gm = GM.gm;
        Game.Analytics.CustomEvent("button_minigame_right");
        if (gm.animatorLowSkill?.GameObject is { ActiveSelf: true } notice) notice.SetActive(false);
        OpenMiniGame();
    }

    public void OpenMiniGame()
    {
        var mgm = GM.gm.mgm;
        mgm.miniGameFromStory = true;
        mgm.OnMiniGameOpenClick();
        switch (mgm.miniGameNumber)
        {
            case "2": OpenDaggerGame(); break;
            case "3": OpenDexterityGame(); break;
            case "4": mgm.OnPuzzleGameOpenClick(); break;
            case "5": mgm.OnJumpGameOpenClick(); break;
            case "6": mgm.OnDodgeGameOpenClick(); break;
            default: mgm.OnLockGameOpenClick(); break;
        }
    }

    // The spell-casting and dexterity games opened from the story play the line's level: their practice arrows go.

    internal static void OpenDaggerGame()
    {
        var gm = GM.gm;
        gm.mgm.OnDaggerGameOpenClick();
        gm.buttonPreviousDagger?.SetActive(false);
        gm.buttonNextDagger?.SetActive(false);
    }

    internal static void OpenDexterityGame()
    {
        var gm = GM.gm;
        gm.mgm.OnDexterityGameOpenClick();
        gm.buttonPreviousDexterity?.SetActive(false);
        gm.buttonNextDexterity?.SetActive(false);
    }

    private static void SetTappable(GameObject? button, bool tappable)
    {
        if (button?.GetComponent<Button>() is { } b) b.Interactable = tappable;
    }

    private static void SetLabel(GameObject? button, string text)
    {
        if (ChatScreen.LabelOf(button) is { } label) label.Value = text;
    }
}
