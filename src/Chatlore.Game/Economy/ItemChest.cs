using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// The item chests' draw, shared by the shop's chests and the third daily gift: a kind from 1 to 3 at equal chance
/// and an index of the chest's rarity; the item id is kind × 100 + index.
/// </summary>
public static class ItemChest
{
    public static readonly (int First, int Last) Common = (0, 2), Rare = (3, 8), Epic = (9, 13), Legendary = (14, 16);

    /// <summary>The indices a random chest's roll (1 to 100) draws from: up to 30 common, 75 rare, 98 epic, else legendary.</summary>
    public static (int First, int Last) RarityOfRoll(int roll) => roll switch
    {
        <= 30 => Common,
        <= 75 => Rare,
        <= 98 => Epic,
        _ => Legendary,
    };

    public static int RandomItem(IRandomSource random) => Draw(random, RarityOfRoll(random.Range(1, 101)));

    public static int Draw(IRandomSource random, (int First, int Last) rarity)
    {
        var kind = random.Range(1, 4);
        return kind * 100 + random.Range(rarity.First, rarity.Last + 1);
    }
}
