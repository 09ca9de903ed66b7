namespace QOR.ArtGen.Audio;

/// <summary>The chip voices: pulse (square) waves, a triangle, and NES-style LFSR noise, with simple envelopes.</summary>
public static class Synth
{
    public enum Wave { Square50, Square25, Square12, Triangle, Noise }

    public static double Freq(string note)
    {
        // "C4", "F#5", "Bb3": A4 = 440 Hz.
        int[] semis = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G
        int n = semis["ABCDEFG".IndexOf(char.ToUpperInvariant(note[0]))];
        int i = 1;
        if (note[i] == '#') { n++; i++; }
        else if (note[i] == 'b') { n--; i++; }
        int octave = note[i] - '0';
        int midi = (octave + 1) * 12 + n;
        return 440.0 * Math.Pow(2, (midi - 69) / 12.0);
    }

    /// <summary>
    /// Adds one note into <paramref name="buf"/> from sample <paramref name="start"/> for <paramref name="len"/> samples.
    /// The envelope rises in 4 ms, decays to the sustain level and closes in the last 12 ms, so nothing rings past the
    /// note (which keeps a loop seamless). <paramref name="slideTo"/> glides the pitch (0 for none).
    /// </summary>
    public static void Note(float[] buf, int start, int len, double freq, Wave wave, double vol,
        double decay = 0.12, double sustain = 0.6, double vibrato = 0, double slideTo = 0, int rate = Wav.Rate)
    {
        double phase = 0;
        int attack = rate * 4 / 1000, release = Math.Min(len / 3, rate * 12 / 1000);
        ushort lfsr = 1;
        double noiseAcc = 0;
        double noiseOut = 1;
        for (int i = 0; i < len && start + i < buf.Length; i++)
        {
            double t = i / (double)rate;
            double env = i < attack ? i / (double)attack
                : sustain + (1 - sustain) * Math.Exp(-(t - attack / (double)rate) / Math.Max(1e-4, decay));
            if (i > len - release) env *= (len - i) / (double)release;
            double f = slideTo > 0 ? freq * Math.Pow(slideTo / freq, i / (double)len) : freq;
            if (vibrato > 0 && t > 0.15) f *= 1 + vibrato * Math.Sin(2 * Math.PI * 5.5 * (t - 0.15));
            phase += f / rate;
            phase -= Math.Floor(phase);
            double v;
            switch (wave)
            {
                case Wave.Square50: v = phase < 0.5 ? 1 : -1; break;
                case Wave.Square25: v = phase < 0.25 ? 1 : -1; break;
                case Wave.Square12: v = phase < 0.125 ? 1 : -1; break;
                case Wave.Triangle: v = phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase; break;
                default:
                    // The LFSR is clocked at f; each clock shifts in the XOR of bits 0 and 1.
                    noiseAcc += f / rate;
                    while (noiseAcc >= 1)
                    {
                        noiseAcc -= 1;
                        int bit = (lfsr ^ (lfsr >> 1)) & 1;
                        lfsr = (ushort)((lfsr >> 1) | (bit << 14));
                        noiseOut = (lfsr & 1) == 0 ? 1 : -1;
                    }
                    v = noiseOut;
                    break;
            }
            buf[start + i] += (float)(v * env * vol);
        }
    }
}
