using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Analytics;

/// <summary>A push message received by the messaging service.</summary>
public sealed class PushMessage
{
    /// <summary>
    /// Creates a message. The sender's identifier comes from outside, so its line breaks, control
    /// characters and bidirectional controls are taken out here, once, for every later use.
    /// </summary>
    public PushMessage(string from, IReadOnlyDictionary<string, string>? data = null)
    {
        From = LogText.Clean(from);
        Data = data ?? new Dictionary<string, string>();
    }

    /// <summary>The sender's identifier, free of line breaks, control characters and bidirectional controls.</summary>
    public string From { get; }

    /// <summary>The message's key-value payload.</summary>
    public IReadOnlyDictionary<string, string> Data { get; }
}
