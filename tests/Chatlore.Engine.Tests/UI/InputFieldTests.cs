/*
 * Checks typing, the character limit, backspace and the end of editing in an InputField. Build
 * makes a field with a value label and a hint, and writes its three events into one log, so tests
 * can compare their order as well as their contents. A test focuses the field with Tap before it
 * types, since Type throws when nothing has focus.
 */
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.UI;

public sealed class InputFieldTests
{
    private static (HeadlessHost host, InputField field, List<string> log) Build(int limit)
    {
        InputField? field = null;
        var log = new List<string>();
        var host = TestGame.Host(scene =>
        {
            var canvas = Ui.Canvas(scene);
            var box = Ui.Image("NameField", canvas, Ui.Centre, new(600, 100));
            field = box.GameObject.AddComponent<InputField>();
            var label = Ui.Label("Value", box.GameObject, "", new(600, 100));
            // Neither label takes taps, so a tap on the field reaches the box image that carries
            // the InputField instead of a text lying over it.
            label.RaycastTarget = false;
            var placeholder = Ui.Label("Hint", box.GameObject, "Your name", new(600, 100));
            placeholder.RaycastTarget = false;
            field.TextComponent = label;
            field.Placeholder = placeholder;
            field.CharacterLimit = limit;
            field.OnValueChanged.AddListener(v => log.Add($"changed {v}"));
            field.OnSubmit.AddListener(v => log.Add($"submit {v}"));
            field.OnEndEdit.AddListener(v => log.Add($"end {v}"));
            // Lies in the top-left corner, away from the centred field, to give a press somewhere
            // else to land.
            Ui.Button("Elsewhere", canvas, Ui.TopLeft, new(100, 100));
        });
        host.Frames(1);
        return (host, field!, log);
    }

    [Fact]
    public void Typing_respects_the_limit_shows_markup_literally_and_enter_submits()
    {
        var (host, field, log) = Build(limit: 5);
        // The field is empty, so the hint is shown; once text is typed, only the value is visible.
        Assert.Equal(["Your name"], host.VisibleTexts());
        Assert.Throws<InvalidOperationException>(() => host.Type("x"));

        host.Tap("NameField");
        Assert.True(field.IsFocused);
        host.Type("<b>Bobby");
        // The markup counts towards the limit: three characters for the tag and two letters make
        // five.
        Assert.Equal("<b>Bo", field.Text);
        Assert.Equal(["<b>Bo"], host.VisibleTexts());
        host.PressKey(Key.Backspace);
        // Backspace left room for one character, so the first b is taken and the second dropped.
        host.Type("bb");
        Assert.Equal("<b>Bb", field.Text);
        host.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        // One Type call gives one change event however many characters it carries, and Enter
        // reports the submit before the end of editing.
        Assert.Equal(["changed <b>Bo", "changed <b>B", "changed <b>Bb", "submit <b>Bb", "end <b>Bb"], log);

        // Assigning from code is cut to the limit too, and the fifth character kept here is the
        // space.
        field.Text = "much too long";
        Assert.Equal("much ", field.Text);
    }

    /// <summary>
    /// In the row with limit 2, three emoji held together by joiners count as one character and the
    /// cat as the second, so only the x is dropped.
    /// </summary>
    [Theory]
    [InlineData(16, "ΑλέξανδροςΠαπαδόπουλος", "ΑλέξανδροςΠαπαδό")]
    [InlineData(16, "Александр Сергеевич", "Александр Сергее")]
    [InlineData(16, "李小龍 ✓ Zoë", "李小龍 ✓ Zoë")]
    // Pairs of surrogates and letters with combining accents are one character each and never split.
    [InlineData(3, "😀😀😀😀", "😀😀😀")]
    [InlineData(3, "e\u0301e\u0301e\u0301e\u0301", "e\u0301e\u0301e\u0301")]
    [InlineData(2, "👩\u200D👩\u200D👧🐈x", "👩\u200D👩\u200D👧🐈")]
    // Control characters are not typed.
    [InlineData(5, "a\tb\u0007c", "abc")]
    public void Any_character_can_be_typed_and_the_limit_counts_characters_as_a_reader_sees_them(int limit, string typed, string expected)
    {
        var (host, field, _) = Build(limit);
        host.Tap("NameField");
        host.Type(Unescape(typed));
        Assert.Equal(Unescape(expected), field.Text);
    }

    [Fact]
    public void Backspace_takes_back_one_whole_character_and_text_set_from_code_is_cut_between_characters()
    {
        var (host, field, _) = Build(limit: 3);
        field.Text = "😀e\u0301😀😀";
        Assert.Equal("😀e\u0301😀", field.Text);
        // Lowering the limit cuts the text already in the field at once, without a new assignment.
        field.CharacterLimit = 2;
        Assert.Equal("😀e\u0301", field.Text);
        (field.CharacterLimit, field.Text) = (16, "");
        host.Tap("NameField");
        host.Type("Zoe\u0308😀");
        Assert.Equal("Zoe\u0308😀", field.Text);
        host.PressKey(Key.Backspace);
        Assert.Equal("Zoe\u0308", field.Text);
        // The last character is now an e with a combining mark, two code units that must go
        // together, leaving "Zo" and not a bare e.
        host.PressKey(Key.Backspace);
        Assert.Equal("Zo", field.Text);
    }

    private static string Unescape(string s) => System.Text.RegularExpressions.Regex.Unescape(s);

    [Fact]
    public void A_press_elsewhere_ends_editing_without_submitting()
    {
        // With a limit of 0 the whole name is accepted, so zero does not mean that nothing fits.
        var (host, field, log) = Build(limit: 0);
        host.Tap("NameField");
        host.Type("Ann");
        host.Tap("Elsewhere");
        Assert.False(field.IsFocused);
        Assert.Equal(["changed Ann", "end Ann"], log);
    }
}
