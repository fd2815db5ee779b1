using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>An agent's health bar and name over its head.</summary>
public sealed partial class VantorUI : Script
{
    public VantorSystem VantorComponent = null!;
}
