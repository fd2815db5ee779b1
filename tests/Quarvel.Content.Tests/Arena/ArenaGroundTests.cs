using System.Numerics;
using Quarvel.Content.Scenes.Arena;
using Quarvel.Engine.Navigation;
using Quarvel.Playthroughs.Arena;
using Quarvel.Root.MultiplayerEnemies;

namespace Quarvel.Content.Tests.Arena;

public sealed class ArenaGroundTests
{
    private const float Step = 1f;

    public static TheoryData<string> Grounds() => [.. ArenaStandIn.Grounds.Keys];

    [Theory]
    [MemberData(nameof(Grounds))]
    public void An_arena_is_one_open_floor_everyone_can_cross_with_its_spawns_and_deploy_areas_on_it(
        string ground
    )
    {
        using var fight = new ArenaFight(ground, seed: 1);
        fight.StartMatch();
        var world = fight.World;
        var plan = fight.Plan;
        var navigation = world.Navigation;
        var path = new NavPath();

        Assert.InRange(plan.Size.X, 40, 60);
        Assert.InRange(plan.Size.Y, 40, 60);
        Assert.Equal(MathF.Max(plan.Size.X, plan.Size.Y) / 3, plan.PatrolRadius);
        Assert.True(
            navigation.Mesh.NearestPoint(
                Vector3.Zero,
                0.3f,
                ArenaKit.HighestFloor + 0.1f,
                out var origin
            )
                && origin.Position.Y <= ArenaKit.HighestFloor,
            $"{ground}: the origin is not open floor"
        );
        var areas = world.Objects.FindAll<DeployAreaController>();
        Assert.InRange(areas.Count, 6, 10);
        var places = plan
            .Mates.Select(s => ("spawn", s.At))
            .Concat(plan.Opponents.Select(s => ("spawn", s.At)))
            .Concat(areas.Select(a => ($"deploy area {a.weight}", a.Transform.Position)));
        Assert.Equal(4, plan.Mates.Count);
        Assert.Equal(4, plan.Opponents.Count);
        foreach (var (what, at) in places)
            Assert.True(
                navigation.CalculatePath(origin.Position, at, path)
                    && path.Status == NavPathStatus.Complete,
                $"{ground}: the {what} at {at} cannot be reached from the middle"
            );
        for (var x = -plan.Size.X / 2; x <= plan.Size.X / 2; x += Step)
        for (var z = -plan.Size.Y / 2; z <= plan.Size.Y / 2; z += Step)
            if (navigation.Mesh.NearestPoint(new(x, 6, z), Step / 2, 8, out var floor))
                Assert.True(
                    floor.Position.Y <= ArenaKit.HighestFloor + 0.05f,
                    $"{ground}: a floor at {floor.Position} stands above {ArenaKit.HighestFloor} m"
                );
    }
}
