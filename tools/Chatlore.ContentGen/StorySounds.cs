/*
 * Synthesises short clips and looping tunes and returns them as sample arrays with relative paths.
 * All yields the clips first, which set their own level, and then the loops, which arrive as Synth
 * objects and are normalised there. A clip layers voices, bells and breath on a Synth of a chosen
 * length in seconds. A tune is a Style, a list of chords and a melody that Loop renders; Birds,
 * Drone, Wind and DeepBells then add to the result, reading its length from the sample buffer. The
 * helpers write into the Synth they are given and return it, and random parts use fixed seeds.
 */
using static Chatlore.ContentGen.Synth;

namespace Chatlore.ContentGen;

/// <summary>
/// The stories' sounds: the clips of audio messages ("Audio/Clips/…") and the music loops ("Audio/Music/…"), the
/// three starting tunes among them. Every loop lets each note end inside it, so it repeats without a seam.
/// </summary>
internal static class StorySounds
{
    /// <summary>
    /// Loops are normalised only here, after their extra layers are in, so the volumes in a Style
    /// set the balance between parts while 0.6 sets the common level.
    /// </summary>
    public static IEnumerable<(string Path, float[] Samples)> All()
    {
        foreach (var (name, clip) in Clips()) yield return ($"Clips/{name}.wav", clip);
        foreach (var (name, loop) in Music()) yield return ($"Music/{name}.wav", loop.Normalised(0.6f));
    }

