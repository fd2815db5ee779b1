using System.Reflection;
using System.Runtime.InteropServices;

namespace Quarvel.Desktop.Rendering;

/// <summary>
/// The few calls made straight to the system's GL library, for texture settings the window library leaves out
/// (a depth texture's precision, its comparison mode, where a texture's channels are read from). Only calls that every system's GL library exports by name
/// are here, so no function pointers are looked up.
/// </summary>
internal static partial class SystemGl
{
    private const string Library = "system-gl";

    public const int Texture2D = 0x0DE1;
    public const int DepthComponent = 0x1902;
    public const int DepthComponent16 = 0x81A5;
    public const int UnsignedShort = 0x1403;
    public const int TextureMagFilter = 0x2800;
    public const int TextureMinFilter = 0x2801;
    public const int TextureWrapS = 0x2802;
    public const int TextureWrapT = 0x2803;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int ClampToEdge = 0x812F;
    public const int TextureCompareMode = 0x884C;
    public const int TextureCompareFunc = 0x884D;
    public const int CompareRefToTexture = 0x884E;
    public const int LessOrEqual = 0x0203;
    public const int TextureSwizzleR = 0x8E42;
    public const int TextureSwizzleG = 0x8E43;
    public const int TextureSwizzleB = 0x8E44;
    public const int TextureSwizzleA = 0x8E45;
    public const int One = 1;
    public const int Red = 0x1903;

    static SystemGl() => NativeLibrary.SetDllImportResolver(typeof(SystemGl).Assembly, Resolve);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library)
            return IntPtr.Zero;
        var file =
            OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.Load(file, assembly, path);
    }

    [LibraryImport(Library, EntryPoint = "glGenTextures")]
    private static unsafe partial void GenTextures(int count, uint* textures);

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    public static partial void BindTexture(int target, uint texture);

    [LibraryImport(Library, EntryPoint = "glTexImage2D")]
    public static partial void TexImage2D(
        int target,
        int level,
        int internalFormat,
        int width,
        int height,
        int border,
        int format,
        int type,
        IntPtr pixels
    );

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    public static partial void TexParameter(int target, int name, int value);

    /// <summary>Sets each of <paramref name="parameters"/> on the texture bound to <paramref name="target"/>.</summary>
    public static void TexParameters(int target, ReadOnlySpan<(int Name, int Value)> parameters)
    {
        foreach (var (name, value) in parameters)
            TexParameter(target, name, value);
    }

    /// <summary>A new texture's name, bound to the 2D target.</summary>
    public static unsafe uint NewTexture()
    {
        uint texture;
        GenTextures(1, &texture);
        BindTexture(Texture2D, texture);
        return texture;
    }
}
