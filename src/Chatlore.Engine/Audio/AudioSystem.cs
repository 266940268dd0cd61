namespace Chatlore.Engine;

/// <summary>
/// Decides what is playing, on the engine's unscaled clock, and drives the audio device (<see cref="GameServices.Audio"/>)
/// in the audio step of the frame (<see cref="Game.Frame"/>, step 7): a clip that does not loop stops counting as playing
/// once its length has passed, whatever the device does, so headless runs see clips end. A device that fails to play
/// or to update is logged once; the game goes on without that sound.
/// </summary>
public sealed class AudioSystem
{
    private readonly Game _game;
    private readonly List<PlayingSound> _playing = new();
    private readonly List<string> _played = new();
    private readonly Predicate<PlayingSound> _stopped = static s => s.Stopped;
    private bool _playFailureLogged;
    private bool _updateFailureLogged;

    internal AudioSystem(Game game) => _game = game;

    public IAudioDevice Device => _game.Services.Audio;

    /// <summary>The name of every clip started, in order (sources and one-shots), while <see cref="Game.KeepsPlayRecords"/>.</summary>
    public IReadOnlyList<string> PlayedClips => _played;

    /// <summary>Names of the clips playing now (paused ones included).</summary>
    public IEnumerable<string> PlayingClips
    {
        get
        {
            foreach (var s in _playing)
                if (!s.Stopped) yield return s.Clip.Name;
        }
    }

    public bool IsClipPlaying(string clipName)
    {
        foreach (var s in _playing)
            if (!s.Stopped && !s.Paused && s.Clip.Name == clipName) return true;
        return false;
    }

    public void ClearPlayedClips() => _played.Clear();

    /// <summary>Plays a clip once at <paramref name="volume"/> (0..1), on no source.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip is null) return;
        Start(clip, null, Math.Clamp(volume, 0f, 1f), loop: false);
    }

    internal PlayingSound Start(AudioClip clip, AudioSource? source, float volumeScale, bool loop)
    {
        var sound = new PlayingSound(clip, source, volumeScale, loop, _game.Time.FrameCount);
        _playing.Add(sound);
        if (_game.KeepsPlayRecords) _played.Add(clip.Name);
        var device = Device;
        try
        {
            clip.EnsureDecoded();
            sound.Voice = device.Play(clip, VolumeOf(sound), loop);
            if (sound.Voice is null && !device.IsSilent) PlayFailed($"The audio device could not play '{clip.Name}'");
        }
        catch (Exception e)
        {
            PlayFailed($"The audio device failed to play '{clip.Name}' ({e.GetType().Name}: {e.Message})");
        }
        return sound;
    }

    private void PlayFailed(string what)
    {
        if (_playFailureLogged) return;
        _playFailureLogged = true;
        _game.Log.Error($"{what}; the game goes on without that sound. Later failures of the device are not logged.");
    }

    internal void Stop(PlayingSound sound)
    {
        if (sound.Stopped) return;
        sound.Stopped = true;
        Voice(sound, static v => v.Stop());
        sound.Source?.SoundEnded(sound);
    }

    internal void SetPaused(PlayingSound sound, bool paused)
    {
        if (sound.Stopped || sound.Paused == paused) return;
        sound.Paused = paused;
        Voice(sound, paused ? static v => v.Pause() : static v => v.Resume());
    }

    /// <summary>Sends the source's volume and mute to every voice it has playing.</summary>
    internal void RefreshVolume(AudioSource source)
    {
        foreach (var s in _playing)
            if (s.Source == source && !s.Stopped && s.Voice is { } v)
            {
                var volume = VolumeOf(s);
                try { v.SetVolume(volume); } catch (Exception e) { PlayFailed($"The audio device failed to change the volume of '{s.Clip.Name}' ({e.Message})"); }
            }
    }

    internal void StopAll(AudioSource source)
    {
        foreach (var s in _playing)
            if (s.Source == source) Stop(s);
    }

    internal void SetPausedAll(AudioSource source, bool paused)
    {
        foreach (var s in _playing)
            if (s.Source == source) SetPaused(s, paused);
    }

    private static float VolumeOf(PlayingSound s) => s.Source is { } src ? (src.Mute ? 0f : src.Volume * s.VolumeScale) : s.VolumeScale;

    private void Voice(PlayingSound sound, Action<IAudioVoice> action)
    {
        if (sound.Voice is not { } v) return;
        try
        {
            action(v);
        }
        catch (Exception e)
        {
            PlayFailed($"The audio device failed to control '{sound.Clip.Name}' ({e.GetType().Name}: {e.Message})");
        }
    }

    internal void Step(Time time)
    {
        try
        {
            Device.Update();
        }
        catch (Exception e)
        {
            if (!_updateFailureLogged)
            {
                _updateFailureLogged = true;
                _game.Log.Error($"The audio device failed to update ({e.GetType().Name}: {e.Message}); sounds may stop early. Later failures are not logged.");
            }
        }
        var dt = time.UnscaledDeltaTimeD;
        var frame = time.FrameCount;
        for (var i = 0; i < _playing.Count; i++)
        {
            var s = _playing[i];
            if (s.Stopped || s.Paused || s.StartFrame >= frame) continue;
            s.Time += dt;
            if (!s.Loop && s.Time >= s.Clip.Length - 1e-9) Stop(s);
        }
        _playing.RemoveAll(_stopped);
    }
}
