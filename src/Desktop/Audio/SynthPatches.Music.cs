namespace BusRoute.Desktop.Audio;

public static partial class SynthPatches
{
    private const float Bpm = 90f;
    private const int Bars = 4;

    // Chord roots and tones per bar (MIDI notes): C, Am, F, G.
    private static readonly int[][] Chords =
    [
        [60, 64, 67],
        [57, 60, 64],
        [53, 57, 60],
        [55, 59, 62],
    ];

    // Melody as (start beat, length in beats, MIDI note), ending on a lead back into the first bar.
    private static readonly (float Start, float Length, int Note)[] Melody =
    [
        (0f, 1f, 76), (1f, 1f, 79), (2f, 0.5f, 81), (2.5f, 0.5f, 79), (3f, 1f, 76),
        (4f, 1f, 72), (5f, 1f, 76), (6f, 1.5f, 74), (7.5f, 0.5f, 72),
        (8f, 1f, 69), (9f, 1f, 72), (10f, 0.5f, 74), (10.5f, 0.5f, 76), (11f, 1f, 81),
        (12f, 1.5f, 79), (13.5f, 0.5f, 74), (14f, 1f, 71), (15f, 1f, 74),
    ];

    // Every note ends inside the loop, so the last sample flows into the first.
    private static float[] Music()
    {
        float beat = 60f / Bpm;
        var s = new float[(int)MathF.Round(Bars * 4 * beat * SampleRate)];
        for (int bar = 0; bar < Bars; bar++)
        {
            float barStart = bar * 4 * beat;
            foreach (int note in Chords[bar])
                AddNote(s, barStart, 4 * beat, note, 0.12f, Pad);
            AddNote(s, barStart, 2 * beat, Chords[bar][0] - 12, 0.28f, Bass);
            AddNote(s, barStart + 2 * beat, 2 * beat, Chords[bar][0] - 12, 0.22f, Bass);
        }
        foreach (var (start, length, note) in Melody)
            AddNote(s, start * beat, length * beat, note, 0.3f, Bell);
        return s;
    }

    private static void AddNote(float[] s, float start, float length, int note, float gain, Func<float, float, float, float> voice)
    {
        float frequency = 440f * MathF.Pow(2f, (note - 69) / 12f);
        int first = (int)(start * SampleRate);
        int count = Math.Min((int)(length * SampleRate), s.Length - first);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float fade = Math.Clamp((length - t) / 0.03f, 0f, 1f);
            s[first + i] += gain * fade * voice(frequency, t, length);
        }
    }

    // Soft sustained chord tone that swells in and out over the bar.
    private static float Pad(float f, float t, float length)
    {
        float tone = MathF.Sin(MathF.Tau * f * t) + 0.3f * MathF.Sin(MathF.Tau * 2f * f * t) + 0.1f * MathF.Sin(MathF.Tau * 3f * f * t);
        float swell = Math.Clamp(t / 0.3f, 0f, 1f) * Math.Clamp((length - t) / 0.4f, 0f, 1f);
        return tone * swell * (1f + 0.1f * MathF.Sin(MathF.Tau * 4f * t));
    }

    // Plucked bass: a short attack and an exponential decay.
    private static float Bass(float f, float t, float length)
    {
        float tone = MathF.Sin(MathF.Tau * f * t) + 0.2f * MathF.Sin(MathF.Tau * 2f * f * t);
        return tone * Math.Clamp(t / 0.01f, 0f, 1f) * MathF.Exp(-t / 0.5f);
    }

    // Mellow bell-like lead: its overtone fades faster than the fundamental.
    private static float Bell(float f, float t, float length)
    {
        float tone = MathF.Sin(MathF.Tau * f * t) + 0.35f * MathF.Exp(-t / 0.15f) * MathF.Sin(MathF.Tau * 2f * f * t);
        return tone * Math.Clamp(t / 0.008f, 0f, 1f) * MathF.Exp(-t / 0.6f);
    }
}
