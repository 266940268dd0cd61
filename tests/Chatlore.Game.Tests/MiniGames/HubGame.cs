using Chatlore.Engine;
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.MiniGames;

/// <summary>A story game stopped on its challenge line, with the hub's objects at hand.</summary>
internal static class HubGame
{
    /// <summary>
    /// Opens <paramref name="script"/> with <paramref name="potions"/> potions and the given stored skill levels (through
    /// the active slot, which the chat copies in at start), and plays up to its first stop.
    /// </summary>
    public static ChatGame AtChallenge(string script, int potions = 3, params (int Game, int Level)[] skills)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("HEARTHS", potions);
        // A returning player: the first start's potions were given before.
        store.SetInt("GIVE_START_GEMS_POTIONS", 1);
        foreach (var (number, level) in skills) store.SetInt("SAVE1_SKILL_LVL" + number, level);
        var game = ChatGame.Open(script, store: store);
        game.Step(1.6 + 5);
        return game;
    }

    /// <summary>Collects a reward the overlay shows, if it shows one: the first tap counts it up, the second closes it.</summary>
    public static ChatGame CollectReward(this ChatGame game)
    {
        game.Fixture.CollectReward();
        return game;
    }

    /// <summary>Game <paramref name="number"/> is played by a stand-in won or lost by two buttons (see <see cref="PlaceholderMiniGame"/>).</summary>
    public static ChatGame WithStandIn(this ChatGame game, int number)
    {
        PlaceholderMiniGame.Install(game.Fixture, number);
        return game;
    }

    public static MiniGameManager Mgm(this ChatGame game) => game.Fixture.Hub.mgm;

    public static int Gems(this ChatGame game) => game.Store.GetInt("GEMS", 0);

    public static int Potions(this ChatGame game) => game.Store.GetInt("HEARTHS", 0);

    public static bool Shown(this ChatGame game, GameObject? go) => go is { ActiveInHierarchy: true };

    /// <summary>The story screen is back as the chat shows it: its canvas and frame on, no game, no backdrop.</summary>
    public static void AssertStoryRestored(this ChatGame game)
    {
        var mgm = game.Mgm();
        Assert.True(mgm._canvasStory!.ActiveSelf);
        Assert.True(mgm._canvasFrame!.ActiveSelf);
        Assert.Equal(0, mgm.OpenGameNumber);
        Assert.False(mgm.backgroundOverlay!.ActiveSelf);
        Assert.True(game.Fixture.Hub.dr.buttonsLayer!.ActiveSelf);
        Assert.Equal(mgm.mainCamPos, mgm.CameraStory!.Transform.Position);
        Assert.Equal(mgm.mainCamSize, mgm.CameraStory.OrthographicSize);
    }
}
