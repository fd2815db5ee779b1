using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>Switches agents that nobody sees off, and back on when they come into view.</summary>
public sealed partial class VantorOptimization : Script
{
    public VantorSystem VantorComponent = null!;
}
