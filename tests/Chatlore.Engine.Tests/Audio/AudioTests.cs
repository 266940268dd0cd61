/*
 * Checks how sources, the mixer and the audio device share the work of playing clips. Tests build
 * a one-scene headless game through Host, play clips and step the clock, then read state back from
 * the source, the game's audio or a recording device. Clip ends come from the engine clock and the
 * clip's stated length, so no sound hardware is needed. The last test covers the fallback taken
 * when a device cannot be opened.
 */
using Chatlore.Engine;
using Xunit;

namespace Chatlore.Engine.Tests.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// Keeps the last volume and the pause and stop calls it received, so a test can see what
    /// reached the device.
    /// </summary>
    private sealed class Voice : IAudioVoice
    {
        public float Volume;
        public bool Paused, Stopped;
        public void SetVolume(float volume) => Volume = volume;
        public void Pause() => Paused = true;
        public void Resume() => Paused = false;
        public void Stop() => Stopped = true;
    }

    /// <summary>A device that makes no sound but keeps every voice it was asked for; it can be told to fail.</summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        public readonly List<(string Clip, Voice Voice)> Voices = new();
        /// <summary>
        /// Read on each Play call. The throw comes before the voice is recorded, so a failing
        /// device leaves Voices empty.
        /// </summary>
        public bool Throw;
        public bool IsSilent => false;
        public AudioClip? Load(string name, string extension, Stream data) => null;
        public IAudioVoice? Play(AudioClip clip, float volume, bool loop)
        {
            if (Throw) throw new IOException("device lost");
            var v = new Voice { Volume = volume };
            Voices.Add((clip.Name, v));
            return v;
        }
        public void Update() { }
        public void Dispose() { }
    }

    private static readonly AudioClip Click = new("click", 0.5);
    private static readonly AudioClip Music = new("music", 2.0);

    /// <summary>
    /// Loads the scene at once, so a source captured in the build callback is already awake when
    /// this returns. The log sink is handed back because several tests check what was, or was not,
    /// logged.
    /// </summary>
    private static (HeadlessHost Host, MemoryLogSink Log) Host(Action<Scene> build, IAudioDevice? device = null)
    {
        var sink = new MemoryLogSink();
        var log = new Log(sink);
        var host = new HeadlessHost(FakeServices.Create(new MemoryKeyValueStore(), log, new ResourceLoader(AppContext.BaseDirectory, log)) with
        {
            Audio = device ?? new SilentAudioDevice(),
        });
        host.Game.RegisterScene("Test", build);
        host.Game.LoadSceneNow("Test");
        return (host, sink);
    }

    [Fact]
    public void A_clip_plays_for_its_length_on_the_engine_clock_with_the_silent_device()
    {
        AudioSource? source = null;
        var (host, log) = Host(scene => source = scene.Create("Speaker").AddComponent<AudioSource>());
        source!.Clip = Click;
        source.Play();
        Assert.True(source.IsPlaying);
        // Clips must run on unscaled time: with game time frozen, the clip still has to end after
        // half a second.
        host.Game.Time.TimeScale = 0;
        // Stops one sixtieth of a second short of the 0.5 s length, so the single frame below
        // carries the clip over its end.
        host.Step(0.5 - 1.0 / 60);
        Assert.True(source.IsPlaying);
        Assert.True(host.Game.Audio.IsClipPlaying("click"));
        host.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Empty(host.Game.Audio.PlayingClips);
        // The record of played clips keeps the name after the clip has left the playing list.
        Assert.Equal(["click"], host.Game.Audio.PlayedClips);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_looping_clip_plays_on_until_stopped_and_sources_are_independent()
    {
        AudioSource? music = null, fx = null;
        var (host, _) = Host(scene =>
        {
            music = scene.Create("Music").AddComponent<AudioSource>();
            fx = scene.Create("Fx").AddComponent<AudioSource>();
        });
        music!.Clip = Music;
        music.Loop = true;
        music.Play();
        fx!.PlayOneShot(Click);
        // A second one-shot on the same source must not cut off the first, which the count of four
        // below proves: music, two from fx and one played without a source.
        fx.PlayOneShot(Click);
        host.Game.Audio.PlayOneShot(Click, 0.5f);
        Assert.Equal(4, host.Game.Audio.PlayingClips.Count());
        host.Step(1.0);
        // The 0.5 s one-shots are over after 1 s, while the looping clip stays.
        Assert.False(fx.IsPlaying);
        Assert.Equal(["music"], host.Game.Audio.PlayingClips);
        host.Step(5.0);
        Assert.True(music.IsPlaying);
        // Playback time adds up over the loops and does not wrap: 1 s plus 5 s gives 6, though the
        // clip lasts only 2 s.
        Assert.Equal(6.0, music.PlaybackTime, 6);
        music.Stop();
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Sources_stop_when_deactivated_or_destroyed_and_play_on_awake_starts_on_every_enable()
    {
        AudioSource? source = null;
        var (host, log) = Host(scene =>
        {
            source = scene.Create("Music").AddComponent<AudioSource>();
            source.Clip = Music;
            source.Loop = true;
            source.PlayOnAwake = true;
        });
        // Play on awake has already acted during the scene load, before any frame has run.
        Assert.True(source!.IsPlaying);
        host.Step(0.5);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Playing on an inactive object is refused with a log message naming the clip, and throws
        // nothing.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains(log.Messages, m => m.Contains("cannot play 'music'"));
        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
        // Enabling starts the clip anew; the 0.5 s played before the switch-off is not resumed.
        Assert.Equal(0, source.PlaybackTime);
        source.GameObject.Destroy();
        // Destruction takes effect at the end of the frame, so a frame must pass before the
        // playing list is empty.
        host.Frames(1);
        Assert.Empty(host.Game.Audio.PlayingClips);
    }

    [Fact]
    public void Volume_mute_and_pause_reach_the_voices()
    {
        var device = new RecordingDevice();
        AudioSource? source = null;
        var (host, _) = Host(scene => source = scene.Create("Speaker").AddComponent<AudioSource>(), device);
        source!.Clip = Music;
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(Click, 0.5f);
        // Voices are listed in the order of the Play calls: the source's own clip first, then the
        // one-shot.
        var (main, shot) = (device.Voices[0].Voice, device.Voices[1].Voice);
        // A one-shot's volume is its own scale times the source's: 0.5 × 0.8 = 0.4.
        Assert.Equal((0.8f, 0.4f), (main.Volume, shot.Volume));
        source.Mute = true;
        Assert.Equal((0f, 0f), (main.Volume, shot.Volume));
        source.Mute = false;
        source.Volume = 0.5f;
        // The one-shot keeps its 0.5 scale through mute and volume changes, so a source volume of
        // 0.5 gives 0.25.
        Assert.Equal((0.5f, 0.25f), (main.Volume, shot.Volume));

        host.Step(0.25);
        source.Pause();
        Assert.True(main.Paused);
        Assert.True(source.IsPaused);
        // This second passes while paused and must not count towards the playback time, which
        // stays at 0.25.
        host.Step(1.0);
        source.UnPause();
        Assert.False(main.Paused);
        Assert.Equal(0.25, source.PlaybackTime, 6);
        // 0.25 s played plus 1.75 s makes the clip's full 2 s. The recording device never reports
        // an end, so the stop reaching the voice comes from the engine.
        host.Step(1.75);
        Assert.False(source.IsPlaying);
        Assert.True(main.Stopped);
    }

    [Fact]
    public void A_failing_device_is_logged_once_and_clips_still_end_on_time()
    {
        var device = new RecordingDevice { Throw = true };
        AudioSource? source = null;
        var (host, log) = Host(scene => source = scene.Create("Speaker").AddComponent<AudioSource>(), device);
        source!.Clip = Click;
        source.Play();
        // A second failing play, to show that the error is logged once and not once per clip.
        host.Game.Audio.PlayOneShot(Click);
        Assert.True(source.IsPlaying);
        host.Step(0.5);
        // The clip was timed without a voice, so game code waiting for its end is not left
        // hanging.
        Assert.False(source.IsPlaying);
        var errors = log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains("'click'", errors[0].Message);
        Assert.Contains("device lost", errors[0].Message);
    }

    [Fact]
    public void A_device_that_cannot_open_gives_the_silent_one_with_a_warning()
    {
        var sink = new MemoryLogSink();
        // The opener catches the exception and returns a silent device, putting the exception's
        // text into the warning.
        var device = AudioDeviceOpener.OpenOrSilent(() => throw new InvalidOperationException("no sound card"), new Log(sink));
        Assert.True(device.IsSilent);
        Assert.Contains(sink.Messages, m => m.Contains("no sound card") && m.Contains("without sound"));
    }
}
