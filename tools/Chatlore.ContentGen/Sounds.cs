using static Chatlore.ContentGen.Synth;

namespace Chatlore.ContentGen;

/// <summary>The generic sounds: short interface effects and one seamless music loop.</summary>
internal static class Sounds
{
    public static IEnumerable<(string Path, float[] Samples)> All()
    {
        yield return ("Sfx/Click.wav", new Synth(0.06).Tone(0, 0.06, 1400, 1f, Wave.Sine, 0.001, 0.012, 900).Noise(0, 0.02, 0.3f, 0.004, 1).Normalised(0.6f));
        yield return ("Sfx/Tick.wav", new Synth(0.035).Tone(0, 0.035, 2600, 1f, Wave.Triangle, 0.0005, 0.006).Normalised(0.45f));
        yield return ("Sfx/Pop.wav", new Synth(0.14).Tone(0, 0.14, 900, 1f, Wave.Sine, 0.002, 0.04, 420).Normalised(0.7f));
        yield return ("Sfx/Success.wav", Arpeggio([72, 76, 79], 0.09, 0.35, Wave.Soft));
        yield return ("Sfx/LevelUp.wav", Arpeggio([60, 64, 67, 72, 76, 79, 84], 0.07, 0.5, Wave.Square));
        yield return ("Sfx/Coin.wav", new Synth(0.3).Tone(0, 0.08, Note(83), 0.8f, Wave.Square, 0.001, 0.05)
            .Tone(0.07, 0.23, Note(88), 0.8f, Wave.Square, 0.001, 0.09).Normalised(0.55f));
        yield return ("Sfx/Error.wav", new Synth(0.32).Tone(0, 0.14, 180, 1f, Wave.Square, 0.002, 0.08)
            .Tone(0.16, 0.16, 140, 1f, Wave.Square, 0.002, 0.08).Normalised(0.5f));
        // A panel sliding open: a soft, low knock with a breath of air.
        yield return ("Sfx/Open.wav", new Synth(0.22).Tone(0, 0.2, 190, 1f, Wave.Soft, 0.003, 0.06, 120).Noise(0, 0.18, 0.35f, 0.05, 3).Normalised(0.5f));
        // A dialog dropping in: three quick metallic clinks.
        yield return ("Sfx/Chain.wav", new Synth(0.3).Tone(0, 0.1, 1800, 0.7f, Wave.Triangle, 0.001, 0.03).Tone(0.08, 0.1, 1500, 0.6f, Wave.Triangle, 0.001, 0.03)
            .Tone(0.16, 0.12, 1650, 0.5f, Wave.Triangle, 0.001, 0.04).Noise(0, 0.25, 0.15f, 0.04, 5).Normalised(0.45f));
        yield return ("Sfx/GameOver.wav", Arpeggio([67, 63, 60, 55], 0.16, 0.6, Wave.Soft));
        // A background change: a slow rising whoosh.
        yield return ("Sfx/Whoosh.wav", new Synth(0.5).Noise(0, 0.5, 0.6f, 0.2, 9).Tone(0, 0.45, 220, 0.3f, Wave.Sine, 0.15, 0.2, 440).Normalised(0.4f));
        // A new place on the map: a two-note chime.
        yield return ("Sfx/Chime.wav", new Synth(0.6).Tone(0, 0.3, Note(79), 0.7f, Wave.Sine, 0.002, 0.15).Tone(0.12, 0.48, Note(84), 0.7f, Wave.Sine, 0.002, 0.22).Normalised(0.5f));
        // A timed choice's clock: tick and tock, a second that loops while the countdown runs.
        yield return ("Sfx/TicTac.wav", new Synth(1).Tone(0, 0.04, 2400, 1f, Wave.Triangle, 0.0005, 0.008).Tone(0.5, 0.04, 1700, 0.85f, Wave.Triangle, 0.0005, 0.008).Normalised(0.4f));
        // The time of a timed choice is up: a falling buzz.
        yield return ("Sfx/TimeOver.wav", new Synth(0.7).Tone(0, 0.65, 330, 1f, Wave.Square, 0.004, 0.3, 160).Noise(0, 0.2, 0.25f, 0.08, 11).Normalised(0.5f));
        yield return ("Music/Loop.wav", MusicLoop());
    }

    private static float[] Arpeggio(int[] notes, double step, double tail, Wave wave)
    {
        var synth = new Synth(step * notes.Length + tail);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            synth.Tone(i * step, last ? tail + step : step * 2.5, Note(notes[i]), 0.7f, wave, 0.003, last ? tail / 2.5 : step * 1.2);
        }
        return synth.Normalised(0.7f);
    }

    /// <summary>
    /// Eight seconds at 120 beats a minute: four bars of soft chords with a plucked arpeggio over them. Every note
    /// ends inside the loop, so it repeats without a seam.
    /// </summary>
    private static float[] MusicLoop()
    {
        const double beat = 0.5;
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]]; // Am, F, C, G
        var synth = new Synth(16 * beat);
        for (var bar = 0; bar < 4; bar++)
        {
            var start = bar * 4 * beat;
            foreach (var note in chords[bar]) synth.Tone(start, 4 * beat - 0.02, Note(note), 0.16f, Wave.Soft, 0.25, 2.5);
            synth.Tone(start, 2 * beat, Note(chords[bar][0] - 12), 0.28f, Wave.Sine, 0.01, 0.8);
            synth.Tone(start + 2 * beat, 2 * beat - 0.02, Note(chords[bar][0] - 12), 0.22f, Wave.Sine, 0.01, 0.8);
            int[] pattern = [0, 1, 2, 1, 0, 2, 1, 2];
            for (var i = 0; i < 8; i++)
                synth.Tone(start + i * beat / 2, beat / 2 * 1.6, Note(chords[bar][pattern[i]] + 12), 0.12f, Wave.Triangle, 0.003, 0.18);
        }
        return synth.Normalised(0.6f);
    }
}
