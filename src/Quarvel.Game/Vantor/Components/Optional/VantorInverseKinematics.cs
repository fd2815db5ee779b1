using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>Points an agent's head and weapon at its target through the aim rigs.</summary>
public sealed partial class VantorInverseKinematics : Script
{
    public VantorSystem VantorComponent = null!;
}
