using System.Numerics;
using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// The one place where the engine's space meets the GPU's. The engine is left-handed (Y up, +Z forward, screen y
/// up) with clip depth 0..1 and row-vector matrices; GL wants clip depth -1..1, raylib wants its matrices
/// transposed, and raylib's 2D origin is the top-left corner.
/// </summary>
internal static class GpuSpace
{
    /// <summary>Takes clip depth from 0..w to -w..w.</summary>
    private static readonly Matrix4x4 DepthToGl = new(
        1,
        0,
        0,
        0,
        0,
        1,
        0,
        0,
        0,
        0,
        2,
        0,
        0,
        0,
        -1,
        1
    );

    private static readonly Matrix4x4 OverlaySliver = new(
        1,
        0,
        0,
        0,
        0,
        1,
        0,
        0,
        0,
        0,
        0.0005f,
        0,
        0,
        0,
        -0.9995f,
        1
    );

    public static Matrix4x4 ViewProjection(in CameraView camera, float aspect) =>
        camera.ViewProjection(aspect) * DepthToGl;

    /// <summary>
    /// The camera's view with depth squeezed into the nearest sliver of the depth buffer, so the overlay (the weapon
    /// in hand) is always in front of the world yet still hides its own far side.
    /// </summary>
    public static Matrix4x4 OverlayViewProjection(in CameraView camera, float aspect) =>
        camera.ViewProjection(aspect) * DepthToGl * OverlaySliver;

    /// <summary>A square orthographic view in the engine's convention (clip depth 0..w), as culling wants it.</summary>
    public static Matrix4x4 Orthographic(Vector3 eye, Vector3 target, float size, float depth) =>
        Matrix4x4.CreateLookAtLeftHanded(
            eye,
            target,
            MathF.Abs(Vector3.Normalize(target - eye).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY
        ) * Matrix4x4.CreateOrthographicLeftHanded(size, size, 0f, depth);

    /// <summary>An engine view-projection as GL wants it, clip depth -w..w.</summary>
    public static Matrix4x4 ForGl(in Matrix4x4 viewProjection) => viewProjection * DepthToGl;

    /// <summary>Uploads a row-vector matrix to a GLSL mat4 that multiplies column vectors.</summary>
    public static void SetMatrix(int location, in Matrix4x4 matrix)
    {
        if (location >= 0)
            Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(matrix));
    }

    /// <summary>Hands raylib's immediate mode (lines, trails, decals) the same view as the instanced passes.</summary>
    public static void UseForImmediateMode(in Matrix4x4 viewProjection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    /// <summary>Back to raylib's own 2D view of the window, origin top-left, for the interface.</summary>
    public static void UseForScreen(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(
            Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, width, height, 0, 0, 1))
        );
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    /// <summary>
    /// Raylib's 2D view of the window with every vertex put at one GL clip depth (-1 to 1), so what is drawn
    /// in 2D is hidden by whatever the scene's depth holds nearer.
    /// </summary>
    public static void UseForScreenAtDepth(int width, int height, float clipDepth)
    {
        Rlgl.DrawRenderBatchActive();
        var flat = Matrix4x4.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        flat.M33 = 0;
        flat.M43 = clipDepth;
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(flat));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    /// <summary>A y-up window rectangle as raylib's top-left one.</summary>
    public static Rectangle ToRaylib(ScreenRect rect, int windowHeight) =>
        new(rect.X, windowHeight - rect.Top, rect.Width, rect.Height);

    public static Color ToRaylib(Colour colour) =>
        new(Channel(colour.R), Channel(colour.G), Channel(colour.B), Channel(colour.A));

    public static Vector3 ToVector3(Colour colour) => new(colour.R, colour.G, colour.B);

    private static byte Channel(float value) =>
        (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
