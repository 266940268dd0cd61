using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>The story chat engine: reads the script of the active story and plays it as a chat.</summary>
public sealed class TextBoxManager : Component
{
    /// <summary>The lines of the active story's script.</summary>
    public string[] textLines = [];
    /// <summary>Index of the line last shown.</summary>
    public int currentLine;
    public int currentChapter;
    public int savedChapter;
    /// <summary>True while the chat is shown (no overlay screen open).</summary>
    public bool gameView = true;
    public string typeOfLine = "";

    /// <summary>
    /// The start step: loads the active story's script and begins or resumes it. The story-view restart
    /// (<c>MapManager.LoadNewStory</c>) runs it again.
    /// </summary>
    public void RunStartStep()
    {
    }

    protected override void Start() => RunStartStep();

    /// <summary>Shows the line after <see cref="currentLine"/>.</summary>
    public void NextTextLine()
    {
    }
}
