using static Chatlore.ContentGen.Synth;

namespace Chatlore.ContentGen;

/// <summary>
/// The spell-casting game's sounds: the four spells' launches, a hit and a death cry for each kind of foe, the loss
/// and a battle loop.
/// </summary>
internal static class SpellGameSounds
{
    /// <summary>Each kind of foe's voice: base pitch, wave and how rough it is.</summary>
    private static readonly (string Kind, double Pitch, Wave Wave, float Grit)[] Voices =
    [
        ("Sword", 1500, Wave.Triangle, 0.5f), ("Male", 160, Wave.Soft, 0.2f), ("Female", 330, Wave.Soft, 0.1f), ("Skeleton", 700, Wave.Square, 0.6f),
        ("Phoenix", 900, Wave.Sine, 0.15f), ("Wolf", 260, Wave.Soft, 0.3f), ("Mosquito", 620, Wave.Square, 0.05f), ("Daemon", 90, Wave.Square, 0.5f),
        ("Manticore", 140, Wave.Triangle, 0.45f),
    ];

    public static IEnumerable<(string Path, float[] Samples)> All()
    {
        yield return ("SpellGame/soundFireBall.wav", new Synth(0.35).Noise(0, 0.35, 0.8f, 0.12, 21).Tone(0, 0.3, 300, 0.4f, Wave.Soft, 0.005, 0.1, 120).Normalised(0.6f));
        yield return ("SpellGame/soundWaterBall.wav", new Synth(0.3).Tone(0, 0.25, 500, 0.8f, Wave.Sine, 0.003, 0.08, 1200).Tone(0.05, 0.2, 900, 0.4f, Wave.Sine, 0.003, 0.06, 1600).Normalised(0.55f));
        yield return ("SpellGame/soundAirBall.wav", new Synth(0.4).Breath(0, 0.4, 0.9f, 22, 0.3f).Tone(0, 0.35, 1200, 0.15f, Wave.Sine, 0.05, 0.1, 600).Normalised(0.5f));
        yield return ("SpellGame/soundEarthBall.wav", new Synth(0.35).Tone(0, 0.3, 110, 1f, Wave.Triangle, 0.003, 0.1, 60).Noise(0, 0.2, 0.5f, 0.05, 23).Normalised(0.65f));
        var seed = 30;
        foreach (var (kind, pitch, wave, grit) in Voices)
        {
            yield return ($"SpellGame/soundHit{kind}.wav", new Synth(0.25).Noise(0, 0.12, 0.6f + grit, 0.03, seed++)
                .Tone(0, 0.2, pitch, 0.8f, wave, 0.002, 0.06, pitch * 0.8).Normalised(0.6f));
            yield return ($"SpellGame/soundDie{kind}.wav", new Synth(0.9).Voice(0, 0.85, t => pitch * (1.1 - t * 0.6) * (1 + 0.03 * Math.Sin(t * 40)), 0.8f, wave, 0.02, 0.3)
                .Noise(0, 0.5, grit, 0.2, seed++).Normalised(0.6f));
        }
        yield return ("SpellGame/soundFail.wav", new Synth(0.6).Tone(0, 0.55, 220, 0.9f, Wave.Square, 0.003, 0.25, 70).Noise(0, 0.3, 0.6f, 0.1, 40).Normalised(0.6f));
        yield return ("SpellGame/Battle.wav", BattleLoop());
    }

    /// <summary>Eight seconds at 150 beats a minute in D minor: a driving bass, a drum and a short horn figure; every note ends inside the loop.</summary>
    private static float[] BattleLoop()
    {
        const double beat = 0.4;
        int[] roots = [50, 50, 46, 48, 50, 50, 45, 45, 50, 50, 46, 48, 53, 52, 50, 49, 50, 50, 46, 48];
        var synth = new Synth(20 * beat);
        for (var i = 0; i < roots.Length; i++)
        {
            var start = i * beat;
            synth.Tone(start, beat / 2 - 0.01, Note(roots[i] - 12), 0.35f, Wave.Triangle, 0.004, 0.12);
            synth.Tone(start + beat / 2, beat / 2 - 0.01, Note(roots[i] - 12), 0.25f, Wave.Triangle, 0.004, 0.1);
            synth.Noise(start, 0.12, i % 2 == 0 ? 0.5f : 0.25f, 0.04, 60 + i % 4);
        }
        int[] horn = [62, 65, 69, 67, 65, 64, 62, 61];
        for (var i = 0; i < horn.Length; i++) synth.Tone(i * 2 * beat + beat, beat * 1.6, Note(horn[i]), 0.16f, Wave.Soft, 0.03, 0.5);
        return synth.Normalised(0.55f);
    }
}
