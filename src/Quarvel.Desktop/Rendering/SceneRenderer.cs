using System.Numerics;
using System.Runtime.InteropServices;
using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// Draws the 3D part of a <see cref="DrawList"/>: shadows, static chunks (uploaded once), moving instances (one
/// call per mesh and material, culled against the camera), the sky behind them, then what blends over them.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullBack = 1;
    private const int CullFront = 0;
    private const float OverlayNear = 0.01f;

    private readonly LitPrograms _lit = new();
    private readonly ShaderProgram _depth = new(Shaders.BoxVertex, Shaders.DepthFragment);
    private readonly ShaderProgram _sky = new(Shaders.SkyVertex, Shaders.SkyFragment);
    private readonly uint _skyArray = Rlgl.LoadVertexArray();
    private readonly ShadowMap _shadows = new();
    private readonly Dictionary<Mesh, GpuMesh> _meshes = [];
    private readonly MovingInstances _world;
    private readonly MovingInstances _overlay;
    private float _time;
    private readonly StaticChunks _static;

    public SceneRenderer()
    {
        _world = new MovingInstances(GpuMeshOf);
        _overlay = new MovingInstances(GpuMeshOf);
        _static = new StaticChunks(GpuMeshOf);
    }

    /// <summary>Instances drawn lit in the last frame, after culling (shadows not counted).</summary>
    public int DrawnInstances { get; private set; }

    public int DrawCalls { get; private set; }

    /// <summary>Draws the world of <paramref name="list"/> into the current target: shadows, chunks, instances, sky.</summary>
    public void Draw(DrawList list, int width, int height) =>
        Draw(list, list, list.Camera, width, height, Pass.World);

    /// <summary>Draws the overlay of <paramref name="list"/> (the weapon in hand) in front of everything already drawn, in the world's light.</summary>
    public void DrawOverlay(DrawList list, int width, int height) =>
        Draw(list, list.Overlay, OverlayCamera(list), width, height, Pass.Overlay);

    private static CameraView OverlayCamera(DrawList list) =>
        list.Camera with
        {
            FieldOfView = list.OverlayFieldOfView ?? list.Camera.FieldOfView,
            Near = OverlayNear,
        };

    /// <summary>Draws a picture (an icon, a model in a panel): no sky, shadows or level around it.</summary>
    public void DrawPicture(DrawList list, int width, int height) =>
        Draw(list, list, list.Camera, width, height, Pass.Picture);

    private void Draw(
        DrawList frame,
        DrawList list,
        CameraView camera,
        int width,
        int height,
        Pass pass
    )
    {
        var sky = pass == Pass.World;
        var castShadows = pass == Pass.World;
        var receiveShadows = pass != Pass.Picture;
        DrawnInstances = pass == Pass.World ? 0 : DrawnInstances;
        DrawCalls = pass == Pass.World ? 0 : DrawCalls;
        var atmosphere = frame.Atmosphere;
        var aspect = width / (float)Math.Max(height, 1);
        var viewProjection =
            pass == Pass.Overlay
                ? GpuSpace.OverlayViewProjection(camera, aspect)
                : GpuSpace.ViewProjection(camera, aspect);
        var view = new Frustum(camera.ViewProjection(aspect));
        if (pass == Pass.World)
            _static.Upload(list.Static);
        ReadOnlySpan<(InstanceBatch Batch, BoundingBox Bounds, InstanceStream Stream)> statics =
            pass == Pass.World ? _static.Batches : [];

        if (castShadows)
            _shadows.Aim(camera.Position, camera.Forward, atmosphere.SunDirection);
        var sunFrustum = castShadows ? _shadows.Frustum : default;
        var moving = pass == Pass.Overlay ? _overlay : _world;
        if (pass != Pass.Overlay)
            moving.Pack(list, view, camera.Position, castShadows ? sunFrustum : null);
        // The overlay is packed with the world, so the weapon in hand casts its shadow on the ground.
        if (pass == Pass.World)
            PackOverlay(frame, aspect);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // Our boxes wind clockwise seen from outside; GL's default front is counter-clockwise.
        Rlgl.SetCullFace(CullFront);

        if (castShadows)
            DrawShadows(sunFrustum, width, height);
        // The world's depth is laid first, so the lit pass shades each pixel once, not once per box drawn over it.
        var depthFirst = pass == Pass.World;
        if (depthFirst)
            DrawDepth(frame, view, viewProjection, aspect);

        _time = (float)(frame.Time % 3600.0);
        BeginLit(frame, view, viewProjection, receiveShadows);
        if (depthFirst)
            Rlgl.DisableDepthMask();
        else
            Rlgl.EnableDepthMask();
        DrawOpaque(statics, moving, view);
        // The sky goes behind what is drawn so far and before anything blends over it.
        if (sky)
            DrawSky(atmosphere, viewProjection);

        DrawTranslucent(statics, moving, view);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    private void PackOverlay(DrawList frame, float aspect)
    {
        var overlay = OverlayCamera(frame);
        _overlay.Pack(
            frame.Overlay,
            new Frustum(overlay.ViewProjection(aspect)),
            overlay.Position,
            null
        );
    }

    private void BeginLit(
        DrawList frame,
        Frustum view,
        Matrix4x4 viewProjection,
        bool receiveShadows
    )
    {
        var atmosphere = frame.Atmosphere;
        _lit.Begin(
            frame.Lights,
            view,
            new PassUniforms(
                viewProjection,
                _shadows.ViewProjection,
                _shadows.Texture,
                receiveShadows ? Math.Clamp(atmosphere.ShadowStrength, 0f, 1f) : 0f,
                frame.Camera.Position,
                atmosphere
            )
        );
    }

    private void DrawOpaque(
        ReadOnlySpan<(InstanceBatch Batch, BoundingBox Bounds, InstanceStream Stream)> statics,
        MovingInstances moving,
        Frustum view
    )
    {
        Rlgl.DisableColorBlend();
        foreach (var (batch, bounds, stream) in statics)
        {
            if (batch.Material.Blend == Blend.Opaque && view.Intersects(bounds))
                DrawBatch(batch.Material, bounds, stream, 0, stream.Count);
        }
        foreach (var packed in moving.Batches)
        {
            if (packed.Material.Blend == Blend.Opaque)
                DrawBatch(
                    packed.Material,
                    packed.Bounds,
                    moving.StreamOf(packed.Mesh),
                    packed.First,
                    packed.Visible
                );
        }
    }

    /// <summary>Glass and glow over what is drawn, without writing depth.</summary>
    private void DrawTranslucent(
        ReadOnlySpan<(InstanceBatch Batch, BoundingBox Bounds, InstanceStream Stream)> statics,
        MovingInstances moving,
        Frustum view
    )
    {
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        foreach (var (batch, bounds, stream) in statics)
        {
            if (batch.Material.Blend != Blend.Opaque && view.Intersects(bounds))
                DrawBlended(batch.Material, bounds, stream, 0, stream.Count);
        }
        foreach (var packed in moving.Batches)
        {
            if (packed.Material.Blend != Blend.Opaque)
                DrawBlended(
                    packed.Material,
                    packed.Bounds,
                    moving.StreamOf(packed.Mesh),
                    packed.First,
                    packed.Visible
                );
        }
    }

    public void Dispose()
    {
        _static.Dispose();
        _world.Dispose();
        _overlay.Dispose();
        foreach (var mesh in _meshes.Values)
            mesh.Dispose();
        NativeGl.UnloadVertexArray(_skyArray);
        _shadows.Dispose();
        _lit.Dispose();
        _depth.Dispose();
        _sky.Dispose();
    }

    private void DrawShadows(in Frustum sun, int width, int height)
    {
        var still = _static.Uploaded ?? StaticGeometry.None;
        if (_shadows.StillIsStale(still))
        {
            _shadows.BeginStill(still);
            _depth.Use();
            _depth.Set("viewProjection", _shadows.StillViewProjection);
            var stillSun = _shadows.StillFrustum;
            foreach (var (batch, bounds, stream) in _static.Batches)
            {
                if (Casts(batch.Material) && stillSun.Intersects(bounds))
                    Draw(stream, 0, stream.Count, lit: false);
            }
        }
        _shadows.Begin();
        UseDepth();
        foreach (var moving in (ReadOnlySpan<MovingInstances>)[_world, _overlay])
        {
            foreach (var packed in moving.Batches)
            {
                if (!Casts(packed.Material))
                    continue;
                var count = packed.Visible + packed.ShadowOnly;
                var half = packed.Mesh.HalfExtent;
                foreach (
                    ref readonly var instance in moving
                        .InstancesOf(packed.Mesh)
                        .Slice(packed.First, count)
                )
                    _shadows.Written(instance.World, half);
                Draw(moving.StreamOf(packed.Mesh), packed.First, count, lit: false);
            }
        }
        _shadows.End(width, height);
    }

    /// <summary>
    /// Writes the depth of every opaque box in view, the weapon in hand first: a depth-only pass costs a software
    /// rasteriser little, and after it the lit pass (depth-equal) shades only what is seen. The weapon's depth sits
    /// in the front sliver, so it hides the world behind it, as it does once drawn.
    /// </summary>
    private void DrawDepth(
        DrawList frame,
        in Frustum view,
        in Matrix4x4 viewProjection,
        float aspect
    )
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthMask();
        _depth.Use();
        _depth.Set("viewProjection", GpuSpace.OverlayViewProjection(OverlayCamera(frame), aspect));
        DrawOpaqueDepth(_overlay);
        _depth.Set("viewProjection", viewProjection);
        foreach (var (batch, bounds, stream) in _static.Batches)
        {
            if (batch.Material.Blend == Blend.Opaque && view.Intersects(bounds))
                Draw(stream, 0, stream.Count, lit: false);
        }
        DrawOpaqueDepth(_world);
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawOpaqueDepth(MovingInstances moving)
    {
        foreach (var packed in moving.Batches)
        {
            if (packed.Material.Blend == Blend.Opaque)
                Draw(moving.StreamOf(packed.Mesh), packed.First, packed.Visible, lit: false);
        }
    }

    private void UseDepth()
    {
        _depth.Use();
        _depth.Set("viewProjection", _shadows.ViewProjection);
    }

    private void DrawSky(Atmosphere atmosphere, in Matrix4x4 viewProjection)
    {
        Matrix4x4.Invert(viewProjection, out var inverse);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _sky.Use();
        _sky.Set("inverseViewProjection", inverse);
        _sky.Set("zenith", GpuSpace.ToVector3(atmosphere.SkyZenith));
        _sky.Set("horizon", GpuSpace.ToVector3(atmosphere.SkyHorizon));
        _sky.Set("sun", Vector3.Normalize(atmosphere.SunDirection));
        _sky.Set("sunColour", GpuSpace.ToVector3(atmosphere.SunColour));
        _sky.Set("flash", atmosphere.Flash * 0.6f);
        Rlgl.EnableVertexArray(_skyArray);
        NativeGl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        DrawCalls++;
    }

    private void DrawBatch(
        Material material,
        in BoundingBox bounds,
        InstanceStream stream,
        int first,
        int count
    )
    {
        // A flashing material's pulse is the same for every pixel of the batch, so it is worked out here once.
        var pulse =
            material.FlashRate > 0f
                ? 0.5f + 0.5f * MathF.Sin(_time * MathF.Tau * material.FlashRate)
                : 1f;
        var lit = _lit.Use(bounds);
        lit.Set("glowNow", material.Glow * pulse);
        lit.Set("fogged", material.Fogged ? 1f : 0f);
        Draw(stream, first, count);
    }

    private void DrawBlended(
        Material material,
        in BoundingBox bounds,
        InstanceStream stream,
        int first,
        int count
    )
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(material.Blend == Blend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        DrawBatch(material, bounds, stream, first, count);
    }

    private void Draw(InstanceStream stream, int first, int count, bool lit = true)
    {
        if (count <= 0)
            return;
        stream.Draw(first, count);
        if (lit)
            DrawnInstances += count;
        DrawCalls++;
    }

    internal static bool Casts(Material material) =>
        material.CastsShadow && material.Blend == Blend.Opaque;

    private GpuMesh GpuMeshOf(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
            _meshes[mesh] = gpu = new GpuMesh(mesh);
        return gpu;
    }

    private enum Pass
    {
        World,
        Overlay,
        Picture,
    }
}
