namespace Chatlore.Engine;

/// <summary>
/// Everything outside the scene that a game talks to. Every service is required, so no host runs on a fake by
/// accident: the desktop program names each real one (and each stand-in it has no real form of yet); tests and
/// benchmarks start from <see cref="FakeServices.Create"/> and change what they need with <c>with</c>.
/// </summary>
public sealed record GameServices
{
    public required IKeyValueStore Store { get; init; }
    public required Log Log { get; init; }
    public required ResourceLoader Resources { get; init; }
    public required IAudioDevice Audio { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required IRewardedVideo Video { get; init; }
    public required IShare Share { get; init; }
    public required ILinkOpener Links { get; init; }
    public required INetworkTimeSource NetworkTime { get; init; }
    /// <summary>Where the network time query runs: real threads on the desktop, at once in tests.</summary>
    public required IWorkerThreads Workers { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required IRandomSource Random { get; init; }
    public required ITextMeasurer TextMeasurer { get; init; }
    public required ITextureFactory Textures { get; init; }

    /// <summary>Where screenshots and other files the game writes go.</summary>
    public required string DataDirectory { get; init; }

    public required string Version { get; init; }
}
