using Chatlore.Engine;
using Chatlore.Game.Tests.Shell;

namespace Chatlore.Game.Tests.Economy;

/// <summary>The real game past its first start (one each of items 100, 200 and 300 held), for the inventory and avatar tests.</summary>
internal static class InventoryGame
{
    public static GameFixture Open(IKeyValueStore? store = null, params (string Key, int Value)[] keys)
    {
        store ??= new MemoryKeyValueStore();
        foreach (var key in (string[])["ITEM_A_100", "ITEM_B_200", "ITEM_C_300"])
            if (!store.HasKey(key)) store.SetInt(key, 1);
        foreach (var (key, value) in keys) store.SetInt(key, value);
        return ShellGame.Open(store);
    }

    /// <summary>The rows of a kind's grid, in their order.</summary>
    public static List<ItemAttributes> Rows(GameFixture game, string kind) => game.Hub.im.RowsOf(kind).ToList();

    public static GameFixture OpenProfile(this GameFixture game) => game.Tap("NavProfileButton").Step(0.1);
}
