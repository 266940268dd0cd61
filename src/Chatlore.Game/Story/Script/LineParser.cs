/*
 * Turns each raw script line into a ScriptLine whose fields are split and checked. Parse asks
 * LineClassifier for the kind, then hands the line to the reader for that kind, which splits at
 * the kind's own separator and fills the number, text or payload. Bad content yields a line with
 * the same kind and a Malformed reason instead of an exception; StoryScript lists those reasons
 * and still checks that jump targets exist. No state is kept between calls, so lines can be parsed
 * in any order.
 */
using System.Globalization;

namespace Chatlore.Game.Story.Script;

/// <summary>Reads the fields of one classified line. Never throws: an unreadable line comes back marked malformed.</summary>
public static class LineParser
{
    public static ScriptLine Parse(string raw, int index = 0)
    {
        // The readers rely on this match: a prefix that contains the separator guarantees the
        // split has a field after it, so Chapter, Jump and Named index fields[1] without a length
        // test.
        var kind = LineClassifier.Classify(raw);
        // Wait and Speech keep the whole raw line as Text, so a wait line's Text still begins with
        // "+Wait:". Kinds that reach the last arm carry only index, kind and raw text.
        return kind switch
        {
            LineKind.Buttons => Buttons(raw, index),
            LineKind.Description => Description(raw, index),
            LineKind.Chapter => Chapter(raw, index),
            LineKind.GoToChapter => Jump(raw, index),
            LineKind.Image or LineKind.BackgroundImage or LineKind.Audio or LineKind.GameMusic or LineKind.Map => Named(raw, index, kind),
            LineKind.MiniGame => MiniGame(raw, index),
            LineKind.Reward => Reward(raw, index),
            LineKind.Question => Question(raw, index),
            LineKind.Feel => Feel(raw, index),
            LineKind.GameOver => GameOver(raw, index),
            LineKind.Tutorial => Tutorial(raw, index),
            LineKind.Wait or LineKind.Speech => new ScriptLine(index, kind, raw) { Text = raw },
            _ => new ScriptLine(index, kind, raw),
        };
    }

    /// <summary>A decimal integer written with digits only (no sign, no blanks).</summary>
    public static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Null covers empty text, signs, blanks and values above 2147483647 alike, and callers turn it
    /// into a Malformed reason.
    /// </summary>
    private static int? Number(string text) => TryNumber(text, out var n) ? n : null;

    private static ScriptLine Buttons(string raw, int index)
    {
        var fields = raw.Split('#');
        if (fields.Length < 2)
            return new ScriptLine(index, LineKind.Buttons, raw) { Fields = fields, Malformed = "choice line has no \"#\" before its label" };
        // A further "#" ends the label part, so neither the label nor the long text can contain
        // one.
        var label = fields[1];
        var dollar = label.IndexOf('$');
        ChoiceOption option;
        if (dollar < 0) option = new ChoiceOption(label, "");
        else
        {
            // The closing "$" is optional. When the first "$" is the last character, the search
            // starts at the string's end, which IndexOf allows, and the long text becomes "".
            var end = label.IndexOf('$', dollar + 1);
            option = new ChoiceOption(label[..dollar], end < 0 ? label[(dollar + 1)..] : label[(dollar + 1)..end]);
        }
        return new ScriptLine(index, LineKind.Buttons, raw) { Fields = fields, Option = option };
    }

    /// <summary>
    /// Cuts by position, not by separator, so the text may hold any character: "*07Rain falls"
    /// gives "07" and "Rain falls". The speaker code itself is not checked here.
    /// </summary>
    private static ScriptLine Description(string raw, int index)
    {
        if (raw.Length < 3)
            return new ScriptLine(index, LineKind.Description, raw) { Malformed = "description line has no two-character speaker code after \"*\"" };
        // At exactly three characters this slice is "", so a description without text is still
        // sound.
        var text = raw[3..];
        return new ScriptLine(index, LineKind.Description, raw) { Fields = [raw.Substring(1, 2), text], Text = text };
    }

    /// <summary>
    /// The number only proves the label is decimal. Jumps are matched on the label's text, so
    /// "-&gt;01" does not find "%1".
    /// </summary>
    private static ScriptLine Chapter(string raw, int index)
    {
        var fields = raw.Split('%');
        var number = Number(fields[1]);
        return new ScriptLine(index, LineKind.Chapter, raw)
        {
            Fields = fields,
            Number = number,
            Malformed = number is null ? $"chapter label \"{fields[1]}\" is not a decimal number" : null,
        };
    }

    private static ScriptLine Jump(string raw, int index)
    {
        var fields = raw.Split('>');
        var number = Number(fields[1]);
        return new ScriptLine(index, LineKind.GoToChapter, raw)
        {
            Fields = fields,
            Number = number,
            Malformed = number is null ? $"jump target \"{fields[1]}\" is not a decimal chapter number" : null,
        };
    }

    /// <summary>Picture, background, clip and map lines: the name or location after the ":".</summary>
    private static ScriptLine Named(string raw, int index, LineKind kind)
    {
        // The name stops at the next ":", so "+Image:a:b" names "a".
        var fields = raw.Split(':');
        // A voice message with no clip would post a bubble that plays nothing.
        if (kind == LineKind.Audio && string.IsNullOrWhiteSpace(fields[1]))
            return new ScriptLine(index, kind, raw) { Fields = fields, Text = fields[1], Malformed = "audio line names no clip (+Audio:{clip})" };
        if (kind != LineKind.Map) return new ScriptLine(index, kind, raw) { Fields = fields, Text = fields[1] };
        var number = Number(fields[1]);
        return new ScriptLine(index, kind, raw)
        {
            Fields = fields,
            Text = fields[1],
            Number = number,
            Malformed = number is null ? $"map location \"{fields[1]}\" is not a decimal number" : null,
        };
    }

