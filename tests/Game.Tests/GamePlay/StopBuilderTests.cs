/*
 * Checks which stop component LevelRouteBuilder.AddStop attaches for a given StopKind, and that an
 * unsupported kind is refused without the object gaining a stop. Both tests take a bare scene
 * object from EmptyStop, hand it to AddStop and inspect the result.
 */
using BusRoute.Engine.Core;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Game.Tests.LevelPlay;

namespace BusRoute.Game.Tests.GamePlay;

public class StopBuilderTests
{
    /// <summary>
    /// The host is disposed as this returns, so callers only attach and look up components on the
    /// object and do not step it.
    /// </summary>
    private static SceneObject EmptyStop()
    {
        SceneObject stop = null!;
        using var host = LevelPlayHost.Start(1, b => stop = b.Create("Stop"));
        host.Step();
        return stop;
    }

    [Theory]
    [InlineData(StopKind.Points, typeof(pickupPoints))]
    [InlineData(StopKind.Points1, typeof(pickupPoints1))]
    [InlineData(StopKind.Points2, typeof(pickupPoints2))]
    [InlineData(StopKind.Points3, typeof(pickupPoints3))]
    public void EachStopKind_GetsItsStopComponent(StopKind kind, Type component)
    {
        var stop = EmptyStop();
        Assert.IsType(component, LevelRouteBuilder.AddStop(stop, kind));
    }

    [Fact]
    public void AStopKindWithNoComponent_Throws_AndAddsNothing()
    {
        var stop = EmptyStop();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => LevelRouteBuilder.AddStop(stop, (StopKind)4));
        Assert.Equal("kind", error.ParamName);
        Assert.Null(stop.GetComponent<BusStop>());
    }
}
