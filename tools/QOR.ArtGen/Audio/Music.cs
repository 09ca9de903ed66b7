using static QOR.ArtGen.Audio.Synth;

namespace QOR.ArtGen.Audio;

/// <summary>
/// The background music: "Tower of Keys", a 40-second loop in D dorian at 120 beats a minute, 20 bars of 4/4
/// (A A' B B' A''). Lead on a 25 % pulse, arpeggios on a 12.5 % pulse, bass on the triangle, drums on noise.
/// Every step is exactly 2756 samples, so the loop is a whole number of steps and no note rings past its slot.
/// </summary>
public static class Music
{
    public const int StepSamples = 2756, StepsPerBar = 16, Bars = 20;

    private static readonly string[] Melody =
    [
        // A
        "D5:2 F5:2 A5:4 G5:2 F5:2 E5:2 F5:2", "E5:2 G5:2 C6:4 B5:2 A5:2 G5:4", "B5:3 A5:1 G5:2 D5:2 G5:4 A5:2 B5:2", "A5:6 F5:2 D5:8",
        // A'
        "D5:2 F5:2 A5:4 G5:2 F5:2 E5:2 F5:2", "E5:2 G5:2 C6:4 B5:2 A5:2 G5:2 E5:2", "D5:2 G5:2 B5:4 A5:2 G5:2 B5:2 D6:2", "C6:4 B5:2 A5:2 E5:8",
        // B
        "F5:4 A5:4 C6:6 A5:2", "G5:4 E5:4 C5:6 E5:2", "D5:2 G5:2 B5:2 D6:2 C6:2 B5:2 A5:2 G5:2", "A5:8 r:2 F5:2 E5:2 D5:2",
        // B'
        "C5:2 F5:2 A5:2 C6:2 D6:4 C6:4", "E6:4 D6:2 C6:2 G5:8", "B5:2 A5:2 G5:2 E5:2 G5:4 B5:4", "C#6:6 B5:2 A5:4 E5:4",
        // A''
        "D5:2 F5:2 A5:4 G5:2 F5:2 E5:2 F5:2", "E5:2 G5:2 C6:4 B5:2 A5:2 G5:4", "B5:3 A5:1 G5:2 D5:2 G5:4 A5:2 B5:2", "A5:4 F5:2 E5:2 D5:8",
    ];

    /// <summary>The chord of each bar: root, third, fifth (bass octave 2 or 3, arpeggio octave 4).</summary>
    private static readonly string[][] Chords =
    [
        ["D", "F", "A"], ["C", "E", "G"], ["G", "B", "D"], ["D", "F", "A"],
        ["D", "F", "A"], ["C", "E", "G"], ["G", "B", "D"], ["A", "C", "E"],
        ["F", "A", "C"], ["C", "E", "G"], ["G", "B", "D"], ["D", "F", "A"],
        ["F", "A", "C"], ["C", "E", "G"], ["E", "G", "B"], ["A", "C#", "E"],
        ["D", "F", "A"], ["C", "E", "G"], ["G", "B", "D"], ["D", "F", "A"],
    ];

    /// <summary>The octave that puts <paramref name="note"/> at or above <paramref name="root"/> (in octave <paramref name="oct"/>).</summary>
    private static int OctaveAbove(string note, string root, int oct) =>
        Freq($"{note}{oct}") + 0.01 < Freq($"{root}{oct}") ? oct + 1 : oct;

    public static float[] Render()
    {
        var buf = new float[Bars * StepsPerBar * StepSamples];
        for (int bar = 0; bar < Bars; bar++)
        {
            int barStart = bar * StepsPerBar;
            // Lead.
            int step = barStart;
            foreach (var tok in Melody[bar].Split(' '))
            {
                var parts = tok.Split(':');
                int len = int.Parse(parts[1]);
                if (parts[0] != "r")
                    Note(buf, step * StepSamples, len * StepSamples - 200, Freq(parts[0]), Wave.Square25, 0.16,
                        decay: 0.18, sustain: 0.55, vibrato: len >= 4 ? 0.006 : 0);
                step += len;
            }
            if (step != barStart + StepsPerBar) throw new InvalidOperationException($"bar {bar + 1} of the melody has {step - barStart} steps");

            var chord = Chords[bar];
            // Bass: root and fifth in eighths, the last eighth an octave up.
            string root = chord[0], fifth = chord[2];
            int bassOct = "CDE".Contains(root[0]) ? 3 : 2;
            string r0 = $"{root}{bassOct}", r1 = $"{root}{bassOct + 1}", f0 = $"{fifth}{OctaveAbove(fifth, root, bassOct)}";
            string[] bassLine = [r0, r0, f0, r0, r0, r1, f0, r1];
            for (int k = 0; k < 8; k++)
                Note(buf, (barStart + k * 2) * StepSamples, 2 * StepSamples - 300, Freq(bassLine[k]), Wave.Triangle, 0.30, decay: 0.2, sustain: 0.7);

            // Arpeggio in sixteenths: root, third, fifth, third, ... quiet, brighter in the B sections.
            double arpVol = bar is >= 8 and < 16 ? 0.06 : 0.045;
            int[] order = [0, 1, 2, 1];
            for (int k = 0; k < StepsPerBar; k++)
            {
                string n = chord[order[k % 4]];
                int oct = OctaveAbove(n, chord[0], 4);
                Note(buf, (barStart + k) * StepSamples, StepSamples - 150, Freq($"{n}{oct}"), Wave.Square12, arpVol, decay: 0.05, sustain: 0.3);
            }

            // Drums: kick on 1 and 3, snare on 2 and 4, closed hat on the off-beats, a fill at the end of each phrase.
            for (int k = 0; k < StepsPerBar; k++)
            {
                int s = (barStart + k) * StepSamples;
                bool fill = bar % 4 == 3 && k >= 12;
                if (k % 8 == 0) Note(buf, s, StepSamples * 2 - 100, 150, Wave.Triangle, 0.45, decay: 0.05, sustain: 0, slideTo: 45);
                if (k % 8 == 4 || (fill && k % 2 == 0)) Note(buf, s, StepSamples * 2 - 100, 9000, Wave.Noise, 0.13, decay: 0.06, sustain: 0);
                if (k % 2 == 1) Note(buf, s, StepSamples / 2, 30000, Wave.Noise, 0.05, decay: 0.015, sustain: 0);
            }
        }
        // Gentle limiter.
        for (int i = 0; i < buf.Length; i++) buf[i] = (float)Math.Tanh(buf[i] * 1.1);
        return buf;
    }
}
