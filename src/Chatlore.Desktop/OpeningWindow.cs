using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Desktop;

/// <summary>
/// The window's sound output and text measurer while the window opens. The scene is built on a worker thread meanwhile
/// (<see cref="DesktopGame.Run"/>), and building measures no text (layout is a step of the frame) and plays no sound, so
/// these only stand in until the window's own take over (<see cref="Opened"/>). A sound the build loads anyway waits
/// for the window's sound output; text measured before the window is open is a fault in the build and says so.
/// </summary>
internal sealed class OpeningWindow
{
    private readonly ManualResetEventSlim _open = new();
    private readonly AudioOnceOpen _audio;
    private readonly MeasurerOnceOpen _measurer = new();

    public OpeningWindow() => _audio = new AudioOnceOpen(_open);

    public IAudioDevice Audio => _audio;
    public ITextMeasurer TextMeasurer => _measurer;

    /// <summary>The window is open: its sound output and text measurer serve from now on.</summary>
    public void Opened(IAudioDevice audio, ITextMeasurer measurer)
    {
        _measurer.Inner = measurer;
        _audio.Inner = audio;
        _open.Set();
    }

    /// <summary>The window could not be opened: a build waiting for the sound output goes on without sound.</summary>
    public void Failed()
    {
        _audio.Inner = new SilentAudioDevice();
        _open.Set();
    }

    private sealed class AudioOnceOpen(ManualResetEventSlim open) : IAudioDevice
    {
        private volatile IAudioDevice? _inner;

        public IAudioDevice? Inner { set => _inner = value; }

        private IAudioDevice Device
        {
            get
            {
                if (_inner is { } device) return device;
                open.Wait();
                return _inner!;
            }
        }

        public bool IsSilent => Device.IsSilent;
        public AudioClip? Load(string name, string extension, Stream data) => Device.Load(name, extension, data);
        public IAudioVoice? Play(AudioClip clip, float volume, bool loop) => Device.Play(clip, volume, loop);
        public void Update() => Device.Update();

        // The window disposes its own device.
        public void Dispose() { }
    }

    private sealed class MeasurerOnceOpen : ITextMeasurer
    {
        private volatile ITextMeasurer? _inner;

        public ITextMeasurer? Inner { set => _inner = value; }

        public Vector2 Measure(string text, float fontSize, bool bold = false) =>
            (_inner ?? throw new InvalidOperationException($"The text \"{text}\" was measured before the window was open; text is measured when the frame lays it out."))
                .Measure(text, fontSize, bold);
    }
}
