using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>Lets an agent hear noises and go to look where they came from.</summary>
public sealed partial class VantorSoundDetector : Script
{
    public VantorSystem VantorComponent = null!;
}
