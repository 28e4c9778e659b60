namespace BusRoute.Platform.Analytics;

/// <summary>A registration token arrived. The token is a credential: never write it to a log.</summary>
public sealed class TokenReceivedEventArgs : EventArgs
{
    /// <summary>Wraps <paramref name="token"/>.</summary>
    public TokenReceivedEventArgs(string token) => Token = token;

    /// <summary>The registration token.</summary>
    public string Token { get; }
}
