/*
 * Pins down how one line of story script is read: LineClassifier picks its kind from the prefix,
 * LineTypes maps kinds to type strings and back, and LineParser adds the split fields and the
 * typed values such as Option, Quiz, Reward and Challenge. A line that cannot be read does not
 * throw; it keeps its kind and carries a reason in Malformed. The tables hold the exact rules, so
 * a change to the script format shows up here as a changed row. PlayerName is checked last, since
 * it works on the parsed text and not on the raw line.
 */
using Chatlore.Game.Story.Script;
using Xunit;

namespace Chatlore.Game.Tests.Story.Script;

public sealed class LineClassifierTests
{
    /// <summary>
    /// Prefixes are case-sensitive and must be complete, down to the separator: "+wait:3", "+Image"
    /// without its colon and "+Question:x" are all speech. A leading space also makes a line
    /// speech, and only a truly empty line is "Enter", so a lone carriage return is speech too.
    /// </summary>
    [Theory]
    [InlineData("&x#Yes", "Buttons")]
    [InlineData("&", "Buttons")]
    [InlineData("&+Reward+a+1+5", "Buttons")]
    [InlineData("*07Hello", "Description")]
    [InlineData("*", "Description")]
    [InlineData("%12", "Chapter")]
    [InlineData("%", "Chapter")]
    [InlineData("->5", "Go to Chapter")]
    [InlineData("->", "Go to Chapter")]
    [InlineData("-x", "Speech")]
    [InlineData("-", "Speech")]
    [InlineData("+Wait:3", "Wait")]
    [InlineData("+Image:cat", "Image")]
    [InlineData("+BackgroundImage:night", "BackgroundImage")]
    [InlineData("+Map:4", "Map")]
    [InlineData("+Audio:voice1", "Audio")]
    [InlineData("+GameMusic:theme", "GameMusic")]
    [InlineData("+LoadPrevious+", "Load previous messages button enabler")]
    [InlineData("+GiveMyName+", "GiveMyName")]
    [InlineData("+MiniGame+3+12", "MiniGame")]
    [InlineData("+Reward+Take it+1+50", "Reward")]
    [InlineData("+Question$Q$A$B$C$D", "Question")]
    [InlineData("+Question:x", "Speech")]
    [InlineData("+BlinkingOn+", "Effect")]
    [InlineData("+Video+", "Video")]
    [InlineData("+Feel+x+3", "Feel")]
    [InlineData("+GameOver+7", "GameOver")]
    [InlineData("+EndOfStory+", "EndOfStory")]
    [InlineData("+Tutorial+2", "Tutorial")]
    [InlineData("", "Enter")]
    [InlineData("Hello there", "Speech")]
    [InlineData("+Mystery:", "Speech")]
    [InlineData("+wait:3", "Speech")]
    [InlineData("+Image", "Speech")]
    [InlineData("+GameOver", "Speech")]
    [InlineData(" %1", "Speech")]
    [InlineData("\r", "Speech")]
    public void Types_a_line_by_its_prefix(string line, string expected)
    {
        Assert.Equal(expected, LineClassifier.TypeOf(line));
        // The parser must report the same type string as the classifier, or callers using one or
        // the other would disagree about a line.
        Assert.Equal(expected, LineParser.Parse(line).TypeOfLine);
    }

    [Fact]
    public void Every_kind_has_its_own_type_string_and_every_prefix_leads_back_to_its_kind()
    {
        var kinds = Enum.GetValues<LineKind>();
        // Two kinds sharing a type string would make the way back from string to kind ambiguous,
        // so the distinct count must equal the number of kinds.
        Assert.Equal(kinds.Length, kinds.Select(LineTypes.Of).Distinct().Count());
        foreach (var kind in kinds)
        {
            Assert.True(LineTypes.TryParse(LineTypes.Of(kind), out var back));
            Assert.Equal(kind, back);
            // Kinds without a prefix yield null and are skipped. For the others the bare prefix
            // must classify as its own kind, which fails if a shorter or earlier prefix captures
            // it.
            if (LineClassifier.PrefixOf(kind) is { } prefix) Assert.Equal(kind, LineClassifier.Classify(prefix));
        }
        // "BlinkingOn" belongs to the script line, while the type string of its kind is "Effect",
        // so it must not be accepted as a type.
        Assert.False(LineTypes.TryParse("BlinkingOn", out _));
    }

