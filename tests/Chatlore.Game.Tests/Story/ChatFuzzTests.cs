/*
 * Plays random scripts, put together from good, malformed and unusual lines, through the chat loop
 * and checks that it keeps within the script. A CsCheck generator picks 1 to 30 entries of the
 * line table, joins them and in one mode cuts the text short. The test opens a game on each
 * sample, steps its clock, and pushes the chat on when it has stopped. It ends by comparing the
 * saved chapter with the labels the parser found.
 */
using Chatlore.Engine;
using CsCheck;

namespace Chatlore.Game.Tests.Story;

/// <summary>Mutated scripts play through the real chat loop on the fake clock: no crash, no position outside the script, no bad save.</summary>
[Collection(SceneCollection.Name)]
public sealed class ChatFuzzTests
{
    private static readonly string[] Lines =
    [
        "%1", "%2", "%3", "%x", "%", "Hello +Name+", "*07Narration", "*", "*9", "&a#Yes$Yes!", "&b#No", "&broken", "->2", "->3", "->99", "->",
        "+BackgroundImage:background_night", "+BackgroundImage:", "+GameMusic:sound_none", "+Image:nothing", "+Audio:voice", "+Map:4",
        "+Map:north", "+Feel+x+3", "+Feel+", "+Reward+Gold+1+50", "+Reward+", "+Question$Q$A$B$C$D", "+Question$Q", "+GiveMyName+",
        "+MiniGame+3+12+GiveUp+2", "+MiniGame+", "+GameOver+1", "+GameOver+99", "+GameOver+", "+EndOfStory+", "+Tutorial+7",
        "+LoadPrevious+", "+BlinkingOn+", "+Video+", "+Wait:3", "+Mystery:", "", "Ünïcødé — 会話 🙂", new string('w', 3000), "<b>bold</b>",
    ];

    /// <summary>
    /// Mode 0 joins with LF, mode 1 with CRLF, and mode 2 joins with LF and then keeps at most 200
    /// characters, so a script can also end in the middle of a command or be empty.
    /// </summary>
    private static readonly Gen<string> Script =
        Gen.Select(Gen.Int[0, Lines.Length - 1].Array[1, 30], Gen.Int[0, 2], Gen.Int[0, 200], (picks, mode, cut) =>
        {
            var text = string.Join(mode == 1 ? "\r\n" : "\n", picks.Select(i => Lines[i]));
            if (mode != 2) return text;
            // Cut short, but never between the halves of a character.
            var end = Math.Min(cut, text.Length);
            if (end > 0 && char.IsHighSurrogate(text[end - 1])) end--;
            return text[..end];
        });

    [Fact]
    public void Mutated_scripts_play_what_they_can_and_never_crash_or_save_a_chapter_the_script_lacks()
    {
        Script.Sample(text =>
        {
            var game = ChatGame.Open(text);
            var tm = game.Tm;
            var chapters = tm.script.Lines.Where(l => l.Number is not null && l.Kind == Chatlore.Game.Story.Script.LineKind.Chapter)
                .Select(l => l.Number!.Value).ToHashSet();
            // The limit of 40 rounds is needed because jumps can lead backwards, so a script such
            // as "%2" followed by "->2" may never reach its last line.
            for (var round = 0; round < 40 && tm.currentLine < tm.textNumberOfLines - 1; round++)
            {
                var before = tm.currentLine;
                game.Step(5);
                Assert.InRange(tm.currentLine, -1, tm.textNumberOfLines - 1);
                // A changed position means the chat is still moving by itself; only an unchanged
                // one after five seconds is treated as a stop.
                if (tm.currentLine != before) continue;
                // Stopped on a line that waits for the player: answer as its widget would.
                if (tm.typeOfLine == "GameOver") { tm.calls.RespawnButtonClick(); game.Step(0.6); }
                else tm.NextTextLine();
            }
            // Zero is the default for a missing key, so it stands for a run that entered no
            // numbered chapter.
            var saved = game.Store.GetInt("ACTIVE_STORY1_CHAPTER", 0);
            Assert.True(saved == 0 || chapters.Contains(saved), $"saved chapter {saved} is not in the script");
            Assert.True(game.Bubbles().Count(b => b.Template.Length > 0) <= tm.textNumberOfLines * 2);
        }, iter: 120, threads: 1);
    }
}
