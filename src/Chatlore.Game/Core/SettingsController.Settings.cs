using Chatlore.Engine;

namespace Chatlore.Game.Core;

// The three settings (music, sound effects, fast reading), the settings button and the UI sounds.
public sealed partial class SettingsController
{
    /// <summary>The switches; each carries an animator that receives "On" or "Off".</summary>
    public GameObject? toggleMusic, toggleSoundFX, toggleFastMode;

    // Sound sources with their clips set in the scene. The click sound is the audio source on the shell's own object.
    public AudioSource? chainOpenSound, levelUpSound, successSound, bonusSound, lowSkillSound, gameOverSound, woodOpenSound, backgroundSwitchSound;
    /// <summary>Played by the chat engine itself, after its own sound-effects test.</summary>
    public AudioSource? mapNotificationSound, plingSound;

    public const float SuccessVolume = 0.3f;
    public const float BonusVolume = 0.15f;

    /// <summary>
    /// The settings button: opens the settings (closing the story chooser and the practice screen, which it
    /// replaces) or, when they are open, closes every overlay.
    /// </summary>
    public void OnSettingsExpandCollapseClick()
    {
        var gm = GM.gm;
        PlayClickSoundOnClick();
        if (settingsExpanded)
        {
            OnOverlayCancelClick();
            return;
        }
        OpenScreen(SettingsScreen);
        if (!mapExpanded && !practiceExpanded) OpenOverlay();
        if (mapExpanded) CloseOverlay(MapScreen);
        if (practiceExpanded) CloseOverlay(PracticeScreen);
        ApplyStoredSettings();
        gm.tm.gameView = false;
        if (panelSpin is { ActiveSelf: true })
        {
            panelSpin.SetActive(false);
            gm.tm.grid?.SetActive(true);
        }
    }

    /// <summary>Shows the stored settings on the switches and applies music and sound effects (the start step, and every opening).</summary>
    public void ApplyStoredSettings()
    {
        var tm = GM.gm.tm;
        var store = Game.Store;
        var music = store.GetInt(SaveGameManager.MUSIC_ON, 1) == 1;
        SetMusicSource(music);
        tm.musicOn = music;
        Switch(toggleMusic, music);
        tm.soundFXOn = store.GetInt(SaveGameManager.SOUNDFX_ON, 1) == 1;
        Switch(toggleSoundFX, tm.soundFXOn);
        Switch(toggleFastMode, store.GetInt(SaveGameManager.FASTMODE) == 2);
    }

    // The switches change memory and store together, and each switch is saved at once (one write), so a game
    // killed right after still starts with it. Each plays the click first, so it is heard only if sounds were on.

    public void OnMusicSettingsClick()
    {
        var tm = GM.gm.tm;
        PlayClickSoundOnClick();
        tm.musicOn = !tm.musicOn;
        SetMusicSource(tm.musicOn);
        GM.gm.savem.SaveGameInt(SaveGameManager.MUSIC_ON, tm.musicOn ? 1 : 0);
        Switch(toggleMusic, tm.musicOn);
    }

    public void OnSoundFXSettingsClick()
    {
        var tm = GM.gm.tm;
        PlayClickSoundOnClick();
        tm.soundFXOn = !tm.soundFXOn;
        GM.gm.savem.SaveGameInt(SaveGameManager.SOUNDFX_ON, tm.soundFXOn ? 1 : 0);
        Switch(toggleSoundFX, tm.soundFXOn);
    }

    public void OnFastModeSettingsClick()
    {
        PlayClickSoundOnClick();
        var fast = Game.Store.GetInt(SaveGameManager.FASTMODE) != 2;
        Switch(toggleFastMode, fast);
        GM.gm.savem.SaveGameInt(SaveGameManager.FASTMODE, fast ? 2 : 0);
        if (fast) SetReadTimeFastMode();
        else SetReadTimeNormal();
    }

    /// <summary>The fast-mode question's yes: stores fast mode; the switch shows it the next time the settings open.</summary>
    public void OnFastModeYesClick()
    {
        GM.gm.savem.SaveGameInt(SaveGameManager.FASTMODE, 2);
        SetReadTimeFastMode();
    }

    /// <summary>The fast-mode question's no: normal reading times, nothing stored.</summary>
    public void OnFastModeNoClick() => SetReadTimeNormal();

    public void SetReadTimeNormal()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        (tm.readTimeShortest, tm.readTimeShort, tm.readTimeMedium, tm.readTimeLong, tm.readTimeLongest) =
            (gm.readShortest, gm.readShort, gm.readMedium, gm.readLong, gm.readLongest);
    }

    public void SetReadTimeFastMode()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        (tm.readTimeShortest, tm.readTimeShort, tm.readTimeMedium, tm.readTimeLong, tm.readTimeLongest) =
            (gm.readShortestFastMode, gm.readShortFastMode, gm.readMediumFastMode, gm.readLongFastMode, gm.readLongestFastMode);
    }

    /// <summary>
    /// Music on and off enable and disable the music's audio source; enabled again, it plays its clip from the
    /// start (the source plays on enable).
    /// </summary>
    private void SetMusicSource(bool on)
    {
        if (gameMusic?.GetComponent<AudioSource>() is { } source) source.Enabled = on;
    }

    private static void Switch(GameObject? toggle, bool on) => toggle?.GetComponent<Animator>()?.SetTrigger(on ? "On" : "Off");

    // The UI sounds: each plays only while sound effects are on, restarting its clip when it already plays.

    public void PlayClickSoundOnClick() => Play(GetComponent<AudioSource>());
    public void WoodOpenSoundPlay() => Play(woodOpenSound);
    public void ChainOpenSoundOnClick() => Play(chainOpenSound);
    public void LevelUpSoundPlay() => Play(levelUpSound);
    public void SuccessSoundPlay() => Play(successSound, SuccessVolume);
    public void BonusCollectSoundPlay() => Play(bonusSound, BonusVolume);
    public void LowSkillSoundPlay() => Play(lowSkillSound);
    public void GameOverSoundPlay() => Play(gameOverSound);
    public void BackgroundSwitchSoundPlay() => Play(backgroundSwitchSound);

    private void Play(AudioSource? source, float? volume = null)
    {
        if (source is null || !GM.gm.tm.soundFXOn) return;
        if (volume is { } v) source.Volume = v;
        source.Play();
    }
}
