/*
 * Taps the same point inside a button twice, first while a scripted ad service reports that it
 * captures the pointer and then after it stops, to show that only the second tap reaches the
 * button.
 */
using System.Numerics;
using BusRoute.Engine.Tests.UI;
using BusRoute.Platform.Ads;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Services;

public class PointerCaptureTests
{
    [Fact]
    public void FullScreenAd_TakesThePointer_FromTheButtonsBelow()
    {
        using var ui = new UiScene();
        var button = ui.AddButton("play", 100, 100, 200, 80);
        int clicks = 0;
        button.Clicked += () => clicks++;
        var ads = ScriptedServices.InstallAds(ui.Engine);
        AdServices.Of(ui.Engine);

        ads.CapturingPointer = true;
        ui.Tap(new Vector2(150, 130));
        Assert.Equal(0, clicks);

        ads.CapturingPointer = false;
        ui.Tap(new Vector2(150, 130));
        Assert.Equal(1, clicks);
    }
}