    /// <summary>
    /// "+MiniGame+3+2" splits into four fields: "", "MiniGame", "3" and "2". Every "+" counts, even
    /// a trailing one, and so can change which form is read.
    /// </summary>
    private static ScriptLine MiniGame(string raw, int index)
    {
        var f = raw.Split('+');
        var line = new ScriptLine(index, LineKind.MiniGame, raw) { Fields = f };
        if (f.Length < 4) return line with { Malformed = "challenge line needs a game and a level (+MiniGame+{game}+{level})" };
        var game = f[2];
        if (game.Length != 1 || game[0] < '1' || game[0] > '6')
            return line with { Malformed = $"challenge game \"{game}\" is not one of 1 to 6" };
        // A level that is no number still plays: the mini-game hub logs it and plays level 1.
        if (!TryNumber(f[3], out var level)) level = 1;

        // The field count picks the form; anything else reads as the plain four-field challenge.
        var challenge = (f.Length, game) switch
        {
            (5, "2") => new Challenge(game, level, f[4], null, ""),
            (7, "2") => new Challenge(game, level, f[4], f[6], ""),
            (6, _) when f[4] == "GiveUp" => new Challenge(game, level, "", null, f[5]),
            (9, "2") when f[4] == "GiveUp" => new Challenge(game, level, f[6], f[8], f[5]),
            _ => new Challenge(game, level, "", null, ""),
        };
        // A give-up form with an empty chapter has ShowGiveUp false and passes as a challenge
        // without the option.
        if (challenge.ShowGiveUp && !TryNumber(challenge.GiveUpChapter, out _))
            return line with { Malformed = $"give-up chapter \"{challenge.GiveUpChapter}\" is not a decimal number" };
        // Only a sound line gets a Challenge; StoryScript dereferences it after skipping malformed
        // lines.
        return line with { Challenge = challenge };
    }

    /// <summary>
    /// "+Reward+Well done+1+50" gives caption "Well done", currency "1" and amount 50. A "+" inside
    /// the caption would shift the currency and value.
    /// </summary>
    private static ScriptLine Reward(string raw, int index)
    {
        var f = raw.Split('+');
        var line = new ScriptLine(index, LineKind.Reward, raw) { Fields = f };
        if (f.Length < 5) return line with { Malformed = "reward line needs a caption, a currency and a value (+Reward+{caption}+{currency}+{value})" };
        if (f[3] is not ("1" or "2" or "3" or "4")) return line with { Malformed = $"reward currency \"{f[3]}\" is not one of 1 to 4" };
        if (!TryNumber(f[4], out var amount))
            return line with { Malformed = $"reward {(f[3] == "3" ? "item id" : "amount")} \"{f[4]}\" is not a decimal number" };
        // The value is kept both as written and as a number, since for currency "3" it is an item
        // id.
        return line with { Reward = new RewardOffer(f[2], f[3], f[4], amount) };
    }

    /// <summary>
    /// Splitting at "$" leaves a "+Name+" in the question or answers whole. Field 2 is the correct
    /// answer, and fields past the sixth are not used.
    /// </summary>
    private static ScriptLine Question(string raw, int index)
    {
        var f = raw.Split('$');
        return f.Length < 6
            ? new ScriptLine(index, LineKind.Question, raw)
            {
                Fields = f,
                Malformed = $"quiz line needs a question, a correct and three wrong answers; it has {f.Length - 1} \"$\" fields",
            }
            : new ScriptLine(index, LineKind.Question, raw) { Fields = f, Quiz = new Quiz(f[1], f[2], f[3], f[4], f[5]) };
    }

    private static ScriptLine Feel(string raw, int index)
    {
        var f = raw.Split('+');
        if (f.Length < 4)
            return new ScriptLine(index, LineKind.Feel, raw) { Fields = f, Malformed = "feeling line needs a feeling id (+Feel+{any}+{id})" };
        // Field 2 may be anything; only the id in field 3 is checked, so "+Feel+x+7" gives 7.
        var id = Number(f[3]);
        return new ScriptLine(index, LineKind.Feel, raw)
        {
            Fields = f,
            Number = id,
            Malformed = id is null ? $"feeling id \"{f[3]}\" is not a decimal number" : null,
        };
    }

    private static ScriptLine GameOver(string raw, int index)
    {
        var f = raw.Split('+');
        if (f.Length < 3)
            return new ScriptLine(index, LineKind.GameOver, raw) { Fields = f, Malformed = "game-over line names no respawn chapter (+GameOver+{chapter})" };
        // A bare "+GameOver+" leaves this field empty, which is not a number, so the line is
        // malformed.
        var number = Number(f[2]);
        return new ScriptLine(index, LineKind.GameOver, raw)
        {
            Fields = f,
            Number = number,
            Malformed = number is null ? $"respawn chapter \"{f[2]}\" is not a decimal number" : null,
        };
    }

    /// <summary>
    /// The id may be any non-empty text and ends at the next "+".
    /// </summary>
    private static ScriptLine Tutorial(string raw, int index)
    {
        var f = raw.Split('+');
        return f.Length < 3 || f[2].Length == 0
            ? new ScriptLine(index, LineKind.Tutorial, raw) { Fields = f, Malformed = "tutorial line names no tutorial id (+Tutorial+{id})" }
            : new ScriptLine(index, LineKind.Tutorial, raw) { Fields = f, Text = f[2] };
    }
}
