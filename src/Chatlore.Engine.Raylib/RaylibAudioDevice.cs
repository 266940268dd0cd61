using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chatlore.Engine.Raylib;

/// <summary>
/// Sound through Raylib's audio device. Each clip is loaded once; every play gets its own alias of the clip, so
/// several voices of one sound overlap independently. Looping voices are restarted in <see cref="Update"/>.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly List<Sound> _clips = new();
    private readonly List<Voice> _voices = new();

    /// <summary>Opens the default sound output.</summary>
    /// <exception cref="InvalidOperationException">There is none (no sound card or sound server).</exception>
    public RaylibAudioDevice()
    {
        AlsaErrorSilencer.Apply();
        InitAudioDevice();
        if (!IsAudioDeviceReady()) throw new InvalidOperationException("the default sound output could not be opened");
    }

    public bool IsSilent => false;

    /// <summary>Decodes the sound from memory: Raylib never opens a file itself, so it cannot be handed a pipe or a device.</summary>
    public AudioClip? Load(string name, string extension, Stream data)
    {
        var wave = LoadWaveFromMemory(extension, StreamBytes.ReadAll(data));
        if (!IsWaveValid(wave)) return null;
        Sound sound;
        try
        {
            sound = LoadSoundFromWave(wave);
        }
        finally
        {
            UnloadWave(wave);
        }
        if (!IsSoundValid(sound)) return null;
        _clips.Add(sound);
        var rate = sound.Stream.SampleRate == 0 ? 1 : sound.Stream.SampleRate;
        return new AudioClip(name, (double)sound.FrameCount / rate, sound);
    }

    public IAudioVoice? Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.Handle is not Sound sound) return null;
        var voice = new Voice(this, LoadSoundAlias(sound), loop);
        voice.SetVolume(volume);
        PlaySound(voice.Alias);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Paused || IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) PlaySound(v.Alias);
            else v.Stop();
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices.ToArray()) v.Stop();
        foreach (var s in _clips) UnloadSound(s);
        _clips.Clear();
        CloseAudioDevice();
    }

    private sealed class Voice(RaylibAudioDevice device, Sound alias, bool loop) : IAudioVoice
    {
        private bool _stopped;
        public Sound Alias { get; } = alias;
        public bool Loop { get; } = loop;
        public bool Paused { get; private set; }

        public void SetVolume(float volume)
        {
            if (!_stopped) SetSoundVolume(Alias, Math.Clamp(volume, 0f, 1f));
        }

        public void Pause()
        {
            if (_stopped) return;
            Paused = true;
            PauseSound(Alias);
        }

        public void Resume()
        {
            if (_stopped) return;
            Paused = false;
            ResumeSound(Alias);
        }

        public void Stop()
        {
            if (_stopped) return;
            _stopped = true;
            StopSound(Alias);
            UnloadSoundAlias(Alias);
            device._voices.Remove(this);
        }
    }
}
