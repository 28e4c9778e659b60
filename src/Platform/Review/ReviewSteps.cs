namespace BusRoute.Platform.Review;

/// <summary>Work that finishes a review step in a later frame than the one that asked for it.</summary>
internal sealed class ReviewSteps
{
    private readonly List<(long Frame, Action Finish)> _pending = new();

    public int Count => _pending.Count;

    public void Later(long frame, Action finish) => _pending.Add((frame, finish));

    public void RunDue(long currentFrame)
    {
        // Stepped every frame, so a frame with nothing due allocates nothing.
        List<Action>? due = null;
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            var step = _pending[i];
            if (step.Frame < currentFrame) (due ??= new()).Add(step.Finish);
            else _pending[kept++] = step;
        }
        if (due == null) return;
        _pending.RemoveRange(kept, _pending.Count - kept);
        foreach (var finish in due) finish();
    }

    public void RunAll()
    {
        var all = _pending.ToArray();
        _pending.Clear();
        foreach (var step in all) step.Finish();
    }
}
