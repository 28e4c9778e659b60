/*
 * Pins the conventions of the view and projection matrices by projecting world points and checking
 * where they land after the divide by W. ToScreen multiplies view by perspective in the row-vector
 * order of System.Numerics, and the facts read signs and depths from its result. The theory looks
 * at matrix entries instead, since degenerate settings need not put a point anywhere meaningful.
 */
using System.Numerics;
using BusRoute.Desktop.Rendering;

namespace BusRoute.Desktop.Tests.Rendering;

public class CameraMatricesTests
{
    private static Vector3 ToScreen(Vector3 world, Vector3 cameraAt, Quaternion turn)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), CameraMatrices.View(cameraAt, turn) * CameraMatrices.Perspective(60f, 16f / 9f, 0.3f, 1000f));
        // A negative W would flip the signs of X and Y in the divide and a zero W would make them
        // infinite, so the checks on the result would mean nothing.
        Assert.True(clip.W > 0f, "the point is behind the camera");
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Fact]
    public void View_LeftHandedWorld_PlusXIsRightPlusYIsUpPlusZIsAhead()
    {
        var ahead = ToScreen(new Vector3(0f, 0f, 10f), Vector3.Zero, Quaternion.Identity);
        Assert.Equal(0f, ahead.X, 4);
        Assert.InRange(ahead.Z, -1f, 1f);
        Assert.True(ToScreen(new Vector3(2f, 0f, 10f), Vector3.Zero, Quaternion.Identity).X > 0f);
        Assert.True(ToScreen(new Vector3(0f, 2f, 10f), Vector3.Zero, Quaternion.Identity).Y > 0f);
    }

    [Fact]
    public void View_TurnedCamera_SeesWhatLiesAlongItsForward()
    {
        // Turned 90 degrees about Y, the camera's forward is +X and its right is -Z.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var at = new Vector3(5f, 1f, 0f);
        Assert.Equal(0f, ToScreen(at + new Vector3(10f, 0f, 0f), at, turn).X, 4);
        Assert.True(ToScreen(at + new Vector3(10f, 0f, -3f), at, turn).X > 0f);
    }

    [Fact]
    public void Perspective_NearAndFarPlanes_MapToTheEdgesOfTheDepthRange()
    {
        var near = ToScreen(new Vector3(0f, 0f, 0.3f), Vector3.Zero, Quaternion.Identity);
        var far = ToScreen(new Vector3(0f, 0f, 1000f), Vector3.Zero, Quaternion.Identity);
        // Depth runs from -1 to 1 here, unlike the 0 to 1 that the projection helpers of
        // System.Numerics give, so those can't simply be swapped in.
        Assert.Equal(-1f, near.Z, 3);
        Assert.Equal(1f, far.Z, 3);
    }

    [Theory]
    [InlineData(float.NaN, 1f, 0.3f, 100f)]
    [InlineData(60f, 0f, 0.3f, 100f)]
    [InlineData(60f, 1f, 0f, 100f)]
    [InlineData(60f, 1f, 5f, 1f)]
    [InlineData(0f, float.PositiveInfinity, -1f, float.NaN)]
    public void Perspective_DegenerateSettings_StillGiveAFiniteMatrix(float fov, float aspect, float near, float far)
    {
        var m = CameraMatrices.Perspective(fov, aspect, near, far);
        Assert.All(new[] { m.M11, m.M22, m.M33, m.M34, m.M43 }, v => Assert.True(float.IsFinite(v)));
    }
}
