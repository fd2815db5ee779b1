namespace Quarvel.Platform.Tests;

/// <summary>A fresh folder under the system's temporary folder, removed with the test.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } =
        System.IO.Path.Combine(
            System.IO.Path.GetTempPath(),
            "quarvel-tests",
            Guid.NewGuid().ToString("N")
        );

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
    }
}
