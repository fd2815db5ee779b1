using System.Numerics;
using System.Runtime.InteropServices;
using Quarvel.Engine.Graphics;

namespace Quarvel.Desktop.Rendering;

/// <summary>One instance as the box shader reads it: the matrix in memory order, the colour, then glow.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct GpuInstance(in DrawInstance instance)
{
    public const int Stride = 24 * sizeof(float);

    public readonly Matrix4x4 World = instance.World;
    public readonly Vector4 Colour = instance.Colour.ToVector4();
    public readonly Vector4 Extra = new(instance.Glow, 0, 0, 0);
}
