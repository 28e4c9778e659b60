/*
 * Checks how raw steering input becomes a smoothed value and then wheel angles. The first three
 * tests drive a SteeringFilter alone in fixed steps, through Hold. The last one uses a whole
 * VehicleRig to compare wheel angles at full lock when parked and at speed.
 */
using BusRoute.Platform.Vehicle;

namespace BusRoute.Engine.Tests.Vehicle;

public class SteeringTests
{
    /// <summary>
    /// Seconds per step. With the rates used here the value moves 2 x 0.02 = 0.04 per step away
    /// from centre and 4 x 0.02 = 0.08 per step back towards it.
    /// </summary>
    private const float Dt = 0.02f;

    /// <summary>
    /// The filter keeps its value between calls, so successive calls in a test carry on from where
    /// the last one ended.
    /// </summary>
    private static float Hold(SteeringFilter filter, float target, int steps)
    {
        for (int i = 0; i < steps; i++) filter.Update(target, Dt);
        return filter.Value;
    }

    [Fact]
    public void HeldKey_BuildsUpAtTheSteerRate_AndReleaseReturnsFasterToCentre()
    {
        var filter = new SteeringFilter(rate: 2f, returnRate: 4f);

        Assert.Equal(0.04f, filter.Update(1f, Dt), 5);
        // Twelve more steps of 0.04 on top of 0.04 give 0.52, and another twelve reach 1. On
        // release, six steps of 0.08 bring it back to 0.52, and a seventh step in the last call is
        // enough to stop at exactly 0.
        Assert.Equal(0.52f, Hold(filter, 1f, 12), 4);
        Assert.Equal(1f, Hold(filter, 1f, 12), 5);
        Assert.Equal(0.52f, Hold(filter, 0f, 6), 4);
        Assert.Equal(0f, Hold(filter, 0f, 7));
    }

    [Fact]
    public void OppositeKey_CrossesCentreAtTheReturnRate_ThenBuildsAtTheSteerRate()
    {
        var filter = new SteeringFilter(rate: 2f, returnRate: 4f);
        Hold(filter, 1f, 50);

        // From 1, twelve steps of 0.08 leave 0.04. The next step stops at 0 instead of carrying
        // its remainder across, and five steps of 0.04 then reach -0.2.
        Assert.Equal(0.04f, Hold(filter, -1f, 12), 4);
        Assert.Equal(0f, Hold(filter, -1f, 1));
        Assert.Equal(-0.2f, Hold(filter, -1f, 5), 4);
    }

    [Fact]
    public void PartialTarget_IsReachedFromEitherSideWithoutOvershoot()
    {
        var filter = new SteeringFilter(rate: 2f, returnRate: 4f);
        // Compared without tolerance: the filter must land on the target itself, from below here
        // and from above after the full lock.
        Assert.Equal(0.3f, Hold(filter, 0.3f, 50));
        Hold(filter, 1f, 50);
        Assert.Equal(0.3f, Hold(filter, 0.3f, 50));
    }

    [Fact]
    public void FullLock_GivesLessWheelAngleAtSpeed_AndTheInnerWheelTurnsMore()
    {
        var rig = new VehicleRig().Settled();
        rig.Run(50, new VehicleInput(Steer: 1f));
        var parked = rig.Vehicle.Wheels;
        // The inner and outer wheels differ, so their mean stands for the steering angle of the
        // axle.
        float parkedAngle = MathF.Abs(parked[0].SteerAngle + parked[1].SteerAngle) / 2f;
        Assert.True(parked[1].SteerAngle < parked[0].SteerAngle && parked[0].SteerAngle < 0f, "right lock: both negative, right (inner) wheel more");

        rig.AccelerateTo(16f, steer: 0f);
        rig.Run(50, new VehicleInput(Throttle: 1f, Steer: 1f));
        float fastAngle = MathF.Abs(rig.Vehicle.Wheels[0].SteerAngle + rig.Vehicle.Wheels[1].SteerAngle) / 2f;

        Assert.InRange(parkedAngle, 0.9f * VehicleSpec.CityBus.MaxSteerAngle, 1.1f * VehicleSpec.CityBus.MaxSteerAngle);
        Assert.True(fastAngle < 0.4f * parkedAngle, $"{fastAngle} at speed vs {parkedAngle} parked");
        // The input is still at full lock, so the smaller angle at speed comes from the limit on
        // the wheels and not from the filter.
        Assert.Equal(1f, rig.Vehicle.SteerInput);
    }
}
