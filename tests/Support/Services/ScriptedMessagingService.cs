using BusRoute.Engine.Core;
using BusRoute.Platform.Analytics;

namespace BusRoute.Testing;

/// <summary>A messaging service for tests: the test raises tokens and messages; handlers run at once, on the caller's thread.</summary>
public sealed class ScriptedMessagingService : IMessagingService
{
    /// <summary>Creates the service for <paramref name="engine"/>.</summary>
    public ScriptedMessagingService(GameEngine engine)
    {
        TokenReceived = new MessagingEvent<TokenReceivedEventArgs>(engine.Log, nameof(TokenReceived));
        MessageReceived = new MessagingEvent<MessageReceivedEventArgs>(engine.Log, nameof(MessageReceived));
    }

    /// <inheritdoc />
    public MessagingEvent<TokenReceivedEventArgs> TokenReceived { get; }

    /// <inheritdoc />
    public MessagingEvent<MessageReceivedEventArgs> MessageReceived { get; }

    /// <summary>Raises the token event with <paramref name="token"/>.</summary>
    public void RaiseToken(string token) => TokenReceived.Raise(this, new TokenReceivedEventArgs(token));

    /// <summary>Raises the message event with a message from <paramref name="from"/>.</summary>
    public void RaiseMessage(string from, IReadOnlyDictionary<string, string>? data = null) =>
        MessageReceived.Raise(this, new MessageReceivedEventArgs(new PushMessage(from, data)));
}
