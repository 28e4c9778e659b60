namespace BusRoute.Engine.Audio;

/// <summary>
/// A sound, named and made in code: the host synthesizes the samples of its
/// <see cref="Kind"/>. Immutable; the host caches the samples per kind.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip; <paramref name="length"/> defaults to the kind's natural length.</summary>
    public AudioClip(string name, SynthKind kind, float? length = null)
    {
        Name = name;
        Kind = kind;
        Length = Math.Max(0.001f, length ?? NaturalLength(kind));
    }

    /// <summary>Name, for logs and debugging.</summary>
    public string Name { get; }

    /// <summary>Which sound the host synthesizes.</summary>
    public SynthKind Kind { get; }

    /// <summary>Duration in seconds; a source that does not loop stops after it.</summary>
    public float Length { get; }

    /// <summary>The length of the host's synthesized sound of <paramref name="kind"/>, in seconds.</summary>
    public static float NaturalLength(SynthKind kind) => kind switch
    {
        SynthKind.EngineHum => 1f,
        SynthKind.Horn => 0.7f,
        SynthKind.Click => 0.03f,
        SynthKind.IndicatorTick => 0.05f,
        SynthKind.EngineStart => 1.7f,
        SynthKind.Music => 16 * 60f / 90f,
        _ => 1f,
    };

    /// <inheritdoc />
    public override string ToString() => Name;
}
