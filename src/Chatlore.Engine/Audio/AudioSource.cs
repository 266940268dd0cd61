namespace Chatlore.Engine;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Play"/>, with loop and pause) and any number of one-shots
/// on top. Volume and mute reach every voice at once. Everything stops when the source is disabled, its object
/// deactivated or destroyed; with <see cref="PlayOnAwake"/> the clip starts on every enable.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _mute;
    private bool _loop;
    private PlayingSound? _main;
    private int _oneShots;
    private bool _paused;

    public AudioClip? Clip { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>Also changes the main clip while it plays (the engine clock ends it at its length once it no longer loops).</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main is { Stopped: false } m) m.Loop = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (IsAttached) Game.Audio.RefreshVolume(this);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (IsAttached) Game.Audio.RefreshVolume(this);
        }
    }

    /// <summary>The main clip or a one-shot is playing (not paused).</summary>
    public bool IsPlaying => !_paused && HasSound;

    public bool IsPaused => _paused && HasSound;

    private bool HasSound => _main is { Stopped: false } || _oneShots > 0;

    /// <summary>Seconds the main clip has played (past its length while looping).</summary>
    public double PlaybackTime => _main is { Stopped: false } m ? m.Time : 0;

    /// <summary>Plays <see cref="Clip"/> from its start, replacing the main clip if one plays.</summary>
    public void Play()
    {
        if (Clip is not { } clip) return;
        if (!CanPlay(clip)) return;
        if (_main is { } old) Game.Audio.Stop(old);
        if (_paused) UnPause();
        _main = Game.Audio.Start(clip, this, 1f, _loop);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay(clip)) return;
        _oneShots++;
        Game.Audio.Start(clip, this, Math.Clamp(volumeScale, 0f, 1f), loop: false);
    }

    public void Stop()
    {
        _paused = false;
        Game.Audio.StopAll(this);
    }

    public void Pause()
    {
        _paused = true;
        Game.Audio.SetPausedAll(this, true);
    }

    public void UnPause()
    {
        _paused = false;
        Game.Audio.SetPausedAll(this, false);
    }

    private bool CanPlay(AudioClip clip)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"'{GameObject.Path}' cannot play '{clip.Name}': its audio source is disabled or its object is inactive.");
        return false;
    }

    internal void SoundEnded(PlayingSound sound)
    {
        if (sound == _main) _main = null;
        else _oneShots = Math.Max(0, _oneShots - 1);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
