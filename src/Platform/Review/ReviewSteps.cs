namespace BusRoute.Platform.Review;

/// <summary>Work that finishes a review step in a later frame than the one that asked for it.</summary>
internal sealed class ReviewSteps
{
    private readonly List<(long Frame, Action Finish)> _pending = new();

    public int Count => _pending.Count;

    public void Later(long frame, Action finish) => _pending.Add((frame, finish));

    public void RunDue(long currentFrame)
    {
        var due = _pending.FindAll(p => p.Frame < currentFrame);
        _pending.RemoveAll(p => p.Frame < currentFrame);
        foreach (var step in due) step.Finish();
    }

    public void RunAll()
    {
        var all = _pending.ToArray();
        _pending.Clear();
        foreach (var step in all) step.Finish();
    }
}
