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
