using BusRoute.Engine.Audio;

namespace BusRoute.Desktop.Audio;

/// <summary>
/// The sample recipes behind <see cref="SynthKind"/>: mono floats in -1..1 at
/// <see cref="SampleRate"/>, peak-normalized. Deterministic, and free of any audio device,
/// so they can be rendered and checked anywhere.
/// </summary>
public static class SynthPatches
{
    /// <summary>Sample rate of every clip, in frames per second.</summary>
    public const int SampleRate = 44100;

    private const float Peak = 0.8f;

    /// <summary>Renders <paramref name="clip"/>.</summary>
    public static float[] Render(SynthKind clip) => Normalize(clip switch
    {
        SynthKind.EngineHum => EngineHum(),
        SynthKind.Horn => Horn(),
        SynthKind.Click => Click(),
        SynthKind.IndicatorTick => IndicatorTick(),
        SynthKind.EngineStart => EngineStart(),
        SynthKind.Music => Music(),
        _ => throw new ArgumentOutOfRangeException(nameof(clip), clip, "Unknown clip."),
    });

    // Only whole-hertz partials and modulation, so one second repeats without a seam.
    private static float[] EngineHum()
    {
        var s = new float[SampleRate];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            float v = 0f;
            for (int k = 1; k <= 8; k++)
                v += MathF.Sin(MathF.Tau * 36 * k * t + k * 0.7f) / MathF.Pow(k, 0.8f);
            v += 0.3f * MathF.Sin(MathF.Tau * 73 * t);
            float chug = 0.75f + 0.25f * MathF.Sin(MathF.Tau * 12 * t);
            s[i] = v * chug;
        }
        return s;
    }

    private static float[] Horn()
    {
        var s = new float[Frames(0.7f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            float v = Buzz(330f, t) + Buzz(415f, t);
            s[i] = MathF.Tanh(1.5f * v) * Envelope(t, 0.015f, 0.7f, 0.08f);
        }
        return s;
    }

    private static float[] Click()
    {
        var noise = new Noise(11);
        var s = new float[Frames(0.03f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            s[i] = MathF.Exp(-t / 0.004f) * (0.7f * MathF.Sin(MathF.Tau * 1800f * t) + 0.3f * noise.Next());
        }
        return s;
    }

    private static float[] IndicatorTick()
    {
        var noise = new Noise(23);
        var s = new float[Frames(0.05f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            float body = MathF.Sin(MathF.Tau * 950f * t) + 0.4f * MathF.Sin(MathF.Tau * 2300f * t);
            s[i] = MathF.Exp(-t / 0.007f) * body + MathF.Exp(-t / 0.0015f) * 0.5f * noise.Next();
        }
        return s;
    }

    private static float[] EngineStart()
    {
        const float crankEnd = 0.9f, catchEnd = 1.3f, length = 1.7f;
        var noise = new Noise(5);
        var s = new float[Frames(length)];
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            // Starter motor: a whine pulsing with each compression stroke.
            float crank = t < crankEnd
                ? (0.55f + 0.45f * MathF.Abs(MathF.Sin(MathF.PI * 7f * t))) * (Buzz(160f, t) * 0.6f + 0.15f * noise.Next())
                : 0f;
            crank *= Envelope(t, 0.02f, crankEnd, 0.06f);

            // The engine catches, revs past idle and settles at the hum's 36 Hz.
            float rise = Math.Clamp((t - crankEnd + 0.1f) / (catchEnd - crankEnd), 0f, 1f);
            float frequency = t < catchEnd ? 22f + 30f * rise : 36f + 16f * MathF.Exp(-(t - catchEnd) / 0.12f);
            phase += MathF.Tau * frequency / SampleRate;
            float engine = 0f;
            for (int k = 1; k <= 6; k++)
                engine += MathF.Sin(k * phase) / k;
            engine *= Math.Clamp((t - crankEnd + 0.15f) / 0.15f, 0f, 1f) * Envelope(t, 0f, length, 0.25f);

            s[i] = crank + engine;
        }
        return s;
    }

    /// <summary>Converts to 16-bit PCM, clipping anything outside -1..1.</summary>
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    private static int Frames(float seconds) => (int)(seconds * SampleRate);

    // A bright tone from the first harmonics of a sawtooth.
    private static float Buzz(float frequency, float t)
    {
        float v = 0f;
        for (int k = 1; k <= 10; k++)
            v += MathF.Sin(MathF.Tau * frequency * k * t) / k;
        return v * 0.5f;
    }

    // Linear attack, hold, and a linear release that reaches zero at `end`.
    private static float Envelope(float t, float attack, float end, float release)
    {
        float up = attack > 0f ? Math.Clamp(t / attack, 0f, 1f) : 1f;
        float down = Math.Clamp((end - t) / release, 0f, 1f);
        return up * down;
    }

    private static float[] Normalize(float[] samples)
    {
        float max = 0f;
        foreach (float v in samples)
            max = MathF.Max(max, MathF.Abs(v));
        if (max > 0f)
        {
            float gain = Peak / max;
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= gain;
        }
        return samples;
    }

    private struct Noise(uint seed)
    {
        private uint _state = seed * 2654435761u + 1u;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }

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
