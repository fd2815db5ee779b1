using System.Diagnostics;
using Quarvel.Engine.Logging;

namespace Quarvel.SystemUtilities;

/// <summary>Hands an address (a web page, a mail link) to the system's own program for it.</summary>
public static class ExternalLinks
{
    /// <summary>
    /// Opens <paramref name="address"/>; an empty address does nothing, and a failure to open it is written to
    /// <paramref name="log"/>.
    /// </summary>
    public static void Open(string address, EngineLog? log)
    {
        if (string.IsNullOrWhiteSpace(address))
            return;
        try
        {
            Process.Start(new ProcessStartInfo(address) { UseShellExecute = true })?.Dispose();
        }
        catch (Exception exception)
            when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            log?.Warning($"Could not open {address}: {exception.Message}");
        }
    }
}
