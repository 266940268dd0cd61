using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Story;

/// <summary>
/// Where each story's script lives among the text assets ("stories/story{n}", content/stories/story{n}.txt) and how it
/// is read: whole when the story is played, only its first lines for the story list.
/// </summary>
public static class StoryScripts
{
    public const int FirstStory = 1;
    public const int LastStory = 11;

    /// <summary>The largest script read, by the game and by the story checker alike.</summary>
    public const long MaxBytes = ResourceLoader.MaxTextBytes;

    /// <summary>How many lines of a script the story list reads at most for its title and cover.</summary>
    public const int HeadLines = 500;

    public static bool IsStoryId(int id) => id is >= FirstStory and <= LastStory;

    public static string AssetPath(int story) => "stories/story" + story;

    /// <summary>
    /// The story's whole script, or null with why it cannot be opened: its file is missing or not a regular file of at
    /// most <see cref="MaxBytes"/> of UTF-8 text (a NUL byte or bytes that are not UTF-8 make it no text), or the text
    /// has no chapter line ("%" and a number), so nothing of it can be played. The story checker refuses the same files.
    /// </summary>
    public static StoryScript? Open(ResourceLoader resources, int story, out string problem)
    {
        if (resources.LoadText(AssetPath(story), out problem) is not { } text) return null;
        var script = StoryScript.Parse(text, "story" + story);
        if (script.FirstChapterLabel is not null) return script;
        problem = $"The script of story {story} ({AssetPath(story)}) " + (string.IsNullOrWhiteSpace(text) ? "is empty." : "has no chapter line (\"%\" and a number), so nothing of it can be played.");
        return null;
    }

    /// <summary>
    /// What the story list shows of a story, read from the script's first lines only (at most <see cref="HeadLines"/>):
    /// the title is the first line, the cover the picture of the first background line. Null when the script cannot
    /// be read (the reason is logged).
    /// </summary>
    public static StoryHead? ReadHead(ResourceLoader resources, Log log, int story)
    {
        if (resources.OpenText(AssetPath(story), out _) is not { } reader) return null;
        using (reader)
        {
            try
            {
                if (reader.ReadLine() is not { } title) return null;
                for (var i = 1; i < HeadLines && reader.ReadLine() is { } line; i++)
                {
                    if (LineClassifier.Classify(line) != LineKind.BackgroundImage) continue;
                    var background = LineParser.Parse(line, i).Text;
                    return new StoryHead(title.Trim(), background is { Length: > 0 } ? background : null);
                }
                return new StoryHead(title.Trim(), null);
            }
            catch (IOException e)
            {
                log.Warning($"The story list shows story {story} without its title and cover: its script ({AssetPath(story)}) could not be read: {e.Message.TrimEnd('.')}.");
                return null;
            }
        }
    }
}

/// <summary>A story's title and the name of its first background picture (null when it has none).</summary>
public sealed record StoryHead(string Title, string? Background);
