namespace BusRoute.Desktop.Tests.Support;

/// <summary>A theory that needs a display to open windows on; skipped, with the reason, when DISPLAY is unset.</summary>
internal sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: DISPLAY is unset. Run under xvfb-run (as .ci/run does) to start the real host.";
    }
}
