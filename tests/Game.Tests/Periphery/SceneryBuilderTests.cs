/*
 * Builds small scenes with the day-night and environment builders and checks what the built
 * components do once the scene runs. Each test keeps the objects it needs from inside the Build
 * callback, steps the rig so the components take effect, then reads the light, clock hand,
 * materials and groups. Both tests also require an error count of zero, so a logged error fails
 * them even when the values match.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Scenery;

namespace BusRoute.Game.Tests.Periphery;

public class SceneryBuilderTests
{
    [Fact]
    public void DayNightPlacement_GivesTheClockItsController_AndTheControllerItsSunAndStars()
    {
        DayAndNightControl day = null!;
        VisualClockController clock = null!;
        Light sun = null!;
        using var rig = PeripheryRig.Build(b =>
        {
            clock = DayNightBuilder.AddClock(b, new Vector3(3f, 2f, 0f), yaw: 90f);
            sun = b.Create("Sun").AddComponent(new Light { Intensity = 1.5f });
            day = DayNightBuilder.AddTo(b, sun, startTime: 0.5f);
        });
        rig.Step(2);

        Assert.Equal(0, rig.ErrorCount);
        Assert.Equal(1.5f, sun.Intensity);
        Assert.Equal("Evening", day.DayState); // noon has just passed
        // The hand turns six degrees for each hour: just past 0.5 of a day is about 12 hours, so
        // about 72 degrees.
        float hours = day.currentTime * 24f;
        var expected = EulerMath.FromEuler(hours * 6f, 0f, 0f);
        // A quaternion and its negation are the same rotation, so only the size of the dot product
        // counts.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, clock.hourHand!.LocalRotation)) > 0.99999f);
    }

    [Fact]
    public void EnvironmentPlacement_DressesTheGivenMaterialsAndGroups()
    {
        var road = new Material("Road");
        var sides = new Material("Sides");
        qa_EnvirementManager env = null!;
        using var rig = PeripheryRig.Build(b =>
            env = EnvironmentBuilder.AddTo(b, qa_EnvirementManager.EnvirementType.Forest, road, sides,
                b.Create("Snowmen"), b.Create("SnowFall"), b.Create("Pines")));
        rig.Step();

        Assert.Equal(0, rig.ErrorCount);
        Assert.Same(env.ForestRoadTexture, road.MainTexture);
        Assert.Same(env.ForestSideTexture, sides.MainTexture);
        Assert.NotNull(RenderSettings.Of(rig.Engine).SkyMaterial);
        Assert.True(env.ForestEnvirementElements!.ActiveSelf);
        Assert.False(env.SnowFall!.ActiveSelf);
    }
}
