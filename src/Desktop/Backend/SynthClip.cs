namespace BusRoute.Desktop.Backend;

/// <summary>The sounds <see cref="SoundSynth"/> makes.</summary>
public enum SynthClip
{
    /// <summary>Idling diesel hum, one second that loops seamlessly; raise the pitch with speed.</summary>
    EngineHum,

    /// <summary>Two-tone bus horn, about 0.7 s.</summary>
    Horn,

    /// <summary>Short button click.</summary>
    Click,

    /// <summary>One tick of the turn indicator relay.</summary>
    IndicatorTick,

    /// <summary>Starter motor cranking, then the engine catching.</summary>
    EngineStart,

    /// <summary>Four bars of a gentle chord progression with a melody; loops seamlessly.</summary>
    Music,
}
