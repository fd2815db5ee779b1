using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>Points the level's sunlight along its object's forward axis.</summary>
public sealed class ProceduralSunUtil : Script
{
    protected override void OnStart()
    {
        var graphics = GraphicsSystem.Of(World);
        graphics.Atmosphere = graphics.Atmosphere with { SunDirection = Transform.Forward };
    }
}
