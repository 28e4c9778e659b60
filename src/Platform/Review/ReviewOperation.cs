using BusRoute.Engine.Scheduling;

namespace BusRoute.Platform.Review;

/// <summary>An asynchronous review step. Routines can wait for it (<c>yield return operation</c>).</summary>
public class ReviewOperation : IAsyncOperation
{
    internal ReviewOperation() { }

    /// <inheritdoc />
    public bool IsDone { get; private set; }

    /// <summary>How the step ended; meaningful once <see cref="IsDone"/>.</summary>
    public ReviewErrorCode Error { get; private set; }

    internal void Finish(ReviewErrorCode error)
    {
        if (IsDone) return;
        Error = error;
        IsDone = true;
    }
}
