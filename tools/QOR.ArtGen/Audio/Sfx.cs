using static QOR.ArtGen.Audio.Synth;

namespace QOR.ArtGen.Audio;

/// <summary>The short sound effects, each well under half a second.</summary>
public static class Sfx
{
    private static float[] Buffer(double seconds) => new float[(int)(seconds * Wav.Rate)];

    /// <summary>A soft footstep: a low thump and a scuff of noise.</summary>
    public static float[] Step()
    {
        var b = Buffer(0.09);
        Note(b, 0, b.Length, 160, Wave.Triangle, 0.5, decay: 0.025, sustain: 0, slideTo: 70);
        Note(b, 0, b.Length / 2, 3000, Wave.Noise, 0.12, decay: 0.015, sustain: 0);
        return b;
    }

    /// <summary>A bright rising arpeggio (E6 G#6 B6 E7).</summary>
    public static float[] Pickup()
    {
        var b = Buffer(0.32);
        string[] notes = ["E6", "G#6", "B6", "E7"];
        int len = (int)(0.065 * Wav.Rate);
        for (int i = 0; i < notes.Length; i++)
            Note(b, i * len, i == notes.Length - 1 ? b.Length - i * len : len, Freq(notes[i]), Wave.Square25, 0.3, decay: 0.08, sustain: 0.4);
        return b;
    }

    /// <summary>A blow: a crack of noise over a falling square.</summary>
    public static float[] Hit()
    {
        var b = Buffer(0.22);
        Note(b, 0, b.Length, 9000, Wave.Noise, 0.45, decay: 0.05, sustain: 0);
        Note(b, 0, b.Length, 320, Wave.Square50, 0.25, decay: 0.07, sustain: 0, slideTo: 70);
        return b;
    }

    /// <summary>A door unlocking and swinging: a click, then a low creaking glide and a thud.</summary>
    public static float[] Door()
    {
        var b = Buffer(0.42);
        Note(b, 0, (int)(0.04 * Wav.Rate), 12000, Wave.Noise, 0.3, decay: 0.01, sustain: 0);
        Note(b, (int)(0.05 * Wav.Rate), (int)(0.25 * Wav.Rate), 220, Wave.Square12, 0.18, decay: 0.2, sustain: 0.5, vibrato: 0.03, slideTo: 150);
        Note(b, (int)(0.30 * Wav.Rate), b.Length - (int)(0.30 * Wav.Rate), 110, Wave.Triangle, 0.5, decay: 0.04, sustain: 0, slideTo: 50);
        return b;
    }
}
