using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Story;

/// <summary>
/// The single wide button under the chat: it answers the stopped line that offers one action, judged by the chat's
/// <see cref="TextBoxManager.typeOfLine"/>. One tap per offer, only while the offer is pending; the button hides
/// itself after every tap.
/// </summary>
public sealed partial class OneOptionButton : Component
{
    /// <summary>The button's caption; the line handlers write it.</summary>
    public Text? textOneOption;
    /// <summary>Tap guard: a tap is ignored while it is set. Cleared whenever the button is offered again.</summary>
    public bool isClicked;

    // The button is hidden after every tap and shown again for the next offer, which then takes a tap again.
    protected override void OnEnable() => isClicked = false;

    public void OnOneOptionButtonClick()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        if (isClicked || tm.chatState is not (ChatState.NameOffer or ChatState.QuizOffer or ChatState.RewardOffer or ChatState.EndOfStory or ChatState.Challenge)) return;
        isClicked = true;
        gm.sm.PlayClickSoundOnClick();
        if (gm.tut.tutorialOn) gm.tut.HideTutorialFingers();
        switch (tm.typeOfLine)
        {
            case LineTypes.GiveMyName:
                gm.sm.panelName?.SetActive(true);
                gm.sm.ChainOpenSoundOnClick();
                break;
            case LineTypes.Question:
                gm.sm.panelQuestion?.SetActive(true);
                gm.sm.ChainOpenSoundOnClick();
                break;
            case LineTypes.Reward:
                RewardSteps();
                break;
            case LineTypes.EndOfStory:
                gm.sm.OnEndOfStoryOtherStoriesClick();
                break;
            case LineTypes.MiniGame:
                OpenChallengeGame();
                break;
        }
        tm.buttonOneOption?.SetActive(false);
    }

    /// <summary>
    /// A challenge line seen through this button (the scene keeps it out of reach there): games 1 to 4 open, not in
    /// story mode; the right challenge button is the way into a story challenge.
    /// </summary>
    private static void OpenChallengeGame()
    {
        var mgm = GM.gm.mgm;
        mgm.OnMiniGameOpenClick();
        switch (mgm.miniGameNumber)
        {
            case "1": mgm.OnLockGameOpenClick(); break;
            case "2": OptionButtonClick.OpenDaggerGame(); break;
            case "3": OptionButtonClick.OpenDexterityGame(); break;
            case "4": mgm.OnPuzzleGameOpenClick(); break;
        }
    }
}
