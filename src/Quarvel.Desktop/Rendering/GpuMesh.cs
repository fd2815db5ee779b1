/*
 * Packs a mesh's positions and normals into one vertex buffer, which the instance owns until
 * Dispose. Construction uploads at once, so it needs a live GL context.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Raylib_cs;

namespace Quarvel.Desktop.Rendering;

/// <summary>A mesh's vertices on the GPU: position and normal, interleaved.</summary>
internal sealed class GpuMesh : IDisposable
{
    public const int Stride = 6 * sizeof(float);

    public unsafe GpuMesh(Mesh mesh)
    {
        // Six floats per vertex, matching Stride: vertex 2 fills indices 12 to 17. Normals are
        // read by position index, so there must be at least as many.
        var data = new float[mesh.Positions.Count * 6];
        for (var i = 0; i < mesh.Positions.Count; i++)
        {
            var (p, n) = (mesh.Positions[i], mesh.Normals[i]);
            (data[i * 6], data[i * 6 + 1], data[i * 6 + 2]) = (p.X, p.Y, p.Z);
            (data[i * 6 + 3], data[i * 6 + 4], data[i * 6 + 5]) = (n.X, n.Y, n.Z);
        }
        fixed (float* pointer = data)
            Buffer = Rlgl.LoadVertexBuffer(pointer, data.Length * sizeof(float), false);
        VertexCount = mesh.Positions.Count;
    }

    public uint Buffer { get; }

    public int VertexCount { get; }

    public void Dispose() => NativeGl.UnloadVertexBuffer(Buffer);
}
