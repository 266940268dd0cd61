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

    /// <summary>Shows the line after <see cref="currentLine"/>.</summary>
    public void NextTextLine()
    {
    }
}
