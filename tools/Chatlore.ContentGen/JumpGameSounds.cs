using static Chatlore.ContentGen.Synth;

namespace Chatlore.ContentGen;

/// <summary>The jump game's sounds: soft bounces, the ball's little hops, a gem chime and the fall.</summary>
internal static class JumpGameSounds
{
    public static IEnumerable<(string Path, float[] Samples)> All()
    {
        // Three bounces a few semitones apart, so a run of them does not drone.
        int[] bounces = [0, 3, 5];
        for (var i = 0; i < bounces.Length; i++)
            yield return ($"Sfx/Jump/Bounce{i + 1}.wav", new Synth(0.16).Tone(0, 0.15, 150 * Math.Pow(2, bounces[i] / 12.0), 1f, Wave.Soft, 0.002, 0.05, 90)
                .Noise(0, 0.04, 0.2f, 0.01, 20 + i).Normalised(0.6f));
        // The ball's hop: a quick upward chirp.
        yield return ("Sfx/Jump/Hop1.wav", new Synth(0.14).Tone(0, 0.13, 520, 1f, Wave.Triangle, 0.002, 0.05, 880).Normalised(0.5f));
        yield return ("Sfx/Jump/Hop2.wav", new Synth(0.14).Tone(0, 0.13, 600, 1f, Wave.Triangle, 0.002, 0.05, 990).Normalised(0.5f));
        yield return ("Sfx/Jump/Gem.wav", new Synth(0.45).Bell(0, Note(88), 0.7f, 0.12).Bell(0.08, Note(95), 0.6f, 0.18).Normalised(0.55f));
        // The fall: a long falling whistle with a rush of air, and the ball's own "whoa".
        yield return ("Sfx/Jump/Fall.wav", new Synth(1.0).Tone(0, 0.95, 900, 0.8f, Wave.Sine, 0.01, 0.6, 180).Noise(0, 0.9, 0.35f, 0.4, 31).Normalised(0.6f));
        yield return ("Sfx/Jump/Whimper.wav", new Synth(0.5).Voice(0, 0.48, t => 420 - 260 * t + 18 * Math.Sin(t * 40), 0.8f, Wave.Soft, 0.02, 0.12).Normalised(0.5f));
    }
}
