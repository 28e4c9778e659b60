/*
 * Checks the two scenes that move on by themselves: the splash after three seconds and the title
 * after four. Each test stops 0.1 seconds short to see that nothing has loaded, then steps past
 * the mark.
 */
using BusRoute.Game.Common;

namespace BusRoute.Game.Tests.FrontEnd;

public class LoaderTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.001f)]
    [InlineData(0f)]
    public void Splash_SetsNormalSpeed_AndLoadsTheTitleAfterThreeSeconds(float leftBehind)
    {
        using var rig = MenuRig.Start(buildIndex: 0, timeScale: leftBehind);
        // Starting the splash resets the time scale; with a leftover 0 its scaled clock would
        // stand still.
        Assert.Equal(1f, rig.Engine.Time.Scale);

        rig.Host.StepSeconds(2.9);
        Assert.Equal(SceneNames.Splash, rig.Engine.ActiveScene.Name);
        rig.Host.StepSeconds(0.1 + MenuRig.FrameSeconds);
        Assert.Equal(SceneNames.MainMenu, rig.Engine.ActiveScene.Name);
    }

    /// <summary>
    /// Four scaled seconds take eight real ones at half speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 4.0)]
    [InlineData(0.5f, 8.0)]
    public void TimedLoader_CountsScaledTime_LeavesTheScale_AndLoadsBuildIndexOne(float scale, double realSeconds)
    {
        using var rig = MenuRig.Start(buildIndex: 2, timeScale: scale);
        rig.Host.StepSeconds(realSeconds - 0.1);
        Assert.Equal(SceneNames.MainMenu, rig.Engine.ActiveScene.Name);
        Assert.Equal(scale, rig.Engine.Time.Scale);
        Assert.False(rig.Logged("At home Banner hide"));

        // Two extra frames leave room for the timer to fire and the scene to change.
        rig.Host.StepSeconds(0.1 + 2 * MenuRig.FrameSeconds);
        Assert.Equal(SceneNames.MenuBuildIndex, rig.Engine.ActiveScene.BuildIndex);
        Assert.Equal(SceneNames.Menu, rig.Engine.ActiveScene.Name);
        Assert.True(rig.Logged("At home Banner hide"));
    }
}
