using System.Numerics;
using Quarvel.Content.Scenes.Depot;
using Quarvel.Content.Tests.Levels;
using Quarvel.Vantor;

namespace Quarvel.Content.Tests.Scenes;

public sealed class DepotTests
{
    // The player cannot move for the first moments of a level: nobody may be shooting then.
    [Fact]
    public void No_enemy_sees_the_player_at_the_start()
    {
        using var world = LoadedLevel.Start("Depot");

        var watching = world
            .Objects.FindAll<VantorDetection>()
            .Where(d => d.Object.Tag == "Enemy")
            .Where(d =>
                Vector3.Distance(d.Transform.Position, DepotScene.Start) <= d.DetectionRadius
            )
            .Select(d => $"{d.Object.Name} at {d.Transform.Position}");

        Assert.Empty(watching);
    }
}
