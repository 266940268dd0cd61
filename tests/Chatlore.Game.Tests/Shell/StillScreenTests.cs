using Chatlore.Engine;
using Chatlore.Game.Tests.Economy;
using Chatlore.Game.Tests.MiniGames;
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.Shell;

/// <summary>
/// The real game draws a frame only when it shows something new: a screen at rest draws nothing, while anything that
/// moves is drawn on every frame, as the window presents them.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class StillScreenTests
{
    private static RecordingRenderer Record(GameFixture game)
    {
        var drawn = new RecordingRenderer();
        game.Game.Renderer = drawn;
        return drawn;
    }

    /// <summary>How many of the next <paramref name="frames"/> frames were drawn.</summary>
    private static int DrawnOf(GameFixture game, RecordingRenderer drawn, int frames)
    {
        var before = drawn.Frames;
        game.Host.Frames(frames);
        return drawn.Frames - before;
    }

    [Fact]
    public void The_tutorials_first_okay_waiting_for_a_tap_draws_only_the_hourly_bars_tick_and_its_tap_draws_at_once()
    {
        // As on a desktop without network: the hourly reward shows "NO NETWORK!" and does not glow to be claimed.
        using var game = new GameFixture(contentRoot: Content.ShippedContent.Folder, configure: s => s with { NetworkTime = new FakeNetworkTime { Now = null } });
        var tut = game.Hub.tut;
        for (var t = 0.0; t < 60 && !(tut.tutorialID == "1" && tut.buttonTutorial is { ActiveInHierarchy: true }); t += 0.1) game.Step(0.1);
        var drawn = Record(game);
        // The bubble's text types itself out and the button fades in; then only the hourly reward's bar moves, once a second.
        game.Step(5);
        var bar = game.Hub.dr.slider!;
        var frames = 0;
        for (var second = 0; second < 5; second++)
        {
            var value = bar.Value;
            frames += DrawnOf(game, drawn, 60);
            Assert.NotEqual(value, bar.Value);
        }

        Assert.Equal(5, frames);
        Assert.Contains("Okay!", drawn.Texts());
        var before = drawn.Frames;
        game.Tap("ButtonTutorial");
        Assert.Equal(before + 2, drawn.Frames);
    }

    [Fact]
    public void The_typing_indicator_draws_every_frame_while_it_bobs()
    {
        var chat = ChatGame.Open("%1\nHello there.\nA second line that takes a while to read.");
        chat.Step(0.5);
        var drawn = Record(chat.Fixture);
        Assert.True(chat.Tm.activeTypingGif);
        Assert.Equal(30, DrawnOf(chat.Fixture, drawn, 30));
    }

    [Fact]
    public void A_spinning_wheel_draws_every_frame()
    {
        using var game = WheelGame.Open();
        game.Tap("NavWheelButton").Step(1);
        var drawn = Record(game);
        game.Tap("PaidSpinButton");
        Assert.Equal(60, DrawnOf(game, drawn, 60));
    }

    /// <summary>Each mini-game opened from a challenge line and set moving as a player sets it, then its next frames.</summary>
    [Theory]
    [InlineData(MiniGameInfo.Lock)]
    [InlineData(MiniGameInfo.Spell)]
    [InlineData(MiniGameInfo.Dexterity)]
    [InlineData(MiniGameInfo.Puzzle)]
    [InlineData(MiniGameInfo.Jump)]
    [InlineData(MiniGameInfo.ManaFocus)]
    public void Every_mini_game_in_play_draws_every_frame(int number)
    {
        GameFixture fixture;
        switch (number)
        {
            case MiniGameInfo.Lock: fixture = Arcade.LockGame.Story(1).TapLock().Fixture; break;
            case MiniGameInfo.Spell:
                var spell = MiniGames.SpellCasting.SpellGame.Story("4");
                spell.Step(1);
                fixture = spell.Fixture;
                break;
            case MiniGameInfo.Dexterity: fixture = Arcade.DexterityGame.Story(1).Start().Fixture; break;
            // The shuffle slides the tiles before the countdown starts.
            case MiniGameInfo.Puzzle: fixture = PuzzleGame.Story("1").Fixture; break;
            case MiniGameInfo.Jump: fixture = Arcade.JumpPlay.Story().Fly(0.5).Fixture; break;
            default: fixture = Arcade.ManaFocus.ManaGame.Story(1).Play().Fire(new(0.3f, 1)).Fixture; break;
        }
        var drawn = Record(fixture);
        Assert.Equal(30, DrawnOf(fixture, drawn, 30));
    }
}
