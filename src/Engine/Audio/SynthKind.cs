namespace BusRoute.Engine.Audio;

/// <summary>The sounds the host synthesizes in code for an <see cref="AudioClip"/>.</summary>
public enum SynthKind
{
    /// <summary>Idling engine hum, one second that loops seamlessly.</summary>
    EngineHum,

    /// <summary>Two-tone bus horn.</summary>
    Horn,

    /// <summary>Short button click.</summary>
    Click,

    /// <summary>One tick of the turn indicator relay.</summary>
    IndicatorTick,

    /// <summary>Starter motor cranking, then the engine catching.</summary>
    EngineStart,

    /// <summary>A short music loop.</summary>
    Music,
}
