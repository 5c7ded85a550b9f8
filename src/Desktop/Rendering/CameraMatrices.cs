using System.Numerics;
using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// The view and projection a camera draws with, as System.Numerics row-vector matrices. Their memory layout
/// is the column-major float[16] that rlgl takes, so they go to <c>rlMultMatrixf</c> as they are. They must
/// agree with <see cref="RayMath"/>: a point drawn at P lands on <see cref="RayMath.WorldToScreenPoint"/>.
/// </summary>
internal static class CameraMatrices
{
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        Vector3 forward = Vector3.Normalize(Vector3.Transform(-Vector3.UnitZ, rotation));
        Vector3 up = Vector3.Normalize(Vector3.Transform(Vector3.UnitY, rotation));
        return Matrix4x4.CreateLookAt(position, position + forward, up);
    }

    /// <summary>An OpenGL perspective (depth to −1..1) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>Where a world point lands in a viewport (pixels from the bottom left), through both matrices.</summary>
    public static Vector2 Project(Matrix4x4 view, Matrix4x4 projection, RectF viewport, Vector3 world)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), view * projection);
        float nx = clip.X / clip.W, ny = clip.Y / clip.W;
        return new Vector2(viewport.X + (nx + 1f) * 0.5f * viewport.Width, viewport.Y + (ny + 1f) * 0.5f * viewport.Height);
    }
}
