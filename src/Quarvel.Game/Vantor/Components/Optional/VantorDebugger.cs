using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>Draws an agent's detection, targets and path as debug lines.</summary>
public sealed partial class VantorDebugger : Script
{
    public VantorSystem VantorComponent = null!;
}
