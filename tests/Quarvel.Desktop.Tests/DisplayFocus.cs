using System.Runtime.InteropServices;

namespace Quarvel.Desktop.Tests;

/// <summary>Sets the X display's keyboard focus the way a bare display server leaves it.</summary>
internal static partial class DisplayFocus
{
    private const nint PointerRoot = 1;
    private const int RevertToPointerRoot = 1;

    /// <summary>Lets the keyboard follow the pointer, with no window holding it; false where there is no X display.</summary>
    public static bool FollowPointer()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0)
                return false;
            XSetInputFocus(display, PointerRoot, RevertToPointerRoot, 0);
            XSync(display, 0);
            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(nint display, nint focus, int revertTo, nint time);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
