/*
 * Checks that DashboardLink carries changes on the bus's VehicleDashboard over to the level
 * manager's engine and gear buttons. Start puts both components on the bus of a ManagerRig; the
 * tests then press the engine or set a gear and compare the button's sprite with the rig's
 * pictures by reference. Engine picture 0 goes with an engine starting or running, picture 1 with
 * one stopped.
 */
using BusRoute.Engine.UI;
using BusRoute.Game.LevelPlay;
using BusRoute.Platform.Vehicle;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.LevelPlay;

public class DashboardLinkTests : IDisposable
{
    private readonly Disposables _made = new();

    private (LevelPlayHost Host, ManagerRig Rig, VehicleDashboard Dashboard) Start()
    {
        ManagerRig rig = null!;
        VehicleDashboard dashboard = null!;
        var host = LevelPlayHost.Start(1, b =>
        {
            rig = ManagerRig.Build(b);
            dashboard = rig.Bus.AddComponent<VehicleDashboard>();
            rig.Bus.AddComponent<DashboardLink>();
        });
        _made.Add(host);
        host.Step();
        return (host, rig, dashboard);
    }

    private static Image ImageOf(Button? button) => button!.GetComponent<Image>()!;

    /// <summary>
    /// The engine runs 1 s after the press, but presses are ignored until about 2 s: one at 1.05 s
    /// changes nothing, one at 2.05 s stops the engine.
    /// </summary>
    [Fact]
    public void EngineButton_ShowsStartingAtOnce_IgnoresPressesDuringTheSequence_ThenStops()
    {
        var (host, rig, dash) = Start();
        var picture = ImageOf(rig.Manager.engineButton);
        double t0 = host.Now;

        rig.Manager.enginePanel!.SetActive(true);
        dash.PressEngine();
        Assert.Same(rig.EnginePictures[0], picture.Sprite);
        Assert.False(rig.Manager.enginePanel.ActiveSelf);

        host.RunUntil(t0 + 0.9);
        Assert.False(dash.EngineRunning);
        host.RunUntil(t0 + 1.05);
        Assert.True(dash.EngineRunning);
        dash.PressEngine();
        Assert.True(dash.EngineRunning);
        Assert.Same(rig.EnginePictures[0], picture.Sprite);

        host.RunUntil(t0 + 2.05);
        rig.Manager.enginePanel.SetActive(true);
        dash.PressEngine();
        Assert.False(dash.EngineRunning);
        Assert.Same(rig.EnginePictures[1], picture.Sprite);
        Assert.False(rig.Manager.enginePanel.ActiveSelf);
    }

    [Fact]
    public void GearControl_SwapsThePictureWhenItsWholePartChanges()
    {
        var (_, rig, dash) = Start();
        var picture = ImageOf(rig.Manager.gareButton);

        dash.SetGear(1f);
        Assert.Same(rig.GearPictures[1], picture.Sprite);
        dash.SetGear(0.4f);
        Assert.Same(rig.GearPictures[0], picture.Sprite);
        // Cleared so that a write would show: 0.4 and 0.2 both have whole part 0, so the sprite
        // must stay null.
        picture.Sprite = null;
        dash.SetGear(0.2f);
        Assert.Null(picture.Sprite);
    }

    [Fact]
    public void TooFewPictures_LogAnErrorInsteadOfFailing()
    {
        var (host, rig, dash) = Start();
        rig.Manager.engineOnOff = new[] { rig.EnginePictures[0] };
        dash.PressEngine();
        // Waits out the 2 s start sequence, so the next press is a stop and needs picture 1, which
        // the one-element array lacks.
        host.Host.StepSeconds(2.1);
        dash.PressEngine();
        Assert.True(host.Errors > 0);
        Assert.Same(rig.EnginePictures[0], ImageOf(rig.Manager.engineButton).Sprite);
    }

    public void Dispose() => _made.Dispose();
}
