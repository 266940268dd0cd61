/*
 * Plays short story scripts up to a challenge line and checks what passes between the chat and the
 * mini-games. At the offer, ButtonLeft tries the player's stored skill and ButtonRight opens the
 * game; a clear, a give-up or a close then leads back to the story. The checks read the chat
 * state, the shown texts and the stored keys, which together tell how the challenge ended and
 * where the story goes on. Effects that take game time need a Step before they are checked, and a
 * reward overlay is collected before the story is stepped on.
 */
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.MiniGames;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because game code reaches
/// the hub through the static GM.gm.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ChallengeHandOffTests
{
    /// <summary>
    /// Supplies chapter 9, the target of the GiveUp+9 forms, with the text expected after the jump.
    /// </summary>
    private const string After = "%9\nGave up.\n%2\nAfter.";

    /// <summary>
    /// Counted after MiniGame, two fields give game and level, three add an enemy, four a give-up
    /// with its chapter, five an enemy and a spell, and seven all of these. The count decides and
    /// not the word: in 2+7+GiveUp+9+x, "GiveUp" becomes the enemy and "x" the spell. The
    /// seven-field row for game 5 yields only its number and level, and level 05 is read as 5.
    /// </summary>
    public static TheoryData<string, string, string, string, bool, string, string> Forms => new()
    {
        // line, game, level, enemy, give-up, chapter, spell (kept from "Ice" when the form writes none)
        { "+MiniGame+4+12", "4", "12", "", false, "", "Ice" },
        { "+MiniGame+2+7+Orc", "2", "7", "Orc", false, "", "Ice" },
        { "+MiniGame+3+20+GiveUp+9", "3", "20", "", true, "9", "Ice" },
        { "+MiniGame+2+7+Orc+x+Fire", "2", "7", "Orc", false, "", "Fire" },
        { "+MiniGame+2+9+GiveUp+9+Orc+x+Fire", "2", "9", "Orc", true, "9", "Fire" },
        { "+MiniGame+5+9+GiveUp+9+Orc+x+Fire", "5", "9", "", false, "", "Ice" },
        { "+MiniGame+2+7+GiveUp+9+x", "2", "7", "GiveUp", false, "", "x" },
        { "+MiniGame+6+05", "6", "5", "", false, "", "Ice" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_challenge_line_is_read_by_its_field_count(string line, string number, string level, string enemy, bool giveUp, string chapter, string spell)
    {
        var game = ChatGame.Open("%1\n" + line + "\n" + After);
        // Set before the script is stepped to its challenge line, so the result tells a form that
        // writes a spell from one that leaves the old value alone.
        game.Fixture.Hub.mgm.spellType = "Ice";
        game.Step(1.6 + 5);
        var mgm = game.Mgm();
        Assert.Equal(ChatState.Challenge, game.Tm.chatState);
        Assert.Equal((number, level, enemy, giveUp, chapter, spell),
            (mgm.miniGameNumber, mgm.miniGameLevel, mgm.enemyAvatar, mgm.showGiveUp, mgm.miniGameGiveUpChapter, mgm.spellType));
    }

    [Fact]
    public void My_skill_passes_with_the_item_bonus_and_continues_the_story_with_the_great_job_bubble()
    {
        // Skill 10 against level 12 is two short, so the first tap on ButtonLeft must leave the
        // challenge standing.
        var game = HubGame.AtChallenge("%1\n+MiniGame+3+12\nNext line.", skills: (3, 10));
        Assert.Contains("LVL 10", game.Fixture.VisibleTexts());

        game.Fixture.Tap("ButtonLeft");
        Assert.Equal(ChatState.Challenge, game.Tm.chatState);

        // A bonus of 2 lifts the skill to 10 + 2 = 12, which just meets the level. The field is
        // set directly, so the button has to be named again before its "+2" can be seen.
        game.Fixture.Hub.im.skill4_bonus_selected = 2;
        game.Mgm().NameTheMiniGameButton();
        Assert.Contains("+2", game.Fixture.VisibleTexts());
        game.Fixture.Tap("ButtonLeft");
        game.CollectReward();
        Assert.Equal(["Great job, you have cleared Dexterity Level 12."], game.Texts());
        var gems = game.Gems();
        Assert.True(gems > 0, "the first pass of a level pays its reward");
        game.Step(5);
        Assert.Equal("Next line.", game.Texts().Last());
        // Passing by skill leaves this key unwritten, whereas a won game stores 2 in it and a
        // give-up stores 1.
        Assert.False(game.Store.HasKey("1_GIVEUP_1"));
    }

    [Fact]
    public void Winning_the_game_shows_the_level_cleared_panel_whose_continue_returns_to_the_story_after_the_challenge()
    {
        var game = HubGame.AtChallenge("%1\n+MiniGame+6+7\nAfter the fight.").WithStandIn(6);
        game.Fixture.Tap("ButtonRight");
        var mgm = game.Mgm();
        Assert.Equal(6, mgm.OpenGameNumber);
        Assert.False(mgm._canvasStory!.ActiveSelf);
        Assert.Contains("LEVEL:7/100", game.Fixture.VisibleTexts());
        // The line has no GiveUp field, so the open game must not offer the button.
        Assert.False(game.Shown(mgm.buttonGiveUp[6]));
        Assert.Contains("CLEAR NOW 18", game.Fixture.VisibleTexts()); // twice the 8 gems of level 7, in story mode

        game.Fixture.Tap("WinButton6");
        Assert.True(game.Fixture.Hub.sm.panelLevelCleared!.ActiveSelf);
        // Winning only shows the panel; the chat stays at the challenge until the continue button
        // is tapped.
        Assert.Equal(ChatState.Challenge, game.Tm.chatState);

        game.Fixture.Tap("LevelClearedContinueButton");
        game.CollectReward();
        game.AssertStoryRestored();
        Assert.Equal(2, game.Store.GetInt("1_GIVEUP_1"));
        // Saved lines count from zero and the story goes on after the saved one: %1 is 0, the
        // challenge is 1, and "After the fight." comes next.
        Assert.Equal(1, game.Store.GetInt("SAVED_LINE_1"));
        Assert.Equal(["Great job, you have cleared Mana focus Level 7."], game.Texts());
        game.Step(5);
        Assert.Equal("After the fight.", game.Texts().Last());
    }

    [Fact]
    public void The_level_reward_is_paid_once_per_game_and_level_whatever_the_level_is_written_as()
    {
        // Skill 5 passes the first challenge and earns the reward. The second names the same level
        // as 05 and is won by playing the real puzzle, so neither the spelling nor the way of
        // clearing may pay again.
        var game = HubGame.AtChallenge("%1\n+MiniGame+4+5\n+MiniGame+4+05\n+MiniGame+4+5\nEnd.", skills: (4, 5));
        game.Fixture.Tap("ButtonLeft");
        game.CollectReward();
        var paid = game.Gems();
        Assert.True(paid > 0);
        game.Step(2);
        game.Fixture.Tap("ButtonRight");
        new PuzzleGame(game).WatchShuffle().Solve();
        game.Step(2);
        game.Fixture.Tap("LevelClearedContinueButton");
        game.CollectReward();
        Assert.Equal(paid, game.Gems());
        // The key holds the level as the number 5, so 5 and 05 share one reward record.
        Assert.Equal(2, game.Store.GetInt("REWARDED_GAME_4_LEVEL_5"));
        Assert.Equal("Great job, you have cleared Logic Level 5.", game.Texts().Last());
    }

    [Fact]
    public void Giving_up_jumps_to_the_lines_chapter_and_a_missing_chapter_goes_on_after_the_challenge()
    {
        var game = HubGame.AtChallenge("%1\n+MiniGame+3+20+GiveUp+9\n" + After);
        game.Fixture.Tap("ButtonRight");
        Assert.True(game.Shown(game.Mgm().buttonGiveUp[3]));
        game.Fixture.Tap("GiveUpButton3");
        game.AssertStoryRestored();
        Assert.Equal(1, game.Store.GetInt("1_GIVEUP_1"));
        // Index 2 is the %9 line (%1 is 0, the challenge 1), so the next line played is "Gave up."
        Assert.Equal(2, game.Store.GetInt("SAVED_LINE_1"));
        game.Step(2);
        Assert.Equal(["Gave up."], game.Texts());

        // No chapter 7 exists in this script. The saved line stays at the challenge, index 1, the
        // miss is logged, and the story goes on with "Still here."
        var missing = HubGame.AtChallenge("%1\n+MiniGame+3+20+GiveUp+7\nStill here.");
        missing.Fixture.Tap("ButtonRight");
        missing.Fixture.Tap("GiveUpButton3");
        Assert.Equal(1, missing.Store.GetInt("SAVED_LINE_1"));
        Assert.Contains(missing.Log, m => m.Contains("give-up chapter \"7\""));
        missing.Step(2);
        Assert.Equal(["Still here."], missing.Texts());
    }

    [Theory]
    [InlineData(1, "ISkill1")]
    [InlineData(2, "ISkill2")]
    [InlineData(3, "ISkill3,ISkill3_2")]
    [InlineData(4, "ISkill4")]
    [InlineData(5, "ISkill5")]
    [InlineData(6, "ISkill6")]
    public void The_offer_shows_its_games_skill_icon_and_a_choice_after_it_none(int number, string icons)
    {
        var game = HubGame.AtChallenge($"%1\n+MiniGame+{number}+2\n&#Left\n->2\n&#Right\n->2\n%2\nAfter.");
        var gm = game.Fixture.Hub;
        // Lists the visible icons in game order, the order the expected names are written in.
        // ActiveInHierarchy also counts an icon as hidden when only a parent is switched off.
        List<string> Shown() => new[] { gm.iSkill1, gm.iSkill2, gm.iSkill3, gm.iSkill3_2, gm.iSkill4, gm.iSkill5, gm.iSkill6 }
            .Where(icon => icon!.ActiveInHierarchy).Select(icon => icon!.Name).ToList();
        Assert.Equal(icons.Split(','), Shown());

        // No skill level is stored here; the low level 2 still lets the skill pass, which brings
        // the story to the choice without opening a game.
        game.Fixture.Tap("ButtonLeft");
        game.CollectReward().Step(5);
        Assert.Equal(ChatState.Choice, game.Tm.chatState);
        Assert.Empty(Shown());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Closing_a_game_restores_the_story_and_offers_the_challenge_again(int number)
    {
        var game = HubGame.AtChallenge($"%1\n+MiniGame+{number}+3\nAfter.");
        game.Fixture.Tap("ButtonRight");
        Assert.Equal(number, game.Mgm().OpenGameNumber);
        // The chat's reward buttons would show over a game drawn by a camera.
        Assert.False(game.Fixture.Hub.dr.buttonsLayer!.ActiveSelf);
        game.Fixture.Tap("CloseGameButton" + number);
        game.Step(0.3); // the lock game leaves at its next check that it is at rest
        game.AssertStoryRestored();
        Assert.Equal(ChatState.Challenge, game.Tm.chatState);
        game.Step(0.2);
        Assert.Contains("MY SKILL", game.Fixture.VisibleTexts());
        // A close is neither a win nor a give-up, so nothing is recorded and the same offer can be
        // taken again.
        Assert.False(game.Store.HasKey("1_GIVEUP_1"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Giving_up_any_game_restores_the_story_and_the_camera(int number)
    {
        var game = HubGame.AtChallenge($"%1\n+MiniGame+{number}+3+GiveUp+9\n" + After);
        game.Fixture.Tap("ButtonRight");
        game.Step(3); // the puzzle offers give-up once its shuffle is over
        game.Fixture.Tap("GiveUpButton" + number);
        game.AssertStoryRestored();
        game.Step(2);
        Assert.Equal(["Gave up."], game.Texts());
    }

    /// <summary>
    /// 0 and 101 lie just outside the range at either end, and x is no number at all.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("101")]
    [InlineData("x")]
    public void A_level_that_is_not_a_number_from_1_to_100_is_logged_and_played_as_level_1(string level)
    {
        var game = HubGame.AtChallenge($"%1\n+MiniGame+5+{level}\nAfter.");
        Assert.Equal(ChatState.Challenge, game.Tm.chatState);
        // The replacement is stored as the level itself, so the game opened afterwards gets 1 and
        // not the text of the line.
        Assert.Equal("1", game.Mgm().miniGameLevel);
        Assert.Single(game.Log, m => m.Contains($"the level \"{level}\" is not a number from 1 to 100"));
        game.Fixture.Tap("ButtonRight");
        game.Step(0.1);
        Assert.Contains("LEVEL\n1/100", game.Fixture.VisibleTexts()); // the jump game's own level label
    }
}
