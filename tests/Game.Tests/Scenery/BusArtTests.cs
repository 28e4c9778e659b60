/*
 * Checks that one set of bus parts fits two bodies of different size. DressedBus returns a bus
 * with the centre and size of its body, taken from the collider of the driven bus or the body
 * child of the standing one. The test turns these into low and high corners and compares each
 * named part with them, all in the bus's local space.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;
using BusRoute.Game.Scenes.Kit;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Scenery;

public class BusArtTests
{
    // The menu's standing bus and the driven bus have bodies of different heights: the one art must fit both.
    private static (SceneObject Bus, Vector3 Center, Vector3 Size) DressedBus(bool driven)
    {
        if (driven)
        {
            using var rig = GamePlayRig.Start(1);
            var bus = rig.Bus;
            var hull = bus.GetComponent<BoxCollider>()!;
            return (bus, hull.Center, hull.Size);
        }
        using var host = HeadlessHost.WithScene(b => BusArtBuilder.BuildStanding(b.Engine, "Standing bus", null, new Material("Paint"), BusTrimMaterials.Create())).Start();
        var standing = host.Engine.FindByName("Standing bus")!;
        var body = standing.FindChild(BusArtBuilder.BodyName)!.Transform;
        return (standing, body.LocalPosition, body.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheArtSitsOnTheBodysFacesAndWithinItsHeight(bool driven)
    {
        var (bus, center, size) = DressedBus(driven);
        Vector3 lo = center - size / 2f, hi = center + size / 2f;
        // 1 marks a part on the front (+Z) face, -1 one on the rear, and 0 one that shows on both
        // sides.
        foreach (var (name, face) in new[] { ("Windscreen", 1), ("Destination sign", 1), ("Front bumper", 1), ("Rear window", -1), ("Rear bumper", -1), ("Windows", 0) })
        {
            var part = Assert.Single(bus.Children, c => c.Name == name).Transform;
            Vector3 partLo = part.LocalPosition - part.LocalScale / 2f, partHi = part.LocalPosition + part.LocalScale / 2f;
            Assert.True(partLo.Y >= lo.Y && partHi.Y <= hi.Y, $"{name} spans {partLo.Y:F2}..{partHi.Y:F2}, outside the body's {lo.Y:F2}..{hi.Y:F2}");
            // The part's back may sink 0.01 into the face or stand 0.05 off it: with the face at
            // 5, from 4.99 to 5.05.
            if (face == 1) Assert.InRange(partLo.Z, hi.Z - 0.01f, hi.Z + 0.05f);
            if (face == -1) Assert.InRange(partHi.Z, lo.Z - 0.05f, lo.Z + 0.01f);
            if (face == 0) Assert.True(partHi.X > hi.X && partLo.X < lo.X, $"{name} should show on both sides");
        }
    }
}
