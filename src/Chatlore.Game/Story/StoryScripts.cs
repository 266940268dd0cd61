using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Story;

/// <summary>Where each story's script lives among the text assets: "stories/story{n}" (content/stories/story{n}.txt).</summary>
public static class StoryScripts
{
    public const int FirstStory = 1;
    public const int LastStory = 11;

    public static bool IsStoryId(int id) => id is >= FirstStory and <= LastStory;

    public static string AssetPath(int story) => "stories/story" + story;

    /// <summary>The story's script, or null (the loader has logged which file is missing).</summary>
    public static StoryScript? Load(ResourceLoader resources, int story) =>
        resources.LoadText(AssetPath(story)) is { } text ? StoryScript.Parse(text, "story" + story) : null;
}
