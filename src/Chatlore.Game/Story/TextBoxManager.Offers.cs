using Chatlore.Engine;

namespace Chatlore.Game.Story;

// The pending offer under the chat: shown again after an overlay or a closed quiz, ended by a story-view restart.
public sealed partial class TextBoxManager
{
    /// <summary>The chat waits on an offer of the one-option button.</summary>
    public bool OneOptionOfferPending => chatState is ChatState.NameOffer or ChatState.QuizOffer or ChatState.RewardOffer or ChatState.EndOfStory;

    /// <summary>
    /// Back from an overlay: the pending offer's buttons are shown again, each taking one tap, so the story never
    /// locks on an offer whose button was hidden or tapped before the overlay opened. The caller fades them in.
    /// </summary>
    public void ReArmPendingOffer()
    {
        if (view is null) return;
        switch (chatState)
        {
            case ChatState.Choice:
                view.ShowChoice(buttonLeftString, buttonRightString, fadeIn: false);
                break;
            case ChatState.Challenge:
                view.ShowChallenge();
                break;
            case var _ when OneOptionOfferPending:
                view.ShowOneOption(null, fadeIn: false);
                break;
        }
    }

    /// <summary>A quiz closed unanswered: its offer comes back, so the player can open it again.</summary>
    public void ShowQuizOfferAgain()
    {
        if (chatState == ChatState.QuizOffer) view?.ShowOneOption(null, fadeIn: gameView);
    }

    /// <summary>
    /// Ends whatever offer is pending (a story-view restart does): the countdown and its tic-tac stop, the buttons
    /// hide, and the tutorial's step is over.
    /// </summary>
    public void EndPendingOffer()
    {
        var gm = GM.gm;
        if (gm.timedButtonSlider?.GetComponent<TimedButtonSlider>() is { } countdown) countdown.StopCountdown();
        gm.audioTicTac?.Stop();
        isTimedButton = false;
        pendingChoice = null;
        view?.HideOffers();
        gm.sm.panelName?.SetActive(false);
        gm.sm.panelQuestion?.SetActive(false);
        gm.animatorLowSkill?.GameObject.SetActive(false);
        gm.tut.EndTutorialStep();
        chatState = ChatState.Idle;
    }
}
