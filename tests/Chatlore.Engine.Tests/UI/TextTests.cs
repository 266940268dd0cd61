/*
 * Covers a text label from markup to pixels: parsing tags into styled runs, escaping, wrapping and
 * preferred sizes, and the pieces handed to the renderer. Label builds a one-label scene, and the
 * parsing and measuring tests read its properties without running a frame. Describe turns runs
 * into a compact string, so a whole parse can be compared in one line. The drawing test needs a
 * frame and therefore builds its own host with a RecordingRenderer. Sizes start from a font size
 * of 40, the default in Ui.Label.
 */
using System.Numerics;
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.UI;

public sealed class TextTests
{
    private static Text Label(string text, bool rich = true, float width = 1000)
    {
        Text? label = null;
        TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            label = Ui.Label("Label", canvas, "", new(width, 200));
            label.RichText = rich;
            label.Value = text;
        });
        // The scene callback has already run when TestGame.Host returns, so the label is set.
        return label!;
    }

    // Runs written as text|size|colour|b|i joined by " + ".
    [Theory]
    [InlineData("plain", "plain", "plain|40|-||")]
    [InlineData("a <b>bold</b> word", "a bold word", "'a '|40|-|| + bold|40|-|b| + ' word'|40|-||")]
    [InlineData("<b><i>both</i> b</b>", "both b", "both|40|-|b|i + ' b'|40|-|b|")]
    [InlineData("<color=red>r<color=#00FF00>g</color>r</color>", "rgr", "r|40|red|| + g|40|green|| + r|40|red||")]
    [InlineData("<size=20>s</size><size=50%>h</size>", "sh", "s|20|-|| + h|20|-||")]
    [InlineData("<B>caps</B>", "caps", "caps|40|-|b|")]
    [InlineData("<blink>x</blink>", "<blink>x</blink>", "<blink>x</blink>|40|-||")]
    [InlineData("</b>stray", "</b>stray", "</b>stray|40|-||")]
    [InlineData("<b>open to the end", "open to the end", "open to the end|40|-|b|")]
    [InlineData("a < b > c", "a < b > c", "a < b > c|40|-||")]
    [InlineData("<color=notacolour>x</color>", "<color=notacolour>x</color>", "<color=notacolour>x</color>|40|-||")]
    [InlineData("<size=-3>x", "<size=-3>x", "<size=-3>x|40|-||")]
    [InlineData("1 <b", "1 <b", "1 <b|40|-||")]
    [InlineData("<size=300>big</size><size=1>tiny", "bigtiny", "big|160|-|| + tiny|10|-||")]
    [InlineData("<size=1000%>a<size=1000%>b</size></size>", "ab", "a|160|-|| + b|160|-||")]
    [InlineData("<size=1%><size=1%>c", "c", "c|10|-||")]
    public void Rich_text_is_parsed_into_runs(string source, string plain, string runs)
    {
        // Sizes are held between a quarter and four times the label's 40: 300 becomes 160 and 1
        // becomes 10, while 50% gives 20. Unknown, malformed or unmatched tags stay in the text as
        // written, and a style left open runs to the end.
        var label = Label(source);
        Assert.Equal(plain, label.PlainText);
        Assert.Equal(runs, Describe(label.Runs));
    }

    [Fact]
    public void Forty_nested_size_tags_keep_the_text_within_four_times_the_labels_own_size()
    {
        // Multiplied without a limit, the size would be 40 × 10^40, beyond the largest float
        // (about 3.4 × 10^38), and the height would no longer be finite.
        var label = Label(string.Concat(Enumerable.Repeat("<size=1000%>", 40)) + "huge");
        Assert.Equal(160, label.Runs.Single().Size);
        Assert.True(float.IsFinite(label.PreferredHeight) && label.PreferredHeight < 1000);
    }

    [Fact]
    public void Plain_switch_shows_tags_and_an_escaped_name_stays_literal()
    {
        Assert.Equal("<b>hi</b>", Label("<b>hi</b>", rich: false).PlainText);

        var name = "<b>Bob</b>";
        var label = Label($"<color=red>{Text.Escape(name)}</color> joined");
        Assert.Equal("<b>Bob</b> joined", label.PlainText);
        // The name's own tags come out as plain characters: the run is red but not bold.
        Assert.Equal("<b>Bob</b>|40|red|| + ' joined'|40|-||", Describe(label.Runs));
        // Escaping leaves no visible trace with rich text switched off either, so a caller may
        // escape without knowing the label's mode.
        Assert.Equal("<b>Bob</b>", Label(Text.Escape(name), rich: false).PlainText);
    }

    [Fact]
    public void Text_wraps_by_width_and_sizes_for_layouts()
    {
        // The headless measurer makes every character 0.55 × 40 = 22 units wide and lines 48 high.
        var label = Label("one two three", width: 200);
        // The preferred width is that of the unwrapped line, 286, even though the label is 200
        // wide.
        Assert.Equal(13 * 22, label.PreferredWidth, 3);
        Assert.Equal(2, label.LineCount);            // "one two" = 154, "three" on the next line
        Assert.Equal(96, label.PreferredHeight, 3);
        // Measures for a trial width in place of the label's own: at 1000 all 13 characters fit on
        // one line.
        Assert.Equal(48, label.PreferredHeightFor(1000), 3);
        Assert.Equal(3 * 48, label.PreferredHeightFor(120), 3); // one / two / three (110)
        Assert.Equal(4 * 48, label.PreferredHeightFor(100), 3); // "three" is wider than the box: thre / e

        var longWord = Label("abcdefghij", width: 100); // 220 wide: broken into 4 + 4 + 2 letters
        Assert.Equal(3, longWord.LineCount);

        var lines = Label("a\n\nb", width: 1000);
        // The empty line between the two breaks counts as a line.
        Assert.Equal(3, lines.LineCount);

        var noWrap = Label("one two three", width: 100);
        // Switched off after the text was set; the line count read next already follows it.
        noWrap.Wrap = false;
        Assert.Equal(1, noWrap.LineCount);
    }

    [Fact]
    public void Drawn_pieces_follow_alignment_and_styles()
    {
        var recorder = new RecordingRenderer();
        Text? label = null;
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            label = Ui.Label("Label", canvas, "hi <b>you</b>", new(1000, 200));
            label.Alignment = Alignment.MiddleRight;
            label.Color = Color.Blue;
        });
        host.Game.Renderer = recorder;
        host.Frames(1);
        var texts = recorder.Calls.Where(c => c.Kind == DrawKind.Text).ToList();
        // A change of style splits the line into pieces, and the space before the tag stays with
        // the first.
        Assert.Equal(["hi ", "you"], texts.Select(t => t.Text));
        Assert.True(texts[1].Bold);
        Assert.Equal(Color.Blue, texts[0].Color);
        // Right aligned: the line (6 × 22 = 132 units) ends at x = 1000; middle: y = (200 - 48) / 2; scale 0.5.
        Assert.Equal((1000 - 132) * 0.5f, texts[0].Rect.X, 3);
        Assert.Equal(76 * 0.5f, texts[0].Rect.Y, 3);
        // Font size 40 at canvas scale 0.5.
        Assert.Equal(20, texts[0].FontSize, 3);
    }

    /// <summary>
    /// Quotes appear only around text that begins or ends with a space, which would be easy to miss
    /// in a failure message. A run without a colour of its own shows "-", and colours other than
    /// red and green fall back to ToString.
    /// </summary>
    private static string Describe(IReadOnlyList<TextRun> runs) => string.Join(" + ", runs.Select(r =>
    {
        var text = r.Text.StartsWith(' ') || r.Text.EndsWith(' ') ? $"'{r.Text}'" : r.Text;
        var color = r.Color switch { null => "-", { } c when c == Color.Red => "red", { } c when c == Color.Green => "green", { } c => c.ToString() };
        return $"{text}|{r.Size:0.##}|{color}|{(r.Bold ? "b" : "")}|{(r.Italic ? "i" : "")}";
    }));
}