    /// <summary>
    /// A line that starts with its separator gets an empty first field, so "%12" gives "" and "12",
    /// and the first real value of a "+" line is at index 2. Jumps split at "&gt;" and keep "-" in
    /// front. Choices split only at "#", leaving any "$" inside the second field. Kinds without
    /// fields give an empty array, even when the text contains a "+".
    /// </summary>
    public static TheoryData<string, string[]> FieldSplits => new()
    {
        { "&x#Yes$Yes, of course", ["&x", "Yes$Yes, of course"] },
        { "%12", ["", "12"] },
        { "->5", ["-", "5"] },
        { "->5>6", ["-", "5", "6"] },
        { "+Image:cat:x", ["+Image", "cat", "x"] },
        { "+Map:4", ["+Map", "4"] },
        { "+MiniGame+3+12+GiveUp+40", ["", "MiniGame", "3", "12", "GiveUp", "40"] },
        { "+Reward+Take it+1+50", ["", "Reward", "Take it", "1", "50"] },
        { "+Question$Q?$A$B$C$D", ["+Question", "Q?", "A", "B", "C", "D"] },
        { "+Feel+x+3", ["", "Feel", "x", "3"] },
        { "+GameOver+7", ["", "GameOver", "7"] },
        { "+Tutorial+2", ["", "Tutorial", "2"] },
        { "+Video+", [] },
        { "Just talk: a+b", [] },
    };

    [Theory]
    [MemberData(nameof(FieldSplits))]
    public void Splits_each_line_at_its_kinds_separator(string line, string[] fields) =>
        Assert.Equal(fields, LineParser.Parse(line).Fields);

    [Fact]
    public void Reads_the_fields_of_each_kind()
    {
        var yes = LineParser.Parse("&x#Yes$Yes, of course");
        Assert.Equal(new ChoiceOption("Yes", "Yes, of course"), yes.Option);
        // The bubble uses the text after "$"; without one, as in the "Go" option below, it falls
        // back to the button's label.
        Assert.Equal("Yes, of course", yes.Option!.BubbleText);
        var go = LineParser.Parse("&x#Go");
        Assert.Equal(new ChoiceOption("Go", ""), go.Option);
        Assert.Equal("Go", go.Option!.BubbleText);
        // Only the part between the first and second "$" becomes the bubble, so "more" is dropped.
        Assert.Equal(new ChoiceOption("Run", "I run away!"), LineParser.Parse("&a#Run$I run away!$more").Option);

        var description = LineParser.Parse("*07Hello +Name+!");
        // The two characters after "*" are the speaker code and the rest is the text. The name
        // marker stays in the text, because the parser does not know the player's name.
        Assert.Equal(("07", "Hello +Name+!"), (description.Speaker, description.Text));
        Assert.Equal(("07", ""), (LineParser.Parse("*07").Speaker, LineParser.Parse("*07").Text));

        var chapter = LineParser.Parse("%12");
        Assert.Equal(("12", 12), (chapter.Label, chapter.Number));
        var jump = LineParser.Parse("->5");
        Assert.Equal(("5", 5), (jump.Target, jump.Number));

        // A wait line keeps its whole raw form as Text, unlike the lines below, where Text is only
        // what follows the colon.
        Assert.Equal("+Wait:3", LineParser.Parse("+Wait:3").Text);
        Assert.Equal("cat", LineParser.Parse("+Image:cat").Text);
        Assert.Equal("night", LineParser.Parse("+BackgroundImage:night").Text);
        Assert.Equal("voice1", LineParser.Parse("+Audio:voice1").Text);
        Assert.Equal("theme", LineParser.Parse("+GameMusic:theme").Text);
        Assert.Equal(("4", 4), (LineParser.Parse("+Map:4").Text, LineParser.Parse("+Map:4").Number));
        Assert.Equal(new RewardOffer("Take it", "1", "50", 50), LineParser.Parse("+Reward+Take it+1+50").Reward);
        // With currency 3 the last field is an item id and not a sum, though both end up in the
        // same place as a string and as a number.
        Assert.Equal(new RewardOffer("A wand", "3", "105", 105), LineParser.Parse("+Reward+A wand+3+105").Reward);
        Assert.Equal(new Quiz("Q?", "A", "B", "C", "D"), LineParser.Parse("+Question$Q?$A$B$C$D").Quiz);
        Assert.Equal(3, LineParser.Parse("+Feel+x+3").Number);
        var over = LineParser.Parse("+GameOver+7");
        Assert.Equal(("7", 7), (over.Target, over.Number));
        Assert.Equal("2", LineParser.Parse("+Tutorial+2").Text);
        Assert.Equal("Hello there", LineParser.Parse("Hello there").Text);
    }

