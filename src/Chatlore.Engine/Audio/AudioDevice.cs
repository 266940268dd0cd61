namespace Chatlore.Engine;

/// <summary>A sound that can be played; <see cref="Handle"/> is the audio device's own object (null when silent).</summary>
public sealed class AudioClip(string name, double length, object? handle = null)
{
    public string Name { get; } = name;
    /// <summary>Length in seconds.</summary>
    public double Length { get; } = length;
    public object? Handle { get; } = handle;
}

/// <summary>
/// The sound output. The engine decides what is playing (on its own clock, so headless runs see clips end);
/// the device only makes the sound of each voice it is asked to play.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True for a device that makes no sound (no audio hardware, headless runs).</summary>
    bool IsSilent { get; }

    /// <summary>Loads a sound file (WAV or OGG); null when it cannot be read.</summary>
    AudioClip? Load(string filePath);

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
    public bool IsSilent => true;
    public AudioClip? Load(string filePath) => File.Exists(filePath) ? new AudioClip(Path.GetFileNameWithoutExtension(filePath), WavLength(filePath)) : null;
    public IAudioVoice? Play(AudioClip clip, float volume, bool loop) => null;
    public void Update() { }
    public void Dispose() { }

    /// <summary>Seconds of a PCM WAV file from its header; 1 s when the header cannot be read.</summary>
    public static double WavLength(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length < 44 || bytes[0] != 'R' || bytes[8] != 'W') return 1;
            var byteRate = BitConverter.ToInt32(bytes, 28);
            // Walk the chunks to find "data".
            var pos = 12;
            while (pos + 8 <= bytes.Length)
            {
                var size = BitConverter.ToInt32(bytes, pos + 4);
                if (bytes[pos] == 'd' && bytes[pos + 1] == 'a' && bytes[pos + 2] == 't' && bytes[pos + 3] == 'a')
                    return byteRate > 0 ? (double)size / byteRate : 1;
                pos += 8 + size + (size & 1);
            }
            return 1;
        }
        catch (IOException)
        {
            return 1;
        }
    }
}
