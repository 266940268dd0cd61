using System.Text.Json.Serialization;
using Chatlore.Engine;

namespace Ruvelle;

/// <summary>What a wheel slice pays. The game pays Item, Gem, Potion, Spin, BagGems and ChestPotions; the others pay nothing.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<RewardType>))]
public enum RewardType { Coin, Diamond, Time, Magnet, Shield, Item, Gem, Potion, Spin, BagGems, ChestPotions }

[JsonConverter(typeof(JsonStringEnumConverter<WheelTheme>))]
public enum WheelTheme { Theme1, Theme2, Theme3, Theme4, Theme5 }

/// <summary>One slice's reward: its icon (a sprite path), the number written on it (shown only, never paid) and its kind.</summary>
public sealed class RewardItem
{
    public string rewardSprite { get; set; } = "";
    public int rewardQuantity { get; set; }
    public RewardType rewardType { get; set; }
}

/// <summary>
/// The wheel's settings record "FortuneWheelSetup": the eight slices' rewards, the look, the turns per spin, the
/// spin cost and which spin buttons the screen offers.
/// </summary>
public sealed class SpinWheelSetup
{
    public const string AssetName = "FortuneWheelSetup";
    public const int SliceCount = 8;
    private const string Icons = "Images/UI/Icons/";

    public RewardItem[] rewarItem { get; set; } = [];
    public WheelTheme theme { get; set; }
    public int speed { get; set; } = 10;
    public int spinTurnCost { get; set; } = 1;
    public bool freeTurn { get; set; }
    public bool paidTurn { get; set; } = true;

    /// <summary>The eight slices the wheel falls back on, the same as the shipped record.</summary>
    public static RewardItem[] BuiltInRewards() =>
    [
        new() { rewardSprite = Icons + "Gem", rewardQuantity = 30, rewardType = RewardType.Gem },
        new() { rewardSprite = Icons + "Potion", rewardQuantity = 2, rewardType = RewardType.Potion },
        new() { rewardSprite = Icons + "Wheel", rewardQuantity = 1, rewardType = RewardType.Spin },
        new() { rewardSprite = Icons + "Gift", rewardQuantity = 1, rewardType = RewardType.Item },
        new() { rewardSprite = Icons + "Bag", rewardQuantity = 75, rewardType = RewardType.BagGems },
        new() { rewardSprite = Icons + "Heart", rewardQuantity = 6, rewardType = RewardType.ChestPotions },
        new() { rewardSprite = Icons + "Gem", rewardQuantity = 20, rewardType = RewardType.Gem },
        new() { rewardSprite = Icons + "Wheel", rewardQuantity = 2, rewardType = RewardType.Spin },
    ];

    public static bool Pays(RewardType type) =>
        type is RewardType.Item or RewardType.Gem or RewardType.Potion or RewardType.Spin or RewardType.BagGems or RewardType.ChestPotions;

    /// <summary>
    /// The record from the content folder. A missing record gives the defaults; one whose slices are not exactly eight
    /// paying entries keeps its other values but takes the built-in slices, so every slice has a reward to pay.
    /// </summary>
    public static SpinWheelSetup Load(ResourceLoader resources, Log log)
    {
        var setup = resources.LoadSettings(AssetName, SettingsJson.Default.SpinWheelSetup) ?? new SpinWheelSetup { rewarItem = BuiltInRewards() };
        var items = setup.rewarItem ?? [];
        if (items.Length != SliceCount || items.Any(i => i is null || !Pays(i.rewardType)))
        {
            if (setup.rewarItem is { Length: > 0 } || resources.LoadText(AssetName) is not null)
                log.Warning($"The wheel settings '{AssetName}' hold {items.Length} slice rewards, not {SliceCount} of the paying kinds; the wheel uses its built-in eight.");
            setup.rewarItem = BuiltInRewards();
        }
        return setup;
    }
}
