namespace Chatlore.Game.Core;

/// <summary>The time server the network time asks, from the settings record "NetworkTime.json".</summary>
public sealed record NetworkTimeSettings
{
    public const string AssetName = "NetworkTime";
    public const string DefaultHost = "pool.ntp.org";
    public const int DefaultPort = 123;

    public string Host { get; init; } = DefaultHost;
    public int Port { get; init; } = DefaultPort;
}
