/*
 * Checks how Passengers walks: its speed and heading, that it stops exactly at its destination,
 * and that it follows scaled time.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Game.LevelPlay;

namespace BusRoute.Game.Tests.LevelPlay;

public class PassengersTests
{
    [Fact]
    public void Passenger_WalksOneUnitPerScaledSecondFacingItsDestination_AndStaysThere()
    {
        SceneObject person = null!;
        using var host = LevelPlayHost.Start(1, b =>
        {
            person = Fixtures.WaitingPassenger(b, Vector3.Zero, new Vector3(3, 0, 0));
            person.GetComponent<Passengers>()!.Enabled = true;
        });
        host.Step();
        double t0 = host.Now;

        host.RunUntil(t0 + 1);
        Assert.InRange(person.Transform.Position.X, 0.95f, 1.05f);
        Assert.True(Vector3.Distance(Vector3.UnitX, person.Transform.Forward) < 1e-3f);

        // Three units take 3 seconds, so two more show that it does not overshoot.
        host.RunUntil(t0 + 5);
        Assert.Equal(new Vector3(3, 0, 0), person.Transform.Position);

        host.Engine.Time.Scale = 0.000001f;
        var before = person.Transform.Position;
        // Gives it somewhere to go again. 100 frames are 2 real seconds but only about 0.000002
        // scaled ones, so it barely moves.
        person.GetComponent<Passengers>()!.des!.Transform.Position = new Vector3(3, 0, 5);
        host.Step(100);
        Assert.True(Vector3.Distance(before, person.Transform.Position) < 1e-3f);
    }
}
