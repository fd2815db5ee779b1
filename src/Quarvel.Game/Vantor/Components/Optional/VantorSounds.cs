using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>An agent's voice and footsteps: idle, warning, attack, hit, block, death, equip and step sounds.</summary>
public sealed partial class VantorSounds : Script
{
    public VantorSystem VantorComponent = null!;
}
