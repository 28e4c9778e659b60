namespace BusRoute.Platform.Analytics;

/// <summary>The push-messaging client: a token event and a message event, both belonging to the service as a whole.</summary>
public interface IMessagingService
{
    /// <summary>Raised when a registration token arrives; the service itself calls the handlers.</summary>
    MessagingEvent<TokenReceivedEventArgs> TokenReceived { get; }

    /// <summary>Raised for every message received; the service itself calls the handlers.</summary>
    MessagingEvent<MessageReceivedEventArgs> MessageReceived { get; }
}
