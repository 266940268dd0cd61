namespace Chatlore.Game.Economy;

/// <summary>What a reward pays: the four kinds of the pending reward, in the order they are tested.</summary>
public enum RewardKind { None, Gems, Potions, Item, Spins }

/// <summary>Where the reward overlay is: closed, shown and waiting for the first tap, counting up, or collected and waiting for the closing tap.</summary>
public enum RewardOverlayState { Closed, Shown, Counting, Collected }

/// <summary>
/// What the open overlay shows and has paid, kept by the overlay itself from the moment it credits the reward, so
/// that nothing written to the pending fields or the item scratch record afterwards changes what it counts or closes.
/// </summary>
public sealed record ShownReward(RewardKind Kind, int Amount, int ItemId = 0, string ItemKind = "", int Rarity = 0, string ItemName = "");
