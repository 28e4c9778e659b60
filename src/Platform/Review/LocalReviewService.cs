using System.Text.Json;
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Review;

/// <summary>
/// The local review service: a launch shows the rating <see cref="Dialog"/>, drawn by the
/// desktop host, and ends when the player sends a rating or chooses "not now". The choice is
/// kept in <see cref="ChoiceFileName"/> in the data folder; once a rating has been sent,
/// later launches end at once without a dialog. Steps end in a later frame than they were asked in.
/// </summary>
public sealed class LocalReviewService : IReviewService, IReviewScreen, IFrameSystem
{
    /// <summary>File name of the kept choice in the data folder.</summary>
    public const string ChoiceFileName = "review.json";

    private readonly GameEngine _engine;
    private readonly Log _log;
    private readonly ReviewSteps _steps = new();
    private readonly List<ReviewOperation> _waitingForDialog = new();

    /// <summary>Creates the service over <paramref name="engine"/>'s data folder.</summary>
    public LocalReviewService(GameEngine engine)
    {
        _engine = engine;
        _log = engine.Log;
        ChoicePath = Path.Combine(engine.Options.DataFolder, ChoiceFileName);
        LastChoice = ReadChoice();
    }

    /// <summary>Full path of the kept choice.</summary>
    public string ChoicePath { get; }

    /// <summary>The player's last choice, or null when the dialog was never answered.</summary>
    public ReviewChoice? LastChoice { get; private set; }

    /// <summary>The rating dialog on the screen, or null.</summary>
    public ReviewDialog? Dialog { get; private set; }

    /// <inheritdoc />
    public bool IsCapturingPointer => Dialog != null;

    /// <inheritdoc />
    public IReviewClient CreateClient() => new Client(this);

    void IFrameSystem.OnFrame(GameEngine engine) => _steps.RunDue(engine.Time.FrameCount);

    private ReviewOperation<ReviewFlowInfo> Request(Client client)
    {
        var operation = new ReviewOperation<ReviewFlowInfo>();
        var info = new ReviewFlowInfo(client);
        _steps.Later(_engine.Time.FrameCount, () => operation.Finish(ReviewErrorCode.None, info));
        return operation;
    }

    private ReviewOperation Launch(Client client, ReviewFlowInfo? info)
    {
        var operation = new ReviewOperation();
        if (info == null || info.Issuer != client || info.Used)
        {
            _steps.Later(_engine.Time.FrameCount, () => operation.Finish(ReviewErrorCode.LaunchFailed));
            return operation;
        }
        info.Used = true;
        _steps.Later(_engine.Time.FrameCount, () => Open(operation));
        return operation;
    }

    private void Open(ReviewOperation operation)
    {
        if (LastChoice is { Sent: true })
        {
            operation.Finish(ReviewErrorCode.None);
            return;
        }
        // A second launch while the dialog shows waits for the same dialog.
        _waitingForDialog.Add(operation);
        Dialog ??= new ReviewDialog(this);
    }

    internal void CloseDialog(ReviewDialog dialog, ReviewChoice choice)
    {
        if (dialog != Dialog) return;
        dialog.IsShowing = false;
        Dialog = null;
        LastChoice = choice;
        WriteChoice(choice);
        var waiting = _waitingForDialog.ToArray();
        _waitingForDialog.Clear();
        foreach (var operation in waiting) operation.Finish(ReviewErrorCode.None);
    }

    private sealed class Client : IReviewClient
    {
        private readonly LocalReviewService _service;

        public Client(LocalReviewService service) => _service = service;

        public ReviewOperation<ReviewFlowInfo> RequestReviewFlow() => _service.Request(this);

        public ReviewOperation LaunchReviewFlow(ReviewFlowInfo? info) => _service.Launch(this, info);
    }

    private sealed record StoredChoice(string Choice, int Stars, DateTime Time);

    private ReviewChoice? ReadChoice()
    {
        if (!File.Exists(ChoicePath)) return null;
        try
        {
            var stored = JsonSerializer.Deserialize<StoredChoice>(File.ReadAllText(ChoicePath));
            if (stored == null || (stored.Choice != "sent" && stored.Choice != "not-now")) throw new JsonException("no choice in the file");
            return new ReviewChoice(stored.Choice == "sent", Math.Clamp(stored.Stars, 0, 5), stored.Time);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _log.Error($"Review choice {LogText.Clean(ChoicePath)} could not be read ({LogText.Clean(e.Message)}); the dialog will be offered again");
            return null;
        }
    }

    private void WriteChoice(ReviewChoice choice)
    {
        var temp = ChoicePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(ChoicePath)!);
            var stored = new StoredChoice(choice.Sent ? "sent" : "not-now", choice.Stars, choice.TimeUtc);
            File.WriteAllText(temp, JsonSerializer.Serialize(stored));
            File.Move(temp, ChoicePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Review choice could not be saved to {LogText.Clean(ChoicePath)}: {LogText.Clean(e.Message)}");
        }
    }
}
