using BusRoute.Engine.Audio;

namespace BusRoute.Desktop.Audio;

/// <summary>
/// The sample recipes behind <see cref="SynthKind"/>: mono floats in -1..1 at
/// <see cref="SampleRate"/>, peak-normalized. Deterministic, and free of any audio device,
/// so they can be rendered and checked anywhere.
/// </summary>
public static partial class SynthPatches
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
}
