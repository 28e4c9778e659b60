/*
 * Checks that the physics gives identical results for identical input. Run builds a scene from
 * fixed formulas without random values, steps it 1000 times and returns the final poses and the
 * contact journals. The test calls it twice, each time with a new host, and compares poses bit by
 * bit and journals as text with their step numbers.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using static BusRoute.Engine.Tests.Physics.PhysicsScene;

namespace BusRoute.Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>A pile of tumbling boxes, a kinematic pusher crossing a trigger, 1,000 steps.</summary>
    private static (List<(Vector3, Quaternion)> Poses, List<string> Journals) Run()
    {
        var objects = new List<SceneObject>();
        var journals = new List<ContactJournal>();
        var host = Start(b =>
        {
            objects.Add(Box(b, "ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40)));
            var zone = Box(b, "zone", new Vector3(2, 1, 0), new Vector3(3, 2, 3), trigger: true);
            // The zone's journal is added first, so it is the one at index 0 that the test reads
            // later.
            journals.Add(zone.AddComponent<ContactJournal>());
            for (int i = 0; i < 12; i++)
            {
                // Crates are 0.8 m wide and each starts 1.1 m above the last, in three shifted
                // columns. Crate 11 starts at (1.8, 12.7, 0.3).
                var crate = Box(b, $"crate{i}", new Vector3((i % 3) * 0.9f, 0.6f + i * 1.1f, (i % 2) * 0.3f), new Vector3(0.8f, 0.8f, 0.8f));
                crate.Transform.EulerAngles = new Vector3(i * 7, i * 13, i * 3);
                Body(crate).Mass = 1 + i % 4;
                journals.Add(crate.AddComponent<ContactJournal>());
                objects.Add(crate);
            }
            var pusher = Box(b, "pusher", new Vector3(-6, 0.5f, 0), new Vector3(1, 1, 3));
            Body(pusher, kinematic: true);
            // 1000 steps of 0.02 m carry the pusher from -6 to 14, right across the zone, which
            // spans 0.5 to 3.5.
            pusher.AddComponent(new Driver { PerStep = new Vector3(0.02f, 0, 0), UseMovePosition = true });
            objects.Add(pusher);
        });
        host.Step(1000);
        Assert.Equal(1000, PhysicsWorld.Of(host.Engine).StepCount);
        return (objects.Select(o => (o.Transform.Position, o.Transform.Rotation)).ToList(),
            journals.Select(j => string.Join(",", j.Entries)).ToList());
    }

    [Fact]
    public void SameScene_TwoRuns_SamePosesBitForBit_AndSameCallbacks()
    {
        var a = Run();
        var b = Run();
        for (int i = 0; i < a.Poses.Count; i++)
        {
            Assert.True(Same(a.Poses[i].Item1, b.Poses[i].Item1) && Same(a.Poses[i].Item2, b.Poses[i].Item2),
                $"object {i}: {a.Poses[i]} vs {b.Poses[i]}");
        }
        Assert.Equal(a.Journals, b.Journals);
        // The scene really moved: the pile fell and something touched the zone.
        Assert.Contains(a.Journals, j => j.Contains("touch:"));
        // Without these two checks the test would also pass on a scene in which nothing happens.
        Assert.Contains("enter:", a.Journals[0]);
    }

    /// <summary>
    /// Compares raw bits because == treats 0 and -0 as equal and would hide that difference.
    /// </summary>
    private static bool Same(Vector3 x, Vector3 y) =>
        BitConverter.SingleToInt32Bits(x.X) == BitConverter.SingleToInt32Bits(y.X)
        && BitConverter.SingleToInt32Bits(x.Y) == BitConverter.SingleToInt32Bits(y.Y)
        && BitConverter.SingleToInt32Bits(x.Z) == BitConverter.SingleToInt32Bits(y.Z);

    /// <summary>
    /// Here q and -q count as different, although they are the same rotation: the runs must match
    /// in every bit.
    /// </summary>
    private static bool Same(Quaternion x, Quaternion y) =>
        Same(new Vector3(x.X, x.Y, x.Z), new Vector3(y.X, y.Y, y.Z))
        && BitConverter.SingleToInt32Bits(x.W) == BitConverter.SingleToInt32Bits(y.W);
}
