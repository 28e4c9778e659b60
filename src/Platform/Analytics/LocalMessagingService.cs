using System.Security.Cryptography;
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Analytics;

/// <summary>
/// The local messaging service: a registration token shortly after start, and a message event
/// for every message file dropped into the inbox folder of the data folder. A message file is
/// a JSON object <c>{"from": "sender", "data": {"key": "text"}}</c> named <c>*.json</c>, a
/// regular file of at most <see cref="MaxFileBytes"/>; write it elsewhere and move it in, so it
/// is never read half-written. A delivered file is removed; an unreadable one (a link, a pipe or
/// device, too large, not a message) is moved unopened or unread to the
/// <see cref="UnreadableFolderName"/> folder beside it, with an error line. Files are read in
/// name order, a few per frame. Time counts unscaled.
/// </summary>
public sealed partial class LocalMessagingService : IMessagingService, IFrameSystem
{
    /// <summary>Name of the inbox folder in the data folder.</summary>
    public const string InboxFolderName = "inbox";

    /// <summary>Name of the folder inside the inbox where unreadable files are moved.</summary>
    public const string UnreadableFolderName = "unreadable";

    private readonly Log _log;
    private double _clock;
    private double _nextPoll;
    private bool _tokenSent;
    private bool _inboxFailureReported;

    /// <summary>Creates the service over <paramref name="engine"/>'s data folder.</summary>
    public LocalMessagingService(GameEngine engine, float tokenDelaySeconds = 1f, float pollSeconds = 0.5f)
    {
        _log = engine.Log;
        TokenDelaySeconds = tokenDelaySeconds;
        PollSeconds = pollSeconds;
        InboxFolder = Path.Combine(engine.Options.DataFolder, InboxFolderName);
        TokenReceived = new MessagingEvent<TokenReceivedEventArgs>(engine.Log, nameof(TokenReceived));
        MessageReceived = new MessagingEvent<MessageReceivedEventArgs>(engine.Log, nameof(MessageReceived));
    }

    /// <inheritdoc />
    public MessagingEvent<TokenReceivedEventArgs> TokenReceived { get; }

    /// <inheritdoc />
    public MessagingEvent<MessageReceivedEventArgs> MessageReceived { get; }

    /// <summary>The folder that is watched for message files.</summary>
    public string InboxFolder { get; }

    /// <summary>Unscaled seconds after the first frame at which the token is raised.</summary>
    public float TokenDelaySeconds { get; }

    /// <summary>Unscaled seconds between two looks into the inbox.</summary>
    public float PollSeconds { get; }

    void IFrameSystem.OnFrame(GameEngine engine)
    {
        _clock += engine.Time.UnscaledDeltaTime;
        if (!_tokenSent && _clock >= TokenDelaySeconds - 1e-6)
        {
            _tokenSent = true;
            // The token is a credential: the log says that it came, never what it is.
            _log.Info("Messaging: a registration token was issued");
            TokenReceived.Raise(this, new TokenReceivedEventArgs(NewToken()));
        }
        if (_pending.Count == 0 && _clock >= _nextPoll - 1e-6)
        {
            _nextPoll = _clock + PollSeconds;
            ListInbox();
        }
        if (_pending.Count > 0) ReadSome();
    }

    private static string NewToken() =>
        Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
