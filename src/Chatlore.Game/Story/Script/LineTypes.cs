/*
 * Translates between LineKind and the engine's type strings through one array indexed by the
 * enum's value. ScriptLine and LineClassifier get their strings from Of, and TryParse searches the
 * same array for the way back.
 */
namespace Chatlore.Game.Story.Script;

/// <summary>
/// The line-type strings the chat engine keeps in <c>typeOfLine</c>; other parts of the game compare them literally.
/// </summary>
public static class LineTypes
{
    public const string Buttons = "Buttons";
    public const string Description = "Description";
    public const string Chapter = "Chapter";
    /// <summary>
    /// Contains spaces, unlike the constant's name, so compare with the constant or its exact text.
    /// </summary>
    public const string GoToChapter = "Go to Chapter";
    public const string Wait = "Wait";
    public const string Image = "Image";
    public const string BackgroundImage = "BackgroundImage";
    public const string Map = "Map";
    public const string Audio = "Audio";
    public const string GameMusic = "GameMusic";
    public const string LoadPrevious = "Load previous messages button enabler";
    public const string GiveMyName = "GiveMyName";
    public const string MiniGame = "MiniGame";
    public const string Reward = "Reward";
    public const string Question = "Question";
    public const string Effect = "Effect";
    public const string Video = "Video";
    public const string Feel = "Feel";
    public const string GameOver = "GameOver";
    public const string EndOfStory = "EndOfStory";
    public const string Tutorial = "Tutorial";
    public const string Enter = "Enter";
    public const string Speech = "Speech";

    /// <summary>
    /// Must follow LineKind's declaration order exactly: GoToChapter is value 3 and sits at index
    /// 3. A kind inserted in only one of the two shifts every later string.
    /// </summary>
    private static readonly string[] ByKind =
    [
        Buttons, Description, Chapter, GoToChapter, Wait, Image, BackgroundImage, Map, Audio, GameMusic, LoadPrevious,
        GiveMyName, MiniGame, Reward, Question, Effect, Video, Feel, GameOver, EndOfStory, Tutorial, Enter, Speech,
    ];

    public static string Of(LineKind kind) => ByKind[(int)kind];

    /// <summary>The kind whose type string this is; false for a string that names no kind.</summary>
    public static bool TryParse(string typeOfLine, out LineKind kind)
    {
        // The match is exact and case-sensitive. A miss gives -1, raised to 0 below, so kind is
        // then Buttons and means something only when the result is true.
        var i = Array.IndexOf(ByKind, typeOfLine);
        kind = (LineKind)Math.Max(i, 0);
        return i >= 0;
    }
}
