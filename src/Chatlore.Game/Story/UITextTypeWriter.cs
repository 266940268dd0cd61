using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>Types a tutorial text into its label two characters at a time, then shows the step's follow-up object.</summary>
public sealed class UITextTypeWriter : Component
{
    public Text? typedText;
    /// <summary>The text to type.</summary>
    public string story = "";
    /// <summary>Shown when the text is complete, if the chat is still where it was.</summary>
    public GameObject? showWhenTextFinished;

    public const double PauseSeconds = 0.01;

    private Coroutine? _typing;

    public void StartAutoTypingTutorial()
    {
        typedText = GetComponent<Text>();
        if (typedText is not null) typedText.Value = "";
        if (_typing is not null) StopCoroutine(_typing);
        _typing = StartCoroutine(AutoTypeText());
    }

    public IEnumerator<Wait> AutoTypeText()
    {
        var tm = GM.gm.tm;
        var line = tm.currentLine;
        for (var i = 0; i < story.Length; i++)
        {
            if (typedText is not null) typedText.Value += story[i];
            if (i % 2 == 1) yield return Wait.Seconds(PauseSeconds);
        }
        _typing = null;
        // When the story moved on meanwhile, the follow-up would point at a control that is gone.
        if (showWhenTextFinished is not null && tm.gameView && tm.currentLine == line) showWhenTextFinished.SetActive(true);
    }
}
