namespace Chatlore.Game.Core;

/// <summary>The advertising service's build settings, from the settings record "NimboAds.json".</summary>
public sealed record NimboAdsSettings
{
    public const string AssetName = "NimboAds";

    /// <summary>The product's advertising id, a 7-digit number as text; empty: no ad service is set up.</summary>
    public string GameId { get; init; } = "";
    public bool TestMode { get; init; } = true;
}
