/*
 * Plays whole attempts of the mana focus game through the ManaGame harness and checks what
 * winning, losing, closing and skipping a level do to the panels, the level, the potions and the
 * stored values. A typical test opens a practice or story game, calls Play to get past the title
 * card, rigs the board with LastBrick or BrickAtTheFloor, then fires and steps time until the turn
 * settles. The rigging has to come after Play, because it works on the objects that starting an
 * attempt puts down. Other tests leave the volley aside and check the layout in pixels, the level
 * arrows, the set-up error and MoveHelper.
 */
using System.Numerics;
using Chatlore.Engine;
using Chatlore.Game.Tests.MiniGames;
using Tollbrook.Pellum;
using Tollbrook.Utils;

namespace Chatlore.Game.Tests.Arcade.ManaFocus;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// read static state such as InputManager.SwipeEndedListeners.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class AttemptTests
{
    /// <summary>The board cleared of its first row with one brick of one point straight above the launcher, the last one to break.</summary>
    private static Cell LastBrick(ManaGame game)
    {
        foreach (var go in game.Board.gridObjects) go.Destroy();
        game.Board.gridObjects.Clear();
        // Inverts the grid's placing, where column c stands (c + 1) cells from gridRoot: a
        // launcher 4 cells to the right gives 4 - 1 = column 3.
        var column = (int)MathF.Round((game.Launcher.Transform.Position.X - game.Board.gridRoot!.Transform.Position.X) / game.Board.cellSize) - 1;
        var brick = game.Board.SpawnCell(column, 3)!;
        brick.Count = 1;
        // One brick is left to the goal, so breaking this one completes the level whatever its own
        // goal was.
        game.Board.nGemsCollect = 1;
        game.Step(0.05);
        return brick;
    }

    /// <summary>The board's oldest object a brick in row 7: the next turn finds the floor.</summary>
    private static void BrickAtTheFloor(ManaGame game)
    {
        // SpawnCell itself appends the brick to gridObjects, so the insert lists it twice: [a, b]
        // becomes [n, a, b, n], and dropping the last entry leaves [n, a, b]. The front place
        // counts because the floor is tested against the oldest brick.
        game.Board.gridObjects.Insert(0, game.Board.SpawnCell(0, 7)!.GameObject);
        game.Board.gridObjects.RemoveAt(game.Board.gridObjects.Count - 1);
    }

    /// <summary>
    /// Separates two moments of a win: the text changes when the brick breaks, while level, store
    /// and title card change only once the volley is over. The second ball makes the last ball back
    /// a different one from the ball that breaks the brick.
    /// </summary>
    [Fact]
    public void The_goal_shows_completed_at_once_and_the_practice_win_comes_with_the_last_ball_and_moves_on_a_level()
    {
        var game = ManaGame.Practice(stored: 3).Play();
        game.Launcher.AddBall();
        game.Launcher.StartTurn();
        LastBrick(game);
        // Single frames let the loop stop at the first one that shows the text, with the volley
        // still up; UntilAiming would run past that moment.
        game.Fire(new(0, 1));
        while (game.Hud != ManaFocusGameManager.CompletedText) game.Step(1.0 / 60);
        Assert.True(game.BallsFlying);
        Assert.Equal(3, game.Board.dodgeLevel);
        game.UntilAiming();
        Assert.Equal(4, game.Board.dodgeLevel);
        // The fallback of 1 differs from the expected 4, so this passes only if the new level was
        // really written.
        Assert.Equal(4, game.Store.GetInt("CURRENT_LEVEL_GAME6", 1));
        Assert.True(game.Board.uiManager.titlecard!.ActiveSelf);
        Assert.Empty(game.Board.gridObjects);
        Assert.Contains("LEVEL: 4/100", game.Fixture.VisibleTexts());
        Assert.Equal(8, game.Board.nGemsCollect); // the new goal, 2 × 4
        Assert.Equal(3, game.Potions);
    }

    [Fact]
    public void A_story_win_shows_only_the_level_cleared_panel_and_takes_no_potion()
    {
        var game = ManaGame.Story(level: 7).Play();
        LastBrick(game);
        game.Fire(new(0, 1)).UntilAiming();
        var hub = game.Fixture.Hub;
        Assert.True(hub.sm.panelLevelCleared!.ActiveSelf);
        Assert.False(game.Board.uiManager.gameOver!.ActiveSelf);
        Assert.False(game.Board.uiManager.titlecard!.ActiveSelf);
        Assert.DoesNotContain("The bricks reached the floor.", game.Fixture.VisibleTexts());
        // Level 7 is above 5, where a lost attempt costs a potion, so 3 left shows that the
        // attempt was not also counted as lost.
        Assert.Equal(3, game.Potions);
        // Unlike a practice win, a story win leaves the board on the level played; the story goes
        // on through the chat below.
        Assert.Equal(7, game.Board.dodgeLevel);
        game.Fixture.Tap("LevelClearedContinueButton");
        game.Chat.CollectReward();
        game.Step(6);
        Assert.Contains(game.Chat.Texts(), t => t.Contains("Mana focus Level 7"));
    }

