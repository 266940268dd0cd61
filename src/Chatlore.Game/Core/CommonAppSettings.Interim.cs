namespace Chatlore.Game.Core;

// The smallest form until the services' full one lands: the game's own store page from "CommonAppSettings.json".
public sealed partial record CommonAppSettings
{
    public const string NAME = "CommonAppSettings";
    public const string DEFAULT_URL_STORE = "https://example.org/chatlore";

    public string StorePage { get; init; } = "";

    public string URL_STORE => string.IsNullOrEmpty(StorePage) ? DEFAULT_URL_STORE : StorePage;
}
