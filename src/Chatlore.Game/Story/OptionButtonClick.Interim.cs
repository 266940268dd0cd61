using Chatlore.Engine;

namespace Chatlore.Game.Story;

// The smallest form of the challenge offer's two buttons until the chat widgets' full ones land: on the chat screen
// it shows the offer while a challenge line waits, and its buttons run the skill check and open the line's game.
public sealed partial class OptionButtonClick : Component
{
    public static void AttachToChallengeOffer(ChatScreen screen)
    {
        var buttons = screen.AddComponent<OptionButtonClick>();
        screen.challengeSkill?.GetComponent<Button>()?.OnClick.AddListener(buttons.OnLeftButtonClick);
        screen.challengePlay?.GetComponent<Button>()?.OnClick.AddListener(buttons.OnRightButtonClick);
        screen.challengeOffer?.SetActive(false);
    }

    private static bool Waiting => GM.gm.tm.chatState == ChatState.Challenge && GM.gm.tm.gameView;

    protected override void LateUpdate()
    {
        if (GetComponent<ChatScreen>()?.challengeOffer is { } offer && offer.ActiveSelf != Waiting) offer.SetActive(Waiting);
    }

    public void OnLeftButtonClick()
    {
        var gm = GM.gm;
        if (!Waiting) return;
        var mgm = gm.mgm;
        gm.sm.PlayClickSoundOnClick();
        if (gm.buttonSkillLvl + gm.activeItemSkillBonus < MiniGameRules.ParseLevel(mgm.miniGameLevel, "skill check", Log))
        {
            gm.sm.LowSkillSoundPlay();
            return;
        }
        gm.sm.SuccessSoundPlay();
        gm.sm.practiceExpandAnimator?.SetTrigger("HideMiniGame");
        gm.tm.animatorButtons?.SetTrigger("FadeOut");
        mgm.miniGameFromStory = true;
        mgm.rules.RollLevelReward(practice: false);
        gm.tm.SwitchOnTypingGif();
        if (gm.cm.showReward) return;
        gm.tm.StartCoroutine(gm.tm.WaitGifNext());
        mgm.InstantiateSpeechMiniGame();
    }

    public void OnRightButtonClick()
    {
        if (!Waiting) return;
        var mgm = GM.gm.mgm;
        mgm.miniGameFromStory = true;
        mgm.OnMiniGameOpenClick();
        mgm.OpenMiniGameOfNumber();
    }
}
