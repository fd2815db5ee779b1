using System.Numerics;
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

    private readonly ShaderProgram?[] _litByLights = new ShaderProgram?[Shaders.MaxLights + 1];
    private readonly ShaderProgram _depth = new(Shaders.BoxVertex, Shaders.DepthFragment);
    private readonly ShaderProgram _sky = new(Shaders.SkyVertex, Shaders.SkyFragment);
    private readonly uint _skyArray = Rlgl.LoadVertexArray();
    private readonly ShadowMap _shadows = new();
    private readonly Dictionary<Mesh, GpuMesh> _meshes = [];
    private readonly MovingInstances _world;
    private readonly MovingInstances _overlay;
    private readonly Vector4[] _lightPositions = new Vector4[Shaders.MaxLights];
    private readonly Vector3[] _lightColours = new Vector3[Shaders.MaxLights];
    private ShaderProgram _lit;
    private float _time;
    private StaticGeometry? _uploadedStatic;
    private readonly List<(
        InstanceBatch Batch,
        BoundingBox Bounds,
        InstanceStream Stream
    )> _static = [];

    public SceneRenderer()
    {
        _world = new MovingInstances(GpuMeshOf);
        _overlay = new MovingInstances(GpuMeshOf);
        _lit = LitFor(0);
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
            UploadStatic(list.Static);
        IReadOnlyList<(InstanceBatch Batch, BoundingBox Bounds, InstanceStream Stream)> statics =
            pass == Pass.World ? _static : [];

        if (castShadows)
            _shadows.Aim(camera.Position, camera.Forward, atmosphere.SunDirection);
        var sunFrustum = castShadows ? _shadows.Frustum : default;
        var moving = pass == Pass.Overlay ? _overlay : _world;
        if (pass != Pass.Overlay)
            moving.Pack(list, view, camera.Position, castShadows ? sunFrustum : null);
        // The overlay is packed with the world, so the weapon in hand casts its shadow on the ground.
        if (pass == Pass.World)
        {
            var overlay = OverlayCamera(frame);
            _overlay.Pack(
                frame.Overlay,
                new Frustum(overlay.ViewProjection(aspect)),
                overlay.Position,
                null
            );
        }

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

        var lights = GatherLights(frame.Lights, view);
        _lit = LitFor(lights);
        _lit.Use();
        SetFrameUniforms(frame, viewProjection, receiveShadows, lights);
        if (depthFirst)
            Rlgl.DisableDepthMask();
        else
            Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        foreach (var (batch, bounds, stream) in statics)
        {
            if (batch.Material.Blend == Blend.Opaque && view.Intersects(bounds))
                DrawBatch(batch.Material, stream, 0, stream.Count);
        }
        foreach (var packed in moving.Batches)
        {
            if (packed.Material.Blend == Blend.Opaque)
                DrawBatch(
                    packed.Material,
                    moving.StreamOf(packed.Mesh),
                    packed.First,
                    packed.Visible
                );
        }
        // The sky goes behind what is drawn so far and before anything blends over it.
        if (sky)
            DrawSky(atmosphere, viewProjection);

        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        foreach (var (batch, bounds, stream) in statics)
        {
            if (batch.Material.Blend != Blend.Opaque && view.Intersects(bounds))
                DrawBlended(batch.Material, stream, 0, stream.Count);
        }
        foreach (var packed in moving.Batches)
        {
            if (packed.Material.Blend != Blend.Opaque)
                DrawBlended(
                    packed.Material,
                    moving.StreamOf(packed.Mesh),
                    packed.First,
                    packed.Visible
                );
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        ReleaseStatic();
        _world.Dispose();
        _overlay.Dispose();
        foreach (var mesh in _meshes.Values)
            mesh.Dispose();
        NativeGl.UnloadVertexArray(_skyArray);
        _shadows.Dispose();
        foreach (var lit in _litByLights)
            lit?.Dispose();
        _depth.Dispose();
        _sky.Dispose();
    }

    private void DrawShadows(in Frustum sun, int width, int height)
    {
        var still = _uploadedStatic ?? StaticGeometry.None;
        if (_shadows.StillIsStale(still))
        {
            _shadows.BeginStill(still);
            UseDepth();
            foreach (var (batch, bounds, stream) in _static)
            {
                if (Casts(batch.Material) && sun.Intersects(bounds))
                    Draw(stream, 0, stream.Count, lit: false);
            }
        }
        _shadows.Begin();
        UseDepth();
        foreach (var moving in (ReadOnlySpan<MovingInstances>)[_world, _overlay])
        {
            foreach (var packed in moving.Batches)
            {
                if (Casts(packed.Material))
                    Draw(
                        moving.StreamOf(packed.Mesh),
                        packed.First,
                        packed.Visible + packed.ShadowOnly,
                        lit: false
                    );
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
        foreach (var (batch, bounds, stream) in _static)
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

    /// <summary>
    /// Keeps the lamps whose reach the view takes in, up to what the shader holds, for the frame's uniforms; returns
    /// how many. A lamp that lights nothing on screen would still cost every pixel its share.
    /// </summary>
    private int GatherLights(ReadOnlySpan<PointLight> lights, in Frustum view)
    {
        var count = 0;
        foreach (ref readonly var light in lights)
        {
            if (count == Shaders.MaxLights)
                break;
            var range = MathF.Max(light.Range, 0.01f);
            var reach = new BoundingBox(
                light.Position - new Vector3(range),
                light.Position + new Vector3(range)
            );
            if (!view.Intersects(reach))
                continue;
            // The shader takes the reach as its inverse, to multiply by.
            _lightPositions[count] = new Vector4(light.Position, 1f / range);
            _lightColours[count] = GpuSpace.ToVector3(light.Colour);
            count++;
        }
        return count;
    }

    private ShaderProgram LitFor(int lights) =>
        _litByLights[lights] ??= new ShaderProgram(Shaders.BoxVertex, Shaders.BoxFragment(lights));

    private void SetFrameUniforms(
        DrawList list,
        in Matrix4x4 viewProjection,
        bool shadows,
        int lights
    )
    {
        var a = list.Atmosphere;
        _lit.Set("viewProjection", viewProjection);
        _lit.Set("lightViewProjection", _shadows.ViewProjection);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(_shadows.Texture);
        Rlgl.ActiveTextureSlot(0);
        _lit.Set("shadowMap", 1);
        _lit.Set("shadowTexel", 1f / ShadowMap.Size);
        _lit.Set("shadowStrength", shadows ? Math.Clamp(a.ShadowStrength, 0f, 1f) : 0f);
        _lit.Set("eye", list.Camera.Position);
        _lit.Set("sun", Vector3.Normalize(a.SunDirection));
        _lit.Set("sunColour", GpuSpace.ToVector3(a.SunColour));
        _lit.Set("skyLight", GpuSpace.ToVector3(a.SkyLight));
        _lit.Set("groundLight", GpuSpace.ToVector3(a.GroundLight));
        _lit.Set("fogColour", GpuSpace.ToVector3(a.SkyHorizon));
        _lit.Set("fogDistance", MathF.Max(a.FogDistance, 1f));
        _lit.Set("flash", a.Flash * 0.5f);
        _time = (float)(list.Time % 3600.0);
        _lit.Set<Vector4>(
            "lightPositions",
            _lightPositions.AsSpan(0, lights),
            ShaderUniformDataType.Vec4
        );
        _lit.Set<Vector3>(
            "lightColours",
            _lightColours.AsSpan(0, lights),
            ShaderUniformDataType.Vec3
        );
    }

    private void DrawBatch(Material material, InstanceStream stream, int first, int count)
    {
        // A flashing material's pulse is the same for every pixel of the batch, so it is worked out here once.
        var pulse =
            material.FlashRate > 0f
                ? 0.5f + 0.5f * MathF.Sin(_time * MathF.Tau * material.FlashRate)
                : 1f;
        _lit.Set("glowNow", material.Glow * pulse);
        _lit.Set("fogged", material.Fogged ? 1f : 0f);
        Draw(stream, first, count);
    }

    private void DrawBlended(Material material, InstanceStream stream, int first, int count)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(material.Blend == Blend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        _lit.Use();
        DrawBatch(material, stream, first, count);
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

    private void UploadStatic(StaticGeometry geometry)
    {
        if (ReferenceEquals(geometry, _uploadedStatic))
            return;
        ReleaseStatic();
        _uploadedStatic = geometry;
        var buffer = new List<GpuInstance>();
        foreach (var chunk in geometry.Chunks)
        {
            foreach (var batch in chunk.Batches)
            {
                buffer.Clear();
                foreach (ref readonly var instance in batch.Instances)
                    buffer.Add(new GpuInstance(instance));
                var stream = new InstanceStream(GpuMeshOf(batch.Mesh), buffer.Count);
                stream.Upload(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(buffer));
                _static.Add((batch, batch.Bounds(), stream));
            }
        }
    }

    private void ReleaseStatic()
    {
        foreach (var (_, _, stream) in _static)
            stream.Dispose();
        _static.Clear();
        _uploadedStatic = null;
    }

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
