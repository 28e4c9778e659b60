using System.Numerics;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// View and projection matrices for the engine's cameras, in System.Numerics' row-vector
/// layout (transpose them for Raylib). The engine's world is left-handed (+Z forward) and
/// OpenGL's eye space looks down -Z, so the view ends with a flip of Z: the picture is the
/// one the left-handed camera sees, and front faces stay counter-clockwise on the screen.
/// </summary>
public static class CameraMatrices
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space for a camera at <paramref name="position"/> turned by <paramref name="rotation"/> (its scale is ignored).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Quaternion.Normalize(rotation)))
        * FlipZ;

    /// <summary>
    /// OpenGL perspective projection (depth to -1..1) for a vertical field of view in degrees.
    /// Degenerate values are pulled into a usable range rather than producing NaNs.
    /// </summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float fov = Math.Clamp(float.IsFinite(fieldOfViewDegrees) ? fieldOfViewDegrees : 60f, 1f, 179f);
        if (!float.IsFinite(aspect) || aspect <= 0f) aspect = 1f;
        if (!float.IsFinite(near) || near <= 0f) near = 0.01f;
        if (!float.IsFinite(far) || far <= near) far = near + 1000f;

        float f = 1f / MathF.Tan(fov * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }
}
