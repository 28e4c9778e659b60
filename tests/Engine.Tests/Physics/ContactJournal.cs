/*
 * Records the physics callbacks its object receives, in order of arrival, so tests can compare
 * them by step or as a folded summary. The step number is read from the physics world during the
 * callback. Triggers are noted by the other object's name, collisions by its tag.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;

namespace BusRoute.Engine.Tests.Physics;

/// <summary>Notes every trigger and collision callback as "kind:other" with the physics step it came in.</summary>
public sealed class ContactJournal : Component
{
    public List<(long Step, string What)> Entries { get; } = new();

    private long StepNow => PhysicsWorld.Of(Engine).StepCount;

    protected internal override void OnTriggerEntered(Collider other) => Entries.Add((StepNow, "enter:" + other.Object.Name));
    protected internal override void OnTriggerStayed(Collider other) => Entries.Add((StepNow, "stay:" + other.Object.Name));
    protected internal override void OnTriggerLeft(Collider other) => Entries.Add((StepNow, "left:" + other.Object.Name));
    protected internal override void OnCollisionPersisting(Collision collision) =>
        Entries.Add((StepNow, "touch:" + collision.Other.Tag));

    public int Count(string what) => Entries.Count(e => e.What == what);

    /// <summary>The entries with runs of "stay" folded, e.g. "enter:a stay*3 left:a".</summary>
    public string Summary()
    {
        var parts = new List<string>();
        int stays = 0;
        foreach (var (_, what) in Entries)
        {
            // Only the number of stays is kept, so consecutive stays with different objects fold
            // into one run.
            if (what.StartsWith("stay:")) { stays++; continue; }
            if (stays > 0) { parts.Add($"stay*{stays}"); stays = 0; }
            parts.Add(what);
        }
        // Writes out a run still open at the end, as when the object is inside the trigger on the
        // last step.
        if (stays > 0) parts.Add($"stay*{stays}");
        return string.Join(" ", parts);
    }
}
