using BusRoute.Desktop.Audio;

namespace BusRoute.Desktop.Tests.Audio;

public class MixerParameterTests
{
    // After 1.0 was sent at t = 0: what a later value at a later time does.
    [Theory]
    [InlineData(1.0f, 1.0, false)]     // unchanged
    [InlineData(1.01f, 1.0, false)]    // too small to hear, however late
    [InlineData(1.03f, 0.02, false)]   // heard, but too soon after the last
    [InlineData(1.03f, 0.05, true)]
    [InlineData(0.97f, 0.06, true)]
    [InlineData(0f, 0.001, true)]      // silence goes at once
    public void Offer_PassesOnOnlyHeardChanges_AtMostEvery50Ms(float value, double at, bool sent)
    {
        var p = new MixerParameter();
        Assert.True(p.Offer(1f, 0));
        Assert.Equal(sent, p.Offer(value, at));
        Assert.Equal(sent ? value : 1f, p.Sent);
    }

    [Fact]
    public void Offer_SendsTheFirstValue_AgainAfterAReset_AndASlowDriftOnceItAddsUp()
    {
        var p = new MixerParameter();
        Assert.True(p.Offer(0.5f, 10));
        Assert.False(p.Offer(0.505f, 11));
        Assert.True(p.Offer(0.512f, 12));
        Assert.True(p.Offer(0f, 12.001));
        Assert.True(p.Offer(0.3f, 12.002));
        p.Reset();
        Assert.True(p.Offer(0.3f, 12.003));
    }
}
