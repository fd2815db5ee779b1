/*
 * Supplies a DebuggerUpdate with an empty body, so calling it changes nothing.
 */
namespace Quarvel.Vantor;

public sealed partial class VantorDebugger
{
    public void DebuggerUpdate() { }
}
