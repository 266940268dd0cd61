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
/// The sound output. Voices are independent playing sounds; the engine's audio sources drive them.
/// (Filled in by the audio layer.)
/// </summary>
public interface IAudioDevice
{
    /// <summary>Loads a sound file (WAV/OGG); null when it cannot be read.</summary>
    AudioClip? Load(string filePath);
}

/// <summary>The device used when none opens: plays nothing, but clips still "play" for their length.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public AudioClip? Load(string filePath) => null;
}

public sealed class AudioSystem
{
    private readonly Game _game;
    internal AudioSystem(Game game) => _game = game;
    internal void Step(Time time) { _ = _game; }
}
