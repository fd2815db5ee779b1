using System.Numerics;
using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// A depth picture of the scene seen from the sun, over a square that follows the camera. What never moves is
/// drawn into a picture of its own, kept while the square stays put and copied in each frame before the moving
/// casters, so a frame pays only for what moves.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;
    private const float Area = 64f;
    private const float Reach = 90f;
    private const float Depth = 220f;
    private const float AheadOfCamera = 0.32f;

    /// <summary>
    /// The square moves in steps this long, so the still casters are drawn again only every few metres walked;
    /// the camera's view stays well inside the square's margin ahead of it.
    /// </summary>
    private const float Step = 8f;

    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const int GlDepthBufferBit = 0x100;

    private readonly (uint Framebuffer, uint Texture) _map;
    private readonly (uint Framebuffer, uint Texture) _still;
    private uint _resume;
    private object? _stillDrawnFor;
    private Matrix4x4 _stillDrawnFrom;

    public ShadowMap()
    {
        _map = CreateTarget();
        _still = CreateTarget();
    }

    public uint Texture => _map.Texture;

    /// <summary>The sun's view as the shaders take it.</summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    /// <summary>What the sun's view takes in, for choosing the casters.</summary>
    public Frustum Frustum { get; private set; }

    /// <summary>Aims the sun's view at the ground ahead of the camera, snapped to whole steps so shadows do not shimmer.</summary>
    public void Aim(Vector3 eye, Vector3 forward, Vector3 towardSun)
    {
        var sun = towardSun.LengthSquared() > 1e-8f ? Vector3.Normalize(towardSun) : Vector3.UnitY;
        var ahead = new Vector3(forward.X, 0, forward.Z);
        ahead = ahead.LengthSquared() > 1e-8f ? Vector3.Normalize(ahead) : Vector3.Zero;
        var focus = new Vector3(eye.X, 0, eye.Z) + ahead * (Area * AheadOfCamera);
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, -sun));
        var lightUp = Vector3.Cross(-sun, right);
        var x = MathF.Round(Vector3.Dot(focus, right) / Step) * Step;
        var y = MathF.Round(Vector3.Dot(focus, lightUp) / Step) * Step;
        var along = MathF.Round(Vector3.Dot(focus, sun) / Step) * Step;
        focus = right * x + lightUp * y + sun * along;
        var view = GpuSpace.Orthographic(focus + sun * Reach, focus, Area, Depth);
        Frustum = new Frustum(view);
        ViewProjection = GpuSpace.ForGl(view);
    }

    /// <summary>
    /// Whether the still casters of <paramref name="scene"/> must be drawn again (between <see cref="BeginStill"/>
    /// and <see cref="End"/>): the square moved, the sun turned or the scene changed.
    /// </summary>
    public bool StillIsStale(object scene) =>
        !ReferenceEquals(scene, _stillDrawnFor) || ViewProjection != _stillDrawnFrom;

    /// <summary>Starts drawing the casters that never move, for <paramref name="scene"/>.</summary>
    public void BeginStill(object scene)
    {
        _stillDrawnFor = scene;
        _stillDrawnFrom = ViewProjection;
        Begin(_still.Framebuffer);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Starts the frame's map from the still casters' picture; the moving casters are drawn after.</summary>
    public void Begin()
    {
        Begin(_map.Framebuffer);
        NativeGl.BindFramebuffer(GlReadFramebuffer, _still.Framebuffer);
        NativeGl.BindFramebuffer(GlDrawFramebuffer, _map.Framebuffer);
        NativeGl.BlitFramebuffer(0, 0, Size, Size, 0, 0, Size, Size, GlDepthBufferBit);
        Rlgl.EnableFramebuffer(_map.Framebuffer);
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
        foreach (var (framebuffer, texture) in (ReadOnlySpan<(uint, uint)>)[_map, _still])
        {
            Rlgl.UnloadTexture(texture);
            Rlgl.UnloadFramebuffer(framebuffer);
        }
    }

    private void Begin(uint framebuffer)
    {
        Rlgl.DrawRenderBatchActive();
        var active = Rlgl.GetActiveFramebuffer();
        if (active != _map.Framebuffer && active != _still.Framebuffer)
            _resume = active;
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
    }

    private static (uint Framebuffer, uint Texture) CreateTarget()
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(
            framebuffer,
            texture,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        if (!Rlgl.FramebufferComplete(framebuffer))
            throw new InvalidOperationException(
                "The GL driver refused the shadow map's depth buffer."
            );
        return (framebuffer, texture);
    }
}
