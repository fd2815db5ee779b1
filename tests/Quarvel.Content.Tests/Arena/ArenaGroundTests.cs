/*
 * Checks the arenas' floors as agents walk them. The first test covers each listed arena: its
 * size, its spawns and deploy areas, and whether all of them can be reached from the middle. The
 * other two put bare navigation agents at exact spots in two arenas and require them to get away.
 * GroundOf loads just an arena's ground, without a match, and BotAgent makes an agent of a bot's
 * size.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Scenes.Arena;
using Quarvel.Content.Scenes.Match;
using Quarvel.Content.Templates.Arena;
using Quarvel.Engine;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;
using Quarvel.Root.MultiplayerEnemies;

namespace Quarvel.Content.Tests.Arena;

public sealed class ArenaGroundTests
{
    private const float Step = 1f;

    /// <summary>
    /// Drawn from the match list, so an arena added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Arenas() => [.. MatchScene.All.Select(m => m.Name)];

    [Theory]
    [MemberData(nameof(Arenas))]
    public void An_arena_is_one_open_floor_everyone_can_cross_with_its_spawns_and_deploy_areas_on_it(
        string ground
    )
    {
        using var world = GroundOf(ground, out var plan);
        var navigation = world.Navigation;
        var path = new NavPath();

        Assert.InRange(plan.Size.X, 40, 60);
        Assert.InRange(plan.Size.Y, 40, 60);
        // Compared exactly: a plan of 60 by 45 m needs a patrol radius of 20.
        Assert.Equal(MathF.Max(plan.Size.X, plan.Size.Y) / 3, plan.PatrolRadius);
        // The middle has to be floor within 0.3 m and no higher than the limit, since the paths
        // below start from the point found.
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
        // Each place carries a label, so that a failure tells which one is cut off.
        var places = plan
            .Mates.Select(s => ("spawn", s.At))
            .Concat(plan.Opponents.Select(s => ("spawn", s.At)))
            .Concat(areas.Select(a => ($"deploy area {a.weight}", a.Transform.Position)));
        Assert.Equal(4, plan.Mates.Count);
        Assert.Equal(4, plan.Opponents.Count);
        // A path that only gets part of the way is not Complete and fails. One NavPath is reused
        // for all the places.
        foreach (var (what, at) in places)
            Assert.True(
                navigation.CalculatePath(origin.Position, at, path)
                    && path.Status == NavPathStatus.Complete,
                $"{ground}: the {what} at {at} cannot be reached from the middle"
            );
        // Probes a 1 m grid over the whole plan, edges included: a 50 m side gives 51 samples,
        // from -25 to 25. Points with no floor in reach are skipped, and 5 cm of tolerance is
        // allowed on the height.
        for (var x = -plan.Size.X / 2; x <= plan.Size.X / 2; x += Step)
        for (var z = -plan.Size.Y / 2; z <= plan.Size.Y / 2; z += Step)
            if (navigation.Mesh.NearestPoint(new(x, 6, z), Step / 2, 8, out var floor))
                Assert.True(
                    floor.Position.Y <= ArenaKit.HighestFloor + 0.05f,
                    $"{ground}: a floor at {floor.Position} stands above {ArenaKit.HighestFloor} m"
                );
    }

    [Fact]
    public void A_bot_a_hair_off_the_edge_it_walks_along_at_the_foot_of_the_harbours_ramp_walks_on()
    {
        // Where a soak's bot once stood for good: its agent tracked on the polygon beside its own, whose edge it
        // walked along, each move sent it back over the edge of its own.
        using var world = GroundOf("LevelMultiplayer2", out _);
        // The digits matter: rounding them could move the agent off the edge that this test is
        // about.
        var (agent, start) = BotAgent(world, new(20.249996f, 0, 18.25f));
        // The agent is stepped once before it gets its destination, so the order reaches one
        // already taking part in the world.
        world.Step(1 / 30.0);
        agent.SetDestination(new(9.34f, 0.6f, 19.39f));

        world.Run(1);

        Assert.True(
            Vector3.Distance(agent.Transform.Position, start) > 1,
            $"the bot stands at {agent.Transform.Position}"
        );
    }

    [Fact]
    public void Two_bots_meeting_head_on_by_the_stockades_ramp_go_round_each_other()
    {
        // Where two of a soak's bots once held each other still for good, each push matching the other's speed.
        using var world = GroundOf("LevelMultiplayer", out _);
        // The two start less than 0.4 m apart. North heads for larger x and south for smaller x,
        // each past the other, so their ways cross at once.
        var north = BotAgent(world, new(1.6192495f, 0.3f, -5.701189f));
        var south = BotAgent(world, new(1.9627659f, 0.21822852f, -5.8294287f));
        world.Step(1 / 30.0);
        north.agent.SetDestination(new(10.297112f, 0, 11.216604f));
        south.agent.SetDestination(new(-5.172133f, 0, 4.967956f));

        world.Run(3);

        // Both have to get clear; one walking off while the other stays held still fails.
        foreach (var (agent, start) in new[] { north, south })
            Assert.True(
                Vector3.Distance(agent.Transform.Position, start) > 2,
                $"the bot from {start} stands at {agent.Transform.Position}"
            );
    }

    /// <summary>
    /// The position is set before the agent is added, so the agent begins there. The start handed
    /// back is the point asked for, not one read back from the mesh.
    /// </summary>
    private static (NavAgent agent, Vector3 start) BotAgent(World world, Vector3 at)
    {
        var bot = world.CreateObject("Bot");
        bot.Transform.Position = at;
        return (
            bot.Add(new NavAgent { Radius = ArenaBotTemplate.Radius, Height = Figure.Height }),
            at
        );
    }

    /// <summary>
    /// The caller owns the world and disposes it. An unknown arena name throws at Single.
    /// </summary>
    private static World GroundOf(string arena, out ArenaPlan plan)
    {
        var world = World.Headless(seed: 1);
        var match = MatchScene.All.Single(m => m.Name == arena);
        // A local is needed because a lambda cannot assign an out parameter. The scene callback
        // fills it during LoadSceneNow, and a null afterwards throws.
        ArenaPlan? built = null;
        world.Scenes.Add(new InlineScene(arena, scene => built = match.Ground(scene)));
        world.LoadSceneNow(arena);
        plan = built ?? throw new InvalidOperationException($"{arena} built no plan.");
        return world;
    }
}
