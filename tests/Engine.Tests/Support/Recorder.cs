/*
 * Journals the lifecycle callbacks of a component, plus explicit pings, as text such as "r.wake",
 * so that tests can compare the order of events.
 */
using BusRoute.Engine.Core;

namespace BusRoute.Engine.Tests.Support;

/// <summary>Writes each callback it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a private list; give several recorders the same list to see their calls in one
    /// order, told apart by Label.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "r";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void OnWake() => Note("wake");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnUpdate() => Note("update");
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");

    public void Ping() => Note("ping");
}