    private static IEnumerable<(string, float[])> Clips()
    {
        // Two blasts, each a root with a fifth above it at 1.5 times the pitch (98 and 147, 92 and
        // 138). The first slides up 2 percent in a quarter of a second, and the sine term adds a
        // wobble of about 5 per second.
        yield return ("PirateHorn", new Synth(2.6)
            .Voice(0.05, 1.0, t => 98 * (1 + 0.02 * Math.Min(1, t * 4)) * (1 + 0.006 * Math.Sin(t * 32)), 0.5f, Wave.Square, 0.08, 0.2)
            .Voice(0.05, 1.0, t => 147 * (1 + 0.02 * Math.Min(1, t * 4)), 0.25f, Wave.Soft, 0.08, 0.2)
            .Voice(1.3, 1.2, t => 92 * (1 + 0.006 * Math.Sin(t * 30)), 0.55f, Wave.Square, 0.1, 0.5)
            .Voice(1.3, 1.2, t => 138, 0.25f, Wave.Soft, 0.1, 0.5).Normalised(0.5f));
        // The bleat comes from a fast 5 to 6 percent pitch wobble, about 17 to 19 times a second,
        // over a falling note. Square and soft waves share one pitch formula per bleat, so change
        // both together.
        yield return ("GoatBleat", new Synth(1.8)
            .Voice(0.05, 0.75, t => (360 - 60 * t) * (1 + 0.05 * Math.Sin(t * 110)), 0.25f, Wave.Square, 0.03, 0.15)
            .Voice(0.05, 0.75, t => (360 - 60 * t) * (1 + 0.05 * Math.Sin(t * 110)), 0.5f, Wave.Soft, 0.03, 0.15)
            .Voice(0.95, 0.8, t => (340 - 70 * t) * (1 + 0.06 * Math.Sin(t * 120)), 0.25f, Wave.Square, 0.03, 0.2)
            .Voice(0.95, 0.8, t => (340 - 70 * t) * (1 + 0.06 * Math.Sin(t * 120)), 0.5f, Wave.Soft, 0.03, 0.2).Normalised(0.45f));
        yield return ("LuteTune", LuteTune());
        // The breaths overlap by 0.3 and 0.5 seconds, so the whisper never stops between them, and
        // their seeds differ so that they don't repeat the same noise.
        yield return ("MazeWhisper", new Synth(3.4).Breath(0, 1.4, 0.6f, 3, 0.05f).Breath(1.1, 1.6, 0.7f, 4, 0.05f).Breath(2.2, 1.2, 0.5f, 5, 0.05f)
            .Voice(0.4, 2.6, t => 620 - 90 * t, 0.05f, Wave.Sine, 0.8, 0.8).Normalised(0.55f));
        // The last of the eight strokes starts at 7 × 0.28 = 1.96 seconds and rings for half a
        // second, inside the 2.6-second clip.
        yield return ("AlarmBell", Repeat(new Synth(2.6), 8, 0.28, (s, t) => s.Bell(t, 1320, 0.5f, 0.12, 0.5)).Normalised(0.6f));
        yield return ("FogBell", new Synth(4.5).Breath(0, 4.5, 0.35f, 6, 0.03f).Bell(0.3, 196, 0.8f, 1.2, 4.1).Normalised(0.7f));
        yield return ("MusicBox", Melody(new Synth(3.6), 0.28, [84, 88, 91, 88, 86, 84, 86, 88, 84, 0, 79, 84], (s, t, f) =>
            s.Tone(t, 0.9, f, 0.5f, Wave.Sine, 0.002, 0.25).Tone(t, 0.5, f * 2, 0.12f, Wave.Sine, 0.002, 0.1)).Normalised(0.6f));
        // Time in these formulas counts from the start of the voice, and the two branches must
        // meet where they switch. The first voice climbs from 300 to 550 in 0.9 seconds and sinks
        // to 410 at 2.6; the second does the same lower down and enters later.
        yield return ("WolfHowl", new Synth(3.8)
            .Voice(0.1, 2.6, t => (t < 0.9 ? 300 + 250 * t / 0.9 : 550 - 140 * (t - 0.9) / 1.7) * (1 + 0.012 * Math.Sin(t * 34)), 0.55f, Wave.Soft, 0.25, 0.8)
            .Voice(1.2, 2.4, t => (t < 0.8 ? 260 + 200 * t / 0.8 : 460 - 120 * (t - 0.8) / 1.6) * (1 + 0.014 * Math.Sin(t * 30)), 0.25f, Wave.Soft, 0.3, 0.9)
            .Breath(0, 3.8, 0.12f, 7, 0.03f).Normalised(0.65f));
        // The chimes start 0.55 seconds apart, the last at 1.65, so the ticks from 2.4 seconds on
        // begin while it is still ringing.
        yield return ("ClockChime", Ticks(Melody(new Synth(4.6), 0.55, [76, 72, 74, 67], (s, t, f) => s.Bell(t, f, 0.5f, 0.5, 2)), 2.4, 8, 0.25).Normalised(0.65f));
        yield return ("DeepBell", Bubbles(new Synth(5).Bell(0.1, 98, 0.8f, 1.6, 4.8).Tone(0.1, 4.6, 49, 0.3f, Wave.Sine, 0.05, 1.8), 12, 8).Normalised(0.7f));
        yield return ("GodsChoir", Choir());
    }

    private static float[] LuteTune()
    {
        var s = Melody(new Synth(4.4), 0.26, [62, 66, 69, 74, 73, 69, 66, 64, 62], (s, t, f) =>
            s.Tone(t, 0.5, f, 0.5f, Wave.Triangle, 0.002, 0.18).Tone(t, 0.3, f * 2, 0.12f, Wave.Triangle, 0.002, 0.08));
        // Three hummed notes of a temple hymn under the last chord: the clue in the recording.
        s.Tone(2.3, 1.1, Note(50), 0.18f, Wave.Triangle, 0.01, 0.6).Tone(2.3, 1.1, Note(57), 0.12f, Wave.Triangle, 0.01, 0.6);
        // Each note lasts 0.42 seconds but the next follows after 0.4, so the hum is joined up. It
        // ends at 4.12, before the clip does.
        foreach (var (t, n) in new[] { (2.9, 67), (3.3, 69), (3.7, 64) }) s.Tone(t, 0.42, Note(n), 0.09f, Wave.Sine, 0.06, 0);
        return s.Normalised(0.6f);
    }

