using BusRoute.Engine.Input;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Platform.Vehicle;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.GamePlay;

/// <summary>The kerb keeps the bus on the road, and touching it or what stands behind it is no crash.</summary>
public class KerbTests
{
    private static GamePlayRig Driving()
    {
        var rig = GamePlayRig.Start(1);
        rig.Host.Step(5);
        rig.Manager.ok_gameplay();
        rig.Manager.showGameplay();
        rig.Bus.GetComponent<VehicleDashboard>()!.PressEngine();
        rig.Host.StepSeconds(2.5);
        return rig;
    }

    // Level 1 starts eastbound on the riverside street: steering right heads for the riverside
    // pavement, its lamp posts and the railing; left for the block's pavement and its lamp posts.
    [Theory]
    [InlineData(Key.Right)]
    [InlineData(Key.Left)]
    public void SteeringIntoTheKerb_KeepsTheBusOnTheRoad_WithNoDamage(Key side)
    {
        using var rig = Driving();
        var input = rig.Host.Input;
        var crashes = rig.Bus.GetComponent<vehicalcontrol>()!;
        input.Hold(Key.Up);
        rig.Host.StepSeconds(2);
        input.Hold(side);
        float worst = 0f;
        for (int f = 0; f < 300; f++)
        {
            rig.Host.Step();
            var p = rig.Bus.Transform.Position;
            worst = MathF.Max(worst, MathF.Abs(p.Z));
        }
        Assert.Equal(0f, crashes.Powers!.Value);
        // The bus's middle keeps more than half its width inside the kerb, 8 m from the centre line.
        Assert.True(worst < CityLayout.HalfRoad - 1f, $"the bus reached {worst:0.00} m from the centre line");
    }
}
