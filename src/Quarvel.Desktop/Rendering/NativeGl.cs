/*
 * Binds rlgl functions in the native raylib library directly, for instanced drawing, framebuffer
 * copies and freeing GL objects. They act on the current GL context and its bound state, so
 * callers bind the vertex array and shader before drawing.
 */
using System.Runtime.InteropServices;

namespace Quarvel.Desktop.Rendering;

/// <summary>The few drawing calls of the native library that the managed binding does not expose.</summary>
internal static partial class NativeGl
{
    private const string Library = "raylib";

    /// <summary>
    /// Here count is vertices per instance, and instances is how many copies are drawn.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "rlDrawVertexArrayInstanced")]
    public static partial void DrawVertexArrayInstanced(int offset, int count, int instances);

    /// <summary>
    /// Works with an array that has no buffers, as the sky's three vertices show.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "rlDrawVertexArray")]
    public static partial void DrawVertexArray(int offset, int count);

    [LibraryImport(Library, EntryPoint = "rlUnloadVertexArray")]
    public static partial void UnloadVertexArray(uint id);

    [LibraryImport(Library, EntryPoint = "rlUnloadVertexBuffer")]
    public static partial void UnloadVertexBuffer(uint id);

    [LibraryImport(Library, EntryPoint = "rlBindFramebuffer")]
    public static partial void BindFramebuffer(uint target, uint framebuffer);

    /// <summary>
    /// Copies from the bound read framebuffer to the bound draw framebuffer; buffers is a GL bit
    /// mask choosing colour, depth or stencil.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "rlBlitFramebuffer")]
    public static partial void BlitFramebuffer(
        int sourceX,
        int sourceY,
        int sourceWidth,
        int sourceHeight,
        int targetX,
        int targetY,
        int targetWidth,
        int targetHeight,
        int buffers
    );

    [LibraryImport(Library, EntryPoint = "rlSetVertexAttributeDivisor")]
    public static partial void SetVertexAttributeDivisor(uint index, int divisor);
}
