using Chatlore.Engine;

namespace Tollbrook.Latchspin;

/// <summary>The lock game's three sounds, one-shot at fixed volumes while sound effects are on.</summary>
public sealed class SoundManager : LockGameBase
{
    public const float SuccessVolume = 0.3f, TouchVolume = 0.4f, FailVolume = 0.7f;

    private AudioSource? _audioSourceCache;
    public AudioClip? soundSuccess, soundFail, soundTouch;

    /// <summary>The source the sounds play on: this object's own, else the first in the scene; found once.</summary>
    private AudioSource? audioSourceCache => _audioSourceCache ??= GetComponent<AudioSource>() ?? Scene.FindObjectOfType<AudioSource>();

    public void PlaySuccess() => Play(soundSuccess, SuccessVolume);

    public void PlayTouch() => Play(soundTouch, TouchVolume);

    public void PlayFail() => Play(soundFail, FailVolume);

    private void Play(AudioClip? clip, float volume)
    {
        if (!GM.gm.tm.soundFXOn) return;
        audioSourceCache?.PlayOneShot(clip, volume);
    }
}
