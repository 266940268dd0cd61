using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// One of the quiz panel's four answer buttons. The tapped answer becomes the player's bubble; a right answer goes
/// on with the line after the quiz line, a wrong one with the line after that.
/// </summary>
public sealed class QuestionAnswerButton : Component
{
    public Text? textButton;
    public GameObject? grid;
    public GameObject? newSpeechMe;
    /// <summary>The chosen answer as the bubble shows it.</summary>
    public string chosenAnswer = "";

    /// <summary>The answer that says the player does not know; its bubble says so in words.</summary>
    public const string NoIdea = "NO IDEA";

    public void OnAnswerButtonClick()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        if (tm.chatState != ChatState.QuizOffer) return;
        gm.sm.PlayClickSoundOnClick();
        gm.sm.panelQuestion?.SetActive(false);
        tm.animatorButtons?.SetTrigger("FadeOut");
        MessageWithAnswer();
        tm.StartCoroutine(tm.WaitGifNext());
    }

    public void MessageWithAnswer()
    {
        var tm = GM.gm.tm;
        var text = textButton?.Value ?? "";
        chosenAnswer = text == NoIdea ? "I don't know." : text;
        newSpeechMe = tm.Spawn(tm.templateSpeechMe);
        tm.view?.ShowText(newSpeechMe, chosenAnswer);
        CheckIfAnswerIsCorrect();
    }

    public void CheckIfAnswerIsCorrect()
    {
        var tm = GM.gm.tm;
        if (chosenAnswer == GM.gm.questionCorrectAnswer)
        {
            Game.Analytics.CustomEvent("question_answer_good_" + tm.currentLine);
            return;
        }
        Game.Analytics.CustomEvent("question_answer_wrong_" + tm.currentLine);
        tm.currentLine++;
    }
}
