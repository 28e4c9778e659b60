namespace BusRoute.Platform.Review;

/// <summary>An asynchronous review step with a result.</summary>
public sealed class ReviewOperation<T> : ReviewOperation where T : class
{
    internal ReviewOperation() { }

    /// <summary>The step's result once it is done without error; null otherwise.</summary>
    public T? Result { get; private set; }

    internal void Finish(ReviewErrorCode error, T? result)
    {
        if (IsDone) return;
        Result = error == ReviewErrorCode.None ? result : null;
        Finish(error);
    }
}
