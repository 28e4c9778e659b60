using System.Numerics;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;

namespace BusRoute.Game.Tests.GamePlay;

/// <summary>The ways a level ends badly, as the scene wires them: water, a pedestrian, obstacles, time.</summary>
public class FailureWiringTests
{
    private static GamePlayRig Driving(int level = 1)
    {
        var rig = GamePlayRig.Start(level);
        rig.Host.Step(5);
        rig.Manager.ok_gameplay();
        rig.Manager.showGameplay();
        rig.Host.Step(5);
        return rig;
    }

    private static void Place(GamePlayRig rig, Vector3 at, float yaw = 90f)
    {
        rig.Bus.Transform.Position = at;
        rig.Bus.Transform.Rotation = Engine.Core.EulerMath.FromEuler(0f, yaw, 0f);
    }

    [Fact]
    public void BusInTheRiver_FailsTheLevelAtOnce()
    {
        var rig = Driving();
        Place(rig, new Vector3(150f, -2f, -40f));
        Assert.True(rig.Host.StepUntil(() => rig.Count("enter in water") > 0, 20));
        Assert.True(rig.Manager.levelFailedPanel!.ActiveSelf);
        Assert.Equal(0.000001f, rig.Engine.Time.Scale);
    }

    [Fact]
    public void BusOnAPedestrian_ShowsTheWarning_ThenFailsTheLevel3sLater()
    {
        var rig = Driving();
        var person = rig.Engine.FindAllWithTag(Tags.People).First(p => p.Name == "Pedestrian");
        var at = person.Transform.Position;
        Place(rig, new Vector3(at.X, 0.9f, at.Z));
        Assert.True(rig.Host.StepUntil(() => rig.Count("collied with people") > 0, 20));
        // Only the warning reacts (once per pedestrian touched): the level manager keeps below
        // the road, out of the pedestrians' reach.
        Assert.Equal(0, rig.Count("level failed adds"));
        Assert.True(PassengerTrigger.instance!.warmingPanel!.ActiveSelf);
        Assert.False(rig.Manager.GamePlayPanel!.ActiveSelf);
        Assert.False(rig.Manager.levelFailedPanel!.ActiveSelf);
        rig.Host.StepSeconds(3.1);
        Assert.True(rig.Manager.levelFailedPanel.ActiveSelf);
        Assert.False(PassengerTrigger.instance.warmingPanel.ActiveSelf);
    }

    [Fact]
    public void BusDrivenIntoTheRoadWorks_CountsCrashes_AndShowsTheWreckedPanel()
    {
        var rig = Driving();
        var barrier = rig.Engine.FindAllWithTag(Tags.GameOver).First(o => o.Name == "Barrier");
        var at = barrier.Transform.Position;
        // The road works' street runs north: come up to the first barrier from 12 m short of it.
        Place(rig, new Vector3(at.X, 0.9f, at.Z - 12f), yaw: 0f);
        rig.Bus.GetComponent<Platform.Vehicle.VehicleDashboard>()!.PressEngine();
        rig.Host.StepSeconds(2.5);
        rig.Host.Input.Hold(Engine.Input.Key.Up);
        var counter = rig.Bus.GetComponent<vehicalcontrol>()!;
        Assert.True(rig.Host.StepUntil(() => counter.Powers!.Value >= 3f, 500));
        Assert.True(rig.Find("Game over panel") != null);
        Assert.Equal(2, rig.Count("Gameover"));
    }

    [Fact]
    public void LevelTimer_ShowsTheTimeUpPanel_AtTheLimit()
    {
        var rig = Driving();
        var timer = rig.Engine.FindFirst<time_script>()!;
        timer.time = 199.9f;
        rig.Host.Step(10);
        Assert.Equal(1, rig.Count("after60"));
        Assert.True(rig.Find("Time up panel") != null);
    }
}
