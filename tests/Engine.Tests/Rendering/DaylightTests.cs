using BusRoute.Engine.Rendering;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Rendering;

public class DaylightTests
{
    [Theory]
    [InlineData(0f, 0.7f, 1f)]        // not asked for: colours stay whatever the light does
    [InlineData(1.2f, 1.2f, 1f)]      // full daylight
    [InlineData(1.2f, 2.4f, 1f)]      // brighter than daylight is not brighter than the colours
    [InlineData(1.2f, 0f, 0.25f)]     // night keeps the night share
    [InlineData(1.2f, -1f, 0.25f)]
    [InlineData(1.2f, 0.6f, 0.625f)]  // half way between
    [InlineData(1.2f, float.NaN, 1f)] // a broken light leaves the colours alone rather than blacking out
    public void DaylightFactor_FollowsTheLightBetweenNightAndDay(float daylight, float light, float expected)
    {
        using var host = HeadlessHost.WithScene(_ => { }).Start();
        var settings = RenderSettings.Of(host.Engine);
        settings.DaylightIntensity = daylight;
        Assert.Equal(expected, settings.DaylightFactor(light), 4);
    }
}
