namespace BusRoute.Platform.Analytics;

/// <summary>A push message arrived.</summary>
public sealed class MessageReceivedEventArgs : EventArgs
{
    /// <summary>Wraps <paramref name="message"/>.</summary>
    public MessageReceivedEventArgs(PushMessage message) => Message = message;

    /// <summary>The message received.</summary>
    public PushMessage Message { get; }
}