    /// <summary>
    /// Collects an extra ball and then ends the attempt before a next turn can hand it out, once by
    /// winning and once by closing. Either way the next attempt must start with one ball.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Extra_balls_from_a_volley_that_wins_or_is_closed_never_reach_the_next_attempt(bool win)
    {
        var game = ManaGame.Practice(stored: 3).Play();
        var brick = LastBrick(game);
        var board = game.Board;
        // The same inversion as in LastBrick, here to find the brick's own column. Row 5 lies
        // below row 3, so the ball meets the pickup first, flies on through it and can still break
        // the brick.
        var column = (int)MathF.Round((brick.Transform.Position.X - board.gridRoot!.Transform.Position.X) / board.cellSize) - 1;
        board.SpawnExtraBall(column, 5); // under the brick, in the ball's way up
        game.Step(0.05);
        // The loop below stops at the frame in which the pickup is credited, so the closing case
        // interrupts the volley while the extra ball is still pending.
        game.Fire(new(0, 1));
        while (board.pendingBalls == 0) game.Step(1.0 / 60);
        if (win) game.UntilAiming().Chat.CollectReward();
        else
        {
            game.Fixture.Tap("CloseGameButton6");
            game.Step(1);
            game.Fixture.Tap("PracticePlayButton6");
            game.Step(0.1);
        }
        Assert.True(board.uiManager.titlecard!.ActiveSelf);
        game.Play();
        Assert.Single(game.Launcher.balls);
        Assert.Equal("x1", game.Launcher.nRemainingBalls!.Value);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public void The_ball_count_shows_above_the_bottom_band_and_no_level_button_lies_over_the_launcher(int width, int height)
    {
        var game = ManaGame.Practice(stored: 5, screenSize: new(width, height)).Play(); // previous arrow and instant clear shown
        var board = game.Board;
        var launcher = game.Launcher;
        var count = launcher.nRemainingBalls!;
        // Pixel rows grow downwards, so "above" means a smaller Y in the comparisons that follow.
        var countBottom = game.Pixel(new(0, launcher.CounterBottom(launcher.Transform.Position.Y, 1))).Y;
        Assert.True(countBottom <= game.PixelRect(board.frame!.bottomBand!.GameObject).Y, "the bottom band covers the ball count");
        Assert.True(countBottom <= height);
        // The guarded area is twice the launcher's width and starts half a width above its
        // position: a scale of 1 gives x from -1 to 1 and a top at +0.5. It reaches down to the
        // lower edge of the ball count.
        var half = launcher.Transform.LocalScale.X / 2;
        var top = game.Pixel(launcher.Transform.Position + new Vector2(-half * 2, half));
        var launcherArea = Rect.FromMinMax(top, new(game.Pixel(launcher.Transform.Position + new Vector2(half * 2, 0)).X, countBottom));
        foreach (var button in new[] { game.Fixture.Hub.mgm.buttonInstant[6]!, game.Fixture.Hub.buttonPreviousDodge!, game.Fixture.Hub.buttonNextDodge! })
            Assert.False(game.PixelRect(button).Overlaps(launcherArea), $"{button.Name} lies over the launcher");

        // The bricks-to-break count stands on the header, above the board's lit background.
        var background = board.background!.Transform;
        var boardTop = game.Pixel(background.Position + new Vector2(0, background.LocalScale.Y / 2)).Y;
        var score = board.uiManager.hudCurrentScore!;
        var scoreBottom = game.PixelRect(score.GameObject).Y + game.PixelRect(score.GameObject).Height;
        Assert.True(scoreBottom <= boardTop, $"the count reaches {scoreBottom - boardTop:0} px into the board");
        // The overlap checks would prove little for hidden buttons, so these two are confirmed as
        // shown; the next-level arrow is measured without such a check.
        Assert.True(game.Fixture.Hub.mgm.buttonInstant[6]!.ActiveSelf);
        Assert.True(game.Fixture.Hub.buttonPreviousDodge!.ActiveSelf);
    }

    /// <summary>
    /// The two story rows keep the level played apart from the stored one: playing 6 with 1 stored
    /// costs a potion, playing 5 with 9 stored does not, so the level played decides.
    /// </summary>
    public static TheoryData<bool, int, int, int> Losses => new()
    {
        // story mode, level played, stored level, potions left of 3
        { true, 6, 1, 2 },
        { true, 5, 9, 3 },
        { false, 9, 9, 2 },
        { false, 5, 5, 3 },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void Bricks_at_the_floor_lose_the_attempt_and_a_potion_above_level_5(bool story, int level, int stored, int left)
    {
        var game = story ? ManaGame.Story(level) : ManaGame.Practice(stored);
        if (story) game.Store.SetInt("CURRENT_LEVEL_GAME6", stored);
        game.Play();
        Assert.Equal(level, game.Board.dodgeLevel);
        // A copy, because the replay changes the launcher's own list and the old balls must still
        // be reachable to check that they are gone.
        var firstBalls = game.Launcher.balls.ToList();
        BrickAtTheFloor(game);
        game.Fire(new(0.1f, 1)).UntilAiming();
        Assert.True(game.Board.uiManager.gameOver!.ActiveSelf);
        Assert.False(game.Board.uiManager.hud!.ActiveSelf);
        Assert.Empty(game.Board.gridObjects);
        Assert.Equal(left, game.Potions);
        // The PotionLost trigger has to agree with the count: fired when a potion went, absent
        // when all 3 are left.
        Assert.Equal(left < 3, game.Fixture.Hub.dodgeGamePanel!.FiredTriggers.Contains("PotionLost"));

        // Replay: a new attempt with a new ball; the last attempt's are gone.
        game.Fixture.Tap("DodgeReplayButton");
        game.Step(ManaFocusGameManager.TurnDelaySeconds + 0.1);
        Assert.True(game.Launcher.Listening);
        Assert.All(firstBalls, b => Assert.True(b.GameObject.IsDestroyed || b.IsDestroyed));
        Assert.Single(game.Launcher.balls);
    }

    /// <summary>
    /// Between the turn counter going up and the floor being tested there is a short wait. Left
    /// alone, the level 8 attempt is lost with a potion; an arrow pressed in that wait clears the
    /// board, and the waiting turn must then do nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void A_board_cleared_while_the_turn_waits_takes_no_potion_and_opens_no_turn(bool arrowPressed, int left)
    {
        var game = ManaGame.Practice(stored: 8).Play();
        BrickAtTheFloor(game);
        game.Fire(new(0.1f, 1));
        while (game.Board.turn < 2) game.Step(1.0 / 60);
        if (arrowPressed) game.Fixture.Tap("PreviousLevelButton6");
        game.Step(1);
        Assert.Equal(left, game.Potions);
        Assert.Equal(!arrowPressed, game.Board.uiManager.gameOver!.ActiveSelf);
        Assert.Equal(arrowPressed, game.Board.uiManager.titlecard!.ActiveSelf);
        Assert.False(game.Launcher.Listening);
        // Neither outcome may leave the launcher subscribed to swipes, or a later drag would still
        // reach it.
        Assert.Equal(0, InputManager.SwipeEndedListeners);
    }

    [Fact]
    public void Closing_mid_volley_stops_everything_and_reopening_starts_at_the_title_card()
    {
        // Six balls with only 0.3 s of flight, so the close comes in the middle of the volley.
        var game = ManaGame.Practice(stored: 4).Play();
        for (var i = 0; i < 5; i++) game.Launcher.AddBall();
        game.Launcher.StartTurn();
        game.Fire(new(0.3f, 1));
        game.Step(0.3);
        game.Fixture.Tap("CloseGameButton6");
        Assert.False(game.Fixture.Hub.mgm._dodgeGame!.ActiveSelf);
        // The world objects are switched off separately from the panel, hence a check for each.
        Assert.False(game.Board.worldRoot!.ActiveSelf);
        // Time passes while closed, so that anything still running would have a chance to show
        // itself before the reopening.
        game.Step(2);
        game.Fixture.Tap("PracticePlayButton6");
        game.Step(0.1);
        Assert.True(game.Board.uiManager.titlecard!.ActiveSelf);
        Assert.False(game.BallsFlying);
        Assert.Empty(game.Board.gridObjects);
        game.Play();
        Assert.True(game.Launcher.Listening);
    }

    [Fact]
    public void Without_potions_play_opens_the_offer_no_attempt_starts_and_play_works_once_potions_are_bought()
    {
        var game = ManaGame.Practice(potions: 0);
        game.Fixture.Tap("DodgePlayButton");
        game.Step(1);
        Assert.True(game.Board.uiManager.titlecard!.ActiveSelf);
        Assert.False(game.Board.uiManager.hud!.ActiveSelf);
        Assert.True(game.Fixture.Hub.shopm._panelShopOutOfPotions!.ActiveSelf);

        // Stands for the purchase by writing the potion count straight into the store; the offer
        // still has to be closed before Play.
        game.Store.SetInt("HEARTHS", 2);
        game.Fixture.Tap("OutOfPotionsCloseButton");
        game.Play();
        Assert.False(game.Board.uiManager.titlecard.ActiveSelf);
        Assert.True(game.Launcher.Listening);
    }

    [Fact]
    public void Practice_arrows_and_the_instant_clear_follow_the_level_and_the_story_shows_no_arrows()
    {
        // Level 100 is the top one, so there is nothing to move on to: no next arrow and no
        // instant clear.
        var game = ManaGame.Practice(stored: 100);
        var hub = game.Fixture.Hub;
        Assert.False(hub.buttonNextDodge!.ActiveSelf);
        Assert.False(hub.mgm.buttonInstant[6]!.ActiveSelf);
        Assert.True(hub.buttonPreviousDodge!.ActiveSelf);
        game.Fixture.Tap("PreviousLevelButton6");
        Assert.True(hub.buttonNextDodge.ActiveSelf);
        Assert.Equal(LevelButtonLook.ArrowTint, hub.buttonNextDodge.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!.Color);
        // One step back from 100 is 99, and the goal follows at two bricks a level: 2 × 99 = 198.
        Assert.Equal(("99", 198), (hub.mgm.miniGameLevel, game.Board.nGemsCollect));

        var story = ManaGame.Story(level: 12);
        Assert.False(story.Fixture.Hub.buttonPreviousDodge!.ActiveSelf);
        Assert.False(story.Fixture.Hub.buttonNextDodge!.ActiveSelf);
        Assert.Contains("LEVEL: 12/100", story.Fixture.VisibleTexts());
    }

    [Fact]
    public void A_practice_instant_clear_wins_the_level_played()
    {
        var game = ManaGame.Practice(stored: 2);
        game.Store.SetInt("GEMS", 500);
        game.Play();
        game.Fixture.Tap("InstantButton6");
        // No ball was fired, yet the level goes from 2 to 3 on the board and in the store, as
        // after a win by play.
        Assert.Equal(3, game.Board.dodgeLevel);
        Assert.Equal(3, game.Store.GetInt("CURRENT_LEVEL_GAME6", 1));
        Assert.True(game.Board.uiManager.titlecard!.ActiveSelf);
        Assert.Equal(3, game.Potions);
    }

    [Fact]
    public void Brick_kinds_without_a_weight_each_stop_the_set_up_with_its_error_and_play_starts_nothing()
    {
        var game = ManaGame.Open("%1\nWaiting.", potions: 3, stored: 1, seed: 1);
        // A single weight is fewer than the brick kinds need. It has to be set before
        // OpenForPractice, since the set-up that checks it runs on opening.
        game.Fixture.Hub.dodgeGameManager.brickProbabilities = [1];
        game.Fixture.Hub.mgm.OpenForPractice(6);
        game.Step(0.1);
        Assert.Contains(ManaFocusGameManager.SetUpError, game.Chat.Log);
        game.Fixture.Tap("DodgePlayButton");
        game.Step(1);
        Assert.False(game.Board.uiManager.hud!.ActiveSelf);
        Assert.Empty(game.Board.gridObjects);
    }

    /// <summary>
    /// The last two arguments of MoveFromTo are duration and delay, in seconds.
    /// </summary>
    [Fact]
    public void A_move_with_no_time_lands_at_once_and_a_delayed_one_waits_where_it_was()
    {
        var game = ManaGame.Practice();
        var holder = game.Fixture.Game.Scene.Create("Mover");
        holder.AddComponent<AudioSource>();
        holder.Transform.Position = new(9, 9);
        MoveHelper.MoveFromTo(holder.Transform, new(1, 1), new(3, 1), 0, 0);
        Assert.Equal(new Vector2(3, 1), holder.Transform.Position);

        MoveHelper.MoveFromTo(holder.Transform, new(0, 0), new(0, 2), 1, 0.5f);
        // At 0.4 s the 0.5 s delay still holds, and the object has not jumped to the start point
        // (0, 0) either. At 1.0 s the move is half done, so Y is about 2 × 0.5 = 1.
        game.Step(0.4);
        Assert.Equal(new Vector2(3, 1), holder.Transform.Position);
        game.Step(0.6);
        Assert.InRange(holder.Transform.Position.Y, 0.8f, 1.2f);
        game.Step(1);
        Assert.Equal(new Vector2(0, 2), holder.Transform.Position);

        // The move belongs to the object: switched off, it stops where it was.
        MoveHelper.MoveFromTo(holder.Transform, new(0, 0), new(4, 0), 1, 0);
        game.Step(0.5);
        holder.SetActive(false);
        var stopped = holder.Transform.Position;
        // Switching the object back on must not resume the move, so the position is compared again
        // a full second later.
        holder.SetActive(true);
        game.Step(1);
        Assert.Equal(stopped, holder.Transform.Position);
    }
}
