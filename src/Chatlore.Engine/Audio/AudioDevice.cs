namespace Chatlore.Engine;

/// <summary>
/// A sound that can be played; <see cref="Handle"/> is the audio device's own object (null when silent). A WAV clip
/// loaded from a file is deferred: its length comes from the file's header at once, its samples are decoded the first
/// time it plays (<see cref="EnsureDecoded"/>), so a sound never played costs only its header.
/// </summary>
public sealed class AudioClip(string name, double length, object? handle = null)
{
    private Func<object?>? _decode;

    /// <summary>A clip of a known length whose samples <paramref name="decode"/> makes on first play (null when it cannot).</summary>
    public static AudioClip Deferred(string name, double length, Func<object?> decode) => new(name, length) { _decode = decode };

    public string Name { get; } = name;
    /// <summary>Length in seconds.</summary>
    public double Length { get; } = length;
    public object? Handle { get; private set; } = handle;

    /// <summary>False for a deferred clip not played yet.</summary>
    public bool Decoded => _decode is null;

    /// <summary>Decodes a deferred clip (once; a failure is not retried). Starting a sound calls it.</summary>
    public void EnsureDecoded()
    {
        if (_decode is not { } decode) return;
        _decode = null;
        Handle = decode();
    }
}

/// <summary>
/// The sound output. The engine decides what is playing (on its own clock, so headless runs see clips end);
/// the device only makes the sound of each voice it is asked to play.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True for a device that makes no sound (no audio hardware, headless runs).</summary>
    bool IsSilent { get; }

    /// <summary>
    /// Loads a sound (<paramref name="extension"/> ".wav" or ".ogg") from a regular file the resource loader has
    /// opened, within its size limit, and checked (a WAV's header reads); null when it cannot be read.
    /// </summary>
    AudioClip? Load(string name, string extension, Stream data);

    /// <summary>Starts one independent voice of a clip; null when the device cannot play it.</summary>
    IAudioVoice? Play(AudioClip clip, float volume, bool loop);

    /// <summary>Called once a frame (streams long clips).</summary>
    void Update();
}

/// <summary>One playing sound of the device.</summary>
public interface IAudioVoice
{
    void SetVolume(float volume);
    void Pause();
    void Resume();
    void Stop();
}

/// <summary>The device used when none opens: silent, and reads clip lengths from WAV headers so clips still end on time.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>What an OGG clip lasts here: its length would need decoding it.</summary>
    public const double OggLength = 1;

    public bool IsSilent => true;

    public AudioClip? Load(string name, string extension, Stream data)
    {
        if (extension != ".wav") return new AudioClip(name, OggLength);
        return WavHeader.Length(data, out _) is { } length ? new AudioClip(name, length) : null;
    }

    public IAudioVoice? Play(AudioClip clip, float volume, bool loop) => null;
    public void Update() { }
    public void Dispose() { }
}
