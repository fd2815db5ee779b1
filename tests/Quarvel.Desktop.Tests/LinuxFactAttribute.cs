namespace Quarvel.Desktop.Tests;

/// <summary>A test of something only Linux's C library does; skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "Only Linux's C library is asked.";
    }
}
