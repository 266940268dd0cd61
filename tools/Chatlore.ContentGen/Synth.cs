namespace Chatlore.ContentGen;

/// <summary>Tones and envelopes mixed into a sample buffer; every sound is built from these.</summary>
internal sealed class Synth(double seconds, int sampleRate = Synth.Rate)
{
    public const int Rate = 22050;

    private readonly float[] _samples = new float[(int)Math.Round(seconds * sampleRate)];

    public int SampleRate { get; } = sampleRate;
    public float[] Samples => _samples;

    public enum Wave { Sine, Triangle, Square, Soft }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Note(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="length"/> seconds with a short attack and an
    /// exponential decay; <paramref name="endFrequency"/> glides the pitch.
    /// </summary>
    public Synth Tone(double start, double length, double frequency, float volume, Wave wave = Wave.Sine,
        double attack = 0.005, double decay = 0.0, double? endFrequency = null)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < _samples.Length; i++)
        {
            var t = (double)i / SampleRate;
            var f = endFrequency is { } end ? frequency + (end - frequency) * (t / length) : frequency;
            phase += f / SampleRate;
            var env = Math.Min(1, t / attack) * (decay > 0 ? Math.Exp(-t / decay) : 1);
            // A few milliseconds of release at the end keep every tone free of clicks.
            env *= Math.Min(1, (length - t) / 0.004);
            _samples[first + i] += (float)(Shape(wave, phase) * env * volume);
        }
        return this;
    }

    /// <summary>
    /// Adds a tone whose pitch follows <paramref name="frequency"/> (seconds since its start to Hz): howls, horns,
    /// bleats, vibrato. Attack and release are linear, so it begins and ends without a click.
    /// </summary>
    public Synth Voice(double start, double length, Func<double, double> frequency, float volume, Wave wave, double attack, double release)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < _samples.Length; i++)
        {
            var t = (double)i / SampleRate;
            phase += frequency(t) / SampleRate;
            var env = Math.Min(1, t / attack) * Math.Min(1, (length - t) / release);
            _samples[first + i] += (float)(Shape(wave, phase) * env * volume);
        }
        return this;
    }

    /// <summary>Adds soft noise that swells in and out over its length (wind, surf, whispers).</summary>
    public Synth Breath(double start, double length, float volume, int seed, float smoothing = 0.08f)
    {
        var random = new Random(seed);
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var last = 0f;
        for (var i = 0; i < count && first + i < _samples.Length; i++)
        {
            last += ((float)(random.NextDouble() * 2 - 1) - last) * smoothing;
            var swell = Math.Sin(Math.PI * i / count);
            _samples[first + i] += (float)(last * swell * swell * volume);
        }
        return this;
    }

    /// <summary>A struck bell: a stack of slightly out-of-tune partials, the high ones dying first.</summary>
    public Synth Bell(double start, double frequency, float volume, double decay, double length = 0)
    {
        if (length <= 0) length = decay * 4;
        (double Ratio, float Level)[] partials = [(0.5, 0.45f), (1, 1f), (1.19, 0.55f), (1.56, 0.4f), (2.0, 0.35f), (2.51, 0.22f), (3.01, 0.15f)];
        foreach (var (ratio, level) in partials)
            Tone(start, length, frequency * ratio, volume * level, Wave.Sine, 0.002, decay / (0.6 + ratio * 0.7));
        return this;
    }

    /// <summary>Adds a short burst of noise (from a fixed seed, so the file is the same every run).</summary>
    public Synth Noise(double start, double length, float volume, double decay, int seed)
    {
        var random = new Random(seed);
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var last = 0f;
        for (var i = 0; i < count && first + i < _samples.Length; i++)
        {
            var t = (double)i / SampleRate;
            // A one-pole low-pass takes the hiss out of the noise.
            last += ((float)(random.NextDouble() * 2 - 1) - last) * 0.35f;
            _samples[first + i] += (float)(last * Math.Exp(-t / decay) * volume * Math.Min(1, (length - t) / 0.004));
        }
        return this;
    }

    /// <summary>Scales the sound so its loudest sample reaches <paramref name="peak"/>.</summary>
    public float[] Normalised(float peak = 0.8f)
    {
        var max = _samples.Max(MathF.Abs);
        if (max > 0) for (var i = 0; i < _samples.Length; i++) _samples[i] *= peak / max;
        return _samples;
    }

    private static double Shape(Wave wave, double phase)
    {
        var x = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * x),
            Wave.Triangle => 1 - 4 * Math.Abs(x - 0.5),
            Wave.Square => x < 0.5 ? 0.6 : -0.6,
            _ => Math.Sin(2 * Math.PI * x) * 0.8 + Math.Sin(4 * Math.PI * x) * 0.15 + Math.Sin(6 * Math.PI * x) * 0.05,
        };
    }
}
