using BusRoute.Desktop.Tests.Support;
using BusRoute.Game.Scenes;
using BusRoute.Testing;

namespace BusRoute.Desktop.Tests.Smoke;

/// <summary>
/// Starts the real host in a window for each scene of the game's build list (and the demo),
/// renders some frames and captures them at factor 1 and 2.
/// </summary>
public class HostSmokeTests : IDisposable
{
    private readonly Disposables _made = new();

    private const int Width = 960, Height = 540;

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string> { "demo" };
        for (int i = 0; i < BuildList.Scenes.Count; i++) data.Add(i.ToString());
        return data;
    }

    [DisplayTheory]
    [MemberData(nameof(Scenes))]
    public void Host_RendersScene_CapturesAtFactorOneAndTwo(string scene)
    {
        string folder = _made.TempPath("smoke");
        string single = Path.Combine(folder, "x1.png"), twice = Path.Combine(folder, "x2.png");
        string[] which = scene == "demo" ? ["--demo"] : ["--scene", scene];

        var (exit, output) = HostProcess.Run([.. which, "--frames", "20", "--size", $"{Width}x{Height}",
            "--capture", single, "--capture", twice, "--factor", "2"]);

        Assert.True(exit == 0, $"the host exited with {exit}:\n{output}");
        Assert.DoesNotContain("[Error] Host:", output);
        var one = PngPicture.Read(single);
        var two = PngPicture.Read(twice);
        Assert.Equal((Width, Height), (one.Width, one.Height));
        Assert.Equal((2 * Width, 2 * Height), (two.Width, two.Height));

        // A scene with no camera and no canvas is black by rights, and the host says so.
        if (scene != "demo" && output.Contains("Nothing to draw in scene")) return;
        Assert.True(one.DominantShare < 0.995, $"the factor-1 capture is one flat colour ({one.DominantShare:P1})");
        Assert.True(two.DominantShare < 0.995, $"the factor-2 capture is one flat colour ({two.DominantShare:P1})");
    }

    public void Dispose() => _made.Dispose();
}