    /// <summary>
    /// Sings a D major chord as 18 voices, three per note. Detuning by 0.3 percent makes them beat
    /// slowly against each other, about 1.3 times a second at 440 Hz, which sounds like several
    /// singers. Adding the note number to the wobble's phase keeps the different notes from swaying
    /// together.
    /// </summary>
    private static float[] Choir()
    {
        var s = new Synth(6);
        foreach (var note in new[] { 50, 57, 62, 66, 69, 74 })
            foreach (var detune in new[] { 0.997, 1.0, 1.003 })
                s.Voice(0.1, 5.8, t => Note(note) * detune * (1 + 0.003 * Math.Sin(t * 5 + note)), 0.05f, Wave.Soft, 1.6, 2.2);
        return s.Breath(0, 6, 0.05f, 8, 0.2f).Normalised(0.65f);
    }

    /// <summary>
    /// Starts a note every step seconds and passes its frequency to the callback, which picks the
    /// length, so notes may overlap. A 0 is a rest that still takes up its step.
    /// </summary>
    private static Synth Melody(Synth s, double step, int[] notes, Action<Synth, double, double> play)
    {
        for (var i = 0; i < notes.Length; i++)
            if (notes[i] > 0) play(s, i * step, Note(notes[i]));
        return s;
    }

    private static Synth Repeat(Synth s, int times, double every, Action<Synth, double> play)
    {
        for (var i = 0; i < times; i++) play(s, i * every);
        return s;
    }

    private static Synth Ticks(Synth s, double start, int count, double every)
    {
        for (var i = 0; i < count; i++) s.Tone(start + i * every, 0.03, i % 2 == 0 ? 2400 : 1900, 0.12f, Wave.Triangle, 0.0005, 0.006);
        return s;
    }

