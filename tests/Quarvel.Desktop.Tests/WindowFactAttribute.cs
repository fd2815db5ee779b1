using Quarvel.Desktop.Hosting;

namespace Quarvel.Desktop.Tests;

/// <summary>A test that needs the real window; skipped where there is no display (./test provides one).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (GameWindow.WhyNoDisplay() is { } reason)
            Skip = reason;
    }
}
