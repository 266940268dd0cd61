using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Story;

/// <summary>
/// The single wide button under the chat: it answers the stopped line that offers one action, judged by the chat's
/// <see cref="TextBoxManager.typeOfLine"/>. One tap per offer; the button hides itself after every tap.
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
        if (isClicked) return;
        isClicked = true;
        var gm = GM.gm;
        gm.sm.PlayClickSoundOnClick();
        if (gm.tut.tutorialOn) gm.tut.HideTutorialFingers();
        switch (gm.tm.typeOfLine)
        {
            case LineTypes.Reward:
                RewardSteps();
                break;
        }
        gm.tm.buttonOneOption?.SetActive(false);
    }
}
