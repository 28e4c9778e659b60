/*
 * Checks the frustum's sphere test with spheres inside, outside and straddling its planes.
 */
using System.Numerics;
using BusRoute.Desktop.Rendering;

namespace BusRoute.Desktop.Tests.Rendering;

public class FrustumTests
{
    // A camera at the origin looking along +Z with a 60 degree view, near 0.3, far 100.
    private static readonly Frustum View = new(
        CameraMatrices.View(Vector3.Zero, Quaternion.Identity) * CameraMatrices.Perspective(60f, 16f / 9f, 0.3f, 100f));

    /// <summary>
    /// At z 10 the view is about 10.3 wide to each side (10 * tan 30 * 16/9), so x 12 with radius 3
    /// reaches in. At z 105 radius 10 reaches back to 95, short of the far plane.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]
    [InlineData(0f, 0f, -1f, 1.5f, true)]
    [InlineData(40f, 0f, 10f, 1f, false)]
    [InlineData(-40f, 0f, 10f, 1f, false)]
    [InlineData(12f, 0f, 10f, 3f, true)]
    [InlineData(0f, 30f, 10f, 1f, false)]
    [InlineData(0f, 0f, 150f, 10f, false)]
    [InlineData(0f, 0f, 105f, 10f, true)]
    public void MaySee_KeepsSpheresTouchingTheViewVolume(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, View.MaySee(new Vector3(x, y, z), radius));
}
