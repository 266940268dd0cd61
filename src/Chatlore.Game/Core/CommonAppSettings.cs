namespace Chatlore.Game.Core;

/// <summary>
/// The game's identity in the store and the share text, from the settings record "CommonAppSettings.json". On the
/// desktop one store page stands for the phone stores' links.
/// </summary>
public sealed record CommonAppSettings
{
    public const string NAME = "CommonAppSettings";
    /// <summary>The game's own store page, used when the record names none.</summary>
    public const string DEFAULT_URL_STORE = "https://example.org/chatlore";

    public string StorePage { get; init; } = "";
    public string shareTextBeforeUrl { get; init; } = "";
    public string shareTextAfterUrl { get; init; } = "";

    public string URL_STORE => string.IsNullOrEmpty(StorePage) ? DEFAULT_URL_STORE : StorePage;

    /// <summary>The two halves with the store link between them.</summary>
    public string ShareText => shareTextBeforeUrl + URL_STORE + shareTextAfterUrl;
}
