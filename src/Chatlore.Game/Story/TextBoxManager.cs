using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Story;

/// <summary>
/// The story chat engine: reads the script of the active story and plays it as a chat, one pass at a time.
/// A pass advances through every line that acts at once and ends on a bubble, after which the loop starts the reading
/// delay <see cref="WaitGifNext"/>, or on a line that waits for the player. <see cref="chatState"/> says which.
/// Other parts of the game continue a stopped story with <see cref="NextTextLine"/> or by starting <see cref="WaitGifNext"/>.
/// </summary>
/// <remarks>
/// This object is never deactivated by an overlay, so a reading delay keeps running behind one.
/// The line handlers are in the partial files beside this one, the dispatch table is <see cref="lineTypeTable"/>.
/// Like a dialogue runtime, the engine knows nothing of drawing: it reaches the screen only through <see cref="view"/>.
/// </remarks>
public sealed partial class TextBoxManager : Component
{
    /// <summary>The active story's script, each line typed and split once at load.</summary>
    public StoryScript script = StoryScript.FromLines([""], "none");
    /// <summary>The lines of the active story's script as written.</summary>
    public IReadOnlyList<string> textLines => script.TextLines;
    /// <summary>Number of lines of the script, set with it.</summary>
    public int textNumberOfLines = 1;
    /// <summary>Why the chat is waiting: set by the loop from the answer of the line that ended a pass.</summary>
    public ChatState chatState = ChatState.Idle;
    /// <summary>Index of the line being played; during a reading delay, the line shown last.</summary>
    public int currentLine;
    /// <summary>Number of the chapter entered last.</summary>
    public int currentChapter;
    /// <summary>Chapter saved for the current story; 0 = not started.</summary>
    public int savedChapter;
    /// <summary>Position ÷ number of lines, set on every advance.</summary>
    public float storyProgressPerc;
    /// <summary>Type of the line at <see cref="currentLine"/>; during a reading delay the type of the line that comes next.</summary>
    public string typeOfLine = "";
    public string typeOfLineAfter = "";
    /// <summary>The current line with the player's name put in (see <see cref="CheckNameInTextLine"/>).</summary>
    public string textLine = "";

    /// <summary>True while the chat is shown (no overlay screen open).</summary>
    public bool gameView = true;
    public bool soundFXOn = true;
    public bool musicOn = true;

    // Reading times in seconds, copied from the hub by the settings (normal or fast mode).
    public float readTimeShortest = 1.5f, readTimeShort = 1.5f, readTimeMedium = 2f, readTimeLong = 3f, readTimeLongest = 4f;
    public float waitSecForNextLine = 1.5f;

    /// <summary>The position before the first line of a new story.</summary>
    public int startStoryFromLine;

    /// <summary>Set by the handlers of one pass when the chat must scroll at the end of the pass.</summary>
    public bool scrollIfInstStg;
    /// <summary>Children of the chat content counted at the end of the last pass.</summary>
    public int currentMessages;

    /// <summary>The calls the chat makes into the other managers.</summary>
    internal ChatCalls calls = null!;

    protected override void Awake()
    {
        gameView = true;
        calls ??= new ChatCalls(this);
    }

    protected override void Start() => RunStartStep();

