using System.Numerics;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Testing;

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
        using var rig = Driving();
        Place(rig, new Vector3(150f, -2f, -40f));
        Assert.True(rig.Host.StepUntil(() => rig.Count("enter in water") > 0, 20));
        Assert.True(rig.Manager.levelFailedPanel!.ActiveSelf);
        Assert.Equal(0.000001f, rig.Engine.Time.Scale);
    }

    [Fact]
    public void BusOnAPedestrian_ShowsTheWarning_ThenFailsTheLevel3sLater()
    {
        using var rig = Driving();
        var person = rig.Engine.FindAllWithTag(Tags.People).First(p => p.Name == "Pedestrian");
        var at = person.Transform.Position;
        Place(rig, new Vector3(at.X, 0.9f, at.Z));
        // Held where it is put: a bus pushed about by the railing beside the pedestrian could
        // touch the next one just as the level fails, and put the warning up again behind it.
        rig.Bus.GetComponent<Engine.Physics.RigidBody>()!.IsKinematic = true;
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
        using var rig = Driving();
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
        using var rig = Driving();
        var timer = rig.Engine.FindFirst<time_script>()!;
        timer.time = 199.9f;
        rig.Host.Step(10);
        Assert.Equal(1, rig.Count("after60"));
        Assert.True(rig.Find("Time up panel") != null);
    }

    private static void ShowFailure(GamePlayRig rig, string panel)
    {
        if (panel == "Time up panel") rig.Engine.FindFirst<time_script>()!.time = 199.99f;
        else rig.Bus.GetComponent<vehicalcontrol>()!.goverp!.SetActive(true);
        rig.Host.Step(2);
        Assert.True(rig.Find(panel) != null);
    }

    // A lost level stays lost: the keyboard no longer drives, and the final stand, whether the
    // bus reaches it afterwards or was already in it, does not complete the level.
    [Theory]
    [InlineData("Time up panel", false)]
    [InlineData("Game over panel", false)]
    [InlineData("Time up panel", true)]
    [InlineData("Game over panel", true)]
    public void AfterAFailurePanel_HoldingUpBarelyMovesTheBus_AndTheStandCompletesNothing(string panel, bool inTheStandFirst)
    {
        using var rig = Driving();
        rig.Bus.GetComponent<BusRoute.Platform.Vehicle.VehicleDashboard>()!.PressEngine();
        rig.Host.StepSeconds(2.2);
        var stand = rig.Engine.AllObjects().First(o => o.GetComponent<EndStand>() != null);
        stand.SetActive(true);

        if (inTheStandFirst)
        {
            Place(rig, stand.Transform.Position + new Vector3(0f, 0.9f, 0f));
            rig.Bus.Transform.Rotation = stand.Transform.Rotation;
            Assert.True(rig.Host.StepUntil(() => rig.Count("enddddd") > 0, 20));
            rig.Host.StepSeconds(6.5);
            ShowFailure(rig, panel);
        }
        else
        {
            ShowFailure(rig, panel);
            Vector3 from = rig.Bus.Transform.Position;
            rig.Host.Input.Hold(BusRoute.Engine.Input.Key.Up);
            rig.Host.StepSeconds(3.0);
            Assert.True(Vector3.Distance(from, rig.Bus.Transform.Position) <= 1f, $"moved {Vector3.Distance(from, rig.Bus.Transform.Position):0.00} m");
            Place(rig, stand.Transform.Position + new Vector3(0f, 0.9f, 0f));
            rig.Bus.Transform.Rotation = stand.Transform.Rotation;
        }
        rig.Host.StepSeconds(9.0);

        Assert.False(rig.Manager.levelCompletePanel!.ActiveSelf);
        Assert.Equal(0, rig.Engine.Preferences.GetInt(PrefKeys.Levels, 0));
        Assert.Equal(1f, rig.Engine.Time.Scale);
    }
}
