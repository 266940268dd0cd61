namespace Chatlore.Game.Core;

/// <summary>
/// The outside pages the game links to, from the settings record "OutsideLinks.json" in the content folder: the
/// maker's social page and the cross-promoted game's store page. They open through the platform's link opener.
/// </summary>
public sealed record OutsideLinks
{
    public const string AssetName = "OutsideLinks";

    public string SocialPage { get; init; } = "";
    public string MoreGames { get; init; } = "";
}
