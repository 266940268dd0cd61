namespace Chatlore.Engine;

/// <summary>One sound the engine counts as playing: its clip, its source (if any), its voice on the device and its clock.</summary>
internal sealed class PlayingSound(AudioClip clip, AudioSource? source, float volumeScale, bool loop, long startFrame)
{
    public AudioClip Clip { get; } = clip;
    public AudioSource? Source { get; } = source;
    public float VolumeScale { get; } = volumeScale;
    public bool Loop { get; set; } = loop;
    public long StartFrame { get; } = startFrame;
    public IAudioVoice? Voice { get; set; }
    /// <summary>Seconds played (unscaled); grows past the length while looping.</summary>
    public double Time { get; set; }
    public bool Paused { get; set; }
    public bool Stopped { get; set; }
}
