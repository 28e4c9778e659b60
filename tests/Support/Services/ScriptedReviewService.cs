using BusRoute.Engine.Core;
using BusRoute.Platform.Review;

namespace BusRoute.Testing;

/// <summary>
/// A review service for tests: the error codes of both steps are set by the test; steps end
/// in the next frame, or wait for <see cref="CompletePending"/> while <see cref="HoldSteps"/>
/// is set; every call is recorded.
/// </summary>
public sealed class ScriptedReviewService : IReviewService, IFrameSystem
{
    private readonly GameEngine _engine;
    private readonly ReviewSteps _steps = new();
    private readonly List<string> _calls = new();

    /// <summary>Creates the service for <paramref name="engine"/>.</summary>
    public ScriptedReviewService(GameEngine engine) => _engine = engine;

    /// <summary>The error code requests end with.</summary>
    public ReviewErrorCode RequestError { get; set; }

    /// <summary>The error code launches end with.</summary>
    public ReviewErrorCode LaunchError { get; set; }

    /// <summary>When true, steps stay pending until <see cref="CompletePending"/>.</summary>
    public bool HoldSteps { get; set; }

    /// <summary>Steps asked for and not yet ended.</summary>
    public int PendingSteps => _steps.Count;

    /// <summary>The calls made, oldest first: "CreateClient", "RequestReviewFlow", "LaunchReviewFlow".</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <inheritdoc />
    public bool IsCapturingPointer => false;

    /// <inheritdoc />
    public IReviewClient CreateClient()
    {
        _calls.Add(nameof(CreateClient));
        return new Client(this);
    }

    /// <summary>Ends every pending step now.</summary>
    public void CompletePending() => _steps.RunAll();

    void IFrameSystem.OnFrame(GameEngine engine)
    {
        if (!HoldSteps) _steps.RunDue(engine.Time.FrameCount);
    }

    private ReviewOperation<ReviewFlowInfo> Request(Client client)
    {
        _calls.Add(nameof(IReviewClient.RequestReviewFlow));
        var operation = new ReviewOperation<ReviewFlowInfo>();
        var error = RequestError;
        _steps.Later(_engine.Time.FrameCount, () => operation.Finish(error, new ReviewFlowInfo(client)));
        return operation;
    }

    private ReviewOperation Launch()
    {
        _calls.Add(nameof(IReviewClient.LaunchReviewFlow));
        var operation = new ReviewOperation();
        var error = LaunchError;
        _steps.Later(_engine.Time.FrameCount, () => operation.Finish(error));
        return operation;
    }

    private sealed class Client : IReviewClient
    {
        private readonly ScriptedReviewService _service;

        public Client(ScriptedReviewService service) => _service = service;

        public ReviewOperation<ReviewFlowInfo> RequestReviewFlow() => _service.Request(this);

        public ReviewOperation LaunchReviewFlow(ReviewFlowInfo? info) => _service.Launch();
    }
}
