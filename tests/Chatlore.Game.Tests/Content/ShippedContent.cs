/*
 * Finds the repository's content folder once and reads the scripts, cast and locations from it as
 * typed objects, so that tests check the real data. The readers build their paths on that one
 * folder and read their files again on each call, since none of the data is cached.
 */
using System.Text.Json;
using Chatlore.Game.Story;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Tests.Content;

/// <summary>The repository's content folder as shipped: the eleven scripts, the cast table and the map's location records.</summary>
internal static class ShippedContent
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    /// <summary>content/ of the repository the tests were built from, or null when it cannot be found.</summary>
    public static string? Folder { get; } = FindFolder();

    public static string StoriesFolder => Path.Combine(Folder!, "stories");

    public static StoryScript Script(int story) => StoryScript.Load(Path.Combine(StoriesFolder, "story" + story + ".txt"));

    /// <summary>
    /// Range takes a count, not an end, so the numbers stop at LastStory only while the first story
    /// is 1. Scripts load lazily, one as each pair is enumerated, and again on a second pass.
    /// </summary>
    public static IEnumerable<(int Story, StoryScript Script)> Scripts() =>
        Enumerable.Range(StoryScripts.FirstStory, StoryScripts.LastStory).Select(n => (n, Script(n)));

    public static TheoryData<int> StoryNumbers() => new(Enumerable.Range(StoryScripts.FirstStory, StoryScripts.LastStory));

    public static CastTable Cast() => Read<CastTable>("cast.json");

    public static IReadOnlyList<LocationRecord> Locations() => Read<LocationTable>("locations.json").Locations;

    /// <summary>
    /// A file holding only the JSON literal null deserializes to null, hence the exception.
    /// </summary>
    private static T Read<T>(string file) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(Folder!, file)), Json) ?? throw new InvalidDataException(file + " is empty");

    /// <summary>
    /// Climbs from the test output folder to the first one holding the solution file; the search
    /// ends there, with null if no content folder lies beside it.
    /// </summary>
    private static string? FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Chatlore.sln")))
                return Directory.Exists(Path.Combine(dir.FullName, "content")) ? Path.Combine(dir.FullName, "content") : null;
        return null;
    }
}

internal sealed record CastTable(CastMember Partner, IReadOnlyList<CastMember> Cast, IReadOnlyList<Feeling> Feelings);

internal sealed record CastMember(string? Code, string Name, string Portrait);

internal sealed record Feeling(int Id, string Name, IReadOnlyList<int> Colour);

internal sealed record LocationTable(IReadOnlyList<LocationRecord> Locations);

internal sealed record LocationRecord(int Id, int Story, string Title, int Chapter);
