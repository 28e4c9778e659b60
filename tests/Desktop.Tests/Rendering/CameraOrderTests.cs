/*
 * Checks which cameras the world renderer can start from and when a camera makes the window's own
 * clear needless. Cameras builds a headless scene with one object per tuple, starts it and reads
 * the cameras back through RenderModel. The expected numbers are indexes into that list.
 */
using BusRoute.Desktop.Rendering;
using BusRoute.Engine.Rendering;
using BusRoute.Testing;

namespace BusRoute.Desktop.Tests.Rendering;

public class CameraOrderTests
{
    private static IReadOnlyList<Camera> Cameras(params (float Depth, Rect Viewport, CameraClear Clear)[] cameras)
    {
        using var host = HeadlessHost.WithScene(b =>
        {
            foreach (var (depth, viewport, clear) in cameras)
                b.Create($"Camera {depth}").AddComponent(new Camera { Depth = depth, Viewport = viewport, Clear = clear });
        });
        host.Start();
        // The host is disposed as this returns, so the list must stay readable after that.
        return RenderModel.Of(host.Engine).Cameras;
    }

    private static readonly Rect Full = new(0f, 0f, 1f, 1f);
    /// <summary>
    /// Covers x 0.75 to 0.95 and y 0.7 to 0.95, so most of the window stays uncovered.
    /// </summary>
    private static readonly Rect Corner = new(0.75f, 0.7f, 0.2f, 0.25f);

    [Fact]
    public void FirstVisibleCamera_AFullWindowCameraThatClears_HidesTheCamerasBeforeIt()
    {
        var cameras = Cameras((0f, Full, CameraClear.Sky), (1f, Corner, CameraClear.SolidColor), (2f, Full, CameraClear.Sky), (3f, Corner, CameraClear.Sky));
        // Camera 2 is the last that both fills the window and clears; camera 3 clears too, but
        // only its corner.
        Assert.Equal(2, WorldRenderer.FirstVisibleCamera(cameras, 1280, 720));
    }

    [Fact]
    public void FirstVisibleCamera_CornerOrDepthOnlyCameras_HideNothing()
    {
        var cameras = Cameras((0f, Full, CameraClear.Sky), (1f, Corner, CameraClear.SolidColor), (2f, Full, CameraClear.DepthOnly));
        Assert.Equal(0, WorldRenderer.FirstVisibleCamera(cameras, 1280, 720));
    }

    // Only a camera that hides the whole window spares the window its own clear.
    [Theory]
    [InlineData(false, CameraClear.Sky, true)]
    [InlineData(false, CameraClear.SolidColor, true)]
    [InlineData(false, CameraClear.DepthOnly, false)]
    [InlineData(true, CameraClear.Sky, false)]
    public void HidesTarget_OnlyForAFullWindowCameraThatClears(bool corner, CameraClear clear, bool hides)
    {
        var cameras = Cameras((0f, corner ? Corner : Full, clear));
        Assert.Equal(hides, WorldRenderer.HidesTarget(cameras[0], 1280, 720));
    }
}
