using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Analytics;

/// <summary>What a scene gets when the host installed no messaging service: no token, no message, ever.</summary>
internal sealed class InertMessagingService(Log log) : IMessagingService
{
    public MessagingEvent<TokenReceivedEventArgs> TokenReceived { get; } = new(log, nameof(TokenReceived));

    public MessagingEvent<MessageReceivedEventArgs> MessageReceived { get; } = new(log, nameof(MessageReceived));
}
