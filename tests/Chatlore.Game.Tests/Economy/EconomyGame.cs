using Chatlore.Engine;
using Chatlore.Game.Tests.Shell;

namespace Chatlore.Game.Tests.Economy;

/// <summary>The shell's game (no story) on a fake network clock, with the wallet read straight from the store.</summary>
internal static class EconomyGame
{
    public static readonly DateTime Noon = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public static GameFixture Open(IKeyValueStore? store = null, DateTime? networkTime = null, bool online = true)
    {
        var game = new GameFixture(store, ShellGame.Content);
        Network(game).Now = online ? networkTime ?? Noon : null;
        Resync(game);
        // Past the hourly reward's first tick, the first one with the network time (which arrives after start).
        game.Step(1.1);
        return game;
    }

    public static GameFixture Open(string storeFile, DateTime networkTime)
    {
        var game = new GameFixture(storeFile, ShellGame.Content);
        Network(game).Now = networkTime;
        Resync(game);
        // Past the hourly reward's first tick, the first one with the network time (which arrives after start).
        game.Step(1.1);
        return game;
    }

    public static FakeNetworkTime Network(GameFixture game) => (FakeNetworkTime)game.Services.NetworkTime;

    public static FakeRewardedVideo Video(GameFixture game) => (FakeRewardedVideo)game.Services.Video;

    public static NimboAds Ads(GameFixture game) => game.Hub.shopm.GetComponent<NimboAds>()!;

    /// <summary>The time server now answers <paramref name="time"/> (null: no answer), and the game asks it again.</summary>
    public static void SetNetworkTime(GameFixture game, DateTime? time)
    {
        Network(game).Now = time;
        Resync(game);
        game.Step(0.05);
    }

    private static void Resync(GameFixture game)
    {
        var clock = Clockmere.Instance;
        clock.isUpdating = false;
        clock.Initialize();
    }

    public static int Gems(GameFixture game) => game.Store.GetInt(SaveGameManager.GEMS, SaveGameManager.GEMS_DEF);
    public static int Potions(GameFixture game) => game.Store.GetInt(SaveGameManager.HEARTHS, SaveGameManager.HEARTHS_DEF);
    public static int Spins(GameFixture game) => game.Store.GetInt(SaveGameManager.SPINS, SaveGameManager.SPINS_DEF);

    /// <summary>Items owned, over all 51.</summary>
    public static int Items(GameFixture game) =>
        Enumerable.Range(1, 3).SelectMany(kind => Enumerable.Range(0, 17).Select(i => kind * 100 + i))
            .Sum(id => game.Store.GetInt(SaveGameManager.ItemCountKey(id), 0));

    public static void SetGems(GameFixture game, int gems)
    {
        game.Store.SetInt(SaveGameManager.GEMS, gems);
        game.Store.Save();
    }
}
