using System.Numerics;
using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// The lit box programs, one for each number of lamps, and the lamps of the frame. Each batch is drawn by the
/// program for just the lamps whose reach touches its box: a software rasteriser runs every pass of the lamp loop
/// for every pixel, so a lamp across the level would cost each pixel of a wall here its share for nothing.
/// </summary>
internal sealed class LitPrograms : IDisposable
{
    private const int NotYet = -1;

    private readonly ShaderProgram?[] _byLamps = new ShaderProgram?[Shaders.MaxLights + 1];

    /// <summary>Per program, which of the frame's lamps it was last given (a bit each), or not yet this pass.</summary>
    private readonly int[] _lampsGiven = new int[Shaders.MaxLights + 1];

    private readonly BoundingBox[] _reach = new BoundingBox[Shaders.MaxLights];
    private readonly Vector4[] _positions = new Vector4[Shaders.MaxLights];
    private readonly Vector3[] _colours = new Vector3[Shaders.MaxLights];
    private readonly Vector4[] _chosenPositions = new Vector4[Shaders.MaxLights];
    private readonly Vector3[] _chosenColours = new Vector3[Shaders.MaxLights];
    private int _count;
    private PassUniforms _pass;

    public LitPrograms() => For(0);

    /// <summary>
    /// Starts a pass: keeps the lamps whose reach the view takes in, up to what the shader holds, and the uniforms
    /// every program gets when first used in it.
    /// </summary>
    public void Begin(ReadOnlySpan<PointLight> lights, in Frustum view, in PassUniforms uniforms)
    {
        _pass = uniforms;
        Array.Fill(_lampsGiven, NotYet);
        _count = 0;
        foreach (ref readonly var light in lights)
        {
            if (_count == Shaders.MaxLights)
                break;
            var range = MathF.Max(light.Range, 0.01f);
            var reach = new BoundingBox(
                light.Position - new Vector3(range),
                light.Position + new Vector3(range)
            );
            if (!view.Intersects(reach))
                continue;
            _reach[_count] = reach;
            // The shader takes the reach as its inverse, to multiply by.
            _positions[_count] = new Vector4(light.Position, 1f / range);
            _colours[_count] = GpuSpace.ToVector3(light.Colour);
            _count++;
        }
    }

    /// <summary>Puts in use the program for the lamps that reach into <paramref name="bounds"/>, given them.</summary>
    public ShaderProgram Use(in BoundingBox bounds)
    {
        var chosen = 0;
        var lamps = 0;
        for (var i = 0; i < _count; i++)
        {
            if (!Overlap(_reach[i], bounds))
                continue;
            // In the frame's order, so the lamps that light a pixel add up as they would with all of them.
            _chosenPositions[lamps] = _positions[i];
            _chosenColours[lamps] = _colours[i];
            chosen |= 1 << i;
            lamps++;
        }
        var program = For(lamps);
        program.Use();
        if (_lampsGiven[lamps] == NotYet)
            _pass.ApplyTo(program);
        if (_lampsGiven[lamps] != chosen)
        {
            program.Set<Vector4>(
                "lightPositions",
                _chosenPositions.AsSpan(0, lamps),
                ShaderUniformDataType.Vec4
            );
            program.Set<Vector3>(
                "lightColours",
                _chosenColours.AsSpan(0, lamps),
                ShaderUniformDataType.Vec3
            );
            _lampsGiven[lamps] = chosen;
        }
        return program;
    }

    public void Dispose()
    {
        foreach (var program in _byLamps)
            program?.Dispose();
    }

    private ShaderProgram For(int lamps) =>
        _byLamps[lamps] ??= new ShaderProgram(Shaders.BoxVertex, Shaders.BoxFragment(lamps));

    private static bool Overlap(in BoundingBox a, in BoundingBox b) =>
        !b.IsEmpty
        && a.Min.X <= b.Max.X
        && a.Max.X >= b.Min.X
        && a.Min.Y <= b.Max.Y
        && a.Max.Y >= b.Min.Y
        && a.Min.Z <= b.Max.Z
        && a.Max.Z >= b.Min.Z;
}

/// <summary>What every lit program is given once a pass: the view, the sun's shadows and the weather.</summary>
internal readonly record struct PassUniforms(
    Matrix4x4 ViewProjection,
    Matrix4x4 LightViewProjection,
    uint ShadowTexture,
    float ShadowStrength,
    Vector3 Eye,
    Atmosphere Atmosphere
)
{
    public void ApplyTo(ShaderProgram program)
    {
        var a = Atmosphere;
        program.Set("viewProjection", ViewProjection);
        program.Set("lightViewProjection", LightViewProjection);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(ShadowTexture);
        Rlgl.ActiveTextureSlot(0);
        program.Set("shadowMap", 1);
        program.Set("shadowTexel", 1f / ShadowMap.Size);
        program.Set("shadowStrength", ShadowStrength);
        program.Set("eye", Eye);
        program.Set("sun", Vector3.Normalize(a.SunDirection));
        program.Set("sunColour", GpuSpace.ToVector3(a.SunColour));
        program.Set("skyLight", GpuSpace.ToVector3(a.SkyLight));
        program.Set("groundLight", GpuSpace.ToVector3(a.GroundLight));
        program.Set("fogColour", GpuSpace.ToVector3(a.SkyHorizon));
        program.Set("fogDistance", MathF.Max(a.FogDistance, 1f));
        program.Set("flash", a.Flash * 0.5f);
    }
}
