using System.Text.Json;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Tests.Content;

/// <summary>The shape of the shipped scripts beyond what the checkers walk.</summary>
public sealed class ShippedStoryShapeTests
{
    public static TheoryData<int> Stories => ShippedContent.StoryNumbers();

    /// <summary>No checker plays a give-up or respawn chapter, so each must leave by a jump or end the story itself.</summary>
    [Theory]
    [MemberData(nameof(Stories))]
    public void Each_give_up_and_respawn_chapter_ends_in_a_jump_or_a_terminal_line(int story)
    {
        var script = ShippedContent.Script(story);
        var entered = script.Lines
            .Select(l => l.Kind == LineKind.GameOver ? l.Target : l.Challenge is { ShowGiveUp: true } c ? c.GiveUpChapter : null)
            .OfType<string>().Distinct().ToList();
        foreach (var chapter in entered)
        {
            var label = script.FindChapter(chapter);
            Assert.True(label >= 0, $"story {story}: no chapter {chapter}");
            var last = label + 1;
            while (script.IsValidLine(last + 1) && script[last + 1].Kind != LineKind.Chapter) last++;
            Assert.True(script[last].Kind is LineKind.GoToChapter or LineKind.GameOver or LineKind.EndOfStory,
                $"story {story}: chapter {chapter} ends on line {last} ({script[last].Raw}) without a jump or an end");
        }
    }

    /// <summary>A restart resumes at the first label of stories 1 to 3 (chapter 0 begins the others anew), so it plays the story from its start.</summary>
    [Theory]
    [InlineData(1, "%1")]
    [InlineData(2, "%2055")]
    [InlineData(3, "%50003")]
    public void The_restart_label_is_the_first_label(int story, string label) =>
        Assert.Equal(label, ShippedContent.Script(story).TextLines[2]);

    [Theory]
    [MemberData(nameof(Stories))]
    public void A_story_is_a_title_a_blank_line_chapters_and_an_end(int story)
    {
        var script = ShippedContent.Script(story);
        Assert.NotEqual("", script.TextLines[0]);
        Assert.Equal(LineKind.Enter, script[1].Kind);
        Assert.Equal(LineKind.Chapter, script[2].Kind);
        Assert.Equal("+EndOfStory+", script.TextLines[^1]);
        Assert.True(script.Count >= 150, $"story {story} has {script.Count} lines");
        Assert.True(script.Lines.Count(l => l.Kind == LineKind.Chapter) >= 6, $"story {story} has fewer than six chapters");
        Assert.Empty(script.Problems);
    }

    /// <summary>
    /// A restart or a map jump into a story's opening keeps the scene stored last until a line names the story's own,
    /// and the story's card shows its first background line: the opening names both before its first message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stories))]
    public void The_opening_names_its_background_and_music_before_its_first_message(int story)
    {
        var script = ShippedContent.Script(story);
        var beforeFirstMessage = script.Lines.Skip(3)
            .TakeWhile(l => l.Kind is not (LineKind.Speech or LineKind.Description or LineKind.Image or LineKind.Audio or LineKind.Buttons or LineKind.Chapter))
            .Select(l => l.Kind).ToList();
        Assert.Contains(LineKind.BackgroundImage, beforeFirstMessage);
        Assert.Contains(LineKind.GameMusic, beforeFirstMessage);
    }

    /// <summary>Without a stored name "+Name+" reads "friend", which would open a sentence in lower case.</summary>
    [Theory]
    [MemberData(nameof(Stories))]
    public void The_name_never_opens_a_sentence(int story)
    {
        var opening = new System.Text.RegularExpressions.Regex(@"(^|\$|[.!?…][""”]?\s+)\+Name\+");
        var lines = ShippedContent.Script(story).Lines
            .Where(l => l.Kind is LineKind.Speech or LineKind.Description or LineKind.Buttons)
            .Where(l => opening.IsMatch(l.Kind == LineKind.Buttons ? l.Raw[(l.Raw.IndexOf('#') + 1)..] : l.Text))
            .Select(l => $"line {l.Index}: {l.Raw}");
        Assert.Empty(lines);
    }

    /// <summary>The map jump resumes the location's chapter in the location's story, so both must agree with the scripts.</summary>
    [Fact]
    public void Map_lines_and_location_records_agree()
    {
        var locations = ShippedContent.Locations();
        Assert.Equal(locations.Count, locations.Select(l => l.Id).Distinct().Count());
        Assert.All(locations, l => Assert.InRange(l.Id, 1, 17));
        var scripts = ShippedContent.Scripts().ToDictionary(s => s.Story, s => s.Script);
        foreach (var location in locations)
            Assert.True(scripts[location.Story].FindChapter(location.Chapter.ToString(System.Globalization.CultureInfo.InvariantCulture)) > 0,
                $"location {location.Id} resumes chapter {location.Chapter}, which story {location.Story} has no label for");

        foreach (var (story, script) in scripts)
            foreach (var line in script.Lines.Where(l => l.Kind == LineKind.Map))
            {
                var record = locations.SingleOrDefault(l => l.Id == line.Number);
                Assert.True(record is not null, $"story {story}, line {line.Index}: no location record {line.Text}");
                Assert.Equal((story, record.Chapter), (record.Story, ChapterOf(script, line.Index)));
            }
    }

    /// <summary>One story offers earlier messages, kept beside its script as story{n}.previous.json.</summary>
    [Fact]
    public void One_previous_messages_line_and_its_messages_beside_the_script()
    {
        var lines = ShippedContent.Scripts()
            .SelectMany(s => s.Script.Lines.Where(l => l.Kind == LineKind.LoadPrevious).Select(_ => s.Story)).ToList();
        var story = Assert.Single(lines);

        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(ShippedContent.StoriesFolder, $"story{story}.previous.json")));
        var messages = file.RootElement.GetProperty("messages").EnumerateArray().ToList();
        Assert.NotEmpty(messages);
        Assert.All(messages, m =>
        {
            var from = m.GetProperty("from").GetString()!;
            Assert.True(from is "partner" or "player" || (from.Length == 2 && LineParser.TryNumber(from, out var code) && code <= 44), "unknown sender " + from);
            Assert.NotEqual("", m.GetProperty("text").GetString());
        });
    }

    [Fact]
    public void The_cast_names_the_partner_every_code_once_and_fifteen_feelings()
    {
        var cast = ShippedContent.Cast();
        Assert.Equal("Ruzaro", cast.Partner.Name);
        Assert.Equal(Enumerable.Range(0, 45).Select(c => c.ToString("00", System.Globalization.CultureInfo.InvariantCulture)), cast.Cast.Select(c => c.Code));
        Assert.Equal(Enumerable.Range(1, 15), cast.Feelings.Select(f => f.Id));
        Assert.Equal("Asleep", cast.Feelings[12].Name);
        Assert.All(cast.Feelings, f => Assert.Equal(3, f.Colour.Count));
    }

    private static int ChapterOf(StoryScript script, int line)
    {
        while (script[line].Kind != LineKind.Chapter) line--;
        return script[line].Number!.Value;
    }
}
