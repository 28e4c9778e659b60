/*
 * Puts the analytics component into the real menu scene and checks that Escape makes the engine
 * quit in the very next step, whatever the menu does with the same key.
 */
using BusRoute.Engine.Input;
using BusRoute.Engine.Scenes;
using BusRoute.Game.Common;
using BusRoute.Game.Scenes.MainMenu;
using BusRoute.Game.Scenes.Menu;
using BusRoute.Platform.Analytics;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Analytics;

public class AnalyticsInMenuTests
{
    [Fact]
    public void BackKey_InTheMenuScene_QuitsAtOnce_ThoughTheMenuOpensItsQuitDialog()
    {
        GameStatics.Reset();
        using var host = new HeadlessHost(new[]
        {
            new SceneDefinition(SceneNames.Menu, b =>
            {
                MenuScene.Build(b);
                AnalyticsBuilder.AddTo(b);
            }),
        });
        // The services are installed before Start, because the scene's components use them as soon
        // as they load.
        ScriptedServices.InstallAds(host.Engine);
        var analytics = ScriptedServices.InstallAnalytics(host.Engine);
        ScriptedServices.InstallMessaging(host.Engine);
        host.Start();
        host.Step(2);
        Assert.Equal(SceneNames.Menu, Assert.Single(analytics.CollectedEvents).Name);
        // Rules out an earlier quit, so the key press is the cause.
        Assert.False(host.Engine.QuitRequested);

        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.True(host.Engine.QuitRequested);
    }
}
