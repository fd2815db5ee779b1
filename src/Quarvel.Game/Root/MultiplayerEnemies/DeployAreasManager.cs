using Quarvel.Engine.Scenes;

namespace Quarvel.Root.MultiplayerEnemies;

/// <summary>Lists the arena's deploy areas, lowest weight first, for the bots' patrols.</summary>
public sealed class DeployAreasManager : Script
{
    public DeployAreaController[] deployAreas = [];
    public bool isReady;

    protected override void OnStart()
    {
        var found = World.Objects.FindAll<DeployAreaController>();
        if (found.Count == 0)
            return;
        // A stable sort: equal weights keep the scene's order, so a run repeats.
        deployAreas = [.. found.OrderBy(area => area.weight)];
        isReady = true;
    }
}