    /// <summary>
    /// The field count decides the layout, counting the empty one in front: 5 or 7 fields may name
    /// an opponent, 6 a give-up chapter, 9 both. The names are kept only for game 2, and the "x"
    /// between them is skipped. With 9 fields, another game or a word other than GiveUp loses the
    /// whole tail, give-up chapter included; 10 fields keep just game and level.
    /// </summary>
    public static TheoryData<string, Challenge> Challenges => new()
    {
        { "+MiniGame+3+12", new("3", 12, "", null, "") },
        { "+MiniGame+3+12+Boss", new("3", 12, "", null, "") },
        { "+MiniGame+2+12+Boss", new("2", 12, "Boss", null, "") },
        { "+MiniGame+2+12+Boss+x+Fire", new("2", 12, "Boss", "Fire", "") },
        { "+MiniGame+4+12+Boss+x+Fire", new("4", 12, "", null, "") },
        { "+MiniGame+3+12+GiveUp+40", new("3", 12, "", null, "40") },
        { "+MiniGame+3+12+Quit+40", new("3", 12, "", null, "") },
        { "+MiniGame+2+9+GiveUp+40+Boss+x+Ice", new("2", 9, "Boss", "Ice", "40") },
        { "+MiniGame+5+9+GiveUp+40+Boss+x+Ice", new("5", 9, "", null, "") },
        { "+MiniGame+2+9+Stay+40+Boss+x+Ice", new("2", 9, "", null, "") },
        { "+MiniGame+1+3+a+b+c+d+e+f", new("1", 3, "", null, "") },
        // A level that is no number is played as level 1 (the hub logs it when the line comes up).
        { "+MiniGame+3+hard", new("3", 1, "", null, "") },
    };

    [Theory]
    [MemberData(nameof(Challenges))]
    public void Reads_a_challenge_by_its_field_count(string line, Challenge expected)
    {
        var parsed = LineParser.Parse(line);
        // An unknown tail or a level that is no number still gives a playable challenge, so none
        // of these rows may be marked malformed.
        Assert.Null(parsed.Malformed);
        Assert.Equal(expected, parsed.Challenge);
        // Subtracting '0' turns the digit character into its value, so "3" must give GameNumber 3.
        Assert.Equal(expected.Game[0] - '0', parsed.Challenge!.GameNumber);
    }

    /// <summary>
    /// Each reason is a fragment that must occur in the message, usually with the offending text in
    /// quotes. Numbers must be bare digits: "%5 " fails on the trailing space and "%-3" on the
    /// sign. Lines cut off after their prefix are covered too, as they still classify by that
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData("&no separator", "\"#\"")]
    [InlineData("*0", "speaker code")]
    [InlineData("*", "speaker code")]
    [InlineData("%abc", "\"abc\" is not a decimal number")]
    [InlineData("%", "\"\" is not a decimal number")]
    [InlineData("%5 ", "\"5 \"")]
    [InlineData("%-3", "\"-3\"")]
    [InlineData("->", "jump target \"\"")]
    [InlineData("->x7", "jump target \"x7\"")]
    [InlineData("+Map:north", "map location \"north\"")]
    [InlineData("+Map:", "map location \"\"")]
    [InlineData("+MiniGame+", "needs a game and a level")]
    [InlineData("+MiniGame+3", "needs a game and a level")]
    [InlineData("+MiniGame+7+12", "game \"7\"")]
    [InlineData("+MiniGame+x+12", "game \"x\"")]
    [InlineData("+MiniGame+3+12+GiveUp+end", "give-up chapter \"end\"")]
    [InlineData("+Reward+", "needs a caption")]
    [InlineData("+Reward+Gold+1", "needs a caption")]
    [InlineData("+Reward+Gold+9+5", "currency \"9\"")]
    [InlineData("+Reward+Gold+1+lots", "amount \"lots\"")]
    [InlineData("+Reward+Wand+3+x", "item id \"x\"")]
    [InlineData("+Question$Q$A$B$C", "three wrong answers")]
    [InlineData("+Feel+", "needs a feeling id")]
    [InlineData("+Feel+x+", "feeling id \"\"")]
    [InlineData("+Feel+x+happy", "feeling id \"happy\"")]
    [InlineData("+GameOver+", "respawn chapter \"\"")]
    [InlineData("+GameOver+start", "respawn chapter \"start\"")]
    [InlineData("+Tutorial+", "names no tutorial id")]
    public void Marks_unreadable_lines_malformed_with_the_reason_and_keeps_their_kind(string line, string reason)
    {
        var parsed = LineParser.Parse(line);
        Assert.True(parsed.IsMalformed);
        Assert.Contains(reason, parsed.Malformed);
        // The kind survives the failure, so a caller can still tell what the line was meant to be.
        Assert.Equal(LineClassifier.Classify(line), parsed.Kind);
    }

    [Fact]
    public void Player_name_is_inserted_only_where_asked()
    {
        var line = LineParser.Parse("*07Hello +Name+!");
        Assert.Equal("Hello Ann!", PlayerName.Insert(line.Text, "Ann"));
        // The default name is "friend", so the sentence still reads well for a player who has
        // given none.
        Assert.Equal("Hello friend!", PlayerName.Insert(line.Text, PlayerName.Default));
        // Inserting a name works on Text and must leave Raw as it was, all 16 characters with the
        // marker.
        Assert.Equal("*07Hello +Name+!", line.Raw);
        Assert.Equal(16, line.Raw.Length);
    }
}
