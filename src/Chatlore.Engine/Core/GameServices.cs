namespace Chatlore.Engine;

/// <summary>Everything outside the scene that a game talks to; hosts fill it with real or fake services.</summary>
public sealed class GameServices
{
    public required IKeyValueStore Store { get; init; }
    public required Log Log { get; init; }
    public required ResourceLoader Resources { get; init; }
    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();
    public IAnalytics Analytics { get; init; } = new RecordingAnalytics();
    public IRewardedVideo Video { get; init; } = new FakeRewardedVideo();
    public IShare Share { get; init; } = new RecordingShare();
    public ILinkOpener Links { get; init; } = new RecordingLinkOpener();
    public INetworkTimeSource NetworkTime { get; init; } = new FakeNetworkTime();
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    public IRandomSource Random { get; init; } = new SeededRandom(1);
    public ITextMeasurer TextMeasurer { get; init; } = new MonospaceTextMeasurer();
    public ITextureFactory Textures { get; init; } = new HeadlessTextureFactory();

    /// <summary>Where screenshots and other files the game writes go.</summary>
    public string DataDirectory { get; init; } = System.IO.Path.GetTempPath();

    public string Version { get; init; } = "0.1.0";
}
