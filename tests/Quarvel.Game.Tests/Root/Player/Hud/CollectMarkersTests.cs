/*
 * Checks that the objects of a collect step get a map marker and an off-screen pointer, and lose
 * them when taken or when the step ends. Item builds inactive objects that carry a mission id, the
 * test dispatches the step's signal and then activates them, and CollectMarkers passes the
 * matching ones to the OffScreenIndicator.
 */
using System.Numerics;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Root.Player.Hud;

public sealed class CollectMarkersTests
{
    private static readonly Template Marker = new("Marker", root => root.Add(new Rect()));

    private static SceneObject Item(LevelRig rig, int id, float z)
    {
        var item = rig.World.CreateObject("Item " + id);
        item.Transform.Position = new Vector3(0, 0, z);
        item.Add(
            new ObjectMissionDispatcher
            {
                spawnObjectData = new SpawnObjectData(
                    default,
                    SpawnManager.SpawnPointType.Collectible,
                    default,
                    id,
                    null
                ),
            }
        );
        // The spawner brings a step's objects out a moment after the step begins.
        item.SetActive(false);
        return item;
    }

    [Fact]
    public void The_objects_of_a_collect_step_are_marked_until_taken_or_the_step_ends()
    {
        using var rig = new LevelRig(missions: true);
        var hud = rig.World.CreateObject("HUD");
        var indicator = hud.Add(new OffScreenIndicator { markers = [Marker, Marker] });
        var markers = hud.Add(new CollectMarkers { indicator = indicator });
        // Behind the view, so that their markers stand on the screen's edge.
        var first = Item(rig, 3, -10);
        var second = Item(rig, 3, -12);
        // Same kind of object but id 4, so it must stay unmarked even though it is active during
        // the step for id 3.
        var other = Item(rig, 4, -14);
        rig.World.Step(1 / 60.0);

        rig.Dispatch(new ActivateObjectByID(ObjectIDs.Collectible, 3, 2));
        first.SetActive(true);
        second.SetActive(true);
        other.SetActive(true);
        rig.World.Run(1);

        Assert.NotNull(first.Get<MapMarker>());
        Assert.Null(other.Get<MapMarker>());
        Assert.True(indicator.IsPointingAt(second.Transform));
        Assert.False(indicator.IsPointingAt(other.Transform));

        // Deactivating the object stands for taking it; only the second one remains counted.
        first.SetActive(false);
        rig.World.Run(1);
        Assert.Equal(1, markers.Count);
        Assert.False(indicator.IsPointingAt(first.Transform));

        // A step of another kind ends the collecting, and one frame must be enough to clear what
        // is left, although the second object is still active.
        rig.Dispatch(new SpawnByEnemyType(EnemyIDs.Any, 1));
        rig.World.Step(1 / 60.0);
        Assert.Null(second.Get<MapMarker>());
        Assert.Equal(0, indicator.Count);
    }
}
