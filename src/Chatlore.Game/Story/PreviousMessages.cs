using System.Text.Json;
using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// The earlier messages of a story, shown by its previous-messages button: "stories/story{n}.previous.json" beside the
/// script, a list of messages each from "partner", "player" or a character code "00" to "44" (as a description line).
/// </summary>
public static class PreviousMessages
{
    public const string Partner = "partner", Player = "player";

    public sealed record Message(string From, string Text);

    private sealed record Record(List<Message>? Messages);

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, AllowTrailingCommas = true };

    public static string AssetPath(int story) => StoryScripts.AssetPath(story) + ".previous";

    /// <summary>
    /// The story's earlier messages, none for a story without the file. A broken file, or a message without its
    /// speaker or text, is logged and left out; the chat goes on without it.
    /// </summary>
    public static IReadOnlyList<Message> Load(ResourceLoader resources, Log log, int story)
    {
        // Most stories have no earlier messages: only a file that is there is read, so no warning is logged for them.
        if (!File.Exists(Path.Combine(resources.ContentRoot, AssetPath(story) + ".json"))) return [];
        if (resources.LoadText(AssetPath(story)) is not { } text) return [];
        List<Message> messages;
        try
        {
            messages = JsonSerializer.Deserialize<Record>(text, Json)?.Messages ?? [];
        }
        catch (JsonException e)
        {
            log.Warning($"The earlier messages of story {story} ({AssetPath(story)}.json) could not be read: {e.Message}. The story has none.");
            return [];
        }
        var usable = messages.Where(m => m is { From: not null, Text: not null } && IsSpeaker(m.From)).ToList();
        if (usable.Count < messages.Count)
            log.Warning($"{messages.Count - usable.Count} earlier message(s) of story {story} have no text or no known speaker (\"{Partner}\", \"{Player}\" or \"00\" to \"44\"); they are left out.");
        return usable;
    }

    private static bool IsSpeaker(string from) =>
        from is Partner or Player || (from.Length == 2 && TextBoxManager.CharacterIndex(from) is var n && n.ToString("00", System.Globalization.CultureInfo.InvariantCulture) == from);
}
