/*
 * Keeps mesh vertices and a growable buffer of per-instance data behind one vertex array, and
 * draws any contiguous range of those instances. Upload replaces the contents from the start,
 * recreating the GL objects when the data outgrows them. Draw re-points the instance attributes
 * only when its range starts somewhere new. The mesh's own buffer is borrowed, so Dispose frees
 * just the vertex array and the instance buffer.
 */
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// A mesh with a buffer of instances behind one vertex array. Static chunks fill theirs once; the moving
/// instances of a mesh refill theirs each frame, and each batch draws its own range of it.
/// </summary>
internal sealed class InstanceStream : IDisposable
{
    private const int GlFloat = 0x1406;
    private const uint FirstInstanceAttribute = 2;
    private const int InstanceAttributes = 6;

    private readonly GpuMesh _mesh;
    private uint _array;
    private uint _buffer;
    private int _capacity;
    /// <summary>
    /// Instance the attribute pointers currently start from; -1 matches no real start, so it forces
    /// a re-point.
    /// </summary>
    private int _pointedAt = -1;

    public InstanceStream(GpuMesh mesh, int capacity)
    {
        _mesh = mesh;
        Create(Math.Max(capacity, 16));
    }

    public int Count { get; private set; }

    public unsafe void Upload(ReadOnlySpan<GpuInstance> instances)
    {
        // Growth at least doubles: a capacity of 16 given 20 instances becomes 32. The old
        // contents are dropped, which is fine because the whole span is uploaded next.
        if (instances.Length > _capacity)
        {
            Release();
            Create(Math.Max(instances.Length, _capacity * 2));
        }
        Count = instances.Length;
        if (instances.IsEmpty)
            return;
        fixed (GpuInstance* pointer = instances)
            Rlgl.UpdateVertexBuffer(_buffer, pointer, instances.Length * GpuInstance.Stride, 0);
    }

    /// <summary>Draws <paramref name="count"/> instances from <paramref name="first"/> with the shader in use.</summary>
    public void Draw(int first, int count)
    {
        if (count <= 0)
            return;
        Rlgl.EnableVertexArray(_array);
        // The instanced call takes no first instance, so a range is chosen by moving the pointers.
        // This must happen while the array is bound, since the array records them.
        if (first != _pointedAt)
            PointInstancesAt(first);
        NativeGl.DrawVertexArrayInstanced(0, _mesh.VertexCount, count);
        Rlgl.DisableVertexArray();
    }

    public void Dispose() => Release();

    private unsafe void Create(int capacity)
    {
        _capacity = capacity;
        _array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_array);
        Rlgl.EnableVertexBuffer(_mesh.Buffer);
        Rlgl.SetVertexAttribute(0, 3, GlFloat, false, GpuMesh.Stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 3, GlFloat, false, GpuMesh.Stride, 3 * sizeof(float));
        Rlgl.EnableVertexAttribute(1);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * GpuInstance.Stride, true);
        for (var i = 0u; i < InstanceAttributes; i++)
        {
            Rlgl.EnableVertexAttribute(FirstInstanceAttribute + i);
            // Divisor 1 advances the attribute once per instance instead of once per vertex.
            NativeGl.SetVertexAttributeDivisor(FirstInstanceAttribute + i, 1);
        }
        PointInstancesAt(0);
        Rlgl.DisableVertexArray();
    }

    private void PointInstancesAt(int first)
    {
        Rlgl.EnableVertexBuffer(_buffer);
        // Offsets are in bytes: for first 10, attribute i = 2 starts at 10 strides plus 32.
        var start = first * GpuInstance.Stride;
        for (var i = 0; i < InstanceAttributes; i++)
            Rlgl.SetVertexAttribute(
                FirstInstanceAttribute + (uint)i,
                4,
                GlFloat,
                false,
                GpuInstance.Stride,
                start + i * 4 * sizeof(float)
            );
        _pointedAt = first;
    }

    private void Release()
    {
        NativeGl.UnloadVertexArray(_array);
        NativeGl.UnloadVertexBuffer(_buffer);
        _pointedAt = -1;
    }
}
