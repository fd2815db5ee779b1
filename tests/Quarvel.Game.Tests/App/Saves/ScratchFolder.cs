namespace Quarvel.Game.Tests.App.Saves;

/// <summary>A test's own folder under the system's temporary folder; nothing makes it until the test writes there.</summary>
internal static class ScratchFolder
{
    public static string New() =>
        Path.Combine(Path.GetTempPath(), "quarvel-tests", Guid.NewGuid().ToString("N"));

    /// <summary>Removes the folder and all it holds, if the test made it.</summary>
    public static void Remove(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
