/*
 * Gathers the asset names used by the shipped scripts and resolves them on a game fixture opened
 * on the shipped content, so that a misspelt name or a missing file fails here. The script lines
 * are loaded once and shared; two small helpers turn them, and the stories' starting looks, into
 * pairs of a place and a name. Two further tests compare the story cards and the cast table with
 * what the chat shows.
 */
using Chatlore.Engine;
using Chatlore.Game.Story;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Tests.Content;

/// <summary>
/// Every background, picture, audio clip, music name and speaker a shipped script uses (and each story's starting
/// background and music) loads on the real chat screen through the tables the chat resolves names with.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class StoryAssetTests
{
    private static readonly List<(int Story, ScriptLine Line)> Lines =
        ShippedContent.Scripts().SelectMany(s => s.Script.Lines.Select(l => (s.Story, l))).ToList();

    [Fact]
    public void Every_name_a_script_uses_loads()
    {
        using var game = new GameFixture(contentRoot: ShippedContent.Folder);
        var tm = game.Hub.tm;
        var resources = game.Game.Resources;
        // Gaps are collected rather than asserted one at a time, so a single run reports them
        // together, each with the story and line that uses the name.
        var missing = new List<string>();

        var backgrounds = Named(LineKind.BackgroundImage).Concat(Stories(StoryLook.DefaultBackground));
        // Backgrounds are looked up as children of the background object by exact name; no such
        // child, no image on it or no sprite in that image all count as missing.
        foreach (var (where, name) in backgrounds)
            if (tm.backgroundImage!.Transform.Children.FirstOrDefault(c => c.Name == name)?.GameObject.GetComponent<Image>()?.Sprite is null)
                missing.Add($"{where}: background \"{name}\"");

        var music = tm.gameMusic!.GetComponent<AudioSource>()!;
        foreach (var (where, name) in Named(LineKind.GameMusic).Concat(Stories(StoryLook.DefaultMusic)))
        {
            // The name goes through the view's own PlayMusic and the clip is read back from the
            // audio source, so the chat's lookup is what gets tested.
            tm.view!.PlayMusic(name);
            if (music.Clip is null) missing.Add($"{where}: music \"{name}\"");
        }

        foreach (var (where, name) in Named(LineKind.Image))
            if (resources.LoadSprite("Images/" + name) is null) missing.Add($"{where}: picture \"{name}\"");
        foreach (var (where, name) in Named(LineKind.Audio))
            if (resources.LoadClip("Audio/" + name) is null) missing.Add($"{where}: audio message \"{name}\"");

        // One line per speaker is enough, as the portrait depends on the speaker's code alone.
        foreach (var (story, line) in Lines.Where(l => l.Line.Kind == LineKind.Description).DistinctBy(l => l.Line.Speaker))
        {
            // Asserted at once instead of collected, because the portrait lookup below needs a
            // valid code.
            Assert.True(LineParser.TryNumber(line.Speaker, out var code) && code < TextBoxManager.CharacterCount, $"story {story}, line {line.Index}: speaker {line.Speaker}");
            if (resources.LoadSprite(ChatBubbleLook.CharacterAvatar(code).Picture) is null) missing.Add($"speaker {line.Speaker}: portrait");
        }
        if (resources.LoadSprite(ChatBubbleLook.PartnerAvatar) is null) missing.Add("the partner's portrait");

        Assert.True(missing.Count == 0, "Missing content:\n" + string.Join('\n', missing));
    }

    /// <summary>A story's card shows the picture of its first background line, which the card loads by that name.</summary>
    [Fact]
    public void Every_story_card_shows_a_cover()
    {
        using var game = new GameFixture(contentRoot: ShippedContent.Folder);
        // Panels are zero-based and stories start at 1, so panel 0 is reported as story 1. A null
        // anywhere along the chain counts as a card without a cover.
        var bare = game.Hub.storym.Panels.Select((panel, i) => (Story: i + 1, panel))
            .Where(c => c.panel?.GameObject.Transform.Find("Art/Picture")?.GameObject.GetComponent<Image>()?.Sprite is null)
            .Select(c => "story " + c.Story);
        Assert.Empty(bare);
    }

    /// <summary>The cast table and the chat agree on where each portrait is, for all 45 codes and the partner.</summary>
    [Fact]
    public void The_cast_table_names_the_portraits_the_chat_shows()
    {
        var cast = ShippedContent.Cast();
        Assert.Equal(ChatBubbleLook.PartnerAvatar, cast.Partner.Portrait);
        // Codes are two-digit text in the table but numbers in the chat: "07" is parsed to 7
        // before the portraits are compared.
        Assert.All(cast.Cast, c => Assert.Equal(ChatBubbleLook.CharacterAvatar(int.Parse(c.Code!, System.Globalization.CultureInfo.InvariantCulture)).Picture, c.Portrait));
    }

    private static IEnumerable<(string Where, string Name)> Named(LineKind kind) =>
        Lines.Where(l => l.Line.Kind == kind).Select(l => ($"story {l.Story}, line {l.Line.Index}", l.Line.Text));

    private static IEnumerable<(string Where, string Name)> Stories(Func<int, string> start) =>
        Enumerable.Range(StoryScripts.FirstStory, StoryScripts.LastStory).Select(n => ($"story {n} at its start", start(n)));
}
