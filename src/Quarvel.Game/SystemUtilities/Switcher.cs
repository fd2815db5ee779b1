namespace Quarvel.SystemUtilities;

/// <summary>
/// The start of a switch on an object's run-time type: <c>new Switcher(x).Case&lt;A&gt;(...).Case&lt;B&gt;(...)</c>
/// runs the first case that matches, or every matching case from one marked to fall through.
/// </summary>
public sealed class Switcher(object o)
{
    public object Object { get; } = o;
}