    /// <summary>
    /// Each bubble is a 0.09-second chirp that rises to about 2.3 times its starting pitch. Starts
    /// fall between 0.4 and 4.4 seconds whatever the length of the Synth, so it needs to last at
    /// least 4.5 seconds.
    /// </summary>
    private static Synth Bubbles(Synth s, int count, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var f = 300 + random.NextDouble() * 500;
            s.Voice(0.4 + random.NextDouble() * 4, 0.09, t => f * (1 + t * 14), 0.12f, Wave.Sine, 0.005, 0.03);
        }
        return s;
    }

    // ---- Music ----

    /// <summary>How a loop is played: tempo and metre, and how loud each part is (0 leaves a part out).</summary>
    private sealed record Style(double Bpm, int Beats)
    {
        /// <summary>
        /// Volume of each chord note, not of the whole chord.
        /// </summary>
        public float Pad { get; init; } = 0.1f;
        public Wave PadWave { get; init; } = Wave.Soft;
        /// <summary>The pad plays a chord per bar, or short stabs on these beats.</summary>
        public double[] Stabs { get; init; } = [];
        public float Lead { get; init; } = 0.22f;
        public Wave LeadWave { get; init; } = Wave.Triangle;
        /// <summary>
        /// In seconds, unlike the steps below, which are in beats; Loop shortens it for notes that
        /// are shorter than this.
        /// </summary>
        public double LeadDecay { get; init; } = 0.6;
        public float Bass { get; init; } = 0.25f;
        /// <summary>Beats of the bar where the bass plays, and the chord tone (0 root, 1 third, 2 fifth) each plays.</summary>
        public (double Beat, int Tone)[] BassLine { get; init; } = [(0, 0)];
        /// <summary>
        /// Arpeggio and drum start at 0 and must be asked for, while pad, lead and bass sound
        /// unless a style sets them to 0.
        /// </summary>
        public float Arp { get; init; }
        public Wave ArpWave { get; init; } = Wave.Triangle;
        public double ArpStep { get; init; } = 0.5;
        public float Drum { get; init; }
        /// <summary>
        /// Beats between hits. Every second hit is a light one, counted afresh in each bar: in
        /// four-beat bars, 1 puts the heavy hits on beats 0 and 2, and 0.5 puts one on every beat.
        /// </summary>
        public double DrumStep { get; init; } = 1;
        public float Wind { get; init; }
    }

    private static IEnumerable<(string, Synth)> Music()
    {
        // Chords are MIDI notes in the order root, third, fifth. The bass line and arpeggio pick
        // tones by index, so a chord needs three entries in this order. Loop only reads the
        // arrays, so tunes can share them.
        int[] D = [62, 66, 69], G = [55, 59, 62], A = [57, 61, 64], Bm = [59, 62, 66], Em = [52, 55, 59], C = [48, 52, 55], Am = [57, 60, 64];
        int[] F = [53, 57, 60], Dm = [50, 53, 57], Bb = [46, 50, 53], Gm = [55, 58, 62], Eb = [51, 55, 58], Cm = [48, 51, 55], B = [47, 51, 54], Ab = [44, 48, 51];

        // A melody's beats must add up to the number of chords times the beats per bar. Here that
        // is 8 bars of 3, or 24 beats. The bass on beat 0 and stabs on 1 and 2 give the waltz
        // pattern.
        yield return ("Zeppelin", Loop(new Style(132, 3) { Stabs = [1, 2], Pad = 0.09f, BassLine = [(0, 0)], Lead = 0.2f },
            [D, G, A, D, Bm, G, A, D], [(74, 2), (73, 1), (71, 2), (69, 1), (69, 1), (71, 1), (73, 1), (74, 3), (78, 2), (76, 1), (74, 2), (71, 1), (73, 1), (71, 1), (69, 1), (74, 3)]));
        yield return ("DayForest", Birds(Loop(new Style(96, 4) { Arp = 0.07f, LeadWave = Wave.Sine, Lead = 0.2f, BassLine = [(0, 0), (2, 2)] },
            [G, C, Em, D], [(71, 1), (74, 1), (79, 2), (76, 1), (74, 1), (72, 2), (71, 1.5), (72, 0.5), (74, 1), (71, 1), (69, 4)])));
        yield return ("SilentRoom", Loop(new Style(88, 4) { Pad = 0.04f, Arp = 0.09f, ArpWave = Wave.Soft, ArpStep = 1, Lead = 0.16f, LeadWave = Wave.Soft, LeadDecay = 0.5, Bass = 0.15f },
            [Am, F, G, Am], [(76, 2), (0, 2), (74, 1), (72, 1), (0, 2), (71, 2), (72, 1), (0, 1), (69, 4)]));
        // The stabs fall halfway between the drum hits, and the bass plays on every half beat,
        // which drives the tune forward.
        yield return ("SkyChase", Loop(new Style(152, 4) { Pad = 0.07f, Stabs = [0.5, 1.5, 2.5, 3.5], LeadWave = Wave.Square, Lead = 0.13f, LeadDecay = 0.25,
            BassLine = [(0, 0), (0.5, 0), (1, 2), (1.5, 0), (2, 0), (2.5, 0), (3, 2), (3.5, 1)], Drum = 0.25f },
            [Em, C, [50, 54, 57], B], [(76, 0.5), (76, 0.5), (79, 1), (76, 1), (74, 1), (72, 1), (71, 0.5), (72, 0.5), (74, 2), (74, 0.5), (74, 0.5), (78, 1), (74, 1), (72, 1), (71, 2), (75, 2)]));
        yield return ("Harbour", Loop(new Style(100, 4) { Arp = 0.08f, LeadWave = Wave.Sine, Lead = 0.2f, BassLine = [(0, 0), (2, 2)] },
            [F, Dm, Bb, C], [(72, 1.5), (74, 0.5), (72, 1), (69, 1), (69, 1), (70, 1), (72, 2), (74, 1.5), (72, 0.5), (70, 1), (69, 1), (67, 2), (72, 2)]));
        yield return ("Caper", Loop(new Style(126, 4) { Pad = 0, Arp = 0.08f, ArpStep = 0.5, LeadWave = Wave.Square, Lead = 0.12f, LeadDecay = 0.15, Bass = 0.3f,
            BassLine = [(0, 0), (1, 2), (2, 0), (3, 2)] },
            [C, G, Am, G], [(72, 0.5), (0, 0.5), (76, 0.5), (0, 0.5), (79, 1), (76, 1), (74, 0.5), (0, 0.5), (71, 0.5), (0, 0.5), (74, 1), (79, 1),
                (72, 0.5), (74, 0.5), (76, 0.5), (77, 0.5), (76, 1), (72, 1), (71, 1), (74, 1), (67, 2)]));
        yield return ("Hearth", Loop(new Style(84, 4) { Arp = 0.07f, ArpWave = Wave.Soft, LeadWave = Wave.Sine, Lead = 0.18f, BassLine = [(0, 0), (2, 2)] },
            [Bb, Gm, Eb, F], [(70, 2), (72, 1), (74, 1), (74, 2), (70, 2), (75, 1.5), (74, 0.5), (72, 1), (70, 1), (72, 4)]));
        yield return ("Festival", Loop(new Style(132, 4) { Stabs = [1, 3], Pad = 0.08f, BassLine = [(0, 0), (2, 2)], Lead = 0.2f, Drum = 0.12f, DrumStep = 0.5 },
            [D, G, A, D], [(74, 0.5), (76, 0.5), (78, 0.5), (74, 0.5), (81, 1), (78, 1), (79, 0.5), (78, 0.5), (76, 0.5), (74, 0.5), (71, 2),
                (73, 0.5), (74, 0.5), (76, 0.5), (78, 0.5), (79, 1), (76, 1), (74, 2), (74, 2)]));
        yield return ("Mystery", Loop(new Style(96, 4) { Pad = 0.05f, Bass = 0.3f, BassLine = [(0, 0), (1, 1), (2, 2), (3, 1)], Lead = 0.16f, LeadDecay = 0.2 },
            [Dm, [48, 52, 55], Bb, A], [(74, 0.5), (0, 0.5), (73, 0.5), (0, 0.5), (74, 1), (77, 1), (76, 0.5), (0, 0.5), (74, 0.5), (0, 0.5), (72, 2),
                (70, 0.5), (0, 0.5), (72, 0.5), (0, 0.5), (74, 1), (70, 1), (69, 2), (73, 2)]));
        yield return ("Dread", Drone(Loop(new Style(60, 4) { Pad = 0.05f, PadWave = Wave.Sine, Bass = 0, Lead = 0.1f, LeadWave = Wave.Sine, LeadDecay = 2 },
            [[40, 46, 52], [40, 47, 53]], [(0, 2), (77, 2), (71, 3), (0, 1)]), 40, 8));
        yield return ("Tide", Loop(new Style(72, 3) { Arp = 0.09f, ArpStep = 0.5, LeadWave = Wave.Sine, Lead = 0.18f, LeadDecay = 1.2 },
            [Em, C, G, D], [(71, 2), (74, 1), (72, 3), (67, 2), (71, 1), (69, 3)]));
        yield return ("Blizzard", Wind(Loop(new Style(76, 4) { Pad = 0.04f, Bass = 0.1f, Lead = 0.14f, LeadDecay = 0.9 },
            [Bm, G, [54, 57, 61]], [(83, 1), (0, 1), (81, 1), (78, 1), (79, 2), (0, 2), (78, 1), (76, 1), (74, 2)]), 9));
        yield return ("Court", Loop(new Style(90, 4) { Pad = 0.05f, Arp = 0.09f, ArpWave = Wave.Square, ArpStep = 0.5, BassLine = [(0, 0), (2, 0)], Lead = 0.18f },
            [Gm, Cm, [50, 54, 57], Gm], [(67, 1), (70, 1), (74, 1), (72, 0.5), (70, 0.5), (72, 2), (75, 2), (74, 1), (72, 1), (70, 1), (69, 1), (67, 4)]));
        // The single 8-beat rest fills both bars, leaving the melody to the bells.
        yield return ("Deep", DeepBells(Loop(new Style(60, 4) { Pad = 0.08f, PadWave = Wave.Sine, Bass = 0.2f, Lead = 0 }, [Cm, Ab], [(0, 8)])));
        yield return ("Mythic", Loop(new Style(84, 4) { Pad = 0.11f, BassLine = [(0, 0), (2, 0)], Bass = 0.3f, LeadWave = Wave.Square, Lead = 0.1f, LeadDecay = 1.4, Drum = 0.1f, DrumStep = 2 },
            [Dm, Bb, C, A], [(62, 2), (65, 1), (69, 1), (70, 2), (69, 1), (67, 1), (67, 2), (64, 1), (60, 1), (61, 4)]));
        yield return ("Dawn", Loop(new Style(96, 4) { Arp = 0.09f, Lead = 0.2f, BassLine = [(0, 0), (2, 2)] },
            [D, Bm, G, A], [(66, 1), (69, 1), (74, 2), (73, 1), (71, 1), (69, 2), (71, 1), (74, 1), (79, 2), (78, 2), (76, 2)]));
    }

    /// <summary>
    /// One loop: a bar per chord, with pad, bass, arpeggio, percussion and a lead melody given as (MIDI note or 0 for
    /// a rest, beats) in order.
    /// </summary>
    private static Synth Loop(Style style, int[][] chords, (int Note, double Beats)[] melody)
    {
        var beat = 60 / style.Bpm;
        var bar = beat * style.Beats;
        var total = bar * chords.Length;
        var s = new Synth(total);
        // Shortens a note so that it stops 5 ms before the loop ends, as a tail cut off there
        // would be heard at the repeat. In Tide, a 10-second loop, the last arpeggio note starts
        // at 9.583 and asks for 0.667 seconds but gets 0.412. The start must lie before that
        // limit, or the length turns negative.
        double Fit(double start, double length) => Math.Min(length, total - start - 0.005);

        for (var b = 0; b < chords.Length; b++)
        {
            var start = b * bar;
            var chord = chords[b];
            if (style.Pad > 0)
            {
                // A held chord stops 20 ms before its bar ends, so it needs no Fit; stabs do,
                // because their beats come from the style.
                if (style.Stabs.Length == 0)
                    foreach (var n in chord) s.Tone(start, bar - 0.02, Note(n), style.Pad, style.PadWave, Math.Min(0.3, bar / 4), bar * 0.9);
                else
                    foreach (var at in style.Stabs)
                        foreach (var n in chord) s.Tone(start + at * beat, Fit(start + at * beat, beat * 0.45), Note(n), style.Pad, style.PadWave, 0.01, beat * 0.3);
            }
            foreach (var (at, tone) in style.BassLine)
                if (style.Bass > 0) s.Tone(start + at * beat, Fit(start + at * beat, beat * 0.9), Note(BassNote(chord[tone])), style.Bass, Wave.Sine, 0.01, beat * 0.8);
            if (style.Arp > 0)
            {
                // Goes root, third, fifth, third, an octave above the chord, and restarts with
                // each bar. Six steps in a 3-beat bar therefore play 0, 1, 2, 1, 0, 1. Notes last
                // 1.6 steps, so each rings into the next.
                int[] pattern = [0, 1, 2, 1];
                var steps = (int)Math.Round(style.Beats / style.ArpStep);
                for (var i = 0; i < steps; i++)
                {
                    var at = start + i * style.ArpStep * beat;
                    s.Tone(at, Fit(at, style.ArpStep * beat * 1.6), Note(chord[pattern[i % 4]] + 12), style.Arp, style.ArpWave, 0.003, style.ArpStep * beat * 0.8);
                }
            }
            if (style.Drum > 0)
                for (var i = 0; i < style.Beats / style.DrumStep; i++)
                {
                    var at = start + i * style.DrumStep * beat;
                    // The seed gives every hit in a loop its own noise, as long as a bar has no
                    // more than 31 hits, yet repeats exactly on the next run.
                    s.Noise(at, Fit(at, 0.06), style.Drum * (i % 2 == 0 ? 1 : 0.6f), 0.015, b * 31 + i);
                    if (i % 2 == 0) s.Tone(at, Fit(at, 0.12), 90, style.Drum, Wave.Sine, 0.002, 0.05, 45);
                }
        }
        var time = 0.0;
        foreach (var (note, beats) in melody)
        {
            var length = beats * beat;
            // Rests skip the tone but still move time on below. Playing 95 percent of the length
            // leaves a small gap between notes, and the decay is capped at the note's length: a
            // half beat at 84 bpm gets 0.357 seconds, not the default 0.6.
            if (note > 0 && style.Lead > 0) s.Tone(time, Fit(time, length * 0.95), Note(note), style.Lead, style.LeadWave, 0.01, Math.Min(style.LeadDecay, length));
            time += length;
        }
        return s;
    }

    /// <summary>The bass plays a chord tone one or two octaves down, in the octave below C3.</summary>
    private static int BassNote(int note)
    {
        // The first octave always comes off, then more until the note is 47 or lower: 69 goes to
        // 57 and then 45, while 50 stops at 38. There is no lower limit, so a chord tone of 44
        // becomes 32.
        note -= 12;
        while (note > 47) note -= 12;
        return note;
    }

    /// <summary>
    /// Adds six two-note chirps, the second 10 percent higher and 0.12 seconds later. A pair is
    /// over in 0.2 seconds, so starting at least half a second before the end keeps it inside the
    /// loop.
    /// </summary>
    private static Synth Birds(Synth s)
    {
        var random = new Random(12);
        var length = s.Samples.Length / (double)s.SampleRate;
        for (var i = 0; i < 6; i++)
        {
            var at = random.NextDouble() * (length - 0.5);
            var f = 2400 + random.NextDouble() * 1200;
            s.Voice(at, 0.08, t => f * (1 + t * 5), 0.04f, Wave.Sine, 0.005, 0.03).Voice(at + 0.12, 0.08, t => f * 1.1 * (1 + t * 4), 0.035f, Wave.Sine, 0.005, 0.03);
        }
        return s;
    }

    /// <summary>
    /// Holds one note for the whole loop in two voices, the second 0.6 percent sharp so that they
    /// beat slowly. The first voice's pitch sways exactly twice per loop, whatever the length, so
    /// it ends where it began, and both fade in and out over a third of the loop.
    /// </summary>
    private static Synth Drone(Synth s, int note, int seed)
    {
        var length = s.Samples.Length / (double)s.SampleRate;
        s.Voice(0, length, t => Note(note) * (1 + 0.004 * Math.Sin(t * Math.Tau / length * 2)), 0.25f, Wave.Sine, length / 3, length / 3)
            .Voice(0, length, t => Note(note) * 1.006, 0.2f, Wave.Soft, length / 3, length / 3).Breath(0, length, 0.08f, seed, 0.02f);
        return s;
    }

    /// <summary>
    /// Taking the length from the buffer lets the wind cover the whole loop at any tempo or number
    /// of bars.
    /// </summary>
    private static Synth Wind(Synth s, int seed)
    {
        var length = s.Samples.Length / (double)s.SampleRate;
        return s.Breath(0, length, 0.3f, seed, 0.04f);
    }

    /// <summary>
    /// Strikes one bell near the start and one just after the middle. The second gets half the loop
    /// less 0.1 seconds, so it ends 0.05 before the repeat: in an 8-second loop it rings from 4.05
    /// to 7.95.
    /// </summary>
    private static Synth DeepBells(Synth s)
    {
        var length = s.Samples.Length / (double)s.SampleRate;
        s.Bell(0.05, Note(48), 0.4f, 1.2, 3.8).Bell(length / 2 + 0.05, Note(55), 0.3f, 1.2, length / 2 - 0.1);
        return Bubbles(s, 10, 13);
    }
}
