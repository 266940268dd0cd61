using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// The play button of an audio-message bubble: a tap plays the message's clip, a second tap stops it, and the game
/// music is muted while it plays. Muting is apart from the music switch, so a message never turns music back on.
/// </summary>
public sealed class AudioMessage : Component
{
    /// <summary>The clip's name under "Audio/", set by the chat when it shows the bubble.</summary>
    public string audioFileName = "";
    public AudioSource? _audioSource;
    public Image? _image;
    public AudioSource? _gameMusic;
    public Sprite? playSprite, stopSprite;
    /// <summary>A playback started by a tap is running.</summary>
    public bool playActive;

    protected override void Start()
    {
        _audioSource = GetComponent<AudioSource>();
        _image = GetComponent<Image>();
        _gameMusic = GM.gm.sm.gameMusic?.GetComponent<AudioSource>();
    }

    public void OnClickAudioMessage()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        if (_audioSource is null) return;
        _audioSource.Clip = Game.Resources.LoadClip("Audio/" + audioFileName);
        if (_audioSource.IsPlaying)
        {
            _audioSource.Stop();
            return;
        }
        if (_audioSource.Clip is null) return;
        _audioSource.Play();
        playActive = true;
    }

    protected override void Update()
    {
        if (!playActive || _audioSource is null) return;
        if (_audioSource.IsPlaying)
        {
            if (_gameMusic is not null) _gameMusic.Mute = true;
            if (_image is not null) _image.Sprite = stopSprite;
        }
        else StopPlayback();
    }

    // A bubble hidden by the message limit, cleared with the chat or taken back by the pool stops its message, and
    // the music comes back.
    protected override void OnDisable() => StopPlayback();

    protected override void OnDestroy() => StopPlayback();

    private void StopPlayback()
    {
        if (!playActive) return;
        _audioSource?.Stop();
        if (_gameMusic is not null) _gameMusic.Mute = false;
        if (_image is not null) _image.Sprite = playSprite;
        playActive = false;
    }
}