    /// <summary>
    /// Shows the line after <see cref="currentLine"/>, and every line after it that acts at once. The pass ends on a
    /// line whose handler stops it: <see cref="chatState"/> then says what the chat waits for, and after a bubble the
    /// loop starts the reading delay. At the last line the chat has ended.
    /// </summary>
    public void NextTextLine()
    {
        if (currentLine >= textNumberOfLines - 1)
        {
            chatState = ChatState.Ended;
            return;
        }
        chatState = ChatState.Playing;
        var passedLoadPrevious = false;
        var tutorial = GM.gm.tut;
        // Jumps can lead a pass round in a circle of lines that show nothing; a pass longer than the script is one.
        var steps = 0;
        while (true)
        {
            if (++steps > textNumberOfLines)
            {
                Log.Error($"Story {GM.gm.storyID} ({script.Name}): the lines around line {currentLine + 1} jump in a circle without showing anything; the chat stops there.");
                chatState = ChatState.Ended;
                break;
            }
            currentLine++;
            storyProgressPerc = (float)currentLine / textNumberOfLines;
            if (tutorial.tutorialEndLine >= currentLine) tutorial.CheckTutorialLine();
            DecideTypeOfTextLine();
            TypeOfLineAfter();
            scrollIfInstStg = false;

            var line = script[currentLine];
            var flow = PlayLine(line);
            if (line.Kind == LineKind.LoadPrevious) passedLoadPrevious = true;
            if (flow == LineFlow.Stop)
            {
                chatState = lineTypeTable[(int)line.Kind].WhenStopped;
                // The delay runs from the moment the bubble is shown; the end of the pass follows in the same frame.
                if (chatState == ChatState.ReadingDelay) StartCoroutine(WaitGifNext());
                break;
            }
            if (currentLine >= textNumberOfLines - 1)
            {
                chatState = ChatState.Ended;
                break;
            }
        }
        CheckNumberOfMessages();
        if (scrollIfInstStg || passedLoadPrevious) StartCoroutine(ScrollToBottom());
    }

    private LineFlow PlayLine(ScriptLine line)
    {
        // A choice block is read as a whole; its set-up reports a broken block. A game over whose respawn chapter
        // is no number still ends the run: like any respawn chapter without a label, it respawns at the first line.
        if (line.Malformed is { } reason && line.Kind is not (LineKind.Buttons or LineKind.GameOver))
        {
            Log.Warning($"Story {GM.gm.storyID} ({script.Name}), line {line.Index + 1}: {reason}: \"{Shorten(line.Raw)}\". The line is skipped.");
            return LineFlow.Continue;
        }
        return lineTypeTable[(int)line.Kind].Handle(this, line);
    }

    /// <summary>Classifies <c>textLines[currentLine]</c> into <see cref="typeOfLine"/>.</summary>
    public void DecideTypeOfTextLine()
    {
        if (script.IsValidLine(currentLine)) typeOfLine = script[currentLine].TypeOfLine;
    }

    /// <summary>Classifies the line after <see cref="currentLine"/> into <see cref="typeOfLineAfter"/>; at the last line it keeps its value.</summary>
    public void TypeOfLineAfter()
    {
        if (script.IsValidLine(currentLine + 1)) typeOfLineAfter = script[currentLine + 1].TypeOfLine;
    }

    /// <summary>Sets <see cref="textLine"/> to the current line with the player's name put in.</summary>
    public void CheckNameInTextLine() =>
        textLine = script.IsValidLine(currentLine) ? WithPlayerName(script[currentLine].Raw) : "";

    /// <summary>
    /// A field of a line with every "+Name+" replaced by the stored player name, escaped so that the name shows as
    /// typed and never as rich-text markup. Put in after the line was split, so it cannot change the line's fields.
    /// </summary>
    public string WithPlayerName(string field) =>
        field.Contains(PlayerName.Token, StringComparison.Ordinal)
            ? PlayerName.Insert(field, Text.Escape(Game.Store.GetString(SaveGameManager.USER_NAME, PlayerName.Default)))
            : field;

    /// <summary>Stops every timed sequence of the chat engine: a pending reading delay, a scroll, a background change.</summary>
    public void StopChatSequences() => StopAllCoroutines();

    internal static string Shorten(string raw) => raw.Length <= 80 ? raw : raw[..77] + "...";

    protected override void OnApplicationPause(bool paused)
    {
        Game.Store.Save();
        Game.Analytics.CustomEvent("paused_at_chapter", new Dictionary<string, object?> { ["pause_chapter"] = currentLine });
    }
}

/// <summary>
/// What a line handler tells the chat loop: go on with the next line at once, or end the pass. What a stop waits for
/// is the line kind's own (its entry in the dispatch table), so the handler only answers whether it stops.
/// </summary>
public enum LineFlow { Continue, Stop }
