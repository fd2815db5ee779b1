using System.Numerics;
using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>A depth picture of the scene seen from the sun, over a square that follows the camera.</summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;
    private const float Area = 64f;
    private const float Reach = 90f;
    private const float Depth = 220f;
    private const float AheadOfCamera = 0.32f;

    private readonly uint _framebuffer;
    private uint _resume;

    public ShadowMap()
    {
        _framebuffer = Rlgl.LoadFramebuffer();
        Texture = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(
            _framebuffer,
            Texture,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        if (!Rlgl.FramebufferComplete(_framebuffer))
            throw new InvalidOperationException(
                "The GL driver refused the shadow map's depth buffer."
            );
    }

    public uint Texture { get; }

    /// <summary>The sun's view as the shaders take it.</summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>What the sun's view takes in, for choosing the casters.</summary>
    public Frustum Frustum { get; private set; }

    /// <summary>Aims the sun's view at the ground ahead of the camera, snapped to whole texels so shadows do not shimmer.</summary>
    public void Aim(Vector3 eye, Vector3 forward, Vector3 towardSun)
    {
        var sun = towardSun.LengthSquared() > 1e-8f ? Vector3.Normalize(towardSun) : Vector3.UnitY;
        var ahead = new Vector3(forward.X, 0, forward.Z);
        ahead = ahead.LengthSquared() > 1e-8f ? Vector3.Normalize(ahead) : Vector3.Zero;
        var focus = new Vector3(eye.X, 0, eye.Z) + ahead * (Area * AheadOfCamera);
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, -sun));
        var lightUp = Vector3.Cross(-sun, right);
        var texel = Area / Size;
        var x = MathF.Round(Vector3.Dot(focus, right) / texel) * texel;
        var y = MathF.Round(Vector3.Dot(focus, lightUp) / texel) * texel;
        var along = Vector3.Dot(focus, sun);
        focus = right * x + lightUp * y + sun * along;
        var view = GpuSpace.Orthographic(focus + sun * Reach, focus, Area, Depth);
        Frustum = new Frustum(view);
        ViewProjection = GpuSpace.ForGl(view);
    }

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        _resume = Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Back to whatever was being drawn into before, the window or another picture.</summary>
    public void End(int width, int height)
    {
        if (_resume == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(_resume);
        Rlgl.Viewport(0, 0, width, height);
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(Texture);
        Rlgl.UnloadFramebuffer(_framebuffer);
    }
}
