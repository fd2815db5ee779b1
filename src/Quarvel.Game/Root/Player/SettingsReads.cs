namespace Quarvel.Root.Player;

/// <summary>
/// Reads a device setting for the player's views. A scene started before the settings were loaded (straight from
/// the command line) keeps the views' defaults instead of losing its controls.
/// </summary>
internal static class SettingsReads
{
    public static bool TryRead(Func<float> read, out float value)
    {
        try
        {
            value = read();
            return true;
        }
        catch (InvalidOperationException)
        {
            value = 0f;
            return false;
        }
    }
}
