/*
 * Compiles a vertex and fragment source pair into a GL program and feeds its uniforms by name.
 * Call Use before any Set, since GL writes uniforms to the program in use. Each Set gets its
 * location through Location, which fills the shared cache, then hands the value on.
 */
using System.Numerics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>A compiled shader and its uniform locations, looked up once by name.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException(
                "A renderer shader did not compile; the GL driver's log above says why."
            );
    }

    public Shader Shader { get; }

    public uint Id => Shader.Id;

    public void Use() => Rlgl.EnableShader(Shader.Id);

    public int Location(string name)
    {
        // A name the program lacks gives -1, which is cached too, so it is queried only once.
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = Raylib.GetShaderLocation(Shader, name);
        return location;
    }

    public unsafe void Set(string name, float value) =>
        Set(name, &value, ShaderUniformDataType.Float);

    public unsafe void Set(string name, int value) => Set(name, &value, ShaderUniformDataType.Int);

    public unsafe void Set(string name, Vector3 value) =>
        Set(name, &value, ShaderUniformDataType.Vec3);

    public unsafe void Set(string name, Vector2 value) =>
        Set(name, &value, ShaderUniformDataType.Vec2);

    public void Set(string name, in Matrix4x4 value) => GpuSpace.SetMatrix(Location(name), value);

    /// <summary>
    /// T must match type in layout, as Vector4 does Vec4: the length sent counts elements, not
    /// bytes.
    /// </summary>
    public unsafe void Set<T>(string name, ReadOnlySpan<T> values, ShaderUniformDataType type)
        where T : unmanaged
    {
        var location = Location(name);
        if (location < 0 || values.IsEmpty)
            return;
        fixed (T* pointer = values)
            Rlgl.SetUniform(location, pointer, (int)type, values.Length);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private unsafe void Set(string name, void* value, ShaderUniformDataType type)
    {
        // Unused uniforms are skipped, so callers may set the same names on every variant: "focus"
        // has no location in a finish built without blur.
        var location = Location(name);
        if (location >= 0)
            Rlgl.SetUniform(location, value, (int)type, 1);
    }
}
